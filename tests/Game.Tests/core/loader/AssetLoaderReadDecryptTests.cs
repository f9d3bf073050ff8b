/*
 * Checks that one asset can be read and deciphered out of a pack that holds several, given its
 * offset, size and two keys. The managed ReadDecrypt calls are tested for their bytes and for the
 * exception text of the step that failed, and the extern function beneath is tested for its return
 * codes. Each test gets its own temporary pack, so a test may cut the file short without harming
 * another.
 */
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

public sealed class AssetLoaderReadDecryptTests : IDisposable
{
    /// <summary>
    /// The cast keeps the low eight bits, so the values run from 0 to 255 and then from 0 to 43.
    /// That makes the content longer than one full cycle of byte values.
    /// </summary>
    private static readonly byte[] First = [.. Enumerable.Range(0, 300).Select(i => (byte)i)];
    private static readonly byte[] Second = "second asset"u8.ToArray();

    private readonly PackFile _pack = new(First, Second);

    public void Dispose() => _pack.Dispose();

    [Fact]
    public void EachAssetComesBackByItsRangeAndKeys()
    {
        // Keys are taken by asset index, so offset, length and both keys must belong to the same
        // asset.
        Assert.Equal(First, AssetLoader.ReadDecrypt(_pack.Path, _pack.Heads[0], First.Length, PackFile.Key1(0), PackFile.Key2(0)));
        Assert.Equal(Second, AssetLoader.ReadDecrypt(_pack.Path, _pack.Heads[1], Second.Length, PackFile.Key1(1), PackFile.Key2(1)));
    }

    [Fact]
    public void AWrongKeyGivesOtherBytes() =>
        Assert.NotEqual(Second, AssetLoader.ReadDecrypt(_pack.Path, _pack.Heads[1], Second.Length, PackFile.Key1(1) + 1, PackFile.Key2(1)));

    [Fact]
    public void AMissingPackFailsAtTheOpen()
    {
        var missing = Path.Combine(_pack.Folder, "missing");

        var error = Assert.Throws<IOException>(() => AssetLoader.ReadDecrypt(missing, 12, 4, 1, 2));

        Assert.Equal($"AssetLoader/ReadDecrypt : fopen failure : {missing} 12", error.Message);
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(-1)]
    public void AnOffsetOutsideThePackFailsAtTheSeek(int head)
    {
        // Both an offset far past the end and a negative one must be refused at the seek, before a
        // read is tried.
        var error = Assert.Throws<IOException>(() => AssetLoader.ReadDecrypt(_pack.Path, head, 4, 1, 2));

        Assert.Equal($"AssetLoader/ReadDecrypt : fseek failure : {_pack.Path} {head}", error.Message);
    }

    [Fact]
    public void ATruncatedPackFailsAtTheRead()
    {
        using (var file = File.OpenWrite(_pack.Path))
        {
            // Three of the second asset's twelve bytes remain, so the seek to its start still
            // succeeds and the read is the step that fails.
            file.SetLength(_pack.Heads[1] + 3);
        }

        var error = Assert.Throws<IOException>(() => AssetLoader.ReadDecrypt(_pack.Path, _pack.Heads[1], Second.Length, 1, 2));

        Assert.Equal($"AssetLoader/ReadDecrypt : fread failure : {_pack.Path} {_pack.Heads[1]}", error.Message);
    }

    [Fact]
    public void TheNativeFunctionReportsEachFailureByItsCode()
    {
        var buffer = new byte[4];

        // The codes follow the steps: -1 for the open, -2 for the seek, -3 for the read and 0 for
        // success.
        Assert.Equal(-1, TolvaneExtern._Tolvane_Decrypt(buffer, 0, 4, Path.Combine(_pack.Folder, "none"), 1, 2));
        Assert.Equal(-2, TolvaneExtern._Tolvane_Decrypt(buffer, int.MaxValue, 4, _pack.Path, 1, 2));
        Assert.Equal(-3, TolvaneExtern._Tolvane_Decrypt(null, 0, 4, _pack.Path, 1, 2));
        // Asking for five bytes with a four-byte buffer must be refused like the null buffer, or
        // the write would run past its end.
        Assert.Equal(-3, TolvaneExtern._Tolvane_Decrypt(buffer, 0, 5, _pack.Path, 1, 2));
        Assert.Equal(0, TolvaneExtern._Tolvane_Decrypt(buffer, 0, 4, _pack.Path, PackFile.Key1(0), PackFile.Key2(0)));
        Assert.Equal(First[..4], buffer);
    }

    /// <summary>
    /// ThrowsAny also accepts exceptions derived from OverflowException. No file error may come
    /// first, although the pack itself exists.
    /// </summary>
    [Fact]
    public void ANegativeSizeFailsBeforeAnyRead() =>
        Assert.ThrowsAny<OverflowException>(() => AssetLoader.ReadDecrypt(_pack.Path, 0, -1, 1, 2));

    [Fact]
    public void ParallelReadsOfOnePackAllSucceed()
    {
        var results = new byte[16][];
        // Each iteration writes its own slot of the array, so the results need no lock. All the
        // reads share one path, which must therefore allow several readers at once.
        Parallel.For(0, results.Length, i => results[i] = AssetLoader.ReadDecrypt(_pack.Path, _pack.Heads[0], First.Length, PackFile.Key1(0), PackFile.Key2(0)));

        Assert.All(results, result => Assert.Equal(First, result));
    }
}
