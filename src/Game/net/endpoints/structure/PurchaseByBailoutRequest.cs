namespace Wendrel.Structure;

public sealed class PurchaseByBailoutRequest(int id) : ISerializable
{
    public int Id { get; set; } = id;
}
