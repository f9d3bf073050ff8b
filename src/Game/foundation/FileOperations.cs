namespace Mirrane;

/// <summary>The storage calls of <see cref="FileSystem"/>, in one place so that a failure can be injected at each step.</summary>
internal class FileOperations
{
    public static readonly FileOperations Real = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Replaces <paramref name="target"/> by <paramref name="source"/> in one rename, so the target is never seen half written.</summary>
    public virtual void Move(string source, string target) => File.Move(source, target, true);

    public virtual Stream OpenAppend(string path) =>
        new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);

    public virtual Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    public virtual long Length(string path) => new FileInfo(path).Length;

    public virtual DateTime LastAccessTimeUtc(string path) => File.GetLastAccessTimeUtc(path);
}
