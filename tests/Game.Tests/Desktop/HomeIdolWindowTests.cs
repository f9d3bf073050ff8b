using System.Collections;
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Rendering;
using Game.Tests.Live.Play;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Live2D;
using EngineScenes = Engine.Scenes.SceneManager;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Desktop;

/// <summary>
/// The favourite idol on the home in the real window, after a seeded login against the local server: she stands
/// breathing, a click on her speaks her touch line with her mouth moving, the end of the line is told, and the home
/// entered again shows the same model without loading it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HomeIdolWindowTests
{
    // The idol who breathes while she waits, her mouth still.
    private const int FavoriteIdolId = 1;

    // Her card the showcase player holds.
    private const int FavoriteCardId = 100001;

    // Points of the demo model, in its own units: her hip, which a click touches, and her mouth.
    private static readonly Vector3 Hip = new(0f, -0.6f, 0f);
    private static readonly Vector3 Mouth = new(0f, 0.28f, 0f);

    [SkippableFact]
    public void TheHomeShowsTheIdolWhoSpeaksHerTouchLineAndStaysLoadedAcrossVisits()
    {
        Display.Require();
        var road = WindowHarness.Play("home-idol-window-", new WindowHarnessOptions { FrameLimit = 60 * 90, Prepare = () => Tolvane.View.EntryPointBase.RegisterScene<ElsewhereEntryPoint>(SceneInfo.Notice) }, server => new Road(server));

        Assert.True(road.BreathChange > 0, "Two frames of the standing idol are the same.");
        Assert.True(road.MouthChange > road.StillMouthChange, $"The mouth changed by {road.MouthChange} while she spoke and by {road.StillMouthChange} while she stood.");
        Assert.Equal(1, road.VoiceMotionEnds);
        Assert.True(road.SameModel, "The home entered again showed another model.");
    }

    /// <summary>The script: log in, enter the home, watch her stand, click her, wait for her line's end, leave and come back.</summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        private const int WatchedFrames = 60;

        private IdolModel? _model;

        public string Step { get; private set; } = "the start";

        /// <summary>How much the idol's picture changed between two frames half a second apart while she stood.</summary>
        public long BreathChange { get; private set; }

        /// <summary>How much the mouth region changed, frame to frame, over a second while she spoke.</summary>
        public long MouthChange { get; private set; }

        /// <summary>The same over a second while she stood.</summary>
        public long StillMouthChange { get; private set; }

        public int VoiceMotionEnds { get; private set; }

        public bool SameModel { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, selectedCardId: FavoriteCardId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);
            // The normal home, where she wears her own card: the style in session dresses her in another suit, which no scene keeps.
            HomeStyleDM.UpdateApplyState(HomeStyleDM.GetInSessionHomeStyleId(), false);

            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
            yield return StandingIdol(player);
            var view = Home()!.Live2DView!;
            _model = view.IdolModel!;
            var camera = view.SceneObject.GetComponentInChildren<Camera>()!;
            var mouth = ScreenPoint(camera, Mouth);

            Step = "the standing idol";
            var first = WindowShot.Take();
            yield return WindowPlayer.Frames(30);
            BreathChange = Difference(first, WindowShot.Take(), ScreenPoint(camera, Vector3.Zero), 150);
            yield return WatchMouth(mouth, change => StillMouthChange = change);

            Step = "the touch line";
            view.VoiceMotionEnded += CountEnd;
            yield return player.ClickAt(ScreenPoint(camera, Hip));
            yield return WindowPlayer.Until(() => !_model.IsPlayingWaitMotion, "the touch line's start", 60 * 10);
            yield return WatchMouth(mouth, change => MouthChange = change);
            yield return WindowPlayer.Until(() => VoiceMotionEnds > 0 && _model.IsPlayingWaitMotion, "the touch line's end", 60 * 20);
            view.VoiceMotionEnded -= CountEnd;
            yield return WindowPlayer.Frames(60);

            Step = "another scene";
            Tolvane.View.Transition.LoadScene(SceneInfo.Notice, null);
            yield return WindowPlayer.Until(() => EngineScenes.ActiveScene.Name == SceneInfo.Notice.Name && !SceneTransitionManager.Instance.IsTransition, Step, 60 * 20);
            Tolvane.View.Transition.LoadScene(SceneInfo.Home, null);
            yield return StandingIdol(player);
            SameModel = Home()!.Live2DView!.IdolModel == _model;
            Application.Quit();
        }

        private void CountEnd() => VoiceMotionEnds++;

        // The arrival's popups (login bonus and the like) are closed as they come.
        private IEnumerator StandingIdol(WindowPlayer player)
        {
            Step = "the home";
            yield return WindowPlayer.Until(
                () => EngineScenes.ActiveScene.Name == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition
                    && Home()?.Live2DView is { IsAlreadySetup: true, IdolModel.IsPlayingWaitMotion: true } && DialogDriver.TopDialog is null,
                Step,
                60 * 30,
                () => ShowcaseLogin.CloseTopDialog(player));
            yield return WindowPlayer.Frames(10);
        }

        // The mouth region's frame-to-frame changes over a second, summed.
        private static IEnumerator WatchMouth(Vector2 mouth, Action<long> total)
        {
            var (sum, before) = (0L, WindowShot.Take());
            for (var frame = 0; frame < WatchedFrames; frame++)
            {
                yield return null;
                var now = WindowShot.Take();
                sum += Difference(before, now, mouth, 10);
                before = now;
            }

            total(sum);
        }

        private static HomeEntryPoint? Home() => ComponentSearch.FindFirst<HomeEntryPoint>();

        private Vector2 ScreenPoint(Camera camera, Vector3 modelPoint)
        {
            var world = _model!.Transform.Position + (modelPoint * _model.Transform.LossyScale.X);
            var screen = camera.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }

        // The summed channel differences over the square around a screen point (origin bottom left).
        private static long Difference(WindowShot a, WindowShot b, Vector2 centre, int radius)
        {
            var sum = 0L;
            for (var y = Math.Max(0, (int)centre.Y - radius); y <= Math.Min(a.Height - 1, (int)centre.Y + radius); y++)
            {
                for (var x = Math.Max(0, (int)centre.X - radius); x <= Math.Min(a.Width - 1, (int)centre.X + radius); x++)
                {
                    var at = ((((a.Height - 1 - y) * a.Width) + x) * 4);
                    sum += Math.Abs(a.Rgba[at] - b.Rgba[at]) + Math.Abs(a.Rgba[at + 1] - b.Rgba[at + 1]) + Math.Abs(a.Rgba[at + 2] - b.Rgba[at + 2]);
                }
            }

            return sum;
        }
    }

    /// <summary>A scene to leave the home for: it holds only its entry point.</summary>
    private sealed class ElsewhereEntryPoint : Tolvane.View.EntryPointBase
    {
    }
}
