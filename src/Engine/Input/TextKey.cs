namespace Engine.Input;

/// <summary>The keys text editing reacts to.</summary>
public enum TextKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    A,
    C,
    V,
    X,
}
