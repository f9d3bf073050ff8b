using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Expedition;

/// <summary>The expedition just back, on the result screen: its banner, name, limited-period mark and the runs left.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionInfoView : ViewBase
{
    public Label? TitleText { get; set; }

    public RawImage? BannerImage { get; set; }

    public SceneObject? LimitedDateIcon { get; set; }

    public SceneObject? RemainingCountContainer { get; set; }

    public Label? RemainingCountText { get; set; }

    /// <summary>The expedition of the last return; none before <see cref="LoadDM"/>.</summary>
    public ExpeditionDM.ExpeditionViewInfo? Info { get; private set; }

    public void LoadDM() => Info = ExpeditionDM.GetExpeditionViewInfo();

    public IAsyncOperation? LoadAssets() => Info is { } info
        ? AssetLoader.LoadAsync<Texture2D>(info.BannerAssetPath, texture => BannerImage?.Texture = texture)
        : null;

    public void Setup()
    {
        if (Info is not { } info)
        {
            return;
        }

        TitleText?.Text = info.Name;
        LimitedDateIcon?.SetActive(info.IsLimitedDateType);
        RemainingCountContainer?.SetActive(info.RemainingCount.HasValue);
        if (info.RemainingCount is { } count)
        {
            RemainingCountText?.Text = ExpeditionDM.GetExpeditionRemainingCountText(count);
        }
    }
}
