/*
 * Tests how the window text controller reveals, appends and clears lines. Some tests drive it
 * through a script and others call SetText or AddText directly on an engine without one. Each
 * frame then moves CurrentIndex towards TextLength at the caption speed, and the end of the line
 * shows the click marker if the scenario waits for a click. A speed of zero does all of this
 * inside SetText.
 */
using TextInfo = Sulvex.NovelKit.AdvWindowTextController.TextInfo;

using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Engine;

public sealed class AdvWindowTextControllerTests : NovelUiTest
{
    [Fact]
    public void ALineRevealsFourCharactersAFrameThenShowsTheClickMarker()
    {
        var engine = Play(Lines("#s", "narrator あいうえおかきくけこ", "rec next"), Setting());
        var shown = new List<int>();
        StepUntil(() =>
        {
            shown.Add(Window.CurrentIndex);
            // A window without text also reports IsEndShow, so the length check keeps the loop
            // from ending before the line has arrived.
            return Window.IsEndShow && Window.TextLength > 0;
        }, "the line's end");

        Assert.Equal(10, Window.TextLength);
        // Equal to its own sorted copy means the count never went backwards; the next check rules
        // out a line that appeared all at once.
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(shown, count => count is > 0 and < 10);
        Assert.Equal(10, Window.MainText.VisibleLength);
        Assert.True(Markers[0].ActiveSelf, "the click marker shows on a complete line that waits");
        Assert.Equal("narrator", Window.LabelText!.Text);
        Assert.Empty(Record);
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void RevealingALineWithRubyAgainAllocatesNothingAFrame()
    {
        CreateEngine(Setting());
        var line = new TextInfo("さくら", "今日は<ruby=\"てんき\">天気</ruby>が良いので、舞台の袖から客席を眺めました。", string.Empty);
        // The capacity of 16 exceeds the 12 frames recorded, so Add does not grow the list inside
        // the measured stretch, and Clear keeps the capacity.
        var shown = new List<int>(16);
        long Reveal()
        {
            shown.Clear();
            Window.SetText(line);
            // Taken after SetText, so that only the frames are measured and not the setup of the
            // line.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 12; frame++)
            {
                Host.StepFrame();
                shown.Add(Window.CurrentIndex);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first reveal makes the glyphs and runs every path once; the second finds them made.
        Reveal();
        var allocated = Reveal();

        Assert.Equal(0, allocated);
        // Guards the zero result: a line that showed at once, or did not move, would allocate
        // nothing either.
        Assert.True(shown[0] < shown[^1], "the line revealed over several frames");
        Assert.True(Window.IsEndShow);
    }

    [Fact]
    public void AtSpeedZeroTheLineShowsWholeAndEndsInsideSetText()
    {
        var engine = CreateEngine(Setting());
        // Without a script no command sets the waits, so the test sets them by hand. The end of
        // the text releases WaitTextEnd, and the click wait is what the marker shows for.
        engine.StatusManager.State.Wait(AdvPlayStateManager.PlayState.WaitClick | AdvPlayStateManager.PlayState.WaitTextEnd);
        Window.SetCaptionSpeed(0f);
        Window.SetText(new TextInfo("a", "abcdef", string.Empty));

        Assert.True(Window.IsEndShow);
        Assert.Equal(6, Window.MainText.VisibleLength);
        Assert.True(Markers[0].ActiveSelf, "the end callback ran within SetText");
        Assert.False(engine.StatusManager.State.IsWait(AdvPlayStateManager.PlayState.WaitTextEnd), "the end callback released the text wait");
    }

    [Fact]
    public void AnAddedLineGoesOnFromTheEndOfTheEarlierTextAndItsRestShowsAtTheNextStep()
    {
        CreateEngine(Setting());
        // At 0.1 s a character, one frame reveals exactly one character, which makes the index
        // easy to follow.
        Window.SetCaptionSpeed(0.1f);
        Window.SetText(new TextInfo(string.Empty, "abcd", string.Empty));
        Host.StepFrame();
        Assert.Equal(1, Window.CurrentIndex);

        Window.AddText(new TextInfo(string.Empty, "efgh", string.Empty), false);
        Assert.Equal(8, Window.TextLength);
        Assert.Equal(1, Window.CurrentIndex);
        Host.StepFrame();

        // The unread bcd is completed to index 4 and the new text gains its first character,
        // giving 5 instead of 2.
        Assert.Equal(5, Window.CurrentIndex);
        Assert.Equal("abcdefgh", Window.MainText.Text);
    }

    [Fact]
    public void NoNewLineTagGoesBeforeTheFirstLineOfAnEmptyWindow()
    {
        CreateEngine(Setting());
        // The new-line flag is set for both calls, but the first finds an empty window and adds no
        // tag.
        Window.AddText(new TextInfo(string.Empty, "first", string.Empty), true);
        Window.AddText(new TextInfo(string.Empty, "second", string.Empty), true);

        Assert.Equal("first<br/>second", Window.MainText.Text);
        // The length comes from the visible characters, as MaxIndex is zero-based and the br tag
        // does not count as its literal text. No frame has run, so nothing is revealed yet.
        Assert.Equal(Window.MainText.MaxIndex + 1, Window.TextLength);
        Assert.Equal(0, Window.CurrentIndex);
    }

    [Fact]
    public void ClearEmptiesTheWindowHidesTheLabelAndTheMarker()
    {
        var engine = Play(Lines("#s", "narrator abc", "clear", "rec after"), Setting());
        StepToLineEnd(3);
        // The line waits for a click, and clear runs only after it.
        engine.UIManager.OnClickScreen();
        StepUntil(() => Record.Count > 0, "the command after clear");

        Assert.Equal(string.Empty, Window.MainText.Text);
        Assert.Equal(string.Empty, Window.LabelText!.Text);
        Assert.False(Window.LabelRoot!.ActiveSelf);
        Assert.False(Markers[0].ActiveSelf);
        Assert.Equal(0, Window.TextLength);
    }
}
