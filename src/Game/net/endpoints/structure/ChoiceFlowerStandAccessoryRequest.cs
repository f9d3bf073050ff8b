namespace Wendrel.Structure;

public sealed class ChoiceFlowerStandAccessoryRequest(int eventId, int? accessory) : ISerializable
{
    public int EventId { get; set; } = eventId;

    public int? Accessory { get; set; } = accessory;
}
