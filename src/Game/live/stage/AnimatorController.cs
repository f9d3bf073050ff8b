using Engine;
using Engine.Animation;

namespace Tolvane.View.LivePerformance;

/// <summary>The handle through which stage and HUD code triggers an animation; it switches the animation off once it idles.</summary>
/// <remarks>
/// Main thread only. An animation that sits in its idle state for more than <see cref="WaitingFrameToStop"/> frames
/// is switched off with this controller, so idle effects cost nothing per frame; a trigger switches both on again.
/// </remarks>
public class AnimatorController : Component
{
    private Animator? _animator;
    private bool _isPlaying;
    private int _offStateCount;

    /// <summary>The name of the animation's idle state.</summary>
    public string OffStateName { get; set; } = "off";

    /// <summary>The frames the animation may sit in the idle state before it is switched off.</summary>
    public int WaitingFrameToStop { get; set; } = 10;

    /// <summary>Whether the animation is switched on.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>The animation on the same object; none when the object has no animation.</summary>
    public Animator? Animator => _animator;

    /// <summary>Switches the animation on when it was off, restarts the idle count and sets the trigger.</summary>
    public void SetTrigger(string triggerName)
    {
        if (!_isPlaying)
        {
            _isPlaying = true;
            SwitchOn(true);
        }

        _offStateCount = 0;
        _animator?.SetTrigger(triggerName);
    }

    /// <summary>Holds the animation (speed 0).</summary>
    public void Pause() => SetSpeed(0f);

    /// <summary>Runs the animation at speed 1, whatever speed was set before the pause.</summary>
    public void Resume() => SetSpeed(1f);

    public void SetSpeed(float speed)
    {
        if (_animator is not null)
        {
            _animator.Speed = speed;
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _isPlaying = true;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_isPlaying || _animator is null || _animator.GetCurrentAnimatorStateInfo(0).Name != OffStateName)
        {
            return;
        }

        // Not reset when the animation leaves the idle state again: only a trigger restarts the count.
        _offStateCount++;
        if (_offStateCount > WaitingFrameToStop)
        {
            _isPlaying = false;
            SwitchOn(false);
        }
    }

    private void SwitchOn(bool on)
    {
        if (_animator is not null)
        {
            _animator.Enabled = on;
        }

        Enabled = on;
    }
}
