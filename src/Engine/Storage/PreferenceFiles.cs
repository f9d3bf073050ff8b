namespace Engine.Storage;

/// <summary>The file steps of saving preferences, apart so tests can fail each one.</summary>
internal class PreferenceFiles
{
    /// <summary>Writes the bytes to a file readable by the owning account only and flushes them to the disk.</summary>
    /// <remarks>Preferences hold the player's account secrets.</remarks>
    public virtual void Write(string path, byte[] bytes) => OwnerOnlyFile.Write(path, bytes);

    /// <summary>Puts <paramref name="source"/> in the place of <paramref name="destination"/> in one step, the old destination becoming <paramref name="backup"/>.</summary>
    /// <remarks>The destination exists throughout, and the backup is the whole old file or, without one, left as it was.</remarks>
    public virtual void Replace(string source, string destination, string backup)
    {
        if (File.Exists(destination))
        {
            File.Replace(source, destination, backup);
        }
        else
        {
            File.Move(source, destination);
        }
    }
}
