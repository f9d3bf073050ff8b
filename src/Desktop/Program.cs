using Engine;
using Engine.Desktop;

namespace Desktop;

public static class Program
{
    /// <summary>The window's title and the folder of the game's data under the user's data directory.</summary>
    public const string ApplicationName = "Tolvane";

    /// <summary>The colour of the empty screen, so a capture shows the window really drew.</summary>
    public static readonly Color BackgroundColor = new(0.08f, 0.10f, 0.16f);

    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }

        // Registered first, so that a signal during the start closes the program as well.
        using var signals = new ExitSignals();
        try
        {
            using var host = new DesktopHost(new DesktopHostOptions
            {
                ApplicationName = ApplicationName,
                Width = options.Width,
                Height = options.Height,
                FrameLimit = options.FrameLimit,
                ScreenshotPath = options.ScreenshotPath,
                PersistentDataPath = options.DataPath,
            });
            using var closing = signals.Requested.Register(host.RequestClose);
            using var progress = new StartupProgress(host, signals.Requested);
            GameSession session;
            try
            {
                session = GameSession.Start(options.ServiceEnded, options.OpenUrl, progress);
            }
            catch (OperationCanceledException) when (progress.IsStopped)
            {
                // Closed during the start: nothing of the game ran yet, so there is nothing more to save.
                return 0;
            }

            using (session)
            {
                host.Run();
            }

            return 0;
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine(ex.Message);
            return 1;
        }
    }
}
