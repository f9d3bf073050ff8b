using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Shows a slot's card beside the chosen one; Yes saves the slot and the dialog closes once the server took it.</summary>
/// <remarks>Main thread only. The change action runs once, on close, and never after No.</remarks>
public sealed class SwapDeckCardDialogItem : CommonDialogItemBase
{
    public const string CurrentDeckCardKey = "currentDeckCard";

    public const string ReplaceCardKey = "replaceCard";

    public const string ChangeActionKey = "ChangeAction";

    private IMemory? _initialParameter;
    private DeckCard? _currentDeckCard;
    private DM.CardThumbnail? _replaceCard;
    private Action? _onChange;

    public SwapDeckCardPreview? BeforePreview { get; set; }

    public SwapDeckCardPreview? AfterPreview { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    public override string? Title => LocaleDM.GetText("card", "ui_View_Card_DialogItem_SwapDeckCardDialogItem_1");

    /// <summary>The bag for a slot, its replacement (none empties the slot) and the action run after a saved change.</summary>
    public static Memory GetDialogParameter(DeckCard currentDeckCard, DM.CardThumbnail? replaceCard, Action? onChange)
    {
        ArgumentNullException.ThrowIfNull(currentDeckCard);
        var bag = new Memory();
        bag.Set(CurrentDeckCardKey, currentDeckCard);
        bag.Set(ReplaceCardKey, replaceCard);
        bag.Set(ChangeActionKey, onChange);
        return bag;
    }

    public override void Setup(IMemory? parameter) => _initialParameter = parameter;

    /// <summary>Shows the slot's card and the replacement side by side.</summary>
    public override void OnOpen()
    {
        _currentDeckCard = _initialParameter?.Get<DeckCard?>(CurrentDeckCardKey);
        _replaceCard = _initialParameter?.Get<DM.CardThumbnail?>(ReplaceCardKey);
        _onChange = _initialParameter?.Get<Action?>(ChangeActionKey);
        if (_currentDeckCard is not { } slot)
        {
            return;
        }

        var preview = DeckCardDM.GetCardSwapPreview(slot, _replaceCard);
        var isCenterCard = slot.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId;
        BeforePreview?.SetValueObject(preview.Before, isCenterCard, null);
        AfterPreview?.SetValueObject(preview.After, isCenterCard, preview.Before);
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        var change = _onChange;
        _onChange = null;
        change?.Invoke();
    }

    /// <summary>Saves the slot; the dialog stays open until the server took it.</summary>
    public override void OnYes()
    {
        if (_currentDeckCard is { } slot)
        {
            DeckCardDM.SaveDeckCard(slot, _replaceCard, () => DialogBase.Close(CommonDialog.ButtonType.Yes, false));
        }
    }

    /// <inheritdoc/>
    public override void OnNo()
    {
        _onChange = null;
        base.OnNo();
    }
}
