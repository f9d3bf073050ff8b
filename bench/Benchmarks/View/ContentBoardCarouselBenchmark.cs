using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;
using Tolvane.Loader;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// A frame of a card's board on its built-in dialog template whose carousel of 20 stages is dragged back and forth
/// within its focused stage, so no stage cell changes its index, against the same board standing still, in the same
/// run. Goal: no allocation per frame while the carousel scrolls.
/// </summary>
[MemoryDiagnoser]
public class ContentBoardCarouselBenchmark
{
    private const int Kind = 100004;
    private const int Idol = 4;
    private const int Stages = 20;

    // Within a cell's width either side of the focus, so the carousel never takes another stage for its focus.
    private const float Sway = 12f;

    private BenchMaster _master = null!;
    private ContentBoardDialogItem _board = null!;
    private Transform _content = null!;
    private Vector3 _rest;
    private int _frame;

    [GlobalSetup]
    public void Setup() => Open();

    [GlobalCleanup]
    public void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int StillBoard()
    {
        _master.Host.StepFrame();
        return _board.ContentCellIndex;
    }

    [Benchmark]
    public int ScrollingBoard()
    {
        _frame++;
        _content.LocalPosition = _rest + new Vector3(Sway * MathF.Sin(_frame * 0.2f), 0f, 0f);
        _master.Host.StepFrame();
        return _board.ContentCellIndex;
    }

    private void Open()
    {
        var content = MasterContent.Sample();
        LengthenPlainBoard(content);
        _master = new BenchMaster("board-carousel", content);
        Wendrel.State.Set(new Wendrel.StateObject(new Wire.LoginResponse
        {
            UserModel = new Wire.UserModel
            {
                UserStatus = new Wire.UserStatus(),
                UserCardUniqueByCardId = new() { [Kind] = new Wire.UserCardUnique { CardMasterId = Kind, MaxReachedGrade = 1, UnlockedCardImageStep = CardImageStep.Step1 } },
                UserIdolByIdolId = new() { [Idol] = new Wire.UserIdol { IdolId = Idol } },
            },
        }));
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        BenchPictures.Install(folder =>
        {
            ContentBuilder.Packs.DemoAssets.WriteCardPictures(folder);
            ContentBuilder.Packs.DemoAssets.WriteItemPictures(folder);
            ContentBuilder.Packs.DemoAssets.WriteContentBoardPictures(folder);
        });
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        // The dialog's item alone, read from the model as a reload reads it: the dialog's own fetch needs the server.
        var canvas = BenchCanvas.Create(new Vector2(1136f, 640f));
        _board = AssetLoader.Load<SceneObjectTemplate>(Tolvane.AssetPath.ContentBoardDialogItemPath).Instantiate(canvas.Transform).GetComponent<ContentBoardDialogItem>()!;
        _board.SceneObject.SetActive(true);
        _board.Setup(ContentBoardDialogItem.CreateParameter(Kind));
        _board.ReloadContentBoard(false);
        _master.Host.StepFrames(120);
        if (_board.ContentBoard?.ContentGroups.Count != Stages)
        {
            throw new InvalidOperationException($"The board shows {_board.ContentBoard?.ContentGroups.Count} stages, not {Stages}.");
        }

        _content = _board.CarouselFlow!.Content;
        _rest = _content.LocalPosition;
        var focus = _board.CarouselFlow.SelectedCellIndex;
        for (var i = 0; i < 60; i++)
        {
            ScrollingBoard();
        }

        if (_board.CarouselFlow.SelectedCellIndex != focus)
        {
            throw new InvalidOperationException("The sway moved the carousel's focus to another stage.");
        }
    }

    // The plain board's six stages followed by abilities up to the twentieth, each for five of the second piece.
    private static void LengthenPlainBoard(MasterContent content)
    {
        var added = Enumerable.Range(7, Stages - 6).ToList();
        Extend(content, "m_card_content_flow_group", added.Select(stage => new object?[] { CardSample.PlainFlowId, stage, "card.stage_1", null, null, false, null }));
        Extend(content, "m_card_content_flow", added.Select(stage => new object?[] { CardSample.PlainFlowId, stage, 1, ContentType.Ability }));
        Extend(content, "m_card_content_flow_restriction", added.Select(stage => new object?[] { CardSample.PlainFlowId, stage, 2, 5, 1 }));
    }

    private static void Extend(MasterContent content, string name, IEnumerable<object?[]> rows)
    {
        var index = content.Tables.FindIndex(table => table.Name == name);
        var table = content.Tables[index];
        content.Tables[index] = table with { Rows = [.. table.Rows, .. rows] };
    }
}
