using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class AlbumDM
{
    /// <summary>One card kind as an album cell shows it: its marks, its number text and pictures, and whether the player holds it.</summary>
    public sealed class AlbumCardThumbnail(int cardMasterId, CardRarity rarity, LiveAttribute attribute, string albumNo, string? thumbnailAssetPath, string? thumbnailBackgroundAssetPath, bool owned)
    {
        public int CardMasterId { get; set; } = cardMasterId;

        public CardRarity Rarity { get; set; } = rarity;

        public LiveAttribute Attribute { get; set; } = attribute;

        /// <summary>The album number as the cell shows it.</summary>
        public string AlbumNo { get; set; } = albumNo;

        public string? ThumbnailAssetPath { get; set; } = thumbnailAssetPath;

        public string? ThumbnailBackgroundAssetPath { get; set; } = thumbnailBackgroundAssetPath;

        public bool Owned { get; set; } = owned;
    }
}
