/*
 * Checks how a judged note changes a running live: its score and score counts, combo, cut-in
 * number, HP and full-perfect flag, and then the clear bonuses and rank thresholds read from the
 * result. Tests of a running live first call Begin, which makes that live the current one, so the
 * static rule calls and the asserts work on the same object. Begin also installs the worked scores
 * and the accuracy map, so a test that wants other values sets them after it. The last two tests
 * call pure functions and need no live.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class LiveScoreTests : LiveStateTest
{
    /// <summary>
    /// The trigger expected for a plain tap; bonuses are combined with it as flags, so one track
    /// entry can name several reasons for its increment.
    /// </summary>
    private const LiveScoreIncrementTrigger Tap = LiveScoreIncrementTrigger.TapNote;

    /// <summary>
    /// Starting at 49, one note brings the combo to the cycle of 50, so the cut-in is paid with the
    /// tap itself: 300 + 1000 = 1300. The increment is stored under the note's lane, 3, as one sum
    /// with both triggers.
    /// </summary>
    [Fact]
    public void TheFiftiethComboPaysTheCutInAndCountsIt()
    {
        var live = Begin();
        live.Combo = 49;

        UpdateParameters(Note(5000, lane: 3), null, LiveTapAccuracy.Maxperfect, 0, false);

        Assert.Equal(1300, live.Score);
        Assert.Equal(1, live.TapScoreUpResult[LiveScoreUpType.Cutin]);
        Assert.Equal(1, live.CardCutInCount);
        Assert.Equal((1300, Tap | LiveScoreIncrementTrigger.CutInBonus), (live.TrackScoreIncrements[3]!.Increment, live.TrackScoreIncrements[3]!.Trigger));
    }

    /// <summary>
    /// The expected hold counts are one more than the whole 100 ms steps held. A Great tail on time
    /// holds 800 ms for 9 counts: 150 + 9 * 20 = 330. A Miss released 500 ms early holds 300 ms for
    /// 4 counts: 0 + 4 * 20 = 80, so a missed tail still earns its hold.
    /// </summary>
    [Theory]
    [InlineData(LiveTapAccuracy.Great, 0, 330, 6)]
    [InlineData(LiveTapAccuracy.Miss, -500, 80, 0)]
    public void ALongTailEarnsItsHoldCycles(LiveTapAccuracy accuracy, int lag, int score, int combo)
    {
        var live = Begin();
        live.Combo = 5;
        live.CardCutInCount = 2;

        UpdateParameters(Tail(1800), Head(1000, 800), accuracy, lag, false);

        Assert.Equal(score, live.Score);
        // Recovers the hold count from the score: 80 / 20 is 4, while 330 / 20 is 16 and so
        // selects 9.
        Assert.Equal(score / 20 == 4 ? 4 : 9, live.TapScoreUpResult[LiveScoreUpType.LongNoteHold]);
        Assert.Equal(Tap | LiveScoreIncrementTrigger.LongNoteBand, live.TrackScoreIncrements[0]!.Trigger);
        Assert.Equal(combo, live.Combo);
        // A Miss sets the cut-in number back to 0 and moves to the next pattern; a hit away from
        // the cycle leaves both as they were.
        Assert.Equal(accuracy == LiveTapAccuracy.Miss ? (0, 1) : (2, 0), (live.CardCutInCount, live.CardCutInPattern));
    }

    /// <summary>
    /// With no head there is no hold to measure, so neither score nor score counts move. The track
    /// entry is still written, with an increment of 0, and the combo still rises on a hit and drops
    /// to 0 on a Miss.
    /// </summary>
    [Fact]
    public void ALongTailSlideWithoutItsHeadScoresNothingButMovesTheCombo()
    {
        var live = Begin();
        live.Combo = 5;

        UpdateParametersForLongTailSlide(Tail(1800, slide: true), null, LiveTapAccuracy.Maxperfect, 0, false);
        Assert.Equal((0, 6, 0), (live.Score, live.Combo, live.TapScoreUpResult.Values.Sum()));
        Assert.Equal((0, Tap), (live.TrackScoreIncrements[0]!.Increment, live.TrackScoreIncrements[0]!.Trigger));

        UpdateParametersForLongTailSlide(Tail(1900, slide: true), null, LiveTapAccuracy.Miss, 0, false);
        Assert.Equal((0, 0), (live.Score, live.Combo));
    }

    [Fact]
    public void TheNoteThatCompletesTheChartPaysTheFullComboOnce()
    {
        // The chart length decides when the combo is full, so three notes are enough: the third
        // pays its own 300 and the 3000 bonus in one increment.
        var live = Begin(chart: Chart(3));

        for (var k = 0; k < 3; k++)
        {
            UpdateParameters(Note(1000 + (500 * k)), null, LiveTapAccuracy.Maxperfect, 0, false);
        }

        Assert.Equal((3 * 300) + 3000, live.Score);
        Assert.Equal(1, live.TapScoreUpResult[LiveScoreUpType.FullCombo]);
        Assert.True(live.IsFullCombo);
        Assert.Equal(Tap | LiveScoreIncrementTrigger.FullComboBonus, live.TrackScoreIncrements[0]!.Trigger);
    }

    /// <summary>
    /// A gain that passes the maximum is cut off: 9900 + 300 gives 10000, not 10200.
    /// </summary>
    [Theory]
    [InlineData(9900, 10000)]
    [InlineData(10000, 10000)]
    [InlineData(0, 300)]
    public void TheScoreStopsAtTheLivesMaximum(int before, int after)
    {
        var live = Begin();
        live.Score = before;

        UpdateParameters(Note(5000), null, LiveTapAccuracy.Maxperfect, 0, false);

        Assert.Equal(after, live.Score);
    }

    /// <summary>
    /// Damage stops at 0 (10 - 30) and healing at 100. The reported recovery is the HP really
    /// gained, so 95 to 100 reports 5. It stays null when nothing is gained, as with an Ok, which
    /// does not heal, or at full HP.
    /// </summary>
    [Theory]
    [InlineData(10, LiveTapAccuracy.Miss, LiveSkillNoteType.Common, 0, null)]
    [InlineData(95, LiveTapAccuracy.Great, LiveSkillNoteType.Recovery, 100, 5)]
    [InlineData(95, LiveTapAccuracy.Ok, LiveSkillNoteType.Recovery, 95, null)]
    [InlineData(100, LiveTapAccuracy.Perfect, LiveSkillNoteType.Recovery, 100, null)]
    public void HPStaysBetweenZeroAndItsStartAndARecoveryNoteHeals(int hp, LiveTapAccuracy accuracy, LiveSkillNoteType skill, int after, int? recovery)
    {
        var live = Begin();
        live.HP = hp;

        UpdateParameters(Note(5000, skill: skill), null, accuracy, 0, false);

        Assert.Equal(after, live.HP);
        Assert.Equal(recovery, live.RecoveryIncrement?.Increment);
    }

    /// <summary>
    /// With no HP left to restore, the note is counted under the full-HP score kind instead of the
    /// plain Perfect.
    /// </summary>
    [Fact]
    public void ARecoveryNoteAtFullHPCountsAsAFullHPScoreUp()
    {
        var live = Begin();

        UpdateParameters(Note(5000, skill: LiveSkillNoteType.Recovery), null, LiveTapAccuracy.Perfect, 0, false);

        Assert.Equal(1, live.TapScoreUpResult[LiveScoreUpType.MaxHpScoreUpPerfect]);
        Assert.Equal(100, live.HP);
    }

    /// <summary>
    /// The grace runs from the recovery time of 60000 for 3000 ms, its end excluded: a Miss at
    /// 62999 costs nothing, one at 63000 costs 30. The grace covers HP only, so the combo is lost
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(62999, 100)]
    [InlineData(63000, 70)]
    public void AfterAContinueMissesDoNoDamageDuringTheGrace(int tapTime, int hp)
    {
        Ints[Tolvane.DM.Dbapi.ConstantInt.LiveRecoveryLifeReducelessTime] = 3000;
        var live = Begin();
        live.RecoveryTime = 60000;
        live.Combo = 4;

        UpdateParameters(Note(tapTime), null, LiveTapAccuracy.Miss, 0, false);

        Assert.Equal(hp, live.HP);
        Assert.Equal(0, live.Combo);
    }

    [Theory]
    [InlineData(false, 5, 70)]
    [InlineData(true, 5, 95)]
    public void ASlideNoteTakesTheSlideDamageAndALongTailSlideThePlainOne(bool slideNote, int slideDamage, int hp)
    {
        var live = Begin();
        // Must follow Begin, which installs a map of its own. Different damages show which one was
        // used: 100 - 5 = 95 for the slide note, 100 - 30 = 70 for the long tail slide.
        Map(missDamage: 30, missSlideDamage: slideDamage);

        if (slideNote)
        {
            UpdateParameters(Note(5000, slide: true), null, LiveTapAccuracy.Miss, 0, false);
        }
        else
        {
            UpdateParametersForLongTailSlide(Tail(5000, slide: true), null, LiveTapAccuracy.Miss, 0, false);
        }

        Assert.Equal(hp, live.HP);
    }

    [Fact]
    public void AFullPerfectSurvivesPerfectsAndEndsAtTheFirstGreat()
    {
        var live = Begin();

        UpdateParameters(Note(1000), null, LiveTapAccuracy.Perfect, 0, false);
        Assert.True(live.IsFullPerfect);
        UpdateParameters(Note(1500), null, LiveTapAccuracy.Great, 0, false);
        Assert.False(live.IsFullPerfect);
        // A later Maxperfect must not bring the flag back: once lost, it stays lost.
        UpdateParameters(Note(2000), null, LiveTapAccuracy.Maxperfect, 0, false);
        Assert.False(live.IsFullPerfect);
    }

    /// <summary>
    /// High and low are both paid at the same clear, 500 + 100 = 600, so a score above zero is what
    /// selects a bonus here. The middle one, worth 0, is not counted; it may have no entry, hence
    /// the lookup with a default.
    /// </summary>
    [Fact]
    public void AtClearOnlyTheHPBonusesWithAScoreArePaid()
    {
        var live = Begin();
        live.TapScoreDictionary[LiveScoreUpType.HpHigh] = 500;
        live.TapScoreDictionary[LiveScoreUpType.HpMiddle] = 0;
        live.TapScoreDictionary[LiveScoreUpType.HpLow] = 100;

        UpdateParametersOnSuccess();

        Assert.Equal(600, live.Score);
        Assert.Equal((1, 0, 1), (live.TapScoreUpResult[LiveScoreUpType.HpHigh], live.TapScoreUpResult.GetValueOrDefault(LiveScoreUpType.HpMiddle), live.TapScoreUpResult[LiveScoreUpType.HpLow]));
    }

    /// <summary>
    /// Yields the threshold reached and the one after it: 15000 lies between 10000 and 20000. At or
    /// beyond the last, 40000, both values are that threshold, so no next rank is looked up past
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000)]
    [InlineData(15000, 10000, 20000)]
    [InlineData(40000, 40000, 40000)]
    [InlineData(99999, 40000, 40000)]
    public void TheNextRankIsTheNextThresholdAndTheTopOnceReached(int score, int rankScore, int next)
    {
        var live = Begin();
        live.Score = score;

        Assert.Equal((rankScore, next), (Tolvane.DM.LiveLogicDM.RankScore, NextRankScore));
    }

    /// <summary>
    /// The top is taken from the list's own length, not from a fixed number of ranks.
    /// </summary>
    [Fact]
    public void WithFewerThresholdsTheLastIsTheTop()
    {
        var live = Begin();
        live.OrderByAscRankScores = [0, 1000, 5000];
        live.Score = 7000;

        Assert.Equal((5000, 5000), (Tolvane.DM.LiveLogicDM.RankScore, NextRankScore));
    }

    /// <summary>
    /// The poor-to-skill predicate changes only the Maxperfect rows; a Perfect keeps its plain
    /// kind. Full HP matters to a Recovery note alone: below full HP it scores as a common note,
    /// and a ScoreUp note ignores it.
    /// </summary>
    [Theory]
    [InlineData(LiveTapAccuracy.Maxperfect, LiveSkillNoteType.Common, false, false, LiveScoreUpType.Maxperfect)]
    [InlineData(LiveTapAccuracy.Maxperfect, LiveSkillNoteType.Common, false, true, LiveScoreUpType.PoorToSkillMaxperfect)]
    [InlineData(LiveTapAccuracy.Perfect, LiveSkillNoteType.Common, false, true, LiveScoreUpType.Perfect)]
    [InlineData(LiveTapAccuracy.Ok, LiveSkillNoteType.ScoreUp, false, false, LiveScoreUpType.ScoreUpOk)]
    [InlineData(LiveTapAccuracy.Maxperfect, LiveSkillNoteType.ScoreUp, true, true, LiveScoreUpType.PoorToSkillScoreUpMaxperfect)]
    [InlineData(LiveTapAccuracy.Miss, LiveSkillNoteType.Recovery, true, false, LiveScoreUpType.MaxHpScoreUpMiss)]
    [InlineData(LiveTapAccuracy.Maxperfect, LiveSkillNoteType.Recovery, true, true, LiveScoreUpType.PoorToSkillMaxHpScoreUpMaxperfect)]
    [InlineData(LiveTapAccuracy.Great, LiveSkillNoteType.Recovery, false, false, LiveScoreUpType.Great)]
    public void TheScoreKindFollowsTheNoteAndThePredicates(LiveTapAccuracy accuracy, LiveSkillNoteType skill, bool fullHp, bool poorToSkill, LiveScoreUpType expected) =>
        Assert.Equal(expected, LiveScoreDM.GetLiveScoreUpType(accuracy, skill, fullHp, poorToSkill));

    /// <summary>
    /// With crossed bounds, lower 10 above upper 3, the result is the upper one; Math.Clamp would
    /// throw here. Both the int and the float overload must agree.
    /// </summary>
    [Fact]
    public void AnAccuracyOutsideTheFiveIsRefusedAndClampPrefersTheUpperBound()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LiveScoreDM.GetLiveScoreUpType((LiveTapAccuracy)6, LiveSkillNoteType.Common, false, false));
        Assert.Equal(3, Clamp(5, 10, 3));
        Assert.Equal(3f, Clamp(5f, 10f, 3f));
    }
}
