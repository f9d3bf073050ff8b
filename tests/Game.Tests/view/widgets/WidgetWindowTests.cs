/*
 * Draws fixture screens in a real window and judges them by the colours of single pixels or by
 * counts of matching pixels. Each test hands Shoot a callback that builds its screen; Shoot opens
 * the host, runs the callback, plays a few frames on a virtual clock and returns the screenshot.
 * Window and canvas are both 1136 x 640 and positions count from the bottom-left corner, so the
 * numbers that place a widget are also the ones used to sample it. Moving a widget therefore means
 * checking the sample points too.
 */
using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;
using Tests.Shared;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Graphic;
using Color = Engine.Color;

namespace Game.Tests.View.Widgets;

/// <summary>
/// The game's widgets drawn in the real window (under Xvfb where no display is there), on a fixture screen built
/// here at the 1136 x 640 reference: a scene blurred behind a dialog panel; outlined text-style buttons, a toggle
/// switch and a text scroller.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class WidgetWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;

    // The scene: red on the left, blue on the right, under a green band along the top.
    private const int Edge = 568;
    /// <summary>
    /// The band is 640 - 540 = 100 pixels high; the row at 540 is its first green one.
    /// </summary>
    private const int BandBottom = 540;

    /// <summary>
    /// Comes out at about 242 per channel, over the 235 the test asks for and distinct from the
    /// saturated colours behind it.
    /// </summary>
    private static readonly Color PanelColor = new(0.95f, 0.95f, 0.95f);

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own directory and the fixed
    /// screenshot name can't clash. It also serves as the host's persistent data path.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("widget-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// Samples flat areas first, to show that the colours and orientation survive the blur, then
    /// points close to each edge, where only a blur can mix the colours.
    /// </summary>
    [SkippableFact]
    public void TheSceneBehindTheDialogPanelIsBlurredOnTheGpu()
    {
        var image = Shoot(3, () =>
        {
            var screen = FixtureScreen.Build();
            screen.Blur.StartBlur([screen.SceneCamera], screen.DialogCamera);
        });
        Assert.True(image.At(100, 100) is { R: > 240, B: < 15 }, "the red left half, away from any edge");
        Assert.True(image.At(1000, 100) is { B: > 240, R: < 15 }, "the blue right half");
        // Row 620 lies in the band; in an image flipped top to bottom it would show the red of row
        // 20.
        Assert.True(image.At(100, 620) is { G: > 240, R: < 15 }, "the green band on top, not flipped");

        // Three of the eleven taps at x = 565 reach the blue half: about 27 % blue. Unblurred it is pure red.
        Assert.True(image.At(Edge - 3, 100) is { R: > 150 and < 220, B: > 40 and < 110 }, $"the red edge blurred into blue: {image.At(Edge - 3, 100)}");
        // Column 568 is the first blue one, so 570 is the third into the blue just as 565 is the
        // third into the red, and the mix is mirrored.
        Assert.True(image.At(Edge + 2, 100) is { B: > 150 and < 230, R: > 30 and < 110 }, $"the blue edge blurred into red: {image.At(Edge + 2, 100)}");
        // Column 100 is far from the red and blue edge, so red found in this green row must come
        // from the vertical blur.
        Assert.True(image.At(100, BandBottom + 2) is { G: > 100 and < 230, R: > 30 }, $"the band's edge blurred up and down: {image.At(100, BandBottom + 2)}");
        Assert.True(image.At(Edge, Height / 2) is { R: > 235, G: > 235, B: > 235 }, "the panel in front, sharp over the blur");
    }

    [SkippableFact]
    public void OutlinedButtonsAToggleSwitchAndATextScrollerDrawTheirStateInTheWindow()
    {
        // Set by the callback while Shoot runs, and read again at the end of the test, after the
        // host has been disposed.
        ControlsScreen? screen = null;
        var image = Shoot(4, () => screen = ControlsScreen.Build());
        static bool IsWhite(Color32 c) => c is { R: > 220, G: > 220, B: > 220 };
        // The outline colour FF1D6D is (255, 29, 109); the ranges leave room for smoothed glyph
        // edges.
        static bool IsOutline(Color32 c) => c is { R: > 200, G: < 90, B: > 60 and < 170 };
        // Half of FF1D6D, about (127, 14, 54).
        static bool IsGreyedOutline(Color32 c) => c is { R: > 100 and < 150, G: < 50, B: > 30 and < 90 };
        var ok = ControlsScreen.OkButton;
        var greyed = ControlsScreen.GreyedButton;
        // Ten pixels in from the corner is clear of the centred label. The face colour (0.1, 0.3,
        // 0.85) gives about (25, 76, 217).
        Assert.True(image.At(ok.X + 10, ok.Y + 10) is { B: > 180, R: < 50 }, $"the blue face: {image.At(ok.X + 10, ok.Y + 10)}");
        Assert.True(Count(image, ok, IsWhite) > 150, "the button's white letters");
        Assert.True(Count(image, ok, IsOutline) > 60, "the pink outline around them");
        // Half the face colour is about (13, 38, 108).
        Assert.True(image.At(greyed.X + 10, greyed.Y + 10) is { B: > 80 and < 130, R: < 30 }, $"the greyed face at half its blue: {image.At(greyed.X + 10, greyed.Y + 10)}");
        // Greyed letters are white at half strength, about 127, which falls below the 220 limit,
        // so not one white pixel may remain.
        Assert.Equal(0, Count(image, greyed, IsWhite));
        Assert.True(Count(image, greyed, IsGreyedOutline) > 60, "the greyed outline");

        var track = ControlsScreen.Track;
        // The off position puts the knob's centre at 680 - 50 = 630, which is track.X + 30, at mid
        // height.
        Assert.True(IsWhite(image.At(track.X + 30, track.Y + 30)), "the knob finished at once at the off end");
        // Column 740 lies within the knob's on position, 700 to 760, so grey (0.6 * 255 = 153)
        // here shows that the knob has left it.
        Assert.True(image.At(track.X + track.Width - 20, track.Y + 30) is { R: > 120 and < 180, G: > 120 and < 180 }, "the grey track where the knob was");

        var box = ControlsScreen.ScrollBox;
        Assert.True(Count(image, box, IsWhite) > 150, "the ticker's text rests inside its box");
        // The strip starts two pixels past the box's right edge. Text that escaped the mask would
        // leave white pixels on the black background here.
        Assert.Equal(0, Count(image, new Area(box.X + box.Width + 2, box.Y, 200, box.Height), IsWhite));
        // Ticker gives the target the box's own width of 300, so a larger value means the scroller
        // has resized it to its text.
        Assert.True(screen!.Scroller.ScrollTarget!.SizeDelta.X > box.Width, "the text is laid out wider than its box, ready to scroll");
    }

    /// <summary>
    /// Runs arrange once the host exists and before its loop starts, so the objects are there from
    /// the first frame. The image is loaded after the host is disposed. The frame count must be
    /// enough for the widgets to wake, lay out and draw.
    /// </summary>
    private Screenshot Shoot(int frames, Action arrange)
    {
        Display.Require();
        var path = Path.Combine(_directory, "widgets.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            // ControlsScreen has no camera, so this is the background around its widgets; a light
            // colour would break the count of white pixels beside the ticker.
            RenderSettings.ClearColor = Color.Black;
            arrange();
            host.Run();
        }

        return Screenshot.Load(path);
    }

    /// <summary>How many pixels of the area (y up) match.</summary>
    private static int Count(Screenshot image, Area area, Func<Color32, bool> match) =>
        Enumerable.Range(area.X, area.Width).SelectMany(x => Enumerable.Range(area.Y, area.Height).Select(y => image.At(x, y))).Count(match);

    /// <summary>A scene camera with its canvas, and a dialog camera in front whose canvas holds the blur and a panel over it.</summary>
    private sealed class FixtureScreen
    {
        public required Camera SceneCamera { get; init; }

        public required Camera DialogCamera { get; init; }

        /// <summary>
        /// Build leaves the blur idle with its material set; the test starts it and names the
        /// cameras.
        /// </summary>
        public required FullScreenBlur Blur { get; init; }

        public required SceneObject Panel { get; init; }

        /// <summary>
        /// Builds the scene side first and the dialog side after it. The blur and the panel share
        /// the dialog canvas, so the panel stays sharp while the scene behind it is blurred.
        /// </summary>
        public static FixtureScreen Build()
        {
            var sceneCamera = NewCamera("SceneCamera", 0f, CameraClearFlags.SolidColor);
            var scene = NewCanvas("SceneCanvas", sceneCamera);
            // The three fills tile the window without gap or overlap: 568 + 568 = 1136 across and
            // 540 + 100 = 640 up.
            Fill(scene, "Red", new Vector2(0, 0), new Vector2(Edge, BandBottom), Color.Red);
            Fill(scene, "Blue", new Vector2(Edge, 0), new Vector2(Width - Edge, BandBottom), Color.Blue);
            Fill(scene, "Band", new Vector2(0, BandBottom), new Vector2(Width, Height - BandBottom), Color.Green);

            // The higher depth draws this camera after the scene camera, and clearing depth alone
            // keeps the picture already drawn.
            var dialogCamera = NewCamera("DialogCamera", 10f, CameraClearFlags.Depth);
            var dialog = NewCanvas("DialogCanvas", dialogCamera);
            // Created before the panel, so as the earlier sibling it is drawn beneath it.
            var blur = new SceneObject("Blur", dialog).AddComponent<FullScreenBlur>();
            blur.BlurMaterial = GaussianBlurShader.CreateMaterial();
            // Spans 368 to 768 by 200 to 440, centred on (568, 320), the point the test samples
            // for the panel.
            var panel = Fill(dialog, "Panel", new Vector2(368, 200), new Vector2(400, 240), PanelColor);
            return new FixtureScreen { SceneCamera = sceneCamera, DialogCamera = dialogCamera, Blur = blur, Panel = panel };
        }

        private static Camera NewCamera(string name, float depth, CameraClearFlags clear)
        {
            var camera = new SceneObject(name).AddComponent<Camera>();
            camera.Orthographic = true;
            camera.Depth = depth;
            camera.ClearFlags = clear;
            camera.BackgroundColor = Color.Black;
            return camera;
        }

        /// <summary>
        /// Returns the scene object rather than the canvas, because Fill and the blur need it as
        /// their parent.
        /// </summary>
        private static SceneObject NewCanvas(string name, Camera camera)
        {
            var canvas = new SceneObject(name).AddComponent<Canvas>();
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
            return canvas.SceneObject;
        }

        // A solid rectangle placed by its bottom-left corner in canvas units.
        private static SceneObject Fill(SceneObject parent, string name, Vector2 min, Vector2 size, Color color)
        {
            var child = new SceneObject(name, parent);
            var rect = child.AddComponent<RectTransform>();
            // With anchors and pivot at the bottom-left corner, AnchoredPosition is the offset of
            // the rectangle's own corner from its parent's.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = size;
            rect.AnchoredPosition = min;
            var image = child.AddComponent<RawImage>();
            // A white texture lets the tint come out as the exact colour given.
            image.Texture = DefaultTextures.White;
            image.Color = color;
            return child;
        }
    }

    /// <summary>An area of the window in pixels, from its bottom-left corner.</summary>
    private readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>
    /// An overlay canvas with two outlined text-style buttons (the second greyed out), a slide switch set off by code
    /// with its knob's move finished at once, and a ticker whose text is wider than its clipped box.
    /// </summary>
    private sealed class ControlsScreen
    {
        /// <summary>
        /// These areas both place the widgets and tell the test where to look. They must not
        /// overlap, and the 200 pixels to the right of ScrollBox must stay empty.
        /// </summary>
        public static readonly Area OkButton = new(80, 440, 400, 100);
        public static readonly Area GreyedButton = new(80, 300, 400, 100);
        public static readonly Area Track = new(600, 460, 160, 60);
        public static readonly Area ScrollBox = new(600, 300, 300, 60);

        private static readonly Color Blue = new(0.1f, 0.3f, 0.85f);

        public required TextScroller Scroller { get; init; }

        public static ControlsScreen Build()
        {
            new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            Tolvane.Scheduler.Instance.EnsureCreation();
            OutlinedButton(canvas, "OkButton", OkButton, clickable: true);
            OutlinedButton(canvas, "GreyedButton", GreyedButton, clickable: false);
            Switch(canvas);
            return new ControlsScreen { Scroller = Ticker(canvas) };
        }

        /// <summary>
        /// Builds a button whose face, label and outline all take part in the greying. The order
        /// matters: components first, then waking, then the outline colour, then the refresh, and
        /// the clickable state last.
        /// </summary>
        private static void OutlinedButton(SceneObject canvas, string name, Area area, bool clickable)
        {
            var button = Place(canvas, name, area);
            // Kept inactive while it is put together, so the components wake with their siblings,
            // label and settings in place.
            button.SetActive(false);
            button.AddComponent<Engine.UI.Image>().Color = Blue;
            var label = Stretch(button, "Label").AddComponent<Label>();
            label.Text = "START";
            label.Alignment = TextAnchor.MiddleCenter;
            label.SceneObject.AddComponent<FullOutline>();
            var style = label.SceneObject.AddComponent<TextStyle>();
            style.FontColor = TextStyle.FontColorType.RGBFFFFFF;
            style.FontSize = TextStyle.FontSizeType.SIZE36;
            button.AddComponent<SimpleButtonTransition>();
            var simple = button.AddComponent<SimpleButton>();
            button.SetActive(true);

            // The style took the outline when it woke; only then does it take an outline colour.
            style.OutlineColor = TextStyle.OutlineColorType.RGBFF1D6D;
            // Registers the colours once they are final and before Clickable can grey them; the
            // greyed button is expected at half of these colours, pink outline included.
            simple.RefreshRegisteredColor();
            simple.Clickable = clickable;
        }

        /// <summary>
        /// Builds the switch while inactive, then wakes it and turns it off by code, so the shot
        /// shows the knob's off position.
        /// </summary>
        private static void Switch(SceneObject canvas)
        {
            // The knob's positions are local to the track's centre.
            var track = Place(canvas, "Switch", Track);
            var trackRect = track.GetComponent<RectTransform>()!;
            // Moving the pivot to the centre means the position must be the centre as well: (600 +
            // 80, 460 + 30) = (680, 490). The track still covers the same area.
            trackRect.Pivot = new Vector2(0.5f);
            trackRect.AnchoredPosition = new Vector2(Track.X + (Track.Width / 2f), Track.Y + (Track.Height / 2f));
            track.SetActive(false);
            track.AddComponent<Engine.UI.Image>().Color = new Color(0.6f, 0.6f, 0.6f);
            var knob = new SceneObject("Knob", track);
            var knobRect = knob.AddComponent<RectTransform>();
            knobRect.SizeDelta = new Vector2(60, 60);
            knob.AddComponent<Engine.UI.Image>().Color = Color.White;
            var transition = track.AddComponent<ControlledToggleSwitchTransition>();
            transition.Knob = knob;
            // A travel of 50 plus the knob's half width of 30 makes 80, half the track, so the
            // knob ends flush with either side.
            transition.PositionOn = new Vector3(50, 0, 0);
            transition.PositionOff = new Vector3(-50, 0, 0);
            var toggle = track.AddComponent<SimpleToggleSwitch>();
            toggle.Button = track.AddComponent<BaseButton>();
            track.SetActive(true);
            toggle.IsOn = false;
            // The shot is taken after four frames; a slide still under way would leave the knob
            // short of the sampled point.
            toggle.StopTransition();
        }

        /// <summary>
        /// Puts a label on a target inside a masked box. The scroller gets its label, target and
        /// offset before the box is activated, so they are there when it wakes.
        /// </summary>
        private static TextScroller Ticker(SceneObject canvas)
        {
            var box = Place(canvas, "Ticker", ScrollBox);
            box.SetActive(false);
            box.AddComponent<RectMask>();
            var target = new SceneObject("Target", box).AddComponent<RectTransform>();
            // Starts at exactly the box's size, so that later growth can be told from the starting
            // value.
            target.SizeDelta = new Vector2(ScrollBox.Width, ScrollBox.Height);
            target.AnchoredPosition = Vector2.Zero;
            var label = target.SceneObject.AddComponent<Label>();
            label.Text = "A ticker text far wider than its little box";
            label.FontSize = 30;
            label.Alignment = TextAnchor.MiddleLeft;
            var scroller = box.AddComponent<TextScroller>();
            scroller.UiText = label;
            scroller.ScrollTarget = target;
            scroller.OffsetLeft = 10f;
            box.SetActive(true);
            return scroller;
        }

        /// <summary>
        /// Places a child by the same bottom-left pixel area that the test later samples.
        /// </summary>
        private static SceneObject Place(SceneObject parent, string name, Area area)
        {
            var placed = new SceneObject(name, parent);
            var rect = placed.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(area.Width, area.Height);
            rect.AnchoredPosition = new Vector2(area.X, area.Y);
            return placed;
        }

        /// <summary>
        /// Anchors on opposite corners with no extra size make the child fill its parent, so the
        /// centred label sits in the middle of the button.
        /// </summary>
        private static SceneObject Stretch(SceneObject parent, string name)
        {
            var child = new SceneObject(name, parent);
            var rect = child.AddComponent<RectTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            return child;
        }
    }
}
