using Engine.Bundles;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The choice of one group card among a selectable reward's options, as tiles of which one at a time is picked.</summary>
/// <remarks>Main thread only. Yes is clickable exactly while a tile is picked; the other tiles are greyed meanwhile.</remarks>
public sealed class SelectableGroupFromGroupCardDialogItem : SelectableChoiceDialogItemBase<SelectableDialogItemInfo, SelectableRewardInfo>
{
    [NonSerialized]
    private List<SingleSelectableAdaptor<SelectableGroupCardThumbnail>> _adaptors = [];

    public TextView? MessageText { get; set; }

    public SingleSelectableTileList? TileList { get; set; }

    /// <summary>The tiles bound, in option order.</summary>
    public IReadOnlyList<SingleSelectableAdaptor<SelectableGroupCardThumbnail>> Adaptors => _adaptors;

    /// <summary>Queues the popup; Yes hands on the picked option, each button a close action.</summary>
    public static void Open(SelectableDialogItemInfo dialogItemInfo, Action<SelectableRewardInfo, Action> onYesCallback, Action<Action> onNoCallback) =>
        CommonDialog.SuspendOrOpen(AssetPath.SelectableGroupFromGroupCardDialogItemPath, CreateParameter(dialogItemInfo, onYesCallback, onNoCallback), null);

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => TileList is { CellPrefab: null } list
        ? AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.SelectableGroupFromGroupCardCellPath, template =>
        {
            var cell = template.Instantiate(list.Transform);
            cell.SetActive(false);
            list.CellPrefab = cell;
        })
        : null;

    /// <inheritdoc/>
    public override void OnOpen()
    {
        MessageText?.Text = Info?.Message ?? string.Empty;
        _adaptors = SingleSelectableAdaptor<SelectableGroupCardThumbnail>.CreateAdaptorList(
            Info?.SelectableRewardInfos.Select(option => new SelectableGroupCardThumbnail(option)),
            OnClickTile,
            grayOutRule: IsGrayedOut);
        TileList?.BindAdaptors(_adaptors);
        DialogBase.SetYesButtonClickable(false);
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        TileList?.Unbind();
        _adaptors.Clear();
    }

    /// <summary>Picks the tile, or drops it when it was the picked one, and redraws every tile.</summary>
    public void OnClickTile(CellAdaptor<SelectableGroupCardThumbnail> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (TileList is not { } list || adaptor is not ISingleSelectableAdaptor tile)
        {
            return;
        }

        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonIdolCardSelect));
        list.UpdateSelected(tile, list.SelectedAdaptor != tile);
        DialogBase.SetYesButtonClickable(list.SelectedAdaptor is not null);
        list.TileView?.RefreshAllCells(false);
    }

    /// <inheritdoc/>
    protected override bool TryGetChoice(out SelectableRewardInfo choice)
    {
        choice = null!;
        if (TileList?.SelectedAdaptor is not CellAdaptor<SelectableGroupCardThumbnail> picked)
        {
            return false;
        }

        choice = picked.ValueObject.SelectableRewardInfo;
        return true;
    }

    private bool IsGrayedOut(CellAdaptor<SelectableGroupCardThumbnail> adaptor) =>
        TileList?.SelectedAdaptor is { } picked && picked != adaptor;
}
