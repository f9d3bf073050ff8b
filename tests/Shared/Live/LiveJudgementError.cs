using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using LiveEngine = Tolvane.View.LivePerformance.Engine;

namespace Tests.Shared.Live;

/// <summary>
/// How far the judged lags of scripted touches lie from their true lags: each touch happens at a known audio time,
/// is polled by the next frame at 60 frames a second and judged by the note processor on the live's music clock.
/// </summary>
/// <remarks>
/// The frame follows the Player's order: the frame's first fixed step polls the touches and captures them, the engine
/// update judges them; a frame without a fixed step captures at the end of its engine update, to be judged a frame later.
/// The music time is the time of the consumed samples (see <see cref="LiveClockDrift"/>), so a touch at audio time t
/// is reported to the engine between the last frame whose music time is below t and the next one.
/// </remarks>
/// <param name="Notes">
/// Of every note judged by its touch (not lost), in chart order: judged lag minus true lag in ms, and whether the frame that polled its touch ran a fixed step.
/// </param>
/// <param name="FramesWithoutFixedStep">The frames of the play that ran no fixed step.</param>
internal sealed record LiveJudgementError(IReadOnlyList<(double Error, bool FixedStep)> Notes, int FramesWithoutFixedStep)
{
    public IEnumerable<double> Errors => Notes.Select(static note => note.Error);

    private const double FrameMs = 1000.0 / 60;

    /// <summary>The absolute error at or below which the given share of the notes lies.</summary>
    public double Percentile(double share)
    {
        var sorted = Errors.Select(Math.Abs).Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>
    /// Plays <paramref name="song"/> on the engine and judges the current live's chart, each note touched on its lane
    /// at its tap time plus a lag drawn from -<paramref name="maxLag"/> to <paramref name="maxLag"/> ms by a seeded generator.
    /// </summary>
    /// <remarks><paramref name="withLiveFixedStep"/> false puts the loop's own fixed step back after the music starts.</remarks>
    public static LiveJudgementError Measure(HeadlessHost host, SoundCueInfo song, bool withLiveFixedStep, int maxLag = 25, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(host);
        var commands = LiveLogicDM.NoteInfoList.Select(static info => new NoteCommand(info)).ToList();
        var random = new Random(seed);
        var touches = commands.Select(command => command.TapTime + ((random.NextDouble() * 2) - 1) * maxLag).ToList();
        var live = new SceneObject("judgement").AddComponent<JudgedLive>();
        var loopStep = Time.FixedDeltaTime;
        live.Begin(song, commands);
        if (!withLiveFixedStep)
        {
            Time.FixedDeltaTime = loopStep;
        }

        // The music time is the consumed time: once heard, it runs on the virtual clock from a fixed origin.
        var next = 0;
        var (origin, up) = (double.NaN, -1);
        var framesWithoutStep = 0;
        var polledWithStep = new bool[commands.Count];
        while (next < commands.Count || up >= 0)
        {
            if (up >= 0)
            {
                host.Input.PointerUp(up, new Vector2(up, 0), host.ElapsedMilliseconds / 1000);
                up = -1;
            }

            if (!double.IsNaN(origin) && next < commands.Count && touches[next] <= host.ElapsedMilliseconds + FrameMs - origin)
            {
                up = commands[next].TrackIndex;
                host.Input.PointerDown(up, new Vector2(up, 0), host.ElapsedMilliseconds / 1000);
                next++;
            }

            host.StepFrame(FrameMs);
            framesWithoutStep += live.TookFixedStep ? 0 : 1;
            if (up >= 0)
            {
                polledWithStep[next - 1] = live.TookFixedStep;
            }

            if (double.IsNaN(origin) && live.Music.LongCurrentMusicTime > 0)
            {
                origin = host.ElapsedMilliseconds - live.Music.LongCurrentMusicTime;
            }
        }

        host.StepFrames(30);
        var notes = commands.Select((command, i) => live.Results.TryGetValue(command, out var result) && result.Accuracy != LiveTapAccuracy.Miss
                ? (result.TimeLag - (touches[i] - command.TapTime), polledWithStep[i])
                : (double.NaN, false))
            .Where(static note => !double.IsNaN(note.Item1)).ToList();

        // Its touch manager would take the next play's touches: the touch library is polled once a frame.
        live.Stop();
        live.SceneObject.DestroyImmediate();
        return new LiveJudgementError(notes, framesWithoutStep);
    }

    /// <summary>The engine, the clock, the touches and the note processor, driven in the Player's frame order.</summary>
    private sealed class JudgedLive : Component, INoteProcessorHost
    {
        private readonly List<TouchInfo> _pending = [];
        private LiveEngine _engine = null!;
        private UserInputWatcher _watcher = null!;
        private NoteProcessor _processor = null!;
        private int _capturedFrame = -1;
        private int _fixedStepFrame = -1;

        public SoundManager Music { get; } = new();

        public Dictionary<NoteCommand, NoteResult> Results { get; } = [];

        /// <summary>Whether the frame last stepped ran a fixed step.</summary>
        public bool TookFixedStep => _fixedStepFrame == Time.FrameCount;

        public int CurrentMusicTime => Music.CurrentMusicTime;

        public Dictionary<NoteCommand, NoteResult> NoteCommandResults => Results;

        public void Begin(SoundCueInfo song, List<NoteCommand> commands)
        {
            _engine = SceneObject.AddComponent<LiveEngine>();
            _engine.SetUp(Music, new TimeManager(Music, 0, 0), song, [], LiveLogicDM.LiveSpeed, [], [], []);
            _watcher = new UserInputWatcher(SceneObject.AddComponent<TouchManager>());
            _processor = new NoteProcessor(this, commands);
            _engine.PostNoteUpdate += _processor.PostNoteUpdate;
            _engine.OnUpdateEnd += Capture;
            _engine.Run();
        }

        public void Stop() => _engine.Stop();

        public int CalcTimeLag(int time) => Music.CalcTimeLag(time);

        public void PostNote(NoteCommand command, NoteResult result)
        {
        }

        public void StartAttenuatingBand(NoteCommand tail)
        {
        }

        public void StopAttenuatingBand(NoteCommand tail)
        {
        }

        protected override void FixedUpdate()
        {
            _fixedStepFrame = Time.FrameCount;
            _watcher.Update(Music.CurrentMusicTime);
            Capture();
        }

        protected override void Update()
        {
            _watcher.Update(Music.CurrentMusicTime);
            _engine.UpdateEngine();
        }

        // At most once a frame, as the capturers do: every touch that began on a lane presses it.
        private void Capture()
        {
            if (_capturedFrame == Time.FrameCount)
            {
                return;
            }

            _capturedFrame = Time.FrameCount;
            _pending.Clear();
            _pending.AddRange(_watcher.GetTouches());
            foreach (var touch in _pending)
            {
                if (touch.Phase == PointerPhase.Began)
                {
                    _processor.CaptureEventHandler(new NoteCaptureEventData(touch.FingerId, LiveUserActionType.Press, touch.MusicTimeMsec));
                }
            }
        }
    }
}
