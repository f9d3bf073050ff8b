/*
 * Checks when a how-to address reaches the browser. The constructor builds the button canvas and
 * swaps the platform's URL opener for a list, so each test reads the opened addresses from that
 * list and nothing is launched.
 */
using Game.Tests.Core.Sound;
using Game.Tests.View.Widgets.Buttons;
using Tolvane.View.HowToGuide;

using static Game.Tests.View.Widgets.Buttons.ButtonCanvas;

namespace Game.Tests.Title.HowTo;

/// <summary>A theme's address waits for the decision sound (a 100 ms test cue) to end, and goes at once when no sound can play.</summary>
public sealed class HowToGuideBrowserTests : SoundTest
{
    private const string Address = "https://example.invalid/howto";

    private readonly List<string> _opened = [];

    public HowToGuideBrowserTests()
    {
        _ = new ButtonCanvas(Host, UseMasterTables);
        Mirrane.Platform.UrlOpener = _opened.Add;
    }

    [Fact]
    public void TheAddressOpensOnceWhenTheDecisionSoundHasEnded()
    {
        HowToGuideBrowser.OpenAfterDecision(Address);
        Host.StepFrames(2);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(Decision));
        Assert.Empty(_opened);

        Host.RunUntil(() => _opened.Count > 0, 60, "the address");
        // Thirty more frames give a second opening time to show itself, so the equality below
        // proves exactly one.
        Host.StepFrames(30);

        Assert.Equal([Address], _opened);
    }

    [Fact]
    public void WithSoundSwitchedOffTheAddressOpensAtOnce()
    {
        Tolvane.Sound.Instance.SetActive(false);

        HowToGuideBrowser.OpenAfterDecision(Address);

        Assert.Equal([Address], _opened);
    }
}
