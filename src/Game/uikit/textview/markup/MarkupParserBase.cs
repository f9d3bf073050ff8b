using System.Buffers;
using ArabicUtils;
using Sulvex.TextView.ParserV2;
using ThaiUtils;

namespace Sulvex.TextView.Markup;

/// <summary>Turns a marked-up text into text runs; a text that does not parse is shown whole, with its error kept.</summary>
/// <remarks>
/// Main thread only: parsing uses the process-wide markup parser. A one-line plain text in the default language is
/// parsed into the same source each time, which holds until the next parse; so is one whose only markup is empty tags
/// this parser passes over (an icon name a master text carries, say) before or after its characters.
/// </remarks>
public class MarkupParserBase
{
    // Past this many names a new one is not remembered, so texts from outside cannot grow the table without end.
    private const int MaxRememberedTags = 64;

    // Without these the tokenizer yields the whole text as one text node, so a plain text skips it.
    private static readonly SearchValues<char> MarkupCharacters = SearchValues.Create("<&");
    private static readonly SearchValues<char> LineCharacters = SearchValues.Create("\n\r");
    private static readonly SearchValues<char> TagNameCharacters = SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_");

    // The tree a plain text parses into, kept so that a rewrite of a row's plain text builds none.
    private readonly MarkupNode _plainRoot = new();
    private readonly TextNode _plainText = new(string.Empty);
    private readonly TextCharacters _plainLine = new(string.Empty);
    private readonly TextSource _plainLineSource;

    // Whether this parser turns an empty tag of the name into no runs at all.
    private readonly Dictionary<string, bool> _passedOverTags = new(StringComparer.OrdinalIgnoreCase);

    public MarkupParserBase()
    {
        _plainRoot.AppendChild(_plainText);
        _plainLineSource = new TextSource([_plainLine], string.Empty);
    }

    public bool TreatNewLineAsLineBreak { get; set; }

    public TextSource ParseTextSource(string? value, TextLanguageType languageType)
    {
        if (string.IsNullOrEmpty(value))
        {
            return new TextSource([], string.Empty);
        }

        if (!value.AsSpan().ContainsAny(MarkupCharacters))
        {
            // Nothing to break or shape: the source is the text as one run, as the tree below would give.
            if (languageType == TextLanguageType.Default && !value.AsSpan().ContainsAny(LineCharacters))
            {
                _plainLine.Refill(value);
                return _plainLineSource;
            }

            _plainText.TextContent = value;
            return ConvertNodeToTextSource(_plainRoot, string.Empty, languageType);
        }

        if (languageType == TextLanguageType.Default && PassedOverTagsTrimmed(value) is { Length: > 0 } characters
            && !characters.ContainsAny(MarkupCharacters) && !characters.ContainsAny(LineCharacters) && !characters.Contains('>'))
        {
            // The tree would be the tags, which give no runs, and one text node: the plain line of its characters.
            if (!characters.SequenceEqual(_plainLine.RawCharacters))
            {
                _plainLine.Refill(characters.ToString());
            }

            return _plainLineSource;
        }

        var result = TextParser.TryParse(value);
        var error = result.WasSuccessful ? RubyLineFeedError(result.Node!) : result.Message;
        if (error is null)
        {
            return ConvertNodeToTextSource(result.Node!, string.Empty, languageType);
        }

        var root = new MarkupNode();
        root.AppendChild(new TextNode(value));
        return ConvertNodeToTextSource(root, error, languageType);
    }

    public virtual TextRun[] VisitMarkupNode(MarkupNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node switch
        {
            TextNode text => VisitText(text.TextContent),
            Element element => VisitMarkupElement(element, element.TagName.ToUpperInvariant()),
            _ => GetChildrenTextRuns(node),
        };
    }

    public TextRun[] GetChildrenTextRuns(MarkupNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.ChildrenCount == 0)
        {
            return [];
        }

        if (node.ChildrenCount == 1)
        {
            return VisitMarkupNode(node.Children[0]);
        }

        var runs = new List<TextRun>();
        foreach (var child in node.Children)
        {
            runs.AddRange(VisitMarkupNode(child));
        }

        return [.. runs];
    }

    public virtual TextRun[] VisitMarkupElement(Element element, string tagNameUpper)
    {
        ArgumentNullException.ThrowIfNull(element);
        return tagNameUpper switch
        {
            "RUBY" => [new TextCharactersRubyGroup(element.TextContent, element.GetAttribute("Value", string.Empty)!)],
            "BR" => [new LineBreak()],
            _ => GetChildrenTextRuns(element),
        };
    }

    public virtual TextSource ConvertNodeToTextSource(MarkupNode rootNode, string? errorMessage, TextLanguageType languageType)
    {
        var runs = VisitMarkupNode(rootNode);
        if (languageType == TextLanguageType.Arabic)
        {
            ConvertArabic(runs);
        }
        else if (languageType == TextLanguageType.Thai)
        {
            for (var i = 0; i < runs.Length; i++)
            {
                if (runs[i] is TextCharacters characters && ThaiTable.IsLayoutNeeded(characters.RawCharacters))
                {
                    runs[i] = new ThaiTextCharacters(characters.RawCharacters);
                }
            }
        }

        return new TextSource(runs, errorMessage);
    }

    // Once any run holds Arabic, every character run is shaped, or reversed inside a left-to-right override.
    private static void ConvertArabic(TextRun[] runs)
    {
        if (!Array.Exists(runs, run => run is TextCharacters characters && ArabicLetter.IsExistArabic(characters.RawCharacters)))
        {
            return;
        }

        var forceLeftToRight = false;
        for (var i = 0; i < runs.Length; i++)
        {
            switch (runs[i])
            {
                case TextBiDirectionOverride direction:
                    forceLeftToRight = direction.ForceLTR;
                    break;
                case TextCharacters characters:
                    runs[i] = forceLeftToRight
                        ? new TextCharacters(ArabicTextConverter.ConvertMirrorLTR(characters.RawCharacters))
                        : new ArabicTextCharacters(characters.RawCharacters);
                    break;
            }
        }
    }

    /// <summary>The error of a ruby element whose text holds a line feed, which no ruby group can take; none when there is none.</summary>
    /// <remarks>Such a text comes from outside, so it is shown whole like one that does not parse, rather than thrown at its view.</remarks>
    private static string? RubyLineFeedError(MarkupNode root)
    {
        var pending = new Stack<MarkupNode>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node is Element element && string.Equals(element.TagName, "RUBY", StringComparison.OrdinalIgnoreCase)
                && element.TextContent.Contains('\n', StringComparison.Ordinal))
            {
                return "Should not include new line in the text. Use LineBreak";
            }

            if (node.ChildrenCount > 0)
            {
                foreach (var child in node.Children)
                {
                    pending.Push(child);
                }
            }
        }

        return null;
    }

    // The text without the empty tags at its ends this parser passes over; the whole text when another tag is there.
    private ReadOnlySpan<char> PassedOverTagsTrimmed(string value)
    {
        var text = value.AsSpan();
        while (text.StartsWith('<'))
        {
            var end = text.IndexOf("/>", StringComparison.Ordinal);
            if (end < 0 || !IsPassedOver(text[1..end]))
            {
                return value;
            }

            text = text[(end + 2)..];
        }

        while (text.EndsWith("/>", StringComparison.Ordinal))
        {
            var start = text.LastIndexOf('<');
            if (start < 0 || !IsPassedOver(text[(start + 1)..^2]))
            {
                return value;
            }

            text = text[..start];
        }

        return text;
    }

    private bool IsPassedOver(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty || !char.IsAsciiLetter(name[0]) || name.ContainsAnyExcept(TagNameCharacters))
        {
            return false;
        }

        if (_passedOverTags.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var passedOver))
        {
            return passedOver;
        }

        // Asked once a name: the runs of the element the tag parses into, with no attributes and no children.
        var tagName = name.ToString();
        passedOver = VisitMarkupElement(new Element(tagName), tagName.ToUpperInvariant()).Length == 0;
        if (_passedOverTags.Count < MaxRememberedTags)
        {
            _passedOverTags.Add(tagName, passedOver);
        }

        return passedOver;
    }

    private TextRun[] VisitText(string text)
    {
        if (!text.Contains('\n', StringComparison.Ordinal) && !text.Contains('\r', StringComparison.Ordinal))
        {
            return [new TextCharacters(text)];
        }

        if (!TreatNewLineAsLineBreak)
        {
            return [new TextCharacters(text.Replace("\n", string.Empty, StringComparison.Ordinal).Replace("\r", string.Empty, StringComparison.Ordinal))];
        }

        var pieces = text.Split('\n');
        var runs = new TextRun[(pieces.Length * 2) - 1];
        for (var i = 0; i < pieces.Length; i++)
        {
            runs[i * 2] = new TextCharacters(pieces[i]);
            if (i > 0)
            {
                runs[(i * 2) - 1] = new LineBreak();
            }
        }

        return runs;
    }
}
