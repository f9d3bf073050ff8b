/*
 * Plays one long scripted visit to the flower-stand event and records what the screens and the
 * user data show on the way; the test asserts on those records afterwards. Road.Play is a
 * coroutine that logs in, enters the event and picks its colours, then hands over to
 * GatherFlowers, Steps, ChooseAccessory and StandAlone. These must run in that order, since each
 * one starts on the screen and with the data that the one before left behind. The routines share
 * the Step text, which names the current stage for the waits, and the helpers Scene and Top, which
 * give null until the wanted scene or dialog is there.
 */
using System.Collections;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Tolvane.View.EventFlowerStand;
using EngineScenes = Engine.Scenes.SceneManager;
using FlowerStandEntryPoint = Tolvane.View.EventFlowerStand.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The flower-stand event in the real window at 1136 x 640 against the local server with the showcase player, who has
/// not entered the sample event: the home's arrival offers the entry; the entry button opens the colour choice, where
/// a main and a sub colour are picked; the confirmation stores them and the event's scene opens on its stand. Campaign
/// lives finished on the server then grow the stand to its last step: the score board, the steps list, the accessory's
/// choice and confirmation (stored on the server and shown on the stand) follow; a double tap then shows the stand
/// alone and another brings the top back. Each screen is saved as a shot.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EventFlowerStandWindowTests
{
    /// <summary>
    /// Zero-based places in the dialog's toggle lists. The ids expected from them are one higher,
    /// so places 2 and 6 must come back as 3 and 7.
    /// </summary>
    private const int MainPosition = 2;
    private const int SubPosition = 6;

    // Five finishes of 120 flowers pass the sample's last step of 600.
    private const int CampaignLives = 5;
    /// <summary>
    /// Compared with two separate sources: the step in the player's data after the lives and the
    /// number of completed entries in the steps list.
    /// </summary>
    private const int LastStep = 3;
    /// <summary>
    /// An accessory's id, not a place in the list; the tile is found by comparing its value's id
    /// with this.
    /// </summary>
    private const int ChosenAccessory = 3;

    [SkippableFact]
    public void TheHomesOfferLeadsThroughTheColourChoiceToTheEventsStand()
    {
        // Comes before the harness starts, so that a machine without a display skips the test
        // instead of failing in it.
        Display.Require();
        // Returns the road once its play is over, so every value asserted below was recorded while
        // the window was running.
        var road = WindowHarness.Play("event-flower-stand-window-", new WindowHarnessOptions
        {
            DictionaryTags = null,
            Prepare = FlowerStandEntryPoint.RegisterScene,
        }, server => new Road(server));

        // Chosen comes from the open dialog and Stored from the user data once the event's scene
        // is up, so the pair of assertions separates a wrong pick from a wrong save.
        Assert.Equal((MainPosition + 1, SubPosition + 1), road.Chosen);
        Assert.Equal((MainPosition + 1, SubPosition + 1), road.Stored);
        Assert.True(road.StandShown, "The scene's stand showed no base picture.");
        Assert.Equal(LastStep, road.GatheredStep);
        Assert.Equal(LastStep, road.CompletedSteps);
        Assert.Equal(ChosenAccessory, road.StoredAccessory);
        Assert.True(road.AccessoryShown, "The stand showed no accessory once it was chosen.");
        Assert.True(road.StandAloneShown, "A double tap on the stand did not show it alone.");
        Assert.True(road.TopBack, "A double tap on the stand alone did not bring the top back.");
    }

    /// <summary>
    /// Takes the running server because two stages reach past the screen to it: the login seeds a
    /// row and the campaign lives are created there. The properties keep their defaults until their
    /// stage is reached.
    /// </summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Set before each stage and passed to its waits as their description, so it must change
        /// before the wait it is meant to name.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public (int Main, int Sub) Chosen { get; private set; }

        /// <summary>
        /// Nullable because a player who has not entered has no colours; a missing save would show
        /// up as nulls in the assertion.
        /// </summary>
        public (int? Main, int? Sub) Stored { get; private set; }

        public bool StandShown { get; private set; }

        public int GatheredStep { get; private set; }

        public int CompletedSteps { get; private set; }

        public int? StoredAccessory { get; private set; }

        public bool AccessoryShown { get; private set; }

        public bool StandAloneShown { get; private set; }

        public bool TopBack { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            // The seeded row replaces the showcase's own stand, whose colours would otherwise mark
            // the player as already entered and leave no offer to wait for.
            yield return ShowcaseLogin.LogIn(server, NotEntered());
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(1);

            Step = "the home's entry offer";
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            EventFlowerStandEntryDialogItem? offer = null;
            // The arrival's other popups close as they come; the offer waits for its own buttons.
            yield return WindowPlayer.Until(
                () => (offer = Top<EventFlowerStandEntryDialogItem>()) is not null && WindowPlayer.IsTopHit(offer.TransitionButton!),
                Step,
                60 * 40,
                () => Top<EventFlowerStandEntryDialogItem>() is null ? ShowcaseLogin.CloseTopDialog(player) : null);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "entry");

            Step = "the colour choice";
            yield return player.Click(offer!.TransitionButton!, "the entry button");
            FlowerStandColorSelectDialogItem? choice = null;
            yield return WindowPlayer.Until(() => (choice = Top<FlowerStandColorSelectDialogItem>()) is not null, Step, 60 * 20);
            yield return player.Click(choice!.MainToggleGroup!.Toggles[MainPosition], "a main colour");
            yield return player.Click(choice.SubToggleGroup!.Toggles[SubPosition], "a sub colour");
            yield return WindowPlayer.Frames(10);
            // Read while the dialog is still open, before the click on yes moves on to the
            // confirmation.
            Chosen = (choice.MainColorIdolId, choice.SubColorIdolId);
            yield return Shot(player, "colour-select");
            yield return ShowcaseLogin.ClickYes(player, "the colour choice");

            Step = "the colour confirmation";
            yield return WindowPlayer.Until(() => Top<FlowerStandColorConfirmDialogItem>() is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "colour-confirm");
            yield return ShowcaseLogin.ClickYes(player, "the colour confirmation");

            Step = "the event's guide";
            // The first visit opens the event's guide over the stand.
            yield return WindowPlayer.Until(() => Top<Tolvane.View.ImageDialogItem>() is not null, Step, 60 * 40);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "guide");

            Step = "the event's stand";
            FlowerStandEntryPoint? scene = null;
            // The checks run from left to right, so the component is searched for only in the
            // right scene with no dialog above it. Requiring the base picture's texture keeps the
            // shot from being taken before the picture has loaded. Dialogs met on the way, the
            // guide among them, are closed by the last delegate.
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.EventFlowerStand.Name && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null
                    && (scene = Engine.Scenes.ComponentSearch.FindFirst<FlowerStandEntryPoint>()) is { FlowerStandObj.BaseFlowerStand.Texture: not null },
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(30);
            // The user data is read only now, after the confirmation has led into the scene, so it
            // holds what the save brought back.
            var stand = UserDM.UserEventFlowerStandById[FlowerStandEventFacts.Id]!;
            Stored = (stand.MainColor, stand.SubColor);
            StandShown = scene!.FlowerStandObj!.BaseFlowerStand!.SceneObject.ActiveInHierarchy;
            yield return Shot(player, "stand");

            yield return GatherFlowers(player);
            yield return Steps(player);
            yield return ChooseAccessory(player);
            yield return StandAlone(player);
        }

        // Campaign lives finished on the server, their answers taken in as a live's end takes them; the player then
        // comes back home and through its button to the scene, which loads the grown stand.
        private IEnumerator GatherFlowers(WindowPlayer player)
        {
            Step = "the campaign finishes";
            // One difficulty supplies both the id to seed and the score to report, so each finish
            // claims exactly the score needed for rank S.
            var difficulty = LiveDifficultyMaster.Get(LiveListFacts.Campaigns[0].LiveId, LiveDifficulty.Easy)!;
            var userId = Wendrel.UserKey.GetID()!.Value;
            var finished = 0;
            for (var live = 1; live <= CampaignLives; live++)
            {
                // The finish request has to name this transaction, so every round seeds a live of
                // its own before sending.
                var transaction = server.Controls.SeedLive(userId, LocalServer.Rules.LiveCategory.Campaign, difficulty.Id);
                new Wendrel.SVAPI.FinishLiveCampaign().Send(
                    new FinishLiveRequest(LiveStatus.Complete, transaction, new LiveResult(difficulty.RankSScore, LiveScoreRank.RankS, 1, 100, [])),
                    response =>
                    {
                        UserModelDiffDM.UpdateUserModel(response.UserModel!);
                        finished++;
                    });
                // Holds the loop until this live's response has raised the counter, so finishes
                // never overlap. The last delegate closes nothing: it copies a shown dialog's
                // title and message into Step, so that a wait that gets stuck on an error dialog
                // can be explained.
                yield return WindowPlayer.Until(() => finished == live, Step, 60 * 20, () =>
                {
                    if (DialogDriver.Top is { } shown)
                        Step = "the campaign finishes under " + shown.Title() + ": " + shown.Message();
                    return null;
                });
            }

            // Taken from the user data that the responses updated, before any scene is loaded
            // again, so it checks the server's growth apart from the display.
            GatheredStep = UserDM.UserEventFlowerStandById[FlowerStandEventFacts.Id]!.FlowerStep;
            Step = "the way back home";
            yield return player.Click(Scene()!.BackButton!, "the back button");
            // A settled screen is not enough here: the home's arrival sequence must also be
            // complete and its popups closed before its button can be clicked.
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Home() is { IsSequenceCompleted: true } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));
            Step = "the grown stand";
            var button = ((Tolvane.View.Home.IdolBirthdayEventButtonManager)ShowcaseLogin.Home()!.HomeView!.IdolBirthdayEventButtonManagerView!).IdolBirthdayEventButton!;
            // The button exists before its picture does; waiting for the texture avoids clicking
            // one that is still being set up.
            yield return WindowPlayer.Until(() => button.IdolBirthdayEventBanner!.Texture is not null, "the home's flower-stand button", 60 * 10);
            yield return player.Click(button.EventButton!, "the home's flower-stand button");
            // Scene() is null until the event's scene is active again, and the pattern then simply
            // fails. IsMax ties the wait to the grown stand, and the score board must exist
            // because Steps uses it at once.
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Settled() && DialogDriver.TopDialog is null && Scene() is { FlowerStandObj.ObjInfo.IsMax: true, EventFlowerStandTop.ScoreBoard: not null },
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));
        }

        private IEnumerator Steps(WindowPlayer player)
        {
            Step = "the score board";
            var board = Scene()!.EventFlowerStandTop!.ScoreBoard!;
            yield return WindowPlayer.Frames(30);
            yield return Shot(player, "score-board");
            Step = "the steps list";
            yield return player.Click(board.ProgressStatusButton!, "the steps button");
            yield return WindowPlayer.Until(() => ShowcaseLogin.Settled() && Scene()!.EventFlowerStandAchievement is { SceneObject.ActiveInHierarchy: true }, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            // Counted while the list is on show; entries not yet complete are left out, so three
            // is reached only if every step up to the last is marked.
            CompletedSteps = Scene()!.EventFlowerStandAchievement!.AchievementInfoList.Count(step => step.IsComplete);
            yield return Shot(player, "steps");
            // Inside the scene the back button leads from the list to the stand's top, not to the
            // home, and ChooseAccessory needs the top to be active.
            yield return player.Click(Scene()!.BackButton!, "the back button");
            yield return WindowPlayer.Until(() => ShowcaseLogin.Settled() && Scene()!.EventFlowerStandTop is { SceneObject.ActiveInHierarchy: true }, "the way back to the stand", 60 * 20);
        }

        private IEnumerator ChooseAccessory(WindowPlayer player)
        {
            Step = "the accessory choice";
            yield return player.Click(Scene()!.EventFlowerStandTop!.ScoreBoard!.AccessorySelectButton!, "the accessory button");
            EventFlowerStandAccessorySelectDialogItem? choice = null;
            yield return WindowPlayer.Until(() => (choice = Top<EventFlowerStandAccessorySelectDialogItem>()) is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            // Looks only at active cells, since a list can keep inactive ones, and a cell without
            // an adaptor compares as no match. First throws if the accessory is not among the
            // shown tiles.
            var tile = choice!.TileList!.SceneObject.GetComponentsInChildren<EventFlowerStandAccessoryThumbnail>()
                .First(cell => cell.SceneObject.ActiveInHierarchy && cell.Adaptor?.ValueObject.Id == ChosenAccessory);
            yield return player.Click(tile.Button!, "the accessory's tile");
            yield return WindowPlayer.Frames(10);
            yield return Shot(player, "accessory-select");
            yield return ShowcaseLogin.ClickYes(player, "the accessory choice");

            Step = "the accessory confirmation";
            yield return WindowPlayer.Until(() => Top<EventFlowerStandAccessoryConfirmDialogItem>() is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "accessory-confirm");
            yield return ShowcaseLogin.ClickYes(player, "the accessory confirmation");
            // The closing of the dialog alone does not prove the save, so the wait also asks for a
            // stored accessory; the assertion then checks which one it is.
            yield return WindowPlayer.Until(() => DialogDriver.TopDialog is null && UserDM.UserEventFlowerStandById[FlowerStandEventFacts.Id]!.Accessory is not null, "the stored accessory", 60 * 20);
            yield return WindowPlayer.Frames(20);
            StoredAccessory = UserDM.UserEventFlowerStandById[FlowerStandEventFacts.Id]!.Accessory;
            AccessoryShown = Scene()!.FlowerStandObj!.AccessoryFlowerStand is { Texture: not null, SceneObject.ActiveInHierarchy: true };
            yield return Shot(player, "accessory");
        }

        // A double tap on the stand shows it alone; one anywhere on the stand alone brings the top back.
        private IEnumerator StandAlone(WindowPlayer player)
        {
            Step = "the stand alone";
            yield return DoubleTap(player, Scene()!.EventFlowerStandTop!.DoubleTapHandler!.PointingGesture!, "the stand's double-tap area");
            yield return WindowPlayer.Until(() => ShowcaseLogin.Settled() && Scene()!.EventFlowerStandFlowerOnly is { SceneObject.ActiveInHierarchy: true }, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            // Both halves are needed: the accessory's picture still shows and the top has gone.
            // The accessory chosen in the stage before must therefore be present.
            StandAloneShown = Scene()!.FlowerStandObj!.AccessoryFlowerStand!.SceneObject.ActiveInHierarchy && !Scene()!.EventFlowerStandTop!.SceneObject.ActiveInHierarchy;
            yield return Shot(player, "stand-alone");

            Step = "the way back to the top";
            // The stand alone has its own double-tap area; the top's, used for the first double
            // tap, is inactive by now.
            yield return DoubleTap(player, Scene()!.EventFlowerStandFlowerOnly!.DoubleTapHandler!.PointingGesture!, "the stand alone's double-tap area");
            yield return WindowPlayer.Until(() => ShowcaseLogin.Settled() && Scene()!.EventFlowerStandTop is { SceneObject.ActiveInHierarchy: true }, Step, 60 * 20);
            // Reached only after the wait for the active top has ended, so no further check is
            // made.
            TopBack = true;
        }

        /// <summary>
        /// The clicks follow each other with no added frames between them, so that the area takes
        /// them as one double tap.
        /// </summary>
        private static IEnumerator DoubleTap(WindowPlayer player, Engine.Component area, string description)
        {
            yield return player.Click(area, description);
            yield return player.Click(area, description);
        }

        /// <summary>
        /// Looked up afresh on each call rather than kept, because GatherFlowers leaves the scene
        /// and enters it again, which makes an earlier instance stale.
        /// </summary>
        private static FlowerStandEntryPoint? Scene() =>
            EngineScenes.ActiveScene.Name == SceneInfo.EventFlowerStand.Name ? Engine.Scenes.ComponentSearch.FindFirst<FlowerStandEntryPoint>() : null;

        // The showcase's stand with its colours cleared: the player has not entered.
        private static LocalServer.Storage.StoredRow NotEntered() => new("user_event_flower_stand_by_id", FlowerStandEventFacts.Id, new System.Text.Json.Nodes.JsonObject
        {
            ["event_id"] = FlowerStandEventFacts.Id,
            ["collect_item_id"] = 0,
            ["main_color"] = null,
            ["sub_color"] = null,
            ["flower_step"] = 0,
            ["amount"] = 0,
            ["accessory"] = null,
        });

        /// <summary>
        /// Gives null while a dialog is not idle, for instance while it is still moving, and also
        /// when the top dialog holds another kind of item. Waiting for a non-null result thus
        /// covers both the right dialog and its readiness.
        /// </summary>
        private static T? Top<T>()
            where T : class => DialogDriver.Top is { IdleState: true } top ? top.ItemBase as T : null;

        private static IEnumerator Shot(WindowPlayer player, string name) => player.Capture(shot => WindowShots.Save(shot, "event-flower-stand-" + name));
    }
}
