namespace Engine.Rendering;

/// <summary>Captures what the latest frame drew on the screen.</summary>
/// <remarks>
/// A host that can read its window's pixels sets a provider; otherwise the latest frame's draw list is drawn again
/// on the CPU, which is what a window would show up to filtering and anti-aliasing.
/// </remarks>
public static class ScreenCapture
{
    private static Func<Texture2D>? _provider;

    /// <summary>The latest frame as a new texture of the screen's size, rows from the top.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        if (_provider is { } provider)
        {
            return provider();
        }

        var width = Screen.Width;
        var height = Screen.Height;
        return new Texture2D(width, height, SoftwareRasterizer.Render(RenderSettings.LastDrawList, width, height)) { Name = "Screen Capture" };
    }

    /// <summary>Lets the host capture its window; null returns to drawing the draw list again.</summary>
    public static void SetProvider(Func<Texture2D>? provider) => _provider = provider;
}
