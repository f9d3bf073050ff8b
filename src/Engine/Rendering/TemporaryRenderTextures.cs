namespace Engine.Rendering;

/// <summary>One loop's released temporary render textures, a few of each kind; the loop's end disposes them.</summary>
internal sealed class TemporaryRenderTextures : IDisposable
{
    // A few spare temporaries of each kind are kept; more are disposed on release.
    private const int SparesPerKind = 4;

    private readonly List<RenderTexture> _spares = [];

    /// <summary>A spare of that size, depth bits and format, taken out of the pool; none when the pool has none.</summary>
    public RenderTexture? Take(int width, int height, int depthBuffer, RenderTextureFormat format)
    {
        for (var i = _spares.Count - 1; i >= 0; i--)
        {
            var spare = _spares[i];
            if (spare.Width == width && spare.Height == height && spare.DepthBuffer == depthBuffer && spare.Format == format)
            {
                _spares.RemoveAt(i);
                return spare;
            }
        }

        return null;
    }

    public bool Holds(RenderTexture texture) => _spares.Contains(texture);

    /// <summary>Keeps the texture as a spare; false when the pool has enough of its kind.</summary>
    public bool TryKeep(RenderTexture texture)
    {
        if (SparesLike(texture) >= SparesPerKind)
        {
            return false;
        }

        _spares.Add(texture);
        return true;
    }

    public void Dispose()
    {
        foreach (var spare in _spares)
        {
            spare.Dispose();
        }

        _spares.Clear();
    }

    // A plain loop: releasing runs every frame for effects, and a predicate would allocate its closure each time.
    private int SparesLike(RenderTexture texture)
    {
        var count = 0;
        foreach (var spare in _spares)
        {
            if (spare.Width == texture.Width && spare.Height == texture.Height && spare.DepthBuffer == texture.DepthBuffer && spare.Format == texture.Format)
            {
                count++;
            }
        }

        return count;
    }
}
