using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A ranking reward: a card reward as a card at level 1, any other as a catalogue item.</summary>
    public sealed class EventReward : IEventReward
    {
        public EventReward(Item item)
        {
            ArgumentNullException.ThrowIfNull(item);
            if (item.ItemType == ItemType.Card)
                Card = new CardThumbnailLite(item.ItemId ?? 0, 1, CardImageStep.Step1, item.Grade ?? 1, null);
            else
                Item = ItemDM.ToIItem(item);
        }

        public IItem? Item { get; }

        public CardThumbnailLite? Card { get; }
    }
}
