namespace Sulvex.TextView;

/// <summary>A run of characters, never holding a line feed.</summary>
public class TextCharacters : TextRun
{
    public TextCharacters(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Contains('\n', StringComparison.Ordinal))
        {
            throw new ArgumentException("Should not include new line in the text. Use LineBreak", nameof(source));
        }

        RawCharacters = source;
    }

    public string RawCharacters { get; private set; }

    public override int Length => RawCharacters.Length;

    /// <summary>Holds another line of characters, for a parser that refills its plain source.</summary>
    internal void Refill(string source) => RawCharacters = source;
}
