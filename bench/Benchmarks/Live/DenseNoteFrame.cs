using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Tolvane.DM.LiveLogicDM;
using PlayEngine = Tolvane.View.LivePerformance.Engine;

namespace Benchmarks.Live;

/// <summary>
/// A live's frame on 21 lanes with 10 fingers held on the buttons at a frozen music time: the engine set up with its
/// pools filled and every note due spawned, the capture and the note processing, driven as the player drives them.
/// </summary>
internal sealed class DenseNoteFrame
{
    public const int Lanes = 21;
    public const int OnScreen = 60;
    public const int MusicTime = 10_000;

    private const int Fingers = 10;

    private DenseNoteFrame(PlayEngine engine, FrameLive live, IReadOnlyList<NoteCommand> commands) => (Engine, Live, Commands) = (engine, live, commands);

    public PlayEngine Engine { get; }

    public FrameLive Live { get; }

    public IReadOnlyList<NoteCommand> Commands { get; }

    /// <summary>
    /// The taps of a chart whose first 60 notes from <paramref name="firstTapTime"/> on fill the note lead time, one lane
    /// after another, the 60th due exactly at its end; the rest follow off screen at the same pace.
    /// </summary>
    public static IEnumerable<(int TapTime, int Lane)> Taps(int firstTapTime, int leadTime)
    {
        var window = leadTime - 200;
        for (var i = 0; i < OnScreen * 4; i++)
        {
            yield return (firstTapTime + (i * window / (OnScreen - 1)), i % Lanes);
        }
    }

    /// <summary>Sets the current live's chart up as the engine, the capture and the processor; then the fingers go down.</summary>
    /// <param name="host">The host the live runs on.</param>
    /// <param name="speed">The live's note lead time in ms.</param>
    /// <param name="prepare">Runs once the engine and its notes exist, before the fingers go down: the place to hook a presentation on.</param>
    public static DenseNoteFrame Start(HeadlessHost host, int speed, Action<DenseNoteFrame>? prepare = null)
    {
        var clock = new FrozenMusicClock(MusicTime);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var computer = Template(NoteLocusComputerFamily.Path).Instantiate().GetComponent<NoteLocusComputer>()!;
        var loci = computer.GetNoteLoci(Lanes);
        var commands = NoteInfoList.Select(info => new NoteCommand(info)).ToList();

        var engine = new SceneObject("Engine").AddComponent<PlayEngine>();
        engine.SetUp(clock, new TimeManager(new SoundManager(), 0, 0), null, loci, speed, commands, [], NotePrefabAssetPaths);
        host.RunUntil(() => engine.AllLoadCallbacksExecuted && host.ElapsedMilliseconds > 200, 120, "the note pools");

        var live = new FrameLive(clock, new SceneObject("TouchManager").AddComponent<TouchManager>());
        var frame = new DenseNoteFrame(engine, live, commands);
        prepare?.Invoke(frame);
        engine.Scheduler!.Update(MusicTime);

        var capturers = new BindableList<NoteCapturer>();
        var capture = new NoteCapturerManager(
            live,
            camera,
            [],
            capturers,
            null,
            Template(CaptureFamily.CaptureButtonPath),
            Template(CaptureFamily.TransparentCapturerPath),
            computer.ButtonCenter,
            Template(CaptureFamily.HiddenCapturerPath),
            null);
        capture.ChangeFormation(loci);
        var processor = new NoteProcessor(live, commands);
        capture.NoteCaptureEvent.AddListener(processor.CaptureEventHandler);
        engine.PostNoteUpdate += processor.PostNoteUpdate;
        engine.PreNoteUnspawn += static _ => { };
        for (var finger = 0; finger < Fingers; finger++)
        {
            host.Input.PointerDown(finger, capturers[(finger % 6) * 4].ScreenPoint + new Vector2(finger / 6 * 6f, 0f), 0);
        }

        new SceneObject("Driver").AddComponent<FrameDriver>().Drive(live, capture, engine);
        host.StepFrames(30);
        return frame;
    }

    public static SceneObjectTemplate Template(string path) => Resources.Load<SceneObjectTemplate>(path)!;

    /// <summary>The Player's per-frame duty: the touch poll, then the capture and the engine update.</summary>
    private sealed class FrameDriver : Component
    {
        private FrameLive _live = null!;
        private NoteCapturerManager _capture = null!;
        private PlayEngine _engine = null!;

        public void Drive(FrameLive live, NoteCapturerManager capture, PlayEngine engine) => (_live, _capture, _engine) = (live, capture, engine);

        protected override void Update()
        {
            _live.Watcher.Update(_live.Clock.CurrentMusicTime);
            _capture.Update();
            _engine.UpdateEngine();
        }
    }

    /// <summary>The live around the capture and the processor: the clock, the touch watcher, the results and the judged notes.</summary>
    internal sealed class FrameLive(FrozenMusicClock clock, TouchManager touches) : INoteProcessorHost, INoteCapturerHost
    {
        /// <summary>Every judged note, as the player forwards it to the presentation.</summary>
        public event Action<NoteCommand, NoteResult>? NotePosted;

        public FrozenMusicClock Clock { get; } = clock;

        public UserInputWatcher Watcher { get; } = new(touches);

        public int CurrentMusicTime => Clock.CurrentMusicTime;

        public Dictionary<NoteCommand, NoteResult> NoteCommandResults { get; } = [];

        public int NumCapturersPerButton => 4;

        public ISoundManager<SoundCueInfo> SoundManager => Clock;

        public int CalcTimeLag(int time) => Clock.CalcTimeLag(time);

        public TouchInfo[] GetTouches() => Watcher.GetTouches();

        public void PostNote(NoteCommand command, NoteResult result) => NotePosted?.Invoke(command, result);

        public void StartAttenuatingBand(NoteCommand tail)
        {
        }

        public void StopAttenuatingBand(NoteCommand tail)
        {
        }
    }

    /// <summary>A music clock held at one time, so every measured frame is the same frame.</summary>
    internal sealed class FrozenMusicClock(int time) : ISoundManager<SoundCueInfo>
    {
        public SoundCueInfo? Music { get; set; }

        public int MusicLength => 0;

        public int CurrentMusicTime => time;

        public long LongCurrentMusicTime => time;

        public int PreviousMusicTime => time - 16;

        public int DeltaMusicTime => 16;

        public int CalcTimeLag(int at) => at < PreviousMusicTime ? at - PreviousMusicTime : at > time ? at - time : 0;

        public void Play()
        {
        }

        public void Stop()
        {
        }

        public void Seek(int at)
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }
    }
}
