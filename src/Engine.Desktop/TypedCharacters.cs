using System.Text;

namespace Engine.Desktop;

/// <summary>Adds a typed code point to a frame's text.</summary>
internal static class TypedCharacters
{
    /// <summary>Appends the character of <paramref name="codePoint"/>; nothing for a control character or a value that is no character.</summary>
    public static void Append(StringBuilder typed, int codePoint)
    {
        if (!Rune.TryCreate(codePoint, out var rune) || Rune.IsControl(rune))
        {
            return;
        }

        Span<char> units = stackalloc char[2];
        typed.Append(units[..rune.EncodeToUtf16(units)]);
    }
}
