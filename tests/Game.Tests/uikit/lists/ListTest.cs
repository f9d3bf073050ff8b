using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.UiKit.Lists;

/// <summary>
/// A 1200x1200 screen holding a scroll rectangle of kind <typeparamref name="TScroll"/> whose 1000-long viewport spans 100 to 1100 on
/// its axis (pivot on its head edge) with a stretched content, a recycled view <typeparamref name="TView"/> beside it and a cell
/// template; every update-cell event is logged.
/// </summary>
public abstract class ListTest<TView, TScroll> : UiKitTest
    where TView : Component, new()
    where TScroll : ScrollRect, new()
{
    protected ListTest(bool vertical = true)
        : base(1200, 1200)
    {
        ListObject = new SceneObject("List", Canvas);
        ListObject.SetActive(false);
        var rect = ListObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        rect.SizeDelta = vertical ? new Vector2(400, 1000) : new Vector2(1000, 400);
        rect.AnchoredPosition = vertical ? new Vector2(200, 1100) : new Vector2(100, 600);
        ListObject.AddComponent<Image>();
        var contentObject = new SceneObject("Content", ListObject);
        Content = contentObject.AddComponent<RectTransform>();
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = Vector2.One;
        Content.Pivot = rect.Pivot;
        Content.SizeDelta = Vector2.Zero;
        Scroll = ListObject.AddComponent<TScroll>();
        Scroll.Content = Content;
        Scroll.Inertia = false;
        View = ListObject.AddComponent<TView>();

        Template = new SceneObject("Cell");
        Template.SetActive(false);
        Template.AddComponent<RectTransform>();
    }

    protected SceneObject ListObject { get; }

    protected RectTransform Content { get; }

    protected TScroll Scroll { get; }

    protected TView View { get; }

    protected SceneObject Template { get; }

    /// <summary>The update-cell events as (cell, index).</summary>
    protected List<(SceneObject Cell, int Index)> Events { get; } = [];

    /// <summary>Drags a pointer by <paramref name="by"/> past the drag threshold and holds it there for a frame.</summary>
    protected void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        var threshold = Vector2.Normalize(by) * 20f;
        Down(from);
        Move(from + threshold);
        Move(from + threshold + by);
        if (release)
        {
            Up(from + threshold + by);
        }
    }

    protected void Show() => ListObject.SetActive(true);

    /// <summary>How far the content's top edge lies above the viewport's, measured on the screen whatever the pivots.</summary>
    protected float ContentTopAboveViewportTop()
    {
        Span<Vector3> content = stackalloc Vector3[4];
        Span<Vector3> viewport = stackalloc Vector3[4];
        Content.GetWorldCorners(content);
        ListObject.GetComponent<RectTransform>()!.GetWorldCorners(viewport);
        var up = viewport[1].Y > viewport[0].Y ? 1f : -1f;
        return (content[1].Y - viewport[1].Y) * up;
    }
}
