namespace Engine.Animation;

/// <summary>A state of a bound animator: its clip bound to the animator's objects and its transitions resolved.</summary>
internal sealed record BoundState(AnimatorState State, BoundClip? Clip, BoundTransition[] Transitions);
