namespace Engine.Animation;

/// <summary>A curve of a clip and what it moves: a member of a component, found by a path relative to the animator.</summary>
/// <param name="Path">Child names from the animator's object ("Arm/Hand"); empty for the object itself.</param>
/// <param name="ComponentType">The component type whose member moves; <see cref="SceneObject"/> for the object's active flag.</param>
/// <param name="Member">The member's name (see <see cref="AnimationClip"/>).</param>
/// <param name="Curve">The value over the clip's time.</param>
public sealed record AnimationClipCurve(string Path, Type ComponentType, string Member, AnimationCurve Curve);
