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
internal sealed class RetainedDrawList(Canvas canvas)
{
    private readonly List<Node> _nodes = [];
    private readonly List<DrawItem> _items = [];
    private readonly List<int> _itemNodes = [];
    private bool _walked;
    private int _walkedVersion;
    private RenderTexture? _walkedTarget;
    private Matrix4x4 _parentWorld;

    /// <summary>The items as <see cref="Items"/> last placed them.</summary>
    public ReadOnlySpan<DrawItem> LastItems => CollectionsMarshal.AsSpan(_items);

    /// <summary>The canvas's graphics, its tree depth first, as drawn onto <paramref name="target"/> (none for the screen).</summary>
    /// <returns>The items, placed for this frame; valid until the next call.</returns>
    public ReadOnlySpan<DrawItem> Items(RenderTexture? target)
    {
        var node = canvas.SceneObject;
        var version = node.Loop.HierarchyVersion;
        var parentWorld = node.Parent?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity;
        var walk = !_walked || _walkedVersion != version || !ReferenceEquals(_walkedTarget, target);
        if (walk)
        {
            Walk(target);
            (_walked, _walkedVersion, _walkedTarget) = (true, version, target);
        }

        Place(parentWorld, everything: walk || parentWorld != _parentWorld);
        _parentWorld = parentWorld;
        return CollectionsMarshal.AsSpan(_items);
    }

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

    private void Walk(RenderTexture? target)
    {
        _nodes.Clear();
        _items.Clear();
        _itemNodes.Clear();
        var node = canvas.SceneObject;
        var (alpha, blocks) = InheritedGroupState(node.Parent);
        Visit(node, -1, target, new State(alpha, blocks, 0));
    }

    // Notes what the structure decides (which nodes, graphics, groups and masks); placement and clips come after, in Place.
    private void Visit(SceneObject node, int parent, RenderTexture? target, State state)
    {
        // A node scaled flat on an axis shows nothing of itself or its children, and nothing of it can be hit.
        if (!node.ActiveInHierarchy || Transform.IsFlat(node.Transform.LocalScale))
        {
            return;
        }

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
                    return;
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
        var index = _nodes.Count;
        _nodes.Add(new Node(node.Transform, parent, clipsChildren ? node.Transform as RectTransform : null, masks ? graphic!.RectTransform : null));
        if (graphic is not null)
        {
            var step = masks ? MaskStep.Push : MaskStep.None;
            var depth = masks ? state.MaskDepth + 1 : state.MaskDepth;
            Add(index, new DrawItem(graphic, default, state.Alpha, null, null, state.BlocksRaycasts, canvas, target, depth, step, masks && !mask!.ShowMaskGraphic));
        }

        // Cells keep many parts switched off: those are passed over here, without a call.
        var inner = masks ? state with { MaskDepth = state.MaskDepth + 1 } : state;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy)
            {
                Visit(child, index, target, inner);
            }
        }

        if (masks)
        {
            Add(index, new DrawItem(graphic!, default, state.Alpha, null, null, state.BlocksRaycasts, canvas, target, inner.MaskDepth, MaskStep.Pop, true));
        }
    }

    private void Add(int node, DrawItem item)
    {
        _items.Add(item);
        _itemNodes.Add(node);
    }

    // Parents come before their children in the list, so one pass in order places every node that moved.
    private void Place(in Matrix4x4 parentWorld, bool everything)
    {
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        var anyMoved = false;
        for (var i = 0; i < nodes.Length; i++)
        {
            ref var node = ref nodes[i];
            var transform = node.Transform;
            var parent = node.Parent;
            node.Moved = (parent < 0 ? everything : nodes[parent].Moved) || transform.Version != node.Version;
            if (!node.Moved)
            {
                continue;
            }

            anyMoved = true;
            node.Version = transform.Version;
            Rect? clip = null;
            Rect? hitClip = null;
            if (parent < 0)
            {
                node.World = transform.LocalMatrix * parentWorld;
            }
            else
            {
                ref readonly var above = ref nodes[parent];
                node.World = transform.LocalMatrix * above.World;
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

        if (!anyMoved)
        {
            return;
        }

        var items = CollectionsMarshal.AsSpan(_items);
        var itemNodes = CollectionsMarshal.AsSpan(_itemNodes);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var node = ref nodes[itemNodes[i]];
            if (node.Moved)
            {
                // Only the placement is written: the item's references stay, so no copy of the whole item is made.
                ref var item = ref items[i];
                item.World = node.World;
                item.Clip = node.Clip;
                item.HitClip = node.HitClip;
            }
        }
    }

    private readonly record struct State(float Alpha, bool BlocksRaycasts, int MaskDepth);

    /// <summary>A node the walk reached, with its placement and clips as last computed.</summary>
    private struct Node(Transform transform, int parent, RectTransform? clipRect, RectTransform? maskRect)
    {
        public readonly Transform Transform = transform;
        public readonly int Parent = parent;

        // The rectangle a rect mask clips to, and the rectangle of a mask's graphic that bounds hits below it.
        public readonly RectTransform? ClipRect = clipRect;
        public readonly RectTransform? MaskRect = maskRect;
        public int Version;
        public bool Moved;
        public Matrix4x4 World;
        public Rect? Clip;
        public Rect? HitClip;
        public Rect? ChildClip;
        public Rect? ChildHitClip;
    }
}
