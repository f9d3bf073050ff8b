using System.Collections.Immutable;

namespace LocalServer.Rules;

/// <summary>
/// The characters a name or message may hold: the ranges the game's fonts draw, no markup characters; a message may
/// also break lines.
/// </summary>
internal static class ProfileText
{
    // The server keeps its own copy of the accepted set: it never trusts the client's filter.
    private static readonly ImmutableArray<(char From, char To)> Allowed =
    [
        ('\u0020', '\u007E'), ('\u00A1', '\u045B'), ('\u1EBC', '\u1EBD'), ('\u2002', '\u2003'), ('\u2010', '\u2026'),
        ('\u2030', '\u2049'), ('\u2070', '\u27A1'), ('\u2E83', '\u30FE'), ('\u3220', '\u4BE8'), ('\u4E00', '\u9FA2'),
        ('\uF929', '\uFA2D'), ('\uFB00', '\uFB04'), ('\uFE30', '\uFE44'), ('\uFF01', '\uFF9F'), ('\uFFE0', '\uFFE8'),
    ];

    /// <summary>Whether every character of the text is accepted; line feeds only where they are allowed.</summary>
    public static bool IsAccepted(string text, bool allowLineFeeds) =>
        text.All(c => (allowLineFeeds && c == '\n') || (c is not ('"' or '&' or '\'' or '<' or '>') && Allowed.Any(range => c >= range.From && c <= range.To)));
}
