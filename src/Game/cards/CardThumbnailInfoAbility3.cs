/*
 * Keeps an int fixed at construction under the Ability3 tag and turns it into invariant-culture
 * digits, whatever the player's language.
 */
namespace Tolvane.DM;

/// <summary>The card's third ability under its thumbnail.</summary>
public sealed class CardThumbnailInfoAbility3(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.Ability3;

    public int GetValue() => value;

    public string GetValueString() => CardThumbnailInfoText.Number(value);
}
