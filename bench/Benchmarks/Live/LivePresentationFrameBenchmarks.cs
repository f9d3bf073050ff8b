using BenchmarkDotNet.Attributes;
using ContentBuilder.Sound;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePerformance;
using Engine;
using Engine.Audio;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;
using NoteInfo = Tolvane.DM.LiveLogicDM.NoteInfo;

namespace Benchmarks.Live;

/// <summary>
/// The dense live frame (60 notes on screen on 21 lanes, 10 fingers held, the music time frozen) with the play HUD of
/// the player's template, the long-note bands and the hit effects on, against the same frame without them. Every fourth note of the chart is
/// a long note's head with its tail 21 notes later, and every note names a hit effect; a note is judged Great every
/// twelfth frame, so the accuracy word, the score, the combo and a hit effect with its particles keep playing.
/// Goal: the presentation adds under 0.5 ms to the frame and allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class LivePresentationFrameBenchmarks : LiveBenchmark
{
    private const string BuiltInEffects = "Default/Prefabs/Bench/NoteEffect/";
    private const string StarSound = "se_0105";
    private const string HeartSound = "se_0106";
    private const int JudgeEvery = 12;

    private DenseNoteFrame _frame = null!;
    private Presentation? _presentation;
    private int _frameCount;
    private int _judged;

    [GlobalSetup(Target = nameof(DenseFrame))]
    public void StartPlain() => Start(withPresentation: false);

    [GlobalSetup(Target = nameof(DenseFrameWithPresentation))]
    public void StartWithPresentation() => Start(withPresentation: true);

    [Benchmark(Baseline = true)]
    public void DenseFrame() => Step();

    [Benchmark]
    public void DenseFrameWithPresentation() => Step();

    private void Step()
    {
        // The same judgement feeds both frames; only the presentation's side of it differs.
        if (++_frameCount % JudgeEvery == 0)
        {
            var commands = _frame.Commands;
            _frame.Live.PostNote(commands[_judged++ % commands.Count], new NoteResult(0, LiveTapAccuracy.Great));
        }

        _presentation?.SimulateParticles(_frameCount);
        Host.StepFrame();
    }

    private void Start(bool withPresentation)
    {
        // The sample's effect records point at the built-in hit effects, served as built-in templates.
        SetUp(sample => sample.Tables["m_live_note_effect"] = Table(
            "m_live_note_effect", "id, effect_asset_path, cue_name", [1, BuiltInEffects + "Star", StarSound], [2, BuiltInEffects + "Heart", HeartSound]));
        AddSoundSheet(StarSound, 1);
        AddSoundSheet(HeartSound, 2);
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        Resources.Register(BuiltInEffects + "Star", static () => DenseNoteFrame.Template(NoteEffectFamily.StarEffectPath));
        Resources.Register(BuiltInEffects + "Heart", static () => DenseNoteFrame.Template(NoteEffectFamily.HeartEffectPath));
        Tolvane.Scheduler.Instance.EnsureCreation();
        var firstTapTime = DenseNoteFrame.MusicTime + 200;
        var speed = Begin([Note(firstTapTime)]).LiveSpeed;
        var state = Begin([.. DenseNoteFrame.Taps(firstTapTime, speed).Select(Chart)]);
        state.LiveEffectTension.NoteEffectEnabled = true;
        _frame = DenseNoteFrame.Start(Host, state.LiveSpeed, withPresentation ? frame => _presentation = new Presentation(Host, frame) : null);
    }

    private static NoteInfo Chart((int TapTime, int Lane) tap, int index)
    {
        var round = index / DenseNoteFrame.Lanes;
        var head = round % 2 == 0 && index % 4 == 0;
        var tail = round % 2 == 1 && (index - DenseNoteFrame.Lanes) % 4 == 0;
        var effect = index % 2 == 0 ? LiveNoteEffect.Type1 : LiveNoteEffect.Type2;
        return new NoteInfo(tap.TapTime, tap.Lane, 0, head, tail, index % 7 == 3, false, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Common, effect);
    }

    /// <summary>Adds a hit effect's sound as a loaded sheet, so a judged note starts it as a live does rather than reporting a missing sheet.</summary>
    private static void AddSoundSheet(string cue, int id)
    {
        var path = Path.Combine(Application.PersistentDataPath, cue + PackageManager.CueSheetExtension);
        CueSheetWriter.Write(path, [SynthesizedCue.Tone(cue, id, "SE_NORMAL", 150)]);
        _ = AudioEngine.AddCueSheet(cue, path, null).Data ?? throw new InvalidOperationException($"The hit sound '{cue}' does not load.");
    }

    /// <summary>The presentation the player hooks on the engine and on every judged note.</summary>
    private sealed class Presentation
    {
        private readonly UI _hud;
        private readonly LongNoteBandManager _bands;
        private readonly NoteEffectManager _effects = new();
        private float _particleDeltaTime;

        public Presentation(HeadlessHost host, DenseNoteFrame frame)
        {
            // The player's template builds the HUD and the lanes' capturers and spawners the bands are laid along. Its
            // own engine stays idle; its cameras and capturers are switched off, since the frame's own draw the notes.
            var player = DenseNoteFrame.Template(Tolvane.View.LivePerformance.EntryPoint.PlayerPrefabPath).Instantiate().GetComponent<Player>()!;
            foreach (var camera in player.CameraManager!.SceneObject.GetComponentsInChildren<Camera>())
            {
                camera.Enabled = false;
            }

            // The frame's lanes: six buttons.
            player.NoteCapturerManager!.ChangeFormation(player.GetNoteLoci((DenseNoteFrame.Lanes + 3) / 4));
            foreach (var capturer in player.NoteCapturers)
            {
                capturer.SceneObject.SetActive(false);
            }

            _hud = player.UI!;
            _bands = new LongNoteBandManager(Tolvane.DM.LiveLogicDM.LongNoteBandPrefabAssetPath);
            var loads = new MixedAsyncOperation([_bands.LoadAssetsAsync(), _effects.LoadAssetsAsync(frame.Commands)]);
            host.RunUntil(() => loads.IsDone, 120, "the bands' and hit effects' templates");
            _bands.Bind(player, frame.Engine);
            _bands.InititalizeBands(frame.Commands);
            _effects.CollectParticles();
            frame.Engine.PostNoteSpawn += _bands.PostNoteSpawn;
            frame.Engine.OnUpdateEnd += _bands.UpdateAll;
            frame.Live.NotePosted += Post;
        }

        /// <summary>As the camera manager does: the particles advance every second frame by the time of both.</summary>
        public void SimulateParticles(int frameCount)
        {
            if (frameCount % 2 == 1)
            {
                _effects.SimulateParticles(_particleDeltaTime);
                _particleDeltaTime = 0f;
            }

            _particleDeltaTime += Time.DeltaTime;
        }

        private void Post(NoteCommand command, NoteResult result)
        {
            _hud.TapAccuracyTextEffect?.PlayEffect(command, result);
            _bands.PostNoteProcessHandler(command, result);
            _hud.PlayLabelEffect(command, result);
            _effects.PostNoteProcessHandler(command, result);
            _hud.ComboBoard?.ComboChangedEventHandler();
            _hud.ScoreBoard?.PostNoteProcessHandler(command.TrackIndex);
        }
    }
}
