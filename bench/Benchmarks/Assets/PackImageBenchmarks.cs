using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using SkiaSharp;
using Tolvane.Loader;

namespace Benchmarks.Assets;

/// <summary>Reading, deciphering and decoding 200 small PNG images from one enciphered pack file.</summary>
[MemoryDiagnoser]
public class PackImageBenchmarks
{
    private const int Images = 200;
    private const uint Key2 = 0x5eed;

    private readonly List<(int Head, int Size)> _ranges = [];
    private string _packPath = null!;

    [GlobalSetup]
    public void Setup()
    {
        _packPath = Path.Combine(Directory.CreateTempSubdirectory("pack-image-bench-").FullName, "b0");
        using var pack = File.Create(_packPath);
        for (var i = 0; i < Images; i++)
        {
            var bytes = Png(i);
            PackCipher.Apply(bytes, (uint)i, Key2);
            _ranges.Add(((int)pack.Position, bytes.Length));
            pack.Write(bytes);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Path.GetDirectoryName(_packPath)!, true);

    [Benchmark]
    public int ReadAndDecode()
    {
        var pixels = 0;
        for (var i = 0; i < _ranges.Count; i++)
        {
            var (head, size) = _ranges[i];
            var texture = ImageDecoder.Decode(AssetLoader.ReadDecrypt(_packPath, head, size, (uint)i, Key2));
            pixels += texture.Width * texture.Height;
        }

        return pixels;
    }

    private static byte[] Png(int seed)
    {
        using var bitmap = new SKBitmap(64, 64);
        bitmap.Erase(new SKColor((byte)seed, 80, 160));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
