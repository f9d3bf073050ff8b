/*
 * Feeds texts to a swapper and follows its text view, canvas group alpha and swap events as the
 * host is stepped. The constructor wires the object while it is inactive, subscribes to the event
 * and activates it, after which the swapper hides itself until a SetText call brings it back.
 * Tests of the rhythm pass immediately as false and step time; tests of size, background and
 * hiding pass true and check the result without stepping.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.TextMovers;

/// <summary>The swapper on the virtual clock: a fade every three seconds, the texts in turn, size tags, and the exit.</summary>
public sealed class TextSwapperTests : TextMoverTest
{
    private readonly List<int> _swaps = [];
    private readonly TextSwapper _swapper;
    private readonly Sulvex.Components.TextView _view;
    private readonly CanvasGroup _group;

    public TextSwapperTests()
    {
        var placed = Place("Swapper", new Vector2(400, 60));
        _group = placed.AddComponent<CanvasGroup>();
        _view = View(new SceneObject("Text", placed));
        _swapper = placed.AddComponent<TextSwapper>();
        _swapper.TextView = _view;
        _swapper.CanvasGroup = _group;
        _swapper.OnTextSwap += _swaps.Add;
        placed.SetActive(true);
        Host.StepFrame();
    }

    [Fact]
    public void CreatedItHidesItselfUntilItGetsATextThenShowsTheFirstAtOnce()
    {
        Assert.False(_swapper.SceneObject.ActiveSelf);

        _swapper.SetText(["one", "two"], immediately: false);

        // The first text does not wait for a tick even with immediately false, because nothing is
        // on show that would have to fade out.
        Assert.True(_swapper.SceneObject.ActiveSelf);
        Assert.Equal("one", _view.Text);
        Assert.Equal([0], _swaps);
    }

    [Fact]
    public void EveryThreeSecondsTheTextFadesOutForHalfASecondAndTheNextFadesIn()
    {
        _swapper.SetText(["one", "two"], immediately: false);
        // 58 frames of 50 ms end at 2900 ms, just short of the first tick at three seconds.
        for (var i = 0; i < 58; i++)
        {
            Host.StepFrame(50);
            Assert.Equal(1f, _group.Alpha);
        }

        Assert.Equal("one", _view.Text);
        // This runs to 4500 ms, past the fade out that ends near 3500 ms and the fade in that ends
        // near 4000 ms.
        Run(1600);

        Assert.Equal("two", _view.Text);
        Assert.Equal([0, 1], _swaps);
        Assert.Equal(1f, _group.Alpha);
        Run(3000);
        Assert.Equal("one", _view.Text);
        // After the last text the index wraps to 0.
        Assert.Equal([0, 1, 0], _swaps);
    }

    [Fact]
    public void TheFadeRunsOnTheSceneClockAndEachHalfTakesFadeSpeed()
    {
        _swapper.SetText(["one", "two"], immediately: false);
        // Stops one frame before the tick, so the 30 recorded frames hold the whole fade from
        // start to end.
        Run(2950);
        var trace = new List<(float Alpha, string Text)>();
        for (var i = 0; i < 30; i++)
        {
            Host.StepFrame(50);
            trace.Add((_group.Alpha, _view.Text));
        }

        // The text changes at the dark point between the halves, so the change splits the trace
        // into fade out and fade in. Half a second is ten frames of 50 ms; the ranges below leave
        // room for a frame or two at the edges.
        var fadeOut = trace.TakeWhile(step => step.Text == "one").Select(step => step.Alpha).ToList();
        var fadeIn = trace.SkipWhile(step => step.Text == "one").Select(step => step.Alpha).TakeWhile(alpha => alpha < 1f).ToList();
        Assert.InRange(fadeOut.Count(alpha => alpha < 1f), 8, 11);
        Assert.True(fadeOut.Zip(fadeOut.Skip(1)).All(pair => pair.Second <= pair.First), "the fade out only darkens");
        Assert.True(fadeIn.Zip(fadeIn.Skip(1)).All(pair => pair.Second >= pair.First), "the fade in only brightens");
        Assert.InRange(fadeIn.Count, 9, 12);
    }

    [Fact]
    public void OneTextThatIsShownAlreadyNeverFades()
    {
        _swapper.SetText("only", immediately: false);

        // 140 frames of 50 ms are seven seconds, so two ticks pass without a fade or a second swap
        // event.
        for (var i = 0; i < 140; i++)
        {
            Host.StepFrame(50);
            Assert.Equal(1f, _group.Alpha);
        }

        Assert.Equal([0], _swaps);
    }

    [Fact]
    public void NoTextsAfterShownOnesFadeTheCurrentOneOutAtTheNextTickAndHideTheObject()
    {
        _swapper.SetText(["one", "two"], immediately: false);
        Run(1000);

        // The cast picks the array overload, since a bare null would fit the single-string one as
        // well.
        _swapper.SetText((string[]?)null, immediately: false);
        Assert.True(_swapper.SceneObject.ActiveSelf);
        // The tick counted from the first SetText falls at 3000 ms and this runs to 4000 ms,
        // enough for the half-second fade out. Alpha is then back at 1, so the next text does not
        // start out invisible.
        Run(3000);

        Assert.False(_swapper.SceneObject.ActiveSelf);
        Assert.Equal("one", _view.Text);
        Assert.Equal(1f, _group.Alpha);

        _swapper.SetText(["three"], immediately: true);
        Assert.True(_swapper.SceneObject.ActiveSelf);
        Assert.Equal("three", _view.Text);
    }

    [Fact]
    public void NoTextsGivenImmediatelyHideTheObjectAtOnce()
    {
        _swapper.SetText(["one"], immediately: false);

        // A list holding only an empty string counts as having no texts.
        _swapper.SetText([string.Empty], immediately: true);

        Assert.False(_swapper.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("<size=\"20\">a</size> and <size=\"28\">b</size>", 28)]
    [InlineData("no tag", 24)]
    [InlineData("<size=\"\">empty digits</size>", 24)]
    public void ASizeTagSetsTheLargestSizeItNamesAndNoTagTheSizeRecorded(string text, int size)
    {
        _view.FontSize = 24;
        // Records the current size, 24, as the one to return to. It must run before the 40-size
        // text, or a text without a usable tag would have no 24 to fall back on.
        _swapper.TextSizeChangeSetting();
        _swapper.SetText(["<size=\"40\">first</size>"], immediately: true);
        Assert.Equal(40, _view.FontSize);

        _swapper.SetText([text], immediately: true);

        Assert.Equal(size, _view.FontSize);
    }

    [Fact]
    public void ATextOfTwoLinesTakesTheMultiLineBackgroundAndPadding()
    {
        var single = new SceneObject("Single", _swapper.SceneObject).AddComponent<Image>();
        var multi = new SceneObject("Multi", _swapper.SceneObject).AddComponent<Image>();
        var layout = _swapper.SceneObject.AddComponent<VerticalLayoutGroup>();
        _swapper.BackgroundImage = single;
        _swapper.MultiLineBackgroundImage = multi;
        _swapper.LayoutGroup = layout;
        // X becomes the top padding and Y the bottom, both cut to whole numbers: 6.7 gives 6 and
        // 3.2 gives 3.
        _swapper.MultiLineVerticalOffset = new Vector2(6.7f, 3.2f);

        _swapper.SetText(["first\nsecond"], immediately: true);
        Assert.Equal((false, true, 6, 3), (single.Enabled, multi.Enabled, layout.Padding.Top, layout.Padding.Bottom));

        // Going back to one line must undo both changes, the background and the padding.
        _swapper.SetText(["one line"], immediately: true);
        Assert.Equal((true, false, 0, 0), (single.Enabled, multi.Enabled, layout.Padding.Top, layout.Padding.Bottom));
    }
}
