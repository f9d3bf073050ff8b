using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>The event's collect item's id; 0 without one.</summary>
    public static int GetCollectItemId() => EventCollectItem?.CollectItemId ?? 0;

    /// <summary>How many of the event's collect item the player holds; 0 without the item or a row.</summary>
    public static int GetCollectItemAmount() =>
        EventCollectItem is { } item ? UserDM.UserCollectItemById.GetValueOrDefault(item.CollectItemId)?.Amount ?? 0 : 0;

    /// <summary>How many of the event's collect item the player has collected in all; 0 without the item or a row.</summary>
    public static int GetTotalCollectItemAmount() =>
        EventCollectItem is { } item ? UserDM.UserTotalCollectItemById.GetValueOrDefault(item.CollectItemId)?.Amount ?? 0 : 0;

    /// <summary>How many of the event's collect item all players have collected; 0 without the item.</summary>
    public static int GetCollectItemAllPlayerAmount() => EventCollectItem?.WholeAmount ?? 0;

    /// <summary>The event's collect item's name.</summary>
    /// <exception cref="NotImplementedException">The event has no collect item.</exception>
    public static string GetCollectItemName() => CollectItemRow().Name ?? string.Empty;

    /// <summary>The markup tag that draws the event's collect item in a text; empty without one.</summary>
    public static string GetCollectItemInlineImageTag() =>
        EventCollectItem is { } item && ItemDM.ToIItem(ItemType.Collect, item.CollectItemId, null, GetCollectItemAmount()) is IInlineImage inline ? inline.InlineImageTag : string.Empty;

    /// <summary>The one counter of the event's collect item the music select shows.</summary>
    /// <exception cref="NotImplementedException">The event has no collect item.</exception>
    public static List<LiveSelectDM.CollectItemCount> GetCollectItemCountList()
    {
        var row = CollectItemRow();
        return [new(row.Name, GetCollectItemInlineImageTag(), GetCollectItemAmount(), GetTotalCollectItemAmount(), GetCollectItemAllPlayerAmount(), row.ItemUnit)];
    }

    /// <summary>The event's collect item: the first the last fetch delivered; none when it delivered none.</summary>
    internal static CollectItem? EventCollectItem => Wendrel.State.Inst?.AvailableCollectItemList?.FirstOrDefault();

    /// <exception cref="NotImplementedException">The event has no collect item.</exception>
    /// <exception cref="KeyNotFoundException">The master lacks the item.</exception>
    private static CollectItemMaster.Row CollectItemRow()
    {
        var item = EventCollectItem ?? throw new NotImplementedException("A countdown event without a collect item has no collect-item name.");
        return CollectItemMaster.Get(item.CollectItemId) ?? throw new KeyNotFoundException($"The master has no collect item {item.CollectItemId}.");
    }
}
