/*
 * Checks how ImageLoader turns encoded bytes into textures and how ReadImage fetches an asset's
 * bytes from a pack. Load callbacks append to _loaded, and exceptions raised through the
 * main-thread dispatcher land in _errors, so a test acts, steps frames and then looks at the two
 * lists. Some results come inside the call itself, others only after a worker thread has ended and
 * a later frame has delivered them; tests of the second kind wait with Drive.
 */
using Engine.Rendering;
using SkiaSharp;
using Tolvane.Loader;
using Wendrel;
using static Tolvane.Loader.AssetLoader;

namespace Game.Tests.Core.Loader;

public sealed class ImageLoaderTests : CoreHostTest
{
    private readonly List<Texture2D> _loaded = [];
    private readonly List<Exception> _errors = [];

    public ImageLoaderTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        _ = PathResolver.BasePath;
        // Replaces the dispatcher's handler, so a failure on a worker becomes an entry that a test
        // can wait for and inspect.
        Mirrane.MainThreadDispatcher.ExceptionCallback = _errors.Add;
    }

    [Fact]
    public void TenRequestsInOneFrameDecodeThreeAtOnceThenFourPerFrame()
    {
        var png = Encode(16, 16, SKEncodedImageFormat.Png);

        for (var i = 0; i < 10; i++)
        {
            ImageLoader.LoadImage("Textures/t" + i, png, _loaded.Add);
        }

        // The ten requests split as 3 + 4 + 3: three decode inside their own LoadImage calls, four
        // in the next frame (7), and the last three in the frame after (10), which ends the delay.
        Assert.Equal(3, _loaded.Count);
        Host.StepFrame();
        Assert.Equal(7, _loaded.Count);
        Assert.True(ImageLoader.IsDelayed);
        Host.StepFrame();
        Assert.Equal(10, _loaded.Count);
        Assert.False(ImageLoader.IsDelayed);
        Assert.Equal(16, _loaded[0].Width);
    }

    [Fact]
    public void ABurstCutShortWithItsLoopHoldsBackNoDecodeOfTheNextLoop()
    {
        var png = Encode(16, 16, SKEncodedImageFormat.Png);
        for (var i = 0; i < ImageLoader.LoadCounterLimit + 1; i++)
        {
            ImageLoader.LoadImage("Textures/t" + i, png, _loaded.Add);
        }

        Assert.True(ImageLoader.IsDelayed);
        // The burst's held requests are still queued here, so a queue or counter that outlived the
        // loop would delay the next request too.
        StartNextLoop();
        ImageLoader.LoadImage("Textures/next", png, _loaded.Add);

        Assert.False(ImageLoader.IsDelayed);
        Assert.Equal("Textures/next", _loaded[^1].Name);
        // Three decodes from the burst plus one from the new loop make four, which must equal the
        // limit; the burst's remaining requests never arrive.
        Assert.Equal(ImageLoader.LoadCounterLimit, _loaded.Count);
    }

    /// <summary>
    /// RIFF alone is not enough: the second case has another type at offset 8, and the third stops
    /// at 11 bytes, one short of the full signature.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x45, 0x42, 0x50 }, true)]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x41, 0x56, 0x45 }, false)]
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x45, 0x42 }, false)]
    public void WebpIsTheRiffAndWebpSignatures(byte[] data, bool expected) => Assert.Equal(expected, ImageLoader.IsWebpFormat(data));

    [Fact]
    public void AWebpImageDecodesOnAWorkerWithItsColours()
    {
        var webp = Encode(4, 2, SKEncodedImageFormat.Webp, new SKColor(200, 100, 50, 255));

        ImageLoader.LoadMain("Textures/w", webp, _loaded.Add);
        Drive(() => _loaded.Count == 1);

        Assert.Equal((4, 2), (_loaded[0].Width, _loaded[0].Height));
        // The picture has one colour, so its first four bytes, a single RGBA pixel, are enough to
        // show a wrong channel order.
        Assert.Equal([200, 100, 50, 255], _loaded[0].Pixels[..4].ToArray());
    }

    [Fact]
    public void AnEightByEightImageNeverLoads()
    {
        var png = Encode(8, 8, SKEncodedImageFormat.Png);
        var webp = Encode(8, 8, SKEncodedImageFormat.Webp);

        // Both pictures are valid files, so only their size makes them fail. The PNG failure is
        // thrown by the call itself, while the WebP one reaches the dispatcher from a worker and
        // has to be awaited.
        Assert.Equal("LoadMain: load jpg/png failed: Textures/p", Assert.Throws<InvalidDataException>(() => ImageLoader.LoadMain("Textures/p", png, _loaded.Add)).Message);
        ImageLoader.LoadMain("Textures/w", webp, _loaded.Add);
        Drive(() => _errors.Count == 1);

        Assert.StartsWith("LoadMain: load webp: Textures/w by native plugins failed: ", Unwrap(_errors[0]).Message, StringComparison.Ordinal);
        Assert.Empty(_loaded);
    }

    [Fact]
    public void ReadImageWithoutARecordStartsNothing() =>
        Assert.False(ReadImage("Textures/a", null, _ => Assert.Fail("no bytes expected"), "context"));

    [Fact]
    public void AMissingPackRaisesTheBrokenAssetExceptionAndSetsTheFlag()
    {
        var record = new AssetMasterData.Data("a1", 16, 10, 1, 2);

        // True only says that a read was started; the missing pack shows up later as an exception.
        Assert.True(ReadImage("Textures/a", record, _ => Assert.Fail("no bytes expected"), "context"));
        Drive(() => _errors.Count == 1);

        var error = Assert.IsType<Tolvane.OSTException>(Unwrap(_errors[0]));
        Assert.Equal($"AssetLoader/ReadImage : failure Textures/a : AssetLoader/ReadDecrypt : fopen failure : {PackageManager.GetPackPath("a1")} 16\ncontext", error.Message);
        Assert.True(IsBroken);
    }

    [Fact]
    public void ReadImageHandsOverTheDecipheredBytes()
    {
        var png = Encode(3, 3, SKEncodedImageFormat.Png);
        var stored = png.ToArray();
        PackCipher.Apply(stored, 5, 6);
        Directory.CreateDirectory(PackageManager.GetPackDirPath("a1"));
        // Two filler bytes come before the asset, so the read succeeds only if it honours the
        // record's offset of 2.
        File.WriteAllBytes(PackageManager.GetPackPath("a1"), [0, 0, .. stored]);
        byte[]? bytes = null;

        ReadImage("Textures/a", new AssetMasterData.Data("a1", 2, stored.Length, 5, 6), read => bytes = read, "context");
        Drive(() => bytes is not null);

        Assert.Equal(png, bytes);
    }

    /// <summary>
    /// The dispatcher may wrap a worker's exception; the tests compare the inner one when there is
    /// one.
    /// </summary>
    private static Exception Unwrap(Exception e) => e is Mirrane.MainThreadDispatcherException { InnerException: { } inner } ? inner : e;

    private static byte[] Encode(int width, int height, SKEncodedImageFormat format, SKColor? color = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color ?? SKColors.Red);
        using var data = bitmap.Encode(format, 100);
        return data.ToArray();
    }

    private void Drive(Func<bool> condition, int maxFrames = 20) => Host.RunLoadsUntil(condition, maxFrames, "the image's awaited state");
}
