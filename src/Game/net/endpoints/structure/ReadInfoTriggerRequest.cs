namespace Wendrel.Structure;

public sealed class ReadInfoTriggerRequest(Tolvane.DM.Dbapi.InfoTrigger infoTrigger, int relationalId) : ISerializable
{
    public Tolvane.DM.Dbapi.InfoTrigger InfoTrigger { get; set; } = infoTrigger;

    public int RelationalId { get; set; } = relationalId;
}
