using Tolvane.DM;
using Tolvane.View.LiveScoreBattle;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>
/// The battle's card screen: the live result's, without the song's achievements; it leaves for the ranking after a
/// battle won, else back to the battle or home.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveScoreBattleResultCardExperience : LiveResult.CardExperience
{
    /// <inheritdoc/>
    public override void CheckLiveAchievement()
    {
        NextButton?.RemoveAllOnClickCallbacks();
        ScoreBattleDM.CheckTransitionRanking(
            () => EntryPoint?.LoadSubScene(SubSceneInfo.LiveScoreBattleResultRanking, null, true),
            ResultExits.ToScoreBattleTop,
            ResultExits.ToHome,
            LiveScoreBattleUtil.OpenCommonErrorDialog);
    }
}
