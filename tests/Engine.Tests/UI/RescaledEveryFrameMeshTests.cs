using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A placed mesh rescaled frame after frame (a cell scaled by its closeness), now and then placed alike, only moved,
/// re-tinted, recoloured, changed in place or given one colour between: every placement writes the bytes and the box
/// that a fresh placement and a full transform of each vertex write, whatever the rows (a pure scale, one with a
/// negative zero, a NaN or an infinity in it, a turn) and whatever the vertices (a negative zero, a NaN, an infinity).
/// </summary>
public sealed class RescaledEveryFrameMeshTests
{
    private const int Count = 9;

    // Each letter a frame: R rescaled, T turned and rescaled, A placed alike, M only moved, F faded, C a vertex
    // recoloured, P a vertex moved in place, O the mesh given one colour, X the rows given an odd scale, K a scale with
    // one term off the diagonal (each in turn a skew, then a negative zero), Z moved onto negative zeros; B rescaled and faded at
    // once, D rescaled with a vertex recoloured.
    public static TheoryData<string, int> Runs => new()
    {
        { "RRRRRAAARRRRMMRRRA", 1 },
        { "RARARARAMRMRMAAR", 2 },
        { "RRFRRFFRRAFAR", 3 },
        { "RRCRRPRRAPACRRA", 4 },
        { "RROROROOAROARR", 5 },
        { "TTTTATTMTTRRTA", 6 },
        { "XRXRXXAXAMXRRA", 7 },
        { "RRXXRRPXXAAOXRFXA", 8 },
        { "RBBARBRBAABMBBA", 9 },
        { "RDDARDRDAADMDDA", 10 },
        { "BDBDOBRDBAMFA", 11 },
        { "KRKKAKRKMKKA", 12 },
        { "ZRXRXZXAXXRKZKA", 13 },
        { "ZRXRXZXAXXRKZKA", 16 },
        { "ZKXKXKBKDAKXKZA", 20 },
        { "ZBZDRXZAKBXA", 24 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EveryPlacementWritesWhatAFreshOneAndAFullTransformWrite(string run, int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        for (var i = 0; i < Count; i++)
        {
            mesh.AddVertex(Position(i, seed), new Color32((byte)(i * 29), (byte)(250 - i), (byte)(i * 7), (byte)(i * 31)), new Vector2(i / 9f, -i));
        }

        var (linear, translation) = (Matrix4x4.CreateScale(1.25f, 0.75f, 1f), new Vector3(310.5f, 220.25f, 0f));
        var (tint, alpha) = (Color.White, 1f);
        var kept = new PlacedMesh();
        var skews = 0;
        for (var frame = 0; frame < run.Length; frame++)
        {
            foreach (var change in run[frame] switch { 'B' => "RF", 'D' => "RC", var one => one.ToString() })
            {
                switch (change)
                {
                    case 'R':
                        linear = Matrix4x4.CreateScale(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);
                        break;
                    case 'T':
                        linear = Matrix4x4.CreateScale(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f) * Matrix4x4.CreateRotationZ(random.NextSingle());
                        break;
                    case 'K':
                        linear = Skewed(Matrix4x4.CreateScale(0.5f + random.NextSingle(), 1.5f, 0.75f), skews++);
                        break;
                    case 'Z':
                        translation = new Vector3(-0f, translation.Y, -0f);
                        break;
                    case 'M':
                        translation += new Vector3(random.NextSingle() * 9f, -1.5f, 0f);
                        break;
                    case 'F':
                        (tint, alpha) = (new Color(1f, 0.9f, 0.8f, 1f), random.NextSingle());
                        break;
                    case 'C':
                        var at = random.Next(Count);
                        mesh.SetVertex(at, mesh.GetVertex(at) with { Color = new Color32((byte)random.Next(256), 1, 2, (byte)random.Next(256)) });
                        break;
                    case 'P':
                        var moved = random.Next(Count);
                        mesh.SetVertex(moved, mesh.GetVertex(moved) with { Position = mesh.GetVertex(moved).Position + new Vector3(2.5f, -0.25f, 0f) });
                        break;
                    case 'O':
                        mesh.SetColor(new Color32((byte)random.Next(256), 200, 255, (byte)random.Next(256)));
                        break;
                    case 'X':
                        linear = Matrix4x4.CreateScale(OddScales[random.Next(OddScales.Length)]);
                        break;
                }
            }

            var world = linear with { Translation = translation };
            var drawn = new Vertex[Count];
            var fresh = new Vertex[Count];
            kept.Place(mesh, world, tint, alpha, drawn, out var min, out var max);
            new PlacedMesh().Place(mesh, world, tint, alpha, fresh, out var freshMin, out var freshMax);
            var full = FullyPlaced(mesh, world, tint, alpha, out var fullMin, out var fullMax);
            Assert.True(Bytes(fresh).SequenceEqual(Bytes(drawn)), $"{run}: frame {frame} wrote other vertices than a fresh placement.");
            Assert.True(Bytes(full).SequenceEqual(Bytes(drawn)), $"{run}: frame {frame} wrote other vertices than a full transform.");
            Assert.Equal(Bits(freshMin, freshMax), Bits(min, max));
            Assert.Equal(Bits(fullMin, fullMax), Bits(min, max));
        }
    }

    // Scales whose zero terms off the diagonal might not add away: a negative zero, a NaN, an infinity, a negative, and
    // scales so small that a coordinate's product rounds to a zero of its sign.
    private static Vector3[] OddScales =>
    [
        new(-0f, 1f, 1f),
        new(1f, -0f, -0f),
        new(float.NaN, 1f, 1f),
        new(1f, float.PositiveInfinity, 1f),
        new(float.NegativeInfinity, -2f, 1f),
        new(-1.5f, 0.5f, -1f),
        new(0f, 0f, 0f),
        new(float.MaxValue, 1e-40f, 1f),
        new(-1e-45f, 1e-45f, 1f),
        new(1e-44f, -3e-45f, -1e-45f),
    ];

    // The scale with the next of its six terms off the diagonal set, to a skew the first time round, then to a negative
    // zero.
    private static Matrix4x4 Skewed(Matrix4x4 scale, int skew)
    {
        var term = skew < 6 ? 0.375f : -0f;
        switch (skew % 6)
        {
            case 0: scale.M12 = term; break;
            case 1: scale.M13 = term; break;
            case 2: scale.M21 = term; break;
            case 3: scale.M23 = term; break;
            case 4: scale.M31 = term; break;
            default: scale.M32 = term; break;
        }

        return scale;
    }

    // The vertices' positions, among them a negative zero, some off the plane and one close enough to the origin for a
    // tiny scale's products to round to zero; in runs of a seed not a multiple of
    // four, one of them is an infinity or a NaN.
    private static Vector3 Position(int i, int seed) => (i, seed % 4) switch
    {
        (2, _) => new Vector3(-0f, 40.5f, 0f),
        (4, _) => new Vector3(12.25f, -0f, -0f),
        (3, _) => new Vector3(7.5f, 20.25f, 2.5f),
        (5, _) => new Vector3(-4f, 60f, -7.25f),
        (8, _) => new Vector3(0.25f, -0.375f, 0.125f),
        (6, 1) => new Vector3(float.PositiveInfinity, 3f, 0f),
        (6, 2) => new Vector3(5f, float.NaN, 0f),
        (7, 3) => new Vector3(1f, 2f, float.NegativeInfinity),
        _ => new Vector3((i * 10.5f) - 30f, 90f - (i * i), 0f),
    };

    // Every vertex transformed in full, tinted channel by channel, moved after; the box over the unmoved positions.
    private static Vertex[] FullyPlaced(MeshBuilder mesh, Matrix4x4 world, Color tint, float alpha, out Vector2 min, out Vector2 max)
    {
        var linear = world with { M41 = 0f, M42 = 0f, M43 = 0f };
        var tinted = tint != Color.White || alpha != 1f;
        (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var placed = new Vertex[mesh.VertexCount];
        for (var i = 0; i < placed.Length; i++)
        {
            var vertex = mesh.GetVertex(i);
            var position = Vector3.Transform(vertex.Position, linear);
            var colour = tinted ? new Color32((byte)(vertex.Color.R * tint.R), (byte)(vertex.Color.G * tint.G), (byte)(vertex.Color.B * tint.B), (byte)(vertex.Color.A * tint.A * alpha)) : vertex.Color;
            placed[i] = new Vertex(position + world.Translation, colour, vertex.Uv);
            (min, max) = (Vector2.Min(min, new Vector2(position.X, position.Y)), Vector2.Max(max, new Vector2(position.X, position.Y)));
        }

        var shift = new Vector2(world.M41, world.M42);
        (min, max) = (min + shift, max + shift);
        return placed;
    }

    private static byte[] Bytes(Vertex[] vertices) => MemoryMarshal.AsBytes(vertices.AsSpan()).ToArray();

    // The box's bits, any NaN as one.
    private static int[] Bits(Vector2 min, Vector2 max) => [.. new[] { min.X, min.Y, max.X, max.Y }.Select(value => float.IsNaN(value) ? -1 : BitConverter.SingleToInt32Bits(value))];
}
