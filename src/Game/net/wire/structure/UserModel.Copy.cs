/*
 * Takes a snapshot of a full user model, so that rows can still be compared after a merge has
 * changed the live one. The copying constructor clones the status row, then passes the tables one
 * by one to CopyTable, which builds a new dictionary of cloned rows. It demands a complete source:
 * a response, where null tables and null rows carry meaning, is rejected with an exception. A
 * table added to the class needs its own line in the constructor, since nothing else fills it and
 * the compiler does not report the gap.
 */
namespace Wendrel.Structure;

public sealed partial class UserModel
{
    /// <summary>An empty model: the status row and every table null.</summary>
    public UserModel()
    {
    }

    /// <summary>A copy of the client's complete model that shares no table and no row with it.</summary>
    /// <remarks>
    /// Data managers take it just before they merge a response, to compare old and new rows afterwards. The six
    /// tables that no comparison reads (content-unlock, card experience, collect and total collect items, decks
    /// and medals) stay null in the copy.
    /// </remarks>
    /// <exception cref="ArgumentNullException"><paramref name="origin"/> is null.</exception>
    /// <exception cref="ArgumentException">The status row or a copied table is missing, or a copied table holds a null row.</exception>
    public UserModel(UserModel origin)
    {
        // Without this check a null origin would fail on the next line with a
        // NullReferenceException that names no argument.
        ArgumentNullException.ThrowIfNull(origin);
        // The status row is a single object outside the tables, so it is cloned here and not
        // through CopyTable. The cast applies to the result of Clone, which must therefore be a
        // UserStatus at run time.
        UserStatus = (UserStatus)(origin.UserStatus ?? throw new ArgumentException("The user model to copy has no status row.", nameof(origin))).Clone();
        // Each table goes with its own property name, which CopyTable uses only in error messages;
        // a mismatched name would compile and point to the wrong table. The tables are checked in
        // the order of these lines, so with several missing only the first is reported.
        UserCardById = CopyTable(origin.UserCardById, nameof(UserCardById));
        UserCardGarageById = CopyTable(origin.UserCardGarageById, nameof(UserCardGarageById));
        UserCardUniqueByCardId = CopyTable(origin.UserCardUniqueByCardId, nameof(UserCardUniqueByCardId));
        UserExpeditionDeckById = CopyTable(origin.UserExpeditionDeckById, nameof(UserExpeditionDeckById));
        UserIdolByIdolId = CopyTable(origin.UserIdolByIdolId, nameof(UserIdolByIdolId));
        UserIdolFriendshipById = CopyTable(origin.UserIdolFriendshipById, nameof(UserIdolFriendshipById));
        UserStoryMainPartById = CopyTable(origin.UserStoryMainPartById, nameof(UserStoryMainPartById));
        UserStorySideById = CopyTable(origin.UserStorySideById, nameof(UserStorySideById));
        UserStoryEventMapById = CopyTable(origin.UserStoryEventMapById, nameof(UserStoryEventMapById));
        UserStoryEventMarathonById = CopyTable(origin.UserStoryEventMarathonById, nameof(UserStoryEventMarathonById));
        UserStoryEventCountdownById = CopyTable(origin.UserStoryEventCountdownById, nameof(UserStoryEventCountdownById));
        UserStoryEventMissionById = CopyTable(origin.UserStoryEventMissionById, nameof(UserStoryEventMissionById));
        UserStoryEventRallyById = CopyTable(origin.UserStoryEventRallyById, nameof(UserStoryEventRallyById));
        UserStoryEventBackstageById = CopyTable(origin.UserStoryEventBackstageById, nameof(UserStoryEventBackstageById));
        UserLiveDifficultyPermanentById = CopyTable(origin.UserLiveDifficultyPermanentById, nameof(UserLiveDifficultyPermanentById));
        UserLiveDifficultyCampaignById = CopyTable(origin.UserLiveDifficultyCampaignById, nameof(UserLiveDifficultyCampaignById));
        UserLiveDifficultyEventMapById = CopyTable(origin.UserLiveDifficultyEventMapById, nameof(UserLiveDifficultyEventMapById));
        UserLiveDifficultyEventMarathonById = CopyTable(origin.UserLiveDifficultyEventMarathonById, nameof(UserLiveDifficultyEventMarathonById));
        UserLiveDifficultyEventCountdownById = CopyTable(origin.UserLiveDifficultyEventCountdownById, nameof(UserLiveDifficultyEventCountdownById));
        UserLiveDifficultyEventScoreBattleById = CopyTable(origin.UserLiveDifficultyEventScoreBattleById, nameof(UserLiveDifficultyEventScoreBattleById));
        UserLiveDifficultyEventRallyById = CopyTable(origin.UserLiveDifficultyEventRallyById, nameof(UserLiveDifficultyEventRallyById));
        UserBackgroundImageById = CopyTable(origin.UserBackgroundImageById, nameof(UserBackgroundImageById));
        UserBackgroundEffectById = CopyTable(origin.UserBackgroundEffectById, nameof(UserBackgroundEffectById));
        UserGachaPointById = CopyTable(origin.UserGachaPointById, nameof(UserGachaPointById));
        UserEventMarathonById = CopyTable(origin.UserEventMarathonById, nameof(UserEventMarathonById));
        UserEventCountdownById = CopyTable(origin.UserEventCountdownById, nameof(UserEventCountdownById));
        UserEventFlowerStandById = CopyTable(origin.UserEventFlowerStandById, nameof(UserEventFlowerStandById));
        UserEventScoreBattleById = CopyTable(origin.UserEventScoreBattleById, nameof(UserEventScoreBattleById));
        UserEventRallyById = CopyTable(origin.UserEventRallyById, nameof(UserEventRallyById));
        UserEventMapById = CopyTable(origin.UserEventMapById, nameof(UserEventMapById));
        UserEventMapMissionById = CopyTable(origin.UserEventMapMissionById, nameof(UserEventMapMissionById));
        UserEventMapStageById = CopyTable(origin.UserEventMapStageById, nameof(UserEventMapStageById));
        // The key type is inferred from the argument, so tables keyed by an enumeration, such as
        // this one, go through the same helper as those keyed by int.
        UserMissionByMission = CopyTable(origin.UserMissionByMission, nameof(UserMissionByMission));
        UserStickerById = CopyTable(origin.UserStickerById, nameof(UserStickerById));
        UserTotalEventMissionById = CopyTable(origin.UserTotalEventMissionById, nameof(UserTotalEventMissionById));
        UserEventMissionById = CopyTable(origin.UserEventMissionById, nameof(UserEventMissionById));
        UserWeeklyMissionByWeeklyMission = CopyTable(origin.UserWeeklyMissionByWeeklyMission, nameof(UserWeeklyMissionByWeeklyMission));
        UserMonthlyMissionByMonthlyMission = CopyTable(origin.UserMonthlyMissionByMonthlyMission, nameof(UserMonthlyMissionByMonthlyMission));
        UserCardCrownById = CopyTable(origin.UserCardCrownById, nameof(UserCardCrownById));
        UserCardCrownGarageById = CopyTable(origin.UserCardCrownGarageById, nameof(UserCardCrownGarageById));
        UserCardPremiumBoardById = CopyTable(origin.UserCardPremiumBoardById, nameof(UserCardPremiumBoardById));
        UserInfoTriggerLoveLevelStageUpById = CopyTable(origin.UserInfoTriggerLoveLevelStageUpById, nameof(UserInfoTriggerLoveLevelStageUpById));
        UserSuitItemById = CopyTable(origin.UserSuitItemById, nameof(UserSuitItemById));
        UserBailoutTicketById = CopyTable(origin.UserBailoutTicketById, nameof(UserBailoutTicketById));
        UserSubscriptionStatusById = CopyTable(origin.UserSubscriptionStatusById, nameof(UserSubscriptionStatusById));
        UserGachaGuaranteedRarityById = CopyTable(origin.UserGachaGuaranteedRarityById, nameof(UserGachaGuaranteedRarityById));
        UserHowToGuideMissionByMissionId = CopyTable(origin.UserHowToGuideMissionByMissionId, nameof(UserHowToGuideMissionByMissionId));
        UserCrownItemById = CopyTable(origin.UserCrownItemById, nameof(UserCrownItemById));
        UserNormalMissionExtensionById = CopyTable(origin.UserNormalMissionExtensionById, nameof(UserNormalMissionExtensionById));
        UserSupportItemById = CopyTable(origin.UserSupportItemById, nameof(UserSupportItemById));
        UserUsedSupportItemBySupportItemEffectType = CopyTable(origin.UserUsedSupportItemBySupportItemEffectType, nameof(UserUsedSupportItemBySupportItemEffectType));
        UserLiveUnlockItemById = CopyTable(origin.UserLiveUnlockItemById, nameof(UserLiveUnlockItemById));
        UserExtraMissionById = CopyTable(origin.UserExtraMissionById, nameof(UserExtraMissionById));
        UserPanelMissionById = CopyTable(origin.UserPanelMissionById, nameof(UserPanelMissionById));
        UserPanelSquareMissionById = CopyTable(origin.UserPanelSquareMissionById, nameof(UserPanelSquareMissionById));
        UserSelectableRewardById = CopyTable(origin.UserSelectableRewardById, nameof(UserSelectableRewardById));
        // The caller receives the new model only after this last table has passed. An exception on
        // an earlier line ends the construction, so no half-filled copy gets out, and origin has
        // only been read.
        UserSelectedGroupCardById = CopyTable(origin.UserSelectedGroupCardById, nameof(UserSelectedGroupCardById));
    }

    /// <summary>
    /// Returns a new dictionary with the same keys and a clone of each row. With rows under 7 and
    /// 9, the copy has its own 7 and 9; if a merge then replaces 7 and removes 9 in the source, the
    /// copy still holds both former rows. The BaseUserModelElement constraint is what makes Clone
    /// available on TRow.
    /// </summary>
    private static Dictionary<TKey, TRow?> CopyTable<TKey, TRow>(Dictionary<TKey, TRow?>? table, string name)
        where TKey : notnull
        where TRow : BaseUserModelElement
    {
        // Null and empty differ here: a missing table is an error, while an empty one passes and
        // yields an empty copy.
        if (table is null)
        {
            // The exception's parameter name is "table" whichever table is concerned, so the
            // message text is what identifies it.
            throw new ArgumentException($"The user model to copy has no table {name}.", nameof(table));
        }

        // Sizing the dictionary to the source count avoids regrowing it while it is filled. The
        // keys use the default comparer.
        var copy = new Dictionary<TKey, TRow?>(table.Count);
        // The source must not gain rows during this loop, because adding to a dictionary while it
        // is enumerated makes the enumeration throw InvalidOperationException.
        foreach (var (key, row) in table)
        {
            // A null row stands for a deletion in a response and has no place in a complete model,
            // so it stops the copy with the table name and key in the message. Adding the row
            // itself instead of its clone would let later in-place changes show up in the
            // snapshot, and a comparison of old and new would find no difference.
            copy.Add(key, (TRow)(row ?? throw new ArgumentException($"The table {name} of the user model to copy holds a null row under {key}.", nameof(table))).Clone());
        }

        return copy;
    }
}
