namespace Wendrel.Structure;

/// <summary>One ranked player of an event ranking, as every event kind sends it.</summary>
/// <remarks>The entry with the user's own id gives the user's own rank and points.</remarks>
public abstract class EventRankingUserBase : PublicPlayerBase
{
    /// <summary>The player is a friend of the user.</summary>
    public bool IsFriend { get; set; }

    /// <summary>The player's rank; the client treats 0, or a Point of 0, as not ranked.</summary>
    public int Ranking { get; set; }

    /// <summary>The player's event points.</summary>
    public int Point { get; set; }
}
