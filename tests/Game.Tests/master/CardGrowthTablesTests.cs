/*
 * Checks that the level, rarity, grade, reward and crown tables of the sample agree with one
 * another, besides holding the expected values. A rarity names its highest grade, each grade names
 * a level cap, and a card's level rows must end at the cap of the highest grade. The crown tests
 * compare the grades that crowns ask for with the grades the rarities reach. Rewards are followed
 * to their unlock item to compare attributes.
 */
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The level, rarity, grade and grade-up tables with the queries of card status, level-up, grade-up and the medal exchange.</summary>
public sealed class CardGrowthTablesTests : SampleTableTest<CardContent>
{
    /// <summary>An ultra-rare card, whose last level is the cap of its rarity's highest grade.</summary>
    private const int Card = 100001;
    private const int LastLevel = 50;

    /// <summary>
    /// Enum keys are unboxed straight to their enum type, so callers pass the enum value itself.
    /// Rewards are keyed by rarity and attribute, grade settings by rarity and grade.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_level"] = new(key => CardLevelMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardLevelMaster.Select(tail, args)),
        ["m_card_rarity_setting"] = new(key => CardRaritySettingMaster.Get((CardRarity)key[0]!), (tail, args) => CardRaritySettingMaster.Select(tail, args)),
        ["m_card_rarity_grade_setting"] = new(key => CardRarityGradeSettingMaster.Get((CardRarity)key[0]!, (int)key[1]!), (tail, args) => CardRarityGradeSettingMaster.Select(tail, args)),
        ["m_card_gradeup_reward"] = new(key => CardGradeupRewardMaster.Get((CardRarity)key[0]!, (LiveAttribute)key[1]!), (tail, args) => CardGradeupRewardMaster.Select(tail, args)),
    };

    [Fact]
    public void ACardsCurveReadsInLevelOrderBothWaysAndEndsWhereTheNextLevelHasNoRow()
    {
        Open();

        // ToList runs the query once; the sequence itself would run it again for each of the
        // checks below.
        var up = CardLevelMaster.Select("WHERE card_id = ? ORDER BY level", Card).ToList();
        var top = CardLevelMaster.Select("WHERE card_id = ? ORDER BY level DESC", Card).First();

        // Equality with 1 to 50 rules out gaps, repeats and a start at level 0 in one step.
        Assert.Equal(Enumerable.Range(1, LastLevel), up.Select(level => level.Level));
        // Zipping the list with itself shifted by one pairs level 1 with 2, 2 with 3 and so on, so
        // experience must rise strictly at each level.
        Assert.True(up.Zip(up.Skip(1)).All(pair => pair.First.Exp < pair.Second.Exp));
        // The tail without spaces around the equals sign must work as well as the spaced one.
        Assert.Equal(LastLevel, CardLevelMaster.Select("WHERE card_id=?", Card).Count());
        Assert.Equal((LastLevel, up[^1].Exp), (top.Level, top.Exp));
        Assert.NotNull(CardLevelMaster.Get(Card, top.Level));
        // The end of the curve shows as a missing row: level 51 gives null and no exception.
        Assert.Null(CardLevelMaster.Get(Card, top.Level + 1));
        // Two lookups lead to the cap: the rarity gives its highest grade, 5, and that grade's row
        // gives level 50.
        Assert.Equal(CardRarityGradeSettingMaster.Get(CardRarity.UltraRare, CardRaritySettingMaster.Get(CardRarity.UltraRare)!.MaxGrade)!.MaxLevel, top.Level);
    }

    [Fact]
    public void OnlyTheRaritiesWithAMedalExchangeAreExchangedAndEachAttributeHasAnItemOfItsOwn()
    {
        Open();

        // The filter makes the later ExchangeMedalType!.Value valid, and ToDictionary would throw
        // if a rarity had two rows.
        var exchanged = CardRaritySettingMaster.Select("WHERE exchange_medal_type IS NOT NULL").ToDictionary(setting => setting.Rarity);
        var superRare = exchanged[CardRarity.SuperRare];
        var normal = CardRaritySettingMaster.Get(CardRarity.Normal)!;

        Assert.Equal([CardRarity.Rare, CardRarity.SuperRare, CardRarity.UltraRare], exchanged.Keys.Order());
        // Sorting by enum value makes this a comparison of sets; it does not say which rarity
        // takes which medal.
        Assert.Equal([MedalType.Premier, MedalType.Gold, MedalType.Silver], exchanged.Values.Select(setting => setting.ExchangeMedalType!.Value).Order());
        Assert.Equal((MedalType.Gold, 5, ItemType.ContentUnlock, 2, 7, 10, 2), (superRare.ExchangeMedalType, superRare.ExchangeMedalAmount, superRare.ExchangeItemType, superRare.ExchangeItemIdAttribute1, superRare.ExchangeItemIdAttribute2, superRare.ExchangeItemIdAttribute3, superRare.ExchangeItemAmount));
        // Three rarities with three attributes each make nine ids. OfType drops nulls, so a
        // missing id lowers the count just as a shared one does.
        Assert.Equal(9, exchanged.Values.SelectMany(setting => new[] { setting.ExchangeItemIdAttribute1, setting.ExchangeItemIdAttribute2, setting.ExchangeItemIdAttribute3 }).OfType<int>().Distinct().Count());
        Assert.Equal(("SR", "<img src=\"Sprites/Inline/card/rarity_inline\"/>", 4, 3), (superRare.RarityText, superRare.InlineImageTag, superRare.MaxSkillLevel, superRare.MaxSubSkillLevel));
        // A rarity outside the exchange leaves its exchange columns null, not zero.
        Assert.Equal((null, null, null), (normal.ExchangeMedalType, normal.ExchangeItemType, normal.ExchangeItemAmount));
    }

    /// <summary>
    /// The null cases lie just outside the grades: Normal has grade 1 only, UltraRare ends at 5,
    /// and there is no grade 0.
    /// </summary>
    [Theory]
    [InlineData(CardRarity.Normal, 1, 10)]
    [InlineData(CardRarity.Rare, 3, 20)]
    [InlineData(CardRarity.SuperRare, 2, 25)]
    [InlineData(CardRarity.UltraRare, 5, 50)]
    [InlineData(CardRarity.Normal, 2, null)]
    [InlineData(CardRarity.UltraRare, 6, null)]
    [InlineData(CardRarity.UltraRare, 0, null)]
    public void AGradesLevelCapIsFoundByRarityAndGrade(CardRarity rarity, int grade, int? cap)
    {
        Open();

        Assert.Equal(cap, CardRarityGradeSettingMaster.Get(rarity, grade)?.MaxLevel);
    }

    /// <summary>Grades count from 1, one per level cap, so every rarity's grades run 1 to its highest.</summary>
    [Fact]
    public void GradesRunFromOneToEachRaritysHighest()
    {
        Open();

        foreach (var rarity in CardRaritySettingMaster.Select(string.Empty))
        {
            // For a highest grade of 5 the rows must be exactly 1, 2, 3, 4, 5; a gap or a grade
            // beyond the highest fails.
            Assert.Equal(Enumerable.Range(1, rarity.MaxGrade), CardRarityGradeSettingMaster.Select("WHERE rarity = ? ORDER BY grade", (int)rarity.Rarity).Select(row => row.Grade));
        }
    }

    /// <summary>
    /// Every rarity that takes crowns reaches every crown's grade, or its cards could never hold the later crowns; the
    /// premier crown opens at a top grade, so its refusal names only the level.
    /// </summary>
    [Fact]
    public void EveryCrownOpensWithinTheTopGradeOfEveryRarityThatTakesCrowns()
    {
        Open();

        // Normal is left out by the comparison, as it takes no crowns; three rarities remain.
        var tops = CardRaritySettingMaster.Select("WHERE rarity > ?", (int)CardRarity.Normal).Select(rarity => rarity.MaxGrade).ToList();
        // Reading in step order lets the comparison with 1, 2, 3 below also prove that each later
        // crown asks for a higher grade.
        var grades = CrownTypeSettingMaster.Select("ORDER BY step").Select(crown => crown.ChallengeableCardGrade).ToList();

        Assert.Equal(3, tops.Count);
        // The lowest of the top grades sets the limit. It is 3 here, so a crown asking for grade 4
        // would be out of reach for cards of that rarity.
        Assert.All(grades, grade => Assert.InRange(grade, 1, tops.Min()));
        Assert.Equal([1, 2, 3], grades);
        Assert.Equal(tops.Min(), CrownTypeSettingMaster.Get(CrownType.Premier)!.ChallengeableCardGrade);
    }

    [Fact]
    public void AGradeUpYieldsThePieceOfTheCardsAttribute()
    {
        Open();

        var reward = CardGradeupRewardMaster.Get(CardRarity.UltraRare, LiveAttribute.Attribute1)!;

        Assert.Equal((3, 3), (reward.ContentUnlockItemId, reward.Amount));
        Assert.Equal(LiveAttribute.Attribute1, ContentUnlockItemMaster.Get(reward.ContentUnlockItemId)!.LiveAttribute);
        // The attribute is stored twice, in the reward's key and on the item, and the two must
        // agree in each row.
        Assert.All(CardGradeupRewardMaster.Select(string.Empty), row => Assert.Equal(row.LiveAttribute, ContentUnlockItemMaster.Get(row.ContentUnlockItemId)!.LiveAttribute));
        // Normal cards have a single grade, so there is no grade-up to reward and no row.
        Assert.Null(CardGradeupRewardMaster.Get(CardRarity.Normal, LiveAttribute.Attribute1));
    }
}
