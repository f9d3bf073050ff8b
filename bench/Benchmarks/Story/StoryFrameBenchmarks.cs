using System.Numerics;
using Benchmarks.Idol;
using Benchmarks.UiKit;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Engine;
using Sulvex.NovelKit;
using Sulvex.Tween;
using Tolvane;
using Tolvane.View.Live2D;
using Tolvane.View.Story;
using Wendrel;
using Wendrel.Structure;
using KitWindow = Sulvex.NovelKit.AdvWindowTextController;
using StoryWindow = Tolvane.View.Story.AdvWindowTextController;

namespace Benchmarks.Story;

/// <summary>
/// One headless frame of a story: the story's message window revealing a 60-character line, over three demo idols on
/// their waiting motions, one of them moving in depth so the idols' drawing order is sorted again; against the same
/// frame with the kit's window and the idols standing still, in the same run.
/// </summary>
/// <remarks>
/// Each frame reveals one character; a line shown whole starts again with its text unchanged, so neither side lays the
/// text out again. Goal: the story frame at most 1.3 times the kit's, and a steady frame allocates nothing.
/// </remarks>
[MemoryDiagnoser]
public class StoryFrameBenchmarks
{
    private const int Idols = 3;
    private const int LineLength = 60;

    private readonly List<IdolModel> _models = [];
    private BenchMaster _master = null!;
    private KitWindow _window = null!;
    private KitWindow.TextInfo _line = null!;
    private AdvObjectLive2D? _mover;

    [GlobalSetup(Target = nameof(KitWindowStillIdols))]
    public void SetUpKit() => SetUp(NovelWindow.Create<KitWindow>, moving: false);

    [GlobalSetup(Target = nameof(StoryFrame))]
    public void SetUpStory() => SetUp(NovelWindow.Create<StoryWindow>, moving: true);

    [GlobalCleanup]
    public void Cleanup()
    {
        _models.Clear();
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int KitWindowStillIdols() => Frame();

    [Benchmark]
    public int StoryFrame() => Frame();

    private int Frame()
    {
        if (_window.IsEndShow)
        {
            _window.SetText(_line);
        }

        _master.Host.StepFrame();
        return _window.CurrentIndex;
    }

    private void SetUp(Func<KitWindow> addWindow, bool moving)
    {
        _master = new BenchMaster("story-frame", new MasterContent { Tables = [.. CardSample.Tables(), .. IdolSample.Tables()] });
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
        Scheduler.Instance.EnsureCreation();
        AddIdols(moving);
        _window = addWindow();
        _window.SetCaptionSpeed(1f / 60);
        _line = new KitWindow.TextInfo("さくら", Line(), string.Empty);
        _window.SetText(_line);

        // Past the first frames' one-off work: the idols' timelines, the first blink, the clips' first loop, the line's layout.
        for (var frame = 0; frame < 240; frame++)
        {
            Frame();
        }

        var depth = _mover?.Position.Z;
        Frame();
        if (_mover is { } mover && mover.Position.Z == depth)
        {
            throw new InvalidOperationException("The idol that should move in depth stands still.");
        }
    }

    // The idols side by side, each on a story object as the "load" line puts it; the nearest swings through the others in depth.
    private void AddIdols(bool moving)
    {
        var idols = new WaitingIdols();
        var stage = new SceneObject("Stage");
        var setting = new AdvObjectSetting.ObjectSetting { ShowTransitionTime = 0f };
        for (var i = 0; i < Idols; i++)
        {
            var holder = new SceneObject("Idol" + i, stage).AddComponent<AdvObjectLive2D>();
            holder.Init(i, AdvObjectBase.ObjectType.Character, setting);
            holder.Position = new Vector3((i - 1) * 3f, 0f, 1f + i);
            holder.Show();
            var model = idols.Create();
            model.Transform.SetParent(holder.Transform, worldPositionStays: false);
            _models.Add(model);
            if (moving && i == 0)
            {
                _mover = holder;
                var depth = new TweenVector3();
                depth.FromTo(holder.Position, holder.Position + new Vector3(0f, 0f, Idols), 1f);
                depth.OnUpdate(step => holder.Position = step.Value);
                depth.LoopWith(LoopMode.PingPong);
                depth.Start();
            }
        }

        IdolModel.SortModelOrderFromPosition();
    }

    private static string Line()
    {
        const string Words = "今日は天気が良いので、舞台の袖から客席を眺めました。";
        return string.Concat(Enumerable.Repeat(Words, (LineLength / Words.Length) + 1))[..LineLength];
    }
}
