namespace Wendrel.Structure;

public sealed class ReadHowToGuideRequest(int id) : ISerializable
{
    public int Id { get; set; } = id;
}
