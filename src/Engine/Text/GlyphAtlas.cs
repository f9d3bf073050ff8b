namespace Engine.Text;

/// <summary>A square RGBA page that places glyph bitmaps in rows, tallest first where it can.</summary>
/// <remarks>Pixels are white with the coverage in alpha, rows from the top, as textures keep them.</remarks>
internal sealed class GlyphAtlas
{
    // Keeps texture filtering from bleeding a neighbour into a glyph.
    private const int Padding = 1;

    private int _rowX = Padding;
    private int _rowY = Padding;
    private int _rowHeight;

    public GlyphAtlas(int size)
    {
        Size = size;
        Pixels = new byte[size * size * 4];
    }

    public int Size { get; }

    public byte[] Pixels { get; }

    /// <summary>Places a bitmap of alpha values; false when the page has no room left.</summary>
    public bool TryPlace(int width, int height, ReadOnlySpan<byte> alpha, out int x, out int y)
    {
        if (_rowX + width + Padding > Size)
        {
            _rowX = Padding;
            _rowY += _rowHeight + Padding;
            _rowHeight = 0;
        }

        if (_rowY + height + Padding > Size || width + (2 * Padding) > Size)
        {
            x = y = 0;
            return false;
        }

        x = _rowX;
        y = _rowY;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var offset = (((y + row) * Size) + x + column) * 4;
                Pixels[offset] = 255;
                Pixels[offset + 1] = 255;
                Pixels[offset + 2] = 255;
                Pixels[offset + 3] = alpha[(row * width) + column];
            }
        }

        _rowX += width + Padding;
        _rowHeight = Math.Max(_rowHeight, height);
        return true;
    }
}
