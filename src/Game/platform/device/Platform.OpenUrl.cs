using Engine;
using System.Diagnostics;

namespace Mirrane;

public static partial class Platform
{
    private static readonly LoopValue<Action<string>> UrlOpenerInUse = new(LoopScope.Application, StartBrowser);
    private static readonly LoopValue<Func<string, bool>?> InWindowPageInUse = new(LoopScope.Application, null);

    /// <summary>Hands a web address to the system's browser; replaced by hosts and tests that open nothing.</summary>
    public static Action<string> UrlOpener
    {
        get => UrlOpenerInUse.Value;
        set => UrlOpenerInUse.Value = value;
    }

    /// <summary>Shows the pages a desktop stand-in draws in the window itself; answers whether it took the address, else the browser gets it.</summary>
    public static Func<string, bool>? InWindowPage
    {
        get => InWindowPageInUse.Value;
        set => InWindowPageInUse.Value = value;
    }

    /// <summary>Opens an absolute http or https address; anything else (another scheme, a relative or malformed address) is refused with a logged error.</summary>
    /// <remarks>Links come from the server, so no other scheme (files, programs) and no half-formed address is ever handed to the system.</remarks>
    public static void OpenURL(string? url)
    {
        // The scheme is checked on the text too, as the parser mends forms such as "http:/host".
        if (url is null
            || !(url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            || !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Host.Length == 0)
        {
            Logger.Get(nameof(Platform)).Error($"Not an absolute web address, not opened: \"{url}\".");
            return;
        }

        if (InWindowPage?.Invoke(url) == true)
        {
            return;
        }

        UrlOpener(url);
    }

    private static void StartBrowser(string url)
    {
        try
        {
            // No shell, and the address as one argument, whatever it holds.
            using var opener = Process.Start(new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } });
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Logger.Get(nameof(Platform)).Warn($"No browser could be started: {e.Message}");
        }
    }
}
