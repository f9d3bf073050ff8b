using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// Gives the nodes and items a canvas keeps below the canvas groups that changed since its last pass (found from the
/// loop's <see cref="GroupChangeLog"/>) the alpha and raycast blocking the groups give them now, as a walk would: a
/// fade is a new tint of the kept vertices, not a change of what the canvas holds.
/// </summary>
/// <remarks>What an item draws with its alpha, at 0 nothing, and whether it blocks hits are read from the item in each
/// frame, so nothing else of the canvas's drawing has to learn of the change.</remarks>
internal sealed class GroupChangePass(Canvas canvas)
{
    // The state below each node of the subtree being taken anew, by its index from the subtree's top.
    private WalkState[] _below = [];
    private CanvasSystem? _system;

    /// <summary>Brings the kept <paramref name="nodes"/> and <paramref name="items"/> up to the groups' changes since the pass <paramref name="since"/>.</summary>
    public void Run(Span<DrawNode> nodes, Span<DrawItem> items, int since)
    {
        var top = canvas.SceneObject;
        var log = (_system ??= CanvasSystem.Of(top.Loop)).Groups;
        if (nodes.IsEmpty || !ReferenceEquals(nodes[0].Object, top))
        {
            return;
        }

        if (!log.HoldsSince(since))
        {
            Renew(nodes, items, 0, Inherited(nodes[0]));
            return;
        }

        foreach (var (group, _) in log.Since(since))
        {
            if (group.SceneObject is not { } at)
            {
                continue;
            }

            var transform = at.Transform;
            var slot = transform.DrawSlot;
            if (slot < nodes.Length && ReferenceEquals(nodes[slot].Transform, transform))
            {
                Renew(nodes, items, slot, nodes[slot].Entered);
            }
            else if (Above(at, top))
            {
                Renew(nodes, items, 0, Inherited(nodes[0]));
            }
        }
    }

    private static bool Above(SceneObject node, SceneObject top)
    {
        for (var at = top.Parent; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, node))
            {
                return true;
            }
        }

        return false;
    }

    private WalkState Inherited(in DrawNode top)
    {
        var (alpha, blocks) = DrawWalk.InheritedGroupState(canvas.SceneObject.Parent);
        return top.Entered with { Alpha = alpha, BlocksRaycasts = blocks };
    }

    // The subtree from the node at its index on, entered with the state given: each node's groups applied in the
    // walk's order, its graphic's item (and its mask's pop) given the state below them.
    [SkipLocalsInit]
    private void Renew(Span<DrawNode> nodes, Span<DrawItem> items, int from, WalkState entered)
    {
        var end = nodes[from].End;
        if (_below.Length < end - from)
        {
            _below = new WalkState[Math.Max(end - from, _below.Length * 2)];
        }

        for (var i = from; i < end; i++)
        {
            ref var node = ref nodes[i];
            var above = i == from ? entered : _below[node.Parent - from];
            node.Entered = node.Entered with { Alpha = above.Alpha, BlocksRaycasts = above.BlocksRaycasts };
            var state = above;
            foreach (var component in node.Object.Components)
            {
                if (component.DrawRole == DrawRole.Group && component.IsActiveAndEnabled)
                {
                    state = state.Under(Unsafe.As<CanvasGroup>(component));
                }
            }

            _below[i - from] = state;
            if (node.Graphic is not null)
            {
                Tint(ref items[node.FirstItem], state);
                if (node.MaskRect is not null)
                {
                    Tint(ref items[node.EndItem - 1], state);
                }
            }
        }
    }

    private static void Tint(ref DrawItem item, WalkState state) => (item.Alpha, item.BlocksRaycasts) = (state.Alpha, state.BlocksRaycasts);
}
