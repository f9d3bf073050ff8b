/*
 * Injects mouse clicks into a real 200x100 window and checks the pointer events that arrive, the
 * world point a click maps to, or the pixels of the last frame. Each test fills a scene while a
 * DesktopHost is open, lets the host run to its frame limit and asserts after the host is
 * disposed, so results leave the scene through lists or a screenshot. The tests of world scenes
 * share RunWorld, which adds the camera, the event system and a Clicker around their own objects.
 * The Clicker acts in a fixed frame, and the expected frame numbers count from it.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Events;
using Engine.Physics;
using Engine.Rendering;
using Engine.Input;
using Raylib_cs;
using Tests.Shared;
using BlendMode = Engine.Rendering.BlendMode;
using Material = Engine.Rendering.Material;
using Texture2D = Engine.Rendering.Texture2D;

namespace Engine.Tests.Desktop;

/// <summary>The window's mouse as the X server's test extension moves and clicks it, as a pointer tool or a touchpad's tap does.</summary>
[Collection(WindowCollection.Name)]
public sealed class PointerWindowTests : IDisposable
{
    /// <summary>
    /// The frame whose Update injects the input. Hosts run to ClickFrame + 4 = 7, which leaves room
    /// for the latest expected event, the release in frame 6.
    /// </summary>
    private const int ClickFrame = 3;

    private readonly string _directory = Directory.CreateTempSubdirectory("pointer-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAndReleaseSentTogetherArriveAsAPressThenAReleaseAtThePointer(bool heldAcrossFrames)
    {
        Display.Require();
        var seen = new List<(int Frame, PointerPhase Phase, Vector2 Position)>();
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = ClickFrame + 4, VirtualClock = true, PersistentDataPath = _directory }))
        {
            // The Clicker fills this very list, so the events can still be read once the host and
            // its scene are gone.
            new SceneObject("Clicker").AddComponent<Clicker>().Set(seen, heldAcrossFrames);
            host.Run();
        }

        // Input sent during frame 3 is seen in frame 4. Held: the press shows in 4, nothing
        // changes in 5, and the release sent during 5 shows in 6. Not held: both arrive in frame
        // 4, and the press must still come first.
        var expected = heldAcrossFrames
            ? new[] { (ClickFrame + 1, PointerPhase.Began), (ClickFrame + 2, PointerPhase.Stationary), (ClickFrame + 3, PointerPhase.Ended) }
            : [(ClickFrame + 1, PointerPhase.Began), (ClickFrame + 1, PointerPhase.Ended)];
        Assert.Equal(expected, seen.Select(entry => (entry.Frame, entry.Phase)));
        // The Clicker aims 30 pixels below the window's top, while pointer positions count y from
        // the bottom: 100 - 30 = 70.
        Assert.All(seen, entry => Assert.Equal(new Vector2(120, 70), entry.Position));
    }

    /// <summary>Two quads on one material, each showing its property block's texture over the green background.</summary>
    [SkippableFact]
    public void QuadsOnOneMaterialShowTheirOwnBlocksTextures()
    {
        var shot = RunWorld(static () =>
        {
            var shared = new Material("Shared", "Sprites/Default");
            // One block is refilled for the second quad, so the first stays yellow only if it
            // keeps the texture the block held when it was set.
            var block = new MaterialPropertyBlock();
            block.SetTexture(Material.MainTextureProperty, Texture2D.Solid(1, 1, new Color32(240, 220, 30)));
            Quad("Yellow", new Vector3(30, 80, 0), 20f, shared).SetPropertyBlock(block);
            block.SetTexture(Material.MainTextureProperty, Texture2D.Solid(1, 1, new Color32(220, 30, 200)));
            Quad("Magenta", new Vector3(70, 80, 0), 20f, shared).SetPropertyBlock(block);
        });

        // Screenshot coordinates count y from the bottom too, and RunWorld's camera maps one unit
        // to one pixel, so a quad's world position is also the pixel to look at.
        Screenshot.AssertNear(new Color32(240, 220, 30), shot.At(30, 80), tolerance: 8);
        Screenshot.AssertNear(new Color32(220, 30, 200), shot.At(70, 80), tolerance: 8);
        Screenshot.AssertNear(new Color32(0, 200, 0), shot.At(10, 10), tolerance: 6);
    }

    /// <summary>A half-transparent red square drawn off-screen over a transparent target, laid over the green background as premultiplied alpha.</summary>
    [SkippableFact]
    public void APictureDrawnOverATransparentTargetLaysOverTheSceneAsPremultipliedAlpha()
    {
        var shot = RunWorld(static () =>
        {
            // Alpha blending over a transparent target leaves colour times alpha: a premultiplied picture.
            const int PictureLayer = 9;
            // An orthographic size of 10 gives a view 20 units high and 40 wide, one unit for each
            // pixel of this target.
            var target = new RenderTexture(40, 20, "Picture");
            var offscreen = new SceneObject("Offscreen").AddComponent<Camera>();
            (offscreen.Orthographic, offscreen.OrthographicSize, offscreen.Depth) = (true, 10f, -1f);
            (offscreen.TargetTexture, offscreen.BackgroundColor, offscreen.CullingMask) = (target, Color.Clear, 1 << PictureLayer);
            // The main camera sees x from 0 to 200 and only the Default layer, so both the
            // distance and the layer keep the red square out of its picture.
            offscreen.Transform.LocalPosition = new Vector3(1000f, 0f, -10f);
            // At 30 units the square overfills the height of 20 but leaves 5 transparent units at
            // either side of the width of 40.
            var red = Quad("Red", new Vector3(1000f, 0f, 0f), 30f, new Material("Red", "Sprites/Default") { Color = new Color(1f, 0f, 0f, 0.5f) });
            red.SceneObject.Layer = PictureLayer;
            var picture = Quad("Picture", new Vector3(50f, 30f, 0f), 40f, new Material("Picture", "Sprites/Default") { Blend = BlendMode.PremultipliedAlpha, MainTexture = target.Texture });
            // Replaces the square scale set by Quad with the target's 2:1 shape. The picture now
            // covers x 10 to 90 and y 10 to 50, with the red between x 20 and 80.
            picture.Transform.LocalScale = new Vector3(80f, 40f, 1f);
        });

        // The target holds red 0.5 at alpha 0.5. Premultiplied blending adds that red unscaled,
        // 128, and keeps half of the green, 200 * 0.5 = 100. Ordinary alpha blending would halve
        // the red again, to about 64.
        Screenshot.AssertNear(new Color32(128, 100, 0), shot.At(50, 30), tolerance: 6);
        Screenshot.AssertNear(new Color32(0, 200, 0), shot.At(10, 10), tolerance: 6);
    }

    /// <summary>A box collider the test extension clicks: the click names the camera that delivered it, which maps it back onto the box.</summary>
    [SkippableFact]
    public void AClickedColliderIsToldWhereInTheWorldThroughTheCameraThatDeliveredIt()
    {
        var clicks = new List<Vector3>();
        RunWorld(() =>
        {
            var box = new SceneObject("Box");
            // RunWorld clicks 25 pixels below the top, which is y = 75 in the world: the centre of
            // this box.
            box.Transform.LocalPosition = new Vector3(150f, 75f, 0f);
            box.AddComponent<BoxCollider>().Size = new Vector3(30f, 30f, 1f);
            box.AddComponent<ClickPoint>().Clicks = clicks;
        });

        // Single also fails when the click is delivered twice or not at all.
        var point = Assert.Single(clicks);
        Assert.Equal(new Vector2(150, 75), new Vector2(MathF.Round(point.X), MathF.Round(point.Y)));
    }

    /// <summary>
    /// Runs a world scene on a green background, 200x100 pixels, one world unit a pixel (y up), with what
    /// <paramref name="build"/> adds, clicks at (150, 75) and returns the last frame.
    /// </summary>
    private Screenshot RunWorld(Action build)
    {
        Display.Require();
        var path = Path.Combine(_directory, "world.png");
        using (var host = new DesktopHost(new DesktopHostOptions { Width = 200, Height = 100, FrameLimit = ClickFrame + 4, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory }))
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            // The orthographic size is half the view's height, so 50 spans the window's 100
            // pixels, and the position (100, 50) puts the world's origin at the bottom left
            // corner.
            var main = new SceneObject("Main").AddComponent<Camera>();
            (main.Orthographic, main.OrthographicSize, main.BackgroundColor) = (true, 50f, new Color(0f, 200f / 255f, 0f, 1f));
            main.CullingMask = LayerMask.GetMask("Default");
            main.Transform.LocalPosition = new Vector3(100f, 50f, -10f);
            main.SceneObject.AddComponent<ColliderRaycaster>();
            // Runs while the host is open and before its first frame, so what it adds is there
            // from the start.
            build();
            // The recorded pointer events are thrown away here; only the click's effect on the
            // scene matters. The y of 25 counts from the top.
            new SceneObject("Clicker").AddComponent<Clicker>().Set([], held: false, at: new Vector2(150, 25));
            host.Run();
        }

        return Screenshot.Load(path);
    }

    /// <summary>
    /// Makes a quad centred on a point. It sets SharedMaterial, so quads given the same material
    /// draw with that one instance, which the property block test depends on.
    /// </summary>
    private static MeshRenderer Quad(string name, Vector3 at, float size, Material material)
    {
        var node = new SceneObject(name);
        node.AddComponent<MeshFilter>().SharedMesh = Engine.Rendering.Mesh.CreateQuad();
        node.Transform.LocalPosition = at;
        node.Transform.LocalScale = new Vector3(size, size, 1f);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Where a click lands in the world, through the camera that delivered it.</summary>
    private sealed class ClickPoint : Component, IPointerClickHandler
    {
        public List<Vector3> Clicks { get; set; } = [];

        /// <summary>
        /// The depth of 10 is the distance from the camera at z = -10 to the plane z = 0, where the
        /// box is centred.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) =>
            Clicks.Add(eventData.PressEventCamera!.ScreenToWorldPoint(new Vector3(eventData.Position, 10f)));
    }

    /// <summary>Moves the pointer to a point from the window's top left ((120, 30) unless given) and clicks, then records each frame's pointer events.</summary>
    private sealed class Clicker : Component
    {
        private List<(int Frame, PointerPhase Phase, Vector2 Position)> _seen = [];
        private bool _held;
        private Vector2 _at = new(120, 30);
        private XTestPointer? _pointer;

        public void Set(List<(int, PointerPhase, Vector2)> seen, bool held, Vector2? at = null) => (_seen, _held, _at) = (seen, held, at ?? _at);

        /// <summary>
        /// Records this frame's events before injecting new input, so whatever is sent here can
        /// show up in a later frame at the earliest.
        /// </summary>
        protected override void Update()
        {
            foreach (var pointer in Engine.Input.Input.PointerEvents)
            {
                _seen.Add((Time.FrameCount, pointer.Phase, pointer.Position));
            }

            if (Time.FrameCount == ClickFrame)
            {
                _pointer = new XTestPointer();
                // The test extension moves the pointer in screen coordinates, so the window's own
                // position is added to the point.
                var window = Raylib.GetWindowPosition();
                var (x, y) = ((int)window.X + (int)_at.X, (int)window.Y + (int)_at.Y);
                if (_held)
                {
                    _pointer.Press(x, y);
                }
                else
                {
                    _pointer.Click(x, y);
                }
            }
            else if (_held && Time.FrameCount == ClickFrame + 2)
            {
                // Two frames after the press, so that one whole frame passes with the button held
                // and reports Stationary. It uses the pointer created in the click frame.
                _pointer!.Release();
            }
        }

        /// <summary>
        /// The pointer is null when the scene ends before the click frame.
        /// </summary>
        protected override void OnDestroy() => _pointer?.Dispose();
    }
}
