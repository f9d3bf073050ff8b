using System.Text;

namespace Sulvex.NovelKit;

/// <summary>Splits script text into its lines at line feeds, dropping empty lines.</summary>
internal static class AdvScriptLines
{
    private const byte LineFeed = (byte)'\n';

    public static string[] Split(string text) => text.Split((char)LineFeed, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines of UTF-8 text, each decoded straight from its bytes, so the whole text is never copied as one string.</summary>
    /// <remarks>A line feed byte never occurs inside another UTF-8 character, so these are the lines of the decoded text. They are
    /// counted first, so that the array is made once at its size.</remarks>
    public static string[] Split(ReadOnlySpan<byte> text)
    {
        var count = 0;
        foreach (var range in text.Split(LineFeed))
        {
            count += text[range].IsEmpty ? 0 : 1;
        }

        var lines = new string[count];
        var index = 0;
        foreach (var range in text.Split(LineFeed))
        {
            if (!text[range].IsEmpty)
            {
                lines[index++] = Encoding.UTF8.GetString(text[range]);
            }
        }

        return lines;
    }
}
