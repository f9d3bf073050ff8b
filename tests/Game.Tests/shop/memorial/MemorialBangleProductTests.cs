using System.Text.Json.Nodes;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Shop.Memorial;

/// <summary>
/// The card tab's filters and sort over the builder's cards, as the local server lists them to a starter player, who
/// owns the first (card 100001: ultra rare, idol 1, attribute 1, a level-1 leader skill of attribute 1 bonus, cut-in,
/// idol matching) and not the others (101007: rare, idol 1; 104007: super rare, idol 4; 107007: ultra rare, idol 7; all
/// attribute 2, leader skills of ability 1, followers poor to great, just perfect, poor to great, subs HP high, idol
/// matching, ability matching).
/// </summary>
public sealed class MemorialBangleProductTests : SampleMasterServerTest
{
    private static readonly SorterInfoCondition ByAlbum = new(SortCond.Id);

    public MemorialBangleProductTests()
    {
        OpenDictionaries(["memorial_bangle_shop", "item"]);
        LogInAs(new Dictionary<string, JsonNode?> { ["memorial_bangle_point"] = 0 });
        Wendrel.State.Inst!.DicState = new Wendrel.DicState();
    }

    public static TheoryData<string, FilterCondType, IFilterSorterCondition[], int[]> Filters => new()
    {
        { "an idol", FilterCondType.Idol, [new IdolFilterCondition(1)], [1, 2] },
        { "no idol chosen keeps none", FilterCondType.Idol, [], [] },
        { "a rarity", FilterCondType.CardRarity, [new CardRarityFilterCondition(CardRarity.UltraRare)], [1, 4] },
        { "no rarity chosen keeps all", FilterCondType.CardRarity, [], [1, 2, 3, 4] },
        { "a leader skill, the attribute bonus answering none", FilterCondType.LeaderSkill, [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability1)], [2, 3, 4] },
        { "a leader skill no card has", FilterCondType.LeaderSkill, [new LeaderSkillFilterCondition(LeaderSkillFilterCond.Ability2)], [] },
        { "a follower skill", FilterCondType.FollowerSkill, [new FollowerSkillFilterCondition(FollowerSkillFilterCond.PoorToGreat)], [2, 4] },
        { "two follower skills", FilterCondType.FollowerSkill, [new FollowerSkillFilterCondition(FollowerSkillFilterCond.CutIn), new FollowerSkillFilterCondition(FollowerSkillFilterCond.JustPerfect)], [1, 3] },
        { "a sub skill", FilterCondType.SubSkill, [new SubSkillFilterCondition(SubSkillFilterCond.IdolMatching)], [1, 3] },
        { "an attribute", FilterCondType.CardAttribute, [new CardAttributeFilterCondition(CardAttributeFilterCond.Attribute2)], [2, 3, 4] },
        { "owned", FilterCondType.CardAcquired, [new CardAcquiredFilterCondition(CardAcquiredFilterCond.Acquired)], [1] },
        { "not owned", FilterCondType.CardAcquired, [new CardAcquiredFilterCondition(CardAcquiredFilterCond.Unacquired)], [2, 3, 4] },
        { "a kind the shop does not filter by", FilterCondType.Deck, [], [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void EachFilterKindKeepsItsCardsInOrder(string name, FilterCondType kind, IFilterSorterCondition[] conditions, int[] kept)
    {
        Fetch(MemorialBangleShopProductCategory.Card);

        var list = MemorialBangleShopDM.FilterAndSortProducts(new FilterSorterQuery(new() { [kind] = [.. conditions] }, ByAlbum, SortOrder.Asc));

        Assert.Equal((name, string.Join(",", kept)), (name, string.Join(",", list.Select(product => product.Id))));
    }

    public static TheoryData<SortCond, SortOrder, int[]> Sorts => new()
    {
        { SortCond.Id, SortOrder.Asc, [1, 2, 3, 4] },
        { SortCond.Id, SortOrder.Desc, [4, 3, 2, 1] },
        // Equal rarities keep the card id's order of the first pass.
        { SortCond.Rarity, SortOrder.Desc, [4, 1, 3, 2] },
        { SortCond.Rarity, SortOrder.Asc, [2, 3, 1, 4] },
        // Every sale started at once, so the display order's opposite decides.
        { SortCond.SaleStart, SortOrder.Asc, [4, 3, 2, 1] },
        { SortCond.SaleStart, SortOrder.Desc, [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void TheSortsSecondPassDecidesAndTheFirstBreaksItsTies(SortCond key, SortOrder order, int[] sorted)
    {
        Fetch(MemorialBangleShopProductCategory.Card);

        var list = MemorialBangleShopDM.FilterAndSortProducts(new FilterSorterQuery([], new SorterInfoCondition(key), order));

        Assert.Equal(sorted, list.Select(product => product.Id));
    }

    [Fact]
    public void WithoutAQueryEveryCachedProductIsListedGoodsIncludedAndAnyQueryListsCardsOnly()
    {
        Fetch(MemorialBangleShopProductCategory.Other);

        Assert.Equal(3, MemorialBangleShopDM.FilterAndSortProducts(null).Count);
        Assert.Empty(MemorialBangleShopDM.FilterAndSortProducts(new FilterSorterQuery([], ByAlbum, SortOrder.Asc)));
    }

    [Fact]
    public void ASortKeyTheListDoesNotSortByIsRefused()
    {
        Fetch(MemorialBangleShopProductCategory.Card);

        Assert.Throws<NotImplementedException>(() => MemorialBangleShopDM.FilterAndSortProducts(new FilterSorterQuery([], new SorterInfoCondition(SortCond.Level), SortOrder.Asc)));
    }

    private void Fetch(MemorialBangleShopProductCategory category) =>
        AwaitAnswer<List<MemorialBangleShopProduct>>(done => MemorialBangleShopDM.FetchProductList(false, category, null, done), "the bangle list");
}
