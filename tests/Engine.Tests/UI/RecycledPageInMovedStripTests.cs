using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Strips of pages moved as a whole frame after frame, after a frame that put a page elsewhere and recoloured its
/// thumbnails (as a carousel recycles a page for another deck), with pages and thumbnails hanging across the edge of
/// where they may draw. After any run the frame is the one a fresh walk of the tree draws, vertex for vertex, with the
/// same culling, clips and drawing order, and raycasts hit what they hit after a fresh walk.
/// </summary>
public sealed class RecycledPageInMovedStripTests : IDisposable
{
    private const int Pages = 5;
    private const int Thumbs = 3;
    private const float PageStep = 400;
    private const float Step = 37.3f;

    // The canvas, the viewport and the strip, and the frame and its strip; their pages are moved whole.
    private const int Few = 5;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _strip;
    private readonly RectTransform _masked;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    private readonly Texture2D _other = Texture2D.Solid(2, 2, new Color32(90, 180, 40, 255));
    private float _tone;

    // Above, a viewport clipping a strip of pages; below, a stencil-masked frame over a strip of the same pages. Each
    // page holds thumbnails of a picture, a mark and a masked art.
    public RecycledPageInMovedStripTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 20.25f), new Vector2(500, 200)).AddComponent<RectMask>().SceneObject;
        _strip = UiScene.Child(viewport, "Strip", Vector2.Zero, new Vector2(Pages * PageStep, 200)).GetComponent<RectTransform>()!;
        var frame = Picture(_ui.CanvasObject, "Frame", new Vector2(60.5f, 300.75f), new Vector2(500, 200));
        frame.SceneObject.AddComponent<Mask>();
        _masked = UiScene.Child(frame.SceneObject, "Masked", Vector2.Zero, new Vector2(Pages * PageStep, 200)).GetComponent<RectTransform>()!;
        for (var p = 0; p < Pages; p++)
        {
            AddPage(_strip.SceneObject, $"V{p}", p);
            AddPage(_masked.SceneObject, $"M{p}", p);
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["left", "recycle", "left", "left", "left", "left", "left"] },
        { ["recycle", "left", "left", "right", "right", "left"] },
        { ["left", "recycle", "left + tint", "left", "left + uv", "left", "right"] },
        { ["left", "recycle", "left", "left + texture", "left", "raycast", "left"] },
        { ["left", "recycle", "left", "left + resize", "left", "left", "right"] },
        { ["recycle", "left", "recycle", "left", "far", "left", "back far", "left"] },
        { ["left", "recycle", "still", "left", "still", "left", "recycle back", "left", "left"] },
        { ["left", "recycle + tint", "left", "left + tint", "left", "left"] },
    };

    /// <summary>Frames that only move the strips after a recycle move them whole, and the parts of a page across the
    /// edge that lie beyond it are culled as a fresh walk culls them.</summary>
    [Fact]
    public void ARecycledPageAcrossTheEdgeMovesWholeAndDrawsWhatAFreshWalkDraws()
    {
        Apply("recycle");
        _ui.Host.StepFrame();
        var reached = new List<int>();
        var beyond = false;
        for (var frame = 0; frame < 12; frame++)
        {
            Apply("left");
            _ui.Host.StepFrame();
            reached.Add(_ui.Canvas.Retained.LastReached);

            // The recycled page hangs across the viewport's right edge; its last thumbnail and that one's mark start beyond it.
            beyond |= Find("V0T2").IsCulled && Find("V0T2Mark").IsCulled && !Find("V0").IsCulled;
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.True(beyond, "No thumbnail of the recycled page lay beyond the edge while the page showed.");
        Assert.All(reached.Skip(1), count => Assert.InRange(count, 1, Few));
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterARecycledPageMovedDrawsWhatAFreshWalkDraws(string[] run) =>
        DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    /// <summary>Raycasts after the strips moved whole past a recycled page hit what they hit after a fresh walk.</summary>
    [Fact]
    public void RaycastsAfterARecycledPageMovedHitWhatAFreshWalkHits()
    {
        DrawnFrame.AssertRaycastsHitAsAFreshWalk(
            _ui,
            _rewalk,
            _graphics,
            ["left", "recycle", "left", "left", "left"],
            Apply,
            [new Vector2(60, 70), new Vector2(480, 90), new Vector2(520, 150), new Vector2(100, 380), new Vector2(500, 420), new Vector2(300, 350)]);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
        _other.Dispose();
    }

    private void AddPage(SceneObject parent, string name, int index)
    {
        var page = Picture(parent, name, new Vector2(index * PageStep, 10.5f), new Vector2(390, 180)).SceneObject;
        for (var t = 0; t < Thumbs; t++)
        {
            var thumb = Picture(page, $"{name}T{t}", new Vector2(10.25f + (t * 130), 20.5f), new Vector2(120, 150)).SceneObject;
            Picture(thumb, $"{name}T{t}Mark", new Vector2(4.4f, 6.6f), new Vector2(30, 30));
            var mask = Picture(thumb, $"{name}T{t}Frame", new Vector2(10.2f, 40.8f), new Vector2(100, 90));
            mask.SceneObject.AddComponent<Mask>();
            Picture(mask.SceneObject, $"{name}T{t}Art", new Vector2(-8.5f, -7.25f), new Vector2(120, 110));
        }
    }

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    // Changes joined by " + " happen in the same frame; a thumbnail's change applies to every thumbnail of the first pages.
    private void Apply(string change)
    {
        if (DrawnFrame.AppliedJoined(change, Apply))
        {
            return;
        }

        _tone = (_tone + 0.19f) % 1f;
        var color = new Color(_tone, 0.5f, 1f - _tone, 1f);
        switch (change)
        {
            case "raycast":
                _ = DrawnFrame.Hits(new Vector2(480, 90));
                break;
            case "still":
                break;
            case "left":
                Move(-Step);
                break;
            case "right":
                Move(Step);
                break;
            case "far":
                Move(-1500.5f);
                break;
            case "back far":
                Move(1500.5f);
                break;

            // The first page moves over the second, across the right edge, and shows other thumbnails.
            case "recycle":
                Recycle(PageStep - 20.5f);
                break;
            case "recycle back":
                Recycle(0);
                break;
            case "tint":
                EachThumb("Mark", g => g.Color = color);
                break;
            case "uv":
                EachThumb("Art", g => g.UvRect = new Rect(_tone * 0.5f, 0.1f, 0.5f, 0.7f));
                break;
            case "texture":
                EachThumb("", g => g.Texture = ReferenceEquals(g.Texture, _texture) ? _other : _texture);
                break;
            case "resize":
                EachThumb("Mark", g => g.RectTransform.SizeDelta += new Vector2(5.5f, 3.5f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    private void Move(float by)
    {
        _strip.AnchoredPosition += new Vector2(by, 0);
        _masked.AnchoredPosition += new Vector2(by, 0);
    }

    private void Recycle(float at)
    {
        foreach (var column in new[] { "V", "M" })
        {
            var page = Find($"{column}0").RectTransform;
            page.AnchoredPosition = page.AnchoredPosition with { X = at };
            for (var t = 0; t < Thumbs; t++)
            {
                Find($"{column}0T{t}").Color = new Color(_tone, 1f, 0.25f + (0.2f * t), 1f);
                Find($"{column}0T{t}Art").Color = new Color(1f, _tone, 0.5f, 1f);
            }
        }
    }

    private void EachThumb(string part, Action<RawImage> change)
    {
        foreach (var column in new[] { "V", "M" })
        {
            for (var p = 0; p < 2; p++)
            {
                for (var t = 0; t < Thumbs; t++)
                {
                    change(Find($"{column}{p}T{t}{part}"));
                }
            }
        }
    }

    private RawImage Find(string name) => (RawImage)_graphics.Single(g => g.Name == name);
}
