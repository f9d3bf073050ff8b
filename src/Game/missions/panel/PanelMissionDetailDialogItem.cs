using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Item;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using Info = Tolvane.DM.PanelMissionDM.PanelMissionDetailDialogItemInfo;

namespace Tolvane.View.PanelMission;

/// <summary>A panel's detail: its mission, progress and reward, and while the mission runs a challenge button to where it is progressed.</summary>
/// <remarks>Main thread only. The challenge is fixed when the dialog is set up; after the mission period it only shows the period's notice.</remarks>
public sealed class PanelMissionDetailDialogItem : CommonDialogItemBase
{
    public const string ValueObjectKey = "ValueObjectKey";

    private ItemElement? _thumbnail;
    private PanelMissionChallenge? _onChallengAction;
    private Info? _info;

    public Label? MissionTitle { get; set; }

    public Gauge? ProgressGauge { get; set; }

    public Label? ProgressText { get; set; }

    public RectTransform? ThumbnailContainer { get; set; }

    public ItemElement? Thumbnail => _thumbnail;

    /// <summary>Where the challenge button leads; none without one.</summary>
    public PanelMissionChallenge? Challenge => _onChallengAction;

    /// <inheritdoc/>
    public override Attr Attribute => _onChallengAction is not null && _info is { IsInChallengableMission: true }
        ? CommonDialog.YesNoDialogAttribute | Attr.HorizonLarge
        : Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => _info?.Title;

    /// <inheritdoc/>
    public override string? YesButtonText => _info?.YesButtonText;

    /// <inheritdoc/>
    public override string? NoButtonText => _info?.NoButtonText;

    /// <summary>Opens the detail of the panel at the position of the step; a position without a panel opens nothing.</summary>
    public static void OpenDialog(int panelMissionId, int step, DM.Dbapi.PanelMissionPosition panelPosition)
    {
        if (PanelMissionDM.GetMissionDetailDialogItemInfo(panelMissionId, step, panelPosition) is not { } info)
        {
            return;
        }

        var bag = new Memory();
        bag.Set(ValueObjectKey, info);
        CommonDialog.Open(AssetPath.PanelMissionDitailDialogItemPath, bag);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => _thumbnail is not null ? null : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template =>
        _thumbnail = StepClearReward.Sized(template, ThumbnailContainer).GetComponent<ItemElement>());

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _info = parameter?.Get<Info?>(ValueObjectKey, null);
        _onChallengAction = _info is null ? null : PanelMissionChallenge.Of(_info.MissionType);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        if (_info is not { } info)
        {
            return;
        }

        MissionTitle?.Text = info.MissionTitle;
        ProgressGauge?.Value = info.ProgressRate;
        ProgressText?.Text = info.ProgressText;
        _thumbnail?.ApplyItem(info.RewardItem);
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        if (_info is not { } info)
        {
            return;
        }

        if (PanelMissionDM.IsExpiredAt(info.MissionEndAt))
        {
            PanelMissionDialogs.OpenMissionExpired();
            return;
        }

        _onChallengAction?.Run(info);
    }
}
