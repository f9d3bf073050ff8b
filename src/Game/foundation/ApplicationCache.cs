namespace Mirrane;

/// <summary>The typed store for the whole run of the application, on a scene object that survives scene loads.</summary>
/// <remarks>Any thread may use it; the first <see cref="Instance"/> creates it on the main thread.</remarks>
public sealed class ApplicationCache : CacheComponent
{
    private static readonly CacheLifecycle<ApplicationCache> Lifecycle = new(nameof(ApplicationCache), keepAcrossSceneLoads: true);

    /// <summary>The live cache, created first when there is none; none only while the application quits.</summary>
    public static ApplicationCache? Instance => Lifecycle.GetOrCreate();

    /// <summary>Whether the cache exists; never creates it.</summary>
    public static bool IsAlive => Lifecycle.IsAlive;

    /// <summary>The live cache, created first when there is none.</summary>
    /// <exception cref="InvalidOperationException">The application is quitting and the cache is gone.</exception>
    internal static ApplicationCache Require() =>
        Instance ?? throw new InvalidOperationException("The application cache is gone: the application is quitting.");

    protected override void OnDestroy() => Lifecycle.OnDestroyed(this);
}
