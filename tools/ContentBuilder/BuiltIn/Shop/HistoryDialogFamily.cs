/*
 * Builds the UI templates of the history screens and registers them with the bundle writer: a menu
 * of buttons, a page with a list, and the row for one entry. AddTo hands Menu, Page and Row to the
 * writer as callbacks, and each fills the root object it receives. They size the root, create its
 * children and connect the members of a view component to those children by reference. The size
 * constants are shared, so the page, its list and the row change together. PagerControl needs just
 * a parent and a position, so other templates can place the same pager.
 */
using System.Numerics;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Shop;

/// <summary>
/// The histories: the menu of seven buttons in two columns, one history's page (header, list, empty message and pager)
/// and its row, the line's text on the left and its date on the right.
/// </summary>
public sealed class HistoryDialogFamily : IBuiltInFamily
{
    public const float Width = Frame.LargeWidth - 72f;
    public const float Height = Frame.MaxItemHeight;
    /// <summary>
    /// Used twice, as the row height given to the list in Page and as the height of the Row
    /// template; the two must agree for the rows to fit their slots.
    /// </summary>
    public const float RowHeight = 64f;

    private const float HeaderHeight = 44f;
    private const float PagerHeight = 52f;
    private const float DateWidth = 190f;

    /// <summary>The menu's buttons in reading order, by the dialog's member and their label.</summary>
    private static readonly (string Member, string Label)[] MenuButtons =
    [
        (nameof(HistoryListDialogItem.ShopButton), "購入履歴"),
        (nameof(HistoryListDialogItem.PresentRecieveButton), "プレゼント受取履歴"),
        (nameof(HistoryListDialogItem.VirtualMoneyAcquisitionButton), "ジュエル獲得履歴"),
        (nameof(HistoryListDialogItem.GachaButton), "ガチャ履歴"),
        (nameof(HistoryListDialogItem.CardConsumedButton), "カード消費履歴"),
        (nameof(HistoryListDialogItem.VirtualMoneyConsumedButton), "ジュエル消費履歴"),
        (nameof(HistoryListDialogItem.EventItemButton), "イベントアイテム履歴"),
    ];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.HistoryListDialogItemPath, Menu)
            .AddTemplate(AssetPath.HistoryDetailDialogItemPath, Page)
            .AddTemplate(AssetPath.CommonUserItemPath, Row);
    }

    private static void Menu(TemplateObject root)
    {
        root.Active = false;
        const float buttonHeight = 64f;
        const float gap = 24f;
        // Adding one before the integer division rounds up, so an odd last button still gets a
        // row: seven buttons give (7 + 1) / 2 = 4 rows and a height of 4 * 64 + 3 * 24 = 328.
        var rows = (MenuButtons.Length + 1) / 2;
        var height = (rows * buttonHeight) + ((rows - 1) * gap);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, height));
        var menu = root.AddComponent<HistoryListDialogItem>();
        for (var i = 0; i < MenuButtons.Length; i++)
        {
            var (member, label) = MenuButtons[i];
            // Even indices go left and odd ones right. The centres lie Width / 2 - 20 apart and a
            // button is Width / 2 - 40 wide, which leaves 20 between the columns.
            var x = (i % 2 == 0 ? -1f : 1f) * ((Width / 4f) - 10f);
            // The integer division i / 2 gives both buttons of a pair the same row. At a height of
            // 328 the rows sit at y 132, 44, -44 and -132, and index 6 stands alone at the left of
            // the last.
            var y = (height / 2f) - (buttonHeight / 2f) - (i / 2 * (buttonHeight + gap));
            // The node drops the suffix, so ShopButton becomes a node named Shop, while the Set
            // call below needs the full member name.
            var button = Button(root, member.Replace("Button", string.Empty, StringComparison.Ordinal), new Vector2(x, y), new Vector2((Width / 2f) - 40f, buttonHeight), label);
            menu.Set(member, TemplateValue.Reference(button));
        }
    }

    private static void Page(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var top = Height / 2f;
        var header = Text(root, "HeaderLabel", new Vector2(0f, top - (HeaderHeight / 2f)), new Vector2(Width, HeaderHeight), 20, TextAnchor.MiddleLeft);
        // The list takes what the header and pager leave, Height - 96. Its centre comes out at y =
        // 4 for any Height, because the header is 8 lower than the pager.
        var listHeight = Height - HeaderHeight - PagerHeight;
        var listCentre = new Vector2(0f, top - HeaderHeight - (listHeight / 2f));
        var list = ScrollList(root, listCentre, new Vector2(Width, listHeight), RowHeight, 4f);

        var empty = Text(root, "EmptyLabel", listCentre, new Vector2(Width, 40f), 24, TextAnchor.MiddleCenter);
        // The message lies on the list's centre, so it starts hidden; the component keeps a
        // reference through which it can be shown.
        empty.Owner.Active = false;
        var pager = PagerControl(root, new Vector2(0f, -top + (PagerHeight / 2f)));
        root.AddComponent<HistoryDetailDialogItem>()
            .Set(nameof(HistoryDetailDialogItem.ScrollList), TemplateValue.Reference(list))
            .Set(nameof(HistoryDetailDialogItem.Pager), TemplateValue.Reference(pager))
            .Set(nameof(HistoryDetailDialogItem.HeaderLabel), TemplateValue.Reference(header))
            .Set(nameof(HistoryDetailDialogItem.EmptyLabel), TemplateValue.Reference(empty));
    }

    /// <summary>The previous and next buttons either side of the page label.</summary>
    internal static TemplateComponent PagerControl(TemplateObject root, Vector2 position)
    {
        var node = Holder(root, "Pager", position, new Vector2(360f, PagerHeight)).Owner;
        // The buttons cover x -170 to -90 and 90 to 170 and the label -80 to 80, so 10 stays free
        // between neighbours.
        var previous = Button(node, "PrevButton", new Vector2(-130f, 0f), new Vector2(80f, 44f), "◀");
        var next = Button(node, "NextButton", new Vector2(130f, 0f), new Vector2(80f, 44f), "▶");
        var labelNode = node.AddChild("PagerLabel");
        Dialog.Rect(labelNode, Centre, Centre, Vector2.Zero, new Vector2(160f, 44f));
        var label = labelNode.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(24))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Added after the buttons and the label, since it can refer to them only once they exist.
        return node.AddComponent<Pager>()
            .Set(nameof(Pager.PrevButton), TemplateValue.Reference(previous))
            .Set(nameof(Pager.NextButton), TemplateValue.Reference(next))
            .Set(nameof(Pager.PagerLabel), TemplateValue.Reference(label));
    }

    private static void Row(TemplateObject root)
    {
        root.Active = false;
        var width = Width - 16f;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, RowHeight));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        // The 36 is three margins of 12: before the text, between text and date, and after the
        // date. A change to one margin must be made here and in the two positions below.
        var detailWidth = width - DateWidth - 36f;
        var detail = Text(root, "DetailText", new Vector2((-width / 2f) + 12f + (detailWidth / 2f), 0f), new Vector2(detailWidth, RowHeight), 20, TextAnchor.MiddleLeft);
        var date = Text(root, "DateLabel", new Vector2((width / 2f) - 12f - (DateWidth / 2f), 0f), new Vector2(DateWidth, RowHeight), 18, TextAnchor.MiddleRight);
        root.AddComponent<UserItem>()
            .Set(nameof(UserItem.DetailText), TemplateValue.Reference(detail))
            .Set(nameof(UserItem.DateLabel), TemplateValue.Reference(date));
    }
}
