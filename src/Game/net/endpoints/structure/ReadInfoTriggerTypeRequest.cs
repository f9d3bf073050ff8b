namespace Wendrel.Structure;

public sealed class ReadInfoTriggerTypeRequest(Tolvane.DM.Dbapi.InfoTrigger infoTrigger) : ISerializable
{
    public Tolvane.DM.Dbapi.InfoTrigger InfoTrigger { get; set; } = infoTrigger;
}
