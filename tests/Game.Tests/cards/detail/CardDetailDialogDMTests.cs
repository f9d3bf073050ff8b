/*
 * Checks the info that the card detail shows, built from four sources: an owned card, a garage
 * card, a card kind and the bare master data. The constructor logs in the showcase player, and
 * most tests then change that player's rows in memory before calling one of the
 * CardDetailDialogInfo factory methods, which read them. Expected values come from the master
 * tables and the status and crown calculations, so they follow the sample data. The last two tests
 * send the lock and picture requests to the local server and wait for the outcome.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.CardDetailDialogDM;

namespace Game.Tests.Cards.Detail;

/// <summary>The card detail's info of the showcase player's cards, card kinds and master cards, and its two requests against the local server.</summary>
public sealed class CardDetailDialogDMTests : SampleMasterServerTest
{
    public CardDetailDialogDMTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
    }

    /// <summary>Levels of an ultra-rare card at grade 1 (cap 30) with the experience to the next level, the gauge and whether the cap is reached.</summary>
    public static TheoryData<int, int, float, bool> Levels => new()
    {
        { 1, 0, 0f, false },
        { 5, -1, 0f, false },
        { 5, 0, 0.5f, false },
        { 29, 0, 0.999f, false },
        { 30, 0, 1f, true },
    };

    /// <summary>
    /// Only the sign of offset counts: a negative one puts the experience exactly on the level's
    /// threshold, otherwise ratio sets how far it lies towards the next. At level 30 the grade's
    /// cap is reached, so the gauge is full and the maximum text replaces the remaining experience.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void TheGaugeFillsFromTheLevelsThresholdAndTheCapShowsTheMaximumText(int level, int offset, float ratio, bool isMax)
    {
        var card = CardOf(CardRarity.UltraRare);
        card.Level = level;
        card.Grade = 1;
        var from = CardLevelMaster.Get(card.CardMasterId, level)!.Exp;
        // The next level is held at 50, the highest level of an ultra-rare card, so that no row
        // beyond it is asked for.
        var to = CardLevelMaster.Get(card.CardMasterId, Math.Min(level + 1, 50))!.Exp;
        // The cast drops fractions, so the gauge is checked against the stored experience and not
        // against ratio. With thresholds 100 and 203 and ratio 0.5, the experience is 151, the
        // gauge 51/103 or about 0.495, and 52 remain.
        card.Exp = offset < 0 ? from : (int)(from + ((to - from) * ratio));

        var info = CardDetailDialogInfo.CreateByUserCardId(card.Id);

        Assert.Equal($"Lv.{level}/30", info.Level);
        Assert.Equal(isMax, info.IsLevelMax);
        Assert.Equal(isMax ? 1f : (float)(card.Exp - from) / (to - from), info.ExpRatio, 3);
        Assert.Equal(isMax ? "レベルが最大です" : $"次のレベルまで {to - card.Exp}", info.ExpUpToNextLevel);
    }

    /// <summary>
    /// A stored grade of 3 is shown as 2 stars, since grade 1 has none; the maximum of 4 stars
    /// likewise means grade 5.
    /// </summary>
    [Fact]
    public void GradesCountFromOneAndTheStarsFromZero()
    {
        var card = CardOf(CardRarity.UltraRare);
        card.Grade = 3;
        card.Level = 1;

        var info = CardDetailDialogInfo.CreateByUserCardId(card.Id);

        Assert.Equal((2, 4), (info.CardGrade, info.MaxCardGrade));
        Assert.Equal("グレードはありません", info.GradeNoneText);
    }

    [Fact]
    public void ANormalCardHasNoGradeSteps()
    {
        var info = CardDetailDialogInfo.CreateByUserCardId(CardOf(CardRarity.Normal).Id);

        Assert.Equal((0, 0), (info.CardGrade, info.MaxCardGrade));
    }

    /// <summary>
    /// The main values are the card's full status, while the texts in brackets show only the part
    /// added by crowns and the add ability. Crowns of 3, 0, 2 and an add ability of 1, 1, 1 would
    /// give (+4), (+1), (+3) and a total of (+8).
    /// </summary>
    [Fact]
    public void TheAbilitiesAreTheStatusAndTheBonusTextsShowWhatCrownsAndTheAddAbilityAdd()
    {
        var card = CardOf(CardRarity.UltraRare);
        var status = CardStatusDM.GetUserCardStatus(card.Id);
        var crowns = CrownDM.GetCrownStatus(card.Id);
        var unique = UserDM.UserCardUniqueByCardId[card.CardMasterId]!;
        // Stage 0 means that no add ability is open, so no master row is looked up and it counts
        // as 0.
        var add = unique.AddAbilityStage == 0 ? null : CardAddAbilityMaster.Get(CardMaster.Get(card.CardMasterId)!.AddAbilityId, unique.AddAbilityStage);

        var info = CardDetailDialogInfo.CreateByUserCardId(card.Id);

        Assert.Equal([status.Ability1, status.Ability2, status.Ability3], [.. info.AbilityAttribute.OrderBy(pair => pair.Key).Select(pair => pair.Value)]);
        var bonus = new[] { crowns.Ability1 + (add?.Ability1 ?? 0), crowns.Ability2 + (add?.Ability2 ?? 0), crowns.Ability3 + (add?.Ability3 ?? 0) };
        Assert.Equal(new string?[] { $"(+{bonus.Sum()})", $"(+{bonus[0]})", $"(+{bonus[1]})", $"(+{bonus[2]})" }, new[] { info.TotalAbilityContent, info.Ability1Content, info.Ability2Content, info.Ability3Content });
    }

    /// <summary>
    /// Level, lock and crowns come from the garage row, but the add ability comes from the player's
    /// row for the card kind.
    /// </summary>
    [Fact]
    public void AGarageCardReadsItsOwnRowAndCrowns()
    {
        var garage = UserDM.UserCardGarageById.Values.First()!;
        garage.Level = 2;
        garage.IsLock = true;

        var info = CardDetailDialogInfo.CreateByUserCardGarageId(garage.Id);

        Assert.StartsWith("Lv.2/", info.Level, StringComparison.Ordinal);
        Assert.True(info.IsLockedCard);
        // Trimming the brackets and the plus sign turns a text such as (+12) into 12.
        Assert.Equal(CrownDM.GetCrownGarageStatus(garage.Id).Ability1 + AddAbility1(garage.CardMasterId), int.Parse(info.Ability1Content!.Trim('(', ')', '+'), System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The owned card is locked and its second picture unlocked on purpose: opened by card kind,
    /// the info must show neither.
    /// </summary>
    [Fact]
    public void AnOwnedCardKindOpensAtLevelOneWithoutCrownsLockOrSecondPicture()
    {
        var card = CardOf(CardRarity.UltraRare);
        card.IsLock = true;
        UserDM.UserCardUniqueByCardId[card.CardMasterId]!.UnlockedCardImageStep = CardImageStep.Step2;

        var info = CardDetailDialogInfo.CreateByCardMasterId(card.CardMasterId);

        Assert.Equal(("Lv.1/30", false, CardImageStep.Step1, 0, 0), (info.Level, info.IsLockedCard, info.UnlockedCardImageStep, info.PlayCount, info.CardGrade));
        Assert.Equal(CardStatusDM.GetCardDefaultStatus(card.CardMasterId).Ability1, info.AbilityAttribute[CardAbilityType.Ability1]);
        Assert.Equal(CardImageStep.Step1, info.CardImage!.CardImageStep);
    }

    /// <summary>
    /// The player's row for the kind is removed before the info is built, which must then fall back
    /// to level 1, no sub-skill and no plays, yet still describe the leader skill.
    /// </summary>
    [Fact]
    public void ACardKindWithoutThePlayersRowOpensAsADefaultCard()
    {
        var cardId = CardOf(CardRarity.UltraRare).CardMasterId;
        UserDM.UserCardUniqueByCardId.Remove(cardId);

        var info = CardDetailDialogInfo.CreateByCardMasterId(cardId);

        Assert.Equal(("Lv.1/30", false, 0), (info.Level, info.IsUnlockedSubSkill, info.PlayCount));
        Assert.NotNull(info.LeaderSkillDetail);
    }

    /// <summary>
    /// The flag chooses between the two ends of the master data: false gives level 1 of 30 with no
    /// stars, true gives level 50 of 50 with all stars.
    /// </summary>
    [Fact]
    public void TheMasterStatusAtItsHighestShowsTheMaximumTextAFullGaugeAndEveryStar()
    {
        var cardId = CardOf(CardRarity.UltraRare).CardMasterId;

        var first = CardDetailDialogInfo.CreateCardStatusByCardMasterId(cardId, false);
        var highest = CardDetailDialogInfo.CreateCardStatusByCardMasterId(cardId, true);

        Assert.Equal(("Lv.1/30", 0f, 0), (first.Level, first.ExpRatio, first.CardGrade));
        // The whole threshold of level 2 is still to go, so the first status starts with no
        // experience.
        Assert.Equal($"次のレベルまで {CardLevelMaster.Get(cardId, 2)!.Exp}", first.ExpUpToNextLevel);
        Assert.Equal(("Lv.50/50", "レベルが最大です", 1f), (highest.Level, highest.ExpUpToNextLevel, highest.ExpRatio));
        Assert.Equal(highest.MaxCardGrade, highest.CardGrade);
        Assert.Equal(CardStatusDM.GetCardMaxStatus(cardId).Ability3, highest.AbilityAttribute[CardAbilityType.Ability3]);
    }

    /// <summary>
    /// The lock is read inside the callback, so it would still show the old value if the merge came
    /// later. The final check expects true, which needs a card that starts unlocked.
    /// </summary>
    [Fact]
    public void ALockIsKeptByTheServerAndMergedBeforeTheCallback()
    {
        var card = CardOf(CardRarity.UltraRare);
        bool? seen = null;

        SetCardLockStatus(card.Id, !card.IsLock, () => seen = UserDM.UserCardById[card.Id]!.IsLock);
        RunUntilWithServer(() => seen is not null, "the lock's answer");

        Assert.True(seen);
        Assert.True(CardDetailDialogInfo.CreateByUserCardId(card.Id).IsLockedCard);
    }

    /// <summary>
    /// The wait ends on the callback or on a terminal error; the callback must stay silent and the
    /// card must keep its first picture.
    /// </summary>
    [Fact]
    public void ASecondPictureNotUnlockedIsRefusedAndNothingIsCalledBack()
    {
        var card = CardOf(CardRarity.Normal);
        var called = false;

        SetCardImageStep(card.Id, CardImageStep.Step2, _ => called = true);
        WaitFor(() => called || Reactions.Terminals > 0, "the refusal");

        Assert.False(called);
        Assert.True(Reactions.Terminals > 0);
        Assert.Equal(CardImageStep.Step1, UserDM.UserCardById[card.Id]!.CurrentCardImageStep);
    }

    /// <summary>
    /// Returns the first owned card of a rarity and throws if there is none. It is the player's own
    /// row, so changes made to it reach the code under test.
    /// </summary>
    private static UserCard CardOf(CardRarity rarity) =>
        UserDM.UserCardById.Values.First(card => CardMaster.Get(card!.CardMasterId)!.Rarity == rarity)!;

    /// <summary>
    /// The add ability's share of the first ability: 0 at stage 0 or when the master has no row for
    /// the stage.
    /// </summary>
    private static int AddAbility1(int cardId)
    {
        var stage = UserDM.UserCardUniqueByCardId[cardId]!.AddAbilityStage;
        return stage == 0 ? 0 : CardAddAbilityMaster.Get(CardMaster.Get(cardId)!.AddAbilityId, stage)?.Ability1 ?? 0;
    }
}
