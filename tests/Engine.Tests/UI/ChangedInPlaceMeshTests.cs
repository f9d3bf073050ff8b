using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A mesh of an odd number of vertices under a turned and scaled cell, whose vertices take new colours (and now and
/// then a new position) in place while the cell moves, its group fades and its material's tint changes, the tint in or
/// far outside the unit range: each drawn vertex lies where a full transform puts it, with the bytes a
/// channel-by-channel tint gives, and the frame (a plain image and a label recoloured besides) is the one a fresh walk
/// draws.
/// </summary>
public sealed class ChangedInPlaceMeshTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _cell;
    private readonly CanvasGroup _group;
    private readonly Fan _fan;
    private readonly Image _image;
    private readonly Label _label;

    public ChangedInPlaceMeshTests()
    {
        var cell = UiScene.Child(_ui.CanvasObject, "Cell", new Vector2(300.3f, 200.6f), new Vector2(120, 150));
        _cell = cell.GetComponent<RectTransform>()!;
        _cell.Pivot = new Vector2(0.5f, 0.5f);
        _cell.LocalScale = new Vector3(1.3f, 0.7f, 1f);
        _cell.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        _group = cell.AddComponent<CanvasGroup>();
        _fan = _ui.Add<Fan>("Fan", new Vector2(10.1f, 15.3f), new Vector2(90, 90), cell);
        _fan.RectTransform.Pivot = new Vector2(0.25f, 0.75f);
        _image = _ui.Add<Image>("Image", new Vector2(5.5f, 100.2f), new Vector2(40, 20), cell);
        _label = _ui.Add<Label>("Label", new Vector2(50.25f, 110.5f), new Vector2(60, 30), cell);
        _label.Text = "Fade";
        _ui.Host.StepFrames(2);
    }

    public static TheoryData<float, float, float, float> Tints => new()
    {
        { 1f, 1f, 1f, 1f },
        { 0.5f, 0.75f, 1f, 0.8f },
        { 1.7f, 2.9f, 1.01f, 3f },
        { -0.5f, -2f, 0.5f, -1f },
        { 1e10f, -1e10f, 3e9f, 1f },
        { float.NaN, 1f, 0.25f, float.NaN },
        { 255.5f, 1f / 255f, 0.999f, 256f },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void VerticesChangedInPlaceAreDrawnAsAFullPlacementDrawsThem(float r, float g, float b, float a)
    {
        var tints = new[] { new Color(r, g, b, a), Color.White, new Color(0.3f, 1f, 1f, 0.5f) };
        _fan.Material = new Material("Tinted") { Color = tints[0] };
        var random = new Random(7);
        for (var frame = 0; frame < 40; frame++)
        {
            Apply(frame, random, tints);
            _ui.Host.StepFrame();
            var drawn = _ui.Host.Renderer.LastVertices.ToArray();
            var expected = FannedMesh.FullyPlaced(_fan, _group.Alpha);
            if (_group.Alpha != 0f && frame % 13 is < 6 or > 8)
            {
                Assert.True(drawn.Length >= expected.Length && expected.SequenceEqual(drawn[..expected.Length]), $"frame {frame} drew a vertex away from its placement or tinted otherwise.");
            }

            if (frame % 3 == 2)
            {
                var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, [_fan, _image, _label]);
                DrawnFrame.AssertSame(fresh, retained);
            }
        }
    }

    // Straight on the placed copy: after each change in place (colours, positions including NaN and a negative zero),
    // tint or move, the kept copy writes the bytes and the box a copy placing the mesh afresh writes.
    [Theory]
    [MemberData(nameof(Tints))]
    public void AKeptPlacementCaughtUpWritesWhatAFreshOneWrites(float r, float g, float b, float a)
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            mesh.AddVertex(new Vector3(i * 10.5f, 100f - (i * i), 0f), new Color32((byte)(i * 40), (byte)(255 - i), (byte)(i * 3), (byte)(i * 37)), new Vector2(i / 7f, 1f));
        }

        var world = Matrix4x4.CreateScale(1.3f, 0.7f, 1f) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(300.3f, 200.6f, 0f);
        var tints = new[] { new Color(r, g, b, a), Color.White };
        var (tint, alpha) = (tints[0], 1f);
        var kept = new PlacedMesh();
        var random = new Random(11);
        for (var step = 0; step < 60; step++)
        {
            var from = random.Next(7);
            var to = random.Next(from + 1, 8);
            for (var i = from; i < to; i++)
            {
                var vertex = mesh.GetVertex(i);
                mesh.SetVertex(i, (step % 5) switch
                {
                    0 => vertex with { Position = vertex.Position + new Vector3(random.NextSingle() * 9f, -3.25f, 0f) },
                    1 when i == from => vertex with { Position = new Vector3(step % 10 == 1 ? float.NaN : -0f, vertex.Position.Y, 0f) },
                    _ => vertex with { Color = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)) },
                });
            }

            if (step % 4 == 1)
            {
                (tint, alpha) = (tints[step / 4 % 2], step % 8 == 1 ? 1f : random.NextSingle());
            }

            if (step % 3 == 2)
            {
                world.Translation += new Vector3(1.25f, -0.5f, 0f);
            }

            var drawn = new Vertex[7];
            var fresh = new Vertex[7];
            kept.Place(mesh, world, tint, alpha, drawn, out var min, out var max);
            new PlacedMesh().Place(mesh, world, tint, alpha, fresh, out var freshMin, out var freshMax);
            Assert.True(MemoryMarshal.AsBytes(fresh.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(drawn.AsSpan())), $"step {step} wrote other vertices than a fresh placement.");
            Assert.Equal(Bits(freshMin, freshMax), Bits(min, max));
        }
    }

    // A mesh of many colours taking one: every vertex holds that colour, its position and coordinate as they were, and
    // the vertices told as changed run from the first to the last that differed.
    [Theory]
    [InlineData(0, 7)]
    [InlineData(2, 5)]
    [InlineData(6, 7)]
    [InlineData(3, 3)]
    public void AMeshTakingOneColourRewritesOnlyTheColoursThatDiffer(int from, int to)
    {
        var colour = new Color32(9, 200, 31, 77);
        var mesh = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            mesh.AddVertex(new Vector3(i * 1.5f, -0f, float.NaN), i >= from && i < to ? new Color32((byte)i, 255, 0, 77) : colour, new Vector2(i, -i));
        }

        _ = mesh.Bounds;
        var before = mesh.Vertices.ToArray();
        var version = mesh.Version;
        mesh.SetColor(colour);
        Assert.True(MemoryMarshal.AsBytes(before.Select(vertex => vertex with { Color = colour }).ToArray().AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(mesh.Vertices.ToArray().AsSpan())));
        Assert.True(mesh.TryGetTouchedSince(version, out var touchedFrom, out var touchedTo));
        Assert.Equal(from < to ? (from, to) : (0, 0), (touchedFrom, touchedTo));
        Assert.Equal(from < to ? version + 1 : version, mesh.Version);
    }

    public void Dispose() => _ui.Dispose();

    // The box's bits, any NaN as one.
    private static int[] Bits(Vector2 min, Vector2 max) => [.. new[] { min.X, min.Y, max.X, max.Y }.Select(value => float.IsNaN(value) ? -1 : BitConverter.SingleToInt32Bits(value))];

    // Every frame recolours a run of the fan's vertices or leaves them; on its own beat each frame also moves a vertex
    // or all of them, moves the cell, fades the group, changes the material's tint or recolours the image and the label.
    private void Apply(int frame, Random random, Color[] tints)
    {
        if (frame % 4 != 3)
        {
            var from = random.Next(FannedMesh.Count);
            var to = random.Next(from + 1, FannedMesh.Count + 1);
            var colour = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
            _fan.Change(from, to, vertex => vertex with { Color = colour });
        }

        if (frame % 7 == 5)
        {
            var shift = new Vector3(random.NextSingle() * 8f, -random.NextSingle() * 8f, 0f);
            var at = random.Next(FannedMesh.Count);
            _fan.Change(at, at + 1, vertex => vertex with { Position = vertex.Position + shift });
        }

        // Every vertex moved far off the screen and back again, so the box that culls the fan is found again.
        if (frame % 13 is 6 or 9)
        {
            var away = new Vector3(frame % 13 == 6 ? 4000f : -4000f, 0f, 0f);
            _fan.Change(0, FannedMesh.Count, vertex => vertex with { Position = vertex.Position + away });
        }

        if (frame % 3 == 1)
        {
            _cell.AnchoredPosition += new Vector2(0.75f + frame, -1.5f);
        }

        if (frame % 5 == 2)
        {
            _group.Alpha = frame % 10 == 2 ? 1f : random.NextSingle();
        }

        if (frame % 6 == 4)
        {
            _fan.Material = new Material("Tinted") { Color = tints[frame / 6 % tints.Length] };
        }

        if (frame % 2 == 0)
        {
            var alpha = random.NextSingle();
            _image.Color = new Color(1f, 0.5f, 0.25f, alpha);
            _label.Color = new Color(0.2f, 1f, 0.6f, alpha);
        }
    }

    /// <summary>A fan of five vertices, one at the pivot, whose vertices change where they lie when asked.</summary>
    private sealed class Fan : Graphic
    {
        private readonly List<(int From, int To, Func<UIVertex, UIVertex> Change)> _changes = [];

        public void Change(int from, int to, Func<UIVertex, UIVertex> change)
        {
            _changes.Add((from, to, change));
            SetVerticesRefill();
        }

        protected override bool RefillMesh(MeshBuilder mesh)
        {
            foreach (var (from, to, change) in _changes)
            {
                for (var i = from; i < to; i++)
                {
                    mesh.SetVertex(i, change(mesh.GetVertex(i)));
                }
            }

            _changes.Clear();
            return true;
        }

        protected override void OnPopulateMesh(MeshBuilder mesh) => FannedMesh.Populate(mesh, RectTransform.Rect);
    }
}
