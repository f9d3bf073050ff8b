using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;
using Tolvane.DM;
using ResultCard = Tolvane.View.LiveResult.Card;
using ResultEntryPoint = Tolvane.View.LiveResult.EntryPoint;

namespace Benchmarks.View;

/// <summary>
/// A frame of the card screen's seven result cards (large thumbnails without pictures, experience and bond gauges)
/// while every card counts its experience, against the same screen idle, in the same run. Goal: a ratio of at most
/// 2, and no allocation in a frame of a running count, a new count's included (every 48 frames a card starts its
/// level's count again). The count's sound plays from a loaded sheet, as on the screen; the variants without the
/// gauges and without the sound split the frame's cost.
/// </summary>
[MemoryDiagnoser]
public class CardExperienceBenchmark
{
    private const int Slots = ResultCardRow<LiveResultDM.LiveResultCard>.Slots;

    private ResultCardRow<LiveResultDM.LiveResultCard> _row = null!;

    private global::Engine.Hosting.HeadlessHost Host => _row.Host;

    [GlobalSetup(Target = nameof(Idle))]
    public void SetupIdle() => Build();

    [GlobalSetup(Target = nameof(Counting))]
    public void SetupCounting() => StartCounts(gauges: true);

    [GlobalSetup(Target = nameof(CountingWithoutGauges))]
    public void SetupCountingWithoutGauges() => StartCounts(gauges: false);

    [GlobalSetup(Target = nameof(CountingWithoutSound))]
    public void SetupCountingWithoutSound()
    {
        StartCounts(gauges: true);
        Tolvane.Sound.Instance.SetActive(false);
    }

    private void StartCounts(bool gauges)
    {
        Build();
        if (!gauges)
        {
            foreach (var view in _row.Views)
            {
                (view.ExpGauge, view.ExpGaugeFrame, view.IdolLovePointGauge) = (null, null, null);
            }
        }

        _row.StartCounts();
    }

    [GlobalCleanup]
    public void Cleanup() => _row.Dispose();

    [Benchmark(Baseline = true)]
    public int Idle()
    {
        Host.StepFrame();
        return Slots;
    }

    [Benchmark]
    public int Counting()
    {
        Host.StepFrame();
        return Slots;
    }

    /// <summary>The same counts with the cards' gauges taken away: the counting's own share of the frame.</summary>
    [Benchmark]
    public int CountingWithoutGauges()
    {
        Host.StepFrame();
        return Slots;
    }

    /// <summary>The same counts with the sound service off: the frame without the audio engine's voices.</summary>
    [Benchmark]
    public int CountingWithoutSound()
    {
        Host.StepFrame();
        return Slots;
    }

    /// <summary>A horizontal filled gauge below <paramref name="parent"/>.</summary>
    internal static Image Gauge(SceneObject parent, string name)
    {
        var gauge = new SceneObject(name, parent).AddComponent<Image>();
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        return gauge;
    }

    private void Build()
    {
        _row = new ResultCardRow<LiveResultDM.LiveResultCard>("card-experience", (root, node) =>
        {
            var view = node.AddComponent<ResultCard>();
            view.BindEntryPoint(root.GetComponent<ResultEntryPoint>() ?? root.AddComponent<ResultEntryPoint>());
            return view;
        }, Gauge);
    }
}
