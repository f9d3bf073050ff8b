/*
 * Checks how the story's camera manager fits orthographic sizes to the shape of the screen.
 * Furnish builds the canvas scaler and the cameras and hands them to the manager; the tests then
 * resize the host's screen before or during play and compare the sizes with StartSize times a
 * growth factor.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using StoryCameras = Tolvane.View.Story.AdvCameraManager;

namespace Game.Tests.Story.Player;

/// <summary>The story cameras' sizes over a novel engine whose cameras start at size 5 under a canvas scaler of the 1136 x 640 reference.</summary>
public sealed class StoryCameraTests : NovelEngineTest
{
    private const float StartSize = 5f;

    private StoryCameras Cameras { get; set; } = null!;

    /// <summary>
    /// The cameras that must follow the screen. UiCamera is left out because it has to keep
    /// StartSize on any screen tested.
    /// </summary>
    private Camera[] Sized => [Cameras.FrontCamera!, Cameras.BackCamera!, Cameras.OptionalCamera!, Cameras.SubCamera!];

    /// <summary>
    /// Growth is the reference ratio divided by the screen's, kept between 1 and the value for 4:3.
    /// The reference is 1136 / 640 = 1.775, so 1600 x 1000 with ratio 1.6 gives 1.109375. The wide
    /// 2340 x 1080 would give less than 1 and stays at 1, and 1024 x 1000 is held at 1.775 / (4 /
    /// 3) = 1.33125.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1f)]
    [InlineData(1136, 852, 1.33125f)]
    [InlineData(2048, 1536, 1.33125f)]
    [InlineData(2340, 1080, 1f)]
    [InlineData(1024, 1000, 1.33125f)]
    [InlineData(1600, 1000, 1.109375f)]
    public void EachCameraSeesMoreHeightOnATallerScreenUpTo4By3(int width, int height, float growth)
    {
        Host.Loop.Screen.Resize(width, height);

        Play(Lines("#s", "stop a"));

        Assert.All(Sized, camera => Assert.Equal(StartSize * growth, camera.OrthographicSize, 3));
        Assert.Equal(StartSize, Cameras.UiCamera!.OrthographicSize);
    }

    [Fact]
    public void ACameraFollowsTheScreenWhenItChangesAndGetsItsSizeBackAtTheEnd()
    {
        var engine = Play(Lines("#s", "stop a"));
        Assert.All(Sized, camera => Assert.Equal(StartSize, camera.OrthographicSize, 3));

        Host.Loop.Screen.Resize(1136, 852);
        // A resize during play shows in the sizes only after a frame has run.
        Host.StepFrame();
        Assert.All(Sized, camera => Assert.Equal(StartSize * 1.33125f, camera.OrthographicSize, 3));

        engine.EndScenario();
        engine.ReleaseAll();
        Host.Loop.Screen.Resize(1136, 640);
        Host.StepFrame();
        Assert.All(Sized, camera => Assert.Equal(StartSize, camera.OrthographicSize, 3));
    }

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        var canvas = new SceneObject("Canvas", root);
        canvas.AddComponent<RectTransform>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        // This is the ratio that growth is measured from; another value here would change the
        // factors in the theory.
        scaler.ReferenceResolution = new Vector2(1136, 640);
        Cameras = root.AddComponent<StoryCameras>();
        Cameras.SamplingCanvasScaler = scaler;
        Cameras.FrontCamera = Camera(root, "Front");
        Cameras.BackCamera = Camera(root, "Back");
        Cameras.OptionalCamera = Camera(root, "Optional");
        Cameras.SubCamera = Camera(root, "Sub");
        Cameras.UiCamera = Camera(root, "UI");
    }

    private static Camera Camera(SceneObject root, string name)
    {
        var camera = new SceneObject(name, root).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = StartSize;
        return camera;
    }
}
