using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;

namespace Tolvane.Loader;

/// <summary>Fetches a list of files over HTTP into the persistent storage with up to <see cref="NumWorker"/> worker threads.</summary>
/// <remarks>
/// Each file goes to a temporary file, is checked against its expected size and SHA-1 digest, then moved to its
/// destination. Only one downloader runs at a time. <see cref="Run"/>, the callbacks, the restart action and
/// <see cref="Progress"/> are main-thread only.
/// </remarks>
public sealed partial class Downloader : IAsyncOperation
{
    /// <summary>The most workers one downloader starts.</summary>
    public const int NumWorker = 4;

    // One per loop; its workers ask whether their downloader still runs, so they reach it through their loop too.
    private static readonly LoopShared<StrongBox<Downloader?>> Running = new(LoopScope.Application, static () => new StrongBox<Downloader?>());

    // The network's, handed in by the start-up's composition; the loader knows no server client.
    private static readonly LoopValue<DownloadTransport?> TransportGiven = new(LoopScope.Application, null);

    private readonly List<string> _urlList;
    private readonly List<string> _filePathList;
    private readonly List<byte[]?> _digestList;
    private readonly List<long> _fileSizeList;
    private readonly Action _onFinish;
    private readonly Action<Action> _onRetry;
    private readonly long _totalFileSize;
    private readonly DownloadTransport _transport;
    private readonly Lock _lockobj = new();
    private Worker[] _workers = [];
    private int _numRunning;
    private volatile bool _errorFlag;
    private volatile bool _storageShortage;
    private int _queueFrontIndex;

    private Downloader(List<string> urlList, List<string> filePathList, List<byte[]?> digestList, List<long> fileSizeList, Action onFinish, Action<Action> onRetry, long totalFileSize, DownloadTransport transport)
    {
        _transport = transport;
        _urlList = urlList;
        _filePathList = filePathList;
        _digestList = digestList;
        _fileSizeList = fileSizeList;
        _onFinish = onFinish;
        _onRetry = onRetry;
        _totalFileSize = totalFileSize;
    }

    /// <summary>What fetches each file; a downloader takes the one given when it starts.</summary>
    public static DownloadTransport? Transport
    {
        get => TransportGiven.Value;
        set => TransportGiven.Value = value;
    }

    /// <summary>True once every file was fetched and checked and onFinish has returned.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Below 1 while running (by bytes when every size is known, else by files), 1 when done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone)
            {
                return 1f;
            }

            if (_totalFileSize != 0)
            {
                var received = _workers.Sum(worker => (long)worker.ReceivedSize);
                return (float)(received / (double)(_totalFileSize + 1));
            }

            return _workers.Sum(worker => worker.ReceivedCounter) / (float)(_urlList.Count + 1);
        }
    }

    /// <summary>Whether the storage ran out in the last round; read when the round's failure offers the retry.</summary>
    public bool IsStorageShortage => _storageShortage;

    /// <summary>The running downloader, or none.</summary>
    internal static Downloader? Current
    {
        get => Volatile.Read(ref Running.Value.Value);
        private set => Volatile.Write(ref Running.Value.Value, value);
    }

    internal IReadOnlyList<Worker> Workers => _workers;

    private bool IsCurrent => ReferenceEquals(Current, this);

    /// <summary>The job of the final check, once it started.</summary>
    internal Subthread.ThreadObject? CheckJob { get; private set; }

    /// <summary>Validates the lists, makes the single running downloader and starts its workers.</summary>
    /// <param name="urlList">Source URL per file.</param>
    /// <param name="filePathList">Destination per file, relative to the persistent root or full.</param>
    /// <param name="digestList">Expected SHA-1 per file; none skips the check.</param>
    /// <param name="fileSizeList">Expected size per file; 0 means unknown.</param>
    /// <param name="onFinish">Called once every file is fetched and checked.</param>
    /// <param name="onRetry">Called with the restart action after a round of workers ended with a failure; <see cref="IsStorageShortage"/> then tells a full disk.</param>
    /// <exception cref="ArgumentException">A list is empty or of another length, a callback is missing or a size is negative.</exception>
    /// <exception cref="InvalidOperationException">A downloader is already running, or no <see cref="Transport"/> is given.</exception>
    public static Downloader Run(List<string> urlList, List<string> filePathList, List<byte[]?> digestList, List<long> fileSizeList, Action onFinish, Action<Action> onRetry)
    {
        if (urlList is null || urlList.Count == 0)
        {
            throw new ArgumentException("urlList is empty", nameof(urlList));
        }

        CheckCount(filePathList?.Count, urlList.Count, "urlList and filePathList Count mismatch", nameof(filePathList));
        CheckCount(digestList?.Count, urlList.Count, "urlList and digestList Count mismatch", nameof(digestList));
        CheckCount(fileSizeList?.Count, urlList.Count, "urlList and fileSizeList Count mismatch", nameof(fileSizeList));
        if (onRetry is null)
        {
            throw new ArgumentException("onRetry is null", nameof(onRetry));
        }

        if (onFinish is null)
        {
            throw new ArgumentException("onFinish is null", nameof(onFinish));
        }

        // A relative destination comes from a server list; it must stay below the persistent root.
        foreach (var path in filePathList!.Where(path => !Path.IsPathRooted(path)))
        {
            SafePath.CheckRelativePath(path, nameof(filePathList));
        }

        long total = 0;
        foreach (var size in fileSizeList!)
        {
            if (size < 0)
            {
                throw new ArgumentException("invalid fileSizeList element", nameof(fileSizeList));
            }

            if (size == 0)
            {
                total = 0;
                break;
            }

            total += size;
        }

        if (Current is not null)
        {
            throw new InvalidOperationException("parallel call is forbidden");
        }

        var transport = Transport ?? throw new InvalidOperationException("no download transport is given");
        var downloader = new Downloader(urlList, filePathList!, digestList!, fileSizeList, onFinish, onRetry, total, transport);
        Current = downloader;
        downloader.StartWorkers();
        return downloader;
    }

    /// <summary>Aborts the running downloader's workers and forgets it; neither callback is called.</summary>
    public static void AbortDownloader()
    {
        if (Current is not { } downloader)
        {
            return;
        }

        foreach (var worker in downloader._workers)
        {
            worker.Abort();
        }

        Current = null;
    }

    /// <summary>Deletes a file when it exists and checks that it is gone.</summary>
    /// <exception cref="IOException">The file is still there.</exception>
    public static void FileDelete(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        File.Delete(path);
        if (File.Exists(path))
        {
            throw new IOException("File.Delete failure : " + path);
        }
    }

    private static void CheckCount(int? count, int expected, string message, string name)
    {
        if (count != expected)
        {
            throw new ArgumentException(message, name);
        }
    }

    private static string Report(Exception e, string info) =>
        string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2}", e.Message, e.StackTrace, info);

    private void StartWorkers()
    {
        _workers = [.. Enumerable.Range(0, Math.Min(_urlList.Count, NumWorker)).Select(_ => new Worker(this))];
        StartRound();
    }

    private void StartRound()
    {
        // A restart offered before an abort must not bring the downloader back.
        if (!IsCurrent)
        {
            return;
        }

        _errorFlag = false;
        _storageShortage = false;
        _numRunning = _workers.Length;
        foreach (var worker in _workers)
        {
            worker.Start();
        }
    }

    /// <summary>The next file index: -2 once a worker failed this round, -1 when every file is handed out.</summary>
    private int GetQueueIndex()
    {
        if (_errorFlag)
        {
            return -2;
        }

        lock (_lockobj)
        {
            var index = _queueFrontIndex++;
            return index < _urlList.Count ? index : -1;
        }
    }

    private void FinishWorker(bool isSuccess)
    {
        // A worker's result that was on its way when the downloader was aborted ends nothing, least of all a newer downloader.
        if (!IsCurrent)
        {
            return;
        }

        if (!isSuccess)
        {
            _errorFlag = true;
        }

        if (--_numRunning > 0)
        {
            return;
        }

        if (_errorFlag)
        {
            _onRetry(StartRound);
            return;
        }

        Current = null;
        CheckJob = Subthread.Run(CheckFiles, (e, info) => throw new IOException(Report(e, info), e));
    }

    private Action CheckFiles()
    {
        var notes = new List<string>();
        for (var i = 0; i < _filePathList.Count; i++)
        {
            var path = PathResolver.ResolveFullPath(_filePathList[i]);
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                notes.Add(string.Format(CultureInfo.InvariantCulture, "Downloader : file not found {0}", path));
            }
            else if (_fileSizeList[i] != 0 && file.Length != _fileSizeList[i])
            {
                notes.Add(string.Format(CultureInfo.InvariantCulture, "Downloader : file not found {0} : actual {1} expected {2}", path, file.Length, _fileSizeList[i]));
            }
        }

        if (notes.Count > 0)
        {
            throw new IOException(string.Join('\n', notes));
        }

        return () =>
        {
            _onFinish();
            IsDone = true;
        };
    }
}
