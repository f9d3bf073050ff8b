namespace Engine.Hosting;

/// <summary>How a headless host is set up.</summary>
public sealed record HeadlessHostOptions
{
    /// <summary>Where persistent data goes; a new temporary folder, deleted on dispose, when none is given.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>The folder of files shipped beside the program; "Shipped" beside the test assembly when none is given.</summary>
    public string? ShippedFilesPath { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Whether an exception thrown by an engine callback fails the frame that logged it (the default).</summary>
    public bool RethrowCallbackExceptions { get; init; } = true;
}
