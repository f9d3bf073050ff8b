using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using Engine.Bundles;
using Engine.Rendering;

namespace Engine;

/// <summary>One set of registered resources (factories, bundles, folders) and a cache of what its owner loaded; its owner locks.</summary>
internal sealed class ResourceSet
{
    private static readonly ImmutableArray<string> ImageExtensions = [".png", ".jpg", ".jpeg", ".webp"];

    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, Type Type), object> _loaded = [];
    private readonly List<string> _folders = [];
    private readonly List<AssetBundle> _bundles = [];

    public void Register(string path, Func<object> factory) => _factories[path] = factory;

    public void AddFolder(string folder) => _folders.Add(folder);

    public void AddBundle(AssetBundle bundle) => _bundles.Add(bundle);

    /// <summary>What this set's owner loaded at the normalised path as that type, or none.</summary>
    public T? Cached<T>(string path)
        where T : class => _loaded.TryGetValue((path, typeof(T)), out var cached) ? (T)cached : null;

    /// <summary>Lets go of everything loaded, handing back weak references to it, so what nothing else holds can be collected.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public List<((string Path, Type Type) Key, WeakReference Asset)> Release()
    {
        var released = _loaded.Select(pair => (pair.Key, new WeakReference(pair.Value))).ToList();
        _loaded.Clear();
        return released;
    }

    /// <summary>Takes back what was released and is still alive, unless loaded again meanwhile.</summary>
    public void Restore(List<((string Path, Type Type) Key, WeakReference Asset)> released)
    {
        foreach (var (key, asset) in released)
        {
            if (asset.Target is { } alive)
            {
                _loaded.TryAdd(key, alive);
            }
        }
    }

    public void Keep<T>(string path, T loaded)
        where T : class => _loaded[(path, typeof(T))] = loaded;

    /// <summary>Adds the normalised paths of this set's resources under the folder ("a/b/" for folder "a/b"), at any depth.</summary>
    public void AddPathsUnder(string prefix, ISet<string> into)
    {
        foreach (var path in _factories.Keys)
        {
            AddIfUnder(path, prefix, into);
        }

        foreach (var bundle in _bundles)
        {
            if (!bundle.IsUnloaded)
            {
                foreach (var name in bundle.GetAllAssetNames())
                {
                    AddIfUnder(name, prefix, into);
                }
            }
        }

        foreach (var folder in _folders)
        {
            var under = Path.Combine(folder, prefix);
            if (!Directory.Exists(under))
            {
                continue;
            }

            foreach (var file in Directory.EnumerateFiles(under, "*", SearchOption.AllDirectories))
            {
                if (ImageExtensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
                {
                    var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
                    into.Add(relative[..^Path.GetExtension(file).Length]);
                }
            }
        }
    }

    private static void AddIfUnder(string path, string prefix, ISet<string> into)
    {
        if (path.StartsWith(prefix, StringComparison.Ordinal))
        {
            into.Add(path);
        }
    }

    /// <summary>A new load of the resource at the normalised path from this set's registrations; none when it has no such resource of that type.</summary>
    public T? Create<T>(string path)
        where T : class
    {
        if (_factories.TryGetValue(path, out var factory))
        {
            return factory() as T;
        }

        foreach (var bundle in _bundles)
        {
            if (!bundle.IsUnloaded && bundle.LoadAsset<T>(path) is { } asset)
            {
                return asset;
            }
        }

        foreach (var folder in _folders)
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
