using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One wash light's colour, held and blended in HSV form: a fade for switching on, off or keeping the hue, a change through a dim white otherwise.</summary>
/// <remarks>Main thread only; stepped by its light row once per frame.</remarks>
public sealed class SeparateParLight
{
    /// <summary>The change duration, in ms, when no fade time is given.</summary>
    public const int ChangeTime = 660;

    public const float TurnOnPeak = 0.5f;

    public const float TurnOffPeak = 0.25f;

    public const float ShiftPeak = 0.2f;

    /// <summary>The value of the white a change passes through.</summary>
    public const float PeakBrightness = 90f / 255f;

    public const string FlashTriggerOn = "on";

    public const string FlashTriggerOff = "off";

    public const string FlashTriggerChange = "change";

    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    private readonly AnimatorController? _flashAnimator;
    private Color _preHsvColor = Black;
    private Color _targetHsvColor = Black;
    private Color _changingHsvColor;
    private Color _curHsvColor = Black;
    private int _fadePassedTime;
    private int _fadeTime;
    private float _fadeValue;
    private bool _isFading;
    private bool _isChanging;
    private int _changePassedTime;
    private int _changeTime;
    private int _flashTime;
    private bool _disableFlash;
    private float _pauseTimeScale = 1f;

    public SeparateParLight(AnimatorController? flash)
    {
        _flashAnimator = flash;
    }

    /// <summary>Whether a fade or a change is running.</summary>
    public bool IsTransitioning => _isFading || _isChanging;

    /// <summary>Moves towards <paramref name="hsvColor"/>; the same target again does nothing, a new one starts from the colour shown now.</summary>
    public void ChangeColor(Color hsvColor, int fadeTime, bool disableFlash)
    {
        if (_targetHsvColor == hsvColor)
        {
            return;
        }

        _preHsvColor = _curHsvColor;
        _targetHsvColor = hsvColor;
        var fromVisible = HSV.IsVisibleColor(_preHsvColor);
        var toVisible = HSV.IsVisibleColor(_targetHsvColor);
        var fade = fadeTime > 0 && (fromVisible != toVisible || HSV.CompareHueOfHSVColor(_preHsvColor, _targetHsvColor));
        _isFading = fade;
        _isChanging = !fade;
        if (fade)
        {
            var hue = _preHsvColor.G > _targetHsvColor.G ? _preHsvColor.R : _targetHsvColor.R;
            _changingHsvColor = _changingHsvColor with { R = hue };
            _fadePassedTime = 0;
            _fadeTime = fadeTime;
            _fadeValue = 0f;
        }
        else
        {
            var time = fadeTime == 0 ? ChangeTime : fadeTime;
            _changePassedTime = 0;
            _changeTime = time;
            _fadeValue = 1f;
            _flashTime = Math.Max(0, (time / 2) - (ChangeTime / 2));
        }

        _disableFlash = disableFlash;
    }

    public Color GetCurrentHsvColor() => _curHsvColor;

    /// <summary>Advances the transition by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Update(float deltaTime)
    {
        var advance = LightMotion.Advance(deltaTime, _pauseTimeScale);
        UpdateChangeState(advance);
        UpdateFadeState(advance);
        UpdateCurrentColor();
    }

    public void UpdateChangeState(int advance)
    {
        if (!_isChanging)
        {
            return;
        }

        var fromVisible = HSV.IsVisibleColor(_preHsvColor);
        var toVisible = HSV.IsVisibleColor(_targetHsvColor);
        var peak = (fromVisible, toVisible) switch
        {
            (false, true) => TurnOnPeak,
            (true, false) => TurnOffPeak,
            _ => ShiftPeak,
        };
        var progress = Math.Clamp((float)_changePassedTime / _changeTime, 0f, 1f);
        var amount = progress < peak
            ? Math.Clamp(progress / peak, 0f, 1f) * 0.5f
            : (Math.Clamp((progress - peak) / (1f - peak), 0f, 1f) * 0.5f) + 0.5f;
        _changingHsvColor = HSV.InterpolateHSVThroughWhite(_preHsvColor, _targetHsvColor, amount, PeakBrightness);
        var old = _changePassedTime;
        _changePassedTime += advance;
        if (old <= _flashTime && _flashTime < _changePassedTime && !_disableFlash)
        {
            PlayFlash();
        }

        if (_changePassedTime > _changeTime)
        {
            _isChanging = false;
            _changingHsvColor = _targetHsvColor;
        }
    }

    public void UpdateFadeState(int advance)
    {
        if (!_isFading)
        {
            return;
        }

        _fadeValue = Math.Clamp((float)_fadePassedTime / _fadeTime, 0f, 1f);
        _fadePassedTime += advance;
        if (_fadePassedTime > _fadeTime)
        {
            _isFading = false;
            _fadeValue = 1f;
        }

        _changingHsvColor = new Color(
            _changingHsvColor.R,
            float.Lerp(_preHsvColor.G, _targetHsvColor.G, _fadeValue),
            float.Lerp(_preHsvColor.B, _targetHsvColor.B, _fadeValue),
            float.Lerp(_preHsvColor.A, _targetHsvColor.A, _fadeValue));
    }

    public void UpdateCurrentColor() => _curHsvColor = _changingHsvColor;

    public void Pause() => SetPause(0f);

    public void Resume() => SetPause(1f);

    /// <summary>Fires the flash for the kind of transition: on, off or a change between two visible colours.</summary>
    public void PlayFlash()
    {
        var trigger = (HSV.IsVisibleColor(_preHsvColor), HSV.IsVisibleColor(_targetHsvColor)) switch
        {
            (false, true) => FlashTriggerOn,
            (true, false) => FlashTriggerOff,
            (true, true) => FlashTriggerChange,
            _ => null,
        };
        if (trigger is not null)
        {
            _flashAnimator?.SetTrigger(trigger);
        }
    }

    private void SetPause(float factor)
    {
        _pauseTimeScale = factor;
        _flashAnimator?.SetSpeed(factor);
    }
}
