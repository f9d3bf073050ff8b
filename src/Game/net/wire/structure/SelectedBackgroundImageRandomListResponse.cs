namespace Wendrel.Structure;

/// <summary>The backgrounds picked for random display.</summary>
public sealed class SelectedBackgroundImageRandomListResponse : IDeserializable
{
    /// <summary>Ids of the background images the user selected for random display for the idol named in the request.</summary>
    public List<int>? SelectedBackgroundImageList { get; set; }
}
