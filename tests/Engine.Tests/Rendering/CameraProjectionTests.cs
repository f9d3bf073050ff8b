/*
 * Checks how a camera maps world points to screen pixels and viewport fractions and back, and what
 * a copied camera takes over. xUnit builds the class anew for each test case, so each starts with
 * its own 800x400 headless host and one camera ten units behind the origin, looking along +z.
 * Tests change that camera and compare points through AssertClose. The z of a screen or viewport
 * point is the distance along the camera's view axis, which is why the world origin comes out at z
 * 10.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the host already exists when the
    /// constructor makes the scene object.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 400 });
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        _camera = new SceneObject("Camera").AddComponent<Camera>();
        _camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Columns are orthographic or not, size or field of view, viewport, world point, screen point.
    /// The second row works out as x = 400 + 10 * 40 = 800, y = 200 + 5 * 40 = 400, and z = 3 + 10
    /// = 13, since the camera stands at z -10.
    /// </summary>
    public static TheoryData<bool, float, Rect, Vector3, Vector3> Projections => new()
    {
        // Orthographic, size 5 on an 800x400 screen: 10 units high, 20 wide, 40 pixels a unit.
        { true, 5f, new Rect(0, 0, 1, 1), new Vector3(0f, 0f, 0f), new Vector3(400f, 200f, 10f) },
        { true, 5f, new Rect(0, 0, 1, 1), new Vector3(10f, 5f, 3f), new Vector3(800f, 400f, 13f) },
        { true, 5f, new Rect(0, 0, 1, 1), new Vector3(-2.5f, -1f, 0f), new Vector3(300f, 160f, 10f) },

        // The right half of the screen: 400x400, aspect 1, 10 units either way.
        { true, 5f, new Rect(0.5f, 0, 0.5f, 1), new Vector3(0f, 0f, 0f), new Vector3(600f, 200f, 10f) },
        { true, 5f, new Rect(0.5f, 0, 0.5f, 1), new Vector3(5f, -5f, 0f), new Vector3(800f, 0f, 10f) },

        // Perspective, 90 degrees: at distance 10 the view is 20 units high and 40 wide.
        { false, 90f, new Rect(0, 0, 1, 1), new Vector3(0f, 0f, 0f), new Vector3(400f, 200f, 10f) },
        { false, 90f, new Rect(0, 0, 1, 1), new Vector3(20f, 10f, 0f), new Vector3(800f, 400f, 10f) },

        // Twice as far, half as far from the centre.
        { false, 90f, new Rect(0, 0, 1, 1), new Vector3(20f, 10f, 10f), new Vector3(600f, 300f, 20f) },

        // The bottom half: 800x200, aspect 4.
        { false, 90f, new Rect(0, 0, 1, 0.5f), new Vector3(-40f, -10f, 0f), new Vector3(0f, 0f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void WorldPointsProjectOntoTheViewportAndBack(bool orthographic, float sizeOrFov, Rect viewport, Vector3 world, Vector3 screen)
    {
        _camera.Orthographic = orthographic;
        // The one number of a case goes only to the setting its projection uses. The other gets a
        // plain value, so an angle of 90 never lands in the size, nor a size of 5 in the angle.
        _camera.OrthographicSize = orthographic ? sizeOrFov : 5f;
        _camera.FieldOfView = orthographic ? 60f : sizeOrFov;
        _camera.Rect = viewport;

        AssertClose(screen, _camera.WorldToScreenPoint(world));
        // The way back needs the distance in screen.Z: in perspective, pixel (600, 300) lies on a
        // whole ray, and only z 20 picks (20, 10, 10) on it.
        AssertClose(world, _camera.ScreenToWorldPoint(screen));
        var pixels = _camera.PixelRect;
        // The viewport's own origin is taken off before dividing. In the right half, x 600 gives
        // (600 - 400) / 400 = 0.5. The distance is passed on unscaled.
        var expectedViewport = new Vector3((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height, screen.Z);
        AssertClose(expectedViewport, _camera.WorldToViewportPoint(world));
    }

    [Fact]
    public void ATurnedCameraLooksAlongItsOwnZAxis()
    {
        _camera.Orthographic = true;
        _camera.Transform.LocalPosition = Vector3.Zero;
        _camera.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        // Looking along world x, the camera's right is world -z.
        AssertClose(new Vector3(400f, 200f, 7f), _camera.WorldToScreenPoint(new Vector3(7f, 0f, 0f)));
        // One unit to the camera's right moves the point 40 pixels, from 400 to 440. No size is
        // set here, so this also relies on a new camera having orthographic size 5.
        AssertClose(new Vector3(440f, 200f, 7f), _camera.WorldToScreenPoint(new Vector3(7f, 0f, -1f)));
        AssertClose(-Vector3.UnitZ, _camera.Transform.Right);
    }

    [Fact]
    public void ACopyPlacedUnderItsSourceProjectsTheSameAndDrawsWhatItDraws()
    {
        using var target = new RenderTexture(100, 50);
        (_camera.FieldOfView, _camera.NearClipPlane, _camera.FarClipPlane, _camera.Rect) = (75f, 1f, 40f, new Rect(0.25f, 0f, 0.5f, 1f));
        (_camera.Depth, _camera.CullingMask, _camera.ClearFlags, _camera.BackgroundColor, _camera.TargetTexture) = (3f, 1 << 9, CameraClearFlags.Nothing, Color.Black, target);
        _camera.Transform.LocalEulerAngles = new Vector3(10f, 20f, 0f);
        var copy = new SceneObject("Copy").AddComponent<Camera>();
        // Keeping the local pose instead of the world pose lays the copy exactly on its source,
        // turn and offset included. With worldPositionStays true the two would stand apart and the
        // projections below would differ.
        copy.Transform.SetParent(_camera.Transform, worldPositionStays: false);

        copy.CopyFrom(_camera);

        var world = new Vector3(1f, 2f, 6f);
        // Field of view and viewport rectangle are not compared by value below; a difference in
        // either would show in these projected points.
        AssertClose(_camera.WorldToScreenPoint(world), copy.WorldToScreenPoint(world));
        Assert.Equal((3f, 1 << 9, CameraClearFlags.Nothing, Color.Black, target), (copy.Depth, copy.CullingMask, copy.ClearFlags, copy.BackgroundColor, copy.TargetTexture));
        Assert.Equal((1f, 40f, false), (copy.NearClipPlane, copy.FarClipPlane, copy.Orthographic));
    }

    [Fact]
    public void ATargetTextureSetsThePixelSpace()
    {
        using var target = new RenderTexture(100, 50);
        _camera.TargetTexture = target;
        _camera.Orthographic = true;

        Assert.Equal((100, 50, 2f), (_camera.PixelWidth, _camera.PixelHeight, _camera.Aspect));
        // The scale now comes from the texture: 50 pixels over 10 units is 5 a unit, so x = 50 +
        // 10 * 5 = 100 and y = 25 + 5 * 5 = 50.
        AssertClose(new Vector3(100f, 50f, 10f), _camera.WorldToScreenPoint(new Vector3(10f, 5f, 0f)));
    }

    /// <summary>
    /// The tolerance is one straight-line distance over all three components, in the unit of the
    /// vectors: pixels, world units or viewport fractions. It absorbs float rounding.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"Expected {expected}, got {actual}.");
    }
}
