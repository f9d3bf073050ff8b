using System.Globalization;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>
    /// A moment kept in local storage as decimal Unix seconds. A text that is no whole number (damaged storage) reads as
    /// absent, so the next write replaces it instead of the home failing at every visit.
    /// </summary>
    private static long? ReadStoredTime(string? text) =>
        text is { Length: > 0 } && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string WriteStoredTime(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The server clock in Unix seconds; 0 while it has no value.</summary>
    private static long NowOrZero => Wendrel.Clock.Timestamp ?? 0;
}
