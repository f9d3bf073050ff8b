namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A point reward: the point count it pays at, whether the owned points reach it, and what it pays.</summary>
    public sealed class EventMapPointRewardInfo(int eventPoint, bool isCompleted, string name, IItem reward, int? itemId, Dbapi.ItemType itemType)
    {
        public string EventPoint { get; } = eventPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public int EventPointInt { get; } = eventPoint;

        public bool IsCompleted { get; } = isCompleted;

        /// <summary>The reward's name; a card's with its rarity and idol.</summary>
        public string Name { get; } = name;

        public IItem Reward { get; } = reward;

        /// <summary>The item's id; none for a story.</summary>
        public int? ItemId { get; } = itemId;

        public Dbapi.ItemType ItemType { get; } = itemType;
    }
}
