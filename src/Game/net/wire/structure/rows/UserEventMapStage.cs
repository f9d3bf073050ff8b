namespace Wendrel.Structure;

/// <summary>One stage of the map.</summary>
public sealed class UserEventMapStage : BaseUserModelElement
{
    /// <summary>The stage.</summary>
    public int StageId { get; set; }

    /// <summary>The map event.</summary>
    public int EventMapId { get; set; }

    /// <summary>Number of the stage on the map.</summary>
    public int StageNo { get; set; }

    /// <summary>The stage is new to the user.</summary>
    public bool IsNew { get; set; }

    /// <summary>The stage is cleared.</summary>
    public bool IsCleared { get; set; }

    /// <summary>HP left to the stage.</summary>
    public int RemainingHp { get; set; }

    /// <summary>Number of the stage's live being played.</summary>
    public int LiveNo { get; set; }

    /// <summary>Amount already taken off the stage's life bonus (the stage's live count times the constant EventMapLifeBonusPoint).</summary>
    public int DecreaseLifeBonus { get; set; }
}
