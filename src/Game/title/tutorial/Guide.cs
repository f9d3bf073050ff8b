namespace Tolvane;

/// <summary>One guide step: the button to press, the object the hole and the pointer follow, and how the pointer points.</summary>
public sealed class Guide
{
    /// <param name="nextButtonPath">The hierarchy path of the object whose button the player must press.</param>
    /// <param name="cursorTrackObjectPath">The path of the object the hole follows; null follows the button's object.</param>
    /// <param name="offsetPositionX">The pointer's offset from the followed object's centre, in barrier units.</param>
    /// <param name="offsetPositionY">The vertical offset.</param>
    /// <param name="rotation">Degrees about the screen normal: 0 points down from above, 180 up from below.</param>
    /// <param name="isDialog">The button lies in a dialog: the step does not wait for dialogs to close.</param>
    public Guide(string nextButtonPath, string? cursorTrackObjectPath, float offsetPositionX, float offsetPositionY, float rotation, bool isDialog)
    {
        ArgumentNullException.ThrowIfNull(nextButtonPath);
        NextButtonPath = nextButtonPath;
        CursorTrackObjectPath = cursorTrackObjectPath ?? nextButtonPath;
        OffsetPositionX = offsetPositionX;
        OffsetPositionY = offsetPositionY;
        Rotation = rotation;
        IsDialog = isDialog;
    }

    public string NextButtonPath { get; }

    public string CursorTrackObjectPath { get; }

    public float OffsetPositionX { get; }

    public float OffsetPositionY { get; }

    public float Rotation { get; }

    public bool IsDialog { get; }
}
