/*
 * Pins down two sets of chart rules in ChartCheck: what any live needs and the stricter ones for a
 * single pointer. Refusal and OnePointerRefusal return a message, or null when the chart is
 * accepted, while Verify throws with its message. The tables give small charts with the exact text
 * expected, built by the Slide, Tap, Head and Tail helpers at the bottom. Times are in
 * milliseconds and lanes count from 0.
 */
using ContentBuilder.Charts;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace ContentBuilder.Tests.Charts;

public sealed class ChartCheckTests
{
    /// <summary>
    /// Five lanes are numbered 0 to 4. With 10000 ms of music and an end margin of 2000 ms, the
    /// last note may fall at 8000 ms at the latest.
    /// </summary>
    private const int Lanes = 5;
    private const int Music = 10_000;

    /// <summary>
    /// The expected text also fixes which rule wins when a chart breaks several. A tail 200 ms
    /// early, for example, leaves its head without a proper tail, but is reported as a note inside
    /// the hold. In the first lane clash a note on lane 3 stands between the two on lane 2, so
    /// comparing list neighbours alone would miss it.
    /// </summary>
    public static TheoryData<string, NoteInfo[], string> Refused => new()
    {
        { "empty", [], "The chart has no notes." },
        { "lane beyond", [Tap(1000, 0), Tap(1500, 5)], "The note at 1500 ms is on lane 5; the difficulty has lanes 0 to 4." },
        { "negative lane", [Tap(1000, -1)], "The note at 1000 ms is on lane -1; the difficulty has lanes 0 to 4." },
        { "same lane, same time", [Tap(1000, 2), Tap(1000, 3), Tap(1000, 2)], "Two notes share lane 2 at 1000 ms." },
        { "inside a hold", [Head(1000, 1, 1000), Tap(1500, 1), Tail(2000, 1)], "The note at 1500 ms on lane 1 falls inside the long note held there from 1000 ms." },
        { "tap on a tail", [Head(1000, 1, 1000), Tail(2000, 1), Tap(2000, 1)], "Two notes share lane 1 at 2000 ms." },
        { "head without tail", [Head(1000, 1, 1000), Tap(3000, 1)], "The long note at 1000 ms on lane 1 has no tail 1000 ms later." },
        { "tail on another lane", [Head(1000, 1, 1000), Tail(2000, 2)], "The long note at 1000 ms on lane 1 has no tail 1000 ms later." },
        { "tail too early", [Head(1000, 1, 1000), Tail(1800, 1)], "The note at 1800 ms on lane 1 falls inside the long note held there from 1000 ms." },
        { "head of no length", [Head(1000, 1, 0), Tail(1000, 2)], "The long note at 1000 ms on lane 1 has no tail 0 ms later." },
        { "tail without head", [Tap(1000, 1), Tail(2000, 3)], "The long tail at 2000 ms on lane 3 ends no long note." },
        { "last note too late", [Tap(1000, 0), Tap(Music - ChartCheck.EndMargin + 1, 1)], "The last note at 8001 ms is closer than 2000 ms to the end of the music at 10000 ms." },
        { "long tail too late", [Head(7000, 0, 1500), Tail(8500, 0)], "The last note at 8500 ms is closer than 2000 ms to the end of the music at 10000 ms." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AChartTheLiveCannotPlayIsRefused(string what, NoteInfo[] notes, string refusal)
    {
        var error = Assert.Throws<InvalidDataException>(() => ChartCheck.Verify(notes, Lanes, Music));

        // The whole message is compared, so a change of wording in ChartCheck has to be repeated
        // in the table.
        Assert.True(refusal == error.Message, $"{what}: {error.Message}");
    }

    [Fact]
    public void APlayableChartPassesInAnyOrder()
    {
        // A held lane frees at its tail; the lane next to it stays free, and a tail may slide off.
        NoteInfo[] notes =
        [
            Tail(2000, 1, slides: true), Head(1000, 1, 1000), Tap(1500, 2), Tap(2000, 2), Tap(2500, 1),
            Tap(Music - ChartCheck.EndMargin, Lanes - 1),
        ];

        // The tail is listed before its head, so the order of the list must not matter. The last
        // tap lies exactly on the limit, 10000 - 2000 = 8000 ms, which is still allowed.
        Assert.Null(ChartCheck.Refusal(notes, Lanes, Music));
        ChartCheck.Verify(notes, Lanes, Music);
    }

    /// <summary>
    /// A null refusal means that one pointer can play the chart. In the first row the slide runs
    /// over lanes 0, 1 and 2, and the step from lane 2 to lane 4 is accepted because the note at
    /// 3250 ms is the head of a new slide. The last row skips a lane without a new head and is
    /// refused.
    /// </summary>
    public static TheoryData<string, NoteInfo[], string?> OnePointer => new()
    {
        { "taps, a hold ended before the next tap, a slide to the next lanes", [Tap(500, 4), Head(1000, 1, 1000), Tail(2000, 1), Tap(2250, 3), Slide(2500, 0, LiveSlideNoteIconType.HeadRight), Slide(2750, 1), Slide(3000, 2, LiveSlideNoteIconType.TailRight), Slide(3250, 4, LiveSlideNoteIconType.HeadRight)], null },
        { "two at once", [Tap(1000, 0), Tap(1000, 3)], "Two notes are due at 1000 ms, on lanes 0 and 3." },
        { "tap during a hold", [Head(1000, 1, 1000), Tap(1500, 3), Tail(2000, 1)], "The note at 1500 ms on lane 3 is due while the long note from 1000 ms is held." },
        { "tap with the tail", [Head(1000, 1, 1000), Tail(2000, 1), Tap(2000, 3)], "Two notes are due at 2000 ms, on lanes 1 and 3." },
        { "slide jumps a lane", [Slide(1000, 0, LiveSlideNoteIconType.HeadRight), Slide(1250, 2)], "The slide at 1250 ms jumps from lane 0 to lane 2." },
    };

    [Theory]
    [MemberData(nameof(OnePointer))]
    public void OnePointerPlaysOnlyOneNoteAtATime(string what, NoteInfo[] notes, string? refusal)
    {
        Assert.True(refusal == ChartCheck.OnePointerRefusal(notes), what);
    }

    /// <summary>
    /// The default icon, Blank, marks a note in the middle of a slide; the ends are given a head or
    /// tail icon.
    /// </summary>
    private static NoteInfo Slide(int time, int lane, LiveSlideNoteIconType icon = LiveSlideNoteIconType.Blank) =>
        new() { TapTime = time, TrackIndex = lane, IsSlide = true, SlideNoteIconType = icon, SkillNoteType = LiveSkillNoteType.Common };

    private static NoteInfo Tap(int time, int lane) => new() { TapTime = time, TrackIndex = lane, SkillNoteType = LiveSkillNoteType.Common };

    /// <summary>
    /// Makes the head only. A valid hold also needs a Tail on the same lane at time + duration:
    /// Head(1000, 1, 1000) goes with Tail(2000, 1).
    /// </summary>
    private static NoteInfo Head(int time, int lane, int duration) =>
        new() { TapTime = time, TrackIndex = lane, LongDuration = duration, IsLongHead = true, SkillNoteType = LiveSkillNoteType.Common };

    /// <summary>
    /// With slides set, the note both ends the hold and counts as a slide.
    /// </summary>
    private static NoteInfo Tail(int time, int lane, bool slides = false) =>
        new() { TapTime = time, TrackIndex = lane, IsLongTail = true, IsSlide = slides, SkillNoteType = LiveSkillNoteType.Common };
}
