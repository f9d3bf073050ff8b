using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's progress in one kind of normal mission. A mission kind has several stages in the mission master table.</summary>
public sealed class UserMission : BaseUserModelElement
{
    /// <summary>The mission kind, equal to the map key.</summary>
    public Mission Mission { get; set; }

    /// <summary>The highest stage cleared: a master stage of this kind counts as cleared when it is not above this value, and the next mission shown is the first master stage above it.</summary>
    public int Stage { get; set; }

    /// <summary>Progress count toward the next stage, measured against that stage's condition; progress is shown only when this is not null.</summary>
    public int? Count { get; set; }
}
