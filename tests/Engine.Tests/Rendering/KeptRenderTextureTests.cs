/*
 * Exercises the holder that hands out one render texture through Get and replaces it when size,
 * depth or format differ from the last request. Tests compare object identity and the disposed
 * flag to tell a held texture from a fresh one. Each test has its own host and holder.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A render texture kept across frames: the same one while the kind asked for stays, a fresh one of the new kind when it changes.</summary>
public sealed class KeptRenderTextureTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 64, ScreenHeight = 32 });
    private readonly KeptRenderTexture _kept = new("Between");

    public void Dispose()
    {
        // The holder goes first, so its texture is disposed while the host still exists.
        _kept.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each row departs from the 64x32, depth 24, ARGB32 texture requested first. The turned one
    /// keeps the pixel count and only swaps the sides, so comparing areas would miss it. The first
    /// column only labels a failure.
    /// </summary>
    public static TheoryData<string, int, int, int, RenderTextureFormat> Changes => new()
    {
        { "wider", 128, 64, 24, RenderTextureFormat.ARGB32 },
        { "taller", 64, 128, 24, RenderTextureFormat.ARGB32 },
        { "resized screen turned", 32, 64, 24, RenderTextureFormat.ARGB32 },
        { "no depth", 64, 32, 0, RenderTextureFormat.ARGB32 },
        { "other format", 64, 32, 24, RenderTextureFormat.Default },
    };

    [Fact]
    public void AskingForTheSameKindAgainGivesTheHeldTextureWithItsPixels()
    {
        var first = _kept.Get(64, 32, 24, RenderTextureFormat.ARGB32);
        // Filling the texture with 200 marks it, so a cleared or remade one would be noticed.
        first.Texture.SetPixels(Enumerable.Repeat((byte)200, 64 * 32 * 4).ToArray());

        var again = _kept.Get(64, 32, 24, RenderTextureFormat.ARGB32);

        Assert.Same(first, again);
        Assert.False(again.IsDisposed);
        Assert.Equal(200, again.Texture.Pixels[0]);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedKindGivesAFreshTextureOfThatKindAndDisposesTheOld(string change, int width, int height, int depth, RenderTextureFormat format)
    {
        var old = _kept.Get(64, 32, 24, RenderTextureFormat.ARGB32);

        var made = _kept.Get(width, height, depth, format);

        Assert.NotSame(old, made);
        Assert.True(old.IsDisposed, change);
        Assert.Equal((width, height, depth, format, "Between", false), (made.Width, made.Height, made.DepthBuffer, made.Format, made.Name, made.IsTemporary));
        // A repeated request shows that the new texture is now the held one and is not remade on
        // each call.
        Assert.Same(made, _kept.Get(width, height, depth, format));
    }

    [Fact]
    public void AHeldTextureDisposedElsewhereIsMadeAgainAndDisposingLetsGoOfIt()
    {
        var old = _kept.Get(16, 16);
        old.Dispose();

        // Size and kind match the last request here, so only the disposed state can tell Get to
        // make another.
        var made = _kept.Get(16, 16);
        Assert.NotSame(old, made);
        Assert.False(made.IsDisposed);

        _kept.Dispose();
        Assert.True(made.IsDisposed);
        // Disposing the holder does not end its use: the next Get makes a new texture, which the
        // class's own Dispose then releases.
        Assert.False(_kept.Get(16, 16).IsDisposed);
    }
}
