using BenchmarkDotNet.Attributes;
using Benchmarks.View;
using Engine;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Expedition;
using ExpeditionEntryPoint = Tolvane.View.Expedition.EntryPoint;

namespace Benchmarks.Expedition;

/// <summary>
/// A frame of the expedition's card result with its seven card views easing their gauge images while their count
/// tweens run, against the same screen settled, in the same run. Goal: a ratio of at most 1.5 and no allocation in
/// a frame of a running count, a new count's included.
/// </summary>
[MemoryDiagnoser]
public class ExpeditionResultFrameBenchmark
{
    private ResultCardRow<ExpeditionDM.ExpeditionResultCard> _row = null!;

    [GlobalSetup(Target = nameof(Settled))]
    public void SetupSettled()
    {
        Build();
        _row.SettleCounts();
    }

    [GlobalSetup(Target = nameof(Easing))]
    public void SetupEasing()
    {
        Build();
        _row.StartCounts();
    }

    [GlobalCleanup]
    public void Cleanup() => _row.Dispose();

    [Benchmark(Baseline = true)]
    public int Settled()
    {
        _row.Host.StepFrame();
        return ResultCardRow<ExpeditionDM.ExpeditionResultCard>.Slots;
    }

    [Benchmark]
    public int Easing()
    {
        _row.Host.StepFrame();
        return ResultCardRow<ExpeditionDM.ExpeditionResultCard>.Slots;
    }

    private void Build()
    {
        _row = new ResultCardRow<ExpeditionDM.ExpeditionResultCard>("expedition-result", (root, node) =>
        {
            var view = node.AddComponent<ExpeditionResultCardView>();
            view.BindEntryPoint(root.GetComponent<ExpeditionEntryPoint>() ?? root.AddComponent<ExpeditionEntryPoint>());
            return view;
        }, static (parent, name) => new SceneObject(name, parent).AddComponent<GaugeImage>());
    }
}
