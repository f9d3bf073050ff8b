/*
 * Turns a mission into the destination of its challenge button. KeyOf reduces the mission to a
 * pair of table and type number, Of looks that pair up in Rows, and Make builds a MissionChallenge
 * from the kind found there. Rows is filled once by BuildRows and only read afterwards. Changes to
 * the lesson or live selection are handed over as delegates, so they happen when the challenge is
 * run and not when it is made.
 */
using System.Collections.Frozen;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using DbMission = Tolvane.DM.Dbapi.Mission;

namespace Tolvane.View.Home;

/// <summary>
/// The challenge of each mission kind: one table keyed by the mission's table (its category, ordinary and extra missions
/// apart) and its type, from which a mission's challenge is made when its cell is set up.
/// </summary>
/// <remarks>Main thread only. A kind the table does not hold has no challenge, and so no challenge button.</remarks>
public static class MissionChallenges
{
    /// <summary>
    /// The table is part of the key because each mission enum has its own numbering, and equal
    /// numbers may mean different missions. The initializer runs BuildRows, so an exception there
    /// surfaces as a TypeInitializationException when the class is first used.
    /// </summary>
    private static readonly FrozenDictionary<(Table Table, int Type), Kind> Rows = BuildRows();

    /// <summary>The tables the mission types are numbered in.</summary>
    public enum Table
    {
        Normal,
        Extra,
        Event,
        Weekly,
        Monthly,
    }

    /// <summary>
    /// A route shared by many mission types. Each value needs an arm in Make, which throws for a
    /// kind it doesn't list.
    /// </summary>
    private enum Kind
    {
        /// <summary>
        /// Leaves the current live selection as it stands, unlike the three event kinds below,
        /// which open the same scene after clearing or setting it.
        /// </summary>
        LivePrepare,
        EventLive,
        EventPlayLive,
        EventCampaignLive,
        /// <summary>
        /// Has two destinations: the score battle scene when a music list is set, otherwise the
        /// Home sub-scene of the scene shown.
        /// </summary>
        ScoreBattle,
        Gacha,
        Expedition,
        ExpeditionRoute,
        MainStory,
        SideStory,
        Lesson,
        /// <summary>
        /// Opens the same sub-scene as Lesson; only the CurrentLessonType set beforehand tells the
        /// two apart.
        /// </summary>
        Crown,
        TouchZoom,
        ProfileEdit,
        Follow,
    }

    /// <summary>The table and the type of the mission; none for a panel mission.</summary>
    public static (Table Table, int Type)? KeyOf(DM.Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        // The guarded Extra arm must stay ahead of the plain Normal arm, which matches the same
        // category without looking at IsExtraMission. The casts give the same numbers that
        // BuildRows stores.
        return mission.Category switch
        {
            MissionCategory.Normal when mission.IsExtraMission => (Table.Extra, (int)mission.ExtraMission),
            MissionCategory.Normal => (Table.Normal, (int)mission.NormalMission),
            MissionCategory.Event => (Table.Event, (int)mission.EventMission),
            MissionCategory.Weekly => (Table.Weekly, (int)mission.WeeklyMission),
            MissionCategory.Monthly => (Table.Monthly, (int)mission.MonthlyMission),
            _ => null,
        };
    }

    /// <summary>
    /// The challenge of the mission, made now: the score battle's is decided by whether a music list is set at this moment.
    /// </summary>
    /// <returns>None for a kind without a challenge.</returns>
    public static MissionChallenge? Of(DM.Mission mission) =>
        KeyOf(mission) is { } key && Rows.TryGetValue(key, out var kind) ? Make(kind, mission) : null;

    /// <summary>
    /// Values outside a lambda are read now, such as the music list check and the expedition id;
    /// those inside are read when the challenge runs. The campaign live is thus the first non-null
    /// campaign at the tap, and a null or empty list gives 0, which clears the selection. An
    /// expedition route takes its id from ExpeditionId for event missions and from Condition for
    /// the other categories.
    /// </summary>
    private static MissionChallenge Make(Kind kind, DM.Mission mission) => kind switch
    {
        Kind.LivePrepare => MissionChallenge.ToScene(SceneInfo.LivePrepare),
        Kind.EventLive => MissionChallenge.ToScene(SceneInfo.LivePrepare, LiveSelectDM.ClearLiveSelectState),
        Kind.EventPlayLive => MissionChallenge.ToScene(SceneInfo.LivePrepare, () => SelectLive(mission.LiveId)),
        Kind.EventCampaignLive => MissionChallenge.ToScene(SceneInfo.LivePrepare, () => SelectLive(LiveSelectDM.GetLiveCampaignList()?.FirstOrDefault(campaign => campaign is not null)?.LiveId ?? 0)),
        Kind.ScoreBattle => ScoreBattleDM.CheckSetMusicList() ? MissionChallenge.ToScene(SceneInfo.LiveScoreBattle) : MissionChallenge.ToHere(SubSceneInfo.Home),
        Kind.Gacha => MissionChallenge.ToScene(SceneInfo.Gacha),
        Kind.Expedition => MissionChallenge.ToScene(SceneInfo.Expedition),
        Kind.ExpeditionRoute => ExpeditionRoute(mission.Category == MissionCategory.Event ? mission.ExpeditionId : mission.Condition),
        Kind.MainStory => MissionChallenge.ToSubScene(SubSceneInfo.MainStoryChapter),
        Kind.SideStory => MissionChallenge.ToSubScene(SubSceneInfo.SideStoryIdol),
        Kind.Lesson => MissionChallenge.ToSubScene(SubSceneInfo.CompoundLessonBaseCardSelect, () => CompoundLessonDM.CurrentLessonType = LessonType.Lesson),
        Kind.Crown => MissionChallenge.ToSubScene(SubSceneInfo.CompoundLessonBaseCardSelect, () => CompoundLessonDM.CurrentLessonType = LessonType.CrownChallenge),
        Kind.TouchZoom => MissionChallenge.ToHere(SubSceneInfo.IdolTouchZoom),
        Kind.ProfileEdit => MissionChallenge.ToSubScene(SubSceneInfo.UserDetailEdit, SettingsDM.SyncProfileEditState),
        Kind.Follow => MissionChallenge.Follow,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A challenge kind without a route."),
    };

    /// <summary>
    /// Calls the constructor directly because ToScene and ToSubScene can't carry a sub-scene
    /// parameter, and the route has to reach ExpeditionTop as one.
    /// </summary>
    private static MissionChallenge ExpeditionRoute(int expeditionId) =>
        new(SceneInfo.Expedition, SubSceneInfo.ExpeditionTop, FeatureProviders.MakeExpeditionRoute(expeditionId), false, null);

    // A live of 0 means none: the selection is cleared so the live screen opens on its own choice.
    internal static void SelectLive(int liveId)
    {
        if (liveId != 0)
        {
            // Event play-live missions come through here as well, so their live is also selected
            // under the Campaign category.
            LiveSelectDM.SetLiveSelectState(liveId, LiveCategory.Campaign);
        }
        else
        {
            // Clearing also drops a selection left from earlier, which would otherwise still be in
            // place when the live screen opens.
            LiveSelectDM.ClearLiveSelectState();
        }
    }

    private static FrozenDictionary<(Table, int), Kind> BuildRows()
    {
        var rows = new Dictionary<(Table, int), Kind>();
        // Nothing ties TType to the table, so each call must pair a table with the enum that KeyOf
        // casts for it; a mismatched pair compiles but files the kind under the wrong missions.
        void Add<TType>(Table table, Kind kind, params TType[] types)
            where TType : struct, Enum
        {
            foreach (var type in types)
            {
                // Dictionary.Add throws on a key already present, so a type listed twice, or
                // listed alone and again inside a range, stops the build instead of silently
                // replacing the first kind.
                rows.Add((table, Convert.ToInt32(type, System.Globalization.CultureInfo.InvariantCulture)), kind);
            }
        }

        // Covers both ends and every number between them, named in the enum or not: first 10 and
        // last 12 add 10, 11 and 12. A first above last adds nothing.
        void AddRange<TType>(Table table, Kind kind, TType first, TType last)
            where TType : struct, Enum
        {
            var (from, to) = (Convert.ToInt32(first, System.Globalization.CultureInfo.InvariantCulture), Convert.ToInt32(last, System.Globalization.CultureInfo.InvariantCulture));
            for (var type = from; type <= to; type++)
            {
                rows.Add((table, type), kind);
            }
        }

        Add(Table.Normal, Kind.MainStory, DbMission.StoryUnlock);
        Add(Table.Normal, Kind.TouchZoom, DbMission.LoveLevel, DbMission.IdolTouchZoom);
        Add(Table.Normal, Kind.LivePrepare, DbMission.EasyLiveCClear);
        // Ranges follow the enum's numbers, not its names. A member numbered between these two
        // gets this kind too, and giving it another one means splitting the range.
        AddRange(Table.Normal, Kind.LivePrepare, DbMission.NormalLiveBClear, DbMission.ProLiveSClear);
        AddRange(Table.Normal, Kind.LivePrepare, DbMission.EasyPermanentLiveUniquePerfectComboCount, DbMission.MasterPermanentLiveUniquePerfectComboCount);
        Add(Table.Normal, Kind.Lesson, DbMission.SkillLevel);
        AddRange(Table.Normal, Kind.Gacha, DbMission.BelrinCardUniqueCount, DbMission.LiroCardUniqueCount);
        Add(Table.Normal, Kind.SideStory, DbMission.StillImageAcquisition);
        Add(Table.Normal, Kind.Crown, DbMission.SilverCrownChallengeCount, DbMission.GoldCrownChallengeCount, DbMission.PremierCrownChallengeCount);
        Add(Table.Normal, Kind.Expedition, DbMission.ExpeditionStart);
        Add(Table.Normal, Kind.ExpeditionRoute, DbMission.ExpeditionRouteStart);
        Add(Table.Normal, Kind.Follow, DbMission.FollowTwitter);

        Add(Table.Extra, Kind.LivePrepare, ExtraMission.LiveClear);
        AddRange(Table.Extra, Kind.LivePrepare, ExtraMission.EasyLiveCClear, ExtraMission.ProLiveSClear);
        Add(Table.Extra, Kind.ProfileEdit, ExtraMission.ChangeBadge);
        Add(Table.Extra, Kind.TouchZoom, ExtraMission.LoveLevel);

        Add(Table.Event, Kind.EventLive, EventMission.UserCollectEventItem, EventMission.UserPlayLiveContainIdol, EventMission.UserLiveCenterAttribute, EventMission.UserLiveFullCombo,
            EventMission.UserDeckPerformance, EventMission.UserLiveClearPerfectCount, EventMission.UserLiveClearRankSCountPro, EventMission.UserLiveClearRankSCountNormal,
            EventMission.UserLiveClearRankSCountHard, EventMission.TotalCollectEventItem, EventMission.TotalPlayLive);
        // Kept apart from the other live missions because this kind selects the mission's own
        // LiveId, where EventLive clears the selection.
        Add(Table.Event, Kind.EventPlayLive, EventMission.UserPlayLive);
        Add(Table.Event, Kind.EventCampaignLive, EventMission.UserLiveClearDayOfTheWeek);
        Add(Table.Event, Kind.ScoreBattle, EventMission.UserEventScoreBattlePlayLive, EventMission.UserEventScoreBattleConsecutiveWins, EventMission.UserEventScoreBattleBattlePoint);
        Add(Table.Event, Kind.Expedition, EventMission.UserExpeditionStart);
        Add(Table.Event, Kind.ExpeditionRoute, EventMission.UserExpeditionRouteStart);
        Add(Table.Event, Kind.TouchZoom, EventMission.UserIdolTouch);
        Add(Table.Event, Kind.Lesson, EventMission.UserBromideLevelUp, EventMission.UserBromideSkillUp);
        Add(Table.Event, Kind.Crown, EventMission.UserCrownChallenge);

        Add(Table.Weekly, Kind.LivePrepare, WeeklyMission.LivePointUseCount);
        AddRange(Table.Weekly, Kind.LivePrepare, WeeklyMission.CollectContentUnlockItemAttribute1, WeeklyMission.CollectContentUnlockItemAttribute3);
        Add(Table.Weekly, Kind.Lesson, WeeklyMission.LessonCount);
        Add(Table.Weekly, Kind.TouchZoom, WeeklyMission.IdolTouchAddLoveSum);
        Add(Table.Weekly, Kind.Expedition, WeeklyMission.ExpeditionStart);
        Add(Table.Weekly, Kind.ExpeditionRoute, WeeklyMission.ExpeditionRouteStart);

        Add(Table.Monthly, Kind.LivePrepare, MonthlyMission.LiveClear, MonthlyMission.LivePointUseCount, MonthlyMission.LiveClearSRank, MonthlyMission.FavoriteSRank,
            MonthlyMission.FavoriteLiveClear, MonthlyMission.FavoriteAcquireScore);
        Add(Table.Monthly, Kind.Expedition, MonthlyMission.ExpeditionStart);
        Add(Table.Monthly, Kind.ExpeditionRoute, MonthlyMission.ExpeditionRouteStart);
        return rows.ToFrozenDictionary();
    }
}
