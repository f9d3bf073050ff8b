using ContentBuilder.Idols;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.CharacterModels;
using Engine.Hosting;
using Game.Tests.Core.Loader;
using Game.Tests.Core.Sound;
using Game.Tests.Idol.Model;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;

namespace Game.Tests.Idol.Live2D;

/// <summary>Idol models built from the builder's demo model for a sample suit, voice-motions and clips made by hand, and a scripted voice output.</summary>
internal static class TestIdols
{
    /// <summary>The first sample suit of idol 1.</summary>
    public const int Suit = IdolSample.CorrectedSuitId;

    /// <summary>The sample's sound tables, the voice sheets' table without rows: each test voice is a sheet of its own.</summary>
    public static MasterTable[] SoundTables =>
    [
        .. LiveSample.Tables().Where(static table => table.Name.StartsWith("m_sound_", StringComparison.Ordinal)),
        LiveSample.Tables().Single(static table => table.Name == "m_asset_sound_sheet") with { Rows = [] },
    ];

    /// <summary>The idol, card and sound tables open, a user logged in whose favourite idol 1 wears the suit, the scheduler made and the test voices installed.</summary>
    public static void Prepare(MasterDbFolder db, params MasterTable[] tables)
    {
        new IdolRecordTables(db).Open([.. SoundTables, .. tables]);
        IdolRecordTables.LogInWearing(1, (1, Suit));
        Scheduler.Instance.EnsureCreation();
        SoundTestContent.Install();
    }

    /// <summary>
    /// <see cref="Prepare"/>, then the whole sample open, each test voice a sheet of its own, for the touch and idle
    /// rules that read the user's level and the lives; and the demo models installed.
    /// </summary>
    public static void PrepareWithSample(MasterDbFolder db)
    {
        ArgumentNullException.ThrowIfNull(db);
        Prepare(db);
        var sample = MasterContent.Sample();
        var sheets = SoundTables.Single(static table => table.Name == "m_asset_sound_sheet");
        TestMasterDatabase.Open(Directory.CreateDirectory(Path.Combine(db.Folder, "sample-master")).FullName, new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables = [.. sample.Tables.Where(table => table.Name != sheets.Name), sheets],
        });
        IdolContent.Install();
    }

    /// <summary>A model of the suit from the common template, initialised as the factory does, without its extra parts.</summary>
    public static IdolModel Build(int suitId = Suit, string name = "Idol", Engine.Rendering.Texture2D[]? textures = null)
    {
        var suit = new Suit(suitId);
        var root = Resources.Load<SceneObjectTemplate>(AssetPath.Live2DBasePrefabPath)!.Instantiate();
        root.Name = name;
        var model = root.GetComponent<IdolModel>()!;
        model.Initialize(suit, CharacterModelData.Read(DemoIdolModel.Build(), suit.ModelName), DemoPhysics.Document(), textures ?? IdolModelFixtures.Textures(), null, suit.ColliderPartNames);
        return model;
    }

    /// <summary>A voice-motion of the voice (none when null) and the patterns, each a start time in seconds and its motions.</summary>
    public static VoiceMotion VoiceMotion(string? voice, params (float Time, Motion[] Motions)[] patterns) =>
        new("vm_test", 0f, voice, 100, null, [.. patterns.Select((p, i) => new VoiceMotionPattern($"vmp_{i}", (int)(p.Time * 1000f), new MotionPattern([.. p.Motions])))]);

    /// <summary>A motion of a clip on a layer, its time and fade in seconds.</summary>
    public static Motion Motion(string path, MotionType type, float time = 0f, float fade = 0f, bool loop = false, bool fitPrevious = false) =>
        new(0, time, fade, path, loop, fitPrevious, type);

    /// <summary>A clip holding one value on a parameter (or part) for its length.</summary>
    public static MotionClip Still(string name, string path, float value, float length = 1f, bool loop = false)
    {
        var clip = new MotionClip(name);
        clip.SetCurve(path, [new Keyframe(0f, value), new Keyframe(length, value)]);
        clip.SetStopTime(length);
        clip.SetLoop(loop);
        return clip;
    }

    /// <summary>Clips of the motions' paths, each a still on the body's angle, one second long unless named otherwise.</summary>
    public static Dictionary<string, MotionClip> Clips(VoiceMotion voiceMotion, float length = 1f) =>
        EventGroupFactory.GetAnimationClipPaths(voiceMotion).ToDictionary(path => path, path => Still(path, "Parameter/PARAM_ANGLE_Z", 1f, length), StringComparer.Ordinal);

    /// <summary>Steps frames, each after the loader's started jobs have ended, until the condition holds, within 600 frames.</summary>
    public static void RunLoads(HeadlessHost host, Func<bool> condition, string description) => host.RunLoadsUntil(condition, 600, description);

    /// <summary>The voice output a test scripts: whether the channel plays and its loudness.</summary>
    public sealed class ScriptedOutput : IIdolVoiceOutput
    {
        public bool Playing { get; set; } = true;

        public float Level { get; set; }

        public bool IsPlaying(string idolName) => Playing;

        public float GetSpectureLevel0(string idolName) => Level;
    }
}
