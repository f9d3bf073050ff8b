/*
 * Checks when two idols share a scene and which group of lines is played for them. A pair
 * qualifies by friendship and love levels or by the cards both wear, and its order matters. Among
 * the rows that apply, those of the highest priority form the pool and a random draw picks one.
 * The shared VoiceRules helper seeds the user, replaces tables, scripts the draws and records
 * their ranges, so Seed comes first in each test.
 */
using ContentBuilder.Master;
using SampleFacts;
using static Tolvane.DM.WendrelDM.Live2DDM;

using Game.Tests.Net;
using static Game.Tests.Idol.Rules.VoiceRules;

namespace Game.Tests.Idol.Rules;

/// <summary>The two-idol scenes: which pair has one, by levels or by cards, and which group of the highest priority plays.</summary>
public sealed class CombinationTests : SampleMasterServerTest
{
    private readonly VoiceRules _rules;

    public CombinationTests() => _rules = new VoiceRules(seed => LogInAs(seed), OpenDictionary);

    public override void Dispose()
    {
        // The helper works through the login and dictionary delegates of this test, so it is
        // released before the base class.
        _rules.Dispose();
        base.Dispose();
    }

    /// <summary>The third and fourth idol's level row asks for friendship 3 and love levels 10 and 10.</summary>
    [Theory]
    [InlineData(3, 10, 10, true)]
    [InlineData(3, 10, 99, true)]
    [InlineData(2, 10, 10, false)]
    [InlineData(3, 9, 10, false)]
    [InlineData(3, 10, 9, false)]
    public void ALevelRowNeedsEveryLevelItAsksFor(int friendship, int fromLove, int toLove, bool exists)
    {
        // The levels are minimums: 99 passes where 10 is asked, and each false row lowers just one
        // value by one.
        _rules.Seed(loveLevels: new() { [3] = fromLove, [4] = toLove }, friendships: [new(3, 4, 100, friendship)]);

        Assert.Equal(exists, IsExistCombinationFromFriendshipLevelAndLoveLevel(3, 4));
        Assert.Equal(exists, IsExistCombination(3, 4));
        Assert.Equal(exists ? IdolSample.CombinationGroupId(3, 4) : null, GetCombination(3, 4)?.Id);
    }

    [Fact]
    public void ACardRowNeedsBothIdolsInItsCards()
    {
        _rules.Seed();
        // One matching card is not enough; the pair counts once both are worn, and only in the
        // order (1, 2).
        Wear(1, StarterFacts.FirstCardMasterId);
        Assert.False(IsExistCombinationFromCard(1, 2));

        Wear(2, StarterFacts.FirstCardMasterId + 1);
        Assert.True(IsExistCombinationFromCard(1, 2));
        Assert.False(IsExistCombinationFromCard(2, 1));
    }

    [Fact]
    public void TheHighestPriorityWinsAndEachOfItsGroupsMayPlay()
    {
        _rules.Seed(friendships: [new(1, 2, 100, 1)]);
        string[] groups = ["vcg_ten_a", "vcg_ten_b", "vcg_five"];
        _rules.ReplaceMaster(
            Appended("m_voice_motion_condition_combination", [3, 1, 2, groups[0], 1, 1, 1, 10], [4, 1, 2, groups[1], 1, 1, 1, 10], [5, 1, 2, groups[2], 1, 1, 1, 5]),
            Appended("m_voice_motion_combination_group", [.. groups.Select(group => new object?[] { group, 1, 1, Line(1, "idle"), 2, string.Empty, 0 })]));

        // The two scripted draws take index 0 and then index 1, so both groups of the top priority
        // are seen.
        _rules.Pick(0, 1);
        var picks = new[] { GetCombination(1, 2)!, GetCombination(1, 2)! };

        // Each draw has 2 as its exclusive upper bound, the number of groups with priority 10. A 3
        // here would mean that vcg_five, with priority 5, had entered the pool.
        Assert.Equal([(0, 2), (0, 2)], _rules.Draws);
        Assert.Equal(groups[..2], picks.Select(group => group.Id));
    }

    [Fact]
    public void SwappingThePairSelectsTheOtherDirection()
    {
        // The friendship is seeded in both directions, so the null for (2, 1) cannot come from a
        // missing friendship.
        _rules.Seed(friendships: [new(1, 2, 100, 1), new(2, 1, 100, 1)]);

        Assert.Equal(IdolSample.CombinationGroupId(1, 2), GetCombination(1, 2)!.Id);
        Assert.Null(GetCombination(2, 1));
        Assert.False(IsExistCombination(2, 1));
    }

    [Fact]
    public void AGroupsCutsComeInSequenceWithTheirSpeakers()
    {
        _rules.Seed();

        var group = GetCombinationGroup(IdolSample.CombinationGroupId(1, 2));

        Assert.Equal((IdolSample.CombinationGroupId(1, 2), 3), (group.Id, group.Length));
        Assert.Equal([1, 2, 3], group.CutList.Select(cut => cut.SequenceNo));
        Assert.Equal([0, 500, 1000], group.CutList.Select(cut => cut.DelayMillisecond));
        // A cut returns null for an idol who is silent in it. Idol 1 speaks in the first cut, idol
        // 2 in the second and both in the third.
        Assert.Equal([Line(1, "idle"), null, Line(1, "login")], group.CutList.Select(cut => cut.GetVoiceMotionId(1)));
        Assert.Equal([null, Line(2, "idle"), Line(2, "login")], group.CutList.Select(cut => cut.GetVoiceMotionId(2)));
        // An unknown group gives an object with a null id and no cuts instead of null or an
        // exception.
        Assert.Equal((null, 0), (GetCombinationGroup("vcg_none").Id, GetCombinationGroup("vcg_none").Length));
    }

    /// <summary>
    /// Changes the logged-in user's row in place, so it has to run after Seed, and the idol must
    /// already have a row.
    /// </summary>
    private static void Wear(int idolId, int cardId) => Tolvane.DM.WendrelDM.UserDM.UserIdolByIdolId[idolId]!.SelectedCardId = cardId;
}
