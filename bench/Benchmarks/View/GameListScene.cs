/*
 * Builds the scene in order: host, canvas, then a list kept inactive until its scroll rectangle
 * and view are attached, and last a parentless cell template. The caller owns the returned host
 * and must dispose it.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Tolvane.Extends;

namespace Benchmarks.View;

/// <summary>A headless 1000 x 1000 screen holding one list view over a drag-aware scroll rectangle, and an inactive cell template.</summary>
internal static class GameListScene
{
    public static (HeadlessHost Host, TView View, RectTransform Content, SceneObject Template) Build<TView>(bool vertical)
        where TView : Component, new()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1000, ScreenHeight = 1000 });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        host.StepFrame();
        var list = new SceneObject("List", canvas);
        list.SetActive(false);
        var rect = list.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // Pins the list's starting edge, top centre when vertical and left middle otherwise; the
        // content shares this pivot, so a size change extends it away from that edge.
        rect.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        var content = new SceneObject("Content", list).AddComponent<RectTransform>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.One;
        content.Pivot = rect.Pivot;
        var scroll = list.AddComponent<OperationScrollRect>();
        scroll.Content = content;
        // With no inertia and no edge limits, the content stays where a caller puts it between
        // frames.
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        var view = list.AddComponent<TView>();
        // Waking the list only now lets its components start with the content already assigned.
        list.SetActive(true);
        var template = new SceneObject("Cell");
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        return (host, view, content, template);
    }
}
