using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Sulvex.Components;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>The deck edit menu: auto-organise, bulk edit, bulk reset and swap mode; each button closes the menu, then acts.</summary>
/// <remarks>Main thread only. Bulk reset and swap take taps only when the deck allows them.</remarks>
public sealed class DeckEditMenuDialogItem : CommonDialogItemBase
{
    public const string RecommandButtonActionKey = "RecommandButtonActionKey";

    public const string BulkResetButtonActionKey = "BulkResetButtonActionKey";

    public const string SwapCardButtonActionKey = "SwapCardButtonActionKey";

    public const string BulkEditButtonActionKey = "BulkEditButtonActionKey";

    public const string EnableBulkResetButtonKey = "EnableBulkResetButtonKey";

    public const string EnableCardSwapButtonKey = "EnableCardSwapButtonKey";

    private Action? _onRecommand;
    private Action? _onBulkReset;
    private Action? _onSwapCard;
    private Action? _onBulkEdit;
    private bool _enableBulkReset;
    private bool _enableCardSwap;

    public SimpleButton? RecommandButton { get; set; }

    public SimpleButton? BulkEditButton { get; set; }

    public SimpleButton? BulkResetButton { get; set; }

    public SimpleButton? SwapCardButton { get; set; }

    public override Attr Attribute => Attr.YellowFrame | Attr.CenterCloseButton;

    public override string? Title => DeckCardDM.DeckEditMenuTitle;

    /// <summary>Opens the menu with its four actions and whether bulk reset and swap are allowed.</summary>
    public static void OpenDialog(Action? onRecommand, Action? onBulkReset, Action? onSwapCard, Action? onBulkEdit, bool enableBulkReset, bool enableCardSwap)
    {
        var bag = new Memory();
        bag.Set(RecommandButtonActionKey, onRecommand);
        bag.Set(BulkResetButtonActionKey, onBulkReset);
        bag.Set(SwapCardButtonActionKey, onSwapCard);
        bag.Set(BulkEditButtonActionKey, onBulkEdit);
        bag.Set(EnableBulkResetButtonKey, enableBulkReset);
        bag.Set(EnableCardSwapButtonKey, enableCardSwap);
        CommonDialog.Open(AssetPath.DeckEditMenuDialogItem, bag);
    }

    /// <summary>Takes the actions and the flags and wires the buttons.</summary>
    public override void Setup(IMemory? parameter)
    {
        _onRecommand = parameter?.Get<Action?>(RecommandButtonActionKey);
        _onBulkReset = parameter?.Get<Action?>(BulkResetButtonActionKey);
        _onSwapCard = parameter?.Get<Action?>(SwapCardButtonActionKey);
        _onBulkEdit = parameter?.Get<Action?>(BulkEditButtonActionKey);
        _enableBulkReset = parameter?.Get<bool>(EnableBulkResetButtonKey) ?? false;
        _enableCardSwap = parameter?.Get<bool>(EnableCardSwapButtonKey) ?? false;
        RecommandButton?.AddEvent(InputEventType.OnClick, () => CloseThen(_onRecommand));
        BulkEditButton?.AddEvent(InputEventType.OnClick, () => CloseThen(_onBulkEdit));
        BulkResetButton?.AddEvent(InputEventType.OnClick, () => CloseThen(_onBulkReset));
        SwapCardButton?.AddEvent(InputEventType.OnClick, () => CloseThen(_onSwapCard));
    }

    /// <summary>Makes bulk reset and swap clickable by their flags, once the buttons are set up.</summary>
    public override void OnOpen()
    {
        BulkResetButton?.Clickable = _enableBulkReset;
        SwapCardButton?.Clickable = _enableCardSwap;
    }

    private void CloseThen(Action? action)
    {
        DialogBase.Close(CommonDialog.ButtonType.Close, false);
        action?.Invoke();
    }
}
