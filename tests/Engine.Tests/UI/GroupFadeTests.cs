/*
 * Checks that group changes applied one frame at a time end in the same picture and raycast hits
 * as the same changes applied at once to a new tree. The constructor builds one Tree and steps it
 * until drawn; a test then changes it through Apply, takes its frame with DrawnFrame.Of, switches
 * it off and builds a second Tree under the same canvas to compare with. Both trees come from one
 * constructor and go through one Apply, so a difference can only come from what the canvas kept
 * between frames. Another test compares how much of the canvas a fade reaches with a still frame's
 * count.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas group's fade, raycast blocking or combining with its parents is taken into what the canvas keeps without
/// walking its tree again: after any run of such changes, nested, to 0 and back, out of sight, in a frame with a
/// hierarchy change beside them, or above a canvas drawn on its own, the frame draws vertex for vertex what a tree
/// built with the same changes draws, and raycasts hit what they hit there.
/// </summary>
public sealed class GroupFadeTests : IDisposable
{
    /// <summary>
    /// By the offsets in Tree, before any scroll: (60, 60) lies on Icon0, which spans 38.2 to 138.2
    /// across; (150, 215) lies on Art1 (from 135.6) but just left of its mask (from 151.1); (300,
    /// 330) falls in the gap between Row1, ending at 325.25, and Row2, starting at 345.25, so on
    /// the panel alone; (330, 60) lies on Row0 beside its mask.
    /// </summary>
    private static readonly Vector2[] Points = [new(60, 60), new(150, 215), new(300, 330), new(330, 60)];

    private readonly UiScene _ui = new();
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    private readonly Tree _changed;

    public GroupFadeTests()
    {
        _changed = new Tree(_ui.CanvasObject, _texture);
        // The tree must have been drawn before a run starts, or the first change would be taken in
        // by the tree's first walk instead of by what the canvas kept.
        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["fade row", "still"] },
        { ["fade row", "fade row more", "fade row", "still"] },
        { ["dim", "fade row", "dim more", "still"] },
        { ["hide row", "still", "show row", "still"] },
        { ["dim", "hide all", "still", "dim"] },
        { ["hide all", "fade row", "show all"] },
        { ["fade masked", "still", "hide masked", "show row"] },
        { ["fade far", "still", "scroll", "still"] },
        { ["scroll", "fade far", "scroll back", "fade far more", "scroll"] },
        { ["fade row + scroll", "dim + scroll back", "still"] },
        { ["lone", "dim", "still", "lone", "still"] },
        { ["dim", "lone + dim more", "still"] },
        { ["unblock", "still", "dim", "block"] },
        { ["fade nested", "still", "dim", "hide nested", "show nested"] },
        { ["fade row + reorder", "still", "fade row more"] },
        { ["fade row + reorder rows", "still"] },
        { ["fade row + reorder rows", "still", "dim + reorder rows", "still"] },
        { ["still", "fade far + reorder rows", "scroll"] },
        { ["fade row + retint", "still", "dim"] },
        { ["switch group off", "fade row", "switch group on", "still"] },
        { ["fade row + switch group off", "switch group on + dim", "still"] },
    };

    /// <summary>
    /// The test class is constructed anew for each run, so no run sees the changes of another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterGroupChangesDrawsAndHitsWhatATreeBuiltWithThemDoes(string[] run)
    {
        foreach (var change in run)
        {
            Apply(_changed, change);
            _ui.Host.StepFrame();
        }

        var changed = DrawnFrame.Of(_ui, _changed.Graphics);
        // ToArray makes the raycasts happen now; left lazy, they would run after the changed tree
        // is switched off and hit the built one.
        var changedHits = Points.Select(DrawnFrame.Hits).ToArray();

        // Both trees lie in the same place under one canvas, so the changed one has to stop
        // drawing before the built one is measured.
        _changed.Top.SetActive(false);
        var built = new Tree(_ui.CanvasObject, _texture);
        // The whole run is replayed, not just its last values, because some changes depend on the
        // state before them: "lone" toggles and "scroll" is relative. No frame is stepped between,
        // so the built tree is first drawn with all of them in place.
        foreach (var change in run)
        {
            Apply(built, change);
        }

        _ui.Host.StepFrame();

        DrawnFrame.AssertSame(DrawnFrame.Of(_ui, built.Graphics), changed);
        Assert.Equal(Points.Select(DrawnFrame.Hits), changedHits);
    }

    [Fact]
    public void AFadeAmongMoreGroupChangesThanTheLoopNotesStillShows()
    {
        // These groups have no parent, so they add nothing to the canvas; they only crowd the
        // changes made in one frame. The row's fade comes before them and must still show after
        // 5000 others.
        var elsewhere = Enumerable.Range(0, 5000).Select(i => new SceneObject($"Elsewhere{i}").AddComponent<CanvasGroup>()).ToList();
        Apply(_changed, "fade row");
        elsewhere.ForEach(group => group.Alpha = 0.5f);
        _ui.Host.StepFrame();
        var changed = DrawnFrame.Of(_ui, _changed.Graphics);

        _changed.Top.SetActive(false);
        var built = new Tree(_ui.CanvasObject, _texture);
        Apply(built, "fade row");
        _ui.Host.StepFrame();

        DrawnFrame.AssertSame(DrawnFrame.Of(_ui, built.Graphics), changed);
    }

    [Fact]
    public void AFadeAloneReachesNoMoreOfTheCanvasThanAStillFrame()
    {
        // The count is read only after further still frames, so it holds none of the work of
        // building the tree.
        _ui.Host.StepFrames(3);
        var (still, before) = (_ui.Canvas.Retained.LastReached, DrawnFrame.Of(_ui, _changed.Graphics));

        Apply(_changed, "fade row");
        _ui.Host.StepFrame();

        Assert.Equal(still, _ui.Canvas.Retained.LastReached);
        // Guards the assertion above: a fade that was never drawn would also reach no more than a
        // still frame.
        Assert.NotEqual(before.Vertices, DrawnFrame.Of(_ui, _changed.Graphics).Vertices);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    private static void Apply(Tree tree, string change)
    {
        // "fade row + scroll" comes back here as "fade row" and then "scroll", both before the
        // caller steps a frame; a single name falls through to the switch.
        if (DrawnFrame.AppliedJoined(change, part => Apply(tree, part)))
        {
            return;
        }

        switch (change)
        {
            case "still":
                break;
            case "dim":
                tree.Group("Panel").Alpha = 0.5f;
                break;
            case "dim more":
                tree.Group("Panel").Alpha = 0.25f;
                break;
            case "hide all":
                tree.Group("Panel").Alpha = 0f;
                break;
            case "show all":
                tree.Group("Panel").Alpha = 1f;
                break;
            case "fade row":
                tree.Group("Row1").Alpha = 0.3f;
                break;
            case "fade row more":
                tree.Group("Row1").Alpha = 0.1f;
                break;
            case "hide row":
                tree.Group("Row1").Alpha = 0f;
                break;
            case "show row":
                tree.Group("Row1").Alpha = 1f;
                break;
            case "fade masked":
                tree.Group("Row0").Alpha = 0.6f;
                break;
            case "hide masked":
                tree.Group("Row0").Alpha = 0f;
                break;
            case "fade far":
                tree.Group("Row3").Alpha = 0.7f;
                break;
            case "fade far more":
                tree.Group("Row3").Alpha = 0.2f;
                break;
            case "fade nested":
                tree.Group("Row2").Alpha = 0.4f;
                break;
            case "hide nested":
                tree.Group("Row2").Alpha = 0f;
                break;
            case "show nested":
                tree.Group("Row2").Alpha = 1f;
                break;
            case "lone":
                // Toggles, so a second "lone" in a run restores the first state.
                tree.Group("Lone").IgnoreParentGroups = !tree.Group("Lone").IgnoreParentGroups;
                break;
            case "unblock":
                tree.Group("Row0").BlocksRaycasts = false;
                break;
            case "block":
                tree.Group("Row0").BlocksRaycasts = true;
                break;
            case "switch group off":
                // A run may set the group's Alpha while it is off; the value has to show once the
                // group is on again.
                tree.Group("Row1").Enabled = false;
                break;
            case "switch group on":
                tree.Group("Row1").Enabled = true;
                break;
            case "scroll":
                tree.Panel.AnchoredPosition -= new Vector2(0, 200);
                break;
            case "scroll back":
                tree.Panel.AnchoredPosition += new Vector2(0, 200);
                break;
            case "reorder":
                // Moves Icon1 behind its siblings Mask1, Title1 and Lone, which changes the
                // hierarchy inside the faded row itself.
                tree.Find("Icon1").SceneObject.SetAsLastSibling();
                break;
            case "reorder rows":
                // The rows become 3, 0, 1, 2, so depths shift across the panel. Graphics keeps its
                // creation order, so the two trees' lists still match up item by item.
                tree.Find("Row3").SceneObject.SetAsFirstSibling();
                break;
            case "retint":
                tree.Find("Art0").Color = new Color(0.9f, 0.2f, 0.4f, 0.7f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    // A panel under a group, its rows under groups of their own: the first masking art, the second holding a group
    // that can ignore its parents, the third a canvas drawn on its own, the last out of sight below the screen.
    private sealed class Tree
    {
        private readonly Texture2D _texture;

        public Tree(SceneObject canvas, Texture2D texture)
        {
            _texture = texture;
            Top = UiScene.Child(canvas, "Tree", Vector2.Zero, new Vector2(800, 600));
            var panel = Picture(Top, "Panel", new Vector2(20, 20), new Vector2(700, 500));
            Panel = panel.RectTransform;
            panel.SceneObject.AddComponent<CanvasGroup>();
            for (var i = 0; i < 4; i++)
            {
                // Row3 starts at 20 + 640 + 5.25 = 665.25, past the tree's height of 600; one
                // "scroll" of 200 brings it to 465.25, partly into sight.
                var row = Picture(panel.SceneObject, $"Row{i}", new Vector2(10.5f, (i == 3 ? 640 : i * 160) + 5.25f), new Vector2(600, 140)).SceneObject;
                row.AddComponent<CanvasGroup>();
                Picture(row, $"Icon{i}", new Vector2(7.7f, 9.9f), new Vector2(100, 100));
                var mask = Picture(row, $"Mask{i}", new Vector2(120.6f, 10.2f), new Vector2(90, 90));
                mask.SceneObject.AddComponent<Mask>();
                // Art is 130 wide in a mask of 90 and reaches past it on all four sides, so both
                // the drawing and the raycasts depend on the mask.
                Picture(mask.SceneObject, $"Art{i}", new Vector2(-15.5f, -12.25f), new Vector2(130, 130));
                var title = UiScene.Child(row, $"Title{i}", new Vector2(230, 90), new Vector2(170, 30)).AddComponent<Label>();
                title.FontSize = 16;
                title.Text = $"Row {i}";
                Graphics.Add(title);
            }

            var lone = UiScene.Child(Row(1), "Lone", new Vector2(420, 10), new Vector2(120, 120));
            lone.AddComponent<CanvasGroup>();
            Picture(lone, "Badge", Vector2.Zero, new Vector2(120, 120));
            var nested = UiScene.Child(Row(2), "Nested", new Vector2(420, 10), new Vector2(120, 120)).AddComponent<Canvas>();
            // Row2's group sits above this canvas, so the "nested" changes have to reach Plate
            // across a canvas boundary.
            nested.OverrideSorting = true;
            nested.SortingOrder = 1;
            Picture(nested.SceneObject, "Plate", Vector2.Zero, new Vector2(120, 120));
        }

        public SceneObject Top { get; }

        public RectTransform Panel { get; }

        public List<Graphic> Graphics { get; } = [];

        /// <summary>
        /// Lone holds no graphic of its own and so is not in Graphics; it is found as the parent of
        /// Badge. Other names must belong to a graphic that carries a group: Panel or one of the
        /// rows.
        /// </summary>
        public CanvasGroup Group(string name) => (name == "Lone" ? Find("Badge").SceneObject.Parent! : Find(name).SceneObject).GetComponent<CanvasGroup>()!;

        /// <summary>
        /// Single throws on a missing or doubled name, so names must be unique within a tree; the
        /// two trees can share names because each has its own list.
        /// </summary>
        public Graphic Find(string name) => Graphics.Single(g => g.Name == name);

        private SceneObject Row(int index) => Find($"Row{index}").SceneObject;

        private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, Graphics);
    }
}
