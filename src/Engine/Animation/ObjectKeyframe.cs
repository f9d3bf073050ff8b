namespace Engine.Animation;

/// <summary>A reference a clip sets at a time (a sprite swap, say); it holds until the next key.</summary>
public readonly record struct ObjectKeyframe(float Time, object? Value);
