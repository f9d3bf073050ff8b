using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// The nodes, their boxes and the items of a canvas's kept list, in drawing order; each walk is written over the one
/// before.
/// </summary>
/// <remarks>Most nodes and items of a walk after a hierarchy change stand at the indices they had (all but those after
/// a subtree that changed its size), so what stands is neither copied nor cleared: a node or item noted at the index it
/// had takes its own slot, and any other write first sets aside what the walk before held there (stamped with the
/// walk), so that each node can still take what it kept.</remarks>
internal sealed class DrawSlots
{
    private readonly List<DrawNode> _nodes = [];
    private readonly List<DrawNodeBox> _boxes = [];
    private readonly List<DrawItem> _items = [];

    // How many nodes and items the walk before held, and the walk's stamp on what it set aside.
    private int _oldCount;
    private int _oldItems;
    private int _walks;
    private DrawNode[] _aside = [];
    private DrawNodeBox[] _boxesAside = [];
    private int[] _asideAt = [];
    private DrawItem[] _itemsAside = [];
    private int[] _itemAsideAt = [];
    private readonly List<(int From, int To)> _asideRanges = [];
    private readonly List<(int From, int To)> _itemAsideRanges = [];

    /// <summary>The nodes, parents before their children; while a walk runs, those noted so far and the walk before's after them.</summary>
    public Span<DrawNode> Nodes => CollectionsMarshal.AsSpan(_nodes);

    /// <summary>The box of each node, at the node's index.</summary>
    public Span<DrawNodeBox> Boxes => CollectionsMarshal.AsSpan(_boxes);

    /// <summary>The items, in drawing order.</summary>
    public Span<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>How many nodes the running walk noted so far.</summary>
    public int NodeCount { get; private set; }

    /// <summary>How many items the running walk noted so far.</summary>
    public int ItemCount { get; private set; }

    /// <summary>Starts a walk over the one before, or, unless <paramref name="carried"/>, over none.</summary>
    public void Begin(bool carried)
    {
        if (!carried)
        {
            _nodes.Clear();
            _boxes.Clear();
            _items.Clear();
        }

        (_oldCount, _oldItems, NodeCount, ItemCount) = (_nodes.Count, _items.Count, 0, 0);
        _walks++;
        if (_asideAt.Length < _oldCount)
        {
            (_aside, _boxesAside, _asideAt) = (new DrawNode[_nodes.Capacity], new DrawNodeBox[_nodes.Capacity], new int[_nodes.Capacity]);
        }

        if (_itemAsideAt.Length < _oldItems)
        {
            (_itemsAside, _itemAsideAt) = (new DrawItem[_items.Capacity], new int[_items.Capacity]);
        }
    }

    /// <summary>Ends the walk: the list holds what it noted.</summary>
    public void End()
    {
        CollectionsMarshal.SetCount(_nodes, NodeCount);
        CollectionsMarshal.SetCount(_boxes, NodeCount);
        CollectionsMarshal.SetCount(_items, ItemCount);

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

    /// <summary>The node the walk before held at <paramref name="was"/>.</summary>
    /// <remarks>Set aside if another write landed there; otherwise still in its slot, or taken over by the new walk's
    /// own node from that slot, which holds the same transform and first item. So with boxes and items.</remarks>
    public ref DrawNode OldNode(int was) =>
        ref _asideAt[was] == _walks ? ref _aside[was] : ref CollectionsMarshal.AsSpan(_nodes)[was];

    /// <summary>The box the walk before held at <paramref name="was"/>.</summary>
    public ref DrawNodeBox OldBox(int was) =>
        ref _asideAt[was] == _walks ? ref _boxesAside[was] : ref CollectionsMarshal.AsSpan(_boxes)[was];

    /// <summary>The node of the walk before that held the transform, or -1: another canvas's walk may have noted it since.</summary>
    public int Before(Transform transform)
    {
        var slot = transform.DrawSlot;
        return slot < _oldCount && ReferenceEquals(OldNode(slot).Transform, transform) ? slot : -1;
    }

    /// <summary>Notes the node next; unless it takes its <paramref name="own"/> slot, what stood there is set aside and its box starts empty.</summary>
    /// <returns>Its index.</returns>
    public int Note(in DrawNode node, bool own)
    {
        var index = NodeCount;
        if (index < _nodes.Count)
        {
            if (!own)
            {
                SetAside(index, index + 1);
                CollectionsMarshal.AsSpan(_boxes)[index] = default;
            }

            CollectionsMarshal.AsSpan(_nodes)[index] = node;
        }
        else
        {
            _nodes.Add(node);
            _boxes.Add(default);
        }

        NodeCount++;
        node.Transform.DrawSlot = index;
        return index;
    }

    /// <summary>Notes the item next, which keeps where it was placed and found from the item of the walk before at <paramref name="was"/>, if any; the walk's own fields (groups, masks, order) are its.</summary>
    public void AddItem(DrawItem item, int was)
    {
        if (was >= 0)
        {
            ref readonly var before = ref OldItem(was);
            item.World = before.World;
            item.Clip = before.Clip;
            item.HitClip = before.HitClip;
            (item.BoxCentre, item.BoxReach) = (before.BoxCentre, before.BoxReach);
            item.MeshVersion = before.MeshVersion;
            item.OutOfSight = before.OutOfSight;
        }

        var at = ItemCount++;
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

    /// <summary>Notes next the <paramref name="count"/> nodes of the walk before from <paramref name="was"/> on and their <paramref name="items"/> items from <paramref name="firstItem"/> on, as they were.</summary>
    /// <remarks>A run where it stood (most of them) stays in its slots; one that moved is copied range by range: a node is too large to copy one by one.</remarks>
    public void Take(int was, int count, int firstItem, int items)
    {
        var (at, itemAt) = (NodeCount, ItemCount);
        if (at != was || itemAt != firstItem)
        {
            MoveNodes(at, was, count);
        }

        if (itemAt != firstItem)
        {
            MoveItems(itemAt, firstItem, items);
        }

        (NodeCount, ItemCount) = (at + count, itemAt + items);
    }

    /// <summary>Whether the child noted at <paramref name="at"/> stands where it stood before, by as many nodes and items as its parent moved.</summary>
    public bool Stands(int at, int shift, int itemShift)
    {
        ref readonly var child = ref CollectionsMarshal.AsSpan(_nodes)[at];
        return child.Was == at - shift && OldNode(child.Was).FirstItem == child.FirstItem - itemShift;
    }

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
}
