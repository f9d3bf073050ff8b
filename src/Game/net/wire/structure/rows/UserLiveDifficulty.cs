using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The base of the live difficulty rows: results on one live difficulty.</summary>
/// <remarks>Each kind of play has its own row type over these members; the decoders fill them through the virtual setters.</remarks>
public class UserLiveDifficulty : BaseUserModelElement
{
    /// <summary>Live difficulty master id.</summary>
    public virtual int LiveDifficultyId { get; set; }

    /// <summary>Best score; the live result compares the new score with the value of the user model from before the live.</summary>
    public virtual int MaxScore { get; set; }

    /// <summary>Best combo.</summary>
    public virtual int MaxCombo { get; set; }

    /// <summary>Number of plays; a live whose difficulties all have 0 shows as new in the music list.</summary>
    public virtual int PlayCount { get; set; }

    /// <summary>Number of clears; above 0 the difficulty counts as cleared, and a value of 1 after a live marks a first clear.</summary>
    public virtual int ClearCount { get; set; }

    /// <summary>Number of plays cancelled.</summary>
    public virtual int CancelCount { get; set; }

    /// <summary>Number of plays that ended without a clear.</summary>
    public virtual int NotClearedCount { get; set; }

    /// <summary>Score achievement stage reached, Stage0 (none) to Stage4.</summary>
    public virtual LiveAchievementStage ScoreAchievement { get; set; }

    /// <summary>Combo achievement stage reached.</summary>
    public virtual LiveAchievementStage ComboAchievement { get; set; }

    /// <summary>Clear-count achievement stage reached.</summary>
    public virtual LiveAchievementStage ClearAchievement { get; set; }

    /// <summary>A full combo was played.</summary>
    public virtual bool IsFullCombo { get; set; }

    /// <summary>A perfect combo was played.</summary>
    public virtual bool IsPerfectCombo { get; set; }
}
