namespace Wendrel.Structure;

public sealed class ReceivePresentRequest(List<int>? ids, List<Tolvane.DM.Dbapi.PresentBoxFilterCond>? presentBoxFilterConds) : ISerializable
{
    public List<int>? Ids { get; set; } = ids;

    public List<Tolvane.DM.Dbapi.PresentBoxFilterCond>? PresentBoxFilterConds { get; set; } = presentBoxFilterConds;
}
