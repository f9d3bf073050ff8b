/*
 * Carries an int fixed at construction under the Ability2 tag; its text is the plain
 * invariant-culture number, so 0 shows as "0".
 */
namespace Tolvane.DM;

/// <summary>The card's second ability under its thumbnail.</summary>
public sealed class CardThumbnailInfoAbility2(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.Ability2;

    public int GetValue() => value;

    public string GetValueString() => CardThumbnailInfoText.Number(value);
}
