using System.Numerics;
using Engine.UI;

namespace Tolvane.View.Graphic;

/// <summary>An outline drawn as several tinted copies of the graphic placed around an ellipse of the effect distance's radii, under the graphic.</summary>
/// <remarks>Each rebuild multiplies the vertex count by the number of copies plus one (9 with the default 8).</remarks>
public class FullOutline : Shadow
{
    private int _drawCost = 8;
    private Vector2[] _shifts = [];

    /// <summary>The number of copies.</summary>
    public int DrawCost => _drawCost;

    /// <summary>Sets the number of copies; the mesh takes it the next time the graphic is rebuilt.</summary>
    public void SetDrawCost(int cost) => _drawCost = cost;

    /// <inheritdoc/>
    public override void ModifyMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActiveAndEnabled || _drawCost <= 0)
        {
            return;
        }

        var count = _drawCost;
        if (_shifts.Length != count)
        {
            _shifts = new Vector2[count];
        }

        var distance = EffectDistance;
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * i / count;
            _shifts[i] = new Vector2(distance.X * MathF.Cos(angle), distance.Y * MathF.Sin(angle));
        }

        AddCopies(mesh, _shifts);
    }
}
