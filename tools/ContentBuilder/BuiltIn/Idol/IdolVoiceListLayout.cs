/*
 * Authors the voice list's page and the template of one of its cells. Author builds two
 * alternative tab bars, the row of switches and buttons, the list with its empty message and the
 * balloon, then sets them all on the page component. Cell is registered separately by
 * IdolSuitFamily and is not placed in the list here. What ties the two together is CellSize, whose
 * height the list takes and whose full size the cell is built to.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Idol;
using ContentBuilder.BuiltIn.Home;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Idol;

/// <summary>
/// The voice list on the right half: the two tab bars (two tabs while the expansion switch is closed, four while it is
/// open), the balloon switch, filter and help buttons, the list with its empty message; the idol's balloon over her
/// on the left. Also the list's cell.
/// </summary>
internal static class IdolVoiceListLayout
{
    /// <summary>
    /// The height is also passed to ScrollList in Author, so the cell and the list's rows change
    /// together.
    /// </summary>
    public static readonly Vector2 CellSize = new(480f, 64f);

    /// <summary>
    /// Lock is translucent, so a locked cell's text stays visible beneath it.
    /// </summary>
    private static readonly Color Lock = new(0.2f, 0.2f, 0.25f, 0.6f);
    private static readonly Color Playing = new(0.95f, 0.45f, 0.6f);
    private static readonly Color Lit = new(0.98f, 0.75f, 0.2f);

    public static TemplateComponent Author(TemplateObject node)
    {
        // Tab i stands for category i + 1.
        var (oldGroup, oldTabs, _) = Social.ProfilePaneTemplates.TabRow(node, "OldTabGroup", new Vector2(290f, 250f), ["親愛度", "仲良し度"], 150f);
        // This bar stands at the same place as the old one and both start active, so the page has
        // to show just one. The first two labels are the same in both, which keeps tabs 0 and 1 on
        // the same categories. With four tabs, each is 110 wide instead of 150.
        var (group, tabs, _) = Social.ProfilePaneTemplates.TabRow(node, "TabGroup", new Vector2(290f, 250f), ["親愛度", "仲良し度", "ふたり", "限定"], 110f);
        var balloonButton = Button(node, "BalloonToggle", new Vector2(120f, 195f), new Vector2(150f, 40f), "ふきだし");
        // The mark starts active, so the balloon switch begins lit, unlike the filter's mark,
        // which begins hidden.
        var balloonOn = Box(balloonButton.Owner, "On", new Vector2(62f, 12f), new Vector2(12f, 12f), Lit).Owner;
        // IsAutoUpdate is not set here, so this toggle keeps the component's default, while the
        // filter's has it turned off.
        var balloonToggle = balloonButton.Owner.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(balloonOn));
        var (filter, filterToggle) = IdolSceneFamily.FilterButton(node, "FilterButton", new Vector2(400f, 195f));
        // The control component joins the button and its toggle on the button's own object. The
        // page's FilterButton is given this component, not the bare button, unlike the still
        // gallery, which takes the two separately.
        var control = filter.Owner.AddComponent<IdolVoiceListControlButton>()
            .Set(nameof(IdolVoiceListControlButton.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(IdolVoiceListControlButton.FilterToggle), TemplateValue.Reference(filterToggle));
        var help = Button(node, "HelpButton", new Vector2(500f, 195f), new Vector2(56f, 40f), "?");
        // The list is centred on x = 290 like the tab bars and spans 40 to 540, which leaves the
        // left half to the idol and her balloon.
        var list = ScrollList(node, new Vector2(290f, -65f), new Vector2(500f, 400f), CellSize.Y, 8f);
        var message = Text(node, "MessageText", new Vector2(290f, -65f), new Vector2(460f, 40f), 20, TextAnchor.MiddleCenter, "ボイスはありません");
        // The message is inactive until the list turns out to be empty. It shares the list's
        // centre, so it would lie over the cells.
        message.Owner.Active = false;
        // The balloon is made by the home screen's layout, so a change there shows here too. It is
        // a child of this page's node and is shown and hidden with the page.
        var balloon = HomeScreensLayout.AuthorBalloon(node, "Balloon", new Vector2(-280f, -200f));
        return node.AddComponent<IdolVoiceList>()
            .Set(nameof(IdolVoiceList.BalloonToggle), TemplateValue.Reference(balloonToggle))
            .Set(nameof(IdolVoiceList.Balloon), TemplateValue.Reference(balloon))
            .Set(nameof(IdolVoiceList.OldTabGroup), TemplateValue.Reference(oldGroup))
            .Set(nameof(IdolVoiceList.OldTabs), TemplateValue.Array([.. oldTabs.Select(TemplateValue.Reference)]))
            .Set(nameof(IdolVoiceList.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(IdolVoiceList.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(IdolVoiceList.FilterButton), TemplateValue.Reference(control))
            .Set(nameof(IdolVoiceList.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(IdolVoiceList.ListView), TemplateValue.Reference(list))
            .Set(nameof(IdolVoiceList.MessageText), TemplateValue.Reference(message.Owner));
    }

    /// <summary>The cell: the button over it, label and line, the play mark on the left, the lock over all.</summary>
    public static void Cell(TemplateObject root)
    {
        // This calls the two-argument Place at the end of the class, which centres the root.
        Place(root, CellSize);
        // This image is both the cell's visible face and the button's surface, so it has a full
        // colour, not the near-transparent one of the closet's cells.
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        // The mark ends at x = -203 and the texts start at -180, so it can be switched on without
        // covering them.
        var play = Box(root, "PlayIcon", new Vector2(-215f, 0f), new Vector2(24f, 24f), Playing, active: false).Owner;
        // The title covers y from 0 to 28 and the description from -26 to -2, so the two lines do
        // not touch and both stay within the cell's half height of 32.
        var title = TextView(root, "Title", new Vector2(20f, 14f), new Vector2(400f, 28f), 20, Sulvex.TextView.TextAlign.Left);
        var description = TextView(root, "Description", new Vector2(20f, -14f), new Vector2(400f, 24f), 15, Sulvex.TextView.TextAlign.Left);
        var locked = Box(root, "LockedMask", Vector2.Zero, CellSize, Lock, active: false);
        // The mask covers the cell but takes no raycasts, so a press on a locked cell still
        // reaches the button underneath.
        locked.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The label is a child of the mask, so the one reference to LockedMask below switches
        // both.
        Text(locked.Owner, "Label", new Vector2(200f, 0f), new Vector2(60f, 30f), 16, TextAnchor.MiddleCenter, "未解放", Paper);
        root.AddComponent<IdolVoiceListCell>()
            .Set(nameof(IdolVoiceListCell.Button), TemplateValue.Reference(button))
            .Set(nameof(IdolVoiceListCell.Title), TemplateValue.Reference(title))
            .Set(nameof(IdolVoiceListCell.Description), TemplateValue.Reference(description))
            .Set(nameof(IdolVoiceListCell.PlayIcon), TemplateValue.Reference(play))
            .Set(nameof(IdolVoiceListCell.LockedMask), TemplateValue.Reference(locked.Owner));
    }

    /// <summary>
    /// Anchors the rectangle at the centre of its parent with no offset, so only the size is left
    /// for the caller to give.
    /// </summary>
    private static void Place(TemplateObject root, Vector2 size) => Dialog.Rect(root, Centre, Centre, Vector2.Zero, size);
}
