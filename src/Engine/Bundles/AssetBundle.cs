using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Animation;
using Engine.Rendering;
using Engine.Storage;
using Engine.Text;

namespace Engine.Bundles;

/// <summary>An opened container of named assets: textures, sprites, fonts, texts and bytes, materials, templates and data objects.</summary>
/// <remarks>
/// <para>Assets are made on first load and kept, so loading a name twice gives the same object. A sprite or material
/// names its texture, found in the same bundle first and then in any other bundle open beside it. Unloading closes
/// the bundle; the objects already loaded stay usable unless the unload asks to free them. Loads may come from
/// several threads; two threads making one asset at once both get the one made first.</para>
/// <para>A bundle opened while a loop runs (on its main thread, or on a thread its work started) is open in that loop
/// only, so every loop starts with none open; one opened where no loop runs is open in the process.</para>
/// </remarks>
public sealed class AssetBundle
{
    // An entry's kind byte, a name of at least its length byte, and its payload length.
    private const int MinEntryBytes = 1 + 1 + sizeof(int);

    private static readonly LoopShared<OpenBundleList> Opened = new(LoopScope.Application, static () => new OpenBundleList());

    private readonly Lock _gate = new();
    private readonly OpenBundleList _openIn;
    private readonly List<(BundleEntryKind Kind, string Name, byte[] Payload)> _entries;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private bool _unloaded;

    private AssetBundle(List<(BundleEntryKind Kind, string Name, byte[] Payload)> entries, OpenBundleList openIn)
    {
        _entries = entries;
        _openIn = openIn;
    }

    /// <summary>How many bundles are open in the reaching loop, or in the process where no loop runs.</summary>
    public static int OpenCount => Opened.Value.Count;

    /// <summary>Whether <see cref="Unload"/> has closed the bundle.</summary>
    public bool IsUnloaded => _unloaded;

    /// <summary>Opens a bundle from its bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a bundle (wrong key, damaged or truncated data).</exception>
    public static AssetBundle Open(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var openIn = Opened.Value;
        var bundle = new AssetBundle(ReadEntries(bytes), openIn);
        openIn.Add(bundle);
        return bundle;
    }

    /// <summary>Opens a bundle from its bytes as a request; the request is done when this returns.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] bytes) => new(bytes);

    /// <summary>The names of all assets, in bundle order.</summary>
    public IReadOnlyList<string> GetAllAssetNames() => [.. _entries.Select(entry => entry.Name)];

    /// <summary>The asset of the name as <typeparamref name="T"/>, or none when there is none of that type.</summary>
    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>The asset of the name when it is of <paramref name="type"/>, or none.</summary>
    /// <remarks>A texture asked for by a sprite's name is the sprite's texture: a picture made a sprite is still a picture.</remarks>
    /// <exception cref="InvalidOperationException">The bundle is unloaded.</exception>
    /// <exception cref="InvalidDataException">The asset's stored data is damaged, or a texture it needs is in no open bundle.</exception>
    public object? LoadAsset(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        int index;
        bool spriteTexture;
        lock (_gate)
        {
            ThrowIfUnloaded();
            index = _entries.FindIndex(entry => entry.Name == name);
            if (index < 0)
            {
                return null;
            }

            spriteTexture = type == typeof(Texture2D) && _entries[index].Kind == BundleEntryKind.Sprite;
            if (!spriteTexture && !Holds(_entries[index], type, byName: true))
            {
                return null;
            }
        }

        return spriteTexture ? ((Sprite)Load(index)).Texture : Load(index);
    }

    /// <summary>Every asset of <typeparamref name="T"/> in bundle order.</summary>
    public T[] LoadAllAssets<T>()
        where T : class => [.. LoadAllAssets(typeof(T)).Cast<T>()];

    /// <summary>Every asset of <paramref name="type"/> in bundle order.</summary>
    /// <exception cref="InvalidOperationException">The bundle is unloaded.</exception>
    /// <exception cref="InvalidDataException">An asset's stored data is damaged, or a texture it needs is in no open bundle.</exception>
    public object[] LoadAllAssets(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        int[] indices;
        lock (_gate)
        {
            ThrowIfUnloaded();
            indices = [.. Enumerable.Range(0, _entries.Count).Where(i => Holds(_entries[i], type, byName: false))];
        }

        return [.. indices.Select(Load)];
    }

    /// <summary><see cref="LoadAllAssets(Type)"/> as a request; the request is done when this returns.</summary>
    public AssetBundleRequest LoadAllAssetsAsync<T>()
        where T : class => new(() => LoadAllAssets(typeof(T)));

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> its loaded textures and fonts are freed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        _openIn.Remove(this);
        lock (_gate)
        {
            _unloaded = true;
            _entries.Clear();
            if (unloadAllLoadedObjects)
            {
                foreach (var disposable in _loaded.Values.OfType<IDisposable>())
                {
                    disposable.Dispose();
                }
            }

            _loaded.Clear();
        }
    }

    /// <summary>The bundles open in the reaching loop, or in the process where no loop runs.</summary>
    internal static AssetBundle[] OpenBundles() => Opened.Value.Snapshot();

    /// <summary>Lets go of the loaded objects, handing back weak references to them, so what nothing else holds can be collected.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal List<(string Name, WeakReference Asset)> ReleaseLoaded()
    {
        lock (_gate)
        {
            var released = _loaded.Select(pair => (pair.Key, new WeakReference(pair.Value))).ToList();
            _loaded.Clear();
            return released;
        }
    }

    /// <summary>Takes back the released objects still alive, unless made again meanwhile.</summary>
    internal void RestoreLoaded(List<(string Name, WeakReference Asset)> released)
    {
        lock (_gate)
        {
            foreach (var (name, asset) in released)
            {
                if (!_unloaded && asset.Target is { } alive)
                {
                    _loaded.TryAdd(name, alive);
                }
            }
        }
    }

    /// <summary>Closes every bundle open in the reaching loop, keeping loaded objects; for tests.</summary>
    internal static void UnloadAll()
    {
        foreach (var bundle in Opened.Value.Snapshot())
        {
            bundle.Unload(false);
        }
    }

    // A data asset of an unregistered type, asked for by name, is loaded whatever the type asked, so that its load
    // fails naming the stored type and version; a load of every asset of a type passes it by.
    private static bool Holds((BundleEntryKind Kind, string Name, byte[] Payload) entry, Type type, bool byName) => entry.Kind == BundleEntryKind.Data
        ? DataAssets.TypeOf(entry.Payload) is { } data ? type.IsAssignableFrom(data) : byName || type == typeof(object)
        : type.IsAssignableFrom(TypeOf(entry.Kind));

    private static Type TypeOf(BundleEntryKind kind) => kind switch
    {
        BundleEntryKind.Texture => typeof(Texture2D),
        BundleEntryKind.Sprite => typeof(Sprite),
        BundleEntryKind.Font => typeof(Font),
        BundleEntryKind.Text or BundleEntryKind.Bytes => typeof(TextAsset),
        BundleEntryKind.Material => typeof(Material),
        BundleEntryKind.Template => typeof(SceneObjectTemplate),
        BundleEntryKind.AnimationStateMachine => typeof(AnimationStateMachine),
        _ => typeof(void),
    };

    private static List<(BundleEntryKind Kind, string Name, byte[] Payload)> ReadEntries(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, false), Encoding.UTF8);
            if (bytes.Length < 12 || reader.ReadUInt32() != BundleFormat.Magic)
            {
                throw new InvalidDataException($"The {bytes.Length} bytes are not an asset bundle: the bundle mark is missing (wrong key or damaged data).");
            }

            var version = reader.ReadInt32();
            if (version != BundleFormat.Version)
            {
                throw new InvalidDataException($"Asset bundle version {version} is not supported; this engine reads version {BundleFormat.Version}.");
            }

            var count = reader.ReadCount(MinEntryBytes, "The asset bundle", "entries");
            var entries = new List<(BundleEntryKind, string, byte[])>(count);
            for (var i = 0; i < count; i++)
            {
                var kind = (BundleEntryKind)reader.ReadByte();
                var name = reader.ReadString();
                if (!Enum.IsDefined(kind))
                {
                    throw new InvalidDataException($"Asset bundle entry {i} ('{name}') has the unknown kind {(byte)kind}.");
                }

                entries.Add((kind, name, reader.ReadSizedBytes($"Asset bundle entry {i} ('{name}')")));
            }

            return entries;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            // Cut short, or a name whose length prefix does not decode or is negative.
            throw new InvalidDataException($"The asset bundle is damaged or cut short: {e.Message}", e);
        }
    }

    // The bundles open beside this one, wherever the asking thread runs.
    private object? FindInOtherBundles(string name, Type type) =>
        _openIn.Snapshot().Where(bundle => bundle != this).Select(bundle => bundle.LoadAsset(name, type)).FirstOrDefault(asset => asset is not null);

    private void ThrowIfUnloaded()
    {
        if (_unloaded)
        {
            throw new InvalidOperationException("The asset bundle has been unloaded; load it again to take assets from it.");
        }
    }

    // Made outside the lock: making may take assets of other bundles, and waiting for another bundle's lock
    // while holding this one lets two bundles that use each other's assets wait on each other for ever.
    private object Load(int index)
    {
        (BundleEntryKind Kind, string Name, byte[] Payload) entry;
        lock (_gate)
        {
            ThrowIfUnloaded();
            entry = _entries[index];
            if (_loaded.TryGetValue(entry.Name, out var loaded) && !IsSpent(loaded))
            {
                return loaded;
            }
        }

        var made = Make(entry.Kind, entry.Name, entry.Payload);
        lock (_gate)
        {
            if (_unloaded)
            {
                return made;
            }

            if (_loaded.TryGetValue(entry.Name, out var first) && !IsSpent(first))
            {
                // Another thread made it meanwhile; the first one made stays, so a name gives one object.
                (made as IDisposable)?.Dispose();
                return first;
            }

            _loaded[entry.Name] = made;
            return made;
        }
    }

    // A texture its user disposed is made again from the bundle, so that a later user does not draw a freed one.
    private static bool IsSpent(object loaded) => loaded is Texture2D { IsDisposed: true };

    private object Make(BundleEntryKind kind, string name, byte[] payload)
    {
        try
        {
            return kind switch
            {
                BundleEntryKind.Texture => ImageDecoder.Decode(payload, name),
                BundleEntryKind.Text or BundleEntryKind.Bytes => new TextAsset(name, payload),
                BundleEntryKind.Template => MakeTemplate(payload),
                _ => MakeFromReader(kind, name, payload),
            };
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            throw new InvalidDataException($"Asset '{name}' of the bundle is damaged or cut short: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            // The stored values are the arguments here: a rectangle outside its texture, a face that is no font.
            throw new InvalidDataException($"Asset '{name}' of the bundle holds values it cannot be made of: {e.Message}", e);
        }
    }

    private object MakeFromReader(BundleEntryKind kind, string name, byte[] payload)
    {
        using var reader = new BinaryReader(new MemoryStream(payload, false), Encoding.UTF8);
        switch (kind)
        {
            case BundleEntryKind.Sprite:
                var texture = TextureNamed(reader.ReadString(), name);
                var rect = new Rect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                var pixelsPerUnit = reader.ReadSingle();
                var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                if (!float.IsFinite(rect.X + rect.Y + rect.Width + rect.Height + pivot.X + pivot.Y + pixelsPerUnit + border.X + border.Y + border.Z + border.W))
                {
                    throw new InvalidDataException($"Sprite '{name}' holds a value that is not a finite number.");
                }

                var sprite = Sprite.Create(texture, rect, pivot, pixelsPerUnit, border);
                sprite.Name = name;
                return sprite;
            case BundleEntryKind.Font:
                var fontSize = reader.ReadInt32();
                var faces = new byte[reader.ReadCount(sizeof(int), $"Font '{name}'", "faces")][];
                for (var i = 0; i < faces.Length; i++)
                {
                    faces[i] = reader.ReadSizedBytes($"Face {i} of font '{name}'");
                }

                return Font.FromBytes(name, faces, fontSize);
            case BundleEntryKind.Material:
                var material = new Material(name, reader.ReadString())
                {
                    Color = new Color(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
                };
                var textureName = reader.ReadString();
                if (textureName.Length > 0)
                {
                    material.MainTexture = TextureNamed(textureName, name);
                }

                var floatCount = reader.ReadCount(sizeof(byte) + sizeof(float), $"Material '{name}'", "float properties");
                for (var i = 0; i < floatCount; i++)
                {
                    material.SetFloat(reader.ReadString(), reader.ReadSingle());
                }

                return material;
            case BundleEntryKind.Data:
                return DataAssets.Read(reader, name);
            case BundleEntryKind.AnimationStateMachine:
                return AnimationStateMachineFormat.Read(reader, name, (assetName, type) => LoadAsset(assetName, type) ?? FindInOtherBundles(assetName, type));
            default:
                throw new InvalidDataException($"Asset '{name}' has an unknown kind {(byte)kind}.");
        }
    }

    private SceneObjectTemplate MakeTemplate(byte[] payload)
    {
        using var reader = new BinaryReader(new MemoryStream(payload, false), Encoding.UTF8);
        var template = TemplateSerializer.Read(reader);
        template.AssetSource = (assetName, type) =>
        {
            var own = _unloaded ? null : LoadAsset(assetName, type);
            return own ?? FindInOtherBundles(assetName, type);
        };
        TemplateInstantiator.CheckLimits(template);
        TemplateInstantiator.BindAssets(template);
        return template;
    }

    private Texture2D TextureNamed(string textureName, string user)
    {
        int index;
        lock (_gate)
        {
            index = _entries.FindIndex(entry => entry.Name == textureName && entry.Kind == BundleEntryKind.Texture);
        }

        var texture = index >= 0 ? (Texture2D)Load(index) : FindInOtherBundles(textureName, typeof(Texture2D)) as Texture2D;
        return texture ?? throw new InvalidDataException($"Asset '{user}' needs texture '{textureName}', which no open bundle holds.");
    }
}
