/*
 * Drives a NoteProcessor through scripted frames and checks which notes it judges, with what lag
 * and accuracy, and in which frame the result is posted. A test first calls Play, which starts the
 * live with a chart and builds the commands and the processor; then Frame or Frames moves the
 * host's clock, captures the lane events and runs the update. Results are read back from the
 * scripted host, which records posts, accuracies and band fades, and from the live's combo and HP.
 * A judgement and its post are separate: an early slide or held tail is judged at once but posted
 * at its tap time.
 */
using System.Numerics;
using Engine;
using Game.Tests.Live.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;
using Cause = Tolvane.View.LivePerformance.NoteResult.AccuracyCause;

namespace Game.Tests.Live.Play;

/// <summary>
/// The note processor over the live rules' worked values (early limit 100, slide window 80, Maxperfect 30, Perfect 60,
/// Great 90, Ok 100 ms) with a recoverable time of 100 ms. Each frame's music window is the 16 ms ending at the frame's
/// time; events are captured and judged in that frame. Chart times are written as the commands' tap times (T).
/// </summary>
public sealed class NoteProcessorTests : LiveStateTest
{
    private const int T = 5000;
    private const int Press = (int)LiveUserActionType.Press;
    private const int Hold = (int)LiveUserActionType.Hold;
    private const int Release = (int)LiveUserActionType.Release;

    /// <summary>
    /// Stands in for the live towards the processor: it gives the music window and keeps the
    /// results and posts that the assertions read.
    /// </summary>
    private readonly ScriptedNoteHost _live = new();
    /// <summary>
    /// Null until Play runs, so a test must call Play before its first frame.
    /// </summary>
    private NoteProcessor _processor = null!;
    private List<NoteCommand> _commands = [];

    /// <summary>A chart note whose command has the tap time given.</summary>
    private static NoteInfo At(int tapTime, int lane = 0, bool head = false, bool tail = false, bool synchro = false, bool slide = false) =>
        Note(tapTime - Constant.LiveAllNotesTapTimeOffsetMsec, lane, head, tail, synchro, slide);

    /// <summary>
    /// The recoverable time is set before the live begins, and the commands are made from the note
    /// list that Begin fills. Tests index the returned list in chart order, so charts here are
    /// written in ascending tap time.
    /// </summary>
    private List<NoteCommand> Play(params NoteInfo[] chart)
    {
        Ints[ConstantInt.LiveLongNoteHoldReleaseRecoverableTime] = 100;
        Begin([.. chart]);
        _commands = [.. LiveLogicDM.NoteInfoList.Select(info => new NoteCommand(info))];
        _processor = new NoteProcessor(_live, _commands);
        return _commands;
    }

    /// <summary>One frame ending at <paramref name="time"/>: the events (lane, type) are captured, then the processor's update runs.</summary>
    private void Frame(int time, params (int Lane, int Type)[] events) => Frame(time, [], events);

    /// <summary>
    /// The order matters: the clock moves first so that events and update see the same window, and
    /// events are captured before the update so that they are judged in this frame. The notes
    /// passed are those on screen; the update decides whether they may leave.
    /// </summary>
    private void Frame(int time, IReadOnlyList<Note> notes, params (int Lane, int Type)[] events)
    {
        _live.MoveTo(time);
        foreach (var (lane, type) in events)
        {
            _processor.CaptureEventHandler(new NoteCaptureEventData(lane, (LiveUserActionType)type, time));
        }

        _processor.PostNoteUpdate(notes);
    }

    /// <summary>Frames every 16 ms from <paramref name="from"/> up to and including <paramref name="to"/>, each with the events given.</summary>
    private void Frames(int from, int to, params (int Lane, int Type)[] events)
    {
        for (var time = from; time <= to; time += 16)
        {
            Frame(time, events);
        }
    }

    /// <summary>
    /// Makes a note object for a command, for tests that check CanUnspawn. The processor only sees
    /// it in frames that are given it.
    /// </summary>
    private static Note Shown(NoteCommand command)
    {
        var note = new SceneObject("note").AddComponent<Note>();
        note.Initialize(new NoteLocus(Vector2.Zero, Vector2.UnitY, NoteDesignType.Type1), 1000, command);
        return note;
    }

    /// <summary>
    /// The lag is zero when the tap time lies inside the frame's window, otherwise the distance to
    /// the nearer edge. A frame ending at T+8 covers T-8 to T+8 and gives 0; one ending at T+61
    /// starts at T+45 and gives 45; one ending at T-30 gives -30. The Hold sent with the press must
    /// not judge anything further.
    /// </summary>
    [Theory]
    [InlineData(T - 30, -30, LiveTapAccuracy.Maxperfect)]
    [InlineData(T + 8, 0, LiveTapAccuracy.Maxperfect)]
    [InlineData(T + 16, 0, LiveTapAccuracy.Maxperfect)]
    [InlineData(T + 61, 45, LiveTapAccuracy.Perfect)]
    [InlineData(T - 99, -99, LiveTapAccuracy.Ok)]
    [InlineData(T + 111, 95, LiveTapAccuracy.Ok)]
    public void APressJudgesTheShownNoteByTheLagOfItsTapTimeToTheFramesWindow(int frameEnd, int lag, LiveTapAccuracy accuracy)
    {
        var note = Play(At(T))[0];

        Frame(frameEnd, (0, Press), (0, Hold));

        Assert.Equal([(new NoteResult(lag, accuracy), frameEnd)], _live.PostsOf(note));
        Assert.Equal(1, Live.Combo);
    }

    /// <summary>
    /// The early limit is exclusive: 100 ms early judges nothing, 99 ms early is an Ok. The press
    /// on lane 3 has no note to find. The second frame also shows that a press without effect
    /// leaves the note open.
    /// </summary>
    [Fact]
    public void APressTooEarlyOrOnALaneWithoutNotesJudgesNothing()
    {
        var note = Play(At(T))[0];

        Frame(T - 100, (0, Press), (3, Press));

        Assert.Empty(_live.Posted);
        Frame(T - 99, (0, Press));
        Assert.Equal(LiveTapAccuracy.Ok, _live.AccuracyOf(note));
    }

    /// <summary>
    /// With a speed of 50 the note appears 50 ms before its tap time. A press at T-51 is well
    /// within the 100 ms early limit yet finds nothing, while one at T-50 is judged with lag -50.
    /// The processor is rebuilt so that it starts out with the changed speed.
    /// </summary>
    [Fact]
    public void APressBeforeTheNoteShowsJudgesNothingEvenWithinTheEarlyLimit()
    {
        var note = Play(At(T))[0];
        Live.LiveSpeed = 50;
        _processor = new NoteProcessor(_live, _commands);

        Frame(T - 51, (0, Press));
        Assert.Empty(_live.Posted);
        Frame(T - 50, (0, Press));

        Assert.Equal([(new NoteResult(-50, LiveTapAccuracy.Perfect), T - 50)], _live.PostsOf(note));
    }

    /// <summary>
    /// The frame ending at T+16 covers T to T+16, so the first press takes the note at T with lag 0
    /// and the second moves on to the note at T+40, 24 ms ahead of the window's end. The pair at
    /// T+200 lies on the start of the second window, and the combo counts its two notes separately.
    /// </summary>
    [Fact]
    public void TwoPressesOnALaneInOneFrameJudgeItsNextTwoNotesAndASynchroPairIsJudgedTogether()
    {
        var notes = Play(At(T), At(T + 40), At(T + 200, 1, synchro: true), At(T + 200, 5, synchro: true));

        Frame(T + 16, (0, Press), (0, Press));
        Frame(T + 216, (1, Press), (5, Press));

        Assert.Equal([new NoteResult(0, LiveTapAccuracy.Maxperfect), new NoteResult(-24, LiveTapAccuracy.Maxperfect)], _live.Posted.Take(2).Select(post => post.Result));
        Assert.Equal([LiveTapAccuracy.Maxperfect, LiveTapAccuracy.Maxperfect], notes[2..].Select(note => _live.AccuracyOf(note)));
        Assert.Equal(4, Live.Combo);
    }

    /// <summary>
    /// A slide needs only a Hold on its lane. At 64 ms early it is inside the slide window of 80
    /// and counts as Maxperfect, though a tap with that lag would be worse. The post waits for the
    /// frame that reaches T, but keeps the lag of -64.
    /// </summary>
    [Fact]
    public void ASlideSweptEarlyIsJudgedAtOnceButShownAtItsTapTime()
    {
        var note = Play(At(T, slide: true))[0];

        Frame(T - 64, (0, Hold));
        Assert.Equal(LiveTapAccuracy.Maxperfect, _live.AccuracyOf(note));
        Assert.Empty(_live.Posted);
        Frames(T - 48, T + 16);

        Assert.Equal([(new NoteResult(-64, LiveTapAccuracy.Maxperfect), T)], _live.PostsOf(note));
    }

    /// <summary>
    /// The loss goes by the end of the window and needs more than 100 ms: at T+100 the note is
    /// still open, at T+101 it is a Miss. Such a miss carries lag 0, since nothing was pressed, and
    /// costs 30 HP.
    /// </summary>
    [Fact]
    public void AnUntouchedNoteIsLostOnceTheMusicPassesItsTimeAndTheEarlyLimitAndCostsHP()
    {
        var note = Play(At(T))[0];
        var hp = Live.HP;

        Frame(T + 100);
        Assert.Empty(_live.Posted);
        Frame(T + 101);

        Assert.Equal([(new NoteResult(0, LiveTapAccuracy.Miss), T + 101)], _live.PostsOf(note));
        Assert.Equal((0, hp - 30), (Live.Combo, Live.HP));
    }

    /// <summary>
    /// Even when the music jumps far past several notes, a lane gives up one note per update,
    /// oldest first, so three frames are needed here.
    /// </summary>
    [Fact]
    public void ALaneWithThreeOverdueNotesLosesOnePerFrame()
    {
        var notes = Play(At(1000), At(1100), At(1200));

        Frame(3000);
        Frame(3016);
        Assert.Equal(notes[..2], _live.Posted.Select(post => post.Command));
        Frame(3032);

        Assert.Equal(notes, _live.Posted.Select(post => post.Command));
        Assert.All(_live.Posted, post => Assert.Equal(new NoteResult(0, LiveTapAccuracy.Miss), post.Result));
    }

    /// <summary>
    /// An Ok is too poor to start a long note, so the tail is settled in the same update, about a
    /// second before its time. Its cause tells this apart from a tail lost with a missed head, and
    /// the Hold sent along cannot save it.
    /// </summary>
    [Fact]
    public void AHeadPressedOkFailsItsTailAtOnceWithTheHeadFailCause()
    {
        var notes = Play(At(T, head: true), At(T + 1000, tail: true));

        Frame(T - 95, (0, Press), (0, Hold));

        Assert.Equal(
            [(notes[0], new NoteResult(-95, LiveTapAccuracy.Ok)), (notes[1], new NoteResult(0, LiveTapAccuracy.Miss, false, Cause.LongHeadFail))],
            _live.Posted.Select(post => (post.Command, post.Result)));
    }

    /// <summary>
    /// Both notes are settled in the one frame that loses the head, although the tail is still 899
    /// ms away. The tail's result keeps the default cause.
    /// </summary>
    [Fact]
    public void AMissedHeadLosesItsTailWithTheTapCause()
    {
        var notes = Play(At(T, head: true), At(T + 1000, tail: true));

        Frame(T + 101);

        Assert.Equal(
            [(notes[0], new NoteResult(0, LiveTapAccuracy.Miss)), (notes[1], new NoteResult(0, LiveTapAccuracy.Miss))],
            _live.Posted.Select(post => (post.Command, post.Result)));
    }

    /// <summary>
    /// <code>
    /// head T: press, then hold every frame ....... tail T+1000
    ///                     hold judged Maxperfect at T+920 (80 early), shown at T+1000, leaves the screen then
    /// </code>
    /// </summary>
    [Fact]
    public void ALongNoteHeldToItsEndIsMaxperfectFromTheSlideWindowAndShownAtItsTapTime()
    {
        var notes = Play(At(T, head: true), At(T + 1000, tail: true));
        Frame(T + 8, (0, Press), (0, Hold));
        // The last of these frames is 96 ms before the tail, still outside the slide window of 80,
        // so the tail must be unjudged.
        Frames(T + 24, T + 904, (0, Hold));
        Assert.Null(_live.AccuracyOf(notes[1]));
        var tail = Shown(notes[1]);

        Frame(T + 920, [tail], (0, Hold));
        Assert.Equal(LiveTapAccuracy.Maxperfect, _live.AccuracyOf(notes[1]));
        Assert.Empty(_live.PostsOf(notes[1]));
        Assert.False(tail.CanUnspawn);
        Frames(T + 936, T + 984, (0, Hold));
        // No Hold is sent here: the tail was judged at T+920 and only waits for its tap time to be
        // posted and to leave.
        Frame(T + 1000, [tail]);

        Assert.Equal([(new NoteResult(-80, LiveTapAccuracy.Maxperfect), T + 1000)], _live.PostsOf(notes[1]));
        Assert.True(tail.CanUnspawn);
    }

    /// <summary>
    /// <code>
    /// released at tail − 150: forgiven by the hold rule at tail − 80, 70 ms after the release
    /// released at tail − 300: judged at release + 100 as a release with lag −200: a miss
    /// </code>
    /// </summary>
    [Theory]
    [InlineData(150, T + 920, -80, LiveTapAccuracy.Maxperfect, T + 1000)]
    [InlineData(300, T + 800, -200, LiveTapAccuracy.Miss, T + 800)]
    public void ALongNoteReleasedEarlyIsForgivenWithinTheHoldWindowOrJudgedAfterTheRecoverableTime(int early, int judgedAt, int lag, LiveTapAccuracy accuracy, int shownAt)
    {
        var notes = Play(At(T, head: true), At(T + 1000, tail: true));
        var release = T + 1000 - early;
        Frame(T + 8, (0, Press), (0, Hold));
        Frames(T + 24, release - 16, (0, Hold));
        Frame(release, (0, Release));
        Assert.Equal([notes[1]], _live.FadingBands);

        Frames(release + 16, judgedAt - 16);
        Assert.Null(_live.AccuracyOf(notes[1]));
        Frame(judgedAt);
        Assert.Equal(accuracy, _live.AccuracyOf(notes[1]));
        Frames(judgedAt + 16, T + 1000);

        Assert.Equal([(new NoteResult(lag, accuracy), shownAt)], _live.PostsOf(notes[1]));
    }

    /// <summary>
    /// The new press comes 60 ms after the release and stops the fade. Were the tail still in the
    /// release pool, it would be judged a Miss at T+800; instead the hold goes on and is judged at
    /// T+920 with lag -80.
    /// </summary>
    [Fact]
    public void PressingAReleasedLongNoteAgainWithinTheRecoverableTimeTakesItOutOfTheReleasePool()
    {
        var notes = Play(At(T, head: true), At(T + 1000, tail: true));
        Frame(T + 8, (0, Press), (0, Hold));
        Frame(T + 700, (0, Release));

        Frame(T + 760, (0, Press), (0, Hold));
        Frames(T + 776, T + 1000, (0, Hold));

        Assert.Equal([notes[1]], _live.StoppedFades);
        Assert.Equal([(new NoteResult(-80, LiveTapAccuracy.Maxperfect), T + 1000)], _live.PostsOf(notes[1]));
    }

    /// <summary>
    /// <code>
    /// head T ... released at tail − 500 ... settled at release + 116, the first frame past the recoverable time: (Miss, hold cut) ... tail T+1000: slid over
    /// </code>
    /// The slide part is still open: the slide's hold replaces the result, and the note stays until tail + 100 otherwise.
    /// </summary>
    [Fact]
    public void ASlideEndedTailReleasedFarTooEarlyKeepsItsSlidePartOpen()
    {
        var notes = Play(At(T, head: true), At(T + 1000, tail: true, slide: true));
        Frame(T + 8, (0, Press), (0, Hold));
        Frame(T + 500, (0, Release));
        Frames(T + 516, T + 600);
        var tail = Shown(notes[1]);

        Frame(T + 616, [tail]);
        // The lag is taken at release + 100, that is T+600 against T+1000, and not at the frame's
        // end, which would give -384.
        Assert.Equal([(new NoteResult(-400, LiveTapAccuracy.Miss, false, Cause.LongTailSlideCutCombo), T + 616)], _live.PostsOf(notes[1]));
        Assert.False(tail.CanUnspawn);
        Assert.True(_processor.IsOnlySlideUnProcessed(notes[1]));

        Frame(T + 1008, [tail], (0, Hold));

        // The window from T+992 to T+1008 holds the tap time, so the slide has lag 0. It adds a
        // second post for the same note, hence the look at the last one.
        Assert.Equal((new NoteResult(0, LiveTapAccuracy.Maxperfect), T + 1008), _live.PostsOf(notes[1])[^1]);
        Assert.True(_processor.IsNoteAlreadyProcessed(notes[1]));
        Assert.True(tail.CanUnspawn);
    }

    /// <summary>
    /// The second note, at T+500, is far beyond the early limit, so the second press can only be
    /// judged on the first note if that is open again. Its lag of 8 comes from the window's start
    /// at T+8.
    /// </summary>
    [Fact]
    public void AfterASeekAndTheResultsClearedTheLanesNotesAreOpenAgain()
    {
        var note = Play(At(T), At(T + 500))[0];
        Frame(T + 8, (0, Press));
        Assert.Single(_live.PostsOf(note));

        _live.NoteCommandResults.Clear();
        _processor.OnSeek();
        Frame(T + 24, (0, Press));

        Assert.Equal((new NoteResult(8, LiveTapAccuracy.Maxperfect), T + 24), _live.PostsOf(note)[^1]);
    }

    /// <summary>
    /// The result is written straight into the host, so only the rule for leaving is tested. A
    /// missed plain tail may go before its time, but a missed slide stays through 1099 and leaves
    /// at 1100, its tap time plus 100; a hit of either kind leaves at 1000.
    /// </summary>
    [Theory]
    [InlineData(LiveTapAccuracy.Maxperfect, false, 999, false)]
    [InlineData(LiveTapAccuracy.Maxperfect, false, 1000, true)]
    [InlineData(LiveTapAccuracy.Miss, false, 999, true)]
    [InlineData(LiveTapAccuracy.Great, true, 999, false)]
    [InlineData(LiveTapAccuracy.Great, true, 1000, true)]
    [InlineData(LiveTapAccuracy.Miss, true, 1099, false)]
    [InlineData(LiveTapAccuracy.Miss, true, 1100, true)]
    public void ASlideLeavesAtItsTapTimeOrAfterTheEarlyLimitWhenMissedAndAPlainTailWhenItsResultIsShown(LiveTapAccuracy accuracy, bool slide, int time, bool leaves)
    {
        var command = Play(At(1000, tail: !slide, slide: slide))[0];
        _live.NoteCommandResults[command] = new NoteResult(0, accuracy);
        var note = Shown(command);

        Frame(time, [note]);

        Assert.Equal(leaves, note.CanUnspawn);
    }
}
