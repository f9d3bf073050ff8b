namespace Engine.Rendering;

/// <summary>One render texture held across frames for an effect that draws through it every frame, made again only when the size, depth bits or format asked for change.</summary>
/// <remarks>
/// Unlike <see cref="RenderTexture.GetTemporary"/> it costs no pool round trip a frame, and unlike the pool it belongs
/// to its owner, which disposes it. The texture keeps the pixels it had, as a reused temporary does. Main thread only.
/// </remarks>
public sealed class KeptRenderTexture(string name) : IDisposable
{
    private RenderTexture? _texture;

    /// <summary>The held texture when it is of that size, depth bits and format; else a new one, the old one disposed.</summary>
    public RenderTexture Get(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (_texture is { IsDisposed: false } held && held.Width == width && held.Height == height && held.DepthBuffer == depthBuffer && held.Format == format)
        {
            return held;
        }

        _texture?.Dispose();
        _texture = new RenderTexture(width, height, depthBuffer, format, name);
        return _texture;
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
    }
}
