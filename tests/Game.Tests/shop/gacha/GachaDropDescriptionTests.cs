/*
 * Checks which special-rate flags a gacha group raises and which cells the rules tab shows for it.
 * A test shapes a wire group, where Pool adds the ordinary cards and Optional the pool of the
 * guaranteed slot, and Store makes it the current state and wraps it. Rules then computes the
 * flags and passes them on to build the description cells, from which Limitation picks the text of
 * the limit cell. Flags turns the flag object into names that can be compared with a plain list.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using CellType = Tolvane.DM.GachaTopDM.GachaDropRateDialogCell.CellType;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Game.Tests.Shop.Gacha;

/// <summary>The special-rate flags and the rules tab of a group, over the sample cards and texts.</summary>
public sealed class GachaDropDescriptionTests : GachaTest
{
    /// <summary>The sample cards of the group's pool: two of each high rarity.</summary>
    private static readonly int[] UltraRares = [100001, 100005];
    private static readonly int[] SuperRares = [100002, 100006];

    /// <summary>
    /// xUnit creates the class anew for each test case, so the item texts are opened before every
    /// one of them.
    /// </summary>
    public GachaDropDescriptionTests() => OpenDictionary("item");

    public enum Slot
    {
        UltraRaresOneOfTen,
        UltraRaresAllTen,
        OneCardOutsideThePool,
        SuperAndUltraRaresOneOfTen,
        TenCardFirstBonus,
        ElevenCardFirstBonus,
        EmptyGuarantee,
    }

    /// <summary>
    /// A flag needs a slot that differs from the rest of the draw, so 10 optional cards out of 10
    /// raise none. A single card outside the pool turns the rarity flag into SpecialOnlyCard, and a
    /// mix of SR and UR is named after the lower one. The first-time card counts with 11 cards but
    /// not with 10, and a guarantee list raises its flag even when empty.
    /// </summary>
    public static TheoryData<Slot, string[]> Slots => new()
    {
        { Slot.UltraRaresOneOfTen, ["OptionalRarityUrCard"] },
        { Slot.UltraRaresAllTen, [] },
        { Slot.OneCardOutsideThePool, ["SpecialOnlyCard"] },
        { Slot.SuperAndUltraRaresOneOfTen, ["OptionalRaritySrCard"] },
        { Slot.TenCardFirstBonus, [] },
        { Slot.ElevenCardFirstBonus, ["FirstSpecialCard"] },
        { Slot.EmptyGuarantee, ["RarityGuaranteeCard"] },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void TheFlagsFollowTheOptionalPoolItsCountTheFirstBonusAndTheGuarantee(Slot slot, string[] flags)
    {
        var draw = Draw(11, drawCount: slot == Slot.ElevenCardFirstBonus ? 11 : 10);
        var group = Pool(Group(1, draw));
        switch (slot)
        {
            case Slot.UltraRaresOneOfTen or Slot.UltraRaresAllTen or Slot.OneCardOutsideThePool:
                Optional(draw, slot == Slot.UltraRaresAllTen ? 10 : 1, [CardRarity.UltraRare], slot == Slot.OneCardOutsideThePool ? [.. UltraRares, 100009] : UltraRares);
                break;
            case Slot.SuperAndUltraRaresOneOfTen:
                Optional(draw, 1, [CardRarity.SuperRare, CardRarity.UltraRare], [.. SuperRares, .. UltraRares]);
                break;
            case Slot.TenCardFirstBonus or Slot.ElevenCardFirstBonus:
                draw.FirstTimeOptionalGachaCardId = 100001;
                break;
            // This branch serves EmptyGuarantee. A new Slot value without its own case would also
            // land here and get a guarantee list.
            default:
                group.GuaranteedGachaRarityList = [];
                break;
        }

        var set = GachaTopDM.GetGachaSpecialDropRateFlag(Store(group));

        Assert.Equal(flags, Flags(set));
    }

    /// <summary>
    /// The limit is in seconds and is cut down to whole days: 100,000 / 86,400 is about 1.16 and
    /// shows as 1. Zero still gets a line, unlike a group that sets no limit.
    /// </summary>
    [Theory]
    [InlineData(2 * 86_400L, "開始から2日間限定")]
    [InlineData(100_000L, "開始から1日間限定")]
    [InlineData(0L, "開始から0日間限定")]
    public void TheEndLimitIsShownInWholeDays(long endLimit, string line)
    {
        var group = Group(1, Draw(11));
        group.EndLimit = endLimit;

        Assert.Equal(line, Limitation(Store(group)));
    }

    /// <summary>
    /// With five steps and a total of 2, a resetting step-up allows 2 × 5 = 10 draws. One that does
    /// not reset allows 6, which fits four single steps plus two draws of the repeated one, and it
    /// gets no step text. For resetting ones, a total of 1 picks a different text than a total of
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(2, true, "STEP1は10回まで", "ui_gacha_drop_stepup_description_1_2")]
    [InlineData(2, false, "STEP1は6回まで", null)]
    [InlineData(1, true, "STEP1は5回まで", "ui_gacha_drop_stepup_description_1")]
    public void AStepUpsLimitCountsItsStepsAndItsOnceMarkPicksTheStepText(int totalCount, bool isResetStep, string line, string? stepKey)
    {
        var gachas = Enumerable.Range(1, 5).Select(step => Draw(10 + step)).ToArray();
        gachas[0].Name = "STEP1";
        gachas[0].GachaLimit = new Wendrel.Structure.GachaLimit { TotalCount = totalCount, RemainingCount = 1 };
        var group = Group(1, gachas);
        group.GachaStepup = Stepup(1, 4, isResetStep, 11, 12, 13, 14, 15);
        var stored = Store(group);

        var cells = Rules(stored);

        Assert.Equal(line, Limitation(stored));
        var expected = stepKey is null ? null : LocaleDM.GetText("gacha", stepKey, "STEP1", 5, 4);
        Assert.Equal(expected, cells.SingleOrDefault(cell => cell.Text == "ステップアップ")?.DescriptionText);
    }

    [Theory]
    [InlineData(new[] { PayType.BillingSnsCoin, PayType.BillingSnsCoin }, true)]
    [InlineData(new[] { PayType.BillingSnsCoin, PayType.SnsCoin }, false)]
    public void OnlyAGroupPaidWithPaidCoinsAloneGetsTheBillingLine(PayType[] payTypes, bool billing)
    {
        // One draw paid with another kind of coin is enough to drop the billing line. The check
        // looks at the end of the text because other limits may stand before it, and a missing
        // limit cell counts as no line.
        var group = Store(Group(1, [.. payTypes.Select((payType, k) => Draw(11 + k, payType: payType))]));

        Assert.Equal(billing, Limitation(group)?.EndsWith("有償ジュエルのみ使えます", StringComparison.Ordinal) ?? false);
    }

    [Fact]
    public void ADailyAndTotalLimitShowsTheDailyLineAndAGroupWithoutLimitsHasNoLimitation()
    {
        var limited = Draw(11);
        limited.GachaLimit = new Wendrel.Structure.GachaLimit { DayCount = 1, TotalCount = 5, RemainingCount = 1 };

        // The exact match shows that the daily limit wins: the total of 5 is not mentioned at all.
        Assert.Equal("draw 11は1日1回まで", Limitation(Store(Group(1, limited))));
        var cells = Rules(Store(Group(1, Draw(11))));
        Assert.Null(Limitation(Store(Group(1, Draw(11)))));
        Assert.Equal([CellType.Title, CellType.Description, CellType.Space], cells.Select(cell => cell.Type));
        Assert.Equal("抽選について", cells[1].Text);
    }

    /// <summary>
    /// The title names the lowest rarity in the slot, so UR with SR reads as SR or higher. Normal
    /// lies below Rare, so the third row gets no such title although UR is in the slot too.
    /// </summary>
    [Theory]
    [InlineData(new[] { CardRarity.UltraRare, CardRarity.SuperRare }, "選択アイドルSR以上1枚確定（10枚中）")]
    [InlineData(new[] { CardRarity.Rare }, "選択アイドルR以上1枚確定（10枚中）")]
    [InlineData(new[] { CardRarity.Normal, CardRarity.UltraRare }, null)]
    public void AnIdolSelectSlotIsDescribedByItsLowestRarityAndBelowRareNotAtAll(CardRarity[] rarities, string? title)
    {
        var draw = Draw(11, drawCount: 10);
        draw.IsOptionalSelectIdolGacha = true;
        Optional(draw, 1, rarities, [100009]);
        var cells = Rules(Store(Pool(Group(1, draw))));

        Assert.Equal(title, cells.SingleOrDefault(cell => cell.Text?.StartsWith("選択アイドル", StringComparison.Ordinal) == true)?.Text);
        // The plain line about the guaranteed slot must be there in each row, including the one
        // without an idol title.
        Assert.Contains(cells, cell => cell.Text == "確定枠" && cell.DescriptionText == "draw 11は10枚中1枚が確定枠です");
    }

    /// <summary>Stores the group with the player's guarantee row of it, which a group with a guarantee needs.</summary>
    private static GachaGroup Store(Wendrel.Structure.GachaGroup wire)
    {
        // The player's row is keyed by the group's own id, so a test may pick any id. The model
        // holds nothing but this table.
        Begin(new UserModel { UserGachaGuaranteedRarityById = new() { [wire.Id] = new UserGachaGuaranteedRarity { GachaGroupId = wire.Id, LimitCount = 40 } } }, wire);
        return new GachaGroup(wire);
    }

    /// <summary>
    /// Card 100009 is not part of this pool; the tests that need a card from outside rely on that.
    /// </summary>
    private static Wendrel.Structure.GachaGroup Pool(Wendrel.Structure.GachaGroup group)
    {
        group.GachaRarityList = [new GachaRarity { Rarity = CardRarity.UltraRare, Rate = "3%" }, new GachaRarity { Rarity = CardRarity.SuperRare, Rate = "12%" }];
        group.GachaCardList = [.. UltraRares.Concat(SuperRares).Select(id => new Wendrel.Structure.GachaCard { CardId = id, Rate = "1%" })];
        return group;
    }

    /// <summary>
    /// Sets the slot's size, rarities and cards together. The rates are filler that no test here
    /// compares.
    /// </summary>
    private static void Optional(Wendrel.Structure.Gacha draw, int optionalCount, CardRarity[] rarities, int[] cards)
    {
        draw.OptionalCount = optionalCount;
        draw.OptionalGachaRarityList = [.. rarities.Select(rarity => new GachaRarity { Rarity = rarity, Rate = "50%" })];
        draw.OptionalGachaCardList = [.. cards.Select(id => new Wendrel.Structure.GachaCard { CardId = id, Rate = "1%" })];
    }

    /// <summary>
    /// The group must have gone through Store first, since the description is built against the
    /// current state.
    /// </summary>
    private static List<GachaTopDM.GachaDropRateDialogCell> Rules(GachaGroup group) =>
        GachaTopDM.GetGachaDropDescription(group, GachaTopDM.GetGachaSpecialDropRateFlag(group)).CellList;

    /// <summary>
    /// Gives null when there is no limit cell and throws when there are two, so a doubled cell
    /// fails the test.
    /// </summary>
    private static string? Limitation(GachaGroup group) => Rules(group).SingleOrDefault(cell => cell.Text == "制限")?.DescriptionText;

    /// <summary>
    /// The names come out in the order of this array, not in the order in which flags were raised.
    /// A case that expects several flags has to list them in that order.
    /// </summary>
    private static string[] Flags(GachaTopDM.GachaSpecialDropRateFlag flags) =>
        [.. new (string Name, bool IsSet)[]
        {
            (nameof(flags.SpecialOnlyCard), flags.SpecialOnlyCard),
            (nameof(flags.IdolSelectSpecialOnlyCard), flags.IdolSelectSpecialOnlyCard),
            (nameof(flags.IdolSelectSpecialCard), flags.IdolSelectSpecialCard),
            (nameof(flags.FirstSpecialCard), flags.FirstSpecialCard),
            (nameof(flags.OptionalRarityUrCard), flags.OptionalRarityUrCard),
            (nameof(flags.OptionalRaritySrCard), flags.OptionalRaritySrCard),
            (nameof(flags.RarityGuaranteeCard), flags.RarityGuaranteeCard),
        }.Where(flag => flag.IsSet).Select(flag => flag.Name)];
}
