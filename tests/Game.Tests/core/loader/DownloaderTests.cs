/*
 * Exercises Downloader against a loopback file server, from argument checks through failed rounds
 * and restarts to aborts. A typical test registers files with AddFiles, spoils an answer if it
 * wants a failure, calls Run, and then lets Drive step frames until a condition holds. Run reads
 * the names and sizes gathered so far, so files must be added before it. Its callbacks report
 * through two fields: _finished counts completions and _restart holds the action offered after a
 * failed round. File contents are regenerated from a file's position in _names, which ties
 * together what is served, the expected digest and the final comparison.
 */
using System.Security.Cryptography;
using Game.Tests.Foundation;
using Mirrane;
using Tests.Shared;
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.Core.Loader;

public sealed class DownloaderTests : CoreHostTest
{
    private readonly TestFileServer _server = new();
    private readonly TestLogHandler _log = new();
    /// <summary>
    /// A name's index here is also the seed of its content, so reordering or inserting names
    /// changes the digests and bytes the tests expect.
    /// </summary>
    private readonly List<string> _names = [];
    private readonly Dictionary<string, int> _sizes = [];
    private int _finished;
    /// <summary>
    /// Non-null means a round has failed and waits for its restart. Tests set it back to null
    /// before invoking the action, so that a second failure can be told from the first.
    /// </summary>
    private Action? _restart;
    private Downloader? _running;

    public DownloaderTests()
    {
        Logger.AddHandler(_log);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();

        // Worked out on the main thread, as the title does before any download; a worker would wait for this thread.
        _ = PathResolver.BasePath;
        _server.PrimeTransport(PathResolver.BasePath);
    }

    public static TheoryData<int, string> RunErrors => new()
    {
        { 0, "urlList is empty" },
        { 1, "urlList and filePathList Count mismatch" },
        { 2, "urlList and digestList Count mismatch" },
        { 3, "urlList and fileSizeList Count mismatch" },
        { 4, "onRetry is null" },
        { 5, "onFinish is null" },
        { 6, "invalid fileSizeList element" },
    };

    public override void Dispose()
    {
        // Downloader.Current is static and a run waiting for its restart still occupies it, so
        // without the abort a later Run would be refused as a parallel call. The server goes only
        // after the download has been told to stop.
        Downloader.AbortDownloader();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void SevenFilesArriveThroughFourWorkersCheckedBySizeAndDigest()
    {
        // Seven files are more than the four workers, so at least one worker has to take a second
        // file.
        AddFiles(7, 1000);
        float progressAtFinish = -1;
        // A null Current gives -1, which is also the variable's starting value; the check that
        // _finished is 1 is what proves the callback ran.
        var downloader = Run(withDigests: true, onFinish: () => progressAtFinish = Downloader.Current?.Progress ?? -1);
        Assert.Equal(4, downloader.Workers.Count);

        Drive(() => downloader.IsDone);

        Assert.Equal(1, _finished);
        Assert.Equal(1f, downloader.Progress);
        Assert.Null(Downloader.Current);
        Assert.Equal(-1, progressAtFinish);
        AssertInstalled(_names);
        Assert.Empty(Directory.EnumerateFiles(PathResolver.ResolveFullPath(PathResolver.TmpDirName)));
    }

    [Fact]
    public void AFileChangesThePackSetOnceItLandsNotWhenItFailsItsCheck()
    {
        AddFiles(1, 500);
        _server.SendWrongBytes(_names[0]);
        var before = PackageManager.PackSetVersion;
        var downloader = Run(withDigests: true);

        Drive(() => _restart is not null);
        Assert.Equal(before, PackageManager.PackSetVersion);

        // Index 0 is the seed Run used for the expected digest, so this answer passes the check
        // that the wrong bytes failed.
        _server.Add(_names[0], Content(0, 500));
        var restart = _restart!;
        _restart = null;
        restart();
        Drive(() => downloader.IsDone);
        Assert.Equal(before + 1, PackageManager.PackSetVersion);
        AssertInstalled(_names);
    }

    [Fact]
    public void OneFileGivesOneWorkerAndProgressStaysBelowOneUntilDone()
    {
        AddFiles(1, 1000);
        float? before = null;
        Downloader? downloader = null;
        // The lambda captures the variable before it is assigned, which works because the callback
        // runs during the later frames, after Run has returned.
        downloader = Run(withDigests: false, onFinish: () => before = downloader!.Progress);

        Drive(() => downloader.IsDone);

        Assert.Single(downloader.Workers);
        // With 1000 bytes the callback sees 1000/1001, about 0.999: all bytes are counted, yet
        // progress has not reached 1 while onFinish runs.
        Assert.Equal(1000f / 1001f, before);
    }

    [Theory]
    [MemberData(nameof(RunErrors))]
    public void RunRefusesBadArgumentsWithTheirMessage(int fault, string message)
    {
        // Each fault number spoils one argument and leaves the others valid. Fault 0 empties the
        // addresses while two paths remain, so the counts differ as well; the expected message
        // shows that emptiness is checked first.
        List<string> urls = fault == 0 ? [] : ["http://127.0.0.1/a", "http://127.0.0.1/b"];
        List<string> paths = fault == 1 ? ["a"] : ["pkga/a", "pkga/b"];
        List<byte[]?> digests = fault == 2 ? [null] : [null, null];
        List<long> sizes = fault switch { 3 => [1], 6 => [1, -1], _ => [1, 1] };
        Action<Action>? onRetry = fault == 4 ? null : _ => { };
        Action? onFinish = fault == 5 ? null : () => { };

        var error = Assert.Throws<ArgumentException>(() => Downloader.Run(urls, paths, digests, sizes, onFinish!, onRetry!));

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.Null(Downloader.Current);
    }

    [Fact]
    public void ASizeOfZeroCountsFilesAndAcceptsANegativeSizeAfterIt()
    {
        // The sizes 0 and -5 are accepted here, whereas 1 and -1 are refused as fault 6 above: a
        // leading zero turns off the check on the sizes after it.
        var downloader = Downloader.Run(["http://127.0.0.1/a", "http://127.0.0.1/b"], ["a", "b"], [null, null], [0, -5], () => { }, _ => { });

        Assert.Equal(0f, downloader.Progress);
        Downloader.AbortDownloader();
    }

    [Fact]
    public void WithoutATransportNoDownloaderStarts()
    {
        Downloader.Transport = null;

        var error = Assert.Throws<InvalidOperationException>(() => Downloader.Run(["http://127.0.0.1/a"], ["pkga/a"], [null], [1], () => { }, _ => { }));

        Assert.Equal("no download transport is given", error.Message);
        Assert.Null(Downloader.Current);
    }

    [Fact]
    public void EveryFileGoesThroughTheTransportTheDownloaderTookAtItsStart()
    {
        AddFiles(3, 100);
        var contents = _names.Select((name, i) => (Url: _server.Url(name), Bytes: Content(i, 100))).ToDictionary(file => file.Url, file => file.Bytes);
        // Workers call the transport from their own threads, so the collection must be
        // thread-safe, and both sides are sorted below because the order of arrival is not fixed.
        var asked = new System.Collections.Concurrent.ConcurrentBag<string>();
        Downloader.Transport = (url, tmpFilePath, _, _, _, notifyCurrentFileSize, notifySend, notifyReceive) =>
        {
            asked.Add(url);
            notifySend?.Invoke();
            notifyReceive?.Invoke();
            File.WriteAllBytes(tmpFilePath, contents[url]);
            notifyCurrentFileSize?.Invoke(contents[url].Length);
            return contents[url].Length;
        };
        var served = _server.Requests.Count;
        var downloader = Run(withDigests: true);
        // Cleared before any frame is stepped: a worker that read the static property on starting,
        // instead of the delegate taken by Run, would find null.
        Downloader.Transport = null;

        Drive(() => downloader.IsDone);

        Assert.Equal(contents.Keys.Order(StringComparer.Ordinal), asked.Order(StringComparer.Ordinal));
        Assert.Equal(served, _server.Requests.Count);
        AssertInstalled(_names);
    }

    [Fact]
    public void ADestinationOutsideTheRootIsRefused()
    {
        var error = Assert.Throws<ArgumentException>(() => Downloader.Run(["http://127.0.0.1/a"], ["../a"], [null], [1], () => { }, _ => { }));

        Assert.Contains("../a", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondRunWhileOneRunsOrWaitsForItsRestartIsForbidden()
    {
        AddFiles(1, 100);
        _server.SendWrongBytes(_names[0]);
        var downloader = Run(withDigests: true);

        Assert.Equal("parallel call is forbidden", Assert.Throws<InvalidOperationException>(() => Run(withDigests: true)).Message);
        Drive(() => _restart is not null);
        // A failed round does not free the slot. The same downloader stays current until it is
        // restarted or aborted, so the second attempt is refused for the same reason as the first.
        Assert.Same(downloader, Downloader.Current);
        Assert.Equal("parallel call is forbidden", Assert.Throws<InvalidOperationException>(() => Run(withDigests: true)).Message);
    }

    [Fact]
    public void ADroppedConnectionResumesFromTheBytesAlreadyWritten()
    {
        AddFiles(1, 4000);
        _server.DropMidway(_names[0]);
        var downloader = Run(withDigests: true);

        Drive(() => downloader.IsDone);

        Assert.Null(_restart);
        // Half of 4000 bytes arrives before the drop, so the second request is logged with the
        // offset 2000. The null _restart above shows that the resume took place within the same
        // round.
        Assert.Equal([_names[0], _names[0] + " 2000"], _server.Requests);
        AssertInstalled(_names);
    }

    [Fact]
    public void WrongBytesAreDeletedAndRetriedAfterTheRestartWithoutRefetchingDoneFiles()
    {
        AddFiles(3, 500);
        _server.SendWrongBytes(_names[1]);
        var downloader = Run(withDigests: true);

        Drive(() => _restart is not null);
        Assert.False(File.Exists(PathResolver.ResolveFullPath("pkga/" + _names[1])));
        Assert.Empty(Directory.EnumerateFiles(PathResolver.ResolveFullPath(PathResolver.TmpDirName)));
        Assert.Contains(_log.Reports, report => report.Message.Contains("digest mismatch : expected ", StringComparison.Ordinal));
        Assert.Equal(0, _finished);

        _server.Add(_names[1], Content(1, 500));
        // Emptied so that the assertions below see only what the restarted round asks for.
        _server.Requests.Clear();
        var restart = _restart!;
        _restart = null;
        restart();
        Drive(() => downloader.IsDone);

        // b0 was done before the failure; b2 may not have been handed out yet.
        Assert.Contains(_names[1], _server.Requests);
        Assert.DoesNotContain(_names[0], _server.Requests);
        AssertInstalled(_names);
    }

    [Fact]
    public void AShortFileIsRetriedOnceInTheReceivingPhaseThenTheRoundFails()
    {
        // Registered by hand because AddFiles would serve as many bytes as it announces; here 20
        // are announced and 10 served. No digest is given, so the size check alone has to catch
        // it.
        _names.Add("short");
        _sizes["short"] = 20;
        _server.Add("short", new byte[10]);
        Run(withDigests: false);

        Drive(() => _restart is not null);

        Assert.Equal(2, _server.Requests.Count);
        Assert.Equal(2, _log.Reports.Count(report => report.Message.Contains("file size mismatch : expected 20 actual 10", StringComparison.Ordinal)));
        Assert.False(Downloader.Current!.IsStorageShortage);
        Assert.False(File.Exists(PathResolver.ResolveFullPath("pkga/short")));
    }

    [Fact]
    public void ADiskThatFillsMidDownloadFailsClearlyAndInstallsNothing()
    {
        AddFiles(2, 3000);
        // Each opened file gets its own room of 1000 bytes, and FullDisk refuses a write larger
        // than what is left. Neither 3000-byte file can therefore be completed, however the writes
        // are split.
        HttpBridge.OpenFile = (path, mode) => new FullDisk(new FileStream(path, mode, FileAccess.Write, FileShare.Read), 1000);
        var downloader = Run(withDigests: true);

        Drive(() => _restart is not null);

        Assert.Contains(_log.Reports, report => report.Message.Contains("No space left on device", StringComparison.Ordinal));
        Assert.True(downloader.IsStorageShortage);
        Assert.False(downloader.IsDone);
        Assert.Equal(0, _finished);
        // Neither the packs nor the parts written before the disk filled stay behind.
        Assert.All(_names, name => Assert.False(File.Exists(PathResolver.ResolveFullPath("pkga/" + name))));
        Assert.All(_names, name => Assert.False(File.Exists(PathResolver.GetTmpFilePath(PathResolver.ResolveFullPath("pkga/" + name)))));
    }

    [Fact]
    public void ARestartOfferedBeforeAnAbortStartsNothing()
    {
        AddFiles(1, 100);
        _server.SendWrongBytes(_names[0]);
        var downloader = Run(withDigests: true);
        Drive(() => _restart is not null);
        // Kept past the abort on purpose, as a dialog might still hold the action when the
        // download is cancelled.
        var restart = _restart!;
        _restart = null;

        Downloader.AbortDownloader();
        restart();
        Assert.All(downloader.Workers, worker => Assert.Null(worker.Thread));
        // Gives a run that had wrongly come back to life some frames in which to become current or
        // fail again.
        Host.StepFrames(4);

        Assert.Null(Downloader.Current);
        Assert.Null(_restart);
    }

    [Fact]
    public void AWorkerResultOnItsWayAtAnAbortNeitherFinishesItNorEndsTheNextDownloader()
    {
        AddFiles(1, 100);
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Called on the worker's thread: entered tells the test that the worker has got this far,
        // and release holds it there. Since release stays set, the second download's opens pass
        // straight through.
        HttpBridge.OpenFile = (path, mode) =>
        {
            entered.Set();
            Waits.For(release, "the test's release of the file open");
            return new FileStream(path, mode, FileAccess.Write, FileShare.Read);
        };
        var aborted = 0;
        var first = Run(withDigests: true, () => aborted++);
        // The worker's thread appears only once frames are stepped, so this waits for it, giving
        // up after ten.
        for (var frame = 0; frame < 10 && first.Workers[0].Thread?.Th is null; frame++)
        {
            Host.StepFrame();
        }

        // The worker finishes and posts its result before the abort; the main thread sees it only on the next frame.
        var thread = first.Workers[0].Thread!.Th!;
        Waits.For(entered, "the worker's file open");
        release.Set();
        Waits.ForEnd(thread, "the worker's end");
        Downloader.AbortDownloader();
        // The new name takes index 0, so its content keeps seed 0 and matches the digest Run
        // computes for the second download.
        _names[0] = "c0";
        _sizes["c0"] = 100;
        _server.Add("c0", Content(0, 100));
        var second = Run(withDigests: true);
        Drive(() => second.IsDone);

        Assert.Equal((0, false), (aborted, first.IsDone));
        // Both runs share this counter through Run, so a late completion of the first would make
        // it 2.
        Assert.Equal(1, _finished);
        Assert.Null(first.CheckJob);
    }

    [Fact]
    public void AbortingBeforeTheWorkersStartReportsNothing()
    {
        AddFiles(2, 100);
        // No frame is stepped between this call and the abort, so the workers exist but have no
        // threads yet.
        var downloader = Run(withDigests: false);

        Downloader.AbortDownloader();
        Host.StepFrames(4);

        Assert.Null(Downloader.Current);
        Assert.All(downloader.Workers, worker => Assert.Null(worker.Thread));
        Assert.Empty(_server.Requests);
        Assert.Equal((0, false), (_finished, downloader.IsDone));
    }

    [Fact]
    public void FileDeleteRemovesAFileAndIgnoresAMissingOne()
    {
        var path = Path.Combine(PathResolver.BasePath, "gone");
        File.WriteAllText(path, "x");

        Downloader.FileDelete(path);
        Downloader.FileDelete(path);

        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The same seed and size give the same bytes, so callers can recompute a file's content
    /// instead of passing the array around.
    /// </summary>
    private static byte[] Content(int seed, int size)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Meant for one call on an empty list: numbering and seeds start at 0, so a second call would
    /// repeat the name b0, and later files would no longer have the index their bytes were made
    /// from.
    /// </summary>
    private void AddFiles(int count, int size)
    {
        for (var i = 0; i < count; i++)
        {
            var name = "b" + i;
            _names.Add(name);
            _sizes[name] = size;
            _server.Add(name, Content(i, size));
        }
    }

    /// <summary>
    /// The lists are parallel and follow the order of _names. Digests come from the right content,
    /// not from what the server sends, so SendWrongBytes leads to a mismatch; without digests the
    /// entries are null. The count rises after onFinish, so a callback that throws is not counted.
    /// </summary>
    private Downloader Run(bool withDigests, Action? onFinish = null) => _running = Downloader.Run(
        [.. _names.Select(_server.Url)],
        [.. _names.Select(name => "pkga/" + name)],
        [.. _names.Select((name, i) => withDigests ? SHA1.HashData(Content(i, SizeOf(name))) : null)],
        [.. _names.Select(name => (long)SizeOf(name))],
        () =>
        {
            onFinish?.Invoke();
            _finished++;
        },
        restart => _restart = restart);

    private int SizeOf(string name) => _sizes[name];

    /// <summary>Steps frames, each after the workers and the digest check have ended, until the condition holds.</summary>
    private void Drive(Func<bool> condition, int maxFrames = 100) => Host.RunLoadsUntil(condition, maxFrames, "the download's awaited state");

    private void AssertInstalled(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            // The index recovers the seed, so a name must still be in _names when it is checked.
            Assert.Equal(Content(_names.IndexOf(name), _sizes[name]), File.ReadAllBytes(PathResolver.ResolveFullPath("pkga/" + name)));
        }
    }
}
