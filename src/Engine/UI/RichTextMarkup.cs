using System.Globalization;
using System.Text;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Reads the plain label's markup: "&lt;b&gt;", "&lt;i&gt;", "&lt;size=N&gt;" and "&lt;color=C&gt;" (C as
/// <see cref="ColorUtility"/> reads it), each closed by its own end tag, nested properly. A value may stand in
/// double or single quotes, as the rich text view wants it, so one text reads the same in both.
/// </summary>
/// <remarks>A tag without its partner, a misnested one or any other text between angle brackets is shown as it is written.</remarks>
internal static class RichTextMarkup
{
    private enum TagKind
    {
        Bold,
        Italic,
        Size,
        Color,
    }

    /// <summary>
    /// The text without its tags, with each shown character's style in <paramref name="styles"/>; the text itself and
    /// <paramref name="styles"/> emptied when it holds no tag.
    /// </summary>
    public static string Parse(string text, List<CharacterStyle> styles)
    {
        styles.Clear();
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            return text;
        }

        var tags = PairedTags(text);
        if (tags.Count == 0)
        {
            return text;
        }

        var shown = new StringBuilder(text.Length);
        var open = new List<Tag>();
        var next = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (next < tags.Count && tags[next].Start == i)
            {
                var tag = tags[next++];
                if (tag.IsEnd)
                {
                    open.RemoveAt(open.Count - 1);
                }
                else
                {
                    open.Add(tag);
                }

                i = tag.End - 1;
                continue;
            }

            shown.Append(text[i]);
            styles.Add(StyleOf(open));
        }

        return shown.ToString();
    }

    private static CharacterStyle StyleOf(List<Tag> open)
    {
        var style = default(CharacterStyle);
        foreach (var tag in open)
        {
            style = tag.Kind switch
            {
                TagKind.Bold => style with { Style = style.Style | FontStyle.Bold },
                TagKind.Italic => style with { Style = style.Style | FontStyle.Italic },
                TagKind.Size => style with { Size = tag.Size },
                _ => style with { Color = tag.Color },
            };
        }

        return style;
    }

    // The tags that have their partner, in text order; the rest are left to show as text.
    private static List<Tag> PairedTags(string text)
    {
        var found = new List<Tag>();
        var stack = new List<int>();
        var paired = new List<int>();
        for (var i = text.IndexOf('<', StringComparison.Ordinal); i >= 0 && i < text.Length; i = text.IndexOf('<', i + 1))
        {
            if (!TryRead(text, i, out var tag))
            {
                continue;
            }

            if (!tag.IsEnd)
            {
                stack.Add(found.Count);
                found.Add(tag);
            }
            else if (stack.Count > 0 && found[stack[^1]].Kind == tag.Kind)
            {
                paired.Add(stack[^1]);
                paired.Add(found.Count);
                stack.RemoveAt(stack.Count - 1);
                found.Add(tag);
            }
            else
            {
                // A stray or misnested end tag: what is open stays unpaired, so it all shows as text.
                stack.Clear();
            }

            i = tag.End - 1;
        }

        paired.Sort();
        return [.. paired.Select(index => found[index])];
    }

    private static bool TryRead(string text, int start, out Tag tag)
    {
        tag = default;
        var close = text.IndexOf('>', start);
        if (close < 0)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, close - start - 1);
        var isEnd = body.StartsWith("/");
        if (isEnd)
        {
            body = body[1..];
        }

        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? ReadOnlySpan<char>.Empty : Unquoted(body[(equals + 1)..]);
        TagKind kind;
        switch (name)
        {
            case "b":
                kind = TagKind.Bold;
                break;
            case "i":
                kind = TagKind.Italic;
                break;
            case "size":
                kind = TagKind.Size;
                break;
            case "color":
                kind = TagKind.Color;
                break;
            default:
                return false;
        }

        var wantsValue = kind is TagKind.Size or TagKind.Color;
        if (isEnd ? equals >= 0 : wantsValue != (equals >= 0))
        {
            return false;
        }

        var size = 0;
        Color32? color = null;
        if (!isEnd && kind == TagKind.Size && !(int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out size) && size > 0))
        {
            return false;
        }

        if (!isEnd && kind == TagKind.Color)
        {
            if (!ColorUtility.TryParseHtmlString(value.ToString(), out var parsed))
            {
                return false;
            }

            color = parsed.ToColor32();
        }

        tag = new Tag(kind, isEnd, start, close + 1, size, color);
        return true;
    }

    // A value in a matching pair of quotes loses them; any other value is read as written.
    private static ReadOnlySpan<char> Unquoted(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0] ? value[1..^1] : value;

    private readonly record struct Tag(TagKind Kind, bool IsEnd, int Start, int End, int Size, Color32? Color);
}
