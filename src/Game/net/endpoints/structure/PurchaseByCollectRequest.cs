namespace Wendrel.Structure;

public sealed class PurchaseByCollectRequest(int id, int count) : ISerializable
{
    public int Id { get; set; } = id;

    public int Count { get; set; } = count;
}
