using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Cards;

/// <summary>
/// Every sample card's boards hold the rows their contents read, so no board of the demo reports a gap: voice rows for
/// every voice stage, an episode for every side-story stage (but the two cards no player draws), a suit for a suit
/// stage, the ability row of every ability stage before the last, the skills of skill stages, the pictures and stills
/// of a card-image stage, the suit of every other-colour stage and the special voice of a replayed draw.
/// </summary>
public sealed class ContentBoardSampleTests
{
    private static readonly Dictionary<string, MasterTable> Tables = MasterContent.Sample().Tables.ToDictionary(table => table.Name);

    public static TheoryData<int> BoardCards() => [.. Rows("m_card").Select(card => (int)card[0]!)];

    [Theory]
    [MemberData(nameof(BoardCards))]
    public void EveryContentOfTheCardsBoardsFindsItsRows(int cardId)
    {
        var card = Rows("m_card").Single(row => (int)row[0]! == cardId);
        var normal = Flow("m_card_content_flow", (int)card[11]!);
        var extension = card[12] is int extensionId ? Flow("m_card_additional_content_flow", extensionId) : [];
        var contents = normal.Concat(extension).ToList();
        var rarity = (CardRarity)card[6]!;

        Assert.True(Count(contents, ContentType.HomeVoiceMotionSet) <= Rows("m_voice_motion_condition_card").Count(row => (int)row[1]! == cardId), "voice rows");
        if (cardId != EventSample.OneEpisodeSideStoryCard && cardId != EventSample.CardWithoutSideStories)
        {
            Assert.True(Count(normal, ContentType.SideStory) <= Rows("m_story_side").Count(row => (int)row[1]! == cardId), "side-story episodes");
        }

        Assert.True(Count(contents, ContentType.Suit) == 0 || card[2] is not null, "suit");
        var abilityStages = Count(contents, ContentType.Ability);
        Assert.All(Enumerable.Range(1, Math.Max(0, abilityStages - 1)), stage => Assert.Contains(Rows("m_card_add_ability"), row => (int)row[0]! == (int)card[13]! && (int)row[1]! == stage));
        if (Count(extension, ContentType.LeaderSkill) is var leaderStages and > 0)
        {
            Assert.Contains(Rows("m_card_leader_skill"), row => (int?)row[0] == (int?)card[3] && (int)row[1]! == 1 + leaderStages);
        }

        Assert.True(Count(extension, ContentType.SubSkill) == 0 || card[5] is not null, "sub skill");
        if (Count(normal, ContentType.CardImage) > 0)
        {
            Assert.Equal(2, Rows("m_card_image_gacha_result").Count(row => (int)row[0]! == cardId));
            Assert.True(Stills(cardId) >= rarity switch { CardRarity.UltraRare => 2, CardRarity.SuperRare => 1, _ => 0 }, "stills");
        }

        Assert.True(rarity != CardRarity.UltraRare || Rows("m_card_special_voice").Any(row => (int)row[0]! == cardId), "special voice");
    }

    [Fact]
    public void EveryOtherColourStageOfAPremiumBoardHasItsSuitRow()
    {
        foreach (var setting in Rows("m_card_premium_content_flow_setting"))
        {
            var stages = Flow("m_card_premium_content_flow", (int)setting[1]!).Where(row => (ContentType)row[3]! == ContentType.AnotherSuit).Select(row => (int)row[1]!);

            Assert.All(stages, stage => Assert.Contains(Rows("m_card_premium_content_flow_suit"), row => (int)row[0]! == (int)setting[0]! && (int)row[1]! == stage));
        }
    }

    /// <summary>Both normal boards run six stages, the second unpriced; the full one holds contents of kinds 1 to 5 and an autograph it does not show.</summary>
    [Fact]
    public void TheNormalBoardsRunSixStagesWithOneUnpriced()
    {
        foreach (var flow in new[] { CardSample.FlowId, CardSample.PlainFlowId })
        {
            var stages = Rows("m_card_content_flow_group").Where(row => (int)row[0]! == flow).ToList();

            Assert.Equal([1, 2, 3, 4, 5, 6], stages.Select(row => (int)row[1]!));
            Assert.Equal([2], stages.Where(row => row[6] is null).Select(row => (int)row[1]!));
        }

        Assert.Equal(
            [ContentType.HomeVoiceMotionSet, ContentType.SideStory, ContentType.CardImage, ContentType.Suit, ContentType.Ability, ContentType.CardSign],
            Flow("m_card_content_flow", CardSample.FlowId).Select(row => (ContentType)row[3]!).Distinct().Order());
    }

    /// <summary>The extensions climb grades 2 to 5; the full one holds two leader-skill stages, a sub skill, an autograph, a comment and a voice set.</summary>
    [Fact]
    public void TheExtensionsClimbGradesTwoToFive()
    {
        foreach (var flow in new[] { CardSample.FlowId, CardSample.PlainFlowId })
        {
            Assert.Equal([2, 3, 4, 5], Rows("m_card_additional_content_flow_group").Where(row => (int)row[0]! == flow).Select(row => (int)row[2]!));
        }

        var full = Flow("m_card_additional_content_flow", CardSample.FlowId);
        Assert.Equal(2, Count(full, ContentType.LeaderSkill));
        Assert.All(new[] { ContentType.SubSkill, ContentType.CardSign, ContentType.CardComment, ContentType.HomeVoiceMotionSet }, type => Assert.Equal(1, Count(full, type)));
    }

    private static List<object?[]> Flow(string table, int flowId) => [.. Rows(table).Where(row => (int)row[0]! == flowId)];

    private static int Count(IEnumerable<object?[]> contents, ContentType type) => contents.Count(row => (ContentType)row[3]! == type);

    /// <summary>The stills of the card's side stories.</summary>
    private static int Stills(int cardId)
    {
        var stories = Rows("m_story_side").Where(row => (int)row[1]! == cardId).Select(row => (int)row[0]!).ToHashSet();
        return Rows("m_still_image").Count(row => stories.Contains((int)row[5]!));
    }

    private static IReadOnlyList<object?[]> Rows(string table) => Tables[table].Rows;
}
