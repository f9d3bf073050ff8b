/*
 * Checks what TitleDM reads and writes in TnLocalStorage, the values kept on the device, and what
 * it concludes from the logged-in user. Tests of the user build a UserModel and pass it to LogIn,
 * whose returned state also carries the consents and the terms; tests of the idol list open the
 * sample master instead. Several checks turn on the difference between a value never stored and a
 * stored 0.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Title;

/// <summary>The title's records on the device and its checks of the logged-in user.</summary>
public sealed class TitleStateTests : ClientStateTest
{
    [Fact]
    public void ACrashStatusOf0IsStoredAndMeansNoCrash()
    {
        Assert.False(TitleDM.InCrashStatus());
        TitleDM.SetCrashStatus(1);
        Assert.True(TitleDM.InCrashStatus());

        // Clearing writes a 0 and does not remove the entry, so the check has to look at the value
        // and not at its presence.
        TitleDM.SetCrashStatus(0);

        Assert.Equal(0, TnLocalStorage.CrashStatus);
        Assert.False(TitleDM.InCrashStatus());
    }

    [Fact]
    public void AnyStoredTutorialValueCountsAsCleared()
    {
        Assert.False(TitleDM.IsTutorialClearFlag);
        // Unlike the crash status, presence is what counts here: even a 0 means cleared. The main
        // play has an entry of its own and stays uncleared.
        TnLocalStorage.TutorialFlag = 0;
        Assert.True(TitleDM.IsTutorialClearFlag);
        Assert.False(TitleDM.IsTutorialMainPlayClearFlag);

        TitleDM.SaveTutorialMainPlayFlag();

        Assert.Equal(1, TnLocalStorage.TutorialMainPlayFlag);
    }

    [Fact]
    public void BeforeTheTutorialEndsTheLoginStoresOnlyTheConsents()
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus { TutorialStep = TutorialStep.LiveTutorial } });
        state.GdprConsentState.HasConsentedPersonalizedAdServing = true;
        state.GdprConsentState.HasConsentedCrashReport = false;

        TitleDM.UpdateLocalStorage();

        // A 0 in TutorialFlag would already count as cleared, so it has to stay null until the
        // tutorial is finished.
        Assert.Equal((null, null), (TnLocalStorage.TutorialFlag, TnLocalStorage.TutorialMainPlayFlag));
        // Consents are stored as 1 or 0; the two values this test leaves alone come out as 0, not
        // null.
        Assert.Equal((0, 0, 1, 0), (TnLocalStorage.GdprEeaStatus, TnLocalStorage.HasConsentedAdPurposeOfUse, TnLocalStorage.HasConsentedPersonalizedAdServing, TnLocalStorage.HasConsentedCrashReport));
    }

    [Fact]
    public void AFinishedTutorialAndAClearedMainPlayAreCopiedToTheDevice()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { TutorialStep = TutorialStep.Finished, TutorialEndAt = LoginTime } });

        TitleDM.UpdateLocalStorage();

        Assert.Equal((1, 1), (TnLocalStorage.TutorialFlag, TnLocalStorage.TutorialMainPlayFlag));
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheTutorialsDrawIsReturnedToOnlyBeforeTheMainPlayIsCleared(bool cleared, bool gacha, bool returned)
    {
        // An end time of 0 means that the main play is not cleared. The draw counts only in that
        // state, so the third case, with both set, gives false.
        LogIn(new UserModel { UserStatus = new UserStatus { TutorialEndAt = cleared ? LoginTime : 0, TutorialMainPlayGacha = gacha } });

        Assert.Equal(returned, TitleDM.IsGachaTutorialReturned);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("P", true)]
    public void AProfileIsSetOnceTheUserHasAName(string? name, bool set)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Name = name } });

        Assert.Equal(set, TitleDM.IsSetProfile());
    }

    [Fact]
    public void AFavouriteIdolNeedsItsUserIdolRow()
    {
        // The id alone is not enough: without entry 3 in UserIdolByIdolId the favourite counts as
        // unset. The second login then replaces this user.
        LogIn(new UserModel { UserStatus = new UserStatus { FavoriteIdolId = 3 } });
        Assert.False(TitleDM.IsSetFavoriteIdol());

        LogIn(new UserModel { UserStatus = new UserStatus { FavoriteIdolId = 3 }, UserIdolByIdolId = new() { [3] = new UserIdol { IdolId = 3, SelectedCardId = 30 } } });

        Assert.True(TitleDM.IsSetFavoriteIdol());
    }

    /// <summary>
    /// The fifth number goes to both Game Center and Google Play, so the first case has 5 links on
    /// each and still counts as unlinked. The other cases show that a single link on one outside
    /// service is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 5, false)]
    [InlineData(1, 0, 0, 0, 0, true)]
    [InlineData(0, 1, 0, 0, 0, true)]
    [InlineData(0, 0, 1, 0, 0, true)]
    [InlineData(0, 0, 0, 1, 0, true)]
    public void OnlyOutsideServicesCountAsLinkedTheGameServicesDoNot(int norvu, int twitter, int facebook, int apple, int gameServices, bool linked)
    {
        LogIn(new UserModel
        {
            UserStatus = new UserStatus
            {
                NorvuIdLinkCount = norvu,
                TwitterLinkCount = twitter,
                FacebookLinkCount = facebook,
                SignInWithAppleLinkCount = apple,
                GameCenterLinkCount = gameServices,
                GooglePlayLinkCount = gameServices,
            },
        });

        Assert.Equal(linked, TitleDM.HasAlreadyOuterServiceDataLinked);
    }

    /// <summary>
    /// Accepted 0 of 3 is unread, but gives no overview of changes although the state holds one, as
    /// this user has no earlier version to compare with. Accepted 2 of 3 is unread with the
    /// overview; 3 of 3 is read.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, "")]
    [InlineData(3, 3, true, "changes")]
    [InlineData(2, 3, false, "changes")]
    public void TheTermsAreReadWhenTheAcceptedVersionIsTheLatest(int accepted, int latest, bool read, string overview)
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus { TermsOfUseVersion = accepted } });
        (state.TermsOfUseLatestVersion, state.UpdateOverviewText, state.TermsOfUseText, state.PrivacyPolicyText) = (latest, "changes", "terms", "policy");

        Assert.Equal(read, TitleDM.IsReadLatestTermsOfUse());
        Assert.Equal(overview, TitleDM.UpdateOverviewText());
        Assert.Equal(("terms", "policy"), (TitleDM.GetTermsOfUseText(), TitleDM.GetPrivacyPolicyText()));
        Assert.False(TitleDM.IsEea());
        Assert.False(TitleDM.IsGdprConfirmationRequired());
    }

    [Fact]
    public void TheFavouriteChoiceListsTheIdolsInDisplayOrderWithTheirPictures()
    {
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());

        var idols = TitleDM.GetIdolList();

        Assert.Equal(IdolMaster.Select("ORDER BY display_priority").Select(row => (row.Id, row.Name)), idols.Select(idol => (idol.IdolId, idol.Name)));
        // The sample's display order must differ from the id order, or the comparison above would
        // also pass for a list sorted by id.
        Assert.NotEqual(idols.Select(idol => idol.IdolId).Order(), idols.Select(idol => idol.IdolId));
        var third = new TitleDM.Idol(3);
        // The id is padded to two digits, so 3 gives 03, and only the s or l tells the two
        // pictures apart.
        Assert.Equal("Textures/IdolSelect/idol_select_s_03", TitleDM.GetIdolSelectImagePath(third));
        Assert.Equal("Textures/IdolSelect/idol_select_l_03", TitleDM.GetIdolImagePath(third));
        var profile = TitleDM.GetIdolProfile(3);
        Assert.Equal((3, IdolMaster.Get(3)!.Name, IdolMaster.Get(3)!.Hometown), (profile.IdolId, profile.Name, profile.Hometown));
        Assert.Throws<ArgumentException>(() => new TitleDM.Idol(999));
    }

    [Fact]
    public void TheChosenLanguageIsStoredAndTheDebugSwitchesStayOff()
    {
        Assert.False(TitleDM.IsSelectedLanguage());

        TitleDM.SelectLanguage(new SettingsDM.Language("en", "English"));
        TitleDM.SkipTermsOfUse = true;
        TitleDM.UpdateAllSkip(true);

        Assert.Equal("en", TnLocalStorage.CurrentLanguage);
        Assert.True(TitleDM.IsSelectedLanguage());
        // Both a setter and UpdateAllSkip(true) have run, yet the switches still read false; a
        // single one that turned on would make the whole expression true and fail the test.
        Assert.False(TitleDM.SkipTermsOfUse || TitleDM.SkipMustTutorial || TitleDM.SkipInputName || TitleDM.SkipMainTutorial || TitleDM.SkipFirstInfoTrigger || TitleDM.SkipFavoriteIdol);
        Assert.Equal("Textures/UI_Global/03_Start/ui_start_006", TitleDM.GetWarningMessageAssetPath());
    }

    [Fact]
    public void TheChecksNeedALoggedInUser() =>
        Assert.Equal("The title's checks need a logged-in user.", Assert.Throws<InvalidOperationException>(() => TitleDM.IsReadLatestTermsOfUse()).Message);
}
