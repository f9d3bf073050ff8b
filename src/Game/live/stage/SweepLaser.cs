using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>One laser of a computed laser motion: delayed start, colours from its emitter's table, fade at the end of its life, blinking.</summary>
public abstract class SweepLaser
{
    public const int DisappearTimeLimit = 500;
    public const float DisappearTimePerLifeTime = 0.25f;
    public const float BlinkAlpha = 0.0f;

    private readonly bool _mirror;
    private readonly SweepLaserEmitter _emitter;
    private IReadOnlyList<Color> _colorTable = [];
    private Color _lightColor;
    private Color _currentColor;
    private bool _active;
    private int _delay;
    private int _lifeTime;
    private int _blinkTime;
    private int _prePassedTimeCount;

    protected SweepLaser(bool mirror, float zeroAngle, SweepLaserEmitter emitter)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        _mirror = mirror;
        ZeroAngle = zeroAngle;
        _emitter = emitter;
    }

    protected float ZeroAngle { get; }

    protected float CurrentAngle { get; set; }

    protected float AngleRange { get; private set; }

    protected float AngleOffset { get; private set; }

    /// <summary>Degrees per second: the angular speed of a round trip, the speed limit of a random sweep.</summary>
    protected float Speed { get; private set; }

    protected float TimeScale { get; private set; }

    protected float PauseTimeScale { get; private set; } = 1f;

    protected int PassedTimeCount { get; private set; }

    /// <summary>Starts the laser after <paramref name="delay"/> ms; <paramref name="blinkTime"/> is in seconds, the other times in ms.</summary>
    public void Play(float offset, float range, float speed, IReadOnlyList<Color> colorTable, int lifeTime, int delay, float blinkTime, float timeScale)
    {
        ArgumentNullException.ThrowIfNull(colorTable);
        AngleRange = range;
        AngleOffset = offset;
        Speed = speed;
        _lifeTime = lifeTime;
        TimeScale = timeScale;
        _blinkTime = (int)(blinkTime * 1000f);
        _colorTable = colorTable;
        Start(delay);
    }

    /// <summary>Starts again at once with the same motion and the next colour of the table.</summary>
    public void Replay() => Start(0);

    public void ReplayByLifeTime()
    {
        _active = false;
        Replay();
    }

    /// <summary>Takes the emitter's next table colour; an empty table leaves the laser clear and the index as it was.</summary>
    public void DecideLightColor()
    {
        if (_colorTable.Count == 0)
        {
            _lightColor = Color.Clear;
            return;
        }

        _lightColor = _colorTable[_emitter.ColorIndex % _colorTable.Count];
        _emitter.ColorIndex++;
    }

    /// <summary>Advances the laser by one frame of <paramref name="deltaTime"/> seconds; nothing while inactive.</summary>
    public void Update(float deltaTime)
    {
        if (!_active)
        {
            return;
        }

        // The time scale does not apply to the start delay.
        if (_delay >= 1)
        {
            _delay -= LightMotion.Advance(deltaTime, PauseTimeScale);
            return;
        }

        UpdateAngle();
        _currentColor = LightMotion.WithAlpha(_lightColor, _lightColor.A * FadeAndBlinkFactor());
        _prePassedTimeCount = PassedTimeCount;
        PassedTimeCount += LightMotion.Advance(deltaTime, PauseTimeScale * TimeScale);
        if (_lifeTime > 0 && PassedTimeCount > _lifeTime)
        {
            ReplayByLifeTime();
        }
    }

    /// <summary>The angle as read: 180 − angle on a second-half emitter.</summary>
    public float GetRandomizedCurrentAngle() => _mirror ? MirrorAngle(CurrentAngle) : CurrentAngle;

    public static float MirrorAngle(float angle) => 180f - angle;

    /// <summary>The light colour with alpha 0 until the laser runs, then the colour of its last frame.</summary>
    public Color GetCurrentColor() => !_active || _delay >= 1 ? LightMotion.WithAlpha(_lightColor, 0f) : _currentColor;

    public bool IsPlaying() => _active;

    public void Stop() => _active = false;

    public void Pause() => PauseTimeScale = 0f;

    public void Resume() => PauseTimeScale = 1f;

    /// <summary>Places the laser at its start angle.</summary>
    protected abstract void StartMotion();

    protected abstract void UpdateAngle();

    private void Start(int delay)
    {
        _delay = delay;
        DecideLightColor();
        StartMotion();
        PassedTimeCount = 0;
        _prePassedTimeCount = 0;
        _active = true;
    }

    // Fades out over the last quarter of the life, at most its last 500 ms; dark in the frame that crosses a blink period.
    private float FadeAndBlinkFactor()
    {
        var factor = 1f;
        if (_lifeTime > 0)
        {
            factor *= Math.Clamp((_lifeTime - PassedTimeCount) / MathF.Min(_lifeTime * DisappearTimePerLifeTime, DisappearTimeLimit), 0f, 1f);
        }

        if (_blinkTime > 0 && PassedTimeCount / _blinkTime != _prePassedTimeCount / _blinkTime)
        {
            factor *= BlinkAlpha;
        }

        return factor;
    }
}
