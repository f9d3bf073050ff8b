/*
 * Hands out the player's rows from the tables held by the user model, in three ways. Most
 * properties return the model's own dictionary and create it in the model when it is null, so even
 * a read can write to the state. The story and live views merge several tables, one per kind,
 * through Append, while the gacha point and ticket views copy rows through ValueView; neither
 * creates a missing table. Map events pack the event, stage and mission numbers into a single
 * integer key, so their lookups first compute that key and then search a table.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>Access to the rows of the player's data.</summary>
/// <remarks>
/// The tables named after the user model's are the state's own objects and follow every later merge; the merged and
/// value views are built anew on each read. A table must not be walked across a merge, which changes it in place.
/// </remarks>
public static partial class UserDM
{
    /// <summary>
    /// The ??= stores the new empty table in the model, so a row added through this property is
    /// kept and the next read returns the same object; a plain ?? [] would hand out a throwaway
    /// table. The tables below that use ??= work alike. Their values are nullable: a key that is
    /// present can still hold a null row, so finding the key does not prove there is a row.
    /// </summary>
    public static Dictionary<int, UserCard?> UserCardById => Model.UserCardById ??= [];

    public static Dictionary<int, UserCardGarage?> UserCardGarageById => Model.UserCardGarageById ??= [];

    public static Dictionary<int, UserCardUnique?> UserCardUniqueByCardId => Model.UserCardUniqueByCardId ??= [];

    public static Dictionary<int, UserContentUnlockItem?> UserContentUnlockItemById => Model.UserContentUnlockItemById ??= [];

    public static Dictionary<int, UserCardExpItem?> UserCardExpItemById => Model.UserCardExpItemById ??= [];

    public static Dictionary<int, UserCollectItem?> UserCollectItemById => Model.UserCollectItemById ??= [];

    public static Dictionary<int, UserTotalCollectItem?> UserTotalCollectItemById => Model.UserTotalCollectItemById ??= [];

    public static Dictionary<int, UserDeck?> UserDeckById => Model.UserDeckById ??= [];

    public static Dictionary<int, UserIdol?> UserIdolByIdolId => Model.UserIdolByIdolId ??= [];

    public static Dictionary<int, UserIdolFriendship?> UserIdolFriendshipById => Model.UserIdolFriendshipById ??= [];

    public static Dictionary<int, UserStoryMainPart?> UserStoryMainPartById => Model.UserStoryMainPartById ??= [];

    public static Dictionary<int, UserStorySide?> UserStorySideById => Model.UserStorySideById ??= [];

    public static Dictionary<int, UserBackgroundImage?> UserBackgroundImageById => Model.UserBackgroundImageById ??= [];

    public static Dictionary<int, UserBackgroundEffect?> UserBackgroundEffectById => Model.UserBackgroundEffectById ??= [];

    /// <summary>
    /// The key is the medal type itself, so there is at most one row for each type.
    /// </summary>
    public static Dictionary<MedalType, UserMedal?> UserMedalByType => Model.UserMedalByType ??= [];

    public static Dictionary<int, UserEventMarathon?> UserEventMarathonById => Model.UserEventMarathonById ??= [];

    public static Dictionary<int, UserEventCountdown?> UserEventCountdownById => Model.UserEventCountdownById ??= [];

    public static Dictionary<int, UserEventScoreBattle?> UserEventScoreBattleById => Model.UserEventScoreBattleById ??= [];

    public static Dictionary<int, UserEventRally?> UserEventRallyById => Model.UserEventRallyById ??= [];

    public static Dictionary<int, UserEventFlowerStand?> UserEventFlowerStandById => Model.UserEventFlowerStandById ??= [];

    public static Dictionary<int, UserEventMap?> UserEventMapById => Model.UserEventMapById ??= [];

    /// <summary>
    /// The keys are composed by GetUserEventMapMissionId from event, stage and mission; a bare
    /// mission number does not find its row.
    /// </summary>
    public static Dictionary<int, UserEventMapMission?> UserEventMapMissionById => Model.UserEventMapMissionById ??= [];

    /// <summary>
    /// The keys come from GetUserEventMapStageId, not from the stage number alone.
    /// </summary>
    public static Dictionary<int, UserEventMapStage?> UserEventMapStageById => Model.UserEventMapStageById ??= [];

    public static Dictionary<Dbapi.Mission, UserMission?> UserMissionByMission => Model.UserMissionByMission ??= [];

    public static Dictionary<int, UserNormalMissionExtension?> UserNormalMissionExtensionById => Model.UserNormalMissionExtensionById ??= [];

    public static Dictionary<int, UserTotalEventMission?> UserTotalEventMissionById => Model.UserTotalEventMissionById ??= [];

    public static Dictionary<int, UserEventMission?> UserEventMissionById => Model.UserEventMissionById ??= [];

    public static Dictionary<WeeklyMission, UserWeeklyMission?> UserWeeklyMissionByWeeklyMission => Model.UserWeeklyMissionByWeeklyMission ??= [];

    public static Dictionary<MonthlyMission, UserMonthlyMission?> UserMonthlyMissionByMonthlyMission => Model.UserMonthlyMissionByMonthlyMission ??= [];

    public static Dictionary<int, UserSticker?> UserStickerById => Model.UserStickerById ??= [];

    public static Dictionary<int, UserCardCrown?> UserCardCrownById => Model.UserCardCrownById ??= [];

    public static Dictionary<int, UserCardCrownGarage?> UserCardCrownGarageById => Model.UserCardCrownGarageById ??= [];

    public static Dictionary<int, UserCrownItem?> UserCrownItemById => Model.UserCrownItemById ??= [];

    public static Dictionary<int, UserCardPremiumBoard?> UserCardPremiumBoardById => Model.UserCardPremiumBoardById ??= [];

    public static Dictionary<int, UserSuitItem?> UserSuitItemById => Model.UserSuitItemById ??= [];

    /// <summary>
    /// HasShortRemainingExpirySupportItem scans these values; its property pattern does not match a
    /// null row, so such entries are passed over.
    /// </summary>
    public static Dictionary<int, UserSupportItem?> UserSupportItemById => Model.UserSupportItemById ??= [];

    /// <summary>
    /// Keyed by effect type, so a type has one row at most, and that row may have run out already.
    /// GetInUseSupportItem therefore compares EndAt with the current time instead of taking
    /// presence as being in effect.
    /// </summary>
    public static Dictionary<SupportItemEffectType, UserUsedSupportItem?> UserUsedSupportItemBySupportItemEffectType => Model.UserUsedSupportItemBySupportItemEffectType ??= [];

    public static Dictionary<int, UserLiveUnlockItem?> UserLiveUnlockItemById => Model.UserLiveUnlockItemById ??= [];

    public static Dictionary<int, UserExtraMission?> UserExtraMissionById => Model.UserExtraMissionById ??= [];

    public static Dictionary<int, UserPanelMission?> UserPanelMissionById => Model.UserPanelMissionById ??= [];

    public static Dictionary<int, UserPanelSquareMission?> UserPanelSquareMissionById => Model.UserPanelSquareMissionById ??= [];

    public static Dictionary<int, UserSelectableReward?> UserSelectableRewardById => Model.UserSelectableRewardById ??= [];

    public static Dictionary<int, UserSelectedGroupCard?> UserSelectedGroupCardById => Model.UserSelectedGroupCardById ??= [];

    /// <summary>
    /// The spelling differs from the model's property, Stageup here and StageUp there, so a
    /// case-sensitive search for one misses the other.
    /// </summary>
    public static Dictionary<int, UserInfoTriggerLoveLevelStageUp?> UserInfoTriggerLoveLevelStageupById => Model.UserInfoTriggerLoveLevelStageUpById ??= [];

    /// <summary>
    /// Counts keys, so an entry whose row is null is included.
    /// </summary>
    public static int UserCardCount => UserCardById.Count;

    public static int UserCardGarageCount => UserCardGarageById.Count;

    /// <summary>The story episodes of every event kind in one new table; the rows are the state's.</summary>
    public static Dictionary<int, UserStoryEvent> UserStoryEventById
    {
        get
        {
            // One model reference serves all the appends, so the merged table comes from a single
            // model object.
            var model = Model;
            var merged = new Dictionary<int, UserStoryEvent>();
            // Append throws on a repeated key, so an episode id may have a non-null row in only
            // one of these tables. A new event kind needs its own line here to show up in the
            // view.
            Append(merged, model.UserStoryEventMarathonById);
            Append(merged, model.UserStoryEventCountdownById);
            Append(merged, model.UserStoryEventMissionById);
            Append(merged, model.UserStoryEventRallyById);
            Append(merged, model.UserStoryEventMapById);
            Append(merged, model.UserStoryEventBackstageById);
            return merged;
        }
    }

    /// <summary>The results of every live kind in one new table; the rows are the state's.</summary>
    public static Dictionary<int, UserLiveDifficulty> UserLiveDifficultyById
    {
        get
        {
            var model = Model;
            var merged = new Dictionary<int, UserLiveDifficulty>();
            // The ids of all kinds share one key space and a clash throws. Map event results enter
            // under the key composed by GetUserLiveDifficultyEventMapId, which must not meet
            // another kind's id. A kind added here must also join the chain in
            // GetUserLiveDifficulty, or the two reads disagree.
            Append(merged, model.UserLiveDifficultyPermanentById);
            Append(merged, model.UserLiveDifficultyCampaignById);
            Append(merged, model.UserLiveDifficultyEventMapById);
            Append(merged, model.UserLiveDifficultyEventMarathonById);
            Append(merged, model.UserLiveDifficultyEventCountdownById);
            Append(merged, model.UserLiveDifficultyEventScoreBattleById);
            Append(merged, model.UserLiveDifficultyEventRallyById);
            return merged;
        }
    }

    /// <summary>The result of one live difficulty of any kind, read without building the merged table; null without one.</summary>
    /// <remarks>The song list asks it for every row it draws.</remarks>
    public static UserLiveDifficulty? GetUserLiveDifficulty(int liveDifficultyId)
    {
        // Reads the model's tables directly rather than through a ??= property, so a lookup leaves
        // a missing table null.
        var model = Model;
        // The first non-null row wins; a missing table, an absent key and a null row all fall
        // through to the next kind. Since ?? groups from the right, the cast on the last operand
        // gives the sibling row types a common base type. For a map event the id must already be
        // the composed key.
        return (UserLiveDifficulty?)model.UserLiveDifficultyPermanentById?.GetValueOrDefault(liveDifficultyId)
            ?? model.UserLiveDifficultyCampaignById?.GetValueOrDefault(liveDifficultyId)
            ?? model.UserLiveDifficultyEventMapById?.GetValueOrDefault(liveDifficultyId)
            ?? model.UserLiveDifficultyEventMarathonById?.GetValueOrDefault(liveDifficultyId)
            ?? model.UserLiveDifficultyEventCountdownById?.GetValueOrDefault(liveDifficultyId)
            ?? model.UserLiveDifficultyEventScoreBattleById?.GetValueOrDefault(liveDifficultyId)
            ?? (UserLiveDifficulty?)model.UserLiveDifficultyEventRallyById?.GetValueOrDefault(liveDifficultyId);
    }

    /// <summary>The points gathered towards each gacha group's guaranteed rarity, by group id.</summary>
    public static Dictionary<int, UserGachaGuaranteedRarity?> UserGachaGuaranteedRarityById => Model.UserGachaGuaranteedRarityById ??= [];

    /// <summary>Copies of the gacha points; changing them changes nothing else.</summary>
    public static Dictionary<int, UserGachaPoint> UserGachaPointById => ValueView(Model.UserGachaPointById, row => new UserGachaPoint(row));

    /// <summary>Copies of the bail-out tickets; changing them changes nothing else.</summary>
    public static Dictionary<int, UserGachaBailoutTicket> UserBailoutTicketById => ValueView(Model.UserBailoutTicketById, row => new UserGachaBailoutTicket(row));

    /// <summary>The key under which the server keeps a map event's live result.</summary>
    public static int GetUserLiveDifficultyEventMapId(int eventId, int liveDifficultyId) =>
        liveDifficultyId + (eventId * MConstant.EventMapLiveDifficultyCoefficient);

    /// <summary>
    /// The result of live difficulty 7 in event 3 is sought under 7 + 3 *
    /// EventMapLiveDifficultyCoefficient, so the same song has a separate result in each event.
    /// Null when no such row exists.
    /// </summary>
    public static UserLiveDifficulty? GetUserLiveDifficultyEventMap(int eventId, int liveDifficultyId) =>
        UserLiveDifficultyById.GetValueOrDefault(GetUserLiveDifficultyEventMapId(eventId, liveDifficultyId));

    /// <summary>The key under which the server keeps a map event's stage.</summary>
    public static int GetUserEventMapStageId(int eventId, int stageNo) =>
        (eventId * MConstant.EventMapStageCoefficient) + (stageNo * MConstant.EventMapStageMissionCoefficient);

    /// <summary>
    /// Stage 2 of event 3 is sought under 3 * EventMapStageCoefficient + 2 *
    /// EventMapStageMissionCoefficient. Keys stay distinct only while the stage part is smaller
    /// than EventMapStageCoefficient.
    /// </summary>
    public static UserEventMapStage? GetUserEventMapStage(int eventId, int stageNo) =>
        UserEventMapStageById.GetValueOrDefault(GetUserEventMapStageId(eventId, stageNo));

    /// <summary>The key under which the server keeps a mission of a map event's stage.</summary>
    public static int GetUserEventMapMissionId(int eventId, int stageNo, int mapMissionNo) =>
        mapMissionNo + GetUserEventMapStageId(eventId, stageNo);

    /// <summary>
    /// The mission number is added to the stage's key, so mission 5 lies 5 above its stage. It must
    /// stay below EventMapStageMissionCoefficient, or the key runs into the next stage's range.
    /// </summary>
    public static UserEventMapMission? GetUserEventMapMission(int eventId, int stageNo, int mapMissionNo) =>
        UserEventMapMissionById.GetValueOrDefault(GetUserEventMapMissionId(eventId, stageNo, mapMissionNo));

    /// <summary>
    /// Dictionary is not covariant, so a table of a derived row type cannot be passed as one of the
    /// base type; the second type parameter, constrained to TRow, lets each kind's table feed the
    /// same merged one.
    /// </summary>
    private static void Append<TRow, TKind>(Dictionary<int, TRow> merged, Dictionary<int, TKind?>? table)
        where TKind : TRow
    {
        // A null table counts as empty and is not created in the model.
        foreach (var (key, row) in table ?? [])
        {
            if (row is not null)
            {
                // Add rather than the indexer, so a key held by two kinds throws an
                // ArgumentException instead of silently replacing the earlier row. Null rows are
                // skipped before this and cannot clash.
                merged.Add(key, row);
            }
        }
    }

    /// <summary>
    /// The view function decides how independent the result is: it must build a new object from the
    /// row, since returning the row itself would expose the state's data to changes.
    /// </summary>
    private static Dictionary<int, TView> ValueView<TRow, TView>(Dictionary<int, TRow?>? table, Func<TRow, TView> view)
        where TRow : BaseUserModelElement
    {
        // Sized for the full table, which is an upper bound because null rows are left out.
        var copies = new Dictionary<int, TView>(table?.Count ?? 0);
        foreach (var (key, row) in table ?? [])
        {
            if (row is not null)
            {
                copies.Add(key, view(row));
            }
        }

        return copies;
    }
}
