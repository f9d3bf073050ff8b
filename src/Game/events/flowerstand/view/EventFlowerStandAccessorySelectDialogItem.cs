using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Accessory = Tolvane.DM.EventFlowerStandDM.EventFlowerStandAccessoryContent;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// The choice of the stand's accessory: one tile per accessory, at most one marked; tapping the marked tile unmarks it,
/// which, with an accessory shown before, asks to remove it. Yes opens the confirmation above this dialog.
/// </summary>
/// <remarks>Main thread only. Below the stand's last step every tile is locked and Yes stays off.</remarks>
public sealed class EventFlowerStandAccessorySelectDialogItem : CommonDialogItemBase
{
    public static readonly string FlowerStandEventIDParamKey = "FlowerStandEventIDKey";
    public static readonly string DecisionActionParamKey = "DecisionActionKey";

    private int _eventID;
    private Action<int>? _decisionAction;
    private EventFlowerStandDM.EventFlowerStandAccessorySelectDialogInfo? _dialogInfo;
    private List<SingleSelectableAdaptor<Accessory>> _thumbnailList = [];
    private int? _previousAccessoryID;
    private string _title = string.Empty;

    public Label? MessageText { get; set; }

    public SingleSelectableTileList? TileList { get; set; }

    /// <summary>The tiles bound, in slot order.</summary>
    public IReadOnlyList<SingleSelectableAdaptor<Accessory>> ThumbnailList => _thumbnailList;

    /// <summary>The marked accessory; none while no tile is marked.</summary>
    public Accessory? CurrentAccessory => (TileList?.SelectedAdaptor as CellAdaptor<Accessory>)?.ValueObject;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.MaxLarge | Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _title;

    /// <summary>The bag of the choice in the event; <paramref name="decisionAction"/> receives the stored slot, 0 for none.</summary>
    public static Memory CreateParameter(int eventID, Action<int> decisionAction)
    {
        var bag = new Memory();
        bag.Set(FlowerStandEventIDParamKey, eventID);
        bag.Set(DecisionActionParamKey, decisionAction);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => TileList is { CellPrefab: null } list
        ? AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.EventFlowerStandAccessoryThumbnailPath, template =>
        {
            var cell = template.Instantiate(list.Transform);
            cell.SetActive(false);
            list.CellPrefab = cell;
        })
        : null;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _eventID = parameter?.Get<int>(FlowerStandEventIDParamKey) ?? 0;
        _decisionAction = parameter?.Get<Action<int>?>(DecisionActionParamKey);
        _dialogInfo = EventFlowerStandDM.GetEventFlowerStandAccessorySelectDialogInfo(_eventID);
        _title = _dialogInfo.Title;
        MessageText?.Text = _dialogInfo.Message;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        _thumbnailList = SingleSelectableAdaptor<Accessory>.CreateAdaptorList(_dialogInfo?.MiniObjectList, OnClickThumbnail);
        TileList?.BindAdaptors(_thumbnailList);
        _previousAccessoryID = EventFlowerStandDM.GetSelectedAccessory();
        if (_previousAccessoryID is { } previous && _thumbnailList.Find(tile => tile.ValueObject.Id == previous) is { } shown)
        {
            TileList?.UpdateSelected(shown, true);
        }

        DialogBase.SetYesButtonClickable(!EventFlowerStandDM.CheckAccessoryLock() && _previousAccessoryID is not null);
    }

    /// <inheritdoc/>
    public override void OnClose() => TileList?.Unbind();

    /// <summary>Marks the tile, or unmarks it when it was the marked one; Yes is on while something would change.</summary>
    public void OnClickThumbnail(CellAdaptor<Accessory> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (TileList is not { } list || adaptor is not ISingleSelectableAdaptor tile)
        {
            return;
        }

        var unmark = list.SelectedAdaptor == tile;
        list.UpdateSelected(tile, !unmark);
        DialogBase.SetYesButtonClickable(!unmark || _previousAccessoryID is not null);
    }

    /// <inheritdoc/>
    /// <remarks>This dialog stays open under the confirmation, which closes it once the choice is stored.</remarks>
    public override void OnYes() => CommonDialog.Open(
        AssetPath.EventFlowerStandAccessoryConfirmDialogItemPath,
        EventFlowerStandAccessoryConfirmDialogItem.CreateParameter(_eventID, CurrentAccessory?.Id, accessoryID =>
        {
            _decisionAction?.Invoke(accessoryID);
            DialogBase.Close(CommonDialog.ButtonType.Yes, false);
        }));
}
