/*
 * Writes two templates into an asset bundle: the friend dialog and the row its list repeats.
 * FriendList lays out the dialog from constants measured against the frame's large width, with
 * tabs along the top, a message band and the list below on the left, and the count and two buttons
 * on the right. SearchView adds the search tab over the same room, and the dialog and search
 * components end up referring to each other. Cell builds the row with the same row height the list
 * is given, which ties the two templates together.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Friend;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Social;

/// <summary>
/// The friend dialog: four tabs with the received requests' badge, the friend count, the message line, the list of
/// rows, the refuse-all and re-search buttons and the search view (own name and id, the copy button, the id and name
/// fields with their search buttons); and the row, a user panel in a cell.
/// </summary>
/// <remarks>Laid out inside the common frame's large width.</remarks>
public sealed class FriendDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Width and Height follow the common frame, and the edges in FriendList are derived from them,
    /// so a change of the frame carries through. The search area's inner offsets are partly fixed
    /// numbers and do not follow.
    /// </summary>
    public const float Width = Frame.LargeWidth - 48f;
    public const float Height = Frame.MaxItemHeight;
    /// <summary>
    /// Used both for the list and for the row's own rectangle; the two must agree, or rows would
    /// overlap or leave gaps.
    /// </summary>
    public const float RowHeight = 156f;

    private const float TabHeight = 48f;
    private const float TabWidth = 130f;
    private const float ListWidth = 580f;
    /// <summary>
    /// The list's upper edge, counted from the dialog's centre: below the tabs, with a band of 60
    /// units kept free for the message line.
    /// </summary>
    private const float ListTop = (Height / 2f) - TabHeight - 60f;

    /// <summary>
    /// The order sets the order of the tabs and of the Tabs array. The badge is placed over the
    /// second one by a fixed sum, so it would have to be moved if the entries were.
    /// </summary>
    private static readonly string[] TabTexts = ["フレンド", "申請受付", "申請中", "検索"];
    private static readonly Color TabFace = new(0.85f, 0.9f, 0.95f);
    private static readonly Color BadgeFace = new(0.9f, 0.25f, 0.3f);
    /// <summary>
    /// Puts the list's left edge exactly on the dialog's left edge.
    /// </summary>
    private static readonly float ListX = (-Width / 2f) + (ListWidth / 2f);

    /// <summary>
    /// A null writer throws before either template is added.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.FriendDialogItemPath, FriendList);
        writer.AddTemplate(AssetPath.FriendCellPath, Cell);
    }

    private static void FriendList(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var tabsNode = root.AddChild("TabGroup");
        Dialog.Rect(tabsNode, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var group = tabsNode.AddComponent<TolvaneToggleGroup>();
        var tabY = (Height - TabHeight) / 2f;
        // Positions mark centres: half a tab in from the left edge, then 136 units for each
        // further tab, the 130 of the tab and a gap of 6. Four tabs take 538 units in all. ToArray
        // creates them now and once, as the array is read again below.
        var tabs = TabTexts.Select((text, i) => Tab(tabsNode, "Tab" + i, new Vector2((-Width / 2f) + (TabWidth / 2f) + (i * (TabWidth + 6f)), tabY), new Vector2(TabWidth, TabHeight), TabFace, text)).ToArray();
        // One and a half tabs plus one gap is 201 units from the left edge, the centre of the
        // second tab: 65 + 136. The badge hangs from the root and is added after the tabs, so it
        // is drawn over them.
        var badge = Box(root, "ReceivedFriendRequestCount", new Vector2((-Width / 2f) + (1.5f * TabWidth) + 6f, tabY + 16f), new Vector2(40f, 28f), BadgeFace);
        var badgeLabel = Text(badge.Owner, "Label", Vector2.Zero, new Vector2(40f, 28f), 18, TextAnchor.MiddleCenter, ink: Paper);
        var count = Text(root, "FriendCountLabel", new Vector2((Width / 2f) - 120f, tabY), new Vector2(240f, TabHeight), 22, TextAnchor.MiddleRight);
        var message = Text(root, "MessageText", new Vector2(ListX, ListTop + 30f), new Vector2(ListWidth, 44f), 22, TextAnchor.MiddleCenter);
        // From the list's top down to the dialog's bottom edge. Were Height 600, the top would be
        // 192, this 492 and the list's centre 192 - 246 = -54, which puts its lower end at -300.
        var listHeight = ListTop + (Height / 2f);
        var list = ScrollList(root, new Vector2(ListX, ListTop - (listHeight / 2f)), new Vector2(ListWidth, listHeight), RowHeight, 6f);
        var sideX = (Width / 2f) - 110f;
        // Both buttons have the same place and start inactive; whoever shows one has to keep the
        // other hidden, or they would lie on top of each other.
        var refuseAll = Button(root, "RefuseAllButton", new Vector2(sideX, -(Height / 2f) + 40f), new Vector2(200f, 50f), "すべて拒否", active: false);
        var reSearch = Button(root, "ReSearchButton", new Vector2(sideX, -(Height / 2f) + 40f), new Vector2(200f, 50f), "再検索", active: false);
        // Moved down by half a tab and shortened by a whole one, so it fills everything below the
        // tabs and leaves them free to press.
        var search = SearchView(root, new Vector2(0f, -TabHeight / 2f), new Vector2(Width, Height - TabHeight));
        var item = root.AddComponent<FriendDialogItem>()
            .Set(nameof(FriendDialogItem.ScrollList), TemplateValue.Reference(list))
            .Set(nameof(FriendDialogItem.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(FriendDialogItem.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(FriendDialogItem.FriendCountLabel), TemplateValue.Reference(count))
            .Set(nameof(FriendDialogItem.ReceivedFriendRequestCount), TemplateValue.Reference(badge.Owner))
            .Set(nameof(FriendDialogItem.ReceivedFriendRequestCountLabel), TemplateValue.Reference(badgeLabel))
            .Set(nameof(FriendDialogItem.ReSearchButton), TemplateValue.Reference(reSearch))
            .Set(nameof(FriendDialogItem.RefuseAllButton), TemplateValue.Reference(refuseAll))
            .Set(nameof(FriendDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(FriendDialogItem.SearchTab), TemplateValue.Reference(search));
        // Set afterwards because the two components refer to each other: the dialog item needs the
        // search view when it is wired, and the item does not exist yet while SearchView runs.
        search.Set(nameof(FriendSearch.FriendDialogItem), TemplateValue.Reference(item));
    }

    /// <summary>The search tab, hidden until chosen: the input area over the list's room, the hits listed once it hides.</summary>
    private static TemplateComponent SearchView(TemplateObject root, Vector2 position, Vector2 size)
    {
        var node = Holder(root, "FriendSearch", position, size).Owner;
        node.Active = false;
        // A separate object inside the node, so the input area can be hidden while the node with
        // the search component stays active.
        var area = Box(node, "SearchView", new Vector2(0f, -10f), size - new Vector2(40f, 40f), new Color(0.96f, 0.97f, 0.99f)).Owner;
        // The centre of the name label, 320 wide, so the text starts 40 units from the node's edge
        // and 20 from that of the area, which is 20 narrower on each side. Caption, id and copy
        // button are placed relative to it.
        var left = -(size.X / 2f) + 200f;
        var name = Text(area, "UserNameLabel", new Vector2(left, 130f), new Vector2(320f, 40f), 24, TextAnchor.MiddleLeft);
        Text(area, "UserIdCaption", new Vector2(left - 80f, 84f), new Vector2(160f, 40f), 20, TextAnchor.MiddleLeft, "ユーザーID");
        var id = Text(area, "UserIdLabel", new Vector2(left + 80f, 84f), new Vector2(200f, 40f), 24, TextAnchor.MiddleLeft);
        var copy = Button(area, "UserIdCopyButton", new Vector2(left + 280f, 84f), new Vector2(140f, 44f), "コピー");
        // Each field shares its y with its search button, and the two rows are 80 apart; both are
        // centred offsets that do not depend on the width.
        var idField = Field(area, "UserIdInputField", new Vector2(-80f, 0f), "ユーザーIDを入力");
        var byId = Button(area, "SearchByUserIdButton", new Vector2(280f, 0f), new Vector2(180f, 50f), "IDで検索");
        var nameField = Field(area, "UserNameInputField", new Vector2(-80f, -80f), "ユーザー名を入力");
        var byName = Button(area, "SearchByUserNameButton", new Vector2(280f, -80f), new Vector2(180f, 50f), "名前で検索");
        return node.AddComponent<FriendSearch>()
            .Set(nameof(FriendSearch.SearchView), TemplateValue.Reference(area))
            .Set(nameof(FriendSearch.UserNameLabel), TemplateValue.Reference(name))
            .Set(nameof(FriendSearch.UserIdLabel), TemplateValue.Reference(id))
            .Set(nameof(FriendSearch.UserIdInputField), TemplateValue.Reference(idField))
            .Set(nameof(FriendSearch.UserNameInputField), TemplateValue.Reference(nameField))
            .Set(nameof(FriendSearch.UserIdCopyButton), TemplateValue.Reference(copy))
            .Set(nameof(FriendSearch.SearchByUserIdButton), TemplateValue.Reference(byId))
            .Set(nameof(FriendSearch.SearchByUserNameButton), TemplateValue.Reference(byName));
    }

    private static TemplateComponent Field(TemplateObject parent, string name, Vector2 position, string hint)
    {
        // Text and hint get this size less 24 in width, a padding of 12 at either end. They lie in
        // the same place, since the input field shows the hint only while there is no text.
        var size = new Vector2(420f, 50f);
        var field = Box(parent, name, position, size, Color.White).Owner;
        var text = Text(field, "Text", Vector2.Zero, size - new Vector2(24f, 0f), 22, TextAnchor.MiddleLeft);
        var placeholder = Text(field, "Placeholder", Vector2.Zero, size - new Vector2(24f, 0f), 22, TextAnchor.MiddleLeft, hint, new Color(0.6f, 0.6f, 0.65f));
        return field.AddComponent<InputField>()
            .Set(nameof(InputField.TextComponent), TemplateValue.Reference(text))
            .Set(nameof(InputField.Placeholder), TemplateValue.Reference(placeholder))
            .Set(nameof(InputField.LineType), TemplateValue.Of(InputLineType.SingleLine));
    }

    /// <summary>
    /// The row as the list repeats it: 560 wide, 20 less than the list, and stored inactive.
    /// </summary>
    private static void Cell(TemplateObject cell)
    {
        cell.Active = false;
        Dialog.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(ListWidth - 20f, RowHeight));
        // An empty place of the panel's size, centred in the row. The user panel itself is not
        // built here; FriendItem gets the holder to put it in.
        var container = Holder(cell, "UserBasicContainer", Vector2.Zero, SocialFamily.PanelSize);
        cell.AddComponent<FriendItem>().Set(nameof(FriendItem.UserBasicContainer), TemplateValue.Reference(container));
    }
}
