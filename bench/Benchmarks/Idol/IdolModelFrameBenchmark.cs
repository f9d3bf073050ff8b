using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.View.Live2D;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.Idol;

/// <summary>
/// One headless frame (null audio) of three demo idol models from the common template, each on a looping waiting
/// timeline of body, face, eye and mouth clips: timeline, animation layers and blinking, lip sync, the runtime update,
/// the meshes, the physics step and the shared mask pass; against the same frame with one model, in the same run.
/// </summary>
/// <remarks>
/// Goal: three models cost at most 3.2 times one and a steady frame allocates nothing. The cleanup finishes one model
/// and prints what its finish (unloading and a full collection) took, which no steady frame pays.
/// </remarks>
[MemoryDiagnoser]
public class IdolModelFrameBenchmark
{
    private readonly List<IdolModel> _models = [];
    private BenchMaster _master = null!;

    [GlobalSetup(Target = nameof(OneIdol))]
    public void SetUpOne() => SetUp(1);

    [GlobalSetup(Target = nameof(ThreeIdols))]
    public void SetUpThree() => SetUp(3);

    [GlobalCleanup]
    public void Cleanup()
    {
        var finish = Stopwatch.StartNew();
        _models[0].SceneObject.Destroy();
        _master.Host.StepFrame();
        finish.Stop();
        Console.WriteLine($"// One idol model's OnFinish: {finish.Elapsed.TotalMilliseconds:F2} ms");
        _models.Clear();
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void OneIdol() => _master.Host.StepFrame();

    [Benchmark]
    public void ThreeIdols() => _master.Host.StepFrame();

    private void SetUp(int count)
    {
        _master = new BenchMaster("idol-frame", new MasterContent { Tables = [.. CardSample.Tables(), .. IdolSample.Tables()] });
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
        var idols = new WaitingIdols();
        for (var i = 0; i < count; i++)
        {
            _models.Add(idols.Create());
        }

        // Past the first frames' one-off work: the timeline's start, the first blink and the clips' first loop.
        for (var frame = 0; frame < 240; frame++)
        {
            _master.Host.StepFrame();
        }
    }
}
