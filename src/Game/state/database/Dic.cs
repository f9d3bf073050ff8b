using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Wendrel;

/// <summary>Texts of the dictionary databases by tag and id, with the dictionary's markup tags expanded.</summary>
/// <remarks>Nothing is cached: every lookup queries and expands again. Main thread only.</remarks>
public static partial class Dic
{
    /// <summary>The opening of a markup tag.</summary>
    public const string TnTagPrefix = "<tn:";

    private const string DefinitionTag = "tntag";
    private const string Platform = "android";

    /// <summary>The expanded text, or null when the tag's database is not open or lacks the id.</summary>
    public static string? GetText(string tag, string id)
    {
        var message = SqliteQuery.GetOne(
            Sqlite.GetDb(tag),
            "SELECT message FROM m_dictionary WHERE id = ?",
            stmt => Sqlite.BindString(stmt, 1, id),
            stmt => SqliteQuery.ColumnString(stmt, 0));
        return Parse(message);
    }

    /// <summary>The text of a dictionary key (tag, full stop, id); null for a key without a full stop.</summary>
    public static string? Get(string dic_id)
    {
        ArgumentNullException.ThrowIfNull(dic_id);
        var parts = dic_id.Split('.');
        return parts.Length < 2 ? null : GetText(parts[0], parts[1]);
    }

    /// <summary>The text with its markup tags expanded into their definitions; the same object when it holds none.</summary>
    public static string? Parse(string? text)
    {
        if (text is null || !text.Contains(TnTagPrefix, StringComparison.Ordinal))
        {
            return text;
        }

        var builder = new StringBuilder(text);
        Parse(builder, TnTagIndexOf(builder, 0));
        return builder.ToString();
    }

    internal static void Parse(StringBuilder builder, int position)
    {
        var p = position;
        while (p >= 0 && p < builder.Length)
        {
            var match = TagPattern().Match(builder.ToString(p, builder.Length - p));
            if (!match.Success)
            {
                return;
            }

            var tag = match.Groups["tag"].Value;
            var name = TagNamePattern().Match(tag).Groups["tagname"].Value;
            if (tag.EndsWith("/>", StringComparison.Ordinal))
            {
                var old = string.Format(CultureInfo.InvariantCulture, "<tn:{0}{1}{2}", name, tag.EndsWith(" />", StringComparison.Ordinal) ? " " : string.Empty, "/>");
                if (Definition(name, "empty") is not { } empty)
                {
                    Report(name, builder);
                    return;
                }

                builder.Replace(old, empty);
            }
            else
            {
                if (Definition(name, "start") is not { } start || Definition(name, "close") is not { } close)
                {
                    Report(name, builder);
                    return;
                }

                builder.Replace($"<tn:{name}>", start);
                builder.Replace($"</tn:{name}>", close);
            }

            p = TnTagIndexOf(builder, 0);
        }
    }

    /// <summary>The index of the next markup tag opening at or after pos, or -1.</summary>
    internal static int TnTagIndexOf(StringBuilder builder, int pos)
    {
        if (pos >= builder.Length)
        {
            return -1;
        }

        var index = builder.ToString(pos, builder.Length - pos).IndexOf(TnTagPrefix, StringComparison.Ordinal);
        return index < 0 ? -1 : index + pos;
    }

    private static string? Definition(string name, string kind) =>
        GetText(DefinitionTag, string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", DefinitionTag, name, kind, Platform))
        ?? GetText(DefinitionTag, string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", DefinitionTag, name, kind));

    private static void Report(string name, StringBuilder builder) =>
        Tolvane.TnLogger.Error("該当するタグの定義がありません。タグ名:[{0}] text:[{1}]", name, builder.ToString());

    // The character class keeps A-z as written, which also admits [ \ ] ^ _ and the backquote.
    [GeneratedRegex(".*(?<tag><tn:[a-zA-z0-9-_]*(>|/>| />)).*")]
    private static partial Regex TagPattern();

    [GeneratedRegex(".*<tn:(?<tagname>[a-zA-z0-9-_]*)(>|/>| />).*")]
    private static partial Regex TagNamePattern();
}
