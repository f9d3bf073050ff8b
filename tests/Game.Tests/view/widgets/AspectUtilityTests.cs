/*
 * Checks how AspectUtility cuts a window down to a game area between 4:3 and 1136:640, and the
 * belts, viewport and canvas resolution it derives from that. Each test resizes the headless
 * host's screen and reads the static properties straight away, with no frame stepped in between,
 * so the values must follow the new size at once.
 */
using Engine.Hosting;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets;

/// <summary>The proportion rules on the screens the game meets, read again after every resize.</summary>
public sealed class AspectUtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At 2340 x 1080 the width is cut to 1080 * 1.775 = 1917, leaving belts of (2340 - 1917) / 2 =
    /// 211.5 and x = 211.5 / 2340 = 0.0904. At 1600 x 1000 nothing is cut, and the clamped ratio is
    /// (1.6 - 1.3333) / (1.775 - 1.3333) = 0.6038.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 1917, 1080, 211.5f, 0.0904f, 0f, 0.8192f, 1f, 1136f, 640f, true, 1f)]
    [InlineData(1280, 1024, 1280, 960, 0f, 0f, 0.03125f, 1f, 0.9375f, 1136f, 852f, true, 0f)]
    [InlineData(1920, 1080, 1917, 1080, 1.5f, 0.00078f, 0f, 0.99844f, 1f, 1136f, 640f, true, 1f)]
    [InlineData(1600, 1000, 1600, 1000, 0f, 0f, 0f, 1f, 1f, 1136f, 710f, false, 0.6038f)]
    [InlineData(1136, 640, 1136, 640, 0f, 0f, 0f, 1f, 1f, 1136f, 640f, false, 1f)]
    [InlineData(2048, 1536, 2048, 1536, 0f, 0f, 0f, 1f, 1f, 1136f, 852f, false, 0f)]
    public void EachScreenGetsItsGameAreaBeltsViewportAndResolution(
        int width, int height, int screenWidth, int screenHeight, float belt,
        float x, float y, float w, float h, float resolutionX, float resolutionY, bool outOfRange, float clamped)
    {
        _host.Loop.Screen.Resize(width, height);

        Assert.Equal((screenWidth, screenHeight), (AspectUtility.ScreenWidth, AspectUtility.ScreenHeight));
        Assert.Equal(belt, AspectUtility.BlackBeltWidth, 3);
        // Belts count at the sides only: 1280 x 1024 has bars above and below, yet expects a width
        // of 0 and no belt.
        Assert.Equal(belt > 0, AspectUtility.HasBlackBelt);
        var rect = AspectUtility.Rect;
        Assert.Equal(x, rect.X, 4);
        Assert.Equal(y, rect.Y, 4);
        Assert.Equal(w, rect.Width, 4);
        Assert.Equal(h, rect.Height, 4);
        Assert.Equal(resolutionX, AspectUtility.ClampedScreenResolution.X, 3);
        Assert.Equal(resolutionY, AspectUtility.ClampedScreenResolution.Y, 0);
        Assert.Equal(outOfRange, AspectUtility.OutOfRange);
        Assert.Equal(clamped, AspectUtility.ClampedAspectRatio, 4);
    }

    [Fact]
    public void TheFixedSafeAreaIsTheWholeScreenSoItScalesNothing()
    {
        _host.Loop.Screen.Resize(1600, 1000);

        Assert.False(AspectUtility.HasSafeArea);
        Assert.Equal(new Engine.Rect(0, 0, 1600, 1000), AspectUtility.GetSafeArea());
        Assert.Equal(AspectUtility.ClampedScreenResolution, AspectUtility.SafeAreaCanvasResolution);
        Assert.Equal((1600f, 1000f), (AspectUtility.SafeAreaScreenWidth, AspectUtility.SafeAreaScreenHeight));
    }
}
