/*
 * Holds one int given at construction, tags it Ability1, and renders it as invariant-culture
 * digits, with no dictionary lookup.
 */
namespace Tolvane.DM;

/// <summary>The card's first ability under its thumbnail.</summary>
public sealed class CardThumbnailInfoAbility1(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.Ability1;

    public int GetValue() => value;

    public string GetValueString() => CardThumbnailInfoText.Number(value);
}
