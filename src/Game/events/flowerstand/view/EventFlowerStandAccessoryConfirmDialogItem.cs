using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventFlowerStand;

/// <summary>Confirms showing the chosen accessory, with its picture, or removing it; Yes stores the choice and closes once the server answered.</summary>
/// <remarks>Main thread only. A failed request leaves the dialog open.</remarks>
public sealed class EventFlowerStandAccessoryConfirmDialogItem : CommonDialogItemBase
{
    public static readonly string FlowerStandEventIDParamKey = "FlowerStandEventIDKey";
    public static readonly string SelectAccessoryIDParamKey = "SelectAccessoryIDKey";
    public static readonly string DecisionActionParamKey = "DecisionActionKey";

    private int _eventID;
    private int? _accessoryID;
    private Action<int>? _decisionAction;
    private EventFlowerStandDM.EventFlowerStandAccessoryConfirmDialogInfo? _dialogInfo;
    private string _title = string.Empty;

    public RawImage? Picture { get; set; }

    public Label? MessageText { get; set; }

    /// <summary>The shown information; none before the set-up.</summary>
    public EventFlowerStandDM.EventFlowerStandAccessoryConfirmDialogInfo? DialogInfo => _dialogInfo;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _title;

    /// <summary>The bag of the confirmation; a null <paramref name="accessoryID"/> removes the accessory.</summary>
    public static Memory CreateParameter(int eventID, int? accessoryID, Action<int> decisionAction)
    {
        var bag = new Memory();
        bag.Set(FlowerStandEventIDParamKey, eventID);
        bag.Set(SelectAccessoryIDParamKey, accessoryID);
        bag.Set(DecisionActionParamKey, decisionAction);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _eventID = parameter?.Get<int>(FlowerStandEventIDParamKey) ?? 0;
        _accessoryID = parameter?.Get<int?>(SelectAccessoryIDParamKey);
        _decisionAction = parameter?.Get<Action<int>?>(DecisionActionParamKey);
        _dialogInfo = EventFlowerStandDM.GetEventFlowerStandAccessoryConfirmDialogInfo(_eventID, _accessoryID);
        _title = _dialogInfo.Title;
        MessageText?.Text = _dialogInfo.Message;
        Picture?.SceneObject.SetActive(_dialogInfo.AccessoryTexturePath.Length > 0);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => _dialogInfo is { AccessoryTexturePath: { Length: > 0 } path }
        ? AssetLoader.LoadAsync<Texture2D>(path, texture => Picture?.Texture = texture)
        : null;

    /// <inheritdoc/>
    /// <remarks>The dialog stays open while the request runs.</remarks>
    public override void OnYes() => EventFlowerStandDM.ChoiseFlowerStandAccessory(EventFlowerStandDM.GetFlowerStandEventId(), _accessoryID, () =>
    {
        _decisionAction?.Invoke(_accessoryID ?? 0);
        DialogBase.Close(CommonDialog.ButtonType.Yes, false);
    });
}
