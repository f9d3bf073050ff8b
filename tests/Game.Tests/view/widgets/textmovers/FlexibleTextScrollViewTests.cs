/*
 * Wires a view to two frames that differ only in width, sends it one string and checks a frame
 * later which frame is active and what both labels hold. The object stays inactive until the
 * frames and labels are assigned, so the view first becomes active with its references in place.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.TextMovers;

/// <summary>The narrower of the fixed frame and the text-following frame shows; both labels get the text.</summary>
public sealed class FlexibleTextScrollViewTests : CoreHostTest
{
    /// <summary>
    /// Equal widths go to the flexible frame: the fixed one shows only when strictly narrower, as
    /// 300 is against 500.
    /// </summary>
    [Theory]
    [InlineData(300f, 500f, true)]
    [InlineData(500f, 300f, false)]
    [InlineData(400f, 400f, false)]
    public void TheNarrowerFrameShows(float fixedWidth, float flexibleWidth, bool showsFixed)
    {
        var placed = new SceneObject("Flexible");
        placed.SetActive(false);
        var view = placed.AddComponent<FlexibleTextScrollView>();
        view.FixedFrame = Frame(placed, "Fixed", fixedWidth);
        view.FlexibleFrame = Frame(placed, "Flexible", flexibleWidth);
        view.FixedWidthText = view.FixedFrame.AddComponent<LocalizedText>();
        view.FlexibleWidthText = view.FlexibleFrame.AddComponent<LocalizedText>();
        placed.SetActive(true);

        view.SetTextString("a<br>b");
        Host.StepFrame();

        Assert.Equal((showsFixed, !showsFixed), (view.FixedFrame.ActiveSelf, view.FlexibleFrame.ActiveSelf));
        // The label in the hidden frame is filled too, and in both the br tag has become a
        // newline.
        Assert.Equal(("a\nb", "a\nb"), (view.FixedWidthText.Text, view.FlexibleWidthText.Text));
    }

    private static SceneObject Frame(SceneObject parent, string name, float width)
    {
        var frame = new SceneObject(name, parent);
        frame.AddComponent<RectTransform>().SizeDelta = new Vector2(width, 40f);
        return frame;
    }
}
