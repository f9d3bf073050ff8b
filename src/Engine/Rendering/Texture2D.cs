namespace Engine.Rendering;

/// <summary>A texture of RGBA pixels, eight bits a channel, rows from the top.</summary>
/// <remarks>
/// The pixels stay in memory; renderers upload them on first use and again when <see cref="Version"/> moves.
/// Texture coordinates have their origin at the bottom left. Disposing lets renderers free their copies.
/// </remarks>
public sealed class Texture2D : IDisposable
{
    private static readonly LoopEvent<Texture2D> DisposedHandlers = new(LoopScope.Application);

    private byte[] _pixels;

    /// <summary>Creates a texture of the given size from RGBA pixels (a new transparent one when none are given).</summary>
    public Texture2D(int width, int height, byte[]? rgbaPixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var size = checked(width * height * 4);
        if (rgbaPixels is not null && rgbaPixels.Length != size)
        {
            throw new ArgumentException($"A {width}x{height} texture needs {size} bytes of RGBA pixels; {rgbaPixels.Length} were given.", nameof(rgbaPixels));
        }

        Width = width;
        Height = height;
        _pixels = rgbaPixels ?? new byte[size];
    }

    /// <summary>Raised when any texture of the loop is disposed, on the disposing thread, so renderers can free what they uploaded.</summary>
    public static event Action<Texture2D>? Disposed
    {
        add => DisposedHandlers.Add(value);
        remove => DisposedHandlers.Remove(value);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Moves on every change of the pixels.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>What sampling gives outside coordinates 0 to 1; the edge texel unless set.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>How sampling blends between texels, bilinear unless set; the software rasteriser always takes the nearest.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>A name for diagnostics.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The pixels, rows from the top; read only, change them through <see cref="SetPixels"/>.</summary>
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            return _pixels;
        }
    }

    public void SetPixels(byte[] rgbaPixels)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        ArgumentNullException.ThrowIfNull(rgbaPixels);
        if (rgbaPixels.Length != _pixels.Length)
        {
            throw new ArgumentException($"A {Width}x{Height} texture needs {_pixels.Length} bytes of RGBA pixels; {rgbaPixels.Length} were given.", nameof(rgbaPixels));
        }

        _pixels = rgbaPixels;
        Version++;
    }

    /// <summary>A texture of one colour, for solid fills and tests.</summary>
    public static Texture2D Solid(int width, int height, Color32 color)
    {
        var pixels = new byte[checked(width * height * 4)];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.R;
            pixels[i + 1] = color.G;
            pixels[i + 2] = color.B;
            pixels[i + 3] = color.A;
        }

        return new Texture2D(width, height, pixels);
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        DisposedHandlers.Raise(this);
    }
}
