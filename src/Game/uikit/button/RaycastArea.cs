/*
 * Keeps a graphic's rectangle but clears its mesh and colour, and lets callers resize that
 * rectangle about its centre whatever its pivot.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>An invisible graphic whose rectangle is a button's hit area.</summary>
public class RaycastArea : Graphic
{
    public Vector2 Size
    {
        get => RectTransform.Rect.Size;
        set
        {
            if (Vector2.DistanceSquared(value, Size) < 1e-10f)
            {
                return;
            }

            var rect = RectTransform;
            var oldSizeDelta = rect.SizeDelta;
            // Size minus SizeDelta is the part SizeDelta does not control, taken as constant: at
            // size 180 with delta -20, asking for 100 gives -100.
            var newSizeDelta = value - (Size - oldSizeDelta);
            rect.SizeDelta = newSizeDelta;
            // Offsets growth around the pivot: with pivot x 0, 10 wider moves the position 5 left,
            // so the centre stays.
            rect.LocalPosition += new Vector3((newSizeDelta - oldSizeDelta) * (rect.Pivot - new Vector2(0.5f)), 0f);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (Color.A != 0f)
        {
            Color = Color.Clear;
        }
    }

    /// <summary>Draws nothing: only the rectangle matters.</summary>
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        mesh.Clear();
    }
}
