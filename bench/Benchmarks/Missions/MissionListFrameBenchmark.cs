using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.BuiltIn.Home;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Wendrel;
using MissionScreen = Tolvane.View.Home.Mission;
using Wire = Wendrel.Structure;

namespace Benchmarks.Missions;

/// <summary>
/// One second (60 frames of 1/60 s) of the missions screen on its built-in template, its weekly list grown to show ten
/// cells at once, each counting down its time left with its once-a-second refresh; against the same list whose missions
/// show no time left, in the same run.
/// </summary>
/// <remarks>
/// Goal: at most 1.2 times the list without time left. Each operation holds one refresh of every cell; the frames
/// between refreshes allocate nothing, so the operation's allocation is the refreshes' alone.
/// </remarks>
[MemoryDiagnoser]
public class MissionListFrameBenchmark
{
    private const int VisibleCells = 10;
    private const long Now = 1_750_000_000;
    private const string TemplatePath = "Bench/MissionScreen";

    private BenchMaster _master = null!;

    [GlobalSetup(Target = nameof(WithoutTimeLeft))]
    public void SetUpBare() => SetUp(timeLeft: false);

    [GlobalSetup(Target = nameof(WithTimeLeft))]
    public void SetUpTimed() => SetUp(timeLeft: true);

    [GlobalCleanup]
    public void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public void WithoutTimeLeft() => OneSecond();

    [Benchmark]
    public void WithTimeLeft() => OneSecond();

    /// <summary>The sample's master with the first weekly mission copied into enough rows to fill the grown list twice over.</summary>
    private static MasterContent Content()
    {
        var content = MasterContent.Sample();
        var weekly = content.Tables.Single(table => table.Name == "m_weekly_mission");
        var row = weekly.Rows[0];
        var rows = Enumerable.Range(1, 2 * VisibleCells).Select(id =>
        {
            var copy = (object?[])row.Clone();
            (copy[0], copy[3]) = (id, id);
            return copy;
        }).ToList();
        content.Tables[content.Tables.IndexOf(weekly)] = weekly with { Rows = rows };
        return content;
    }

    private static void AuthorScreen(TemplateObject root)
    {
        var camera = TemplateLayout.Camera(root, "Camera", 0f, global::Engine.Rendering.CameraClearFlags.SolidColor, Color.White);
        var canvas = TemplateLayout.Canvas(root, "Canvas", camera);
        var node = canvas.AddChild("Mission");
        TemplateLayout.Stretch(node);
        MissionScreenLayout.AuthorMission(node);
    }

    private void OneSecond()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            _master.Host.StepFrame(1000d / 60d);
        }
    }

    private void SetUp(bool timeLeft)
    {
        _master = new BenchMaster("mission-list-frame", Content(), Now);
        var state = new StateObject(new Wire.LoginResponse
        {
            UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus { TutorialStep = TutorialStep.Finished, TutorialEndAt = Now - 100, BeginnerMissionIsClear = true } },
        });
        state.WeeklyMissionStartAt = Now - 86_400;
        state.MonthlyMissionStartAt = Now - 86_400;
        Wendrel.State.Set(state);
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        BenchPictures.Install(folder => ContentBuilder.Packs.DemoAssets.WriteItemPictures(folder, ["item/sns_coin", Constant.ItemDefaultThumbnailBackgroundAssetPath]));
        Resources.AddBundle(AssetBundle.Open(new AssetBundleWriter().AddTemplate(TemplatePath, AuthorScreen).ToArray()));

        var root = Resources.Load<SceneObjectTemplate>(TemplatePath)!.Instantiate();
        var mission = root.FindChild("Canvas/Mission")!;
        mission.SetActive(true);
        var list = mission.GetComponent<MissionScreen>()!.MissionListView!;

        // The list and its viewport tall enough for ten cells at once.
        var height = VisibleCells * (list.ListView!.CellSize + list.ListView.Spacing);
        foreach (var area in new[] { list.ListView.SceneObject, list.ListView.SceneObject.FindChild("Viewport")! }.Select(node => node.GetComponent<RectTransform>()!))
        {
            area.SizeDelta = new Vector2(area.SizeDelta.X, height);
        }
        _master.Host.StepFrame();
        list.UpdateListView(MissionCategory.Weekly, true);
        if (!timeLeft)
        {
            // The very missions, bound again without their time left.
            list.MissionListByMissionCategory[MissionCategory.Weekly].ForEach(weekly => weekly.IsVisibleRemainingTime = false);
            list.UpdateListView(MissionCategory.Weekly, false);
        }

        // Past the first frames' one-off work: the layout, the pictures' loads and the first refreshes.
        for (var second = 0; second < 3; second++)
        {
            OneSecond();
        }

        var shown = list.SceneObject.GetComponentsInChildren<Tolvane.View.Home.MissionListCell>().Count(cell => cell.SceneObject.ActiveInHierarchy && cell.IsRefreshing == timeLeft);
        if (shown < VisibleCells)
        {
            throw new InvalidOperationException($"The list shows {shown} cells of the kind measured, not {VisibleCells}.");
        }
    }
}
