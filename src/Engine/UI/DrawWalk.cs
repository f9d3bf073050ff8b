using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Walks a canvas's tree into its <see cref="DrawSlots"/> after a hierarchy change: which nodes, graphics, groups and
/// masks there are, in drawing order; placement and clips come after, in <see cref="DrawPlacement"/>.
/// </summary>
/// <remarks>Each transform's node of the walk before is found again: a node under the same parent with the same clips
/// keeps its placement and its items theirs, so only what changed is placed in full (a row moved between siblings or to
/// another parent, and what lies below it); a subtree whose nodes and items all stand as they did keeps its box too,
/// so it can still be passed over out of sight. A subtree under the same parent in which nothing changed since the last
/// pass but what its meshes draw (its top's placement stamp tells) is taken from the walk before as it was, without a
/// visit: a refill changes none of the nodes, items, groups or masks a visit notes.</remarks>
internal sealed class DrawWalk(Canvas canvas, DrawSlots slots)
{
    private int _pops;
    private int _since;

    /// <summary>Whether any item of the last walk pushes a mask's shape onto the stencil.</summary>
    public bool PushesMask { get; private set; }

    /// <summary>Walks the canvas for drawing onto <paramref name="target"/>, over the walk before when <paramref name="carried"/>; subtrees whose placement stamps are older than the pass <paramref name="since"/> can be taken whole.</summary>
    public void Run(RenderTexture? target, bool carried, int since)
    {
        slots.Begin(carried);
        (_pops, _since) = (0, since);
        var node = canvas.SceneObject;
        var (alpha, blocks) = InheritedGroupState(node.Parent);
        Visit(node, -1, target, new WalkState(alpha, blocks, 0));
        PushesMask = _pops > 0;
        slots.End();
    }

    /// <summary>The alpha and raycast blocking the groups on and above <paramref name="from"/> give what lies below it.</summary>
    internal static (float Alpha, bool BlocksRaycasts) InheritedGroupState(SceneObject? from)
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

    // Tells whether the subtree's nodes and items stand as they did in the walk before (a subtree left out stands as
    // it did: the counts tell whether it was there).
    private bool Visit(SceneObject node, int parent, RenderTexture? target, WalkState state)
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
                    state = state.Under(Unsafe.As<CanvasGroup>(component));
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
        var pops = _pops;
        var transform = node.Transform;
        var firstItem = slots.ItemCount;
        var was = slots.Before(transform);

        // A copy, as the node may be written over it. Written into its own slot, the node keeps its box there until
        // it is known to stand.
        var before = was < 0 ? default : slots.OldNode(was);
        var own = was == slots.NodeCount && before.FirstItem == firstItem;
        var index = slots.Note(new DrawNode(node, parent, clipsChildren ? transform as RectTransform : null, masks ? graphic!.RectTransform : null, graphic, firstItem, entered), own);
        var kept = false;
        if (was >= 0)
        {
            // Under another parent, with other clips or with new items, the node is placed in full; its turn still tells its children whether theirs stayed.
            var nodes = slots.Nodes;
            ref var entry = ref nodes[index];
            kept = ReferenceEquals(before.Graphic, graphic) && ReferenceEquals(before.MaskRect, entry.MaskRect);
            var stays = kept && (parent < 0 ? before.Parent < 0 : nodes[parent].Was == before.Parent) && ReferenceEquals(before.ClipRect, entry.ClipRect);
            entry.Carry(before, was, stays);
        }

        if (graphic is not null)
        {
            var step = masks ? MaskStep.Push : MaskStep.None;
            var depth = masks ? state.MaskDepth + 1 : state.MaskDepth;
            slots.AddItem(new DrawItem(graphic, default, state.Alpha, null, null, state.BlocksRaycasts, canvas, target, depth, step, masks && !mask!.ShowMaskGraphic), kept ? before.FirstItem : -1);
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
                var at = slots.NodeCount;
                var taken = was >= 0 && child.PlacedChange < _since && Take(child.Transform, index, was, inner);
                stands = (taken || Visit(child, index, target, inner)) && stands && (at == slots.NodeCount || slots.Stands(at, shift, itemShift));
            }
        }

        if (masks)
        {
            slots.AddItem(new DrawItem(graphic!, default, state.Alpha, null, null, state.BlocksRaycasts, canvas, target, inner.MaskDepth, MaskStep.Pop, true), kept ? before.EndItem - 1 : -1);
            _pops++;
        }

        ref var closed = ref slots.Nodes[index];
        closed.End = slots.NodeCount;
        closed.EndItem = slots.ItemCount;
        closed.Drawn = slots.ItemCount - closed.FirstItem - (_pops - pops);
        stands = stands && closed.End - index == before.End - was && closed.EndItem - closed.FirstItem == before.EndItem - before.FirstItem;
        if (own != stands)
        {
            slots.Boxes[index] = stands ? slots.OldBox(was) : default;
        }

        return stands;
    }

    // Takes the subtree of the transform as the walk before left it, when it stood under the same parent (noted there
    // at the index) and entered with the same groups and masks; its offsets are fixed up in place, and its quiet marks
    // go, as a walk's new items have none.
    private bool Take(Transform transform, int parent, int parentWas, WalkState state)
    {
        var was = slots.Before(transform);
        if (was < 0)
        {
            return false;
        }

        ref readonly var top = ref slots.OldNode(was);
        if (top.Parent != parentWas || top.Entered != state)
        {
            return false;
        }

        var (at, itemAt) = (slots.NodeCount, slots.ItemCount);
        var (count, firstItem, items) = (top.End - was, top.FirstItem, top.EndItem - top.FirstItem);
        var (shift, itemShift) = (at - was, itemAt - firstItem);
        _pops += items - top.Drawn;
        slots.Take(was, count, firstItem, items);
        var nodes = slots.Nodes.Slice(at, count);
        for (var k = 0; k < nodes.Length; k++)
        {
            ref var node = ref nodes[k];
            node.Rebase(was + k, k == 0 ? parent : node.Parent + shift, shift, itemShift);
            node.Transform.DrawSlot = at + k;
        }

        foreach (ref var item in slots.Items.Slice(itemAt, items))
        {
            (item.QuietEnd, item.QuietDrawn) = (0, 0);
        }

        return true;
    }
}
