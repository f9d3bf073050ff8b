using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Triangles appended to a draw list: their indices move past the vertices already there, and equal states share a batch.</summary>
public sealed class DrawListTests
{
    private static readonly Texture2D Red = Texture2D.Solid(2, 2, new Color32(255, 0, 0, 255));

    // Lengths around the vector widths, so whole vectors, the tail after them, and meshes shorter than one vector all run.
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(15)]
    [InlineData(24)]
    [InlineData(51)]
    [InlineData(300)]
    public void EveryIndexIsMovedPastTheVerticesAlreadyInTheList(int indexCount)
    {
        var list = new DrawList();
        list.AddTriangles(new DrawState(null, BlendMode.Alpha, null), Vertices(7), [0, 1, 2, 4, 5, 6]);
        var random = new Random(indexCount);
        var vertexCount = 5 + (indexCount / 2);
        var indices = Enumerable.Range(0, indexCount).Select(_ => random.Next(vertexCount)).ToArray();

        list.AddTriangles(new DrawState(Red, BlendMode.Alpha, null), Vertices(vertexCount), indices);

        Assert.Equal([0, 1, 2, 4, 5, 6, .. indices.Select(index => index + 7)], list.Indices);
        Assert.Equal(7 + vertexCount, list.Vertices.Count);
        Assert.Equal([(0, 6), (6, indexCount)], list.Commands.Select(command => (command.FirstIndex, command.IndexCount)));
    }

    // The bad index stands in the first vector, at the end of a whole vector, in the tail, or is negative.
    [Theory]
    [InlineData(0, 9)]
    [InlineData(7, 12)]
    [InlineData(31, 9)]
    [InlineData(34, -1)]
    [InlineData(2, int.MinValue)]
    public void AnIndexOutsideTheVerticesIsRefusedAndLeavesTheListAsItWas(int at, int bad)
    {
        var list = new DrawList();
        list.AddRectangle(new Rect(0, 0, 10, 10), new Color32(255, 255, 255, 255));
        var indices = new int[36];
        indices[at] = bad;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => list.AddTriangles(new DrawState(null, BlendMode.Alpha, null), Vertices(9), indices));

        Assert.Equal(bad, error.ActualValue);
        Assert.Equal([0, 1, 2, 2, 3, 0], list.Indices);
        Assert.Equal(4, list.Vertices.Count);
        Assert.Equal(6, Assert.Single(list.Commands).IndexCount);
    }

    [Fact]
    public void DrawsOfOneStateJoinTheLastBatchUntilAStateOrAClearComesBetween()
    {
        var list = new DrawList();
        var plain = new DrawState(null, BlendMode.Alpha, null);
        var red = new DrawState(Red, BlendMode.Alpha, null);

        list.AddTriangles(plain, Vertices(3), [0, 1, 2]);
        list.AddTriangles(plain, Vertices(3), [2, 1, 0]);
        list.AddTriangles(red, Vertices(3), [0, 1, 2]);
        list.AddTriangles(red, Vertices(3), [0, 2, 1]);
        list.AddClear(null, null, null);
        list.AddTriangles(red, Vertices(3), [0, 1, 2]);

        Assert.Equal(
            [(plain, 0, 6, false), (red, 6, 6, false), (new DrawState(null, BlendMode.Opaque, null), 12, 0, true), (red, 12, 3, false)],
            list.Commands.Select(command => (command.State, command.FirstIndex, command.IndexCount, command.Clear is not null)));
        Assert.Equal([0, 1, 2, 5, 4, 3, 6, 7, 8, 9, 11, 10, 12, 13, 14], list.Indices);
    }

    [Fact]
    public void AClearedListStartsOverWithTheSameBatches()
    {
        var list = new DrawList();
        var plain = new DrawState(null, BlendMode.Alpha, null);
        list.AddTriangles(plain, Vertices(3), [0, 1, 2]);
        list.AddTriangles(plain, Vertices(3), [0, 1, 2]);

        list.Clear();
        list.AddTriangles(plain, Vertices(4), [3, 2, 1]);

        Assert.Equal((0, 3), (Assert.Single(list.Commands).FirstIndex, list.Commands[0].IndexCount));
        Assert.Equal([3, 2, 1], list.Indices);
        Assert.Equal(4, list.Vertices.Count);
    }

    private static Vertex[] Vertices(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Vertex(new Vector3(i, i * 2, 0), new Color32(255, 255, 255, 255), Vector2.Zero))];
}
