using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>A screen's node: a name to find it by in assertions.</summary>
public sealed class TestNode(string name, AccordionListMainCell main, AccordionListChildAreaCell? childArea = null, AccordionListOptionalCell? optional = null, bool open = false)
    : AccordionListNode(main, childArea, optional, open)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
