namespace Wendrel.Structure;

/// <summary>How a group is shown.</summary>
public sealed class GachaVisual : IDeserializable
{
    /// <summary>Name of the group (tab, dialogs, reward notices).</summary>
    public string? Name { get; set; }

    /// <summary>Image of the group's tab.</summary>
    public string? TabImageAssetPath { get; set; }

    /// <summary>Main image of the group.</summary>
    public string? MainImageAssetPath { get; set; }

    /// <summary>Movies shown for the group.</summary>
    public List<GachaMovie?>? GachaMovieList { get; set; }

    /// <summary>The group's end time is shown.</summary>
    public bool IsShowTimeLimit { get; set; }

    /// <summary>Story dialog of the group; absent when there is none.</summary>
    public GachaStory? GachaStory { get; set; }

    /// <summary>Title of the drop-rate dialog; when absent Name is used; a line break in either is shown as a blank.</summary>
    public string? DialogName { get; set; }
}
