/*
 * Checks drawing from texture to texture, the pool of temporary targets, and what happens when a
 * program or texture cannot be used. A two-pass test program is registered before each test and
 * removed after it, and its C# pass functions produce the pixels that are checked. Blits are
 * called first and show up in the renderer's list of draws once the host has stepped a frame, so
 * each test draws, steps and then reads. Errors are looked for in the host's log, as bad textures
 * must not throw.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class BlitTests : IDisposable
{
    private const string TwoPass = "Test/TwoPass";

    private readonly WorldScene _world = new();

    public BlitTests()
    {
        // Pass 0 inverts the colour; pass 1 swaps red and blue and scales by "_Gain".
        ShaderPrograms.Register(new ShaderProgram(
            TwoPass,
            new ShaderPass(ShaderPrograms.DefaultVertexSource, "#version 330\nvoid main() {}", Invert),
            new ShaderPass(ShaderPrograms.DefaultVertexSource, "#version 330\nvoid main() {}", SwapRedAndBlue)));
    }

    public void Dispose()
    {
        // The program is registered under a fixed name outside this object, so it has to be taken
        // out again for the next test.
        ShaderPrograms.Unregister(TwoPass);
        // A blit leaves its destination as the active target; it is reset so that no later test
        // starts with this one's.
        RenderTexture.Active = null;
        _world.Dispose();
    }

    [Fact]
    public void ABlitThroughTwoPassesRunsThemInTurnAndIsRecordedWithItsUniforms()
    {
        using var source = Texture2D.Solid(2, 2, new Color32(255, 0, 0));
        using var destination = new RenderTexture(4, 4, "Destination");
        var material = new Material("Effect", TwoPass);
        material.SetFloat("_Gain", 0.5f);
        var temporary = RenderTexture.GetTemporary(4, 4);

        Graphics.Blit(source, temporary, material, 0);
        Graphics.Blit(temporary, destination, material, 1);
        // Released before the frame is stepped, yet the recorded draws keep it as their target, as
        // the check on the draws shows.
        RenderTexture.ReleaseTemporary(temporary);
        _world.Host.StepFrame();
        // Pixels are read after a capture; the tests that look only at the recorded draws do
        // without one.
        _world.Capture();

        // Red inverts to cyan (0, 1, 1); swapped and halved it is (0.5, 0.5, 0).
        Assert.Equal([128, 128, 0, 255], destination.Texture.Pixels[..4].ToArray());
        Assert.Same(destination, RenderTexture.Active);
        var draws = _world.Host.Renderer.LastDraws;
        Assert.Equal([(TwoPass, 0, temporary), (TwoPass, 1, destination)], draws.Select(d => (d.Program, d.Pass, d.Command.State.Target)));
        Assert.Equal(0.5f, draws[1].Uniforms["_Gain"]);
        // An opaque blend means the blit replaces what the target held instead of mixing with it.
        Assert.Equal(BlendMode.Opaque, draws[0].Command.State.Blend);
    }

    [Fact]
    public void ABlitOfEveryPassDrawsEachInOrder()
    {
        using var destination = new RenderTexture(4, 4);

        // With no pass number given, all passes of the material's program are drawn, here 0 and
        // then 1.
        Graphics.Blit(DefaultTextures.White, destination, new Material("Effect", TwoPass));
        _world.Host.StepFrame();

        Assert.Equal([0, 1], _world.Host.Renderer.LastDraws.Select(d => d.Pass));
    }

    [Fact]
    public void TemporaryTexturesComeBackFromThePoolBySizeAndFormat()
    {
        var first = RenderTexture.GetTemporary(8, 8, 24, RenderTextureFormat.ARGB32);
        RenderTexture.ReleaseTemporary(first);

        // Size, depth and format all match, so the released texture itself comes back and is in
        // use again.
        Assert.Same(first, RenderTexture.GetTemporary(8, 8, 24, RenderTextureFormat.ARGB32));
        // The first is out, so a second request of the same size has to give another texture.
        var other = RenderTexture.GetTemporary(8, 8);
        Assert.NotSame(first, other);
        Assert.Equal((24, RenderTextureFormat.ARGB32, true), (first.DepthBuffer, first.Format, first.IsTemporary));
        RenderTexture.ReleaseTemporary(first);
        RenderTexture.ReleaseTemporary(other);
        // A texture already back in the pool is refused; entered twice, it could be handed to two
        // users at once.
        Assert.Throws<ArgumentException>(() => RenderTexture.ReleaseTemporary(first));
        using var own = new RenderTexture(8, 8);
        // Only textures that came from the pool may go back to it, not one its maker owns and
        // disposes.
        Assert.Throws<ArgumentException>(() => RenderTexture.ReleaseTemporary(own));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(8, 8, depthBuffer: 8));
    }

    [Fact]
    public void AnUnknownProgramDrawsWithTheDefaultOneAndIsReportedOnce()
    {
        var sprite = WorldScene.AddSprite("Sprite", Vector2.Zero, 10f, DefaultTextures.White);
        sprite.Material = new Material("Odd", "Test/NoSuchProgram");

        // Two frames are needed to show that the error is not logged again for each frame.
        _world.Host.StepFrames(2);

        Assert.Equal(ShaderPrograms.DefaultName, Assert.Single(_world.Host.Renderer.LastDraws).Program);
        Assert.Single(_world.Host.LogMessages, m => m.Type == LogType.Error && m.Text.Contains("'Test/NoSuchProgram'", StringComparison.Ordinal));
    }

    [Fact]
    public void DisposedTexturesAndTargetsAreReportedByNameAndNothingThrows()
    {
        var texture = Texture2D.Solid(1, 1, Color32.White);
        texture.Name = "Gone";
        texture.Dispose();
        WorldScene.AddSprite("Sprite", Vector2.Zero, 10f, texture);
        var target = new RenderTexture(4, 4, "Dropped");
        target.Dispose();
        var offscreen = WorldScene.AddCamera("Offscreen", 1f);
        offscreen.TargetTexture = target;

        Graphics.Blit(DefaultTextures.White, target);
        _world.Host.StepFrames(2);

        // The sprite is still drawn, but without its texture. Neither the blit nor the camera
        // aimed at the disposed target adds a draw.
        Assert.Null(Assert.Single(_world.Draws).State.Texture);
        var errors = _world.Host.LogMessages.Where(m => m.Type == LogType.Error).Select(m => m.Text).ToList();
        Assert.Single(errors, e => e.Contains("'Gone'", StringComparison.Ordinal));
        // The dropped target is used by both the blit and the offscreen camera, and two errors
        // name it over the two frames.
        Assert.Equal(2, errors.Count(e => e.Contains("'Dropped'", StringComparison.Ordinal)));
        Assert.DoesNotContain(_world.Host.LogMessages, m => m.Type == LogType.Exception);
    }

    /// <summary>
    /// Turns each colour channel c into 1 - c and keeps alpha, so opaque red (1, 0, 0, 1) becomes
    /// (0, 1, 1, 1).
    /// </summary>
    private static Vector4 Invert(in ShaderFragment fragment)
    {
        var color = fragment.SampleMain(fragment.Uv);
        return new Vector4(1f - color.X, 1f - color.Y, 1f - color.Z, color.W);
    }

    /// <summary>
    /// The gain is 1 when there is no material. Alpha is left out of the scaling, which is why the
    /// halved colour still ends with an alpha of 255.
    /// </summary>
    private static Vector4 SwapRedAndBlue(in ShaderFragment fragment)
    {
        var color = fragment.SampleMain(fragment.Uv);
        var gain = fragment.Material?.GetFloat("_Gain") ?? 1f;
        return new Vector4(color.Z * gain, color.Y * gain, color.X * gain, color.W);
    }
}
