namespace Wendrel.Structure;

/// <summary>The reply of "/eventCountdown/fetchLiveEventCountdown".</summary>
public sealed class FetchLiveEventCountdownResponse : IDeserializable
{
    /// <summary>Changed parts of the user model, merged by the client.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The countdown as the player sees it.</summary>
    public LiveEventCountdown? LiveEventCountdown { get; set; }

    /// <summary>Current event announcements; they replace the announcements of the last home response.</summary>
    public List<LiveEventAnnouncement?>? LiveEventAnnouncementList { get; set; }

    /// <summary>The collect items of the event.</summary>
    public List<CollectItem?>? AvailableCollectItemList { get; set; }
}
