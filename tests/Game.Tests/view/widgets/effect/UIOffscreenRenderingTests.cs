/*
 * Moves a UI object from a screen canvas into its own render texture and checks both ends: the
 * pixels in the texture and their absence on the screen. The constructor registers the template
 * family, then builds the canvas, the red picture and a child under it. Create reparents the
 * picture under a container watched by an off-screen camera, and Finalize takes the rendering down
 * again.
 */
using System.Numerics;
using ContentBuilder.BuiltIn;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>A red 40 x 20 image on a screen canvas of a 100 x 100 screen, moved into an off-screen rendering of 64 x 32.</summary>
public sealed class UIOffscreenRenderingTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 100, ScreenHeight = 100 });
    private readonly SceneObject _ui;

    public UIOffscreenRenderingTests()
    {
        BuiltInTemplates.Register(new UIOffscreenRenderingFamily());
        // A black screen lets the test tell an empty spot, opaque black, from the red picture.
        RenderSettings.ClearColor = Color.Black;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        _ui = new SceneObject("Picture", canvas);
        var rect = _ui.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(40, 20);
        rect.LocalPosition = new Vector3(30, 30, 0);
        // A child is needed to show that the layer change reaches below the object handed to
        // Create.
        var child = new SceneObject("Inner", _ui);
        child.AddComponent<RectTransform>();
        var image = _ui.AddComponent<RawImage>();
        image.Texture = DefaultTextures.White;
        image.Color = Color.Red;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheUiObjectDrawsIntoATextureOfTheSizeAndNoLongerOnTheScreen()
    {
        var rendering = UIOffscreenRendering.Create(_ui, new Vector2(64, 32));
        _host.StepFrames(2);
        var screen = SoftwareRasterizer.Render(RenderSettings.LastDrawList, 100, 100);

        var texture = rendering.RenderTexture!;
        Assert.Equal((64, 32, 16), (texture.Width, texture.Height, texture.DepthBuffer));
        Assert.Same(texture, rendering.OffscreenCamera!.TargetTexture);
        Assert.Same(rendering.Container!.SceneObject, _ui.Parent);
        Assert.Equal((Vector3.Zero, new Vector2(64, 32)), (_ui.Transform.LocalPosition, rendering.Container.SizeDelta));
        Assert.All((SceneObject[])[_ui, _ui.Children[0]], node => Assert.Equal(UIOffscreenRendering.Layer, node.Layer));
        Assert.Equal("UIOffscreenRendering", LayerMask.LayerToName(UIOffscreenRendering.Layer));

        // The 40 x 20 image in the middle of the 64 x 32 texture; the texture's corner stays clear.
        Assert.Equal([255, 0, 0, 255], Pixel(texture.Texture.Pixels, 64, 32, 32, 16));
        // Centred, the image covers x 12 to 52 and y 6 to 26, so (2, 2) lies outside it and keeps
        // alpha 0.
        Assert.Equal([0, 0, 0, 0], Pixel(texture.Texture.Pixels, 64, 32, 2, 2));
        Assert.Equal([0, 0, 0, 255], Pixel(screen, 100, 100, 40, 35));
    }

    [Fact]
    public void FinalizingDisposesTheTextureAndDestroysTheRendering()
    {
        var rendering = UIOffscreenRendering.Create(_ui, new Vector2(64, 32));
        // Held in a local because the rendering's own reference is null after Finalize.
        var texture = rendering.RenderTexture!;

        rendering.Finalize();
        _host.StepFrame();

        Assert.True(texture.IsDisposed);
        Assert.Null(rendering.RenderTexture);
        Assert.True(rendering.IsDestroyed);
    }

    private static byte[] Pixel(ReadOnlySpan<byte> pixels, int width, int height, int x, int y)
    {
        // Takes y from the bottom while the buffer starts with the top row, at four bytes a pixel.
        // For (32, 16) in 64 x 32 the row is 15 and the offset (15 * 64 + 32) * 4 = 3968.
        var offset = (((height - 1 - y) * width) + x) * 4;
        return pixels.Slice(offset, 4).ToArray();
    }
}
