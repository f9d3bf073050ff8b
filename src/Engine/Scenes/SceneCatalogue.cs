using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>The scenes that can be loaded, each a name and the code that builds its content.</summary>
/// <remarks>The builder runs on the main thread; scene objects it creates belong to the scene being built.</remarks>
public sealed class SceneCatalogue
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Adds a scene, or replaces the builder of one already there.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal bool TryGet(string name, [NotNullWhen(true)] out Action<Scene>? build) => _builders.TryGetValue(name, out build);
}
