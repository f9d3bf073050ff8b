using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The graphics of one canvas that draws on its own, in drawing order, kept from frame to frame: the tree is walked
/// again only after its hierarchy changed; otherwise only the nodes whose placement moved (and those below them) are
/// placed and clipped again.
/// </summary>
/// <remarks>
/// <para>Each node keeps the screen box around everything its subtree draws. When a frame is drawn, a subtree in which
/// nothing changed but its own placement, and only by a move, has its box moved alike; when that box lies outside
/// where the subtree may draw, nothing of it can show, so it is neither placed nor culled graphic by graphic (a
/// carousel's pages off the screen, a list's rows outside its viewport). It is placed again once it can show, or
/// when raycasts ask for every placement.</para>
/// <para>A pass reaches only the nodes that can hold news: a subtree that did not move, was already tried against the
/// same sight and whose objects' stamps (<see cref="SceneObject.DrawnChange"/>) tell of no change since the last pass
/// keeps its placement, box and items without a visit. A subtree that stays out of sight with nothing changed is
/// marked quiet on its first item, so the frame can pass over its graphics as a whole. A node reached only because a
/// graphic below refilled its mesh (a fill, a colour, a text), neither moved nor tried and under nodes reached alike,
/// keeps its placement and gathers no box, so such a frame costs the graphic's emission; the boxes above it, unstill by
/// their stamps, wait for a pass that places them. So does one whose box was gathered but not yet tried, as a fill
/// that grows from the frame its card moved leaves it: the change stales that box anyway.</para>
/// <para>A node that did not change under a parent whose turn and scale stayed since the node was last placed keeps
/// its own and recomputes only its translation (a transform's local matrix ends in its position), and a still subtree
/// found wholly in sight is not tried against it node by node. A still subtree that only moved, in sight or across its
/// edge, is moved as a whole: one loop gives its nodes their translations and clips and its items their placements and
/// boxes, without gathering it node by node; across the edge its parts are tried by their moved boxes, so that those
/// out of sight stay out as a whole and those coming into sight are placed. So is one that moved while meshes below only
/// refilled (a colour, vertices) within the bounds its boxes were gathered from: the placement stamps
/// (<see cref="SceneObject.PlacedChange"/>) tell of no other change, and the refilled items are placed again in the move.</para>
/// <para>A walk after a hierarchy change finds each transform's node of the walk before: a node under the same parent
/// with the same clips keeps its placement and its items theirs, so only what changed is placed in full (a row moved
/// between siblings or to another parent, and what lies below it); a subtree whose nodes and items all stand as they
/// did keeps its box too, so it can still be passed over out of sight. A subtree under the same parent in which nothing
/// changed since the last pass but what its meshes draw (its top's placement stamp tells) is taken from the walk before
/// as it was, without a visit: a refill changes none of the nodes, items, groups or masks a visit notes, and the
/// placing after a walk reaches its refilled items.</para>
/// </remarks>
internal sealed class RetainedDrawList(Canvas canvas)
{
    private List<Node> _nodes = [];
    private List<NodeBox> _boxes = [];
    private List<DrawItem> _items = [];

    // A walk writes over the walk before: a node or item noted at the index it had before takes its own slot; any
    // other write first sets aside what the walk before held there (stamped with the walk), so that each node can
    // still take what it kept. The nodes and items noted so far, and how many the walk before held.
    private int _nodeCount;
    private int _itemCount;
    private int _oldCount;
    private int _oldItems;
    private int _walks;
    private Node[] _aside = [];
    private NodeBox[] _boxesAside = [];
    private int[] _asideAt = [];
    private DrawItem[] _itemsAside = [];
    private int[] _itemAsideAt = [];
    private readonly List<(int From, int To)> _asideRanges = [];
    private readonly List<(int From, int To)> _itemAsideRanges = [];
    private readonly List<int> _reached = [];
    private readonly List<int> _refilled = [];
    private int[] _refillMarks = [];
    private readonly List<Graphic> _repeatGraphics = [];
    private readonly List<int> _repeatItems = [];
    private bool _refillsOnly;
    private bool _walked;
    private int _walkedVersion;
    private RenderTexture? _walkedTarget;
    private Matrix4x4 _parentWorld;
    private int _since;
    private Sight? _sight;
    private int _pops;
    private int _shifted;
    private CanvasSystem? _system;

    /// <summary>The items as <see cref="Items(RenderTexture?, Sight?)"/> last placed them.</summary>
    public ReadOnlySpan<DrawItem> LastItems => CollectionsMarshal.AsSpan(_items);

    /// <summary>How many still subtrees the last placement moved as a whole.</summary>
    internal int LastShifted => _shifted;

    /// <summary>Whether the last placement went straight to the graphics that refilled, found from the loop's log of refills.</summary>
    internal bool LastRefillsOnly => _refillsOnly;

    /// <summary>How many nodes the last placement placed or gathered one by one.</summary>
    internal int LastReached => _reached.Count;

    /// <summary>Whether any item of the last walk pushes a mask's shape onto the stencil.</summary>
    public bool PushesMask { get; private set; }

    /// <summary>The canvas's graphics, its tree depth first, as drawn onto <paramref name="target"/> (none for the screen), every one placed.</summary>
    /// <returns>The items, placed for this frame; valid until the next call.</returns>
    public ReadOnlySpan<DrawItem> Items(RenderTexture? target) => Items(target, null);

    /// <summary>The canvas's graphics as drawn onto <paramref name="target"/> where <paramref name="sight"/> bounds what can show.</summary>
    /// <returns>The items, placed for this frame but those marked <see cref="DrawItem.OutOfSight"/>; valid until the next call.</returns>
    public ReadOnlySpan<DrawItem> Items(RenderTexture? target, Sight? sight)
    {
        var node = canvas.SceneObject;
        var version = node.Loop.HierarchyVersion;
        var parentWorld = node.Parent?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity;
        var walk = !_walked || _walkedVersion != version || !ReferenceEquals(_walkedTarget, target);
        var carried = walk && _walked && ReferenceEquals(_walkedTarget, target);
        if (walk)
        {
            Walk(target, carried);
            (_walked, _walkedVersion, _walkedTarget) = (true, version, target);
        }

        // After a walk no subtree is passed over unvisited: its nodes and items are new, though most hold what they kept.
        Place(parentWorld, everything: (walk && !carried) || parentWorld != _parentWorld, keep: !walk, sight);
        _parentWorld = parentWorld;
        return CollectionsMarshal.AsSpan(_items);
    }

    /// <summary>Drops what the walks kept, so that the next one walks and places the whole canvas anew.</summary>
    internal void Forget() => _walked = false;

    private static (float Alpha, bool BlocksRaycasts) InheritedGroupState(SceneObject? from)
    {
        var alpha = 1f;
        var blocks = true;
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is CanvasGroup group && group.IsActiveAndEnabled)
                {
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    if (group.IgnoreParentGroups)
                    {
                        return (alpha, blocks);
                    }
                }
            }
        }

        return (alpha, blocks);
    }

    // Most nodes and items of a walk after a hierarchy change stand at the indices they had (all but those after a
    // subtree that changed its size), so the walk is written over the one before: what stands is neither copied nor
    // cleared, and only what another write lands on is set aside.
    private void Walk(RenderTexture? target, bool carried)
    {
        if (!carried)
        {
            _nodes.Clear();
            _boxes.Clear();
            _items.Clear();
        }

        (_oldCount, _oldItems, _nodeCount, _itemCount) = (_nodes.Count, _items.Count, 0, 0);
        _walks++;
        if (_asideAt.Length < _oldCount)
        {
            (_aside, _boxesAside, _asideAt) = (new Node[_nodes.Capacity], new NodeBox[_nodes.Capacity], new int[_nodes.Capacity]);
        }

        if (_itemAsideAt.Length < _oldItems)
        {
            (_itemsAside, _itemAsideAt) = (new DrawItem[_items.Capacity], new int[_items.Capacity]);
        }

        _pops = 0;
        var node = canvas.SceneObject;
        var (alpha, blocks) = InheritedGroupState(node.Parent);
        Visit(node, -1, target, new State(alpha, blocks, 0));
        PushesMask = _pops > 0;
        CollectionsMarshal.SetCount(_nodes, _nodeCount);
        CollectionsMarshal.SetCount(_boxes, _nodeCount);
        CollectionsMarshal.SetCount(_items, _itemCount);

        // What was set aside is let go of, so that the objects of nodes gone from the canvas are not kept.
        foreach (var (from, to) in CollectionsMarshal.AsSpan(_asideRanges))
        {
            _aside.AsSpan(from, to - from).Clear();
        }

        foreach (var (from, to) in CollectionsMarshal.AsSpan(_itemAsideRanges))
        {
            _itemsAside.AsSpan(from, to - from).Clear();
        }

        _asideRanges.Clear();
        _itemAsideRanges.Clear();
    }

    // The node, box and item the walk before held at an index: set aside if another write landed there; otherwise
    // still in its slot, or taken over by the new walk's own node or item from that slot, which holds the same
    // transform and first item.
    private ref Node OldNode(int was) =>
        ref _asideAt[was] == _walks ? ref _aside[was] : ref CollectionsMarshal.AsSpan(_nodes)[was];

    private ref NodeBox OldBox(int was) =>
        ref _asideAt[was] == _walks ? ref _boxesAside[was] : ref CollectionsMarshal.AsSpan(_boxes)[was];

    private ref DrawItem OldItem(int was) =>
        ref _itemAsideAt[was] == _walks ? ref _itemsAside[was] : ref CollectionsMarshal.AsSpan(_items)[was];

    // Sets aside the walk before's nodes and boxes in the slots from the index on that a write is about to land on
    // (each slot is written once a walk, in order, so none of them was set aside yet).
    private void SetAside(int from, int to)
    {
        to = Math.Min(to, _oldCount);
        if (from < to)
        {
            CollectionsMarshal.AsSpan(_nodes)[from..to].CopyTo(_aside.AsSpan(from));
            CollectionsMarshal.AsSpan(_boxes)[from..to].CopyTo(_boxesAside.AsSpan(from));
            _asideAt.AsSpan(from, to - from).Fill(_walks);
            _asideRanges.Add((from, to));
        }
    }

    private void SetItemsAside(int from, int to)
    {
        to = Math.Min(to, _oldItems);
        if (from < to)
        {
            CollectionsMarshal.AsSpan(_items)[from..to].CopyTo(_itemsAside.AsSpan(from));
            _itemAsideAt.AsSpan(from, to - from).Fill(_walks);
            _itemAsideRanges.Add((from, to));
        }
    }

    // The node of the walk before that held the transform, or -1: another canvas's walk may have noted it since.
    private int Before(Transform transform)
    {
        var slot = transform.DrawSlot;
        return slot < _oldCount && ReferenceEquals(OldNode(slot).Transform, transform) ? slot : -1;
    }

    // Notes what the structure decides (which nodes, graphics, groups and masks); placement and clips come after, in
    // Place. Tells whether the subtree's nodes and items stand as they did in the walk before (a subtree left out
    // stands as it did: the counts tell whether it was there).
    private bool Visit(SceneObject node, int parent, RenderTexture? target, State state)
    {
        // A node scaled flat on an axis shows nothing of itself or its children, and nothing of it can be hit.
        if (!node.ActiveInHierarchy || Transform.IsFlat(node.Transform.LocalScale))
        {
            return true;
        }

        var entered = state;
        Graphic? graphic = null;
        Mask? mask = null;
        var clipsChildren = false;
        foreach (var component in node.Components)
        {
            // The role is each kind's own, so the casts below hold.
            var role = component.DrawRole;
            if (role == DrawRole.None || !component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (role)
            {
                case DrawRole.Canvas when component != canvas && Unsafe.As<Canvas>(component).OverrideSorting:
                    return true;
                case DrawRole.Group:
                    var group = Unsafe.As<CanvasGroup>(component);
                    state = group.IgnoreParentGroups
                        ? state with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * group.Alpha, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case DrawRole.Graphic:
                    graphic ??= Unsafe.As<Graphic>(component);
                    break;
                case DrawRole.Mask:
                    mask = Unsafe.As<Mask>(component);
                    break;
                case DrawRole.RectMask:
                    clipsChildren = true;
                    break;
            }
        }

        var masks = mask is not null && graphic is not null;
        var index = _nodeCount;
        var pops = _pops;
        var transform = node.Transform;
        var firstItem = _itemCount;
        var was = Before(transform);

        // A copy, as the node may be written over it. Written into its own slot, the node keeps its box there until
        // it is known to stand.
        var before = was < 0 ? default : OldNode(was);
        var own = was == index && before.FirstItem == firstItem;
        var noted = new Node(node, parent, clipsChildren ? transform as RectTransform : null, masks ? graphic!.RectTransform : null, graphic, firstItem, entered);
        if (index < _nodes.Count)
        {
            if (!own)
            {
                SetAside(index, index + 1);
                CollectionsMarshal.AsSpan(_boxes)[index] = default;
            }

            CollectionsMarshal.AsSpan(_nodes)[index] = noted;
        }
        else
        {
            _nodes.Add(noted);
            _boxes.Add(default);
        }

        _nodeCount++;
        transform.DrawSlot = index;
        var kept = false;
        if (was >= 0)
        {
            // Under another parent, with other clips or with new items, the node is placed in full; its turn still tells its children whether theirs stayed.
            var nodes = CollectionsMarshal.AsSpan(_nodes);
            ref var entry = ref nodes[index];
            kept = ReferenceEquals(before.Graphic, graphic) && ReferenceEquals(before.MaskRect, entry.MaskRect);
            var stays = kept && (parent < 0 ? before.Parent < 0 : nodes[parent].Was == before.Parent) && ReferenceEquals(before.ClipRect, entry.ClipRect);
            entry.Carry(before, was, stays);
        }

        if (graphic is not null)
        {
            var step = masks ? MaskStep.Push : MaskStep.None;
            var depth = masks ? state.MaskDepth + 1 : state.MaskDepth;
            AddItem(new DrawItem(graphic, default, state.Alpha, null, null, state.BlocksRaycasts, canvas, target, depth, step, masks && !mask!.ShowMaskGraphic), kept ? before.FirstItem : -1);
        }

        // Cells keep many parts switched off: those are passed over here, without a call.
        var inner = masks ? state with { MaskDepth = state.MaskDepth + 1 } : state;
        var (shift, itemShift) = kept ? (index - was, firstItem - before.FirstItem) : (0, 0);
        var stands = kept;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy)
            {
                var at = _nodeCount;
                var taken = was >= 0 && child.PlacedChange < _since && Take(child.Transform, index, was, inner);
                stands = (taken || Visit(child, index, target, inner)) && stands && (at == _nodeCount || Stands(at, shift, itemShift));
            }
        }

        if (masks)
        {
            AddItem(new DrawItem(graphic!, default, state.Alpha, null, null, state.BlocksRaycasts, canvas, target, inner.MaskDepth, MaskStep.Pop, true), kept ? before.EndItem - 1 : -1);
            _pops++;
        }

        ref var closed = ref CollectionsMarshal.AsSpan(_nodes)[index];
        closed.End = _nodeCount;
        closed.EndItem = _itemCount;
        closed.Drawn = _itemCount - closed.FirstItem - (_pops - pops);
        stands = stands && closed.End - index == before.End - was && closed.EndItem - closed.FirstItem == before.EndItem - before.FirstItem;
        if (own != stands)
        {
            CollectionsMarshal.AsSpan(_boxes)[index] = stands ? OldBox(was) : default;
        }

        return stands;
    }

    // Takes the subtree of the transform as the walk before left it, when it stood under the same parent (noted there
    // at the index) and entered with the same groups and masks; its quiet marks go, as a walk's new items have none.
    private bool Take(Transform transform, int parent, int parentWas, State state)
    {
        var was = Before(transform);
        if (was < 0)
        {
            return false;
        }

        ref readonly var top = ref OldNode(was);
        if (top.Parent != parentWas || top.Entered != state)
        {
            return false;
        }

        // A subtree where it stood (most of them) stays in its slots; one that moved is copied range by range, then
        // its offsets are fixed up in place: a node is too large to copy one by one.
        var (at, itemAt) = (_nodeCount, _itemCount);
        var (count, firstItem, items) = (top.End - was, top.FirstItem, top.EndItem - top.FirstItem);
        var (shift, itemShift) = (at - was, itemAt - firstItem);
        _pops += items - top.Drawn;
        if (shift != 0 || itemShift != 0)
        {
            MoveNodes(at, was, count);
        }

        if (itemShift != 0)
        {
            MoveItems(itemAt, firstItem, items);
        }

        (_nodeCount, _itemCount) = (at + count, itemAt + items);
        var nodes = CollectionsMarshal.AsSpan(_nodes).Slice(at, count);
        for (var k = 0; k < nodes.Length; k++)
        {
            ref var node = ref nodes[k];
            node.Rebase(was + k, k == 0 ? parent : node.Parent + shift, shift, itemShift);
            node.Transform.DrawSlot = at + k;
        }

        foreach (ref var item in CollectionsMarshal.AsSpan(_items).Slice(itemAt, items))
        {
            (item.QuietEnd, item.QuietDrawn) = (0, 0);
        }

        return true;
    }

    // Writes the walk before's nodes and boxes from the index on to the slots from the one noted next. Every slot of
    // the source below the last one written to is set aside by then: those below the next were written by others
    // (a node's own slot is written by the node alone), and the rest are set aside here.
    private void MoveNodes(int at, int was, int count)
    {
        SetAside(at, at + count);
        if (_nodes.Count < at + count)
        {
            CollectionsMarshal.SetCount(_nodes, at + count);
            CollectionsMarshal.SetCount(_boxes, at + count);
        }

        var nodes = CollectionsMarshal.AsSpan(_nodes);
        var boxes = CollectionsMarshal.AsSpan(_boxes);
        var aside = Math.Clamp(at + count - was, 0, count);
        _aside.AsSpan(was, aside).CopyTo(nodes[at..]);
        _boxesAside.AsSpan(was, aside).CopyTo(boxes[at..]);
        nodes.Slice(was + aside, count - aside).CopyTo(nodes[(at + aside)..]);
        boxes.Slice(was + aside, count - aside).CopyTo(boxes[(at + aside)..]);
    }

    private void MoveItems(int at, int was, int count)
    {
        SetItemsAside(at, at + count);
        if (_items.Count < at + count)
        {
            CollectionsMarshal.SetCount(_items, at + count);
        }

        var items = CollectionsMarshal.AsSpan(_items);
        var aside = Math.Clamp(at + count - was, 0, count);
        _itemsAside.AsSpan(was, aside).CopyTo(items[at..]);
        items.Slice(was + aside, count - aside).CopyTo(items[(at + aside)..]);
    }

    // Whether the child noted at the index stands where it stood before, by as many nodes and items as its parent moved.
    private bool Stands(int at, int shift, int itemShift)
    {
        ref readonly var child = ref CollectionsMarshal.AsSpan(_nodes)[at];
        return child.Was == at - shift && OldNode(child.Was).FirstItem == child.FirstItem - itemShift;
    }

    // Notes the item, which keeps where it was placed and found (from the item before at the index, if any); the
    // walk's own fields (groups, masks, order) are its.
    private void AddItem(DrawItem item, int was)
    {
        if (was >= 0)
        {
            ref readonly var before = ref OldItem(was);
            item.World = before.World;
            item.Clip = before.Clip;
            item.HitClip = before.HitClip;
            item.Box = before.Box;
            item.MeshVersion = before.MeshVersion;
            item.OutOfSight = before.OutOfSight;
        }

        var at = _itemCount++;
        if (at < _items.Count)
        {
            if (was != at)
            {
                SetItemsAside(at, at + 1);
            }

            CollectionsMarshal.AsSpan(_items)[at] = item;
        }
        else
        {
            _items.Add(item);
        }
    }

    // Parents come before their children in the list, so one pass in order reaches every node that moved or holds a
    // change, passing over the subtrees that hold none; a pass from the end over the nodes reached gathers the boxes.
    private void Place(in Matrix4x4 parentWorld, bool everything, bool keep, Sight? sight)
    {
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        var boxes = CollectionsMarshal.AsSpan(_boxes);
        var items = CollectionsMarshal.AsSpan(_items);
        var now = canvas.SceneObject.Loop.BeginDrawPass();
        var since = _since;
        keep = keep && !everything && sight == _sight;
        (_since, _sight) = (now, sight);
        _reached.Clear();
        _refilled.Clear();
        _shifted = 0;
        _refillsOnly = keep && RefillsOnly(nodes, items, since, now);
        if (_refillsOnly)
        {
            return;
        }

        // Only a pass straight after one that went to the refills compares with them: held longer, they would keep
        // the objects of a screen closed since alive.
        _repeatGraphics.Clear();

        var within = 0;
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
                    MarkQuiet(items, node, true);
                }

                i = node.End - 1;
                continue;
            }

            if (node.Moved)
            {
                PlaceNode(nodes, ref node, parentWorld, now);
            }

            node.PlacedSince = node.Object.PlacedChange >= since;

            // Only a subtree that moved, lay out of sight, or whose box is new can have left the sight since the last frame.
            node.PlaceChildren = node.Moved || node.Lagging;
            var fresh = node.Fresh;
            node.Fresh = false;

            // Reached only for what a graphic below draws (a fill, a colour, a text), under nodes reached alike: nothing
            // of it moves or is tried, so it keeps its placement and gathers no box, only whether a node below is
            // untried; the boxes above it wait, unstill by their stamps, for a pass that places them. A box gathered
            // but not yet tried gives way to a change drawn since: the stamp leaves it unstill, so it could not be tried
            // by it, and a fill that grows every frame would otherwise be gathered every frame.
            node.Refilled = !node.PlaceChildren && !skipped && refilledAbove && (!fresh || node.Object.DrawnChange >= since);
            node.Tried = sight is not null && !node.Refilled && (node.Moved || skipped || fresh);
            (node.Refilled ? _refilled : _reached).Add(i);

            // Below a still subtree wholly in sight every node draws where its top does, inside its box: in sight too. A
            // moved one whose meshes below only refilled within the bounds its box was gathered from is as still.
            var refills = false;
            if (node.Tried && i >= within
                && (IsStill(node, boxes[i]) || (refills = node.Moved && node.ClipRect is null && StandsButRefills(node, boxes[i]) && KeepsBounds(nodes, boxes, node, i)))
                && Sighted(node, boxes[i], sight!.Value, out var box) is var sighted && sighted != Sighting.Unknown)
            {
                if (sighted == Sighting.Outside)
                {
                    // A graphic refilled since the last frame is written again, if only to be culled anew.
                    (boxes[i].Box, boxes[i].HasBox) = box;
                    KeepOutOfSight(items, ref node, skipped && !refills);
                    i = node.End - 1;
                    continue;
                }

                // Nothing in it changed but where it is: its nodes take the move alone, the parts below out of sight too.
                if (node.Moved && node.ClipRect is null)
                {
                    (boxes[i].Box, boxes[i].HasBox) = box;
                    Shift(nodes, boxes, items, ref node, i, sight!.Value, sighted == Sighting.Inside, refills, now);
                    _shifted++;
                    i = node.End - 1;
                    continue;
                }

                if (sighted == Sighting.Inside)
                {
                    within = node.End;
                }
            }

            if (skipped)
            {
                MarkQuiet(items, node, false);
            }

            (node.Skipped, node.Lagging, node.Shifted) = (false, false, false);
        }

        PlaceItems(nodes, items);
        GatherBoxes(nodes, boxes, items, now);
    }

    private static void MarkQuiet(Span<DrawItem> items, in Node node, bool quiet)
    {
        if (node.EndItem > node.FirstItem)
        {
            ref var first = ref items[node.FirstItem];
            (first.QuietEnd, first.QuietDrawn) = quiet ? (node.EndItem, node.Drawn) : (0, 0);
        }
    }

    private static void PlaceNode(Span<Node> nodes, ref Node node, in Matrix4x4 parentWorld, int now)
    {
        var transform = node.Transform;
        var parent = node.Parent;
        var own = transform.Version != node.Version;
        node.Version = transform.Version;
        Rect? clip = null;
        Rect? hitClip = null;
        if (parent < 0)
        {
            Turn(ref node, transform.LocalMatrix * parentWorld, now);
        }
        else
        {
            ref readonly var above = ref nodes[parent];

            // A node that stayed under a parent whose turn did not change since the node was last placed keeps its
            // own turn too: only its translation row moves (a scrolled list's cells, a carousel's pages).
            if (!own && node.PlacedAt >= above.TurnedAt)
            {
                node.World.Translation = Moved(transform.LocalPosition, above.World);
                node.PlacedAt = now;
            }
            else
            {
                Turn(ref node, transform.LocalMatrix * above.World, now);
            }

            clip = above.ChildClip;
            hitClip = above.ChildHitClip;
        }

        if (node.ClipRect is { } clipRect)
        {
            var bounds = CanvasCollector.ScreenBounds(clipRect.Rect, node.World);
            clip = CanvasCollector.Intersect(clip, bounds);
            hitClip = CanvasCollector.Intersect(hitClip, bounds);
        }

        node.Clip = clip;
        node.HitClip = hitClip;
        node.ChildClip = clip;

        // The stencil cuts the exact shape (an inverted material shows what lies outside it); raycasts stop at the bounding box.
        node.ChildHitClip = node.MaskRect is { } maskRect ? CanvasCollector.Intersect(hitClip, CanvasCollector.ScreenBounds(maskRect.Rect, node.World)) : hitClip;
    }

    // A subtree is still when, since its box was gathered, no node below its top moved and no graphic in it changed
    // (the objects' stamps tell), and every graphic in it draws where its top does: no rect mask below the top and no
    // graphic's own clip rectangle.
    private static bool IsStill(in Node top, in NodeBox box) =>
        Unchanged(top.Graphic, box) && box.PlainBelow && top.Object.DrawnChange < box.GatheredAt;

    // A subtree stands as still but for its meshes when, since its box was gathered, nothing in it moved, turned or
    // changed its hierarchy or clips (the placement stamps tell), and no graphic in it clips on its own.
    private static bool StandsButRefills(in Node top, in NodeBox box) =>
        box.Gathered && box.PlainBelow && top.Graphic?.ClipRect is null && top.Object.PlacedChange < box.GatheredAt;

    // Whether every mesh in the subtree that changed since its node's box was gathered still has the bounds it had
    // then, so that the boxes gathered above it hold as they were.
    private static bool KeepsBounds(ReadOnlySpan<Node> nodes, ReadOnlySpan<NodeBox> boxes, in Node top, int index)
    {
        for (var k = index; k < top.End; k++)
        {
            ref readonly var at = ref boxes[k];
            if (nodes[k].Graphic is { } graphic && graphic.Mesh.Version != at.MeshVersion && (!at.Gathered || Bounds(graphic.Mesh) != at.MeshBounds))
            {
                return false;
            }
        }

        return true;
    }

    // The local bounds a mesh adds to its node's box, none when it draws nothing.
    private static (Vector3 Min, Vector3 Max)? Bounds(MeshBuilder mesh) => mesh.VertexCount > 0 && mesh.IndexCount > 0 ? mesh.Bounds : null;

    private static bool Unchanged(Graphic? graphic, in NodeBox box) =>
        box.Gathered && (graphic is null || (graphic.Mesh.Version == box.MeshVersion && graphic.ClipRect is null));

    // Where the subtree's box, moved as its top moved since it was gathered, lies against where the subtree draws.
    private static Sighting Sighted(in Node node, in NodeBox gathered, Sight sight, out (Rect Box, bool HasBox) moved)
    {
        moved = default;
        ref readonly var world = ref node.World;
        if (!gathered.Gathered || !SameLinear(world, gathered.World))
        {
            return Sighting.Unknown;
        }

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
        moved = (Rect.FromMinMax(box.Min + shift - margin, box.Max + shift + margin), true);
        var clip = sight.Viewport is { } viewport ? (node.Clip is { } own ? CanvasCollector.Intersect(own, viewport) : viewport) : node.Clip;
        var area = clip ?? sight.TargetArea;
        var at = moved.Box;
        return !area.Overlaps(at) ? Sighting.Outside
            : at.X >= area.X && at.Y >= area.Y && at.XMax <= area.XMax && at.YMax <= area.YMax ? Sighting.Inside
            : Sighting.Partly;
    }

    // Placed in full: the turn's pass stamp moves only when the rows other than the translation changed.
    private static void Turn(ref Node node, in Matrix4x4 world, int now)
    {
        if (node.PlacedAt == 0 || !SameLinear(world, node.World))
        {
            node.TurnedAt = now;
        }

        node.World = world;
        node.PlacedAt = now;
    }

    /// <summary>The translation of a placement whose local matrix's last row is <paramref name="position"/> under <paramref name="parent"/>, summed as the full product sums it, bit for bit.</summary>
    internal static Vector3 Moved(Vector3 position, in Matrix4x4 parent)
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

    private static bool SameLinear(in Matrix4x4 a, in Matrix4x4 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 && a.M14 == b.M14
        && a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 && a.M24 == b.M24
        && a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33 && a.M34 == b.M34 && a.M44 == b.M44;

    // A subtree found out of sight: its items already lie out of sight where this top draws unless it was just hidden
    // or its clip moved.
    private static void KeepOutOfSight(Span<DrawItem> items, ref Node node, bool skipped)
    {
        var quiet = skipped && node.EndItem > node.FirstItem && items[node.FirstItem].Clip == node.Clip;
        if (!quiet)
        {
            HideSubtree(items, ref node);
        }

        MarkQuiet(items, node, quiet);
    }

    // Every item of a subtree out of sight draws where its top does, which is all a frame asks of it.
    // The marks of quiet subtrees below are dropped: the frame writes their graphics again.
    private static void HideSubtree(Span<DrawItem> items, ref Node node)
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

    // A still subtree that only moved, in sight or across its edge: each node below is placed as a node under a parent
    // that only moved is (its translation alone, unless it lagged behind a turn while out of sight), takes the top's
    // clip (no node below clips on its own) and the hit clips of the masks above it, and each item its node's placement
    // (its box found anew when next asked for). Below a top across the edge each node is tried by its box, moved alike,
    // until one lies wholly in sight: a part out of sight is left out as a whole (one that was already keeps its quiet
    // run), one that comes into sight is placed with the rest. A node without children that was not out of sight is
    // placed untried: leaving it out would spare only its own item, which the frame culls by its box. The boxes of the
    // nodes below are not gathered, so the next pass that does not shift the subtree places it again.
    private static void Shift(Span<Node> nodes, Span<NodeBox> boxes, Span<DrawItem> items, ref Node top, int index, Sight sight, bool inside, bool refills, int now)
    {
        if (top.Skipped)
        {
            MarkQuiet(items, top, false);
        }

        var within = inside ? top.End : index;
        for (var k = index; k < top.End; k++)
        {
            ref var node = ref nodes[k];
            if (k > index)
            {
                // Every node below the top has a parent, so no outer placement is asked for.
                PlaceNode(nodes, ref node, default, now);
                if (k >= within && (node.End > k + 1 || node.Skipped) && (refills ? StandsButRefills(node, boxes[k]) : IsStill(node, boxes[k])) && Sighted(node, boxes[k], sight, out var box) is var sighted && sighted != Sighting.Unknown)
                {
                    if (sighted == Sighting.Outside)
                    {
                        (boxes[k].Box, boxes[k].HasBox) = box;
                        KeepOutOfSight(items, ref node, node.Skipped && !refills);
                        k = node.End - 1;
                        continue;
                    }

                    if (sighted == Sighting.Inside)
                    {
                        within = node.End;
                    }
                }

                if (node.Skipped)
                {
                    MarkQuiet(items, node, false);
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

    private static void ShiftItem(ref DrawItem item, in Node node)
    {
        item.World = node.World;
        item.Clip = node.Clip;
        item.HitClip = node.HitClip;
        item.OutOfSight = false;

        // Its box is left to the frame that culls it, which reads the mesh anyway, or to the next pass that gathers it.
        item.MeshVersion = Unboxed;
    }

    // A node's own items are its graphic's, first of its subtree's, and its mask's pop, last of them.
    private void PlaceItems(ReadOnlySpan<Node> nodes, Span<DrawItem> items)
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

    private static void PlaceItem(ref DrawItem item, in Node node)
    {
        if (node.Moved || item.OutOfSight)
        {
            // Only the placement is written: the item's references stay, so no copy of the whole item is made.
            item.OutOfSight = false;
            item.World = node.World;
            item.Clip = node.Clip;
            item.HitClip = node.HitClip;
            var mesh = item.Graphic.Mesh;
            item.Box = ScreenBox(mesh.Bounds, item.World);
            item.MeshVersion = mesh.Version;
        }
    }

    // Each node's box holds its own graphic's and its children's; a node out of sight keeps the moved box it was judged
    // by, and one kept the box it had. A node's box is new to the sight when it changed, or the pass did not try it.
    private void GatherBoxes(Span<Node> nodes, Span<NodeBox> boxes, Span<DrawItem> items, int now)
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
                    Rebox(ref item, mesh);
                    if (mesh.VertexCount > 0 && mesh.IndexCount > 0)
                    {
                        (box, hasBox) = (hasBox ? Union(box, item.Box) : item.Box, true);
                    }

                    (at.MeshVersion, at.MeshBounds) = (item.MeshVersion, Bounds(mesh));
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
                        above.Gathering = (above.Gathering.HasBox ? Union(above.Gathering.Box, at.Box) : at.Box, true);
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
                Rebox(ref items[node.FirstItem], graphic.Mesh);
            }

            if (node.Parent >= 0)
            {
                boxes[node.Parent].UntriedBelow |= node.Untried;
            }
        }
    }

    private static void Rebox(ref DrawItem item, MeshBuilder mesh)
    {
        if (item.MeshVersion != mesh.Version)
        {
            item.Box = ScreenBox(mesh.Bounds, item.World);
            item.MeshVersion = mesh.Version;
        }
    }

    // A pass in which nothing under the canvas changed but meshes refilling (its placement stamp tells) reaches, node
    // by node, the objects the refills stamped and passes over their children as kept, each refilled node keeping its
    // placement and gathering no box. Those objects are found from the loop's log of refills, walking up from each
    // graphic rather than down from the top; what is found is checked against the stamps and flags, so that the nodes
    // reached are the ones the pass above would reach, each left as that pass would leave it, or the pass above runs
    // instead. After such a pass the same graphics refilling again leave every node as it is: only their boxes change.
    private bool RefillsOnly(Span<Node> nodes, Span<DrawItem> items, int since, int now)
    {
        var top = canvas.SceneObject;
        var log = (_system ??= CanvasSystem.Of(top.Loop)).Refills;
        if (nodes.IsEmpty || !ReferenceEquals(nodes[0].Object, top) || top.PlacedChange >= since || top.DrawnChange < since
            || nodes[0].Transform.Version != nodes[0].Version || since < log.CompleteFrom)
        {
            return false;
        }

        var refills = log.Since(since);
        if (!(_refillsOnly && SameRefills(refills)))
        {
            if (!FirstRefillsOnly(nodes, items, refills, since, now))
            {
                return false;
            }

            _repeatGraphics.Clear();
            foreach (var (graphic, _) in refills)
            {
                _repeatGraphics.Add(graphic);
            }
        }

        foreach (var at in CollectionsMarshal.AsSpan(_repeatItems))
        {
            ref var item = ref items[at];
            Rebox(ref item, item.Graphic.Mesh);
        }

        return true;
    }

    // Whether the graphics logged are those the last pass, which went straight to them, found.
    private bool SameRefills(ReadOnlySpan<(Graphic Graphic, int Epoch)> refills)
    {
        var before = CollectionsMarshal.AsSpan(_repeatGraphics);
        if (before.Length != refills.Length)
        {
            return false;
        }

        for (var k = 0; k < before.Length; k++)
        {
            if (!ReferenceEquals(before[k], refills[k].Graphic))
            {
                return false;
            }
        }

        return true;
    }

    private bool FirstRefillsOnly(Span<Node> nodes, Span<DrawItem> items, ReadOnlySpan<(Graphic Graphic, int Epoch)> refills, int since, int now)
    {
        if (_refillMarks.Length < nodes.Length)
        {
            _refillMarks = new int[nodes.Length];
        }

        if (!MarkRefilled(nodes, refills, since, now) || _refillMarks[0] != now || !ChildrenKept(nodes, since, now))
        {
            _refilled.Clear();
            return false;
        }

        _repeatItems.Clear();
        foreach (var i in CollectionsMarshal.AsSpan(_refilled))
        {
            ref var node = ref nodes[i];
            (node.Moved, node.Kept, node.PlacedSince, node.PlaceChildren, node.Refilled, node.Tried, node.Shifted) = (false, false, false, false, true, false, false);
            for (var c = i + 1; c < node.End; c = nodes[c].End)
            {
                ref var child = ref nodes[c];
                if (_refillMarks[c] != now)
                {
                    (child.Moved, child.Kept) = (false, true);
                    if (child.Skipped)
                    {
                        MarkQuiet(items, child, true);
                    }
                }
            }

            if (node.Graphic is not null)
            {
                _repeatItems.Add(node.FirstItem);
            }
        }

        _refilled.Clear();
        return true;
    }

    // Notes in _refilled each node the logged refills since the last pass stamped, the nodes above included; false
    // when one of them is one the pass above would place or try rather than pass as refilled.
    private bool MarkRefilled(ReadOnlySpan<Node> nodes, ReadOnlySpan<(Graphic Graphic, int Epoch)> refills, int since, int now)
    {
        var top = canvas.SceneObject;
        foreach (var (graphic, _) in refills)
        {
            for (var at = graphic.SceneObject; at is not null; at = at.Parent)
            {
                var transform = at.Transform;
                var slot = transform.DrawSlot;
                if (slot < nodes.Length && ReferenceEquals(nodes[slot].Transform, transform))
                {
                    if (_refillMarks[slot] == now)
                    {
                        break;
                    }

                    ref readonly var node = ref nodes[slot];
                    if (at.DrawnChange < since || node.Lagging || node.Skipped || node.Fresh || node.Untried || node.Version < 0)
                    {
                        return false;
                    }

                    _refillMarks[slot] = now;
                    _refilled.Add(slot);
                }

                if (ReferenceEquals(at, top))
                {
                    break;
                }
            }
        }

        return true;
    }

    // Whether every child of a noted node that is not noted itself is one the pass above would keep: unchanged since
    // the last pass, tried and placed.
    private bool ChildrenKept(ReadOnlySpan<Node> nodes, int since, int now)
    {
        foreach (var i in CollectionsMarshal.AsSpan(_refilled))
        {
            for (var c = i + 1; c < nodes[i].End; c = nodes[c].End)
            {
                ref readonly var child = ref nodes[c];
                if (_refillMarks[c] != now && (child.Untried || child.Version < 0 || child.Object.DrawnChange >= since))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    // A version no mesh has (each counts up from none), so that an item's box is found anew when next asked for.
    private const int Unboxed = -1;

    private const float MarginFloor = 0.01f;
    private const float MarginScale = 1e-4f;

    // The screen box around a local box placed by a matrix: the placed centre, and each screen axis's half extent
    // summed from the box's half extents along the matrix's rows, which is the bounds of its eight corners. The rows
    // are summed whole, each lane as one axis alone would be, so the matrix is read in place rather than copied.
    internal static Rect ScreenBox((Vector3 Min, Vector3 Max) local, in Matrix4x4 world)
    {
        var center = Vector3.Transform((local.Min + local.Max) * 0.5f, world);
        var half = (local.Max - local.Min) * 0.5f;
        var extent = (Vector4.Abs(world.X) * half.X) + (Vector4.Abs(world.Y) * half.Y) + (Vector4.Abs(world.Z) * half.Z);
        var flat = new Vector2(center.X, center.Y);
        var reach = new Vector2(extent.X, extent.Y);
        return Rect.FromMinMax(flat - reach, flat + reach);
    }

    // Unknown when the gathered box cannot tell: not gathered yet, or gathered under another turn.
    private enum Sighting
    {
        Unknown,
        Partly,
        Inside,
        Outside,
    }

    private readonly record struct State(float Alpha, bool BlocksRaycasts, int MaskDepth);

    /// <summary>A node the walk reached, with its placement and clips as last computed.</summary>
    private struct Node(SceneObject node, int parent, RectTransform? clipRect, RectTransform? maskRect, Graphic? graphic, int firstItem, State entered)
    {
        public readonly SceneObject Object = node;
        public readonly Transform Transform = node.Transform;
        public int Parent = parent;

        // The groups' and masks' state the walk entered the node with.
        public readonly State Entered = entered;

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

        // The passes that last placed the node (0 for none yet) and last changed its placement's rows other than the translation.
        public int PlacedAt;
        public int TurnedAt;
        public Rect? Clip;
        public Rect? HitClip;
        public Rect? ChildClip;
        public Rect? ChildHitClip;

        // Whether the pass placed the children, and whether it found the subtree out of sight.
        public bool PlaceChildren;
        public bool Skipped;

        // The subtree was out of sight, so the nodes below were not placed since, or it was shifted, so their boxes were not gathered.
        public bool Lagging;

        // The pass moved the still subtree as a whole.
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
        public void Carry(in Node before, int was, bool stays)
        {
            Was = was;
            Version = stays ? before.Version : -1;
            (World, PlacedAt, TurnedAt) = (before.World, before.PlacedAt, before.TurnedAt);
            (Clip, HitClip, ChildClip, ChildHitClip) = (before.Clip, before.HitClip, before.ChildClip, before.ChildHitClip);
            (Skipped, Lagging, Shifted, Fresh, Untried) = (before.Skipped, before.Lagging, before.Shifted, before.Fresh, before.Untried);
        }
    }

    /// <summary>The box around what a node's subtree draws: this frame's, the children's while they are gathered, and the one last gathered with the placement it was gathered at.</summary>
    private struct NodeBox
    {
        public Rect Box;
        public bool HasBox;
        public (Rect Box, bool HasBox) Gathering;
        public bool Gathered;
        public Rect GatheredBox;
        public bool GatheredHasBox;
        public Matrix4x4 World;
        public int MeshVersion;
        public (Vector3 Min, Vector3 Max)? MeshBounds;

        // The pass it was gathered in, and whether no node below clipped on its own then; while gathering, whether one
        // below does, and whether one below is untried.
        public int GatheredAt;
        public bool PlainBelow;
        public bool MixedBelow;
        public bool UntriedBelow;
    }
}
