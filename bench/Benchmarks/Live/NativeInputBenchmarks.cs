using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Interop;
using Mirrane;

namespace Benchmarks.Live;

/// <summary>
/// One frame's touch drain of 40 pending events into the caller's list, 16 a native poll; the baseline copies 40 touch
/// records from an array into a list. Goal: at most 2 times the baseline, nothing allocated once the list has grown.
/// </summary>
[MemoryDiagnoser]
public class NativeInputBenchmarks
{
    private const int Pending = 40;

    private readonly NativeTouch[] _captured = [.. Enumerable.Range(0, Pending).Select(static i => new NativeTouch(i, i, i, 0, 0, 1, 0))];
    private readonly List<NativeTouch> _pool = new(Pending);
    private HeadlessHost _host = null!;
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        Logger.SetLogLevel(LogLevel.Off);
        _host = new HeadlessHost();
        NativeExports.Current.Register(NativeInput.NativeLibraryName, "NativeInputPollTouches", new NativeInputPollTouchesFunction(Poll));
        NativeInput.NativeInputInitialize_();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int CopyRecords()
    {
        _pool.Clear();
        for (var i = 0; i < _captured.Length; i++)
        {
            _pool.Add(_captured[i]);
        }

        return _pool.Count;
    }

    [Benchmark]
    public int GetTouches()
    {
        _next = 0;
        NativeInput.Drain(_pool);
        return _pool.Count;
    }

    // The native side: the 40 captured records, handed over a buffer at a time.
    private unsafe int Poll(nint result, int resultLength, nint anyRemaining)
    {
        var count = Math.Min(resultLength, Pending - _next);
        _captured.AsSpan(_next, count).CopyTo(new Span<NativeTouch>((void*)result, resultLength));
        _next += count;
        *(int*)anyRemaining = _next < Pending ? 1 : 0;
        return count;
    }
}
