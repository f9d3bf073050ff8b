using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

/// <summary>A card's content board, opened full screen with the card master id in its bag: titled with the card's name, with the global menu.</summary>
/// <remarks>Main thread only. A card id without a card row titles the page with nothing.</remarks>
public sealed class ContentBoardDialogItem : FullScreenDialogItemBase
{
    /// <summary>The bag key of the card master id, also the key under which a card id travels back to the card's screens.</summary>
    public const string CardIdParamKey = "CardIdKey";

    private string _title = string.Empty;

    /// <summary>The card master id of the board shown; 0 before set-up.</summary>
    public int CardId { get; private set; }

    public override bool IsSceneTitleStyle => true;

    public override string Title => _title;

    public override bool HasGlobalMenu => true;

    /// <summary>A bag that opens the board of the card.</summary>
    public static Memory CreateParameter(int cardId)
    {
        var bag = new Memory();
        bag.Set(CardIdParamKey, cardId);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        CardId = parameter?.Get(CardIdParamKey, 0) ?? 0;
        _title = CardMaster.Get(CardId) is { } card ? CardDetailDialogDM.CardName(card) : string.Empty;
    }
}
