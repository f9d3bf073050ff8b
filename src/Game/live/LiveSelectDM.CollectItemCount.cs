using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>One collect item's counter on the song select: held, collected in total and collected by all players, with texts in its unit.</summary>
    public sealed class CollectItemCount(string? name, string? inlineImageTag, int selfCount, int selfTotalCount, int allCount, string? unit)
    {
        public string? Name { get; } = name;

        public string? InlineImageTag { get; } = inlineImageTag;

        public int SelfCount { get; } = selfCount;

        public string SelfCountText { get; } = ItemDM.GetItemAmountWithUnit(selfCount, unit ?? string.Empty);

        public int SelfTotalCount { get; } = selfTotalCount;

        public string SelfTotalCountText { get; } = ItemDM.GetItemAmountWithUnit(selfTotalCount, unit ?? string.Empty);

        public int AllCount { get; } = allCount;

        public string AllCountText { get; } = ItemDM.GetItemAmountWithUnit(allCount, unit ?? string.Empty);

        public string? Unit { get; } = unit;
    }
}
