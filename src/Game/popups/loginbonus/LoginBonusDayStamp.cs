using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One day of a run of numbered days: its label, status and reward; a chance day has no single reward.</summary>
public abstract class LoginBonusDayStamp(string day, LoginBonusStatus status, IItem? item, bool isChance, string rewardMessage)
{
    /// <summary>The day's finished label.</summary>
    public string Day { get; set; } = day;

    public LoginBonusStatus Status { get; set; } = status;

    public IItem? Item { get; set; } = item;

    public bool IsChance { get; set; } = isChance;

    public string RewardMessage { get; set; } = rewardMessage;
}
