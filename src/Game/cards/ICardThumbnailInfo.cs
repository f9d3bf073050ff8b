namespace Tolvane.DM;

/// <summary>The value shown under a thumbnail, chosen by the list's sort key.</summary>
public interface ICardThumbnailInfo
{
    CardThumbnailInfoType GetCardThumbnailInfoType();
}
