using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>Whether collect items are being gathered now: the state's list exists and is not empty.</summary>
    public static bool IsItemCollectPeriod() => Wendrel.State.Inst?.AvailableCollectItemList is { Count: > 0 };

    /// <summary>The image sources in the inline tags of the collect items the song select shows, in order, for preloading.</summary>
    public static List<string> GetItemCollectAssetsPaths() =>
        [.. ShownCollectItems().SelectMany(shown => ImageSource().Matches(shown.Row.InlineImageTag ?? string.Empty).Select(match => match.Groups["img_src"].Value))];

    /// <summary>The counters of the shown collect items of one position: held and total capped for display, the whole amount as answered.</summary>
    public static List<CollectItemCount> GetCollectItemCountList(CollectItemDisplayPosition position)
    {
        var cap = MConstant.DisplayMaxCollectItem;
        return
        [
            .. ShownCollectItems().Where(shown => shown.Row.DisplayPosition == position).Select(shown => new CollectItemCount(
                shown.Row.Name, shown.Row.InlineImageTag, Math.Min(UserDM.UserCollectItemById.GetValueOrDefault(shown.Item.CollectItemId)?.Amount ?? 0, cap),
                Math.Min(UserDM.UserTotalCollectItemById.GetValueOrDefault(shown.Item.CollectItemId)?.Amount ?? 0, cap), shown.Item.WholeAmount, shown.Row.ItemUnit)),
        ];
    }

    private static IEnumerable<(CollectItem Item, CollectItemMaster.Row Row)> ShownCollectItems() =>
        (Wendrel.State.Inst?.AvailableCollectItemList ?? []).OfType<CollectItem>()
            .Select(item => (Item: item, Row: CollectItemMaster.Get(item.CollectItemId)))
            .Where(pair => pair.Row is { DisplayLiveSelect: true })
            .Select(pair => (pair.Item, pair.Row!));

    [GeneratedRegex("<img\\s+src=\"(?<img_src>[A-Za-z0-9\\-_/.]+)\"[^>]*>", RegexOptions.Singleline)]
    private static partial Regex ImageSource();
}
