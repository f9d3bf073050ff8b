/*
 * Opens two popups in a real window, closes the upper one with the back key, and checks both the
 * order of the callbacks and the last frame's pixels. The Script component drives it from inside
 * the loop: it builds the screen in its second Update, and each step then starts from the
 * completion callback of the one before. The last callback only raises a flag, which Update turns
 * into a key press and then a release. The log and the screenshot are read after the host is
 * disposed.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Events;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;
using Sulvex.Components;

namespace Engine.Tests.Desktop;

/// <summary>Popups opening with their scale transition over a screen and closing on the back key, in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class PopupWindowTests : IDisposable
{
    private static readonly Color32 Blue = new(20, 40, 230);
    private static readonly Color32 Red = new(230, 20, 20);

    private readonly string _directory = Directory.CreateTempSubdirectory("popup-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// On a blue 200x100 screen a red 100x50 popup opens in the centre; when it has opened a green one opens over it,
    /// and when that has opened Escape is pressed: the green popup scales away and the red one stays.
    /// </summary>
    [SkippableFact]
    public void PopupOpensOverTheScreenAndTheBackKeyClosesTheTopOne()
    {
        WindowCollection.RequireDisplay();
        var path = Path.Combine(_directory, "popup.png");
        Script script;
        // The 90 frames must hold two openings and a closing; if they ran short, the log would
        // lack its last entries.
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = 90, ScreenshotPath = path, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = Color.Black;
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            script = new SceneObject("Script").AddComponent<Script>();
            script.Canvas = canvas;
            host.Run();
        }

        // Red has a close callback too, so this also proves that the back key left it open.
        Assert.Equal(["open red", "open green", "closed green"], script.Log);
        var shot = Screenshot.Load(path);
        // The centre lies under both popups, so red here means the green one is gone. The point
        // (20, 20) is outside the popups' area, x 50 to 150 and y 25 to 75.
        Screenshot.AssertNear(Red, shot.At(100, 50), tolerance: 8);
        Screenshot.AssertNear(Blue, shot.At(20, 20), tolerance: 8);
    }

    private sealed class Script : Component
    {
        private int _frame;
        private PopupView _view = null!;
        private bool _pressBack;

        public SceneObject Canvas { get; set; } = null!;

        public List<string> Log { get; } = [];

        protected override void Update()
        {
            var input = SceneObject.Loop.Input;
            if (++_frame == 2)
            {
                Build();
            }

            // The press and the release fall in separate updates: the first clears the flag and
            // presses, a later one finds the key held and lets it go.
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

        private void Build()
        {
            var screen = UiScene.Child(Canvas, "Screen", Vector2.Zero, new Vector2(200, 100));
            screen.AddComponent<Image>().Color = Blue.ToColor();
            var root = UiScene.Child(Canvas, "Popups", Vector2.Zero, new Vector2(200, 100));
            // Inactive while the view is added, so the object becomes active with its component
            // already in place.
            root.SetActive(false);
            _view = root.AddComponent<PopupView>();
            root.SetActive(true);
            // The orders are nested because green may open only once red has finished opening, and
            // the back key may come only once green has.
            _view.Open(new Order("red", Red, this, then: () => _view.Open(new Order("green", new Color32(20, 220, 40), this, then: () => _pressBack = true))));
        }

        private sealed class Order : PopupOrder
        {
            private readonly string _name;
            private readonly Color32 _color;
            private readonly Script _script;

            /// <summary>
            /// The callbacks write the log before calling the next step, which keeps the entries in
            /// the order of the events.
            /// </summary>
            public Order(string name, Color32 color, Script script, Action then)
            {
                _name = name;
                _color = color;
                _script = script;
                OnCompleteOpen = _ =>
                {
                    script.Log.Add($"open {name}");
                    then();
                };
                OnCompleteClose = _ => script.Log.Add($"closed {name}");
            }

            public override PopupBase Generate()
            {
                // On the 200x100 canvas, an offset of (50, 25) centres a 100x50 popup.
                var popup = UiScene.Child(_script.Canvas, _name, new Vector2(50, 25), new Vector2(100, 50));
                // Kept inactive until the image, popup and transition are connected, so that
                // activation finds the transition set.
                popup.SetActive(false);
                popup.AddComponent<Image>().Color = _color.ToColor();
                var component = popup.AddComponent<InformationPopup>();
                component.Transition = popup.AddComponent<BasicPopupTransition>();
                popup.SetActive(true);
                return component;
            }
        }
    }
}
