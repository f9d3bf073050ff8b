using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn.Card;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common.Scroll;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// A steady frame of the board select screen's page of 14 built-in card cells, every cell a kind with another-colour
/// suit and sign so that its two mark pairs blink in turn, against the same page with the same marks shown and none
/// blinking, in the same run.
/// Goal: a ratio of at most 1.2 and no allocation.
/// </summary>
[MemoryDiagnoser]
public class ContentBoardFrameBenchmark
{
    private const int Cells = ContentBoardSelect.MaxCellCount;
    private const int Kind = 100001;

    // The page's graphics with every cell's three marks shown: the cells' own and their small cards'.
    private const int ShownGraphics = 294;

    private BenchMaster _master = null!;
    private ContentBoardCardCell[] _cells = [];

    [GlobalSetup(Target = nameof(StillPage))]
    public void SetupStill() => Build(blinking: false);

    [GlobalSetup(Target = nameof(BlinkingPage))]
    public void SetupBlinking() => Build(blinking: true);

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int StillPage() => Step();

    [Benchmark]
    public int BlinkingPage() => Step();

    private int Step()
    {
        _master.Host.StepFrame();
        return _cells.Length;
    }

    private void Build(bool blinking)
    {
        _master = new BenchMaster("board-frame", MasterContent.Sample());
        Wendrel.State.Set(new Wendrel.StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus() } }));
        Resources.AddBundle(AssetBundle.Open(ContentBuilder.BuiltIn.BuiltInBundle.Build([new CardPictureFamily(), new ContentBoardFamily()])));
        Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ContentBoardCardCellPath);
        var row = CardMaster.Get(Kind)!;

        // No pictures, so the frame measures the cells and not the picture loads.
        var thumbnails = Enumerable.Range(0, Cells).Select(_ => new ContentBoardDM.CardContentThumbnail(row, new CardImage(0, null, null, null, null, null, false))
        {
            ProgressRate = "40%",
            Grade = 2,
            IsAcquirableAnotherColorSuit = blinking,
            HasAnotherColorSuit = true,
            Signable = blinking,
            Commentable = blinking,
        });
        _cells = [.. CellAdaptor<ContentBoardDM.CardContentThumbnail>.CreateAdaptorList(thumbnails).Select(adaptor =>
        {
            var cell = template.Instantiate(canvas.Transform).GetComponent<ContentBoardCardCell>()!;
            cell.SceneObject.SetActive(true);
            cell.RebindAdaptor(adaptor);
            cell.OnUpdateCell();
            return cell;
        })];
        if (!blinking)
        {
            // The marks the blinking page shows stand still here, so both pages draw the same graphics and the ratio
            // is the blink's alone.
            foreach (var cell in _cells)
            {
                foreach (var mark in new[] { cell.AnotherSuitUnlockedIcon, cell.SignLockedIcon, cell.CommentLockedIcon })
                {
                    mark!.SceneObject.SetActive(true);
                }
            }
        }

        _master.Host.StepFrames(3);
        if (_cells.Any(cell => cell.IsBlinking) != blinking)
        {
            throw new InvalidOperationException("The page's cells do not blink as the benchmark asks.");
        }

        if (canvas.GetComponentsInChildren<Graphic>().Count(graphic => graphic.IsActiveAndEnabled) != ShownGraphics)
        {
            throw new InvalidOperationException("The page does not show the graphics of a page of cells with their marks.");
        }
    }
}
