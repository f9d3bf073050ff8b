using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Sulvex.NovelKit;

namespace Benchmarks.UiKit;

/// <summary>A headless novel engine whose scripts come from memory and whose player can run one run of commands on demand.</summary>
internal sealed class NovelScene : IAdvResourceLoader
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public NovelScene()
    {
        Host = new HeadlessHost();
        var root = new SceneObject("Novel");
        root.SetActive(false);
        root.AddComponent<AdvScenarioStatusManager>();
        Player = root.AddComponent<BenchPlayer>();
        Engine = root.AddComponent<AdvMainEngine>();
        root.SetActive(true);
        Engine.SetCustomLoader(this);
    }

    public HeadlessHost Host { get; }

    public AdvMainEngine Engine { get; }

    public BenchPlayer Player { get; }

    public void Add(string name, byte[] bytes) => _files[name] = bytes;

    public T? Load<T>(string assetName, Func<T?>? fallback = null)
        where T : class =>
        _files.TryGetValue(assetName, out var bytes) && new TextAsset(assetName, bytes) is T asset ? asset : fallback?.Invoke();

    /// <summary>A player whose run a benchmark calls directly.</summary>
    internal sealed class BenchPlayer : AdvScenarioPlayer
    {
        public void Run() => ExecuteNextCommand(false);
    }
}
