namespace Wendrel.Structure;

/// <summary>The countdown event's state for the player.</summary>
public sealed class LiveEventCountdown : IDeserializable
{
    /// <summary>Countdown event id (Id of the EventCountdownMasterRow).</summary>
    public int Id { get; set; }

    /// <summary>The song selection is open from this time.</summary>
    public long OpenAt { get; set; }

    /// <summary>The song selection is closed from this time on.</summary>
    public long CloseAt { get; set; }

    /// <summary>The countdown's limit time, as in the event rows.</summary>
    public long LimitAt { get; set; }

    /// <summary>End of the event; the encore song stays playable while the server time is at most EndAt.</summary>
    public long EndAt { get; set; }

    /// <summary>Number of players taking part, shown on the song selection.</summary>
    public int PlayerCount { get; set; }

    /// <summary>Asset path of the jacket image shown for songs that are not released yet.</summary>
    public string? SecretJacketImageAssetPath { get; set; }

    /// <summary>Asset path of the event logo.</summary>
    public string? LogoImageAssetPath { get; set; }

    /// <summary>The countdown's songs, one row per live.</summary>
    public List<LiveEventCountdownLive?>? LiveList { get; set; }

    /// <summary>Rewards shown when the player clears the countdown.</summary>
    public List<LiveEventCountdownCompleteReward?>? CompleteRewardList { get; set; }

    /// <summary>Ids of the notices shown one after another, in list order, as the countdown's guide (by themselves the first time the player enters the open song selection).</summary>
    public List<int>? GuideNoticeIds { get; set; }

    /// <summary>The event mission whose clearing opens the encore (EventMissionId of an EventMissionMaster); null: the countdown has no encore mission.</summary>
    public int? EncoreMissionId { get; set; }

    /// <summary>Movie shown once after the encore mission is cleared.</summary>
    public string? EncoreMissionClearMoviePath { get; set; }

    /// <summary>Sound cue of that movie.</summary>
    public string? EncoreMissionClearMovieSoundCue { get; set; }

    /// <summary>LiveNo of the song with which the encore occurs; null: no encore has occurred.</summary>
    public int? EncoreOccurLiveNo { get; set; }

    /// <summary>Movie that announces the encore.</summary>
    public string? EncoreAnnouncementMoviePath { get; set; }

    /// <summary>Sound cue of that movie.</summary>
    public string? EncoreAnnouncementMovieSoundCue { get; set; }

    /// <summary>Ids of the notices that explain the encore mission, shown in list order; used only when EncoreOccurLiveNo is present.</summary>
    public List<int>? EncoreMissionGuideNoticeIds { get; set; }

    /// <summary>Start of the period in which the encore movies may be shown.</summary>
    public long? EncoreMovieStartAt { get; set; }

    /// <summary>End (exclusive) of that period; the period applies only when both times are present.</summary>
    public long? EncoreMovieCloseAt { get; set; }
}
