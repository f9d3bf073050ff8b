using Game.Tests.Events.ScoreBattle;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Home;

namespace Game.Tests.Missions;

/// <summary>
/// A score-battle mission's challenge against the sample server's running battle: straight into the battle's scene
/// once its set list and sticker are chosen, else to the home top, whose banner starts the entry.
/// </summary>
public sealed class MissionScoreBattleRouteTests : ScoreBattleTest
{
    /// <summary>The player's battle round and sticker idol (none for no progress row), then whether the battle scene opens.</summary>
    public static TheoryData<bool, int?, int?, bool> Routes => new()
    {
        { false, null, null, false },
        { true, null, null, false },
        { true, 1, null, false },
        { true, 1, 2, true },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void TheChallengeLeadsIntoTheBattleOnlyWithItsSetListAndSticker(bool entered, int? round, int? stickerIdol, bool intoBattle)
    {
        if (entered)
        {
            LogIn(Progress(round, stickerIdol: stickerIdol), SetList());
        }
        else
        {
            LogIn();
        }

        foreach (var type in new[] { EventMission.UserEventScoreBattlePlayLive, EventMission.UserEventScoreBattleConsecutiveWins, EventMission.UserEventScoreBattleBattlePoint })
        {
            var mission = new Tolvane.DM.Mission(MissionMaster.Select(string.Empty).First()) { Category = MissionCategory.Event, EventMission = type };

            var challenge = MissionChallenges.Of(mission)!;

            Assert.Equal(
                intoBattle ? (SceneInfo.LiveScoreBattle.Name, null, false) : (null, SubSceneInfo.Home.SubSceneName, true),
                (challenge.Scene?.Name, challenge.SubScene?.SubSceneName, challenge.IsHere));
        }
    }
}
