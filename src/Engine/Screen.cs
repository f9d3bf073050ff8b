namespace Engine;

/// <summary>The screen of the running loop: pixels, orientation and safe area.</summary>
/// <remarks>Screen space is in pixels with the origin at the bottom left and y up.</remarks>
public static class Screen
{
    private static ScreenState State => EngineLoop.Current.Screen;

    public static int Width => State.Width;

    public static int Height => State.Height;

    public static float Dpi => State.Dpi;

    public static ScreenOrientation Orientation => State.Orientation;

    public static Rect SafeArea => State.SafeArea;

    /// <inheritdoc cref="ScreenState.SleepTimeout"/>
    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }

    /// <inheritdoc cref="ScreenState.AutorotateToLandscapeLeft"/>
    public static bool AutorotateToLandscapeLeft
    {
        get => State.AutorotateToLandscapeLeft;
        set => State.AutorotateToLandscapeLeft = value;
    }

    /// <inheritdoc cref="ScreenState.AutorotateToLandscapeRight"/>
    public static bool AutorotateToLandscapeRight
    {
        get => State.AutorotateToLandscapeRight;
        set => State.AutorotateToLandscapeRight = value;
    }
}
