namespace Tolvane.DM;

/// <summary>The leader skill's effect in hundredths of a percent under the thumbnail; nothing for none.</summary>
public sealed class CardThumbnailInfoLeaderSkill(int value) : ICardThumbnailInfoValue<int>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.LeaderSkill;

    public int GetValue() => value;

    public string GetValueString() => value == 0 ? string.Empty : CardThumbnailInfoText.Of("ui_View_Common_Card_CardThumbnailBase_6", value / 100);
}
