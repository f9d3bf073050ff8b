/*
 * Checks that a canvas which reuses its earlier walk draws the same frame as a walk from scratch
 * after its tree was altered, and that rows out of sight are still skipped where they can be. The
 * constructor builds and draws a scene, Apply turns a change's name into an edit of it, and the
 * tests step a frame after that. They compare the last frame through DrawnFrame, or read the
 * retained items through QuietAfter. Find and the comparison both work from _graphics, so code
 * that adds or destroys a graphic must keep that list current.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas walks its tree again after the hierarchy changed, keeping each node's placement, box and items where the
/// node stands as it did: after any run of reorders, reparentings (within the canvas and to another), added, destroyed
/// and switched-off parts, alone or with moves, mask, text and mesh changes, its frame is the one a fresh walk of the
/// tree draws, vertex for vertex, with the same culling, clips and drawing order.
/// </summary>
public sealed class ChangedHierarchyTests : IDisposable
{
    /// <summary>
    /// Eight rows at a step of 130 make the content 1040 tall against a viewport of 300.5. The
    /// changes name rows up to 7 outright, so with a smaller count Find would throw for the far
    /// ones.
    /// </summary>
    private const int Rows = 8;
    private const float RowStep = 130;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _content;
    private readonly CanvasGroup _group;
    private readonly RectTransform _strip;
    private readonly Canvas _other;
    /// <summary>
    /// Holds the graphics apart from the tree, so a part that was switched off or moved to the
    /// other canvas can still be found and is still handed to the comparison.
    /// </summary>
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    /// <summary>
    /// Numbers the added pictures, so a run that adds twice gets Added0 and then Added1 instead of
    /// two parts of one name.
    /// </summary>
    private int _added;

    // A slightly turned viewport clipping a column of rows (the lower ones out of sight) under a group, the first row half
    // faded by its own, each row nesting a picture, a mask over art, a holder with a mark and a title; beside it an
    // unclipped strip; and a second canvas drawn after.
    public ChangedHierarchyTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 40.25f), new Vector2(420, 300.5f));
        viewport.AddComponent<RectMask>();
        viewport.GetComponent<RectTransform>()!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.07f);
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(420, Rows * RowStep)).GetComponent<RectTransform>()!;
        _group = _content.SceneObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < Rows; i++)
        {
            // Row i starts at i * 130 + 3.3: row 2, at 263.3, still begins within the viewport's
            // 300.5, while row 3, at 393.3, begins past it. The tests that expect far rows to be
            // skipped rest on this.
            var row = Picture(_content.SceneObject, $"Row{i}", new Vector2(10.1f, (i * RowStep) + 3.3f), new Vector2(400, 120)).SceneObject;
            Picture(row, $"Icon{i}", new Vector2(7.7f, 9.9f), new Vector2(100, 100));
            var mask = Picture(row, $"Mask{i}", new Vector2(120.6f, 10.2f), new Vector2(90, 90));
            mask.SceneObject.AddComponent<Mask>();
            // The art runs from -15.5 to 114.5 across and from -12.25 to 117.75 down, so it sticks
            // out of its 90 by 90 mask on all four sides.
            Picture(mask.SceneObject, $"Art{i}", new Vector2(-15.5f, -12.25f), new Vector2(130, 130));
            // The holder has no graphic, so Find can't return it; a change reaches it as the
            // parent of its mark.
            var holder = UiScene.Child(row, $"Holder{i}", new Vector2(220.4f, 0), new Vector2(170, 120));
            Picture(holder, $"Mark{i}", new Vector2(11.1f, 22.2f), new Vector2(60, 60));
            var title = UiScene.Child(holder, $"Title{i}", new Vector2(0, 90), new Vector2(170, 30)).AddComponent<Label>();
            title.FontSize = 16;
            title.Text = $"Row {i}";
            // Picture is given the list to fill, but a title is built without it and has to be
            // added here, or Find would throw for it and the comparison would leave it out.
            _graphics.Add(title);
        }

        Row(0).AddComponent<CanvasGroup>().Alpha = 0.5f;
        _strip = UiScene.Child(_ui.CanvasObject, "Strip", new Vector2(500, 0), new Vector2(250, 900)).GetComponent<RectTransform>()!;
        for (var i = 0; i < 4; i++)
        {
            Picture(_strip.SceneObject, $"Tile{i}", new Vector2(0, i * 250.5f), new Vector2(240, 200));
        }

        // This canvas is a root of its own, so putting a row under its shelf takes the row out of
        // one canvas's walk and into another's.
        _other = new SceneObject("Other").AddComponent<Canvas>();
        _other.SortingOrder = 1;
        var shelf = UiScene.Child(_other.SceneObject, "Shelf", new Vector2(480, 320.5f), new Vector2(300, 260));
        Picture(shelf, "Plate", Vector2.Zero, new Vector2(300, 260));
        // The tree is drawn before a test begins, so even a run whose first change is "reorder"
        // alters a tree that was already walked.
        _ui.Host.StepFrames(2);
    }

    /// <summary>
    /// Each string is applied and then drawn as a frame of its own, so two changes share a frame
    /// only where one name covers both, as "reorder and scroll" does. A "still" puts a frame
    /// without changes between others. A run must not name a part it destroyed earlier, since Find
    /// would throw.
    /// </summary>
    public static TheoryData<string[]> Runs => new()
    {
        { ["reorder"] },
        { ["still", "still", "reorder", "still"] },
        { ["reorder", "reorder", "scroll", "reorder"] },
        { ["still", "reorder far", "still", "scroll", "scroll", "scroll"] },
        { ["still", "still", "reorder inside", "still"] },
        { ["still", "still", "reorder hidden inside", "still", "scroll", "scroll", "scroll"] },
        { ["still", "reparent", "still", "scroll"] },
        { ["still", "reparent far", "still", "scroll", "scroll", "scroll"] },
        { ["still", "reparent row", "still", "strip"] },
        { ["still", "reparent across", "still", "scroll"] },
        { ["still", "reparent across", "still", "reparent back", "still"] },
        { ["still", "add", "still", "add far", "still", "scroll", "scroll", "scroll"] },
        { ["still", "add made aside", "still", "scroll"] },
        { ["still", "destroy", "still", "scroll"] },
        { ["still", "destroy far", "still", "scroll", "scroll", "scroll"] },
        { ["still", "disable", "still", "enable", "still"] },
        { ["still", "disable far", "scroll", "scroll", "enable far", "scroll"] },
        { ["still", "switch off", "still", "switch on", "still"] },
        { ["still", "reorder and scroll", "still", "reorder and scroll", "scroll"] },
        { ["still", "reorder and strip", "strip"] },
        { ["still", "reorder and unmask", "still", "remask", "still"] },
        { ["still", "reorder and unclip", "still", "reclip", "scroll"] },
        { ["still", "reorder and retext", "still", "scroll"] },
        { ["still", "reorder and retext another", "still", "scroll"] },
        { ["still", "disable and retext another", "still", "enable", "scroll"] },
        { ["still", "reorder and retext another far", "still", "scroll", "scroll", "scroll"] },
        { ["still", "reorder and tint another", "reorder and tint another", "scroll"] },
        { ["still", "reorder and resize", "still", "scroll"] },
        { ["still", "reorder and tint", "still"] },
        { ["still", "fade", "still", "reorder", "scroll"] },
        { ["still", "dim", "still"] },
        { ["scroll", "scroll", "scroll", "reorder", "back", "back", "back"] },

        // Runs in which most of the tree stands at the indices it had, after a part traded for one of its size, a part
        // losing or gaining only a graphic, or changes at the tree's end, with parts moved over slots still to be read.
        { ["still", "hide mark", "still", "trade marks", "still", "trade marks back", "scroll"] },
        { ["still", "hide mark", "trade marks and reorder", "still", "scroll", "scroll", "scroll"] },
        { ["still", "destroy last", "still", "add last", "still", "strip"] },
        { ["still", "add last", "add last", "still", "destroy last", "strip"] },
        { ["still", "switch off", "reorder", "switch on", "still", "scroll"] },
        { ["still", "switch off", "still", "reorder far", "switch on", "scroll", "scroll", "scroll"] },
        { ["still", "disable", "reorder far", "enable", "still", "back"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterHierarchyChangesDrawsWhatAFreshWalkDraws(string[] run)
    {
        // The frame is stepped inside the loop, so each walk starts from what the one before it
        // kept. Only the last frame is compared, and a placement wrongly kept along the way shows
        // there if it is still in use.
        foreach (var change in run)
        {
            Apply(change);
            _ui.Host.StepFrame();
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        DrawnFrame.AssertSame(fresh, retained);
    }

    [Fact]
    public void RowsOutOfSightStayPassedOverWholeInTheFrameThatWalksTheTreeAgain()
    {
        var quiet = QuietAfter("reorder");

        // Row6 starts at 783.3, far past the viewport, and keeps its place when rows 0 and 1 swap.
        // Row0 is in sight, so its absence shows that the list doesn't simply name every row.
        Assert.Contains("Row6", quiet);
        Assert.DoesNotContain("Row0", quiet);
    }

    [Fact]
    public void ARowReorderedWhileOutOfSightIsNoLongerPassedOverWholeThatFrame()
    {
        // Icon5 moves behind its siblings inside Row5, which starts at 653.3 and is out of sight.
        // That row has to be walked again although nothing of it shows, while Row6 after it is
        // untouched.
        var quiet = QuietAfter("reorder hidden inside");

        Assert.DoesNotContain("Row5", quiet);
        Assert.Contains("Row6", quiet);
    }

    // A row out of sight keeps its box, and so is passed over whole, when the walk writes a row changed before it
    // over the slots it held, or reaches it after a part traded for one of its size.
    [Theory]
    [InlineData("add and hide far mark", "Row7")]
    [InlineData("trade marks", "Row6")]
    [InlineData("switch off and hide far mark", "Row7")]
    public void ARowOutOfSightStaysPassedOverWholeAfterAChangeBeforeIt(string change, string row)
    {
        // Applied before QuietAfter, whose steady frames then draw the tree without Mark2; the
        // change under test starts from there.
        Apply("hide mark");

        Assert.Contains(row, QuietAfter(change));
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    // The graphics that begin a subtree passed over whole in the frame of the change, after steady frames.
    private string[] QuietAfter(string change)
    {
        // Frames without a change come first, so a row missing from the result is missing because
        // of the change and not because the tree was still settling.
        _ui.Host.StepFrames(2);
        Apply(change);
        _ui.Host.StepFrame();
        // Reads the first canvas only; a row moved to the other one would not be listed here.
        return [.. _ui.Canvas.Retained.LastItems.ToArray().Where(item => item.QuietEnd > 0).Select(item => item.Graphic.Name)];
    }

    /// <summary>
    /// Goes by name and not by position: after "reorder", Row(1) is still Row1 although it now
    /// stands first.
    /// </summary>
    private SceneObject Row(int index) => Find($"Row{index}").SceneObject;

    /// <summary>
    /// Edits the scene without stepping a frame, which is left to the caller. Compound changes can
    /// therefore call Apply for their parts and still have them land in one frame. An unknown name
    /// throws, so a misspelt run fails instead of passing as a still one.
    /// </summary>
    private void Apply(string change)
    {
        switch (change)
        {
            case "still":
                break;
            case "scroll":
                // Three scrolls add up to 185.1, more than one row's step of 130. "back" takes off
                // the same 61.7, so three of each bring the content back to its start.
                _content.AnchoredPosition += new Vector2(0, 61.7f);
                break;
            case "back":
                _content.AnchoredPosition -= new Vector2(0, 61.7f);
                break;
            case "strip":
                _strip.AnchoredPosition -= new Vector2(0, 83.3f);
                break;
            case "reorder":
                // The first time, this swaps rows 0 and 1 and leaves rows 2 to 7 where they were.
                // Repeated in a run, it finds Row1 already first.
                Row(1).SetAsFirstSibling();
                break;
            case "reorder far":
                Row(6).SetAsFirstSibling();
                break;
            case "reorder inside":
                // The mark's parent is Holder0, which moves ahead of Icon0 and Mask0 while Row0
                // itself stays put.
                Find("Mark0").SceneObject.Parent!.SetAsFirstSibling();
                break;
            case "reorder hidden inside":
                Find("Icon5").SceneObject.SetAsLastSibling();
                break;
            case "reparent":
                // Mark0 goes in ahead of Mark2, and Holder0 keeps just its title.
                Find("Mark0").SceneObject.SetParent(Find("Mark2").SceneObject.Parent, 0);
                break;
            case "reparent far":
                Find("Icon1").SceneObject.SetParent(Row(6));
                break;
            case "reparent row":
                Row(2).SetParent(_strip.SceneObject, 1);
                break;
            case "reparent across":
                Row(1).SetParent(_other.SceneObject.Children[0]);
                break;
            case "reparent back":
                // Row1 was second in the content and comes back at index 3, so the order differs
                // from the one before it left.
                Row(1).SetParent(_content.SceneObject, 3);
                break;
            case "add":
                Picture(Row(0), $"Added{_added++}", new Vector2(300.3f, 40.4f), new Vector2(50, 50));
                break;
            case "add made aside":
                // Made and drawn-stamped outside the canvas first, as a template's copy is, then put under a quiet row.
                Picture(new SceneObject("Aside"), $"Added{_added++}", new Vector2(300.3f, 40.4f), new Vector2(50, 50)).SceneObject.SetParent(Row(1));
                break;
            case "add far":
                Picture(Row(7), $"Added{_added++}", new Vector2(300.3f, 40.4f), new Vector2(50, 50));
                break;
            case "destroy":
                Destroy(Row(1));
                break;
            case "destroy far":
                // Art6 is a child of the mask and goes with it.
                Destroy(Find("Mask6").SceneObject);
                break;
            case "disable":
                Row(0).SetActive(false);
                break;
            case "enable":
                Row(0).SetActive(true);
                break;
            case "disable far":
                Find("Icon7").SceneObject.SetActive(false);
                break;
            case "enable far":
                Find("Icon7").SceneObject.SetActive(true);
                break;
            case "hide mark":
                Find("Mark2").SceneObject.SetActive(false);
                break;
            case "trade marks":
                // Meant to follow "hide mark". Row2 then has Mark2 in and Icon2 out, so it holds
                // as many active objects as before and the rows after it keep their indices.
                // Without "hide mark" first, Mark2 is already active and the row just loses its
                // icon.
                Find("Mark2").SceneObject.SetActive(true);
                Find("Icon2").SceneObject.SetActive(false);
                break;
            case "trade marks back":
                Find("Icon2").SceneObject.SetActive(true);
                Find("Mark2").SceneObject.SetActive(false);
                break;
            case "trade marks and reorder":
                Apply("trade marks");
                Row(4).SetAsFirstSibling();
                break;
            case "add and hide far mark":
                // Row0 gains an object and Row6 loses one, so Row7 has as many active objects
                // before it as it had, while rows 1 to 6 start one later.
                Apply("add");
                Find("Mark6").SceneObject.SetActive(false);
                break;
            case "switch off and hide far mark":
                Apply("switch off");
                Find("Mark6").SceneObject.SetActive(false);
                break;
            case "destroy last":
                // The strip is the canvas's last child, so its last child ends the tree. The part
                // is taken by position: after two "add last" changes it is the second added
                // picture that goes.
                Destroy(_strip.SceneObject.Children[^1]);
                break;
            case "add last":
                Picture(_strip.SceneObject, $"Added{_added++}", new Vector2(0, 1002.5f), new Vector2(240, 60));
                break;
            case "switch off":
                // Disables the graphic and not its object: Icon1 stays active in the tree but has
                // nothing to draw, unlike the changes that use SetActive.
                Find("Icon1").Enabled = false;
                break;
            case "switch on":
                Find("Icon1").Enabled = true;
                break;
            case "reorder and scroll":
                Apply("reorder");
                Apply("scroll");
                break;
            case "reorder and strip":
                // Reorders the strip's tiles, not the rows, so the part that changed order and the
                // part that moves are the same.
                _strip.SceneObject.Children[2].SetAsFirstSibling();
                Apply("strip");
                break;
            case "reorder and unmask":
                Apply("reorder");
                // Mask1 sits in Row1, the row being moved, so its art loses the mask in the very
                // frame in which its place changes.
                Find("Mask1").SceneObject.GetComponent<Mask>()!.Enabled = false;
                break;
            case "remask":
                Find("Mask1").SceneObject.GetComponent<Mask>()!.Enabled = true;
                break;
            case "reorder and unclip":
                Apply("reorder");
                _content.SceneObject.Parent!.GetComponent<RectMask>()!.Enabled = false;
                break;
            case "reclip":
                _content.SceneObject.Parent!.GetComponent<RectMask>()!.Enabled = true;
                break;
            case "reorder and retext":
                Apply("reorder");
                ((Label)Find("Title1")).Text = "A longer title";
                break;
            case "reorder and retext another":
                // Title3 is in a row that the reorder leaves in place, so new text has to be
                // noticed in a part that otherwise stands as it did.
                Apply("reorder");
                ((Label)Find("Title3")).Text = "A much longer title than before";
                break;
            case "disable and retext another":
                Apply("disable");
                ((Label)Find("Title2")).Text = "Two";
                break;
            case "reorder and retext another far":
                Apply("reorder");
                ((Label)Find("Title6")).Text = "Six, longer";
                break;
            case "reorder and tint another":
                Apply("reorder");
                // The run applies this twice; the second time both the order and the colour are
                // already as asked.
                Find("Art4").Color = new Color(0.9f, 0.2f, 0.4f, 0.7f);
                break;
            case "reorder and resize":
                Apply("reorder");
                Find("Mark1").RectTransform.SizeDelta = new Vector2(140, 30);
                break;
            case "reorder and tint":
                Apply("reorder");
                Find("Art1").Color = new Color(0.3f, 0.6f, 0.9f, 0.8f);
                break;
            case "dim":
                _group.Alpha = 0.5f;
                break;
            case "fade":
                Row(1).AddComponent<CanvasGroup>().Alpha = 0.5f;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    // The destroyed graphics leave the frame's list with their objects.
    private void Destroy(SceneObject node)
    {
        // The list is cleared before the object is destroyed because Under follows parent links,
        // which have to be intact to tell what belongs to the node.
        _graphics.RemoveAll(g => Under(g.SceneObject, node));
        node.DestroyImmediate();
    }

    /// <summary>
    /// Climbs from the node to its root and counts the top itself as under it; running out of
    /// parents means no.
    /// </summary>
    private static bool Under(SceneObject? node, SceneObject top) => node is not null && (node == top || Under(node.Parent, top));

    /// <summary>
    /// Single throws when no graphic or more than one has the name, so a part that was destroyed or
    /// named twice fails the test at once.
    /// </summary>
    private Graphic Find(string name) => _graphics.Single(g => g.Name == name);
}
