namespace Engine.UI;

/// <summary>Breaks plain text into lines: at newlines, and when wrapping after spaces or beside wide (CJK) characters.</summary>
internal static class LineBreaker
{
    // Characters from here up (CJK and the like) may break on either side.
    private const char FirstWideCharacter = '\u2E80';

    /// <summary>Whether one character may stand for the other without moving a break, given the same advance: neither a
    /// space nor a newline, and both wide or both not.</summary>
    public static bool BreaksAlike(char a, char b) =>
        a is not (' ' or '\n') && b is not (' ' or '\n') && (a >= FirstWideCharacter) == (b >= FirstWideCharacter);

    /// <summary>Replaces the content of <paramref name="lines"/> with the lines of the text; <paramref name="advance"/> gives the advance of the character at an index.</summary>
    public static void Break(string text, Func<int, float> advance, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        var width = 0f;
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (character == '\n')
            {
                lines.Add(new TextLine(start, i - start, width));
                start = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }

            if (character >= FirstWideCharacter && i > start)
            {
                lastBreak = i;
                widthAtBreak = width;
            }

            var step = advance(i);
            if (width + step > maxWidth && i > start && character != ' ')
            {
                var end = lastBreak > start ? lastBreak : i;
                lines.Add(new TextLine(start, end - start, lastBreak > start ? widthAtBreak : width));
                start = end;
                width = MeasureFrom(start, i, advance);
                lastBreak = -1;
            }

            width += step;
            if (character == ' ')
            {
                lastBreak = i + 1;
                widthAtBreak = width - step;
            }
        }

        lines.Add(new TextLine(start, text.Length - start, width));
    }

    private static float MeasureFrom(int start, int end, Func<int, float> advance)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += advance(i);
        }

        return width;
    }
}
