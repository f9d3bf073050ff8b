namespace Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a time, a value and the tangents on either side.</summary>
public record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    public float InWeight { get; set; } = 1f / 3f;

    public float OutWeight { get; set; } = 1f / 3f;

    public WeightedMode WeightedMode { get; set; }
}
