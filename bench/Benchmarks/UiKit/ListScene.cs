using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Benchmarks.UiKit;

/// <summary>Headless screens holding one list over the whole canvas.</summary>
internal static class ListScene
{
    /// <summary>A screen of <paramref name="width"/> x <paramref name="height"/> with an inactive object stretched over its canvas, to be made a list.</summary>
    public static (HeadlessHost Host, SceneObject List, RectTransform Rect) Inactive(string name, int width, int height, Vector2 pivot)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        var (list, rect) = Inactive(host, name, pivot);
        return (host, list, rect);
    }

    /// <summary>The same on the screen of a host that runs already, as a bench with master data has one.</summary>
    public static (SceneObject List, RectTransform Rect) Inactive(HeadlessHost host, string name, Vector2 pivot)
    {
        ArgumentNullException.ThrowIfNull(host);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        host.StepFrame();
        var list = new SceneObject(name, canvas);
        list.SetActive(false);
        var rect = list.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = pivot;
        rect.SizeDelta = Vector2.Zero;

        // A new transform keeps its object's place, the canvas's corner, whatever its pivot: the list is moved over
        // the canvas it stretches across, so what it shows lies on the screen.
        rect.AnchoredPosition = Vector2.Zero;
        return (list, rect);
    }

    /// <summary>
    /// One <typeparamref name="TView"/> over a <typeparamref name="TScroll"/> without inertia, set up by
    /// <paramref name="configure"/> before it becomes active, and an inactive cell template.
    /// </summary>
    public static (HeadlessHost Host, TView View, RectTransform Content, SceneObject Template) Build<TView, TScroll>(
        int width, int height, bool vertical, Action<TView>? configure = null)
        where TView : Component, new()
        where TScroll : ScrollRect, new() =>
        Build<TView, TScroll>(new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height }), vertical, configure);

    /// <summary>The same on the screen of a host that runs already.</summary>
    public static (HeadlessHost Host, TView View, RectTransform Content, SceneObject Template) Build<TView, TScroll>(
        HeadlessHost host, bool vertical, Action<TView>? configure = null)
        where TView : Component, new()
        where TScroll : ScrollRect, new()
    {
        var (list, rect) = Inactive(host, "List", vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f));
        var content = new SceneObject("Content", list).AddComponent<RectTransform>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.One;
        content.Pivot = rect.Pivot;
        var scroll = list.AddComponent<TScroll>();
        scroll.Content = content;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        var view = list.AddComponent<TView>();
        configure?.Invoke(view);
        list.SetActive(true);
        var template = new SceneObject("Cell");
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        return (host, view, content, template);
    }
}
