namespace Wendrel.Structure;

public sealed class StartExpeditionRequest(int expeditionId, Tolvane.DM.Dbapi.ExpeditionStatus status) : ISerializable
{
    public int ExpeditionId { get; set; } = expeditionId;

    public Tolvane.DM.Dbapi.ExpeditionStatus Status { get; set; } = status;

    public int? UserCardId1 { get; set; }

    public int? UserCardId2 { get; set; }

    public int? UserCardId3 { get; set; }

    public int? UserCardId4 { get; set; }

    public int? UserCardId5 { get; set; }

    public int? UserCardId6 { get; set; }

    public int? UserCardId7 { get; set; }
}
