/*
 * Plays timelines through EventManager, mostly by way of a demo idol's model, and checks what
 * fires and when. The constructor logs the manager's three notifications as words in _events, so a
 * test can compare their exact order. Tests build timelines with Group, hand them to Play or
 * SetWaiting, advance the host's frames, and then read the log, the clock or the clips on the
 * motion layers. MovingBack and PlayNear together prepare the walk back and must be called in that
 * order.
 */
using Engine;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;
using static Game.Tests.Idol.Live2D.TestIdols;

namespace Game.Tests.Idol.Live2D;

/// <summary>Timelines played on a demo idol on frames of 1/60 s: when events fire, the waiting timeline, the motion brackets, the walk back and the seek to the end.</summary>
public sealed class EventManagerTests : ClientStateTest
{
    private const string Move = "Parameter/PARAM_ALL_SCALE_B";
    /// <summary>
    /// At 1/60 s a frame this is ten seconds, ample for timelines whose clips last half a second.
    /// </summary>
    private const int FrameBudget = 600;

    private readonly IdolModel _model;
    private readonly EventManager _manager;
    private readonly List<string> _events = [];

    public EventManagerTests()
    {
        Prepare(Db);
        _model = Build();
        _manager = _model.EventManager!;
        _manager.OnEventGroupPrepared += group => _events.Add("prepared");
        _manager.OnMotionStart += () => _events.Add("start");
        _manager.OnMotionEnd += () => _events.Add("end");
    }

    [Fact]
    public void AnEventAtZeroFiresInTheFirstFrameAndOneAtTheNewClockInTheNext()
    {
        // A manager of its own, stepped by hand, so both steps see the same frame time.
        Host.StepFrame();
        var manager = new EventManager(_model.Animation!, _model.Voice!);
        var step = Time.DeltaTime;
        var (first, second) = (new Recorded(0f), new Recorded(step));
        manager.Play(new EventGroup { Events = [first, second], IsEndless = true });

        manager.Update();
        // The clock moves before events fire, so the event at 0 is handed one step, not 0. An
        // event fires when its time lies below the new clock: the second, at exactly one step,
        // waits for the next update and is handed two steps.
        Assert.Equal([step], first.Fired);
        Assert.Empty(second.Fired);

        manager.Update();
        Assert.Equal([2 * step], second.Fired);
        Assert.Single(first.Fired);
    }

    [Fact]
    public void AnEndlessTimelineEndsItsMotionOnceAsTheClockPassesItsEndAndRunsOn()
    {
        // A looping body alone makes the timeline endless, with its end at the motion's start, 0.5
        // s. The two seconds below pass that point, giving a single "end" while the group stays
        // current.
        var group = Group(null, (0.5f, [Motion("idle", MotionType.Body, loop: true)]));

        _model.Play(group);
        Host.Advance(2000);

        Assert.Equal(["prepared", "start", "end"], _events);
        Assert.Same(group, _manager.CurrentEventGroup);
        Assert.False(_manager.IsPlayingAnyMotion);
    }

    [Fact]
    public void TheWaitingTimelineAssignedAgainRestartsItsClockWithoutTellingAnyone()
    {
        var waiting = Group(null, (0f, [Motion("idle", MotionType.Body, loop: true)]));
        _model.SetWaiting(waiting);
        Host.Advance(500);
        // Slightly under the 0.5 s advanced, to leave room for whole frames.
        Assert.True(_manager.CurrentTime > 0.4f);

        _manager.Play(waiting);

        // Playing the same waiting group again sets the clock to 0 at once, without a frame, and
        // logs nothing.
        Assert.Equal(0f, _manager.CurrentTime);
        Assert.Empty(_events);
        Assert.True(_manager.IsPlayingWaitMotion);
    }

    [Fact]
    public void AFiniteTimelineEndingNearWalksBackFiveSecondsLater()
    {
        var back = MovingBack();
        PlayNear();
        Host.RunUntil(() => _manager.IsMoveBackScheduled, FrameBudget, "the timeline's end");
        var ended = Host.ElapsedMilliseconds;

        // The wait is bracketed: nothing at 4.9 s after the end, and the walk back's clip on the
        // body layer by 5.1 s.
        Host.Advance(4900);
        Assert.DoesNotContain(_model.Animation!.MotionController.InstancesOf((int)MotionType.Body), i => i.Clip == back.Clip);
        Host.Advance(200);

        Assert.Contains(_model.Animation.MotionController.InstancesOf((int)MotionType.Body), i => i.Clip == back.Clip);
        Assert.InRange(Host.ElapsedMilliseconds - ended, 5000, 5100);
    }

    [Fact]
    public void PlayingAnotherTimelineBeforeTheWalkBackCancelsIt()
    {
        var back = MovingBack();
        PlayNear();
        Host.RunUntil(() => _manager.IsMoveBackScheduled, FrameBudget, "the timeline's end");
        var scheduled = Host.ElapsedMilliseconds;

        // The new timeline is still near when it ends, and schedules a walk back of its own, later.
        _model.Play(Group(null, (0f, [Motion("talk", MotionType.Body)])));
        Assert.False(_manager.IsMoveBackScheduled);
        // Runs to 5.2 s after the first schedule, just past the cancelled walk back. The new
        // timeline ends about 0.5 s in, so its own walk back is due near 5.5 s and can't be
        // mistaken for the first.
        Host.Advance(scheduled + 5200 - Host.ElapsedMilliseconds);

        Assert.DoesNotContain(_model.Animation!.MotionController.InstancesOf((int)MotionType.Body), i => i.Clip == back.Clip);
    }

    [Fact]
    public void ASeekToTheEndOfAnEndlessTimelineFiresItsMotionsAheadOnceAndNothingAfter()
    {
        // Lies beyond the face motion at 2 s, and is no motion itself. The seek brings the face
        // motion forward but not this event, and the four seconds run afterwards would reach its
        // time if the clock still fired events.
        var ahead = new Recorded(3f);
        var group = Group(null, (0f, [Motion("idle", MotionType.Body, loop: true)]), (2f, [Motion("later", MotionType.Face)]));
        group.Events.Add(ahead);
        _model.Play(group);
        Host.StepFrames(2);

        _model.EndSeek();
        Host.Advance(4000);

        Assert.Contains(_model.Animation!.MotionController.InstancesOf((int)MotionType.Face), i => i.Clip.Name == "later");
        Assert.Empty(ahead.Fired);
    }

    [Fact]
    public void ASeekToTheEndOfAFiniteTimelineEndsItAndGoesBackToWaiting()
    {
        var waiting = Group(null, (0f, [Motion("idle", MotionType.Body, loop: true)]));
        _model.SetWaiting(waiting);
        _model.Play(Group(null, (0f, [Motion("talk", MotionType.Body)])));
        Host.StepFrame();

        // Takes effect at once: no frame runs before the assertions.
        _model.EndSeek();

        Assert.Same(waiting, _manager.CurrentEventGroup);
        // The first three entries belong to the talk timeline. The last "prepared" is the return
        // to the waiting one, whose first assignment logged nothing.
        Assert.Equal(["prepared", "start", "end", "prepared"], _events);
    }

    private static EventGroup Group(string? voice, params (float, Motion[])[] patterns)
    {
        var line = VoiceMotion(voice, patterns);
        // Each clip lasts 0.5 s, so a single body motion at 0 that doesn't loop ends its timeline
        // at 0.5 s.
        return EventGroupFactory.CreateEventFGroup(line, Clips(line, length: 0.5f), Time.FrameCount);
    }

    private MotionEvent MovingBack()
    {
        // Tests recognise the walk back by this very clip instance, so the event is returned to
        // them.
        var back = new MotionEvent(0f, Still("back", Move, 0f), Motion("back", MotionType.Body));
        _model.SetWaiting(Group(null, (0f, [Motion("idle", MotionType.Body, loop: true)])));
        _manager.SetMovingBack(back);
        return back;
    }

    // The idol stands near: the move parameter, which no clip drives here, at the near threshold.
    private void PlayNear()
    {
        _model.ParametersDict[Move].Value = EventManager.NearThreshold;
        _model.Play(Group(null, (0f, [Motion("talk", MotionType.Body)])));
    }

    /// <summary>An event that records the clock it fired at.</summary>
    private sealed class Recorded(float time) : IEvent
    {
        public List<float> Fired { get; } = [];

        public float Time { get; } = time;

        /// <summary>
        /// Keeps the clock it is handed, not its own Time, so a test can tell in which update it
        /// fired.
        /// </summary>
        public void Excute(EventManager manager, float excuteTime) => Fired.Add(excuteTime);
    }
}
