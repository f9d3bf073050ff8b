using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One event mission.</summary>
public sealed class EventMissionMaster : IDeserializable
{
    /// <summary>Id of the mission; the user's progress row of the same id counts towards it.</summary>
    public int EventMissionId { get; set; }

    /// <summary>Kind of the mission; the kinds from TotalCollectEventItem (100) on measure all players together.</summary>
    public EventMission EventMission { get; set; }

    /// <summary>Id of the object the kind refers to: the collect item for TotalCollectEventItem (100), the play-live counter for TotalPlayLive (101), the score counter for TotalLiveScore (102), the play-live setting row for UserPlayLive (2), the expedition for UserExpeditionRouteStart (15).</summary>
    public int? RelationalId { get; set; }

    /// <summary>Start of the mission.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the mission.</summary>
    public long EndAt { get; set; }

    /// <summary>Target value of the mission; with 0 no progress text is shown.</summary>
    public int Condition { get; set; }

    /// <summary>Sort key of the mission list.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Title as a format text whose first argument is Condition.</summary>
    public string? Title { get; set; }

    /// <summary>Joins the mission to its rewards: the EventMissionRewardItem row, or else the EventMissionRewardStory row, with the same RewardId.</summary>
    public int RewardId { get; set; }

    /// <summary>Id of the event mission that must be cleared before this one is offered; null: none.</summary>
    public int? KeyMissionId { get; set; }

    /// <summary>Text id (text category "mission") of the progress text, formatted with the current count and Condition.</summary>
    public string? ProgressRateName { get; set; }
}
