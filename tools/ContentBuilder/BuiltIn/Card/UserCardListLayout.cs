/*
 * Builds the card list screen as template nodes and wires them into its view component. The author
 * method creates the tabs, the control pair, the grid and the help button under the screen's node,
 * but the counters and the execute and clear buttons under the shared node its caller passes in.
 * Small helpers make one tab, one counter or one control pair and return the components, which the
 * closing chain stores as references. The control pair is public because the medal exchange
 * layouts place the same one, so a change to it shows on those screens too.
 */
using Tolvane.View.Common.CardList;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Card;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The card list screen: the card box and garage tabs top left, the sort and filter pair top right, the grid of
/// thumbnails in the middle, and along the bottom the counters of the shown box, the other box and the selection
/// beside the execute and clear buttons.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar.</remarks>
internal static class UserCardListLayout
{
    /// <summary>The tabs' labels, card box first.</summary>
    public static readonly string[] TabLabels = ["カードボックス", "ガレージ"];

    /// <summary>The grid of thumbnails: nine cells of the thumbnail's size to a row.</summary>
    public static readonly Vector2 GridSize = new(1000f, 330f);

    /// <summary>
    /// The tab holder's width and the tab positions are both derived from this size with a gap of
    /// 10, so the gap has to change in both places.
    /// </summary>
    private static readonly Vector2 TabSize = new(170f, 44f);
    private static readonly Vector2 CounterSize = new(90f, 30f);
    private static readonly Color Panel = new(0.1f, 0.12f, 0.22f, 0.7f);

    /// <summary>Authors the screen's nodes and its view on <paramref name="node"/>, the list's shared node under <paramref name="common"/>.</summary>
    public static TemplateComponent Author(TemplateObject node, TemplateObject common)
    {
        // Two tabs of 170 and the gap of 10 make the holder 350 wide.
        var tabs = Holder(node, "Tabs", new Vector2(-380f, 195f), new Vector2(TabSize.X * 2f + 10f, TabSize.Y)).Owner;
        var group = tabs.AddComponent<TolvaneToggleGroup>();
        var tabToggles = TabLabels.Select((label, i) => Tab(tabs, i, label)).ToArray();
        var control = ControlButton(node, new Vector2(340f, 195f));
        var list = TileList(node, "CardList", new Vector2(0f, 0f), GridSize, CardThumbnail.DefaultSize, new Vector2(12f, 12f));
        // The selectable list sits on the same object as the tile view and points to it; the
        // screen is given this component, not the tile view itself.
        var selectable = list.Owner.AddComponent<SelectableTileList>().Set(nameof(SelectableTileList.TileView), TemplateValue.Reference(list));
        var message = Text(node, "MessageText", Vector2.Zero, new Vector2(600f, 40f), 22, TextAnchor.MiddleCenter, ink: Color.White);
        // The message lies over the centre of the grid and starts hidden, so an unfilled screen
        // does not show it.
        message.Owner.Active = false;

        // Positions from here on are relative to the bar's centre. The three counters stand 180
        // apart with boxes 150 wide, names above numbers; the execute button spans 200 to 400 and
        // the clear button 410 to 510, inside the bar's half width of 550.
        var bar = Box(common, "CounterBar", new Vector2(0f, -235f), new Vector2(1100f, 70f), Panel).Owner;
        var originName = Text(bar, "OriginCardNameText", new Vector2(-470f, 12f), new Vector2(150f, 26f), 18, TextAnchor.MiddleCenter, ink: Color.White);
        var originNum = Text(bar, "OriginCardNumText", new Vector2(-470f, -14f), new Vector2(150f, 30f), 20, TextAnchor.MiddleCenter, ink: Color.White);
        var destName = Text(bar, "DestCardNameText", new Vector2(-290f, 12f), new Vector2(150f, 26f), 18, TextAnchor.MiddleCenter, ink: Color.White);
        var (destLayout, destChild, destParent) = Counter(bar, "DestCardLayoutGroup", new Vector2(-290f, -14f), "DestCardChildNumText", "DestCardParentNumText");
        var selectName = Text(bar, "SelectCardNumNameText", new Vector2(-110f, 12f), new Vector2(150f, 26f), 18, TextAnchor.MiddleCenter, ink: Color.White);
        var (selectLayout, selectCurrent, selectMax) = Counter(bar, "SelectCardLayoutGroup", new Vector2(-110f, -14f), "CurrentSelectCardNumText", "SelectCardMaxNumText");
        var execute = Button(bar, "ExecuteButton", new Vector2(300f, 0f), new Vector2(200f, 52f), string.Empty);
        var executeText = LabelOf(execute);
        var clear = Button(bar, "ClearButton", new Vector2(460f, 0f), new Vector2(100f, 52f), "クリア");
        // The execute pair's component lives on a child of its own and merely points to the two
        // buttons. The clear button fills its cancel slot.
        var executeButton = bar.AddChild("CardListExecuteButton").AddComponent<CardListExecuteButton>()
            .Set(nameof(CardListExecuteButton.ExecuteButton), TemplateValue.Reference(execute))
            .Set(nameof(CardListExecuteButton.CancelButton), TemplateValue.Reference(clear))
            .Set(nameof(CardListExecuteButton.ExecuteText), TemplateValue.Reference(executeText));
        var help = Button(node, "HelpButton", new Vector2(510f, 250f), new Vector2(90f, 40f), "ヘルプ");

        return node.AddComponent<UserCardList>()
            .Set(nameof(UserCardList.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(UserCardList.Tabs), TemplateValue.Array([.. tabToggles.Select(TemplateValue.Reference)]))
            .Set(nameof(UserCardList.CommonListNode), TemplateValue.Reference(common))
            .Set(nameof(UserCardList.SelectableList), TemplateValue.Reference(selectable))
            .Set(nameof(UserCardList.CardListControlButton), TemplateValue.Reference(control))
            .Set(nameof(UserCardList.CardListExecuteButton), TemplateValue.Reference(executeButton))
            .Set(nameof(UserCardList.MessageText), TemplateValue.Reference(message))
            .Set(nameof(UserCardList.OriginCardNameText), TemplateValue.Reference(originName))
            .Set(nameof(UserCardList.OriginCardNumText), TemplateValue.Reference(originNum))
            .Set(nameof(UserCardList.DestCardNameText), TemplateValue.Reference(destName))
            .Set(nameof(UserCardList.DestCardChildNumText), TemplateValue.Reference(destChild))
            .Set(nameof(UserCardList.DestCardParentNumText), TemplateValue.Reference(destParent))
            .Set(nameof(UserCardList.SelectCardNumNameText), TemplateValue.Reference(selectName))
            .Set(nameof(UserCardList.CurrentSelectCardNumText), TemplateValue.Reference(selectCurrent))
            .Set(nameof(UserCardList.SelectCardMaxNumText), TemplateValue.Reference(selectMax))
            .Set(nameof(UserCardList.DestCardLayoutGroupRectTransform), TemplateValue.Reference(destLayout))
            .Set(nameof(UserCardList.SelectCardLayoutGroupRectTransform), TemplateValue.Reference(selectLayout))
            .Set(nameof(UserCardList.HelpButton), TemplateValue.Reference(help));
    }

    /// <summary>The sort and filter pair: the sort button with its key and order arrow, and the filter button lit while a filter narrows the list.</summary>
    public static TemplateComponent ControlButton(TemplateObject parent, Vector2 position)
    {
        // The sort button covers -165 to 45 and the filter button 55 to 165, which leaves a gap of
        // 10 and fits the node's width of 340.
        var node = Holder(parent, "CardListControlButton", position, new Vector2(340f, 44f)).Owner;
        var sort = Button(node, "SortButton", new Vector2(-60f, 0f), new Vector2(210f, 44f), string.Empty);
        var sortText = LabelOf(sort);
        var icon = Box(sort.Owner, "SortOrderIcon", new Vector2(88f, 0f), new Vector2(16f, 22f), Paper).Owner;
        var filter = Button(node, "FilterButton", new Vector2(110f, 0f), new Vector2(110f, 44f), "絞り込み");
        // The mark sits in the filter button's upper right corner and starts inactive, so the
        // filter shows as off until the toggle below switches it on.
        var lit = Box(filter.Owner, "FilterOn", new Vector2(46f, 14f), new Vector2(12f, 12f), new Color(0.98f, 0.75f, 0.2f), active: false).Owner;
        var toggle = filter.Owner.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(lit));
        return node.AddComponent<CardListControlButton>()
            .Set(nameof(CardListControlButton.SortButton), TemplateValue.Reference(sort))
            .Set(nameof(CardListControlButton.SortOrderIcon), TemplateValue.Reference(icon))
            .Set(nameof(CardListControlButton.SortText), TemplateValue.Reference(sortText))
            .Set(nameof(CardListControlButton.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(CardListControlButton.FilterToggle), TemplateValue.Reference(toggle));
    }

    /// <summary>
    /// Finds the text component that the button helper made, for binding to a view. The comma after
    /// the full name ends the type's name in an assembly-qualified string, so a type whose name
    /// merely begins the same way does not match. Exactly one child named Label with one such
    /// component must exist; with none or two, the bundle build stops with an exception.
    /// </summary>
    private static TemplateComponent LabelOf(TemplateComponent button) =>
        button.Owner.Children.Single(child => child.Name == "Label").Components.Single(component => component.TypeName.StartsWith(typeof(Label).FullName + ",", StringComparison.Ordinal));

    /// <summary>
    /// Index 0 becomes the card box tab and any other index the garage tab, centred at -90 and 90.
    /// A third label would repeat the garage name and land at 270, outside the holder.
    /// </summary>
    private static TemplateComponent Tab(TemplateObject tabs, int index, string label)
    {
        var button = Button(tabs, index == 0 ? "UserCardTab" : "GarageCardTab", new Vector2((index - 0.5f) * (TabSize.X + 10f), 0f), TabSize, label);
        return button.Owner.AddComponent<ColorToggle>();
    }

    // A count over a size, "12/50", laid out left to right so the pair stays centred as the numbers grow.
    private static (TemplateComponent Layout, TemplateComponent Count, TemplateComponent Size) Counter(TemplateObject parent, string name, Vector2 position, string countName, string sizeName)
    {
        // The holder's own component is returned as the layout, because the screen binds it as a
        // rect transform and not as a layout group.
        var holder = Holder(parent, name, position, new Vector2(150f, 30f));
        holder.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
        // Half of the counter width goes to each number: 45 + 12 for the slash + 45 = 102, within
        // the holder's 150. The count is aligned right and the size left, so both hug the slash.
        // The children have to be added in reading order, since the layout group places them in
        // that order.
        var count = Text(holder.Owner, countName, Vector2.Zero, CounterSize / new Vector2(2f, 1f), 20, TextAnchor.MiddleRight, ink: Color.White);
        Text(holder.Owner, "Slash", Vector2.Zero, new Vector2(12f, 30f), 20, TextAnchor.MiddleCenter, "/", Color.White);
        var size = Text(holder.Owner, sizeName, Vector2.Zero, CounterSize / new Vector2(2f, 1f), 20, TextAnchor.MiddleLeft, ink: Color.White);
        return (holder, count, size);
    }
}
