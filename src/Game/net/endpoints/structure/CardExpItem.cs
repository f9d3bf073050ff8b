namespace Wendrel.Structure;

public sealed class CardExpItem(int id, int amount) : ISerializable
{
    public int Id { get; set; } = id;

    public int Amount { get; set; } = amount;
}
