/*
 * Runs the live scene with a one-note chart and checks what the camera rig renders, into which
 * texture and on which frames. Tests call Begin, then set the effect quality or switch effects off
 * on Performance, then call Enter; these settings and the screen size have to be in place before
 * the rig is built. DrawsInto inspects the latest frame's render commands, so it must be asked
 * between one StepFrame and the next. Square, PixelAt and IsMostly serve the pixel check on the
 * software-rendered capture.
 */
using Engine;
using Engine.Rendering;
using Game.Tests.Live.Play;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Stage;

/// <summary>
/// The live's camera rig as the player builds it from its template: the half-rate effect cameras and particle steps,
/// the effect textures' size, the opening zoom on a tall screen and the frozen stage with every effect off.
/// </summary>
/// <remarks>
/// The chart's one tap carries the star effect, so the note-effect manager holds particle systems to step:
/// <code>
///  chart  lane  note
///  3000    4    tap with the first effect kind
/// </code>
/// </remarks>
public sealed class CameraManagerTests : LiveSceneTest
{
    private const int ZoomMs = 4000;

    private static readonly Wire[] Chart = [new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common, NoteEffect = LiveNoteEffect.Type1 }];

    /// <summary>
    /// Looked up anew at each use; it can be used once Enter has built the scene.
    /// </summary>
    private static CameraManager Rig => Player.CameraManager!;

    [Fact]
    public void EffectCamerasDrawOnEvenFramesOnlyAndTheParticlesStepOnOddFramesByTheTimeOfBoth()
    {
        Begin(Chart, 10_000);
        Enter();
        var effects = Player.NoteEffectManager!;
        Performance.LiveEffectTension.NoteEffectEnabled = true;
        // Feeding the result in directly plays the effect at once, without waiting for the note's
        // time of 3000 ms.
        effects.PostNoteProcessHandler(Player.NoteCommands[0], new NoteResult(0, LiveTapAccuracy.Great));
        Assert.NotEmpty(effects.Particles);
        var particles = effects.Particles[0];
        var frames = new List<(int Frame, bool Effects, bool Mirror, float Particles)>();
        for (var i = 0; i < 6; i++)
        {
            Host.StepFrame(FrameMs);
            // Drawing and particle time are sampled right after the step; read after the loop,
            // they would show the last frame alone.
            frames.Add((Time.FrameCount, DrawsInto(Rig.EffectScreenTexture!), DrawsInto(Rig.EffectScreenMirroringTexture!), particles.Time));
        }

        foreach (var (frame, drewEffects, drewMirror, _) in frames)
        {
            Assert.Equal((frame % 2 == 0, frame % 2 == 0), (drewEffects, drewMirror));
        }

        // From the first odd frame on, each odd frame adds two frames' time and each even frame none.
        var firstOdd = frames.FindIndex(f => f.Frame % 2 == 1);
        // Differences up to the first odd frame are skipped because a freshly played effect still
        // runs by itself. That frame is among the first two of the six, so at least four
        // differences are checked.
        for (var i = firstOdd + 1; i < frames.Count; i++)
        {
            var step = frames[i].Particles - frames[i - 1].Particles;
            Assert.Equal(frames[i].Frame % 2 == 1 ? 2 * FrameMs / 1000 : 0, step, 3);
        }
    }

    [Fact]
    public void WhilePausedTheEffectCamerasKeepTheirStateAndTheParticlesStayPut()
    {
        Begin(Chart, 10_000);
        Enter();
        var effects = Player.NoteEffectManager!;
        Performance.LiveEffectTension.NoteEffectEnabled = true;
        effects.PostNoteProcessHandler(Player.NoteCommands[0], new NoteResult(0, LiveTapAccuracy.Great));
        var particles = effects.Particles[0];

        // A played effect runs its particles by themselves until the next odd frame's step holds them again.
        Host.StepFrame(FrameMs);
        // Two steps include an odd frame whatever the starting parity, so the particles are held
        // before the pause.
        Host.StepFrame(FrameMs);
        Rig.Pause();
        var held = (Rig.PerspectiveCamera!.Enabled, particles.Time);

        Host.StepFrame(FrameMs);
        Host.StepFrame(FrameMs);
        // The odd number of frames matters: a camera still being switched on and off in turn would
        // be back at its held state after two.
        Host.StepFrame(FrameMs);

        Assert.Equal(held, (Rig.PerspectiveCamera.Enabled, particles.Time));
        Rig.Resume();
    }

    [Theory]
    [InlineData(LiveEffectQualityType.Low, 3)]
    [InlineData(LiveEffectQualityType.Middle, 2)]
    [InlineData(LiveEffectQualityType.High, 2)]
    public void TheEffectTexturesAreAHalfOfTheScreenOrAThirdAtLowQuality(LiveEffectQualityType quality, int divisor)
    {
        // The textures take their size from the screen, so it is set before the rig exists.
        Host.Loop.Screen.Resize(1136, 640);
        Begin(Chart, 10_000);
        Performance.EffectQuality = quality;

        Enter();

        // Integer division: a third is 378 by 213, a half 568 by 320.
        var size = (1136 / divisor, 640 / divisor);
        Assert.Equal(size, (Rig.EffectScreenTexture!.Width, Rig.EffectScreenTexture.Height));
        Assert.Equal(size, (Rig.EffectScreenMirroringTexture!.Width, Rig.EffectScreenMirroringTexture.Height));
        Assert.Equal((16, Rig.EffectScreenTexture.Texture), (Rig.EffectScreenTexture.DepthBuffer, Rig.EffectScreenMirroringRenderer!.Material.GetTexture(EffectScreenShader.FullScreenTextureProperty)));
        // Half a texel of the texture's width, which is 0.5 / 568 at half size.
        Assert.Equal(0.5f / size.Item1, Rig.EffectScreenMirroringRenderer.Material.GetFloat(EffectScreenShader.TexcoordOffsetXProperty));
    }

    [Fact]
    public void OnAFourByThreeScreenTheZoomEndsAtFiveTimesTheRatioWithTheHudAtTheRatioAndCallsBackHalfASecondLater()
    {
        Host.Loop.Screen.Resize(1024, 768);
        // Screen height over width times 16/9: 0.75 x 1.7778 is 1.3333, so the zoom ends at size
        // 6.667 instead of 5.
        const float Ratio = 0.75f * 1.7777778f;
        Begin(Chart, 10_000);
        Enter();
        var hud = Player.UI!.GameUI!.Transform;
        var bg = Rig.BgCamera!;
        var start = Host.ElapsedMilliseconds;
        // Stays null until the callback runs, which keeps "not called yet" apart from a time of 0.
        double? calledBack = null;

        Rig.ZoomOut(ZoomMs, () => calledBack = Host.ElapsedMilliseconds - start, Player.UI);
        Host.RunUntil(() => calledBack is not null, 400, "the zoom's callback");

        Assert.Equal(5f * Ratio, bg.OrthographicSize, 4);
        Assert.Equal(bg.OrthographicSize, Rig.OverlayEffectCamera!.OrthographicSize);
        Assert.Equal(Ratio, hud.LocalScale.X, 4);
        // The callback is due at 4500 ms; since time moves in whole frames, it may come up to one
        // frame early or two late.
        Assert.InRange(calledBack!.Value, ZoomMs + 500 - FrameMs, ZoomMs + 500 + (2 * FrameMs));
        var quad = Rig.EffectScreenMirroringRenderer!.Transform.LocalScale;
        // The quad fills the orthographic view: its height is twice the size, 13.33, and its width
        // that times 1024 / 768, 17.78.
        Assert.Equal((2f * 5f * Ratio * 1024f / 768f, 2f * 5f * Ratio), (quad.X, quad.Y));
        Assert.Equal(Rig.PerspectiveEndPosition, Rig.PerspectiveCamera!.Transform.Position);
        Assert.Equal(Rig.PerspectiveEndPosition, Rig.PerspectiveBackgroundCamera!.Transform.Position);
        Assert.Equal(LiveLogicDM.GetFreeAspectFOV(1024, 768), Rig.MirroringCamera!.FieldOfView);
    }

    [Fact]
    public void TheZoomStartsCloseInAtThreeTimesTheRatioAndFollowsItsCurve()
    {
        Begin(Chart, 10_000);
        Enter();
        var bg = Rig.BgCamera!;

        Rig.ZoomOut(ZoomMs, static () => { }, Player.UI!);
        Host.StepFrame(FrameMs);
        // One frame in, the size has barely left 3, the starting size at a ratio of 1.
        var early = bg.OrthographicSize;
        Host.Advance(ZoomMs / 2);

        Assert.InRange(early, 3f, 3.2f);
        // The curve maps the elapsed fraction onto the way from 3 to 5, so a curve value of 0.5
        // would give size 4. The margin of 0.05 allows for the frame already stepped.
        var expected = 3f + (2f * Rig.ZoomOutCurve!.Evaluate(0.5f));
        Assert.InRange(bg.OrthographicSize, expected - 0.05f, expected + 0.05f);
        Assert.Equal(2f * bg.OrthographicSize, Rig.EffectScreenMirroringRenderer!.Transform.LocalScale.Y, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithEveryEffectOffTheStageIsDrawnIntoOneTextureAndFreezesAFrameAfterTheZoom(bool glowSticks)
    {
        Begin(Chart, 10_000);
        (Performance.ShowEffect, Performance.ShowCutin, Performance.ShowCyalume, Performance.IntroMovieAssetPath) = (false, false, glowSticks, null);
        Enter();
        var frozen = Rig.NoEffectFixedTexture!;
        var effectCamera = Rig.OptimizationEffectCamera!;

        Assert.True(Rig.NoEffectFixedScreen!.SceneObject.ActiveInHierarchy);
        Assert.Same(frozen.Texture, Rig.NoEffectFixedScreen.Material.MainTexture);
        // The background camera draws into this texture at depth 1, this camera at 2 and, without
        // glow sticks, the note camera at 3. Clearing nothing keeps what the earlier cameras drew,
        // and the mask 1 << index limits the camera to a single layer.
        Assert.Equal((frozen, 2f, CameraClearFlags.Nothing, 1 << CameraManager.EffectEscapingLayerIndex), (effectCamera.TargetTexture, effectCamera.Depth, effectCamera.ClearFlags, effectCamera.CullingMask));
        Assert.Equal((frozen, 1f), (Rig.PerspectiveBackgroundCamera!.TargetTexture, Rig.PerspectiveBackgroundCamera.Depth));
        Assert.Equal((CameraClearFlags.SolidColor, Color.Black), (Rig.BgCamera!.ClearFlags, Rig.BgCamera.BackgroundColor));
        if (glowSticks)
        {
            // The crowd still moves: its camera keeps drawing the effect screen, a copy under it draws the lights into the still.
            Assert.NotSame(Rig.PerspectiveCamera, effectCamera);
            Assert.Same(Rig.PerspectiveCamera!.Transform, effectCamera.Transform.Parent);
            Assert.Null(Rig.OptimizationNoteCamera);
            Assert.True(Rig.EffectScreenMirroringRenderer!.SceneObject.ActiveInHierarchy);
        }
        else
        {
            // Without a crowd the perspective camera itself is free to draw into the still, so
            // there is no separate copy of it, and a note camera under the background camera adds
            // the note escaping layer.
            Assert.Same(Rig.PerspectiveCamera, effectCamera);
            var notes = Rig.OptimizationNoteCamera!;
            Assert.Equal((frozen, 3f, CameraClearFlags.Nothing, 1 << CameraManager.NoteEscapingLayerIndex), (notes.TargetTexture, notes.Depth, notes.ClearFlags, notes.CullingMask));
            Assert.Same(Rig.BgCamera.Transform, notes.Transform.Parent);
            // With neither effects nor crowd the effect screen has nothing to show, so its quad is
            // hidden and the mirroring camera is off.
            Assert.False(Rig.EffectScreenMirroringRenderer!.SceneObject.ActiveInHierarchy);
            Assert.False(Rig.MirroringCamera!.Enabled);
        }

        var zoomEnded = false;
        Rig.ZoomOut(ZoomMs, () => zoomEnded = true, Player.UI!);
        // The still must have been drawn at least once; otherwise a rig that never drew it would
        // also pass the later check that nothing draws into it.
        Host.RunUntil(() => DrawsInto(frozen), 10, "a frame of the stage drawn into the still");
        Host.RunUntil(() => zoomEnded, 400, "the zoom's end");
        // The freeze comes a frame after the zoom, so the cameras are checked after two more
        // frames rather than in the callback.
        Host.StepFrame(FrameMs);
        Host.StepFrame(FrameMs);

        // A missing note camera, as in the glow-stick case, counts as switched off.
        Assert.False(Rig.PerspectiveBackgroundCamera.Enabled || effectCamera.Enabled || (Rig.OptimizationNoteCamera?.Enabled ?? false));
        Assert.Equal(Rig.EffectScreenMirroringRenderer.Transform.LocalScale, Rig.NoEffectFixedScreen.Transform.LocalScale);
        var crowd = false;
        // Effect cameras draw on even frames, so it takes two consecutive frames to tell whether
        // the crowd's camera still draws; crowd gathers the answer over both.
        for (var i = 0; i < 2; i++)
        {
            Host.StepFrame(FrameMs);
            Assert.False(DrawsInto(frozen), "the frozen stage is drawn again after the zoom");
            Assert.True(Host.Renderer.LastDraws.Any(draw => ReferenceEquals(draw.Command.State.Texture, frozen.Texture)), "the still is shown");
            crowd |= DrawsInto(Rig.EffectScreenTexture!);
        }

        Assert.Equal(glowSticks, crowd);
    }

    [Fact]
    public void WithAnyEffectShownNothingIsFrozen()
    {
        Begin(Chart, 10_000);
        (Performance.ShowEffect, Performance.ShowCutin, Performance.ShowCyalume, Performance.IntroMovieAssetPath) = (false, true, false, null);
        Enter();

        // One remaining effect, here the cut-in, is enough to keep the normal rig: no still is
        // made and the perspective camera draws into the effect texture.
        Assert.Null(Rig.NoEffectFixedTexture);
        Assert.False(Rig.NoEffectFixedScreen!.SceneObject.ActiveInHierarchy);
        Assert.Same(Rig.EffectScreenTexture, Rig.PerspectiveCamera!.TargetTexture);
        Assert.NotNull(Rig.PerspectiveBackgroundCamera!.GetComponent<Tolvane.Extends.AspectCamera>());
    }

    /// <summary>
    /// A red square on the stage's layer and a green one on the mirroring layer, left of the middle: a headless capture
    /// of the window, which runs the effect screen program's stand-in, shows the red one, and the green one both where
    /// it stands and turned over to the right.
    /// </summary>
    [Fact]
    public void TheEffectScreensRegisteredProgramShowsTheStageAndTheMirroredHalvesInAHeadlessCapture()
    {
        Host.Loop.Screen.Resize(1136, 640);
        Begin(Chart, 10_000);
        Enter();
        var camera = Rig.PerspectiveCamera!;
        // Red stands upper left and green lower left, so neither square meets the other or the
        // other's mirror image.
        var red = Square("Red", LayerMask.NameToLayer(CameraManager.EffectLayerName), new Color(1f, 0f, 0f), camera, new System.Numerics.Vector3(-2f, 1.5f, 8.66f));
        var green = Square("Green", LightRigLayers.MirroringEffectLayerIndex, new Color(0f, 1f, 0f), camera, new System.Numerics.Vector3(-4f, -1.5f, 8.66f));
        Host.StepFrame(FrameMs);

        // The capture draws the latest frame's list again, so it must be one in which the effect cameras drew.
        Host.RunUntil(() => DrawsInto(Rig.EffectScreenTexture!) && DrawsInto(Rig.EffectScreenMirroringTexture!), 4, "a frame of the effect cameras");
        Assert.Same(EffectScreenShader.Program, ShaderPrograms.Find(EffectScreenShader.Name));
        Assert.Contains(Host.Renderer.LastDraws, draw => draw.Program == EffectScreenShader.Name && ReferenceEquals(draw.Command.State.Texture, Rig.EffectScreenMirroringTexture!.Texture));
        // The size has to match the 1136 by 640 that PixelAt assumes.
        var pixels = SoftwareRasterizer.Render(RenderSettings.LastDrawList, 1136, 640);
        var (redAt, greenAt) = (camera.WorldToViewportPoint(red), camera.WorldToViewportPoint(green));
        // The rest of the stage (the backdrop light, the intro's pieces) may add a little light of its own.
        Assert.True(IsMostly(PixelAt(pixels, redAt.X, redAt.Y), 0), $"the stage's red square shows {PixelAt(pixels, redAt.X, redAt.Y)}");
        Assert.True(IsMostly(PixelAt(pixels, greenAt.X, greenAt.Y), 1), $"the mirroring layer's green square shows {PixelAt(pixels, greenAt.X, greenAt.Y)}");
        // Turning over maps viewport x to 1 - x and leaves y alone: a square at 0.2 shows again at
        // 0.8.
        Assert.True(IsMostly(PixelAt(pixels, 1f - greenAt.X, greenAt.Y), 1), $"the green square turned over shows {PixelAt(pixels, 1f - greenAt.X, greenAt.Y)}");
        Assert.False(IsMostly(PixelAt(pixels, 1f - redAt.X, redAt.Y), 0), "the stage's own picture is not turned over");
    }

    /// <summary>A one-unit square of <paramref name="colour"/> on <paramref name="layer"/>, at <paramref name="offset"/> from the camera.</summary>
    private static System.Numerics.Vector3 Square(string name, int layer, Color colour, Camera camera, System.Numerics.Vector3 offset)
    {
        var square = new SceneObject(name) { Layer = layer };
        var renderer = square.AddComponent<SpriteRenderer>();
        // Eight texels at 8 per unit make one unit, and the centred pivot puts the returned
        // position in the square's middle, away from its edges.
        renderer.Sprite = Sprite.Create(Texture2D.Solid(8, 8, colour.ToColor32()), new Rect(0, 0, 8, 8), new System.Numerics.Vector2(0.5f, 0.5f), 8f);
        square.Transform.Position = camera.Transform.Position + offset;
        return square.Transform.Position;
    }

    /// <summary>Whether channel <paramref name="channel"/> (0 red, 1 green) is near full and the other two near none.</summary>
    private static bool IsMostly(Color32 pixel, int channel)
    {
        ReadOnlySpan<byte> channels = [pixel.R, pixel.G, pixel.B];
        for (var i = 0; i < channels.Length; i++)
        {
            // The chosen channel needs at least 230 and the others at most 40, which leaves room
            // for a little extra light.
            if (i == channel ? channels[i] < 230 : channels[i] > 40)
            {
                return false;
            }
        }

        return true;
    }

    private static Color32 PixelAt(byte[] pixels, float viewportX, float viewportY)
    {
        // Viewport y rises from the bottom while pixel rows run down from the top: y 0 is row 639
        // and y 0.5 is row 319. Both coordinates must stay below 1, since 1 would give column 1136
        // or row -1.
        var (x, y) = ((int)(viewportX * 1136), 639 - (int)(viewportY * 640));
        // Four bytes per pixel, row by row: column 10 of row 2 begins at (2272 + 10) x 4 = 9128.
        var at = ((y * 1136) + x) * 4;
        return new Color32(pixels[at], pixels[at + 1], pixels[at + 2]);
    }

    /// <summary>
    /// Compares by reference, so another texture of the same size does not count.
    /// </summary>
    private bool DrawsInto(RenderTexture target) => Host.Renderer.LastCommands.Any(command => ReferenceEquals(command.State.Target, target));
}
