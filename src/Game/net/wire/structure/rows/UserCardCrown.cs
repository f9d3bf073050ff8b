using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One crown of a card copy in the card list.</summary>
public sealed class UserCardCrown : BaseUserModelElement
{
    /// <summary>Crown id, the map key: the user card id times the crown id coefficient (a master constant) plus the crown step; the quotient by the coefficient gives the user card id, the remainder the step.</summary>
    public int CardCrownId { get; set; }

    /// <summary>Crown ability master id (ability type 1, 2 or 3 and its value).</summary>
    public int CrownAbilityId { get; set; }

    /// <summary>Unselected (0): won by a challenge and still waiting for the user's choice; Recruitment (1): in effect, its value adds to the card's ability of that type; the other values are Cancel (2), Reset (3) and Delete (4).</summary>
    public CrownChallengeStatus Status { get; set; }
}
