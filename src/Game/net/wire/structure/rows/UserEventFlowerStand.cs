namespace Wendrel.Structure;

/// <summary>The user's flower stand in a flower-stand event.</summary>
public sealed class UserEventFlowerStand : BaseUserModelElement
{
    /// <summary>The event.</summary>
    public int EventId { get; set; }

    /// <summary>The collect item that the stand is built from.</summary>
    public int CollectItemId { get; set; }

    /// <summary>Main colour chosen with "/eventFlowerStand/choiceFlowerStandColor"; null while none is chosen.</summary>
    public int? MainColor { get; set; }

    /// <summary>Sub colour chosen with the same path; null while none is chosen.</summary>
    public int? SubColor { get; set; }

    /// <summary>The stand's current step, matched against the steps of the event's flower-stand step and image tables.</summary>
    public int FlowerStep { get; set; }

    /// <summary>Amount of the collect item gathered for the stand.</summary>
    public int Amount { get; set; }

    /// <summary>Accessory chosen with "/eventFlowerStand/choiceFlowerStandAccessory"; null when none.</summary>
    public int? Accessory { get; set; }
}
