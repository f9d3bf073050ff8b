namespace Wendrel.Structure;

public sealed class SavePurchaseOperationRequest(int id, string? platformProductId, Tolvane.DM.Dbapi.PurchaseOperationStatus status) : ISerializable
{
    public int Id { get; set; } = id;

    public string? PlatformProductId { get; set; } = platformProductId;

    public Tolvane.DM.Dbapi.PurchaseOperationStatus Status { get; set; } = status;
}
