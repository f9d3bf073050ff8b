/*
 * Collects the characters between '&' and ';' one Read at a time, then adds their resolved text as
 * a TextToken and returns to text mode. PlainTextTokenizer has already flushed the text before '&'
 * and stepped past it, so the slice starts at the first character of the reference.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace Sulvex.TextView.ParserV2;

/// <summary>Reads a character reference after '&amp;' up to ';'.</summary>
public sealed class CharacterReferenceTokenizer : TextTokenizer
{
    public static IReadOnlyDictionary<string, string> CharacterEntityReferences { get; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["amp"] = "&",
            ["apos"] = "'",
            ["quot"] = "\"",
            ["lt"] = "<",
            ["gt"] = ">",
            ["shy"] = string.Empty,
        }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>The text a reference stands for; an unknown or unreadable reference gives nothing.</summary>
    public static string Resolve(string value)
    {
        // Tested before the plain '#' branch, which would try "x41" as a decimal number and give
        // nothing. Here "#x41" is read as hex 41, which is 65, and gives "A".
        if (value.StartsWith("#x", StringComparison.Ordinal))
        {
            return int.TryParse(value.AsSpan(2), NumberStyles.AllowHexSpecifier | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var hex)
                ? ((char)(hex & 0xFFFF)).ToString()
                : string.Empty;
        }

        if (value.StartsWith('#'))
        {
            return int.TryParse(value.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                ? ((char)(number & 0xFFFF)).ToString()
                : string.Empty;
        }

        return CharacterEntityReferences.TryGetValue(value, out var text) ? text : string.Empty;
    }

    public override bool Read()
    {
        if (Info.Character == CharSemicolon)
        {
            if (FetchLength > 0)
            {
                // A reference that resolves to nothing still adds a token, so it counts as a child
                // of the open tag.
                Tokens.Add(new TextToken(Resolve(Slice())));
                Mode = TokenizeMode.Text;
            }
            else
            {
                Info.SetError("文字参照を行うための識別用の文字列が入力されていません。");
            }
        }
        else
        {
            FetchLength++;
        }

        Info.Index++;
        return Mode != TokenizeMode.CharacterReference;
    }
}
