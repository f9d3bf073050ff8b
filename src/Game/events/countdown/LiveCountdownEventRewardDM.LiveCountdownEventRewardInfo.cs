using System.Globalization;

namespace Tolvane.DM;

public static partial class LiveCountdownEventRewardDM
{
    /// <summary>One reward step: the reward and the total of the collect item that earns it.</summary>
    public sealed class LiveCountdownEventRewardInfo(string name, int collectItemCount, string collectItemThumbImagePath, IItem reward)
    {
        public string Name { get; } = name;

        /// <summary>The total needed, as decimal text.</summary>
        public string CollectItemCount { get; } = collectItemCount.ToString(CultureInfo.InvariantCulture);

        public int CollectItemCountInt { get; } = collectItemCount;

        public string CollectItemThumbImagePath { get; } = collectItemThumbImagePath;

        public IItem Reward { get; } = reward;
    }
}
