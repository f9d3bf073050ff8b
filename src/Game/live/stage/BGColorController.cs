using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;

namespace Tolvane.View.LivePerformance;

/// <summary>Tints the stage backdrop with the stage-light colour and moves it to each new colour.</summary>
/// <remarks>
/// A change between two hues passes through a dim white and comes back in the new hue; a change of brightness or
/// visibility alone fades. Colours are kept in HSV form (hue, saturation, value, alpha). Main thread only.
/// </remarks>
public class BGColorController : Component
{
    /// <summary>Milliseconds of a hue change when the caller gives no time.</summary>
    public const int ChangeTime = 660;

    /// <summary>The point of a hue change, as a fraction of its duration, at which the light is whitest.</summary>
    public const float ChangePeak = 0.5f;

    /// <summary>The brightness of the white a hue change passes through (90/255).</summary>
    public const float PeakBrightness = 90f / 255f;

    // Seven steps of a fourteenth reach half the colour.
    private const float BeforeLiveStep = 1f / 14f;
    private const int BeforeLiveSteps = 7;
    private const int BeforeLiveStepTime = 500;

    private Color _targetHsvColor;
    private Color _preHsvColor;
    private Color _changingHsvColor;
    private int _changePassedTime;
    private int _changeTime;
    private int _fadePassedTime;
    private int _fadeTime;

    /// <summary>Draws the backdrop picture; authored.</summary>
    public SpriteRenderer? Stage { get; set; }

    /// <summary>The colour shown, in HSV form; fully transparent at creation.</summary>
    public Color StageLightColor { get; private set; }

    public bool IsChanging { get; private set; }

    public bool IsFading { get; private set; }

    /// <summary>Starts a transition from the shown colour to <paramref name="color"/> (RGB) over <paramref name="fadeTime"/> ms.</summary>
    /// <remarks>A transition in progress is cut off. A hue change of no time takes <see cref="ChangeTime"/>.</remarks>
    public void SetBgColor(Color color, int fadeTime)
    {
        _targetHsvColor = HSV.RGB2HSV(color);
        _preHsvColor = StageLightColor;
        _changePassedTime = 0;
        _fadePassedTime = 0;
        var fade = fadeTime > 0
            && (HSV.IsVisibleColor(_preHsvColor) != HSV.IsVisibleColor(_targetHsvColor) || HSV.CompareHueOfHSVColor(_preHsvColor, _targetHsvColor));
        IsFading = fade;
        IsChanging = !fade;
        if (fade)
        {
            _fadeTime = fadeTime;

            // The fade keeps the hue of the more saturated side throughout.
            _changingHsvColor = _changingHsvColor with { R = _preHsvColor.G > _targetHsvColor.G ? _preHsvColor.R : _targetHsvColor.R };
        }
        else
        {
            _changeTime = fadeTime == 0 ? ChangeTime : fadeTime;
        }
    }

    /// <summary>Starts the intro rise: seven fades of half a second, each a fourteenth brighter, ending at half <paramref name="color"/>.</summary>
    public void PlayBeforeLiveEffect(Color color) => StartRoutine(BeforeLightEffect(color));

    /// <summary>Sets the backdrop picture, scaled to cover the area of the picture it replaces.</summary>
    /// <remarks>A downloaded picture comes at its own pixel density, so its size on the stage follows the authored picture's.</remarks>
    public void SetSprite(Sprite? sprite)
    {
        if (Stage is null)
        {
            return;
        }

        if (sprite is not null && Stage.Sprite is { } shown)
        {
            var scale = Stage.Transform.LocalScale;
            Stage.Transform.LocalScale = new Vector3(scale.X * WorldWidth(shown) / WorldWidth(sprite), scale.Y * WorldHeight(shown) / WorldHeight(sprite), scale.Z);
        }

        Stage.Sprite = sprite;
    }

    /// <inheritdoc/>
    protected override void Update() => UpdateLightColor();

    private static float WorldWidth(Sprite sprite) => sprite.Rect.Width / sprite.PixelsPerUnit;

    private static float WorldHeight(Sprite sprite) => sprite.Rect.Height / sprite.PixelsPerUnit;

    private static int FrameMsec() => (int)(Time.DeltaTime * 1000f);

    private IEnumerator BeforeLightEffect(Color color)
    {
        var brightness = BeforeLiveStep;
        for (var step = 0; step < BeforeLiveSteps; step++)
        {
            SetBgColor(new Color(color.R * brightness, color.G * brightness, color.B * brightness, 1f), BeforeLiveStepTime);
            brightness += BeforeLiveStep;
            yield return new WaitForSeconds(BeforeLiveStepTime / 1000f);
        }
    }

    private void UpdateLightColor()
    {
        UpdateChangeState();
        UpdateFadeState();
        StageLightColor = _changingHsvColor;
        if (Stage is not null)
        {
            Stage.Color = HSV.HSV2RGB(StageLightColor);
        }
    }

    private void UpdateChangeState()
    {
        if (!IsChanging)
        {
            return;
        }

        var t = Math.Clamp((float)_changePassedTime / _changeTime, 0f, 1f);
        var u = t < ChangePeak
            ? Math.Clamp(t / ChangePeak, 0f, 1f) * 0.5f
            : (Math.Clamp((t - ChangePeak) / (1f - ChangePeak), 0f, 1f) * 0.5f) + 0.5f;
        _changingHsvColor = HSV.InterpolateHSVThroughWhite(_preHsvColor, _targetHsvColor, u, PeakBrightness);
        _changePassedTime += FrameMsec();
        if (_changePassedTime > _changeTime)
        {
            IsChanging = false;
        }
    }

    private void UpdateFadeState()
    {
        if (!IsFading)
        {
            return;
        }

        var t = Math.Clamp((float)_fadePassedTime / _fadeTime, 0f, 1f);
        _fadePassedTime += FrameMsec();
        if (_fadePassedTime > _fadeTime)
        {
            IsFading = false;
            t = 1f;
        }

        _changingHsvColor = new Color(
            _changingHsvColor.R,
            Lerp(_preHsvColor.G, _targetHsvColor.G, t),
            Lerp(_preHsvColor.B, _targetHsvColor.B, t),
            Lerp(_preHsvColor.A, _targetHsvColor.A, t));
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
