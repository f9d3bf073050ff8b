namespace Wendrel.Structure;

/// <summary>The wrapper sent in the home response.</summary>
public sealed class EventFlowerStandSetStructure : IDeserializable
{
    /// <summary>The flower-stand definitions.</summary>
    public EventFlowerStandStructure? EventFlowerStand { get; set; }
}
