/*
 * Tags an int as Level and builds its text through the shared level entry of the "common"
 * dictionary.
 */
namespace Tolvane.DM;

/// <summary>The card's level under its thumbnail.</summary>
public sealed class CardThumbnailInfoLevel(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.Level;

    public int GetValue() => value;

    public string GetValueString() => CardThumbnailInfoText.Level(value);
}
