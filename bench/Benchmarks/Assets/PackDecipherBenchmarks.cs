using BenchmarkDotNet.Attributes;
using Tolvane.Loader;

namespace Benchmarks.Assets;

/// <summary>Deciphering 16 MiB of pack data in place, against a plain copy of the same bytes.</summary>
[MemoryDiagnoser]
public class PackDecipherBenchmarks
{
    private const int Size = 16 * 1024 * 1024;

    private readonly byte[] _source = new byte[Size];
    private readonly byte[] _target = new byte[Size];

    [GlobalSetup]
    public void Setup() => new Random(7).NextBytes(_source);

    [Benchmark(Baseline = true)]
    public void Copy() => _source.CopyTo(_target, 0);

    [Benchmark]
    public void Decipher() => PackCipher.Apply(_target, 0x1234_5678, 0x9abc_def0);
}
