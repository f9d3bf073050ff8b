namespace Wendrel.Structure;

/// <summary>The reply of "/present/fetch".</summary>
public sealed class FetchPresentResponse : IDeserializable
{
    /// <summary>All presents waiting in the gift box.</summary>
    public List<PresentItem?>? PresentItems { get; set; }
}
