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
            using (GameSession.Start(options.ServiceEnded))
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
