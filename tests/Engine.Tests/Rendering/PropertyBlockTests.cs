/*
 * Checks how per-renderer property blocks override a shared material when meshes are drawn. The
 * drawing tests build quads through Quad, which puts them on one green material, give them blocks
 * with SetPropertyBlock, step the host a frame and read back pixels or the draw list. A renderer
 * takes a block's values at the moment it is set, so the order of block edits, SetPropertyBlock
 * and StepFrame decides each result. One test compares blocks with each other and needs no
 * renderer. xUnit makes a new instance per test, so scene and material start fresh while the
 * static textures are shared.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PropertyBlockTests : IDisposable
{
    private const string GainProgram = "Test/Gain";

    private static readonly Texture2D Red = Texture2D.Solid(1, 1, new Color32(255, 0, 0));
    private static readonly Texture2D Blue = Texture2D.Solid(1, 1, new Color32(0, 0, 255));
    private static readonly Texture2D Green = Texture2D.Solid(1, 1, new Color32(0, 255, 0));

    private readonly WorldScene _world = new();
    /// <summary>
    /// Green marks the fallback: a green pixel means the material's own texture was drawn with no
    /// block over it.
    /// </summary>
    private readonly Material _shared = new("Shared", "Sprites/Default") { MainTexture = Green };

    /// <summary>
    /// The C# delegate writes _Gain into the red channel, so the value a draw resolved can be read
    /// from a pixel: 1 gives 255 and 0.2 gives 51.
    /// </summary>
    public PropertyBlockTests() => ShaderPrograms.Register(new ShaderProgram(
        GainProgram,
        new ShaderPass(ShaderPrograms.DefaultVertexSource, "#version 330\nvoid main() {}", static (in ShaderFragment f) => new Vector4(f.GetFloat("_Gain"), 0f, 0f, 1f))));

    public void Dispose()
    {
        ShaderPrograms.Unregister(GainProgram);
        _world.Dispose();
    }

    [Fact]
    public void TwoRenderersOnOneMaterialDrawTheirOwnBlockTexturesAndTheMaterialStaysAsItWas()
    {
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, Red);
        Quad("Left", 50f).SetPropertyBlock(block);
        // The block the left quad was given is reused for the right one. Left stays red because
        // setting a block takes its values, not a reference to it.
        block.SetTexture(Material.MainTextureProperty, Blue);
        Quad("Right", 150f).SetPropertyBlock(block);
        var plain = Quad("Middle", 100f);

        _world.Host.StepFrame();
        var pixels = _world.Capture();

        Assert.Equal(new Color32(255, 0, 0), _world.PixelAt(pixels, 50, 50));
        Assert.Equal(new Color32(0, 0, 255), _world.PixelAt(pixels, 150, 50));
        Assert.Equal(new Color32(0, 255, 0), _world.PixelAt(pixels, 100, 50));
        Assert.Same(Green, _shared.MainTexture);
        Assert.Same(_shared, plain.SharedMaterial);
    }

    [Fact]
    public void EqualBlockValuesStillBatchAndDifferentOnesDoNot()
    {
        var left = Quad("Left", 50f);
        var right = Quad("Right", 150f);
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, Red);
        block.SetFloat("_Gain", 0.5f);
        left.SetPropertyBlock(block);
        right.SetPropertyBlock(block);

        _world.Host.StepFrame();
        // Two quads in one draw: equal overrides do not split the batch.
        Assert.Single(_world.Draws);

        // The left quad still holds 0.5 from before, so the two now differ in _Gain alone, and
        // that is enough to need two draws.
        block.SetFloat("_Gain", 0.25f);
        right.SetPropertyBlock(block);
        _world.Host.StepFrame();
        Assert.Equal(2, _world.Draws.Count);
    }

    [Fact]
    public void AStandInReadsTheBlockOverTheMaterial()
    {
        _shared.ShaderName = GainProgram;
        _shared.SetFloat("_Gain", 0.2f);
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Gain", 1f);
        Quad("Left", 50f).SetPropertyBlock(block);
        Quad("Right", 150f);

        _world.Host.StepFrame();
        var pixels = _world.Capture();

        Assert.Equal(255, _world.PixelAt(pixels, 50, 50).R);
        // This quad has no block and falls back to the material's 0.2, and 0.2 * 255 = 51.
        Assert.Equal(51, _world.PixelAt(pixels, 150, 50).R);
        Assert.Equal(0.2f, _shared.GetFloat("_Gain"));
    }

    [Fact]
    public void ABlockReadsBackAndNoneRemovesIt()
    {
        var renderer = Quad("Quad", 50f);
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, Red);
        block.SetVector("_Offset", new Vector4(1, 2, 3, 4));
        renderer.SetPropertyBlock(block);
        // Emptying the caller's block must not reach the values the renderer already took.
        block.Clear();

        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read);
        Assert.True(read.TryGetVector("_Offset", out var offset));
        Assert.Equal(new Vector4(1, 2, 3, 4), offset);

        renderer.SetPropertyBlock(null);
        // The target still holds _Offset from the first read, so it ends up empty only if
        // GetPropertyBlock replaces its contents instead of adding to them.
        renderer.GetPropertyBlock(read);
        _world.Host.StepFrame();

        Assert.True(read.IsEmpty);
        Assert.Equal(new Color32(0, 255, 0), _world.PixelAt(_world.Capture(), 50, 50));
    }

    [Fact]
    public void ABlockChangedAfterBeingSetDrawsNothingNewUntilSetAgain()
    {
        var renderer = Quad("Quad", 50f);
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureProperty, Red);
        renderer.SetPropertyBlock(block);
        block.SetTexture(Material.MainTextureProperty, Blue);
        _world.Host.StepFrame();
        Assert.Equal(new Color32(255, 0, 0), _world.PixelAt(_world.Capture(), 50, 50));

        // Back to the value the renderer holds, then away again: each change is seen when the block is set again.
        renderer.SetPropertyBlock(block);
        // The renderer holds blue by now, and these two edits end at blue again: the block was
        // edited but its values match, and the frame must be blue either way.
        block.SetTexture(Material.MainTextureProperty, Red);
        block.SetTexture(Material.MainTextureProperty, Blue);
        renderer.SetPropertyBlock(block);
        _world.Host.StepFrame();
        Assert.Equal(new Color32(0, 0, 255), _world.PixelAt(_world.Capture(), 50, 50));

        block.SetTexture(Material.MainTextureProperty, Red);
        renderer.SetPropertyBlock(block);
        _world.Host.StepFrame();
        Assert.Equal(new Color32(255, 0, 0), _world.PixelAt(_world.Capture(), 50, 50));
    }

    [Fact]
    public void RenderersKeepOneBatchWhenGivenEqualValuesEachFrameWhateverBlockTheyCameFrom()
    {
        var left = Quad("Left", 50f);
        var right = Quad("Right", 150f);
        var shared = new MaterialPropertyBlock();
        var own = new MaterialPropertyBlock();
        for (var frame = 0; frame < 3; frame++)
        {
            shared.SetTexture(Material.MainTextureProperty, Red);
            // The value moves through 0, 1 and 2, so each frame has new values to compare and a
            // match found in an earlier frame cannot carry the test.
            shared.SetFloat("_Gain", frame);
            left.SetPropertyBlock(shared);
            // The same values set in another order, through another block.
            own.SetFloat("_Gain", frame);
            own.SetTexture(Material.MainTextureProperty, Red);
            right.SetPropertyBlock(own);

            _world.Host.StepFrame();
            Assert.Single(_world.Draws);
        }
    }

    [Fact]
    public void CopiesFollowTheirSourceThroughEveryChange()
    {
        var source = new MaterialPropertyBlock();
        var copy = new MaterialPropertyBlock();
        var back = new MaterialPropertyBlock();
        source.SetFloat("_Gain", 1f);
        copy.CopyFrom(source);
        // Copied from the copy rather than from the source, so the value has to pass through two
        // blocks.
        back.CopyFrom(copy);
        source.SetFloat("_Gain", 2f);
        source.SetVector("_Offset", Vector4.One);
        // The second copy still has _Gain 1 and no _Offset, while the source has moved on to 2 and
        // gained _Offset.
        Assert.False(MaterialPropertyBlock.SameValues(source, back));

        copy.CopyFrom(source);
        Assert.True(MaterialPropertyBlock.SameValues(copy, source));
        // Blocks with the same values must hash alike, or a lookup by hash would miss the match.
        Assert.Equal(source.ValueHash(), copy.ValueHash());

        // A block takes an older copy's values over its own newer ones.
        source.CopyFrom(back);
        Assert.True(source.TryGetFloat("_Gain", out var gain));
        Assert.Equal(1f, gain);
        // CopyFrom replaces the whole set: _Offset is absent from the older copy, so it goes from
        // the source too.
        Assert.False(source.HasProperty("_Offset"));
        Assert.False(MaterialPropertyBlock.SameValues(source, copy));

        source.CopyFrom(copy);
        copy.Clear();
        // A cleared block and null count as the same: neither overrides anything.
        Assert.True(MaterialPropertyBlock.SameValues(copy, null));
        // The source keeps what it took even though the block it was copied from has since been
        // cleared.
        Assert.True(source.HasProperty("_Offset"));
    }

    /// <summary>
    /// Goes through SharedMaterial so that the quads hold the same material instance, which the
    /// batching tests rely on. The y of 50 is the row the pixel probes read.
    /// </summary>
    private MeshRenderer Quad(string name, float x)
    {
        var quad = new SceneObject(name);
        quad.AddComponent<MeshFilter>().SharedMesh = Mesh.CreateQuad();
        quad.Transform.LocalPosition = new Vector3(x, 50f, 0f);
        quad.Transform.LocalScale = new Vector3(20f, 20f, 1f);
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = _shared;
        return renderer;
    }
}
