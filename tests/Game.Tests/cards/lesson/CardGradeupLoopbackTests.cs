/*
 * Sends special lessons through CardGradeupDM and checks the grade, the item payout and the spent
 * materials in the UserDM tables afterwards. The constructor opens the dictionary, then each test
 * logs in with its own seeded cards before it asks for a preview or a lesson. MakeGradeup turns
 * the callback into a return value, so the asserts after it read the state the answer left.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Lesson;

/// <summary>
/// Special lessons against the local server over the starter player with extra copies of card 100003 (rare, top grade
/// 3, live attribute 3, whose reward row pays two of item 6 per copy).
/// </summary>
public sealed class CardGradeupLoopbackTests : SampleMasterServerTest
{
    private const int RewardItem = 6;

    public CardGradeupLoopbackTests() => OpenDictionary(CardSample.DictionaryTag);

    [Fact]
    public void ThreeCopiesPreviewAndPaySixItemsAndTheGradeStopsAtTheTop()
    {
        LogInAs([], LessonFixture.Card(11, 100003), LessonFixture.Card(12, 100003), LessonFixture.Card(13, 100003), LessonFixture.Card(14, 100003, grade: 2));
        Assert.Equal([3, 11, 12, 13, 14], CardGradeupDM.GetGradeupBaseCardCardsIDs(new FilterSorterQuery([], null, Tolvane.DM.Dbapi.SortOrder.Asc)).Order());
        var preview = CardGradeupDM.PreviewGradeupCard(11, [12, 13, 14]);
        // Preview grades count from zero: the stored grade 1 shows as 0 and the top grade 3 as 2,
        // while the stored row read after the lesson holds 3.
        Assert.Equal((0, 2, 2), (preview.GradeBefore, preview.GradeAfter, preview.MaxGrade));
        Assert.Equal(6, preview.AcquiredItem!.Amount);
        // Two copies already lift the base from grade 1 to 3. The third raises nothing but is
        // still paid for: 3 copies x 2 items = 6.
        Assert.True(CardGradeupDM.IsMaxSelect(11, [12, 13]));
        Assert.Equal(3, CardGradeupDM.GetCardGradeupWarnings(11, [12, 13, 14]).Count);

        var (reward, trigger, _) = MakeGradeup(11, [12, 13, 14]);

        Assert.Equal(3, UserDM.UserCardById[11]!.Grade);
        Assert.Equal(6, UserDM.UserContentUnlockItemById[RewardItem]!.Amount);
        Assert.Equal(3, UserDM.UserCardUniqueByCardId[100003]!.MaxReachedGrade);
        Assert.False(UserDM.UserCardById.ContainsKey(12));
        Assert.NotNull(trigger);
        Assert.IsType<RewardEffectDM.RewardIcon>(reward.RewardUI);
    }

    [Fact]
    public void ABaseAtItsTopGradeOnlyPaysTheItems()
    {
        LogInAs([], LessonFixture.Card(11, 100003, grade: 3), LessonFixture.Card(12, 100003));

        var (_, trigger, voice) = MakeGradeup(11, [12]);

        // With no grade gained there is neither a trigger nor a voice to play.
        Assert.Equal((null, null), (trigger, voice));
        Assert.Equal(2, UserDM.UserContentUnlockItemById[RewardItem]!.Amount);
        Assert.Equal(3, UserDM.UserCardById[11]!.Grade);
    }

    private (RewardEffectDM.IRewardEffect Reward, string? Trigger, Tolvane.DM.SoundCueInfo? Voice) MakeGradeup(int baseId, IReadOnlyCollection<int> materials)
    {
        (RewardEffectDM.IRewardEffect, string?, Tolvane.DM.SoundCueInfo?)? outcome = null;
        CardGradeupDM.MakeGradeup(baseId, materials, (reward, trigger, voice) => outcome = (reward, trigger, voice));
        // Waiting on the terminal count as well ends the wait when the request fails; the assert
        // below then reports it before the outcome is unwrapped.
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the special lesson's answer");
        Assert.Equal(0, Reactions.Terminals);
        return outcome!.Value;
    }
}
