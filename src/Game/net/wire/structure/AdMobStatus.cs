namespace Wendrel.Structure;

/// <summary>The rewarded video advertisement.</summary>
public sealed class AdMobStatus : IDeserializable
{
    /// <summary>Id of the advertisement setting in the advertisement master table (AdMobMaster, whose reward table AdMobRewardMaster lists the rewards by view count).</summary>
    public int AdMobId { get; set; }

    /// <summary>Advertisement unit id to request from the ad network.</summary>
    public string? AdMobUnitId { get; set; }

    /// <summary>Advertisements watched so far.</summary>
    public int ViewCount { get; set; }

    /// <summary>Advertisements still allowed.</summary>
    public int RemainCount { get; set; }

    /// <summary>Reward for the next advertisement watched.</summary>
    public Item? NextRewardItem { get; set; }

    /// <summary>The user is in the test group from which the video-ad option is hidden.</summary>
    public bool IsAbTestHiddenGroup { get; set; }
}
