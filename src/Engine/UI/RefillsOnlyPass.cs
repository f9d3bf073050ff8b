using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// A canvas's pass in which nothing under it changed but meshes refilling (its placement stamp tells): it reaches, node
/// by node, the objects the refills stamped, found from the loop's <see cref="RefillLog"/> by walking up from each
/// graphic rather than down from the top, and passes over their children as kept.
/// </summary>
/// <remarks>What is found is checked against the stamps and flags, so that the nodes reached are the ones the full
/// placement would reach, each left as it would leave it, or the full placement runs instead. A pass straight after
/// one that went to the same graphics leaves every node as it is: only their boxes change.</remarks>
internal sealed class RefillsOnlyPass(Canvas canvas)
{
    private readonly List<int> _marked = [];
    private int[] _marks = [];
    private readonly List<Graphic> _repeatGraphics = [];
    private readonly List<int> _repeatItems = [];
    private CanvasSystem? _system;

    /// <summary>Whether the last pass went straight to the graphics that refilled.</summary>
    public bool Last { get; private set; }

    /// <summary>Runs the pass when the placement may <paramref name="keep"/> what it placed and nothing but refills changed since the pass <paramref name="since"/>.</summary>
    /// <returns>Whether it ran; if not, the full placement is to run.</returns>
    public bool Run(Span<DrawNode> nodes, Span<DrawItem> items, bool keep, int since, int now)
    {
        Last = keep && TryRun(nodes, items, since, now);

        // Only a pass straight after one that went to the refills compares with them: held longer, they would keep
        // the objects of a screen closed since alive.
        if (!Last)
        {
            _repeatGraphics.Clear();
        }

        return Last;
    }

    private bool TryRun(Span<DrawNode> nodes, Span<DrawItem> items, int since, int now)
    {
        var top = canvas.SceneObject;
        var log = (_system ??= CanvasSystem.Of(top.Loop)).Refills;
        if (nodes.IsEmpty || !ReferenceEquals(nodes[0].Object, top) || top.PlacedChange >= since || top.DrawnChange < since
            || nodes[0].Transform.Version != nodes[0].Version || since < log.CompleteFrom)
        {
            return false;
        }

        var refills = log.Since(since);
        if (!(Last && SameRefills(refills)))
        {
            if (!First(nodes, items, refills, since, now))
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
            PlacementMath.Rebox(ref item, item.Graphic.Mesh);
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

    // Each node reached keeps its placement and gathers no box; its children not reached are kept as they are.
    private bool First(Span<DrawNode> nodes, Span<DrawItem> items, ReadOnlySpan<(Graphic Graphic, int Epoch)> refills, int since, int now)
    {
        if (_marks.Length < nodes.Length)
        {
            _marks = new int[nodes.Length];
        }

        if (!Mark(nodes, refills, since, now) || _marks[0] != now || !ChildrenKept(nodes, since, now))
        {
            _marked.Clear();
            return false;
        }

        _repeatItems.Clear();
        foreach (var i in CollectionsMarshal.AsSpan(_marked))
        {
            ref var node = ref nodes[i];
            (node.Moved, node.Kept, node.PlacedSince, node.PlaceChildren, node.Refilled, node.Tried, node.Shifted) = (false, false, false, false, true, false, false);
            for (var c = i + 1; c < node.End; c = nodes[c].End)
            {
                ref var child = ref nodes[c];
                if (_marks[c] != now)
                {
                    (child.Moved, child.Kept) = (false, true);
                    if (child.Skipped)
                    {
                        SubtreeCulling.MarkQuiet(items, child, true);
                    }
                }
            }

            if (node.Graphic is not null)
            {
                _repeatItems.Add(node.FirstItem);
            }
        }

        _marked.Clear();
        return true;
    }

    // Notes each node the logged refills since the last pass stamped, the nodes above included; false when one of
    // them is one the full placement would place or try rather than pass as refilled.
    private bool Mark(ReadOnlySpan<DrawNode> nodes, ReadOnlySpan<(Graphic Graphic, int Epoch)> refills, int since, int now)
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
                    if (_marks[slot] == now)
                    {
                        break;
                    }

                    ref readonly var node = ref nodes[slot];
                    if (at.DrawnChange < since || node.Lagging || node.Skipped || node.Fresh || node.Untried || node.Version < 0)
                    {
                        return false;
                    }

                    _marks[slot] = now;
                    _marked.Add(slot);
                }

                if (ReferenceEquals(at, top))
                {
                    break;
                }
            }
        }

        return true;
    }

    // Whether every child of a noted node that is not noted itself is one the full placement would keep: unchanged
    // since the last pass, tried and placed.
    private bool ChildrenKept(ReadOnlySpan<DrawNode> nodes, int since, int now)
    {
        foreach (var i in CollectionsMarshal.AsSpan(_marked))
        {
            for (var c = i + 1; c < nodes[i].End; c = nodes[c].End)
            {
                ref readonly var child = ref nodes[c];
                if (_marks[c] != now && (child.Untried || child.Version < 0 || child.Object.DrawnChange >= since))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
