using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>An event reward: a card reward as a card at level 1, any other as a catalogue item; each event names its own kind.</summary>
public abstract class EventRewardBase : IEventReward
{
    protected EventRewardBase(Item item)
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
