/*
 * Drives a long-text view through a hand-built scroll hierarchy: a 600 x 300 mask, a taller
 * content rectangle inside it and a template for the chunks. The constructor wires these and steps
 * one frame, and the tests then set, add or clear text. Splitting shows in TextList as soon as the
 * text is set, while filling the chunk views needs further frames, so those tests step the host
 * before looking at the views.
 */
using System.Numerics;
using Engine.UI;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.TextMovers;

/// <summary>The long text is cut at newlines past 500 characters and each chunk is filled only as it nears the viewport.</summary>
public sealed class LongTextScrollViewTests : TextMoverTest
{
    private readonly LongTextScrollView _view;
    private readonly RectTransform _content;
    private readonly ScrollRect _scroll;

    public LongTextScrollViewTests()
    {
        var placed = Place("LongText", new Vector2(600, 300));
        var mask = Place("Mask", new Vector2(600, 300), placed);
        mask.SetActive(true);
        var content = Place("Content", new Vector2(600, 2000), mask);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        // With both flags off the layout group only stacks the chunks and leaves each one its own
        // height.
        layout.ChildControlHeight = layout.ChildForceExpandHeight = false;
        content.SetActive(true);
        // The content hangs from the viewport's top and the chunks from their tops, as a scroll list lays them out.
        _content = content.GetComponent<RectTransform>()!;
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0.5f, 1f);
        var template = Place("Template", new Vector2(600, 700), placed);
        template.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        View(template);
        _scroll = placed.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _view = placed.AddComponent<LongTextScrollView>();
        _view.TextTemplate = template;
        _view.TextParent = _content;
        _view.Mask = mask.GetComponent<RectTransform>();
        _view.ScrollRect = _scroll;
        // Activation comes after the template, parent, mask and scroll rect are assigned, so the
        // view does not start with any of them unset.
        placed.SetActive(true);
        Host.StepFrame();
    }

    [Fact]
    public void ATwelveHundredCharacterTextBecomesTwoChunksOf599AndAnEmptyOne()
    {
        // Newlines sit at indexes 99, 199 and so on. The one at 499 comes too early to cut at, so
        // the first cut is at 599. The cut newline belongs to neither chunk: the second runs from
        // 600 to 1198, and the newline at 1199 leaves an empty remainder as the third.
        var text = new string([.. Enumerable.Range(0, 1200).Select(i => i % 100 == 99 ? '\n' : 'x')]);

        _view.SetTextString(text);

        Assert.Equal([599, 599, 0], _view.TextList.Select(chunk => chunk.Length));
        Assert.Equal(text[..599], _view.TextList[0]);
        Assert.Equal(text[600..1199], _view.TextList[1]);
    }

    [Theory]
    [InlineData("", new[] { 0 })]
    [InlineData("short\ntext", new[] { 10 })]
    [InlineData("\nleading newline", new[] { 16 })]
    public void ShortTextsAreOneChunkAndAnEmptyTextOneEmptyChunk(string text, int[] lengths)
    {
        _view.SetTextString(text);

        Assert.Equal(lengths, _view.TextList.Select(chunk => chunk.Length));
    }

    [Fact]
    public void ChunksAreFilledOnlyAsTheyNearTheViewportAndClearingKeepsTheViews()
    {
        var line = new string('y', 99) + "\n";
        // 30 lines of 100 characters make 3000; each cut uses up 600, giving five chunks of 599
        // and an empty sixth.
        _view.SetTextString(string.Concat(Enumerable.Repeat(line, 30)));
        var views = _content.SceneObject.Children.Select(child => child.GetComponent<Sulvex.Components.TextView>()!).ToList();
        Assert.Equal(6, views.Count);
        Assert.All(views, view => Assert.False(view.Enabled));

        Host.StepFrames(10);
        Assert.Equal([true, false, false, false, false, false], views.Select(view => view.Enabled));
        Assert.Equal(_view.TextList[0], views[0].Text);
        Assert.Equal(string.Empty, views[1].Text);

        // Raising the content by 5000 carries the whole list up past the mask, and chunks that lie
        // above the viewport must be filled as well.
        _content.LocalPosition += new Vector3(0f, 5000f, 0f);
        Host.StepFrames(10);
        Assert.All(views, view => Assert.True(view.Enabled));

        _view.Clear();
        Assert.Empty(_view.TextList);
        Assert.All(views, view => Assert.False(view.Enabled));
        _view.SetTextString("again");
        // One chunk would be enough for this text, so a count of six shows that the old views are
        // reused and neither destroyed nor added to.
        Assert.Equal(6, _content.SceneObject.Children.Count);
    }

    [Fact]
    public void VerticalScrollingFollowsTheAutoDisableRule()
    {
        _view.SetTextString("short");
        Assert.True(_scroll.Vertical);

        // The content shrinks from 2000 to 100 units, which fits the 300-unit mask, and the next
        // added text turns scrolling off.
        _content.SizeDelta = new Vector2(600, 100);
        _view.AddTextString("more");
        Assert.False(_scroll.Vertical);

        _view.IsAutoScrollDisable = false;
        Host.StepFrame();
        Assert.True(_scroll.Vertical);
    }
}
