using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// Moves a still subtree that only moved, in sight or across its edge, as a whole: one loop gives its nodes their
/// translations and clips and its items their placements, without gathering it node by node.
/// </summary>
/// <remarks>
/// Each node below is placed as a node under a parent that only moved is (its translation alone, unless it lagged
/// behind a turn while out of sight), takes the top's clip (no node below clips on its own) and the hit clips of the
/// masks above it, and each item its node's placement (its box carried along, or found anew when next asked for under
/// a new turn). Each node below with children of its own, or out of sight before, is tried by its box, moved alike,
/// against the one area they all share: a part out of sight is left out as a whole (one that was already keeps its
/// quiet run), one that comes into sight is placed with the rest. Below a node found wholly inside (the top too) none
/// is tried: its box holds all of theirs. A node without children that was not out of sight is placed untried:
/// leaving it out would spare only its own item, which the frame culls by its box. The boxes of the nodes below are not
/// gathered, so the next pass that does not shift the subtree places it again.
/// </remarks>
internal static class SubtreeShift
{
    /// <summary>Moves the subtree of <paramref name="top"/> at <paramref name="index"/>, found <paramref name="within"/> its <paramref name="area"/> (where it may draw) or across its edge; with <paramref name="refills"/> its meshes below refilled, its boxes holding their bounds.</summary>
    // Run for every subtree a scrolled frame moves: the placements it inlines make its frame large, and its locals are
    // all written before they are read, so the frame is not zeroed on every entry.
    [SkipLocalsInit]
    public static void Shift(Span<DrawNode> nodes, Span<DrawNodeBox> boxes, Span<DrawItem> items, ref DrawNode top, int index, in Rect area, bool refills, bool within, int now)
    {
        if (top.Skipped)
        {
            SubtreeCulling.MarkQuiet(items, top, false);
        }

        // Every node below draws where the top does, so all of them share its area; below a node wholly inside it
        // none is tried.
        var inside = within ? top.End : index;
        for (var k = index; k < top.End; k++)
        {
            ref var node = ref nodes[k];
            // Where nothing below is tried, most nodes only follow their parents, which spares them the full placement.
            if (k > index && (k >= inside || !node.Follow(nodes, now)))
            {
                // Every node below the top has a parent, so no outer placement is asked for.
                node.Place(nodes, default, now);
                if (k >= inside
                    && (node.End > k + 1 || node.Skipped)
                    && (refills ? SubtreeCulling.StandsButRefills(node, boxes[k]) : SubtreeCulling.IsStill(node, boxes[k])))
                {
                    var sighted = SubtreeCulling.Sighted(node, boxes[k], area, out var box);
                    if (sighted == SubtreeCulling.Sighting.Outside)
                    {
                        (boxes[k].Box, boxes[k].HasBox) = box;
                        SubtreeCulling.KeepOutOfSight(items, ref node, node.Skipped && !refills);
                        k = node.End - 1;
                        continue;
                    }

                    inside = sighted == SubtreeCulling.Sighting.Within ? node.End : inside;
                }

                if (node.Skipped)
                {
                    SubtreeCulling.MarkQuiet(items, node, false);
                    (node.Skipped, node.Lagging) = (false, false);
                }
            }

            if (node.Graphic is not null)
            {
                ShiftItem(ref items[node.FirstItem], node);
                if (node.MaskRect is not null)
                {
                    ShiftItem(ref items[node.EndItem - 1], node);
                }
            }
        }

        (top.Skipped, top.Lagging, top.Shifted, top.Untried) = (false, true, true, false);
    }

    private static void ShiftItem(ref DrawItem item, in DrawNode node)
    {
        // A box the move cannot carry along is left to the frame that culls it, which reads the mesh anyway, or to the
        // next pass that gathers it.
        if (!PlacementMath.CarriesBox(item, node.World))
        {
            item.MeshVersion = PlacementMath.Unboxed;
        }

        item.World = node.World;
        item.Clip = node.Clip;
        item.HitClip = node.HitClip;
        item.OutOfSight = false;
    }
}
