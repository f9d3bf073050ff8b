using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Mirrane;
using Mirrane.Billing;

namespace Benchmarks.Platform;

/// <summary>
/// Frames of the billing service's step: four empty queues, and a context waiting in each on a busy executor,
/// against frames of one empty component. Goal: at most 2 times the baseline, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class BillingServiceBenchmarks
{
    private const int Frames = 1000;

    private HeadlessHost _host = null!;

    [GlobalSetup(Target = nameof(EmptyComponent))]
    public void SetUpEmpty()
    {
        Start();
        new SceneObject("Empty").AddComponent<IdleComponent>();
    }

    [GlobalSetup(Target = nameof(EmptyQueues))]
    public void SetUpEmptyQueues()
    {
        Start();
        BillingService.Instance.Initialize(() => new BillingEditor(null, null, null, null, null));
    }

    [GlobalSetup(Target = nameof(BusyExecutor))]
    public void SetUpBusy()
    {
        Start();
        var service = BillingService.Instance;
        service.Initialize(() => new BillingEditor(static (_, _, _) => { }, null, null, null, null));

        // Each kind's first context holds the executor (an unanswered query, purchase approval and resume); the second waits behind it.
        for (var i = 0; i < 2; i++)
        {
            new QueryContext().OnQueryRequest((QueryRequestDelegate)(static (_, _) => { })).Execute();
            new PurchaseContext(new Product("p")).Execute();
            new ResumeContext().Execute();
        }

        new RestoreContext().Execute();
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void EmptyComponent() => Step();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void EmptyQueues() => Step();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void BusyExecutor() => Step();

    private void Start()
    {
        Logger.SetLogLevel(LogLevel.Off);
        _host = new HeadlessHost();
        MainThreadDispatcher.Initialize();
        _host.StepFrame();
    }

    private void Step()
    {
        for (var i = 0; i < Frames; i++)
        {
            _host.StepFrame();
        }
    }

    /// <summary>A component whose update does nothing: the frame's own cost.</summary>
    private sealed class IdleComponent : Component
    {
        protected override void Update()
        {
        }
    }
}
