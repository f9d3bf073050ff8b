using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One card copy in the user's card list.</summary>
public sealed class UserCard : BaseUserModelElement
{
    /// <summary>User card id; the map key.</summary>
    public int Id { get; set; }

    /// <summary>Card master id of the copy.</summary>
    public int CardMasterId { get; set; }

    /// <summary>The copy is locked by the user ("/card/setLockStatus").</summary>
    public bool IsLock { get; set; }

    /// <summary>Card level.</summary>
    public int Level { get; set; }

    /// <summary>Card experience.</summary>
    public int Exp { get; set; }

    /// <summary>Skill level.</summary>
    public int SkillLevel { get; set; }

    /// <summary>Skill experience.</summary>
    public int SkillExp { get; set; }

    /// <summary>Grade of the copy ("/card/gradeupCard").</summary>
    public int Grade { get; set; }

    /// <summary>Time the copy was acquired; a sort key of the card list.</summary>
    public long AcquiredAt { get; set; }

    /// <summary>Card image shown for the copy (Step1 or Step2; "/card/setCardImageStep").</summary>
    public CardImageStep CurrentCardImageStep { get; set; }

    /// <summary>Sub-skill level.</summary>
    public int SubSkillLevel { get; set; }

    /// <summary>Sub-skill experience.</summary>
    public int SubSkillExp { get; set; }
}
