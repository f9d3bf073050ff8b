/*
 * Plays the master data download in tests by copying files on disk, with switches for failure and
 * delay. Run performs a batch at once or queues it, and the batch ends in one of two callbacks:
 * onFinish, or onRetry with the same transfer as its argument. A retry therefore repeats the whole
 * batch and consults Failing afresh, so a test can clear a name in between. Callbacks run
 * synchronously, inside Run, Release or the retry itself.
 */
using Wendrel;

namespace Game.Tests.State;

/// <summary>Serves the files the content builder published, copying each download into the data folder at once.</summary>
/// <remarks>Downloads of names in <see cref="Failing"/> fail; while <see cref="Holding"/> is set, downloads wait for <see cref="Release"/>.</remarks>
internal sealed class TestMasterDataServer(string publishedRoot, string endpoint) : IMasterDataDownloader
{
    private readonly List<Action> _held = [];

    public List<string> Downloads { get; } = [];

    public List<Action> RetryDialogs { get; } = [];

    public HashSet<string> Failing { get; } = new(StringComparer.Ordinal);

    public bool Holding { get; set; }

    public void Run(List<string> urlList, List<string> filePathList, List<byte[]?> digestList, List<long> fileSizeList, Action onFinish, Action<Action> onRetry)
    {
        void Transfer()
        {
            var failed = false;
            for (var i = 0; i < urlList.Count; i++)
            {
                var name = Path.GetFileName(urlList[i]);
                // Recorded before the failure check, so failed attempts and repeated ones are
                // listed too.
                Downloads.Add(name);
                if (Failing.Contains(name))
                {
                    failed = true;
                    // Goes on with the remaining files, so one failing name does not keep the
                    // others from being copied.
                    continue;
                }

                // Cuts off the endpoint and the slash after it, so a URL must begin with the
                // endpoint; what is left is the path below the published folder.
                var source = Path.Combine(publishedRoot, urlList[i][(endpoint.Length + 1)..]);
                File.Copy(source, MasterData.ResolveFullPath(filePathList[i]), overwrite: true);
            }

            if (failed)
            {
                onRetry(Transfer);
            }
            else
            {
                onFinish();
            }
        }

        if (Holding)
        {
            _held.Add(Transfer);
        }
        else
        {
            Transfer();
        }
    }

    public void OnMasterDataDownloadRetry(Action retry) => RetryDialogs.Add(retry);

    public void Release()
    {
        Holding = false;
        // Copied and emptied before anything runs, because a callback may call Run again. Holding
        // is already false by then, so such a batch runs at once instead of joining the queue.
        var held = _held.ToList();
        _held.Clear();
        held.ForEach(action => action());
    }
}
