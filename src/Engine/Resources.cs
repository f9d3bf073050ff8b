using Engine.Bundles;
using Engine.Rendering;

namespace Engine;

/// <summary>The application's built-in resources, loaded by path and kept once loaded.</summary>
/// <remarks>
/// Resources come from factories registered under a path, from added bundles (an asset's name is its path), or from
/// files under registered folders: a path names a
/// file without its extension ("ui/frame" finds "ui/frame.png"). Images (.png, .jpg, .jpeg, .webp) load as
/// <see cref="Texture2D"/>, or as a <see cref="Sprite"/> of the whole image when a sprite is asked for. Safe to call
/// from any thread.
/// </remarks>
public static class Resources
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg", ".webp"];
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Path, Type Type), object> Loaded = [];
    private static readonly List<string> Folders = [];
    private static readonly List<AssetBundle> Bundles = [];

    /// <summary>Registers a factory for a path; the first load runs it.</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Gate)
        {
            Factories[Normalize(path)] = factory;
        }
    }

    /// <summary>Adds a folder whose files load by their relative path.</summary>
    public static void AddFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        lock (Gate)
        {
            Folders.Add(Path.GetFullPath(folder));
        }
    }

    /// <summary>Adds an open bundle whose assets load by their names as paths; bundles added earlier are asked first.</summary>
    /// <remarks>A bundle unloaded later is skipped; what was loaded from it stays loaded.</remarks>
    public static void AddBundle(AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        lock (Gate)
        {
            Bundles.Add(bundle);
        }
    }

    /// <summary>The resource at the path as the type asked for, or none when there is no such resource of that type.</summary>
    /// <exception cref="InvalidDataException">The file exists but cannot be decoded.</exception>
    public static T? Load<T>(string path)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var key = (Normalize(path), typeof(T));
        lock (Gate)
        {
            if (Loaded.TryGetValue(key, out var cached))
            {
                return (T)cached;
            }

            if (Create<T>(key.Item1) is not { } created)
            {
                return null;
            }

            Loaded[key] = created;
            return created;
        }
    }

    /// <summary>Loads the resource at the path as the type asked for, as a request that completes with it or with none.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class => new(() => Load<T>(path));

    /// <summary>Forgets every registration and loaded resource; for tests.</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            Factories.Clear();
            Loaded.Clear();
            Folders.Clear();
            Bundles.Clear();
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static T? Create<T>(string path)
        where T : class
    {
        if (Factories.TryGetValue(path, out var factory))
        {
            return factory() as T;
        }

        foreach (var bundle in Bundles)
        {
            if (!bundle.IsUnloaded && bundle.LoadAsset<T>(path) is { } asset)
            {
                return asset;
            }
        }

        foreach (var folder in Folders)
        {
            foreach (var extension in ImageExtensions)
            {
                var file = Path.Combine(folder, path + extension);
                if (File.Exists(file))
                {
                    var texture = ImageDecoder.Decode(File.ReadAllBytes(file), path);
                    return typeof(T) == typeof(Sprite) ? Sprite.Create(texture) as T : texture as T;
                }
            }
        }

        return null;
    }
}
