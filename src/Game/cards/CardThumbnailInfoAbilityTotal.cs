namespace Tolvane.DM;

/// <summary>The sum of the card's three abilities under its thumbnail.</summary>
public sealed class CardThumbnailInfoAbilityTotal(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.AbilityTotal;

    public int GetValue() => value;

    public string GetValueString() => CardThumbnailInfoText.Number(value);
}
