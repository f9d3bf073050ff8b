/*
 * Checks the pool that divides texture channels into square mask tiles. Tiles are handed out in
 * index order until none is left, when Acquire gives null, and a returned tile can be taken again.
 * Return accepts only a tile that this pool has currently handed out.
 */
using Engine.CharacterModels;

namespace Engine.Tests.CharacterModels;

public sealed class MaskTilePoolTests
{
    /// <summary>
    /// With 4 × 4 tiles in a channel, channel is index / 16, column is (index % 16) / 4 and row is
    /// index % 4. So 15 is the last tile of channel 0 and 16 the first of channel 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(4, 0, 1, 0)]
    [InlineData(15, 0, 3, 3)]
    [InlineData(16, 1, 0, 0)]
    [InlineData(63, 3, 3, 3)]
    public void TilesArePlacedByChannelColumnAndRowInPoolOrder(int index, int channel, int column, int row)
    {
        var pool = new MaskTilePool(3, 4);

        var tiles = Enumerable.Range(0, index + 1).Select(_ => pool.Acquire()!).ToArray();

        var tile = tiles[index];
        Assert.Equal(index, tile.Index);
        Assert.Equal(new System.Numerics.Vector4(channel, column, row, 0.25f), tile.ToVector());
    }

    [Fact]
    public void ThePoolServesSixtyFourTilesThenNoneAndHandsAReturnedTileOutAgain()
    {
        var pool = new MaskTilePool(3, 4);
        var tiles = Enumerable.Range(0, 64).Select(_ => pool.Acquire()).ToArray();

        Assert.Equal(64, pool.Count);
        Assert.DoesNotContain(null, tiles);
        Assert.Null(pool.Acquire());

        // Tile 20 goes back first and 5 comes out first. Both last-in-first-out and
        // lowest-index-first would give this order.
        pool.Return(tiles[20]!);
        pool.Return(tiles[5]!);

        Assert.Equal(2, pool.FreeCount);
        Assert.Same(tiles[5], pool.Acquire());
        Assert.Same(tiles[20], pool.Acquire());
        Assert.Null(pool.Acquire());
    }

    [Fact]
    public void ATileThatIsNotTakenFromThePoolIsRefused()
    {
        var pool = new MaskTilePool(3, 4);
        var tile = pool.Acquire()!;
        pool.Return(tile);

        Assert.Throws<ArgumentException>(() => pool.Return(tile));
        Assert.Throws<ArgumentException>(() => pool.Return(new MaskTilePool(3, 4).Acquire()!));
    }

    /// <summary>
    /// A side holds 2^(subdivisions − 1) tiles: for 2 levels and 4 channels, 2 × 2 × 4 = 16 tiles
    /// of size 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1f)]
    [InlineData(2, 4, 16, 0.5f)]
    public void OtherSubdivisionsCutTheChannelsInHalvesPerLevel(int subdivisions, int channels, int count, float size)
    {
        var pool = new MaskTilePool(subdivisions, channels);

        Assert.Equal(count, pool.Count);
        Assert.Equal(size, pool.Acquire()!.Size);
    }
}
