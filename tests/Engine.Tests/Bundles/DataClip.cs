namespace Engine.Tests.Bundles;

/// <summary>A data asset for tests: named keys, and a total that the load hook sets.</summary>
public sealed class DataClip(string name, float[] keys)
{
    public string Name { get; } = name;

    public float[] Keys { get; } = keys;

    /// <summary>Set by the load hook.</summary>
    public float Total { get; set; }

    public static void Write(BinaryWriter writer, DataClip clip)
    {
        writer.Write(clip.Name);
        writer.Write(clip.Keys.Length);
        foreach (var key in clip.Keys)
        {
            writer.Write(key);
        }
    }

    public static DataClip Read(BinaryReader reader)
    {
        var name = reader.ReadString();
        var keys = new float[reader.ReadInt32()];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = reader.ReadSingle();
        }

        return new DataClip(name, keys);
    }
}
