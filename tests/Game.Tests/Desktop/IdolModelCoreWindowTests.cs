/*
 * Builds an idol from separate core, mesh, mask, physics and motion pieces, draws it in a real
 * window and judges the result from saved screenshots. The test calls Run twice, for a short run
 * and a longer one with a click, and compares the pictures, the values the idol kept from its last
 * frame and the hit areas it reported. CoreIdol sets the pieces up in Awake and drives them in
 * Update, where the order of calls decides which values reach the drawn frame. PixelOf ties model
 * points to pixels and must agree with the camera set up in Run.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ContentBuilder.Idols;
using Engine;
using Engine.CharacterModels;
using Engine.Desktop;
using Engine.Events;
using Engine.Rendering;
using Raylib_cs;
using SkiaSharp;
using Tests.Shared;
using Tolvane.Cubism.Extends;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Live2D;

namespace Game.Tests.Desktop;

/// <summary>
/// A demo idol put together from the idol layer in the real window: the core model, meshes and hit areas, the shared
/// mask pass, the hair physics and a breathing idle with a talking mouth from the content builder's clips. The camera
/// shows the head, 400 pixels a model unit; a click through the test extension lands on the face.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class IdolModelCoreWindowTests : IDisposable
{
    /// <summary>
    /// Width and height of the window in pixels. An orthographic size of 0.5 makes the view one
    /// unit high, which gives the 400 pixels a unit that PixelOf uses.
    /// </summary>
    private const int Size = 400;
    /// <summary>
    /// Must stay below the longer run's 24 frames, with some left over for the click to arrive and
    /// be reported.
    /// </summary>
    private const int ClickFrame = 6;

    private readonly string _directory = Directory.CreateTempSubdirectory("idol-core-window-test-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheIdolMovesItsEyeHighlightStaysInsideTheEyeWhiteAndAClickOnTheFaceReportsIt()
    {
        Display.Require();
        var (early, _, _) = Run("early", frames: 3, click: false);
        // Needs its own host and idol: the two pictures come from separate runs of the same setup,
        // stopped at different frames.
        var (late, idol, touches) = Run("late", frames: 24, click: true);

        var changed = 0;
        for (var y = 0; y < Size; y += 4)
        {
            for (var x = 0; x < Size; x += 4)
            {
                // Every fourth pixel each way gives 100 * 100 samples. One counts as changed when
                // its three channel differences add up to more than 30, so slight colour noise
                // does not pass for movement.
                changed += Distance(early.At(x, y), late.At(x, y)) > 30 ? 1 : 0;
            }
        }

        Assert.True(changed > 20, $"Only {changed} sampled pixels differ between the two frames.");
        Assert.NotEqual(0f, idol.HairFront);
        // 0.02 units is 8 pixels below the highlight's centre, where it must show white. The next
        // check looks 12 pixels above the centre, where skin must show because the highlight is
        // cut off there.
        Screenshot.AssertNear(new Color32(255, 255, 255), At(late, idol.Highlight + new Vector2(0f, -0.02f)), tolerance: 12);
        Screenshot.AssertNear(Palette(DemoIdolPalette.Skin), At(late, idol.Highlight + new Vector2(0f, 0.03f)), tolerance: 12);
        // Exactly one report with exactly one name: a second click, a miss or another hit area in
        // the same report fails.
        Assert.Equal(["D_REF_PT_FACE"], Assert.Single(touches));
    }

    private static Color32 Palette(int cell)
    {
        var colour = DemoIdolPalette.Colour(cell, SKColors.Black);
        return new Color32(colour.Red, colour.Green, colour.Blue);
    }

    private static int Distance(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    // Pixels of a model-space point, rows from the bottom as screenshots count them.
    private static (int X, int Y) PixelOf(Vector2 point) => ((int)((point.X * Size) + (Size / 2f)), (int)(((point.Y - 0.4f) * Size) + (Size / 2f)));

    private static Color32 At(Screenshot shot, Vector2 point)
    {
        var (x, y) = PixelOf(point);
        return shot.At(x, y);
    }

    private (Screenshot Shot, CoreIdol Idol, List<string[]> Touches) Run(string name, int frames, bool click)
    {
        var path = Path.Combine(_directory, name + ".png");
        var touches = new List<string[]>();
        CoreIdol idol;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Size, Height = Size, FrameLimit = frames, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var camera = new SceneObject("Main").AddComponent<Camera>();
            (camera.Orthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, 0.5f, Engine.Color.Black);
            // Clears the mask layer's single bit, so this camera draws every layer but that one
            // and the mask copies stay out of the picture.
            camera.CullingMask = ~(1 << ViewLayers.Live2DMaskLayer);
            // The view is centred on a height of 0.4 and reaches from -0.1 to 0.9. PixelOf
            // subtracts the same 0.4, so the two must change together.
            camera.Transform.LocalPosition = new Vector3(0f, 0.4f, -10f);
            camera.SceneObject.AddComponent<ColliderRaycaster>();
            idol = new SceneObject("Idol").AddComponent<CoreIdol>();
            // Set after Awake may already have run. That works because the callback made there
            // looks the property up at each touch instead of keeping the first list.
            idol.Touches = touches;
            // The test extension counts window rows from the top.
            var (x, y) = PixelOf(new Vector2(0.1f, 0.5f));
            // The point (0.1, 0.5) is pixel (240, 240) counted from the bottom, which becomes row
            // 400 - 1 - 240 = 159 from the top.
            idol.Click = click ? (x, Size - 1 - y) : null;
            host.Run();
        }

        // The picture is loaded only after the host is disposed. The idol outlives it just for the
        // plain values it stored.
        return (Screenshot.Load(path), idol, touches);
    }

    /// <summary>The idol layer's pieces run as the idol model runs them, in its order each frame.</summary>
    private sealed class CoreIdol : Component
    {
        private IdolCoreModel _core = null!;
        private IdolParameter[] _parameters = [];
        private IdolPart[] _parts = [];
        /// <summary>
        /// Holds the same objects as the parameter array, so a value set by name here is what the
        /// core and the physics read.
        /// </summary>
        private Dictionary<string, IdolParameter> _byName = [];
        private IdolMeshController _meshes = null!;
        private IdolPhysics _physics = null!;
        private readonly MotionController _motions = new();
        private XTestPointer? _pointer;

        public List<string[]> Touches { get; set; } = [];

        public (int X, int Y)? Click { get; set; }

        /// <summary>The left eye highlight's centre in the last frame.</summary>
        public Vector2 Highlight { get; private set; }

        /// <summary>The front hair's parameter as the physics left it.</summary>
        public float HairFront { get; private set; }

        protected override void Awake()
        {
            var model = SceneObject.AddComponent<IdolModel>();
            // Only the suit's model name is read here: the object holding the model's mask copies is named by it.
            var suit = (Suit)RuntimeHelpers.GetUninitializedObject(typeof(Suit));
            suit.ModelName = "suit_window";
            model.Suit = suit;
            _core = new IdolCoreModel(CharacterModelData.Read(DemoIdolModel.Build(), "demo"));
            _parameters = IdolParameter.Create(_core.UnmanagedModelPtr);
            _parts = IdolPart.Create(_core.UnmanagedModelPtr);
            _byName = _parameters.ToDictionary(p => p.FullName);
            var texture = ImageDecoder.Decode(DemoIdolPalette.Png(new SKColor(200, 80, 120)), "palette");
            _meshes = IdolMeshController.Create(Transform, null, [.. DemoIdolModel.HitAreaIds], names => Touches.Add(names), _core.UnmanagedModelPtr, [texture, texture]);
            _meshes.OnDynamicDrawableData(_core.DynamicDrawableData, 0);
            _meshes.InitAdditionalPartsMarkOrder();
            MaskController.Instance.CreateJunctions(model, _meshes.Renderers);
            _physics = new IdolPhysics(DemoPhysics.Document(), _parameters);
            // A clip that names a parameter the model lacks throws here instead of being passed
            // over.
            _motions.ApplyValue = (path, value) => _byName[path].Value = value;
            _motions.Play(DemoMotions.Clip("motion/body_belrin_wait"), 0, 0.6f);
            _motions.Play(DemoMotions.Clip("motion/mouth_belrin_talk"), 1, 0f);
            _byName["Parameter/PARAM_EYE_BALL_X"].Value = 1f;
        }

        protected override void Update()
        {
            _motions.Update();
            // Written again after the motions, so no clip can move the eye back, and before the
            // core takes the parameters in, so the drawn frame has it.
            _byName["Parameter/PARAM_EYE_BALL_X"].Value = 1f;
            // The core must take in the parameters before the meshes fetch its drawable data. The
            // physics runs after both, so the hair values it sets reach the core with the next
            // frame's call.
            _core.UpdateParametersAndParts(_parameters, _parts);
            _meshes.OnDynamicDrawableData(_core.DynamicDrawableData, 0);
            _physics.OnUpdate(_parameters);
            var highlight = _meshes.Renderers.Single(r => r.SceneObject.Name == "D_HIGHLIGHT_L").Mesh.Bounds.Center;
            (Highlight, HairFront) = (new Vector2(highlight.X, highlight.Y), _byName["Parameter/PARAM_HAIR_FRONT"].Value);
            // Matches one frame only, so a run sends a single click; with no click set, the
            // pattern does not match at all.
            if (Click is { } at && Time.FrameCount == ClickFrame)
            {
                _pointer = new XTestPointer();
                // The pointer works in screen coordinates, so the window's own position is added
                // to the point inside it.
                var window = Raylib.GetWindowPosition();
                _pointer.Click((int)window.X + at.X, (int)window.Y + at.Y);
            }
        }

        protected override void FixedUpdate() => _physics.OnFixedUpdate(_parameters);

        protected override void OnDestroy() => _pointer?.Dispose();
    }
}
