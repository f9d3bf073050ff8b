using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>Another player's card as its thumbnail shows it, made from plain numbers where no user rows exist.</summary>
public sealed class CardThumbnailLite : ICardThumbnail
{
    /// <summary>The card at the level, image step and grade (counted from 1) given, with the crown of the step when one is given.</summary>
    /// <exception cref="KeyNotFoundException">The card, its rarity's setting or the crown step has no row.</exception>
    public CardThumbnailLite(int cardId, int level, CardImageStep cardImageStep, int grade, int? crownStep)
    {
        var card = CardStatusDM.Card(cardId);
        CardId = cardId;
        Level = level;
        Image = new CardImage(cardId, cardImageStep);
        Rarity = card.Rarity;
        Attribute = card.LiveAttribute;
        IsMaxGrade = CardThumbnail.AtMaxGrade(Rarity, grade, CardThumbnail.RaritySetting(Rarity));
        Grade = grade - 1;
        Crown = CrownDM.ToCrownType(crownStep);
    }

    public int CardId { get; }

    public CardRarity Rarity { get; }

    public LiveAttribute Attribute { get; }

    public int Level { get; }

    public CardImage Image { get; }

    /// <summary>The grade counted from 0.</summary>
    public int Grade { get; }

    public bool IsMaxGrade { get; }

    /// <summary>Never known of another player's card.</summary>
    public bool IsMaxLevel => false;

    public CrownType? Crown { get; }
}
