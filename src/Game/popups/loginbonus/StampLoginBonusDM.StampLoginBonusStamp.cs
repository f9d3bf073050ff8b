using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class StampLoginBonusDM
{
    /// <summary>One stamp of a card: the step, its status and its reward; a chance step has no single reward.</summary>
    public sealed class StampLoginBonusStamp(int step, LoginBonusStatus status, IItem? item, bool isChance, string rewardMessage)
    {
        public int Step { get; set; } = step;

        public LoginBonusStatus Status { get; set; } = status;

        public IItem? Item { get; set; } = item;

        public bool IsChance { get; set; } = isChance;

        public string RewardMessage { get; set; } = rewardMessage;
    }
}
