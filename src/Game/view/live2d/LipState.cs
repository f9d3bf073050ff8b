namespace Tolvane.View.Live2D;

/// <summary>How far the mouth stands open under lip sync.</summary>
public enum LipState
{
    Invalid = 0,
    Close = 1,
    HalfOpen = 2,
    FullOpen = 3,
}
