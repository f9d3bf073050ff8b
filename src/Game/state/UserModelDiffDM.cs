/*
 * Brings the logged-in user's model up to date from a partial one, table by table, changing the
 * live model in place. UpdateUserModel wraps the merge: it captures a UserModelSnapshot first,
 * runs UpdateUserModelAutoGen, then lets the snapshot raise the notifications.
 * UpdateUserModelAutoGen replaces the status row and passes the tables one after another through
 * Merge, which applies the row rules and returns the dictionary to store back. The reads in UserDM
 * go to this same model, so they see the new values as soon as the merge has assigned them.
 */
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>Folds the partial user model of a response into the client state and tells the views what changed.</summary>
/// <remarks>
/// A present row replaces the state's row, a null row deletes it, an absent key leaves it alone. The state takes the
/// partial model's row objects themselves, so rows read before a merge keep their old values. Main thread only.
/// </remarks>
public static class UserModelDiffDM
{
    /// <summary>Merges the partial model into the current state's user model, then raises the notifications of what changed.</summary>
    /// <remarks>Each notification is raised at most once, in a fixed order, after the whole merge.</remarks>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    /// <exception cref="ArgumentException">The partial model carries no status row.</exception>
    public static void UpdateUserModel(UserModel userModel)
    {
        ArgumentNullException.ThrowIfNull(userModel);
        // Stays valid across the merge, because UpdateUserModelAutoGen assigns to the properties
        // of this same object instead of putting another model in its place.
        var state = CurrentUserModel();
        // Must come before the merge: Merge edits the state's dictionaries in place, so a snapshot
        // taken afterwards would find the new rows and have no old values to compare.
        var before = new UserModelSnapshot(state);
        // An exception here, such as for a missing status row, leaves the method before any
        // notification is raised.
        UpdateUserModelAutoGen(userModel);
        before.NotifyChanges(state, userModel);
    }

    /// <summary>The merge alone, without notifications.</summary>
    /// <remarks>A table the partial model leaves out counts as unchanged.</remarks>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    /// <exception cref="ArgumentException">The partial model carries no status row.</exception>
    public static void UpdateUserModelAutoGen(UserModel userModel)
    {
        // Checked here as well as in UpdateUserModel, since callers can enter through this method
        // directly.
        ArgumentNullException.ThrowIfNull(userModel);
        var state = CurrentUserModel();
        // The status row is mandatory and replaced whole, not field by field. It goes first
        // because the throw happens before the assignment and before any table is touched, so a
        // partial model without a status leaves the state exactly as it was.
        state.UserStatus = userModel.UserStatus ?? throw new ArgumentException("The partial user model carries no status row.", nameof(userModel));
        // The result has to be assigned back, because Merge creates a new dictionary when the
        // state has none yet. Each table needs its own line of this form; changes to a table not
        // listed here would be dropped silently.
        state.UserCardById = Merge(state.UserCardById, userModel.UserCardById);
        // Merged independently of the card table: a row deleted from one is not added to the other
        // unless the partial model carries both changes.
        state.UserCardGarageById = Merge(state.UserCardGarageById, userModel.UserCardGarageById);
        state.UserCardUniqueByCardId = Merge(state.UserCardUniqueByCardId, userModel.UserCardUniqueByCardId);
        state.UserContentUnlockItemById = Merge(state.UserContentUnlockItemById, userModel.UserContentUnlockItemById);
        state.UserCardExpItemById = Merge(state.UserCardExpItemById, userModel.UserCardExpItemById);
        state.UserCollectItemById = Merge(state.UserCollectItemById, userModel.UserCollectItemById);
        state.UserTotalCollectItemById = Merge(state.UserTotalCollectItemById, userModel.UserTotalCollectItemById);
        state.UserDeckById = Merge(state.UserDeckById, userModel.UserDeckById);
        state.UserExpeditionDeckById = Merge(state.UserExpeditionDeckById, userModel.UserExpeditionDeckById);
        state.UserIdolByIdolId = Merge(state.UserIdolByIdolId, userModel.UserIdolByIdolId);
        state.UserIdolFriendshipById = Merge(state.UserIdolFriendshipById, userModel.UserIdolFriendshipById);
        state.UserStoryMainPartById = Merge(state.UserStoryMainPartById, userModel.UserStoryMainPartById);
        state.UserStorySideById = Merge(state.UserStorySideById, userModel.UserStorySideById);
        state.UserStoryEventMapById = Merge(state.UserStoryEventMapById, userModel.UserStoryEventMapById);
        state.UserStoryEventMarathonById = Merge(state.UserStoryEventMarathonById, userModel.UserStoryEventMarathonById);
        state.UserStoryEventCountdownById = Merge(state.UserStoryEventCountdownById, userModel.UserStoryEventCountdownById);
        state.UserStoryEventMissionById = Merge(state.UserStoryEventMissionById, userModel.UserStoryEventMissionById);
        state.UserStoryEventRallyById = Merge(state.UserStoryEventRallyById, userModel.UserStoryEventRallyById);
        state.UserStoryEventBackstageById = Merge(state.UserStoryEventBackstageById, userModel.UserStoryEventBackstageById);
        state.UserLiveDifficultyPermanentById = Merge(state.UserLiveDifficultyPermanentById, userModel.UserLiveDifficultyPermanentById);
        state.UserLiveDifficultyCampaignById = Merge(state.UserLiveDifficultyCampaignById, userModel.UserLiveDifficultyCampaignById);
        state.UserLiveDifficultyEventMapById = Merge(state.UserLiveDifficultyEventMapById, userModel.UserLiveDifficultyEventMapById);
        state.UserLiveDifficultyEventMarathonById = Merge(state.UserLiveDifficultyEventMarathonById, userModel.UserLiveDifficultyEventMarathonById);
        state.UserLiveDifficultyEventCountdownById = Merge(state.UserLiveDifficultyEventCountdownById, userModel.UserLiveDifficultyEventCountdownById);
        state.UserLiveDifficultyEventScoreBattleById = Merge(state.UserLiveDifficultyEventScoreBattleById, userModel.UserLiveDifficultyEventScoreBattleById);
        state.UserLiveDifficultyEventRallyById = Merge(state.UserLiveDifficultyEventRallyById, userModel.UserLiveDifficultyEventRallyById);
        state.UserBackgroundImageById = Merge(state.UserBackgroundImageById, userModel.UserBackgroundImageById);
        state.UserBackgroundEffectById = Merge(state.UserBackgroundEffectById, userModel.UserBackgroundEffectById);
        state.UserGachaPointById = Merge(state.UserGachaPointById, userModel.UserGachaPointById);
        state.UserMedalByType = Merge(state.UserMedalByType, userModel.UserMedalByType);
        state.UserEventMarathonById = Merge(state.UserEventMarathonById, userModel.UserEventMarathonById);
        state.UserEventCountdownById = Merge(state.UserEventCountdownById, userModel.UserEventCountdownById);
        state.UserEventFlowerStandById = Merge(state.UserEventFlowerStandById, userModel.UserEventFlowerStandById);
        // Deleting a row here changes what UserDM.GetBattleTicket answers: without a row for the
        // event it returns the full ticket limit.
        state.UserEventScoreBattleById = Merge(state.UserEventScoreBattleById, userModel.UserEventScoreBattleById);
        state.UserEventRallyById = Merge(state.UserEventRallyById, userModel.UserEventRallyById);
        state.UserEventMapById = Merge(state.UserEventMapById, userModel.UserEventMapById);
        state.UserEventMapMissionById = Merge(state.UserEventMapMissionById, userModel.UserEventMapMissionById);
        state.UserEventMapStageById = Merge(state.UserEventMapStageById, userModel.UserEventMapStageById);
        state.UserMissionByMission = Merge(state.UserMissionByMission, userModel.UserMissionByMission);
        // UserDM.AttachedStickerId looks its row up here, so once the attached sticker's row is
        // deleted it answers null even though the status still holds the id.
        state.UserStickerById = Merge(state.UserStickerById, userModel.UserStickerById);
        state.UserTotalEventMissionById = Merge(state.UserTotalEventMissionById, userModel.UserTotalEventMissionById);
        state.UserEventMissionById = Merge(state.UserEventMissionById, userModel.UserEventMissionById);
        state.UserWeeklyMissionByWeeklyMission = Merge(state.UserWeeklyMissionByWeeklyMission, userModel.UserWeeklyMissionByWeeklyMission);
        state.UserMonthlyMissionByMonthlyMission = Merge(state.UserMonthlyMissionByMonthlyMission, userModel.UserMonthlyMissionByMonthlyMission);
        state.UserCardCrownById = Merge(state.UserCardCrownById, userModel.UserCardCrownById);
        state.UserCardCrownGarageById = Merge(state.UserCardCrownGarageById, userModel.UserCardCrownGarageById);
        state.UserCardPremiumBoardById = Merge(state.UserCardPremiumBoardById, userModel.UserCardPremiumBoardById);
        state.UserInfoTriggerLoveLevelStageUpById = Merge(state.UserInfoTriggerLoveLevelStageUpById, userModel.UserInfoTriggerLoveLevelStageUpById);
        state.UserSuitItemById = Merge(state.UserSuitItemById, userModel.UserSuitItemById);
        state.UserBailoutTicketById = Merge(state.UserBailoutTicketById, userModel.UserBailoutTicketById);
        state.UserSubscriptionStatusById = Merge(state.UserSubscriptionStatusById, userModel.UserSubscriptionStatusById);
        state.UserGachaGuaranteedRarityById = Merge(state.UserGachaGuaranteedRarityById, userModel.UserGachaGuaranteedRarityById);
        state.UserHowToGuideMissionByMissionId = Merge(state.UserHowToGuideMissionByMissionId, userModel.UserHowToGuideMissionByMissionId);
        state.UserCrownItemById = Merge(state.UserCrownItemById, userModel.UserCrownItemById);
        state.UserNormalMissionExtensionById = Merge(state.UserNormalMissionExtensionById, userModel.UserNormalMissionExtensionById);
        state.UserSupportItemById = Merge(state.UserSupportItemById, userModel.UserSupportItemById);
        state.UserUsedSupportItemBySupportItemEffectType = Merge(state.UserUsedSupportItemBySupportItemEffectType, userModel.UserUsedSupportItemBySupportItemEffectType);
        state.UserLiveUnlockItemById = Merge(state.UserLiveUnlockItemById, userModel.UserLiveUnlockItemById);
        state.UserExtraMissionById = Merge(state.UserExtraMissionById, userModel.UserExtraMissionById);
        state.UserPanelMissionById = Merge(state.UserPanelMissionById, userModel.UserPanelMissionById);
        state.UserPanelSquareMissionById = Merge(state.UserPanelSquareMissionById, userModel.UserPanelSquareMissionById);
        state.UserSelectableRewardById = Merge(state.UserSelectableRewardById, userModel.UserSelectableRewardById);
        state.UserSelectedGroupCardById = Merge(state.UserSelectedGroupCardById, userModel.UserSelectedGroupCardById);
    }

    /// <summary>
    /// Looked up anew on each call, so a merge goes to the state that is current at that moment.
    /// </summary>
    private static UserModel CurrentUserModel() =>
        Wendrel.State.Inst?.UserModel ?? throw new InvalidOperationException("A user model can only be merged while a user is logged in.");

    /// <summary>
    /// For example, a state of {1: A, 2: B} with changes {1: C, 2: null, 3: D} ends as {1: C, 3:
    /// D}. The constraint on TRow makes rows reference types, which is what lets a null row stand
    /// for a deletion.
    /// </summary>
    private static Dictionary<TKey, TRow?>? Merge<TKey, TRow>(Dictionary<TKey, TRow?>? state, Dictionary<TKey, TRow?>? changes)
        where TKey : notnull
        where TRow : BaseUserModelElement
    {
        // An empty table means the same as an absent one: no changes, not "clear the table".
        if (changes is null || changes.Count == 0)
        {
            // Can be null when the state had no table yet, so readers must allow for that, as
            // UserDM does with its null-conditional lookups.
            return state;
        }

        // A fresh dictionary rather than the partial model's own, so later additions or removals
        // there do not reach the state. If the changes hold only deletions, the table ends up
        // empty instead of null.
        state ??= [];
        // Walks the changes, not the state, so the cost follows the number of rows received and
        // not the size of the table.
        foreach (var (key, row) in changes)
        {
            if (row is null)
            {
                // Removing a key the state does not hold does nothing, so a repeated deletion is
                // harmless.
                state.Remove(key);
            }
            else
            {
                // The indexer both inserts and overwrites; Add would throw for a key already
                // present.
                state[key] = row;
            }
        }

        // The same instance as before when the table existed, so a dictionary reference kept from
        // before the merge shows the new content, unlike a kept row.
        return state;
    }
}
