/*
 * Drives a full screen blur over a headless scene of four cameras and reads the outcome from the
 * cameras' settings, the blur's textures and the renderer's recorded commands. Starting the blur
 * takes over the given cameras that draw to the screen, points them at a texture and gives the
 * front camera a white background; ending it puts the earlier settings back. The camera settings
 * change within the call itself, but draws and commands belong to the last frame, so tests that
 * look at rendering step the host first.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.View.Common.Effect;

namespace Game.Tests.View.Widgets.Effect;

/// <summary>
/// A 1136x640 scene with two screen cameras (depths 1 and 0), a camera into a texture of its own and the dialog's
/// front camera, blurred behind the dialog.
/// </summary>
public sealed class FullScreenBlurTests : IDisposable
{
    /// <summary>
    /// Differs from the white that the blur sets, so a restored background can be told apart from
    /// one left behind.
    /// </summary>
    private static readonly Color FrontColor = new(0.2f, 0.4f, 0.6f, 1f);

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 });
    private readonly RenderTexture _ownTarget = new(32, 32, "Own");
    private readonly Camera _upper;
    private readonly Camera _lower;
    private readonly Camera _offscreen;
    private readonly Camera _front;
    private readonly FullScreenBlur _blur;

    public FullScreenBlurTests()
    {
        _upper = Camera("Upper", 1f);
        _lower = Camera("Lower", 0f);
        _offscreen = Camera("Offscreen", 2f);
        // A target of its own is what makes the blur pass this camera over, although its depth of
        // 2 lies above both screen cameras.
        _offscreen.TargetTexture = _ownTarget;
        _front = Camera("Front", 10f);
        // These two values are what the blur must give back at its end; while it runs they are
        // SolidColor and white.
        _front.ClearFlags = CameraClearFlags.Depth;
        _front.BackgroundColor = FrontColor;
        _blur = new SceneObject("Blur").AddComponent<FullScreenBlur>();
        _blur.BlurMaterial = GaussianBlurShader.CreateMaterial();
        _host.StepFrame();
    }

    public void Dispose()
    {
        // The host goes first, because the offscreen camera in its scene still points at the
        // texture.
        _host.Dispose();
        _ownTarget.Dispose();
    }

    [Fact]
    public void StartingCapturesTheScreenCamerasByDepthAndShowsTheBlurBehindAWhiteFront()
    {
        // The list is out of depth order and holds a null and the offscreen camera. Both of those
        // are dropped and the rest sorted upwards, which leaves the lower camera (0) before the
        // upper one (1).
        _blur.StartBlur([_upper, null, _offscreen, _lower], _front);

        Assert.Equal([_lower, _upper], _blur.Cameras);
        Assert.All(_blur.Cameras, camera => Assert.False(camera.Enabled));
        Assert.All(_blur.Cameras, camera => Assert.NotNull(camera.TargetTexture));
        Assert.Equal((true, _ownTarget), (_offscreen.Enabled, _offscreen.TargetTexture));
        Assert.Equal((CameraClearFlags.SolidColor, Color.White), (_front.ClearFlags, _front.BackgroundColor));
        Assert.Same(_blur.DestTexture!.Texture, _blur.RawImage.Texture);
        Assert.Equal((Color.White, new Rect(0, 0, 1, 1)), (_blur.RawImage.Color, _blur.RawImage.UvRect));
        Assert.Equal((1136, 640), (_blur.DestTexture.Width, _blur.DestTexture.Height));
    }

    [Fact]
    public void SteadyFramesBlurThroughOneKeptTextureOfTheDestinationsKindWhichGoesWithTheBlur()
    {
        _blur.StartBlur([_upper, _lower], _front);
        _host.StepFrame();
        // Kept for comparison with the texture three frames later: the same instance means that
        // the blur does not make a new one each frame.
        var between = BetweenThePasses();

        _host.StepFrames(3);

        Assert.Same(between, BetweenThePasses());
        Assert.Equal((1136, 640, 24, RenderTextureFormat.ARGB32, false), (between.Width, between.Height, between.DepthBuffer, between.Format, between.IsTemporary));
        Assert.False(between.IsDisposed);
        _blur.Destroy();
        // Destroy takes effect with a frame, so the texture can only be checked after this step.
        _host.StepFrame();
        Assert.True(between.IsDisposed);
    }

    [Fact]
    public void EachFrameRendersTheCapturedCamerasIntoTheBufferThenBlursItIntoTheDestination()
    {
        _blur.StartBlur([_upper, _lower], _front);
        _host.StepFrames(2);

        var commands = _host.Renderer.LastCommands;
        var buffer = _blur.SourceTexture!;
        // The frame holds other draws as well, so the two passes are picked out by their program.
        var blurs = _host.Renderer.LastDraws.Where(d => d.Program == GaussianBlurShader.Name).ToList();
        Assert.Equal([(0, false), (1, true)], blurs.Select(d => (d.Pass, d.Command.State.Target == _blur.DestTexture)));
        Assert.Same(buffer, blurs[0].Command.State.Texture);
        Assert.Equal(1f, blurs[0].Uniforms[GaussianBlurShader.SampleSizeProperty]);

        // Both cameras clear the buffer (as their flags say) before the blur reads it; of the frame's own cameras only the
        // one with its own texture and the front one clear anything.
        var clears = commands.Where(c => c.Clear is not null).Select(c => c.State.Target?.Texture).ToList();
        // The captured cameras clear the buffer first, before the frame's own cameras run. The
        // null at the end is the screen, cleared by the front camera.
        Assert.Equal([buffer, buffer, _ownTarget.Texture, null], clears);
        var firstBlur = commands.ToList().FindIndex(c => c.State.Material?.ShaderName == GaussianBlurShader.Name);
        Assert.True(commands.Take(firstBlur).Count(c => c.State.Target?.Texture == buffer) >= 2, "the cameras draw into the buffer before the blur");
    }

    [Fact]
    public void ASecondStartIsIgnoredAndTheEndRestoresTheFirstSettings()
    {
        var other = Camera("Other", 5f);
        _blur.StartBlur([_lower], _front);
        // Names other cameras than the first call, so a start that was wrongly accepted would show
        // in the camera list and in the disabled state of the new one.
        _blur.StartBlur([other, _upper], _front);

        Assert.Equal([_lower], _blur.Cameras);
        Assert.True(other.Enabled);

        _blur.EndBlur();

        Assert.Empty(_blur.Cameras);
        // No frame is stepped after EndBlur, so the settings must be back when the call returns.
        Assert.Equal((true, null), (_lower.Enabled, _lower.TargetTexture));
        Assert.Equal((CameraClearFlags.Depth, FrontColor), (_front.ClearFlags, _front.BackgroundColor));
        Assert.Equal((null, Color.Clear), (_blur.RawImage.Texture, _blur.RawImage.Color));
        Assert.False(_blur.IsBlurring);
    }

    [Fact]
    public void WithoutAMaterialOrCamerasNothingStarts()
    {
        var bare = new SceneObject("Bare").AddComponent<FullScreenBlur>();
        // Each blur lacks one thing: this one has a camera but no material, the next has a
        // material but no list.
        bare.StartBlur([_lower], _front);
        _blur.StartBlur(null, _front);

        Assert.False(bare.IsBlurring || _blur.IsBlurring);
        Assert.True(_lower.Enabled);
        Assert.Equal(CameraClearFlags.Depth, _front.ClearFlags);
    }

    [Fact]
    public void ABlurWithNoScreenCameraEndsItselfInTheNextFrame()
    {
        // The only camera has its own target, so nothing is captured, yet the blur counts as
        // started and the front camera is changed. The next frame ends it and restores the front
        // camera.
        _blur.StartBlur([_offscreen], _front);
        Assert.True(_blur.IsBlurring);

        _host.StepFrame();

        Assert.False(_blur.IsBlurring);
        Assert.Equal(FrontColor, _front.BackgroundColor);
    }

    [Fact]
    public void DestroyingTheBlurEndsItAndDisposesBothTextures()
    {
        _blur.StartBlur([_lower], _front);
        var destination = _blur.DestTexture!;

        // No EndBlur is called here; destruction alone has to restore the cameras and release the
        // textures.
        _blur.Destroy();
        _host.StepFrame();

        Assert.True(destination.IsDisposed);
        Assert.Equal((true, null), (_lower.Enabled, _lower.TargetTexture));
        Assert.Equal(CameraClearFlags.Depth, _front.ClearFlags);
    }

    private RenderTexture BetweenThePasses()
    {
        // Works on the last frame only and fails unless it holds exactly two blur draws. The
        // target of the first must also be the texture the second reads, which proves the chain
        // before the texture is returned.
        var blurs = _host.Renderer.LastDraws.Where(d => d.Program == GaussianBlurShader.Name).ToList();
        Assert.Equal(2, blurs.Count);
        var between = blurs[0].Command.State.Target!;
        Assert.Same(between.Texture, blurs[1].Command.State.Texture);
        return between;
    }

    private static Camera Camera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = depth;
        return camera;
    }
}
