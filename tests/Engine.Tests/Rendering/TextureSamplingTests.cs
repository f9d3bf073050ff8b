using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextureSamplingTests : IDisposable
{
    private readonly WorldScene _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A texture red on its left half and blue on its right, sampled past its right edge at u = 1.25.</summary>
    [Theory]
    [InlineData(TextureWrapMode.Clamp, 0, 0, 255)]
    [InlineData(TextureWrapMode.Repeat, 255, 0, 0)]
    public void PastTheEdgeClampTakesTheEdgeTexelAndRepeatTheTextureAgain(TextureWrapMode wrap, byte r, byte g, byte b)
    {
        var texture = TwoColour();
        Assert.Equal(TextureWrapMode.Clamp, texture.WrapMode);
        Assert.Equal(FilterMode.Bilinear, texture.FilterMode);
        texture.WrapMode = wrap;
        Sampled(texture, 1.25f);

        _world.Host.StepFrame();

        Assert.Equal(new Color32(r, g, b), _world.PixelAt(_world.Capture(), 100, 50));
    }

    /// <summary>Red on its left half, blue on its right.</summary>
    internal static Texture2D TwoColour() => new(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);

    /// <summary>A quad every corner of which samples the texture at one coordinate, filling the screen's middle.</summary>
    internal static MeshRenderer Sampled(Texture2D texture, float u)
    {
        var node = new SceneObject("Sampled");
        var mesh = Mesh.CreateQuad();
        mesh.SetUVs([new(u, 0.5f), new(u, 0.5f), new(u, 0.5f), new(u, 0.5f)]);
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.Transform.LocalPosition = new Vector3(WorldScene.Width / 2f, WorldScene.Height / 2f, 0f);
        node.Transform.LocalScale = new Vector3(40f, 40f, 1f);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Material.MainTexture = texture;
        return renderer;
    }
}
