using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>A node a canvas's walk reached, with its placement and clips as last computed.</summary>
/// <remarks>A node that did not change under a parent whose turn and scale stayed since the node was last placed
/// keeps its own and recomputes only its translation (a transform's local matrix ends in its position): the parent's
/// translation added to the node's position as the parent's rows turned it when it was last placed.</remarks>
internal struct DrawNode(SceneObject node, int parent, RectTransform? clipRect, RectTransform? maskRect, Graphic? graphic, int firstItem, WalkState entered)
{
    public readonly SceneObject Object = node;
    public readonly Transform Transform = node.Transform;
    public int Parent = parent;

    // The groups' and masks' state the walk entered the node with, kept up with the groups' changes since.
    public WalkState Entered = entered;

    // The rectangle a rect mask clips to, and the rectangle of a mask's graphic that bounds hits below it.
    public readonly RectTransform? ClipRect = clipRect;
    public readonly RectTransform? MaskRect = maskRect;

    // The node's own graphic, its item first of the subtree's items [FirstItem, EndItem); the subtree's nodes end before End.
    public readonly Graphic? Graphic = graphic;
    public int FirstItem = firstItem;
    public int EndItem;
    public int End;

    // The node of the walk before that held the same transform, or -1.
    public int Was = -1;

    // How many of the subtree's items take a place in the drawing order.
    public int Drawn;

    // The transform's version it was placed at: none yet for a node new to the walk.
    public int Version = -1;
    public bool Moved;
    public Matrix4x4 World;

    // Its position turned by its parent's rows, before the parent's translation: it holds while neither changes.
    public Vector3 TurnedPosition;

    // The passes that last placed the node (0 for none yet) and last changed its placement's rows other than the translation.
    public int PlacedAt;
    public int TurnedAt;

    // Where it and its children draw (a rect mask's own bounds clip both), where hits reach it, and where they reach its
    // children, whom a mask's bounds cut too.
    public Rect? Clip;
    public Rect? HitClip;
    public Rect? ChildHitClip;

    // Whether the pass placed the children, and whether it found the subtree out of sight.
    public bool PlaceChildren;
    public bool Skipped;

    // The subtree was out of sight, so the nodes below were not placed since, or it was shifted, so their boxes were not gathered.
    public bool Lagging;

    // The pass moved or placed the still subtree as a whole, its boxes below not gathered.
    public bool Shifted;

    // The pass reached it only for a change of what is drawn below, neither placing nor gathering it.
    public bool Refilled;

    // Whether its placement stamp tells of a change on it or below since the pass before the one that reached it:
    // if not, no transform below changed either.
    public bool PlacedSince;

    // Its box was gathered since it was last tried against the sight; whether it or a node below is so.
    public bool Fresh = true;
    public bool Untried;

    // Whether the pass tried it against the sight, and whether it passed over the subtree as it was.
    public bool Tried;
    public bool Kept;

    /// <summary>Notes the node of the walk before at <paramref name="was"/>, taken whole into the new walk under <paramref name="parent"/>, its subtree moved by as many nodes and items.</summary>
    public void Rebase(int was, int parent, int shift, int itemShift)
    {
        Was = was;
        Parent = parent;
        (FirstItem, EndItem, End) = (FirstItem + itemShift, EndItem + itemShift, End + shift);
    }

    /// <summary>Takes what the node of the walk before at <paramref name="was"/> kept; placed in full unless it <paramref name="stays"/> under the same parent with the same clips.</summary>
    public void Carry(in DrawNode before, int was, bool stays)
    {
        Was = was;
        Version = stays ? before.Version : -1;
        (World, TurnedPosition, PlacedAt, TurnedAt) = (before.World, before.TurnedPosition, before.PlacedAt, before.TurnedAt);
        (Clip, HitClip, ChildHitClip) = (before.Clip, before.HitClip, before.ChildHitClip);
        (Skipped, Lagging, Shifted, Fresh, Untried) = (before.Skipped, before.Lagging, before.Shifted, before.Fresh, before.Untried);
    }

    /// <summary>Places the node under its parent among <paramref name="nodes"/>, or under <paramref name="parentWorld"/> for the top, and finds its clips, in the pass <paramref name="now"/>.</summary>
    public void Place(ReadOnlySpan<DrawNode> nodes, in Matrix4x4 parentWorld, int now) => Place(nodes, parentWorld, now, false);

    /// <summary>Places the node as the placement does under its parent among <paramref name="nodes"/>, below a top rescaled or turned in this pass, its turn stamp moved without its rows compared.</summary>
    /// <remarks>Under such a top the rows hardly ever stay, so the comparison is spared. Where they do stay (a part
    /// scaled to nothing), the stamp moved only has the children placed in full rather than by their translation, which
    /// sums the same bits.</remarks>
    public void PlaceTurned(ReadOnlySpan<DrawNode> nodes, int now) => Place(nodes, default, now, true);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(ReadOnlySpan<DrawNode> nodes, in Matrix4x4 parentWorld, int now, bool turned)
    {
        var own = Transform.Version != Version;
        Version = Transform.Version;
        Rect? clip = null;
        Rect? hitClip = null;
        if (Parent < 0)
        {
            Turn(Transform.LocalMatrix * parentWorld, now, turned);
        }
        else
        {
            ref readonly var above = ref nodes[Parent];

            // Only the translation row moves under a parent that kept its turn (a scrolled list's cells, a carousel's
            // pages), and it moves by the parent's alone: the node's position, turned as it was, is added to it.
            if (!own && PlacedAt >= above.TurnedAt)
            {
                World.Translation = above.World.Translation + TurnedPosition;
                PlacedAt = now;
            }
            else
            {
                Turn(Transform.LocalMatrix * above.World, now, turned);
                TurnedPosition = PlacementMath.Turned(Transform.LocalPosition, above.World);
            }

            clip = above.Clip;
            hitClip = above.ChildHitClip;
        }

        if (ClipRect is { } clipRect)
        {
            var bounds = CanvasCollector.ScreenBounds(clipRect.Rect, World);
            clip = CanvasCollector.Intersect(clip, bounds);
            hitClip = CanvasCollector.Intersect(hitClip, bounds);
        }

        Clip = clip;
        HitClip = hitClip;

        // The stencil cuts the exact shape (an inverted material shows what lies outside it); raycasts stop at the bounding box.
        ChildHitClip = MaskRect is { } maskRect ? CanvasCollector.Intersect(hitClip, CanvasCollector.ScreenBounds(maskRect.Rect, World)) : hitClip;
    }

    /// <summary>Places the node as <see cref="Place(ReadOnlySpan{DrawNode}, in Matrix4x4, int)"/> does when it only follows its parent among <paramref name="nodes"/>: in sight as it was, unchanged itself, under a parent whose turn stayed, and clipping nothing of its own; otherwise leaves it as it was.</summary>
    /// <returns>Whether it followed.</returns>
    public bool Follow(ReadOnlySpan<DrawNode> nodes, int now)
    {
        ref readonly var above = ref nodes[Parent];
        if (Skipped || ClipRect is not null || MaskRect is not null || Transform.Version != Version || PlacedAt < above.TurnedAt)
        {
            return false;
        }

        World.Translation = above.World.Translation + TurnedPosition;
        PlacedAt = now;
        Clip = above.Clip;
        HitClip = above.ChildHitClip;
        ChildHitClip = above.ChildHitClip;
        return true;
    }

    // Placed in full: the turn's pass stamp moves only when the rows other than the translation changed, or are taken as changed.
    private void Turn(in Matrix4x4 world, int now, bool turned)
    {
        if (turned || PlacedAt == 0 || !PlacementMath.SameLinear(world, World))
        {
            TurnedAt = now;
        }

        World = world;
        PlacedAt = now;
    }
}
