using System.Collections.Frozen;
using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.Extends;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Common.Dialog;

public abstract partial class Base
{
    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    // The cameras whose pictures the blur never takes: the interface layers that stay sharp above it.
    private static readonly FrozenSet<string> UnblurredCameras = FrozenSet.Create(StringComparer.Ordinal, "ForefrontCamera", "Live2DTransCamera", "AspectCamera", "GlobalMenuCamera");

    public AsyncState PreparationPhase => _asyncState;

    /// <summary>The preparation: the data phase through the runner, then the download and load phases as a routine.</summary>
    public IEnumerator<ICompleter?> Prepare(Action callback)
    {
        _asyncState = AsyncState.DM;
        yield return LoadDM();
        _asyncState = AsyncState.None;
        StartRoutine(WaitAsyncOperation(callback));
    }

    /// <summary>The download phase (when the dialog asks for one), then the load phase.</summary>
    public IEnumerator WaitAsyncOperation(Action callback)
    {
        _downloadAsyncOperation = DownloadAssets();
        if (_downloadAsyncOperation is not null)
        {
            var screen = Download.Show(Download.Type.Tips);
            _asyncState = AsyncState.Downloading;
            Registry.Value.Barrier?.SetActive(false);
            Registry.Value.Blur?.SetActive(false);
            yield return WaitDownloadAsyncOperation(screen, null);
            Registry.Value.Barrier?.SetActive(true);
            Registry.Value.Blur?.SetActive(true);
            Download.Hide();
            _asyncState = AsyncState.None;
        }

        yield return WaitLoadingAsyncOperation(callback);
    }

    /// <summary>Feeds the download screen until the download is done or the dialog stops preparing.</summary>
    public IEnumerator WaitDownloadAsyncOperation(Download? download, Action? callback)
    {
        if (_downloadAsyncOperation is null)
        {
            callback?.Invoke();
            yield break;
        }

        yield return null;
        var progress = new Download.ProgressObject();
        while (!_downloadAsyncOperation.IsDone && _state == AnimationState.Preparing)
        {
            yield return null;
            progress.Update(_downloadAsyncOperation);
            download?.SetProgress(progress);
        }

        _downloadAsyncOperation = null;
        progress.Finish();
        download?.SetProgress(progress);
        yield return null;
        callback?.Invoke();
    }

    /// <summary>The load phase behind the guarded loading indicator; the callback runs also when the dialog closed meanwhile.</summary>
    public IEnumerator WaitLoadingAsyncOperation(Action? callback)
    {
        var operation = LoadAssets();
        if (operation is null)
        {
            callback?.Invoke();
            yield break;
        }

        Loading.Show(Loading.LoadingType.GuardedText);
        _asyncState = AsyncState.Loading;
        while (!operation.IsDone && _state == AnimationState.Preparing)
        {
            yield return null;
        }

        Loading.Hide(Loading.LoadingType.GuardedText);
        _asyncState = AsyncState.None;
        callback?.Invoke();
    }

    /// <summary>Cancels the preparation and hides the screen of the phase that ran.</summary>
    public void ResetAsyncState()
    {
        if (_runner is { IsCompleted: false })
        {
            _runner.Stop();
        }

        StopAllRoutines();
        if (_asyncState == AsyncState.Loading)
        {
            Loading.Hide(Loading.LoadingType.GuardedText);
        }
        else if (_asyncState == AsyncState.Downloading)
        {
            Download.Hide();
        }

        _asyncState = AsyncState.None;
    }

    /// <summary>Creates the shared backdrop, or re-enables and recolours it for the open dialogs.</summary>
    public void CreateBarrier()
    {
        var registry = Registry.Value;
        if (!SceneObject.IsAlive(registry.Barrier))
        {
            var barrier = new SceneObject("Barrier");
            var rect = barrier.AddComponent<RectTransform>();
            registry.Barrier = barrier;
            barrier.Transform.SetParent(registry.CurrentDialogParent?.Transform, worldPositionStays: false);
            var image = barrier.AddComponent<RawImage>();
            image.Color = BackgroundGrayout ? DefaultBackgroundColor : Transparent;
            image.RaycastTarget = true;
            DialogRegistry.Stretch(rect);
            barrier.AddComponent<AspectRawImage>().SafeAreaFullScreen = true;
            return;
        }

        registry.Barrier.SetActive(true);
        var grey = registry.VisibleDialogStack.Exists(static d => d.BackgroundGrayout) || registry.SystemDialogStack.Exists(static d => d.BackgroundGrayout);
        registry.Barrier.GetComponent<RawImage>()!.Color = grey ? DefaultBackgroundColor : Transparent;
    }

    /// <summary>Creates the shared blur, or re-enables it and starts or ends it for the open dialogs.</summary>
    public void CreateBlur()
    {
        var registry = Registry.Value;
        if (!SceneObject.IsAlive(registry.Blur))
        {
            var blur = new SceneObject("Blur");
            blur.AddComponent<RectTransform>();
            registry.Blur = blur;
            blur.Transform.SetParent(registry.CurrentDialogParent?.Transform, worldPositionStays: false);
            var effect = blur.AddComponent<FullScreenBlur>();
            effect.BlurMaterial = _barrierMaterial;
            blur.AddComponent<AspectRawImage>().SafeAreaFullScreen = true;
            Blur();
            return;
        }

        registry.Blur.SetActive(true);
        if (!registry.VisibleDialogStack.Exists(static d => d.BackgroundBlur) && !registry.SystemDialogStack.Exists(static d => d.BackgroundBlur))
        {
            registry.Blur.GetComponent<FullScreenBlur>()!.EndBlur();
            return;
        }

        Blur();
    }

    /// <summary>Starts the blur of every scene camera for this dialog; a blur already shown keeps its picture.</summary>
    public void Blur()
    {
        if (!BackgroundBlur || Registry.Value.Blur?.GetComponent<FullScreenBlur>() is not { } blur)
        {
            return;
        }

        var targets = Camera.AllCameras.Where(static c => !UnblurredCameras.Contains(c.SceneObject.Name)).ToList();
        var front = Camera.AllCameras.FirstOrDefault(static c => c.SceneObject.Name == "ForefrontCamera");
        blur.StartBlur(targets, front);
    }

    /// <summary>The last dialog has closed: the backdrop and blur go; the containers stay.</summary>
    public static void AllDialogClosed()
    {
        var registry = Registry.Value;
        if (registry.Blur is { } blur)
        {
            blur.GetComponent<FullScreenBlur>()?.EndBlur();
            blur.Destroy();
            registry.Blur = null;
        }

        if (registry.Barrier is { } barrier)
        {
            barrier.Destroy();
            registry.Barrier = null;
        }
    }
}
