using System.Numerics;

namespace Engine.UI;

/// <summary>Draws four shifted, tinted copies of the graphic's mesh behind it, one towards each diagonal.</summary>
public class Outline : Shadow
{
    /// <inheritdoc/>
    public override void ModifyMesh(MeshBuilder mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var d = EffectDistance;
        AddCopies(mesh, [d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d]);
    }
}
