using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Tolvane.Loader;

namespace Benchmarks.Assets;

/// <summary>Deciphering 16 MiB of pack data in place, against one bare AES-ECB pass of the platform over the same bytes.</summary>
/// <remarks>Goal: the decipher takes at most 1/0.9 of the ECB pass, as counter mode adds only a counter and an XOR per block.</remarks>
[MemoryDiagnoser]
public class PackDecipherBenchmarks
{
    private const int Size = 16 * 1024 * 1024;

    private readonly byte[] _source = new byte[Size];
    private readonly byte[] _target = new byte[Size];
    private Aes _aes = null!;

    [GlobalSetup]
    public void Setup()
    {
        new Random(7).NextBytes(_source);
        _aes = Aes.Create();
        _aes.Key = SHA256.HashData(_source.AsSpan(0, 8))[..16];
    }

    [GlobalCleanup]
    public void Cleanup() => _aes.Dispose();

    [Benchmark(Baseline = true)]
    public int EcbPass() => _aes.EncryptEcb(_source, _target, PaddingMode.None);

    [Benchmark]
    public void Decipher() => PackCipher.Apply(_target, 0x1234_5678, 0x9abc_def0);
}
