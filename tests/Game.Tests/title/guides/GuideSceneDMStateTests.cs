/*
 * Checks how GuideSceneDM keeps the unread guides in TnLocalStorage and decides whether a guide
 * may be displayed. A test builds a user model with GuideTables, passes it to LogIn, sets the
 * stored status and version where its case needs them, and then calls GuideSceneDM. The status is
 * a string of guide ids joined by colons, and the version tells which guides were already added to
 * it. Reading the list can write both values back, so storage is asserted after the call. Newer
 * takes its expected lists from GuideSceneDM.GetVersion itself, so the literal counts and names
 * asserted beside it are what pin the version table.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using Game.Tests.State;
using static Game.Tests.Title.Guides.GuideTables;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Title.Guides;

/// <summary>The device's unread guides: the first fill from the user model, updates after an app update, marking read and the display rules.</summary>
public sealed class GuideSceneDMStateTests : ClientStateTest
{
    /// <summary>The guides every fill adds whatever the player has done.</summary>
    private static readonly GuideScene[] Always =
    [
        GuideScene.LiveDeckSelectAutoPlay, GuideScene.LiveDeckSelectConsumeLivePoint, GuideScene.ContentUnlockNotEnoughResource, GuideScene.IdolTopFistVisit,
        .. Newer(10),
        GuideScene.HeartLinkHelpButton, GuideScene.GachaTopHelpButton, GuideScene.GachaTopStoryHelpButton, GuideScene.SupporterSelectHelpButton,
        GuideScene.BailoutShopHelpButton, GuideScene.EventStoryEpisodeHelpButton, GuideScene.CardTopHelpButtonV1, GuideScene.CompoundLessonCardSelectHelpButtonV1,
        GuideScene.CompoundLessonHelpButtonV1, GuideScene.GachaTopGuaranteeHelpButton, GuideScene.BackgroundChangeHelpButton, GuideScene.CardTopHelpButtonV2,
        GuideScene.CompoundLessonCardSelectHelpButtonV2, GuideScene.CompoundLessonHelpButtonV2,
    ];

    /// <summary>
    /// No guide pages are passed, so m_guide_scene is opened empty: these tests need the story,
    /// mission, idol and card tables but no dialog content. xUnit builds a new instance for each
    /// case, so the tables are opened again every time.
    /// </summary>
    public GuideSceneDMStateTests() => OpenGuideTables(Db);

    /// <summary>
    /// Expected lists are in id order, because Enum.GetValues returns values sorted by number,
    /// while Always is written in another order and needs Order(). The rows differ by single facts:
    /// friendship level 1 instead of the veteran's 2 brings HomeFriendship back, and a linked
    /// account takes HomeFirstVisit out.
    /// </summary>
    public static TheoryData<string, GuideScene[]> FirstFills => new()
    {
        { "new player", [.. Enum.GetValues<GuideScene>().Where(static guide => guide is not GuideScene.EventTopFistVisit and not GuideScene.FrendshopFirstVisit)] },
        { "veteran", [.. Always.Order()] },
        { "veteran whose friendships reach level 1 only", [.. Always.Append(GuideScene.HomeFriendship).Order()] },
        { "new player with a linked account", [.. Enum.GetValues<GuideScene>().Where(static guide => guide is not GuideScene.EventTopFistVisit and not GuideScene.FrendshopFirstVisit and not GuideScene.HomeFirstVisit)] },
    };

    [Theory]
    [MemberData(nameof(FirstFills))]
    public void TheFirstFillAddsInIdOrderTheGuidesOfWhatThePlayerHasNotDone(string player, GuideScene[] expected)
    {
        // The last arm takes whatever name is not listed, here the linked account. A new row in
        // FirstFills needs an arm of its own, or it would silently test the linked player.
        LogIn(player switch
        {
            "new player" => NewPlayer(),
            "veteran" => Veteran(),
            "veteran whose friendships reach level 1 only" => WithFriendshipLevel(Veteran(), 1),
            _ => Linked(NewPlayer()),
        });

        // This call does the fill, so it must come before the two storage assertions below, which
        // read what it wrote.
        Assert.Equal(expected, GuideSceneDM.GetUnreadGuides());
        Assert.Equal(string.Join(':', expected.Select(static guide => (int)guide)), TnLocalStorage.GuideSceneReadStatus);
        Assert.Equal(GuideSceneDM.LatestVersion, TnLocalStorage.GuideSceneVersion);
    }

    /// <summary>
    /// A missing version counts as GuideSceneDM.InitialVersion and gives the same 14 guides as a
    /// stored 10, while 50 leaves only the six added later.
    /// </summary>
    [Theory]
    [InlineData(null, 14)]
    [InlineData(10, 14)]
    [InlineData(50, 6)]
    public void AnUpdateAppendsOnlyTheGuidesNewerThanTheStoredVersion(int? storedVersion, int appended)
    {
        LogIn(Veteran());
        // 301 is HomeFirstVisit and 10 is CoreLive. They are stored out of id order on purpose of
        // the check: an update must keep the existing order and append behind it, not sort the
        // whole list.
        TnLocalStorage.GuideSceneReadStatus = "301:10";
        TnLocalStorage.GuideSceneVersion = storedVersion;

        var unread = GuideSceneDM.GetUnreadGuides();

        GuideScene[] expected = [GuideScene.HomeFirstVisit, GuideScene.CoreLive, .. Newer(storedVersion ?? GuideSceneDM.InitialVersion)];
        Assert.Equal(expected, unread);
        // The 2 stands for the two guides already stored, so with version 50 the list holds 8
        // entries and 6 of them are new.
        Assert.Equal(appended, unread.Count - 2);
        Assert.Equal(GuideSceneDM.LatestVersion, TnLocalStorage.GuideSceneVersion);
        // Parsing the stored string back must give the returned list, which shows that the update
        // was saved and not only returned.
        Assert.Equal(expected, GuideSceneDM.ConvertUnreadStatusList(TnLocalStorage.GuideSceneReadStatus));
    }

    [Fact]
    public void AnUpdateFromVersion50BringsTheLoopPlayShopListsAndSecondCrownGuides() =>
        Assert.Equal(
            [GuideScene.LiveDeckSelectLoopPlay, GuideScene.ShopSelectGuide, GuideScene.UserCardListGuide, GuideScene.ExpeditionTopGuide, GuideScene.CrownChallengeUnlockV2, GuideScene.CrownChallengeCardSelectFirstVisitV2],
            Newer(50));

    /// <summary>
    /// A stored status with nothing in it differs from a status never stored: it is not filled
    /// again, even for a new player, whose first fill would hold nearly every guide.
    /// </summary>
    [Fact]
    public void AnEmptyStatusMeansEverythingReadAtTheLatestVersionAndTheNewGuidesWithoutAVersion()
    {
        LogIn(NewPlayer());
        TnLocalStorage.GuideSceneReadStatus = string.Empty;
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        Assert.Empty(GuideSceneDM.GetUnreadGuides());
        Assert.Equal(string.Empty, TnLocalStorage.GuideSceneReadStatus);
        Assert.True(GuideSceneDM.IsShowedHomeFirstVisit);

        // Only the version is cleared and the status stays as it was, so the next read takes the
        // update path from the initial version and not the first fill.
        TnLocalStorage.GuideSceneVersion = null;

        Assert.Equal(Newer(10), GuideSceneDM.GetUnreadGuides());
        Assert.Equal(14, Newer(10).Length);
    }

    [Fact]
    public void MarkingReadRemovesEveryOccurrenceAndStoresTheRestInOrder()
    {
        LogIn(NewPlayer());
        // 301 stands in the list twice, and one call must remove both. The latest version is
        // stored with it so that no update appends guides and blurs the exact strings compared
        // below.
        TnLocalStorage.GuideSceneReadStatus = "301:10:100:301:110";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;
        Assert.False(GuideSceneDM.IsShowedHomeFirstVisit);

        GuideSceneDM.SetAlreadyRead([GuideScene.HomeFirstVisit, GuideScene.MainPlayStoryMainPoint]);

        Assert.Equal("10:100", TnLocalStorage.GuideSceneReadStatus);
        Assert.True(GuideSceneDM.IsShowedHomeFirstVisit);

        // HomeFriendship is not in the list, so marking it read must leave the string as it is.
        GuideSceneDM.SetAlreadyRead([GuideScene.HomeFriendship]);

        Assert.Equal("10:100", TnLocalStorage.GuideSceneReadStatus);
        GuideSceneDM.SetAlreadyRead([GuideScene.CoreLive, GuideScene.MainPlayHomeTutorialStart]);
        Assert.Equal(string.Empty, TnLocalStorage.GuideSceneReadStatus);
    }

    [Fact]
    public void MarkingReadBeforeAnyFillFillsFirst()
    {
        LogIn(NewPlayer());

        // No status was stored, so the call has to fill the list before it can remove anything. A
        // new player's fill starts 10:100:110, and taking out CoreLive, which is 10, leaves the
        // prefix checked below.
        GuideSceneDM.SetAlreadyRead([GuideScene.CoreLive]);

        Assert.StartsWith("100:110:", TnLocalStorage.GuideSceneReadStatus, StringComparison.Ordinal);
        Assert.Equal(GuideSceneDM.LatestVersion, TnLocalStorage.GuideSceneVersion);
    }

    [Fact]
    public void AStoredPieceThatIsNoIdIsDroppedReportedOnceAndTheListRewritten()
    {
        // Reports are captured before the bad status is read, since the reading is what raises the
        // report.
        var reports = StartCrashReports();
        LogIn(NewPlayer());
        // Splitting at the colons gives 10, x1, 301, an empty piece and 2.5. Only 10 and 301 are
        // whole numbers, so the list becomes 10:301.
        TnLocalStorage.GuideSceneReadStatus = "10:x1:301::2.5";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        Assert.Equal([GuideScene.CoreLive, GuideScene.HomeFirstVisit], GuideSceneDM.GetUnreadGuides());
        Assert.Equal("10:301", TnLocalStorage.GuideSceneReadStatus);
        // The second read meets the rewritten string and finds nothing to drop, so the single
        // report expected below covers both reads and names the whole raw status.
        Assert.Equal([GuideScene.CoreLive, GuideScene.HomeFirstVisit], GuideSceneDM.GetUnreadGuides());
        Assert.Single(CrashMessages(reports), static message => message.Contains("10:x1:301::2.5", StringComparison.Ordinal));
    }

    [Fact]
    public void VersionsFollowTheTable()
    {
        // Version 0 is below every stored version used here, so an update never appends this
        // guide. The next line marks the other edge: a guide at InitialVersion is not newer than
        // it, because Newer compares strictly.
        Assert.Equal(0, GuideSceneDM.GetVersion(GuideScene.EventTopFistVisit));
        Assert.Equal(GuideSceneDM.InitialVersion, GuideSceneDM.GetVersion(GuideScene.MedalExchangeFirstVisitV2));
        Assert.Equal(51, GuideSceneDM.GetVersion(GuideScene.LiveDeckSelectLoopPlay));
        Assert.Equal(GuideSceneDM.LatestVersion, GuideSceneDM.GetVersion(GuideScene.CrownChallengeUnlockV2));
    }

    /// <summary>
    /// The columns are the player, the guide asked about, the target and the expected answer. A
    /// target of 0 means that no particular guide was requested; otherwise it repeats the guide's
    /// id. MainPlayLiveResultLoveLevelUp at progress 50 shows the difference: hidden with 0,
    /// displayed when requested.
    /// </summary>
    public static TheoryData<string, GuideScene, GuideScene, bool> DisplayRows => new()
    {
        // Guides shown only when asked for by id.
        { "veteran", GuideScene.LiveMusicSelectCampaignFirstVisit, 0, false },
        { "veteran", GuideScene.LiveMusicSelectCampaignFirstVisit, GuideScene.LiveMusicSelectCampaignFirstVisit, true },
        { "veteran", GuideScene.SupporterSelectHelpButton, GuideScene.SupporterSelectHelpButton, true },
        { "veteran", GuideScene.GachaTopHelpButton, GuideScene.GachaTopHelpButton, false },
        { "veteran", GuideScene.CoreLive, GuideScene.CoreLive, true },
        { "veteran", (GuideScene)305, (GuideScene)305, false },

        // The main play's guides follow its progress.
        { "progress 10", GuideScene.MainPlayHomeTutorialStart, 0, true },
        { "progress 20", GuideScene.MainPlayHomeTutorialStart, 0, false },
        { "progress 30", GuideScene.MainPlayLiveDeckSelect, 0, true },
        { "progress 40", GuideScene.MainPlayGachaTop, 0, true },
        { "progress 40", GuideScene.MainPlayLiveDeckSelect, 0, false },
        { "progress 50", GuideScene.MainPlayCardLevelUp, 0, true },
        { "progress 50", GuideScene.MainPlayLiveResultLoveLevelUp, 0, false },
        { "progress 50", GuideScene.MainPlayLiveResultLoveLevelUp, GuideScene.MainPlayLiveResultLoveLevelUp, true },
        { "veteran", GuideScene.MainPlayLiveResultLoveLevelUp, GuideScene.MainPlayLiveResultLoveLevelUp, false },

        // The summary needs the level-up flag before the clear.
        { "progress 50", GuideScene.MainPlaySummary, 0, false },
        { "progress 60", GuideScene.MainPlaySummary, 0, true },
        { "veteran", GuideScene.MainPlaySummary, 0, false },

        // First visits after the clear, and the progress facts.
        { "progress 60", GuideScene.HomeFirstVisit, 0, false },
        { "veteran", GuideScene.HomeFirstVisit, 0, true },
        { "veteran", GuideScene.HomeCardDuplicated, 0, true },
        { "new player", GuideScene.HomeCardDuplicated, 0, false },
        { "veteran friendship 1", GuideScene.HomeFriendship, 0, true },
        { "veteran friendship 0", GuideScene.HomeFriendship, 0, false },
        { "veteran", GuideScene.LiveMusicSelectFirstEScore, 0, true },
        { "veteran", GuideScene.BeginnerMissionAllClear, 0, true },
        { "new player", GuideScene.BeginnerMissionAllClear, 0, false },

        // Guides shown only on demand.
        { "veteran", GuideScene.EventTopFistVisit, GuideScene.EventTopFistVisit, false },
        { "veteran", GuideScene.CardTopHelpButtonV2, GuideScene.CardTopHelpButtonV2, false },
    };

    [Theory]
    [MemberData(nameof(DisplayRows))]
    public void DisplayFollowsTheTablesLastColumn(string player, GuideScene guide, GuideScene target, bool expected)
    {
        // The last arm cuts off the prefix and casts the number, so "progress 40" becomes
        // (TutorialMainPlay)40. A new player name without an arm would fail in the slicing or
        // parsing.
        LogIn(player switch
        {
            "veteran" => Veteran(),
            "veteran friendship 1" => WithFriendshipLevel(Veteran(), 1),
            "veteran friendship 0" => WithFriendshipLevel(Veteran(), 0),
            "new player" => NewPlayer(),
            _ => AtProgress((TutorialMainPlay)int.Parse(player["progress ".Length..], System.Globalization.CultureInfo.InvariantCulture)),
        });

        Assert.Equal(expected, GuideSceneDM.IsDisplay(guide, target));
    }

    [Fact]
    public void BeginnerGuidesShowWhileTheirMissionIsTheFocusAndTheLiveUnlockWaitsForTheHomeGuide()
    {
        var model = Veteran();
        // Veteran has every beginner mission cleared, so the flag is taken back to give the player
        // a mission in focus. The model holds no StoryUnlock entry, which makes that mission the
        // first focus.
        model.UserStatus!.BeginnerMissionIsClear = false;
        LogIn(model);

        Assert.True(GuideSceneDM.IsDisplay(GuideScene.BeginnerMissionStoryUnlock2, 0));
        Assert.False(GuideSceneDM.IsDisplay(GuideScene.BeginnerMissionLiveUnlock, 0));

        // The story mission done: the live unlock is the focus, but the home guide is unread still.
        model.UserMissionByMission![Tolvane.DM.Dbapi.Mission.StoryUnlock] = new UserMission { Mission = Tolvane.DM.Dbapi.Mission.StoryUnlock, Stage = 2 };
        TnLocalStorage.GuideSceneReadStatus = "301";
        TnLocalStorage.GuideSceneVersion = GuideSceneDM.LatestVersion;

        // StoryUnlock's only table row is stage 1, so stage 2 puts it behind the player. The entry
        // was added after LogIn, so these assertions rely on the logged-in state seeing changes to
        // this model.
        Assert.False(GuideSceneDM.IsDisplay(GuideScene.BeginnerMissionStoryUnlock2, 0));
        Assert.False(GuideSceneDM.IsDisplay(GuideScene.BeginnerMissionLiveUnlock, 0));

        // Nothing about the missions changes here; removing 301 from the unread list is enough to
        // release the live unlock guide.
        GuideSceneDM.SetAlreadyRead([GuideScene.HomeFirstVisit]);

        Assert.True(GuideSceneDM.IsDisplay(GuideScene.BeginnerMissionLiveUnlock, 0));
    }

    [Fact]
    public void NoBeginnerGuideShowsBeforeTheTutorialIsCleared()
    {
        var model = NewPlayer();
        LogIn(model);

        // The beginner missions are in the opened tables, so the null comes from the player's
        // unfinished tutorial and not from missing rows.
        Assert.Null(MissionDM.GetFocusBeginnerMissionMaster());
        Assert.False(GuideSceneDM.IsDisplay(GuideScene.BeginnerMissionStoryUnlock2, 0));
    }

    /// <summary>The guides of the table versions above the version, in id order.</summary>
    private static GuideScene[] Newer(int version) => [.. Enum.GetValues<GuideScene>().Where(guide => GuideSceneDM.GetVersion(guide) > version)];

    /// <summary>
    /// Changes the model it is given and returns the same object. The entry 10002 must exist
    /// already; of the builders in GuideTables, only Veteran adds it.
    /// </summary>
    private static UserModel WithFriendshipLevel(UserModel model, int level)
    {
        model.UserIdolFriendshipById![10002]!.FriendshipLevel = level;
        return model;
    }

    private static UserModel Linked(UserModel model)
    {
        model.UserStatus!.GooglePlayLinkCount = 1;
        return model;
    }
}
