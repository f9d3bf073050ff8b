using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>The full-screen panel shown while asset packages download: a gauge, a percentage line, and the idol pages or the tips panel.</summary>
/// <remarks>Main thread only. One panel at a time, made from its template on the semifront canvas by <see cref="Show"/>.</remarks>
public sealed partial class Download : ViewBase
{
    /// <summary>The share of the remaining distance the gauge moves each frame.</summary>
    public const float GaugeSmoothnessRatio = 0.5f;

    private static readonly LoopValue<Download?> Shown = new(LoopScope.Application, null);

    // The waiting music this panel started or took over; the no-playback id when none.
    private static readonly LoopValue<uint> BgmPlaybackId = new(LoopScope.Application, Constant.NullOrErrorSoundPlaybackId);

    /// <summary>The looks of the screen.</summary>
    public enum Type
    {
        Title = 0,
        Tips = 1,
    }

    /// <summary>The panel shown now; none while hidden.</summary>
    public static Download? Current => Shown.Value;

    /// <summary>The title kind's idol list page.</summary>
    public SceneObject? IdolListObj { get; set; }

    /// <summary>The title kind's idol detail page.</summary>
    public SceneObject? IdolDetailObj { get; set; }

    /// <summary>The tips panel to copy for the tips kind.</summary>
    public SceneObject? TipsPrefab { get; set; }

    /// <summary>The copy of <see cref="TipsPrefab"/>, made on first need.</summary>
    public SceneObject? TipsObj { get; set; }

    public GaugeImage? ProgressGauge { get; set; }

    public Label? ProgressLabel { get; set; }

    public Type Kind { get; private set; }

    /// <summary>The progress last given.</summary>
    public ProgressObject? Progress { get; private set; }

    /// <summary>Where the gauge heads, 0 to 1.</summary>
    public float ProgressGaugeDestValue { get; private set; }

    /// <summary>What the gauge shows, 0 to 1.</summary>
    public float ProgressGaugeValue => ProgressGauge?.Value ?? 0f;

    /// <summary>The percentage line.</summary>
    public string ProgressText => ProgressLabel?.Text ?? string.Empty;

    /// <summary>Shows the panel of that kind; a panel already shown changes only its kind.</summary>
    public static Download Show(Type kind)
    {
        var panel = Shown.Value is { } shown && SceneObject.IsAlive(shown.SceneObject) ? shown : Create();
        Shown.Value = panel;
        panel.SetActiveType(kind);
        return panel;
    }

    /// <summary>Stops the waiting music the panel owns, destroys the panel, if any, and stops the voices.</summary>
    public static void Hide()
    {
        if (BgmPlaybackId.Value != Constant.NullOrErrorSoundPlaybackId)
        {
            Sound.Instance.Stop(BgmPlaybackId.Value, false);
            BgmPlaybackId.Value = Constant.NullOrErrorSoundPlaybackId;
        }

        if (Shown.Value is not { } panel)
        {
            return;
        }

        if (SceneObject.IsAlive(panel.SceneObject))
        {
            panel.SceneObject.Destroy();
        }

        Shown.Value = null;
        Sound.Instance.Stop(SoundCategory.Vox, false);
    }

    public static bool IsShowing() => Shown.Value is not null;

    /// <summary>The back key while the panel shows: the detail page goes back to the list; elsewhere the key is not available.</summary>
    public static void EscapeEvent()
    {
        if (Shown.Value is not { } panel)
        {
            return;
        }

        if (panel.IsShowingIdolDetail)
        {
            ShowScreenIdolList();
            return;
        }

        SystemMessageDialog.NoBackKeyDialog();
    }

    /// <summary>Shows the idol list of the panel shown now, if any.</summary>
    public static void ShowScreenIdolList() => Shown.Value?.ShowIdolList();

    public void SetProgress(ProgressObject progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        Progress = progress;
        ProgressGaugeDestValue = Math.Clamp(progress.GaugeDestValue, 0f, 1f);
        if (ProgressLabel is { } label)
        {
            label.Text = progress.Text;
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        IdolListObj?.SetActive(false);
        IdolDetailObj?.SetActive(false);
        if (ProgressGauge is { } gauge)
        {
            gauge.Value = 0f;
        }

        WireIdolPages();
    }

    /// <summary>The gauge closes half the distance to its target each frame, or jumps there once the target is full.</summary>
    protected override void OnUpdate()
    {
        if (ProgressGauge is not { } gauge)
        {
            return;
        }

        gauge.Value = ProgressGaugeDestValue >= 1f
            ? ProgressGaugeDestValue
            : gauge.Value + ((ProgressGaugeDestValue - gauge.Value) * GaugeSmoothnessRatio);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        if (SceneObject.IsAlive(TipsObj))
        {
            TipsObj.Destroy();
        }

        IdolTexture?.Dispose();
    }

    private static Download Create()
    {
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.DownloadPrefabPath);
        var copy = template.Instantiate(SemifrontCanvas.Instance.Content.Transform);
        return copy.GetComponent<Download>()
            ?? throw new InvalidOperationException($"The download template at {AssetPath.DownloadPrefabPath} has no Download view on its root.");
    }

    private void SetActiveType(Type kind)
    {
        Kind = kind;
        IdolListObj?.SetActive(false);
        IdolDetailObj?.SetActive(false);
        TipsObj?.SetActive(false);
        if (kind == Type.Tips)
        {
            if (!SceneObject.IsAlive(TipsObj) && TipsPrefab is not null)
            {
                TipsObj = SceneObject.Instantiate(TipsPrefab, SceneObject);
            }

            TipsObj?.SetAsLastSibling();
            TipsObj?.SetActive(true);
            return;
        }

        ShowIdolList();

        // Music that the title already plays goes on, and the panel takes it over so that hiding stops it.
        BgmPlaybackId.Value = DownloadDM.DownloadBgmPlayBackID == Constant.NullOrErrorSoundPlaybackId
            ? Sound.Instance.Play(LoadingDM.GetBgmCue())
            : DownloadDM.DownloadBgmPlayBackID;
    }
}
