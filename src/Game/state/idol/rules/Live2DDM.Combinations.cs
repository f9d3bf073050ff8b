using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>Whether and which two-idol scene a pair plays, from their friendship and love levels or from the cards they wear.</summary>
/// <remarks>A pair is ordered: rows hold from the first idol to the second only.</remarks>
public static partial class Live2DDM
{
    public static bool IsExistCombination(int fromIdolId, int toIdolId) =>
        IsExistCombinationFromFriendshipLevelAndLoveLevel(fromIdolId, toIdolId) || IsExistCombinationFromCard(fromIdolId, toIdolId);

    /// <exception cref="InvalidDataException">The user has no row of one of the idols.</exception>
    public static bool IsExistCombinationFromFriendshipLevelAndLoveLevel(int fromIdolId, int toIdolId) => ByLevels(fromIdolId, toIdolId).Any();

    /// <exception cref="InvalidDataException">The user has no row of one of the idols.</exception>
    public static bool IsExistCombinationFromCard(int fromIdolId, int toIdolId) => ByCards(fromIdolId, toIdolId).Any();

    public static IEnumerable<VoiceMotionConditionCombinationMaster.Row> SelectCombination(int fromIdolId, int toIdolId, int friendshipLevel, int fromIdolLoveLevel, int toIdolLoveLevel) =>
        VoiceMotionConditionCombinationMaster.Select(
            "WHERE from_idol_id = ? AND to_idol_id = ? AND friendship_level <= ? AND from_idol_love_level <= ? AND to_idol_love_level <= ?",
            fromIdolId,
            toIdolId,
            friendshipLevel,
            fromIdolLoveLevel,
            toIdolLoveLevel);

    public static IEnumerable<VoiceMotionConditionCombinationCardMaster.Row> SelectCombinationCard(int fromIdolId, int toIdolId, int fromIdolCardId, int toIdolCardId) =>
        VoiceMotionConditionCombinationCardMaster.Select(
            "WHERE from_idol_id = ? AND to_idol_id = ? AND from_idol_card_id = ? AND to_idol_card_id = ?", fromIdolId, toIdolId, fromIdolCardId, toIdolCardId);

    /// <summary>A scene of the highest priority the pair has, at random among its groups; null when the pair has none.</summary>
    /// <exception cref="InvalidDataException">The user has no row of one of the idols.</exception>
    public static CombinationGroup? GetCombination(int fromIdolId, int toIdolId)
    {
        var chooser = new CombinationChooser();
        foreach (var row in ByLevels(fromIdolId, toIdolId))
        {
            chooser.Add(row.VoiceMotionCombinationGroupId, row.Priority);
        }

        foreach (var row in ByCards(fromIdolId, toIdolId))
        {
            chooser.Add(row.VoiceMotionCombinationGroupId, row.Priority);
        }

        return chooser.Choose();
    }

    /// <summary>The group's cuts in sequence order; none when the group has no rows.</summary>
    public static CombinationGroup GetCombinationGroup(string groupId) => new(SelectCombinationGroup(groupId));

    public static IEnumerable<VoiceMotionCombinationGroupMaster.Row> SelectCombinationGroup(string groupId) =>
        VoiceMotionCombinationGroupMaster.Select("WHERE id = ? ORDER BY sequence_no", groupId);

    private static IEnumerable<VoiceMotionConditionCombinationMaster.Row> ByLevels(int fromIdolId, int toIdolId) =>
        SelectCombination(fromIdolId, toIdolId, IdolDM.GetIdolFriendshipLevel(fromIdolId, toIdolId), IdolDM.GetIdolLoveLevel(fromIdolId), IdolDM.GetIdolLoveLevel(toIdolId));

    private static IEnumerable<VoiceMotionConditionCombinationCardMaster.Row> ByCards(int fromIdolId, int toIdolId) =>
        SelectCombinationCard(fromIdolId, toIdolId, IdolDM.GetIdolSelectedCardId(fromIdolId), IdolDM.GetIdolSelectedCardId(toIdolId));
}
