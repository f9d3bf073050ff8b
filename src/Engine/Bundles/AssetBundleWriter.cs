using System.Collections.ObjectModel;
using System.Numerics;
using System.Text;
using Engine.Animation;

namespace Engine.Bundles;

/// <summary>Builds the bytes of an asset bundle from named assets.</summary>
/// <remarks>Names are unique within a bundle; sprites and materials name their textures, which may lie in another bundle.</remarks>
public sealed class AssetBundleWriter
{
    private readonly List<(BundleEntryKind Kind, string Name, byte[] Payload)> _entries = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    /// <summary>An encoded PNG, JPEG or WebP image, loaded as a texture.</summary>
    public AssetBundleWriter AddTexture(string name, byte[] encodedImage) => Add(BundleEntryKind.Texture, name, encodedImage);

    /// <summary>A sprite over part of a texture, with its pivot and nine-slice border.</summary>
    public AssetBundleWriter AddSprite(string name, string textureName, Rect rect, Vector2 pivot, Vector4 border = default, float pixelsPerUnit = 100f) =>
        Add(BundleEntryKind.Sprite, name, Payload(writer =>
        {
            writer.Write(textureName);
            Floats(writer, rect.X, rect.Y, rect.Width, rect.Height, pivot.X, pivot.Y, pixelsPerUnit, border.X, border.Y, border.Z, border.W);
        }));

    /// <summary>A font from its face files (TrueType or OpenType), the first face first.</summary>
    public AssetBundleWriter AddFont(string name, IReadOnlyList<byte[]> faceFiles, int fontSize = 32) =>
        Add(BundleEntryKind.Font, name, Payload(writer =>
        {
            writer.Write(fontSize);
            writer.Write(faceFiles.Count);
            foreach (var face in faceFiles)
            {
                writer.Write(face.Length);
                writer.Write(face);
            }
        }));

    /// <summary>A text asset stored as UTF-8.</summary>
    public AssetBundleWriter AddText(string name, string text) => Add(BundleEntryKind.Text, name, Encoding.UTF8.GetBytes(text));

    /// <summary>A byte asset.</summary>
    public AssetBundleWriter AddBytes(string name, byte[] bytes) => Add(BundleEntryKind.Bytes, name, bytes);

    /// <summary>A material with a shader name, a colour, an optional main texture by name and float properties (the stencil test's among them).</summary>
    public AssetBundleWriter AddMaterial(string name, string shaderName, Color color, string? mainTextureName = null, IReadOnlyDictionary<string, float>? floats = null) =>
        Add(BundleEntryKind.Material, name, Payload(writer =>
        {
            writer.Write(shaderName);
            Floats(writer, color.R, color.G, color.B, color.A);
            writer.Write(mainTextureName ?? string.Empty);
            writer.Write(floats?.Count ?? 0);
            foreach (var (property, value) in floats ?? ReadOnlyDictionary<string, float>.Empty)
            {
                writer.Write(property);
                writer.Write(value);
            }
        }));

    /// <summary>Adds a state machine with the clips its states play; reference keys name assets the reading bundles hold.</summary>
    public AssetBundleWriter AddAnimationStateMachine(AnimationStateMachine machine) =>
        Add(BundleEntryKind.AnimationStateMachine, machine.Name, Payload(writer => AnimationStateMachineFormat.Write(writer, machine)));

    /// <summary>A scene-object template, stored under its name.</summary>
    public AssetBundleWriter AddTemplate(SceneObjectTemplate template) => AddTemplate(template.Name, template);

    /// <summary>A scene-object template stored under another name than its root's (a resource path, say).</summary>
    public AssetBundleWriter AddTemplate(string name, SceneObjectTemplate template) =>
        Add(BundleEntryKind.Template, name, Payload(writer => TemplateSerializer.Write(writer, template)));

    /// <summary>A data object of a type registered with <see cref="DataAssets"/>, stored with the type's name and format version.</summary>
    /// <exception cref="InvalidOperationException">The object's type is not registered.</exception>
    public AssetBundleWriter AddData(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Add(BundleEntryKind.Data, name, Payload(writer => DataAssets.Write(writer, value)));
    }

    /// <summary>Whether an asset of the name was added.</summary>
    public bool Contains(string name) => _names.Contains(name);

    /// <summary>The bundle's bytes.</summary>
    public byte[] ToArray() => Write(_entries);

    /// <summary>The bundle's bytes with the named asset first, for a reader that takes a bundle's first asset of a type as its own.</summary>
    /// <exception cref="ArgumentException">No asset of the name was added.</exception>
    public byte[] ToArray(string first)
    {
        var index = _entries.FindIndex(entry => entry.Name == first);
        if (index < 0)
        {
            throw new ArgumentException($"The bundle holds no asset named '{first}'.", nameof(first));
        }

        return Write([_entries[index], .. _entries[..index], .. _entries[(index + 1)..]]);
    }

    private static byte[] Write(List<(BundleEntryKind Kind, string Name, byte[] Payload)> entries) => Payload(writer =>
    {
        writer.Write(BundleFormat.Magic);
        writer.Write(BundleFormat.Version);
        writer.Write(entries.Count);
        foreach (var (kind, name, payload) in entries)
        {
            writer.Write((byte)kind);
            writer.Write(name);
            writer.Write(payload.Length);
            writer.Write(payload);
        }
    });

    private static byte[] Payload(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            write(writer);
        }

        return stream.ToArray();
    }

    private static void Floats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            writer.Write(value);
        }
    }

    private AssetBundleWriter Add(BundleEntryKind kind, string name, byte[] payload)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_names.Add(name))
        {
            throw new ArgumentException($"The bundle already holds an asset named '{name}'.", nameof(name));
        }

        _entries.Add((kind, name, payload));
        return this;
    }
}
