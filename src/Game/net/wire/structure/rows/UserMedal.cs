using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>Medals of one kind, spent in the medal shop.</summary>
public sealed class UserMedal : BaseUserModelElement
{
    /// <summary>The medal type; the map key.</summary>
    public MedalType MedalType { get; set; }

    /// <summary>Number held.</summary>
    public int Amount { get; set; }
}
