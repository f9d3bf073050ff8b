/*
 * Checks how a note is judged from its kind, the player's action and the lag in milliseconds, and
 * when an untouched note counts as passed. Begin comes first in each test: it makes its live the
 * current one, and the static judging methods change that live's combo, score and result counts.
 * Judge picks the method for the kind, since a long tail that is also a slide has a judgement of
 * its own that can settle the hold alone. Negative lags mean the action came before the note's
 * time.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class NoteJudgementTests : LiveStateTest
{
    public enum Kind
    {
        Tap,
        LongTail,
        Slide,
        LongTailSlide,
    }

    /// <summary>
    /// The note time of 5000 plays no part in the expected values, as the lag is passed to the
    /// judgement separately.
    /// </summary>
    private static INoteInfo Of(Kind kind) => kind switch
    {
        Kind.Tap => Note(5000),
        Kind.LongTail => Tail(5000),
        Kind.Slide => Note(5000, slide: true),
        _ => Tail(5000, slide: true),
    };

    private static bool Judge(Kind kind, LiveUserActionType action, int lag, INoteInfo? head, out LiveTapAccuracy accuracy, out bool modified, out bool onlyLongTail)
    {
        // Only the long tail slide method reports this flag, so it is preset to false for the
        // other kinds.
        onlyLongTail = false;
        return kind == Kind.LongTailSlide
            ? CalcLongTailSlideNoteTapAccuracy(Of(kind), head, action, lag, out accuracy, out modified, out onlyLongTail)
            : CalcNoteTapAccuracy(Of(kind), head, action, lag, out accuracy, out modified);
    }

    /// <summary>
    /// The bounds differ by kind. A tap press at -100 is ignored but -99 counts as Ok, and at 400,
    /// beyond the Miss threshold of 300, it is still a Miss. A slide takes -80 to 80 inclusive and
    /// gives Maxperfect at both ends. A long tail released at -100 is a Miss, while a long tail
    /// slide released at -150 without a head is not judged; held, it counts at 79 but not at 80.
    /// </summary>
    [Theory]
    [InlineData(Kind.Tap, LiveUserActionType.Press, -100, null)]
    [InlineData(Kind.Tap, LiveUserActionType.Press, -99, LiveTapAccuracy.Ok)]
    [InlineData(Kind.Tap, LiveUserActionType.Press, -25, LiveTapAccuracy.Maxperfect)]
    [InlineData(Kind.Tap, LiveUserActionType.Press, 95, LiveTapAccuracy.Ok)]
    [InlineData(Kind.Tap, LiveUserActionType.Press, 150, LiveTapAccuracy.Miss)]
    [InlineData(Kind.Tap, LiveUserActionType.Press, 400, LiveTapAccuracy.Miss)]
    [InlineData(Kind.Tap, LiveUserActionType.Hold, 0, null)]
    [InlineData(Kind.Tap, LiveUserActionType.Release, 0, null)]
    [InlineData(Kind.LongTail, LiveUserActionType.Hold, -80, LiveTapAccuracy.Maxperfect)]
    [InlineData(Kind.LongTail, LiveUserActionType.Hold, -81, null)]
    [InlineData(Kind.LongTail, LiveUserActionType.Press, 0, null)]
    [InlineData(Kind.LongTail, LiveUserActionType.Release, -40, LiveTapAccuracy.Perfect)]
    [InlineData(Kind.LongTail, LiveUserActionType.Release, -100, LiveTapAccuracy.Miss)]
    [InlineData(Kind.Slide, LiveUserActionType.Release, 0, null)]
    [InlineData(Kind.Slide, LiveUserActionType.Hold, 80, LiveTapAccuracy.Maxperfect)]
    [InlineData(Kind.Slide, LiveUserActionType.Press, -80, LiveTapAccuracy.Maxperfect)]
    [InlineData(Kind.Slide, LiveUserActionType.Hold, 81, null)]
    [InlineData(Kind.LongTailSlide, LiveUserActionType.Release, -30, null)]
    [InlineData(Kind.LongTailSlide, LiveUserActionType.Release, 85, LiveTapAccuracy.Great)]
    [InlineData(Kind.LongTailSlide, LiveUserActionType.Hold, 80, null)]
    [InlineData(Kind.LongTailSlide, LiveUserActionType.Hold, 79, LiveTapAccuracy.Maxperfect)]
    [InlineData(Kind.LongTailSlide, LiveUserActionType.Release, -150, null)]
    public void ANoteIsJudgedByItsKindTheActionAndTheLag(Kind kind, LiveUserActionType action, int lag, LiveTapAccuracy? expected)
    {
        var live = Begin();

        var judged = Judge(kind, action, lag, null, out var accuracy, out _, out _);

        // A null expectation means the method must return false, in which case the accuracy is not
        // looked at.
        Assert.Equal(expected is not null, judged);
        if (expected is { } wanted)
        {
            Assert.Equal(wanted, accuracy);
            // The combo starts at 0, so one hit makes it 1 and a Miss leaves it at 0.
            Assert.Equal(wanted == LiveTapAccuracy.Miss ? 0 : 1, live.Combo);
        }
        else
        {
            // Not judged: nothing in the state moved.
            Assert.Equal((0, 0, 0, 100), (live.Combo, live.Score, live.TapScoreUpResult.Values.Sum(), live.HP));
        }
    }

    [Fact]
    public void APressLaterThanEveryThresholdIsStillAMiss()
    {
        Begin();
        // Map must follow Begin, which creates the live it writes to and sets its own map. With
        // Miss lowered to 120, a lag of 150 lies past every row.
        Map(missThreshold: 120);

        Assert.True(CalcNoteTapAccuracy(Note(5000), null, LiveUserActionType.Press, 150, out var accuracy, out _));
        Assert.Equal(LiveTapAccuracy.Miss, accuracy);
    }

    [Fact]
    public void AnEarlyReleaseOfALongTailIsAMissThatNoSkillLifts()
    {
        var live = Begin(auto: true);
        // One upgrade is made available, so the checks below can show that the Miss neither uses
        // it nor is marked as modified.
        live.NoteTapAccuracyModifier.IncrementModifiableNoteCount(SkillEffectType.PoorToGreat, 1);

        Assert.True(CalcNoteTapAccuracy(Tail(5000), Head(4000, 1000), LiveUserActionType.Release, -100, out var accuracy, out var modified));

        Assert.Equal(LiveTapAccuracy.Miss, accuracy);
        Assert.False(modified);
        Assert.True(live.NoteTapAccuracyModifier.IsRemainingModifiableNoteCount());
        Assert.Equal(1, live.TapScoreUpResult[LiveScoreUpType.Miss]);
    }

    [Fact]
    public void AnEarlyReleaseOfALongTailSlideWithItsHeadSettlesOnlyTheHold()
    {
        Begin();

        // The same release at -150 is not judged when the head is null; with the head given it is
        // judged, but for the hold alone.
        Assert.True(CalcLongTailSlideNoteTapAccuracy(Tail(5000, slide: true), Head(4000, 1000), LiveUserActionType.Release, -150, out var accuracy, out _, out var onlyLongTail));

        Assert.Equal(LiveTapAccuracy.Miss, accuracy);
        Assert.True(onlyLongTail);
    }

    /// <summary>
    /// A lag of -25 would be Maxperfect by hand, yet an auto live gives Great. PoorToGreat cannot
    /// raise a Great, so its two uses change nothing, while PoorToPerfect lifts it to Perfect.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LiveTapAccuracy.Great, false)]
    [InlineData(0, 2, LiveTapAccuracy.Perfect, true)]
    [InlineData(2, 0, LiveTapAccuracy.Great, false)]
    public void AnAutoLiveJudgesGreatAndAnUpgradeStillApplies(int poorToGreat, int poorToPerfect, LiveTapAccuracy expected, bool expectModified)
    {
        var live = Begin(auto: true);
        live.NoteTapAccuracyModifier.IncrementModifiableNoteCount(SkillEffectType.PoorToGreat, poorToGreat);
        live.NoteTapAccuracyModifier.IncrementModifiableNoteCount(SkillEffectType.PoorToPerfect, poorToPerfect);

        Assert.True(CalcNoteTapAccuracy(Note(5000), null, LiveUserActionType.Press, -25, out var accuracy, out var modified));

        Assert.Equal(expected, accuracy);
        Assert.Equal(expectModified, modified);
    }

    /// <summary>
    /// The last moment of the window still belongs to the note: 1000 + 100 for a plain note and
    /// 1000 + 80 for a slide. One millisecond later it has passed.
    /// </summary>
    [Theory]
    [InlineData(false, 1100, false)]
    [InlineData(false, 1101, true)]
    [InlineData(true, 1080, false)]
    [InlineData(true, 1081, true)]
    public void ANoteHasPassedOnceTheTimeIsBeyondItsWindow(bool slide, int time, bool passed)
    {
        var live = Begin();

        Assert.Equal(passed, CalcNotePassed(Note(1000, slide: slide), null, time, time - 1000));

        // Passing counts one Miss. The default covers a result that has no Miss entry yet.
        Assert.Equal(passed ? 1 : 0, live.TapScoreUpResult.GetValueOrDefault(LiveScoreUpType.Miss));
    }

    [Fact]
    public void APassedLongTailSlideCountsNothingWhateverHeadIsGiven()
    {
        var live = Begin();
        // Starting from 7 makes the reset visible: the passed note breaks the combo although no
        // Miss is counted.
        live.Combo = 7;

        Assert.True(CalcNotePassed(Tail(1000, slide: true), Head(500, 500), 1200, 200));

        Assert.Equal(0, live.Combo);
        Assert.Equal(0, live.Score);
        Assert.Equal(0, live.TapScoreUpResult.GetValueOrDefault(LiveScoreUpType.Miss));
        Assert.Equal(0, live.TapScoreUpResult.GetValueOrDefault(LiveScoreUpType.LongNoteHold));
    }
}
