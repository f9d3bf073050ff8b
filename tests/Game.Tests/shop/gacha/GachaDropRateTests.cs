/*
 * Checks the cell lists that GachaTopDM builds for the drop-rate dialog from a gacha group. Each
 * test fills a wire group with cards and rarity rates, passes it through Store, which begins the
 * session and wraps the wire in the group under test, and then asks for the normal or the special
 * list. The special list also takes the flags read from the same group, so
 * GetGachaSpecialDropRateFlag is called before it. Render turns the cells into strings, so that
 * order, headings, counts and gaps can be compared together.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using CellRateType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellRateType;
using CellType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellType;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Game.Tests.Shop.Gacha;

/// <summary>The drop-rate lists of the normal and special tabs over the sample cards and texts; each pool card's rate names it.</summary>
public sealed class GachaDropRateTests : GachaTest
{
    /// <summary>
    /// An empty choice means that no idol is picked for any rate type. The tests share this one
    /// mutable dictionary, so nothing may add an entry to it.
    /// </summary>
    private static readonly Dictionary<CellRateType, int> NoFilter = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so the dictionary is opened before each of them
    /// asks for a list.
    /// </summary>
    public GachaDropRateTests() => OpenDictionary("card");

    [Fact]
    public void RatesAndSectionsRunFromTheHighestRarityAndCardsByPriorityIdolAttributeThenId()
    {
        var group = Store(Group(1, Draw(11)), wire =>
        {
            wire.GachaRarityList = [Rarity(CardRarity.Rare, "80%"), Rarity(CardRarity.UltraRare, "5%"), Rarity(CardRarity.SuperRare, "15%")];
            // The pool is out of order, so the expected list cannot come from the wire's order.
            // Among the SR cards priority 5 comes first, then 3, then the two left at 0. Of those,
            // 106007 precedes 100006, which shows that the id is compared last, after a key that
            // already tells the two apart.
            wire.GachaCardList = [Card(100003, "r3"), Card(100006, "sr6a"), Card(100010, "sr10", priority: 5), Card(106007, "sr6b"), Card(100002, "sr2", priority: 3), Card(100001, "ur1")];
        });

        var cells = GachaTopDM.GetGachaNormalDropRateList(group, NoFilter).CellList;

        // The rates are reordered like the sections: the wire gives R, UR, SR and the description
        // UR, SR, R. The title's six is the whole pool, 1 + 4 + 1.
        Assert.Equal(
            [
                "Description:レアリティ別提供割合|UR：5%\nSR：15%\nR：80%",
                "ListTitle:group 1の提供カード（全6種）",
                "ListTop:UR（1種）", "Card:ur1", "Space",
                "ListTop:SR（4種）", "Card:sr10", "Card:sr2", "Card:sr6b", "Card:sr6a", "Space",
                "ListTop:R（1種）", "Card:r3", "Space",
            ],
            Render(cells));
    }

    [Fact]
    public void ARarityWithRatesButNoCardsKeepsItsHeadingWithNoneAndItsGap()
    {
        var group = Store(Group(1, Draw(11)), wire =>
        {
            // The dialog name takes the place of the group's name in the title, and its line break
            // becomes a space there.
            wire.GachaVisual!.DialogName = "二行の\n名前";
            wire.GachaRarityList = [Rarity(CardRarity.UltraRare, "3%"), Rarity(CardRarity.Normal, "97%")];
            wire.GachaCardList = [Card(100001, "ur1")];
        });

        var cells = Render(GachaTopDM.GetGachaNormalDropRateList(group, NoFilter).CellList);

        // Skip(1) drops the description cell. N has a rate but no card, so its heading counts 0
        // and its Space cell still follows.
        Assert.Equal(["ListTitle:二行の 名前の提供カード（全1種）", "ListTop:UR（1種）", "Card:ur1", "Space", "ListTop:N（0種）", "Space"], cells.Skip(1));
    }

    [Fact]
    public void AnIdolSelectGroupShowsEachIdolsBlockInIdOrderWithEveryRarityHeading()
    {
        var group = Store(IdolSelectGroup());

        var cells = Render(GachaTopDM.GetGachaNormalDropRateList(group, NoFilter).CellList);

        // The filter keeps the wire's order 7, 2, 5, while the blocks run 2, 5, 7. Each block
        // repeats all three rarities, even at a count of 0.
        Assert.Equal(
            [
                "IdolFilter:Normal:7,2,5",
                "Description:レアリティ別提供割合|UR：3%\nSR：12%\nR：85%",
                "ListTitle:group 8の提供カード（全5種）",
                $"NoFrameListTop:{GachaTopDM.GetIdolName(2)}", "ListTop:UR（0種）", "Space", "ListTop:SR（0種）", "Space", "ListTop:R（1種）", "Card:r2", "Space",
                $"NoFrameListTop:{GachaTopDM.GetIdolName(5)}", "ListTop:UR（1種）", "Card:ur5", "Space", "ListTop:SR（1種）", "Card:sr5", "Space", "ListTop:R（0種）", "Space",
                $"NoFrameListTop:{GachaTopDM.GetIdolName(7)}", "ListTop:UR（1種）", "Card:ur7", "Space", "ListTop:SR（0種）", "Space", "ListTop:R（1種）", "Card:r7", "Space",
            ],
            cells);
    }

    /// <summary>
    /// Idol 5 owns ur5 and sr5, hence 2. Idol 3 is not in the group's idol list and has no card, so
    /// the count is 0 and no block heading appears.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(3, 0)]
    public void ChoosingAnIdolKeepsOnlyItsBlockAndCountsItsCardsAgainstTheWholePool(int idolId, int shown)
    {
        var group = Store(IdolSelectGroup());

        var cells = GachaTopDM.GetGachaNormalDropRateList(group, new Dictionary<CellRateType, int> { [CellRateType.Normal] = idolId }).CellList;

        Assert.Equal($"group 8の提供カード（全5種中 {GachaTopDM.GetIdolFirstName(idolId)} {shown}種）", cells.Single(cell => cell.Type == CellType.ListTitle).Text);
        Assert.Equal(shown, cells.Count(cell => cell.Type == CellType.CardDropRate));
        Assert.Equal(idolId == 5 ? 1 : 0, cells.Count(cell => cell.Type == CellType.NoFrameListTop));
    }

    /// <summary>
    /// 0 stands for no choice: the active idols 5 and 1 are shown, and ur1 precedes ur5 although
    /// the wire names idol 5 first. Choosing the inactive idol 3 shows its heading without cards,
    /// unlike the normal list, where an idol outside the group's list gets no heading.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "ur1", "ur5" })]
    [InlineData(3, new string[0])]
    [InlineData(5, new[] { "ur5" })]
    public void AnOptionalIdolSlotHidesItsInactiveIdolsUntilOneIsChosen(int chosen, string[] cards)
    {
        var ten = Draw(11, drawCount: 10);
        ten.OptionalCount = 1;
        ten.IsOptionalSelectIdolGacha = true;
        ten.SelectIdolList = [new() { IdolId = 5, IsActive = true }, new() { IdolId = 3, IsActive = false }, new() { IdolId = 1, IsActive = true }];
        ten.OptionalGachaRarityList = [Rarity(CardRarity.UltraRare, "100%")];
        ten.OptionalGachaCardList = [Card(100001, "ur1"), Card(100005, "ur5")];
        var group = Store(Group(1, ten), wire =>
        {
            wire.GachaSelectIdolList = [5, 3, 1];
            wire.GachaRarityList = [Rarity(CardRarity.UltraRare, "3%")];
            wire.GachaCardList = [Card(100001, "ur1"), Card(100005, "ur5"), Card(107007, "ur7")];
        });
        var flags = GachaTopDM.GetGachaSpecialDropRateFlag(group);

        var cells = GachaTopDM.GetGachaSpecialDropRateList(group, flags, new Dictionary<CellRateType, int> { [CellRateType.Only] = chosen }).CellList;

        Assert.True(flags.SpecialOnlyCard && flags.IdolSelectSpecialOnlyCard && flags.IdolSelectSpecialCard);
        // The filter still offers the inactive idol 3, and it keeps the wire's order.
        Assert.Equal("IdolFilter:Only:5,3,1", Render(cells)[0]);
        Assert.Equal(cards, cells.Where(cell => cell.Type == CellType.CardDropRate).Select(cell => cell.Card!.CardRate));
        Assert.Equal(chosen == 0 ? 2 : 1, cells.Count(cell => cell.Type == CellType.NoFrameListTop));
    }

    [Fact]
    public void TheGuaranteeFormatsThePlayersLimitIntoItsRateTitleAndHeading()
    {
        // Building the group needs the player's row for group 1. Its LimitCount of 40 becomes the
        // 40 in the texts, while the Amount of 3 appears nowhere in the list.
        var group = Store(GuaranteeGroup(), model: new UserModel { UserGachaGuaranteedRarityById = new() { [1] = new UserGachaGuaranteedRarity { GachaGroupId = 1, LimitCount = 40, Amount = 3 } } });

        var cells = Render(GachaTopDM.GetGachaSpecialDropRateList(group, GachaTopDM.GetGachaSpecialDropRateFlag(group), NoFilter).CellList);

        // Cards and rates come from the guaranteed lists: g1 at 100%, and neither ur1 nor its 3%.
        Assert.Equal(["Description:40枚目の確定枠の提供割合|UR：100%", "ListTitle:group 1の40枚目確定枠（全1種）", "ListTop:UR（1種）", "Card:g1", "Space"], cells);
    }

    [Fact]
    public void AGuaranteeWhoseRowThePlayerNoLongerHasIsLeftOutOfTheSpecialList()
    {
        var group = Store(GuaranteeGroup(), model: new UserModel { UserGachaGuaranteedRarityById = new() { [1] = new UserGachaGuaranteedRarity { GachaGroupId = 1, LimitCount = 40 } } });
        // The row is removed after the group is built, because the constructor throws without it.
        // The flag still comes out true, so the list method has to cope with the missing row
        // itself, and it returns no cells instead of throwing.
        Tolvane.DM.WendrelDM.UserDM.UserGachaGuaranteedRarityById.Clear();
        var flags = GachaTopDM.GetGachaSpecialDropRateFlag(group);

        Assert.True(flags.RarityGuaranteeCard);
        Assert.Empty(GachaTopDM.GetGachaSpecialDropRateList(group, flags, NoFilter).CellList);
    }

    [Fact]
    public void AGroupWithoutSpecialRatesHasAnEmptySpecialList()
    {
        var group = Store(Group(1, Draw(11)), wire => wire.GachaCardList = [Card(100001, "ur1")]);

        Assert.Empty(GachaTopDM.GetGachaSpecialDropRateList(group, GachaTopDM.GetGachaSpecialDropRateFlag(group), NoFilter).CellList);
    }

    [Fact]
    public void AnElevenCardFirstDrawListsItsBonusPool()
    {
        var eleven = Draw(11, drawCount: 11);
        eleven.FirstTimeOptionalGachaCardId = 100001;
        eleven.OptionalGachaRarityList = [Rarity(CardRarity.UltraRare, "100%")];
        // Both pools hold the same card ids, so the labels f and o tell which one was read. The f
        // cards are listed and the o cards are not, while the 100% still comes from
        // OptionalGachaRarityList.
        eleven.FirstTimeOptionalGachaCardList = [Card(100001, "f1"), Card(100005, "f5")];
        (eleven.OptionalCount, eleven.OptionalGachaCardList) = (11, [Card(100001, "o1"), Card(100005, "o5")]);
        var group = Store(Group(1, eleven), wire => wire.GachaCardList = [Card(100001, "ur1"), Card(100005, "ur5")]);

        var cells = Render(GachaTopDM.GetGachaSpecialDropRateList(group, GachaTopDM.GetGachaSpecialDropRateFlag(group), NoFilter).CellList);

        Assert.Equal(["Description:初回確定枠の提供割合|UR：100%", "ListTitle:group 1の初回確定枠（全2種）", "ListTop:UR（2種）", "Card:f1", "Card:f5", "Space"], cells);
    }

    /// <summary>
    /// Edits the wire first, then begins the session, then builds the group: the constructor reads
    /// both the wire and the player's rows, so both must be ready by then.
    /// </summary>
    private static GachaGroup Store(Wendrel.Structure.GachaGroup wire, Action<Wendrel.Structure.GachaGroup>? change = null, UserModel? model = null)
    {
        change?.Invoke(wire);
        Begin(model, wire);
        return new GachaGroup(wire);
    }

    /// <summary>
    /// Each label names a rarity and an idol. Idol 2 has just an R card, idol 5 lacks R and idol 7
    /// lacks SR, so every block has a heading that counts 0.
    /// </summary>
    internal static Wendrel.Structure.GachaGroup IdolSelectGroup()
    {
        var group = Group(8, Draw(81, drawCount: 10));
        group.IsSelectIdolGacha = true;
        group.GachaSelectIdolList = [7, 2, 5];
        group.GachaRarityList = [Rarity(CardRarity.UltraRare, "3%"), Rarity(CardRarity.SuperRare, "12%"), Rarity(CardRarity.Rare, "85%")];
        group.GachaCardList = [Card(107007, "ur7"), Card(100007, "r7"), Card(102007, "r2"), Card(100005, "ur5"), Card(105007, "sr5")];
        return group;
    }

    /// <summary>
    /// The normal pool holds ur1 and the guaranteed pool g1, so a test can tell which was read. The
    /// model given to Store must hold a guaranteed-rarity row for group 1, or building the group
    /// throws.
    /// </summary>
    private static Wendrel.Structure.GachaGroup GuaranteeGroup()
    {
        var group = Group(1, Draw(11));
        group.GachaRarityList = [Rarity(CardRarity.UltraRare, "3%")];
        group.GachaCardList = [Card(100001, "ur1")];
        group.GuaranteedGachaRarityList = [Rarity(CardRarity.UltraRare, "100%")];
        group.GuaranteedGachaCardList = [Card(100005, "g1")];
        return group;
    }

    internal static GachaRarity Rarity(CardRarity rarity, string rate) => new() { Rarity = rarity, Rate = rate };

    /// <summary>
    /// The rate is plain text, so it can serve as a label. Cards left at priority 0 tie with one
    /// another, and the later sort keys decide.
    /// </summary>
    internal static Wendrel.Structure.GachaCard Card(int cardId, string rate, int priority = 0) => new() { CardId = cardId, Rate = rate, DisplayPriority = priority };

    /// <summary>Each entry as its kind and what it shows: a card by its rate, which the fixtures make unique.</summary>
    private static List<string> Render(List<GachaTopDM.GachaDropRateDialogCell> cells) => [.. cells.Select(cell => cell.Type switch
    {
        CellType.CardDropRate => $"Card:{cell.Card!.CardRate}",
        CellType.Space => "Space",
        CellType.IdolFilter => $"IdolFilter:{cell.RateType}:{string.Join(',', cell.IdolIdList!)}",
        CellType.Description => $"Description:{cell.Text}|{cell.DescriptionText}",
        _ => $"{cell.Type}:{cell.Text}",
    })];
}
