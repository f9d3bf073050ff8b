using System.Collections.Concurrent;
using System.Text;
using Engine.CharacterModels;

namespace Engine.Bundles;

/// <summary>The types of plain data objects that bundles hold: each with a format version, a writer, a reader and an optional hook.</summary>
/// <remarks>
/// A data asset is stored with its type's full name and format version; a bundle loads it by its type, so
/// <see cref="Resources"/> and templates (a field of the type naming the asset) reach it as they reach any asset.
/// A stored type that is not registered, or a version other than the registered one, fails the load as invalid data
/// naming the asset, the type and the version. Registrations serve the whole process, as the types themselves do.
/// </remarks>
public static class DataAssets
{
    private static readonly ConcurrentDictionary<string, DataAssetFormat> Formats = new(StringComparer.Ordinal);

    // The engine's own data types are there from the start, as bundles name them before any code of theirs runs.
    static DataAssets() => CharacterModelData.Register();

    /// <summary>Registers (or replaces) the format of <typeparamref name="T"/>; <paramref name="loaded"/> runs on every asset once read.</summary>
    public static void Register<T>(int version, Action<BinaryWriter, T> write, Func<BinaryReader, T> read, Action<T>? loaded = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(read);
        Register(version, write, (reader, _) => read(reader), loaded);
    }

    /// <summary>Registers (or replaces) the format of <typeparamref name="T"/>, whose reader is told the asset's name for its error messages.</summary>
    public static void Register<T>(int version, Action<BinaryWriter, T> write, Func<BinaryReader, string, T> read, Action<T>? loaded = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(write);
        ArgumentNullException.ThrowIfNull(read);
        var format = new DataAssetFormat(
            typeof(T),
            version,
            (reader, name) => read(reader, name),
            (writer, value) => write(writer, (T)value),
            loaded is null ? null : value => loaded((T)value));
        Formats[format.TypeName] = format;
    }

    /// <summary>The stored bytes of a data asset: its type's name and version, then what its writer writes.</summary>
    /// <exception cref="InvalidOperationException">The value's type is not registered.</exception>
    internal static void Write(BinaryWriter writer, object value)
    {
        var name = value.GetType().FullName!;
        if (!Formats.TryGetValue(name, out var format))
        {
            throw new InvalidOperationException($"The data type '{name}' is not registered; register it before writing its assets.");
        }

        writer.Write(format.TypeName);
        writer.Write(format.Version);
        format.Write(writer, value);
    }

    /// <summary>The registered type a stored data asset claims, or none when it names no registered type.</summary>
    internal static Type? TypeOf(byte[] payload)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(payload, false), Encoding.UTF8);
            return Formats.TryGetValue(reader.ReadString(), out var format) ? format.Type : null;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Reads a stored data asset.</summary>
    /// <exception cref="InvalidDataException">Its type is not registered, or was stored at another version.</exception>
    internal static object Read(BinaryReader reader, string name)
    {
        var typeName = reader.ReadString();
        var version = reader.ReadInt32();
        if (!Formats.TryGetValue(typeName, out var format))
        {
            throw new InvalidDataException($"Data asset '{name}' is of type '{typeName}' version {version}, which is not registered.");
        }

        if (format.Version != version)
        {
            throw new InvalidDataException($"Data asset '{name}' is of type '{typeName}' version {version}; this program reads version {format.Version}.");
        }

        return format.Read(reader, name);
    }
}
