/*
 * Takes a scene from its first load step to its first sub-scene, and runs the stand-alone title
 * download. LoadSequence waits for the scene's data, fills the pending download and the load
 * queue, and lets WaitLoads finish both before LoadSubSceneCore takes over. That routine refills
 * the same two fields for the sub-scene and calls WaitLoads again, so the download field holds one
 * operation at a time.
 */
using System.Collections;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using static Tolvane.View.Common.Loading;

namespace Tolvane.View;

public abstract partial class EntryPointBase
{
    /// <summary>Runs a download under the title-style download screen, keeping the screen awake meanwhile.</summary>
    public void StartTitleDownload(PackageManager.DownloadPackageOperation? asyncOperation, Action? callback)
    {
        _downloadAsyncOperation = asyncOperation;
        // With nothing to download, the callback runs within this call, and neither the sleep
        // setting nor a screen is touched.
        if (asyncOperation is null)
        {
            callback.NullSafeInvoke();
            return;
        }

        ScreenUtility.DisableSleep();
        var screen = Download.Show(Download.Type.Title);
        StartRoutine(WaitDownload(screen, () =>
        {
            ScreenUtility.EnableSleep();
            Download.Hide();
            callback.NullSafeInvoke();
        }));
    }

    /// <summary>The storage check before the scene is left: calls back unless the favourite idol's voices do not fit.</summary>
    public void CheckDownloadableCapacity(Action? callback)
    {
        if (DownloadDM.FavoriteIdol is { } idol)
        {
            PackageDownload.CheckLoveLevelStageVoiceDownloadableCapacity(idol.IdolId, idol.LoveLevel, callback);
        }
        else
        {
            callback.NullSafeInvoke();
        }
    }

    private IEnumerator<ICompleter?> LoadSequence()
    {
        SceneController!.OnLoadStart();
        if (LoadDM() is { } dataManagers)
        {
            Show(LoadingType.GuardedText);
            yield return dataManagers;
            Hide(LoadingType.GuardedText);
        }

        // Set even when LoadDM returns null, and before DownloadAssets and LoadAssets are called,
        // so both run with the scene's data in place.
        IsDMReady = true;
        _downloadAsyncOperation = DownloadAssets();
        AddAsyncOperation(LoadAssets());
        // Captured now because WaitLoads empties the queue; the sub-scene callback then hides the
        // guard only if it was shown here. A pending download has its own tips screen instead.
        var shown = _downloadAsyncOperation is null && _asyncOperationQueue.Count > 0;
        if (shown)
        {
            Show(LoadingType.GuardedText);
        }

        StartRoutine(WaitLoads(() =>
        {
            var first = GetLoadSubScene(_currentScene);
            StartRoutine(LoadSubSceneCore(first, shown ? static () => Hide(LoadingType.GuardedText) : null));
        }));
    }

    /// <summary>The pending download under the tips download screen, then the queued loads; the screen stays up for the sub-scene load to hide.</summary>
    private IEnumerator WaitLoads(Action completion)
    {
        if (_downloadAsyncOperation is not null)
        {
            yield return WaitDownload(Download.Show(Download.Type.Tips), null);
        }

        yield return WaitQueue(completion);
    }

    private IEnumerator WaitDownload(Download screen, Action? completion)
    {
        if (_downloadAsyncOperation is not { } download)
        {
            completion.NullSafeInvoke();
            yield break;
        }

        // Gives the new screen a frame before the first check, so even a finished download takes
        // two frames, counting the one after the loop.
        yield return null;
        var record = new Download.ProgressObject();
        while (!download.IsDone)
        {
            record.Update(download);
            screen.SetProgress(record);
            yield return null;
        }

        _downloadAsyncOperation = null;
        // The loop ends without reporting completion, so the final state is pushed here and kept
        // for a frame before the completion may hide the screen.
        record.Finish();
        screen.SetProgress(record);
        yield return null;
        completion.NullSafeInvoke();
    }

    /// <summary>Each queued load costs at least one frame, even one already done.</summary>
    private IEnumerator WaitQueue(Action completion)
    {
        if (_asyncOperationQueue.Count == 0)
        {
            completion();
            yield break;
        }

        Show(LoadingType.GuardedText);
        // Loads are awaited one by one in queue order; one added meanwhile is also picked up.
        while (_asyncOperationQueue.TryDequeue(out var operation))
        {
            do
            {
                yield return null;
            }
            while (!operation.IsDone);
        }

        Hide(LoadingType.GuardedText);
        completion();
    }
}
