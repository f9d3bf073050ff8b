namespace Wendrel.Structure;

public sealed class FinishExpeditionRequest(int expeditionId, Tolvane.DM.Dbapi.ExpeditionStatus status, int amount = 0) : ISerializable
{
    public int ExpeditionId { get; set; } = expeditionId;

    public Tolvane.DM.Dbapi.ExpeditionStatus Status { get; set; } = status;

    public int Amount { get; set; } = amount;
}
