using Engine.Storage;

namespace Engine.Tests.Support;

/// <summary>Fails the named step of saving, as a full disk or a power cut would, after writing part of the new file.</summary>
internal sealed class FakePreferenceFiles : PreferenceFiles
{
    /// <summary>"Write" or "Replace", or none to let saves through.</summary>
    public string? FailAt { get; set; }

    public override void Write(string path, byte[] bytes)
    {
        if (FailAt == nameof(Write))
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            throw new IOException("disk full");
        }

        base.Write(path, bytes);
    }

    public override void Replace(string source, string destination, string backup)
    {
        if (FailAt == nameof(Replace))
        {
            throw new IOException("power lost");
        }

        base.Replace(source, destination, backup);
    }
}
