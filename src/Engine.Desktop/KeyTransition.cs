using Raylib_cs;

namespace Engine.Desktop;

/// <summary>One key event of the window, with the modifiers held when it came.</summary>
internal readonly record struct KeyTransition(KeyboardKey Key, KeyAction Action, bool Shift = false, bool Control = false);
