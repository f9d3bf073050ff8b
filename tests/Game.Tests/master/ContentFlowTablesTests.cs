/*
 * Checks the board's stages, their contents and costs, the extension stages and the ability totals
 * against the sample board drawn below. A table of query tails with expected row counts runs
 * through Readers by table name; the other tests call the reader classes directly and compare
 * values. Regular and extension stages both use the id in Flow but live in separate tables, each
 * counting its stages from 1. Every test opens the sample database before it reads.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The content-board and ability tables with the queries of the board, its progress and the card statuses.</summary>
/// <remarks>
/// The sample's full board (coin prices in brackets, contents after the colon):
/// <code>
/// stage 1 [ 50]: voice set, side story          pieces 1 x5, idol piece 101 x1
/// stage 2 [ - ]: ability                        piece 2 x5
/// stage 3 [100]: card image, autograph          pieces 3 x5, idol piece 101 x2
/// stage 4 [150]: voice set, suit                piece 1 x10
/// stage 5 [200]: ability, side story            piece 2 x10
/// stage 6 [250]: side story                     pieces 4 x3, idol piece 101 x3
/// extension stage 1, grade 2 [ - ]: leader skill, voice set   small x5, idol x1
/// extension stage 2, grade 3 [200]: autograph                 medium x3
/// extension stage 3, grade 4 [ - ]: leader skill, comment     large x3, idol x2
/// extension stage 4, grade 5 [300]: sub skill                 special x2, small x10, medium x5
/// </code>
/// </remarks>
public sealed class ContentFlowTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// The same id selects the regular and the extension stages; the table queried decides which
    /// are meant.
    /// </summary>
    private const int Flow = CardSample.FlowId;

    /// <summary>
    /// Keys are cast by position. Regular costs are keyed by flow, stage and item id, extension
    /// costs by flow, stage and kind of piece, so their third parts cannot be exchanged.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_content_flow_group"] = new(key => CardContentFlowGroupMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardContentFlowGroupMaster.Select(tail, args)),
        ["m_card_content_flow"] = new(key => CardContentFlowMaster.Get((int)key[0]!, (int)key[1]!, (int)key[2]!), (tail, args) => CardContentFlowMaster.Select(tail, args)),
        ["m_card_content_flow_restriction"] = new(key => CardContentFlowRestrictionMaster.Get((int)key[0]!, (int)key[1]!, (int)key[2]!), (tail, args) => CardContentFlowRestrictionMaster.Select(tail, args)),
        ["m_card_additional_content_flow_group"] = new(key => CardAdditionalContentFlowGroupMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardAdditionalContentFlowGroupMaster.Select(tail, args)),
        ["m_card_additional_content_flow"] = new(key => CardAdditionalContentFlowMaster.Get((int)key[0]!, (int)key[1]!, (int)key[2]!), (tail, args) => CardAdditionalContentFlowMaster.Select(tail, args)),
        ["m_card_additional_content_flow_restriction"] = new(key => CardAdditionalContentFlowRestrictionMaster.Get((int)key[0]!, (int)key[1]!, (ContentUnlockItemType)key[2]!), (tail, args) => CardAdditionalContentFlowRestrictionMaster.Select(tail, args)),
        ["m_card_add_ability"] = new(key => CardAddAbilityMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardAddAbilityMaster.Select(tail, args)),
        ["m_card_ability_type_setting"] = new(key => CardAbilityTypeSettingMaster.Get((CardAbilityType)key[0]!), (tail, args) => CardAbilityTypeSettingMaster.Select(tail, args)),
    };

    /// <summary>The further tails the board, its progress and the card filters run, with the rows each finds in the sample board.</summary>
    public static TheoryData<string, string, object[], int> Tails => new()
    {
        { "m_card_content_flow_group", "WHERE flow_id = ? AND stage > ?", [Flow, 2], 4 },
        { "m_card_content_flow", "WHERE id = ?", [Flow], 10 },
        { "m_card_content_flow", "WHERE id = ?", [CardSample.PlainFlowId], 6 },
        { "m_card_content_flow_restriction", "WHERE flow_id = ? AND stage = ? ORDER BY stage", [Flow, 3], 2 },
        { "m_card_content_flow_restriction", "WHERE flow_id = ? AND stage <= ? AND stage > ? ORDER BY stage", [Flow, 2, 0], 3 },
        { "m_card_additional_content_flow_group", "WHERE flow_id = ? AND grade <= ?", [Flow, 4], 3 },
        { "m_card_additional_content_flow_group", "WHERE flow_id = ? AND stage <= ? AND stage > ?", [Flow, 2, 1], 1 },
        { "m_card_additional_content_flow", "WHERE id = ? AND stage = ? ORDER BY order_no", [Flow, 1], 2 },
        { "m_card_additional_content_flow", "WHERE id = ? AND stage < ? AND content_type = ?", [Flow, 3, ContentType.CardSign], 1 },
        { "m_card_additional_content_flow", "WHERE id = ? AND stage <= ? AND content_type = ?", [Flow, 3, ContentType.LeaderSkill], 2 },
        { "m_card_additional_content_flow_restriction", "WHERE flow_id = ? AND stage <= ? AND stage > ? ORDER BY stage", [Flow, 2, 0], 3 },
    };

    /// <summary>
    /// The counts follow from the board above: stages after 2 are 3 to 6, so 4 rows; the full board
    /// has 2 + 1 + 2 + 2 + 2 + 1 = 10 contents; the costs of stages 1 and 2 are 2 + 1 = 3 rows.
    /// Changing the sample board means changing these numbers as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tails))]
    public void EachCallersTailFindsItsRows(string table, string tail, object[] args, int count)
    {
        Open();

        // The args array is passed on whole, so its elements fill the ? marks from left to right;
        // where a tail has an upper and a lower stage, the upper one comes first.
        Assert.Equal(count, Readers[table].Select(tail, args).Count());
    }

    [Fact]
    public void TheBoardReadsItsStagesInOrderAndARunOfStagesWithItsCoinPrices()
    {
        Open();

        // The lower bound is exclusive and the upper inclusive: 3 and 1 give stages 2 and 3, the
        // run that follows stage 1.
        var run = CardContentFlowGroupMaster.Select("WHERE flow_id = ? AND stage <= ? AND stage > ?", Flow, 3, 1).ToList();

        Assert.Equal([1, 2, 3, 4, 5, 6], CardContentFlowGroupMaster.Select("WHERE flow_id = ? ORDER BY stage", Flow).Select(stage => stage.Stage));
        Assert.Equal([5, 6], CardContentFlowGroupMaster.Select("WHERE flow_id = ? AND stage > ? ORDER BY stage", Flow, 4).Select(stage => stage.Stage));
        // One stage without a price makes the check false for the whole run: stage 3 costs 100,
        // but stage 2 has null.
        Assert.False(run.All(stage => stage.UseSnsCoin.HasValue));
        Assert.Equal(("ステージ2", null, null), (run[0].Name, run[0].FlowAssetPath, run[0].UseSnsCoin));
        // Stages count from 1, so a board with no stage opened yet looks up stage 0 + 1, priced at
        // 50.
        Assert.Equal(50, CardContentFlowGroupMaster.Get(Flow, 0 + 1)!.UseSnsCoin);
        // The board ends at stage 6; asking for the stage after it gives null instead of an
        // exception.
        Assert.Null(CardContentFlowGroupMaster.Get(Flow, 7));
    }

    [Fact]
    public void AStageListsItsContentsAndItsPieces()
    {
        Open();

        // The order within a stage comes from order_no, so the card image precedes the autograph.
        Assert.Equal([ContentType.CardImage, ContentType.CardSign],
            CardContentFlowMaster.Select("WHERE id = ? AND stage = ? ORDER BY order_no", Flow, 3).Select(content => content.ContentType));
        Assert.Equal(2, CardContentFlowMaster.Select("WHERE id = ? AND content_type = ?", Flow, ContentType.Ability).Count());
        // Voice sets sit in stages 1 and 4; the strict bound leaves out stage 4 itself, so one row
        // remains.
        Assert.Single(CardContentFlowMaster.Select("WHERE id = ? AND stage < ? AND content_type = ?", Flow, 4, ContentType.HomeVoiceMotionSet));
        // Abilities sit in stages 2 and 5; here the bound is inclusive, so stage 2 counts.
        Assert.Single(CardContentFlowMaster.Select("WHERE id = ? AND stage <= ? AND content_type = ?", Flow, 2, ContentType.Ability));
        Assert.Equal([(1, 5), (101, 1)], CardContentFlowRestrictionMaster.Select("WHERE flow_id = ? AND stage = ?", Flow, 1).Select(cost => (cost.ContentUnlockItemId, cost.Amount)));
        // The pieces of stages 2 to 6 add up as 5 + 7 + 10 + 10 + 6 = 38, idol pieces included.
        Assert.Equal(38, CardContentFlowRestrictionMaster.Select("WHERE flow_id = ? AND stage > ? ORDER BY stage", Flow, 1).Sum(cost => cost.Amount));
    }

    [Fact]
    public void TheExtensionOpensByGradeAndCostsPiecesByKind()
    {
        Open();

        // An extension stage opens at its grade, which is one above its number here: grade 3
        // reaches stages 1 and 2.
        Assert.Equal([1, 2], CardAdditionalContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade <= ? ORDER BY stage", Flow, 3).Select(stage => stage.Stage));
        // The half-open range picks what a rise from grade 3 to 4 adds: stage 3, without the
        // stages reached before.
        Assert.Equal([3], CardAdditionalContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade > ? AND grade <= ? ORDER BY stage", Flow, 3, 4).Select(stage => stage.Stage));
        Assert.Equal((2, "追加ステージ1", "card/additional_01", null), (CardAdditionalContentFlowGroupMaster.Get(Flow, 1)!.Grade, CardAdditionalContentFlowGroupMaster.Get(Flow, 1)!.Name, CardAdditionalContentFlowGroupMaster.Get(Flow, 1)!.FlowAssetPath, CardAdditionalContentFlowGroupMaster.Get(Flow, 1)!.UseSnsCoin));
        // All rows share stage 4, so display_priority alone decides the order: special, small,
        // medium.
        Assert.Equal([ContentUnlockItemType.Special, ContentUnlockItemType.Small, ContentUnlockItemType.Medium],
            CardAdditionalContentFlowRestrictionMaster.Select("WHERE flow_id = ? AND stage = ? ORDER BY stage, display_priority", Flow, 4).Select(cost => cost.ContentUnlockItemType));
        Assert.Equal(3, CardAdditionalContentFlowRestrictionMaster.Get(Flow, 3, ContentUnlockItemType.Large)!.Amount);
        // The leader skill appears in extension stages 1 and 3, hence two rows up to stage 4.
        Assert.Equal(2, CardAdditionalContentFlowMaster.Select("WHERE id = ? AND content_type = ? AND stage <= ?", Flow, ContentType.LeaderSkill, 4).Count());
        Assert.True(CardAdditionalContentFlowMaster.Select(string.Empty).Any());
    }

    [Fact]
    public void AbilityTotalsGiveTheGainOfAStageAsTheDifferenceToTheOneBefore()
    {
        Open();

        // Each row holds the total reached at its stage, not the increase, so a gain needs the row
        // before it as well.
        var stage2 = CardAddAbilityMaster.Get(1, 2)!;
        var stage1 = CardAddAbilityMaster.Get(1, 2 - 1)!;

        // Subtracting the stage 1 totals from those of stage 2 gives a gain of 15, 25 and 30;
        // showing the stage 2 row as it stands would count stage 1 again.
        Assert.Equal((15, 25, 30), (stage2.Ability1 - stage1.Ability1, stage2.Ability2 - stage1.Ability2, stage2.Ability3 - stage1.Ability3));
        // Ability 1 has no stage 3, so a caller looking ahead for the next gain gets null.
        Assert.Null(CardAddAbilityMaster.Get(1, 3));
        Assert.Equal(3, CardAddAbilityMaster.Select(string.Empty).Count());
        Assert.Equal("表現力", CardAbilityTypeSettingMaster.Get(CardAbilityType.Ability2)!.Name);
    }
}
