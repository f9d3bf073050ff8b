using System.Collections.Immutable;
namespace Engine.Media;

/// <summary>Moving colour bars, the picture of a camera that is not really there.</summary>
/// <remarks>The bars slide sideways a few pixels a frame; a front-facing camera shows them in reverse order, so the two differ.</remarks>
internal sealed class TestPattern
{
    private static readonly ImmutableArray<Color32> Bars =
    [
        new(255, 255, 255, 255),
        new(255, 255, 0, 255),
        new(0, 255, 255, 255),
        new(0, 255, 0, 255),
        new(255, 0, 255, 255),
        new(255, 0, 0, 255),
        new(0, 0, 255, 255),
        new(0, 0, 0, 255),
    ];

    private const int PixelsPerFrame = 4;

    private readonly int _width;
    private readonly int _height;
    private readonly bool _reversed;

    public TestPattern(int width, int height, bool reversed)
    {
        _width = width;
        _height = height;
        _reversed = reversed;
    }

    /// <summary>The bar colour at a column of a frame.</summary>
    public Color32 ColorAt(int x, long frame)
    {
        var barWidth = Math.Max(1, _width / Bars.Length);
        var shifted = (x + (frame * PixelsPerFrame)) % (barWidth * Bars.Length);
        var bar = (int)(shifted / barWidth);
        return Bars[_reversed ? Bars.Length - 1 - bar : bar];
    }

    /// <summary>Writes one frame's RGBA pixels, rows from the top.</summary>
    public void Write(Span<byte> pixels, long frame)
    {
        var rowBytes = _width * 4;
        var firstRow = pixels[..rowBytes];
        for (var x = 0; x < _width; x++)
        {
            var color = ColorAt(x, frame);
            firstRow[x * 4] = color.R;
            firstRow[(x * 4) + 1] = color.G;
            firstRow[(x * 4) + 2] = color.B;
            firstRow[(x * 4) + 3] = color.A;
        }

        for (var y = 1; y < _height; y++)
        {
            firstRow.CopyTo(pixels.Slice(y * rowBytes, rowBytes));
        }
    }
}
