/*
 * Collects runs in call order through chained calls and copies them into a new array for each
 * source.
 */
namespace Sulvex.TextView;

/// <summary>Builds a text source in code.</summary>
public sealed class TextSourceBuilder
{
    private readonly List<TextRun> _chunks = [];

    public TextSourceBuilder Add(TextRun chunk)
    {
        _chunks.Add(chunk);
        return this;
    }

    public TextSource ToTextSource() => new([.. _chunks], string.Empty);
}
