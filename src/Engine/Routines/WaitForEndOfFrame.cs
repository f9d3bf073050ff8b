namespace Engine.Routines;

/// <summary>Yielded by a routine to resume after the frame has been drawn, before deferred destroys.</summary>
public sealed class WaitForEndOfFrame
{
}
