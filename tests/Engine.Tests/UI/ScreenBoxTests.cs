using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScreenBoxTests
{
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "identity", Matrix4x4.Identity },
        { "moved", Matrix4x4.CreateTranslation(120.5f, -33.25f, 4f) },
        { "scaled", Matrix4x4.CreateScale(1.75f, 0.5f, 3f) * Matrix4x4.CreateTranslation(7f, 9f, 0f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, -2f) * Matrix4x4.CreateTranslation(-5f, 0.1f, 0f) },
        { "turned in the screen", Matrix4x4.CreateRotationZ(0.7f) * Matrix4x4.CreateTranslation(300f, 200f, 0f) },
        { "turned out of the screen", Matrix4x4.CreateRotationX(1.1f) * Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(10f, 20f, 30f) },
        { "skewed", new Matrix4x4(1f, 0.3f, 0f, 0f, -0.6f, 1f, 0.2f, 0f, 0.1f, 0.5f, 1f, 0f, 3f, 4f, 5f, 1f) },
        { "negative zeros", new Matrix4x4(-0f, 1f, 0f, 0f, 1f, -0f, 0f, 0f, 0f, 0f, -0f, 0f, -0f, -0f, 0f, 1f) },
    };

    private static readonly (Vector3 Min, Vector3 Max)[] Boxes =
    [
        (new Vector3(0f, 0f, 0f), new Vector3(120f, 12f, 0f)),
        (new Vector3(-64f, -150f, -1f), new Vector3(64f, 150f, 2f)),
        (new Vector3(3.3f, 3.3f, 0f), new Vector3(3.3f, 3.3f, 0f)),
        (new Vector3(1e-7f, -2.5e6f, 0.5f), new Vector3(7.77f, 1e7f, 0.75f)),
    ];

    // Each screen axis's half extent is the box's half extents summed along the matrix's rows, bit for bit as one
    // axis at a time would sum them, and the centre is the placed centre of the box.
    [Theory]
    [MemberData(nameof(Placements))]
    public void ABoxPlacedReachesAsItsAxesSummedOneByOne(string placement, Matrix4x4 world)
    {
        foreach (var local in Boxes)
        {
            var center = Vector3.Transform((local.Min + local.Max) * 0.5f, world);
            var half = (local.Max - local.Min) * 0.5f;
            var extentX = (MathF.Abs(world.M11) * half.X) + (MathF.Abs(world.M21) * half.Y) + (MathF.Abs(world.M31) * half.Z);
            var extentY = (MathF.Abs(world.M12) * half.X) + (MathF.Abs(world.M22) * half.Y) + (MathF.Abs(world.M32) * half.Z);
            var expected = Rect.FromMinMax(new Vector2(center.X - extentX, center.Y - extentY), new Vector2(center.X + extentX, center.Y + extentY));

            var box = RetainedDrawList.ScreenBox(local, world);

            Assert.True(Bits(expected).SequenceEqual(Bits(box)), $"{placement}: {local} gave {box}, not {expected}");
        }
    }

    // A move carries a found box along to where a fresh one would be found, to the bit; a new turn or scale does not.
    [Theory]
    [MemberData(nameof(Placements))]
    public void ABoxCarriedByAMoveIsTheBoxFoundAnew(string placement, Matrix4x4 world)
    {
        Vector3[] moves = [new(0.1f, -3f, 0f), new(-120.5f, 33.25f, 7f), new(2.5e6f, -1e-7f, 0f), new(-0f, -0f, -0f)];
        foreach (var local in Boxes)
        {
            var mesh = new MeshBuilder();
            mesh.AddVertex(local.Min, default, default);
            mesh.AddVertex(local.Max, default, default);
            foreach (var move in moves)
            {
                var item = new DrawItem(null!, world, 1f, null, null, true, null!, null);
                PlacementMath.Box(ref item, mesh);
                var moved = world with { Translation = move };

                Assert.True(PlacementMath.CarriesBox(item, moved), $"{placement}: the box did not move along");
                item.World = moved;
                Assert.True(Bits(RetainedDrawList.ScreenBox(local, moved)).SequenceEqual(Bits(item.Box)), $"{placement}: {local} moved to {move} gave {item.Box}");
            }

            var turned = new DrawItem(null!, world, 1f, null, null, true, null!, null);
            PlacementMath.Box(ref turned, mesh);
            Assert.False(PlacementMath.CarriesBox(turned, Matrix4x4.CreateScale(2f) * world), $"{placement}: a scaled box moved along");
        }
    }

    // Two placements agree but for the translation when each element of the rows that turn and scale, and the last
    // element, compares equal as a float: a zero and its negative agree, a NaN agrees with nothing, the translation
    // counts for nothing.
    [Theory]
    [MemberData(nameof(Placements))]
    public void TwoPlacementsAgreeButForTheTranslationAsTheirElementsCompare(string placement, Matrix4x4 world)
    {
        float[] replacements = [0f, -0f, 1f, -2.5f, 1e-7f, float.NaN];
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                foreach (var value in replacements)
                {
                    var other = world;
                    other[row, column] = value;
                    foreach (var (a, b) in new[] { (world, other), (other, other) })
                    {
                        var expected = true;
                        for (var r = 0; r < 4; r++)
                        {
                            for (var c = 0; c < 4; c++)
                            {
                                expected &= (r == 3 && c < 3) || a[r, c] == b[r, c];
                            }
                        }

                        Assert.True(PlacementMath.SameLinear(a, b) == expected, $"{placement}: [{row}, {column}] = {value} compared as {!expected}");
                    }
                }
            }
        }
    }

    // A box kept across the mesh's changes and found again only as Rebox asks is, after every step, the box found anew
    // for the mesh as it stands, bit for bit, with its version: through colours alone (all at once, the same again, one
    // vertex's), a vertex moved, a quad rewritten, the rectangle set, a vertex added, copies put behind and moved, the
    // mesh cleared and built again, and a box never found.
    [Theory]
    [MemberData(nameof(Placements))]
    public void ABoxKeptAcrossTheMeshsChangesIsTheBoxFoundAnew(string placement, Matrix4x4 world)
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(-3f, 2f, 40f, 12.5f), new Rect(0, 0, 1, 1), new Color32(9, 8, 7, 6));
        var kept = new DrawItem(null!, world, 1f, null, null, true, null!, null) { MeshVersion = PlacementMath.Unboxed };
        var random = new Random(11);
        for (var step = 0; step < 600; step++)
        {
            var colour = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)(step % 3 == 0 ? 255 : random.Next(256)));
            var at = random.Next(mesh.VertexCount);
            var vertex = mesh.GetVertex(at);
            switch (step % 17)
            {
                case 3:
                    mesh.SetVertex(at, vertex with { Position = vertex.Position + new Vector3(random.NextSingle() * 9f - 3f, -0.5f, 0f) });
                    break;
                case 5:
                    mesh.SetVertex(at, vertex with { Color = colour });
                    break;
                case 7:
                    var rewrite = mesh.RewriteQuads();
                    var first = at / 4 * 4;
                    var quad = new UIVertex(vertex.Position * 1.5f, colour, Vector2.One);
                    rewrite.Quad(first, quad, quad with { Position = quad.Position + Vector3.UnitX }, quad with { Position = quad.Position - Vector3.UnitY }, quad);
                    rewrite.End();
                    break;
                case 9:
                    mesh.SetRect(0, new Rect(step, -step * 0.5f, 3.5f + step, 1.25f), new Rect(0, 0, 1, 1), colour);
                    break;
                case 11:
                    mesh.AddVertex(new Vector3(-step, step * 2f, 0.25f), colour, Vector2.Zero);
                    break;
                case 13:
                    var copies = mesh.AddCopiesBehind(1);
                    for (var k = 0; k < copies.Length / 2; k++)
                    {
                        copies[k] = copies[k] with { Position = copies[k].Position + new Vector3(2f, -2f, 0f) };
                    }

                    break;
                case 15:
                    mesh.Clear();
                    mesh.AddRect(new Rect(random.NextSingle() * 100f, -7f, 20f, random.NextSingle() * 30f), new Rect(0, 0, 1, 1), colour);
                    break;
                default:
                    mesh.SetColor(step % 4 == 0 ? vertex.Color : colour);
                    break;
            }

            if (step % 5 == 0)
            {
                _ = mesh.Vertices;
            }

            // Several changes may come between two placements, a shape's and then a colour's among them.
            if (random.Next(3) != 0)
            {
                continue;
            }

            var fresh = kept;
            PlacementMath.Box(ref fresh, mesh);
            PlacementMath.Rebox(ref kept, mesh);

            Assert.Equal(fresh.MeshVersion, kept.MeshVersion);
            Assert.True(Bits(fresh.Box).SequenceEqual(Bits(kept.Box)), $"{placement}, step {step}: kept {kept.Box}, found anew {fresh.Box}");
        }
    }

    private static int[] Bits(Rect rect) =>
        [BitConverter.SingleToInt32Bits(rect.X), BitConverter.SingleToInt32Bits(rect.Y), BitConverter.SingleToInt32Bits(rect.Width), BitConverter.SingleToInt32Bits(rect.Height)];
}
