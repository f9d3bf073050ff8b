namespace Engine.Desktop;

/// <summary>How the desktop host opens its window.</summary>
public sealed record DesktopHostOptions
{
    /// <summary>The window's title and, when no <see cref="PersistentDataPath"/> is given, the folder under the user's data directory.</summary>
    public string? ApplicationName { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Where persistent data goes; the user's data directory when none is given.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>Stops the host after this many frames; it runs until the window closes when none is given.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Whether the wheel over the window pinches with two touches about the cursor (<see cref="Input.WheelPinch"/>) instead of scrolling; off unless set.</summary>
    /// <remarks>A stand-in for a touch screen's pinch, which the window cannot read. The start value of <see cref="Input.InputState.IsWheelPinchEnabled"/>, which the game switches while running.</remarks>
    public bool WheelPinch { get; init; }

    /// <summary>Whether the frames run on a virtual clock, as fast as they draw, each one 1 / the frame rate long; off unless set.</summary>
    /// <remarks>
    /// For tests whose minutes of frames need not take minutes. The loop, the pointers' time stamps and the memory watch
    /// read that clock, and no sound device is opened: the engine's null device takes each frame's samples, so music,
    /// notes and judgements keep in step with the frames as in real time, and nothing is heard.
    /// </remarks>
    public bool VirtualClock { get; init; }

    /// <summary>Writes what the window shows into this PNG file after the last frame.</summary>
    public string? ScreenshotPath { get; init; }
}
