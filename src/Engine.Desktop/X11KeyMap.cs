using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The key an X key symbol names, in Raylib's terms, so both key sources speak of keys alike.</summary>
/// <remarks>The symbol is the key's own, without modifiers; keys the game has no use for map to none.</remarks>
internal static class X11KeyMap
{
    private const nuint F1 = 0xffbe;
    private const nuint F12 = 0xffc9;

    public static KeyboardKey KeyOf(nuint keySymbol) => keySymbol switch
    {
        >= 'a' and <= 'z' => (KeyboardKey)(keySymbol - 'a' + 'A'),

        // Raylib numbers the digits, the space and the punctuation keys by their characters.
        >= '0' and <= '9' or ' ' or '\'' or ',' or '-' or '.' or '/' or ';' or '=' or '[' or '\\' or ']' or '`' => (KeyboardKey)keySymbol,
        >= F1 and <= F12 => KeyboardKey.F1 + (int)(keySymbol - F1),
        0xff1b => KeyboardKey.Escape,
        0xff0d => KeyboardKey.Enter,
        0xff8d => KeyboardKey.KpEnter,
        0xff09 => KeyboardKey.Tab,
        0xff08 => KeyboardKey.Backspace,
        0xff63 => KeyboardKey.Insert,
        0xffff => KeyboardKey.Delete,
        0xff51 => KeyboardKey.Left,
        0xff52 => KeyboardKey.Up,
        0xff53 => KeyboardKey.Right,
        0xff54 => KeyboardKey.Down,
        0xff55 => KeyboardKey.PageUp,
        0xff56 => KeyboardKey.PageDown,
        0xff50 => KeyboardKey.Home,
        0xff57 => KeyboardKey.End,
        0xffe1 => KeyboardKey.LeftShift,
        0xffe2 => KeyboardKey.RightShift,
        0xffe3 => KeyboardKey.LeftControl,
        0xffe4 => KeyboardKey.RightControl,
        0xffe9 => KeyboardKey.LeftAlt,
        0xffea => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };
}
