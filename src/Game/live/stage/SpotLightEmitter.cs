using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One beam of a computed spot motion: its colour with the fade-in, its time and pause state.</summary>
public abstract class SpotLightEmitter
{
    protected SpotLightEmitter(bool mirror, float zeroAngle)
    {
        Mirror = mirror;
        ZeroAngle = zeroAngle;
    }

    /// <summary>A second-half emitter: its angle is negated when read.</summary>
    protected bool Mirror { get; }

    protected float ZeroAngle { get; }

    protected float CurrentAngle { get; set; }

    protected float AngleRange { get; private set; }

    protected float AngleOffset { get; private set; }

    protected float TimeScale { get; private set; }

    protected float PauseTimeScale { get; private set; } = 1f;

    protected bool Active { get; set; }

    protected int PassedTimeCount { get; set; }

    private Color _lightColor;
    private Color _currentColor;
    private int _fadeTime;

    /// <summary>The beam's angle as read, negated on a second-half emitter.</summary>
    public abstract float ReadAngle();

    /// <summary>Advances the beam by one frame of <paramref name="deltaTime"/> seconds; nothing while inactive.</summary>
    public void Update(float deltaTime)
    {
        if (!Active)
        {
            return;
        }

        UpdateAngle();
        _currentColor = _lightColor;
        if (_fadeTime >= 1 && PassedTimeCount < _fadeTime)
        {
            _currentColor = LightMotion.WithAlpha(_lightColor, _lightColor.A * Math.Clamp((float)PassedTimeCount / _fadeTime, 0f, 1f));
        }

        PassedTimeCount += LightMotion.Advance(deltaTime, PauseTimeScale * TimeScale);
    }

    public static float MirrorAngle(float angle) => -angle;

    public Color GetCurrentColor() => _currentColor;

    public bool IsPlaying() => Active;

    public void Stop() => Active = false;

    public void Pause() => PauseTimeScale = 0f;

    public void Resume() => PauseTimeScale = 1f;

    protected abstract void UpdateAngle();

    /// <summary>The values both motions take alike from the records; the beam starts dark and fades in.</summary>
    protected void Begin(SpotLightParameter parameter, SeparateSpotLightParameter separate)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        ArgumentNullException.ThrowIfNull(separate);
        AngleOffset = separate.AngleOffset;
        AngleRange = parameter.AngleRange;
        _lightColor = separate.Color;
        _currentColor = LightMotion.WithAlpha(separate.Color, 0f);
        _fadeTime = parameter.FadeInTimeInMsec();
        TimeScale = parameter.TimeScaleOffset + 1f;
    }
}
