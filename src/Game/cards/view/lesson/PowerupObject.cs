using Tolvane.DM;
using Tolvane.View.Common.Card;

namespace Tolvane.View.Card;

/// <summary>One material of a lesson: a card of the material list or an experience item with the amount picked.</summary>
/// <remarks>Exactly one of <see cref="Card"/> and <see cref="Item"/> is set.</remarks>
public sealed class PowerupObject
{
    /// <summary>A material card at its place in the material list.</summary>
    public PowerupObject(CardThumbnailObject card, int index = 0)
    {
        ArgumentNullException.ThrowIfNull(card);
        Card = card;
        Index = index;
    }

    /// <summary>An experience item, none of it picked yet.</summary>
    public PowerupObject(ICardExpItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
    }

    public CardThumbnailObject? Card { get; set; }

    public ICardExpItem? Item { get; }

    /// <summary>The card's place in the material list.</summary>
    public int Index { get; }

    /// <summary>How many of the item the lesson spends; 0 for none.</summary>
    public int Amount { get; set; }

    /// <summary>The order within its kind: a card's place in the list, an item's table id.</summary>
    public int ObjectId => Item?.CardExpItemMasterId ?? Index;

    /// <summary>The material card's thumbnail data; none for an item.</summary>
    public Tolvane.DM.CardThumbnail? Thumbnail => Card?.Data as Tolvane.DM.CardThumbnail;

    /// <summary>The item with the amount picked, as the preview and the request take it.</summary>
    /// <exception cref="InvalidOperationException">The material is a card.</exception>
    public UseExpItem ToUseExpItem() => new(Item ?? throw new InvalidOperationException("A card material has no item to spend."), Amount);

    /// <summary>The user card ids of the card materials and the items with their amounts, each in the order given.</summary>
    public static (List<int> CardIds, List<ICardExpItem> Items) Split(IEnumerable<PowerupObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        var list = objects.ToList();
        return ([.. list.Where(each => each.Thumbnail is not null).Select(each => each.Thumbnail!.UserCardId)],
            [.. list.Where(each => each.Item is not null).Select(ICardExpItem (each) => each.ToUseExpItem())]);
    }
}
