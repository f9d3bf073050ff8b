namespace Wendrel.Structure;

public sealed class FetchCardConsumedHistoriesRequest(int page) : ISerializable
{
    public int Page { get; set; } = page;
}
