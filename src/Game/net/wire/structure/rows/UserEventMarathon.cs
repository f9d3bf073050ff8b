using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's run in a marathon event.</summary>
public sealed class UserEventMarathon : BaseUserModelElement
{
    /// <summary>The marathon event.</summary>
    public int EventMarathonId { get; set; }

    /// <summary>Event points earned.</summary>
    public int Point { get; set; }

    /// <summary>Entrance while the user is inside a run, Exit outside one.</summary>
    public EventMarathonStatus Status { get; set; }

    /// <summary>Difficulty chosen on entry ("/eventMarathon/entryLiveEventMarathon").</summary>
    public LiveDifficulty Difficulty { get; set; }

    /// <summary>Number of the last live cleared in the current run; the next live is the one of the event's live list whose number is one higher.</summary>
    public int CurrentLiveClearNo { get; set; }

    /// <summary>Highest live number cleared.</summary>
    public int MaxLiveClearNo { get; set; }

    /// <summary>The mission set for the current run, an Id of the event's LiveEventMarathonMission list; null when none.</summary>
    public int? CurrentMissionId { get; set; }

    /// <summary>Progress count toward that mission; the mission is cleared when it reaches the mission's Count.</summary>
    public int CurrentMissionCount { get; set; }

    /// <summary>Number of clears.</summary>
    public int ClearCount { get; set; }

    /// <summary>Event-point bonus of the user's run, shown as the bonus of the marathon's lives in the live selection.</summary>
    public int EventPointBonus { get; set; }
}
