using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;
using PlayEngine = Tolvane.View.LivePerformance.Engine;

namespace Benchmarks.Live;

/// <summary>
/// One rendered frame of a live (the engine's whole frame with the live's touch poll, capture, note moves and note
/// processing) on 21 lanes with 10 fingers held on the buttons, at a music time where a dense chart has 60 notes on
/// screen, against the same frame of a chart whose notes are all still to come. Goal: the dense frame, engine and live
/// together, under 2 ms, allocating nothing but the touch array the touch watcher hands out each frame.
/// </summary>
[MemoryDiagnoser]
public class LiveNoteFrameBenchmarks : LiveBenchmark
{
    private const int Lanes = 21;
    private const int Fingers = 10;
    private const int OnScreen = 60;
    private const int MusicTime = 10_000;

    [GlobalSetup(Target = nameof(FrameWithoutNotes))]
    public void StartWithoutNotes() => Start(MusicTime + 60_000);

    [GlobalSetup(Target = nameof(FrameWithDenseNotes))]
    public void StartWithDenseNotes() => Start(MusicTime + 200);

    [Benchmark(Baseline = true)]
    public void FrameWithoutNotes() => Host.StepFrame();

    [Benchmark]
    public void FrameWithDenseNotes() => Host.StepFrame();

    /// <summary>
    /// A live whose first 60 notes from <paramref name="firstTapTime"/> on fill the note lead time, one lane after another,
    /// with the engine set up, its pools filled and every note due by the music time spawned; then the fingers go down.
    /// </summary>
    private void Start(int firstTapTime)
    {
        SetUp();
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        Tolvane.Scheduler.Instance.EnsureCreation();
        var chart = new List<INoteInfo>();
        var speed = Begin([Note(firstTapTime)]).LiveSpeed;
        var window = speed - 200;
        for (var i = 0; i < OnScreen * 4; i++)
        {
            // The 60th note is due exactly at the end of the lead time; the rest follow off screen at the same pace.
            chart.Add(Note(firstTapTime + (i * window / (OnScreen - 1)), i % Lanes, synchro: i % 7 == 3));
        }

        Begin(chart);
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
        Host.RunUntil(() => engine.AllLoadCallbacksExecuted && Host.ElapsedMilliseconds > 200, 120, "the note pools");
        engine.Scheduler!.Update(MusicTime);

        var live = new FrameLive(clock, new SceneObject("TouchManager").AddComponent<TouchManager>());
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
            Host.Input.PointerDown(finger, capturers[(finger % 6) * 4].ScreenPoint + new Vector2(finger / 6 * 6f, 0f), 0);
        }

        new SceneObject("Driver").AddComponent<FrameDriver>().Drive(live, capture, engine);
        Host.StepFrames(30);
    }

    private static SceneObjectTemplate Template(string path) => Resources.Load<SceneObjectTemplate>(path)!;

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

    /// <summary>The live around the capture and the processor: the clock, the touch watcher and the results.</summary>
    private sealed class FrameLive(FrozenMusicClock clock, TouchManager touches) : INoteProcessorHost, INoteCapturerHost
    {
        public FrozenMusicClock Clock { get; } = clock;

        public UserInputWatcher Watcher { get; } = new(touches);

        public int CurrentMusicTime => Clock.CurrentMusicTime;

        public Dictionary<NoteCommand, NoteResult> NoteCommandResults { get; } = [];

        public int NumCapturersPerButton => 4;

        public ISoundManager<SoundCueInfo> SoundManager => Clock;

        public int CalcTimeLag(int time) => Clock.CalcTimeLag(time);

        public TouchInfo[] GetTouches() => Watcher.GetTouches();

        public void PostNote(NoteCommand command, NoteResult result)
        {
        }

        public void StartAttenuatingBand(NoteCommand tail)
        {
        }

        public void StopAttenuatingBand(NoteCommand tail)
        {
        }
    }

    /// <summary>A music clock held at one time, so every measured frame is the same frame.</summary>
    private sealed class FrozenMusicClock(int time) : ISoundManager<SoundCueInfo>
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
