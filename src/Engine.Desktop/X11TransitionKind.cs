namespace Engine.Desktop;

/// <summary>What an X server transition did: the mouse's left button, or a step of one touch.</summary>
internal enum X11TransitionKind
{
    Press,
    Release,
    TouchBegin,
    TouchUpdate,
    TouchEnd,
}
