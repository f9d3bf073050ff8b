/*
 * Checks two pieces of arithmetic behind the map's pictures without starting the scene: the
 * scaling of a jacket to a fixed target size, and the share of each gauge segment that is filled.
 * The sources are generated in memory, so an expected pixel can be worked out from its position.
 */
using Engine;
using Engine.Rendering;
using Tolvane.View.EventMap;
using Tolvane.View.EventMap.StageSelect;

namespace Game.Tests.Events.Map;

public sealed class JacketResizeTests
{
    [Fact]
    public void AOnePixelJacketFillsTheWholeTargetWithItsColour()
    {
        using var source = Texture2D.Solid(1, 1, new Color32(10, 200, 30, 255));

        using var resized = JacketResize.ResizeTextureFlat(source, 96, 96);

        Assert.Equal((96, 96), (resized.Width, resized.Height));
        // Pixels are four bytes each, so pixel i starts at byte i * 4.
        Assert.All(Enumerable.Range(0, 96 * 96), i => Assert.Equal(new byte[] { 10, 200, 30, 255 }, resized.Pixels.Slice(i * 4, 4).ToArray()));
    }

    /// <summary>A 192 x 192 source whose red is its column and green its row: target (i, j) averages around column 2j and row 2i.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 1, 2, 0)]
    [InlineData(10, 20, 40, 20)]
    [InlineData(95, 95, 190, 190)]
    public void ALargerJacketSamplesEverySecondRowAndColumnWithItsNeighbours(int row, int column, int red, int green)
    {
        var pixels = new byte[192 * 192 * 4];
        for (var y = 0; y < 192; y++)
        {
            for (var x = 0; x < 192; x++)
            {
                // Rows follow one another from y = 0; blue is left at 0 and alpha is opaque.
                var at = ((y * 192) + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 3]) = ((byte)x, (byte)y, 255);
            }
        }

        using var source = new Texture2D(192, 192, pixels);
        using var resized = JacketResize.ResizeTextureFlat(source, 96, 96);

        // Row 10, column 20 is target pixel 980, at byte 3920; it is expected to hold red 40 and
        // green 20, twice its column and twice its row.
        var to = ((row * 96) + column) * 4;
        Assert.Equal((red, green), (resized.Pixels[to], resized.Pixels[to + 1]));
    }

    /// <summary>Three segments of a 300-point gauge; a maximum of 0 gives an empty gauge instead of NaN fills.</summary>
    [Theory]
    [InlineData(150, 300, 1f, 0.5f, 0f)]
    [InlineData(300, 300, 1f, 1f, 1f)]
    [InlineData(450, 300, 1f, 1f, 1f)]
    [InlineData(0, 300, 0f, 0f, 0f)]
    [InlineData(50, 0, 0f, 0f, 0f)]
    public void TheGaugeFillsWholeSegmentsThenTheRemainder(int current, int max, float first, float second, float third)
    {
        // Each of the three segments stands for 100 of 300 points, so 150 points fill one and a
        // half, and 450 fill no more than 300 do.
        Assert.Equal([first, second, third], Enumerable.Range(0, 3).Select(i => ExLivePointGauge.SegmentFill(i, 3, current, max)));
    }
}
