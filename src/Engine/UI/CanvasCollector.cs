using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Walks the canvases in drawing order and lists their graphics with the state groups and masks give them.</summary>
internal static class CanvasCollector
{
    /// <summary>Appends the graphics of a canvas that draws on its own, its tree depth first.</summary>
    public static void Collect(Canvas canvas, RenderTexture? target, List<DrawItem> into)
    {
        var node = canvas.SceneObject;
        var (alpha, blocks) = InheritedGroupState(node.Parent);
        var parentWorld = node.Parent?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity;
        Visit(node, canvas, target, parentWorld, new State(alpha, blocks, null, null, 0), into);
    }

    private static void Visit(SceneObject node, Canvas unit, RenderTexture? target, in Matrix4x4 parentWorld, State state, List<DrawItem> into)
    {
        // A node scaled flat on an axis shows nothing of itself or its children, and nothing of it can be hit.
        if (!node.ActiveInHierarchy || node.Transform.LocalScale is { X: 0f } or { Y: 0f })
        {
            return;
        }

        Graphic? graphic = null;
        Mask? mask = null;
        var clipsChildren = false;
        foreach (var component in node.Components)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            switch (component)
            {
                case Canvas nested when nested != unit && nested.OverrideSorting:
                    return;
                case CanvasGroup group:
                    state = group.IgnoreParentGroups
                        ? state with { Alpha = group.Alpha, BlocksRaycasts = group.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * group.Alpha, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
                    break;
                case Graphic found:
                    graphic ??= found;
                    break;
                case Mask found:
                    mask = found;
                    break;
                case RectMask:
                    clipsChildren = true;
                    break;
            }
        }

        var world = node.Transform.LocalMatrix * parentWorld;
        if (clipsChildren && node.Transform is RectTransform clipRect)
        {
            var bounds = ScreenBounds(clipRect.Rect, world);
            state = state with { Clip = Intersect(state.Clip, bounds), HitClip = Intersect(state.HitClip, bounds) };
        }

        var masks = mask is not null && graphic is not null;
        if (graphic is not null)
        {
            var step = masks ? MaskStep.Push : MaskStep.None;
            var depth = masks ? state.MaskDepth + 1 : state.MaskDepth;
            into.Add(new DrawItem(graphic, world, state.Alpha, state.Clip, state.HitClip, state.BlocksRaycasts, unit, target, depth, step, masks && !mask!.ShowMaskGraphic));
        }

        var outer = state;
        if (masks)
        {
            // The stencil cuts the exact shape (an inverted material shows what lies outside it); raycasts stop at the bounding box.
            state = state with { HitClip = Intersect(state.HitClip, ScreenBounds(graphic!.RectTransform.Rect, world)), MaskDepth = state.MaskDepth + 1 };
        }

        foreach (var child in node.Children)
        {
            Visit(child, unit, target, world, state, into);
        }

        if (masks)
        {
            into.Add(new DrawItem(graphic!, world, outer.Alpha, outer.Clip, outer.HitClip, outer.BlocksRaycasts, unit, target, state.MaskDepth, MaskStep.Pop, true));
        }
    }

    /// <summary>The screen bounding box of a local rectangle.</summary>
    public static Rect ScreenBounds(Rect local, in Matrix4x4 world)
    {
        var a = Vector2.Transform(local.Min, world);
        var b = Vector2.Transform(new Vector2(local.X, local.YMax), world);
        var c = Vector2.Transform(local.Max, world);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), world);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The overlap of a clip (or no clip) with a rectangle; empty, not negative, when they do not meet.</summary>
    public static Rect Intersect(Rect? current, Rect next)
    {
        if (current is not { } clip)
        {
            return next;
        }

        var min = Vector2.Max(clip.Min, next.Min);
        var max = Vector2.Max(min, Vector2.Min(clip.Max, next.Max));
        return Rect.FromMinMax(min, max);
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

    private readonly record struct State(float Alpha, bool BlocksRaycasts, Rect? Clip, Rect? HitClip, int MaskDepth);
}
