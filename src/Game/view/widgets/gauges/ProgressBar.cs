using System.Collections;
using Engine;
using Engine.Bundles;
using Engine.Routines;
using Sulvex.Components;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Common;

/// <summary>The one download progress bar, shown over everything while any registered download runs.</summary>
/// <remarks>
/// Main thread only. The first registration makes the bar on the forefront layer; later ones join it and are shown
/// one after the other, each from 0 to 1. The bar shows only after <see cref="DelayTime"/>, so downloads that end
/// sooner leave it unseen, and it destroys itself when the last one ends.
/// </remarks>
public sealed class ProgressBar : ViewBase
{
    /// <summary>Seconds before the bar shows.</summary>
    public const float DelayTime = 1.0f;

    /// <summary>Seconds of the fade-in.</summary>
    public const float FadeTime = 0.2f;

    // The registered downloads; null while no bar exists, so it also marks the bar.
    private static readonly LoopValue<List<ProgressInfo>?> Infos = new(LoopScope.Application, null);
    private static readonly LoopValue<ProgressBar?> Current = new(LoopScope.Application, null);

    public GaugeImage? Gauge { get; set; }

    /// <summary>The visible part, hidden for the first <see cref="DelayTime"/>.</summary>
    public SceneObject? BarRoot { get; set; }

    public TweenAlpha? TweenAlpha { get; set; }

    /// <summary>The bar while one exists.</summary>
    public static ProgressBar? Instance => Current.Value;

    /// <summary>Adds a downloader to the bar; a missing one is ignored.</summary>
    public static void AddProgressInfo(Downloader? downloader)
    {
        if (downloader is not null)
        {
            Add(new ProgressInfo(downloader));
        }
    }

    /// <summary>Adds a package download run to the bar; a missing one is ignored.</summary>
    public static void AddProgressInfo(PackageManager.DownloadPackageOperation? downloadPackageOperation)
    {
        if (downloadPackageOperation is not null)
        {
            Add(new ProgressInfo(downloadPackageOperation));
        }
    }

    /// <summary>Starts the progress routine on the bar, if one exists.</summary>
    public static void Show() => Current.Value?.StartRoutine(Current.Value.Run());

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Infos.Value = null;
        Current.Value = null;
        TweenAlpha?.Tween.Kill();
        ScreenUtility.EnableSleep();
    }

    private static void Add(ProgressInfo info)
    {
        if (Infos.Value is { } list)
        {
            list.Add(info);
            return;
        }

        Infos.Value = [info];
        var bar = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ProgressBarPrefabPath).Instantiate(ForefrontCanvas.Instance.Content.Transform).GetComponent<ProgressBar>()
            ?? throw new InvalidOperationException($"The template at {AssetPath.ProgressBarPrefabPath} has no ProgressBar on its root.");
        Current.Value = bar;
        bar.Initialize();
        Show();
    }

    private void Initialize()
    {
        BarRoot?.SetActive(false);
        Gauge?.Value = 0f;
        if (TweenAlpha is { } fade)
        {
            fade.Tween.Begin = 0f;
            fade.Tween.Final = 1f;
            fade.Tween.Duration = FadeTime;
            fade.Tween.Delay = 0f;
        }

        ScreenUtility.DisableSleep();
    }

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(DelayTime);
        BarRoot?.SetActive(true);
        TweenAlpha?.Tween.Start();
        var list = Infos.Value;
        while (list is { Count: > 0 })
        {
            var info = list[0];
            if (info.IsNull || info.IsDone)
            {
                list.RemoveAt(0);
                continue;
            }

            Gauge?.Value = info.Progress;
            yield return null;
            if (info.IsDone)
            {
                list.RemoveAt(0);
                Gauge?.Value = 1f;
                yield return null;
            }
        }

        SceneObject.Destroy();
    }
}
