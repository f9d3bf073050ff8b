using Engine.Animation;

namespace Tolvane;

/// <summary>Reads how far an animator has played.</summary>
public static class AnimationStateExtends
{
    /// <summary>Seconds played in the current state of the animator's first layer; 0 when it plays no state.</summary>
    public static float GetTime(this Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        return animator.LayerCount == 0 ? 0f : animator.GetCurrentAnimatorStateInfo(0).Time;
    }
}
