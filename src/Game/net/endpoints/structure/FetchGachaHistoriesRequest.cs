namespace Wendrel.Structure;

public sealed class FetchGachaHistoriesRequest(int page) : ISerializable
{
    public int Page { get; set; } = page;
}
