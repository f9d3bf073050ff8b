namespace Engine.UI;

/// <summary>
/// Places a still subtree whose top was rescaled or turned since its box was gathered (a cell scaled by its closeness)
/// as a whole: one loop places its nodes and items in full and gathers the top's box from its items' boxes, without
/// trying or gathering the nodes below one by one.
/// </summary>
/// <remarks>
/// Nothing below the top changed since, so a box below could tell where its part lies only where the top's new rows
/// leave that part's rows as they were, which a rescale hardly ever does: each node is placed as the node-by-node
/// placement places it under a parent placed in full, and none is left out, as a walk afresh leaves none out. The top's box is the union of its items' boxes, which is the union of
/// its children's boxes gathered one by one: minima and maxima, which order cannot change. The boxes below are not
/// gathered, so the top lags behind: the next pass that reaches it places its children again and gathers them.
/// </remarks>
internal static class RescaledSubtree
{
    /// <summary>Places the subtree of <paramref name="top"/> at <paramref name="index"/>, itself already placed, in the pass <paramref name="now"/> after the pass <paramref name="since"/>.</summary>
    public static void Place(Span<DrawNode> nodes, Span<DrawNodeBox> boxes, Span<DrawItem> items, ref DrawNode top, int index, int since, int now)
    {
        if (top.Skipped)
        {
            SubtreeCulling.MarkQuiet(items, top, false);
        }

        (Rect Box, bool HasBox) gathered = default;
        PlaceItems(items, top, ref gathered);
        for (var k = index + 1; k < top.End; k++)
        {
            ref var node = ref nodes[k];

            node.PlaceTurned(nodes, now);
            (node.Moved, node.Kept, node.PlaceChildren, node.Refilled, node.Tried) = (true, false, true, false, true);
            node.PlacedSince = node.Object.PlacedChange >= since;
            if (node.Skipped)
            {
                SubtreeCulling.MarkQuiet(items, node, false);
            }

            (node.Skipped, node.Lagging, node.Shifted) = (false, false, false);
            PlaceItems(items, node, ref gathered);
        }

        ref var at = ref boxes[index];
        if (top.Graphic is { } graphic)
        {
            (at.MeshVersion, at.MeshBounds) = (items[top.FirstItem].MeshVersion, PlacementMath.Bounds(graphic.Mesh));
        }

        (at.Gathering, at.MixedBelow, at.UntriedBelow) = (default, false, false);

        // Nothing below clips on its own, as when the box was last gathered: nothing below changed since.
        (at.GatheredBox, at.GatheredHasBox, at.World, at.Gathered, at.GatheredAt) = (gathered.Box, gathered.HasBox, top.World, true, now);
        (at.Box, at.HasBox) = gathered;

        // Its box is new, so the next pass tries it; gathered here, it is not gathered again in this pass.
        (top.Skipped, top.Lagging, top.Shifted, top.Fresh, top.Untried) = (false, true, true, true, true);
    }

    // The node's own items placed, as the node-by-node placement places them, and its graphic's box taken into the top's.
    // The node moved, so each item is placed; its box is found anew rather than first asked whether it carries over,
    // which under the changed rows it hardly ever does, and which a box found anew equals bit for bit where it does.
    private static void PlaceItems(Span<DrawItem> items, in DrawNode node, ref (Rect Box, bool HasBox) gathered)
    {
        if (node.Graphic is not { } graphic)
        {
            return;
        }

        var mesh = graphic.Mesh;
        ref var item = ref items[node.FirstItem];
        PlaceItem(ref item, node, mesh);
        if (node.MaskRect is not null)
        {
            ref var pop = ref items[node.EndItem - 1];
            PlaceItem(ref pop, node, pop.Graphic.Mesh);
        }

        if (mesh.VertexCount > 0 && mesh.IndexCount > 0)
        {
            gathered = (gathered.HasBox ? PlacementMath.Union(gathered.Box, item.Box) : item.Box, true);
        }
    }

    private static void PlaceItem(ref DrawItem item, in DrawNode node, MeshBuilder mesh)
    {
        DrawPlacement.Put(ref item, node);
        PlacementMath.Box(ref item, mesh);
    }
}
