using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>Event points for clearing the run on one difficulty.</summary>
public sealed class LiveEventMarathonClearBonus : IDeserializable
{
    /// <summary>The marathon event.</summary>
    public int EventMarathonId { get; set; }

    /// <summary>The difficulty.</summary>
    public LiveDifficulty Difficulty { get; set; }

    /// <summary>Event points for clearing the run on that difficulty.</summary>
    public int Point { get; set; }
}
