/*
 * Walks through the marathon scene with its real sub scene changes: top, music select, supporter
 * select, deck select and the start of the live. A test logs in with or without a run, calls
 * EnterTop, and goes on with EnterMusicSelect or loads the sub scene itself when it expects to be
 * turned away. A step is complete only when the wanted sub scene is shown and no transition is
 * running; most waits also require idle dialogs, since input sent earlier could meet a half-built
 * screen. Scene and ShownSubScene look up the live objects on every read, so the waits can poll
 * them.
 */
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.LiveEvent;
using MarathonEntryPoint = Tolvane.View.LiveEvent.EntryPoint;

namespace Game.Tests.Events.Marathon;

public sealed partial class MarathonTests
{
    /// <summary>
    /// Null until the scene is loaded, so helpers that use it with "!" depend on EnterTop having
    /// run.
    /// </summary>
    private static MarathonEntryPoint? Scene => Engine.Scenes.ComponentSearch.FindFirst<MarathonEntryPoint>();

    /// <summary>
    /// Any missing link gives null instead of throwing, which lets a wait poll this while the scene
    /// is still being built.
    /// </summary>
    private static string? ShownSubScene => Scene?.SubSceneController?.GetActiveSubScene()?.Info?.SubSceneName;

    /// <summary>
    /// The values are the destination, whether the deck step kept the music, and whether it still
    /// plays afterwards. Home keeps it without the flag; the live scene does so only with it.
    /// </summary>
    [Theory]
    [InlineData("Home", false, true)]
    [InlineData("LivePerformance", false, false)]
    [InlineData("LivePerformance", true, true)]
    public void LeavingForAnySceneButHomeStopsTheMusicUnlessTheDeckStepKeptIt(string destination, bool kept, bool plays)
    {
        LogIn(Run(marathonId: ByRankingId));
        // The music comes first because its sheet has to be installed by EnterTop, before the
        // scene opens.
        var (music, sheet) = EventSceneMusic.Home();
        EnterTop([sheet]);

        Assert.Equal(plays, EventSceneMusic.PlaysAfterLeaving(Host, Scene!, music, destination, kept));
    }

    [Fact]
    public void TheMusicSelectShowsTheNextLiveAtTheEntryDifficultyWithItsLivePointCost()
    {
        LogIn(Run(difficulty: 3, cleared: 1, marathonId: ByRankingId));
        EnterTop();

        var select = EnterMusicSelect();

        var next = LiveEventDM.GetNextLive();
        // The cost is read at the entered difficulty, 3 in this run, because one live can cost a
        // different amount at each.
        var cost = next.Difficulties[LiveEventDM.GetEventDifficulty()].ConsumeLivePoint;
        // One live is cleared, so the next is number 2.
        Assert.Equal(SampleFacts.EventMarathonFacts.Lives.Single(live => live.LiveNo == 2).LiveId, select.NextMusic!.LiveId);
        Assert.Equal(LocaleDM.GetText("live", "ui_View_LiveEvent_LivePoint", cost), select.LivePoint!.Text);
        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void AMusicSelectOpenedForAPlayerNoLongerEnteredGoesBackToTheTop()
    {
        // No run is given, so the player has not entered and the music select must send him back.
        LogIn();
        EnterTop();
        var shown = new List<string?>();

        Scene!.LoadSubScene(SubSceneInfo.LiveEventMusicSelect, null, true);
        // The scene already stands on the top, so waiting for the top alone would pass at once.
        // Recording each sub scene seen proves that the music select was shown before the return.
        RunUntilWithServer(
            () =>
            {
                shown.Add(ShownSubScene);
                return shown.Contains(SubSceneInfo.LiveEventMusicSelect.SubSceneName) && ShownSubScene == SubSceneInfo.LiveEventTop.SubSceneName && !SceneTransitionManager.Instance.IsTransition;
            },
            "back at the top");

        Assert.Null(DialogDriver.Top);
    }

    [Fact]
    public void AfterTheLimitTheMusicSelectShowsTheExpiredDialogAndClosingItGoesBack()
    {
        LogIn(Run(marathonId: ByRankingId));
        // The top is entered while the event still runs; the limit passes only afterwards, so the
        // music select is what has to notice it.
        EnterTop();
        // The limit of the current marathon: a day before the sample window's end.
        LaterAt(ContentBuilder.Master.LiveSample.WindowEnd - Day + 10);

        Scene!.LoadSubScene(SubSceneInfo.LiveEventMusicSelect, null, true);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem }, "the expired dialog");
        var expired = DialogDriver.Top!;
        Assert.Equal((LiveEventDM.GetLiveEventExpiredTitle(), LiveEventDM.GetLiveEventExpiredMessage()), (expired.Title(), expired.Message()));
        // The way back starts with this press, so the top is awaited only after it.
        Host.Press(expired, CommonDialog.ButtonType.Close);
        RunUntilWithServer(() => ShownSubScene == SubSceneInfo.LiveEventTop.SubSceneName && !SceneTransitionManager.Instance.IsTransition, "back at the top");

        Assert.Null(DialogDriver.Top);
    }

    [Theory]
    [InlineData(false, typeof(Tolvane.View.LivePrepare.LivePointShortageDialogItem))]
    [InlineData(true, typeof(LivePointAdditionWithSubscriptionDialogItem))]
    public void StartingShortOfLivePointsOffersTheSubscriptionsPointsOrThePresentBoxAndShop(bool subscribed, Type offer)
    {
        // Live points are full only a hundred recovery periods after Start, which leaves the
        // player short of the live's cost. The tutorial and last login values are set as well, so
        // that neither stands in the way.
        var own = LogInAs(
            new Dictionary<string, System.Text.Json.Nodes.JsonNode?>
            {
                ["tutorial_step"] = 100,
                ["tutorial_end_at"] = Start - Day,
                ["lastlogin_days_count_at"] = Start,
                ["live_point_full_at"] = Start + (100 * MConstant.LivePointRecoverlyAt),
                ["live_point_broken"] = 0,
            },
            [Run(marathonId: ByRankingId)]);
        // The subscription is set on the server after the login, so the client learns of it only
        // through the home fetch below. That answer must arrive before the start button chooses
        // its offer.
        Server.Controls.SetSubscription(own, active: subscribed);
        var fetched = false;
        HomeDM.FetchHomeInfo(() => fetched = true);
        WaitFor(() => fetched, "the home answer with the subscription");
        EnterTop();
        var select = EnterMusicSelect();

        select.StartButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the live point offer");

        Assert.IsType(offer, DialogDriver.Top!.ItemBase);
        // The offer opens over the music select; the shortage must not let the player on to the
        // supporter step.
        Assert.Equal(SubSceneInfo.LiveEventMusicSelect.SubSceneName, ShownSubScene);
    }

    [Fact]
    public void TheDeckStepStartsTheNextLiveAsAMarathonLiveAndLoadsTheLiveScene()
    {
        LogIn(Run(difficulty: 2, marathonId: ByRankingId));
        var loaded = new List<string>();
        // The live scene is replaced by an entry that only notes its name, so the test ends at the
        // load without running a live.
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, _ => loaded.Add(SceneInfo.LivePerformance.Name));
        EnterTop();
        var select = EnterMusicSelect();
        // Noted before moving on, to be compared with the live id in the start request.
        var live = select.NextMusic!.LiveId;

        select.StartButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // Each step must have settled before the next click, and the component searched for below
        // exists only once its sub scene is shown.
        RunUntilWithServer(() => ShownSubScene == SubSceneInfo.LiveEventSupporterSelect.SubSceneName && !SceneTransitionManager.Instance.IsTransition && Base.TopDialogIdleState, "the supporter step");
        var supporters = Engine.Scenes.ComponentSearch.FindFirst<LiveEventSupporterSelect>()!;
        supporters.OnSupporterClick(supporters.SupporterList[0]);
        RunUntilWithServer(() => ShownSubScene == SubSceneInfo.LiveEventDeckSelect.SubSceneName && !SceneTransitionManager.Instance.IsTransition && Base.TopDialogIdleState, "the deck step");
        Engine.Scenes.ComponentSearch.FindFirst<LiveEventDeckSelect>()!.OnClickStartButton();
        // Also ends on a terminal reaction; the list is then empty and the next assert fails.
        RunUntilWithServer(() => loaded.Count > 0 || Reactions.Terminals > 0, "the live scene");

        Assert.Equal([SceneInfo.LivePerformance.Name], loaded);
        var start = Assert.Single(Received("/live/startEventMarathon")).Body;
        // The request must carry the live shown in the music select, the run's difficulty 2 and
        // the marathon's id.
        Assert.All(new[] { $"\"live_id\":{live}", "\"live_difficulty\":2", $"\"event_marathon_id\":{ByRankingId}" }, field => Assert.Contains(field, start, StringComparison.Ordinal));
        // A marathon live must not be started through the path for permanent lives as well.
        Assert.Empty(Received("/live/startPermanent"));
    }

    /// <summary>Opens the marathon scene on its top and waits until it stands with no dialog over it.</summary>
    private LiveEventTop EnterTop(IReadOnlyList<ContentBuilder.Sound.SoundSheet>? sheets = null)
    {
        // Pictures, and the sound sheets if a test passes them, are installed before the scene
        // loads so that its views can find them.
        Live.Play.InstalledPictures.Install(
            Live.Play.InstalledPictures.Drawn(
                source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, ContentBuilder.Packs.LivePictures.Paths(ContentBuilder.Master.MasterContent.Sample())),
                ContentBuilder.Packs.DemoAssets.WriteItemPictures,
                ContentBuilder.Packs.DemoAssets.WriteCardPictures,
                ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
                ContentBuilder.Packs.DemoAssets.WriteCardDetailPictures,
                ContentBuilder.Packs.DemoAssets.WriteIdolThumbnails,
                ContentBuilder.Packs.DemoAssets.WriteSongSelectBanners,
                ContentBuilder.Packs.DemoAssets.WriteEventStoryBackgrounds),
            null,
            sheets);
        // The service check gets a prepared answer, and must have it before LoadIntroScene.
        IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        // Read only for its effect: the scene stack manager has to exist before a scene is loaded.
        _ = StackableSceneManager.Instance;
        MarathonEntryPoint.RegisterScene();
        // Marks the master data as current before the intro runs, so that it goes on to the
        // marathon scene.
        Wendrel.MasterData.IsLatestAssetDb = true;
        Intro.LoadIntroScene(SceneInfo.LiveEvent);
        // The dialog condition matters to callers, which press buttons or load the next sub scene
        // as soon as this returns.
        RunUntilWithServer(() => ShownSubScene == SubSceneInfo.LiveEventTop.SubSceneName && !SceneTransitionManager.Instance.IsTransition && Base.TopDialogIdleState, "the marathon's top");
        return Scene!.LiveEventTop!;
    }

    /// <summary>Opens the music select from the top and waits until it stands.</summary>
    private LiveEventMusicSelect EnterMusicSelect()
    {
        // Needs the scene from EnterTop, and a player who is entered and within the limit;
        // otherwise the select turns back and this wait is the wrong one.
        Scene!.LoadSubScene(SubSceneInfo.LiveEventMusicSelect, null, true);
        RunUntilWithServer(() => ShownSubScene == SubSceneInfo.LiveEventMusicSelect.SubSceneName && !SceneTransitionManager.Instance.IsTransition && Base.TopDialogIdleState, "the music select");
        return Scene!.LiveEventMusicSelect!;
    }
}
