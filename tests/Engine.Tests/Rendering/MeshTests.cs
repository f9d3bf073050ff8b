/*
 * Checks mesh data set from spans, first on the mesh alone and then through rendered frames. The
 * first tests look at storage reuse, bounds and triangle checks on a quad. The drawing tests
 * attach a mesh to a scene object, step the host one frame and read pixels from a capture, so a
 * change to the mesh has to be followed by StepFrame before it can be seen.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void SpanSettersReuseTheStorageWhileTheCountStaysAndGrowItOtherwise()
    {
        var mesh = Mesh.CreateQuad();
        var storage = mesh.Vertices;
        var version = mesh.Version;

        mesh.SetVertices([new(0, 0, 0), new(0, 2, 0), new(3, 2, 0), new(3, 0, 0)]);
        // With four vertices as before, the same list object is refilled, so a reference taken
        // earlier shows the new positions. A fifth vertex below brings a different list.
        Assert.Same(storage, mesh.Vertices);
        Assert.Equal(new Vector3(3, 2, 0), mesh.Vertices[2]);
        Assert.True(mesh.Version > version);

        mesh.SetVertices([new(0, 0, 0), new(0, 2, 0), new(3, 2, 0), new(3, 0, 0), new(5, 5, 5)]);
        Assert.NotSame(storage, mesh.Vertices);
        Assert.Equal(5, mesh.Vertices.Count);
    }

    [Fact]
    public void BoundsFollowTheVerticesAndRecalculateMeasuresNow()
    {
        var mesh = Mesh.CreateQuad();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Bounds.Max);

        mesh.SetVertices([new(-2, 0, 1), new(0, 4, 1), new(1, 1, 1), new(0, 0, 1)]);
        mesh.RecalculateBounds();

        // Each axis is measured on its own, so no single vertex need be a corner: the maximum
        // takes x 1 from the third vertex and y 4 from the second.
        Assert.Equal(new Vector3(-2, 0, 1), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1, 4, 1), mesh.Bounds.Max);
    }

    /// <summary>
    /// The first set is not a whole triangle; the second names vertex 4 where the quad has only 0
    /// to 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 4 })]
    public void TrianglesFromASpanAreCheckedAndABadSetKeepsTheOld(int[] triangles)
    {
        var mesh = Mesh.CreateQuad();

        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(triangles));
        // The check has to come before anything is stored, so the quad's own triangles survive the
        // exception.
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Triangles);
    }

    [Fact]
    public void ARewrittenMeshDrawsItsNewVertices()
    {
        using var world = new WorldScene();
        var mesh = new Mesh("Strip");
        mesh.MarkDynamic();
        var node = new SceneObject("Strip");
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>();
        mesh.SetVertices([new(10, 10, 0), new(10, 30, 0), new(30, 30, 0), new(30, 10, 0)]);
        mesh.SetTriangles([0, 1, 2, 2, 3, 0]);
        world.Host.StepFrame();
        Assert.Equal(Color32.White, world.PixelAt(world.Capture(), 20, 20));

        // The square moves 100 to the right and the triangles are not set again. Pixel (20, 20)
        // must therefore lose the white and (120, 20) show the new red, which proves that neither
        // old positions nor old colours are still drawn.
        mesh.SetVertices([new(110, 10, 0), new(110, 30, 0), new(130, 30, 0), new(130, 10, 0)]);
        mesh.SetColors([new Color32(255, 0, 0), new Color32(255, 0, 0), new Color32(255, 0, 0), new Color32(255, 0, 0)]);
        world.Host.StepFrame();
        var pixels = world.Capture();

        Assert.True(mesh.IsDynamic);
        Assert.NotEqual(Color32.White, world.PixelAt(pixels, 20, 20));
        Assert.Equal(new Color32(255, 0, 0), world.PixelAt(pixels, 120, 20));
    }

    [Fact]
    public void TrianglesAreLookedAtAgainWhenTheVertexCountChanges()
    {
        using var world = new WorldScene();
        var mesh = new Mesh("Strip");
        var node = new SceneObject("Strip");
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>();
        Vector3[] square = [new(10, 10, 0), new(10, 30, 0), new(30, 30, 0), new(30, 10, 0)];
        mesh.SetVertices(square);
        // These indices are set while four vertices exist. The test never sets them again, so all
        // that follows depends on the vertex count alone.
        mesh.SetTriangles([0, 1, 2, 2, 3, 0]);
        world.Host.StepFrame();
        Assert.Equal(Color32.White, world.PixelAt(world.Capture(), 20, 20));

        // Three vertices leave index 3 of the drawn triangles pointing at nothing: the mesh draws nothing.
        mesh.SetVertices(square.AsSpan(0, 3));
        world.Host.StepFrame();
        Assert.NotEqual(Color32.White, world.PixelAt(world.Capture(), 20, 20));

        // With the fourth vertex back, the kept triangles are valid again and the mesh reappears,
        // so an earlier refusal to draw must not stick.
        mesh.SetVertices(square);
        world.Host.StepFrame();
        Assert.Equal(Color32.White, world.PixelAt(world.Capture(), 20, 20));
    }
}
