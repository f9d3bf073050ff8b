using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Idol;

/// <summary>
/// The album list of 1,000 numbered cards, every fourth pair a card group: the album's rows and cells, every third card owned
/// against bare selects of the same card, group and picture rows. Goal: a ratio of at most 2.
/// </summary>
[MemoryDiagnoser]
public class AlbumListBenchmark
{
    private const int Cards = 1_000;

    private static readonly FilterSorterQuery Query = new([], new SorterInfoCondition(SortCond.Id), SortOrder.Asc);

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var ids = Enumerable.Range(1, Cards).ToArray();
        var content = new MasterContent
        {
            Tables =
            [
                new("m_card", CardSchema.Card, [.. ids.Select(id => new object?[] { id, (id % 10) + 1, null, null, null, null, (CardRarity)((id % 4) + 1), (LiveAttribute)((id % 3) + 1), "card.name", id, true, 1, null, 1, null, 0L })]),
                new("m_card_group_content", CardSchema.CardGroupContent, [.. ids.Where(id => id % 8 < 2).Select(id => new object?[] { id / 8, id })]),
                new("m_card_image", CardSchema.CardImage, [.. ids.SelectMany(id => new[] { Image(id, CardImageStep.Step1), Image(id, CardImageStep.Step2) })]),
            ],
            Dictionaries = new() { ["card"] = new() { ["name"] = "カード" }, [AlbumDM.TextTag] = new() { ["album_album_no"] = "No.{0}" } },
        };
        _master = new BenchMaster("album-list", content);
        // Every third card is owned, so groups show owned and blank members alike.
        var owned = ids.Where(id => id % 3 == 0).ToDictionary(id => id, id => (Wendrel.Structure.UserCardUnique?)new Wendrel.Structure.UserCardUnique { CardMasterId = id });
        Wendrel.State.Set(new Wendrel.StateObject(new Wendrel.Structure.LoginResponse { UserModel = new Wendrel.Structure.UserModel { UserStatus = new Wendrel.Structure.UserStatus(), UserCardUniqueByCardId = owned } }));
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int BareSelects() =>
        CardMaster.Select("WHERE album_no IS NOT NULL AND released_at <= 1700000000").Count()
        + CardGroupContentMaster.Select(string.Empty).Count()
        + CardImageMaster.Select("WHERE step=?", (int)CardImageStep.Step1).Count();

    [Benchmark]
    public int AlbumList()
    {
        var rows = AlbumDM.GetCardMasters(Query);
        return AlbumDM.GetAlbumCardThumbnailList(rows).Count;
    }

    private static object?[] Image(int id, CardImageStep step) => [id, step, $"t/{id}", $"tb/{id}", $"c/{id}", null, $"cs/{id}", $"i/{id}"];
}
