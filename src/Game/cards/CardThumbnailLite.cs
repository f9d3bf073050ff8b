using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>Another player's card as its thumbnail shows it, made from plain numbers where no user rows exist.</summary>
public sealed class CardThumbnailLite : ICardThumbnail
{
    private readonly Lazy<CardImage> _image;

    /// <summary>The card at the level, image step and grade (counted from 1) given, with the crown of the step when one is given.</summary>
    /// <exception cref="KeyNotFoundException">The card, its rarity's setting or the crown step has no row.</exception>
    public CardThumbnailLite(int cardId, int level, CardImageStep cardImageStep, int grade, int? crownStep)
        : this(RowsOf(cardId, cardImageStep), level, grade, crownStep)
    {
    }

    /// <summary>The card from rows the caller holds: its card row, its rarity's setting and its image at the step.</summary>
    /// <exception cref="KeyNotFoundException">The crown step has no row.</exception>
    public CardThumbnailLite(CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, CardImage image, int level, int grade, int? crownStep)
        : this(cardMaster, raritySettingMaster, new Lazy<CardImage>(image ?? throw new ArgumentNullException(nameof(image))), level, grade, crownStep)
    {
    }

    /// <summary>
    /// The card from rows the caller holds, its image made by <paramref name="image"/> when first asked for: a list of many
    /// cards reads the picture rows only of the entries it shows.
    /// </summary>
    /// <inheritdoc cref="CardThumbnailLite(CardMaster.Row, CardRaritySettingMaster.Row, CardImage, int, int, int?)"/>
    public CardThumbnailLite(CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, Func<CardImage> image, int level, int grade, int? crownStep)
        : this(cardMaster, raritySettingMaster, new Lazy<CardImage>(image ?? throw new ArgumentNullException(nameof(image)), LazyThreadSafetyMode.None), level, grade, crownStep)
    {
    }

    private CardThumbnailLite(CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, Lazy<CardImage> image, int level, int grade, int? crownStep)
    {
        ArgumentNullException.ThrowIfNull(cardMaster);
        ArgumentNullException.ThrowIfNull(raritySettingMaster);
        CardId = cardMaster.Id;
        Level = level;
        _image = image;
        Rarity = cardMaster.Rarity;
        Attribute = cardMaster.LiveAttribute;
        IsMaxGrade = CardThumbnail.AtMaxGrade(Rarity, grade, raritySettingMaster);
        Grade = grade - 1;
        Crown = CrownDM.ToCrownType(crownStep);
    }

    private CardThumbnailLite((CardMaster.Row Card, CardRaritySettingMaster.Row RaritySetting, CardImage Image) rows, int level, int grade, int? crownStep)
        : this(rows.Card, rows.RaritySetting, rows.Image, level, grade, crownStep)
    {
    }

    public int CardId { get; }

    public CardRarity Rarity { get; }

    public LiveAttribute Attribute { get; }

    public int Level { get; }

    /// <summary>The card's image; made on the first read when the thumbnail was given its maker.</summary>
    /// <exception cref="KeyNotFoundException">The maker lacks one of the card's picture rows.</exception>
    public CardImage Image => _image.Value;

    /// <summary>The grade counted from 0.</summary>
    public int Grade { get; }

    public bool IsMaxGrade { get; }

    /// <summary>Never known of another player's card.</summary>
    public bool IsMaxLevel => false;

    public CrownType? Crown { get; }

    private static (CardMaster.Row Card, CardRaritySettingMaster.Row RaritySetting, CardImage Image) RowsOf(int cardId, CardImageStep cardImageStep)
    {
        var card = CardStatusDM.Card(cardId);
        var image = new CardImage(cardId, cardImageStep);
        return (card, CardThumbnail.RaritySetting(card.Rarity), image);
    }
}
