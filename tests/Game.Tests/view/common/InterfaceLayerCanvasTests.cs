/*
 * Builds the global menu, semifront and forefront canvases through their singletons and checks how
 * they are stacked and configured. The first test puts root, camera and canvas of the three layers
 * into one array, so that shared settings are compared in a loop and differing ones as sequences.
 * EnsureCreation has to come before that array, which reads the built objects. The second test
 * destroys the singletons and expects a fresh, complete forefront layer.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Tolvane;
using Tolvane.View.Common.Canvas;

namespace Game.Tests.View.Common;

public sealed class InterfaceLayerCanvasTests : CoreHostTest
{
    [Fact]
    public void TheThreeLayersDrawInDepthOrderEachSeeingOnlyItsOwnCanvas()
    {
        GlobalMenuCanvas.Instance.EnsureCreation();
        ForefrontCanvas.Instance.EnsureCreation();
        SemifrontCanvas.Instance.EnsureCreation();

        // Rows follow camera depth (48, 49, 50), not creation order or Z: the semifront root lies
        // at -40 yet draws before the forefront one at -20.
        var layers = new (SceneObject Root, SceneObject CameraObject, Engine.UI.Canvas Canvas, float Z)[]
        {
            (GlobalMenuCanvas.Instance.SceneObject, GlobalMenuCanvas.Instance.Camera, GlobalMenuCanvas.Instance.Canvas, 0),
            (SemifrontCanvas.Instance.SceneObject, SemifrontCanvas.Instance.Camera, SemifrontCanvas.Instance.Canvas, -40),
            (ForefrontCanvas.Instance.SceneObject, ForefrontCanvas.Instance.Camera, ForefrontCanvas.Instance.Canvas, -20),
        };
        Assert.Equal([48f, 49f, 50f], layers.Select(layer => layer.CameraObject.GetComponent<Camera>()!.Depth));
        Assert.Equal(["GlobalMenuCamera", "SemifrontCamera", "ForefrontCamera"], layers.Select(layer => layer.CameraObject.Name));
        Assert.Equal(["GlobalMenuCanvas", "SemifrontCanvas", "ForefrontCanvas"], layers.Select(layer => layer.Canvas.SceneObject.Name));
        var ui = LayerMask.NameToLayer("UI");
        Assert.All(layers, layer =>
        {
            var camera = layer.CameraObject.GetComponent<Camera>()!;
            Assert.Equal(layer.Z, layer.Root.Transform.LocalPosition.Z);
            // The layer is an index but the mask is a bit set, so an index of 5, for example, must
            // appear as 32.
            Assert.Equal(1 << ui, camera.CullingMask);
            Assert.Equal(CameraClearFlags.Depth, camera.ClearFlags);
            Assert.True(camera.Orthographic);
            Assert.Equal((0.1f, 10f, 5f), (camera.NearClipPlane, camera.FarClipPlane, camera.OrthographicSize));
            Assert.Equal(RenderMode.ScreenSpaceCamera, layer.Canvas.RenderMode);
            Assert.Same(camera, layer.Canvas.WorldCamera);
            // The canvas plane has to stay within the clip range checked above, 0.1 to 10, or the
            // camera would cut it away.
            Assert.Equal(5f, layer.Canvas.PlaneDistance);
            Assert.Equal(ui, layer.Canvas.SceneObject.Layer);
            Assert.Equal("Panel", layer.Canvas.SceneObject.Children.Single().Name);
            Assert.True(layer.Root.Scene == Engine.Scenes.SceneManager.SurvivorsScene);
        });
        Assert.Null(GlobalMenuCanvas.Instance.GlobalMenu);
        Assert.Same(ForefrontCanvas.Instance.Content, ForefrontCanvas.Instance.LoadingCanvas.SceneObject.Parent);
        Assert.Equal((true, 8), (ForefrontCanvas.Instance.LoadingCanvas.OverrideSorting, ForefrontCanvas.Instance.LoadingCanvas.SortingOrder));
    }

    [Fact]
    public void ARestartBuildsTheLayersAgainInFull()
    {
        var first = ForefrontCanvas.Instance;

        // A frame runs after the teardown, before Instance is read again and has to give a
        // different object.
        SingletonComponentBase.DestroyAll();
        Host.StepFrame();

        Assert.NotSame(first, ForefrontCanvas.Instance);
        Assert.NotNull(ForefrontCanvas.Instance.LoadingCanvas);
    }
}
