using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A kept placement of a mesh of quads, some of which are rewritten in place frame after frame (a label given new text
/// of as many glyphs) while the mesh moves, is rescaled, and its tint or the groups' opacity changes on the same frame:
/// each frame it writes the bytes and the box a fresh placement writes, and each vertex where a full transform puts it
/// with the colour a channel-by-channel tint gives.
/// </summary>
public sealed class QuadsRewrittenInPlaceTests
{
    private const int Quads = 5;

    // The quads rewritten each frame, from and to (none: only the tint or the move changes), under rows that only scale
    // or that also turn, with the tint and the opacity changed on frames of their own or on the frames of a rewrite,
    // and the rewritten quads holding a negative zero and now and then a NaN.
    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(0, 2, true, false)]
    [InlineData(2, 3, false, true)]
    [InlineData(1, 4, true, true)]
    [InlineData(4, 5, false, false)]
    [InlineData(3, 5, true, true)]
    [InlineData(0, 5, false, true)]
    [InlineData(0, 5, true, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(0, 0, true, false)]
    public void AKeptPlacementOfQuadsRewrittenInPlaceWritesWhatAFullPlacementWrites(int from, int to, bool turned, bool retintWithRewrite)
    {
        var mesh = new MeshBuilder();
        var random = new Random((from * 31) + to);
        for (var quad = 0; quad < Quads; quad++)
        {
            mesh.AddQuad(Quad(random, quad, odd: false));
        }

        var world = turned ? Matrix4x4.CreateScale(1.3f, 0.7f, 1.1f) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(300.3f, 200.6f, 0f)
            : Matrix4x4.CreateScale(1f, 1f, 1f) * Matrix4x4.CreateTranslation(12.5f, 640.25f, 0f);
        var (tint, alpha) = (Color.White, 1f);
        var kept = new PlacedMesh();
        for (var frame = 0; frame < 48; frame++)
        {
            var rewrite = frame % 4 != 3;
            if (rewrite)
            {
                var rewriting = mesh.RewriteQuads();
                for (var quad = from; quad < to; quad++)
                {
                    rewriting.Quad(quad * 4, Quad(random, quad + frame, odd: frame % 5 == 2)[0], Quad(random, quad, odd: false)[1], Quad(random, quad, odd: frame % 7 == 1)[2], Quad(random, quad, odd: false)[3]);
                }

                rewriting.End();
            }

            if (retintWithRewrite ? rewrite && frame % 3 == 0 : frame % 6 == 5)
            {
                (tint, alpha) = (frame % 12) switch
                {
                    < 4 => (new Color(0.5f, 0.75f, 1f, 0.8f), 1f),
                    < 8 => (Color.White, random.NextSingle()),
                    _ => (new Color(1.7f, -0.5f, float.NaN, 2.9f), 0.25f),
                };
            }

            world.Translation += new Vector3(frame % 2 == 0 ? 0.75f : -1.25f, -80.5f, 0f);
            world = (frame % 16) switch
            {
                10 => world with { M22 = world.M22 * 1.5f },
                11 => world with { M33 = -world.M33 },
                12 => world with { M11 = world.M11 * 0.5f },
                _ => world,
            };

            AssertPlacedAsAFullPlacement(kept, mesh, world, tint, alpha, frame);
        }
    }

    // A quad of the glyph's own corners, colours and coordinates; an odd one has a corner at a negative zero or a NaN.
    private static UIVertex[] Quad(Random random, int seed, bool odd)
    {
        var (x, y) = ((seed * 13.5f) + (random.NextSingle() * 40f) - 20f, (random.NextSingle() * 30f) - 15f);
        var first = odd ? new Vector3(seed % 2 == 0 ? -0f : float.NaN, y, -0f) : new Vector3(x, y, 0.5f);
        var colour = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        return
        [
            new UIVertex(first, colour, new Vector2(seed / 8f, 0f)),
            new UIVertex(new Vector3(x + 9.25f, y, 0f), colour, new Vector2(seed / 8f, 0.5f)),
            new UIVertex(new Vector3(x + 9.25f, y + 11.5f, -0.25f), colour with { A = (byte)random.Next(256) }, new Vector2((seed + 1) / 8f, 0.5f)),
            new UIVertex(new Vector3(x, y + 11.5f, 0f), colour, new Vector2((seed + 1) / 8f, 0f)),
        ];
    }

    private static void AssertPlacedAsAFullPlacement(PlacedMesh kept, MeshBuilder mesh, Matrix4x4 world, Color tint, float alpha, int frame)
    {
        var count = mesh.VertexCount;
        var (drawn, fresh) = (new Vertex[count], new Vertex[count]);
        kept.Place(mesh, world, tint, alpha, drawn, out var min, out var max);
        new PlacedMesh().Place(mesh, world, tint, alpha, fresh, out var freshMin, out var freshMax);
        Assert.True(MemoryMarshal.AsBytes(fresh.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(drawn.AsSpan())), $"frame {frame} wrote other vertices than a fresh placement.");
        Assert.Equal(Bits(freshMin, freshMax), Bits(min, max));

        var tinted = tint != Color.White || alpha != 1f;
        var linear = world with { M41 = 0f, M42 = 0f, M43 = 0f };
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var vertices = mesh.Vertices.ToArray();
        for (var i = 0; i < count; i++)
        {
            var vertex = vertices[i];
            var colour = tinted ? new Color32((byte)(vertex.Color.R * tint.R), (byte)(vertex.Color.G * tint.G), (byte)(vertex.Color.B * tint.B), (byte)(vertex.Color.A * tint.A * alpha)) : vertex.Color;
            var expected = new Vertex(Vector3.Transform(vertex.Position, world), colour, vertex.Uv);
            Assert.True(MemoryMarshal.AsBytes(new[] { expected }.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(drawn.AsSpan(i, 1))), $"frame {frame} placed vertex {i} away from a full transform.");
            var flat = Vector3.Transform(vertex.Position, linear);
            (low, high) = (Vector2.Min(low, new Vector2(flat.X, flat.Y)), Vector2.Max(high, new Vector2(flat.X, flat.Y)));
        }

        if (!vertices.Any(vertex => float.IsNaN(vertex.Position.X)))
        {
            var shift = new Vector2(world.M41, world.M42);
            Assert.Equal(Bits(low + shift, high + shift), Bits(min, max));
        }
    }

    // The box's bits, any NaN as one.
    private static int[] Bits(Vector2 min, Vector2 max) => [.. new[] { min.X, min.Y, max.X, max.Y }.Select(value => float.IsNaN(value) ? -1 : BitConverter.SingleToInt32Bits(value))];
}
