namespace Engine.Animation;

/// <summary>Keys of a reference-typed member of a clip (a sprite, say), found like <see cref="AnimationClipCurve"/>.</summary>
public sealed record AnimationClipReferenceCurve(string Path, Type ComponentType, string Member, IReadOnlyList<ObjectKeyframe> Keys);
