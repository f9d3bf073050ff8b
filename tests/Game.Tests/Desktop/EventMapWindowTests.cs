/*
 * Walks through the map event from the home to the first frame of a live and keeps what each
 * screen shows, which the test then compares with the sample's facts. Road.Play does the walk as
 * one coroutine. Visit opens a reward screen, reads it and returns to the top, while UntilShown
 * waits for a sub-scene to settle and closes the popups of its arrival. Scene and LiveScene look
 * up the entry points, and ShownMapBanner with Turn brings the right banner into view. The order
 * of the stages is fixed, because each begins on the screen where the last one ended.
 */
using System.Collections;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.EventMap;
using EngineScenes = Engine.Scenes.SceneManager;
using EventMapEntryPoint = Tolvane.View.EventMap.EntryPoint;
using LiveEntryPoint = Tolvane.View.LivePerformance.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The map event in the real window at 1136 x 640 against the local server with the showcase player: from the home,
/// once its arrival popups are closed, the map banner of the top carousel opens the scene on its top, whose score
/// board shows the player's place over the background camera, the map's guide first on this first visit; its ranking, point reward and mission clear reward
/// buttons open those screens, each closed by the back button; its stage select button opens the map under the map
/// camera, a drag moves it, its simple mode fades the widgets and the title bar away and back, and a tap on the first stage opens the stage's detail, whose challenge starts the stage on
/// the music confirmation of its first live; its start leads through the map's supporter and deck steps into the live.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EventMapWindowTests
{
    /// <summary>
    /// Used both for the seeded login and for the favourite picked afterwards, so the two agree on
    /// the idol.
    /// </summary>
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    [SkippableFact]
    public void TheHomesMapBannerOpensTheMapTopAndItsStageSelectWhoseMapDragsAndOpensAStage()
    {
        // Must come first: without a display the test is skipped before a server or window is
        // started.
        Display.Require();
        // The preparation registers two scenes, the map's and the live's, because the walk leaves
        // the first for the second at its end.
        var road = WindowHarness.Play("event-map-window-", new WindowHarnessOptions
        {
            DictionaryTags = [.. WindowHarnessOptions.HomeTags, EventMapFacts.TextCategory, ContentBuilder.Master.LiveSample.DictionaryTag],
            Prepare = static () =>
            {
                EventMapEntryPoint.RegisterScene();
                Tolvane.View.EntryPointBase.RegisterScene<LiveEntryPoint>(SceneInfo.LivePerformance);
            },
        }, server => new Road(server));

        Assert.Equal(EventMapFacts.GuidePages[0].Title, road.GuideTitle);
        Assert.Equal(("ランキング外", "0", "ステージ選択"), (road.Ranking, road.OwnedPoint, road.StageSelectLabel));
        // The two cameras are exclusive: the top shows the background camera only, and the stage
        // select, checked further down, the map camera only. Checking both values catches a screen
        // that leaves the other camera on.
        Assert.Equal((true, false), (road.BgCameraOn, road.MapCameraOn));
        Assert.Equal(("ランキング外", EventMapFacts.RankingRanges.Count), (road.RankingHead, road.RankingRanges));
        Assert.True(road.PointRewards > 0 && road.MissionClearRewards > 0, $"the reward screens showed {road.PointRewards} and {road.MissionClearRewards} rewards");
        Assert.Equal((false, true), (road.StageSelectBgCameraOn, road.StageSelectMapCameraOn));
        // The pointer moves from x = 320 to x = 120, so the map must have moved left. Only the
        // sign is checked, not the distance, which need not equal the 200 pixels.
        Assert.True(road.Dragged.X < 0f, $"the map did not follow the drag to the left: {road.Dragged}");
        // In simple mode both the title bar and the main widgets must be off; the third value
        // shows that the title returns with the main mode.
        Assert.Equal((false, false, true), (road.SimpleModeTitleShown, road.SimpleModeMainShown, road.MainModeTitleShown));
        // The two counts come from one list of cells that mixes missions and lives, told apart by
        // their components.
        Assert.Equal(("ステージ1", 5, 2), (road.DetailTitle, road.DetailMissions, road.DetailLives));
        Assert.Equal(("1曲目", true, true), (road.LiveLabel, road.LiveNamed, road.StartClickable));
        Assert.Equal((1f, true), (road.HpFill, road.BonusBalloonShown));
        Assert.Equal(Tolvane.DM.Dbapi.LiveCategory.EventMap, road.DeckCategory);
        Assert.True(road.LiveStarted, "The deck select's start did not reach the live.");
    }

    /// <summary>
    /// The properties are filled in the order of the walk and hold their defaults until then, so a
    /// stage that records nothing shows up as null, zero or false in the assertions.
    /// </summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Names the current stage for the waits and clicks. Visit and UntilShown read it rather
        /// than take a name, so the caller has to set it before calling them.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public string? GuideTitle { get; private set; }

        public string? Ranking { get; private set; }

        public string? OwnedPoint { get; private set; }

        public string? StageSelectLabel { get; private set; }

        public bool BgCameraOn { get; private set; }

        public bool MapCameraOn { get; private set; }

        public bool StageSelectBgCameraOn { get; private set; }

        public bool StageSelectMapCameraOn { get; private set; }

        /// <summary>
        /// The change in the map canvas's anchored position, not the pointer's path.
        /// </summary>
        public System.Numerics.Vector2 Dragged { get; private set; }

        public bool SimpleModeTitleShown { get; private set; }

        public bool SimpleModeMainShown { get; private set; }

        public bool MainModeTitleShown { get; private set; }

        public string? RankingHead { get; private set; }

        public int RankingRanges { get; private set; }

        public int PointRewards { get; private set; }

        public int MissionClearRewards { get; private set; }

        public string? DetailTitle { get; private set; }

        public int DetailMissions { get; private set; }

        public int DetailLives { get; private set; }

        public string? LiveLabel { get; private set; }

        public bool LiveNamed { get; private set; }

        public bool StartClickable { get; private set; }

        public float HpFill { get; private set; }

        public bool BonusBalloonShown { get; private set; }

        public Tolvane.DM.Dbapi.LiveCategory? DeckCategory { get; private set; }

        public bool LiveStarted { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            Step = "the home's arrival";
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            // Banners must have arrived as well as the popups gone, since the next stage searches
            // the carousel for one.
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Home() is { HomeView.BannerView.BannerList.Count: > 0 } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 60,
                () => ShowcaseLogin.CloseTopDialog(player));

            Step = "the map banner";
            var banners = ShowcaseLogin.Home()!.HomeView!.BannerView!;
            // While no tappable map banner is in the frame, Turn moves the carousel on by a page
            // and lets it come to rest before the next look.
            yield return WindowPlayer.Until(() => ShownMapBanner(banners) is not null, Step, 60 * 30, () => Turn(banners));
            // The banner is looked up again instead of being kept from the wait, so the click goes
            // to the copy that stands in the frame now.
            yield return player.Click(ShownMapBanner(banners)!.Button!, Step);

            Step = "the map's guide";
            // The first visit opens the event's guide over the top.
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.ImageDialogItem }, Step, 60 * 40);
            yield return WindowPlayer.Frames(20);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-guide"));
            // Must be read before the next wait, whose last delegate closes this dialog.
            GuideTitle = DialogDriver.Top!.Title();

            Step = "the map top";
            // The component can exist before its first sub-scene does, so the pattern asks for a
            // current sub-scene before comparing its info.
            yield return WindowPlayer.Until(
                () => Scene() is { CurrentSubScene: { } shown } && shown.Info == SubSceneInfo.EventMapTop && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 60,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(30);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-top"));
            // Kept for all the stages up to the live, as they are sub-scenes of this one entry
            // point and the scene itself is not reloaded between them.
            var scene = Scene()!;
            var board = scene.EventMapTopView!.ScoreBoard!;
            (Ranking, OwnedPoint, StageSelectLabel) = (board.Ranking!.Text, board.OwnedPoint!.Text, board.StageSelectButton!.Text!.Text);
            (BgCameraOn, MapCameraOn) = (scene.BgCamera!.ActiveSelf, scene.MapCamera!.ActiveSelf);

            Step = "the ranking";
            var ranking = scene.EventMapRankingView!;
            // The list must hold entries before the screen counts as shown, otherwise the head
            // text and the count could be read while still empty.
            yield return Visit(player, scene, board.RankingButton!, SubSceneInfo.EventMapRanking, () => ranking.RankingReward!.RewardList.Count > 0, "event-map-ranking", () =>
                (RankingHead, RankingRanges) = (((Tolvane.View.EventMap.RankingRewardView)ranking.RankingReward!).UserRankText!.Text, ranking.RankingReward.RewardList.Count));
            Step = "the point rewards";
            var points = scene.EventMapPointRewardView!;
            yield return Visit(player, scene, board.PointRewardButton!, SubSceneInfo.EventMapPointReward, () => points.RewardList.Count > 0, "event-map-point-reward", () => PointRewards = points.RewardList.Count);
            Step = "the mission clear rewards";
            var clears = scene.EventMapMissionClearRewardView!;
            yield return Visit(player, scene, board.MissionClearRewardButton!, SubSceneInfo.EventMapMissionClearReward, () => clears.RewardList.Count > 0, "event-map-mission-clear-reward", () => MissionClearRewards = clears.RewardList.Count);

            Step = "the stage select";
            yield return player.Click(board.StageSelectButton, Step);
            // Besides the usual settling, the view must report its own information as complete,
            // since the map and its buttons are used right after this.
            yield return WindowPlayer.Until(
                () => scene.CurrentSubScene?.Info == SubSceneInfo.EventMapStageSelect && scene.EventMapStageSelectView!.IsCompletedInfoTrigger && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 60,
                () => ShowcaseLogin.CloseTopDialog(player));
            (StageSelectBgCameraOn, StageSelectMapCameraOn) = (scene.BgCamera.ActiveSelf, scene.MapCamera.ActiveSelf);
            var map = scene.MapManager!;
            // Taken before the drag, because the result is the difference from this position.
            var before = map.MapCanvas!.AnchoredPosition;
            Step = "the drag";
            yield return WindowPlayer.Drag(new System.Numerics.Vector2(320f, 420f), new System.Numerics.Vector2(120f, 380f), 10);
            // Gives the canvas time to take up the movement before its position is compared.
            yield return WindowPlayer.Frames(10);
            Dragged = map.MapCanvas.AnchoredPosition - before;
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-stage-select"));

            Step = "the simple mode";
            var select = scene.EventMapStageSelectView!;
            yield return player.Click(select.SwitchToSimpleModeButton!, Step);
            // The root node turns active while the switch may still be running, so the loading
            // guard must be released too before the widgets' states are read.
            yield return WindowPlayer.Until(() => select.SimpleModeUIRootNode!.ActiveSelf && !Tolvane.View.Common.Loading.IsGuarded, Step, 60 * 10);
            yield return WindowPlayer.Frames(10);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-simple-mode"));
            (SimpleModeTitleShown, SimpleModeMainShown) = (scene.SceneTitle!.SceneObject.ActiveSelf, select.MainModeUIRootNode!.ActiveSelf);
            Step = "the main mode";
            yield return player.Click(select.SwitchToMainModeButton!, Step);
            // The same wait in the other direction; the title is read only after it, since it
            // comes back as part of the switch.
            yield return WindowPlayer.Until(() => select.MainModeUIRootNode.ActiveSelf && !Tolvane.View.Common.Loading.IsGuarded, Step, 60 * 10);
            MainModeTitleShown = scene.SceneTitle.SceneObject.ActiveSelf;

            Step = "the stage detail";
            yield return player.Click(map.StageSelectButtons[1].Button!, "the first stage's button");
            // An idle dialog has finished opening, so its cells and its challenge button can be
            // used.
            yield return WindowPlayer.Until(() => DialogDriver.TopDialog is { IdleState: true }, Step, 60 * 30);
            yield return WindowPlayer.Frames(20);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-stage-detail"));
            var detail = DialogDriver.TopDialog!.SceneObject.GetComponentInChildren<StageDetailDialogItem>()!;
            DetailTitle = detail.Title;
            // Each cell is classed by the component it carries, so cells of other kinds, such as
            // headings, would be counted in neither number.
            DetailMissions = detail.Cells.Count(cell => cell.GetComponent<StageDetailDialogMapMissionInfoCell>() is not null);
            DetailLives = detail.Cells.Count(cell => cell.GetComponent<StageDetailDialogLiveInfoCell>() is not null);

            Step = "the music confirmation";
            yield return player.Click(detail.ChallengeButton!, "the detail's challenge button");
            // Nothing is required beyond the settled screen, hence a condition that is always
            // true.
            yield return UntilShown(player, scene, SubSceneInfo.EventMapMusicConfirmation, static () => true);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-music-confirmation"));
            // The values are read from the view before the start button is clicked, as that click
            // leaves the screen.
            var confirmation = scene.EventMapMusicConfirmationView!;
            (LiveLabel, LiveNamed, StartClickable) = (confirmation.CellPrefab!.LabelText!.Text, !string.IsNullOrEmpty(confirmation.CellPrefab.Text!.Text), confirmation.LiveStartButton!.Clickable);
            (HpFill, BonusBalloonShown) = (confirmation.HpBarPrefab!.HpBar!.Value, confirmation.HpBarPrefab.RemainingLifeBonusBalloonParent!.ActiveSelf);

            Step = "the supporter step";
            yield return player.Click(confirmation.LiveStartButton, "the live start button");
            var supporters = scene.SupporterSelect!;
            yield return UntilShown(player, scene, SubSceneInfo.EventMapSupporterSelect, () => supporters.SupporterList.Count > 0);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-supporter-select"));
            // The list can hold cells that are scrolled out of view or covered; only one whose
            // button would receive the tap is of use. First throws if there is none.
            var cell = supporters.ListView!.SceneObject.GetComponentsInChildren<Tolvane.View.LivePrepare.LiveSupporterSelectCell>().First(one => WindowPlayer.IsTopHit(one.Button!));
            yield return player.Click(cell.Button!, "the first shown supporter");

            Step = "the deck step";
            var deck = scene.DeckSelect!;
            // The deck arrives after the screen does, and both the category and the start button
            // depend on it.
            yield return UntilShown(player, scene, SubSceneInfo.EventMapDeckSelect, () => deck.CurrentDeck is not null);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-deck-select"));
            // Shows that the choice of the map's live was carried through the supporter step; it
            // stays null if the screen has no live identifier.
            DeckCategory = deck.LiveIdentifer?.Category;

            Step = "the live";
            yield return player.Click(deck.StartButton!.Button!, "the deck's start button");
            // Three things must hold: the live's scene is active, its player exists, and the
            // transition effect that covers the change of scene is gone. Without the last one the
            // shot could show the curtain instead of the live.
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.LivePerformance.Name && LiveScene()?.Player is not null && Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Common.LivePrepareTransitionEffect>() is null,
                "the live's first frame after the curtain",
                60 * 60);
            yield return player.Capture(shot => WindowShots.Save(shot, "event-map-live-first-frame"));
            // Set only once the wait above has ended, so true means that the live was really
            // reached.
            LiveStarted = true;
        }

        // A screen of the top, reached by its button and read once it shows; the back button returns to the top.
        private IEnumerator Visit(WindowPlayer player, EventMapEntryPoint scene, Engine.Component button, SubSceneInfo screen, Func<bool> ready, string shot, Action read)
        {
            // The button is one of the score board's, so the top must be showing when a visit
            // begins; the final wait below restores that for the next visit.
            yield return player.Click(button, Step);
            yield return UntilShown(player, scene, screen, ready);
            yield return player.Capture(picture => WindowShots.Save(picture, shot));
            // Runs while the screen is still open and after its condition was met, so the values
            // are those on show.
            read();
            yield return player.Click(scene.BackButton!, Step + "' back button");
            yield return UntilShown(player, scene, SubSceneInfo.EventMapTop, static () => true);
        }

        // The screen settled on top with the condition met, its arrival's popups closed.
        private IEnumerator UntilShown(WindowPlayer player, EventMapEntryPoint scene, SubSceneInfo screen, Func<bool> ready)
        {
            // The condition ready is evaluated only once the wanted screen is the current one, so
            // it may rely on that screen's view. Popups are closed while waiting, since any open
            // dialog keeps the condition false.
            yield return WindowPlayer.Until(
                () => scene.CurrentSubScene?.Info == screen && ready() && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 60,
                () => ShowcaseLogin.CloseTopDialog(player));
            // Some extra frames after the condition is met, so that the capture or click that
            // follows meets a screen at rest.
            yield return WindowPlayer.Frames(30);
        }

        /// <summary>
        /// Finds the entry point under the fixed root path and gives null when the root or the
        /// component is missing, which lets the wait for the live simply go on.
        /// </summary>
        private static LiveEntryPoint? LiveScene() => Engine.SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<LiveEntryPoint>();

        // The looping carousel holds copies of its pages: whichever copy of the map's page stands in the frame is tapped.
        private static Tolvane.View.Home.BannerItem? ShownMapBanner(Tolvane.View.Home.Banner banners) =>
            banners.Carousel!.ContentTransform.SceneObject.GetComponentsInChildren<Tolvane.View.Home.BannerItem>()
                .FirstOrDefault(item => item.Banner?.TransitionType == BannerTransitionType.MapTop && item.Image!.Texture is not null && WindowPlayer.IsTopHit(item.Button!));

        // The carousel moves on a page at a time until the map banner stands in its frame.
        private static IEnumerator Turn(Tolvane.View.Home.Banner banners)
        {
            // Not an iterator, so the page changes at the moment of the call; the returned frames
            // then hold the wait back until the slide is over.
            banners.Carousel!.ChangeNextCell();
            return WindowPlayer.Frames(40);
        }

        /// <summary>
        /// The scene's name is checked first because the entry points of different scenes share one
        /// root path; the lookup is made only in the map's scene and gives null elsewhere.
        /// </summary>
        private static EventMapEntryPoint? Scene() =>
            EngineScenes.ActiveScene.Name == SceneInfo.EventMap.Name
                ? Engine.SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<EventMapEntryPoint>()
                : null;
    }
}
