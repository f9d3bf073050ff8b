namespace Tolvane.DM;

/// <summary>The rally event's data.</summary>
public static partial class EventRallyDM
{
    /// <summary>One line of a shop's bulk confirmation: an item or a card, with what it says beside it.</summary>
    public interface IShopConfirmThumbnail
    {
        string Description { get; }

        /// <summary>The item shown; null when the line shows a card.</summary>
        IItem? Item { get; }

        /// <summary>The card shown; null when the line shows an item.</summary>
        ICardThumbnail? Card { get; }
    }
}
