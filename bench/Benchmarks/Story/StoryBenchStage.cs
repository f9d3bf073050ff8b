using System.Numerics;
using Benchmarks.Idol;
using ContentBuilder.Master;
using Engine;
using Sulvex.NovelKit;
using Sulvex.Tween;
using Tolvane;
using Tolvane.View.Live2D;
using Tolvane.View.Story;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.Story;

/// <summary>
/// A headless story stage: the sample master, a logged-in state and three demo idols on their waiting motions, each
/// on a story object as the "load" line puts it; the nearest may swing through the others in depth.
/// </summary>
internal sealed class StoryBenchStage : IDisposable
{
    public const int LineLength = 60;

    private const int Idols = 3;

    private readonly List<IdolModel> _models = [];

    public StoryBenchStage(string name, bool movingIdol)
    {
        Master = new BenchMaster(name, new MasterContent { Tables = [.. CardSample.Tables(), .. IdolSample.Tables()] });
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
        Scheduler.Instance.EnsureCreation();
        AddIdols(movingIdol);
    }

    public BenchMaster Master { get; }

    /// <summary>The idol that moves in depth, when one does.</summary>
    public AdvObjectLive2D? Mover { get; private set; }

    /// <summary>A line of <see cref="LineLength"/> characters.</summary>
    public static string Line()
    {
        const string Words = "今日は天気が良いので、舞台の袖から客席を眺めました。";
        return string.Concat(Enumerable.Repeat(Words, (LineLength / Words.Length) + 1))[..LineLength];
    }

    public void Dispose()
    {
        _models.Clear();
        Master.Dispose();
    }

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
                Mover = holder;
                var depth = new TweenVector3();
                depth.FromTo(holder.Position, holder.Position + new Vector3(0f, 0f, Idols), 1f);
                depth.OnUpdate(step => holder.Position = step.Value);
                depth.LoopWith(LoopMode.PingPong);
                depth.Start();
            }
        }

        IdolModel.SortModelOrderFromPosition();
    }
}
