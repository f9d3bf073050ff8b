using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class MeshBuilderTests
{
    private static readonly UIVertex[] First =
    [
        new(new Vector3(0f, 0f, 0f), Color32.White, new Vector2(0f, 0f)),
        new(new Vector3(0f, 5f, 0f), Color32.White, new Vector2(0f, 1f)),
        new(new Vector3(5f, 5f, 0f), Color32.White, new Vector2(1f, 1f)),
        new(new Vector3(5f, 0f, 0f), Color32.White, new Vector2(1f, 0f)),
    ];

    private static readonly UIVertex[] Second =
    [
        new(new Vector3(7f, 1f, 0f), new Color32(10, 20, 30, 40), new Vector2(0.5f, 0f)),
        new(new Vector3(7f, 9f, 0f), new Color32(10, 20, 30, 40), new Vector2(0.5f, 1f)),
        new(new Vector3(9f, 9f, 0f), new Color32(10, 20, 30, 40), new Vector2(1f, 1f)),
        new(new Vector3(9f, 1f, 0f), new Color32(10, 20, 30, 40), new Vector2(1f, 0f)),
    ];

    [Fact]
    public void QuadWrittenInPlaceMatchesQuadAddedWhole()
    {
        var whole = new MeshBuilder();
        whole.AddQuad(First);
        whole.AddQuad(Second);
        var inPlace = new MeshBuilder();
        var versions = new List<int>();
        foreach (var quad in new[] { First, Second })
        {
            quad.CopyTo(inPlace.AddQuadInPlace());
            versions.Add(inPlace.Version);
        }

        Assert.Equal(whole.Vertices, inPlace.Vertices);
        Assert.Equal(whole.Indices, inPlace.Indices);
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], inPlace.Indices);
        Assert.True(versions[1] > versions[0]);
        Assert.Equal((new Vector3(0f, 0f, 0f), new Vector3(9f, 9f, 0f)), inPlace.Bounds);
    }

    public static TheoryData<string, bool, bool> BulkAdds => new()
    {
        { "empty mesh, box given", false, true },
        { "empty mesh, no box", false, false },
        { "after a quad, box given", true, true },
        { "after a quad, no box", true, false },
    };

    // The box handed in stands only for the quads themselves: after a quad already there it must not replace the mesh's.
    [Theory]
    [MemberData(nameof(BulkAdds))]
    public void QuadsAddedInBulkMatchQuadsAddedOneByOne(string setting, bool quadBefore, bool boxGiven)
    {
        var one = new MeshBuilder();
        var bulk = new MeshBuilder();
        if (quadBefore)
        {
            one.AddQuad(First);
            bulk.AddQuad(First);
            _ = bulk.Bounds;
        }

        one.AddQuad(Second);
        one.AddQuad(Second);
        var version = bulk.Version;
        bulk.AddQuads([.. Second, .. Second], boxGiven ? (new Vector3(7f, 1f, 0f), new Vector3(9f, 9f, 0f)) : null);

        Assert.True(bulk.Version > version, setting);
        Assert.False(bulk.TryGetTouchedSince(version, out _, out _), setting);
        Assert.Equal(one.Vertices, bulk.Vertices);
        Assert.Equal(one.Indices, bulk.Indices);
        Assert.Equal(one.Bounds, bulk.Bounds);
    }

    [Fact]
    public void QuadsAddedInBulkRejectARunThatIsNotWholeQuads()
    {
        var mesh = new MeshBuilder();
        Assert.Throws<ArgumentException>(() => mesh.AddQuads(First.AsSpan(0, 3), null));
        Assert.Equal(0, mesh.VertexCount);
    }

    public static TheoryData<string, Rect, Color32, int, int> MovedQuads => new()
    {
        { "right edge", new Rect(0, 0, 7, 5), Color32.White, 2, 4 },
        { "top edge", new Rect(0, 0, 5, 8), Color32.White, 1, 3 },
        { "left edge", new Rect(-2, 0, 7, 5), Color32.White, 0, 2 },
        { "colour", new Rect(0, 0, 5, 5), new Color32(1, 2, 3, 4), 0, 4 },
        { "sign of zero", new Rect(-0f, 0, 5, 5), Color32.White, 0, 2 },
    };

    // A placed copy at the version before catches up on the vertices that moved; a quad set as it is changes nothing.
    [Theory]
    [MemberData(nameof(MovedQuads))]
    public void SettingAQuadTouchesOnlyTheVerticesThatDiffer(string change, Rect position, Color32 color, int from, int to)
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        var placed = mesh.Version;
        mesh.ForgetTouched();

        mesh.SetRect(0, new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        Assert.Equal(placed, mesh.Version);
        mesh.SetRect(0, position, new Rect(0, 0, 1, 1), color);

        Assert.True(mesh.TryGetTouchedSince(placed, out var touchedFrom, out var touchedTo), change);
        Assert.Equal((from, to), (touchedFrom, touchedTo));
        var fresh = new MeshBuilder();
        fresh.AddRect(position, new Rect(0, 0, 1, 1), color);
        Assert.Equal(fresh.Vertices, mesh.Vertices);
    }

    [Fact]
    public void AMeshBuiltAgainOrForgottenOwesEveryVertex()
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        var placed = mesh.Version;
        mesh.SetRect(0, new Rect(0, 0, 6, 5), new Rect(0, 0, 1, 1), Color32.White);
        mesh.SetVertex(0, First[1]);

        // Touched after the copy's version, but the mesh was built after it too: nothing is known of what differs.
        Assert.False(mesh.TryGetTouchedSince(placed - 1, out _, out _));
        Assert.True(mesh.TryGetTouchedSince(placed, out var from, out var to));
        Assert.Equal((0, 4), (from, to));

        mesh.ForgetTouched();
        Assert.False(mesh.TryGetTouchedSince(placed, out _, out _));
        mesh.Clear();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        Assert.False(mesh.TryGetTouchedSince(placed + 2, out _, out _));
    }
}
