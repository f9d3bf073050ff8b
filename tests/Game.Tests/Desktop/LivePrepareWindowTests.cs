/*
 * Runs one windowed session as a coroutine and checks it afterwards. The test hands a Road to the
 * harness, Road.Play walks from login to the campaign tab and copies what it reads into
 * properties, and the assertions compare those properties once the harness has returned. The
 * stages lean on one another: the ranking seeds rivals for the song and the Hard difficulty chosen
 * earlier, and the ranking, information and reward stages start from and return to the song
 * select. Moving a stage therefore means checking what the later ones still expect.
 */
using System.Collections;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using UserRankingView = Tolvane.View.Common.UserRanking.UserRanking;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The song select in the real window at 1136 x 640 against the local server with the showcase player: the global
/// menu's Live button opens the list with its tabs and song panel, the Hard tab switches the difficulty, the focused
/// song leads to the supporter step's header, back returns to the same song, the ranking lists the seeded rivals and the
/// player's own row, the information dialog names the song, and the campaign tab shows its songs
/// without looping while the permanent list loops. Every click a press and release at the
/// target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LivePrepareWindowTests
{
    /// <summary>
    /// Used twice in the script: the seeded player owns this idol, and the same id is then chosen
    /// as the favourite.
    /// </summary>
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;
    /// <summary>
    /// Index into the toggle's DifficultyElements, not a difficulty value; the script confirms the
    /// choice by waiting for LiveDifficulty.Hard.
    /// </summary>
    private const int HardTab = 2;

    // Another player's name with markup, shown as written.
    private const string MarkedName = "<color=red>ライバル</color>";

    [SkippableFact]
    public void TheLiveButtonOpensTheSongsAndTheTabsSwitchAndAPlayableSongReachesTheSupporterStepAndBack()
    {
        Display.Require();
        // The home tags come along because the road passes through the home before it reaches the
        // scene registered here. The road receives the server itself, so it can seed rivals while
        // the window is running.
        var road = WindowHarness.Play("live-prepare-window-", new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, LiveSample.DictionaryTag], Prepare = LivePrepareEntryPoint.RegisterScene }, server => new Road(server));

        Assert.True(road.Songs > 1, "The song list showed no more than one song.");
        Assert.False(string.IsNullOrEmpty(road.FocusedName), "The focus cell showed no song name.");
        Assert.Equal(LiveDifficulty.Hard, road.SwitchedDifficulty);
        // FocusedName is read again after the Hard tab, so this compares the header with the name
        // shown just before the focus cell was clicked.
        Assert.Equal(road.FocusedName, road.HeaderName);
        Assert.Equal(road.ChosenLiveId, road.BackLiveId);
        // Both sides are sorted, so the check covers which rivals are listed, not the order they
        // are ranked in.
        Assert.Equal(road.RivalIds.Order(), road.RankedRivalIds.Order());
        Assert.True(road.OwnRowShown, "The ranking showed no own row.");
        Assert.True(road.RankingRows > 0, "The ranking list drew no row.");
        Assert.True(road.MarkedNamePlain, "The rival's name with markup was not shown as written.");
        Assert.Equal(road.FocusedName, road.InformationName);
        Assert.True(road.PermanentLoops, "The unfiltered permanent list does not loop.");
        Assert.False(road.CampaignLoops, "The campaign list loops.");
        Assert.True(road.CampaignSongs > 0, "The campaign tab showed no song.");
        Assert.Equal(12, road.AchievementCells);
        Assert.True(road.Rewards > 0, "The reward dialog listed no reward.");
    }

    /// <summary>The script: log in, download, enter the home, take the menu to the song select, switch the tab, choose the song and come back.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Set at the start of a stage and passed to most waits as their description, so it has to
        /// be assigned before the wait that uses it.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public int Songs { get; private set; }

        /// <summary>
        /// Written twice, at the first arrival and again after the difficulty switch; the
        /// assertions see the second value.
        /// </summary>
        public string? FocusedName { get; private set; }

        public LiveDifficulty? SwitchedDifficulty { get; private set; }

        public string? HeaderName { get; private set; }

        public int ChosenLiveId { get; private set; }

        /// <summary>
        /// The live id found at the list's current index after returning. It must equal
        /// ChosenLiveId, and the ranking stage also builds its difficulty id from it.
        /// </summary>
        public int BackLiveId { get; private set; }

        /// <summary>
        /// Ids the server gave the seeded rivals; their count also tells the ranking stage how many
        /// entries to wait for.
        /// </summary>
        public List<int> RivalIds { get; } = [];

        public List<int> RankedRivalIds { get; private set; } = [];

        public bool OwnRowShown { get; private set; }

        public int RankingRows { get; private set; }

        /// <summary>
        /// True only when exactly one drawn row belongs to the marked rival, its text equals the
        /// raw name and rich text is off.
        /// </summary>
        public bool MarkedNamePlain { get; private set; }

        public string? InformationName { get; private set; }

        public bool PermanentLoops { get; private set; }

        public bool CampaignLoops { get; private set; }

        public int CampaignSongs { get; private set; }

        public int AchievementCells { get; private set; }

        public int Rewards { get; private set; }

        /// <summary>
        /// Nested enumerators are yielded, so a stage finishes before the next line runs. The
        /// properties hold final values only when the whole script has run.
        /// </summary>
        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            Step = "the home";
            yield return ShowcaseLogin.ClickHomeMenu(player, "LiveButton", "the menu's Live button");

            Step = "the song select";
            // The screen's name alone is not enough: the focus cell must also have its Music set,
            // since its text is read right after.
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && Focus() is { Music: not null }, Step, 60 * 30);
            yield return WindowPlayer.Frames(20);
            var select = Scene()!.MusicSelect!;
            Songs = select.MusicList.Count;
            FocusedName = Focus()!.Text!.Text;
            Assert.True(select.LiveMusicInfo!.SceneObject.ActiveInHierarchy, "The song panel is hidden.");

            Step = "the Hard tab";
            var tab = select.DifficultyToggle!.DifficultyElements[HardTab]!.Button!;
            yield return player.Click(tab, "the Hard tab");
            yield return WindowPlayer.Until(() => select.DifficultyToggle.GetSelectingDifficulty() == LiveDifficulty.Hard && ShowcaseLogin.Settled(), Step, 60 * 10);
            SwitchedDifficulty = select.DifficultyToggle.GetSelectingDifficulty();
            yield return WindowPlayer.Frames(20);

            Step = "the focused song";
            // Looked up after the tab switch, so the song is the one focused in the Hard list and
            // not the one seen on arrival.
            var focused = select.MusicList[select.CurrentLiveIndex];
            // Checked before the click, so a locked song fails here with a clear message instead
            // of as a timeout at the supporter step.
            Assert.True(focused.IsUnlock, "The focused song is locked.");
            ChosenLiveId = focused.LiveId;
            FocusedName = Focus()!.Text!.Text;
            yield return player.Click(Focus()!.Button!, "the focus cell");

            Step = "the supporter step";
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveSupporterSelect" && ShowcaseLogin.Settled(), Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            HeaderName = Scene()!.SupporterSelect!.Liveinfo!.LiveName!.Text;

            Step = "back to the song select";
            yield return player.Click(Scene()!.BackButtons[0]!.Button!, "the back button");
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && Focus() is { Music: not null }, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            BackLiveId = select.MusicList[select.CurrentLiveIndex].LiveId;

            // These three stages end back on the song select with their page or dialog closed,
            // which is what lets the next one click its button there.
            yield return Ranking(player, select);
            yield return SongInformation(player, select);
            yield return AchievementsAndRewards(player, select);

            Step = "the campaign tab";
            // Read before the click because both categories are shown by the same ListView;
            // afterwards IsLoop describes the campaign list.
            PermanentLoops = select.ListView!.IsLoop;
            yield return player.Click(select.CategoryTabs[1]!.GetComponent<SimpleButton>()!, "the campaign tab");
            yield return WindowPlayer.Until(() => select.CurrentCategory == LiveCategory.Campaign && ShowcaseLogin.Settled(), Step, 60 * 10);
            yield return WindowPlayer.Frames(10);
            (CampaignLoops, CampaignSongs) = (select.ListView.IsLoop, select.MusicList.Count);
            // Comes last, after the campaign values are stored, because it ends the session the
            // script runs in.
            Application.Quit();
        }

        // Two rivals with scores on the focused song's Hard difficulty; the rally's warning, when open, is answered Yes.
        private IEnumerator Ranking(WindowPlayer player, LiveMusicSelect select)
        {
            Step = "the ranking";
            // Live id times ten plus the number of the difficulty: live 100 gives 1000 plus Hard's
            // enum value. The rivals' rows must carry the id of the song and difficulty on screen
            // to appear in its ranking.
            var difficultyId = (BackLiveId * 10) + (int)LiveDifficulty.Hard;
            foreach (var (name, score) in new[] { (MarkedName, 300000), ("ライバルB", 1000) })
            {
                // The id stands both inside the record and as the stored row's key, and the two
                // must agree. The rivals differ only in name and max_score, 300000 against 1000.
                var record = new JsonObject { ["live_difficulty_id"] = difficultyId, ["max_score"] = score, ["max_combo"] = 10, ["play_count"] = 1, ["clear_count"] = 1 };
                RivalIds.Add(server.Controls.SeedPlayer(new PlayerSeed
                {
                    Status = new Dictionary<string, JsonNode?> { ["name"] = name },
                    Rows = [new StoredRow("user_live_difficulty_permanent_by_id", difficultyId, record)],
                }).UserId);
            }

            // The ranking is opened only after both rivals are stored, so that its list can
            // contain them.
            yield return LivePrepareScreens.OpenRanking(player, select);

            var ranking = Scene()!.MusicRanking!;
            // Two rivals and the player's own entry make 3. The count is compared for equality, so
            // a further ranked player would keep this wait from ending.
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveMusicRanking" && ShowcaseLogin.Settled() && ranking.LiveRankingList.Count == RivalIds.Count + 1, Step, 60 * 20);
            // The rows are drawn once the row template has loaded, which may take a few frames more on a busy machine.
            yield return WindowPlayer.Until(() => ranking.ListView!.SceneObject.GetComponentsInChildren<UserRankingView>().Any(row => row.Ranking is not null), "the ranking's rows", 60 * 20);
            // The own entry is taken out by IsMe, since RivalIds holds only the seeded players.
            RankedRivalIds = [.. ranking.LiveRankingList.Where(row => !row.IsMe).Select(row => row.UserId)];
            OwnRowShown = ranking.LiveRankingList.Any(row => row.IsMe);
            // Row views without a Ranking carry no entry and are left out, so RankingRows counts
            // filled rows only.
            var rows = ranking.ListView!.SceneObject.GetComponentsInChildren<UserRankingView>().Where(row => row.Ranking is not null).ToList();
            RankingRows = rows.Count;
            // Rows are found by the name in their data, then judged by what their label holds.
            // With no match SingleOrDefault gives (null, false), which differs from (MarkedName,
            // false), so the result is false; two matching rows would throw.
            MarkedNamePlain = rows.Where(row => row.Ranking!.Name == MarkedName).Select(row => (row.UserName!.Text, row.UserName.SupportRichText)).SingleOrDefault() == (MarkedName, false);

            Step = "back from the ranking";
            yield return player.Click(Scene()!.BackButtons[0]!.Button!, "the back button");
            yield return WindowPlayer.Until(() => ActiveScreen() == "LiveMusicSelect" && ShowcaseLogin.Settled() && Focus() is { Music: not null }, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
        }

        // The focused song's information dialog, closed with its Yes.
        private IEnumerator SongInformation(WindowPlayer player, LiveMusicSelect select)
        {
            Step = "the song information";
            yield return player.Click(select.InfoButton!, "the information button");
            CommonDialog? shown = null;
            // The condition also stores the dialog it matched, and resets it to null on a poll
            // that finds none. Requiring the idle state and the item type keeps a dialog still
            // opening, or one of another kind, from being taken.
            yield return WindowPlayer.Until(() => (shown = DialogDriver.Top is { IdleState: true, ItemBase: LiveInfoDialogItem } top ? top : null) is not null, Step, 60 * 20);
            InformationName = ((LiveInfoDialogItem)shown!.ItemBase!).LiveName!.Text;
            // Single throws unless the dialog has exactly one button named Yes, so an ambiguous
            // layout fails here instead of clicking the wrong one.
            var yes = shown.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
            yield return player.Click(yes, "the information's Yes");
            // The next stage clicks a button on the song select, which must be the top hit, so the
            // dialog has to be gone first.
            yield return WindowPlayer.Until(() => DialogDriver.Top is null && ShowcaseLogin.Settled(), "the information closed", 60 * 20);
        }

        // The focused song's achievements, left with the back button, then its clear rewards, closed with their Yes.
        private IEnumerator AchievementsAndRewards(WindowPlayer player, LiveMusicSelect select)
        {
            Step = "the achievements";
            yield return player.Click(select.AchievementButton!, "the achievement button");
            FullScreenDialog? page = null;
            // The achievements open as a FullScreenDialog, so this stage looks at TopDialog, both
            // here and when waiting for the page to close, where the other dialogs go through Top.
            yield return WindowPlayer.Until(() => (page = DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: LiveAchievementDialogItem } top ? top : null) is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            AchievementCells = page!.ItemBase!.SceneObject.GetComponentsInChildren<LiveAchievementCell>().Count;
            yield return player.Click(page.BackButton!, "the achievements' back button");
            yield return WindowPlayer.Until(() => DialogDriver.TopDialog is null && ShowcaseLogin.Settled(), "the achievements closed", 60 * 20);

            Step = "the rewards";
            yield return player.Click(select.RewardButton!, "the reward button");
            CommonDialog? shown = null;
            yield return WindowPlayer.Until(() => (shown = DialogDriver.Top is { IdleState: true, ItemBase: LiveRewardDialogItem } top ? top : null) is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(10);
            // Counts the dialog item's reward list, not the cells drawn for it, so it says nothing
            // about how many are visible.
            Rewards = ((LiveRewardDialogItem)shown!.ItemBase!).Rewards.Count;
            var yes = shown.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "Yes");
            yield return player.Click(yes, "the rewards' Yes");
            yield return WindowPlayer.Until(() => DialogDriver.Top is null && ShowcaseLogin.Settled(), "the rewards closed", 60 * 20);
        }

        private static LivePrepareEntryPoint? Scene() => LivePrepareScreens.Scene();

        private static string? ActiveScreen() => LivePrepareScreens.ActiveScreen();

        private static LiveMusicSelectedCell? Focus() => LivePrepareScreens.Focus();
    }
}
