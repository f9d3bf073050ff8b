using System.Numerics;
using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Scroll;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// The lesson panel with 1,000 material cells on its built-in cell: one selection change (a material picked or
/// dropped, by turns: the preview, the selectability pass over every cell and the count text), the next frame
/// included, against the tile list's rebind of its visible cells and the same frame, in the same run; and a steady
/// frame with the amount controller shown over an item. Goals: the selection change at most 2 times the rebind, and
/// no allocation in the steady frame.
/// </summary>
[MemoryDiagnoser]
public class LessonSelectionBenchmark
{
    private const float Cell = 120;
    private const int BaseCardId = 1;
    private const int MaterialCells = 1000;

    // Enough copies that 1,000 of them may be spent on the base: normal cards and the base's own stay out.
    private const int HeldCards = 1150;

    private BenchMaster _master = null!;
    private PowerupCardSelect _panel = null!;
    private TolvaneTileList _tiles = null!;
    private SelectableAdaptor<PowerupObject> _material = null!;

    [GlobalSetup(Target = nameof(RebindVisibleCells))]
    public void SetUpRebind() => Open();

    [GlobalSetup(Target = nameof(SelectionChange))]
    public void SetUpSelection() => Open();

    [GlobalSetup(Target = nameof(SteadyFrameWithAmountController))]
    public void SetUpAmountController()
    {
        Open();
        var item = _panel.Adaptors.First(each => each.ValueObject.Item is not null);
        var cell = _tiles.SceneObject.GetComponentsInChildren<PowerupItemCell>().First(each => each.Adaptor == item);
        _panel.OnClickCell(item, cell, false);
        _master.Host.StepFrames(30);
        if (_panel.AmountController is not { SceneObject.ActiveSelf: true })
        {
            throw new InvalidOperationException("The amount controller did not show.");
        }
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int RebindVisibleCells()
    {
        _tiles.RefreshAllCells(false);
        _master.Host.StepFrame();
        return _panel.Adaptors.Count;
    }

    [Benchmark]
    public int SelectionChange()
    {
        _panel.OnClickCell(_material, null!, false);
        _master.Host.StepFrame();
        return _panel.MaterialList!.GetSelectedCount();
    }

    /// <summary>Frames that take no time, so the controller's own hide timer (4 s) never closes it during the run.</summary>
    [Benchmark]
    public int SteadyFrameWithAmountController()
    {
        _master.Host.StepFrame(0);
        return _panel.AmountController!.SceneObject.ActiveSelf ? 1 : 0;
    }

    private static Label Text(SceneObject parent, string name)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        label.Font = global::Engine.Text.Font.Default;
        label.RectTransform.SizeDelta = new Vector2(120, 30);
        return label;
    }

    // The panel's previews, count and grid as its template lays them, the player's cards listed for card 1.
    private void Open()
    {
        _master = new BenchMaster("lesson-selection", MasterContent.Sample(), LessonModel.Now);
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = LessonModel.Build(HeldCards) }));
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        BenchPictures.Install(folder =>
        {
            ContentBuilder.Packs.DemoAssets.WriteItemPictures(folder);
            ContentBuilder.Packs.DemoAssets.WriteCardPictures(folder);
        });
        BenchSounds.Add(SoundEvent.CommonIdolCardSelect, SoundEvent.CommonIdolCardCannotSelect);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        var (_, view, _, _) = UiKit.ListScene.Build<TileViewVertical, ScrollRect>(_master.Host, vertical: true, view => view.CellSize = new Vector2(Cell, Cell));
        _tiles = view.SceneObject.AddComponent<TolvaneTileList>();
        var selectable = view.SceneObject.AddComponent<SelectableTileList>();
        selectable.TileView = _tiles;
        var node = new SceneObject("Lesson");
        node.AddComponent<RectTransform>();
        _panel = node.AddComponent<PowerupCardSelect>();
        _panel.MaterialList = selectable;
        (_panel.LevelAfterText, _panel.MaxLevelText, _panel.ExpNextText, _panel.SelectedCountText) = (Text(node, "LevelAfterText"), Text(node, "MaxLevelText"), Text(node, "ExpNextText"), Text(node, "SelectedCountText"));
        (_panel.Ability1Text, _panel.Ability2Text, _panel.Ability3Text) = (Text(node, "Ability1Text"), Text(node, "Ability2Text"), Text(node, "Ability3Text"));
        (_panel.SkillLevelAfterText, _panel.MaxSkillLevelText, _panel.SkillExpNextText) = (Text(node, "SkillLevelAfterText"), Text(node, "MaxSkillLevelText"), Text(node, "SkillExpNextText"));
        (_panel.SubSkillLevelAfterText, _panel.MaxSubSkillLevelText, _panel.SubSkillExpNextText) = (Text(node, "SubSkillLevelAfterText"), Text(node, "MaxSubSkillLevelText"), Text(node, "SubSkillExpNextText"));
        (_panel.ExpGauge, _panel.SkillGauge, _panel.SubSkillGauge) = (CardExperienceBenchmark.Gauge(node, "ExpGauge"), CardExperienceBenchmark.Gauge(node, "SkillGauge"), CardExperienceBenchmark.Gauge(node, "SubSkillGauge"));
        var load = _panel.LoadAssets();
        _master.Host.RunUntil(() => load is null || load.IsDone, 600, "the material cell");
        _panel.Setup(BaseCardId, null, null);
        _master.Host.StepFrames(2);
        _material = _panel.Adaptors.First(each => each.ValueObject.Card is not null && !each.GrayOut);
        if (_panel.Adaptors.Count(each => each.ValueObject.Card is not null) < MaterialCells)
        {
            throw new InvalidOperationException($"The panel lists {_panel.Adaptors.Count} cells, fewer than {MaterialCells} materials.");
        }
    }
}
