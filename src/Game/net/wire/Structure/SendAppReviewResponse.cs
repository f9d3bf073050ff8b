namespace Wendrel.Structure;

public sealed class SendAppReviewResponse : IDeserializable
{
    /// <summary>Address of the app's store page for a review.</summary>
    public string? StoreURL { get; set; }
}
