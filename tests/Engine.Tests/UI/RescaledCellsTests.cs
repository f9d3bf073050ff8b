using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A strip whose cells are rescaled every frame (a roulette's cells scaled by their closeness), some faded or tinted
/// alike, some nesting a scaled picture, some moved out of the viewport and back, grown into it from past its edge or
/// scaled to nothing: each frame draws what a fresh walk of the tree draws, with the same culling, clips and drawing
/// order, and each vertex where a full transform of the mesh puts it and tinted as its material and groups tint it,
/// bit for bit.
/// </summary>
public sealed class RescaledCellsTests : IDisposable
{
    private const int Cells = 5;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _strip;
    private readonly RectTransform[] _cells = new RectTransform[Cells];
    private readonly RectTransform[] _inner = new RectTransform[Cells];
    private readonly CanvasGroup[] _groups = new CanvasGroup[Cells];
    private readonly List<Graphic> _graphics = [];

    // A clipped viewport holding a row of cells pivoted at their centres, each a sliced frame (sixteen vertices) over a
    // tinted icon that holds a picture of its own.
    public RescaledCellsTests()
    {
        var texture = Texture2D.Solid(16, 16, Color32.White);
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(40.5f, 60.25f), new Vector2(600, 200));
        viewport.AddComponent<RectMask>();
        _strip = UiScene.Child(viewport, "Strip", Vector2.Zero, new Vector2(Cells * 130, 200)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Cells; i++)
        {
            var frame = _ui.Add<Image>($"Frame{i}", new Vector2((i * 130) + 5.3f, 20.7f), new Vector2(120, 150), _strip.SceneObject);
            frame.Sprite = Sprite.Create(texture, new Vector4(4, 4, 4, 4));
            frame.Type = ImageType.Sliced;
            _graphics.Add(frame);
            _cells[i] = frame.RectTransform;
            _cells[i].Pivot = new Vector2(0.5f, 0.5f);
            _groups[i] = frame.SceneObject.AddComponent<CanvasGroup>();
            var icon = DrawnFrame.Picture(frame.SceneObject, $"Icon{i}", new Vector2(10.1f, 15.3f), new Vector2(90, 90), texture, _graphics);
            icon.Material = new Material("Tinted") { Color = new Color(0.5f, 0.75f, 1f, 0.8f) };
            _inner[i] = icon.RectTransform;
            _inner[i].Pivot = new Vector2(0.25f, 0.75f);
            DrawnFrame.Picture(icon.SceneObject, $"Dot{i}", new Vector2(30.3f, 40.4f), new Vector2(20, 20), texture, _graphics);
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string, int> Runs => new()
    {
        { "scale", 1 },
        { "scale", 2 },
        { "scale and scroll", 3 },
        { "scale and fade", 4 },
        { "nested", 5 },
        { "nested and scroll", 6 },
        { "out of sight and back", 7 },
        { "to nothing and back", 8 },
        { "grown into sight and back", 9 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void CellsRescaledEveryFrameDrawAsAFreshWalk(string run, int seed)
    {
        var random = new Random(seed);
        for (var frame = 0; frame < 24; frame++)
        {
            Apply(run, frame, random);
            _ui.Host.StepFrame();
            Assert.True(Expected().SequenceEqual(_ui.Host.Renderer.LastVertices.ToArray()), $"{run}: frame {frame} drew a vertex away from its placement or tinted otherwise.");
            if (frame % 8 == 7)
            {
                var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);
                DrawnFrame.AssertSame(fresh, retained);
            }
        }
    }

    public void Dispose() => _ui.Dispose();

    // The drawn graphics' vertices (a cell scaled to nothing is left out), each placed by a full transform and tinted,
    // in the drawing order.
    private IEnumerable<Vertex> Expected()
    {
        var drawn = new HashSet<Graphic>();
        foreach (var item in _ui.Canvas.Retained.LastItems)
        {
            if (!item.OutOfSight)
            {
                drawn.Add(item.Graphic);
            }
        }

        return _graphics.Where(graphic => !graphic.IsCulled && drawn.Contains(graphic)).OrderBy(graphic => graphic.Depth).SelectMany(Placed);
    }

    private static IEnumerable<Vertex> Placed(Graphic graphic)
    {
        var world = graphic.RectTransform.LocalToWorldMatrix;
        var tint = graphic.Material.Color;
        var alpha = 1f;
        for (var at = graphic.Transform; at is not null; at = at.Parent)
        {
            alpha *= at.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        }

        var tinted = tint != Color.White || alpha != 1f;
        return graphic.Mesh.Vertices.ToArray().Select(vertex => new Vertex(
            Vector3.Transform(vertex.Position, world),
            tinted ? new Color32((byte)(vertex.Color.R * tint.R), (byte)(vertex.Color.G * tint.G), (byte)(vertex.Color.B * tint.B), (byte)(vertex.Color.A * tint.A * alpha)) : vertex.Color,
            vertex.Uv));
    }

    private static Vector3 Scale(Random random) => new(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);

    private void Apply(string run, int frame, Random random)
    {
        for (var i = 0; i < Cells; i++)
        {
            var cell = _cells[i];
            switch (run)
            {
                case "scale" or "scale and scroll":
                    cell.LocalScale = Scale(random);
                    break;
                case "scale and fade":
                    cell.LocalScale = Scale(random);
                    _groups[i].Alpha = i % 2 == 0 ? random.NextSingle() : 1f;
                    break;
                case "nested" or "nested and scroll":
                    cell.LocalScale = Scale(random);
                    _inner[i].LocalScale = i % 2 == 0 ? Scale(random) : _inner[i].LocalScale;
                    break;
                case "out of sight and back":
                    cell.LocalScale = Scale(random);
                    cell.AnchoredPosition = new Vector2(cell.AnchoredPosition.X, frame % 6 < 3 && i % 2 == 0 ? 900.5f : 95.7f);
                    break;
                case "grown into sight and back":
                    // Every other cell stands past the viewport's edge, so only its larger scale reaches into sight.
                    cell.LocalScale = i % 2 == 0 ? Scale(random) : frame % 3 == 0 ? new Vector3(3.1f, 1.2f, 1f) : new Vector3(0.4f, 0.6f, 1f);
                    if (frame == 0 && i % 2 == 1)
                    {
                        cell.AnchoredPosition = new Vector2(700.25f + (i * 10.5f), cell.AnchoredPosition.Y);
                    }

                    break;
                case "to nothing and back":
                    cell.LocalScale = (frame + i) % 3 == 0 ? new Vector3(0f, 0f, 1f) : (frame + i) % 3 == 1 ? new Vector3(0f, 1f, 1f) : Scale(random);
                    break;
            }
        }

        if (run.EndsWith("scroll", StringComparison.Ordinal))
        {
            _strip.AnchoredPosition += new Vector2(-3.37f, 0f);
        }
    }
}
