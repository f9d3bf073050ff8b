using System.Text;

namespace Sulvex.TextView.ParserV2;

/// <summary>Reads the markup in one mode; all tokenizers of a thread share one context.</summary>
/// <remarks>Not reentrant: the context is reused by every parse on the thread.</remarks>
public abstract class TextTokenizer
{
    public const char CharHyphen = '-';
    public const char CharUnderScore = '_';
    public const char CharOpenTag = '<';
    public const char CharCloseTag = '>';
    public const char CharSlash = '/';
    public const char CharEqual = '=';
    public const char CharSingleQuote = '\'';
    public const char CharDoubleQuote = '"';
    public const char CharAmpersand = '&';
    public const char CharSemicolon = ';';
    public const char CharBackSlash = '\\';

    // Each thread parses with its own context, so texts laid out side by side never share one.
    [ThreadStatic]
    private static Stack<BeginTagToken>? _cachedTagStack;
    [ThreadStatic]
    private static TokenizeInfo? _info;
    [ThreadStatic]
    private static List<Token>? _tokens;
    [ThreadStatic]
    private static StringBuilder? _builder;
    [ThreadStatic]
    private static TokenizeMode _mode;
    [ThreadStatic]
    private static int _fetchStart;
    [ThreadStatic]
    private static int _fetchLength;

    private static Stack<BeginTagToken> CachedTagStack => _cachedTagStack ??= new();

    public static bool IsEnd => Info.IsEnd;

    public static bool IsFailed => Info.IsFailed;

    public static string? Message => Info.Message;

    public static TokenizeMode Mode
    {
        get => _mode;
        protected set => _mode = value;
    }

    public static int FetchStartIndex => FetchStart;

    protected static TokenizeInfo Info => _info ??= new();

    protected static List<Token> Tokens => _tokens ??= [];

    protected static StringBuilder Builder => _builder ??= new();

    /// <summary>Start of the slice of the text that the current tokenizer collects.</summary>
    protected static int FetchStart
    {
        get => _fetchStart;
        set => _fetchStart = value;
    }

    /// <summary>Length of that slice.</summary>
    protected static int FetchLength
    {
        get => _fetchLength;
        set => _fetchLength = value;
    }

    public static void Refresh(string text)
    {
        Info.Init(text);
        Tokens.Clear();
        Mode = TokenizeMode.Text;
        Builder.Clear();
    }

    public static IReadOnlyList<Token> GetTokens() => Tokens;

    /// <summary>The number of text and element nodes at the top of the tree, to size the root's child list.</summary>
    public static int GetTopNodesCount()
    {
        var depth = 0;
        var count = 0;
        foreach (var token in Tokens)
        {
            switch (token.Type)
            {
                case TokenType.Text:
                    count += depth == 0 ? 1 : 0;
                    break;
                case TokenType.Tag:
                    count += depth == 0 ? 1 : 0;
                    depth++;
                    break;
                case TokenType.EndTag:
                    if (--depth < 0)
                    {
                        return count;
                    }

                    break;
            }
        }

        return count;
    }

    /// <summary>Counts the children and attributes of every begin tag, so the tree's containers are sized once.</summary>
    public static void CountUpRelativeNodes()
    {
        CachedTagStack.Clear();
        foreach (var token in Tokens)
        {
            switch (token.Type)
            {
                case TokenType.Text:
                    CountChild();
                    break;
                case TokenType.Tag:
                    CountChild();
                    CachedTagStack.Push((BeginTagToken)token);
                    break;
                case TokenType.EndTag:
                    if (!CachedTagStack.TryPop(out _))
                    {
                        return;
                    }

                    break;
                case TokenType.Attribute:
                    if (CachedTagStack.TryPeek(out var owner))
                    {
                        owner.AttributeCount++;
                    }

                    break;
            }
        }
    }

    public static bool IsLetterOrDigitOrTrail(char c) => char.IsLetterOrDigit(c) || c == CharHyphen || c == CharUnderScore;

    /// <summary>Reads in this mode until the mode changes or the text ends.</summary>
    public void Tokenize()
    {
        Init();
        while (!IsEnd)
        {
            if (Read())
            {
                break;
            }
        }

        if (!IsEnd || IsFailed)
        {
            return;
        }

        if (!CheckErrorFinalTokenizer() && this is PlainTextTokenizer plain)
        {
            plain.CreateToken();
        }

        CountUpRelativeNodes();
    }

    public virtual void Init()
    {
        FetchStart = Info.Index;
        FetchLength = 0;
    }

    /// <summary>Reads one character; true when the mode changed away from this tokenizer.</summary>
    public abstract bool Read();

    /// <summary>Sets the error for a text that ends inside a construct; true when it did.</summary>
    public bool CheckErrorFinalTokenizer()
    {
        switch (Mode)
        {
            case TokenizeMode.CharacterReference:
                Info.SetError("; が入力されていないため、文字参照が正しく行われませんでした。", FetchStart, CharAmpersand);
                return true;
            case TokenizeMode.Tag:
                Info.SetError("> が入力されていないため、タグが正しく閉じられませんでした。", FetchStart, CharOpenTag);
                return true;
            case TokenizeMode.EndTag:
                Info.SetError("> が入力されていないため、閉じタグが正しく閉じられませんでした。", FetchStart, CharOpenTag);
                return true;
            case TokenizeMode.Attribute:
                Info.SetError("属性名以降の入力がないため、タグが正しく閉じられませんでした。", FetchStart);
                return true;
            case TokenizeMode.AttributeValue:
                Info.SetError("属性の値の指定が閉じられていないため、値を正しく設定できませんでした。", FetchStart);
                return true;
            default:
                return false;
        }
    }

    protected static string Slice() => Info.Text.Substring(FetchStart, FetchLength);

    private static void CountChild()
    {
        if (CachedTagStack.TryPeek(out var parent))
        {
            parent.ChildrenCount++;
        }
    }
}
