using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A live difficulty summary of another player's profile.</summary>
public sealed class UserLiveDifficultySummaryLite : IDeserializable
{
    /// <summary>The difficulty.</summary>
    public LiveDifficulty LiveDifficulty { get; set; }

    /// <summary>Lives of this difficulty finished with all notes perfect.</summary>
    public int FullPerfectCount { get; set; }

    /// <summary>Lives of this difficulty finished with a full combo.</summary>
    public int FullComboCount { get; set; }

    /// <summary>Different lives of this difficulty cleared.</summary>
    public int ClearKindsCount { get; set; }
}
