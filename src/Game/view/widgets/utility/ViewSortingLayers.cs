using Engine.Rendering;

namespace Tolvane.View.Common;

/// <summary>The view's sorting layers: "Overlay" draws above the rest, for the idol touch effect and the tutorial logo.</summary>
public static class ViewSortingLayers
{
    public const string Overlay = "Overlay";

    /// <summary>Names the view's sorting layers; the game's start-up calls it once, before the first screen is built.</summary>
    public static void Install() => SortingLayers.SetLayers(SortingLayers.DefaultName, Overlay);
}
