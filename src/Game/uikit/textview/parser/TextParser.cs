using Sulvex.TextView.Markup;

namespace Sulvex.TextView.ParserV2;

/// <summary>Turns one markup string into a node tree, or into the message of its first error.</summary>
/// <remarks>One parse on a thread must finish before that thread begins the next.</remarks>
public static class TextParser
{
    /// <summary>The deepest nesting of tags a text may have.</summary>
    /// <remarks>The runs of a tree are made by recursion over its depth; texts come from the server and the master data.</remarks>
    public const int MaxDepth = 64;

    // The parse state and the tokenizers, which keep state between calls, belong to the parsing thread.
    [ThreadStatic]
    private static ParseInfo? _info;
    [ThreadStatic]
    private static Tokenizers? _tokenizers;

    private static ParseInfo Info => _info ??= new();

    public static ParseResult TryParse(string text)
    {
        Tokenize(text);
        if (TextTokenizer.IsFailed)
        {
            return new ParseResult(TextTokenizer.Message!);
        }

        var root = Parse();
        return root is null ? new ParseResult(Info.Message!) : new ParseResult(root);
    }

    public static void Tokenize(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        TextTokenizer.Refresh(text);
        while (!TextTokenizer.IsEnd)
        {
            TokenizerOf(TextTokenizer.Mode).Tokenize();
        }
    }

    /// <summary>Builds the tree from the tokens of the last <see cref="Tokenize"/>; none after an error.</summary>
    public static MarkupNode? Parse()
    {
        Info.Init();
        var root = new MarkupNode();
        var topCount = TextTokenizer.GetTopNodesCount();
        if (topCount > 0)
        {
            root.SetChildrenCapacity(topCount);
        }

        var open = new Stack<Element>();
        string? attribute = null;
        foreach (var token in TextTokenizer.GetTokens())
        {
            switch (token)
            {
                case TextToken text:
                    (open.Count > 0 ? open.Peek() : root).AppendChild(text.CreateMarkupNode());
                    break;
                case BeginTagToken tag when open.Count >= MaxDepth:
                    Info.SetError($"Tag ({tag.String}) nests deeper than {MaxDepth} levels.");
                    return null;
                case BeginTagToken tag:
                    var element = (Element)tag.CreateMarkupNode();
                    if (open.Count > 0)
                    {
                        open.Peek().AppendChild(element);
                    }

                    open.Push(element);
                    break;
                case EndTagToken end when !Close(open, root, end):
                    return null;
                case AttributeKeyToken key:
                    attribute = key.String;
                    break;
                case AttributeValueToken value when attribute is not null && open.Count > 0:
                    open.Peek().Attributes[attribute] = value.String;
                    attribute = null;
                    break;
            }
        }

        if (open.Count > 0)
        {
            Info.SetError("タグ(" + open.Peek().TagName + ")に対応する閉じタグが入力されていません。");
            return null;
        }

        return root;
    }

    private static bool Close(Stack<Element> open, MarkupNode root, EndTagToken end)
    {
        if (open.Count == 0)
        {
            Info.SetError("閉じタグ(" + end.String + ")に対応するタグが存在しません。");
            return false;
        }

        var top = open.Peek();
        if (!string.Equals(top.TagName, end.String, StringComparison.Ordinal))
        {
            Info.SetError("タグ(" + top.TagName + ")に対応する閉じタグが入力される前に別な閉じタグ(" + end.String + ")が入力されました。");
            return false;
        }

        if (!end.AllowEmpty && top.ChildrenCount == 0)
        {
            Info.SetError("タグ(" + end.String + ")内に要素が存在しません。");
            return false;
        }

        open.Pop();
        if (open.Count == 0)
        {
            // Top-level elements join the root when closed, so the root's children stay in text order.
            root.AppendChild(top);
        }

        return true;
    }

    private static TextTokenizer TokenizerOf(TokenizeMode mode)
    {
        var tokenizers = _tokenizers ??= new();
        return mode switch
        {
            TokenizeMode.CharacterReference => tokenizers.CharacterReference,
            TokenizeMode.Tag => tokenizers.BeginTag,
            TokenizeMode.EndTag => tokenizers.EndTag,
            TokenizeMode.Attribute => tokenizers.AttributeKey,
            TokenizeMode.AttributeValue => tokenizers.AttributeValue,
            _ => tokenizers.PlainText,
        };
    }

    private sealed class Tokenizers
    {
        public PlainTextTokenizer PlainText { get; } = new();

        public CharacterReferenceTokenizer CharacterReference { get; } = new();

        public BeginTagTokenizer BeginTag { get; } = new();

        public EndTagTokenizer EndTag { get; } = new();

        public AttributeKeyTokenizer AttributeKey { get; } = new();

        public AttributeValueTokenizer AttributeValue { get; } = new();
    }
}
