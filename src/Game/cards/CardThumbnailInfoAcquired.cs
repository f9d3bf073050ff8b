namespace Tolvane.DM;

/// <summary>When the card was acquired, in server unix seconds, under its thumbnail.</summary>
public sealed class CardThumbnailInfoAcquired(long value) : ICardThumbnailInfoValue<long>
{
    public CardThumbnailInfoType GetCardThumbnailInfoType() => CardThumbnailInfoType.Acquired;

    public long GetValue() => value;

    public string GetValueString() => CardThumbnailInfoText.Of("ui_View_Common_Card_CardThumbnailBase_5", WendrelDM.TimeDM.ToLocalTime(value));
}
