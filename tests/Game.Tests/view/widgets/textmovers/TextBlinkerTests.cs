/*
 * Samples the alpha of a blinking text view on a stepped clock. The constructor puts the text
 * view, its graphic group and the blinker on one object and activates it once they are wired. Each
 * test starts a pulse with SetText and then either records its course or interrupts it by a new
 * text or by disabling the component.
 */
using System.Numerics;
using Sulvex.Components;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.TextMovers;

/// <summary>The blinker rests 0.4 s, fades out in 0.4 s, back in in 0.4 s, rests again, and stops at an empty text.</summary>
public sealed class TextBlinkerTests : TextMoverTest
{
    private readonly TextBlinker _blinker;
    private readonly Sulvex.Components.TextView _view;

    public TextBlinkerTests()
    {
        var placed = Place("Blinker", new Vector2(400, 60));
        _view = View(placed);
        var group = placed.AddComponent<GraphicGroup>();
        _blinker = placed.AddComponent<TextBlinker>();
        _blinker.TextView = _view;
        _blinker.GraphicGroup = group;
        placed.SetActive(true);
        Host.StepFrame();
    }

    [Fact]
    public void ABlinkingTextPulsesAtTheFixedRhythm()
    {
        _blinker.SetText("tap to start", isBlink: true);
        var alphas = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            // Sample i is taken at (i + 1) x 50 ms: index 7 falls at 400 ms where the rest ends,
            // 15 at 800 ms where the text is darkest, 23 at 1200 ms where it is back, and 39 at
            // 2000 ms, the second low point.
            Host.StepFrame(50);
            alphas.Add(_view.Color.A);
        }

        Assert.Equal("tap to start", _view.Text);
        Assert.All(alphas.Take(7), alpha => Assert.Equal(1f, alpha, 2));
        Assert.InRange(alphas[15], 0f, 0.05f);
        Assert.InRange(alphas[23], 0.95f, 1f);
        Assert.All(alphas.Skip(24).Take(6), alpha => Assert.Equal(1f, alpha, 2));
        Assert.InRange(alphas[39], 0f, 0.05f);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("steady", false)]
    public void AnEmptyOrSteadyTextStopsThePulseAtFullOpacity(string text, bool isBlink)
    {
        _blinker.SetText("tap to start", isBlink: true);
        // 800 ms is the end of the first fade out, so the check below proves that a pulse was
        // running before it is stopped.
        Run(800);
        Assert.True(_view.Color.A < 0.5f);

        _blinker.SetText(text, isBlink);
        Run(2000);

        Assert.Equal(1f, _view.Color.A);
        Assert.Equal(text, _view.Text);
    }

    [Fact]
    public void DisablingStopsThePulseAtFullOpacity()
    {
        _blinker.SetText("tap to start", isBlink: true);
        Run(800);

        _blinker.Enabled = false;
        Run(1000);

        Assert.Equal(1f, _view.Color.A);
    }
}
