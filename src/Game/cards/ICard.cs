namespace Tolvane.DM;

/// <summary>A card kind with its pictures, as every card widget binds to it.</summary>
public interface ICard
{
    int CardId { get; }

    /// <summary>The card's pictures at the image step shown.</summary>
    CardImage Image { get; }
}
