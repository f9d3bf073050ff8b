using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// Turning a stage's flow rows into contents by content type and flow.
public static partial class ContentBoardDM
{
    private const string EarlierOfType = "WHERE id = ? AND stage < ? AND content_type = ?";
    private const string UpToOfType = "WHERE id = ? AND stage <= ? AND content_type = ?";
    private const string OfType = "WHERE id = ? AND content_type = ?";

    /// <summary>Adds one entry per row, empty for a kind the flow does not show; gives the last skill description, if any.</summary>
    private static string? AddContents(BoardCard card, ContentGroup group, IEnumerable<CardContentFlowContent> rows, FlowKind kind)
    {
        string? description = null;
        foreach (var row in rows)
        {
            var (content, skill) = Content(card, group, row, kind);
            group.Contents.Add(content);
            description = skill ?? description;
        }

        return description;
    }

    private static (ContentBase? Content, string? SkillDescription) Content(BoardCard card, ContentGroup group, CardContentFlowContent row, FlowKind kind) => (row.ContentType, kind) switch
    {
        (ContentType.HomeVoiceMotionSet, not FlowKind.Premium) => (Voice(card, group, kind), null),
        (ContentType.SideStory, _) => (new SideStoryContent(card, group.FlowImage), null),
        (ContentType.CardImage, not FlowKind.Premium) => (new CardImageContent(card), null),
        (ContentType.Suit, not FlowKind.Premium) => (new SuitContent(card, group.FlowImage), null),
        (ContentType.Ability, not FlowKind.Premium) => (new AbilityContent(card, AbilityStage(card, row, kind)), null),
        (ContentType.LeaderSkill or ContentType.SubSkill, FlowKind.Additional) => (new SkillContent(card, group.FlowImage), SkillDescription(card, row)),
        (ContentType.CardSign, not FlowKind.Normal) => (new IdolSignContent(card, HasEarlier(card, group, kind, ContentType.CardComment)), null),
        (ContentType.CardComment, not FlowKind.Normal) => (new IdolCommentContent(card, HasEarlier(card, group, kind, ContentType.CardSign)), null),
        (ContentType.AnotherSuit, FlowKind.Premium) => (new AnotherSuitContent(card, AnotherCardId(card, group.Stage)), null),
        _ => (null, null),
    };

    /// <summary>The voice set of this voice stage: the condition row at the count of earlier voice stages; 0, with one error, past the rows.</summary>
    private static HomeVoiceMotionSetContent Voice(BoardCard card, ContentGroup group, FlowKind kind)
    {
        var normalFlow = card.Master.ContentFlowId;
        var earlier = kind == FlowKind.Normal
            ? CardContentFlowMaster.Select(EarlierOfType, normalFlow, group.Stage, ContentType.HomeVoiceMotionSet).Count()
            : CardContentFlowMaster.Select(OfType, normalFlow, ContentType.HomeVoiceMotionSet).Count()
                + CardAdditionalContentFlowMaster.Select(EarlierOfType, card.Master.AdditionalContentFlowId, group.AdditionalStage, ContentType.HomeVoiceMotionSet).Count();
        var id = 0;
        if (earlier < card.VoiceRows.Count)
        {
            id = card.VoiceRows[earlier].Id;
        }
        else
        {
            ReportMissing("m_voice_motion_condition_card", $"card_id {card.Master.Id}, voice stage {earlier + 1}");
        }

        return new HomeVoiceMotionSetContent(card, id, group.FlowImage);
    }

    /// <summary>The 1-based number of this ability stage over the normal flow and then the extension flow.</summary>
    private static int AbilityStage(BoardCard card, CardContentFlowContent row, FlowKind kind) => kind == FlowKind.Normal
        ? CardContentFlowMaster.Select(UpToOfType, row.Id, row.Stage, ContentType.Ability).Count()
        : CardContentFlowMaster.Select(OfType, card.Master.ContentFlowId, ContentType.Ability).Count()
            + CardAdditionalContentFlowMaster.Select(UpToOfType, row.Id, row.Stage, ContentType.Ability).Count();

    /// <summary>The leader skill at the level this stage raises it to, or the sub skill; none, with one error, without its row.</summary>
    private static string? SkillDescription(BoardCard card, CardContentFlowContent row)
    {
        if (row.ContentType == ContentType.SubSkill)
        {
            var subSkill = card.Master.SubSkillId is { } subSkillId ? CardSubSkillMaster.Get(subSkillId, 1) : null;
            if (subSkill is null)
            {
                ReportMissing("m_card_sub_skill", $"id {card.Master.SubSkillId}, skill_level 1");
            }

            return subSkill?.Description;
        }

        var level = 1 + CardAdditionalContentFlowMaster.Select("WHERE id = ? AND content_type = ? AND stage <= ?", row.Id, ContentType.LeaderSkill, row.Stage).Count();
        var leaderSkill = card.Master.LeaderSkillId is { } leaderSkillId ? CardLeaderSkillMaster.Get(leaderSkillId, level) : null;
        if (leaderSkill is null)
        {
            ReportMissing("m_card_leader_skill", $"id {card.Master.LeaderSkillId}, skill_level {level}");
        }

        return leaderSkill?.Description;
    }

    /// <summary>Whether the other autograph came at an earlier stage, so that the effect shows both.</summary>
    private static bool HasEarlier(BoardCard card, ContentGroup group, FlowKind kind, ContentType other)
    {
        if (kind == FlowKind.Premium)
        {
            return card.PremiumFlowId is { } premiumFlowId && CardPremiumContentFlowMaster.Select(EarlierOfType, premiumFlowId, group.Stage, other).Any();
        }

        return CardAdditionalContentFlowMaster.Select(EarlierOfType, card.Master.AdditionalContentFlowId, group.AdditionalStage, other).Any()
            || CardContentFlowMaster.Select(OfType, card.Master.ContentFlowId, other).Any();
    }

    /// <summary>The card whose suit the premium stage grants; 0, with one error, without its row.</summary>
    private static int AnotherCardId(BoardCard card, int stage)
    {
        if (CardPremiumContentFlowSuitMaster.Get(card.Master.Id, stage) is { } suit)
        {
            return suit.AnotherCardId;
        }

        ReportMissing("m_card_premium_content_flow_suit", $"card_id {card.Master.Id}, stage {stage}");
        return 0;
    }
}
