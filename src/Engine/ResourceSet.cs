using Engine.Bundles;
using Engine.Rendering;

namespace Engine;

/// <summary>One set of registered resources (factories, bundles, folders) with what was loaded from it; its owner locks.</summary>
internal sealed class ResourceSet
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg", ".webp"];

    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, Type Type), object> _loaded = [];
    private readonly List<string> _folders = [];
    private readonly List<AssetBundle> _bundles = [];

    public void Register(string path, Func<object> factory) => _factories[path] = factory;

    public void AddFolder(string folder) => _folders.Add(folder);

    public void AddBundle(AssetBundle bundle) => _bundles.Add(bundle);

    /// <summary>The resource at the normalised path, kept once loaded; none when the set has no such resource of that type.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        var key = (path, typeof(T));
        if (_loaded.TryGetValue(key, out var cached))
        {
            return (T)cached;
        }

        if (Create<T>(path) is not { } created)
        {
            return null;
        }

        _loaded[key] = created;
        return created;
    }

    public void Clear()
    {
        _factories.Clear();
        _loaded.Clear();
        _folders.Clear();
        _bundles.Clear();
    }

    private T? Create<T>(string path)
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
