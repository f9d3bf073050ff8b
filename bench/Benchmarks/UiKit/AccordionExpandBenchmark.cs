using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Sulvex.Components;

namespace Benchmarks.UiKit;

/// <summary>
/// The set-up of an animated expand of a 50-child node in a closed line of 5,000 cells (2,500 nodes with their optional
/// cells), against <c>RefreshCells(false)</c> of the same tree. Goal: the expand set-up under 2 ms and below the refresh.
/// </summary>
/// <remarks>
/// Each expand needs the closed line again, so every measured call is one operation; the long warm-up lets the JIT
/// finish tiering first, which a few hundred single calls would not.
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(500)]
[IterationCount(200)]
public class AccordionExpandBenchmark
{
    private const int Parent = 10;

    private HeadlessHost _host = null!;
    private AccordionListVertical _list = null!;
    private BasicAccordionListTransition _transition = null!;
    private BasicAccordionListChildAreaTransitionBase _childAreas = null!;

    [GlobalSetup]
    public void Setup()
    {
        (_host, var listObject, _) = ListScene.Inactive("Accordion", 400, 600, new Vector2(0.5f, 1f));
        (_list, _transition, _childAreas) = BareAccordion.Make(listObject);

        var main = BareAccordion.Template<AccordionListVerticalBasicMainCell>("Main", 40);
        main.SetVariable(false);
        var child = BareAccordion.Template<AccordionListVerticalBasicMainCell>("Child", 30);
        child.SetVariable(false);
        var area = BareAccordion.Template<AccordionListChildAreaCell>("Area", 0);
        var nodes = new List<AccordionListNode>();
        for (var i = 0; i < 2_500; i++)
        {
            var node = new BenchNode(main, area);
            node.SetID(i + 1);
            if (i == Parent - 1)
            {
                for (var k = 0; k < 50; k++)
                {
                    node.AddChild(new BenchNode(child, null));
                }
            }

            nodes.Add(node);
        }

        _list.AddNodeList(nodes);
        _list.FillCells();
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Ends a running animation and closes the node again, so every expand starts from the same closed line.</summary>
    [IterationSetup(Target = nameof(AnimatedExpandSetUp))]
    public void CloseAgain()
    {
        _transition.ExpandTween.Complete();
        _childAreas.ExpandTween.Complete();
        _list.Collapse(Parent, false);
    }

    [Benchmark(Baseline = true)]
    public int RefreshOfTheClosedTree()
    {
        _list.RefreshCells(false);
        return _list.VisibleCellHashSet.Count;
    }

    [Benchmark]
    public int AnimatedExpandSetUp()
    {
        _list.Expand(Parent, true);
        return _list.VisibleCellHashSet.Count;
    }

    private sealed class BenchNode(AccordionListMainCell main, AccordionListChildAreaCell? area)
        : AccordionListNode(main, area, null, false);
}
