namespace Wendrel.Structure;

/// <summary>The lives open besides the permanent ones.</summary>
public sealed class FetchLiveListResponse : IDeserializable
{
    /// <summary>The campaign lives open now.</summary>
    public List<LiveCampaign?>? LiveCampaignList { get; set; }

    /// <summary>The collect items available now.</summary>
    public List<CollectItem?>? AvailableCollectItemList { get; set; }

    /// <summary>The rally event open now, without its ranking; null when none is open. From it the client fills its own LiveEventRally record.</summary>
    public LiveEventRallyLite? LiveEventRally { get; set; }

    /// <summary>The permanent lives that the user unlocks by handing in items.</summary>
    public List<ItemUnlockPermanentLive?>? ItemUnlockPermanentLiveList { get; set; }
}
