namespace Wendrel.Structure;

public sealed class PurchaseByMemorialBangleRequest(int productId, int count) : ISerializable
{
    public int ProductId { get; set; } = productId;

    public int Count { get; set; } = count;
}
