/*
 * Checks that the difficulty is kept between 2 and 8, and that a proof found by trying nonces is
 * accepted only for the data and word it was made with.
 */
using Engine.Hosting;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Script;

public sealed class AdvAuthorityTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 5)]
    [InlineData(20, 8)]
    public void DifficultyIsClamped(int written, int read)
    {
        using var host = new HeadlessHost();

        AdvAuthority.Difficulty = written;

        Assert.Equal(read, AdvAuthority.Difficulty);
    }

    [Fact]
    public void ProofFoundByANonceSearchHoldsAndFailsForOtherData()
    {
        using var host = new HeadlessHost();
        AdvAuthority.Difficulty = 2;
        var data = "#s\nrec a\n"u8.ToArray();
        var proof = new byte[32];
        var nonce = 0;
        // At difficulty 2 the search ends at the first nonce whose proof starts with two equal
        // bytes, about one in 256 if the bytes are evenly spread.
        do
        {
            AdvAuthority.Proof(data, ++nonce, 7, "word", proof);
        }
        while (proof[0] != proof[1]);

        var auth = new AdvAuthority.AuthData(proof[0], nonce, 7);
        Assert.True(AdvAuthority.Authentication(data, auth, "word"));
        Assert.False(AdvAuthority.Authentication(data, auth, "other"));
        Assert.False(AdvAuthority.Authentication([.. data, 0], auth, "word"));
    }
}
