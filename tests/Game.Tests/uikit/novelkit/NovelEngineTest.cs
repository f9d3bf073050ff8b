using System.Globalization;
using System.Text;
using Engine;
using Engine.Hosting;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit;

/// <summary>
/// A headless host with a novel engine on the virtual clock: scripts come from an in-memory loader, sounds go to a
/// recording sound manager, and the lines "rec X" (go on), "stop X" (ends the run), "reserve" (reserves a choice) and
/// "choice" (shows a choice) are recording commands of a custom parser.
/// </summary>
public abstract class NovelEngineTest : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly List<IDisposable> _held = [];

    protected NovelEngineTest()
        : this(new HeadlessHostOptions())
    {
    }

    /// <param name="options">The host's options, such as its data folder; the frame rate and shipped folder are the test's own.</param>
    protected NovelEngineTest(HeadlessHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Host = new HeadlessHost(options with { TargetFrameRate = 10, ShippedFilesPath = ShippedFolder });
        AdvCommandParser.CustomParser = new RecordingParser(Record);
    }

    protected HeadlessHost Host { get; }

    protected List<string> Record { get; } = [];

    protected TestSoundManager Sound { get; } = new();

    protected TestResourceLoader Files { get; } = new();

    protected virtual string? ShippedFolder => null;

    public void Dispose()
    {
        Host.Dispose();
        _held.ForEach(fixture => fixture.Dispose());
        CultureInfo.CurrentCulture = _culture;
        GC.SuppressFinalize(this);
    }

    /// <summary>Keeps a fixture of the test until the host has ended, then disposes of it.</summary>
    protected T Hold<T>(T fixture)
        where T : IDisposable
    {
        _held.Add(fixture);
        return fixture;
    }

    /// <summary>An engine created with the setting, the test loader and the recording sound manager.</summary>
    protected AdvMainEngine CreateEngine(AdvEngineSetting? setting = null)
    {
        var root = new SceneObject("Novel");
        root.SetActive(false);
        var engine = root.AddComponent<TestAdvMainEngine>();
        engine.Use(new AdvSettingDataManager(setting));
        Furnish(root, engine);
        root.SetActive(true);
        engine.SetSoundManager(Sound);
        engine.SetCustomLoader(Files);
        return engine;
    }

    /// <summary>An engine playing the script from its first scene.</summary>
    protected AdvMainEngine Play(string script, AdvEngineSetting? setting = null)
    {
        Files.Add("test", script);
        var engine = CreateEngine(setting);
        Assert.True(engine.StartScenario(engine.LoadScenario("test")), "the script's first scene did not start");
        return engine;
    }

    /// <summary>Steps frames until the engine stops playing, failing after the given number.</summary>
    protected void RunToEnd(AdvMainEngine engine, int maxFrames = 200)
    {
        for (var i = 0; i < maxFrames && engine.IsPlaying; i++)
        {
            Host.StepFrame();
        }

        Assert.False(engine.IsPlaying, $"the scenario still plays after {maxFrames} frames");
    }

    protected static string Lines(params string[] lines) => string.Join('\n', lines);

    /// <summary>Adds what a scene would set up on the engine's object before the engine starts; nothing here.</summary>
    protected virtual void Furnish(SceneObject root, AdvMainEngine engine)
    {
    }

    /// <summary>An engine whose setting assets a test chooses.</summary>
    protected sealed class TestAdvMainEngine : AdvMainEngine
    {
        public void Use(AdvSettingDataManager settings) => Settings = settings;

        public void Use(AdvDebugStatusManager debugStatusManager) => DebugStatusManager = debugStatusManager;

        /// <summary>Puts a loader in place without loading the backlog's items through it.</summary>
        public void Use(IAdvResourceLoader loader) => Loader = loader;
    }

    private sealed class RecordingParser(List<string> record) : IAdvCustomCommandParser
    {
        public AdvCommandBase? Parse(AdvCommandBase commandBase) => commandBase.Param[0] switch
        {
            "rec" => new RecordingCommand(commandBase, record, true),
            "stop" => new RecordingCommand(commandBase, record, false),
            "reserve" => new ChoiceCommand(commandBase, true),
            "choice" => new ChoiceCommand(commandBase, false),
            _ => commandBase,
        };
    }

    private sealed class RecordingCommand : AdvCommandBase
    {
        private readonly List<string> _record;
        private readonly bool _goOn;

        public RecordingCommand(AdvCommandBase command, List<string> record, bool goOn)
            : base(command)
        {
            _record = record;
            _goOn = goOn;
            Become(CommandType.Custom);
        }

        public override int MaxParameterCount => 2;

        public override bool Execute(AdvMainEngine engine)
        {
            _record.Add(Param.Length > 1 ? Param[1] : Param[0]);
            return _goOn;
        }
    }

    private sealed class ChoiceCommand : AdvCommandBase
    {
        private readonly bool _reserve;

        public ChoiceCommand(AdvCommandBase command, bool reserve)
            : base(command)
        {
            _reserve = reserve;
            Become(reserve ? CommandType.Select : CommandType.Custom);
        }

        public override bool Execute(AdvMainEngine engine)
        {
            engine.StatusManager.State.Wait(AdvPlayStateManager.PlayState.Select, _reserve);
            return _reserve;
        }
    }
}

/// <summary>Records the sounds and voices posted; a voice ends only when the test says so.</summary>
public sealed class TestSoundManager : IAdvSoundManager
{
    public List<string> Posted { get; } = [];

    public Action? VoiceEnd { get; private set; }

    public Action? VoiceMarker { get; private set; }

    public void Post(string sound) => Posted.Add(sound);

    public void Post(string sound, Action endCallbak, Action markerCallback)
    {
        Posted.Add(sound);
        VoiceEnd = endCallbak;
        VoiceMarker = markerCallback;
    }

    /// <summary>How often the voice was stopped.</summary>
    public int Stopped { get; private set; }

    public void StopVoice() => Stopped++;
}

/// <summary>Script assets and other assets by name, counting every load.</summary>
public sealed class TestResourceLoader : IAdvResourceLoader
{
    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<string, object> _assets = [];

    public Dictionary<string, int> Loads { get; } = [];

    public void Add(string name, string text) => _files[name] = Encoding.UTF8.GetBytes(text);

    public void Add(string name, byte[] bytes) => _files[name] = bytes;

    public void AddAsset(string name, object asset) => _assets[name] = asset;

    public T? Load<T>(string assetName, Func<T?>? fallback = null)
        where T : class
    {
        Loads[assetName] = Loads.GetValueOrDefault(assetName) + 1;
        if (_assets.TryGetValue(assetName, out var stored))
        {
            return stored as T ?? fallback?.Invoke();
        }

        return _files.TryGetValue(assetName, out var bytes) && new global::Engine.Bundles.TextAsset(assetName, bytes) is T asset ? asset : fallback?.Invoke();
    }
}
