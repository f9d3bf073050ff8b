using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class PresentBoxDM
{
    /// <summary>One present as its cell shows it: the item with its name, picture and amount, the route's description, the posting date and the expiry.</summary>
    /// <remarks>Values are copied when the page is built.</remarks>
    public sealed class Present : IItem, IUserItem
    {
        public int Id { get; init; }

        public ItemType ItemType { get; init; }

        public int? ItemId { get; init; }

        public string Name { get; init; } = string.Empty;

        public string ThumbnailAssetPath { get; init; } = string.Empty;

        /// <summary>The item's inline picture tag, which heads its line in the receive result.</summary>
        public string InlineImageTag { get; init; } = string.Empty;

        public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

        public int? Amount { get; init; }

        public string Detail { get; init; } = string.Empty;

        public string Date { get; init; } = string.Empty;

        /// <summary>The expiry, Unix seconds; null for a present that never expires.</summary>
        public long? ExpiredAt { get; init; }

        public string Unit { get; init; } = string.Empty;

        /// <summary>The card of a card present whose card row exists; null otherwise.</summary>
        public CardThumbnail? Card { get; init; }

        /// <summary>The sticker of a sticker present; null otherwise.</summary>
        public Sticker? Sticker { get; init; }

        public bool IsDisplayMax => false;
    }
}
