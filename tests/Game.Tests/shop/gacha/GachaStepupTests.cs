/*
 * Checks the texts, prices and flags that GachaTopDM derives for step-up groups. Store builds a
 * group in wire form, lets the test alter it, makes it the current data through Begin and returns
 * it wrapped. The tests pass that group to GetGachaStepup for the bar or to GetGachaStepupAppeale
 * for the list of steps. Changes belong in Store's callback, because it runs before the data are
 * handed over.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Game.Tests.Shop.Gacha;

/// <summary>The step-up bar and the list of steps of both kinds of step-up, over the sample texts.</summary>
public sealed class GachaStepupTests : GachaTest
{
    /// <summary>Stores a three-step group of ten-card draws with an SR-confirmed last card at the step and count given.</summary>
    private static GachaGroup Store(int step, int count, bool isResetStep, Action<Wendrel.Structure.GachaGroup>? change = null)
    {
        // The first step is free and the later ones cost 1500 and 3000, so the steps can be told
        // apart by price. The ids 11 to 13 tie the draws to the steps below.
        var wire = Group(1, Draw(11, drawCount: 10, cost: 0), Draw(12, drawCount: 10, cost: 1500), Draw(13, drawCount: 10, cost: 3000));
        wire.GachaStepup = Stepup(step, count, isResetStep, 11, 12, 13);
        foreach (var gacha in wire.GachaList!.OfType<Wendrel.Structure.Gacha>())
        {
            // One confirmed card of super rare or better is what yields the phrase "SR以上1枚以上確定" in
            // the tests.
            gacha.OptionalCount = 1;
            gacha.OptionalGachaRarityList = [new GachaRarity { Rarity = CardRarity.SuperRare, Rate = "90%" }, new GachaRarity { Rarity = CardRarity.UltraRare, Rate = "10%" }];
        }

        // Runs after the defaults, so a test can override them, and before Begin, so the change is
        // part of the stored data.
        change?.Invoke(wire);
        Begin(null, wire);
        return new GachaGroup(wire);
    }

    /// <summary>
    /// The steps left include the current one: step 1 of 3 gives 3, step 3 gives 1 and blinks. The
    /// count text names the coming draw, so 0 done reads as the 1st and 2 as the 3rd, while 10 done
    /// stays at "10回目以降" instead of going on to 11.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "あと3回で最終ステップ", false, "1回目")]
    [InlineData(3, 2, "あと1回で最終ステップ", true, "3回目")]
    [InlineData(3, 10, "あと1回で最終ステップ", true, "10回目以降")]
    public void AResettingStepUpCountsTheStepsLeftAndBlinksOnTheLast(int step, int count, string appeal, bool blink, string countText)
    {
        var stepup = GachaTopDM.GetGachaStepup(Store(step, count, isResetStep: true))!;

        Assert.Equal((appeal, blink, countText), (stepup.AppealText, stepup.IsBlink, stepup.CountText));
        Assert.Equal(new RGBA(0xE65675FFu), stepup.CountTextOutlineColor);
        Assert.Null(stepup.RarityRateDictionary);
        // A resetting step-up has the bar only; the list of steps is null for it.
        Assert.Null(GachaTopDM.GetGachaStepupAppeale(Store(step, count, isResetStep: true)));
    }

    [Fact]
    public void AResettingStepUpWhoseOnceOnlyDrawIsSpentShowsAsANormalGroup()
    {
        // One draw in total with none remaining marks the first step's draw as spent.
        var group = Store(1, 0, isResetStep: true, wire => wire.GachaList![0]!.GachaLimit = new Wendrel.Structure.GachaLimit { TotalCount = 1, RemainingCount = 0 });

        Assert.Null(GachaTopDM.GetGachaStepup(group));
    }

    [Fact]
    public void ANonResettingStepUpAppealsItsFreeDrawAndRarityThenCountsUpToItsLastStep()
    {
        // The first step costs 0, which puts "無料＋" ahead of the rarity phrase. Step 3 below costs
        // 3000 and has the phrase alone.
        var first = GachaTopDM.GetGachaStepup(Store(1, 0, isResetStep: false))!;

        Assert.Equal("無料＋SR以上1枚以上確定", first.AppealText);
        Assert.Equal("1回目", first.CountText);
        Assert.Equal("80%", first.RarityRateDictionary![CardRarity.Rare]);
        Assert.Equal(default, first.CountTextOutlineColor);

        // Without a total limit the count stops at the last step rather than at the display maximum.
        var past = GachaTopDM.GetGachaStepup(Store(3, 5, isResetStep: false))!;
        Assert.Equal(("SR以上1枚以上確定", "3回目以降"), (past.AppealText, past.CountText));
    }

    [Fact]
    public void AnOverwriteTextReplacesTheAppealAndABonusIsNamed()
    {
        var group = Store(2, 1, isResetStep: false, wire =>
        {
            // Index 1 is the second step, the one the group stands at, so its text and bonus are
            // those the bar shows.
            wire.GachaStepup!.GachaStepList![1]!.GachaOverwriteStepDescriptionText = "特別な一回";
            wire.GachaStepup.GachaStepList[1]!.BonusItem = new Wendrel.Structure.Item { ItemType = ItemType.SnsCoin, Amount = 50 };
        });
        // The bonus is named from the item texts, so they are opened before the bar is built.
        OpenDictionary("item");

        var stepup = GachaTopDM.GetGachaStepup(group)!;

        Assert.Equal("特別な一回", stepup.AppealText);
        Assert.StartsWith("おまけ：", stepup.BonusText, StringComparison.Ordinal);
    }

    [Fact]
    public void TheListOfStepsPricesEachStepAndMarksTheLastAsOrLater()
    {
        // The enabled discount's 750 takes the place of the second draw's cost of 1500 in the
        // price list below.
        var group = Store(1, 0, isResetStep: false, wire => wire.GachaList![1]!.GachaDiscount = new Wendrel.Structure.GachaDiscount { Cost = 750, IsEnabled = true });

        var appeale = GachaTopDM.GetGachaStepupAppeale(group)!;

        Assert.Equal(["STEP1", "STEP2", "STEP3以降"], appeale.DetailList.Select(detail => detail.StepCountText));
        Assert.Equal(["0ジュエル", "750ジュエル", "3000ジュエル"], appeale.DetailList.Select(detail => detail.PriceText));
        Assert.All(appeale.DetailList, detail => Assert.Equal("SR以上1枚以上確定", detail.AppealeText));
        Assert.Equal(("gacha/stepup_banner", "ステップアップ"), (appeale.BannerAssetPath, appeale.Title));
    }

    /// <summary>
    /// The lower of the two rarities leads the phrase, and without an optional count the whole draw
    /// counts, hence 10 for the first row. Ultra rare drops "以上" after the rarity, and also after
    /// the number when all cards drawn are confirmed, as with 10 of 10. A lowest rarity of Normal
    /// promises nothing and gives an empty phrase.
    /// </summary>
    [Theory]
    [InlineData(CardRarity.Rare, 10, null, "R以上10枚以上確定")]
    [InlineData(CardRarity.UltraRare, 1, null, "UR1枚確定")]
    [InlineData(CardRarity.UltraRare, 10, 10, "UR10枚確定")]
    [InlineData(CardRarity.Normal, 10, null, "")]
    public void TheRarityPhraseNamesTheLowestRarityAndHowManyCards(CardRarity lowest, int drawCount, int? optionalCount, string phrase)
    {
        var group = Store(2, 1, isResetStep: false, wire =>
        {
            var gacha = wire.GachaList![1]!;
            gacha.DrawCount = drawCount;
            gacha.OptionalCount = optionalCount;
            gacha.OptionalGachaRarityList = [new GachaRarity { Rarity = lowest, Rate = "1%" }, new GachaRarity { Rarity = CardRarity.UltraRare, Rate = "1%" }];
        });

        // Entry 1 of the list belongs to the second draw, the one changed above.
        Assert.Equal(phrase, GachaTopDM.GetGachaStepupAppeale(group)!.DetailList[1].AppealeText);
    }

    [Fact]
    public void OptionalCardsShortOfTheGroupsCardsOfThoseRaritiesAreCalledOut()
    {
        var group = Store(2, 1, isResetStep: false, wire =>
        {
            // The group holds two cards but only 100005 is optional, and this shortfall adds "対象"
            // to the phrase. The count of 1 comes from Store and, being less than the ten cards
            // drawn, keeps "以上" after the number.
            wire.GachaCardList = [new Wendrel.Structure.GachaCard { CardId = 100001 }, new Wendrel.Structure.GachaCard { CardId = 100005 }];
            wire.GachaList![1]!.OptionalGachaRarityList = [new GachaRarity { Rarity = CardRarity.UltraRare, Rate = "100%" }];
            wire.GachaList[1]!.OptionalGachaCardList = [new Wendrel.Structure.GachaCard { CardId = 100005 }];
        });

        Assert.Equal("UR対象1枚以上確定", GachaTopDM.GetGachaStepupAppeale(group)!.DetailList[1].AppealeText);
    }
}
