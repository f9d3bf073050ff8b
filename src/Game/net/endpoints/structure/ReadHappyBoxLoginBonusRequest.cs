namespace Wendrel.Structure;

public sealed class ReadHappyBoxLoginBonusRequest(long createdNsec) : ISerializable
{
    public long CreatedNsec { get; set; } = createdNsec;
}
