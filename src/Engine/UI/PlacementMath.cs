using System.Numerics;

namespace Engine.UI;

/// <summary>The arithmetic a kept placement rests on: the screen box around a placed mesh, a translation summed bit for bit as a full product sums it, and how two placements compare.</summary>
internal static class PlacementMath
{
    /// <summary>A version no mesh has (each counts up from none), so that an item's box is found anew when next asked for.</summary>
    public const int Unboxed = -1;

    /// <summary>The screen box around a local box placed by a matrix: the placed centre, and each screen axis's half extent summed from the box's half extents along the matrix's rows, which is the bounds of its eight corners.</summary>
    public static Rect ScreenBox((Vector3 Min, Vector3 Max) local, in Matrix4x4 world)
    {
        var (centre, reach) = Unmoved(local, world);
        return Placed(centre, reach, world);
    }

    /// <summary>Gives the item the screen box around its mesh under its placement, found for the mesh's version.</summary>
    public static void Box(ref DrawItem item, MeshBuilder mesh)
    {
        (item.BoxCentre, item.BoxReach) = Unmoved(mesh.Bounds, item.World);
        item.MeshVersion = mesh.Version;
    }

    /// <summary>Finds the item's box again when its mesh changed since the box was found; a change of colours alone keeps it, as the positions it was found from stand.</summary>
    public static void Rebox(ref DrawItem item, MeshBuilder mesh)
    {
        if (item.MeshVersion == mesh.Version)
        {
            return;
        }

        // A box never found (Unboxed) is older than any shape.
        if (item.MeshVersion >= mesh.ShapeVersion)
        {
            item.MeshVersion = mesh.Version;
        }
        else
        {
            Box(ref item, mesh);
        }
    }

    /// <summary>Whether the item's box, once found, holds under <paramref name="world"/> too: the rows that turn and scale it on the screen stay as they were, so the box moves with the translation, bit for bit the box found anew.</summary>
    public static bool CarriesBox(in DrawItem item, in Matrix4x4 world)
    {
        var was = item.World;
        return item.MeshVersion != Unboxed
            && Same(was.M11, world.M11) && Same(was.M12, world.M12)
            && Same(was.M21, world.M21) && Same(was.M22, world.M22)
            && Same(was.M31, world.M31) && Same(was.M32, world.M32);
    }

    /// <summary>The box with the centre <paramref name="centre"/> before the translation of <paramref name="world"/> and the half extents <paramref name="reach"/>.</summary>
    public static Rect Placed(Vector2 centre, Vector2 reach, in Matrix4x4 world)
    {
        var flat = centre + new Vector2(world.M41, world.M42);
        return Rect.FromMinMax(flat - reach, flat + reach);
    }

    /// <summary>The translation of a placement whose local matrix's last row is <paramref name="position"/> under <paramref name="parent"/>, summed as the full product sums it, bit for bit.</summary>
    /// <remarks>The product adds the parent's translation last, to the position turned by its other rows, so the sum is
    /// the same whether the turned position is found anew or kept from a placement under the same rows.</remarks>
    public static Vector3 Moved(Vector3 position, in Matrix4x4 parent) => parent.Translation + Turned(position, parent);

    /// <summary>The position placed by the rows of <paramref name="parent"/> that turn and scale it, before its translation is added, summed as the full product sums it.</summary>
    public static Vector3 Turned(Vector3 position, in Matrix4x4 parent)
    {
        var row = Vector4.MultiplyAddEstimate(
            new Vector4(parent.M31, parent.M32, parent.M33, parent.M34),
            new Vector4(position.Z),
            Vector4.MultiplyAddEstimate(new Vector4(parent.M21, parent.M22, parent.M23, parent.M24), new Vector4(position.Y), new Vector4(parent.M11, parent.M12, parent.M13, parent.M14) * position.X));
        return new Vector3(row.X, row.Y, row.Z);
    }

    // The parts of a box on the screen that a move leaves alone: the centre placed by the rows that turn and scale it,
    // summed as a full transform sums them before it adds the translation last, and the half extents. The rows are
    // summed whole, each lane as one axis alone would be, so the matrix is read in place rather than copied.
    private static (Vector2 Centre, Vector2 Reach) Unmoved((Vector3 Min, Vector3 Max) local, in Matrix4x4 world)
    {
        var centre = (local.Min + local.Max) * 0.5f;
        var turned = Vector4.MultiplyAddEstimate(world.Z, new Vector4(centre.Z), Vector4.MultiplyAddEstimate(world.Y, new Vector4(centre.Y), world.X * centre.X));
        var half = (local.Max - local.Min) * 0.5f;
        var extent = (Vector4.Abs(world.X) * half.X) + (Vector4.Abs(world.Y) * half.Y) + (Vector4.Abs(world.Z) * half.Z);
        return (new Vector2(turned.X, turned.Y), new Vector2(extent.X, extent.Y));
    }

    // Bit for bit, so that a zero's sign, which can reach the box, counts too.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>Whether two placements agree in every row but the translation.</summary>
    /// <remarks>Compared a row at a time, each element as a float: a zero equals its negative, and a NaN nothing.</remarks>
    public static bool SameLinear(in Matrix4x4 a, in Matrix4x4 b) =>
        a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.M44 == b.M44;

    /// <summary>The box around both.</summary>
    public static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The local bounds a mesh adds to its node's box, none when it draws nothing.</summary>
    public static (Vector3 Min, Vector3 Max)? Bounds(MeshBuilder mesh) => mesh.VertexCount > 0 && mesh.IndexCount > 0 ? mesh.Bounds : null;
}
