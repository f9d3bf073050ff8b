/*
 * Registers three templates: the item list dialog's content, the ordinary item row and the support
 * item row. The list content holds tabs, two scroll lists sharing one area and an empty message;
 * the rows are not placed inside it but registered under their own paths. Both lists and both rows
 * take their height from one constant, and widths come from the dialog frame, so the pieces stay
 * matched. In each builder the view component comes last, when the objects it refers to exist.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Item;
using Tolvane.View.Settings;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Item;

/// <summary>
/// The item list: four tabs over two scroll lists (the rows, the support cells) and the line shown for an empty tab;
/// the row of icon, name, detail, date and history button and the support item cell are templates of their own.
/// </summary>
public sealed class UserItemListDialogFamily : IBuiltInFamily
{
    /// <summary>
    /// Positions below are worked out from these two sizes and measured from the centre: -Width / 2
    /// is the left edge and Height / 2 the top.
    /// </summary>
    public const float Width = Frame.LargeWidth - 72f;
    public const float Height = Frame.MaxItemHeight;
    public const float TabHeight = 56f;
    /// <summary>
    /// Despite its name it also sizes the ordinary item rows: both lists and both cell templates
    /// use it, so a list's row size and its cell's height agree.
    /// </summary>
    public const float SupportRowHeight = 136f;

    /// <summary>
    /// Paired with TabTexts by index: List reads TabTexts[i] for each name, so a name without a
    /// text throws IndexOutOfRangeException. The order here is also the left-to-right order and the
    /// order of the view's Tabs and TabLabelStyles arrays.
    /// </summary>
    private static readonly string[] TabNames = ["BillingTab", "NurtureTab", "SupportTab", "OtherTab"];
    private static readonly string[] TabTexts = ["有償・通貨", "育成", "サポート", "その他"];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.UserItemListDialogItemPath, List);
        writer.AddTemplate(AssetPath.ShopUserItemPath, ItemCell);
        writer.AddTemplate(AssetPath.SupportItemCellPath, SupportCell);
    }

    private static void List(TemplateObject root)
    {
        root.Active = false;
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var tabWidth = Width / TabNames.Length;
        // Tab i is centred in its own slot: with four tabs the centres are -1.5, -0.5, 0.5 and 1.5
        // tab widths, and 8 units stay free between neighbours. ToArray matters because Tab adds
        // objects to the root; a lazy query would be run again by the two Select calls below and
        // would build the tabs twice.
        var tabs = TabNames.Select((name, i) => Tab(root, name, new Vector2(((i + 0.5f) * tabWidth) - (Width / 2f), (Height - TabHeight) / 2f), new Vector2(tabWidth - 8f, TabHeight), TabTexts[i])).ToArray();
        // The third tab spans 2 to 3 tab widths from the left, so 2.9 puts the mark near that
        // tab's right end. It must move if SupportTab changes place in TabNames.
        var caution = Box(root, "SupportCaution", new Vector2((2.9f * tabWidth) - (Width / 2f), (Height / 2f) - 10f), new Vector2(18f, 18f), new Color(1f, 0.2f, 0.2f), active: false);
        var listHeight = Height - TabHeight - 12f;
        // Tabs and gap take 56 + 12 = 68 units, so moving the centre down by 34 puts the list's
        // top at Height / 2 - 68 and its bottom on the dialog's lower edge.
        var listPosition = new Vector2(0f, -(TabHeight + 12f) / 2f);
        var list = ScrollList(root, listPosition, new Vector2(Width, listHeight), SupportRowHeight, 8f);
        var supportList = ScrollList(root, listPosition, new Vector2(Width, listHeight), SupportRowHeight, 8f, "SupportListView");
        // Lies exactly over the first list, so one of the two has to be hidden at the start.
        supportList.Owner.Active = false;
        var empty = Text(root, "EmptyText", new Vector2(0f, -TabHeight / 2f), new Vector2(Width, 60f), 26, TextAnchor.MiddleCenter, "所持しているアイテムはありません");
        empty.Owner.Active = false;
        root.AddComponent<UserItemListDialogItem>()
            .Set(nameof(UserItemListDialogItem.Tabs), TemplateValue.Array([.. tabs.Select(tab => TemplateValue.Reference(tab.Button))]))
            .Set(nameof(UserItemListDialogItem.TabLabelStyles), TemplateValue.Array([.. tabs.Select(tab => TemplateValue.Reference(tab.Style))]))
            .Set(nameof(UserItemListDialogItem.SupportCaution), TemplateValue.Reference(caution.Owner))
            .Set(nameof(UserItemListDialogItem.ListView), TemplateValue.Reference(list))
            .Set(nameof(UserItemListDialogItem.SupportListView), TemplateValue.Reference(supportList))
            .Set(nameof(UserItemListDialogItem.EmptyText), TemplateValue.Reference(empty));
    }

    /// <summary>A tab button whose label carries a text style, so the view can enlarge it.</summary>
    private static (TemplateComponent Button, TemplateComponent Style) Tab(TemplateObject root, string name, Vector2 position, Vector2 size, string text)
    {
        var face = Box(root, name, position, size, Face);
        face.Owner.AddComponent<SimpleButtonTransition>();
        var label = Text(face.Owner, "Label", Vector2.Zero, size, 18, TextAnchor.MiddleCenter, text, Paper);
        var style = label.Owner.AddComponent<TextStyle>().Set(nameof(TextStyle.FontSize), TemplateValue.Of(TextStyle.FontSizeType.SIZE18));
        return (face.Owner.AddComponent<SimpleButton>(), style);
    }

    private static void ItemCell(TemplateObject cell)
    {
        cell.Active = false;
        Common.DialogFamily.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(Width - 16f, SupportRowHeight));
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        // The icon's left edge comes to -Width / 2 + 20, which is 12 units inside the row, as the
        // row is 16 narrower than the dialog.
        var left = -(Width / 2f) + 70f;
        var icon = Holder(cell, "ThumbnailContainer", new Vector2(left, 0f), new Vector2(100f, 100f));
        var name = Text(cell, "ItemName", new Vector2(60f, 30f), new Vector2(Width - 360f, 40f), 26, TextAnchor.MiddleLeft);
        var detail = Text(cell, "Detail", new Vector2(60f, -14f), new Vector2(Width - 360f, 48f), 18, TextAnchor.UpperLeft);
        var date = Text(cell, "Date", new Vector2(60f, -50f), new Vector2(Width - 360f, 26f), 18, TextAnchor.MiddleLeft);
        var history = Button(cell, "HistoryButton", new Vector2((Width / 2f) - 90f, 0f), new Vector2(130f, 50f), "履歴", active: false);
        cell.AddComponent<BillingUserItem>()
            .Set(nameof(BillingUserItem.ThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(BillingUserItem.ItemName), TemplateValue.Reference(name))
            .Set(nameof(BillingUserItem.Detail), TemplateValue.Reference(detail))
            .Set(nameof(BillingUserItem.Date), TemplateValue.Reference(date))
            .Set(nameof(BillingUserItem.HistoryButton), TemplateValue.Reference(history));
    }

    private static void SupportCell(TemplateObject cell)
    {
        cell.Active = false;
        Common.DialogFamily.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(Width - 16f, SupportRowHeight));
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        var left = -(Width / 2f) + 70f;
        var icon = Holder(cell, "ThumbnailContainer", new Vector2(left, 0f), new Vector2(100f, 100f));
        // Width - 440 centred at 20 starts at -Width / 2 + 240, as in the ordinary row, and ends
        // at Width / 2 - 200, clear of the 150-unit button that starts at Width / 2 - 175.
        var name = Text(cell, "ItemName", new Vector2(20f, 44f), new Vector2(Width - 440f, 36f), 24, TextAnchor.MiddleLeft);
        var detail = Text(cell, "Detail", new Vector2(20f, 8f), new Vector2(Width - 440f, 36f), 18, TextAnchor.UpperLeft);
        var expiry = Text(cell, "ExpirationDate", new Vector2(20f, -26f), new Vector2(Width - 440f, 26f), 18, TextAnchor.MiddleLeft);
        var effectImage = Box(cell, "EffectValidTextImage", new Vector2(-40f, -52f), new Vector2(240f, 28f), Face);
        var effect = Text(effectImage.Owner, "EffectValidText", Vector2.Zero, new Vector2(240f, 28f), 20, TextAnchor.MiddleCenter, ink: Paper);
        var use = Button(cell, "UseItemButton", new Vector2((Width / 2f) - 100f, 0f), new Vector2(150f, 56f), "使用する");
        // Shares its centre with the use button, as does the zero-amount text below; both begin
        // hidden, and the view gets a reference to each.
        var using_ = Box(cell, "UsingItemButtonObject", new Vector2((Width / 2f) - 100f, 0f), new Vector2(150f, 56f), new Color(0.95f, 0.42f, 0.62f), active: false);
        Text(using_.Owner, "Label", Vector2.Zero, new Vector2(150f, 56f), 22, TextAnchor.MiddleCenter, "使用中", Paper);
        var gray = Box(cell, "CellGrayoutObject", Vector2.Zero, new Vector2(Width - 16f, SupportRowHeight), new Color(0.3f, 0.3f, 0.3f, 0.45f), active: false);
        // The overlay covers the whole row, button included, so it must not take pointer hits, or
        // the row beneath could not be pressed while it shows.
        gray.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var zero = Text(cell, "AmountZeroTextObject", new Vector2((Width / 2f) - 100f, 0f), new Vector2(180f, 56f), 20, TextAnchor.MiddleCenter, "所持数 0");
        zero.Owner.Active = false;
        cell.AddComponent<SupportUserItem>()
            .Set(nameof(SupportUserItem.ThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(SupportUserItem.ItemName), TemplateValue.Reference(name))
            .Set(nameof(SupportUserItem.Detail), TemplateValue.Reference(detail))
            .Set(nameof(SupportUserItem.ExpirationDate), TemplateValue.Reference(expiry))
            .Set(nameof(SupportUserItem.EffectValidTextImage), TemplateValue.Reference(effectImage))
            .Set(nameof(SupportUserItem.EffectValidText), TemplateValue.Reference(effect))
            .Set(nameof(SupportUserItem.AmountZeroTextObject), TemplateValue.Reference(zero.Owner))
            .Set(nameof(SupportUserItem.UseItemButton), TemplateValue.Reference(use))
            .Set(nameof(SupportUserItem.UsingItemButtonObject), TemplateValue.Reference(using_.Owner))
            .Set(nameof(SupportUserItem.CellGrayoutObject), TemplateValue.Reference(gray.Owner));
    }
}
