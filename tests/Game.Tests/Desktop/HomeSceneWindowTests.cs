/*
 * Plays one long session of the home in a real window and checks afterwards what it recorded. The
 * test hands a Road to the harness, whose Play coroutine moves from step to step and stores its
 * readings in properties; the assertions read them once the harness has given the road back. The
 * steps share one loaded home and one player's state, so their order matters: a step that leaves
 * the top screen returns to it before the next begins. Waits stand between an action and its
 * reading, because the scene changes over several frames.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Testing;
using Sulvex.Components;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Friend;
using Game.Tests.View.Dialog;

namespace Game.Tests.Desktop;

/// <summary>
/// The home top in the real window after a seeded login against the local server: the idol stands with her name in the
/// balloon, her lines in its scroll area, and the sub-menu's badges set, the carousel shows the first top banner with a
/// bullet per banner and the flower-stand event its button, a click on her shows the love gauge, the vertical touch screen
/// turns her camera, the friend button opens the friend list that closes back to the top, the gift idol selection takes a
/// choice and goes back, the style button switches to the style in session behind the cover and back to the normal
/// home, and the touch screen's control opens the plain touch screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HomeSceneWindowTests
{
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;

    // Her hip in the demo model's own units, where a click touches her.
    private static readonly Vector3 Hip = new(0f, -0.6f, 0f);

    [SkippableFact]
    public void TheHomeTopShowsHerBalloonAndBadgesAClickFillsTheGaugeAndTheZoomTurnsHer()
    {
        // Comes before the harness opens its window; under SkippableFact a skip raised here counts
        // as skipped, not as failed.
        Display.Require();
        // The limit covers the whole road: 60 * 120 is 7200 frames, two minutes at 60 frames a
        // second. The limits given to the single waits add up to more, so a step added to the road
        // may need this one raised too.
        var road = WindowHarness.Play("home-scene-window-", new WindowHarnessOptions { FrameLimit = 60 * 120 }, server => new Road(server));

        Assert.Equal(road.ExpectedName, road.BalloonName);
        Assert.True(road.BalloonLinesScrollInPlace, "Her lines are not in the balloon's scroll area, or it scrolls with its bar hidden.");
        Assert.True(road.MissionBadgeMatches, "The mission badge does not follow the unread missions.");
        Assert.Equal(SampleFacts.HomeFacts.TopBanners[0].ImagePath, road.BannerShown);
        // Pages and bullets are compared with the same count as one pair, so a carousel with the
        // right pages but a bullet too few still fails.
        Assert.Equal((SampleFacts.HomeFacts.TopBanners.Count, SampleFacts.HomeFacts.TopBanners.Count), (road.BannerPages, road.BannerBullets));
        Assert.True(road.EventButtonShown, "The flower-stand event's button shows no picture.");
        Assert.True(road.GaugeShown, "A counted tap showed no love gauge.");
        // The angle is read back from a rotation and may be a fraction off, so it is rounded
        // before it is compared with 270, a quarter turn the negative way.
        Assert.Equal((270f, true), (MathF.Round(road.ZoomCameraAngle), road.ZoomModelVertical));
        Assert.Equal(0f, road.HomeCameraAngle);
        Assert.Equal((true, true), (road.FriendListOpened, road.FriendListClosedBack));
        Assert.Equal((road.ChosenGiftIdolId, true), (road.GiftIdolId, road.BackFromIdolSelect));
        // One entry for each tap: the first applies the style in session, the second takes it off
        // again.
        Assert.Equal([true, false], road.StyleApplied);
        Assert.Equal([true, true], road.StyleCovered);
        Assert.Equal([true, true], road.StyleBackgroundChanged);
        Assert.True(road.TouchFromControl, "The plain touch screen did not open from the control, or did not close back to the top.");
    }

    /// <summary>The script: log in, enter the home, read the top, click her, open the vertical touch screen and come back.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        public string? ExpectedName { get; private set; }

        public string? BalloonName { get; private set; }

        /// <summary>Whether her lines sit in the balloon's scroll area, which, its bar hidden, does not scroll.</summary>
        public bool BalloonLinesScrollInPlace { get; private set; }

        public bool MissionBadgeMatches { get; private set; }

        public string? BannerShown { get; private set; }

        public bool EventButtonShown { get; private set; }

        public int BannerBullets { get; private set; }

        public int BannerPages { get; private set; }

        public bool GaugeShown { get; private set; }

        public float ZoomCameraAngle { get; private set; }

        public bool ZoomModelVertical { get; private set; }

        /// <summary>
        /// Starts at -1 because the expected angle is 0: a road that never read the camera cannot
        /// pass by the default value.
        /// </summary>
        public float HomeCameraAngle { get; private set; } = -1f;

        public bool FriendListOpened { get; private set; }

        public bool FriendListClosedBack { get; private set; }

        /// <summary>
        /// Starts at -1 while GiftIdolId starts at 0, so the two cannot agree before the road has
        /// filled them.
        /// </summary>
        public int ChosenGiftIdolId { get; private set; } = -1;

        public int GiftIdolId { get; private set; }

        public bool BackFromIdolSelect { get; private set; }

        public List<bool> StyleApplied { get; } = [];

        /// <summary>
        /// An entry is true when the cover was seen during that switch and was gone at its end.
        /// </summary>
        public List<bool> StyleCovered { get; } = [];

        /// <summary>
        /// Compares the background by reference before and after a tap, so it tells of a replaced
        /// object, not of a different picture.
        /// </summary>
        public List<bool> StyleBackgroundChanged { get; } = [];

        public bool TouchFromControl { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            // Takes the style in session off before the home loads. The style button's taps later
            // count on this start: the first must turn the style on and the second off.
            HomeStyleDM.UpdateApplyState(HomeStyleDM.GetInSessionHomeStyleId(), false);
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);

            Step = "the home top";
            // Her greeting over, she idles: a touch during a voice-motion is not answered.
            // The arrival's popups (login bonus, level-up, missions, review) are closed as they come.
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Home() is { IsSequenceCompleted: true, Live2DView: { IsIdleWaiting: true, IdolModel.IsPlayingWaitMotion: true } } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));
            // Kept for the rest of the road, as are the top view and its menu: from here on only
            // sub-scenes change, inside this same entry point.
            var home = ShowcaseLogin.Home()!;
            var top = home.HomeView!;
            ExpectedName = HomeLive2DDM.GetIdolName();
            BalloonName = top.BalloonView!.NameText!.Text;
            var balloon = top.BalloonView;
            // Three things must hold: the scroll area does not move vertically, the nearest scroll
            // area above the message text is this very one, and its bar is inactive. Inactive
            // parents are searched too, so a hidden one does not break the lookup.
            BalloonLinesScrollInPlace = balloon.ScrollRect is { Vertical: false } scroll && balloon.MessageText!.SceneObject.GetComponentInParent<Engine.UI.ScrollRect>(includeInactive: true) == scroll && balloon.ScrollBar is { ActiveSelf: false };
            var menu = top.SubMenuView!;
            // A mission with a reward to collect takes precedence, and then only the reward badge
            // is checked. Otherwise the plain badge must be active exactly when something is
            // unread: with 3 unread it must show, with 0 it must not.
            MissionBadgeMatches = MissionDM.ExistsRewardPanelMission()
                ? menu.MissionExistsRewardBadge!.ActiveSelf
                : menu.MissionBadge!.ActiveSelf == MissionDM.GetUnreadAllMissionCount() > 0;

            Step = "the banner and the flower-stand button";
            var carousel = top.BannerView!.Carousel!;
            // The cell is found by the banner it holds, not by its place among the children, so
            // the check does not depend on how the carousel orders its cells.
            var cell = carousel.ContentTransform.SceneObject.GetComponentsInChildren<Tolvane.View.Home.BannerItem>().First(item => item.Banner == top.BannerView.BannerList![0]);
            var stand = ((Tolvane.View.Home.IdolBirthdayEventButtonManager)top.IdolBirthdayEventButtonManagerView!).IdolBirthdayEventButton!;
            // Both pictures must have arrived before anything is read, since the objects can exist
            // while their textures are still null.
            yield return WindowPlayer.Until(() => cell.Image!.Texture is not null && stand.IdolBirthdayEventBanner!.Texture is not null, Step, 60 * 10);
            // Null when the banner view is hidden, which then fails against the expected path even
            // if the cell itself holds the right picture.
            BannerShown = top.BannerView.SceneObject.ActiveInHierarchy ? cell.GetCurrentImagePath() : null;
            // Only active bullets count; inactive children of the container are left out.
            BannerBullets = top.BannerView.BulletcontrollerBase!.ContentTransform!.SceneObject.Children.Count(bullet => bullet.ActiveSelf);
            BannerPages = carousel.CellCount;
            EventButtonShown = stand.SceneObject.ActiveInHierarchy;

            Step = "the touch";
            var view = home.Live2DView!;
            var camera = view.SceneObject.GetComponentInChildren<Camera>()!;
            var model = view.IdolModel!;
            // Turns the model's units into world units by its scale and position: at the origin
            // with a scale of 2, the hip at -0.6 lies at -1.2. Rotation is not applied, and the X
            // scale stands for all axes.
            var world = model.Transform.Position + (Hip * model.Transform.LossyScale.X);
            var screen = camera.WorldToScreenPoint(world);
            yield return player.ClickAt(new Vector2(screen.X, screen.Y));
            yield return WindowPlayer.Until(() => home.LoveGauge is { SceneObject.ActiveSelf: true }, Step, 60 * 10);
            GaugeShown = true;
            yield return WindowPlayer.Until(() => model.IsPlayingWaitMotion, "the touch line's end", 60 * 20);

            Step = "the vertical touch screen";
            // Fires the button's click directly instead of moving the pointer, so this step does
            // not tell whether the button can be reached on screen.
            top.IdolTouchZoomButton!.Execute(InputEventType.OnClick);
            // The sub-scene's change alone is not enough: the angle is read only once the scene
            // has settled and the view has turned vertical.
            yield return WindowPlayer.Until(() => home.CurrentSubScene?.Info == SubSceneInfo.IdolTouchZoom && ShowcaseLogin.Settled() && view.IsVertical, Step, 60 * 30);
            ZoomCameraAngle = camera.Transform.LocalEulerAngles.Z;
            ZoomModelVertical = view.IsVertical;

            Step = "back to the top";
            home.Back();
            yield return WindowPlayer.Until(() => home.CurrentSubScene?.Info == SubSceneInfo.Home && ShowcaseLogin.Settled() && !view.IsVertical, Step, 60 * 30);
            HomeCameraAngle = camera.Transform.LocalEulerAngles.Z;

            Step = "the friend list";

            // Back on the top its popup chain runs again behind the touch barrier.
            yield return WindowPlayer.Until(
                () => home.TouchBarrier is { ActiveSelf: false } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                "the top's popup chain",
                60 * 20,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return player.Click(menu.FriendButton!, "the friend button");
            CommonDialog? friends = null;
            // The dialog must be idle as well as on top, so that the Close button is not clicked
            // while the list is still opening. The match also keeps the dialog for the clicks and
            // checks that follow.
            yield return WindowPlayer.Until(() => (friends = DialogDriver.Top is { IdleState: true, ItemBase: FriendDialogItem } top ? top : null) is not null, Step, 60 * 10);
            FriendListOpened = true;
            yield return player.Click(friends!.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "CloseButton"), "the friend list's Close");
            // Waits for this dialog's own closed state and for no dialog to remain visible, so the
            // next step starts with nothing over the top screen.
            yield return WindowPlayer.Until(() => friends!.State == Base.AnimationState.Closed && Base.VisibleDialogs.Count == 0, "the friend list's close", 60 * 10);
            FriendListClosedBack = home.CurrentSubScene?.Info == SubSceneInfo.Home;

            Step = "the gift idol selection";
            home.LoadSubScene(SubSceneInfo.HomeIdolSelect, null, true);
            yield return WindowPlayer.Until(() => home.CurrentSubScene?.Info == SubSceneInfo.HomeIdolSelect && ShowcaseLogin.Settled(), Step, 60 * 30);
            // Picks an idol other than the present gift idol; choosing the same one would let the
            // later comparison pass without any change. It needs at least one other thumbnail and
            // throws without it.
            var other = home.IdolSelectView!.IdolSelector!.Thumbnails.First(thumbnail => thumbnail.Idol!.IdolId != GiveGiftDM.GetGiftIdolId());
            ChosenGiftIdolId = other.Idol!.IdolId;
            yield return player.Click(other.Button!, "another idol");
            yield return WindowPlayer.Until(() => home.CurrentSubScene?.Info == SubSceneInfo.Home && ShowcaseLogin.Settled(), "back from the selection", 60 * 30);
            GiftIdolId = GiveGiftDM.GetGiftIdolId();
            BackFromIdolSelect = true;

            // The road entered the normal home; the style button shows the style in session, and a second tap the normal home again.
            yield return WindowPlayer.Until(
                () => home.TouchBarrier is { ActiveSelf: false } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                "the top's popup chain after the selection",
                60 * 20,
                () => ShowcaseLogin.CloseTopDialog(player));
            // Read once before the taps, so both rounds ask about the same style.
            var style = HomeStyleDM.GetInSessionHomeStyleId();
            for (var tap = 0; tap < 2; tap++)
            {
                Step = tap == 0 ? "the switch to the style in session" : "the switch back to the normal home";
                // Taken before the click, as the reference the new background is compared with.
                var background = home.BackgroundImage;
                var covered = false;
                yield return player.Click(top.SwitchHomeStyleButton!, "the style button");
                // Waits for the switch to begin first. The next wait looks for a switch that is
                // over, and would pass at once if it were asked before this one had started.
                yield return WindowPlayer.Until(() => home.IsSwitchingHomeStyle, "the switch's start", 60 * 5);
                yield return WindowPlayer.Until(
                    () =>
                    {
                        // The cover is up only for part of the switch, so each check of the
                        // condition adds what it sees; once true, the value stays true.
                        covered |= home.CoverImageObject!.ActiveSelf;
                        return !home.IsSwitchingHomeStyle && ShowcaseLogin.Settled();
                    },
                    Step,
                    60 * 30);
                StyleApplied.Add(HomeStyleDM.IsApplyHomeStyle(style));
                StyleCovered.Add(covered && !home.CoverImageObject!.ActiveSelf);
                StyleBackgroundChanged.Add(!ReferenceEquals(background, home.BackgroundImage));
            }

            Step = "the plain touch screen from the control";
            // Opens the screen by the call itself and pushes it, and the Back below must then land
            // on the top again.
            home.ChangeIdolTouchSubScene(isVertical: false, isPushSubScene: true);
            yield return WindowPlayer.Until(() => home.CurrentSubScene?.Info == SubSceneInfo.IdolTouch && ShowcaseLogin.Settled() && home.TouchBarrier is { ActiveSelf: false }, Step, 60 * 30);
            home.Back();
            yield return WindowPlayer.Until(() => home.CurrentSubScene?.Info == SubSceneInfo.Home && ShowcaseLogin.Settled(), "back from the plain touch screen", 60 * 30);
            TouchFromControl = true;

            // Ends the run here, so the harness can return the road without using up its frame
            // limit.
            Application.Quit();
        }
    }
}
