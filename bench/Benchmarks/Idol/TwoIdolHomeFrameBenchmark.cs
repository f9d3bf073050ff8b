using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.View.Live2D;
using Wendrel;
using Wendrel.Structure;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;

namespace Benchmarks.Idol;

/// <summary>
/// One headless frame of the two-idol home while the pair waits between cuts: two waiting models side by side over the
/// background, a balloon with her name and lines over each, the pause before the next cut counting and the reaction read;
/// against a frame of the home top with its one idol, in the same run.
/// </summary>
/// <remarks>Goal: the two-idol home costs at most 2.2 times the home top with one idol, and a steady frame allocates nothing.</remarks>
[MemoryDiagnoser]
public class TwoIdolHomeFrameBenchmark
{
    // Longer than any run, so the pause counts through every measured frame.
    private const int PauseMilliseconds = 1_000_000_000;

    private BenchMaster _master = null!;

    [GlobalSetup(Target = nameof(HomeTopWithOneIdol))]
    public void SetUpHomeTop() => SetUp(pair: false);

    [GlobalSetup(Target = nameof(TwoIdolHome))]
    public void SetUpPair() => SetUp(pair: true);

    [GlobalCleanup]
    public void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public void HomeTopWithOneIdol() => _master.Host.StepFrame();

    [Benchmark]
    public void TwoIdolHome() => _master.Host.StepFrame();

    private static void AddBalloons(SceneObject canvas)
    {
        (string Name, float X)[] balloons = [("ベルリン・アルノワ", -250f), ("ミナセ・カノン", 250f)];
        foreach (var (name, x) in balloons)
        {
            var balloon = HomeTopFrameBenchmark.Place(canvas, "Balloon", new Vector2(x, 170f), new Vector2(380f, 110f));
            balloon.AddComponent<Image>();
            HomeTopFrameBenchmark.Label(balloon, "IdolName", new Vector2(0f, 37f), new Vector2(356f, 28f), name);
            var area = HomeTopFrameBenchmark.Place(balloon, "ScrollArea", new Vector2(0f, -16f), new Vector2(356f, 62f));
            area.AddComponent<RectMask>();
            HomeTopFrameBenchmark.Label(area, "MessageLabel", Vector2.Zero, new Vector2(356f, 62f), "ふたりでお出かけしようよ！");
        }
    }

    private void SetUp(bool pair)
    {
        _master = new BenchMaster("two-idol-home-frame", new MasterContent { Tables = [.. CardSample.Tables(), .. IdolSample.Tables()] });
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
        Tolvane.Scheduler.Instance.EnsureCreation();
        var idols = new WaitingIdols();
        var canvasObject = BenchCanvas.Create();
        HomeTopFrameBenchmark.Place(canvasObject, "Background", Vector2.Zero, new Vector2(1386f, 852f)).AddComponent<RawImage>().Texture = Texture2D.Solid(1386, 852, Color32.White);

        idols.CreateStanding(pair ? [0, 1] : [0]);

        if (pair)
        {
            AddBalloons(canvasObject);
            new SceneObject("Timers").AddComponent<PairTimers>();
        }
        else
        {
            HomeTopFrameBenchmark.AddTop(canvasObject);
        }

        // Past the first frames' one-off work: the layout, the timelines' start, the first blinks and the clips' first loop.
        for (var frame = 0; frame < 240; frame++)
        {
            _master.Host.StepFrame();
        }
    }

    /// <summary>What the two-idol home advances every frame between cuts: the pause before the next cut and the reaction it reads.</summary>
    private sealed class PairTimers : Component, CombinationDelayScheduler.IEventListener
    {
        private readonly CombinationDelayScheduler _pause = new();
        private readonly BindableObject<Reaction> _reaction = new(Reaction.Combination);

        public void OnElapsedDelayCallback() => _reaction.Value = Reaction.NextCombination;

        protected override void Awake()
        {
            _pause.Setup(PauseMilliseconds, this);
            _pause.Start();
        }

        protected override void Update()
        {
            _pause.Update();
            if (_reaction.Value == Reaction.None)
            {
                _pause.Stop();
            }
        }
    }
}
