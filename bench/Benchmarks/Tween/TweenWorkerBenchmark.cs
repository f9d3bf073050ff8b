using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Sulvex.Tween;
using Sulvex.Tween.Easing;

namespace Benchmarks.Tween;

/// <summary>One frame of the headless host with 10,000 running tweens, against an empty frame and the bare interpolation of as many values.</summary>
[MemoryDiagnoser]
public class TweenWorkerBenchmark
{
    private const int TweenCount = 10_000;

    private readonly float[] _sink = new float[TweenCount];
    private HeadlessHost _host = null!;
    private float _time;

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty()
    {
        _host = new HeadlessHost();
        _host.StepFrames(2);
    }

    [GlobalSetup(Targets = [nameof(BareEasedInterpolation), nameof(FrameWithTenThousandTweens)])]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < TweenCount; i++)
        {
            var index = i;
            var tween = new TweenSingle(t => _sink[index] = t.Value);
            tween.FromTo(0f, 1f, 1f).EasingWith(MotionType.Quadratic, EasingType.EaseOut);

            // Endless, so every measured frame advances all of them.
            tween.LoopWith(LoopMode.PingPong);
            tween.Start();
        }

        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public float BareEasedInterpolation()
    {
        _time = (_time + (1f / 60f)) % 1f;
        var easing = EasingCreator.GetPresetNormalized(MotionType.Quadratic, EasingType.EaseOut);
        for (var i = 0; i < TweenCount; i++)
        {
            _sink[i] = 0f + ((1f - 0f) * easing(_time));
        }

        return _sink[0];
    }

    /// <summary>The engine's own cost of a frame, to subtract from the frame with tweens.</summary>
    [Benchmark]
    public float EmptyFrame()
    {
        _host.StepFrame();
        return _sink[0];
    }

    [Benchmark]
    public float FrameWithTenThousandTweens()
    {
        _host.StepFrame();
        return _sink[0];
    }
}
