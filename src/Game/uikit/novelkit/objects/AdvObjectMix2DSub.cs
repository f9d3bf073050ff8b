using System.Numerics;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>A 2D sub-object that its parent can blend into its own picture; while blended its own picture is off.</summary>
public class AdvObjectMix2DSub : AdvObject2DSub
{
    public AdvObjectMix2D? MixedTarget { get; private set; }

    public Image? MixImage => Image;

    public virtual void SetMixedTarget(AdvObjectMix2D target)
    {
        MixedTarget = target;
        if (Image is not null)
        {
            Image.Enabled = false;
        }
    }

    public virtual void RemoveMixedTarget()
    {
        MixedTarget = null;
        if (Image is not null)
        {
            Image.Enabled = true;
        }
    }

    /// <summary>The canvas centre seen from this picture's centre in its half-sizes, and the inverse half-sizes; a factor of 0 leaves its coordinate unscaled.</summary>
    public virtual Vector4 GetMixRange()
    {
        if (RectTransform is not { } rect)
        {
            return Vector4.Zero;
        }

        var (offset, size) = AdvMixPlacement.Measure(rect, CanvasTransform());
        var kx = size.X != 0f ? 1f / (size.X * 0.5f) : 0f;
        var ky = size.Y != 0f ? 1f / (size.Y * 0.5f) : 0f;
        return new Vector4(kx != 0f ? kx * offset.X : offset.X, ky != 0f ? ky * offset.Y : offset.Y, kx, ky);
    }

    /// <summary>Loads as any sub-object, then lets the parent blend the new picture.</summary>
    public override void LoadResource(IAdvResourceLoader loader, string resourcePath)
    {
        base.LoadResource(loader, resourcePath);
        MixedTarget?.UpdateMaterial();
    }

    /// <summary>The node of the canvas the picture is drawn on, or the object's own node without one.</summary>
    internal Engine.Transform CanvasTransform() => (Image?.Canvas ?? SceneObject.GetComponentInParent<Canvas>())?.Transform ?? Transform;
}
