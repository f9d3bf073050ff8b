using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>Placing rectangles on a headless screen of 100 x 100 and reading back what it drew.</summary>
internal static class SmallScreen
{
    public const int Size = 100;

    /// <summary>A child of <paramref name="parent"/> whose rectangle of <paramref name="size"/> has its lower left corner at <paramref name="min"/>.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 min, Vector2 size)
    {
        var child = new SceneObject(name, parent);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = min;
        return child;
    }

    /// <summary>The colour the last frame drew at the point, counted from the lower left corner.</summary>
    public static Color32 PixelAt(int x, int y) => PixelAt(SoftwareRasterizer.Render(RenderSettings.LastDrawList, Size, Size), x, y);

    /// <summary>The colour of drawn <paramref name="pixels"/> at the point, counted from the lower left corner.</summary>
    public static Color32 PixelAt(byte[] pixels, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var offset = (((Size - 1 - y) * Size) + x) * 4;
        return new Color32(pixels[offset], pixels[offset + 1], pixels[offset + 2], pixels[offset + 3]);
    }
}
