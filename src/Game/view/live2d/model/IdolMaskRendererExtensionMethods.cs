using System.Numerics;
using Engine;

namespace Tolvane.Cubism.Extends;

public static class IdolMaskRendererExtensionMethods
{
    /// <summary>The box round the masks' source meshes in x and y; its depth is the first mask's.</summary>
    public static Bounds GetBounds(this IdolMaskRenderer[] masks)
    {
        ArgumentNullException.ThrowIfNull(masks);
        var first = masks[0].MaskRenderer.Mesh.Bounds;
        var (min, max) = (first.Min, first.Max);
        for (var i = 1; i < masks.Length; i++)
        {
            var bounds = masks[i].MaskRenderer.Mesh.Bounds;
            min = new Vector3(MathF.Min(min.X, bounds.Min.X), MathF.Min(min.Y, bounds.Min.Y), min.Z);
            max = new Vector3(MathF.Max(max.X, bounds.Max.X), MathF.Max(max.Y, bounds.Max.Y), max.Z);
        }

        return Bounds.FromMinMax(min, max);
    }
}
