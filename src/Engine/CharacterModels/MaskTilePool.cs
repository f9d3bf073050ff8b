namespace Engine.CharacterModels;

/// <summary>The tiles of one mask texture, handed out first free first.</summary>
/// <remarks>
/// With <c>s</c> subdivisions each channel is cut into 2^(s−1) tiles a side, each of size 1 / 2^(s−1); tile i lies
/// in channel i / n², column (i mod n²) / n and row i mod n, for n tiles a side. Main thread only.
/// </remarks>
public sealed class MaskTilePool
{
    private readonly MaskTile[] _tiles;
    private readonly bool[] _taken;

    /// <exception cref="ArgumentOutOfRangeException">Subdivisions are not 1 to 8 or channels not 1 to 4.</exception>
    public MaskTilePool(int subdivisions, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(subdivisions, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(subdivisions, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 4);
        var side = 1 << (subdivisions - 1);
        var perChannel = side * side;
        _tiles = new MaskTile[perChannel * channels];
        _taken = new bool[_tiles.Length];
        for (var i = 0; i < _tiles.Length; i++)
        {
            _tiles[i] = new MaskTile(i, i / perChannel, i % perChannel / side, i % side, 1f / side);
        }
    }

    /// <summary>How many tiles the pool has.</summary>
    public int Count => _tiles.Length;

    /// <summary>How many are free.</summary>
    public int FreeCount => _taken.Count(taken => !taken);

    /// <summary>The first free tile, now taken, or none when every tile is taken.</summary>
    public MaskTile? Acquire()
    {
        var free = Array.IndexOf(_taken, false);
        if (free < 0)
        {
            return null;
        }

        _taken[free] = true;
        return _tiles[free];
    }

    /// <summary>Gives a taken tile back, to be handed out again.</summary>
    /// <exception cref="ArgumentException">The tile is not a taken tile of this pool.</exception>
    public void Return(MaskTile tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        if (tile.Index >= _tiles.Length || !ReferenceEquals(_tiles[tile.Index], tile) || !_taken[tile.Index])
        {
            throw new ArgumentException($"{tile} is not a taken tile of this pool.", nameof(tile));
        }

        _taken[tile.Index] = false;
    }
}
