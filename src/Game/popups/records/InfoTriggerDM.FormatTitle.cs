using System.Globalization;
using Engine;
using Mirrane;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    private static readonly LoopLocal<HashSet<string>> LoggedTitles = new(GameScopes.Login, static () => new(StringComparer.Ordinal));

    /// <summary>
    /// The server's title used as a format with one argument; a title that does not format (a stray brace, a second
    /// placeholder) shows as sent, and is logged once per login.
    /// </summary>
    /// <remarks>The titles are typed by hand on the server; one bad brace must cost its placeholder, not the whole popup.</remarks>
    public static string FormatTitle(string? title, object? arg)
    {
        if (string.IsNullOrEmpty(title))
        {
            return string.Empty;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, title, arg);
        }
        catch (FormatException)
        {
            if (LoggedTitles.Value.Add(title))
            {
                TnLogger.Warn("A title does not format with its argument and shows as sent: " + title);
            }

            return title;
        }
    }
}
