/*
 * Shows and hides the connecting overlay and checks its count, its alpha and its barrier after a
 * fixed number of frames. Connecting keeps a current overlay and a shared alpha, and the tests
 * watch both, since the alpha also exists without an overlay. FadeFrames, 6 frames or 0.2 seconds,
 * is stepped after a show or hide to let the fade finish.
 */
using Engine.Hosting;
using Game.Tests.Core;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Title;

namespace Game.Tests.Title;

/// <summary>The connecting overlay over its built-in template, on a 30-frames-a-second virtual clock.</summary>
public sealed class ConnectingTests : CoreHostTest
{
    // A little more than the fade, in frames.
    private const int FadeFrames = 6;

    public ConnectingTests()
        : base(new HeadlessHostOptions { TargetFrameRate = 30 })
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    /// <summary>
    /// Inactive overlays count too, so a hidden leftover is found; those already destroyed are left
    /// out.
    /// </summary>
    private static int Overlays => ForefrontCanvas.Instance.Content.GetComponentsInChildren<Connecting>(includeInactive: true).Count(overlay => !overlay.IsDestroyed);

    [Fact]
    public void TwoShowsKeepOneOverlayFadedInAndAHideEndsWithNoneAndAlphaZero()
    {
        var completed = 0;
        Connecting.Show(false);
        // The second show comes before any frame has run. It must reuse the overlay, yet its own
        // guard turns the barrier on although the first show asked for none, and its callback runs
        // once.
        Connecting.Show(() => completed++, guard: true);
        Host.StepFrames(FadeFrames);

        Assert.Equal(1, Overlays);
        Assert.Equal(1, completed);
        Assert.True(Connecting.Current!.Barrier!.Enabled);
        Assert.Equal(1f, Connecting.Alpha);
        Assert.NotEmpty(Connecting.Current.EffectImages);
        Assert.All(Connecting.Current.EffectImages, image => Assert.Equal(1f, image.Color.A));

        Connecting.Hide();
        Host.StepFrames(FadeFrames);

        Assert.Null(Connecting.Current);
        Assert.Equal(0f, Connecting.Alpha);
        Assert.Equal(0, Overlays);
    }

    [Fact]
    public void AShowDuringTheFadeOutTakesOverFromTheCurrentAlphaAndKeepsTheOverlay()
    {
        Connecting.Show(guard: false);
        Host.StepFrames(FadeFrames);
        var overlay = Connecting.Current;
        Assert.False(overlay!.Barrier!.Enabled);

        Connecting.Hide();
        // Two of the six frames leave the fade-out part of the way, which the range check confirms
        // before the new show.
        Host.StepFrames(2);
        var faded = Connecting.Alpha;
        Assert.InRange(faded, 0.01f, 0.99f);
        Connecting.Show(guard: false);
        Host.StepFrame();

        // A fade-in that began again from zero could lie below the earlier value after a single
        // frame.
        Assert.True(Connecting.Alpha >= faded, "the fade-in starts where the fade-out stood");
        Host.StepFrames(FadeFrames);
        Assert.Same(overlay, Connecting.Current);
        Assert.Equal((1, 1f), (Overlays, Connecting.Alpha));
    }

    [Fact]
    public void AHideWithoutAnOverlayOnlyFadesTheAlpha()
    {
        // With nothing shown, hiding must not create an overlay, and the alpha must end at 0.
        Connecting.Hide();
        Host.StepFrames(FadeFrames);

        Assert.Null(Connecting.Current);
        Assert.Equal((0, 0f), (Overlays, Connecting.Alpha));
    }
}
