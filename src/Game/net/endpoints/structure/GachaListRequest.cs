namespace Wendrel.Structure;

public sealed class GachaListRequest(int timeDifference) : ISerializable
{
    public int TimeDifference { get; set; } = timeDifference;
}
