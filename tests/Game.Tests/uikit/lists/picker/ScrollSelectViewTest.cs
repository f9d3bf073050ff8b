using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Game.Tests.UiKit.Lists.Picker;

/// <summary>
/// An 800x600 screen with a picker <typeparamref name="TView"/> whose 500-long viewport is centred on (400, 300), cells of
/// 100 (a ring of eight, the selected one in slot 4 at the middle), an input proxy and a snap transition. The behaviour
/// tests run on both axes: "forward" is the drag that shows the next items.
/// </summary>
public abstract class ScrollSelectViewTest<TView> : UiKitTest
    where TView : ScrollSelectViewBase, new()
{
    protected static readonly Vector2 Middle = new(400, 300);

    private readonly bool _vertical;

    protected ScrollSelectViewTest(bool vertical)
    {
        _vertical = vertical;
        PickerObject = new SceneObject("Picker", Canvas);
        PickerObject.SetActive(false);
        var rect = PickerObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        rect.SizeDelta = vertical ? new Vector2(200, 500) : new Vector2(500, 200);
        rect.AnchoredPosition = vertical ? new Vector2(400, 550) : new Vector2(150, 300);
        PickerObject.AddComponent<Image>();
        var content = new SceneObject("Content", PickerObject).AddComponent<RectTransform>();
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.One;
        content.Pivot = rect.Pivot;
        content.SizeDelta = Vector2.Zero;
        Scroll = PickerObject.AddComponent<ScrollRect>();
        Scroll.Content = content;
        View = PickerObject.AddComponent<TView>();
        View.InputProxy = PickerObject.AddComponent<ScrollSelectViewInputProxy>();
        View.Transition = PickerObject.AddComponent<ScrollSelectViewTransition>();
        View.CellSize = 100;
        View.AddUpdateEvent((cell, index) => Log.Add(("update", index)));
        View.AddSelectEvent((cell, index) => Log.Add(Alive(cell, "select", index)));
        View.AddDeselectEvent((cell, index) => Log.Add(Alive(cell, "deselect", index)));
        View.AddAdjustCompleteEvent((cell, index) => Log.Add(Alive(cell, "adjusted", index)));

        Template = new SceneObject("Cell");
        Template.SetActive(false);
        Template.AddComponent<RectTransform>();
    }

    protected SceneObject PickerObject { get; }

    protected ScrollRect Scroll { get; }

    protected TView View { get; }

    protected SceneObject Template { get; }

    /// <summary>The picker's events in order: update, select, deselect and adjusted, each with its data index.</summary>
    protected List<(string Kind, int Index)> Log { get; } = [];

    /// <summary>A unit screen vector along which a drag shows the next items.</summary>
    protected Vector2 Forward => _vertical ? new Vector2(0, 1) : new Vector2(-1, 0);

    /// <summary>The screen centre of the cell <paramref name="slots"/> places after the selected one.</summary>
    protected Vector2 Neighbour(int slots) => Middle - (Forward * 100 * slots);

    /// <summary>How far the content has scrolled along the axis.</summary>
    protected float ScrollValue => _vertical ? View.ScrollPosition.Y : View.ScrollPosition.X;

    protected List<(string Kind, int Index)> Selections => [.. Log.Where(entry => entry.Kind != "update")];

    protected void Fill(int count, ScrollSelectLoopType loop, int start)
    {
        View.LoopType = loop;
        View.VirtualCellCount = count;
        PickerObject.SetActive(true);
        View.FillCells(Template);
        View.RelayoutAllCells();
        View.JumpByIndex(start);
        Frame();
        Log.Clear();
    }

    /// <summary>Presses at the middle, passes the drag threshold and moves <paramref name="steps"/> times by <paramref name="step"/> along the axis.</summary>
    protected Vector2 DragForward(float step, int steps)
    {
        var direction = MathF.Sign(step) * Forward;
        var at = Middle;
        Down(at);
        at += direction * 20;
        Move(at);
        for (var i = 0; i < steps; i++)
        {
            at += Forward * step;
            Move(at);
        }

        return at;
    }

    /// <summary>The screen centre of the cell that shows the selected item.</summary>
    protected Vector2 SelectedCellCentre()
    {
        var cell = View.Model.SelectedCell ?? throw new InvalidOperationException("no selected cell");
        Span<Vector3> corners = stackalloc Vector3[4];
        cell.RectTransform.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, centre.Y);
    }

    private static (string, int) Alive(SceneObject cell, string kind, int index) => (cell.IsDestroyed ? kind + " of a destroyed cell" : kind, index);
}
