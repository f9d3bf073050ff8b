/*
 * Carries a card swap through a dialog's life in a parameter bag. GetDialogParameter packs both
 * cards and the action, Setup only keeps the bag, and OnOpen unpacks it and fills the two
 * previews. The outcome rests on one field: OnNo empties the pending action, and OnClose runs
 * whatever is still there.
 */
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View;

/// <summary>The current rental or favourite card beside the one tapped; Yes hands the tapped card (none clears) to the change action.</summary>
/// <remarks>Main thread only. The change action runs once, at the close, and never after No.</remarks>
public sealed class SwapRentalCardDialogItem : CommonDialogItemBase
{
    public const string CurrentCardKey = "currentCard";
    public const string ReplaceCardKey = "replaceCard";
    public const string ChangeActionKey = "ChangeAction";

    private IMemory? _initialParameter;
    private DM.CardThumbnail? _replaceCard;
    private Action<DM.CardThumbnail?>? _onChange;

    public SwapRentalCardPreview? BeforePreview { get; set; }

    public SwapRentalCardPreview? AfterPreview { get; set; }

    public override Attr Attribute => CommonDialog.YesNoDialogAttribute | Attr.HorizonLarge;

    public override string? Title => UserDetailDM.GetSwapRentalCardDialogTitle();

    public static Memory GetDialogParameter(DM.CardThumbnail? currentCard, DM.CardThumbnail? replaceCard, Action<DM.CardThumbnail?>? onChange)
    {
        var bag = new Memory();
        bag.Set(CurrentCardKey, currentCard);
        bag.Set(ReplaceCardKey, replaceCard);
        bag.Set(ChangeActionKey, onChange);
        return bag;
    }

    public override void Setup(IMemory? parameter) => _initialParameter = parameter;

    public override void OnOpen()
    {
        var current = _initialParameter?.Get<DM.CardThumbnail?>(CurrentCardKey);
        _replaceCard = _initialParameter?.Get<DM.CardThumbnail?>(ReplaceCardKey);
        _onChange = _initialParameter?.Get<Action<DM.CardThumbnail?>?>(ChangeActionKey);
        // Kept because it serves twice: as the current side, which has nothing before it and so
        // passes null, and as what the replacement side is set against.
        var before = UserDetailDM.GetCardSwapInfo(current);
        BeforePreview?.SetValueObject(before, null);
        AfterPreview?.SetValueObject(UserDetailDM.GetCardSwapInfo(_replaceCard), before);
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        // Taken out of the field before the call, so a second close, even one raised inside the
        // action, finds null and does nothing.
        var change = _onChange;
        _onChange = null;
        change?.Invoke(_replaceCard);
    }

    /// <inheritdoc/>
    public override void OnNo()
    {
        // Cleared ahead of the base call, since a close started from there would otherwise still
        // hand over the card.
        _onChange = null;
        base.OnNo();
    }
}
