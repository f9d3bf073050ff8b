using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Two rows of items, each a picture rescaled in place and faded every frame beside a faded caption (a roulette's
/// cycling items), one picture holding a badge of its own: with the rows still, moved, carried out of the viewport and
/// back, or with pictures and captions' fills grown or shrunk while their row crosses the viewport's edge, each frame draws what a fresh walk of the tree draws,
/// with the same culling, clips and drawing order, bit for bit.
/// </summary>
public sealed class RescaledLeavesTests : IDisposable
{
    private const int Items = 3;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform[] _rows = new RectTransform[2];
    private readonly List<Image> _pictures = [];
    private readonly List<Image> _captions = [];
    private readonly List<Graphic> _graphics = [];

    public RescaledLeavesTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 40.25f), new Vector2(640, 400));
        viewport.AddComponent<RectMask>();
        for (var r = 0; r < _rows.Length; r++)
        {
            _rows[r] = UiScene.Child(viewport, $"Row{r}", new Vector2(10.3f, 20.7f + (r * 180f)), new Vector2(600, 150)).GetComponent<RectTransform>()!;
            for (var i = 0; i < Items; i++)
            {
                var item = UiScene.Child(_rows[r].SceneObject, $"Item{r}{i}", new Vector2(i * 200f, 10f), new Vector2(190, 130));
                var picture = Add($"Picture{r}{i}", item, new Vector2(5.5f, 25.25f), new Vector2(80, 80), new Color(1f, 0.9f, 0.8f, 0f));
                picture.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
                _pictures.Add(picture);
                var caption = Add($"Caption{r}{i}", item, new Vector2(95.1f, 40.3f), new Vector2(90, 40), new Color(0.2f, 0.4f, 1f, 0f));
                (caption.Type, caption.FillMethod, caption.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0.5f);
                _captions.Add(caption);
            }
        }

        // A picture that is not alone: its badge is rescaled with it.
        Add("Badge", _pictures[1].SceneObject, new Vector2(60.2f, 60.6f), new Vector2(16, 16), Color.White);
        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string, int> Runs => new()
    {
        { "fade and rescale", 1 },
        { "fade and rescale", 2 },
        { "and move", 3 },
        { "and move", 4 },
        { "out of sight and back", 5 },
        { "grown while moving", 6 },
        { "grown while moving", 8 },
        { "grown while moving", 9 },
        { "now and then", 7 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void ItemsRescaledAndFadedInPlaceDrawAsAFreshWalk(string run, int seed)
    {
        var random = new Random(seed);
        for (var frame = 0; frame < 40; frame++)
        {
            Apply(run, frame, random);
            _ui.Host.StepFrame();
            if (frame % 3 == 2)
            {
                var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);
                DrawnFrame.AssertSame(fresh, retained);
            }
        }
    }

    public void Dispose() => _ui.Dispose();

    private Image Add(string name, SceneObject parent, Vector2 min, Vector2 size, Color color)
    {
        var image = _ui.Add<Image>(name, min, size, parent);
        image.Color = color;
        _graphics.Add(image);
        return image;
    }

    private void Apply(string run, int frame, Random random)
    {
        // Now and then an item is left as it stood, or only its caption fades.
        var still = run == "now and then" && frame % 4 == 0;
        for (var i = 0; i < _pictures.Count; i++)
        {
            if (still || (run == "now and then" && random.Next(3) == 0))
            {
                continue;
            }

            // Pictures grown while their row moves keep their scale every other frame, so the row's boxes take them in.
            var picture = _pictures[i];
            if (run != "grown while moving" || frame % 2 == 0)
            {
                var scale = 0.5f + (random.NextSingle() * 0.6f);
                picture.Transform.LocalScale = new Vector3(scale, scale, scale);
            }

            picture.Color = picture.Color with { A = random.NextSingle() };
            _captions[i].Color = _captions[i].Color with { A = random.NextSingle() };
        }

        var row = _rows[frame % 2];
        switch (run)
        {
            case "and move" or "now and then":
                row.AnchoredPosition += new Vector2((random.NextSingle() * 20f) - 10f, (random.NextSingle() * 6f) - 3f);
                break;
            case "out of sight and back":
                row.AnchoredPosition += new Vector2(frame is >= 8 and < 20 ? 90f : frame is >= 20 and < 32 ? -90f : 1.5f, 0f);
                break;
            case "grown while moving":
                // The rows cross the viewport's left edge, so a fill grown into sight shows only if its row's boxes take it in.
                row.AnchoredPosition += new Vector2(-11.25f, -1.5f);
                if (frame % 2 == 1)
                {
                    var grown = _pictures[random.Next(_pictures.Count)].RectTransform;
                    grown.SizeDelta = new Vector2(40f + random.Next(200), 40f + random.Next(120));
                }

                // A caption's fill grows or shrinks its mesh where it stands: its row's boxes take it in as it moves.
                foreach (var caption in _captions)
                {
                    caption.FillAmount = random.NextSingle();
                }

                break;
        }
    }
}
