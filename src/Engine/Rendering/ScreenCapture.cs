namespace Engine.Rendering;

/// <summary>Captures what the latest frame drew on the screen.</summary>
/// <remarks>
/// A host that can read its window's pixels sets a provider; otherwise the latest frame's draw list is drawn again
/// on the CPU, which is what a window would show up to filtering and anti-aliasing. The provider is set per loop;
/// main thread only.
/// </remarks>
public static class ScreenCapture
{
    private static readonly LoopValue<Func<Texture2D>?> Provider = new(LoopScope.Application, null);

    /// <summary>The latest frame as a new texture of the screen's size, rows from the top.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        if (Provider.Value is { } provider)
        {
            return provider();
        }

        var width = Screen.Width;
        var height = Screen.Height;
        return new Texture2D(width, height, SoftwareRasterizer.Render(RenderSettings.LastDrawList, width, height)) { Name = "Screen Capture" };
    }

    /// <summary>Lets the host capture the calling thread's loop's window; null returns to drawing the draw list again.</summary>
    /// <exception cref="InvalidOperationException">No loop runs on this thread.</exception>
    public static void SetProvider(Func<Texture2D>? provider) => Provider.Value = provider;
}
