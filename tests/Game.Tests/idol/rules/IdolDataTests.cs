/*
 * Checks what IdolDM and IdolVoiceDM answer for a player seeded through VoiceRules. A test calls
 * Seed first, because that logs the player in, and only then reads the static DM classes. The
 * voice test also queues picks and afterwards reads Draws, so it checks both the cue that came out
 * and the size of the pool it was drawn from.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

using Game.Tests.Net;
using static Game.Tests.Idol.Rules.VoiceRules;

namespace Game.Tests.Idol.Rules;

/// <summary>The idol data a seeded player has: love-level stages, friendships, unique cards and the scene voices her stage unlocks.</summary>
public sealed class IdolDataTests : SampleMasterServerTest
{
    private readonly VoiceRules _rules;

    public IdolDataTests() => _rules = new VoiceRules(seed => LogInAs(seed), OpenDictionary);

    public override void Dispose()
    {
        // The random source is static, so it is reset here before the base teardown; otherwise
        // later draws would still take from this test's queue. The temporary master folder goes
        // with it.
        _rules.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The rows sit on both sides of a stage start: level 9 is still stage 1 and 10 is stage 2,
    /// which 19 keeps.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(99, 3)]
    public void TheStageIsThatOfTheHighestStartNotAboveTheLevel(int loveLevel, int stage)
    {
        _rules.Seed(loveLevels: new() { [Belrin] = loveLevel });

        Assert.Equal((loveLevel, stage), (IdolDM.GetIdolLoveLevel(Belrin), IdolDM.GetIdolLoveLevelStage(Belrin)));
    }

    [Fact]
    public void APairIsOrderedAndWithoutARowReadsAsNothingWithTheVoiceOn()
    {
        // Seed stores a pair under From * 10000 + To, so 3 to 7 is row 30007 and 7 to 3 is row
        // 70003. Neither direction may answer for the other.
        _rules.Seed(friendships: [new(3, 7, 120, 2, 1, VoiceOn: false), new(7, 3, 40, 1)]);

        Assert.Equal((120, 2, 1, false), (IdolDM.GetIdolFriendship(3, 7), IdolDM.GetIdolFriendshipLevel(3, 7), IdolDM.GetBeforeIdolFriendshipLevel(3, 7), IdolDM.GetIdolFriendshipVoiceAvailable(3, 7)));
        Assert.Equal((40, 1, 0, true), (IdolDM.GetIdolFriendship(7, 3), IdolDM.GetIdolFriendshipLevel(7, 3), IdolDM.GetBeforeIdolFriendshipLevel(7, 3), IdolDM.GetIdolFriendshipVoiceAvailable(7, 3)));
        Assert.Equal((0, 0, 0, true), (IdolDM.GetIdolFriendship(3, 4), IdolDM.GetIdolFriendshipLevel(3, 4), IdolDM.GetBeforeIdolFriendshipLevel(3, 4), IdolDM.GetIdolFriendshipVoiceAvailable(3, 4)));
    }

    [Fact]
    public void TheIdolsComeInDisplayOrderWithThePlayersCards()
    {
        _rules.Seed();

        var idols = IdolDM.GetAllIdol();

        Assert.Equal(IdolMaster.Select(string.Empty).OrderBy(row => row.DisplayPriority).Select(row => row.Id), idols.Select(idol => idol.IdolId));
        Assert.Equal(1, IdolDM.GetCardUniqueCount(Belrin));
        Assert.Equal(0, IdolDM.GetCardUniqueCount(11));
    }

    [Fact]
    public void AnIdolTheUserLacksIsADataError()
    {
        _rules.Seed();

        Assert.Throws<InvalidDataException>(() => IdolDM.GetIdolLoveLevel(99));
        Assert.Throws<InvalidDataException>(() => IdolDM.GetIdolSelectedCardId(99));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 2)]
    public void AVoiceAboveTheIdolsStageIsNeverChosen(int loveLevel, int unlocked)
    {
        _rules.Seed(loveLevels: new() { [Belrin] = loveLevel });
        // Sorted by stage, so index unlocked - 1 is the line of the highest stage she has reached.
        var cues = VoiceConditionSceneMaster.Select("WHERE idol_id = ? AND scene_type = ?", Belrin, (int)VoiceScene.LiveGameOver).OrderBy(row => row.LoveLevelStage).Select(row => row.CueName).ToList();
        _rules.Pick(unlocked - 1, unlocked - 1, unlocked - 1);

        Assert.Equal(cues[unlocked - 1], IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.LiveGameOver, Belrin)!.CueName);
        Assert.Equal(cues[unlocked - 1], IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.LiveGameOver, new HashSet<int> { Belrin })!.CueName);
        // The upper bound of a draw is exclusive: at level 10 the pool is (0, 2), and a locked
        // third line would have made it (0, 3).
        Assert.Equal([(0, unlocked), (0, unlocked)], _rules.Draws);

        // Every other idol is at stage 1: one voice each.
        Assert.NotNull(IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.LiveGameOver));
        // The ten other idols add one line each, so with two of her own unlocked the draw is (0,
        // 12).
        Assert.Equal((0, unlocked + 10), _rules.Draws[^1]);
    }

    [Fact]
    public void NoIdolGivesNoVoice()
    {
        _rules.Seed();

        Assert.Null(IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.LiveGameOver, new HashSet<int>()));
    }
}
