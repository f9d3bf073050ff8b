using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Sulvex.NovelKit;

namespace Benchmarks.UiKit;

/// <summary>A headless novel engine whose scripts come from memory and whose player can run one run of commands on demand.</summary>
internal sealed class NovelScene : IAdvResourceLoader
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Action _run;

    /// <summary>The kit's status manager and player.</summary>
    public NovelScene()
        : this(static root =>
        {
            root.AddComponent<AdvScenarioStatusManager>();
            return root.AddComponent<BenchPlayer>().Run;
        })
    {
    }

    /// <param name="addPlayer">Adds the status manager and the player to the engine's object before the engine wakes; returns the player's run.</param>
    public NovelScene(Func<SceneObject, Action> addPlayer)
    {
        ArgumentNullException.ThrowIfNull(addPlayer);
        Host = new HeadlessHost();
        var root = new SceneObject("Novel");
        root.SetActive(false);
        _run = addPlayer(root);
        Engine = root.AddComponent<AdvMainEngine>();
        Player = root.GetComponent<AdvScenarioPlayer>() ?? throw new InvalidOperationException("The novel scene was given no player.");
        root.SetActive(true);
        Engine.SetCustomLoader(this);
    }

    public HeadlessHost Host { get; }

    public AdvMainEngine Engine { get; }

    public AdvScenarioPlayer Player { get; }

    public void Add(string name, byte[] bytes) => _files[name] = bytes;

    /// <summary>One run of the player from where it stands: the commands that go on, up to the next wait.</summary>
    public void Run() => _run();

    public T? Load<T>(string assetName, Func<T?>? fallback = null)
        where T : class =>
        _files.TryGetValue(assetName, out var bytes) && new TextAsset(assetName, bytes) is T asset ? asset : fallback?.Invoke();

    /// <summary>A player whose run a benchmark calls directly.</summary>
    private sealed class BenchPlayer : AdvScenarioPlayer
    {
        public void Run() => ExecuteNextCommand(false);
    }
}
