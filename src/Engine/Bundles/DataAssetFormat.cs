namespace Engine.Bundles;

/// <summary>How one registered type of data asset is written and read, at one format version.</summary>
internal sealed class DataAssetFormat(Type type, int version, Func<BinaryReader, string, object> read, Action<BinaryWriter, object> write, Action<object>? loaded)
{
    public Type Type { get; } = type;

    /// <summary>The name stored in bundles, the type's full name.</summary>
    public string TypeName => Type.FullName!;

    public int Version { get; } = version;

    public void Write(BinaryWriter writer, object value) => write(writer, value);

    /// <summary>Reads an asset and runs the type's hook on it.</summary>
    public object Read(BinaryReader reader, string name)
    {
        var made = read(reader, name) ?? throw new InvalidDataException($"The reader of data type '{TypeName}' gave nothing.");
        loaded?.Invoke(made);
        return made;
    }
}
