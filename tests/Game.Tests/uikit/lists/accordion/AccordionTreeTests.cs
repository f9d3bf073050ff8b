/*
 * Checks how the model turns nodes into a tree and a line of cells. Nodes are handed in either
 * already linked through AddChild or as a flat list that names parents by id. AddNodeList only
 * collects them; LayoutCellFromRootNode then links and numbers them and creates the cell infos, so
 * results are asserted after both calls. The tests share no model, because the test framework
 * creates a new instance of the class for each one.
 */
using Engine;
using Engine.Hosting;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>The tree build, on templates that are plain components outside any scene.</summary>
public sealed class AccordionTreeTests
{
    private readonly AccordionListCellInfoModelVertical _model = new();
    private readonly AccordionListVerticalMainCell _main = new() { CellSize = 40 };

    [Fact]
    public void NodesWithoutIdAreNumberedDepthFirstInTheOrderHandedIn()
    {
        var a = Node("A");
        var b = Node("B");
        var d = Node("D");
        a.AddChild(d);
        Assert.Equal(AccordionListNode.NoId, a.Id);

        _model.AddNodeList([a, b]);
        _model.LayoutCellFromRootNode(false);

        // A child is numbered before its parent's next sibling: A gets -1, its child D gets -2 and
        // B comes last with -3.
        Assert.Equal([-1, -2, -3], new[] { a.Id, d.Id, b.Id });
        Assert.Equal(a.Id, d.ParentId);
        Assert.Same(d, _model.FindNodeWithID(-2));
        // A top node's parent is the root, and the root's own id is NoId.
        Assert.Equal(AccordionListNode.NoId, b.ParentId);
    }

    [Fact]
    public void AFlatListAttachesAChildListedBeforeItsParentAndKeepsTheChildrensOrder()
    {
        // C1 names parent 1 before P is listed, so a parent can't be looked up while the list is
        // still being read in order. P is expected to end up with C1 and C2 in their listed order.
        var c1 = Node("C1", id: 11, parent: 1);
        var p = Node("P", id: 1);
        var c2 = Node("C2", id: 12, parent: 1);

        _model.AddNodeList([c1, p, c2]);
        _model.LayoutCellFromRootNode(false);

        Assert.Equal([c1, c2], p.ChildrenNode);
        Assert.Equal([p], _model.RootNode.ChildrenNode);
        // The build has consumed its working lists, so nothing is left over to be placed by a
        // later one.
        Assert.Empty(_model.UseNodeList);
        Assert.Empty(_model.NonIdNodeList);
    }

    [Fact]
    public void ANodeWhoseParentIsMissingIsLoggedAndLeftWithoutCells()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions());
        var errors = new List<string>();
        Application.LogMessageReceived += message => errors.Add(message.Text);
        var lost = Node("Lost", id: 5, parent: 99);

        _model.AddNodeList([Node("Top", id: 1), lost]);
        _model.LayoutCellFromRootNode(false);

        Assert.Contains("can't find parent node id 99", errors);
        Assert.Same(lost, _model.FindNodeWithID(5));
        Assert.Null(_model.FindCellInfo(5, AccordionListCellType.Main));
        // Both infos belong to Top, one before and one after its children. The lost node can be
        // found by id but adds no cells to the line.
        Assert.Equal(2, _model.CellInfos.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DuplicateIdsFailTheBuild(bool handedInTwice)
    {
        var a = Node("A", id: 3);
        var other = handedInTwice ? a : Node("B", id: 3);

        // Handing in duplicates is accepted; it is the build that throws, whether the id is shared
        // by two nodes or one node is listed twice.
        _model.AddNodeList([a, other]);

        Assert.Throws<ArgumentException>(() => _model.LayoutCellFromRootNode(false));
    }

    [Fact]
    public void IdsHandedInAreReservedBeforeAutomaticOnesAreChosen()
    {
        // -1 is the first number the model would choose itself. The free node is listed first and
        // must still skip it and take -2.
        var own = Node("Own", id: -1);
        var free = Node("Free");

        _model.AddNodeList([free, own]);
        _model.LayoutCellFromRootNode(false);

        Assert.Equal(-2, free.Id);
        Assert.Equal(-1, own.Id);
    }

    [Fact]
    public void ANodeOpensOnlyWithChildrenAndAnOpenNodeOpensItsAncestors()
    {
        var top = Node("Top");
        var middle = Node("Middle");
        var inner = Node("Inner", open: true);
        var leaf = Node("Leaf", open: true);
        // Asking for an open node has no effect while it has no children. Inner is created the
        // same way but gets a child below, so it does open, and Middle and Top with it.
        Assert.False(leaf.IsExpand);
        top.AddChild(middle);
        middle.AddChild(inner);
        inner.AddChild(Node("Deep"));
        top.AddChild(leaf);

        _model.AddNodeList([top]);
        _model.LayoutCellFromRootNode(false);

        Assert.True(top.IsExpand);
        Assert.True(middle.IsExpand);
        Assert.False(leaf.IsExpand);
        // A node appears twice, before and after its descendants, which is why Top encloses the
        // whole line.
        Assert.Equal(["Top", "Middle", "Inner", "Deep", "Deep", "Inner", "Middle", "Leaf", "Leaf", "Top"], _model.CellInfos.Select(info => ((TestNode)info.Node).Name));
    }

    [Fact]
    public void TheRootIsAlwaysOpenUnderAParentNoNodeHas()
    {
        var root = _model.RootNode;
        // Closing the root is ignored without an error.
        root.IsExpand = false;

        Assert.True(root.IsExpand);
        Assert.Equal(AccordionListRootNode.RootParentId, root.ParentId);
        _model.AddNodeList([Node("A")]);
        _model.LayoutCellFromRootNode(false);
        Assert.Equal(AccordionListCellInfo.NotInLine, _model.FindCellInfo(AccordionListNode.NoId, AccordionListCellType.Main)!.Index);
    }

    /// <summary>
    /// Leaving the id out keeps NoId, so the model numbers the node. A parent given here is only
    /// recorded by id and not linked, which is the flat form the build has to resolve.
    /// </summary>
    private TestNode Node(string name, int? id = null, int? parent = null, bool open = false)
    {
        var node = new TestNode(name, _main, open: open);
        if (id is { } given)
        {
            node.SetID(given);
        }

        if (parent is { } parentId)
        {
            node.SetParentId(parentId);
        }

        return node;
    }
}
