using System.Text;

namespace Engine.Storage;

/// <summary>Files only the owning account can read, for the ones that hold secrets.</summary>
public static class OwnerOnlyFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes the bytes to a new file readable by the owning account only and flushes them to the disk.</summary>
    /// <remarks>A file already at the path is deleted first: one left by an interrupted write keeps its old mode, and its link could point elsewhere.</remarks>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        using var stream = new FileStream(path, options);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Writes the text as UTF-8 through a new owner-only file beside the path, which then takes the old file's place in one step.</summary>
    /// <remarks>A reader sees the old file or the whole new one, never a part.</remarks>
    /// <exception cref="IOException">The file could not be written; the old file is unchanged.</exception>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var temporary = path + ".new";
        Write(temporary, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
        File.Move(temporary, path, overwrite: true);
    }
}
