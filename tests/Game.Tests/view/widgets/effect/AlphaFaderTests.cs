/*
 * Runs an AlphaFader over two images and checks their alphas after a known number of frames. The
 * constructor builds the fader from a template, so its targets and target alpha are in place
 * before it wakes, and then steps one frame. The tests start fades with Fade, move time on with
 * the host, and read the result through Alphas. A fade in goes to the target alpha, and a fade out
 * goes back to the alphas at creation.
 */
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>
/// Two images, alphas 1 and 0.8 at creation, faded towards 0.2 over one second in frames of 100 ms.
/// <code>
/// t (ms)   0    500   1000
/// in       1 -> 0.6 -> 0.2   (first image; the second 0.8 -> 0.5 -> 0.2)
/// </code>
/// </summary>
public sealed class AlphaFaderTests : IDisposable
{
    /// <summary>
    /// Every frame count in the tests rests on this rate: at 10 frames a second, a fade of one
    /// second takes ten steps.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 200, ScreenHeight = 200, TargetFrameRate = 10 });
    private readonly AlphaFader _fader;
    private readonly Image[] _images;

    public AlphaFaderTests()
    {
        var template = new SceneObjectTemplate("Faded");
        var first = template.Root.AddChild("First").AddComponent<Image>().Set(nameof(Engine.UI.Graphic.Color), TemplateValue.Of(new Color(1f, 0f, 0f, 1f)));
        var second = template.Root.AddChild("Second").AddComponent<Image>().Set(nameof(Engine.UI.Graphic.Color), TemplateValue.Of(new Color(0f, 1f, 0f, 0.8f)));
        template.Root.AddComponent<AlphaFader>()
            .Set("_alphaFadeTarget", TemplateValue.Array(TemplateValue.Reference(first), TemplateValue.Reference(second)))
            .Set("_defaultTargetAlpha", TemplateValue.Of(0.2f));
        var root = template.Instantiate();
        root.SetActive(true);
        _fader = root.GetComponent<AlphaFader>()!;
        _images = [.. root.GetComponentsInChildren<Image>()];
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each read builds a new array, so a stored result stays as it was while the fade goes on.
    /// </summary>
    private float[] Alphas => [.. _images.Select(image => image.Color.A)];

    [Fact]
    public void AFadeInMovesEachGraphicLinearlyToTheTargetAndKeepsItsColour()
    {
        _fader.Fade(isIn: true, 1f);
        Assert.Equal([1f, 0.8f], Alphas);

        // Five of ten steps are half the way: 1 + (0.2 - 1) × 0.5 = 0.6 and 0.8 + (0.2 - 0.8) ×
        // 0.5 = 0.5.
        _host.StepFrames(5);
        Assert.Equal(0.6f, Alphas[0], 3);
        Assert.Equal(0.5f, Alphas[1], 3);

        // This makes eleven frames, one more than the fade needs, so the end alphas can be
        // compared exactly.
        _host.StepFrames(6);
        Assert.Equal([0.2f, 0.2f], Alphas);
        Assert.Equal((1f, 0f, 0f), (_images[0].Color.R, _images[0].Color.G, _images[0].Color.B));
        Assert.Equal((0f, 1f, 0f), (_images[1].Color.R, _images[1].Color.G, _images[1].Color.B));
    }

    [Fact]
    public void AFadeOutReturnsToTheAlphasAtCreation()
    {
        // A fade of zero time puts both images at 0.2 at once, which gives the fade out a way to
        // go. Its half second is five frames, and one is added.
        _fader.Fade(isIn: true, 0f);
        _fader.Fade(isIn: false, 0.5f);
        _host.StepFrames(6);

        Assert.Equal([1f, 0.8f], Alphas);
    }

    [Fact]
    public void ATimeOfZeroSetsTheEndAlphasInTheCallItself()
    {
        _fader.Fade(isIn: true, 0f);

        Assert.Equal([0.2f, 0.2f], Alphas);
    }

    [Fact]
    public void AFadeInDuringAFadeOutRestartsFromTheDefaultAlphasNotFromWhereTheGraphicsWere()
    {
        _fader.Fade(isIn: true, 0f);
        _fader.Fade(isIn: false, 1f);
        _host.StepFrames(5);
        // Half way out from 0.2 to 1 is 0.6, so the restart below is seen as a jump from 0.6 to 1.
        Assert.Equal(0.6f, Alphas[0], 3);

        _fader.Fade(isIn: true, 1f);

        // A visible jump: the half-faded image starts again from its full alpha.
        Assert.Equal([1f, 0.8f], Alphas);
        _host.StepFrames(11);
        Assert.Equal([0.2f, 0.2f], Alphas);
    }

    [Fact]
    public void ANewTargetAlphaHoldsForEveryGraphicFromTheNextFade()
    {
        _fader.SetTargetAlpha(0.5f);
        _fader.Fade(isIn: true, 0f);

        Assert.Equal([0.5f, 0.5f], Alphas);
    }

    [Fact]
    public void DestroyingTheComponentStopsItsFade()
    {
        _fader.Fade(isIn: true, 1f);
        _host.StepFrames(2);

        // The destroy takes effect at the frame's end, after that frame's step of the fade.
        _fader.Destroy();
        _host.StepFrame();
        var reached = Alphas;
        _host.StepFrames(10);

        Assert.Equal(reached, Alphas);
        // Three steps of 0.08 bring the first image to about 0.76. The range shows that the fade
        // was under way, neither unstarted nor finished, when it was stopped.
        Assert.InRange(reached[0], 0.6f, 0.9f);
    }
}
