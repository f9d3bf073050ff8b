namespace Wendrel.Structure;

/// <summary>A birthday voice.</summary>
public sealed class VoiceConditionIdolBirthday : IDeserializable
{
    /// <summary>The speaking idol.</summary>
    public int FromIdolId { get; set; }

    /// <summary>The idol whose birthday the voice celebrates.</summary>
    public int ToIdolId { get; set; }

    /// <summary>The voice motion.</summary>
    public string? VoiceMotionId { get; set; }

    /// <summary>Priority among the candidate voices; higher values are chosen first.</summary>
    public int Priority { get; set; }

    /// <summary>Lowest love-level stage with the speaking idol at which the voice is offered; null: any stage.</summary>
    public int? LoveLevelStage { get; set; }
}
