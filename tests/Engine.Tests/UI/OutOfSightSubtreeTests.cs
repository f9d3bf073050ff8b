/*
 * Builds a scene of clipped pages and a loose strip, changes it, and compares the frame the canvas
 * keeps up from earlier frames with one walked anew. The constructor steps two frames, so a test
 * starts with items already retained. The theory takes runs of names from Runs, has Apply turn a
 * name into a change and steps a frame after it; DrawnFrame then gives both results to compare.
 * The graphics are gathered in _graphics, which Find searches by name and the comparison is given,
 * so a graphic has to be in that list under a name of its own.
 */
using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas passes over subtrees that cannot show (pages outside a viewport, parts off the screen): after any run of
/// changes its frame is the one a fresh walk of the tree draws, vertex for vertex, with the same culling, clips and
/// drawing order on every graphic.
/// </summary>
public sealed class OutOfSightSubtreeTests : IDisposable
{
    /// <summary>
    /// The step is wider than the viewport (500 against 400), so at rest Page1 starts 100 past the
    /// right edge and only Page0 is in sight. The numbers in Apply rest on this.
    /// </summary>
    private const int Pages = 8;
    private const float PageStep = 500;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _viewport;
    private readonly RectTransform _content;
    private readonly RectTransform _strip;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    /// <summary>
    /// Differs from _texture as an object and in colour, so swapping it in changes what a picture
    /// is drawn with and not its place.
    /// </summary>
    private readonly Texture2D _other = Texture2D.Solid(2, 2, new Color32(40, 80, 120, 255));

    // A viewport clipping a row of pages, each page nesting pictures, a mask and an empty holder, one page its own rect
    // mask; beside it, unclipped, a strip reaching past the screen's right edge.
    public OutOfSightSubtreeTests()
    {
        _viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(100, 100), new Vector2(400, 300)).AddComponent<RectMask>().SceneObject.GetComponent<RectTransform>()!;
        // Placed at zero in the viewport, so the content's anchored position is the scroll offset
        // itself: -1000 brings Page2 to the viewport's left edge.
        _content = UiScene.Child(_viewport.SceneObject, "Content", Vector2.Zero, new Vector2(Pages * PageStep, 300)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Pages; i++)
        {
            var page = Picture(_content.SceneObject, $"Page{i}", new Vector2(i * PageStep, 0), new Vector2(400, 300)).SceneObject;
            Picture(page, $"Icon{i}", new Vector2(20, 20), new Vector2(100, 100));
            // The art sticks out of its masked frame by 20 to the left and below its minimum, and
            // by 40 beyond its far sides (-20 + 160 against 100), so the mask has something to
            // cut.
            var frame = Picture(page, $"Frame{i}", new Vector2(150, 20), new Vector2(100, 100));
            frame.SceneObject.AddComponent<Mask>();
            Picture(frame.SceneObject, $"Art{i}", new Vector2(-20, -20), new Vector2(160, 160));
            // The holder draws nothing itself, so the mark below it is reached only by going
            // through a node without a graphic.
            var holder = UiScene.Child(page, $"Holder{i}", new Vector2(0, 200), new Vector2(400, 100));
            Picture(holder, $"Mark{i}", new Vector2(300, 0), new Vector2(80, 80));
            page.AddComponent<CanvasGroup>();
        }

        // The picture overflows its window on every side: across the page it spans 210 to 510
        // while the window clips it to 260 to 360. Its own rectangle therefore meets the viewport
        // before the part the window lets through does.
        var clipped = UiScene.Child(Page(3), "Window", new Vector2(260, 150), new Vector2(100, 100));
        clipped.AddComponent<RectMask>();
        Picture(clipped, "Behind", new Vector2(-50, -50), new Vector2(300, 300));
        var stretched = UiScene.Child(Page(2), "Stretched", new Vector2(0, 100), new Vector2(50, 50)).AddComponent<Stretched>();
        // Not made through Picture, so it has to be put in the list by hand for Find and the
        // comparison to know it.
        _graphics.Add(stretched);

        _strip = UiScene.Child(_ui.CanvasObject, "Strip", new Vector2(0, 450), new Vector2(800, 100)).GetComponent<RectTransform>()!;
        // The parts span 6 * 300 - 50 = 1750, far beyond the strip's own width of 800, so the
        // strip's rectangle does not tell where its children end.
        for (var i = 0; i < 6; i++)
        {
            var part = UiScene.Child(_strip.SceneObject, $"Part{i}", new Vector2(i * 300, 0), new Vector2(250, 100));
            Picture(part, $"Tile{i}", Vector2.Zero, new Vector2(250, 100));
        }

        // Places and draws the scene before a test touches it, so that the first change meets
        // retained items and not a first build.
        _ui.Host.StepFrames(2);
    }

    /// <summary>
    /// Each row is one test case, its names applied in order with a frame after each. Order
    /// matters: "reach" after one scroll brings a mark into sight, and a further scroll takes it
    /// out again. A new name needs a case in Apply, since a name without one changes nothing.
    /// </summary>
    public static TheoryData<string[]> Runs => new()
    {
        { ["scroll", "scroll", "scroll", "scroll", "scroll"] },
        { ["scroll", "scroll", "scroll", "back", "back", "back"] },
        { ["scroll", "scroll", "tint", "back", "back"] },
        { ["tint", "scroll", "scroll", "scroll", "scroll", "scroll"] },
        { ["scroll", "scroll", "mark"] },
        { ["scroll", "scroll", "mark", "back", "back"] },
        { ["scroll", "resize", "back"] },
        { ["scroll", "reach"] },
        { ["scroll", "reach", "scroll", "back"] },
        { ["scroll", "stretch"] },
        { ["scroll", "scroll", "stretch", "back"] },
        { ["resize", "scroll", "scroll", "scroll", "scroll", "scroll", "scroll", "scroll"] },
        { ["scroll", "scroll", "hide", "back", "back"] },
        { ["hide", "scroll", "scroll", "scroll", "scroll", "show"] },
        { ["scroll", "scroll", "reparent", "back", "back"] },
        { ["scroll", "clip", "back", "scroll", "scroll", "scroll"] },
        { ["scroll", "scroll", "scroll", "scroll", "widen"] },
        { ["scroll", "fade", "scroll", "back", "back"] },
        { ["scroll", "scroll", "raycast", "back", "raycast", "back"] },
        { ["strip", "strip", "strip"] },
        { ["strip", "strip", "scroll", "strip"] },
        { ["turn", "scroll", "scroll", "scroll"] },
        { ["scroll", "scroll", "scroll", "scroll", "scroll", "shrink", "back", "back"] },
        { ["far", "scroll", "scroll", "near"] },
        { ["nudge", "nudge", "nudge", "nudge"] },

        // Steady frames first, so that the hidden pages are passed over whole, then a change inside one of them or
        // around them.
        { ["still", "still", "cull", "still", "scroll", "scroll"] },
        { ["still", "still", "cull", "still", "uncull", "still", "scroll", "scroll"] },
        { ["cull", "scroll", "scroll", "scroll", "still", "still", "uncull", "still"] },
        { ["still", "still", "retint", "still", "scroll", "scroll"] },
        { ["still", "still", "retexture", "still", "scroll", "scroll"] },
        { ["still", "still", "pull", "still"] },
        { ["still", "still", "pull", "still", "push", "still"] },
        { ["still", "still", "inner clip", "still"] },
        { ["still", "still", "inner clip", "still", "scroll", "scroll"] },
        { ["still", "still", "pan", "still", "pan", "still", "scroll"] },
        { ["still", "still", "unmask", "still", "scroll", "scroll"] },
        { ["still", "still", "hide inner", "still", "show inner", "still", "scroll", "scroll"] },
        { ["scroll", "scroll", "still", "still", "back", "still", "back", "still"] },
        { ["still", "still", "stretch", "still"] },
        { ["still", "still", "shrink", "still", "still", "widen", "still"] },
        { ["still", "still", "raycast", "still", "still", "cull", "still"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterChangesDrawsWhatAFreshWalkDraws(string[] run)
    {
        // Keeps a run from passing for nothing: the comparison proves little unless some item was
        // out of sight in at least one of the frames.
        var passedOver = false;
        foreach (var change in run)
        {
            Apply(change);
            _ui.Host.StepFrame();
            passedOver |= AnyOutOfSight();
        }

        // Compared once, after the whole run, so state left stale by an early change has to be
        // right again by the last frame.
        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.True(passedOver, "Some subtree lay out of sight on the way.");
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Fact]
    public void SteadyFramesPassOverTheHiddenPagesWholeAndKeepTheirGraphicsAsAFreshWalkLeavesThem()
    {
        _ui.Host.StepFrames(2);
        // Read before the comparison below, so the names are those of the steady frames. An item
        // whose QuietEnd is above zero heads a subtree passed over whole; Page5 must be one, and
        // Page0, which is in sight, must not.
        var quiet = _ui.Canvas.Retained.LastItems.ToArray().Where(item => item.QuietEnd > 0).Select(item => item.Graphic.Name).ToArray();
        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.Contains("Page5", quiet);
        Assert.DoesNotContain("Page0", quiet);
        Assert.Equal(fresh.Graphics, retained.Graphics);
    }

    [Fact]
    public void HiddenPagesTakeTheirNewPlaceInTheOrderWhenACanvasBeforeThemComesIn()
    {
        var before = new SceneObject("Before").AddComponent<Canvas>();
        before.SortingOrder = 1;
        Picture(before.SceneObject, "Over", new Vector2(600, 400), new Vector2(50, 50));
        Picture(before.SceneObject, "Over2", new Vector2(660, 400), new Vector2(50, 50));
        // The steady frames let the hidden pages settle while the other canvas sorts after theirs.
        // Moving it in front then shifts the depths of this canvas's graphics though nothing
        // inside this canvas changed, so a page passed over must still take its new depth.
        _ui.Host.StepFrames(3);

        before.SortingOrder = -1;
        _ui.Host.StepFrame();
        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.Equal(fresh.Graphics, retained.Graphics);
        Assert.True(Find("Over2").Depth < Find("Page0").Depth, "The other canvas now draws first.");
    }

    [Fact]
    public void PagesOutsideTheViewportAreCulledWithoutBeingPlacedAndComeBackPlaced()
    {
        // Icon5 starts at 5 * 500 + 20 = 2520 in a viewport 400 wide. Moving the content by -2500
        // leaves it at 20, which with the viewport's own 100 gives the vertex at 120, 120 looked
        // for below.
        Assert.True(_graphics.Single(g => g.Name == "Icon5").IsCulled);
        Assert.True(OutOfSight("Icon5"));
        Assert.False(OutOfSight("Icon0"));

        _content.AnchoredPosition = new Vector2(-5 * PageStep, 0);
        _ui.Host.StepFrame();

        Assert.False(_graphics.Single(g => g.Name == "Icon5").IsCulled);
        Assert.False(OutOfSight("Icon5"));
        Assert.True(OutOfSight("Icon0"));
        Assert.Contains(_ui.Host.Renderer.LastVertices, v => v.Position is { X: 120, Y: 120 });
    }

    [Fact]
    public void ARaycastAfterSteadyFramesMissesAPageLeftOutsideTheViewportThatMoved()
    {
        // The viewport now spans -50 to 350 on the screen and Page1 starts at 100 - 150 + 500 =
        // 450. The point at 470 lies over Page1's rectangle but outside the clip, so the page must
        // not be hit even though it moved with the viewport.
        _viewport.AnchoredPosition += new Vector2(-150, 0);
        _ui.Host.StepFrames(3);
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(470, 150), results);

        Assert.Empty(results);
    }

    [Fact]
    public void ARaycastFindsAPageThatMovedIntoTheViewportWhileOutOfSight()
    {
        // No frame is stepped between the move and the raycast, so the hit has to come from where
        // Page2 is now, 100 to 500 on the screen, and not from the last frame. The icon comes
        // first because it is drawn over its page.
        _content.AnchoredPosition = new Vector2(-2 * PageStep, 0);
        var results = new List<RaycastResult>();
        EventSystem.RaycastAll(new Vector2(150, 150), results);

        Assert.Equal(["Icon2", "Page2"], results.Select(r => r.SceneObject.Name));
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    /// <summary>
    /// Relies on the content's children being the pages alone, in the order they were made.
    /// </summary>
    private SceneObject Page(int index) => _content.SceneObject.Children[index];

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    private void Apply(string change)
    {
        switch (change)
        {
            case "scroll":
                _content.AnchoredPosition -= new Vector2(230, 0);
                break;
            case "back":
                _content.AnchoredPosition += new Vector2(230, 0);
                break;
            case "still":
                break;
            // One art is in sight and the other on a hidden page, so the flag is tried both on a
            // graphic that is visited and on one passed over.
            case "cull":
                Find("Art0").Cull = true;
                Find("Art1").Cull = true;
                break;
            case "uncull":
                Find("Art0").Cull = false;
                Find("Art1").Cull = false;
                break;
            case "retint":
                Find("Icon1").Color = new Color(0.3f, 0.6f, 0.9f, 1f);
                break;
            case "retexture":
                ((RawImage)Find("Icon1")).Texture = _other;
                break;
            // Puts the icon at 500 - 450 = 50 in the content, inside the viewport, while its page
            // stays outside: a hidden parent must not hide a child that reaches back in. "push"
            // returns it to where it was built.
            case "pull":
                Find("Icon1").RectTransform.AnchoredPosition = new Vector2(-450, 20);
                break;
            case "push":
                Find("Icon1").RectTransform.AnchoredPosition = new Vector2(20, 20);
                break;
            case "inner clip":
                Find("Mark1").ClipRect = new Rect(0, 0, 300, 300);
                break;
            // Moves the clip and the pages together, so what is in sight of the viewport stays the
            // same while every screen position changes.
            case "pan":
                _viewport.AnchoredPosition += new Vector2(-60, 25);
                break;
            case "unmask":
                Find("Frame1").SceneObject.GetComponent<Mask>()!.ShowMaskGraphic = false;
                break;
            case "hide inner":
                Find("Mark1").SceneObject.SetActive(false);
                break;
            case "show inner":
                Find("Mark1").SceneObject.SetActive(true);
                break;
            // Less than a pixel a time: four of them come to 1.48, which shifts the drawn vertices
            // without bringing another page in.
            case "nudge":
                _content.AnchoredPosition += new Vector2(0.37f, 0);
                break;
            case "tint":
                Find("Icon2").Color = new Color(1f, 0.5f, 0.25f, 0.75f);
                Find("Art3").Color = new Color(0.2f, 0.4f, 0.6f, 1f);
                break;
            case "mark":
                Find("Mark0").Color = new Color(0.5f, 1f, 0.5f, 1f);
                break;
            // In a page at 1000, this puts the mark at 300 in the content; after one scroll it
            // lies at 70 to 150, in sight, while its page still starts at 770.
            case "reach":
                Find("Mark2").RectTransform.AnchoredPosition = new Vector2(-700, -150);
                break;
            // Only the mesh grows, from 1000 back to 200 in the content, and the rectangle stays.
            // The vertices must be marked dirty here because setting Reach does not do so.
            case "stretch":
                var stretched = (Stretched)Find("Stretched");
                stretched.Reach = -800;
                stretched.SetVerticesDirty();
                break;
            // Both graphics sit on far pages and stay outside the viewport, so only the extent of
            // hidden subtrees changes.
            case "resize":
                Find("Art5").RectTransform.SizeDelta = new Vector2(60, 300);
                Find("Mark6").RectTransform.AnchoredPosition = new Vector2(-200, 0);
                break;
            case "hide":
                Find("Icon1").SceneObject.SetActive(false);
                Find("Icon4").SceneObject.SetActive(false);
                break;
            // Brings back Icon4 alone; Icon1 stays hidden to the end of the run.
            case "show":
                Find("Icon4").SceneObject.SetActive(true);
                break;
            // After two scrolls Page1 starts at 500 - 460 = 40, so the mark goes from a hidden
            // page to one in sight.
            case "reparent":
                Find("Mark6").SceneObject.SetParent(Page(1), 0);
                break;
            case "clip":
                Find("Icon2").ClipRect = new Rect(0, 0, 300, 300);
                break;
            // The clip now reaches 700, past Page1's start at 500, so a page can come into sight
            // without moving. "shrink" does the reverse and leaves even Icon0, at 20, outside a
            // clip 10 wide.
            case "widen":
                _viewport.SizeDelta = new Vector2(700, 300);
                break;
            case "shrink":
                _viewport.SizeDelta = new Vector2(10, 300);
                break;
            case "fade":
                Page(2).GetComponent<CanvasGroup>()!.Alpha = 0.5f;
                break;
            // The hits are thrown away; what counts is that asking between frames leaves the next
            // frame as a fresh walk draws it.
            case "raycast":
                EventSystem.RaycastAll(new Vector2(150, 150), []);
                break;
            case "strip":
                _strip.AnchoredPosition -= new Vector2(280, 0);
                break;
            case "turn":
                Page(4).GetComponent<RectTransform>()!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
                break;
            case "far":
                _content.LocalScale = new Vector3(0.5f, 1f, 1f);
                break;
            case "near":
                _content.LocalScale = Vector3.One;
                break;
        }
    }

    /// <summary>
    /// Throws when no graphic or more than one has the name, so a mistyped or doubled name fails
    /// the test at once.
    /// </summary>
    private Graphic Find(string name) => _graphics.Single(g => g.Name == name);

    private bool AnyOutOfSight()
    {
        foreach (var item in _ui.Canvas.Retained.LastItems)
        {
            if (item.OutOfSight)
            {
                return true;
            }
        }

        return false;
    }

    private bool OutOfSight(string name) => DrawnFrame.OutOfSight(_ui.Canvas, name);

    /// <summary>A graphic whose mesh reaches left of its rectangle, as far as asked, while the rectangle stays.</summary>
    private sealed class Stretched : Graphic
    {
        public float Reach { get; set; }

        /// <summary>
        /// A negative Reach moves the left edge out and adds the same length to the width, so the
        /// right edge stays: with -800 a width of 50 becomes 850.
        /// </summary>
        protected override void OnPopulateMesh(MeshBuilder mesh) =>
            mesh.AddRect(new Rect(RectTransform.Rect.X + Reach, RectTransform.Rect.Y, RectTransform.Rect.Width - Reach, RectTransform.Rect.Height), new Rect(0, 0, 1, 1), Color32.White);
    }

}
