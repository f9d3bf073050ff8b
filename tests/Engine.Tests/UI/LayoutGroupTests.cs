/*
 * Checks the sizes and positions that horizontal, vertical and grid groups give their children,
 * and also content size fitting, changes in nested groups, a layout started inside another, and
 * allocation. A test makes a group with a fixed size, fills it through Element or Row, runs the
 * layout by stepping a frame or calling LayoutRebuilder, and reads the child rectangles. Children
 * are placed in the order they are created, so the order of those calls is part of the set-up.
 * Left and Top turn rectangles, whose y axis points up, into the distances that the expected
 * numbers are written in.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiScene _ui = new();

    /// <summary>
    /// The two children and the spacing take 50 + 10 + 70 = 130 of the width, and the taller child
    /// takes 40 of the height. With padding of 20 across and 10 down, 150 and 50 are left free, so
    /// the centred case starts at 10 + 75 = 85 and 5 + 25 = 30, and the lower right one at 160 and
    /// 55.
    /// </summary>
    public static TheoryData<TextAnchor, float, float> AlignmentCases => new()
    {
        // child alignment -> x of the first child, y of its top edge from the group's top
        { TextAnchor.UpperLeft, 10f, 5f },
        { TextAnchor.MiddleCenter, 10f + ((300f - 20f - 130f) / 2f), 5f + ((100f - 10f - 40f) / 2f) },
        { TextAnchor.LowerRight, 300f - 10f - 130f, 100f - 5f - 40f },
    };

    [Theory]
    [MemberData(nameof(AlignmentCases))]
    public void HorizontalGroupPlacesPreferredSizesWithPaddingSpacingAndAlignment(TextAnchor alignment, float firstX, float top)
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(300, 100));
        group.Padding = new RectOffset(10, 10, 5, 5);
        group.Spacing = 10;
        group.ChildAlignment = alignment;
        // Forced expansion would hand the free space to the children, and neither the preferred
        // sizes nor the alignment could be seen.
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var a = Element(group, 50, 40);
        var b = Element(group, 70, 20);

        _ui.Host.StepFrame();

        Assert.Equal(new Vector2(50, 40), a.Rect.Size);
        Assert.Equal(new Vector2(70, 20), b.Rect.Size);
        Assert.Equal(firstX, Left(a), 3);
        Assert.Equal(firstX + 60, Left(b), 3);
        // Only the taller child is checked for height: the expected top is worked out from its 40,
        // and the one 20 high would sit elsewhere when centred or at the bottom.
        Assert.Equal(top, Top(a, group), 3);
    }

    [Fact]
    public void FlexibleChildrenShareTheSurplusByTheirFlexibleSizes()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(400, 100));
        group.ChildForceExpandWidth = false;
        var fixedChild = Element(group, 100, 10);
        // The preferred widths add up to 200 of 400. The other 200 is split 1 to 3, giving 50 + 50
        // = 100 and 50 + 150 = 200, while the first child, with no flexible size, stays at 100.
        var one = Element(group, 50, 10, flexible: 1);
        var three = Element(group, 50, 10, flexible: 3);

        _ui.Host.StepFrame();

        // 200 surplus: a quarter to one, three quarters to three
        Assert.Equal(100, fixedChild.Rect.Width, 3);
        Assert.Equal(100, one.Rect.Width, 3);
        Assert.Equal(200, three.Rect.Width, 3);
        Assert.Equal(200, Left(three), 3);
    }

    [Fact]
    public void ShortSpaceShrinksChildrenFromPreferredTowardsMinimum()
    {
        var group = Group<HorizontalLayoutGroup>(new Vector2(150, 100));
        group.ChildForceExpandWidth = false;
        // The minimum widths add up to 100 and the preferred ones to 200. A width of 150 is
        // halfway between, so both children get half of their own range: 50 + 0.5 * 50 = 75.
        var a = Element(group, 100, 10, min: 50);
        var b = Element(group, 100, 10, min: 50);

        _ui.Host.StepFrame();

        Assert.Equal(75, a.Rect.Width, 3);
        Assert.Equal(75, b.Rect.Width, 3);
    }

    [Fact]
    public void VerticalGroupStacksFromTheTopAndExpandsAcross()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(200, 300));
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        var a = Element(group, 50, 40);
        var b = Element(group, 50, 60);

        _ui.Host.StepFrame();

        // Expansion is turned off for the height only, so the child preferring a width of 50 is
        // stretched to the group's 200.
        Assert.Equal(200, a.Rect.Width, 3);
        Assert.Equal(0, Top(a, group), 3);
        Assert.Equal(45, Top(b, group), 3);
        // Spacing goes between children and not after the last: 40 + 5 + 60.
        Assert.Equal(105f, group.PreferredHeight);
    }

    [Fact]
    public void IgnoredAndInactiveChildrenAreLeftOut()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(200, 300));
        group.ChildForceExpandHeight = false;
        var ignored = Element(group, 50, 40);
        ignored.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var inactive = Element(group, 50, 40);
        inactive.SceneObject.SetActive(false);
        var shown = Element(group, 50, 40);

        _ui.Host.StepFrame();

        Assert.Equal(0, Top(shown, group), 3);
        // All three prefer 40, so a total of 80 or 120 would mean that an excluded child was still
        // counted.
        Assert.Equal(40f, group.PreferredHeight);
    }

    /// <summary>
    /// Three cells of 50 with two gaps of 10 fill the width of 170 exactly, so five cells make two
    /// rows. Cell 1 goes to the right at 60 or, along the vertical axis, below at 50. From the
    /// lower right corner, cell 0 is third in the second row, at 120 and 50: the corner is that of
    /// the block of filled cells, not of the 200 high group.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, Axis.Horizontal, 1, 60f, 0f)]
    [InlineData(GridCorner.UpperLeft, Axis.Vertical, 1, 0f, 50f)]
    [InlineData(GridCorner.LowerRight, Axis.Horizontal, 0, 120f, 50f)]
    public void GridFillsCellsFromItsCornerAlongItsAxis(GridCorner corner, Axis axis, int index, float x, float top)
    {
        var group = Group<GridLayoutGroup>(new Vector2(170, 200));
        group.CellSize = new Vector2(50, 40);
        group.Spacing = new Vector2(10, 10);
        group.StartCorner = corner;
        group.StartAxis = axis;
        // ToList creates the children now and once; a lazy query would add new ones whenever it
        // was read. Their preferred size of 1 by 1 gives way to the cell size.
        var cells = Enumerable.Range(0, 5).Select(_ => Element(group, 1, 1)).ToList();

        _ui.Host.StepFrame();

        Assert.Equal(new Vector2(50, 40), cells[index].Rect.Size);
        Assert.Equal(x, Left(cells[index]), 3);
        Assert.Equal(top, Top(cells[index], group), 3);
    }

    [Fact]
    public void ContentSizeFitterTakesThePreferredSizeOfItsGroup()
    {
        var group = Group<VerticalLayoutGroup>(new Vector2(200, 10));
        group.Padding = new RectOffset(0, 0, 10, 10);
        group.ChildForceExpandHeight = false;
        group.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Element(group, 50, 30);
        Element(group, 50, 30);

        _ui.Host.StepFrame();
        // Padding of 10 and 10 and two children of 30 make 80, in place of the height of 10 the
        // group started with. A third child must then bring 30 more without any explicit request
        // for a layout.
        Assert.Equal(80, group.RectTransform.Rect.Height, 3);

        Element(group, 50, 30);
        _ui.Host.StepFrame();
        Assert.Equal(110, group.RectTransform.Rect.Height, 3);
    }

    /// <summary>
    /// The tops are running sums of the heights before them: an added row starts at 40 + 60 + 20 =
    /// 120, and with the first row destroyed the others start at 0 and 60. Switching the middle row
    /// off and on again must bring back the first layout.
    /// </summary>
    public static TheoryData<string, float[]> ChangedRowsCases => new()
    {
        // change after the first layout of rows 40, 60 and 20 high -> tops of the rows shown, in order
        { "add", [0f, 40f, 100f, 120f] },
        { "disable", [0f, 40f] },
        { "destroy", [0f, 60f] },
        { "enable again", [0f, 40f, 100f] },
    };

    [Theory]
    [MemberData(nameof(ChangedRowsCases))]
    public void NestedGroupsAreLaidOutAfreshAfterTheirChildrenChange(string change, float[] tops)
    {
        var column = Group<VerticalLayoutGroup>(new Vector2(200, 300));
        column.ChildForceExpandHeight = false;
        List<HorizontalLayoutGroup> rows = [Row(column, 40), Row(column, 60), Row(column, 20)];
        _ui.Host.StepFrame();

        switch (change)
        {
            case "add":
                rows.Add(Row(column, 30));
                break;
            case "disable":
                rows[1].SceneObject.SetActive(false);
                break;
            case "destroy":
                rows[0].SceneObject.DestroyImmediate();
                // The destroyed row has to leave the list as well, since the checks below read
                // every row still in it.
                rows.RemoveAt(0);
                break;
            default:
                rows[1].SceneObject.SetActive(false);
                // This frame lays the column out without the row. Without it the row would be off
                // and on again before any layout had seen the change.
                _ui.Host.StepFrame();
                rows[1].SceneObject.SetActive(true);
                break;
        }

        _ui.Host.StepFrame();

        var shown = rows.Where(row => row.SceneObject.ActiveSelf).ToList();
        Assert.Equal(tops, shown.Select(row => Top(row.RectTransform, column)));
        // With no spacing or padding, the column ends where its last shown row does.
        Assert.Equal(tops[^1] + shown[^1].PreferredHeight, column.PreferredHeight, 3);
        // Looks one level further down: the element inside a row must have been sized too, not
        // just the row.
        Assert.All(shown, row => Assert.Equal(row.PreferredHeight, ((RectTransform)row.SceneObject.Children[0].Transform).Rect.Height, 3));
    }

    [Fact]
    public void ALayoutBuiltWhileAnotherIsBuiltLeavesTheOuterOneWhole()
    {
        var inner = Group<VerticalLayoutGroup>(new Vector2(200, 300));
        inner.ChildForceExpandHeight = false;
        var innerChild = Element(inner, 50, 25);
        var outer = _ui.Add<VerticalLayoutGroup>("Outer", new Vector2(400, 100), new Vector2(200, 300));
        outer.ChildForceExpandHeight = false;
        var first = Element(outer, 50, 40);
        // Other must be set before a layout reaches the component, which passes it on without a
        // null check.
        first.SceneObject.AddComponent<RebuildsAnother>().Other = inner.RectTransform;
        var second = Element(outer, 50, 60);

        // Asking the first child for its values starts the layout of the inner group partway
        // through the outer one. No frame is stepped, so the inner child's height of 25 comes from
        // that nested call, and the outer results show that its own list of work survived it.
        LayoutRebuilder.ForceRebuildLayoutImmediate(outer.RectTransform);

        Assert.Equal(25, innerChild.Rect.Height, 3);
        Assert.Equal(100f, outer.PreferredHeight);
        Assert.Equal(40, Top(second, outer), 3);
        Assert.Equal(60, second.Rect.Height, 3);
    }

    [Fact]
    public void ALayoutPassOverAnUnchangedTreeAllocatesNothing()
    {
        var column = Group<VerticalLayoutGroup>(new Vector2(200, 300));
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++)
        {
            // Rows are groups themselves, so the measured pass covers nested groups and the size
            // fitter as well as plain elements.
            Row(column, 10 + i);
        }

        Assert.Equal(0, AllocationProbe.Quietest(() => LayoutRebuilder.ForceRebuildLayoutImmediate(column.RectTransform)));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The child's position is that of its pivot, and Rect.X leads from there to its left edge. The
    /// result equals the distance from the group's left edge as long as the group's own Rect.X is
    /// 0.
    /// </summary>
    private static float Left(RectTransform child) => child.LocalPosition.X + child.Rect.X;

    /// <summary>
    /// Subtracting the child's upper edge from the group's makes the distance grow downwards: edges
    /// at 100 and 95 give 5.
    /// </summary>
    private static float Top(RectTransform child, LayoutGroup group) => group.RectTransform.Rect.YMax - (child.LocalPosition.Y + child.Rect.YMax);

    /// <summary>
    /// A value of -1 means that the element sets no such size, so by default a child takes no share
    /// of the surplus.
    /// </summary>
    private static RectTransform Element(LayoutGroup group, float width, float height, float flexible = -1, float min = -1)
    {
        var child = new SceneObject("Child", group.SceneObject);
        var rect = child.AddComponent<RectTransform>();
        var element = child.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        element.FlexibleWidth = flexible;
        element.MinWidth = min;
        return rect;
    }

    // A row group holding one element of the height given.
    private static HorizontalLayoutGroup Row(LayoutGroup column, float height)
    {
        var row = new SceneObject("Row", column.SceneObject);
        row.AddComponent<RectTransform>();
        var group = row.AddComponent<HorizontalLayoutGroup>();
        // Without this the row would stretch its element, whose height could then differ from the
        // one given.
        group.ChildForceExpandHeight = false;
        Element(group, 30, height);
        return group;
    }

    private T Group<T>(Vector2 size)
        where T : LayoutGroup, new() => _ui.Add<T>("Group", new Vector2(100, 100), size);

    /// <summary>Lays out another root while its own layout values are asked for.</summary>
    private sealed class RebuildsAnother : Component, ILayoutElement
    {
        public RectTransform? Other { get; set; }

        /// <summary>
        /// The -1 here and below leaves the sizes to the LayoutElement on the same object, so the
        /// component affects the layout only through its nested rebuild.
        /// </summary>
        public float MinWidth => -1;

        public float PreferredWidth => -1;

        public float FlexibleWidth => -1;

        public float MinHeight => -1;

        public float PreferredHeight => -1;

        public float FlexibleHeight => -1;

        public int LayoutPriority => 0;

        public void CalculateLayoutInputHorizontal() => LayoutRebuilder.ForceRebuildLayoutImmediate(Other!);

        public void CalculateLayoutInputVertical()
        {
        }
    }
}
