using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The condition rows of cards, of idol pairs and of the server's limited-time and idol-birthday lists.</summary>
public static partial class Live2DDM
{
    /// <summary>The card's own all-day, time-of-day and live-point rows.</summary>
    public static IEnumerable<VoiceMotionConditionCardEnforcementMaster.Row> SelectCommonByCardEnforcement(int cardId) =>
        VoiceMotionConditionCardEnforcementMaster.Select(
            "WHERE card_id = ? AND condition_type IN (?, ?, ?)",
            cardId,
            (int)VoiceMotionConditionType.AllDay,
            (int)GetCurrentTimeVoiceMotionConditionType(),
            (int)GetCurrentLpVoiceMotionConditionType());

    public static IEnumerable<VoiceMotionConditionCardEnforcementMaster.Row> SelectIdleByCardEnforcement(int cardId) =>
        VoiceMotionConditionCardEnforcementMaster.Select("WHERE card_id = ? AND condition_type = ?", cardId, (int)VoiceMotionConditionType.Idle);

    /// <summary>The card's own rows of the touched parts and of the whole body.</summary>
    /// <exception cref="KeyNotFoundException">A part is not a hit area of the touch table.</exception>
    public static IEnumerable<VoiceMotionConditionCardEnforcementMaster.Row> SelectTouchByCardEnforcement(int cardId, string[] partsNames) =>
        VoiceMotionConditionCardEnforcementMaster.Select(
            string.Format(CultureInfo.InvariantCulture, "WHERE card_id = ? AND condition_type IN ({0}, ?)", TouchTypes(partsNames, vertical: false)),
            cardId,
            (int)VoiceMotionConditionType.Allbody);

    /// <summary>The card's lines up to the stage its content board has opened.</summary>
    public static IEnumerable<VoiceMotionConditionCardMaster.Row> SelectByCard(int cardId, int contentBoardStage) =>
        VoiceMotionConditionCardMaster.Select("WHERE card_id = ? AND voice_condition_stage <= ?", cardId, contentBoardStage);

    /// <summary>The pair's lines up to the friendship level.</summary>
    public static IEnumerable<VoiceMotionConditionFriendshipMaster.Row> SelectByFriendship(int fromIdolId, int toIdolId, int friendshipLevel) =>
        VoiceMotionConditionFriendshipMaster.Select("WHERE from_idol_id = ? AND to_idol_id = ? AND friendship_level <= ?", fromIdolId, toIdolId, friendshipLevel);

    /// <summary>The idol's limited-time lines of the home information that the stage unlocks and that have not ended.</summary>
    public static IEnumerable<VoiceConditionPeriod> SelectLimitedTime(int idolId, int loveLevelStage)
    {
        var now = Clock.RequireTimestamp();
        return ListOf(Wendrel.State.Inst?.HomeState?.VoiceConditionPeriod, idolId)
            .Where(entry => (entry.LoveLevelStage is not { } stage || stage <= loveLevelStage) && entry.EndAt > now);
    }

    /// <summary>The idol-birthday lines the idol speaks that the stage unlocks.</summary>
    public static IEnumerable<VoiceConditionIdolBirthday> SelectVoiceIdolBirthday(int fromIdolId, int loveLevelStage) =>
        ListOf(Wendrel.State.Inst?.HomeState?.VoiceConditionIdolBirthday, fromIdolId)
            .Where(entry => entry.LoveLevelStage is not { } stage || stage <= loveLevelStage);

    private static IEnumerable<T> ListOf<T>(Dictionary<int, List<T?>?>? lists, int idolId)
        where T : class =>
        lists?.GetValueOrDefault(idolId) is { } list ? list.OfType<T>() : [];
}
