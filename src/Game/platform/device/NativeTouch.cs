using System.Runtime.InteropServices;

namespace Mirrane;

/// <summary>One touch as the native touch library delivers it: 32 bytes, little-endian.</summary>
/// <remarks>
/// The time stamp is in seconds on the host's clock; the phase is 0 began, 1 moved, 2 stationary, 3 ended, 4 cancelled.
/// </remarks>
[StructLayout(LayoutKind.Explicit, Size = 32)]
public readonly struct NativeTouch(double timeStamp, float x, float y, float deltaX, float deltaY, int phase, int fingerID)
{
    [FieldOffset(0)]
    public readonly double timeStamp = timeStamp;

    [FieldOffset(8)]
    public readonly float x = x;

    [FieldOffset(12)]
    public readonly float y = y;

    [FieldOffset(16)]
    public readonly float deltaX = deltaX;

    [FieldOffset(20)]
    public readonly float deltaY = deltaY;

    [FieldOffset(24)]
    public readonly int phase = phase;

    [FieldOffset(28)]
    public readonly int fingerID = fingerID;
}
