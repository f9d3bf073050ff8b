using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Rendering;
using SkiaSharp;

namespace Benchmarks.Engine;

/// <summary>
/// Decoding one 1136 x 640 movie frame and putting it into its texture, against the 33 ms a frame of a 30 fps movie
/// lasts (the baseline waits that long). Goal: a ratio of at most 0.25.
/// </summary>
[MemoryDiagnoser]
public class MovieFrameBenchmark
{
    private const int Width = 1136;
    private const int Height = 640;

    private MovieFile _movie = null!;
    private Texture2D _texture = null!;
    private byte[] _shown = null!;
    private byte[] _spare = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var bytes = MovieWriter.Encode(Width, Height, 30, 1, [PictureFrame()]);
        _movie = MovieFile.Parse("bench.usm", bytes);
        _shown = new byte[_movie.FrameBytes];
        _spare = new byte[_movie.FrameBytes];
        _texture = new Texture2D(Width, Height, _shown);
    }

    [GlobalCleanup]
    public void CleanUp() => _texture.Dispose();

    [Benchmark(Baseline = true)]
    public void FrameIntervalAt30Fps() => Thread.Sleep(TimeSpan.FromSeconds(1.0 / 30));

    [Benchmark]
    public void DecodeAndUpload()
    {
        _movie.DecodeFrame(0, _spare);
        _texture.SetPixels(_spare);
        (_shown, _spare) = (_spare, _shown);
    }

    /// <summary>Gradients, soft shapes and grain in lossy WebP at quality 80, close to what a filmed or rendered scene encodes to.</summary>
    private static byte[] PictureFrame()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var random = new Random(7);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var grain = random.Next(8);
                bitmap.SetPixel(x, y, new SKColor((byte)((x * 200 / Width) + grain), (byte)((y * 200 / Height) + grain), (byte)(((x + y) * 120 / (Width + Height)) + grain)));
            }
        }

        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            for (var i = 0; i < 24; i++)
            {
                paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 200);
                canvas.DrawCircle(random.Next(Width), random.Next(Height), 20 + random.Next(120), paint);
            }
        }

        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, 80))
            ?? throw new InvalidOperationException("SkiaSharp could not encode a WebP frame.");
        return data.ToArray();
    }
}
