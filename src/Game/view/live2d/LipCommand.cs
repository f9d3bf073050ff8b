namespace Tolvane.View.Live2D;

/// <summary>What the loudness asks of the mouth.</summary>
public enum LipCommand
{
    Invalid = 0,
    ToClose = 1,
    ToHalf = 2,
    ToFull = 3,
}
