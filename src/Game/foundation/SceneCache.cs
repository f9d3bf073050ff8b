namespace Mirrane;

/// <summary>The typed store for the life of one scene: its object belongs to the scene active when it was created.</summary>
/// <remarks>Any thread may use it; the first <see cref="Instance"/> creates it on the main thread.</remarks>
public sealed class SceneCache : CacheComponent
{
    private static readonly CacheLifecycle<SceneCache> Lifecycle = new(nameof(SceneCache), keepAcrossSceneLoads: false);

    /// <summary>The live cache, created first when there is none; none only while the application quits.</summary>
    public static IMemory? Instance => Lifecycle.GetOrCreate();

    /// <summary>Whether the cache exists; never creates it.</summary>
    public static bool IsAlive => Lifecycle.IsAlive;

    protected override void OnDestroy() => Lifecycle.OnDestroyed(this);
}
