using System.Numerics;

namespace Engine.Input;

/// <summary>One pressed pointer (a touch, or the mouse acting as touch 0) as one frame sees it, or one event of it.</summary>
/// <param name="Id">Stable for the whole press; the mouse is 0.</param>
/// <param name="Phase">The pointer's phase this frame, or what the event did.</param>
/// <param name="Position">Screen position in pixels, origin bottom left.</param>
/// <param name="DeltaPosition">Movement since the previous frame, or since the pointer's previous event.</param>
/// <param name="Timestamp">When the latest sample was taken, in seconds on the host's high-resolution clock.</param>
public readonly record struct Pointer(int Id, PointerPhase Phase, Vector2 Position, Vector2 DeltaPosition, double Timestamp);
