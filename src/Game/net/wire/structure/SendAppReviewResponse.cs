namespace Wendrel.Structure;

/// <summary>The app's store page for a review.</summary>
public sealed class SendAppReviewResponse : IDeserializable
{
    /// <summary>Address of the app's store page for a review.</summary>
    public string? StoreURL { get; set; }
}
