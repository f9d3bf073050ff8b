namespace Wendrel.Structure;

/// <summary>The players offered as supporters of the next live.</summary>
public sealed class FetchLiveSupportersResponse : IDeserializable
{
    /// <summary>The supporters, in the server's order.</summary>
    public List<LiveSupporter?>? Supporters { get; set; }
}
