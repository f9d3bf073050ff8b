using System.Numerics;
using System.Runtime.InteropServices;
using Engine.CharacterModels;

namespace Engine.Tests.CharacterModels;

/// <summary>The maps run four points at a time where the processor can and one at a time for the rest: both must give the same bits.</summary>
public sealed class PointMapsTests
{
    // The points given are those from index first on.
    private delegate void PointMap(Span<Vector2> points, int first);

    // A bent 3 × 2 lattice, so that every cell's map differs and twists.
    private static readonly WarpCell[] Cells =
    [
        .. Enumerable.Range(0, 6).Select(c => WarpCell.Between(Corner(c % 3, c / 3), Corner((c % 3) + 1, c / 3), Corner(c % 3, (c / 3) + 1), Corner((c % 3) + 1, (c / 3) + 1))),
    ];

    public static TheoryData<string, int> MapsAndCounts => new()
    {
        { "warp", 0 }, { "warp", 1 }, { "warp", 4 }, { "warp", 7 }, { "warp", 13 },
        { "turn", 3 }, { "turn", 4 }, { "turn", 9 },
        { "blend", 2 }, { "blend", 8 }, { "blend", 11 },
    };

    [Theory]
    [MemberData(nameof(MapsAndCounts))]
    public void AllPointsAtOnceComeOutWithTheBitsOfEachPointAlone(string name, int count)
    {
        var map = Map(name);
        var together = Points(count);
        var alone = Points(count);

        map(together, 0);
        for (var v = 0; v < count; v++)
        {
            map(alone.AsSpan(v, 1), v);
        }

        Assert.Equal(Bits(alone), Bits(together));
    }

    [Fact]
    public void AWarpTakesEachPointThroughTheCellUnderItOrTheBorderCellBeyondTheLattice()
    {
        // The lattice's cell (1, 0) runs from Corner(1, 0) to Corner(2, 1); (0.5, 0.25) lies at its middle.
        Vector2[] points = [new(0.5f, 0.25f), new(0.5f, 0.25f), new(-1f / 3f, 0f), new(0.5f, 0.25f), new(0.5f, 0.25f)];

        PointMaps.Warp(Cells, 3, 2, points);

        var middle = (Corner(1, 0) + Corner(2, 0) + Corner(1, 1) + Corner(2, 1)) / 4f;
        Assert.All(points.Where((_, i) => i != 2), p => Assert.True(Vector2.Distance(middle, p) < 1e-5f, $"{p} is not {middle}"));
        // One cell's width to the left of the lattice, the first cell's map extended.
        Assert.True(Vector2.Distance((2f * Corner(0, 0)) - Corner(1, 0), points[2]) < 1e-5f, $"{points[2]}");
    }

    private static PointMap Map(string name) => name switch
    {
        "warp" => (points, _) => PointMaps.Warp(Cells, 3, 2, points),
        "turn" => (points, _) => PointMaps.Rotate(new(0.5f, -2f), new(0.3f, 0.7f), points),
        _ => (points, first) => PointMaps.Blend(points, points, 0.3f, Points(first + points.Length + 1).AsSpan(first + 1), 0.7f),
    };

    private static Vector2 Corner(int i, int j) => new((i * 10f) + (j * j * 3f), (j * 8f) + (i * i * 1.5f));

    // Inside cells, on their borders, beyond the lattice on every side, and far enough out for the whole-number conversion to overflow.
    private static Vector2[] Points(int count) =>
        [.. Enumerable.Range(0, count).Select(i => i == 5 ? new Vector2(3e9f, -3e9f) : new Vector2(((i * 0.37f) % 1.9f) - 0.4f, ((i * 0.61f) % 1.7f) - 0.35f))];

    private static int[] Bits(Vector2[] points) => MemoryMarshal.Cast<Vector2, int>(points).ToArray();
}
