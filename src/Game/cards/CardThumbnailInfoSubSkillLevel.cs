namespace Tolvane.DM;

/// <summary>The card's sub-skill level under its thumbnail; nothing for a sub skill not opened.</summary>
public sealed class CardThumbnailInfoSubSkillLevel(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.SubSkillLevel;

    public int GetValue() => value;

    public string GetValueString() => value == 0 ? string.Empty : CardThumbnailInfoText.Level(value);
}
