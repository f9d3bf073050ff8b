namespace Wendrel.Structure;

/// <summary>A limited-time home voice of that idol.</summary>
public sealed class VoiceConditionPeriod : IDeserializable
{
    /// <summary>The voice motion.</summary>
    public string? VoiceMotionId { get; set; }

    /// <summary>Priority among the candidate voices; higher values are chosen first.</summary>
    public int Priority { get; set; }

    /// <summary>Lowest love-level stage with the idol at which the voice is offered; null: any stage.</summary>
    public int? LoveLevelStage { get; set; }

    /// <summary>The voice is played at most once a day.</summary>
    public bool OnceDay { get; set; }

    /// <summary>The voice is offered while the server time is before this.</summary>
    public long EndAt { get; set; }
}
