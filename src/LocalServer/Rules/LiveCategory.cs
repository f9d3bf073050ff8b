namespace LocalServer.Rules;

/// <summary>The kinds of play, as the client names them; each starts and ends on its own paths.</summary>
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
