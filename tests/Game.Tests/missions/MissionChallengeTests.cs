/*
 * Checks which screen a mission's challenge button leads to and what it changes before leaving. Of
 * makes a mission of the wanted category and type from one table row, and MissionChallenges.Of
 * turns it into a challenge, or null if the kind has none. Tests then read the challenge's scene,
 * sub scene and parameter, or call Prepare or Run and look at the state left behind. The
 * constructor opens the tables and logs a player in, which both steps build on.
 */
using Game.Tests.State;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Home;
using static Game.Tests.Missions.MissionTables;
using Kind = Tolvane.DM.Dbapi.Mission;

namespace Game.Tests.Missions;

/// <summary>Where each kind of mission's challenge leads, and the state it sets before it leaves.</summary>
public sealed class MissionChallengeTests : ClientStateTest
{
    /// <summary>
    /// The tables are opened before the login, and Of needs them too because it reads row 101.
    /// </summary>
    public MissionChallengeTests()
    {
        MissionTables.Open(Db);
        LogIn(Player());
    }

    /// <summary>
    /// Each row gives category, extra flag, type number, scene, sub scene and whether the player
    /// stays on the current screen. The type is an int because each category has its own enum. The
    /// IdolTouchZoom rows have no scene and are marked as here; a scene with a null sub scene names
    /// no sub scene to open.
    /// </summary>
    public static TheoryData<MissionCategory, bool, int, string?, string?, bool> Routes => new()
    {
        // Ordinary missions of the Normal tab.
        { MissionCategory.Normal, false, (int)Kind.StoryUnlock, "StorySelect", "MainStoryChapter", false },
        { MissionCategory.Normal, false, (int)Kind.LoveLevel, null, "IdolTouchZoom", true },
        { MissionCategory.Normal, false, (int)Kind.EasyLiveCClear, "LivePrepare", null, false },
        { MissionCategory.Normal, false, (int)Kind.ProLiveSClear, "LivePrepare", null, false },
        { MissionCategory.Normal, false, (int)Kind.MasterPermanentLiveUniquePerfectComboCount, "LivePrepare", null, false },
        { MissionCategory.Normal, false, (int)Kind.SkillLevel, "Card", "CompoundLessonBaseCardSelect", false },
        { MissionCategory.Normal, false, (int)Kind.LiroCardUniqueCount, "Gacha", null, false },
        { MissionCategory.Normal, false, (int)Kind.StillImageAcquisition, "StorySelect", "SideStoryIdol", false },
        { MissionCategory.Normal, false, (int)Kind.GoldCrownChallengeCount, "Card", "CompoundLessonBaseCardSelect", false },
        { MissionCategory.Normal, false, (int)Kind.ExpeditionStart, "Expedition", null, false },
        { MissionCategory.Normal, false, (int)Kind.ExpeditionRouteStart, "Expedition", "ExpeditionTop", false },

        // Extra missions.
        { MissionCategory.Normal, true, (int)ExtraMission.HardLiveAClear, "LivePrepare", null, false },
        { MissionCategory.Normal, true, (int)ExtraMission.ChangeBadge, "Settings", "UserDetailEdit", false },
        { MissionCategory.Normal, true, (int)ExtraMission.LoveLevel, null, "IdolTouchZoom", true },

        // Event missions.
        { MissionCategory.Event, false, (int)EventMission.TotalPlayLive, "LivePrepare", null, false },
        { MissionCategory.Event, false, (int)EventMission.UserLiveClearDayOfTheWeek, "LivePrepare", null, false },
        { MissionCategory.Event, false, (int)EventMission.UserExpeditionRouteStart, "Expedition", "ExpeditionTop", false },
        { MissionCategory.Event, false, (int)EventMission.UserIdolTouch, null, "IdolTouchZoom", true },
        { MissionCategory.Event, false, (int)EventMission.UserBromideSkillUp, "Card", "CompoundLessonBaseCardSelect", false },

        // Weekly and monthly missions.
        { MissionCategory.Weekly, false, (int)WeeklyMission.CollectContentUnlockItemAttribute2, "LivePrepare", null, false },
        { MissionCategory.Weekly, false, (int)WeeklyMission.LessonCount, "Card", "CompoundLessonBaseCardSelect", false },
        { MissionCategory.Weekly, false, (int)WeeklyMission.IdolTouchAddLoveSum, null, "IdolTouchZoom", true },
        { MissionCategory.Monthly, false, (int)MonthlyMission.FavoriteAcquireScore, "LivePrepare", null, false },
        { MissionCategory.Monthly, false, (int)MonthlyMission.ExpeditionRouteStart, "Expedition", "ExpeditionTop", false },
    };

    /// <summary>
    /// Kinds that must give null instead of a challenge. For Panel the number 1 has no effect,
    /// since Of has no case that stores it.
    /// </summary>
    public static TheoryData<MissionCategory, bool, int> WithoutChallenge => new()
    {
        { MissionCategory.Normal, false, (int)Kind.UserLevel },
        { MissionCategory.Normal, false, (int)Kind.CardUniqueSuitUnlock },
        { MissionCategory.Normal, true, (int)ExtraMission.UserLevel },
        { MissionCategory.Event, false, (int)EventMission.UserLoginBonus },
        { MissionCategory.Weekly, false, (int)WeeklyMission.StampCount },
        { MissionCategory.Monthly, false, (int)MonthlyMission.MonthlyMissionAllClear },
        { MissionCategory.Panel, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void EachKindLeadsToItsScreen(MissionCategory category, bool extra, int type, string? scene, string? subScene, bool here)
    {
        // The ! states that a challenge is expected; a null would fail at the property reads on
        // the next line.
        var challenge = MissionChallenges.Of(Of(category, extra, type))!;

        // Scene and SubScene may be null, and ?. turns them into null names that match the null
        // entries in Routes. The last value states that none of these routes is the follow
        // sequence.
        Assert.Equal((scene, subScene, here, false), (challenge.Scene?.Name, challenge.SubScene?.SubSceneName, challenge.IsHere, challenge.IsFollow));
    }

    [Theory]
    [MemberData(nameof(WithoutChallenge))]
    public void AKindTheTablesDoNotHoldHasNoChallenge(MissionCategory category, bool extra, int type) =>
        Assert.Null(MissionChallenges.Of(Of(category, extra, type)));

    [Fact]
    public void TheFollowMissionRunsTheFollowSequenceInsteadOfATransition()
    {
        // Counts the calls, so running the sequence twice would fail as clearly as not running it.
        var followed = 0;
        var challenge = MissionChallenges.Of(Of(MissionCategory.Normal, false, (int)Kind.FollowTwitter))!;

        // The first argument can be null here because the follow challenge calls the given action
        // and makes no transition.
        challenge.Run(null, () => followed++);

        Assert.Equal((true, 1), (challenge.IsFollow, followed));
    }

    [Fact]
    public void ARouteOnAnExpeditionCarriesTheExpeditionOfTheConditionOrOfTheEventMission()
    {
        // A weekly mission has the expedition id in its condition, so 7 must arrive in the sub
        // scene's parameter.
        var weekly = Of(MissionCategory.Weekly, false, (int)WeeklyMission.ExpeditionRouteStart);
        weekly.Condition = 7;
        // An event mission has its own expedition id. Condition 3 and id 9 differ on purpose of
        // the check: reading the wrong field would give 3.
        var byEvent = Of(MissionCategory.Event, false, (int)EventMission.UserExpeditionRouteStart);
        (byEvent.Condition, byEvent.ExpeditionId) = (3, 9);

        // The parameter is read back through IMemory under the key of the ExpeditionTop screen, so
        // a value stored under another key would not be found.
        Assert.Equal(7, ((Mirrane.IMemory)MissionChallenges.Of(weekly)!.SubSceneParam!).Get<int>(Tolvane.View.Expedition.ExpeditionTop.ExpeditionIdKey));
        Assert.Equal(9, ((Mirrane.IMemory)MissionChallenges.Of(byEvent)!.SubSceneParam!).Get<int>(Tolvane.View.Expedition.ExpeditionTop.ExpeditionIdKey));
    }

    /// <summary>
    /// -1 is no weekly type; it makes the test use the event's crown challenge instead.
    /// </summary>
    [Theory]
    [InlineData((int)WeeklyMission.LessonCount, LessonType.Lesson)]
    [InlineData(-1, LessonType.CrownChallenge)]
    public void TheLessonsChallengeSetsTheLessonsModeFirst(int weeklyType, LessonType mode)
    {
        // Starts from a mode that neither case expects, so a Prepare that changes nothing fails
        // both.
        CompoundLessonDM.CurrentLessonType = LessonType.SpecialLesson;
        var mission = weeklyType > 0 ? Of(MissionCategory.Weekly, false, weeklyType) : Of(MissionCategory.Event, false, (int)EventMission.UserCrownChallenge);

        // Prepare is called directly and not through Run, so the mode can be checked without a
        // change of screen.
        MissionChallenges.Of(mission)!.Prepare!();

        Assert.Equal(mode, CompoundLessonDM.CurrentLessonType);
    }

    /// <summary>
    /// Live id 12 must become the selected live, and 0 stands for no particular live, so the
    /// selection must end up empty.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(0, null)]
    public void AnEventLiveMissionSelectsItsLiveOrClearsTheSelection(int liveId, int? selected)
    {
        // An earlier selection of live 99 is saved first. Without it the case with id 0 would pass
        // even if nothing were cleared.
        LiveSelectDM.SaveLiveSelectState(99, LiveCategory.Permanent, LiveDifficulty.Normal);
        var mission = Of(MissionCategory.Event, false, (int)EventMission.UserPlayLive);
        mission.LiveId = liveId;

        MissionChallenges.Of(mission)!.Prepare!();

        // The ?. gives null when there is no selection state at all, which is what the second case
        // expects.
        Assert.Equal(selected, Wendrel.State.Inst!.LiveSelectState?.LiveId);
    }

    [Fact]
    public void AScreenNotBuiltYetSetsNothingAndLeavesTheScreenWhereItIs()
    {
        var prepared = false;
        // Built directly and not through Of, so that the Prepare action can record whether it was
        // called.
        var challenge = new MissionChallenge(SceneInfo.Gacha, null, null, false, () => prepared = true);

        // With a scene the catalogue does not hold, Run has to stop before Prepare; otherwise
        // state would change for a move that never happens.
        challenge.Run(null, () => { });

        // Checks the condition the test rests on. If Gacha joins the catalogue, this line fails
        // and another missing scene has to be used.
        Assert.False(Engine.Scenes.SceneManager.Catalogue.Contains(SceneInfo.Gacha.Name));
        Assert.False(prepared);
    }

    // A record of the normal row 101 made into a mission of the category and type.
    private static Tolvane.DM.Mission Of(MissionCategory category, bool extra, int type)
    {
        // Row 101 is a base for the remaining fields. Category and the extra flag are overwritten
        // here, and the type goes into the property that belongs to the category.
        var mission = new Tolvane.DM.Mission(MissionMaster.Select("WHERE id = 101").Single())
        {
            Category = category,
            IsExtraMission = extra,
        };
        switch (category)
        {
            // The guarded case must stand before the plain Normal case, which would otherwise
            // match extra missions too; C# rejects the reverse order.
            case MissionCategory.Normal when extra:
                mission.ExtraMission = (ExtraMission)type;
                break;
            case MissionCategory.Normal:
                mission.NormalMission = (Kind)type;
                break;
            // From here on the extra flag plays no part in choosing the property. A category
            // without a case, such as Panel, leaves the type properties as the row gave them.
            case MissionCategory.Event:
                mission.EventMission = (EventMission)type;
                break;
            case MissionCategory.Weekly:
                mission.WeeklyMission = (WeeklyMission)type;
                break;
            case MissionCategory.Monthly:
                mission.MonthlyMission = (MonthlyMission)type;
                break;
        }

        return mission;
    }
}
