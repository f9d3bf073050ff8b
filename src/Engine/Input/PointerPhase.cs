namespace Engine.Input;

/// <summary>Where a pointer is in its press, as seen by one frame.</summary>
public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
