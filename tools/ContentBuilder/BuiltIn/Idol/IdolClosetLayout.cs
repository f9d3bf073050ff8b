/*
 * Lays out the closet screen on the caller's node and returns its view component with the
 * references set. Both tabs have a filter button and a tile list of their own, placed at the same
 * spots, so the view has to show one pair at a time.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Idol;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>The closet screen: the two tabs, each tab's filter button and tile list on the right, and the empty suit-item list's message.</summary>
internal static class IdolClosetLayout
{
    /// <summary>The cells' size: a small card's shape, four to a row.</summary>
    public static readonly Vector2 CellSize = new(110f, 154f);

    /// <summary>
    /// Fits four cells across: 4 x 110 plus three gaps of 10 is 470, while a fifth would need 590.
    /// </summary>
    private static readonly Vector2 ListSize = new(500f, 420f);

    public static TemplateComponent Author(TemplateObject node)
    {
        var (group, tabs) = IdolSceneFamily.Tabs(node, new Vector2(190f, 250f), new Vector2(150f, 44f), "カード衣装", "チケット衣装");
        // Same position as the ticket filter on the next line; move both together, or the button
        // will jump when the tab changes.
        var (bromideFilter, bromideToggle) = IdolSceneFamily.FilterButton(node, "BromideFilterButton", new Vector2(480f, 250f));
        var (ticketFilter, ticketToggle) = IdolSceneFamily.FilterButton(node, "TicketFilterButton", new Vector2(480f, 250f));
        var bromide = TileList(node, "BromideView", new Vector2(290f, -20f), ListSize, CellSize, new Vector2(10f, 10f));
        var ticket = TileList(node, "TicketView", new Vector2(290f, -20f), ListSize, CellSize, new Vector2(10f, 10f));
        // Placed at the centre of the lists, and hidden at first so that it does not lie over the
        // tiles.
        var message = Text(node, "MessageText", new Vector2(290f, -20f), new Vector2(460f, 40f), 20, TextAnchor.MiddleCenter, "交換した衣装チケットはありません");
        message.Owner.Active = false;
        // MessageText takes the node, not the text component, since the wording is fixed here and
        // only its visibility changes.
        return node.AddComponent<IdolSuit>()
            .Set(nameof(IdolSuit.BromideView), TemplateValue.Reference(bromide))
            .Set(nameof(IdolSuit.TicketView), TemplateValue.Reference(ticket))
            .Set(nameof(IdolSuit.BromideFilterButton), TemplateValue.Reference(bromideFilter))
            .Set(nameof(IdolSuit.BromideFilterToggle), TemplateValue.Reference(bromideToggle))
            .Set(nameof(IdolSuit.TicketFilterButton), TemplateValue.Reference(ticketFilter))
            .Set(nameof(IdolSuit.TicketFilterToggle), TemplateValue.Reference(ticketToggle))
            .Set(nameof(IdolSuit.ToggleGroup), TemplateValue.Reference(group))
            .Set(nameof(IdolSuit.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(IdolSuit.MessageText), TemplateValue.Reference(message.Owner));
    }
}
