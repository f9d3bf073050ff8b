using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;

namespace Benchmarks.Engine;

/// <summary>One frame of the bare engine loop with many busy components.</summary>
/// <remarks>
/// The loop belongs to the thread that made it; BenchmarkDotNet runs global set-up and the benchmark on one
/// thread, so the loop is made in set-up and stepped in the benchmark.
/// </remarks>
[MemoryDiagnoser]
public class CoreFrameBenchmark
{
    private EngineLoop _loop = null!;
    private string _dataPath = null!;

    [Params(10_000)]
    public int ComponentCount { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _dataPath = Directory.CreateTempSubdirectory("engine-bench-").FullName;
        _loop = new EngineLoop(new EngineOptions { PersistentDataPath = _dataPath }, new RecordingRenderer());
        for (var i = 0; i < ComponentCount; i++)
        {
            new SceneObject($"Busy {i}").AddComponent<BusyComponent>();
        }

        // The first frame runs every Start, which starts the routines.
        _loop.Step(1.0 / 60);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _loop.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    [Benchmark]
    public void Frame() => _loop.Step(1.0 / 60);

    /// <summary>Has an update, a late update and a routine that resumes every frame.</summary>
    public sealed class BusyComponent : Component
    {
        public int Ticks { get; private set; }

        protected override void Start() => StartRoutine(EveryFrame());

        protected override void Update() => Ticks++;

        protected override void LateUpdate() => Ticks++;

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
