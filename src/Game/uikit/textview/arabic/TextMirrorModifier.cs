/*
 * Rewrites the x positions of a mesh four vertices at a time, so that each quad changes sides
 * while its own left and right edges keep their order. Changing IsEnable marks the graphic's
 * vertices dirty, except during a layout rebuild.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace ArabicUtils;

/// <summary>Moves every quad of its graphic to its mirror position about the rectangle's centre, without flipping it.</summary>
public sealed class TextMirrorModifier : Component, IMeshModifier
{
    private bool _isEnable = true;
    private RectTransform? _rect;

    public bool IsEnable
    {
        get => _isEnable;
        set
        {
            if (value == _isEnable)
            {
                return;
            }

            _isEnable = value;
            if (!Canvas.IsRebuildingLayout)
            {
                GetComponent<Graphic>()?.SetVerticesDirty();
            }
        }
    }

    public void ModifyMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActiveAndEnabled || !_isEnable)
        {
            return;
        }

        _rect ??= Transform as RectTransform;
        var rect = _rect?.Rect ?? default;
        // Twice the local x of the rectangle's centre, so that centre - x mirrors x. Width 100
        // with pivot 0 gives 100; pivot 0.5 gives 0.
        var centre = 2f * rect.Width * (0.5f - (_rect?.Pivot.X ?? 0.5f));
        for (var quad = 0; quad + 4 <= mesh.VertexCount; quad += 4)
        {
            var left = float.MaxValue;
            var right = float.MinValue;
            for (var i = quad; i < quad + 4; i++)
            {
                left = Math.Min(left, mesh.GetVertex(i).Position.X);
                right = Math.Max(right, mesh.GetVertex(i).Position.X);
            }

            for (var i = quad; i < quad + 4; i++)
            {
                var vertex = mesh.GetVertex(i);
                // Left vertices take the mirror of the right edge and the others that of the left:
                // with centre 100, a quad from 10 to 30 lands on 70 to 90, unflipped.
                var x = vertex.Position.X <= left ? centre - right : centre - left;
                mesh.SetVertex(i, vertex with { Position = new Vector3(x, vertex.Position.Y, vertex.Position.Z) });
            }
        }
    }
}
