using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Utility;

/// <summary>The label hider, renderer visibility, the touch-area sizer, the idol cell and the cell rectangle.</summary>
public sealed class SmallHelpersTests : CoreHostTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyLabelIsHiddenWhenTheHiderStartsAndOnlyReconsideredWhenEnabledAgain(bool isComponentDisable)
    {
        var placed = new SceneObject("Label");
        placed.SetActive(false);
        var label = placed.AddComponent<Label>();
        var hider = placed.AddComponent<StringEmptyDisabler>();
        hider.IsComponentDisable = isComponentDisable;
        placed.SetActive(true);
        Host.StepFrame();
        bool Shown() => label.Enabled && placed.ActiveSelf;
        Assert.False(Shown());

        label.Text = "text";
        label.Enabled = true;
        placed.SetActive(true);
        Host.StepFrame();
        Assert.True(Shown());
        label.Text = string.Empty;
        Host.StepFrame();
        Assert.True(Shown());

        hider.Enabled = false;
        hider.Enabled = true;
        Assert.False(Shown());
    }

    [Fact]
    public void VisibilityReachesEveryRendererUnderTheObjectOrOnlyItsOwn()
    {
        var root = new SceneObject("Root");
        var own = root.AddComponent<SpriteRenderer>();
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var below = hidden.AddComponent<SpriteRenderer>();

        root.SetVisibleRecursively(false);
        Assert.False(own.Enabled || below.Enabled);

        root.SetVisible(true);
        Assert.True(own.Enabled);
        Assert.False(below.Enabled);
    }

    [Theory]
    [InlineData(true, 300f, 120f)]
    [InlineData(false, 1280f, 720f)]
    public void TheTouchAreaTakesTheTargetsSizeOrTheCanvas(bool withTarget, float width, float height)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        Host.StepFrame();
        var placed = new SceneObject("Catcher", canvas);
        placed.SetActive(false);
        placed.AddComponent<RectTransform>().SizeDelta = new Vector2(10f, 10f);
        var area = placed.AddComponent<RaycastArea>();
        var scaler = placed.AddComponent<TouchAreaScaler>();
        if (withTarget)
        {
            scaler.TargetRectTransform = new SceneObject("Target").AddComponent<RectTransform>();
            scaler.TargetRectTransform.SizeDelta = new Vector2(300f, 120f);
        }

        placed.SetActive(true);
        Host.StepFrame();

        Assert.Equal(new Vector2(width, height), area.Size);
    }

    [Fact]
    public void AnIdolCellReportsItsIndexOnClick()
    {
        var placed = new SceneObject("Cell");
        placed.AddComponent<RectTransform>();
        var cell = placed.AddComponent<IdolSelectCell>();
        cell.Button = placed.AddComponent<BaseButton>();
        var chosen = new List<int>();

        cell.Setup(4, chosen.Add);
        ViewUtility.TriggerButtonEvents(cell.Button, InputEventType.OnClick);

        Assert.Equal([4], chosen);
    }

    [Fact]
    public void ACellRectangleIsPlacedInOrderAndIgnoredOnceGone()
    {
        var rect = new SceneObject("Cell").AddComponent<RectTransform>();
        var cell = new ChildIndexedRectTransform(3, 1, rect);

        cell.SetCellTransform(new Vector2(10f, -20f), new Vector2(200f, 50f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(1f, 1f));
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f)), (rect.AnchorMin, rect.AnchorMax, rect.Pivot));
        Assert.Equal((new Vector2(10f, -20f), new Vector2(200f, 50f)), (rect.AnchoredPosition, rect.SizeDelta));

        rect.SceneObject.DestroyImmediate();
        cell.SetCellTransform(Vector2.One, Vector2.One);
        Assert.Equal((3, 1), (cell.Index, cell.ChildIndex));
    }
}
