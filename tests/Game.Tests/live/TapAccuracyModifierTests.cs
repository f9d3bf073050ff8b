/*
 * Checks how TapAccuracyModifier spends granted upgrade counts on judged notes. The Modifier
 * helper grants the counts, then Modify changes an accuracy in place and returns whether it did,
 * using up one count for each change. Counts carry over from note to note, so the order of the
 * notes in a case matters.
 */
using Tolvane.DM.Dbapi;
using static Wendrel.LivePerformanceState;
using A = Tolvane.DM.Dbapi.LiveTapAccuracy;

namespace Game.Tests.Live;

public sealed class TapAccuracyModifierTests
{
    /// <summary>
    /// Columns are the Perfect and Great counts, the notes as judged, the notes expected and
    /// whether each changed. In the first case the Miss spends nothing, Ok and Great use up the two
    /// Perfect counts, and the last two Ok notes draw on the Great counts.
    /// </summary>
    public static TheoryData<int, int, A[], A[], bool[]> Upgrades => new()
    {
        // Upgrades to Perfect go first; once spent, Ok becomes Great.
        { 2, 5, [A.Miss, A.Ok, A.Great, A.Ok, A.Ok], [A.Miss, A.Perfect, A.Perfect, A.Great, A.Great], [false, true, true, true, true] },
        // The first rule with notes left decides alone: Perfect and Maxperfect are not its to change.
        { 1, 0, [A.Perfect, A.Maxperfect, A.Great], [A.Perfect, A.Maxperfect, A.Perfect], [false, false, true] },
        // While Perfect upgrades remain a Great rule is not tried, and a Great is not turned into Great by it.
        { 0, 1, [A.Great, A.Miss, A.Ok, A.Ok], [A.Great, A.Miss, A.Great, A.Ok], [false, false, true, false] },
        { 0, 0, [A.Ok, A.Great], [A.Ok, A.Great], [false, false] },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void EachUpgradedNoteSpendsOneCount(int toPerfect, int toGreat, A[] judged, A[] expected, bool[] changed)
    {
        var modifier = Modifier(toPerfect, toGreat);

        // Modify writes to the lambda's own copy of the accuracy. Tuple elements are evaluated
        // left to right, so the second one reads the value after the change.
        var results = judged.Select(accuracy => (modifier.Modify(ref accuracy), accuracy)).ToList();

        Assert.Equal(changed.Zip(expected), results);
    }

    /// <summary>
    /// One granted count is gone after one Ok, and a modifier without grants reports none from the
    /// start.
    /// </summary>
    [Fact]
    public void CountsLeftShowUntilTheLastUpgrade()
    {
        var modifier = Modifier(0, 1);
        Assert.True(modifier.IsRemainingModifiableNoteCount());

        var ok = A.Ok;
        modifier.Modify(ref ok);

        Assert.False(modifier.IsRemainingModifiableNoteCount());
        Assert.False(new TapAccuracyModifier().IsRemainingModifiableNoteCount());
    }

    [Fact]
    public void OnlyTheTwoUpgradeSkillsGrantCounts()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new TapAccuracyModifier().IncrementModifiableNoteCount(SkillEffectType.PoorToGreat + 2, 1));

        Assert.Equal("skillType", error.ParamName);
    }

    /// <summary>
    /// A new set makes the rule unequal, and so does another result with the same set.
    /// </summary>
    [Fact]
    public void RulesAreEqualBySetObjectAndResult()
    {
        var rule = TapAccuracyModifier.PoorToGreatRule;

        Assert.Equal(rule, new TapAccuracyModifier.TapAccuracyModificationRule(TapAccuracyModifier.PoorToGreatBeforeSet, A.Great));
        Assert.NotEqual(rule, new TapAccuracyModifier.TapAccuracyModificationRule(new HashSet<A> { A.Ok }, A.Great));
        Assert.NotEqual(rule, new TapAccuracyModifier.TapAccuracyModificationRule(TapAccuracyModifier.PoorToGreatBeforeSet, A.Perfect));
    }

    private static TapAccuracyModifier Modifier(int toPerfect, int toGreat)
    {
        var modifier = new TapAccuracyModifier();
        modifier.IncrementModifiableNoteCount(SkillEffectType.PoorToPerfect, toPerfect);
        modifier.IncrementModifiableNoteCount(SkillEffectType.PoorToGreat, toGreat);
        return modifier;
    }
}
