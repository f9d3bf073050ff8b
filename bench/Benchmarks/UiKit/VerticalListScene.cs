/*
 * Builds the scene from the outside in, from host and canvas to the list with its content and
 * scrolling, then a separate cell template, and leaves the cell count, the filling and the host's
 * disposal to the caller.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;

namespace Benchmarks.UiKit;

/// <summary>A headless screen 400 wide holding a vertical list of 100-long cells over the whole canvas, and an inactive cell template.</summary>
internal static class VerticalListScene
{
    public static (HeadlessHost Host, ListViewVertical View, RectTransform Content, SceneObject Template) Build(int screenHeight)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 400, ScreenHeight = screenHeight });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        host.StepFrame();
        var list = new SceneObject("List", canvas);
        // Inactive while it is put together, so its components first become active with the
        // content, scroll settings and cell size already in place.
        list.SetActive(false);
        var rect = list.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        // With the anchors at opposite corners, a zero delta makes the list exactly its parent's
        // size: a 960-high canvas shows 9.6 cells.
        rect.SizeDelta = Vector2.Zero;
        var content = new SceneObject("Content", list).AddComponent<RectTransform>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Inertia = false;
        // Unrestricted and without inertia, the content stays where a caller puts it, neither
        // pulled back to its bounds nor drifting on.
        scroll.MovementType = MovementType.Unrestricted;
        var view = list.AddComponent<ListViewVertical>();
        view.CellSize = 100;
        list.SetActive(true);
        var template = new SceneObject("Cell");
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        return (host, view, content, template);
    }
}
