using System.Collections.Immutable;

namespace Tolvane.DM.WendrelDM;

/// <summary>The filter of characters typed into names, messages, user ids and deck names.</summary>
public static class StringValidateDM
{
    private const string Rejected = "?";

    // Inclusive ranges of the characters the server and the fonts accept.
    private static readonly ImmutableArray<(char From, char To)> Allowed =
    [
        ('\u0020', '\u007E'), ('\u00A1', '\u045B'), ('\u1EBC', '\u1EBD'), ('\u2002', '\u2003'), ('\u2010', '\u2026'),
        ('\u2030', '\u2049'), ('\u2070', '\u27A1'), ('\u2E83', '\u30FE'), ('\u3220', '\u4BE8'), ('\u4E00', '\u9FA2'),
        ('\uF929', '\uFA2D'), ('\uFB00', '\uFB04'), ('\uFE30', '\uFE44'), ('\uFF01', '\uFF9F'), ('\uFFE0', '\uFFE8'),
    ];

    /// <summary>The character itself when it is accepted, else "?"; markup characters are never accepted.</summary>
    public static string ValidateChar(char addedChar)
    {
        if (addedChar is '"' or '&' or '\'' or '<' or '>')
        {
            return Rejected;
        }

        return Allowed.Any(range => addedChar >= range.From && addedChar <= range.To) ? addedChar.ToString() : Rejected;
    }
}
