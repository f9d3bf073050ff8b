/*
 * Checks that the ways of changing a MeshBuilder agree with each other: quads added whole, in
 * place or in bulk, set one at a time, or moved through a rewrite. Many tests build one mesh by
 * the route under test and a second one plainly with AddQuad or AddRect, then compare vertices,
 * indices and box. The rest follow the bookkeeping a placed copy relies on: Version, the touched
 * range since a version, and whether the box is still known. Reading Bounds is itself a step in
 * these tests, since it makes the mesh work out its box before the next change. Rewrite, Same and
 * Bits support the rewrite and box tests, comparing raw bits where zero signs and NaNs matter.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Corners run (0,0), (0,5), (5,5), (5,0), so a quad's vertices 0 and 1 are its left edge, 1
    /// and 2 its top, 2 and 3 its right. The touched ranges expected further down follow from this
    /// order.
    /// </summary>
    private static readonly UIVertex[] First =
    [
        new(new Vector3(0f, 0f, 0f), Color32.White, new Vector2(0f, 0f)),
        new(new Vector3(0f, 5f, 0f), Color32.White, new Vector2(0f, 1f)),
        new(new Vector3(5f, 5f, 0f), Color32.White, new Vector2(1f, 1f)),
        new(new Vector3(5f, 0f, 0f), Color32.White, new Vector2(1f, 0f)),
    ];

    /// <summary>
    /// Lies apart from the first quad, at x 7 to 9 and y 1 to 9, so the two together span (0,0) to
    /// (9,9). Its colour and texture coordinates differ too, so vertices taken from the wrong quad
    /// would show.
    /// </summary>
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
            // The quad's four vertices are filled in only after AddQuadInPlace has returned, so
            // the box asserted below has to reflect what was copied in here.
            quad.CopyTo(inPlace.AddQuadInPlace());
            versions.Add(inPlace.Version);
        }

        Assert.Equal(whole.Vertices, inPlace.Vertices);
        Assert.Equal(whole.Indices, inPlace.Indices);
        // Pins the triangles themselves, as the comparison above would pass if both routes were
        // wrong alike. Each quad gives 0,1,2 and 2,3,0, shifted by four per earlier quad: the
        // second gives 4,5,6 and 6,7,4.
        Assert.Equal([0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 7, 4], inPlace.Indices);
        Assert.True(versions[1] > versions[0]);
        Assert.Equal((new Vector3(0f, 0f, 0f), new Vector3(9f, 9f, 0f)), inPlace.Bounds);
    }

    /// <summary>
    /// The two flags are whether a quad is already in the mesh and whether the caller hands in the
    /// box of the new quads.
    /// </summary>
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
            // Makes the mesh hold a box before the bulk add, so the box handed in must be merged
            // with it. The result is (0,0) to (9,9); taking the new box alone would give a minimum
            // of (7,1).
            _ = bulk.Bounds;
        }

        one.AddQuad(Second);
        one.AddQuad(Second);
        var version = bulk.Version;
        bulk.AddQuads([.. Second, .. Second], boxGiven ? (new Vector3(7f, 1f, 0f), new Vector3(9f, 9f, 0f)) : null);

        Assert.True(bulk.Version > version, setting);
        // Added quads are not reported as a touched range, so a copy placed at the earlier version
        // cannot catch up by part.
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
        // The three vertices must be refused before any is stored, leaving the mesh empty.
        Assert.Equal(0, mesh.VertexCount);
    }

    /// <summary>
    /// The last two numbers are the touched vertices, the end not included. Widening 5 to 7 moves
    /// only vertices 2 and 3, giving 2 to 4; starting at -2 with width 7 keeps the right edge at 5,
    /// giving 0 to 2. A zero that only changes sign counts as a difference.
    /// </summary>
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
        // Drops what was noted while building, without changing the version, so the range read
        // below comes from the SetRect calls alone.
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

    /// <summary>
    /// Each row gives the number of quads, the first vertex of the quad to set, and its new
    /// rectangle. Quads start as 2 by 2 squares at (0,0), (3,1) and (6,2). Setting the middle of
    /// three to (-1,-1,1,30) makes it span x -1 to 0 and y -1 to 29, so the box becomes (-1,-1) to
    /// (8,29).
    /// </summary>
    public static TheoryData<string, int, int, Rect> QuadsSetForBounds => new()
    {
        { "one quad grown", 1, 0, new Rect(0, 0, 7, 5) },
        { "one quad moved left", 1, 0, new Rect(-3, 1, 5, 5) },
        { "one quad flipped", 1, 0, new Rect(4, 4, -6, -2) },
        { "one quad emptied", 1, 0, new Rect(2, 2, 0, 0) },
        { "one quad with a negative zero", 1, 0, new Rect(-0f, -0f, 5, 5) },
        { "one quad not a number", 1, 0, new Rect(float.NaN, 0, 5, 5) },
        { "one quad not a number across", 1, 0, new Rect(1, 2, float.NaN, 5) },
        { "one quad not a number up", 1, 0, new Rect(1, 2, 5, float.NaN) },
        { "one quad of two NaNs", 1, 0, new Rect(BitConverter.Int32BitsToSingle(-4194305), 2, BitConverter.Int32BitsToSingle(2143289345), 5) },
        { "one quad from a negative zero to zero", 1, 0, new Rect(-0f, -0f, 0f, 0f) },
        { "one quad from zero by a negative zero", 1, 0, new Rect(0f, 3f, -0f, -3f) },
        { "first of two quads", 2, 0, new Rect(-4, 0, 2, 2) },
        { "second of two quads", 2, 4, new Rect(1, 1, 20, 1) },
        { "three quads, middle", 3, 4, new Rect(-1, -1, 1, 30) },
    };

    // The box of a quad set in place is the one the vertices give, bit for bit, whether the mesh is that quad alone or more.
    [Theory]
    [MemberData(nameof(QuadsSetForBounds))]
    public void AQuadSetInPlaceBoundsTheMeshAsItsVerticesDo(string setting, int quads, int first, Rect position)
    {
        var uv = new Rect(0, 0, 1, 1);
        var mesh = new MeshBuilder();
        var built = new MeshBuilder();
        for (var quad = 0; quad < quads; quad++)
        {
            var at = new Rect(quad * 3, quad, 2, 2);
            mesh.AddRect(at, uv, Color32.White);
            // The comparison mesh gets the final rectangle from the start, so its box never
            // depends on a quad being changed.
            built.AddRect(quad * 4 == first ? position : at, uv, Color32.White);
        }

        // Has the box worked out before the quad is set, so SetRect has an earlier box to deal
        // with and a stale one would be caught.
        _ = mesh.Bounds;
        mesh.SetRect(first, position, uv, Color32.White);

        Assert.Equal(built.Vertices, mesh.Vertices);
        Assert.True(Bits(built.Bounds).SequenceEqual(Bits(mesh.Bounds)), setting);

        // A colour alone moves no corner.
        mesh.SetRect(first, position, uv, new Color32(1, 2, 3, 4));
        Assert.True(Bits(built.Bounds).SequenceEqual(Bits(mesh.Bounds)), setting);
    }

    /// <summary>
    /// The starting quads span (0,0) to (8,4), and the last value says whether the box is still
    /// known after the final rewrite. Pushing the right edge from 8 to 9 keeps it known, as the
    /// moved quad alone gives the new edge. Pulling it in to 7 does not, since another quad might
    /// still reach 8. Negative zero counts as lower than zero, so going from zero to negative zero
    /// pushes the left edge out and going back pulls it in.
    /// </summary>
    public static TheoryData<string, string, bool> Rewrites => new()
    {
        { "inside, staying inside", "1:3,1.5,1,1", true },
        { "inside, reaching past the top", "1:3,1,2,5", true },
        { "the right edge, pulled in", "2:6,2,1,1.5", false },
        { "the right edge, pushed out", "2:6,2,3,2", true },
        { "the right and top edges, kept to the bit", "2:6,2.5,2,1.5", true },
        { "the left edge, moved right", "0:0.5,0,1.5,2", false },
        { "the left edge, moved past itself", "0:-1,0,1,2", true },
        { "two quads, one edge each pushed out", "0:-1,0,1,2+2:6,2,2,3", true },
        { "two quads, one edge pulled in", "0:-1,0,1,2+2:6,2,1,2", false },
        { "the left edge from zero to a negative zero", "0:-0,0,2,2", true },
        { "the left edge from a negative zero to zero", "0:-0,0,2,2|0:0,0,2,2", false },
        { "a quad not a number", "1:NaN,1,2,2", false },
        { "a quad not a number up", "1:3,1,2,NaN", false },
        { "inside, another quad not a number", "2:NaN,2,2,2|1:3,1.5,1,1", false },
        { "a colour alone", "1:3,1,2,2,red", true },
        { "inside, the box not asked for before", "!1:3,1.5,1,1", false },
    };

    // Quads moved in place through one rewrite: the mesh a whole build makes, its box bit for bit, one change noted over
    // the vertices written; the box stays known only where the quads alone tell it. Rewrites before the last ('|') are
    // made first; the box is asked for before each, unless the steps start with '!'.
    [Theory]
    [MemberData(nameof(Rewrites))]
    public void QuadsRewrittenInPlaceMatchAWholeBuildAndKeepTheBoxOnlyWhereTheQuadsTellIt(string setting, string steps, bool known)
    {
        var uv = new Rect(0, 0, 1, 1);
        Rect[] rects = [new(0, 0, 2, 2), new(3, 1, 2, 2), new(6, 2, 2, 2)];
        var colors = new Color32[3];
        Array.Fill(colors, Color32.White);
        var mesh = new MeshBuilder();
        foreach (var rect in rects)
        {
            mesh.AddRect(rect, uv, Color32.White);
        }

        var changes = steps.TrimStart('!').Split('|');
        // Earlier rewrites only set the scene, such as leaving a NaN or a negative zero in the
        // mesh; the assertions cover the last one.
        foreach (var earlier in changes[..^1])
        {
            _ = mesh.Bounds;
            Rewrite(mesh, earlier, rects, colors);
        }

        if (!steps.StartsWith('!'))
        {
            _ = mesh.Bounds;
        }

        // Without this the touched range could also cover vertices from the earlier rewrites.
        mesh.ForgetTouched();
        // The tuple is evaluated left to right, so the version is read before the rewrite runs.
        // Swapping the two would make the check for a single step fail.
        var (version, written) = (mesh.Version, Rewrite(mesh, changes[^1], rects, colors));

        var built = new MeshBuilder();
        for (var quad = 0; quad < rects.Length; quad++)
        {
            // Rewrite has stored each moved quad in rects and colors, so these arrays now describe
            // the final layout.
            built.AddRect(rects[quad], uv, colors[quad]);
        }

        // However many quads one rewrite moves, the version goes up by one.
        Assert.Equal(version + 1, mesh.Version);
        Assert.True(mesh.TryGetTouchedSince(version, out var from, out var to), setting);
        Assert.Equal(written, (from, to));
        // Has to come before Bounds is read below, because reading it makes the box known.
        Assert.Equal(known, mesh.BoundsKnown);
        Assert.True(MemoryMarshal.AsBytes(built.VertexSpan).SequenceEqual(MemoryMarshal.AsBytes(mesh.VertexSpan)), setting);
        Assert.True(Bits(built.Bounds).SequenceEqual(Bits(mesh.Bounds)), setting);
    }

    [Fact]
    public void QuadsRewrittenAsTheyAreNoteNothingAndKeepTheBox()
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        mesh.AddRect(new Rect(6, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        _ = mesh.Bounds;
        var version = mesh.Version;

        var rewrite = mesh.RewriteQuads();
        // Hands the second quad back its own vertices. End must then find nothing changed, so
        // neither the version nor the box is disturbed.
        rewrite.Quad(4, mesh.GetVertex(4), mesh.GetVertex(5), mesh.GetVertex(6), mesh.GetVertex(7));
        rewrite.End();

        Assert.Equal(version, mesh.Version);
        Assert.True(mesh.BoundsKnown);
    }

    // Each channel of the colour counts on its own: a quad rewritten where it lies in a colour one channel off is written.
    [Theory]
    [InlineData(254, 255, 255, 255)]
    [InlineData(255, 254, 255, 255)]
    [InlineData(255, 255, 254, 255)]
    [InlineData(255, 255, 255, 254)]
    public void AQuadRewrittenInAColourOneChannelOffIsWrittenAndNoted(byte r, byte g, byte b, byte a)
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        mesh.AddRect(new Rect(6, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        _ = mesh.Bounds;
        var version = mesh.Version;
        var colour = new Color32(r, g, b, a);
        // Copies the vertices out before the rewrite, so the expected values stay fixed while the
        // mesh changes. Only the colour differs, by one step in one channel from white.
        var quad = Enumerable.Range(4, 4).Select(i => mesh.GetVertex(i) with { Color = colour }).ToArray();

        var rewrite = mesh.RewriteQuads();
        rewrite.Quad(4, quad[0], quad[1], quad[2], quad[3]);
        rewrite.End();

        Assert.Equal(quad, Enumerable.Range(4, 4).Select(mesh.GetVertex));
        Assert.Equal(version + 1, mesh.Version);
        Assert.True(mesh.TryGetTouchedSince(version, out var from, out var to));
        // The whole second quad is noted, as its colour is held by each of its four vertices.
        Assert.Equal((4, 8), (from, to));
        Assert.True(mesh.BoundsKnown);
    }

    // A mesh of one colour may hold its latest colour aside until its vertices are read; a rewrite writes it first, and
    // the quad rewritten in another colour keeps its own.
    [Fact]
    public void AQuadRewrittenAfterTheMeshTookOneColourLeavesTheOthersInThatColour()
    {
        var (uv, blue, green) = (new Rect(0, 0, 1, 1), new Color32(0, 0, 200, 255), new Color32(0, 200, 0, 255));
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0, 0, 5, 5), uv, Color32.White);
        mesh.AddRect(new Rect(6, 0, 5, 5), uv, Color32.White);
        _ = mesh.Bounds;
        mesh.SetColor(new Color32(200, 0, 0, 255));
        // Replaces the previous colour before any vertex has been read, so the first one must not
        // appear in the result.
        mesh.SetColor(blue);

        var moved = new MeshBuilder();
        moved.AddRect(new Rect(6, 1, 4, 4), uv, green);
        var v = moved.Vertices;
        var rewrite = mesh.RewriteQuads();
        // If the mesh's blue were written out after this quad instead of before it, it would cover
        // the green given here.
        rewrite.Quad(4, v[0], v[1], v[2], v[3]);
        rewrite.End();

        var built = new MeshBuilder();
        built.AddRect(new Rect(0, 0, 5, 5), uv, blue);
        built.AddRect(new Rect(6, 1, 4, 4), uv, green);
        Assert.True(MemoryMarshal.AsBytes(built.VertexSpan).SequenceEqual(MemoryMarshal.AsBytes(mesh.VertexSpan)));
        Assert.True(Bits(built.Bounds).SequenceEqual(Bits(mesh.Bounds)));
    }

    // Each quad once and in rising order: a quad moved twice would count a box it never kept.
    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 4)]
    [InlineData(2, 4)]
    [InlineData(0, 6)]
    public void QuadsRewrittenOutOfOrderTwiceOrPastTheEndAreRefused(int first, int second)
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        mesh.AddRect(new Rect(6, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        var quad = First;

        // The pairs are a falling order, the same quad twice, a start inside a quad, and a start
        // at 6 whose four vertices would run past the eighth. Both calls are inside the check, so
        // it doesn't matter which one refuses.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            var rewrite = mesh.RewriteQuads();
            rewrite.Quad(first, quad[0], quad[1], quad[2], quad[3]);
            rewrite.Quad(second, quad[0], quad[1], quad[2], quad[3]);
        });
    }

    [Fact]
    public void AMeshBuiltAgainOrForgottenOwesEveryVertex()
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        var placed = mesh.Version;
        mesh.SetRect(0, new Rect(0, 0, 6, 5), new Rect(0, 0, 1, 1), Color32.White);
        // SetRect moved the right edge, vertices 2 and 3, and this changes vertex 0. The range
        // kept is one span over both, so 0 to 4 is expected although vertex 1 is as it was.
        mesh.SetVertex(0, First[1]);

        // Touched after the copy's version, but the mesh was built after it too: nothing is known of what differs.
        Assert.False(mesh.TryGetTouchedSince(placed - 1, out _, out _));
        Assert.True(mesh.TryGetTouchedSince(placed, out var from, out var to));
        Assert.Equal((0, 4), (from, to));

        mesh.ForgetTouched();
        // Once the touched range is forgotten, even the version that could be answered for a
        // moment ago cannot be.
        Assert.False(mesh.TryGetTouchedSince(placed, out _, out _));
        mesh.Clear();
        mesh.AddRect(new Rect(0, 0, 5, 5), new Rect(0, 0, 1, 1), Color32.White);
        // Adding 2 allows one version step for each of the two edits above, standing for a copy
        // that was up to date before the mesh was cleared.
        Assert.False(mesh.TryGetTouchedSince(placed + 2, out _, out _));
    }

    // Quads moved in one rewrite, as "quad:x,y,width,height[,red]" joined by '+'; returns the vertices that differ.
    private static (int From, int To) Rewrite(MeshBuilder mesh, string change, Rect[] rects, Color32[] colors)
    {
        var rewrite = mesh.RewriteQuads();
        // These starting values mean no difference has been found; if none is, they are returned
        // as they stand.
        var (from, to) = (int.MaxValue, 0);
        foreach (var part in change.Split('+'))
        {
            // The invariant culture keeps "1.5" and "NaN" readable on any machine. Parts must name
            // quads in rising order, both because the rewrite demands it and because the end of
            // the range is simply the last differing vertex seen.
            var (quad, values) = (int.Parse(part.Split(':')[0], CultureInfo.InvariantCulture), part.Split(':')[1].Split(','));
            var numbers = values.Take(4).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            (rects[quad], colors[quad]) = (new Rect(numbers[0], numbers[1], numbers[2], numbers[3]), values.Length > 4 ? new Color32(200, 0, 0, 255) : Color32.White);
            // Lets AddRect work out the corners in a throwaway mesh, so they match bit for bit
            // those of a mesh built whole.
            var corners = new MeshBuilder();
            corners.AddRect(rects[quad], new Rect(0, 0, 1, 1), colors[quad]);
            var v = corners.Vertices;
            // Must run before the quad is written, while the mesh still holds the old vertices.
            // For "0:-1,0,1,2+2:6,2,2,3" all of quad 0 differs, and in quad 2 only its top
            // vertices 9 and 10, so the result is 0 to 11, spanning the untouched quad 1.
            for (var i = quad * 4; i < (quad * 4) + 4; i++)
            {
                (from, to) = Same(v[i - (quad * 4)], mesh.GetVertex(i)) ? (from, to) : (Math.Min(from, i), i + 1);
            }

            rewrite.Quad(quad * 4, v[0], v[1], v[2], v[3]);
        }

        // Closes the rewrite before the caller looks at the version, range or box.
        rewrite.End();
        return (from, to);
    }

    /// <summary>
    /// Compares bytes rather than values, so zero and negative zero differ, while a NaN equals
    /// another of the same bits.
    /// </summary>
    private static bool Same(UIVertex a, UIVertex b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<UIVertex>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<UIVertex>(in b)));

    /// <summary>
    /// Turns the box into six integers, minimum then maximum, because comparing floats would treat
    /// zero and negative zero as equal and hide which NaN a box holds.
    /// </summary>
    private static int[] Bits((Vector3 Min, Vector3 Max) box) =>
    [
        BitConverter.SingleToInt32Bits(box.Min.X), BitConverter.SingleToInt32Bits(box.Min.Y), BitConverter.SingleToInt32Bits(box.Min.Z),
        BitConverter.SingleToInt32Bits(box.Max.X), BitConverter.SingleToInt32Bits(box.Max.Y), BitConverter.SingleToInt32Bits(box.Max.Z),
    ];
}
