/*
 * Drives the live's touch capture with scripted fingers and checks the lane events and note
 * judgements that result. Most tests call Open first, which sets up the field, its capturers and
 * an optional chart; Frame then feeds the touches of one music time, and Hold repeats a resting
 * finger over a span of frames. Results are read per lane from EventsOf, or from the field's
 * posts, which pair a judgement with the time it was shown. The region and the capture line are
 * checked by geometry alone.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Type = Tolvane.DM.LiveUserActionType;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Play;

public sealed class NoteCaptureTests : CaptureFieldTest
{
    /// <summary>
    /// The music time, in milliseconds, at which the first note of a chart is due; it is large
    /// enough that the presses before it keep positive times.
    /// </summary>
    private const int T = 5000;

    [Fact]
    public void ButtonsAHundredPixelsApartGetATapRadiusOfFiftyAndRegionsReachingSixtyInAndEightyOut()
    {
        Open();

        Assert.Equal((50f, 60f, 80f), (Capture.TapCircleRadius, Capture.TapRectUpperHeight, Capture.TapRectLowerHeight), new NearTriple());
        // The probes lie one pixel to either side of each limit: 59 and 61 inwards, 79 and 81
        // outwards.
        Assert.True(Capture.IsInside(4, OnLane(4, Radius - 59f)));
        Assert.False(Capture.IsInside(4, OnLane(4, Radius - 61f)));
        Assert.True(Capture.IsInside(4, OnLane(4, Radius + 79f)));
        Assert.False(Capture.IsInside(4, OnLane(4, Radius + 81f)));
    }

    [Fact]
    public void ATouchActsOnEveryLaneWithinHalfAButtonSpacingOfIt()
    {
        Open();

        // The finger rests slightly past lane 4 so that no lane sits exactly on the limit. Half a
        // button spacing is two lanes, giving 2.1 to 6.1, hence lanes 3 to 6.
        var inside = Enumerable.Range(0, Lanes).Where(lane => Capture.IsInside(lane, OnLane(4.1f))).ToList();

        Assert.Equal([3, 4, 5, 6], inside);
    }

    [Fact]
    public void ARegionIncludesItsEdgeDirectionsAndExcludesBothRadialBounds()
    {
        var region = new NoteCapturerRegionParam(new Vector2(0f, 2f), new Vector2(-0.6f, 0.8f), new Vector2(0.6f, 0.8f));
        // The radial bounds are passed as squares, which spares Contains a square root; the probes
        // below use the plain 140 and 280.
        float upper = 140f * 140f, lower = 280f * 280f;

        Assert.Equal(Vector2.UnitY, region.OrbitDirection);
        // The edge directions have length 1, and scaling by 256, a power of two, adds no rounding,
        // so the point stays exactly on the edge. Its distance of 256 lies between the radial
        // bounds, which leaves the edge as the one thing tested.
        Assert.True(region.Contains(new Vector2(-0.6f, 0.8f) * 256f, upper, lower));
        Assert.True(region.Contains(new Vector2(0.6f, 0.8f) * 256f, upper, lower));
        Assert.False(region.Contains(new Vector2(-0.61f, 0.8f) * 256f, upper, lower));
        Assert.False(region.Contains(new Vector2(0f, 140f), upper, lower));
        Assert.True(region.Contains(new Vector2(0f, 141f), upper, lower));
        Assert.False(region.Contains(new Vector2(0f, 280f), upper, lower));
    }

    [Fact]
    public void AFingerMakesAPressAndTwoHoldsWhenItLandsTwoHoldsAFrameWhileDownAndOneReleaseWhenLifted()
    {
        Open();
        var button = OnLane(8);

        Frame(1000, Began(button), Moved(button));
        Assert.Equal([(Type.Press, 1000), (Type.Hold, 1000), (Type.Hold, 1000)], EventsOf(8));
        Hold(1016, 1048, button);
        // Three events from the landing plus two holds in each of the frames 1016, 1032 and 1048
        // make nine.
        Assert.Equal(9, EventsOf(8).Count);
        Assert.All(EventsOf(8).Skip(3), evt => Assert.Equal(Type.Hold, evt.Type));
        Frame(1064, Ended(button));

        Assert.Equal([(Type.Hold, 1064), (Type.Release, 1064)], EventsOf(8).Skip(9));
        Assert.Equal(NoteCapturerState.Neutral, Capturers[8].State);
    }

    [Fact]
    public void AFingerSlidingFromOneLaneToAnotherReleasesTheFirstAndHoldsTheSecondWithoutAPress()
    {
        Open();

        Frame(1000, Began(OnLane(0)), Moved(OnLane(0)));
        Frame(1016, Moved(OnLane(8)));

        // Lane 0 still gets a hold in the frame the finger leaves it, and its release follows;
        // lane 8 gets a single hold, as it was not touched in the frame before.
        Assert.Equal([(Type.Press, 1000), (Type.Hold, 1000), (Type.Hold, 1000), (Type.Hold, 1016), (Type.Release, 1016)], EventsOf(0));
        Assert.Equal([(Type.Hold, 1016)], EventsOf(8));
        Assert.Equal((NoteCapturerState.Neutral, NoteCapturerState.Touched), (Capturers[0].State, Capturers[8].State));
    }

    [Fact]
    public void TouchesEndingOnThePauseButtonClickItOncePerFrameAndOneThatOnlyBeginsThereNever()
    {
        var clicks = 0;
        var pause = new SceneObject("Pause").AddComponent<PauseButton>();
        pause.Renderer = Sprite(new Vector2(100f, 650f), 80f);
        pause.IsEnabled = true;
        pause.OnClickAction = () => clicks++;
        Open(pauseButton: pause);

        Frame(1000, Began(new Vector2(100f, 650f)));
        Assert.Equal(0, clicks);
        // The button spans 60 to 140 across and 610 to 690 upwards, so both fingers end on it in
        // one frame and count as one click. The touch at x = 145 in the next frame ends just
        // outside.
        Frame(1016, Ended(new Vector2(70f, 620f)), Ended(new Vector2(130f, 680f)));
        Frame(1032, Ended(new Vector2(145f, 650f)));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheFramesTouchesAreCapturedOnceHoweverOftenTheCaptureIsAsked()
    {
        Open();

        Frame(1000, Began(OnLane(4)));
        // The frame has already captured its touches, so these further calls must add no second
        // press or hold.
        Capture.Update();
        Capture.Update();

        Assert.Equal([(Type.Press, 1000), (Type.Hold, 1000)], EventsOf(4));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCaptureLineIsAnArcThroughTheCapturersAFrameAfterTheFormationAndHiddenWithoutButtons(bool buttons)
    {
        var line = Template(ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.NoteCaptureLinePath).Instantiate().GetComponent<LineRenderer>()!;
        Open(buttons, line: line);

        // The second frame is needed because the line follows the formation one frame late.
        Host.StepFrames(2);

        Assert.Equal(buttons, line.SceneObject.ActiveSelf);
        if (buttons)
        {
            Assert.Equal(60, line.PositionCount);
            Assert.Equal(Capturers[0].Transform.Position, line.GetPosition(0), new NearPoint());
            Assert.Equal(Capturers[^1].Transform.Position, line.GetPosition(59), new NearPoint());
            Assert.All(line.Positions, point => Assert.Equal(Radius, Vector2.Distance(new Vector2(point.X, point.Y), Centre), 2));
        }
    }

    [Fact]
    public void AMissingCapturerTemplateIsReportedWhenTheLanesAreBuilt()
    {
        // Crash reports are collected from before the failure, since the missing template has to
        // show up both as a report and as an exception.
        var reports = StartCrashReports();
        Open();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var manager = new NoteCapturerManager(Field, camera, [], [], null, null, Template(ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.TransparentCapturerPath), Centre, null, null);

        // The manager is constructed outside the assertion: a missing template is accepted there
        // and fails when the first formation is built.
        var error = Assert.Throws<InvalidOperationException>(() => manager.ChangeFormation([new NoteLocus(OnLane(0, 2 * Radius), OnLane(0), NoteDesignType.Type1)]));

        Assert.Equal("The live cannot build its lanes: the button template is missing.", error.Message);
        Assert.Contains("The button template of the live is missing.", CrashMessages(reports));
    }

    [Fact]
    public void APausedCaptureLooksAtNoTouchAndASeekLetsEveryCapturerGo()
    {
        Open();
        Frame(1000, Began(OnLane(4)), Moved(OnLane(4)));

        Capture.Pause();
        Frame(1016, Moved(OnLane(4)));
        Assert.Equal(3, EventsOf(4).Count);
        Capture.Resume();
        // The seek comes after the resume with no frame between them, so the release has to come
        // from the seek itself and not from a touch.
        Capture.SeekEventHandler(2000);

        Assert.Equal(Type.Release, EventsOf(4)[^1].Type);
        Assert.All(Capturers, capturer => Assert.Equal(NoteCapturerState.Neutral, capturer.State));
    }

    [Fact]
    public void TheAutomaticPlayersLaneOperationsActOnTheirLaneAndIgnoreLanesBeyondTheLast()
    {
        Open();
        Capture.EnableUserInput = false;
        // This frame sets the music time to 1000 for the operations below, and its finger on lane
        // 0 shows that user input is ignored.
        Frame(1000, Began(OnLane(0)));

        Capture.Press(2);
        Capture.SlideIn(3);
        Capture.Release(2);
        // Lanes is one past the last index and -1 one before the first; both calls must pass
        // without an exception or an event.
        Capture.SlideOut(Lanes);
        Capture.Press(-1);

        Assert.Equal([(Type.Press, 1000), (Type.Hold, 1000), (Type.Release, 1000)], EventsOf(2));
        Assert.Equal([(Type.Hold, 1000)], EventsOf(3));
        Assert.Empty(EventsOf(0));
    }

    /// <summary>
    /// <code>
    /// lane 4:   tap at T         pressed 24 ms early
    /// lanes 0/8: synchro at T+500 both pressed in one frame, 8 ms late
    /// </code>
    /// </summary>
    [Fact]
    public void ATapAndASynchroPairPressedInOneFrameAreJudgedByTheirLag()
    {
        Open(chart: [At(T), At(T + 500, lane: 0, synchro: true), At(T + 500, lane: 8, synchro: true)]);

        Frame(T - 24, Began(OnLane(4)), Moved(OnLane(4)));
        Frame(T - 8, Ended(OnLane(4)));
        Frame(T + 524, Began(OnLane(0)), Began(OnLane(8)), Moved(OnLane(0)), Moved(OnLane(8)));

        // An early press counts from the frame's time, T - 24. The late pair's 8 agrees with a 16
        // ms frame that began at T + 508, 8 ms after the notes were due. Taps are posted in the
        // frame of their press, not held back until their time.
        Assert.Equal(
            [(new NoteResult(-24, LiveTapAccuracy.Maxperfect), T - 24), (new NoteResult(8, LiveTapAccuracy.Maxperfect), T + 524), (new NoteResult(8, LiveTapAccuracy.Maxperfect), T + 524)],
            Field.Posted.Select(post => (post.Result, post.Time)));
        Assert.Equal(3, Live.Combo);
    }

    /// <summary>
    /// <code>
    /// lane 4: head T ......... released T+700, pressed again T+760, held ......... tail T+1000
    /// </code>
    /// The tail is judged Maxperfect by the hold at T+920 and shown at its time.
    /// </summary>
    [Fact]
    public void ALongNoteReleasedEarlyAndPressedAgainWithinTheRecoverableTimeIsHeldToItsEnd()
    {
        Open(chart: [At(T, head: true), At(T + 1000, tail: true)]);
        var button = OnLane(4);

        Frame(T + 8, Began(button), Moved(button));
        Hold(T + 24, T + 696, button);
        Frame(T + 700, Ended(button));
        // The release fades the band of the tail command instead of missing it at once; the press
        // 60 ms later stops that fade.
        Assert.Equal([Commands[1]], Field.FadingBands);
        Frame(T + 760, Began(button), Moved(button));
        Hold(T + 776, T + 1000, button);

        Assert.Equal([Commands[1]], Field.StoppedFades);
        Assert.Equal([(new NoteResult(0, LiveTapAccuracy.Maxperfect), T + 8)], Field.PostsOf(Commands[0]));
        // The lag belongs to the judging hold, 920 - 1000 = -80, while the post carries the frame
        // that reached the tail, so the two times differ on purpose.
        Assert.Equal([(new NoteResult(-80, LiveTapAccuracy.Maxperfect), T + 1000)], Field.PostsOf(Commands[1]));
    }

    /// <summary>
    /// <code>
    /// finger down on lane 0 at T-200, slides onto lane 8 at T-40; slide on lane 8 at T
    /// </code>
    /// </summary>
    [Fact]
    public void ASlideIsJudgedByAFingerSlidingOntoItsLaneAndShownAtItsTime()
    {
        Open(chart: [At(T, lane: 8, slide: true)]);

        Frame(T - 200, Began(OnLane(0)), Moved(OnLane(0)));
        Frame(T - 40, Moved(OnLane(8)));
        // The slide is judged in the frame the finger arrives, although nothing is posted yet. The
        // frames then run T - 24, T - 8, T + 8, and the last is the first to reach T.
        Assert.Equal(LiveTapAccuracy.Maxperfect, Field.AccuracyOf(Commands[0]));
        Hold(T - 24, T + 8, OnLane(8));

        Assert.Equal([(new NoteResult(-40, LiveTapAccuracy.Maxperfect), T + 8)], Field.PostsOf(Commands[0]));
    }

    [Fact]
    public void AnUntouchedNoteIsMissedOnceTheEarlyLimitHasPassedWhileOtherLanesAreTouched()
    {
        Open(chart: [At(T, lane: 0)]);
        var hp = Live.HP;

        Frame(T, Began(OnLane(8)), Moved(OnLane(8)));
        Hold(T + 16, T + 96, OnLane(8));
        // At T + 96 the note is still open, and the next frame, 16 ms later, misses it. The miss
        // carries a lag of 0, resets the combo and costs 30 HP; the finger on lane 8 neither saves
        // nor hastens it.
        Assert.Empty(Field.Posted);
        Frame(T + 112);

        Assert.Equal([(new NoteResult(0, LiveTapAccuracy.Miss), T + 112)], Field.PostsOf(Commands[0]));
        Assert.Equal((0, hp - 30), (Live.Combo, Live.HP));
    }

    private sealed class NearPoint : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Nearness is not transitive, so no hash of the values could agree for all near pairs; a
        /// constant keeps equal items on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    /// <summary>
    /// Compares the three measures one by one, each within 0.01, so that rounding in the computed
    /// radii does not fail the test.
    /// </summary>
    private sealed class NearTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.01f && MathF.Abs(x.Item3 - y.Item3) < 0.01f;

        public int GetHashCode((float, float, float) obj) => 0;
    }
}
