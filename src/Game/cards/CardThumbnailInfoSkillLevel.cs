/*
 * Tags an int as SkillLevel and formats it with the same dictionary entry as the card level, 0
 * included.
 */
namespace Tolvane.DM;

/// <summary>The card's skill level under its thumbnail.</summary>
public sealed class CardThumbnailInfoSkillLevel(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.SkillLevel;

    public int GetValue() => value;

    public string GetValueString() => CardThumbnailInfoText.Level(value);
}
