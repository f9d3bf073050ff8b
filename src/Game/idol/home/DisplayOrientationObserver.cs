using Engine.Input;
using Sulvex.SceneTransition;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Home;

/// <summary>
/// Reports a device orientation held for <see cref="MoveTouchModeTime"/> seconds on an active sub-scene: the count runs
/// while the device is held one of the watched ways, no dialog is open and no scene transition runs, and waits while the
/// idol speaks or moves.
/// </summary>
/// <remarks>Main thread only; the sub-scene calls <see cref="OnUpdate"/> once a frame.</remarks>
public sealed class DisplayOrientationObserver(SubSceneBase? subScene, Action onDisplayOrientation, List<DeviceOrientation> checkOrientation)
{
    /// <summary>Seconds an orientation must be held before it is reported.</summary>
    public const float MoveTouchModeTime = 4.0f;

    private readonly Action _onDisplayOrientation = onDisplayOrientation ?? throw new ArgumentNullException(nameof(onDisplayOrientation));
    private readonly List<DeviceOrientation> _checkOrientation = checkOrientation ?? throw new ArgumentNullException(nameof(checkOrientation));
    private bool _isIdolVoice;
    private bool _isIdolMotion;
    // Summed in double so that whole seconds of frame steps reach the mark they add up to.
    private double _time;

    /// <summary>The seconds the orientation has been held.</summary>
    public float Time => (float)_time;

    public void OnStart()
    {
        _isIdolVoice = false;
        _isIdolMotion = false;
        _time = 0d;
    }

    public void OnUpdate()
    {
        if (!IsActive)
        {
            _time = 0d;
            return;
        }

        if (_isIdolVoice || _isIdolMotion)
        {
            return;
        }

        if (!_checkOrientation.Contains(Input.DeviceOrientation) || Base.ExistAnyDialog || SceneTransitionManager.Instance.IsTransition)
        {
            _time = 0d;
            return;
        }

        _time += Engine.Time.DeltaTime;
        if (_time >= MoveTouchModeTime)
        {
            _time = 0d;
            _onDisplayOrientation();
        }
    }

    public void OnIdolVoiceStart()
    {
        if (IsActive)
        {
            _isIdolVoice = true;
        }
    }

    public void OnIdolMotionStart()
    {
        if (IsActive)
        {
            _isIdolMotion = true;
        }
    }

    public void OnIdolVoiceEnd()
    {
        if (IsActive)
        {
            _isIdolVoice = false;
            _time = 0d;
        }
    }

    public void OnIdolMotionEnd()
    {
        if (IsActive)
        {
            _isIdolMotion = false;
            ResetTime();
        }
    }

    /// <summary>Starts the count again, unless the idol speaks.</summary>
    public void ResetTime()
    {
        if (!_isIdolVoice)
        {
            _time = 0d;
        }
    }

    private bool IsActive => subScene is { IsActiveAndEnabled: true };
}
