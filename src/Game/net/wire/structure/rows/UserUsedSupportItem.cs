using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The support item in effect for one kind of effect ("/supportItem/useSupportItem").</summary>
public sealed class UserUsedSupportItem : BaseUserModelElement
{
    /// <summary>Kind of effect: UserExpUpValue 1, UserExpUpRate 2; the map key.</summary>
    public SupportItemEffectType SupportItemEffectType { get; set; }

    /// <summary>Support item master id of the item in use; the item in use counts as one more held.</summary>
    public int SupportItemId { get; set; }

    /// <summary>Time the effect ends; the item is in use while the current time is before it.</summary>
    public long EndAt { get; set; }
}
