namespace Wendrel.Structure;

public sealed class PurchaseBySuitTicketRequest(int id) : ISerializable
{
    public int Id { get; set; } = id;
}
