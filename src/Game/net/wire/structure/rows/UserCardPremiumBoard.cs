namespace Wendrel.Structure;

/// <summary>Progress on the premium content board of a card kind.</summary>
public sealed class UserCardPremiumBoard : BaseUserModelElement
{
    /// <summary>Card master id; the map key.</summary>
    public int CardMasterId { get; set; }

    /// <summary>Stage reached on the premium board ("/content/unlockPremium").</summary>
    public int PremiumContentFlowStage { get; set; }
}
