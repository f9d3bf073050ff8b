/*
 * Trades cards for medals through MedalDM and compares the preview rows, the acquired lines and
 * the totals held afterwards. Whether a card's grade multiplies its yield depends on the sample
 * clock, so the test of the older rule sets the clock before logging in. Cards builds the
 * thumbnails that MedalDM takes, and Exchange waits for the server's answer and returns the
 * acquired lines. The limit check answers through its callbacks and sends no exchange.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Lesson;

/// <summary>
/// Medal exchanges against the local server over the starter player with card 11 (rare 100003, attribute 3, grade 2, shown as one star)
/// and card 12 (super rare 100010, attribute 1, grade 1): the acquired lines are the preview's, under either rule.
/// </summary>
public sealed class MedalExchangeLoopbackTests : SampleMasterServerTest
{
    public MedalExchangeLoopbackTests() => OpenDictionary(CardSample.DictionaryTag);

    [Fact]
    public void UnderTheRuleThatCountsGradesTheCardsGiveTheirMedalsAndItemsTimesTheirGrade()
    {
        LogInAs([], LessonFixture.Card(11, 100003, grade: 2), LessonFixture.Card(12, 100010));
        // The same thumbnails go to the preview and the exchange, so both work on one selection.
        var cards = Cards(11, 12);
        var preview = MedalDM.GetPreviewMedalList(cards);
        Assert.Equal(12, preview.Count);
        Assert.Equal(CompoundLessonDM.Text("card_medal_after_amount_preview_3", 2, 2), preview[0].AfterAmount);

        var lines = Exchange(cards);

        // Gold comes first with 5 from the super rare at grade 1, then Silver with 1 x grade 2 =
        // 2, then two each of items 2 and 6. The preview is ordered differently, with Silver at
        // index 0.
        Assert.Equal([5, 2, 2, 2], lines.Select(line => line.Amount));
        Assert.Equal((2, 5), (UserDM.UserMedalByType[MedalType.Silver]!.Amount, UserDM.UserMedalByType[MedalType.Gold]!.Amount));
        Assert.Equal((2, 2), (UserDM.UserContentUnlockItemById[2]!.Amount, UserDM.UserContentUnlockItemById[6]!.Amount));
        Assert.False(UserDM.UserCardById.ContainsKey(11) || UserDM.UserCardById.ContainsKey(12));
    }

    [Fact]
    public void UnderTheOlderRuleEachCardGivesItsRaritysMedalsAlone()
    {
        // One day before the rule opens, so grade 2 no longer doubles the rare card's yield.
        SampleClock!.Now = DateTimeOffset.FromUnixTimeSeconds(CardSample.MedalRuleOpensAt - 86400);
        LogInAs([], LessonFixture.Card(11, 100003, grade: 2), LessonFixture.Card(12, 100010));
        var cards = Cards(11, 12);
        var preview = MedalDM.GetPreviewMedalList(cards);
        Assert.Equal(3, preview.Count);
        Assert.Equal(CompoundLessonDM.Text("card_medal_after_amount_preview_1", 5, 5), preview[1].AfterAmount);

        var lines = Exchange(cards);

        // The rare card gives 1 Silver where the newer rule gives 2, while the grade 1 card gives
        // 5 Gold under both. The preview has three rows for these two lines, so it also lists a
        // medal that is not gained.
        Assert.Equal([5, 1], lines.Select(line => line.Amount));
        Assert.False(UserDM.UserContentUnlockItemById.ContainsKey(6));
    }

    [Fact]
    public void TheLimitCheckReportsTheFirstMedalOverItByItemRarity()
    {
        LogInAs([], LessonFixture.Card(11, 100003, grade: 2), LessonFixture.Card(12, 100010),
            LessonFixture.Item("user_medal_by_type", "medal_type", (int)MedalType.Silver, 99999), LessonFixture.Item("user_medal_by_type", "medal_type", (int)MedalType.Gold, 99999));
        string? message = null;

        // There is no wait here: the message is read right after the call, so the refusal has to
        // arrive before the method returns.
        MedalDM.ValidateMedalLimit(Cards(11, 12), () => Assert.Fail("the limit check passed"), (_, text) => message = text);

        Assert.Equal(CompoundLessonDM.Text("ui_View_Card_MedalExchange_4", MedalTypeSettingMaster.Get(MedalType.Silver)!.InlineImageTag, MedalTypeSettingMaster.Get(MedalType.Silver)!.Name), message);
    }

    private static List<CardThumbnail> Cards(params int[] ids) => [.. CardThumbnailDM.GetCardThumbnails(ids, null, true, true, true)];

    private List<IItem> Exchange(IReadOnlyCollection<CardThumbnail> cards)
    {
        List<IItem>? lines = null;
        MedalDM.Exchange(cards, acquired => lines = acquired);
        // A failed request also ends the wait, and the terminal assert then fails before the lines
        // are returned.
        WaitFor(() => lines is not null || Reactions.Terminals > 0, "the exchange's answer");
        Assert.Equal(0, Reactions.Terminals);
        return lines!;
    }
}
