/*
 * Checks how accordion cells are pooled, copied from templates and set up by kind. Each test
 * builds scene objects under a headless host that is created with the test instance and disposed
 * after it, so no scene state passes from one test to the next. One frame is stepped where
 * destruction has to be observed.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Accordion;

public sealed class AccordionListCellPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RemoveAllDestroysTheUsedAndTheFreeInstancesAndEmptiesThePool()
    {
        // All three cells are brought in as free and one is then taken, so RemoveAll meets two
        // free instances and one used.
        var pool = new AccordionListCellPool();
        var cells = Enumerable.Range(0, 3).Select(_ => new SceneObject("Cell").AddComponent<AccordionListChildAreaCell>()).ToList();
        cells.ForEach(pool.Bring);
        pool.Take();

        pool.RemoveAll();
        _host.StepFrame();

        Assert.Equal(0, pool.PoolCount);
        Assert.All(cells, cell => Assert.True(cell.SceneObject.IsDestroyed));
    }

    [Fact]
    public void CellsStartVariableOrNotAsTheirKindSaysAndAChildAreaKeepsNoMarginAndIsNeverMeasured()
    {
        var area = new SceneObject("Area").AddComponent<AccordionListChildAreaCell>();
        // The margin of 4 is set only to show that it is dropped: reading it back gives zero.
        area.Margin = new Sulvex.Padding(4);

        Assert.True(new AccordionListVerticalMainCell().IsVariable);
        Assert.True(new AccordionListHorizontalOptionalCell().IsVariable);
        Assert.False(area.IsVariable);
        Assert.Equal(Sulvex.Padding.zero, area.Margin);
        Assert.Equal(int.MinValue, area.NodeId);
        Assert.Throws<NotImplementedException>(() => area.OnUpdateCellSize(new SceneObject("List").AddComponent<AccordionListVertical>(), new TestNode("N", new AccordionListVerticalMainCell())));
    }

    [Fact]
    public void AnInstanceIsAShownCopyUnderTheParentWithTheTemplatesPlacement()
    {
        var template = new SceneObject("Template");
        // The template is switched off first, so the active copy asserted below shows that
        // Generate activates what it makes.
        template.SetActive(false);
        template.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(10, 20);
        var cell = template.AddComponent<AccordionListVerticalMainCell>();
        cell.CellSize = 20;
        var parent = new SceneObject("Parent").AddComponent<RectTransform>();

        var copy = cell.Generate(parent)!;

        Assert.NotSame(cell, copy);
        Assert.True(copy.SceneObject.ActiveSelf);
        Assert.Same(parent.SceneObject, copy.SceneObject.Parent);
        Assert.Equal(20f, copy.CellSize);
        Assert.Equal(new System.Numerics.Vector2(10, 20), copy.RectTransform!.SizeDelta);
    }
}
