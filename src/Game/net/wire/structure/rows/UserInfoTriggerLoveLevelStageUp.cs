namespace Wendrel.Structure;

/// <summary>Whether the notice of reaching a love-level stage with an idol has been read.</summary>
public sealed class UserInfoTriggerLoveLevelStageUp : BaseUserModelElement
{
    /// <summary>The idol id plus the love-level stage times the love-level coefficient (a master constant); the map key.</summary>
    public int IdolIdAndLoveLevelStage { get; set; }

    /// <summary>The notice was read ("/infoTrigger/readLoveLevelStageUp" sends the same combined value).</summary>
    public bool IsRead { get; set; }
}
