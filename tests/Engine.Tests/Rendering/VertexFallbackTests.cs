using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The software rasteriser runs a pass's vertex stand-in on every vertex before it fills the triangles.</summary>
public sealed class VertexFallbackTests : IDisposable
{
    private const string Shift = "Test/VertexShift";

    private readonly WorldScene _world = new();

    public VertexFallbackTests()
    {
        // Moves every vertex right by "_Shift" tenths of the target's height.
        ShaderPrograms.Register(new ShaderProgram(
            Shift,
            new ShaderPass(ShaderPrograms.DefaultVertexSource, "#version 330\nvoid main() {}", vertexFallback: ShiftRight)));
    }

    public void Dispose()
    {
        ShaderPrograms.Unregister(Shift);
        _world.Dispose();
    }

    [Fact]
    public void ASpriteDrawnWithAVertexStandInShowsWhereTheStandInMovesIt()
    {
        using var red = Texture2D.Solid(1, 1, new Color32(255, 0, 0));
        var sprite = WorldScene.AddSprite("Moved", new Vector2(10f, 10f), 20f, red);
        var material = new Material("Shifted", Shift);
        material.SetFloat("_Shift", 5f);
        sprite.SharedMaterial = material;

        _world.Host.StepFrame();
        var pixels = _world.Capture();

        // Five tenths of the 100-pixel height: the square spans x 60 to 80 instead of 10 to 30.
        Assert.NotEqual(new Color32(255, 0, 0), _world.PixelAt(pixels, 20, 20));
        Assert.Equal(new Color32(255, 0, 0), _world.PixelAt(pixels, 70, 20));
    }

    private static Vertex ShiftRight(in Vertex vertex, Material? material, MaterialPropertyBlock? properties, Vector2 targetSize) =>
        vertex with { Position = vertex.Position + new Vector3((material?.GetFloat("_Shift") ?? 0f) * targetSize.Y / 10f, 0f, 0f) };
}
