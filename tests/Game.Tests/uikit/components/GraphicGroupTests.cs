/*
 * Checks how GraphicGroup components on nested objects combine their colour multiplies and pass
 * them down the tree. The constructor builds a chain of root, child and grandchild, each with an
 * Image whose colour is the observed result. A test then adds groups through Groups or Pair, sets
 * an effect on one or more of them, and reads the outcome back through Color. The base class
 * supplies the canvas and the Rect helper that creates the objects.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class GraphicGroupTests : UiKitTest
{
    private static readonly Color Half = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly SceneObject _root;
    private readonly SceneObject _child;
    private readonly SceneObject _grandchild;

    public GraphicGroupTests()
    {
        _root = Rect(Canvas, "Root", Vector2.Zero, new Vector2(100, 100));
        _child = Rect(_root, "Child", Vector2.Zero, new Vector2(50, 50));
        _grandchild = Rect(_child, "Grandchild", Vector2.Zero, new Vector2(20, 20));
        foreach (var node in new[] { _root, _child, _grandchild })
        {
            node.AddComponent<Image>();
        }
    }

    [Fact]
    public void ResetAfterMultiplyRestoresTheDefaults()
    {
        var root = Groups(_root)[0];

        root.SetColorMultiply(Half);
        // Only the root has a group here, so its effect has to reach two levels down to objects
        // without one.
        Assert.Equal(Half, Color(_grandchild));
        root.ResetColor();

        Assert.All(new[] { _root, _child, _grandchild }, node => Assert.Equal(Engine.Color.White, Color(node)));
    }

    [Fact]
    public void NestedMultipliesCombine()
    {
        var (root, child) = Pair();

        root.SetColorMultiply(Half);
        child.SetColorMultiply(Half);

        Assert.Equal(Half, Color(_root));
        // The factors multiply along the chain: 0.5 from the root times 0.5 from the child gives
        // 0.25. The grandchild has no group and shows the same product, while alpha stays 1 * 1 =
        // 1.
        Assert.Equal(0.25f, Color(_child).R, 5);
        Assert.Equal(0.25f, Color(_grandchild).R, 5);
        Assert.Equal(1f, Color(_child).A);
    }

    [Fact]
    public void ChildThatIgnoresItsParentKeepsItsColours()
    {
        var (root, child) = Pair();
        child.IgnoreParentGroup = true;

        root.SetColorMultiply(Half);

        Assert.Equal(Half, Color(_root));
        Assert.Equal(Engine.Color.White, Color(_child));
    }

    [Fact]
    public void AlphaHandsDownThroughAGroupWithoutEffect()
    {
        var groups = Groups(_grandchild, _child, _root);
        var (grandchild, root) = (groups[0], groups[2]);

        root.SetColorMultiply(Engine.Color.White, 0.3f);
        // The child's group has no effect of its own, yet it shows the root's alpha. The
        // grandchild has a group too and stays at 1 until that group is given an effect.
        Assert.Equal(0.3f, Color(_child).A, 5);
        Assert.Equal(1f, Color(_grandchild).A, 5);

        grandchild.SetColorMultiply(Half);
        // Alpha is 0.3 from the root times 1 from Half, and red is 1 times 0.5, so the idle child
        // group in between passes the root's effect on.
        Assert.Equal(0.3f, Color(_grandchild).A, 5);
        Assert.Equal(0.5f, Color(_grandchild).R, 5);
    }

    [Fact]
    public void ThroughChildShowsAndHandsOnTheParentsEffect()
    {
        var groups = Groups(_grandchild, _child, _root);
        var (grandchild, child, root) = (groups[0], groups[1], groups[2]);
        child.SetThrough();

        root.SetColorMultiply(Half);
        grandchild.SetColorMultiply(Half);

        // The through child shows the root's Half and adds no factor, so the grandchild ends at
        // 0.5 * 0.5 = 0.25 rather than 0.125.
        Assert.Equal(Half, Color(_child));
        Assert.Equal(0.25f, Color(_grandchild).R, 5);
        Assert.Equal(int.MinValue, (int)GraphicGroup.ColorStatus.Through);
    }

    [Fact]
    public void RootCannotBeThroughAndRepeatedCallsDoNothing()
    {
        var root = Groups(_root)[0];
        root.SetThrough();
        root.SetColorMultiply(Half);
        // Red is written past the group as a marker: a second multiply with the same colour would
        // overwrite it if it were applied again.
        _root.GetComponent<Image>()!.Color = Engine.Color.Red;

        root.SetColorMultiply(Half);
        Assert.Equal(Engine.Color.Red, Color(_root));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    public void FilterKeepsItsObjectAndOptionallyItsDescendants(bool invalidInChildren, bool childChanges, bool grandchildChanges)
    {
        // The filter is added before the group, because adding the group is what collects the
        // snapshots.
        _child.AddComponent<ColorChangeFilter>().InvalidInChildren = invalidInChildren;
        var root = Groups(_root)[0];

        root.SetColorMultiply(Half);

        Assert.Equal(childChanges ? Half : Engine.Color.White, Color(_child));
        Assert.Equal(grandchildChanges ? Half : Engine.Color.White, Color(_grandchild));
    }

    /// <summary>
    /// The method hides the type of the same name in expressions, which is why the tests write
    /// Engine.Color.White in full.
    /// </summary>
    private static Color Color(SceneObject node) => node.GetComponent<Image>()!.Color;

    // Adding the deepest group first lets the last, the root, wire up the tree and collect every snapshot.
    private static List<GraphicGroup> Groups(params SceneObject[] nodes) => [.. nodes.Select(node => node.AddComponent<GraphicGroup>())];

    private (GraphicGroup Root, GraphicGroup Child) Pair()
    {
        // The child goes first to keep the deepest-first order, so the indexes are swapped when
        // the pair is returned.
        var groups = Groups(_child, _root);
        return (groups[1], groups[0]);
    }
}
