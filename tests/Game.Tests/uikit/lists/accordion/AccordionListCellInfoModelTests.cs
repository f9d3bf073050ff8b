/*
 * Tests the layout model on its own, without a view or scene. The constructor builds the worked
 * example in the order the model needs: nodes with their children, then the line of cells, then
 * their positions. Tests change nodes and compare order, statuses, indices and positions, calling
 * a position pass where coordinates matter. Settle plays the view's part by resetting statuses and
 * emptying the removal list, so that a later change shows up alone. Expands placed by a shorter
 * route are compared with a whole pass.
 */
using System.Numerics;
using Sulvex.Components;
using static Sulvex.Components.AccordionListCellInfo;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>
/// The layout's worked example, vertical, list padding top 10: top nodes A and B with main cells of size 100, spacings 5 and
/// child-area padding top 20, bottom 30, no optional template; A, open, has a child area and the children C1 and C2 of size 50.
/// </summary>
public sealed class AccordionListCellInfoModelTests
{
    private static readonly Sulvex.Padding ListPadding = new(0, 0, 10, 0);
    /// <summary>
    /// With this pivot a cell's position is its centre, so a cell of size 100 that starts at 10
    /// stands at -60.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests may change the model and
    /// nodes freely.
    /// </summary>
    private readonly AccordionListCellInfoModelVertical _model = new();
    private readonly AccordionListChildAreaCell _area = new();
    private readonly TestNode _a;
    private readonly TestNode _b;
    private readonly TestNode _c1;
    private readonly TestNode _c2;

    public AccordionListCellInfoModelTests()
    {
        var big = MainTemplate(100);
        var small = MainTemplate(50);
        _a = new TestNode("A", big, _area, open: true);
        _b = new TestNode("B", big);
        _c1 = new TestNode("C1", small);
        _c2 = new TestNode("C2", small);
        _a.AddChildren([_c1, _c2]);
        _model.AddNodeList([_a, _b]);
        _model.LayoutCellFromRootNode(false);
        _model.CalculateCellPosition(ListPadding, Centre);
    }

    /// <summary>
    /// Looked up at each use; it still finds the child area after a collapse, when it sits in the
    /// removal list.
    /// </summary>
    private AccordionListCellInfo AreaOfA => _model.FindCellInfo(_a.Id, AccordionListCellType.ChildArea)!;

    [Fact]
    public void TheOpenLineStandsAtItsCentreDistances()
    {
        Assert.Equal(["A main", "C1 main", "C1 opt", "C2 main", "C2 opt", "A opt", "B main", "B opt"], Line());
        // A main covers 10 to 110. Padding 20 puts C1 at 130 to 180 and spacing 5 puts C2 at 185
        // to 235. Optional cells have no template and so no size: they stand on the edge before
        // them. Padding 30 leads to 265, and spacing 5 puts B at 270 to 370.
        Assert.Equal([-60f, -155f, -180f, -210f, -235f, -265f, -320f, -370f], _model.CellInfos.Select(info => info.CellPosition.Y));
        // Nothing has settled the model yet, so cells of the first layout still count as newly
        // inserted.
        Assert.All(_model.CellInfos, info => Assert.Equal(CellInfoStatus.Insert, info.Status));
        Assert.Equal(Enumerable.Range(0, 8), _model.CellInfos.Select(info => info.Index));
    }

    [Fact]
    public void TheChildAreaSpansFromTheMainCellsBackEdgeToTheOptionalCellsFrontEdge()
    {
        Assert.Equal([AreaOfA], _model.ChildAreaCellInfos);
        // From 110 to 265 is 155, and the middle of that is 187.5.
        Assert.Equal(155f, AreaOfA.Size);
        Assert.Equal(-187.5f, AreaOfA.CellPosition.Y);
        // A main already has index 0 in the line, so child areas are numbered apart from the
        // cells.
        Assert.Equal(0, AreaOfA.Index);
        Assert.Equal(155f, _model.ChildAreaSize(_model.CellInfos[0]));
    }

    [Fact]
    public void TheSearchFindsTheCellWhoseStretchWithSpacingsHoldsThePosition()
    {
        // C2 with its spacings covers 180 to 240 and holds 200. The view's end, 200 + 100 = 300,
        // falls in B main, which covers 265 to 375 with spacings.
        Assert.Equal(3, _model.FirstIndexAtScrollPosition(200));
        Assert.Equal(6, _model.LastIndexByFirstIndex(200, 3, 100));
        // A position past the end, or a first index beyond the eight cells, yields 0 and no
        // exception, so callers cannot tell it from a real hit on the first cell.
        Assert.Equal(0, _model.FirstIndexAtScrollPosition(1000));
        Assert.Equal(0, _model.LastIndexByFirstIndex(200, 9, 100));
        // The area ends at 265, so a view starting at 260 still touches it and one starting at 266
        // does not.
        Assert.True(_model.IsContainScreen(260, 300, AreaOfA));
        Assert.False(_model.IsContainScreen(266, 300, AreaOfA));
    }

    [Fact]
    public void ACollapseClosesUpTheLineAndParksTheChildArea()
    {
        _model.Collapse(_a, false);
        _model.CalculateCellPosition(ListPadding, Centre);

        Assert.Equal(["A main", "A opt", "B main", "B opt"], Line());
        // With no open children the child-area padding drops out too: A's optional cell returns to
        // 110 and B starts 5 later, centred at 165.
        Assert.Equal([-60f, -110f, -165f, -215f], _model.CellInfos.Select(info => info.CellPosition.Y));
        // A main does not move and keeps its unsettled Insert, while the cells behind the removed
        // ones become Update.
        Assert.Equal([CellInfoStatus.Insert, CellInfoStatus.Update, CellInfoStatus.Update, CellInfoStatus.Update], _model.CellInfos.Select(info => info.Status));
        Assert.Contains(AreaOfA, _model.RemoveCellInfos);
        Assert.Equal(0f, AreaOfA.Size);
        Assert.Empty(_model.ChildAreaCellInfos);
        Assert.Equal(["C1 main", "C1 opt", "C2 main", "C2 opt"], _model.RemoveCellInfos.Where(info => info != AreaOfA).Select(Name));
        Assert.All(_model.RemoveCellInfos.Where(info => info != AreaOfA), info => Assert.Equal(CellInfoStatus.Remove, info.Status));
    }

    [Fact]
    public void AnExpandInsertsAfterTheMainCellAndMarksTheCellsBehindAsMoved()
    {
        _model.Collapse(_a, false);
        // Brings the statuses back to Normal first, so that those checked below come from the
        // expand alone.
        Settle(_model);

        _model.Expand(_a);

        Assert.Equal(["A main", "C1 main", "C1 opt", "C2 main", "C2 opt", "A opt", "B main", "B opt"], Line());
        Assert.Equal(
            [CellInfoStatus.Normal, CellInfoStatus.Insert, CellInfoStatus.Insert, CellInfoStatus.Insert, CellInfoStatus.Insert, CellInfoStatus.Update, CellInfoStatus.Update, CellInfoStatus.Update],
            _model.CellInfos.Select(info => info.Status));
        Assert.Equal(Enumerable.Range(0, 8), _model.CellInfos.Select(info => info.Index));
        Assert.Equal([AreaOfA], _model.ChildAreaCellInfos);
    }

    /// <summary>(list padding left, top): the last pass's own padding, then others, which must place the cells before the index too.</summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(8, 10)]
    [InlineData(0, 25)]
    public void APassFromTheExpandedNodeOnPlacesTheLineAsAWholePassDoes(int left, int top)
    {
        _model.Collapse(_a, false);
        _model.CalculateCellPosition(ListPadding, Centre);
        Settle(_model);
        _model.Expand(_a);
        var padding = new Sulvex.Padding(left, 0, top, 0);

        // The pass starts at index 1, yet with another padding A main at index 0 must move as
        // well. Left 8 changes X and top 25 changes Y.
        _model.CalculateCellPosition(padding, Centre, 1);
        // Copied out now, because the next pass overwrites the same cell infos.
        var resumed = Positions();
        _model.CalculateCellPosition(padding, Centre);

        Assert.Equal(Positions(), resumed);
        // Four cells, a main and an optional one for C1 and C2, went in right after A main; the
        // two passes leave that record intact.
        Assert.Equal((1, 4), (_model.InsertedIndex, _model.InsertedCount));
    }

    /// <summary>
    /// (node opened, top padding of the placing pass, B closed first without a pass) on the line A, B (open, children B1 and
    /// B2), C: the cells behind move as one block; another padding, a line changed before the expand and a leaf, which
    /// inserts nothing, are placed from the node on.
    /// </summary>
    [Theory]
    [InlineData("A", 10, false)]
    [InlineData("B1", 10, false)]
    [InlineData("A", 25, false)]
    [InlineData("A", 10, true)]
    [InlineData("C", 10, false)]
    public void AnExpandPlacedAfterwardsLeavesTheLineAsAnExpandAndAWholePassDo(string name, int top, bool closeFirst)
    {
        // Two equal lines built separately: one takes the expand with deferred placing, the other
        // an expand and a whole pass as the reference.
        var (placed, placedNodes) = ThreeNodeLine();
        var (whole, wholeNodes) = ThreeNodeLine();
        if (closeFirst)
        {
            // Without a pass after this, the stored positions no longer fit the line, so shifting
            // the cells behind as a block would carry the error along.
            placed.Collapse(placedNodes["B"], false);
            whole.Collapse(wholeNodes["B"], false);
        }

        var padding = new Sulvex.Padding(0, 0, top, 0);

        // Placing relies on what this call inserted, so the two go in this order. Opening A at
        // padding 10 moves the cells behind by 20 + 50 + 5 + 50 + 30 = 155.
        placed.ExpandBeforePlacing(placedNodes[name]);
        placed.PlaceExpanded(padding, Centre);
        whole.Expand(wholeNodes[name]);
        whole.CalculateCellPosition(padding, Centre);

        Assert.Equal(Snapshot(whole), Snapshot(placed));
        // The snapshots only show that both lines agree; this also shows that the indices run
        // without gaps.
        Assert.Equal(Enumerable.Range(0, placed.CellInfos.Count), placed.CellInfos.Select(info => info.Index));
    }

    [Fact]
    public void ALeafNeitherOpensNorKeepsItsFlagWhenClosed()
    {
        // The flag is set by hand so that the calls meet a leaf marked open; having no children,
        // it must neither add nor remove cells.
        _c1.IsExpand = true;
        _model.Expand(_c1);
        Assert.Equal(8, _model.CellInfos.Count);

        _model.Collapse(_c1, false);

        Assert.Equal(8, _model.CellInfos.Count);
        Assert.Empty(_model.RemoveCellInfos);
    }

    [Fact]
    public void ExpandAllListsAnOpenNodesChildAreaOnceAndCollapseAllCountsAfresh()
    {
        // A is open already, so its child area must not be listed or counted a second time.
        _model.ExpandAll();
        Assert.Equal([AreaOfA], _model.ChildAreaCellInfos);
        Assert.Equal(1, _model.CellCountByPrefab(_area));
        Assert.Equal(8, _model.CellInfos.Count);

        _model.CollapseAll();
        // Repeating the call shows that the counts do not add up: A and B share one template,
        // which gives 2 each time.
        _model.CollapseAll();

        Assert.Equal(["A main", "A opt", "B main", "B opt"], Line());
        Assert.Equal(2, _model.CellCountByPrefab(_a.MainCellPrefab!));
        Assert.False(_a.IsExpand);
    }

    [Fact]
    public void SingleModeKeepsTheFirstOpenSiblingAndClosesTheOthersWithTheirDescendants()
    {
        var model = new AccordionListCellInfoModelVertical();
        var main = MainTemplate(10);
        var x = new TestNode("X", main, open: true);
        var y = new TestNode("Y", main, open: true);
        var inner = new TestNode("Inner", main, open: true);
        x.AddChild(new TestNode("X1", main));
        y.AddChild(inner);
        inner.AddChild(new TestNode("Deep", main));
        model.AddNodeList([x, y]);

        model.LayoutCellFromRootNode(true);

        Assert.True(x.IsExpand);
        Assert.False(y.IsExpand);
        Assert.False(inner.IsExpand);
        // Each node gives a main and an optional cell around its children's cells, so a name
        // appears twice. Y stands without Inner because it was closed.
        Assert.Equal(["X", "X1", "X1", "X", "Y", "Y"], model.CellInfos.Select(info => ((TestNode)info.Node).Name));
    }

    [Fact]
    public void ExpandingAncestorsInsertsOnceAtTheNearestOneInTheLine()
    {
        var model = new AccordionListCellInfoModelVertical();
        var main = MainTemplate(10);
        var top = new TestNode("Top", main);
        var middle = new TestNode("Middle", main);
        var target = new TestNode("Target", main);
        var sibling = new TestNode("Sibling", main, open: true);
        top.AddChildren([middle, sibling]);
        middle.AddChild(target);
        sibling.AddChild(new TestNode("Cousin", main));
        model.AddNodeList([top]);
        model.LayoutCellFromRootNode(false);
        model.Collapse(top, false);
        Settle(model);

        // Only Top is in the line, so Middle's and Target's cells are inserted there together.
        // Sibling ends up closed, and Cousin gets no cells.
        model.ExpandAncestors(target, true);

        Assert.True(top.IsExpand);
        Assert.True(middle.IsExpand);
        Assert.False(sibling.IsExpand);
        Assert.Equal(["Top", "Middle", "Target", "Target", "Middle", "Sibling", "Sibling", "Top"], model.CellInfos.Select(info => ((TestNode)info.Node).Name));
    }

    [Fact]
    public void TheSmallestSizeOfATemplateIsKeptUntilClear()
    {
        var template = _a.MainCellPrefab!;
        Assert.Equal(100f, _model.MinimumCellSizeByPrefab(template));
        // The first query has fixed the minimum at 100, so shrinking a cell afterwards must not
        // lower it.
        _model.CellInfos[0].Size = 20;

        Assert.Equal(100f, _model.MinimumCellSizeByPrefab(template));
    }

    [Fact]
    public void KeysAreEqualByNodeAndKind()
    {
        var key = new AccordionListCellInfoModel.CellInfo(3, AccordionListCellType.Optional);

        Assert.True(key == new AccordionListCellInfoModel.CellInfo(3, AccordionListCellType.Optional));
        Assert.True(key != new AccordionListCellInfoModel.CellInfo(3, AccordionListCellType.Main));
        Assert.False(key.Equals("3"));
        // The kind enters the hash as 2 for Optional: 3 * 397 = 1191, and 1191 ^ 2 = 1189.
        Assert.Equal((3 * 397) ^ 2, key.GetHashCode());
    }

    private static AccordionListVerticalMainCell MainTemplate(float size) =>
        new() { CellSize = size, SpacingFront = 5, SpacingBack = 5, ChildAreaPadding = new Sulvex.Padding(0, 0, 20, 30) };

    /// <summary>
    /// Anything but a main cell reads as "opt", so child areas have to be filtered out before their
    /// names are taken.
    /// </summary>
    private static string Name(AccordionListCellInfo info) =>
        $"{((TestNode)info.Node).Name} {(info.CellType == AccordionListCellType.Main ? "main" : "opt")}";

    private List<string> Line() => [.. _model.CellInfos.Select(Name)];

    /// <summary>A, closed, with two children; B, open, with B1 (closed, one child) and B2; the leaf C; child areas on A, B and B1; placed and settled.</summary>
    private static (AccordionListCellInfoModelVertical Model, Dictionary<string, TestNode> Nodes) ThreeNodeLine()
    {
        var big = MainTemplate(100);
        var small = MainTemplate(50);
        var area = new AccordionListChildAreaCell();
        var nodes = new Dictionary<string, TestNode>();
        // Registers the node under its name as it is created, so tests can also reach nested nodes
        // such as B1.
        TestNode Node(string name, AccordionListMainCell template, bool withArea = false, bool open = false) =>
            nodes[name] = new TestNode(name, template, withArea ? area : null, open: open);

        var a = Node("A", big, withArea: true);
        a.AddChildren([Node("A1", small), Node("A2", small)]);
        var b = Node("B", big, withArea: true, open: true);
        var b1 = Node("B1", small, withArea: true);
        b1.AddChildren([Node("B1a", small)]);
        b.AddChildren([b1, Node("B2", small)]);
        var model = new AccordionListCellInfoModelVertical();
        model.AddNodeList([a, b, Node("C", big)]);
        model.LayoutCellFromRootNode(false);
        // Placed with top padding 10, so a later pass with 10 continues from matching positions
        // and one with 25 does not.
        model.CalculateCellPosition(ListPadding, Centre);
        Settle(model);
        return (model, nodes);
    }

    /// <summary>
    /// Takes values and names instead of the infos and nodes, because the two compared models hold
    /// different instances.
    /// </summary>
    private static List<(string Node, AccordionListCellType Type, int Index, CellInfoStatus Status, Vector2 Position, float Size)> Snapshot(AccordionListCellInfoModel model) =>
        [.. model.CellInfos.Concat(model.ChildAreaCellInfos).Select(info => (((TestNode)info.Node).Name, info.CellType, info.Index, info.Status, info.CellPosition, info.Size))];

    /// <summary>
    /// Child areas follow the cells, so a pass that misplaces or missizes an area is caught too.
    /// </summary>
    private List<(Vector2 Position, float Size)> Positions() =>
        [.. _model.CellInfos.Concat(_model.ChildAreaCellInfos).Select(info => (info.CellPosition, info.Size))];

    /// <summary>What the view does once it has acted on a change.</summary>
    private static void Settle(AccordionListCellInfoModel model)
    {
        foreach (var info in model.CellInfos)
        {
            info.Status = CellInfoStatus.Normal;
        }

        foreach (var info in model.RemoveCellInfos)
        {
            // Cells taken out of the line keep no index, and this has to happen before the list is
            // cleared, while they can still be reached through it.
            info.Index = NotInLine;
            info.Status = CellInfoStatus.Normal;
        }

        model.RemoveCellInfos.Clear();
    }
}
