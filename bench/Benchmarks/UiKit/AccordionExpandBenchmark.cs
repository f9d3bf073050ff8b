using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;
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
        var content = Area(listObject, "Content", top: true);
        var scroll = listObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Inertia = false;
        scroll.MovementType = MovementType.Unrestricted;
        listObject.AddComponent<Sulvex.UIControl.RaycastValidator>();
        listObject.AddComponent<BasicAccordionListTransitionSetting>();
        listObject.AddComponent<AccordionListVerticalTransitionHandler>();
        _childAreas = listObject.AddComponent<BasicAccordionListVerticalChildAreaTransition>();
        _transition = listObject.AddComponent<BasicAccordionListTransition>();
        _list = listObject.AddComponent<AccordionListVertical>();
        _list.ChildAreaContent = Area(content.SceneObject, "ChildAreas", top: false);
        _list.NotClippingArea = Area(content.SceneObject, "NotClipping", top: false);
        _list.ClippingArea = Area(content.SceneObject, "Clipping", top: true);
        _list.ClippingArea.SceneObject.AddComponent<RectMask>();
        _list.RaycastValidator = listObject.GetComponent<Sulvex.UIControl.RaycastValidator>();
        listObject.SetActive(true);

        var main = Template<AccordionListVerticalBasicMainCell>("Main");
        main.CellSize = 40;
        main.SetVariable(false);
        var child = Template<AccordionListVerticalBasicMainCell>("Child");
        child.CellSize = 30;
        child.SetVariable(false);
        var area = Template<AccordionListChildAreaCell>("Area");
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

    private static RectTransform Area(SceneObject parent, string name, bool top)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = top ? new Vector2(0f, 1f) : Vector2.Zero;
        rect.AnchorMax = top ? new Vector2(1f, 1f) : Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    private static T Template<T>(string name)
        where T : AccordionListCellBase, new()
    {
        var template = new SceneObject(name);
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        return template.AddComponent<T>();
    }

    private sealed class BenchNode(AccordionListMainCell main, AccordionListChildAreaCell? area)
        : AccordionListNode(main, area, null, false);
}
