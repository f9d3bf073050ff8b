using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The two object layers of the stage monitor, which only its own cameras draw: the cells, and what the monitor camera renders.</summary>
/// <remarks>Apart, so that neither camera draws the other's objects, and the monitor's picture never draws into itself.</remarks>
public static class MonitorLayers
{
    /// <summary>The layer of the idol cells, which the idol camera draws.</summary>
    public const int Cell = 28;

    /// <summary>The layer of the monitor background, the movie and the filter, which the monitor camera draws.</summary>
    public const int Monitor = 25;

    public const string MonitorName = "LiveMonitor";

    /// <summary>Puts <paramref name="node"/> on the cell layer, naming the layer first.</summary>
    public static void UseCellLayer(SceneObject node) => Use(node, Cell, MonitorIdolCell.LayerName);

    /// <summary>Puts <paramref name="node"/> on the monitor camera's layer, naming the layer first.</summary>
    public static void UseMonitorLayer(SceneObject node) => Use(node, Monitor, MonitorName);

    private static void Use(SceneObject node, int layer, string name)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (LayerMask.LayerToName(layer) != name)
        {
            LayerMask.SetLayerName(layer, name);
        }

        node.Layer = layer;
    }
}
