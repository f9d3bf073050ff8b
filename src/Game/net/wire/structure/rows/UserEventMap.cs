using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's progress on the map of a map event.</summary>
public sealed class UserEventMap : BaseUserModelElement
{
    /// <summary>The map event.</summary>
    public int EventMapId { get; set; }

    /// <summary>Event points earned.</summary>
    public int EventPoint { get; set; }

    /// <summary>Number of the stage being played.</summary>
    public int PlayingStage { get; set; }

    /// <summary>Number of the furthest stage unlocked; a change between two user models means a new stage was unlocked.</summary>
    public int CurrentStage { get; set; }

    /// <summary>Number of the stage played last.</summary>
    public int LastPlayedStage { get; set; }

    /// <summary>Points of the gauge that opens the EX live.</summary>
    public int ExGage { get; set; }

    /// <summary>Difficulty of the live played last.</summary>
    public LiveDifficulty LastPlayedDifficulty { get; set; }

    /// <summary>Number of map missions cleared.</summary>
    public int MissionClearCount { get; set; }
}
