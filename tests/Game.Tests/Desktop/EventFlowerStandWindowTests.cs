using System.Collections;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.WendrelDM;
using Tolvane.View.EventFlowerStand;
using EngineScenes = Engine.Scenes.SceneManager;
using FlowerStandEntryPoint = Tolvane.View.EventFlowerStand.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The flower-stand event in the real window at 1136 x 640 against the local server with the showcase player, who has
/// not entered the sample event: the home's arrival offers the entry; the entry button opens the colour choice, where
/// a main and a sub colour are picked; the confirmation stores them and the event's scene opens on its stand. Each
/// screen is saved as a shot.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EventFlowerStandWindowTests
{
    private const int MainPosition = 2;
    private const int SubPosition = 6;

    [SkippableFact]
    public void TheHomesOfferLeadsThroughTheColourChoiceToTheEventsStand()
    {
        Display.Require();
        var road = ShowcaseWindowRoad.Play("event-flower-stand-", new ShowcaseWindowOptions
        {
            DictionaryTags = null,
            Prepare = FlowerStandEntryPoint.RegisterScene,
        }, server => new Road(server));

        Assert.Equal((MainPosition + 1, SubPosition + 1), road.Chosen);
        Assert.Equal((MainPosition + 1, SubPosition + 1), road.Stored);
        Assert.True(road.StandShown, "The scene's stand showed no base picture.");
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public (int Main, int Sub) Chosen { get; private set; }

        public (int? Main, int? Sub) Stored { get; private set; }

        public bool StandShown { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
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
            Chosen = (choice.MainColorIdolId, choice.SubColorIdolId);
            yield return Shot(player, "colour-select");
            yield return ShowcaseLogin.ClickYes(player, "the colour choice");

            Step = "the colour confirmation";
            yield return WindowPlayer.Until(() => Top<FlowerStandColorConfirmDialogItem>() is not null, Step, 60 * 20);
            yield return WindowPlayer.Frames(20);
            yield return Shot(player, "colour-confirm");
            yield return ShowcaseLogin.ClickYes(player, "the colour confirmation");

            Step = "the event's stand";
            FlowerStandEntryPoint? scene = null;
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.EventFlowerStand.Name && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null
                    && (scene = Engine.Scenes.ComponentSearch.FindFirst<FlowerStandEntryPoint>()) is { FlowerStandObj.BaseFlowerStand.Texture: not null },
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(30);
            var stand = UserDM.UserEventFlowerStandById[FlowerStandEventFacts.Id]!;
            Stored = (stand.MainColor, stand.SubColor);
            StandShown = scene!.FlowerStandObj!.BaseFlowerStand!.SceneObject.ActiveInHierarchy;
            yield return Shot(player, "stand");
        }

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

        private static T? Top<T>()
            where T : class => DialogDriver.Top is { IdleState: true } top ? top.ItemBase as T : null;

        private static IEnumerator Shot(WindowPlayer player, string name) => player.Capture(shot => WindowShots.Save(shot, "event-flower-stand-" + name));
    }
}
