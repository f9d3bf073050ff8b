using System.Collections.Immutable;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The three-second countdown before the play goes on: "3", "2", "1" a second apart, then its callback.</summary>
/// <remarks>Main thread only. It counts frame time, so it runs while the music is paused.</remarks>
public class CountDownController : Component
{
    public const string TriggerNameOff = "off";
    public const int AnimationLengthMsec = 3000;
    public const int AnimationStepCount = 3;

    private const int StepMsec = AnimationLengthMsec / AnimationStepCount;

    private AnimatorController? _animator;
    private Action? _onFinished;
    private bool _isPlaying;
    private int _passedMsec;
    private int _prevPassedMsec;

    /// <summary>The triggers of the seconds 0, 1 and 2.</summary>
    public static ImmutableArray<string> TriggerNameOn { get; } = ["on3", "on2", "on1"];

    /// <summary>Shows the overlay behind the countdown while it runs.</summary>
    public CameraManager? CameraManager { get; set; }

    /// <summary>Whether a countdown runs.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>Starts the countdown from "3"; <paramref name="onFinished"/> runs once it has passed.</summary>
    public void Play(Action? onFinished)
    {
        _onFinished = onFinished;
        _passedMsec = 0;
        _isPlaying = true;
        _animator?.SetTrigger(TriggerNameOn[0]);
        CameraManager?.ShowOverlayEffect();
    }

    /// <inheritdoc/>
    protected override void Awake() => _animator = GetComponent<AnimatorController>();

    /// <summary>The step shown for the elapsed time, then the end once more than the whole length has passed.</summary>
    protected override void Update()
    {
        if (_isPlaying)
        {
            var step = _passedMsec / StepMsec;
            if (step != _prevPassedMsec / StepMsec && step < AnimationStepCount)
            {
                _animator?.SetTrigger(TriggerNameOn[step]);
            }
        }

        if (_isPlaying && _passedMsec > AnimationLengthMsec)
        {
            _isPlaying = false;
            _animator?.SetTrigger(TriggerNameOff);
            _onFinished?.Invoke();
            CameraManager?.HideOverlayEffect();
        }

        _prevPassedMsec = _passedMsec;
        _passedMsec += (int)(Time.DeltaTime * 1000);
    }
}
