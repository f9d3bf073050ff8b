using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>
/// A 300-high accordion of ten closed top nodes T0 … T9 (main 50, optional 10, a child area), ids 1 to 10, each with three children
/// Tn.0 … Tn.2 (ids 100 + 10n + k, main 30, nothing else), all gaps 0, so a closed node takes 60 and an open one 150. Every event is logged
/// as "kind node" (the optional cell's events as "kind node opt"), warnings are collected.
/// </summary>
public abstract class AccordionListTest : UiKitTest
{
    protected const float ViewLength = 300;

    protected AccordionListTest(bool variableChildren = false)
        : base(800, 800)
    {
        Fixture = new AccordionFixture(Canvas, new Vector2(100, 700), ViewLength);
        var main = AccordionFixture.MainTemplate("Top", 50, Color.White);
        var optional = AccordionFixture.OptionalTemplate("Footer", 10, Color.White);
        var area = AccordionFixture.ChildAreaTemplate("Area", Color.White);
        var child = AccordionFixture.MainTemplate("Child", 30, Color.White, variable: variableChildren);
        for (var i = 0; i < 10; i++)
        {
            var top = new TestNode($"T{i}", main, area, optional);
            top.SetID(i + 1);
            for (var k = 0; k < 3; k++)
            {
                var node = new TestNode($"T{i}.{k}", child);
                node.SetID(100 + (i * 10) + k);
                top.AddChild(node);
            }

            Tops.Add(top);
        }

        List.AddUpdateCellEvent((cell, node) => Log("update", cell, node));
        List.AddUpdateCellSizeEvent((cell, node) => Log("size", cell, node));
        List.AddOnStartExpandEvent((cell, node) => Log("start-expand", cell, node));
        List.AddOnCompleteExpandEvent((cell, node) => Log("complete-expand", cell, node));
        List.AddOnStartCollapseEvent((cell, node) => Log("start-collapse", cell, node));
        List.AddOnCompleteCollapseEvent((cell, node) => Log("complete-collapse", cell, node));
        Application.LogMessageReceived += message =>
        {
            if (message.Type == LogType.Warning)
            {
                Warnings.Add(message.Text);
            }
        };

        // The rectangles take their places in a frame, before which the scroll rectangle sees the content astray.
        Frame();
        Fixture.Content.AnchoredPosition = Vector2.Zero;
    }

    protected AccordionFixture Fixture { get; }

    protected AccordionListVertical List => Fixture.List;

    protected List<TestNode> Tops { get; } = [];

    protected List<string> Events { get; } = [];

    protected List<string> Warnings { get; } = [];

    protected void Fill()
    {
        List.AddNodeList(Tops);
        List.FillCells();
        Frame();
        Events.Clear();
    }

    /// <summary>Steps 16 ms frames until the animation has ended.</summary>
    protected void Finish()
    {
        for (var i = 0; i < 40 && List.IsTransition; i++)
        {
            Frame();
        }

        Assert.False(List.IsTransition);
    }

    protected void ScrollTo(float by)
    {
        Fixture.Content.AnchoredPosition = new Vector2(0, by);
        Frame();
    }

    /// <summary>The nodes of the bound main and optional cells, in line order.</summary>
    protected List<string> Bound() =>
        [.. List.Model.CellInfos.Where(info => info.HasCellReference).Select(info => Name(info.Node) + (info.CellType == AccordionListCellType.Optional ? " opt" : string.Empty))];

    protected static string Name(AccordionListNode node) => ((TestNode)node).Name;

    private void Log(string kind, AccordionListCellBase cell, AccordionListNode node) =>
        Events.Add($"{kind} {Name(node)}{(cell.CellType == AccordionListCellType.Optional ? " opt" : string.Empty)}");
}
