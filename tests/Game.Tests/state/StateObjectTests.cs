/*
 * Checks what a StateObject holds straight after it is built from a login response. The
 * constructor takes the user model as it is, works out the favourite idol's card, stores the
 * idol's id locally and gives sub-states their starting values. Further tests cover a second login
 * that takes over the debug state, and responses too incomplete to build from. Values that depend
 * on the response are compared with those used when it leaves them out.
 */
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.State;

public sealed class StateObjectTests : ClientStateTest
{
    [Fact]
    public void TheLoginResponseFillsTheState()
    {
        // Cleared first, so the 3 found later can only come from the login.
        TnLocalStorage.FavoriteIdolId = null;
        var model = new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = 3, SecondaryIdolId = 4, CameraPrimaryIdolId = null },
            UserIdolByIdolId = new() { [3] = new UserIdol { SelectedCardId = 300 } },
        };

        var state = new StateObject(new LoginResponse { UserModel = model, TermsOfUseVersion = 7 });

        // The model is held by reference, not copied, so later changes to it show in the state.
        Assert.Same(model, state.UserModel);
        Assert.Equal((300, 3), (state.FavoriteIdolCardId, TnLocalStorage.FavoriteIdolId));
        Assert.Equal((4, (int?)null), (state.SecondaryIdolId, state.CameraPrimaryIdolId));
        // Without billing data in the response the purchase limit is the largest int, and the age
        // stays unknown as null.
        Assert.Equal((0, int.MaxValue, (int?)null), (state.UserBillingInfo.PurchasedSnsCoinInThisMonth, state.UserBillingInfo.PurchaseLimit, state.UserBillingInfo.Age));
        Assert.Equal((7, LoginTime, StateObject.NoPlayback), (state.TermsOfUseLatestVersion, state.LastTookOffSuitAt, state.DownloadBgmPlayBackID));
    }

    [Fact]
    public void WithoutAFavouriteIdolTheStoredOneStays()
    {
        // With no favourite in the response, the constructor must not overwrite this 9, while the
        // card falls back to 0.
        TnLocalStorage.FavoriteIdolId = 9;

        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() }, Age = 20 });

        Assert.Equal((0, 9, (int?)20), (state.FavoriteIdolCardId, TnLocalStorage.FavoriteIdolId, state.UserBillingInfo.Age));
    }

    [Fact]
    public void SubStatesStartFromTheirDefaultsAndDebugOptionsSurviveARelogin()
    {
        var model = new UserModel { UserStatus = new UserStatus() };
        var first = new StateObject(new LoginResponse { UserModel = model });
        first.DebugState.IsDebugAuto = true;
        first.EventFlowerStandState.EventID = 4;
        first.EventFlowerStandState.ClearCache();

        // The debug state is handed over as the same object, but its IsDebugAuto switch is turned
        // off for the new login.
        var second = new StateObject(new LoginResponse { UserModel = model, GdprConsentedInfo = new UserGdprConsentedInfo { HasConsentedAdPurposeOfUse = true } }, first.DebugState);

        Assert.Same(first.DebugState, second.DebugState);
        Assert.False(second.DebugState.IsDebugAuto);
        // ClearCache puts the event id back to -1, not 0.
        Assert.Equal(-1, first.EventFlowerStandState.EventID);
        // Crash reports count as agreed when the response has no consent data at all. Once it has
        // some, as for the second state, an answer left unset counts as no.
        Assert.Equal((false, false, true), (first.GdprConsentState.HasConsentedAdPurposeOfUse, first.GdprConsentState.HasConsentedPersonalizedAdServing, first.GdprConsentState.HasConsentedCrashReport));
        Assert.Equal((true, false), (second.GdprConsentState.HasConsentedAdPurposeOfUse, second.GdprConsentState.HasConsentedCrashReport));
        Assert.Equal((Tolvane.DM.Dbapi.LessonType.Lesson, string.Empty, (bool?)null), (second.Lesson.LessonType, second.ProfileEditState.UserName, second.ProfileEditState.IsPublishLove));
        Assert.Null(second.GiveGiftState);
    }

    [Fact]
    public void ThePlayAndEventPropertiesStartEmpty()
    {
        var state = new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } });

        // Nullable numbers can sit in this object array too, because boxing an empty one gives a
        // plain null.
        Assert.All(
            new object?[]
            {
                state.LivePerformanceState, state.LiveResultState, state.LiveSelectState, state.LiveCountdownSelectState, state.DefaultIdolStillId,
                state.LiveEventMarathon, state.LiveEventCountdown, state.LiveEventRally, state.LiveEventMapRanking, state.LiveEventCountdownLookupEpisode,
                state.GachaBonus, state.GachaBailout, state.EventMissionRewardItemList, state.EventMissionRewardStoryList,
                state.EventMissionTotalPlayLiveCountList, state.EventMissionTotalLiveScoreList, state.UserPanelMissionStepList,
                state.ValentineGiftEvent, state.WhitedayGiftEvent, state.WhitedayGiftEventAnnouncement, state.ExpeditionResultState,
                state.IdolVoiceListState.PlayingVoiceMotion, state.IdolVoiceListState.LastSelectedIdol,
            },
            Assert.Null);
        // These are plain numbers that start at 0, unlike the nullable ones above.
        Assert.All(
            new[]
            {
                state.LiveEventMarathonRankingUpdatedAt, state.LiveEventRallyRankingUpdatedAt, state.LiveEventMapRankingUpdatedAt,
                state.EventPeriodicTimeUpdatedAt, state.LiveEventMapUserRanking, state.SelectedIdolId,
            },
            value => Assert.Equal(0, value));
        Assert.All(
            new[] { state.IsLiveSelectInEvent, state.IsShowFlowerStandEventEntry, state.EventStoryFullVoiceFlag, state.EventStoryCanUserSelectableFlag, state.EventStoryBackstageStoryFlag },
            Assert.False);
        // These collections start empty and not null, so code can loop over them before anything
        // has been loaded.
        Assert.Empty(state.UserLiveInfo);
        Assert.Empty(state.EventStoryEpisodeNoInfo);
        Assert.Empty(state.EventMissionList!);
        Assert.Equal(string.Empty, state.IdolVoiceListState.LastPlayCombinationGroupId);
        Assert.NotNull(state.EventState);
        Assert.NotNull(state.ExpeditionState);
        Assert.Equal(Tolvane.DM.Dbapi.MissionCategory.Normal, state.TransitionExternalSiteMissionCategory);
    }

    [Fact]
    public void AResponseWithoutTheUsersDataBuildsNoState()
    {
        // Both the user model and the status inside it are required. Assert.Throws takes the exact
        // type, so a derived exception such as ArgumentNullException would fail here.
        Assert.Throws<ArgumentException>(() => new StateObject(new LoginResponse()));
        Assert.Throws<ArgumentException>(() => new StateObject(new LoginResponse { UserModel = new UserModel() }));
        // A failed build must leave no half-made state behind as the current one.
        Assert.Null(Wendrel.State.Inst);
    }
}
