using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One crown of a card copy in the card garage.</summary>
public sealed class UserCardCrownGarage : BaseUserModelElement
{
    /// <summary>Crown id, built as in UserCardCrown; the map key.</summary>
    public int CardCrownId { get; set; }

    /// <summary>Id of the garage copy the crown belongs to.</summary>
    public int UserCardId { get; set; }

    /// <summary>Crown ability master id.</summary>
    public int CrownAbilityId { get; set; }

    /// <summary>As in UserCardCrown.</summary>
    public CrownChallengeStatus Status { get; set; }
}
