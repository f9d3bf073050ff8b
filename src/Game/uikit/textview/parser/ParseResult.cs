using Sulvex.TextView.Markup;

namespace Sulvex.TextView.ParserV2;

/// <summary>A parsed tree, or the message of the first error.</summary>
public sealed class ParseResult
{
    public ParseResult(MarkupNode node)
    {
        Node = node;
        WasSuccessful = true;
    }

    public ParseResult(string message)
    {
        Message = message;
    }

    public MarkupNode? Node { get; }

    public bool WasSuccessful { get; }

    public string? Message { get; }
}
