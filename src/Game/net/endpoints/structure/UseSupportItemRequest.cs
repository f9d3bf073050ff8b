/*
 * Asks to use a support item, identified by its effect type and its id, both of which are
 * required.
 */
namespace Wendrel.Structure;

public sealed class UseSupportItemRequest(Tolvane.DM.Dbapi.SupportItemEffectType supportItemEffectType, int supportItemId) : ISerializable
{
    public Tolvane.DM.Dbapi.SupportItemEffectType SupportItemEffectType { get; set; } = supportItemEffectType;

    public int SupportItemId { get; set; } = supportItemId;
}
