using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>A light rig's authored animation, started by a trigger on the rig's animation handle.</summary>
/// <remarks>The authored lights stay in place but are hidden: the rig draws copies that follow them.</remarks>
public abstract class ProperLightEffect
{
    private readonly AnimatorController _properAnimator;
    private bool _isPlaying;
    private float _timeScale = 1f;

    protected ProperLightEffect(AnimatorController animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        _properAnimator = animator;
    }

    /// <summary>Whether the animation runs.</summary>
    public bool IsAnimationPlaying => _isPlaying;

    /// <summary>The time scale of the last start.</summary>
    public float TimeScale => _timeScale;

    /// <summary>Switches the animation on and plays the trigger's clip at the time scale.</summary>
    public void Play(string triggerName, float timeScale)
    {
        ArgumentNullException.ThrowIfNull(triggerName);
        _timeScale = timeScale;
        SwitchAnimation(true);
        _properAnimator.SetTrigger(triggerName);
        _properAnimator.SetSpeed(timeScale);
        _isPlaying = true;
    }

    /// <summary>Switches the animation off.</summary>
    public void Stop()
    {
        SwitchAnimation(false);
        _isPlaying = false;
    }

    public void Pause() => _properAnimator.Pause();

    /// <summary>Runs the animation at speed 1 again, not at the start's time scale.</summary>
    public void Resume() => _properAnimator.Resume();

    /// <summary>Disables every sprite in the authored lights and their active children and shrinks it to nothing; the animation still drives them.</summary>
    public abstract void HideOriginSprites();

    protected static void HideSprites(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            sprite.Enabled = false;
            sprite.Transform.LocalScale = Vector3.Zero;
        }
    }

    private void SwitchAnimation(bool on)
    {
        _properAnimator.Enabled = on;
        if (_properAnimator.Animator is { } animator)
        {
            animator.Enabled = on;
        }
    }
}
