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
    [InlineData(0, 9, false)]
    [InlineData(7, 12, false)]
    [InlineData(31, 9, false)]
    [InlineData(34, -1, false)]
    [InlineData(2, int.MinValue, false)]
    [InlineData(0, 9, true)]
    [InlineData(34, -1, true)]
    [InlineData(2, int.MinValue, true)]
    public void AnIndexOutsideTheVerticesIsRefusedAndLeavesTheListAsItWas(int at, int bad, bool writtenInPlace)
    {
        var list = new DrawList();
        list.AddRectangle(new Rect(0, 0, 10, 10), new Color32(255, 255, 255, 255));
        var indices = new int[36];
        indices[at] = bad;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            var state = new DrawState(null, BlendMode.Alpha, null);
            if (writtenInPlace)
            {
                Vertices(9).CopyTo(list.AppendVertices(9));
                list.AddAppended(state, 9, indices);
            }
            else
            {
                list.AddTriangles(state, Vertices(9), indices);
            }
        });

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

    // Frames drawn one after another into one list: each letter a draw of that state (lower case through the canvas's
    // path, which places the vertices in the list and hands the state over in parts), "|" a clear, "x" vertices placed
    // and taken back. Runs of one frame take the slots of the frame before:
    // the same runs, fewer, more, a clear where a run was, and a run of equal values but another property block.
    public static TheoryData<string[]> Frames => new()
    {
        { ["aabbc", "aabbc", "aabbc"] },
        { ["xaxab", "axxbx", "x"] },
        { ["abcab", "ab", "abcabca"] },
        { ["aab|bc", "a|abbc", "|"] },
        { ["pq", "qp", "PQ"] },
        { ["ABab", "abAB", "aAbB"] },
        { ["sS", "Ss", "tsT"] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void AListDrawnFrameAfterFrameBatchesAsANewListOfEachFrame(string[] frames)
    {
        var reused = new DrawList();
        foreach (var frame in frames)
        {
            reused.Clear();
            var fresh = new DrawList();
            foreach (var draw in frame)
            {
                Draw(reused, draw, parts: char.IsLower(draw));
                Draw(fresh, draw, parts: false);
            }

            Assert.Equal(fresh.Commands, reused.Commands);
            Assert.Equal(fresh.Commands.Count, reused.CommandSpan.Length);
            Assert.Equal(fresh.Indices, reused.Indices);
            Assert.Equal(fresh.Vertices, reused.Vertices);

            // Equal is not enough: each run must hold this frame's objects, not ones of equal values from a frame before.
            Assert.All(fresh.Commands.Zip(reused.Commands), pair =>
            {
                Assert.Same(pair.First.State.Properties, pair.Second.State.Properties);
                Assert.Same(pair.First.State.Texture, pair.Second.State.Texture);
                Assert.Same(pair.First.State.Material, pair.Second.State.Material);
            });
        }
    }

    private static readonly Material Tinted = new("Tinted");
    private static readonly MaterialPropertyBlock BlockP = Block();
    private static readonly MaterialPropertyBlock BlockQ = Block();

    private static MaterialPropertyBlock Block()
    {
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Glow", 2f);
        return block;
    }

    private static DrawState StateOf(char draw) => char.ToLowerInvariant(draw) switch
    {
        'a' => new DrawState(null, BlendMode.Alpha, null),
        'b' => new DrawState(Red, BlendMode.Alpha, new Rect(1, 2, 30, 40)),
        'c' => new DrawState(Red, BlendMode.Additive, null, Tinted),
        'p' => new DrawState(Red, BlendMode.Alpha, null, Properties: BlockP),
        'q' => new DrawState(Red, BlendMode.Alpha, null, Properties: BlockQ),
        's' => new DrawState(null, BlendMode.Alpha, null, Stencil: new StencilState(1, CompareFunction.Equal)),
        't' => new DrawState(null, BlendMode.Alpha, null, Stencil: new StencilState(1, CompareFunction.Equal, StencilOp.IncrementSaturate)),
        _ => throw new ArgumentOutOfRangeException(nameof(draw), draw, "No such draw."),
    };

    private static void Draw(DrawList list, char draw, bool parts)
    {
        if (draw == '|')
        {
            list.AddClear(null, null, null);
            return;
        }

        // Vertices placed, then taken back as the canvas does for a graphic found culled once placed.
        if (draw == 'x')
        {
            if (parts)
            {
                Vertices(5).CopyTo(list.AppendVertices(5));
                list.DropVertices(5);
            }

            return;
        }

        var state = StateOf(draw);
        if (parts && state.Properties is null)
        {
            Vertices(4).CopyTo(list.AppendVertices(4));
            list.AddMesh(state.Texture, state.Blend, state.Clip, state.Material, state.Target, state.Stencil, 4, [0, 1, 2, 2, 3, 0]);
            return;
        }

        list.AddTriangles(state, Vertices(4), [0, 1, 2, 2, 3, 0]);
    }

    private static Vertex[] Vertices(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Vertex(new Vector3(i, i * 2, 0), new Color32(255, 255, 255, 255), Vector2.Zero))];
}
