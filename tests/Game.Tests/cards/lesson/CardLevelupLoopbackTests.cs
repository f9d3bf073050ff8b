/*
 * Compares the lesson preview of CardLevelupDM with the cards, items and coins the server's answer
 * leaves in UserDM. Each test seeds its state by logging in, takes the preview first, since the
 * lesson changes the base and removes the materials, and then calls LevelUp. That helper waits for
 * the callback and returns only whether the level rose and the reward for reaching the last level.
 * One test also moves the sample clock to run under the older exp rule.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Lesson;

/// <summary>
/// Lessons against the local server over the starter player: card 9 (ultra rare, cap 30 at grade 1) is the base,
/// extra cards are the materials; the preview is what the server answers.
/// </summary>
public sealed class CardLevelupLoopbackTests : SampleMasterServerTest
{
    public CardLevelupLoopbackTests() => OpenDictionary(CardSample.DictionaryTag);

    [Fact]
    public void TheLessonIsWhatThePreviewShowedMaterialsGoAndItemsAreLowered()
    {
        LogInAs([], LessonFixture.Card(11, 100003, grade: 2, level: 3, exp: 300), LessonFixture.Card(12, 100010), LessonFixture.ExpItem(1, 5), LessonFixture.ExpItem(2, 3));
        // The list holds an entry for each exp item, with a count of zero for the kinds not spent,
        // so the lesson also has to cope with unused entries.
        List<ICardExpItem> items = [.. CardLevelupDM.GetCardExpItems().Select(item => new UseExpItem(item, item.CardExpItemMasterId == 1 ? 4 : 0))];
        var preview = CardLevelupDM.GetLevelUpPreview(9, [11, 12], items);
        // Switch open: card 11 gives its 300 plus 300 per grade, card 12 its rarity's 1000; four items 400.
        Assert.Equal(2300, CardLevelupDM.GetAcquiredExp([11, 12], items));
        Assert.Equal(7, preview.LevelAfter);

        var outcome = LevelUp(9, [11, 12], items);

        var card = UserDM.UserCardById[9]!;
        // The exp total equals the exp gained, 900 + 1000 + 400, because the base starts from
        // zero.
        Assert.Equal((preview.LevelAfter, preview.SkillLevelAfter, 2300), (card.Level, card.SkillLevel, card.Exp));
        Assert.False(UserDM.UserCardById.ContainsKey(11) || UserDM.UserCardById.ContainsKey(12));
        // Four of the five items 1 are spent, leaving 1; item 2 was passed with a count of zero
        // and keeps its 3.
        Assert.Equal((1, 3), (UserDM.UserCardExpItemById[1]!.Amount, UserDM.UserCardExpItemById[2]!.Amount));
        Assert.True(outcome.LevelRaised);
        // Level 7 is below the cap of 30, and only reaching the last level pays a reward.
        Assert.Null(outcome.Reward);
        Assert.True(UserDM.TutorialMainPlayCardLevelUp);
    }

    [Fact]
    public void TheFirstCopyOfAKindAtItsLastLevelPaysOnceAndTheSecondDoesNot()
    {
        // Level 50 starts at this total, so cards seeded one exp short of it are still level 49
        // and a single item carries them over.
        var last = LessonFixture.LevelExp(50);
        LogInAs([], LessonFixture.Card(11, 100009, grade: 5, level: 49, exp: last - 1), LessonFixture.Card(12, 100009, grade: 5, level: 49, exp: last - 1),
            LessonFixture.ExpItem(1, 10));
        var coins = UserDM.FreeSnsCoin;
        UseExpItem[] one = [new(CardLevelupDM.GetCardExpItems()[0], 1)];
        var preview = CardLevelupDM.GetLevelUpPreview(11, [], one);
        Assert.True(preview.IsLevelMax);
        Assert.Equal((50, 1f), (preview.LevelAfter, preview.AcquiredExpRatio));

        var first = LevelUp(11, [], one);
        // Runs only after the first answer has arrived, so the server already counts one copy of
        // this kind at its last level and pays nothing more.
        var second = LevelUp(12, [], one);

        Assert.NotNull(first.Reward);
        Assert.Null(second.Reward);
        Assert.Equal(coins + CardSample.CardMaxLevelRewardSnsCoin, UserDM.FreeSnsCoin);
        Assert.Equal(2, UserDM.UserCardUniqueByCardId[100009]!.MaxLevelCount);
        // One item gives 100 exp where 1 was missing; the surplus is dropped and the total stops
        // at the start of level 50.
        Assert.Equal((50, last), (UserDM.UserCardById[12]!.Level, UserDM.UserCardById[12]!.Exp));
    }

    [Fact]
    public void BeforeTheClosedMedalRuleAMaterialGivesItsRaritysExpAlone()
    {
        // One day before the rule opens. The clock is set ahead of the login so that the login,
        // the preview and the lesson all see the rule closed.
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt - 86400);
        LogInAs([], LessonFixture.Card(11, 100003, grade: 2, level: 3, exp: 300));
        Assert.False(MedalDM.IsOpenMedalLessonSpeciallesson);
        var preview = CardLevelupDM.GetLevelUpPreview(9, [11], []);

        LevelUp(9, [11], []);

        // The same card is worth 900 once the rule is open (300 + 2 x 300); here its grade adds
        // nothing.
        Assert.Equal(300, UserDM.UserCardById[9]!.Exp);
        Assert.Equal(preview.LevelAfter, UserDM.UserCardById[9]!.Level);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(1)]
    public void ASeededShowcaseCopyGrowsFromItsLevelsAsThePreviewShowed(int baseId)
    {
        LogInAsShowcase();
        var before = UserDM.UserCardById[baseId]!;
        // Copied out before the lesson, so the comparison at the end holds even if the row object
        // is updated in place.
        var (level, skill, sub) = (before.Level, before.SkillLevel, before.SubSkillLevel);
        UseExpItem[] one = [new(CardLevelupDM.GetCardExpItems().First(item => item.CardExpItemMasterId == 1), 1)];
        var preview = CardLevelupDM.GetLevelUpPreview(baseId, [], one);

        LevelUp(baseId, [], one);

        var after = UserDM.UserCardById[baseId]!;
        Assert.Equal((preview.LevelAfter, preview.SkillLevelAfter), (after.Level, after.SkillLevel));
        // Equal levels pass, because a single item need not be enough to raise one. The sub skill
        // level is checked only here, not against the preview.
        Assert.True(after.Level >= level && after.SkillLevel >= skill && after.SubSkillLevel >= sub, $"The lesson lowered card {baseId}: level {level} to {after.Level}, skill {skill} to {after.SkillLevel}, sub skill {sub} to {after.SubSkillLevel}.");
    }

    private (bool LevelRaised, RewardEffectDM.IRewardEffect? Reward) LevelUp(int baseId, IReadOnlyCollection<int> materials, IReadOnlyCollection<ICardExpItem> items)
    {
        (bool, RewardEffectDM.IRewardEffect?)? outcome = null;
        // Of the five callback values only the second, whether the level rose, and the last, the
        // reward, are kept.
        CardLevelupDM.LevelUp(baseId, materials, items, (_, level, _, _, reward) => outcome = (level, reward));
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the lesson's answer");
        Assert.Equal(0, Reactions.Terminals);
        return outcome!.Value;
    }
}
