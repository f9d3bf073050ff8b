using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Tries a node's subtree against a <see cref="Sight"/> by the box gathered around what it draws, moved as its top
/// moved since, and leaves a subtree found out of sight out as a whole.
/// </summary>
/// <remarks>A subtree out of sight with nothing changed since the frame before is marked quiet on its first item, so
/// the frame can pass over its graphics as a whole.</remarks>
internal static class SubtreeCulling
{
    private const float MarginFloor = 0.01f;
    private const float MarginScale = 1e-4f;

    /// <summary>Where a subtree lies against its sight; unknown when the gathered box cannot tell: not gathered yet, or gathered under another turn.</summary>
    public enum Sighting
    {
        Unknown,
        InSight,

        // Wholly inside, so nothing in it can lie out of sight while it keeps its box.
        Within,
        Outside,
    }

    /// <summary>Whether, since its box was gathered, no node below its top moved and no graphic in it changed (the objects' stamps tell), and every graphic in it draws where its top does: no rect mask below the top and no graphic's own clip rectangle.</summary>
    public static bool IsStill(in DrawNode top, in DrawNodeBox box) =>
        Unchanged(top.Graphic, box) && box.PlainBelow && top.Object.DrawnChange < box.GatheredAt;

    /// <summary>Whether the subtree stands as still but for its meshes: since its box was gathered, nothing in it moved, turned or changed its hierarchy or clips (the placement stamps tell), and no graphic in it clips on its own.</summary>
    public static bool StandsButRefills(in DrawNode top, in DrawNodeBox box) =>
        box.Gathered && box.PlainBelow && top.Graphic?.ClipRect is null && top.Object.PlacedChange < box.GatheredAt;

    /// <summary>Where the subtree's box, moved as its top moved since it was gathered, lies against <paramref name="area"/>, where it draws.</summary>
    public static Sighting Sighted(in DrawNode node, in DrawNodeBox gathered, Rect area, out (Rect Box, bool HasBox) moved)
    {
        if (!Tells(node, gathered))
        {
            moved = default;
            return Sighting.Unknown;
        }

        return Lies(node, gathered, area, out moved);
    }

    /// <summary>Whether the gathered box can tell where the subtree lies: it was gathered, under the rows that turn and scale the top now (a subtree rescaled or turned since is placed in full instead).</summary>
    public static bool Tells(in DrawNode node, in DrawNodeBox gathered) => gathered.Gathered && PlacementMath.SameLinear(node.World, gathered.World);

    /// <summary>Where the subtree's box that <see cref="Tells"/>, moved as its top moved since it was gathered, lies against <paramref name="area"/>: never unknown.</summary>
    public static Sighting Lies(in DrawNode node, in DrawNodeBox gathered, Rect area, out (Rect Box, bool HasBox) moved)
    {
        moved = default;
        ref readonly var world = ref node.World;
        if (!gathered.GatheredHasBox)
        {
            return Sighting.Outside;
        }

        // The move is added to each placed vertex after its turned terms, so the box moves by it but for rounding,
        // which the margin covers many times over.
        var translation = new Vector2(world.M41, world.M42);
        var before = new Vector2(gathered.World.M41, gathered.World.M42);
        var box = gathered.GatheredBox;
        var reach = Vector2.Max(Vector2.Abs(box.Min), Vector2.Abs(box.Max)) + Vector2.Abs(translation) + Vector2.Abs(before);
        var margin = new Vector2(MarginFloor) + (reach * MarginScale);
        var shift = translation - before;
        var (min, max) = (box.Min + shift - margin, box.Max + shift + margin);
        moved = (Rect.FromMinMax(min, max), true);
        if (!area.Overlaps(moved.Box))
        {
            return Sighting.Outside;
        }

        return min.X >= area.X && min.Y >= area.Y && max.X <= area.XMax && max.Y <= area.YMax ? Sighting.Within : Sighting.InSight;
    }

    /// <summary>Where the node's subtree may draw: its clip within the sight's viewport, or the target where nothing clips.</summary>
    public static Rect Area(in DrawNode node, Sight sight)
    {
        var clip = sight.Viewport is { } viewport ? (node.Clip is { } own ? CanvasCollector.Intersect(own, viewport) : viewport) : node.Clip;
        return clip ?? sight.TargetArea;
    }

    /// <summary>Leaves a subtree found out of sight out; its items already lie out of sight where this top draws unless it was just hidden (not <paramref name="skipped"/>) or its clip moved.</summary>
    public static void KeepOutOfSight(Span<DrawItem> items, ref DrawNode node, bool skipped)
    {
        var quiet = skipped && node.EndItem > node.FirstItem && items[node.FirstItem].Clip == node.Clip;
        if (!quiet)
        {
            HideSubtree(items, ref node);
        }

        MarkQuiet(items, node, quiet);
    }

    /// <summary>Marks the node's subtree quiet on its first item, or takes the mark away.</summary>
    public static void MarkQuiet(Span<DrawItem> items, in DrawNode node, bool quiet)
    {
        if (node.EndItem > node.FirstItem)
        {
            ref var first = ref items[node.FirstItem];
            (first.QuietEnd, first.QuietDrawn) = quiet ? (node.EndItem, node.Drawn) : (0, 0);
        }
    }

    private static bool Unchanged(Graphic? graphic, in DrawNodeBox box) =>
        box.Gathered && (graphic is null || (graphic.Mesh.Version == box.MeshVersion && graphic.ClipRect is null));

    // Every item of a subtree out of sight draws where its top does, which is all a frame asks of it.
    // The marks of quiet subtrees below are dropped: the frame writes their graphics again.
    private static void HideSubtree(Span<DrawItem> items, ref DrawNode node)
    {
        node.Skipped = true;
        node.Lagging = true;
        node.Shifted = false;
        foreach (ref var item in items[node.FirstItem..node.EndItem])
        {
            item.OutOfSight = true;
            item.Clip = node.Clip;
            item.QuietEnd = 0;
        }
    }
}
