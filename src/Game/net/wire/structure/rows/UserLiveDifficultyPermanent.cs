using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>Results on one live difficulty.</summary>
public sealed class UserLiveDifficultyPermanent : UserLiveDifficulty
{
    /// <summary>Live difficulty master id.</summary>
    public override int LiveDifficultyId { get; set; }

    /// <summary>Best score; the live result compares the new score with the value of the user model from before the live.</summary>
    public override int MaxScore { get; set; }

    /// <summary>Best combo.</summary>
    public override int MaxCombo { get; set; }

    /// <summary>Number of plays; a live whose difficulties all have 0 shows as new in the music list.</summary>
    public override int PlayCount { get; set; }

    /// <summary>Number of clears; above 0 the difficulty counts as cleared, and a value of 1 after a live marks a first clear.</summary>
    public override int ClearCount { get; set; }

    /// <summary>Number of plays cancelled.</summary>
    public override int CancelCount { get; set; }

    /// <summary>Number of plays that ended without a clear.</summary>
    public override int NotClearedCount { get; set; }

    /// <summary>Score achievement stage reached, Stage0 (none) to Stage4.</summary>
    public override LiveAchievementStage ScoreAchievement { get; set; }

    /// <summary>Combo achievement stage reached.</summary>
    public override LiveAchievementStage ComboAchievement { get; set; }

    /// <summary>Clear-count achievement stage reached.</summary>
    public override LiveAchievementStage ClearAchievement { get; set; }

    /// <summary>A full combo was played.</summary>
    public override bool IsFullCombo { get; set; }

    /// <summary>A perfect combo was played.</summary>
    public override bool IsPerfectCombo { get; set; }
}
