namespace Tolvane.DM;

/// <summary>A ranking reward: exactly one of an item and a card is set.</summary>
public interface IEventReward
{
    IItem? Item { get; }

    CardThumbnailLite? Card { get; }
}
