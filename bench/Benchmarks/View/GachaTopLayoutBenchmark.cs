using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.Gacha;
using Engine;
using Engine.Bundles;
using Tolvane.Loader;
using Engine.Hosting;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Gacha;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// The gacha top laying out a kind of 30 groups on its built-in template: every op turns to the other kind (both hold
/// 30 groups of three draws), so the tabs, the first group's banner, counters, period and draw buttons are set and the
/// frame is laid out and drawn. Its baseline is what any turn costs at least: the same <see cref="GachaTopDM"/> calls
/// for that kind made bare, and a frame of the top's floor (the top shown, drawn with nothing changing, see
/// <see cref="ScreenFloor"/>). Goal: at most 1.5 times. Reported beside it: the bare calls alone and the floor alone.
/// </summary>
[MemoryDiagnoser]
public class GachaTopLayoutBenchmark
{
    private const int GroupsPerKind = 30;
    private const int Pool = 30;

    private BenchMaster _master = null!;
    private HeadlessHost _host = null!;
    private AssetBundle? _bundle;
    private GachaTop _top = null!;
    private List<Tolvane.DM.GachaGroup>[] _kinds = [];
    private int _kind;

    [GlobalSetup(Target = nameof(BareGachaTopCalls))]
    public void SetupBare() => Open();

    [GlobalSetup(Targets = [nameof(FloorWithBareCalls), nameof(KindShownFloor)])]
    public void SetupFloor()
    {
        SetupTop();
        ScreenFloor.Freeze(_host);
    }

    [GlobalSetup(Target = nameof(KindOfThirtyGroups))]
    public void SetupTop()
    {
        Open();
        _bundle = AssetBundle.Open(BuiltInBundle.Build());
        Resources.AddBundle(_bundle);
        BenchPictures.Add(folder =>
        {
            ContentBuilder.Packs.DemoAssets.WriteItemPictures(folder);
            ContentBuilder.Packs.DemoAssets.WriteGachaBanners(folder);
        });
        var template = AssetLoader.Load<SceneObjectTemplate>(Tolvane.View.Gacha.EntryPoint.TemplatePath);
        template.Root.Active = false;
        var scene = template.Instantiate();
        template.Root.Active = true;

        // The scene's own entry point stays out: it would load the scene's sub-scenes itself.
        scene.GetComponent<Tolvane.View.Gacha.EntryPoint>()!.DestroyImmediate();
        scene.SetActive(true);
        _top = scene.GetComponentsInChildren<GachaTop>(includeInactive: true).Single();
        _top.SceneObject.SetActive(true);
        _top.Setup(null);
        _top.TakeGachaList();
        _top.OnLoad();
        _host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_bundle is not null)
        {
            ScreenFloor.Report(_host);
        }

        _bundle?.Unload(unloadAllLoadedObjects: true);
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int FloorWithBareCalls()
    {
        var total = BareGachaTopCalls();
        _host.StepFrame();
        return total;
    }

    [Benchmark]
    public int KindShownFloor()
    {
        _host.StepFrame();
        return _kind;
    }

    [Benchmark]
    public int BareGachaTopCalls()
    {
        var groups = NextKind();
        var total = 0;
        foreach (var group in groups)
        {
            total += GachaTopDM.GetGachaTab(group).TabImageAssetPath.Length;
        }

        var first = groups[0];
        total += GachaTopDM.GetGachaStepup(first) is null ? 0 : 1;
        total += GachaTopDM.FormatEventDateTimeText(first).Length + GachaTopDM.FormatRemainingTimeText(first).Length;
        total += GachaTopDM.GetGachaPayAmount(first.GachaList[0].GachaPay).FreeAmount;
        foreach (var gacha in first.GachaList)
        {
            total += GachaTopDM.GetGachaDraw(first, gacha).Cost;
        }

        return total + (GachaTopDM.GetGachaNoticeId(first) ?? 0);
    }

    [Benchmark]
    public int KindOfThirtyGroups()
    {
        NextKind();
        _top.TabTypeGroup!.SetActive(_kind);
        _host.StepFrame();
        return _top.Tabs.Count + (_top.SelectedGroup?.Id ?? 0);
    }

    /// <summary>The master with both kinds listed, the scheduler and the default font.</summary>
    private void Open()
    {
        Wire.GachaGroup[] groups =
        [
            .. Enumerable.Range(1, GroupsPerKind).Select(id => Group(id, PayType.SnsCoin)),
            .. Enumerable.Range(GroupsPerKind + 1, GroupsPerKind).Select(id => Group(id, PayType.GachaPoint)),
        ];
        _master = GachaBench.Open(groups);
        _host = _master.Host;
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(SceneInfo.Gacha.Name, null);
        Wendrel.State.Inst!.DicState ??= new Wendrel.DicState();
        _host.StepFrame();
        var all = GachaTopDM.GetGachaGroupList();
        _kinds = [[.. all.Take(GroupsPerKind)], [.. all.Skip(GroupsPerKind)]];
    }

    /// <summary>A group of three draws paid with coins or gacha points, its tab and banner those of a sample group.</summary>
    private static Wire.GachaGroup Group(int id, PayType payType)
    {
        var group = GachaBench.Group(id, Pool, [.. Enumerable.Range(0, GachaSceneFamily.DrawButtonCount).Select(k => GachaBench.Draw((id * 10) + k, Pool, payType))]);
        var sample = SampleFacts.GachaFacts.Groups[id % SampleFacts.GachaFacts.Groups.Length].Id;
        group.GachaVisual!.TabImageAssetPath = SampleFacts.GachaFacts.TabImagePath(sample);
        group.GachaVisual.MainImageAssetPath = SampleFacts.GachaFacts.MainImagePath(sample);
        foreach (var gacha in group.GachaList!)
        {
            gacha!.GachaPay!.PayId = payType == PayType.GachaPoint ? SampleFacts.GachaFacts.CoinTicketPointId : null;
        }

        return group;
    }

    private List<Tolvane.DM.GachaGroup> NextKind()
    {
        _kind = 1 - _kind;
        return _kinds[_kind];
    }
}
