/*
 * Checks the two halves of the note clicker apart: Plan, which turns chart notes into an ordered
 * list of touches, and Due, which hands those touches out frame by frame. Charts pairs small note
 * lists with the exact touches expected, and a theory runs Plan on each by name. The frame test
 * builds a clicker from wire notes and calls Due with rising times, because a call marks its
 * touches as made and so changes what the next one returns.
 */
using Tolvane.DM.Dbapi;
using static Game.Tests.Live.Play.NoteClicker;

namespace Game.Tests.Live.Play;

/// <summary>The touches the window tests play a chart with: taps, notes at one time, holds and slides, and the frames they are made in.</summary>
public sealed class NoteClickerTests
{
    private static ChartNote Tap(int time, int lane) => new(time, lane, false, false, false, LiveSlideNoteIconType.Blank);

    private static ChartNote Head(int time, int lane) => new(time, lane, true, false, false, LiveSlideNoteIconType.Blank);

    /// <summary>
    /// With slides set, the note is both a long tail and a slide. Plan tests for a held long tail
    /// first, so the note only releases the holding finger and starts no slide.
    /// </summary>
    private static ChartNote Tail(int time, int lane, bool slides = false) => new(time, lane, false, true, slides, slides ? LiveSlideNoteIconType.TailRight : LiveSlideNoteIconType.Blank);

    private static ChartNote Slide(int time, int lane, LiveSlideNoteIconType icon) => new(time, lane, false, false, true, icon);

    /// <summary>
    /// Touches compare by value and in order. Finger numbers follow from Plan taking the lowest
    /// free one: the tap at 300 gets finger 0 again because the taps at 100 have let go, while the
    /// tap at 200 gets finger 1 because the hold keeps 0.
    /// </summary>
    private static readonly Dictionary<string, (ChartNote[] Notes, Touch[] Touches)> Charts = new()
    {
        ["taps at one time take a finger each"] = ([Tap(100, 3), Tap(100, 5), Tap(300, 1)], [new(100, 0, 3, Motion.Press), new(100, 0, 3, Motion.Release), new(100, 1, 5, Motion.Press), new(100, 1, 5, Motion.Release), new(300, 0, 1, Motion.Press), new(300, 0, 1, Motion.Release)]),
        ["a hold keeps its finger down past a tap"] = ([Head(100, 2), Tap(200, 4), Tail(400, 2)], [new(100, 0, 2, Motion.Press), new(200, 1, 4, Motion.Press), new(200, 1, 4, Motion.Release), new(400, 0, 2, Motion.Release)]),
        ["a hold ending in a slide lets go at its tail"] = ([Head(100, 2), Tail(400, 2, slides: true), Tap(500, 0)], [new(100, 0, 2, Motion.Press), new(400, 0, 2, Motion.Release), new(500, 0, 0, Motion.Press), new(500, 0, 0, Motion.Release)]),
        ["a slide drags one finger along its notes"] = (
            [Slide(100, 0, LiveSlideNoteIconType.HeadRight), Slide(200, 1, LiveSlideNoteIconType.Blank), Slide(300, 2, LiveSlideNoteIconType.TailRight), Tap(400, 5)],
            [new(100, 0, 0, Motion.Press), new(200, 0, 1, Motion.Drag), new(300, 0, 2, Motion.Drag), new(300, 0, 2, Motion.Release), new(400, 0, 5, Motion.Press), new(400, 0, 5, Motion.Release)]),
    };

    public static TheoryData<string> ChartNames => [.. Charts.Keys];

    [Theory]
    [MemberData(nameof(ChartNames))]
    public void EachNoteIsPlayedByTheTouchesOfItsKind(string chart)
    {
        var (notes, touches) = Charts[chart];
        Assert.Equal(touches, NoteClicker.Plan(notes));
    }

    [Fact]
    public void AFingerMakesOneTouchAFrameAndOthersAreNotHeldUpByIt()
    {
        var clicker = new NoteClicker([new Wendrel.Structure.NoteInfo { TapTime = 100, TrackIndex = 3 }, new Wendrel.Structure.NoteInfo { TapTime = 100, TrackIndex = 5 }]);

        Assert.Empty(clicker.Due(50));
        // Touches fall due 18 ms early, so from 82 on. Finger 0's release is due as well, but its
        // press has used up the finger's one touch for this frame; finger 1's press, later in the
        // plan, still comes through.
        Assert.Equal([(0, Motion.Press), (1, Motion.Press)], clicker.Due(90).Select(touch => (touch.Finger, touch.Motion)));
        Assert.Equal([(0, Motion.Release), (1, Motion.Release)], clicker.Due(106).Select(touch => (touch.Finger, touch.Motion)));
        // The first batch leaves the clicker waiting at finger 0's release, the second of four
        // touches; the second batch carries it past the end.
        Assert.True(clicker.Finished);
    }
}
