namespace Wendrel.Structure;

public sealed class GetVirtualMoneyHistoryRequest(Tolvane.DM.Dbapi.ItemType itemType, int? itemId) : ISerializable
{
    public Tolvane.DM.Dbapi.ItemType ItemType { get; set; } = itemType;

    public int? ItemId { get; set; } = itemId;
}
