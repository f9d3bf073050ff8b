namespace Sulvex.TextView;

/// <summary>The parsed form of a text: runs in text order, and the parse error if there was one.</summary>
public sealed class TextSource(TextRun[] chunks, string? errorMessage)
{
    public TextRun[] TextRuns { get; } = chunks ?? [];

    public string? ErrorMessage { get; } = errorMessage;

    public bool HasError => !string.IsNullOrEmpty(ErrorMessage);
}
