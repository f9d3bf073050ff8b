using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>The set lines of occasions: a suit put on, the card top, a new love-level or pair stage, the gift days, a card's new line.</summary>
public static partial class Live2DDM
{
    /// <summary>How long a suit must have been off for the "after a long time" line.</summary>
    public const int WearAfterLongTime = Constant.NumberOfSecondInAMonth;

    /// <summary>The line for putting on a suit: the first time, after a month or more, or else the ordinary one.</summary>
    /// <exception cref="ArgumentException">No card table has the card.</exception>
    /// <exception cref="InvalidDataException">The idol has no line of the kind at her stage.</exception>
    public static VoiceMotion GetSuitChangeVoiceMotion(Mode mode, int cardId)
    {
        var idolId = GetIdolId(cardId);
        var stage = IdolDM.GetIdolLoveLevelStage(idolId);
        var type = Wendrel.State.Inst?.LastTookOffSuitAt is not { } tookOffAt ? VoiceMotionConditionType.SuitChangeFirst
            : tookOffAt < Clock.RequireTimestamp() - WearAfterLongTime ? VoiceMotionConditionType.WearAfterLongTime
            : VoiceMotionConditionType.SuitChange;
        return FirstIdolRow("WHERE idol_id = ? AND love_level_stage <= ? AND condition_type = ?", idolId, type, idolId, stage, (int)type);
    }

    /// <exception cref="InvalidDataException">The idol has no card top line.</exception>
    public static VoiceMotion GetCardTopVoiceMotion(int idolId) => FirstOfType(idolId, VoiceMotionConditionType.CardTop);

    /// <summary>The line for reaching the stage: the love line kept under the stage below it.</summary>
    /// <exception cref="InvalidDataException">The stage below has no love line.</exception>
    public static VoiceMotion GetLoveLevelStageChangeVoiceMotion(int idolId, int loveLevelStage) =>
        FirstIdolRow("WHERE idol_id = ? AND love_level_stage = ? AND condition_type = ?", idolId, VoiceMotionConditionType.MoreLove, idolId, loveLevelStage - 1, (int)VoiceMotionConditionType.MoreLove);

    /// <exception cref="InvalidDataException">The pair has no line of the rank stage.</exception>
    public static VoiceMotion GetFriendshipRankStageChangeVoiceMotion(int fromIdolId, int toIdolId, int friendshipRankStage) =>
        VoiceMotion.WendrelCreate(VoiceMotionConditionFriendshipMaster.Select(
            "WHERE from_idol_id = ? AND to_idol_id = ? AND friendship_level = ?", fromIdolId, toIdolId, friendshipRankStage).FirstOrDefault()?.VoiceMotionId
            ?? throw new InvalidDataException($"m_voice_motion_condition_friendship has no row from idol {fromIdolId} to idol {toIdolId} at level {friendshipRankStage}."));

    /// <exception cref="InvalidDataException">The idol has no valentine line.</exception>
    public static VoiceMotion GetValentineVoiceMotion(int idolId) =>
        VoiceMotion.WendrelCreate(VoiceMotionConditionValentineGiftMaster.Select("WHERE idol_id = ?", idolId).FirstOrDefault()?.VoiceMotionId
            ?? throw MissingRow.Of("m_voice_motion_condition_valentine_gift", "idol_id", idolId));

    /// <exception cref="InvalidDataException">The idol has no white-day line.</exception>
    public static VoiceMotion GetWhitedayVoiceMotion(int idolId) =>
        VoiceMotion.WendrelCreate(VoiceMotionConditionWhitedayGiftMaster.Select("WHERE idol_id = ?", idolId).FirstOrDefault()?.VoiceMotionId
            ?? throw MissingRow.Of("m_voice_motion_condition_whiteday_gift", "idol_id", idolId));

    /// <summary>The voice-motion of a card's line, for the new-line notice.</summary>
    public static VoiceMotion GetNewVoiceMotion(VoiceMotionConditionCardMaster.Row voiceMotion)
    {
        ArgumentNullException.ThrowIfNull(voiceMotion);
        return VoiceMotion.WendrelCreate(voiceMotion.VoiceMotionId);
    }

    private static VoiceMotion FirstIdolRow(string cond, int idolId, VoiceMotionConditionType type, params object?[] param) =>
        VoiceMotion.WendrelCreate(VoiceMotionConditionIdolMaster.Select(cond, param).FirstOrDefault()?.VoiceMotionId
            ?? throw MissingCondition("m_voice_motion_condition_idol", idolId, type));
}
