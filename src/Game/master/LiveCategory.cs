namespace Tolvane.DM.Dbapi;

/// <summary>The kind of a live; it picks the start, finish and stop requests of the live.</summary>
public enum LiveCategory
{
    Permanent = 1,
    Campaign = 2,
    EventMarathon = 3,
    EventCountdown = 4,
    EventScoreBattle = 5,
    EventRally = 6,
    EventMap = 7,
}
