using System.Globalization;

namespace Mirrane;

/// <summary>
/// A registry of the files the application keeps in a directory of its own, with a tag and a version per file,
/// journaled in a table-of-contents file ("toc") that survives restarts.
/// </summary>
/// <remarks>
/// Any thread may call any operation: queries share a read lock, changes take the write lock. The caller writes a
/// file at <c>FullPath(path, false)</c> and then registers it with <see cref="Modify(string, string, string)"/>; the
/// file system itself never writes registered files, it only checks, measures and deletes them. Every change is
/// on disk before the operation returns, and a crash at any step leaves either the old or the new table.
/// </remarks>
public partial class FileSystem : IDisposable
{
    public static readonly string DefaultTag = string.Empty;

    private const string DefaultFileSystemId = "defaultfs";

    private static readonly ILogger Logger = Mirrane.Logger.Get(typeof(FileSystem));
    private static readonly Lock LifecycleLock = new();
    private static readonly Dictionary<string, FileSystem> Pool = new(StringComparer.Ordinal);
    private static readonly string TocFileName = "toc";
    private static readonly string BackupFileName = "toc.bak";
    private static readonly string NewFileName = "toc.new";

    private readonly string _id;
    private readonly string _basePath;
    private readonly string _tocFilePath;
    private readonly string _backupFilePath;
    private readonly string _newFilePath;
    private readonly FileOperations _files;
    private readonly ReaderWriterLockSlim _slim = new(LockRecursionPolicy.NoRecursion);
    private bool _disposed;
    private FileSystemToc _toc = new();
    private Stream? _fileStream;

    /// <summary>Opens the file system <paramref name="id"/>, outside the pool, recovering its table from the journal.</summary>
    public FileSystem(string id)
        : this(id, Platform.GetPersistentDirectoryPath(id), FileOperations.Real)
    {
    }

    /// <param name="id">The id, also the name of the directory.</param>
    /// <param name="basePath">The directory of the files and the journal.</param>
    /// <param name="files">The storage calls.</param>
    internal FileSystem(string id, string basePath, FileOperations files)
    {
        ArgumentNullException.ThrowIfNull(id);
        _id = id;
        _files = files;
        _basePath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(basePath));
        _tocFilePath = FullPathCore(TocFileName);
        _backupFilePath = FullPathCore(BackupFileName);
        _newFilePath = FullPathCore(NewFileName);
        Write(RefreshToc);
        OpenJournal();
    }

    ~FileSystem()
    {
        Dispose(false);
    }

    /// <summary>The file system "defaultfs" of the pool.</summary>
    public static FileSystem Default => Create(DefaultFileSystemId);

    public string Id => _id;

    public string BasePath => _basePath;

    public string TocFilePath => _tocFilePath;

    /// <summary>The pooled file system of <paramref name="id"/>, constructed on first use.</summary>
    public static FileSystem Create(string id)
    {
        lock (LifecycleLock)
        {
            if (!Pool.TryGetValue(id, out var fileSystem))
            {
                fileSystem = new FileSystem(id);
                Pool.Add(id, fileSystem);
            }

            return fileSystem;
        }
    }

    /// <summary>Takes the file system of <paramref name="id"/> out of the pool; the file system itself stays as it is.</summary>
    public static void DeleteOnPool(string id)
    {
        lock (LifecycleLock)
        {
            Pool.Remove(id);
        }
    }

    /// <summary>Does nothing: every journal record is flushed as it is written.</summary>
    public bool Flush() => true;

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (_disposed)
        {
            return;
        }

        _slim.EnterWriteLock();
        try
        {
            if (disposing)
            {
                _fileStream?.Dispose();
                _fileStream = null;
            }

            RemoveFromPool();
            _toc = new FileSystemToc();
            _disposed = true;
        }
        finally
        {
            _slim.ExitWriteLock();
        }
    }

    // Only this instance's own pool entry goes: an extra file system of a pooled id must not unpool the pooled one.
    private void RemoveFromPool()
    {
        lock (LifecycleLock)
        {
            if (Pool.TryGetValue(_id, out var pooled) && ReferenceEquals(pooled, this))
            {
                Pool.Remove(_id);
            }
        }
    }

    private void ValidateDisposed()
    {
        if (_disposed)
        {
            throw new ObjectDisposedException("FileSystem");
        }
    }

    private T Read<T>(Func<T> body)
    {
        ValidateDisposed();
        _slim.EnterReadLock();
        try
        {
            // Disposal may have won the race for the lock.
            ValidateDisposed();
            return body();
        }
        finally
        {
            _slim.ExitReadLock();
        }
    }

    private T Write<T>(Func<T> body)
    {
        _slim.EnterWriteLock();
        try
        {
            ValidateDisposed();
            return body();
        }
        finally
        {
            _slim.ExitWriteLock();
        }
    }

    private void Write(Action body) => Write(() =>
    {
        body();
        return true;
    });

    private string FullPathCore(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return _basePath;
        }

        var full = Path.GetFullPath(Path.Combine(_basePath, path));
        // The registry deletes what its paths name, so a path must not reach outside the directory.
        if (!full.StartsWith(_basePath + Path.DirectorySeparatorChar, StringComparison.Ordinal) && full != _basePath)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Path {0} leaves the file system's directory.", path), nameof(path));
        }

        return full;
    }
}
