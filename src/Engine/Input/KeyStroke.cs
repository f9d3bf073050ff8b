namespace Engine.Input;

/// <summary>One press (or repeat) of an editing key with the modifiers held.</summary>
public readonly record struct KeyStroke(TextKey Key, bool Shift = false, bool Control = false);
