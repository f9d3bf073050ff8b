/*
 * Times ItemShopDM.MedalProductList on a generated shop answer against plain loops that make the
 * reads, checks and lookups by hand. Setup replaces three master tables before the master is
 * opened, then edits the logged-in player's model and builds the answer, and both benchmarks read
 * that shared state. The plain version first finds each story part's last episode, then the parts
 * the player has finished, then indexes the backgrounds, and only then goes through the products,
 * since each step feeds the next.
 */
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>
/// The medal list's handling of an answer of 500 products, 200 of them backgrounds of 50 story parts, against the same
/// master reads, ownership checks and text lookups done bare in plain loops; the handler should stay within 1.3 times them.
/// </summary>
[MemoryDiagnoser]
public class MedalShopListBenchmarks
{
    private const int Products = 500;
    /// <summary>
    /// Products with ids up to this number are backgrounds whose picture id equals the product id,
    /// so the generated picture table needs as many rows.
    /// </summary>
    private const int Backgrounds = 200;
    private const int Parts = 50;

    /// <summary>
    /// Indexed by the number of the MedalType, so the order has to follow the enum. The answer uses
    /// types 1 to 3, which leaves slot 0 as padding.
    /// </summary>
    private static readonly string[] MedalTagKeys =
        ["", "item_inline_image_tag_medal_premier_small", "item_inline_image_tag_medal_gold_small", "item_inline_image_tag_medal_silver_small"];

    private ItemBench _bench = null!;
    private FetchMedalShopProductListResponse _answer = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _bench = new ItemBench(content =>
        {
            // The old tables go before the new ones are added; removing by name afterwards would
            // take the generated tables out too.
            string[] replaced = ["m_background_image", "m_story_main_part", "m_story_main"];
            content.Tables.RemoveAll(table => replaced.Contains(table.Name));
            content.Tables.Add(new("m_story_main_part", StorySchema.StoryMainPart, [.. Enumerable.Range(1, Parts).Select(n => new object?[] { n, 1, n, 1, LiveDifficulty.Easy, n, "", "", "", "" })]));
            content.Tables.Add(new("m_story_main", StorySchema.StoryMain, [.. Enumerable.Range(1, Parts).Select(n => new object?[] { 1, n, 1, "", "", 0, false })]));
            // Half the pictures belong to a story part, the rest to none.
            content.Tables.Add(new("m_background_image", IdolSchema.BackgroundImage, [.. Enumerable.Range(1, Backgrounds).Select(id => new object?[]
            {
                id, World.All, 1, "item.background", "item.h", "bg/a", $"bg/thumb{id}", 1, id % 2 == 0 ? StoryType.Main : null, id % 2 == 0 ? (id % Parts) + 1 : null, null, null, null, 0,
            })]));
        });
        // Available only once the ItemBench constructor has set the state, so the player's data is
        // edited after it.
        var model = Wendrel.State.Inst!.UserModel;
        // Every other part read to its end, so half the story pictures are offered.
        model.UserStoryMainPartById = Enumerable.Range(1, Parts).Where(n => n % 2 == 1).ToDictionary(n => n, n => (UserStoryMainPart?)new UserStoryMainPart { ReadEpisodeNo = 1 });
        model.UserBackgroundImageById = [];
        // Product 4, for example, gets medal type 2, price 40 and priority 4. Priorities run from
        // 0 to 6, so many products tie.
        _answer = new FetchMedalShopProductListResponse
        {
            ProductList = [.. Enumerable.Range(1, Products).Select(id => (MedalShopProduct?)new MedalShopProduct
            {
                Id = id,
                Name = $"product{id}",
                MedalType = (MedalType)((id % 3) + 1),
                Price = 10 * id,
                BackgroundImageId = id <= Backgrounds ? id : null,
                ItemType = id <= Backgrounds ? ItemType.BackgroundImage : ItemType.ContentUnlock,
                Amount = 1,
                DisplayPriority = id % 7,
            })],
        };
    }

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int BareReads()
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        // Keeps the highest episode number per chapter and part. A new key starts from 0, so the
        // rows may come in any order.
        var lastEpisodes = new Dictionary<(int, int), int>();
        foreach (var row in master.StoryMainMasterRows)
        {
            var key = (row.ChapterNo, row.PartNo);
            lastEpisodes[key] = Math.Max(row.EpisodeNo, lastEpisodes.GetValueOrDefault(key));
        }

        var userParts = UserDM.UserStoryMainPartById;
        var readParts = new HashSet<int>();
        foreach (var part in master.StoryMainPartMasterRows)
        {
            // A part counts as read only when the player's episode number equals its last one; a
            // part with no user record yields null and fails the pattern.
            if (userParts.GetValueOrDefault(part.Id)?.ReadEpisodeNo is { } read && lastEpisodes.GetValueOrDefault((part.ChapterNo, part.PartNo)) == read)
            {
                readParts.Add(part.Id);
            }
        }

        // Indexed once, so each product below costs a key lookup and not another select.
        var backgrounds = new Dictionary<int, BackgroundImageMaster.Row>();
        foreach (var row in BackgroundImageMaster.Select(string.Empty))
        {
            backgrounds[row.Id] = row;
        }

        var shown = 0;
        foreach (var entry in _answer.ProductList!)
        {
            var product = entry!;
            // Products without a background pass at once. A background is dropped when it is
            // owned, has no master row, or belongs to a main story part that is missing or unread.
            // The row lookup has to stay ahead of the story test, which uses the row it finds.
            if (product.BackgroundImageId is { } id
                && (UserDM.UserBackgroundImageById.ContainsKey(id) || !backgrounds.TryGetValue(id, out var background)
                    || (background.StoryType == StoryType.Main && !(background.StoryId is { } partId && readParts.Contains(partId)))))
            {
                continue;
            }

            var tag = LocaleDM.GetText("item", MedalTagKeys[(int)product.MedalType]) ?? string.Empty;
            // Counts the product only if its price text, built from the medal's tag and the price,
            // is not empty; a missing text counts 0.
            shown += (LocaleDM.GetText("shop", "m_shop_medal_unite", tag, product.Price) ?? string.Empty).Length > 0 ? 1 : 0;
        }

        return shown;
    }

    /// <summary>
    /// Handles the same answer object on each call, so the timing relies on the answer staying as
    /// setup built it.
    /// </summary>
    [Benchmark]
    public int MedalProductList() => ItemShopDM.MedalProductList(_answer).Count;
}
