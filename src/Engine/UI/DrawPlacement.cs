using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// Places a canvas's kept nodes and items for a frame and gathers each node's box: only the nodes whose placement
/// moved, or that hold a change, and those below them are placed and clipped again.
/// </summary>
/// <remarks>
/// <para>A subtree that did not move, was already tried against the same sight and whose objects' stamps
/// (<see cref="SceneObject.DrawnChange"/>) tell of no change since the last pass keeps its placement, box and items
/// without a visit. One whose moved box lies outside where it may draw is left out as a whole
/// (<see cref="SubtreeCulling"/>).</para>
/// <para>A still subtree that only moved, in sight or across its edge, is moved as a whole
/// (<see cref="SubtreeShift"/>); so is one that moved while meshes below only refilled (the placement stamps,
/// <see cref="SceneObject.PlacedChange"/>, tell of no other change) and its boxes hold their new bounds: kept, or
/// taken in where the boxes were gathered (<see cref="WidenedBoxes"/>). A still subtree rescaled or turned since is
/// placed in full as a whole, its top's box gathered from its items' (<see cref="RescaledSubtree"/>).</para>
/// <para>A node reached only because a graphic below refilled its mesh (a fill, a colour, a text), neither moved nor
/// tried and under nodes reached alike, keeps its placement and gathers no box, so such a frame costs the graphic's
/// emission; the boxes above it, unstill by their stamps, wait for a pass that places them. A pass in which nothing
/// changed but refills goes straight to them (<see cref="RefillsOnlyPass"/>).</para>
/// </remarks>
internal sealed class DrawPlacement(Canvas canvas, DrawSlots slots)
{
    private readonly List<int> _reached = [];
    private readonly List<int> _refilled = [];
    private readonly RefillsOnlyPass _refills = new(canvas);
    private int _since;
    private Sight? _sight;

    /// <summary>The last pass.</summary>
    public int Since => _since;

    /// <summary>How many still subtrees the last pass moved as a whole.</summary>
    public int LastShifted { get; private set; }

    /// <summary>Whether the last pass went straight to the graphics that refilled.</summary>
    public bool LastRefillsOnly => _refills.Last;

    /// <summary>How many nodes the last pass placed or gathered one by one.</summary>
    public int LastReached => _reached.Count;

    /// <summary>Places the nodes under <paramref name="parentWorld"/>, all of them when <paramref name="everything"/>, and only what changed when it may <paramref name="keep"/> the last pass's; <paramref name="sight"/> bounds what can show.</summary>
    /// <remarks>Parents come before their children in the list, so one pass in order reaches every node that moved or
    /// holds a change, passing over the subtrees that hold none; a pass from the end over the nodes reached gathers the
    /// boxes.</remarks>
    public void Run(in Matrix4x4 parentWorld, bool everything, bool keep, Sight? sight)
    {
        var nodes = slots.Nodes;
        var boxes = slots.Boxes;
        var items = slots.Items;
        var now = canvas.SceneObject.Loop.BeginDrawPass();
        var since = _since;
        keep = keep && !everything && sight == _sight;
        (_since, _sight) = (now, sight);
        _reached.Clear();
        _refilled.Clear();
        LastShifted = 0;
        if (_refills.Run(nodes, items, keep, since, now))
        {
            return;
        }

        for (var i = 0; i < nodes.Length; i++)
        {
            ref var node = ref nodes[i];
            var transform = node.Transform;
            var parent = node.Parent;
            // A transform's change stamps the objects above it, so under a parent whose stamp is older than the last
            // pass a placed node's version is as it was placed: only its transform is spared being read.
            node.Moved = parent < 0
                ? everything || transform.Version != node.Version
                : nodes[parent].PlaceChildren || ((nodes[parent].PlacedSince || node.Version < 0) && transform.Version != node.Version);
            var refilledAbove = parent < 0 || nodes[parent].Refilled;
            var skipped = node.Skipped;

            // Nothing below a node that stayed, was tried against this sight and holds no change since the last pass can draw otherwise.
            node.Kept = keep && !node.Moved && !node.Untried && node.Object.DrawnChange < since;
            if (node.Kept)
            {
                if (parent < 0 || !refilledAbove)
                {
                    _reached.Add(i);
                }

                if (skipped)
                {
                    SubtreeCulling.MarkQuiet(items, node, true);
                }

                i = node.End - 1;
                continue;
            }

            var (was, placedAt) = (node.World.Translation, node.PlacedAt);
            if (node.Moved)
            {
                node.Place(nodes, parentWorld, now);
            }

            node.PlacedSince = node.Object.PlacedChange >= since;

            // Only a subtree that moved, lay out of sight, or whose box is new can have left the sight since the last frame.
            node.PlaceChildren = node.Moved || node.Lagging;
            var fresh = node.Fresh;
            node.Fresh = false;

            // Reached only for what a graphic below draws, under nodes reached alike: nothing of it moves or is tried.
            // A box gathered but not yet tried gives way to a change drawn since: the stamp leaves it unstill, so it
            // could not be tried by it, and a fill that grows every frame would otherwise be gathered every frame.
            node.Refilled = !node.PlaceChildren && !skipped && refilledAbove && (!fresh || node.Object.DrawnChange >= since);
            node.Tried = sight is not null && !node.Refilled && (node.Moved || skipped || fresh);
            (node.Refilled ? _refilled : _reached).Add(i);

            // A still subtree is tried by its box; a moved one whose meshes below only refilled, its boxes holding their
            // new bounds, is as still. Only one that keeps moving (placed in the last pass too) widens its boxes for
            // meshes that outgrew them; one that starts to move or stays where it stood is gathered anew, so that the
            // refills after it go straight to their graphics and nothing below it lags behind a shift. A lone node whose
            // box cannot tell where it lies (an item rescaled in place) is gathered anew below, which notes its mesh as
            // holding its box would, so it is not asked to hold it first.
            var still = node.Tried && SubtreeCulling.IsStill(node, boxes[i]);
            var refills = false;
            var tells = still
                ? SubtreeCulling.Tells(node, boxes[i])
                : node.Tried
                    && (node.End > i + 1 || SubtreeCulling.Tells(node, boxes[i]))
                    && (refills = node.Moved && node.ClipRect is null && SubtreeCulling.StandsButRefills(node, boxes[i]) && WidenedBoxes.Hold(nodes, boxes, node, i, placedAt >= since && node.World.Translation != was ? (was, placedAt) : null))
                    && SubtreeCulling.Tells(node, boxes[i]);

            // A still subtree rescaled or turned since its box was gathered: no box in it can tell where it lies, so it is
            // placed in full as a whole.
            if (still && !tells && node.Moved)
            {
                RescaledSubtree.Place(nodes, boxes, items, ref node, i, since, now);
                i = node.End - 1;
                continue;
            }

            if (tells
                && SubtreeCulling.Area(node, sight!.Value) is var area
                && SubtreeCulling.Lies(node, boxes[i], area, out var box) is var sighted)
            {
                if (sighted == SubtreeCulling.Sighting.Outside)
                {
                    // A graphic refilled since the last frame is written again, if only to be culled anew.
                    (boxes[i].Box, boxes[i].HasBox) = box;
                    SubtreeCulling.KeepOutOfSight(items, ref node, skipped && !refills);
                    i = node.End - 1;
                    continue;
                }

                // Nothing in it changed but where it is: its nodes take the move alone, the parts below out of sight too.
                if (node.Moved && node.ClipRect is null)
                {
                    (boxes[i].Box, boxes[i].HasBox) = box;
                    SubtreeShift.Shift(nodes, boxes, items, ref node, i, in area, refills, sighted == SubtreeCulling.Sighting.Within, now);
                    LastShifted++;
                    i = node.End - 1;
                    continue;
                }
            }

            if (skipped)
            {
                SubtreeCulling.MarkQuiet(items, node, false);
            }

            (node.Skipped, node.Lagging, node.Shifted) = (false, false, false);
        }

        PlaceItems(nodes, items);
        GatherBoxes(nodes, boxes, items, now);
    }

    /// <summary>Places the item as its node, placed this pass, now stands, unless neither moved nor was left out of sight.</summary>
    internal static void PlaceItem(ref DrawItem item, in DrawNode node)
    {
        if (node.Moved || item.OutOfSight)
        {
            // Only the placement is written: the item's references stay, so no copy of the whole item is made.
            var mesh = item.Graphic.Mesh;
            var carried = item.MeshVersion == mesh.Version && PlacementMath.CarriesBox(item, node.World);
            Put(ref item, node);
            if (!carried)
            {
                PlacementMath.Box(ref item, mesh);
            }
        }
    }

    /// <summary>Writes the item's placement as its node, placed this pass, now stands, in sight; its box is left as it was.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void Put(ref DrawItem item, in DrawNode node)
    {
        item.OutOfSight = false;
        item.World = node.World;
        item.Clip = node.Clip;
        item.HitClip = node.HitClip;
    }

    // A node's own items are its graphic's, first of its subtree's, and its mask's pop, last of them.
    private void PlaceItems(ReadOnlySpan<DrawNode> nodes, Span<DrawItem> items)
    {
        foreach (var index in CollectionsMarshal.AsSpan(_reached))
        {
            ref readonly var node = ref nodes[index];
            if (node.Kept || node.Skipped || node.Shifted || node.Graphic is null)
            {
                continue;
            }

            PlaceItem(ref items[node.FirstItem], node);
            if (node.MaskRect is not null)
            {
                PlaceItem(ref items[node.EndItem - 1], node);
            }
        }
    }

    // Each node's box holds its own graphic's and its children's; a node out of sight keeps the moved box it was judged
    // by, and one kept the box it had. A node's box is new to the sight when it changed, or the pass did not try it.
    private void GatherBoxes(Span<DrawNode> nodes, Span<DrawNodeBox> boxes, Span<DrawItem> items, int now)
    {
        var reached = CollectionsMarshal.AsSpan(_reached);
        for (var r = reached.Length - 1; r >= 0; r--)
        {
            var i = reached[r];
            ref var node = ref nodes[i];
            ref var at = ref boxes[i];
            if (!node.Kept && !node.Skipped && !node.Shifted)
            {
                // The children, all after the node, have added their boxes to what it gathers.
                var (box, hasBox) = at.Gathering;
                var (plainBelow, untriedBelow) = (!at.MixedBelow, at.UntriedBelow);
                (at.Gathering, at.MixedBelow, at.UntriedBelow) = (default, false, false);
                if (node.Graphic is { } graphic)
                {
                    ref var item = ref items[node.FirstItem];
                    var mesh = graphic.Mesh;
                    PlacementMath.Rebox(ref item, mesh);
                    if (mesh.VertexCount > 0 && mesh.IndexCount > 0)
                    {
                        (box, hasBox) = (hasBox ? PlacementMath.Union(box, item.Box) : item.Box, true);
                    }

                    (at.MeshVersion, at.MeshBounds) = (item.MeshVersion, PlacementMath.Bounds(mesh));
                }

                var same = at.Gathered && at.GatheredHasBox == hasBox && (!hasBox || at.GatheredBox == box) && at.World == node.World;
                node.Fresh = !(same && node.Tried);
                node.Untried = node.Fresh || untriedBelow;
                (at.GatheredBox, at.GatheredHasBox, at.World, at.Gathered, at.GatheredAt, at.PlainBelow) = (box, hasBox, node.World, true, now, plainBelow);
                (at.Box, at.HasBox) = (box, hasBox);
            }
            else if (node.Skipped)
            {
                // Below a subtree out of sight nothing is tried until it can show again, and then all of it is.
                node.Untried = false;
            }

            if (node.Parent >= 0)
            {
                ref var above = ref boxes[node.Parent];
                above.UntriedBelow |= node.Untried;
                if (!nodes[node.Parent].Refilled)
                {
                    if (at.HasBox)
                    {
                        above.Gathering = (above.Gathering.HasBox ? PlacementMath.Union(above.Gathering.Box, at.Box) : at.Box, true);
                    }

                    above.MixedBelow |= !at.PlainBelow || node.ClipRect is not null || node.Graphic?.ClipRect is not null;
                }
            }
        }

        // A node reached only for a refill has only refilled nodes above it, so these come after every node placed.
        var refilled = CollectionsMarshal.AsSpan(_refilled);
        for (var r = refilled.Length - 1; r >= 0; r--)
        {
            var i = refilled[r];
            ref var node = ref nodes[i];
            ref var at = ref boxes[i];
            node.Untried = at.UntriedBelow;
            at.UntriedBelow = false;

            // The graphic's refilled mesh is boxed where it stands, once, rather than by every frame that culls it.
            if (node.Graphic is { } graphic)
            {
                PlacementMath.Rebox(ref items[node.FirstItem], graphic.Mesh);
            }

            if (node.Parent >= 0)
            {
                boxes[node.Parent].UntriedBelow |= node.Untried;
            }
        }
    }
}
