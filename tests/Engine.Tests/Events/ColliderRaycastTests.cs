/*
 * Casts screen points through cameras that carry a ColliderRaycaster and checks which box
 * colliders are hit, where and in what order. Most tests place boxes with Box and call Cast, which
 * fills the shared _hits list through EventSystem.RaycastAll. The click tests add an EventSystem
 * instead and send pointer input through host frames, so hits reach handlers on the objects. Two
 * tests also mix in canvases, to check how UI graphics and boxes rank against each other.
 */
using System.Numerics;
using Engine.Events;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;
using Tests.Shared;

namespace Engine.Tests.Events;

public sealed class ColliderRaycastTests : IDisposable
{
    private readonly WorldScene _world = new();
    /// <summary>
    /// Reused by every cast, so RaycastAll has to empty it first: after 101 casts over 20 boxes it
    /// must still hold 20 hits.
    /// </summary>
    private readonly List<RaycastResult> _hits = [];
    /// <summary>
    /// Timestamp of the last pointer input in seconds; Click moves it on by 0.016 for each press
    /// and release.
    /// </summary>
    private double _time;

    public ColliderRaycastTests() => _world.Camera.SceneObject.AddComponent<ColliderRaycaster>();

    /// <summary>
    /// The box is centred on (50, 50) with size 40 and so spans 30 to 70 on both axes: 69 is just
    /// inside, 71 and 20 are outside.
    /// </summary>
    [Theory]
    [InlineData(55f, 52f, true)]
    [InlineData(69f, 69f, true)]
    [InlineData(71f, 52f, false)]
    [InlineData(55f, 20f, false)]
    public void AnOrthographicCameraHitsTheBoxUnderThePoint(float x, float y, bool hit)
    {
        var box = Box("Box", new Vector3(50, 50, 0), new Vector3(40, 40, 1));

        Cast(new Vector2(x, y));

        if (hit)
        {
            var result = Assert.Single(_hits);
            Assert.Same(box, result.Collider);
            Assert.Same(_world.Camera, result.EventCamera);
            // The box is 1 deep around z 0, so the ray meets its front face at z -0.5; the
            // distance of 9.5 is counted from z -10.
            Assert.Equal(new Vector3(x, y, -0.5f), Round(result.WorldPosition));
            Assert.Equal(9.5f, result.Distance, 4);
        }
        else
        {
            Assert.Empty(_hits);
        }
    }

    /// <summary>
    /// The bar is 10 wide and 40 high, reaching 5 to each side of its centre and 20 up and down. A
    /// point 15 above hits and one 15 beside misses, until the quarter turn swaps the two.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 15f, true)]
    [InlineData(0f, 15f, 0f, false)]
    [InlineData(-90f, 0f, 15f, false)]
    [InlineData(-90f, 15f, 0f, true)]
    public void ABoxTurnedAQuarterTurnIsHitWhereItLiesNow(float degrees, float dx, float dy, bool hit)
    {
        var box = Box("Bar", new Vector3(100, 50, 0), new Vector3(10, 40, 1));
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

        Cast(new Vector2(100 + dx, 50 + dy));

        Assert.Equal(hit, _hits.Count == 1);
    }

    [Fact]
    public void BoxesOutsideTheCullingMaskOrDisabledAreNotHit()
    {
        var masked = Box("Masked", new Vector3(50, 50, 0), new Vector3(20, 20, 1));
        masked.SceneObject.Layer = 3;
        var disabled = Box("Disabled", new Vector3(50, 50, 0), new Vector3(20, 20, 1));
        disabled.Enabled = false;
        // Clears only the bit of layer 3, which hides the masked box from this camera.
        _world.Camera.CullingMask = ~(1 << 3);

        Cast(new Vector2(50, 50));
        Assert.Empty(_hits);

        // All bits set lets every layer through, so the masked box is hit again and only Enabled
        // keeps the other one out.
        _world.Camera.CullingMask = -1;
        Cast(new Vector2(50, 50));
        Assert.Same(masked, Assert.Single(_hits).Collider);
    }

    [Fact]
    public void NearerBoxesComeFirstAndAHigherCameraBeforeALowerOne()
    {
        Box("Far", new Vector3(50, 50, 5), new Vector3(20, 20, 1));
        Box("Near", new Vector3(50, 50, -5), new Vector3(20, 20, 1));
        // The box seen by this camera lies deepest, at z 8, yet has to come first, because camera
        // depth is compared before distance. The two culling masks share no layer, so each box is
        // reported by one camera only.
        var upper = WorldScene.AddCamera("Upper", depth: 1f);
        upper.CullingMask = 1 << 4;
        upper.SceneObject.AddComponent<ColliderRaycaster>();
        Box("Upper", new Vector3(50, 50, 8), new Vector3(20, 20, 1)).SceneObject.Layer = 4;
        _world.Camera.CullingMask = ~(1 << 4);

        Cast(new Vector2(50, 50));

        Assert.Equal(["Upper", "Near", "Far"], _hits.Select(hit => hit.SceneObject.Name));
        Assert.Same(upper, _hits[0].EventCamera);
    }

    [Fact]
    public void ACameraModeCanvasSortsAmongItsCamerasBoxesAtItsPlaneDistance()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        (canvas.RenderMode, canvas.WorldCamera, canvas.PlaneDistance) = (RenderMode.ScreenSpaceCamera, _world.Camera, 5f);
        UiRect.Child(canvas.SceneObject, "Image", new Vector2(40, 40), new Vector2(20, 20)).AddComponent<Image>();
        // The front faces of the two boxes are 1.5 and 9.5 from the camera, so a canvas plane at
        // distance 5 belongs between them.
        Box("Near", new Vector3(50, 50, -8), new Vector3(20, 20, 1));
        Box("Far", new Vector3(50, 50, 0), new Vector3(20, 20, 1));
        _world.Host.StepFrame();

        Cast(new Vector2(50, 50));

        Assert.Equal(["Near", "Image", "Far"], _hits.Select(hit => hit.SceneObject.Name));
        Assert.Same(_world.Camera, _hits[1].EventCamera);
        Assert.Equal(5f, _hits[1].Distance);
    }

    [Fact]
    public void ACameraWithATargetCastsInItsTargetsPixels()
    {
        using var target = new RenderTexture(40, 20, "Target");
        _world.Camera.TargetTexture = target;
        // A view 20 units high on a target 20 pixels high makes one pixel one world unit. With the
        // camera over the origin, pixel (20, 10) is the centre and x 25 falls on world x 5.
        _world.Camera.OrthographicSize = 10f;
        _world.Camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Box("Box", new Vector3(5, 0, 0), new Vector3(4, 4, 1));

        Cast(new Vector2(25, 10));
        Assert.Equal(new Vector2(5, 0), new Vector2(Assert.Single(_hits).WorldPosition.X, _hits[0].WorldPosition.Y));

        // Lies far outside the target's 40 pixels, and at one unit per pixel would be world x 105,
        // nowhere near the box.
        Cast(new Vector2(125, 10));
        Assert.Empty(_hits);
    }

    [Fact]
    public void AnOverlayGraphicOverABoxTakesThePress()
    {
        var log = new List<string>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Box("Box", new Vector3(50, 50, 0), new Vector3(40, 40, 1)).SceneObject.AddComponent<EventRecorder>().Log = log;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var image = UiRect.Child(canvas.SceneObject, "Image", new Vector2(40, 40), new Vector2(20, 20));
        image.AddComponent<Image>();
        image.AddComponent<EventRecorder>().Log = log;
        _world.Host.StepFrame();

        // The first point lies over both the image and the box, so only the image may react; the
        // second is past the image's edge and still on the box.
        Click(new Vector2(45, 45));
        Click(new Vector2(65, 65));

        // Hover and init-drag entries are left out, so the comparison covers only who gets down,
        // up and click, and in which order.
        Assert.Equal(["Image:down", "Image:up", "Image:click", "Box:down", "Box:up", "Box:click"], log.Where(entry => !entry.EndsWith("enter", StringComparison.Ordinal) && !entry.EndsWith("exit", StringComparison.Ordinal) && !entry.EndsWith("init-drag", StringComparison.Ordinal)));
    }

    [Fact]
    public void AClickReachesTheBoxWithTheCameraThatDeliveredIt()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var clicks = Box("Box", new Vector3(50, 50, 0), new Vector3(40, 40, 1)).SceneObject.AddComponent<ClickPoints>();
        _world.Camera.Transform.LocalPosition = new Vector3(120, 40, -10);
        _world.Host.StepFrame();

        Click(new Vector2(40, 55));

        var (camera, point) = Assert.Single(clicks.Clicks);
        Assert.Same(_world.Camera, camera);
        // The moved camera makes screen and world differ: screen (40, 55) shows world (60, 45).
        // Converting the click's position with the camera the event names must give that point
        // back; z is dropped because only the place on the plane matters.
        var world = camera.ScreenToWorldPoint(new Vector3(point, 10f));
        Assert.Equal(new Vector3(60, 45, 0), Round(world with { Z = 0 }));
    }

    [Fact]
    public void ARepeatedCastOverManyBoxesAllocatesNothing()
    {
        for (var i = 0; i < 20; i++)
        {
            Box($"Box{i}", new Vector3(50 + i, 50, i % 3), new Vector3(40, 40, 1));
        }

        // Casts once before measuring, so that growth of the hit list and other first-call costs
        // are not counted.
        Cast(new Vector2(60f, 60f));
        var allocated = Allocations.Quietest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                Cast(new Vector2(60f, 60f));
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(20, _hits.Count);
    }

    public void Dispose() => _world.Dispose();

    private static BoxCollider Box(string name, Vector3 at, Vector3 size)
    {
        var box = new SceneObject(name).AddComponent<BoxCollider>();
        box.Transform.LocalPosition = at;
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Rounds to three decimals, so that exact vector comparison survives the float error of the
    /// camera transforms.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private void Cast(Vector2 point) => EventSystem.RaycastAll(point, _hits);

    /// <summary>
    /// Press and release get a frame each, so the event system handles the press before it sees the
    /// release. Both use the same point, so no drag can start.
    /// </summary>
    private void Click(Vector2 at)
    {
        _world.Host.Input.PointerDown(1, at, _time += 0.016);
        _world.Host.StepFrame();
        _world.Host.Input.PointerUp(1, at, _time += 0.016);
        _world.Host.StepFrame();
    }

    private sealed class ClickPoints : Component, IPointerClickHandler
    {
        public List<(Camera Camera, Vector2 Position)> Clicks { get; } = [];

        /// <summary>
        /// Relies on the press having come through a camera, which holds for a box hit by a
        /// ColliderRaycaster.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => Clicks.Add((eventData.PressEventCamera!, eventData.Position));
    }
}
