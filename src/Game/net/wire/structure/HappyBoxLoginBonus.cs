namespace Wendrel.Structure;

/// <summary>One reward of a happy-box login bonus, a titled series of rewards.</summary>
public sealed class HappyBoxLoginBonus : IDeserializable
{
    /// <summary>Creation stamp of this reward; identifies it, and is sent with "/infoTrigger/readHappyBoxLoginBonus" once its popup was shown.</summary>
    public long CreatedNsec { get; set; }

    /// <summary>Id of the happy box (the client does not read it).</summary>
    public int HappyBoxId { get; set; }

    /// <summary>Name of the happy box, used in the popup texts.</summary>
    public string? TitleName { get; set; }

    /// <summary>Asset path of the title image.</summary>
    public string? TitleImagePath { get; set; }

    /// <summary>Number of rewards of the box (the client does not read it).</summary>
    public int RewardCount { get; set; }

    /// <summary>Ordinal of this reward within the box, shown in the popup text.</summary>
    public int ItemOrder { get; set; }

    /// <summary>The reward.</summary>
    public Item? Item { get; set; }

    /// <summary>End of the happy box, shown as a local date and time.</summary>
    public long EndAt { get; set; }

    /// <summary>This is the last reward of the series; the home screen then shows the happy-box appeal dialog.</summary>
    public bool IsLastReward { get; set; }
}
