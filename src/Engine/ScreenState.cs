namespace Engine;

/// <summary>The size, orientation and safe area of the screen the host presents.</summary>
public sealed class ScreenState
{
    private Rect? _safeArea;

    internal ScreenState(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Dpi { get; set; } = 96f;

    /// <summary>Seconds of idleness before the screen sleeps; <see cref="SleepTimeout.NeverSleep"/> or <see cref="SleepTimeout.SystemSetting"/>.</summary>
    public int SleepTimeout { get; set; } = Engine.SleepTimeout.SystemSetting;

    /// <summary>Whether the screen may turn to landscape left by itself.</summary>
    public bool AutorotateToLandscapeLeft { get; set; } = true;

    /// <summary>Whether the screen may turn to landscape right by itself.</summary>
    public bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>Landscape when the screen is at least as wide as it is high, else portrait.</summary>
    public ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen unless the host says otherwise.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }
}
