namespace Wendrel.Structure;

public sealed class SendLoveRequest(int tapLoveHorizontalCount, int tapLoveVerticalCount) : ISerializable
{
    public int TapLoveHorizontalCount { get; set; } = tapLoveHorizontalCount;

    public int TapLoveVerticalCount { get; set; } = tapLoveVerticalCount;
}
