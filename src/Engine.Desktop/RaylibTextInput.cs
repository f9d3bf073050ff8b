/*
 * Polls Raylib's keyboard and passes the result to the engine in two steps: first the characters
 * typed since the last poll, joined into one string, then a key stroke for each editing key
 * pressed or repeating. Text typed in the same poll as Enter therefore arrives before the Enter.
 */
using System.Collections.Immutable;
using System.Text;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Feeds typed characters and editing keys (with repeats) to the engine's text input.</summary>
internal sealed class RaylibTextInput
{
    /// <summary>
    /// Table order is also delivery order when several keys fire in one poll. Both Enter keys map
    /// to the same text key.
    /// </summary>
    private static readonly ImmutableArray<(KeyboardKey Key, TextKey Text)> EditingKeys =
    [
        (KeyboardKey.Backspace, TextKey.Backspace),
        (KeyboardKey.Delete, TextKey.Delete),
        (KeyboardKey.Left, TextKey.Left),
        (KeyboardKey.Right, TextKey.Right),
        (KeyboardKey.Home, TextKey.Home),
        (KeyboardKey.End, TextKey.End),
        (KeyboardKey.Enter, TextKey.Enter),
        (KeyboardKey.KpEnter, TextKey.Enter),
        (KeyboardKey.Escape, TextKey.Escape),
        (KeyboardKey.A, TextKey.A),
        (KeyboardKey.C, TextKey.C),
        (KeyboardKey.V, TextKey.V),
        (KeyboardKey.X, TextKey.X),
    ];

    private readonly StringBuilder _typed = new();

    public void Poll(TextInput input)
    {
        _typed.Clear();
        // Each call takes one character off Raylib's queue and 0 means it is empty. A code point
        // above U+FFFF, such as U+1F600, is appended as two chars.
        for (var codePoint = Raylib.GetCharPressed(); codePoint > 0; codePoint = Raylib.GetCharPressed())
        {
            _typed.Append(char.ConvertFromUtf32(codePoint));
        }

        if (_typed.Length > 0)
        {
            input.Typed(_typed.ToString());
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        foreach (var (key, text) in EditingKeys)
        {
            // Letters are editing keys only as shortcuts; typed alone they arrive as characters.
            var isShortcutLetter = text is TextKey.A or TextKey.C or TextKey.V or TextKey.X;
            // Ctrl+C passes while a plain C is skipped here; a held Backspace passes on its first
            // press and again on each repeat.
            if ((isShortcutLetter && !control) || !(Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key)))
            {
                continue;
            }

            input.KeyPressed(new KeyStroke(text, shift, control));
        }
    }
}
