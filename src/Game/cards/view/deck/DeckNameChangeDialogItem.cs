using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Renames a deck: Yes sends the name and the dialog closes once the server took it.</summary>
/// <remarks>Main thread only. A refused name shows the server's reasons, and the field goes back to the deck's name.</remarks>
public sealed class DeckNameChangeDialogItem : CommonDialogItemBase
{
    public const string DeckKey = "DeckKey";

    private IMemory? _initialParameter;
    private Deck? _deck;

    public InputField? DeckNameField { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.WhiteFrame | Attr.HorizonMedium;

    /// <summary>The bag that opens the dialog on <paramref name="deck"/>.</summary>
    public static Memory GetDeckIndexParameter(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var bag = new Memory();
        bag.Set(DeckKey, deck);
        return bag;
    }

    /// <summary>Takes the deck and filters typed characters through the deck name rule, after any filter the field has.</summary>
    public override void Setup(IMemory? parameter)
    {
        _initialParameter = parameter;
        _deck = parameter?.Get<Deck?>(DeckKey);
        if (DeckNameField is { } field)
        {
            var before = field.ValidateInput;
            field.ValidateInput = before is null
                ? DeckCardDM.ValidateDeckName
                : (text, index, added) => before(text, index, added) is var kept && kept != '\0' ? DeckCardDM.ValidateDeckName(text, index, kept) : kept;
        }
    }

    /// <inheritdoc/>
    public override void OnOpen() => ResetName();

    /// <summary>Sends the typed name; the dialog stays open until the server took it.</summary>
    public override void OnYes()
    {
        if (_deck is not { } deck)
        {
            return;
        }

        DeckCardDM.SaveDeckName(deck, DeckNameField?.Text ?? string.Empty, () => DialogBase.Close(CommonDialog.ButtonType.Yes, false), errors =>
        {
            MessageDialog.Open(DeckCardDM.ErrorTitle, string.Join("\n", errors));
            ResetName();
        });
    }

    private void ResetName() => DeckNameField?.Text = _deck?.Name ?? string.Empty;
}
