using System.Globalization;

namespace Desktop;

/// <summary>The program's switches.</summary>
/// <param name="ScreenshotPath">Write the last frame to this PNG file.</param>
/// <param name="FrameLimit">Stop after this many frames.</param>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="DataPath">Persistent data directory instead of the user's.</param>
/// <param name="ServiceEnded">The bundled local server answers that the service has ended.</param>
/// <param name="OpenUrl">The URL the game is opened with, as a phone opens it through one of its URL schemes.</param>
public sealed record CommandLine(string? ScreenshotPath, int? FrameLimit, int Width, int Height, string? DataPath, bool ServiceEnded = false, string? OpenUrl = null)
{
    /// <summary>The window opens at the layout's reference size and stays resizable.</summary>
    public const int DefaultWidth = 1136;

    public const int DefaultHeight = 640;

    public const string Usage = "usage: Desktop [--screenshot FILE.png] [--frames N] [--width W] [--height H] [--data DIR] [--service-ended] [--open-url URL]";

    /// <exception cref="FormatException">A switch is unknown, lacks its value, or has a value out of range.</exception>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine(null, null, DefaultWidth, DefaultHeight, null);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--service-ended")
            {
                result = result with { ServiceEnded = true };
                continue;
            }

            if (i + 1 >= args.Count)
            {
                throw new FormatException($"'{name}' needs a value. {Usage}");
            }

            var value = args[++i];
            result = name switch
            {
                "--screenshot" => result with { ScreenshotPath = value },
                "--frames" => result with { FrameLimit = Positive(name, value) },
                "--width" => result with { Width = Positive(name, value) },
                "--height" => result with { Height = Positive(name, value) },
                "--data" => result with { DataPath = value },
                "--open-url" => result with { OpenUrl = AbsoluteUrl(name, value) },
                _ => throw new FormatException($"Unknown switch '{name}'. {Usage}"),
            };
        }

        // A screenshot without a frame limit would wait for the window to close; a few frames are enough.
        return result.ScreenshotPath is not null && result.FrameLimit is null ? result with { FrameLimit = 3 } : result;
    }

    private static string AbsoluteUrl(string name, string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out _) ? value : throw new FormatException($"'{name}' takes an absolute URL such as scheme://host/path, not '{value}'. {Usage}");

    private static int Positive(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw new FormatException($"'{name}' takes a positive whole number, not '{value}'. {Usage}");
}
