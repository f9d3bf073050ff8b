using System.Numerics;

namespace Engine.UI;

/// <summary>The arithmetic a kept placement rests on: the screen box around a placed mesh, a translation summed bit for bit as a full product sums it, and how two placements compare.</summary>
internal static class PlacementMath
{
    /// <summary>A version no mesh has (each counts up from none), so that an item's box is found anew when next asked for.</summary>
    public const int Unboxed = -1;

    /// <summary>The screen box around a local box placed by a matrix: the placed centre, and each screen axis's half extent summed from the box's half extents along the matrix's rows, which is the bounds of its eight corners.</summary>
    /// <remarks>The rows are summed whole, each lane as one axis alone would be, so the matrix is read in place rather than copied.</remarks>
    public static Rect ScreenBox((Vector3 Min, Vector3 Max) local, in Matrix4x4 world)
    {
        var center = Vector3.Transform((local.Min + local.Max) * 0.5f, world);
        var half = (local.Max - local.Min) * 0.5f;
        var extent = (Vector4.Abs(world.X) * half.X) + (Vector4.Abs(world.Y) * half.Y) + (Vector4.Abs(world.Z) * half.Z);
        var flat = new Vector2(center.X, center.Y);
        var reach = new Vector2(extent.X, extent.Y);
        return Rect.FromMinMax(flat - reach, flat + reach);
    }

    /// <summary>Finds the item's box again when its mesh changed since the box was found.</summary>
    public static void Rebox(ref DrawItem item, MeshBuilder mesh)
    {
        if (item.MeshVersion != mesh.Version)
        {
            item.Box = ScreenBox(mesh.Bounds, item.World);
            item.MeshVersion = mesh.Version;
        }
    }

    /// <summary>The translation of a placement whose local matrix's last row is <paramref name="position"/> under <paramref name="parent"/>, summed as the full product sums it, bit for bit.</summary>
    public static Vector3 Moved(Vector3 position, in Matrix4x4 parent)
    {
        var row = Vector4.MultiplyAddEstimate(
            new Vector4(parent.M41, parent.M42, parent.M43, parent.M44),
            Vector4.One,
            Vector4.MultiplyAddEstimate(
                new Vector4(parent.M31, parent.M32, parent.M33, parent.M34),
                new Vector4(position.Z),
                Vector4.MultiplyAddEstimate(new Vector4(parent.M21, parent.M22, parent.M23, parent.M24), new Vector4(position.Y), new Vector4(parent.M11, parent.M12, parent.M13, parent.M14) * position.X)));
        return new Vector3(row.X, row.Y, row.Z);
    }

    /// <summary>Whether two placements agree in every row but the translation.</summary>
    public static bool SameLinear(in Matrix4x4 a, in Matrix4x4 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 && a.M14 == b.M14
        && a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 && a.M24 == b.M24
        && a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33 && a.M34 == b.M34 && a.M44 == b.M44;

    /// <summary>The box around both.</summary>
    public static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The local bounds a mesh adds to its node's box, none when it draws nothing.</summary>
    public static (Vector3 Min, Vector3 Max)? Bounds(MeshBuilder mesh) => mesh.VertexCount > 0 && mesh.IndexCount > 0 ? mesh.Bounds : null;
}
