/*
 * Plays the giving of a valentine gift in a real window and checks what was seen on the way. The
 * test hands a Road to WindowHarness.Play; its Play coroutine places the event, logs in with one
 * chocolate, opens the gift giving from the home top and skips to the reward. Results go into
 * properties that the assertions read after the run. The fade out, the reward and the fade back in
 * are awaited in that order, because they pass on the same screen and a missed one cannot be read
 * later.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Tests.Shared;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;

namespace Game.Tests.Desktop;

/// <summary>
/// The valentine day in the real window at 1136 x 640, the event placed over the server's clock: the home top shows
/// the valentine button with its balloon and the valentine banner; the button opens the gift giving with the box at its
/// start; the skip sends the box to the idol with the interface faded out, she takes the gift and the sticker reward
/// shows with the interface back.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ValentineGiftWindowTests
{
    private const int FavoriteIdolId = 1;

    [SkippableFact]
    public void TheHomeButtonGivesTheGiftAndTheStickerRewardShows()
    {
        Display.Require();
        // The frame limit is 60 * 150 = 9000 for the whole run, above the limits of the single
        // waits.
        var options = new WindowHarnessOptions { FrameLimit = 60 * 150, DictionaryTags = [.. WindowHarnessOptions.HomeTags, "home", "gift"] };
        var road = WindowHarness.Play("valentine-window-", options, server => new Road(server));

        Assert.Equal((true, true, true), (road.ButtonShown, road.BalloonShown, road.BannerShown));
        Assert.True(road.BoxShown, "The gift box did not show at its start.");
        Assert.True(road.InterfaceFaded, "The interface did not fade out while the box went to her.");
        Assert.True(road.RewardShown, "The gift showed no sticker reward.");
        Assert.True(road.InterfaceBack, "The interface did not come back for the reward.");
        // One chocolate was seeded and one gift is given, so none may be left.
        Assert.Equal((true, 0), (road.Received, road.ChocolatesLeft));
    }

    /// <summary>The script: the valentine day with one chocolate held, the home top, the button, the skip, the reward.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public bool ButtonShown { get; private set; }

        public bool BalloonShown { get; private set; }

        public bool BannerShown { get; private set; }

        public bool BoxShown { get; private set; }

        public bool RewardShown { get; private set; }

        public bool InterfaceFaded { get; private set; }

        public bool InterfaceBack { get; private set; }

        public bool Received { get; private set; }

        /// <summary>
        /// Starts at -1 because 0 is the expected result: a script that never reached the count
        /// could not pass for a spent chocolate.
        /// </summary>
        public int ChocolatesLeft { get; private set; } = -1;

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            // Placed before the login, so the event is already running when the player's data is
            // first fetched.
            server.Controls.PlaceValentine(SampleMasterContent.Now.ToUnixTimeSeconds(), 0);
            // The same item id seeds the single chocolate below and is looked up again at the end
            // to see that it was used.
            var chocolate = ValentineFacts.GiftItemId(FavoriteIdolId);
            yield return ShowcaseLogin.LogIn(
                server,
                PlayerSeed.Idol(FavoriteIdolId, selectedCardId: 100000 + FavoriteIdolId),
                new StoredRow("user_collect_item_by_id", chocolate, new JsonObject { ["collect_item_id"] = chocolate, ["amount"] = 1 }));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            Step = "the home top";
            yield return ShowcaseLogin.ReachHomeTop(player, Step);
            var home = ShowcaseLogin.Home()!;
            var button = home.HomeView!.ValentineEntranceView!;
            // The button can be there before its picture, so the texture is awaited before
            // anything about the entrance is read.
            yield return WindowPlayer.Until(() => button.ToValentineButtonRawImage!.Texture is not null, "the valentine button's picture", 60 * 10);
            ButtonShown = button.SceneObject.ActiveInHierarchy;
            BalloonShown = button.ValentineBalloon!.ActiveInHierarchy;
            // False when another event's entrance is current, and also when the valentine banner
            // has no picture yet.
            BannerShown = home.HomeView.EventEntranceView!.Current is ValentineEntrance { EntranceBanner.Texture: not null };

            Step = "the gift giving";
            yield return player.Click(button.ToValentineButton!, "the valentine button");
            var view = home.IdolGiveGiftView!.ValentineView!;
            yield return WindowPlayer.Until(() => view.GiftObject is not null && view.DragDropController!.SceneObject.ActiveInHierarchy && ShowcaseLogin.Settled(), Step, 60 * 20);
            yield return WindowPlayer.Frames(30);
            // The box counts as shown at its start only while the label from before the giving is
            // visible and the skip can be pressed.
            BoxShown = view.BeforeGiveLabel!.ActiveInHierarchy && view.GiftSkipButton!.Clickable;
            yield return player.Capture(shot => WindowShots.Save(shot, "valentine-box"));

            Step = "the skip";
            // One canvas group is watched for both fades: its alpha has to fall below 0.05 after
            // the skip and rise above 0.95 once the reward is up. The margins avoid waiting for
            // exactly 0 or 1.
            var face = view.SceneObject.FindChild("Interface")!.GetComponent<Engine.UI.CanvasGroup>()!;
            yield return player.Click(view.GiftSkipButton!, "the skip button");
            yield return WindowPlayer.Until(() => face.Alpha < 0.05f, "the interface faded out under the sliding box", 60 * 5);
            InterfaceFaded = true;
            // A dialog that is still opening does not count; the reward has to have reached its
            // idle state.
            yield return WindowPlayer.Until(() => Base.VisibleDialogs.OfType<RewardDialog>().Any(dialog => dialog.IdleState), "the sticker reward", 60 * 40);
            RewardShown = true;
            yield return WindowPlayer.Until(() => face.Alpha > 0.95f, "the interface faded back in", 60 * 5);
            InterfaceBack = true;
            yield return WindowPlayer.Frames(20);
            yield return player.Capture(shot => WindowShots.Save(shot, "valentine-reward"));
            // The gift is checked from two sides in the client's own data: the amount recorded for
            // this idol and the chocolates remaining.
            Received = Wendrel.State.Inst!.ValentineGiftEvent!.ReceivedGifts![FavoriteIdolId]!.Amount > 0;
            ChocolatesLeft = Tolvane.DM.WendrelDM.ItemDM.GetItemAmount(Tolvane.DM.Dbapi.ItemType.Collect, chocolate);
            Engine.Application.Quit();
        }
    }
}
