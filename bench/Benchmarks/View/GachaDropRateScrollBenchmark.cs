using System.Numerics;
using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using ContentBuilder.BuiltIn.Gacha;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Gacha;
using CellType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellType;

namespace Benchmarks.View;

/// <summary>
/// A frame of the drop-rate dialog's normal tab over a 2,000-card pool of eleven idols, on its built-in template,
/// scrolled by one viewport a frame so that every row binds a new entry, against the dialog's floor (the same rows
/// drawn with nothing changing, see <see cref="ScreenFloor"/>). Goal: a ratio of at most 1.5, allocating nothing beyond
/// the rows' rebinding. Reported beside it: the bare variable list of plain rows of the same heights in the same order.
/// </summary>
[MemoryDiagnoser]
public class GachaDropRateScrollBenchmark
{
    private const int Pool = 2_000;
    private const int Width = (int)(Tolvane.View.Common.Dialog.CommonDialog.LargeWidth - 48f);
    private const int Viewport = (int)(GachaDropRateFamily.Height - GachaDropRateFamily.TabHeight);

    private BenchMaster _master = null!;
    private HeadlessHost _host = null!;
    private VariableListVertical _list = null!;
    private Tolvane.DM.GachaGroup _group = null!;
    private int _bound;

    [GlobalSetup(Target = nameof(BareVariableList))]
    public void SetupBare()
    {
        var entries = Open();
        (_, _list, _, _) = UiKit.ListScene.Build<VariableListVertical, ScrollRect>(_host, vertical: true);
        _list.Viewport.AnchorMax = Vector2.Zero;
        _list.Viewport.SizeDelta = new Vector2(Width, Viewport);
        _list.AddUpdateCellEvent(cell => _bound = cell.Index);
        var templates = new Dictionary<float, VariableListCell>();
        foreach (var entry in entries.SkipLast(1))
        {
            var height = Height(entry.Type);
            if (!templates.TryGetValue(height, out var template))
            {
                template = PlainRow(height);
                templates.Add(height, template);
            }

            _list.AddCell(template);
        }

        _list.FillCells();
        _host.StepFrame();
        _list.RefreshCells(false);
        _host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(NormalDropRateFloor))]
    public void SetupFloor()
    {
        SetupDialog();

        // Past the tab's head, among the card rows most frames show.
        for (var viewport = 0; viewport < 3; viewport++)
        {
            ScrollOneViewport();
        }

        ScreenFloor.Freeze(_host);
    }

    [GlobalSetup(Target = nameof(NormalDropRateList))]
    public void SetupDialog()
    {
        Open();
        var (parent, _) = UiKit.ListScene.Inactive(_host, "Dialog", new Vector2(0.5f, 0.5f));
        var template = CardListScrollBenchmark.BuiltInTemplate(AssetPath.GachaDropRateDialogItemPath, new GachaDropRateFamily());
        var dialog = SceneObject.Instantiate(template, parent);
        parent.SetActive(true);
        dialog.SetActive(true);
        var item = dialog.GetComponent<GachaDropRateDialogItem>()!;
        item.Setup(GachaDropRateDialogItem.CreateParameter(_group));
        item.OnOpen();
        item.TabGroup!.SetActive((int)GachaDropRateDialogItem.GachaRateCategory.NormalRateTab);
        _host.StepFrames(3);
        _list = item.VariableListVertical!;
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ScreenFloor.Report(_master.Host);
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int NormalDropRateFloor()
    {
        _host.StepFrame();
        return _bound + _list.VisibleCellHashSet.Count;
    }

    [Benchmark]
    public int BareVariableList() => ScrollOneViewport();

    [Benchmark]
    public int NormalDropRateList() => ScrollOneViewport();

    /// <summary>The row heights of the built-in template, by entry.</summary>
    private static float Height(CellType type) => type switch
    {
        CellType.Title => GachaDropRateFamily.TitleRowHeight,
        CellType.Description => GachaDropRateFamily.DescriptionTitleHeight + GachaDropRateFamily.DescriptionSpacing + GachaDropRateFamily.HeadingRowHeight,
        CellType.IdolFilter => GachaDropRateFamily.FilterRowHeight,
        CellType.ListTitle => GachaDropRateFamily.ListTitleRowHeight,
        CellType.Space => GachaDropRateFamily.SpaceRowHeight,
        CellType.CardDropRate => GachaDropRateFamily.CardRowHeight,
        _ => GachaDropRateFamily.HeadingRowHeight,
    };

    /// <summary>The master and the pool's group, the scheduler the dialog binds its rows through and the default font; the tab's entries.</summary>
    private List<GachaTopDM.GachaDropRateDialogCell> Open()
    {
        var wire = GachaBench.Group(1, Pool, GachaBench.Draw(11, 0));
        _master = GachaBench.Open(wire);
        _host = _master.Host;
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        _host.StepFrame();
        _group = new Tolvane.DM.GachaGroup(wire);
        return GachaTopDM.GetGachaNormalDropRateList(_group, null).CellList;
    }

    private static VariableListCell PlainRow(float height)
    {
        var row = new SceneObject($"Row{height}");
        row.SetActive(false);
        row.AddComponent<RectTransform>();
        var cell = row.AddComponent<VariableListCell>();
        cell.Setup(height, 0f, 0f, false);
        return cell;
    }

    /// <summary>Scrolls one viewport down, back to the top before the last viewport.</summary>
    private int ScrollOneViewport()
    {
        var content = _list.Content;
        var position = content.LocalPosition;
        position.Y = position.Y >= _list.ContentPreferredSize - (2 * Viewport) ? 0 : position.Y + Viewport;
        content.LocalPosition = position;
        _host.StepFrame();
        return _bound + _list.VisibleCellHashSet.Count;
    }
}
