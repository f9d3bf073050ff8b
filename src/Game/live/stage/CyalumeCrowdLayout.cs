using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The authored layout of the glow-stick crowd: rows of sticks across an area, each stick one quad of the crowd mesh.</summary>
/// <remarks>
/// Rows run from the back (top of the area) to the front; sticks sit evenly along each row, shifted by a seeded jitter,
/// so the same layout always makes the same mesh. Texture coordinates run 0 to 1 across each quad, bottom left first.
/// </remarks>
public class CyalumeCrowdLayout : Component
{
    /// <summary>How many sticks the crowd holds.</summary>
    public int StickCount { get; set; } = 500;

    public int Rows { get; set; } = 10;

    /// <summary>The area's size in local units, centred on the object.</summary>
    public Vector2 AreaSize { get; set; } = new(16f, 2f);

    /// <summary>One stick's size in local units.</summary>
    public Vector2 StickSize { get; set; } = new(0.12f, 0.6f);

    /// <summary>The largest shift of a stick from its place, as a fraction of the spacing.</summary>
    public float Jitter { get; set; } = 0.4f;

    public int Seed { get; set; } = 7;

    /// <summary>A new crowd mesh of the layout.</summary>
    public Mesh CreateMesh()
    {
        var rows = Math.Max(1, Rows);
        var count = Math.Max(0, StickCount);
        var perRow = (count + rows - 1) / rows;
        var random = new Random(Seed);
        var vertices = new Vector3[count * 4];
        var uv = new Vector2[count * 4];
        var triangles = new int[count * 6];
        var half = StickSize / 2f;
        var spacing = new Vector2(AreaSize.X / Math.Max(1, perRow), AreaSize.Y / rows);
        for (var stick = 0; stick < count; stick++)
        {
            var (row, column) = Math.DivRem(stick, Math.Max(1, perRow));
            var jitter = new Vector2((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f) * Jitter * spacing;
            var centre = new Vector2(
                (-AreaSize.X / 2f) + ((column + 0.5f) * spacing.X),
                (AreaSize.Y / 2f) - ((row + 0.5f) * spacing.Y)) + jitter;
            var v = stick * 4;
            vertices[v] = new Vector3(centre.X - half.X, centre.Y - half.Y, 0f);
            vertices[v + 1] = new Vector3(centre.X - half.X, centre.Y + half.Y, 0f);
            vertices[v + 2] = new Vector3(centre.X + half.X, centre.Y + half.Y, 0f);
            vertices[v + 3] = new Vector3(centre.X + half.X, centre.Y - half.Y, 0f);
            (uv[v], uv[v + 1], uv[v + 2], uv[v + 3]) = (new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f));
            var t = stick * 6;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (v, v + 1, v + 2);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v + 2, v + 3, v);
        }

        return new Mesh("Cyalume") { Vertices = vertices, Uv = uv, Triangles = triangles };
    }
}
