/*
 * Checks that a collect-item counter keeps its inline image tag in step with the count its text
 * swapper is showing. The test builds the widget from inactive nodes, wires the views, activates
 * them and hands over two counts. It compares tag and text right after Setup and again once enough
 * frames have run for the swapper to move to the second count.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Game.Tests.Live.Prepare;

/// <summary>The collect-item counter widget over a text swapper on a headless canvas, with the sample's item texts.</summary>
public sealed class CollectItemCountTests : LiveListTest
{
    [Fact]
    public void TheImageTagFollowsTheCounterTheSwapperShows()
    {
        OpenDictionary("item");
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        Tolvane.Scheduler.Instance.EnsureCreation();
        var widget = Place("Counter", canvas);
        var tag = View(Place("Tag", widget));
        var swapped = Place("Swapper", widget);
        var swapper = swapped.AddComponent<TextSwapper>();
        swapper.TextView = View(swapped);
        var counter = widget.AddComponent<Tolvane.View.LivePrepare.CollectItemCount>();
        (counter.SelfItemImageTag, counter.SelfItemCount) = (tag, swapper);
        // Activated only after the views and the swapper are assigned, so no component wakes up
        // half wired.
        foreach (var placed in new[] { tag.SceneObject, swapped, widget })
        {
            placed.SetActive(true);
        }

        List<LiveSelectDM.CollectItemCount> counts = [Count("<img src=\"Sprites/Inline/item/a\">", 3), Count("<img src=\"Sprites/Inline/item/b\">", 7)];
        counter.Setup(counts);

        Assert.Equal((counts[0].InlineImageTag, counts[0].SelfCountText), (tag.Text, swapper.TextView.Text));
        Assert.False(string.IsNullOrEmpty(counts[0].SelfCountText));
        // Each pass adds 0.05 s and steps 50 ms, so t tracks scene time. The span covers a fade
        // out, a fade in and one interval, plus a second to spare.
        for (var t = 0f; t < (swapper.FadeSpeed * 2) + swapper.AnimationInterval + 1; t += 0.05f)
        {
            Host.StepFrame(50);
        }

        Assert.Equal((counts[1].InlineImageTag, counts[1].SelfCountText), (tag.Text, swapper.TextView.Text));
    }

    private static LiveSelectDM.CollectItemCount Count(string tag, int held) => new("item", tag, held, held, 100, "個");

    /// <summary>
    /// Nodes start inactive, and the caller has to activate them when wiring is done.
    /// </summary>
    private static SceneObject Place(string name, SceneObject parent)
    {
        var placed = new SceneObject(name, parent);
        placed.SetActive(false);
        placed.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 40);
        return placed;
    }

    private static Sulvex.Components.TextView View(SceneObject owner)
    {
        var view = owner.AddComponent<Sulvex.Components.TextView>();
        view.Font = Font.Default;
        return view;
    }
}
