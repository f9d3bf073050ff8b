using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Input;

namespace Benchmarks.Engine;

/// <summary>
/// A hundred input frames with ten fingers held: the baseline's fingers stand still and report nothing, the other's
/// each report a move every frame into the ordered event queue. Goal: no allocation in either.
/// </summary>
[MemoryDiagnoser]
public class PointerEventsBenchmark
{
    private const int Fingers = 10;
    private const int Frames = 100;

    private readonly InputState _input = new();
    private double _time;

    [GlobalSetup]
    public void SetUp()
    {
        for (var finger = 0; finger < Fingers; finger++)
        {
            _input.PointerDown(finger, new Vector2(finger * 50, 100), 0);
        }

        // Warm both event lists up to ten entries, as a running game's are.
        Moving();
        Moving();
    }

    [Benchmark(Baseline = true)]
    public int HeldStill()
    {
        var seen = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            _input.BeginFrame();
            seen += _input.PointerEvents.Count + _input.Pointers.Count;
        }

        return seen;
    }

    [Benchmark]
    public int Moving()
    {
        var seen = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            _time += 1.0 / 60;
            for (var finger = 0; finger < Fingers; finger++)
            {
                _input.PointerMove(finger, new Vector2(finger * 50, 100 + (frame % 7)), _time);
            }

            _input.BeginFrame();
            seen += _input.PointerEvents.Count + _input.Pointers.Count;
        }

        return seen;
    }
}
