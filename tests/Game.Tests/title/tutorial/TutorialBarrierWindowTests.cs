using ContentBuilder.Master;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Tests.Shared;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Tutorial;
using Wendrel.Structure;
using Color = Engine.Color;
using Rect = Engine.Rect;

namespace Game.Tests.Title.Tutorial;

/// <summary>
/// The first guide step in the real window (under Xvfb where no display is there): on the least home of a player who has
/// just finished the first launch's tutorial, the barrier dims everything but the global menu's story button, frames the
/// hole with the inverted-stencil ring and points at the button from above.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class TutorialBarrierWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const string MenuButtons = "GlobalMenuCanvas/Panel/GlobalMenu/Menu/";

    private readonly string _directory = Directory.CreateTempSubdirectory("barrier-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheStoryButtonStaysLitInTheHoleWithItsRingAndPointerWhileTheRestDimsToHalf()
    {
        Display.Require();
        Script script;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 600, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var aborted = Game.Tests.View.Scene.WindowStartUp.Prepare();
            Game.Tests.State.TestMasterDatabase.Open(_directory, new MasterContent
            {
                ConstantStrings = new() { [ConstantString.TutorialGuideBarrierPath] = ContentBuilder.BuiltIn.Title.TutorialBarrierFamily.BarrierPath },
                Tables = [new MasterTable("m_story_main_part", StorySchema.StoryMainPart, [[7, 1, 1, 1, 1, 1, "name", "summary", "actor", "story/bg"]])],
            });
            Wendrel.Clock.SetServerTime(1_700_000_000, 0, isGuarded: true);

            // The first launch's tutorial is over; the main play's is at its first step.
            Wendrel.State.Set(new Wendrel.StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus { TutorialStep = TutorialStep.Finished } } }));
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
            script = new SceneObject("Driver").AddComponent<Script>();
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            Wendrel.Sqlite.CloseAll();
        }

        Assert.True(script.After is not null, $"the guide step did not show within the frames: {script.Diagnosis}");
        var (before, after) = (script.Before!, script.After!);
        var story = script.StoryRect;
        var card = script.CardRect;
        var hole = script.HoleRect;

        // The hole lies on the story button, and the button shows through it as it did before the step.
        Assert.InRange(Math.Abs(hole.Center.X - story.Center.X) + Math.Abs(hole.Center.Y - story.Center.Y), 0f, 2f);
        var (sx, sy) = ((int)story.Center.X, (int)story.Center.Y);
        Screenshot.AssertNear(before.At(sx, sy), after.At(sx, sy), 6);

        // Elsewhere, the card button and the dark ground, everything is under the half-black dim.
        var (cx, cy) = ((int)card.Center.X, (int)card.Center.Y);
        AssertHalved(before.At(cx, cy), after.At(cx, cy));
        AssertHalved(before.At(150, 500), after.At(150, 500));

        // The ring of the focus area shows only outside the area: a band of its ink 15 to 19 units beside the hole, none inside.
        foreach (var x in new[] { (int)hole.X - 17, (int)hole.XMax + 17 })
        {
            var ring = Enumerable.Range((int)hole.Y, (int)hole.Height).Count(y => IsRingInk(after.At(x, y)));
            Assert.True(ring > hole.Height * 0.9, $"the ring beside the hole at x = {x}: {ring} of {hole.Height} pixels");
        }

        Assert.Equal(0, Enumerable.Range((int)hole.X + 2, (int)hole.Width - 4).Count(x => IsRingInk(after.At(x, sy))));

        // The pointer hangs above the button, its tip 40 units over the hole's centre, and covers none of it.
        var pointer = Count(after, sx - 32, sy + 40, 64, 64, IsPointerInk);
        Assert.True(pointer > 200, $"the pointer above the button: {pointer} pixels");
        Assert.Equal(0, Count(after, (int)hole.X + 2, (int)hole.Y + 2, (int)hole.Width - 4, (int)hole.Height - 4, IsPointerInk));
    }

    private static void AssertHalved(Color32 before, Color32 after)
    {
        var (was, now) = (before.R + before.G + before.B, after.R + after.G + after.B);
        Assert.True(was == 0 ? now == 0 : Math.Abs(now - (was / 2.0)) <= 12, $"Expected half of {before}, found {after}.");
    }

    private static bool IsRingInk(Color32 c) => c is { R: > 240, G: > 200 and < 235, B: > 60 and < 95 };

    private static bool IsPointerInk(Color32 c) => c is { R: > 235, G: > 100 and < 130, B: > 150 and < 180 };

    private static int Count(Screenshot shot, int left, int bottom, int width, int height, Func<Color32, bool> test) =>
        Enumerable.Range(left, width).SelectMany(x => Enumerable.Range(bottom, height).Select(y => shot.At(x, y))).Count(test);

    private static Rect ScreenRect(string path) =>
        RectTransformUtility.ScreenRect((RectTransform)MainTutorialManager.FindObject(null, path)!);

    /// <summary>A dark camera, the home's menu held open for the guide, a capture, the home's guide step, and a capture once it has settled.</summary>
    private sealed class Script : Component
    {
        private const int SettleFrames = 20;

        private SceneObject? _home;
        private int _frame;
        private int _shown;
        private bool _capture;

        public Screenshot? Before { get; private set; }

        public Screenshot? After { get; private set; }

        public Rect StoryRect { get; private set; }

        public Rect CardRect { get; private set; }

        public Rect HoleRect { get; private set; }

        public string Diagnosis { get; private set; } = string.Empty;

        protected override void Update()
        {
            _frame++;
            var b = MainTutorialManager.Instance.Barrier;
            Diagnosis = $"frame {_frame} playing {MainTutorialManager.Instance.IsPlaying} waiting {MainTutorialManager.Instance.IsDialogWaiting} barrier {b is not null} slide {b?.IsCursorSlideDone} cursor {b?.Cursor?.ActiveSelf} colour {b?.SurroundBarrier.FirstOrDefault()?.Color} loggedin {Tolvane.DM.Auth.IsLoggedIn} story {MainTutorialManager.FindObject(null, MenuButtons + "StoryButton") is not null} canvas {Tolvane.View.Common.Canvas.GlobalMenuCanvas.Instance.Canvas is not null} menu {Tolvane.View.Common.Canvas.GlobalMenuCanvas.Instance.GlobalMenu?.Name} tree {string.Join(",", Tolvane.View.Common.Canvas.GlobalMenuCanvas.Instance.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true).Take(8).Select(r => r.SceneObject.Name + "<" + r.Transform.Parent?.SceneObject.Name))}";
            if (_frame == 1)
            {
                var camera = new SceneObject("HomeCamera").AddComponent<Camera>();
                camera.ClearFlags = CameraClearFlags.SolidColor;
                camera.BackgroundColor = new Color(0.3f, 0.3f, 0.35f);
                camera.Depth = -10;

                // The menu's layer makes its canvas as it wakes, a frame before the home asks for the menu.
                Tolvane.View.Common.Canvas.GlobalMenuCanvas.Instance.EnsureCreation();
            }
            else if (_frame == 2)
            {
                // What the least home does when it wakes.
                _home = new SceneObject("EntryPoint");
                Tolvane.View.Common.Canvas.GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
                Tolvane.View.Common.Menu.GlobalMenuHandler.UpdateActiveSetting(true, Tolvane.DM.TutorialMainPlayDM.IsTutorial());
            }
            else if (_frame == SettleFrames)
            {
                _capture = true;
                MainTutorialManager.Instance.StartMissionGuide(SubSceneInfo.Home, _home!.Transform);
            }
            else if (MainTutorialManager.Instance.Barrier is { IsCursorSlideDone: true, Cursor.ActiveSelf: true } barrier
                && barrier.SurroundBarrier[0].Color == TutorialBarrier.GrayOutColor && ++_shown == SettleFrames)
            {
                StoryRect = ScreenRect(MenuButtons + "StoryButton");
                CardRect = ScreenRect(MenuButtons + "CardButton");
                HoleRect = RectTransformUtility.ScreenRect(barrier.FocusBarrier!.RectTransform);
                _capture = true;
            }
        }

        protected override void LateUpdate()
        {
            if (!_capture)
            {
                return;
            }

            _capture = false;
            if (Before is null)
            {
                Before = Screenshot.Take();
            }
            else
            {
                After = Screenshot.Take();
                Application.Quit();
            }
        }
    }
}
