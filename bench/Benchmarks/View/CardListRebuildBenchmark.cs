using System.Numerics;
using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Scroll;

namespace Benchmarks.View;

/// <summary>
/// The card list's rebuild after a filter change, over 1,000 user cards of 500 kinds: the box narrowed and sorted by the
/// new query, its thumbnails made display objects and selection adaptors and bound to a five-column list of the built-in
/// thumbnail, the next frame included; against the card filter and <see cref="CardThumbnailDM.GetCardThumbnails"/> done
/// bare for the same query. Each call turns to the other of two queries, so every rebuild follows a change. Goal: a
/// ratio of at most 1.3.
/// </summary>
[MemoryDiagnoser]
public class CardListRebuildBenchmark
{
    private const float Cell = 120;

    private readonly FilterSorterQuery[] _queries = [CardListBenchmarks.NarrowQuery(), new([], new SorterInfoCondition(SortCond.Level), SortOrder.Desc)];

    private BenchMaster _master = null!;
    private UserCardList _list = null!;
    private List<int> _cardIds = [];
    private int _turn;

    [GlobalSetup]
    public void SetUp()
    {
        _master = CardListBenchmarks.Open("card-list-rebuild");
        _cardIds = [.. UserDM.UserCardById.Keys];
        var (_, view, _, _) = UiKit.ListScene.Build<TileViewVertical, ScrollRect>(_master.Host, vertical: true, view => view.CellSize = new Vector2(Cell, Cell));
        var tiles = view.SceneObject.AddComponent<TolvaneTileList>();
        tiles.CellPrefab = CardListScrollBenchmark.Thumbnail();
        var selectable = view.SceneObject.AddComponent<SelectableTileList>();
        selectable.TileView = tiles;
        _list = new SceneObject("UserCardList").AddComponent<UserCardList>();
        _list.SelectableList = selectable;
        _list.Reload(_queries[0]);
        _master.Host.StepFrames(2);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int FilterAndThumbnailsBare()
    {
        var query = Next();
        return CardThumbnailDM.GetCardThumbnails(UserCardFilterSorterDM.FilterAndSortUserCardIds(_cardIds, query), query, true, true, true).Count();
    }

    [Benchmark]
    public int RebuildAfterFilterChange()
    {
        _list.OnCloseCardFilterDialog(Next());
        _master.Host.StepFrame();
        return _list.SelectableAdaptors.Count;
    }

    private FilterSorterQuery Next() => _queries[_turn++ % _queries.Length];
}
