namespace Wendrel.Structure;

public sealed class ReceivePresentRequest(List<int>? ids, List<int>? presentBoxFilterConds) : ISerializable
{
    public List<int>? Ids { get; set; } = ids;

    public List<int>? PresentBoxFilterConds { get; set; } = presentBoxFilterConds;
}
