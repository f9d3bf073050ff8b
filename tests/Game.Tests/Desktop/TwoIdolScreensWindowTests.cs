/*
 * Plays one run through the two-idol home and the idol camera in a real window, then checks what
 * the run saw. The test gives WindowHarness.Play a Road, whose Play coroutine performs the script
 * and stores its observations in properties; the assertions read them after the harness returns.
 * Play covers the login, the pair, the reaction, the skip and the pair choice, then hands over to
 * PlayCamera and quits the application last. The order is fixed, because a step starts from the
 * screen and the data the step before it left.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.CombinationHome;
using Tolvane.View.IdolCamera;
using Reaction = Tolvane.View.CombinationHome.Live2DManager.ReactionType;

namespace Game.Tests.Desktop;

/// <summary>
/// The two-idol home in the real window at 1136 x 640 against the local server: the showcase player's favourite and a
/// second idol chosen through the server, the home top's two-idol button leading to both standing side by side, a
/// click on the first that (with the draw fixed) starts their combination under both balloons, and the skip button that
/// shows during it and ends it; the idol-select button opening the pair choice with both chosen among the eleven idols,
/// whose apply without a change sends nothing and returns; then the home top's camera button leading to both idols over the test camera's
/// picture, a drag that moves the first, a wheel pinch over her that scales them, the reset that puts them back, and the
/// shutter whose print shows with the controls hidden until it has faded.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TwoIdolScreensWindowTests
{
    /// <summary>
    /// The login seeds each idol with the selected card next to her here: card 100001 with idol 1
    /// and card 100002 with idol 2.
    /// </summary>
    private const int FavoriteIdolId = 1;
    private const int FavoriteCardId = 100001;
    private const int SecondaryIdolId = 2;
    private const int SecondaryCardId = 100002;

    // Her hip in the model's own units, where a click touches her.
    private static readonly Vector3 Hip = new(0f, -0.6f, 0f);

    /// <summary>
    /// Display.Require comes before the harness so that nothing is started when the display
    /// requirement is not met.
    /// </summary>
    [SkippableFact]
    public void TheTwoIdolButtonShowsThePairWhoseCombinationRunsUntilSkipped()
    {
        Display.Require();
        var road = WindowHarness.Play(
            "two-idol-window-",
            new WindowHarnessOptions { DictionaryTags = [.. WindowHarnessOptions.HomeTags, "combination_home", "idol_camera", "home"], Prepare = RegisterScenes },
            server => new Road(server));

        // Sequence equality checks the order too, so the favourite has to be first in the list as
        // well as present.
        Assert.Equal([FavoriteIdolId, SecondaryIdolId], road.ShownIdols);
        Assert.True(road.LeftOfSecond, "The favourite did not stand left of the second idol.");
        // The script stays bound to the reaction state, so later changes such as the return to
        // None can follow in the list; the first two are what the tap has to produce.
        Assert.Equal([Reaction.Choose, Reaction.Combination], road.ReactionsAfterTap.Take(2));
        Assert.Equal((true, true), road.Balloons);
        Assert.True(road.SkipShownDuringCut, "The skip button did not show during the combination.");
        Assert.Equal((Reaction.None, false), road.AfterSkip);
        // The last number counts active thumbnails, so the pair choice has to show eleven idols
        // with both chosen ones set.
        Assert.Equal((FavoriteIdolId, SecondaryIdolId, 11), road.PairChoice);
        Assert.True(road.AppliedWithoutRequest, "Applying the pair unchanged sent a request.");

        Assert.Equal([FavoriteIdolId, SecondaryIdolId], road.CameraIdols);
        Assert.True(road.CameraPictureShown, "The camera's picture did not show.");
        Assert.True(road.DragMoved, "The drag did not move the first idol.");
        // InRange includes its ends. The 0.01 above the minimum makes a scale resting at the lower
        // limit fail, while one that has reached the maximum still passes.
        Assert.InRange(road.PinchedScale, IdolMoveLimits.IdolTouchCameraScaleMin + 0.01f, IdolMoveLimits.IdolTouchCameraScaleMax);
        // There is no tolerance here: the reset has to restore exactly the story scale.
        Assert.Equal(StandingPlaces.StoryScale, road.ResetScale);
        Assert.Equal((true, false, true), road.Shutter);
    }

    /// <summary>
    /// Handed to the harness as its Prepare step. The names are written in full because both
    /// imported namespaces have an EntryPoint.
    /// </summary>
    private static void RegisterScenes()
    {
        Tolvane.View.CombinationHome.EntryPoint.RegisterScene();
        Tolvane.View.IdolCamera.EntryPoint.RegisterScene();
    }

    /// <summary>The script: log in with both idols, store the pair, enter the home, press its two-idol button, tap, skip.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Names the step under way. It is changed before the step's work and also labels most of
        /// the waits, so a run that stops can be placed in the script.
        /// </summary>
        public string Step { get; private set; } = "the start";

        public List<int> ShownIdols { get; } = [];

        public bool LeftOfSecond { get; private set; }

        /// <summary>
        /// Filled by the binding made just before the tap, in the order of the changes, and not by
        /// a single read like most of the other results.
        /// </summary>
        public List<Reaction> ReactionsAfterTap { get; } = [];

        public (bool Left, bool Right) Balloons { get; private set; }

        public bool SkipShownDuringCut { get; private set; }

        public (Reaction Reaction, bool SkipShown) AfterSkip { get; private set; }

        public (int Favorite, int Secondary, int Thumbnails) PairChoice { get; private set; }

        public bool AppliedWithoutRequest { get; private set; }

        public List<int> CameraIdols { get; } = [];

        public bool CameraPictureShown { get; private set; }

        public bool DragMoved { get; private set; }

        public float PinchedScale { get; private set; }

        public float ResetScale { get; private set; }

        public (bool Printed, bool ControlsDuringPrint, bool ControlsAfter) Shutter { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId), PlayerSeed.Idol(SecondaryIdolId, selectedCardId: SecondaryCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            Step = "the pair";
            var stored = false;
            // The pair is stored through a callback, so the script waits for the flag before it
            // goes to the home, where the pair is needed.
            CombinationHomeDM.UpdateSelectedIdol(FavoriteIdolId, SecondaryIdolId, () => stored = true);
            yield return WindowPlayer.Until(() => stored, Step, 60 * 10);

            yield return ShowcaseLogin.ReachHomeTop(player, "the home top");
            Step = "the two-idol button";
            var button = Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Home.Home>()!.ToCombinationHomeButton!;
            // Being the top hit means nothing lies over the button; a click made earlier could
            // land on whatever covers it.
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(button), Step, 60 * 10);
            yield return player.Click(button, Step);

            Step = "the two-idol home";
            // Assigned inside the wait's condition, so each check looks the view up again and the
            // code after the wait uses the one that met it. The tap needs a settled screen, no
            // reaction running, tap events enabled and both idols in their waiting motion. A
            // dialog would hold the condition back, so the last argument closes the top one.
            CombinationHome? home = null;
            yield return WindowPlayer.Until(
                () => (home = View()) is { Live2DManager: { } manager } && ShowcaseLogin.Settled() && manager.ReactionState.Value == Reaction.None
                    && manager.IsAllLive2DTapEventEnabled() && manager.Idols.All(static entity => entity.Live2D.IdolModel is { IsPlayingWaitMotion: true }) && DialogDriver.TopDialog is null,
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(10);
            var idols = home!.Live2DManager!.Idols;
            ShownIdols.AddRange(idols.Select(static entity => entity.Live2D.CurrentIdolId));
            LeftOfSecond = idols[0].Live2D.Transform.Position.X < idols[1].Live2D.Transform.Position.X;

            Step = "the tap";
            // Bound before the tap, because Choose is the first change and would be missed by a
            // later binding.
            home.Live2DManager!.ReactionState.Bind((_, change) => ReactionsAfterTap.Add(change.NewValue));

            // The chooser holds two touches and one combination; this draw is the combination.
            Wendrel.UIRandom.InitState(CombinationSeed());
            // The tap directly follows the seeding with no yield between them, so the script lets
            // no frame pass that could use up the chosen draw.
            yield return player.ClickAt(ScreenPoint(idols[0].Live2D));
            yield return WindowPlayer.Until(() => ReactionsAfterTap.Contains(Reaction.Combination) && home.SkipButton!.SceneObject.ActiveInHierarchy, "the first cut", 60 * 20);
            // The wait's condition already includes the skip button being active, so getting past
            // it is the observation.
            SkipShownDuringCut = true;
            // Read while the combination is still running, before the skip below ends it.
            Balloons = (home.BalloonLeft!.SceneObject.ActiveSelf, home.BalloonRight!.SceneObject.ActiveSelf);

            Step = "the skip";
            yield return player.Click(home.SkipButton!, Step);
            yield return WindowPlayer.Until(() => home.Live2DManager!.ReactionState.Value == Reaction.None, Step, 60 * 10);
            // A few frames pass between the state's return to None and the reading of the button,
            // which leaves the interface time to follow the state.
            yield return WindowPlayer.Frames(5);
            AfterSkip = (home.Live2DManager!.ReactionState.Value, home.SkipButton!.SceneObject.ActiveInHierarchy);

            Step = "the pair choice";
            yield return player.Click(home.IdolSelectButton!, Step);
            Tolvane.View.CombinationHome.IdolSelect? choice = null;
            // Besides being found, the choice has to be active with its apply button uncovered,
            // since that button is clicked next.
            yield return WindowPlayer.Until(
                () => (choice = Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.CombinationHome.IdolSelect>()) is { SceneObject.ActiveInHierarchy: true, IdolSelector.ApplyButton: { } apply } && ShowcaseLogin.Settled() && WindowPlayer.IsTopHit(apply),
                Step,
                60 * 20);
            var selector = choice!.IdolSelector!;
            PairChoice = (selector.FavoriteIdolId, selector.SecondaryIdolId, selector.Thumbnails.Count(static thumbnail => thumbnail.SceneObject.ActiveInHierarchy));

            Step = "the pair applied unchanged";
            // Requests to this path are counted before and after the click and the counts
            // compared, so those sent earlier in the run do not matter. The second count waits
            // until the two-idol home is back, which also catches a request sent on the way there.
            var sentBefore = server.ReceivedRequests.Count(static request => request.Path == "/idol/changeFavoriteIdolAndSecondaryIdol");
            yield return player.Click(selector.ApplyButton!, Step);
            yield return WindowPlayer.Until(
                () => View() is { SceneObject.ActiveInHierarchy: true, Live2DManager: { } manager } && ShowcaseLogin.Settled() && manager.Idols.Count == 2 && DialogDriver.TopDialog is null,
                Step,
                60 * 40);
            AppliedWithoutRequest = server.ReceivedRequests.Count(static request => request.Path == "/idol/changeFavoriteIdolAndSecondaryIdol") == sentBefore;

            Step = "the way back home";
            yield return player.Click(home.BackButton!, Step);
            yield return WindowPlayer.Until(
                () => ShowcaseLogin.Home() is { IsSequenceCompleted: true } && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null,
                Step,
                60 * 40,
                () => ShowcaseLogin.CloseTopDialog(player));
            // The camera part runs to its end before the quit, because its results are asserted as
            // well.
            yield return PlayCamera(player);
            Application.Quit();
        }

        // The camera keeps its own pair; plenty of free storage keeps the shutter enabled, and the photos go into the run's own folder.
        private IEnumerator PlayCamera(WindowPlayer player)
        {
            Step = "the camera's pair";
            var stored = false;
            IdolCameraDM.UpdateSelectedIdol(FavoriteIdolId, SecondaryIdolId, () => stored = true);
            yield return WindowPlayer.Until(() => stored, Step, 60 * 10);

            Step = "the camera button";
            // The free space and the picture folder are set before the camera is opened, so they
            // already hold when the shutter is enabled and when the photo is written.
            Mirrane.Platform.DiskFreeSpaceReader = static () => 1024L * 1024L;
            ScreenShotCapture.PicturesDirectory = Path.Combine(Mirrane.Platform.GetPersistentDirectoryPath(string.Empty), "Pictures");
            var button = Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Home.Home>()!.IdolTouchCameraButton!;
            yield return WindowPlayer.Until(() => WindowPlayer.IsTopHit(button), Step, 60 * 10);
            yield return player.Click(button, Step);

            Step = "the idol camera";
            IdolCamera? camera = null;
            // The view is looked up again on each check. Both idols have to accept touches and
            // play their waiting motion before positions are read and gestures begin.
            yield return WindowPlayer.Until(
                () => (camera = CameraView()) is { Live2DManager: { } manager } && ShowcaseLogin.Settled()
                    && manager.IsAllLive2DTapEventEnabled() && manager.Idols.All(static entity => entity.Live2D.IdolModel is { IsPlayingWaitMotion: true }),
                Step,
                60 * 40);
            yield return WindowPlayer.Frames(10);
            var idols = camera!.Live2DManager!.Idols;
            CameraIdols.AddRange(idols.Select(static entity => entity.Live2D.CurrentIdolId));
            // The pattern is also false for a missing background, so the result needs a picture
            // and an active object together.
            CameraPictureShown = camera.Background is { Texture: not null, SceneObject.ActiveInHierarchy: true };

            Step = "the drag";
            // This is the live transform, read again after the drag, the pinch and the reset; the
            // position taken below is the starting value the drag is measured against.
            var first = idols[0].Live2D.Transform;
            var before = first.Position;
            var from = SelectionPoint(idols[0].Live2D);
            // The drag goes 60 to the right at an unchanged height, so a larger x is enough to
            // show that she followed.
            yield return WindowPlayer.Drag(from, from + new Vector2(60f, 0f), 6);
            DragMoved = first.Position.X > before.X;

            Step = "the wheel pinch";
            using (var pointer = new XTestPointer())
            {
                // The pointer works in desktop coordinates, so the window's position is added to
                // the screen's middle. With a 1136 x 640 screen and the window at (100, 50), it
                // goes to (668, 370).
                var window = Raylib_cs.Raylib.GetWindowPosition();
                // Over the middle, where both touches land clear of the menu.
                pointer.MoveTo((int)window.X + (Screen.Width / 2), (int)window.Y + (Screen.Height / 2));
                yield return WindowPlayer.Frames(2);
                // Two frames pass after each notch, so the four are spread over frames and do not
                // arrive as one burst.
                for (var notch = 0; notch < 4; notch++)
                {
                    pointer.Wheel(1);
                    yield return WindowPlayer.Frames(2);
                }
            }

            // The scale is taken as soon as it passes the story scale and may still be growing,
            // which is why the test checks a range and not a fixed value.
            yield return WindowPlayer.Until(() => first.LocalScale.Y > StandingPlaces.StoryScale, Step, 60 * 5);
            PinchedScale = first.LocalScale.Y;

            Step = "the reset";
            // The pause lets the pinch run out first; a scale still moving from the wheel would
            // spoil the exact comparison after the reset.
            yield return WindowPlayer.Frames(30);
            yield return player.Click(camera.ResetButton!, Step);
            ResetScale = first.LocalScale.Y;

            Step = "the shutter";
            yield return player.Click(camera.ShutterButton!, Step);
            yield return WindowPlayer.Until(() => camera.IsPrinting, Step, 60 * 10);
            // Read between the two waits, while the print is showing; after the second wait the
            // same node has to be active again.
            var controlsDuringPrint = camera.UiRootNode!.ActiveSelf;
            yield return WindowPlayer.Until(() => !camera.IsPrinting, "the print's end", 60 * 10);
            Shutter = (true, controlsDuringPrint, camera.UiRootNode.ActiveSelf);
        }

        /// <summary>
        /// Tries seeds from 1 upwards until the first draw from 0, 1 and 2 is a 2, the
        /// combination's place in the chooser. If seeds 1 and 2 drew 0 and 1 and seed 3 drew 2, it
        /// would return 3. Testing a seed uses up its draw, so the caller seeds the generator again
        /// with the result to make that 2 the next draw.
        /// </summary>
        private static int CombinationSeed()
        {
            for (var seed = 1; ; seed++)
            {
                Wendrel.UIRandom.InitState(seed);
                if (Wendrel.UIRandom.Range(0, 3) == 2)
                {
                    return seed;
                }
            }
        }

        // The middle of her narrowed selection box, whose x coordinates are those of her collider scaled towards 0.
        private static Vector2 SelectionPoint(Tolvane.View.Live2D.ControllableLive2D live2D)
        {
            var centre = live2D.Collider!.Bounds.Center;
            var camera = Camera.AllCameras.First(camera => camera.SceneObject.Name == "Live2DCamera" && camera.SceneObject.ActiveInHierarchy);
            // Only x is scaled; height and depth stay. With a width scale of 0.5, a collider
            // centred at x = -0.8 would be pressed at x = -0.4.
            var screen = camera.WorldToScreenPoint(centre with { X = centre.X * IdolMoveLimits.MoveSelectColliderWidthScale });
            return new Vector2(screen.X, screen.Y);
        }

        /// <summary>
        /// Null while another scene is active, which keeps the camera's wait going through the
        /// scene change.
        /// </summary>
        private static IdolCamera? CameraView() =>
            Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.IdolCamera.Name ? Engine.Scenes.ComponentSearch.FindFirst<IdolCamera>() : null;

        /// <summary>
        /// The scene's name is checked before the search, so the property patterns in the waits
        /// fail on null until the two-idol home is the active scene.
        /// </summary>
        private static CombinationHome? View() =>
            Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.CombinationHome.Name ? Engine.Scenes.ComponentSearch.FindFirst<CombinationHome>() : null;

        /// <summary>
        /// The hip offset is in the model's units, so it is multiplied by the model's overall scale
        /// before it is added to her position. At a scale of 2 the point lies 1.2 below the model's
        /// origin. The camera then turns it into a screen point, whose depth is dropped.
        /// </summary>
        private static Vector2 ScreenPoint(Tolvane.View.Live2D.ControllableLive2D live2D)
        {
            var model = live2D.IdolModel!;
            var camera = Camera.AllCameras.First(camera => camera.SceneObject.Name == "Live2DCamera" && camera.SceneObject.ActiveInHierarchy);
            var screen = camera.WorldToScreenPoint(model.Transform.Position + (Hip * model.Transform.LossyScale.X));
            return new Vector2(screen.X, screen.Y);
        }
    }
}
