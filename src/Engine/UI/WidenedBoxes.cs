using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Lets the boxes gathered in a subtree that keeps moving hold the meshes that outgrew the bounds they were gathered
/// from (a text refilled in place), so that the subtree still moves as a whole: each box that still stands takes in a
/// mesh's new bounds where the mesh stood when that box was gathered.
/// </summary>
/// <remarks>
/// Where a mesh stood then is its node's last placement, moved back as the box's node moved since: the two kept their
/// offset while nothing between them moved, which the box's node's placement stamp tells, and both last placements
/// come from the same pass. A box with a move below it since it was gathered is tried by no pass before it is gathered
/// again, so it is left as it is. A box that only grows still holds all it held.
/// </remarks>
internal static class WidenedBoxes
{
    /// <summary>Whether the boxes gathered in the subtree of <paramref name="top"/> at <paramref name="index"/> hold every mesh in it that changed since: each kept the bounds it had then, or, while the top keeps moving (<paramref name="last"/>: its translation and pass when placed last), the boxes above it take in its new bounds.</summary>
    /// <remarks>A mesh whose boxes took in its bounds notes them, so the next pass asks nothing of it while it keeps them.</remarks>
    public static bool Hold(ReadOnlySpan<DrawNode> nodes, Span<DrawNodeBox> boxes, in DrawNode top, int index, (Vector3 Translation, int At)? last)
    {
        for (var k = index; k < top.End; k++)
        {
            ref var at = ref boxes[k];
            if (nodes[k].Graphic is not { } graphic || graphic.Mesh.Version == at.MeshVersion)
            {
                continue;
            }

            if (!at.Gathered)
            {
                return false;
            }

            var bounds = PlacementMath.Bounds(graphic.Mesh);
            if (bounds == at.MeshBounds)
            {
                continue;
            }

            if (last is not { } placed || !PlacedWith(nodes, top, index, k, placed.At))
            {
                return false;
            }

            if (bounds is { } local)
            {
                Widen(nodes, boxes, index, k, local, placed.Translation);
            }

            (at.MeshVersion, at.MeshBounds) = (graphic.Mesh.Version, bounds);
        }

        return true;
    }

    // Whether the top kept its turn this pass and the node at k and every node between it and the top were placed last
    // in the top's last pass.
    private static bool PlacedWith(ReadOnlySpan<DrawNode> nodes, in DrawNode top, int index, int k, int pass)
    {
        if (top.TurnedAt >= top.PlacedAt)
        {
            return false;
        }

        for (; k > index; k = nodes[k].Parent)
        {
            if (nodes[k].PlacedAt != pass)
            {
                return false;
            }
        }

        return true;
    }

    // Adds the mesh's local bounds, at the node k, to the box of k and of every node above it up to the top, where it
    // stood when each was gathered. Only the top was placed in this pass, so its last translation is the one given.
    private static void Widen(ReadOnlySpan<DrawNode> nodes, Span<DrawNodeBox> boxes, int index, int k, (Vector3 Min, Vector3 Max) local, Vector3 topWas)
    {
        var mesh = nodes[k].World;
        var meshWas = LastTranslation(nodes, index, k, topWas);
        for (var j = k; ; j = nodes[j].Parent)
        {
            ref var at = ref boxes[j];
            ref readonly var node = ref nodes[j];
            if (at.Gathered && node.Object.PlacedChange < at.GatheredAt && PlacementMath.SameLinear(node.World, at.World))
            {
                mesh.Translation = at.World.Translation + (meshWas - LastTranslation(nodes, index, j, topWas));
                var box = PlacementMath.ScreenBox(local, mesh);
                (at.GatheredBox, at.GatheredHasBox) = (at.GatheredHasBox ? PlacementMath.Union(at.GatheredBox, box) : box, true);
            }

            if (j == index)
            {
                return;
            }
        }
    }

    private static Vector3 LastTranslation(ReadOnlySpan<DrawNode> nodes, int index, int k, Vector3 topWas) => k == index ? topWas : nodes[k].World.Translation;
}
