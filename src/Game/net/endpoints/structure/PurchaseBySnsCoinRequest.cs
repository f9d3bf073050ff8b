namespace Wendrel.Structure;

public sealed class PurchaseBySnsCoinRequest(int id) : ISerializable
{
    public int Id { get; set; } = id;
}
