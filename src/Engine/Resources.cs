using Engine.Bundles;
using Engine.CharacterModels;

namespace Engine;

/// <summary>The application's built-in resources, loaded by path and kept once loaded.</summary>
/// <remarks>
/// <para>Resources come from factories registered under a path, from added bundles (an asset's name is its path), or
/// from files under registered folders: a path names a file without its extension ("ui/frame" finds "ui/frame.png").
/// Images (.png, .jpg, .jpeg, .webp) load as <see cref="Rendering.Texture2D"/>, or as a <see cref="Rendering.Sprite"/>
/// of the whole image when a sprite is asked for. Safe to call from any thread.</para>
/// <para>What is registered while a loop runs (on the calling thread, or the loop whose work started it) belongs to
/// that loop: its loads ask it first and it goes with the loop, so loops that follow one another or run side by
/// side never see each other's. What is registered where no loop runs, or as built-in, serves every loop. Each
/// loop keeps what it loaded, so loops never share a loaded object, as separate runs of the program do not.</para>
/// </remarks>
public static class Resources
{
    private static readonly Lock Gate = new();
    /// <summary>The built-in font name that scripts and tools written for other engines ask for; it gives the loop's shipped sans-serif font.</summary>
    public const string BuiltInSansSerifFontName = "Arial.ttf";

    private static readonly ResourceSet Process = NewProcessSet();

    static Resources() => CharacterModelMaterials.RegisterBuiltIns();

    /// <summary>Registers a factory for a path; the first load runs it.</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Gate)
        {
            Cache().Register(Normalize(path), factory);
        }
    }

    /// <summary>Registers a factory for a path that every loop of the process sees, as the application's own content.</summary>
    public static void RegisterBuiltIn(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Gate)
        {
            Process.Register(Normalize(path), factory);
        }
    }

    /// <summary>Adds a folder whose files load by their relative path.</summary>
    public static void AddFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        lock (Gate)
        {
            Cache().AddFolder(Path.GetFullPath(folder));
        }
    }

    /// <summary>Adds an open bundle whose assets load by their names as paths; bundles added earlier are asked first.</summary>
    /// <remarks>A bundle unloaded later is skipped; what was loaded from it stays loaded.</remarks>
    public static void AddBundle(AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        lock (Gate)
        {
            Cache().AddBundle(bundle);
        }
    }

    /// <summary>The resource at the path as the type asked for, or none when there is no such resource of that type.</summary>
    /// <exception cref="InvalidDataException">The file exists but cannot be decoded.</exception>
    public static T? Load<T>(string path)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var normalized = Normalize(path);
        lock (Gate)
        {
            var cache = Cache();
            if (cache.Cached<T>(normalized) is { } cached)
            {
                return cached;
            }

            var own = cache == Process ? null : cache.Create<T>(normalized);
            if ((own ?? Process.Create<T>(normalized)) is not { } created)
            {
                return null;
            }

            cache.Keep(normalized, created);
            return created;
        }
    }

    /// <summary>Every resource of the type under the folder, at any depth, in path order.</summary>
    /// <exception cref="InvalidDataException">A file under the folder exists but cannot be decoded.</exception>
    public static T[] LoadAll<T>(string folder)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(folder);
        var prefix = Normalize(folder) is { Length: > 0 } normalized ? normalized + "/" : string.Empty;
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        lock (Gate)
        {
            Process.AddPathsUnder(prefix, paths);
            if (EngineLoop.Ambient is { LoopResources: { } own })
            {
                own.AddPathsUnder(prefix, paths);
            }
        }

        return [.. paths.Select(Load<T>).OfType<T>()];
    }

    /// <summary>Drops what only the engine's caches hold: the resources this loop loaded and the objects its open bundles made.</summary>
    /// <remarks>
    /// Anything else that holds an asset keeps it (a material its texture, a component its sprite, the latest frame's
    /// drawing what it drew), and it stays cached, so a later load gives the same object. A dropped asset is
    /// collected and the window frees its GPU copy at the next frame; a later load makes it anew. Main thread only;
    /// it runs a full garbage collection, so call it at a pause such as the end of a scene's loading.
    /// </remarks>
    public static void UnloadUnusedAssets()
    {
        List<((string Path, Type Type) Key, WeakReference Asset)> resources;
        lock (Gate)
        {
            resources = Cache().Release();
        }

        var bundles = AssetBundle.OpenBundles();
        var loaded = bundles.Select(bundle => bundle.ReleaseLoaded()).ToArray();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        for (var i = 0; i < bundles.Length; i++)
        {
            bundles[i].RestoreLoaded(loaded[i]);
        }

        lock (Gate)
        {
            Cache().Restore(resources);
        }
    }

    /// <summary>Loads the resource at the path as the type asked for, as a request that completes with it or with none.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class => new(() => Load<T>(path));

    // No Arial ships: the name serves the shipped sans-serif faces, one font per loop as the default font is.
    private static ResourceSet NewProcessSet()
    {
        var set = new ResourceSet();
        set.Register(BuiltInSansSerifFontName, static () => Text.Font.Default);
        return set;
    }

    // The set that registers and keeps the loads of the calling loop, or the process's where none runs.
    private static ResourceSet Cache() => EngineLoop.Ambient is { } loop ? loop.LoopResources ??= new ResourceSet() : Process;

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
