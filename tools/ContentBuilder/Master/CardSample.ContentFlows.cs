using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The content boards: two normal boards of six stages, each with an extension over grades 2 to 5.</summary>
/// <remarks>
/// Coin prices in brackets, contents after the colon, costs last (normal boards by piece id, extensions by kind).
/// The full board, of the cards <see cref="BoardOf"/> names:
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
/// The normal board shows no autograph: its stage 3 holds one entry without a content. The plain board asks for
/// nothing a card may lack: side stories at stages 1, 3, 5 and 6, abilities at 2 and 4, the same costs and prices;
/// its extension holds leader skills at stages 1 and 4, an autograph at 2 and a comment at 3.
/// </remarks>
public static partial class CardSample
{
    /// <summary>The coin price of each normal stage, the second unpriced.</summary>
    private static readonly int?[] StagePrices = [50, null, 100, 150, 200, 250];

    private static readonly object?[][] NormalCosts = [[1, 1, 5, 1], [1, 101, 1, 2], [2, 2, 5, 1], [3, 3, 5, 1], [3, 101, 2, 2], [4, 1, 10, 1], [5, 2, 10, 1], [6, 4, 3, 1], [6, 101, 3, 2]];

    /// <summary>The full board's contents, stage by stage.</summary>
    private static readonly ContentType[][] FullStages =
        [[ContentType.HomeVoiceMotionSet, ContentType.SideStory], [ContentType.Ability], [ContentType.CardImage, ContentType.CardSign], [ContentType.HomeVoiceMotionSet, ContentType.Suit], [ContentType.Ability, ContentType.SideStory], [ContentType.SideStory]];

    /// <summary>The plain board's contents, stage by stage.</summary>
    private static readonly ContentType[][] PlainStages =
        [[ContentType.SideStory], [ContentType.Ability], [ContentType.SideStory], [ContentType.Ability], [ContentType.SideStory], [ContentType.SideStory]];

    /// <summary>The normal board of a card: the full one for the two cards with the voice rows, step-2 pictures, suits and stills it reads.</summary>
    private static int BoardOf(int cardId) => cardId is 100001 or 100003 ? FlowId : PlainFlowId;

    /// <summary>How many side-story episodes a card's normal board opens, one a side-story content.</summary>
    public static int SideStoryStages(int cardId) =>
        (BoardOf(cardId) == FlowId ? FullStages : PlainStages).Sum(stage => stage.Count(content => content == ContentType.SideStory));

    private static IEnumerable<MasterTable> ContentFlowTables()
    {
        int[] flows = [FlowId, PlainFlowId];
        yield return new("m_card_content_flow_group", CardSchema.CardContentFlowGroup, BelowStageShift(
        [
            .. flows.SelectMany(flow => StagePrices.Select((price, k) => new object?[]
            {
                flow, k + 1, Text($"stage_{k + 1}"), k == 1 ? null : $"card/flow_{k + 1:D2}", k == 0 ? "card/frame_01" : null, k == 0, price,
            })),
        ], StageShift));
        yield return new("m_card_content_flow", CardSchema.CardContentFlow,
        [
            .. Contents(FlowId, FullStages),
            .. Contents(PlainFlowId, PlainStages),
        ]);
        yield return new("m_card_content_flow_restriction", CardSchema.CardContentFlowRestriction,
            [.. flows.SelectMany(flow => NormalCosts.Select(cost => (object?[])[flow, .. cost]))]);
        yield return new("m_card_additional_content_flow_group", CardSchema.CardAdditionalContentFlowGroup,
        [
            .. flows.SelectMany(flow => new int?[] { null, 200, null, 300 }.Select((price, k) => new object?[]
            {
                flow, k + 1, k + 2, Text($"additional_stage_{k + 1}"), k == 2 ? null : $"card/additional_{k + 1:D2}", price,
            })),
        ]);
        yield return new("m_card_additional_content_flow", CardSchema.CardAdditionalContentFlow,
        [
            .. Contents(FlowId, [ContentType.LeaderSkill, ContentType.HomeVoiceMotionSet], [ContentType.CardSign], [ContentType.LeaderSkill, ContentType.CardComment], [ContentType.SubSkill]),
            .. Contents(PlainFlowId, [ContentType.LeaderSkill], [ContentType.CardSign], [ContentType.CardComment], [ContentType.LeaderSkill]),
        ]);
        yield return new("m_card_additional_content_flow_restriction", CardSchema.CardAdditionalContentFlowRestriction,
        [
            .. flows.SelectMany(flow => new object?[][]
            {
                [flow, 1, ContentUnlockItemType.Small, 5, 1],
                [flow, 1, ContentUnlockItemType.Idol, 1, 2],
                [flow, 2, ContentUnlockItemType.Medium, 3, 1],
                [flow, 3, ContentUnlockItemType.Large, 3, 1],
                [flow, 3, ContentUnlockItemType.Idol, 2, 2],
                [flow, 4, ContentUnlockItemType.Special, 2, 1],
                [flow, 4, ContentUnlockItemType.Small, 10, 2],
                [flow, 4, ContentUnlockItemType.Medium, 5, 3],
            }),
        ]);
        yield return new("m_card_add_ability", CardSchema.CardAddAbility, [[1, 1, 10, 20, 30], [1, 2, 25, 45, 60], [2, 1, 15, 15, 15]]);
        yield return new("m_card_ability_type_setting", CardSchema.CardAbilityTypeSetting,
            [.. Enum.GetValues<CardAbilityType>().Select(type => new object?[] { type, Text($"ability_{(int)type}") })]);
    }

    /// <summary>The flow rows of a board, stage by stage from 1, each stage's contents in order from 1.</summary>
    private static IEnumerable<object?[]> Contents(int flow, params ContentType[][] stages) =>
        stages.SelectMany((contents, k) => contents.Select((content, n) => new object?[] { flow, k + 1, n + 1, content }));
}
