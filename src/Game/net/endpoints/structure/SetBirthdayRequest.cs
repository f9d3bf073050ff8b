namespace Wendrel.Structure;

public sealed class SetBirthdayRequest(int month, int day) : ISerializable
{
    public int Month { get; set; } = month;

    public int Day { get; set; } = day;
}
