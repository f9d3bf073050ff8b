using System.Numerics;

namespace Engine.Desktop;

/// <summary>One button or touch transition as the X server reported it.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Time">The server's time in milliseconds; it wraps at 32 bits.</param>
/// <param name="Touch">The server's id of the touch; 0 for the mouse.</param>
/// <param name="Position">Where a touch is, in window pixels from the top left; the mouse's place is read per frame instead.</param>
internal readonly record struct X11Transition(X11TransitionKind Kind, uint Time, uint Touch, Vector2 Position);
