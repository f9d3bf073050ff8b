namespace Engine;

/// <summary>How a host sets up its engine loop.</summary>
public sealed record EngineOptions
{
    /// <summary>The folder name under the user's data directory when no <see cref="PersistentDataPath"/> is given.</summary>
    public string? ApplicationName { get; init; }

    /// <summary>Where data that outlives the process goes; the user's data directory when none is given.</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>The read-only folder of files shipped beside the program; "Shipped" beside the program when none is given.</summary>
    public string? ShippedFilesPath { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Receives every log message as it is written, from any thread; it must be thread-safe.</summary>
    public Action<Diagnostics.LogMessage>? LogSink { get; init; }

    /// <summary>The full path of the shipped files' folder.</summary>
    public string ResolveShippedFilesPath() =>
        Path.GetFullPath(string.IsNullOrEmpty(ShippedFilesPath) ? Path.Combine(AppContext.BaseDirectory, "Shipped") : ShippedFilesPath);

    /// <summary>The user's data directory for this application: XDG_DATA_HOME, else ~/.local/share, else the OS default.</summary>
    /// <exception cref="InvalidOperationException">Neither a persistent data path nor an application name is given.</exception>
    public string ResolvePersistentDataPath()
    {
        if (!string.IsNullOrEmpty(PersistentDataPath))
        {
            return Path.GetFullPath(PersistentDataPath);
        }

        if (string.IsNullOrEmpty(ApplicationName))
        {
            throw new InvalidOperationException("A host needs a persistent data path or an application name to find its data directory.");
        }

        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
        {
            dataHome = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }

        return Path.Combine(dataHome, ApplicationName);
    }
}
