using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The pictures of a card at one image step.</summary>
public sealed class CardImage(int cardId, CardImageStep cardImageStep)
{
    public int CardId { get; } = cardId;

    public CardImageStep CardImageStep { get; } = cardImageStep;
}
