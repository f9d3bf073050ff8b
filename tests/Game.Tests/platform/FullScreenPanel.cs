using Engine;
using Engine.UI;

namespace Game.Tests.Platform;

/// <summary>A scene of one canvas filled by a panel of one colour, for window tests of what the platform draws above a scene.</summary>
internal static class FullScreenPanel
{
    public static void Add(Color color, int sortingOrder = 0)
    {
        var scene = new SceneObject("Scene");
        scene.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var panel = new SceneObject("Panel", scene);
        var rect = panel.AddComponent<RectTransform>();
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        panel.AddComponent<Image>().Color = color;
    }
}
