/*
 * Registers one template, a currency's history dialog, with a fixed head above a scroll list. The
 * head's texts are placed downwards from the top edge, and the list fills what is left below
 * HeadHeight. A line object is built as a hidden child of the same root, not inside the list, and
 * is handed to the view as its cell template. The view component is added last, with references to
 * the texts, the list and that line.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.View.Item;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Item;

/// <summary>
/// A currency's history: the info line, the free and paid balances under their labels and the balance title, over a
/// table of lines, each a label and an amount on two backgrounds with corner pieces at the table's top and bottom.
/// </summary>
public sealed class VirtualMoneyHistoryDialogFamily : IBuiltInFamily
{
    public const float Width = Frame.LargeWidth - 72f;
    public const float Height = Frame.MaxItemHeight;
    /// <summary>
    /// Serves as the list's row size and as the line template's height, so the lines fit their
    /// slots.
    /// </summary>
    public const float LineHeight = 52f;

    /// <summary>
    /// The lowest head texts, the two amounts, are centred 126 below the top and are 40 high, so
    /// they end at 146 and leave 4 units before the list. Another head row means raising this.
    /// </summary>
    private const float HeadHeight = 150f;

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.VirtualMoneyHistoryDialogItemPath, History);
    }

    private static void History(TemplateObject root)
    {
        root.Active = false;
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var top = Height / 2f;
        var info = Text(root, "InfoText", new Vector2(0f, top - 20f), new Vector2(Width, 36f), 20, TextAnchor.MiddleLeft);
        var balance = Text(root, "BalanceTitle", new Vector2(0f, top - 56f), new Vector2(Width, 32f), 22, TextAnchor.MiddleLeft);
        // A quarter of the width, despite the name: the centre of each half. The left column,
        // centred at -Width / 4 and Width / 2 wide, runs from the left edge to the middle.
        var half = Width / 4f;
        var freeLabel = Text(root, "FreeLabel", new Vector2(-half, top - 92f), new Vector2(Width / 2f, 30f), 20, TextAnchor.MiddleCenter);
        var paidLabel = Text(root, "PaymentLabel", new Vector2(half, top - 92f), new Vector2(Width / 2f, 30f), 20, TextAnchor.MiddleCenter);
        var free = Text(root, "FreeSnsCoin", new Vector2(-half, top - 126f), new Vector2(Width / 2f, 40f), 28, TextAnchor.MiddleCenter);
        var paid = Text(root, "PaymentSnsCoin", new Vector2(half, top - 126f), new Vector2(Width / 2f, 40f), 28, TextAnchor.MiddleCenter);
        // Lowering the centre by 75 while cutting the height by 150 keeps the bottom on the
        // dialog's edge and puts the top 150 below its upper edge.
        var list = ScrollList(root, new Vector2(0f, -HeadHeight / 2f), new Vector2(Width, Height - HeadHeight), LineHeight, 0f);
        var line = root.AddChild("SnsCoinHistoryItem");
        // CellTemplate is given the line as an object, so Line need not return the component it
        // adds.
        Line(line);
        root.AddComponent<VirtualMoneyHistoryDialogItem>()
            .Set(nameof(VirtualMoneyHistoryDialogItem.InfoText), TemplateValue.Reference(info))
            .Set(nameof(VirtualMoneyHistoryDialogItem.BalanceTitle), TemplateValue.Reference(balance))
            .Set(nameof(VirtualMoneyHistoryDialogItem.FreeLabel), TemplateValue.Reference(freeLabel))
            .Set(nameof(VirtualMoneyHistoryDialogItem.PaymentLabel), TemplateValue.Reference(paidLabel))
            .Set(nameof(VirtualMoneyHistoryDialogItem.FreeSnsCoin), TemplateValue.Reference(free))
            .Set(nameof(VirtualMoneyHistoryDialogItem.PaymentSnsCoin), TemplateValue.Reference(paid))
            .Set(nameof(VirtualMoneyHistoryDialogItem.ListView), TemplateValue.Reference(list))
            .Set(nameof(VirtualMoneyHistoryDialogItem.CellTemplate), TemplateValue.Reference(line));
    }

    private static void Line(TemplateObject line)
    {
        line.Active = false;
        var width = Width - 16f;
        Common.DialogFamily.Rect(line, Centre, Centre, Vector2.Zero, new Vector2(width, LineHeight));
        var nameBack = Box(line, "NameBackground", new Vector2(-width / 4f, 0f), new Vector2(width / 2f, LineHeight), Paper);
        var amountBack = Box(line, "AmountBackground", new Vector2(width / 4f, 0f), new Vector2(width / 2f, LineHeight), Paper);
        // Each text is 24 narrower than its background and shares its centre, which leaves a
        // 12-unit margin on both sides.
        var name = Text(line, "NameText", new Vector2(-width / 4f, 0f), new Vector2((width / 2f) - 24f, LineHeight), 22, TextAnchor.MiddleLeft);
        var amount = Text(line, "AmountText", new Vector2(width / 4f, 0f), new Vector2((width / 2f) - 24f, LineHeight), 22, TextAnchor.MiddleRight);
        var corner = new Color(0.55f, 0.62f, 0.72f);
        // Centred at 26 - 2 = 24 and 4 high, the strip covers 22 to 26, flush with the line's top;
        // the bottom one mirrors it. Both start hidden, so a line shows neither until they are
        // switched on.
        var topCorners = Box(line, "TopCorners", new Vector2(0f, (LineHeight / 2f) - 2f), new Vector2(width, 4f), corner, active: false);
        var bottomCorners = Box(line, "BottomCorners", new Vector2(0f, -(LineHeight / 2f) + 2f), new Vector2(width, 4f), corner, active: false);
        line.AddComponent<SnsCoinHistoryItem>()
            .Set(nameof(SnsCoinHistoryItem.NameText), TemplateValue.Reference(name))
            .Set(nameof(SnsCoinHistoryItem.AmountText), TemplateValue.Reference(amount))
            .Set(nameof(SnsCoinHistoryItem.TopCorners), TemplateValue.Reference(topCorners.Owner))
            .Set(nameof(SnsCoinHistoryItem.BottomCorners), TemplateValue.Reference(bottomCorners.Owner))
            .Set(nameof(SnsCoinHistoryItem.Backgrounds), TemplateValue.Array(TemplateValue.Reference(nameBack), TemplateValue.Reference(amountBack)));
    }
}
