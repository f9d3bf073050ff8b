using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Variable;

/// <summary>
/// A scroll rectangle whose viewport is <c>viewLength</c> long on the list's axis (400 across), with a content stretched over it
/// and its pivot on the front edge, and the list <typeparamref name="TView"/> beside it. Update-cell events are logged as
/// (instance, index) and errors are collected.
/// </summary>
public abstract class VariableListTest<TView> : UiKitTest
    where TView : VariableListBase, new()
{
    private readonly List<SceneObject> _templates = [];

    protected VariableListTest(float viewLength, bool vertical = true)
        : base(1200, 1200)
    {
        Vertical = vertical;
        var listObject = new SceneObject("List", Canvas);
        var rect = listObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        rect.SizeDelta = vertical ? new Vector2(400, viewLength) : new Vector2(viewLength, 400);
        rect.AnchoredPosition = new Vector2(100, 1100);
        var contentObject = new SceneObject("Content", listObject);
        Content = contentObject.AddComponent<RectTransform>();
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = Vector2.One;
        Content.Pivot = rect.Pivot;
        Content.SizeDelta = Vector2.Zero;
        Scroll = listObject.AddComponent<ScrollRect>();
        Scroll.Content = Content;
        Scroll.Inertia = false;
        List = listObject.AddComponent<TView>();
        List.AddUpdateCellEvent(cell => Events.Add((cell, cell.Index)));

        // The loop's application state ends with the host, and the handler with it.
        Application.LogMessageReceived += OnLog;

        // The rectangles take their places in a frame, before which the scroll rectangle sees the content astray.
        Frame();
        Content.AnchoredPosition = Vector2.Zero;
        Frame();
    }

    protected bool Vertical { get; }

    protected RectTransform Content { get; }

    protected ScrollRect Scroll { get; }

    protected TView List { get; }

    protected List<(VariableListCell Cell, int Index)> Events { get; } = [];

    protected List<string> Errors { get; } = [];

    /// <summary>A hidden template with its editor values.</summary>
    protected VariableListCell Template(float size, float front = 0, float back = 0, bool variable = false)
    {
        var template = new SceneObject($"Template{_templates.Count}");
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        var cell = template.AddComponent<VariableListCell>();
        cell.Setup(size, front, back, variable);
        _templates.Add(template);
        return cell;
    }

    /// <summary>Moves the content so that its front edge lies <paramref name="by"/> past the viewport's.</summary>
    protected void ScrollTo(float by)
    {
        Content.AnchoredPosition = Vertical ? new Vector2(0, by) : new Vector2(-by, 0);
        Frame();
    }

    /// <summary>The indexes of the shown instances, ascending.</summary>
    protected int[] Shown() => [.. List.VisibleCellHashSet.Select(cell => cell.Index).Order()];

    private void OnLog(LogMessage message)
    {
        if (message.Type == LogType.Error)
        {
            Errors.Add(message.Text);
        }
    }
}
