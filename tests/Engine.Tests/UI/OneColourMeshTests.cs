using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A mesh given one colour after another (a fade) holds, whenever it is read, the vertices, version and changed run that
/// writing every colour at once gives; a placed copy of it, kept across fades, tints, moves, rescales and reshapes,
/// writes the bytes and box a fresh placement of the same vertices writes; and a scene of fading labels and a rescaled
/// image draws each frame what the same scene built afresh every frame draws.
/// </summary>
public sealed class OneColourMeshTests
{
    private const int Count = 9;

    // Against a list of the vertices written at once: after each step (one colour, often only its alpha new, or the same
    // again; a vertex, a quad or a vertex added; the mesh built again), the version and the run told as changed follow
    // the colours that differ, and the vertices, read now and then, are the list's.
    [Fact]
    public void AMeshGivenOneColourAfterAnotherReadsAsEveryColourWrittenAtOnce()
    {
        var (mesh, written) = (new MeshBuilder(), new List<UIVertex>());
        Fill(mesh, written, 0);
        var random = new Random(5);
        var colour = new Color32(10, 20, 30, 40);
        for (var step = 0; step < 400; step++)
        {
            switch (step % 23)
            {
                case 7:
                    var at = random.Next(written.Count);
                    written[at] = written[at] with { Position = new Vector3(random.NextSingle(), step % 2 == 0 ? -0f : float.NaN, 0f) };
                    mesh.SetVertex(at, written[at]);
                    break;
                case 12:
                    var rect = new Rect(step, -step, 3.5f, 1.25f);
                    mesh.SetRect(0, rect, new Rect(0, 0, 1, 1), colour);
                    var quad = new MeshBuilder();
                    quad.AddRect(rect, new Rect(0, 0, 1, 1), colour);
                    quad.VertexSpan.CopyTo(CollectionsMarshal.AsSpan(written));
                    break;
                case 17:
                    var added = new UIVertex(new Vector3(step, step, 0f), new Color32(1, 2, 3, 4), Vector2.One);
                    mesh.AddVertex(added);
                    written.Add(added);
                    break;
                case 21:
                    mesh.Clear();
                    Fill(mesh, written, step);
                    break;
                default:
                    colour = (step % 5) switch
                    {
                        0 => colour,
                        1 or 2 => colour with { A = (byte)random.Next(256) },
                        _ => new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)),
                    };
                    AssertTakesColourAsWrittenAtOnce(mesh, written, colour);
                    break;
            }

            if (step % 3 == 0)
            {
                Assert.Equal(written, mesh.Vertices);
                Assert.Equal(written[^1], mesh.GetVertex(written.Count - 1));
                Assert.True(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(written)).SequenceEqual(MemoryMarshal.AsBytes(mesh.VertexSpan)), $"step {step} read other vertices.");
            }

            Assert.Equal(BoundsOf(written), mesh.Bounds);
        }
    }

    // Straight on the placed copy, a mesh of one colour faded step by step while the placement's tint or opacity changes,
    // it moves, it is rescaled, a vertex moves or the mesh is read: the kept copy and a fresh one on the same mesh write
    // the bytes and the box that a fresh copy writes of the same vertices built anew, which never took one colour.
    [Theory]
    [MemberData(nameof(ChangedInPlaceMeshTests.Tints), MemberType = typeof(ChangedInPlaceMeshTests))]
    public void AKeptPlacementOfAFadingMeshWritesWhatAFreshOneOfTheSameVerticesWrites(float r, float g, float b, float a)
    {
        var (mesh, written) = (new MeshBuilder(), new List<UIVertex>());
        Fill(mesh, written, 3);
        var world = Matrix4x4.CreateScale(1.3f, 0.7f, 1f) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(300.3f, 200.6f, 0f);
        var tints = new[] { new Color(r, g, b, a), Color.White };
        var (tint, alpha) = (tints[0], 1f);
        var colour = new Color32(255, 255, 255, 255);
        var kept = new PlacedMesh();
        var random = new Random(13);
        for (var step = 0; step < 200; step++)
        {
            if (step % 4 != 3)
            {
                colour = step % 9 == 0 ? colour : step % 2 == 0
                    ? colour with { A = (byte)random.Next(256) }
                    : new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                mesh.SetColor(colour);
                written = [.. written.Select(vertex => vertex with { Color = colour })];
            }

            if (step % 11 == 5)
            {
                var at = random.Next(Count);
                written[at] = written[at] with { Position = written[at].Position + new Vector3(random.NextSingle() * 20f, step % 22 == 5 ? -0f : 1.5f, 0f) };
                mesh.SetVertex(at, written[at]);

                // Taken at once after the move, then waiting: the copy placed before the move must not take it as
                // only a new colour.
                for (var twice = 0; twice < 2; twice++)
                {
                    colour = colour with { A = (byte)(colour.A + 1) };
                    mesh.SetColor(colour);
                    written = [.. written.Select(vertex => vertex with { Color = colour })];
                }
            }

            if (step % 5 == 1)
            {
                (tint, alpha) = (tints[step / 5 % 2], step % 10 == 1 ? 1f : random.NextSingle());
            }

            if (step % 3 == 2)
            {
                world.Translation += new Vector3(1.25f, -0.5f, 0f);
            }

            if (step % 7 == 4)
            {
                var scale = 0.5f + random.NextSingle();
                world = Matrix4x4.CreateScale(scale, scale, 1f) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(world.Translation);
            }

            if (step % 13 == 6)
            {
                Assert.Equal(written, mesh.Vertices);
            }

            var fresh = PlacedAfresh(Built(written), world, tint, alpha);
            var drawn = new Vertex[Count];
            kept.Place(mesh, world, tint, alpha, drawn, out var min, out var max);
            Assert.True(MemoryMarshal.AsBytes(fresh.Vertices.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(drawn.AsSpan())), $"step {step} wrote other vertices than a fresh placement.");
            Assert.Equal(fresh.Box, Bits(min, max));
            var again = PlacedAfresh(mesh, world, tint, alpha);
            Assert.True(MemoryMarshal.AsBytes(fresh.Vertices.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(again.Vertices.AsSpan())), $"step {step}: a fresh placement of the faded mesh wrote other vertices.");
            Assert.Equal(fresh.Box, again.Box);
        }

        Assert.Equal(written, mesh.Vertices);
    }

    // The same scene run twice, an item of the roulette's kind (an image rescaled as it fades, a label fading, both in
    // a group that fades now and then, the label's material tinted), the second time with its graphics built again
    // every frame: each frame both runs draw the same bytes, and their meshes hold the same vertices.
    [Theory]
    [MemberData(nameof(ChangedInPlaceMeshTests.Tints), MemberType = typeof(ChangedInPlaceMeshTests))]
    public void FadingGraphicsDrawWhatTheSameGraphicsBuiltAgainEveryFrameDraw(float r, float g, float b, float a)
    {
        var faded = FadingItem.Run(new Color(r, g, b, a), buildAgain: false);
        var rebuilt = FadingItem.Run(new Color(r, g, b, a), buildAgain: true);
        for (var frame = 0; frame < faded.Count; frame++)
        {
            Assert.True(rebuilt[frame].Vertices.AsSpan().SequenceEqual(faded[frame].Vertices), $"frame {frame} drew other vertices.");
            Assert.Equal(rebuilt[frame].Indices, faded[frame].Indices);
            Assert.Equal(rebuilt[frame].Commands, faded[frame].Commands);
            Assert.Equal(rebuilt[frame].Meshes, faded[frame].Meshes);
        }
    }

    // One colour given as the mesh held it when every colour was written at once: the vertices that differ are written
    // (the version moves once, the changed run grows by them), none differing changes nothing.
    private static void AssertTakesColourAsWrittenAtOnce(MeshBuilder mesh, List<UIVertex> written, Color32 colour)
    {
        var version = mesh.Version;
        var had = mesh.TryGetTouchedSince(version, out var wasFrom, out var wasTo);
        var differ = Enumerable.Range(0, written.Count).Where(i => written[i].Color != colour).ToArray();
        mesh.SetColor(colour);
        for (var i = 0; i < written.Count; i++)
        {
            written[i] = written[i] with { Color = colour };
        }

        Assert.Equal(differ.Length > 0 ? version + 1 : version, mesh.Version);
        Assert.Equal(had, mesh.TryGetTouchedSince(version, out var from, out var to));
        var (grownFrom, grownTo) = differ.Length == 0 ? (wasFrom, wasTo)
            : wasFrom < wasTo ? (Math.Min(wasFrom, differ[0]), Math.Max(wasTo, differ[^1] + 1)) : (differ[0], differ[^1] + 1);
        Assert.Equal((grownFrom, grownTo), (from, to));
    }

    // Vertices of many colours, none of them the fades' first.
    private static void Fill(MeshBuilder mesh, List<UIVertex> written, int seed)
    {
        written.Clear();
        for (var i = 0; i < Count; i++)
        {
            var vertex = new UIVertex(new Vector3((i * 10.5f) + seed, 100f - (i * i), i == 4 ? -0f : 0f), new Color32((byte)(i * 40), (byte)(255 - i - seed), (byte)(i * 3), (byte)(i * 37)), new Vector2(i / 7f, 1f));
            mesh.AddVertex(vertex);
            written.Add(vertex);
        }
    }

    private static MeshBuilder Built(List<UIVertex> vertices)
    {
        var mesh = new MeshBuilder();
        foreach (var vertex in vertices)
        {
            mesh.AddVertex(vertex);
        }

        return mesh;
    }

    private static (Vertex[] Vertices, int[] Box) PlacedAfresh(MeshBuilder mesh, Matrix4x4 world, Color tint, float alpha)
    {
        var vertices = new Vertex[mesh.VertexCount];
        new PlacedMesh().Place(mesh, world, tint, alpha, vertices, out var min, out var max);
        return (vertices, Bits(min, max));
    }

    private static (Vector3 Min, Vector3 Max) BoundsOf(List<UIVertex> vertices) => Built(vertices).Bounds;

    // The box's bits, any NaN as one.
    private static int[] Bits(Vector2 min, Vector2 max) => [.. new[] { min.X, min.Y, max.X, max.Y }.Select(value => float.IsNaN(value) ? -1 : BitConverter.SingleToInt32Bits(value))];

    /// <summary>An image and a label in a group under a cell, faded and rescaled as a roulette's item is.</summary>
    private sealed class FadingItem : IDisposable
    {
        private readonly RectTransform _cell;
        private readonly CanvasGroup _group;
        private readonly Image _image;
        private readonly Label _label;

        private FadingItem(Color tint)
        {
            var cell = UiScene.Child(Ui.CanvasObject, "Item", new Vector2(250.5f, 200.25f), new Vector2(300, 120));
            _cell = cell.GetComponent<RectTransform>()!;
            _group = cell.AddComponent<CanvasGroup>();
            _image = Ui.Add<Image>("Image", new Vector2(20.5f, 20f), new Vector2(80, 80), cell);
            _image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            _label = Ui.Add<Label>("Label", new Vector2(110.25f, 30.5f), new Vector2(180, 60), cell);
            _label.Text = "Vocal +10%";
            _label.Material = new Material("Tinted") { Color = tint };
            Ui.Host.StepFrames(2);
        }

        private UiScene Ui { get; } = new();

        /// <summary>Sixty frames of fading, each frame's drawn bytes, indices and commands' runs, and every sixth the meshes' vertices.</summary>
        public static List<(byte[] Vertices, int[] Indices, (int, int)[] Commands, UIVertex[] Meshes)> Run(Color tint, bool buildAgain)
        {
            using var item = new FadingItem(tint);
            var random = new Random(17);
            var frames = new List<(byte[], int[], (int, int)[], UIVertex[])>();
            for (var frame = 0; frame < 60; frame++)
            {
                item.Show(frame, random);
                if (buildAgain)
                {
                    // Built anew in this frame's graphics phase, as before they took a new colour in place.
                    item._image.SetVerticesDirty();
                    item._label.SetVerticesDirty();
                }

                item.Ui.Host.StepFrame();
                var renderer = item.Ui.Host.Renderer;
                UIVertex[] meshes = frame % 6 == 5 ? [.. item._image.Mesh.Vertices, .. item._label.Mesh.Vertices] : [];
                frames.Add((MemoryMarshal.AsBytes(renderer.LastVertices.ToArray().AsSpan()).ToArray(), [.. renderer.LastIndices], [.. renderer.LastCommands.Select(command => (command.FirstIndex, command.IndexCount))], meshes));
            }

            return frames;
        }

        public void Dispose() => Ui.Dispose();

        private void Show(int frame, Random random)
        {
            var (alpha, scale) = (random.NextSingle(), 0.5f + random.NextSingle());
            _image.Color = _image.Color with { A = alpha };
            _image.Transform.LocalScale = new Vector3(scale, scale, scale);
            _label.Color = frame % 4 == 0 ? new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), alpha) : _label.Color with { A = alpha };
            if (frame % 9 == 4)
            {
                _group.Alpha = random.NextSingle();
            }

            if (frame % 5 == 2)
            {
                _cell.AnchoredPosition += new Vector2(1.75f, -0.5f);
            }
        }
    }
}
