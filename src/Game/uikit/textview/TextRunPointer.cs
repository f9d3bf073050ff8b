namespace Sulvex.TextView;

/// <summary>A cursor over the characters of a text source; position -1 is before a run's first character.</summary>
public sealed class TextRunPointer
{
    public TextRunPointer(TextSource source) => Reset(source);

    public TextSource TextSource { get; private set; } = null!;

    public int TextRunIndex { get; private set; }

    public int Position { get; private set; }

    public TextRun? Current { get; private set; }

    public bool EndOfSource => TextRunIndex == TextSource.TextRuns.Length;

    public bool CanRead => !EndOfSource && Position < Current!.Length;

    /// <summary>The run that holds the character before the current position.</summary>
    public TextRun? Previous => Position == -1
        ? (TextRunIndex > 0 ? TextSource.TextRuns[TextRunIndex - 1] : null)
        : Current;

    /// <summary>Stands before the first character of another source, as a new pointer does; returns itself.</summary>
    public TextRunPointer Reset(TextSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        TextSource = source;
        TextRunIndex = 0;
        Position = -1;
        UpdateCurrent();
        return this;
    }

    public void UpdateCurrent() => Current = TextRunIndex < TextSource.TextRuns.Length ? TextSource.TextRuns[TextRunIndex] : null;

    public void Initialize() => UpdateCurrent();

    /// <summary>Steps one character on; true when that left the run, now standing before the next one.</summary>
    /// <exception cref="InvalidOperationException">At the end of the source.</exception>
    public bool Next()
    {
        if (EndOfSource)
        {
            throw new InvalidOperationException();
        }

        Position++;
        if (Position > Current!.Length - 1)
        {
            NextChunk();
            return true;
        }

        return false;
    }

    public void NextChunk()
    {
        TextRunIndex++;
        UpdateCurrent();
        Position = -1;
    }

    public bool Back()
    {
        Position--;
        if (Position <= -2)
        {
            BackChunk();
            return true;
        }

        return false;
    }

    public void BackChunk()
    {
        TextRunIndex--;
        UpdateCurrent();
        Position = Current!.Length - 1;
    }
}
