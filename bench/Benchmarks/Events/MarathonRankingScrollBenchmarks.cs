using BenchmarkDotNet.Attributes;
using Benchmarks.View;
using ContentBuilder.BuiltIn.EventRanking;
using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.EventRanking;

namespace Benchmarks.Events;

/// <summary>
/// A frame of the marathon ranking's top tab over 1,000 players, on the built-in ranking row, scrolled by the screen's
/// height a frame so that every shown row is set up afresh with its leader's card and sticker, as the ranking screen
/// binds it; against the same list of the same template refilled with its rows left as they are. Goal: a ratio of at
/// most 1.5.
/// </summary>
[MemoryDiagnoser]
public class MarathonRankingScrollBenchmarks : MovedListBenchmark
{
    private BenchMaster _master = null!;

    [GlobalSetup(Target = nameof(PlainRows))]
    public void SetupPlain() => Open(set: false);

    [GlobalSetup(Target = nameof(RankingRows))]
    public void SetupRanking() => Open(set: true);

    /// <inheritdoc/>
    /// <remarks>The master's host goes with the master.</remarks>
    public override void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainRows() => MovedFrame();

    [Benchmark]
    public int RankingRows() => MovedFrame();

    /// <summary>The top list on the master's host, each shown row set up when <paramref name="set"/>, the list travelling its whole length.</summary>
    private void Open(bool set)
    {
        // With the dictionaries: the rows and their cards show their texts as in the game.
        _master = MarathonRankingBenchmarks.Open("marathon-ranking-scroll", withTexts: true);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Resources.AddBundle(AssetBundle.Open(ContentBuilder.BuiltIn.BuiltInBundle.Build([new ContentBuilder.BuiltIn.Card.CardThumbnailFamily(), new ContentBuilder.BuiltIn.Card.CrownTemplatesFamily(), new ContentBuilder.BuiltIn.Idol.StickerFamily()])));
        // The generated cards share the sample's first card's pictures.
        BenchPictures.Install(ContentBuilder.Packs.DemoAssets.WriteCardPictures);
        var rows = LiveEventDM.GetLiveEventTopList();
        if (rows.Count != RankingBench.Players)
        {
            throw new InvalidOperationException($"The top list holds {rows.Count} players, not {RankingBench.Players}.");
        }

        var (view, _) = Build<ListViewVertical>(vertical: true, EventRankingFamily.RowHeight, _master.Host);
        if (set)
        {
            view.AddUpdateEvent((item, index) => ((SceneObject)item).GetComponent<RankingCell>()!.Setup(rows[index]));
        }

        var template = CardListScrollBenchmark.BuiltInTemplate(RankingCell.TemplatePath, new EventRankingFamily());
        view.VirtualCellCount = rows.Count;
        view.RefreshAllCells(template, true);
        Host.StepFrames(3);
        var screen = ((global::Engine.UI.RectTransform)view.Transform).Rect.Height;
        Travel(0, (rows.Count * EventRankingFamily.RowHeight) - screen, screen);
        Host.StepFrames(2);
    }
}
