using Engine;
using System.Diagnostics;

namespace Mirrane;

public static partial class Platform
{
    private static readonly LoopValue<Action<string>> UrlOpenerInUse = new(LoopScope.Application, StartBrowser);

    /// <summary>Hands a web address to the system's browser; replaced by hosts and tests that open nothing.</summary>
    public static Action<string> UrlOpener
    {
        get => UrlOpenerInUse.Value;
        set => UrlOpenerInUse.Value = value;
    }

    /// <summary>Opens a web address; anything not beginning with an http or https scheme is refused and logged.</summary>
    /// <remarks>Links come from the server, so no other scheme (files, programs) is ever handed to the system.</remarks>
    public static void OpenURL(string? url)
    {
        if (url is null || !(url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)))
        {
            Logger.Get(nameof(Platform)).Error($"Not a web address, not opened: \"{url}\".");
            return;
        }

        UrlOpener(url);
    }

    private static void StartBrowser(string url)
    {
        try
        {
            // The address is one argument of its own: no shell, and no splitting at its spaces or quotes.
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var opener = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Logger.Get(nameof(Platform)).Warn($"No browser could be started: {e.Message}");
        }
    }
}
