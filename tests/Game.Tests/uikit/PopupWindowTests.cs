/*
 * Opens two popups over a loaded scene in a real window and checks that the back key closes only
 * the upper one. The test body only starts the host and reads the results; the Script component
 * does the work from its Update, loading the stage, opening the red popup and letting each popup's
 * completion callback trigger the next step. Order builds a popup and reports its opening and
 * closing to the script's log. That log and the last screenshot are the evidence, so both the
 * sequence of events and the picture must match.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Tests.Shared;
using Game.Tests.Desktop;
using Engine.UI;
using Sulvex;
using Sulvex.Components;
using Sulvex.SceneTransition;

namespace Game.Tests.UiKit;

/// <summary>Popups opening with their scale transition over a screen and closing on the back key, in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class PopupWindowTests : IDisposable
{
    /// <summary>
    /// The colours the screenshot is compared with. Green is given only where its popup is opened,
    /// since it must be gone by then.
    /// </summary>
    private static readonly Color32 Blue = new(20, 40, 230);
    private static readonly Color32 Red = new(230, 20, 20);

    private readonly string _directory = Directory.CreateTempSubdirectory("popup-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// A scene "Stage" (a blue 200x100 screen with its scene controller) is loaded through the scene manager; a red
    /// 100x50 popup opens in the centre through the popup manager, then a green one over it; when that has opened,
    /// Escape is pressed: the green popup, the highest back-key target, scales away, and the scene is not told.
    /// </summary>
    [SkippableFact]
    public void PopupOpensOverASceneAndTheBackKeyClosesTheTopOne()
    {
        Display.Require();
        var path = Path.Combine(_directory, "popup.png");
        Script script;
        // The frame limit ends the run, so both openings and the closing have to fit into 90
        // frames. The virtual clock ties the transitions to frames instead of real time.
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = 90, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var scriptObject = new SceneObject("Script");
            // The script loads the stage itself and has to outlive that load to go on counting
            // frames.
            scriptObject.KeepAcrossSceneLoads();
            script = scriptObject.AddComponent<Script>();
            // Set before Run, as Update reads it from its first frame.
            script.Input = host.Loop.Input;
            host.Run();
        }

        // The whole list is compared, so a "closed red" or a "stage escape" would fail the test as
        // surely as a missing entry.
        Assert.Equal(["stage awake", "open red", "open green", "closed green"], script.Log);
        var shot = Screenshot.Load(path);
        // The centre lies inside both popups, so red there means the green one has gone and the
        // red one is still open. The point 20, 20 lies outside the popup area, which starts at 50,
        // 25, and shows the screen.
        Screenshot.AssertNear(Red, shot.At(100, 50), tolerance: 8);
        Screenshot.AssertNear(Blue, shot.At(20, 20), tolerance: 8);
    }

    /// <summary>The stage scene's controller; it logs its start and any back key it receives.</summary>
    private sealed class StageController : StackableBaseSceneController
    {
        /// <summary>
        /// Static because the controller is made inside the scene's registration callback;
        /// LoadStage sets it before the load, so the awake entry is not lost.
        /// </summary>
        public static List<string>? Log { get; set; }

        protected override void OnAwake(object? passingData) => Log?.Add("stage awake");

        /// <summary>
        /// Logged only to be caught: the popup must consume the key before it reaches the scene.
        /// </summary>
        protected override void OnEscape() => Log?.Add("stage escape");
    }

    private sealed class Script : Component, IInstanceProvider<PopupView>
    {
        private int _frame;
        /// <summary>
        /// Null until the stage's callback has run; StageCanvas turns a popup opened too early into
        /// a clear exception.
        /// </summary>
        private SceneObject? _canvas;
        /// <summary>
        /// Set by the green popup's completion and used up by Update, so the key is pressed at a
        /// fixed place in the frame and not inside a popup callback.
        /// </summary>
        private bool _pressBack;

        public List<string> Log { get; } = [];

        public InputState Input { get; set; } = null!;

        private SceneObject StageCanvas => _canvas ?? throw new InvalidOperationException("Popups open only once the stage is loaded.");

        /// <summary>
        /// Supplies the view that holds the popups. The object is inactive while the component is
        /// added and is switched on once complete.
        /// </summary>
        public PopupView Generate()
        {
            var root = UiRect.Child(StageCanvas, "Popups", Vector2.Zero, new Vector2(200, 100));
            root.SetActive(false);
            var view = root.AddComponent<PopupView>();
            root.SetActive(true);
            return view;
        }

        protected override void Update()
        {
            var input = Input;
            // The stage is loaded in frame 2 and the first popup opens in frame 6, which leaves
            // the asynchronous load four frames to create the canvas.
            switch (++_frame)
            {
                case 2:
                    LoadStage();
                    break;
                case 6:
                    PopupManager.Instance.ViewProvider = this;
                    // Green is opened from red's completion and the key press is armed from
                    // green's, so the steps follow the transitions and not guessed frame numbers.
                    PopupManager.Instance.Open(new Order("red", Red, this, then: () =>
                        PopupManager.Instance.Open(new Order("green", new Color32(20, 220, 40), this, then: () => _pressBack = true))));
                    break;
                default:
                    break;
            }

            if (_pressBack)
            {
                _pressBack = false;
                input.BackKeyPressed();
            }
            else if (input.BackKeyHeld)
            {
                input.BackKeyReleased();
            }
        }

        private void LoadStage()
        {
            StageController.Log = Log;
            Engine.Scenes.SceneManager.Catalogue.Register("Stage", _ =>
            {
                _canvas = new SceneObject("Canvas");
                _canvas.AddComponent<Canvas>();
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                UiRect.Child(_canvas, "Screen", Vector2.Zero, new Vector2(200, 100)).AddComponent<Image>().Color = Blue.ToColor();
                var root = new SceneObject("Stage");
                // Kept inactive until SceneName is set, so that the controller does not wake
                // without its name.
                root.SetActive(false);
                root.AddComponent<StageController>().SceneName = "Stage";
                root.SetActive(true);
            });
            StackableSceneManager.Instance!.NoneTransitionLoadScene("Stage", isAsync: true);
        }

        private sealed class Order : PopupOrder
        {
            private readonly string _name;
            private readonly Color32 _color;
            private readonly Script _script;

            public Order(string name, Color32 color, Script script, Action then)
            {
                _name = name;
                _color = color;
                _script = script;
                // The entry is logged before the continuation runs, which keeps "open red" ahead
                // of anything that opening green may log.
                OnCompleteOpen = _ =>
                {
                    script.Log.Add($"open {name}");
                    then();
                };
                OnCompleteClose = _ => script.Log.Add($"closed {name}");
            }

            public override PopupBase Generate()
            {
                // 50 + 100 + 50 = 200 and 25 + 50 + 25 = 100, so the popup is centred. Both popups
                // use this rectangle, and the upper one hides the lower completely.
                var popup = UiRect.Child(_script.StageCanvas, _name, new Vector2(50, 25), new Vector2(100, 50));
                popup.SetActive(false);
                popup.AddComponent<Image>().Color = _color.ToColor();
                var component = popup.AddComponent<InformationPopup>();
                // The transition is assigned while the popup is still inactive, so it is in place
                // when the popup is switched on and opened.
                component.Transition = popup.AddComponent<BasicPopupTransition>();
                popup.SetActive(true);
                return component;
            }
        }
    }
}
