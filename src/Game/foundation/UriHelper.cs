using System.Text;

namespace Mirrane;

/// <summary>Percent-escaping of query names and values: only ASCII letters, digits, "_", "~" and "-" stay as they are.</summary>
public static class UriHelper
{
    private static readonly string HexLowerChar = "0123456789abcdef";

    /// <summary>Escapes every UTF-8 byte of <paramref name="toEscape"/> outside the kept characters as "%" and two lower-case hex digits.</summary>
    public static string Escape(string toEscape)
    {
        ArgumentNullException.ThrowIfNull(toEscape);
        var bytes = Encoding.UTF8.GetBytes(toEscape);
        var result = new StringBuilder(bytes.Length);
        foreach (var b in bytes)
        {
            var c = (char)b;
            if (NeedToEscapeDataChar(c))
            {
                result.Append(HexEscape(c));
            }
            else
            {
                result.Append(c);
            }
        }

        return result.ToString();
    }

    private static bool NeedToEscapeDataChar(char b) => !(char.IsAsciiLetterOrDigit(b) || b == '_' || b == '~' || b == '-');

    private static string HexEscape(char character) =>
        string.Concat("%", HexLowerChar[(character >> 4) & 0xF].ToString(), HexLowerChar[character & 0xF].ToString());
}
