/*
 * Drives the play engine by hand, with host frames standing for time and direct calls for what a
 * player does each frame. The tests first call SetUp, which hands the engine the music, the clock
 * and any stage commands, and those about the running play then call Run to start the music.
 * Stepping the host moves the music and the load queue, while UpdateEngine runs the scheduler. The
 * intro clock needs its own Update calls, so RunUntilTheIntroEnded pairs them with host frames.
 * What ran is read from _ran, a log shared by callbacks, workers and recording commands.
 */
using Engine;
using Game.Tests.Core.Sound;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Game.Tests.Core.Sound.SoundTestContent;
using LiveEngine = Tolvane.View.LivePerformance.Engine;

namespace Game.Tests.Live.Play;

/// <summary>The play engine: its load queue, the play's start and end, seeks and its frame.</summary>
public sealed class EngineTests : SoundTest
{
    private const int Intro = 1000;
    private const double Frame = 20;

    // The intro's length in frames and a few frames more.
    private const int IntroFrames = (int)(Intro / Frame) + 5;

    private readonly LiveEngine _engine;
    private readonly SoundManager _music;
    private readonly TimeManager _clock;
    private readonly List<string> _ran = [];

    public EngineTests()
    {
        _engine = new SceneObject("engine").AddComponent<LiveEngine>();
        _music = new SoundManager();
        _clock = new TimeManager(_music, Intro, 0);
    }

    [Fact]
    public void AFreshEngineIsInactiveWithTheFlagsDownAndNoLoadWork()
    {
        SetUp();
        Assert.False(_engine.Enabled);
        Assert.True(_engine.AllLoadCallbacksExecuted);
        Assert.Equal((false, false, true), (_engine.MusicFinished, _engine.AllNotesFinished, _engine.AllEffectsFinished));
        Assert.Equal(5000, _music.MusicLength);
    }

    [Fact]
    public void LoadCallbacksRunOnePerFrameInOrderUntilTheRun()
    {
        SetUp();
        _engine.AddLoadCallback(() => _ran.Add("a"));
        // A null callback uses up no frame: "b" runs in the frame right after "a".
        _engine.AddLoadCallback(null);
        _engine.AddLoadCallback(() => _ran.Add("b"));
        _engine.AddLoadCallback(() => _ran.Add("c"));
        Assert.False(_engine.AllLoadCallbacksExecuted);

        Host.StepFrame(Frame);
        Assert.Equal(["a"], _ran);
        Host.StepFrame(Frame);
        Assert.Equal(["a", "b"], _ran);
        Host.StepFrame(Frame);
        Assert.Equal(["a", "b", "c"], _ran);
        Assert.True(_engine.AllLoadCallbacksExecuted);

        _engine.Run();
        // Once the play runs, a callback added late is not executed, so the log stays at three
        // entries after three more frames.
        _engine.AddLoadCallback(() => _ran.Add("late"));
        Host.StepFrames(3);
        Assert.Equal(["a", "b", "c"], _ran);
        Assert.True(_engine.Enabled);
        Assert.True(_music.IsPlaying());
    }

    [Fact]
    public void AnUpdateRunsTheSchedulerAtTheTotalTimeThenRaisesItsEnd()
    {
        SetUp();
        _engine.Scheduler!.Time(0, () => Log("worker"), ignoreIntro: true);
        _engine.OnUpdateEnd += () => _ran.Add("end");

        // The total time stays below the intro's end until the intro clock has run.
        Host.StepFrame(Frame);
        _engine.UpdateEngine();
        Assert.Equal(["end"], _ran);
        RunUntilTheIntroEnded();
        _engine.UpdateEngine();
        Assert.Equal(["end", "worker", "end"], _ran);
    }

    [Fact]
    public void ASuspendPausesTheMusicAndAResumeGoesOnFromThere()
    {
        SetUp();
        _engine.Run();
        Step(20);
        _engine.Suspend();
        var paused = _music.CurrentMusicTime;
        Step(10);
        Assert.Equal(paused, _music.CurrentMusicTime);
        Assert.False(_engine.Enabled);

        _engine.Resume();
        Step(5);
        // Five frames of 20 ms add exactly 100 ms to the paused position, so the ten frames
        // stepped during the suspend left no trace.
        Assert.Equal(paused + 100, _music.CurrentMusicTime);
        Assert.True(_engine.Enabled);
    }

    [Fact]
    public void SeekingToZeroRepositionsOnlyWhileAPositiveSeekAlsoRestartsTheMusicThereAndResetsTheFlags()
    {
        SetUp();
        var seeks = new List<int>();
        _engine.SeekEvent.AddHandler((_, args) => seeks.Add(args.Value));
        _engine.Scheduler!.Time(100, () => Log("worker"), ignoreIntro: true);
        _engine.Run();
        Step(30);
        // Each flag is set to the opposite of its value after SetUp, so that a reset by either
        // seek would show.
        _engine.MusicFinished = true;
        _engine.AllNotesFinished = true;
        _engine.AllEffectsFinished = false;

        _engine.Seek(0);
        Assert.Equal(0, _music.CurrentMusicTime);
        Assert.Equal((true, true, false), (_engine.MusicFinished, _engine.AllNotesFinished, _engine.AllEffectsFinished));
        Assert.Empty(seeks);
        Step(1);
        // The thirty frames before the seek brought the music to about 600 ms. A restart at zero
        // would read about 20 ms after this one frame, so a time above 500 shows that the music
        // itself played on.
        Assert.True(_music.CurrentMusicTime > 500);

        _engine.Seek(3000);
        Assert.Equal((false, false, true), (_engine.MusicFinished, _engine.AllNotesFinished, _engine.AllEffectsFinished));
        Assert.Equal([3000], seeks);
        Step(20);
        // Twenty frames of 20 ms add at most 400 ms to the seek target, hence the upper bound of
        // 3400.
        Assert.InRange(_music.CurrentMusicTime, 3000, 3400);
    }

    [Fact]
    public void DuringThePlayEveryFrameHasAFixedStepAndTheStopPutsTheStepBack()
    {
        SetUp();
        var counter = new SceneObject("counter").AddComponent<FixedStepCounter>();
        // The step is read before Run, because the play changes it and Stop has to bring back this
        // very value.
        var step = Time.FixedDeltaTime;
        _engine.Run();

        // Frames a little early or late at 60 frames a second.
        foreach (var length in new[] { 16.7, 15.2, 18.1, 16.0, 15.1, 16.7, 17.5, 15.3 })
        {
            Host.StepFrame(length);
            // Taking the count also clears it, so each check sees the steps of its own frame only.
            Assert.InRange(counter.TakeSteps(), 1, 2);
        }

        _engine.Stop();
        Assert.Equal(step, Time.FixedDeltaTime);
        Assert.False(_music.IsPlaying());
    }

    /// <summary>
    /// The counterpart of the test above: without Run the ordinary fixed step applies, which is
    /// longer than a 16.7 ms frame, so some frames pass before enough time has built up for a step.
    /// </summary>
    [Fact]
    public void WithoutThePlayFixedStepSomeFramesAt60HaveNone()
    {
        SetUp();
        var counter = new SceneObject("counter").AddComponent<FixedStepCounter>();
        var steps = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            Host.StepFrame(1000.0 / 60);
            steps.Add(counter.TakeSteps());
        }

        Assert.Contains(0, steps);
    }

    [Fact]
    public void ARunAfterAFailedStageSetUpStopsEveryStageCommandBeforeTheMusicStarts()
    {
        // The first command sets up and the second fails, both due at time 0, so the test shows
        // that one failure also holds back the command that was ready.
        SetUp(new RecordingCommand(0, true, _ran), new RecordingCommand(0, false, _ran));
        Host.StepFrame(Frame);
        _engine.Run();
        Assert.True(_music.IsPlaying());
        RunUntilTheIntroEnded();
        Step(5);
        _engine.UpdateEngine();

        // RecordingCommand logs execute, pause, resume and stop alike, so an empty log means that
        // none of these calls reached either command, though the music did start.
        Assert.Empty(_ran);
    }

    [Fact]
    public void StageCommandsRunAtTheirTimeAfterTheIntroAndPauseAndResumeWithTheEngine()
    {
        SetUp(new RecordingCommand(0, true, _ran));
        Host.StepFrame(Frame);
        _engine.Run();
        RunUntilTheIntroEnded();
        _engine.UpdateEngine();
        Assert.Equal(["execute 0"], _ran);

        _engine.Suspend();
        _engine.Resume();
        Assert.Equal(["execute 0", "pause 0", "resume 0"], _ran);
    }

    [Fact]
    public void ASteadyFrameOfTheEngineTheClockAndAnIdleTouchPollAllocatesNothing()
    {
        SetUp();
        // A worker due at 60 seconds stays pending through the whole test, so the scheduler has an
        // entry to check in each update but never runs the allocating Log.
        _engine.Scheduler!.Time(60_000, () => Log("far"), ignoreIntro: true);
        var watcher = new UserInputWatcher(new SceneObject("touches").AddComponent<TouchManager>());
        _engine.Run();
        Step(5);
        // One unmeasured frame comes first, so that one-time allocations of the first calls don't
        // count against the steady state.
        PlayFrame(watcher);

        var allocated = 0L;
        for (var frame = 0; frame < 30; frame++)
        {
            Host.StepFrame(Frame);
            allocated += PlayFrame(watcher);
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>The player's share of a playing frame: the touch poll, the engine update and the clock; returns the bytes it allocated.</summary>
    private long PlayFrame(UserInputWatcher watcher)
    {
        // The counter covers the current thread only, and the host's step stays outside the two
        // readings, so what the test host allocates is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        watcher.Update(_music.CurrentMusicTime);
        _engine.UpdateEngine();
        _clock.Update();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void SetUp(params BaseEffectCommand[] effects) =>
        _engine.SetUp(_music, _clock, new SoundCueInfo(LongLiveMusic), [], 0, [], effects, []);

    /// <summary>
    /// Gives up after 1000 / 20 + 5 = 55 frames, and the closing assertion then turns a clock that
    /// is stuck into a clear failure instead of an endless loop.
    /// </summary>
    private void RunUntilTheIntroEnded()
    {
        for (var frame = 0; frame < IntroFrames && !_clock.HasFinishedIntro; frame++)
        {
            Host.StepFrame(Frame);
            _clock.Update();
        }

        Assert.True(_clock.HasFinishedIntro, $"The intro did not end within {IntroFrames} frames.");
    }

    private bool Log(string name)
    {
        _ran.Add(name);
        return true;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(Frame);
        }
    }

    /// <summary>A stage command without an effect object that logs what the engine does with it.</summary>
    private sealed class RecordingCommand : BaseEffectCommand
    {
        private readonly bool _setsUp;
        private readonly List<string> _log;

        public RecordingCommand(int time, bool setsUp, List<string> log)
            : base(time, string.Empty)
        {
            _setsUp = setsUp;
            _log = log;
        }

        /// <summary>
        /// The answer is fixed by the constructor and the effect object is ignored, which lets a
        /// test choose a failed set-up without any stage content.
        /// </summary>
        public override bool SetUp(SceneObject? effectObject) => _setsUp;

        public override void Execute(LiveEngine engine) => _log.Add("execute " + Time);

        public override void Pause(LiveEngine engine) => _log.Add("pause " + Time);

        public override void Resume(LiveEngine engine) => _log.Add("resume " + Time);

        public override void Stop(LiveEngine engine) => _log.Add("stop " + Time);
    }

    private sealed class FixedStepCounter : Component
    {
        private int _steps;

        /// <summary>
        /// Reads and resets in one go; a caller that skips a frame gets the steps of both frames
        /// added up.
        /// </summary>
        public int TakeSteps()
        {
            var steps = _steps;
            _steps = 0;
            return steps;
        }

        protected override void FixedUpdate() => _steps++;
    }
}
