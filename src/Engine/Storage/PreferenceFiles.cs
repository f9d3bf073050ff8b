namespace Engine.Storage;

/// <summary>The file steps of saving preferences, apart so tests can fail each one.</summary>
internal class PreferenceFiles
{
    /// <summary>Writes the bytes to a file and flushes them to the disk.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="destination"/> in one step.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);
}
