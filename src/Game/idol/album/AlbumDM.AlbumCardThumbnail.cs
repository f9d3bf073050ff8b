using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class AlbumDM
{
    /// <summary>One card kind as an album cell shows it: its marks, its number and pictures, and whether the player holds it.</summary>
    public sealed class AlbumCardThumbnail(int cardMasterId, CardRarity rarity, LiveAttribute attribute, int albumNo, string? thumbnailAssetPath, string? thumbnailBackgroundAssetPath, bool owned)
    {
        public int CardMasterId { get; } = cardMasterId;

        public CardRarity Rarity { get; } = rarity;

        public LiveAttribute Attribute { get; } = attribute;

        public int AlbumNo { get; } = albumNo;

        public string? ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public string? ThumbnailBackgroundAssetPath { get; } = thumbnailBackgroundAssetPath;

        public bool Owned { get; } = owned;
    }
}
