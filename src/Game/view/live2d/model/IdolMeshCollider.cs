using System.Numerics;
using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

/// <summary>The hit-area mesh of one drawable: never drawn, following the model's deformation, tested against touch points.</summary>
public sealed class IdolMeshCollider : IdolRenderer
{
    public void Setup(IdolDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        Drawable = drawable;
        Mesh = CreateMesh();
    }

    /// <inheritdoc/>
    public override void OnUpdate(DrawableRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.AnythingChanged && record.VertexPositionsChanged)
        {
            Mesh.SetVertices(record.VertexPositions);
            Mesh.RecalculateBounds();
        }
    }

    /// <summary>Whether the point, in the model's space, lies inside the quadrilateral's first or second triangle; any other shape is never hit.</summary>
    public bool OnTouchCheck(Vector3 point)
    {
        var vertices = Mesh.Vertices;
        if (vertices.Count != 4)
        {
            return false;
        }

        return CrossCheck(point, vertices[0], vertices[1], vertices[2]) || CrossCheck(point, vertices[0], vertices[2], vertices[3]);
    }

    /// <summary>Whether p lies strictly inside the triangle a, b, c in x and y; on an edge or a corner is outside.</summary>
    public static bool CrossCheck(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = ((b.X - a.X) * (p.Y - b.Y)) - ((b.Y - a.Y) * (p.X - b.X));
        var e2 = ((c.X - b.X) * (p.Y - c.Y)) - ((c.Y - b.Y) * (p.X - c.X));
        var e3 = ((a.X - c.X) * (p.Y - a.Y)) - ((a.Y - c.Y) * (p.X - a.X));
        return (e1 > 0f && e2 > 0f && e3 > 0f) || (e1 < 0f && e2 < 0f && e3 < 0f);
    }
}
