using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.Notice;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Popups;

/// <summary>
/// One headless frame of the login bonus's roulette over three coin candidates, spinning and stopping (a stop that
/// ends is planned again), against the roulette's floor (the same dialog drawn with nothing changing, see
/// <see cref="ScreenFloor"/>), in the same run. Goal: a ratio of at most 1.5 each, and no allocation per frame.
/// Reported beside it: the bare strip of the same size with three plain cells run the same way, on the same kind of host.
/// </summary>
[MemoryDiagnoser]
public class RouletteFrameBenchmark
{
    private const int Pick = 2;

    private BenchMaster _master = null!;
    private RouletteListViewHorizontal _strip = null!;
    private bool _stopped;

    [GlobalSetup(Targets = [nameof(BareStripSpinning), nameof(BareStripStopping)])]
    public void SetUpBare()
    {
        SetUpHost();
        var (list, rect) = Benchmarks.UiKit.ListScene.Inactive(_master.Host, "Strip", new Vector2(0f, 0.5f));
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (new Vector2(0.5f), new Vector2(0.5f), RouletteDialogFamily.StripSize);
        var content = new SceneObject("Content", list).AddComponent<RectTransform>();
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.Zero, Vector2.One, new Vector2(0f, 0.5f));
        var scroll = list.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Vertical, scroll.Inertia, scroll.MovementType) = (content, false, false, MovementType.Unrestricted);
        _strip = list.AddComponent<RouletteListViewHorizontal>();
        _strip.CellSize = RouletteDialogFamily.CellSize;
        list.SetActive(true);
        var cell = new SceneObject("Cell");
        cell.SetActive(false);
        cell.AddComponent<RectTransform>().SizeDelta = new Vector2(RouletteDialogFamily.CellSize);
        _strip.OnStopCellDelegates.Add(OnStop);
        _strip.VirtualCellCount = 3;
        _strip.RefreshAllCells(cell, false);
        _strip.Play(RouletteDialog.Speed);
        Warm();
    }

    [GlobalSetup(Target = nameof(RouletteFloor))]
    public void SetUpFloor()
    {
        SetUpRoulette();
        ScreenFloor.Freeze(_master.Host);
    }

    [GlobalSetup(Targets = [nameof(RouletteSpinning), nameof(RouletteStopping)])]
    public void SetUpRoulette()
    {
        SetUpHost();
        IItem[] coins = [Coins(300), Coins(100), Coins(50)];
        var dialog = RouletteDialog.Open(coins, Pick, OnStop);
        for (var frame = 0; frame < 300 && !dialog.IdleState; frame++)
        {
            _master.Host.StepFrame();
        }

        _strip = dialog.Carousel!;
        Warm();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        ScreenFloor.Report(_master.Host);
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RouletteFloor() => _master.Host.StepFrame();

    [Benchmark]
    public void BareStripSpinning() => _master.Host.StepFrame();

    [Benchmark]
    public void RouletteSpinning() => _master.Host.StepFrame();

    [Benchmark]
    public void BareStripStopping() => StoppingFrame();

    [Benchmark]
    public void RouletteStopping() => StoppingFrame();

    private static IItem Coins(int amount) => Tolvane.DM.WendrelDM.ItemDM.ToIItem(ItemType.SnsCoin, null, null, amount);

    private void OnStop() => _stopped = true;

    private void StoppingFrame()
    {
        if (_stopped || _strip.IsPlaying)
        {
            _stopped = false;
            _strip.Stop(Pick, RouletteDialog.MinSlideCells);
        }

        _master.Host.StepFrame();
    }

    private void SetUpHost()
    {
        _master = new BenchMaster("roulette", MasterContent.Sample());
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        BenchPictures.Install(source =>
        {
            ContentBuilder.Packs.DemoAssets.WriteItemPictures(source);
            ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, [Constant.ItemDefaultThumbnailBackgroundAssetPath]);
        });
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus() } }));
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<global::Engine.Events.EventSystem>();
        _master.Host.StepFrame();
    }

    // Past the first frames' one-off work: every cell bound to each candidate once, the thumbnails loaded.
    private void Warm()
    {
        for (var frame = 0; frame < 240; frame++)
        {
            _master.Host.StepFrame();
        }
    }
}
