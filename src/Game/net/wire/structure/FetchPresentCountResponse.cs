namespace Wendrel.Structure;

/// <summary>The reply of "/home/fetchPresentCount".</summary>
public sealed class FetchPresentCountResponse : IDeserializable
{
    /// <summary>Number of presents waiting in the gift box.</summary>
    public int PresentCount { get; set; }
}
