using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Benchmarks.UiKit;

/// <summary>Headless screens holding one list over the whole canvas.</summary>
internal static class ListScene
{
    /// <summary>A screen of <paramref name="width"/> x <paramref name="height"/> with an inactive object stretched over its canvas, to be made a list.</summary>
    /// <remarks>With <paramref name="host"/> the list goes on that host's screen instead of a new one.</remarks>
    public static (HeadlessHost Host, SceneObject List, RectTransform Rect) Inactive(string name, int width, int height, Vector2 pivot, HeadlessHost? host = null)
    {
        host ??= new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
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
        return (host, list, rect);
    }

    /// <summary>
    /// One <typeparamref name="TView"/> over a <typeparamref name="TScroll"/> without inertia, set up by
    /// <paramref name="configure"/> before it becomes active, and an inactive cell template; on <paramref name="host"/>'s
    /// screen when given.
    /// </summary>
    public static (HeadlessHost Host, TView View, RectTransform Content, SceneObject Template) Build<TView, TScroll>(
        int width, int height, bool vertical, Action<TView>? configure = null, HeadlessHost? host = null)
        where TView : Component, new()
        where TScroll : ScrollRect, new()
    {
        (host, var list, var rect) = Inactive("List", width, height, vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f), host);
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
