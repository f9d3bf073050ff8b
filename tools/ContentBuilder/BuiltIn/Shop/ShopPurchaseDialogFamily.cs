/*
 * Writes the templates of the paid shop's dialog contents into an asset bundle. AddTo pairs each
 * asset path with the method that fills that template's root object. Each of those methods calls
 * Root first, which sizes the object and returns how far its top edge lies above its centre; the
 * row helpers combine that figure with a line number to place their texts. The components the
 * helpers return are then wired by field name into the dialog's own item component. No state is
 * kept between calls, so the order of the templates in AddTo does not affect how any of them is
 * laid out.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Platform;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.TextView;
using Tolvane;
using Tolvane.View.Common;
using Tolvane.View.Shop;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Shop;

/// <summary>
/// The contents of the paid shop's common dialogs: the four confirmations, the present-box alert, the result and
/// failure, the minor's message and the two age dialogs; each a column of labels inside the large frame.
/// </summary>
public sealed class ShopPurchaseDialogFamily : IBuiltInFamily
{
    // Within the smallest frame a dialog opens in, so every line stays inside whichever size it opens at.
    internal const float Width = Frame.SmallWidth - 50f;
    /// <summary>
    /// The unit the row helpers count in. The heights passed to Root are plain numbers chosen to
    /// hold a given count of these lines, so a change here needs those heights checked too: Multi,
    /// for one, fills 8 lines, 320 of its 340 units.
    /// </summary>
    private const float LineHeight = 40f;

    /// <summary>
    /// Hands the writer a path and a filling method for each template. A path must go with the
    /// method that adds the item component its dialog expects, as nothing here compares the two.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        // Checked before the first template is added, so a null writer throws with nothing
        // registered.
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.ShopPurchaseDialogItemPath, Single)
            .AddTemplate(AssetPath.ShopPurchaseMultiDialogItemPath, Multi)
            .AddTemplate(AssetPath.ShopPurchaseHappyBoxDialogItemPath, HappyBox)
            .AddTemplate(AssetPath.ShopPurchaseSubscriptionDialogItemPath, Subscription)
            .AddTemplate(AssetPath.PresentBoxAlertDialogItemPath, PresentBoxAlert)
            .AddTemplate(AssetPath.ShopPurchaseResultDialogItemPath, Result)
            .AddTemplate(AssetPath.ShopPurchaseFailureDialogItemPath, Failure)
            .AddTemplate(AssetPath.CheckChildMessageDialogItemPath, ChildMessage)
            .AddTemplate(AssetPath.AgeInputDialogItemPath, AgeInput)
            .AddTemplate(AssetPath.AgeConfirmDialogItemPath, AgeConfirm);
    }

    private static void Single(TemplateObject root)
    {
        // Must come before the rows: they are all placed from the returned top edge, here 150
        // above the centre.
        var top = Root(root, 300f);
        var confirmation = TextLine(root, top, "Confirmation", 0, 2);
        var icon = Holder(root, "ItemIcon", new Vector2(-(Width / 2f) + 50f, top - (3.5f * LineHeight)), new Vector2(56f, 56f)).Owner;
        var item = Change(root, top, "ItemChangeElement", 3);
        var billing = Change(root, top, "BillingChangeElement", 4);
        var detail = Change(root, top, "BillingDetailChangeElement", 5);
        var attention = TextLine(root, top, "AttentionText", 6, 1, 16);
        // Fields are named through nameof, so renaming one on the item class breaks the build here
        // instead of leaving a stale name in the bundle. The icon's picture is added inside this
        // chain and ignores raycasts, so it does not catch presses.
        root.AddComponent<ShopPurchaseDialogItem>()
            .Set(nameof(ShopPurchaseDialogItem.Confirmation), TemplateValue.Reference(confirmation))
            .Set(nameof(ShopPurchaseDialogItem.ItemIcon), TemplateValue.Reference(icon.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))))
            .Set(nameof(ShopPurchaseDialogItem.ItemChangeElement), TemplateValue.Reference(item))
            .Set(nameof(ShopPurchaseDialogItem.BillingChangeElement), TemplateValue.Reference(billing))
            .Set(nameof(ShopPurchaseDialogItem.BillingDetailChangeElement), TemplateValue.Reference(detail))
            .Set(nameof(ShopPurchaseDialogItem.AttentionText), TemplateValue.Reference(attention));
    }

    private static void Multi(TemplateObject root)
    {
        var top = Root(root, 340f);
        var title = TextLine(root, top, "Title", 0, 2);
        var icons = CellRow(root, top, "IconParent", 2);
        // The cell to copy hangs from the root and not from the row, so the row's layout group has
        // only the real cells to arrange.
        var line = CellOriginal(root);
        var items = TextLine(root, top, "Items", 4, 2, 18);
        var bonus = TextLine(root, top, "BonusInfo", 6, 1, 18);
        var attention = TextLine(root, top, "AttentionText", 7, 1, 16);
        root.AddComponent<ShopPurchaseMultiDialogItem>()
            .Set(nameof(ShopPurchaseMultiDialogItem.TitleText), TemplateValue.Reference(title))
            .Set(nameof(ShopPurchaseMultiDialogItem.Items), TemplateValue.Reference(items))
            .Set(nameof(ShopPurchaseMultiDialogItem.BonusInfo), TemplateValue.Reference(bonus))
            .Set(nameof(ShopPurchaseMultiDialogItem.ShopItemCellOriginal), TemplateValue.Reference(line))
            .Set(nameof(ShopPurchaseMultiDialogItem.IconParent), TemplateValue.Reference(icons))
            .Set(nameof(ShopPurchaseMultiDialogItem.AttentionText), TemplateValue.Reference(attention));
    }

    private static void HappyBox(TemplateObject root)
    {
        var top = Root(root, 340f);
        var confirm = Line(root, top, "Confirm", 0, 2);
        var detail = Line(root, top, "Detail", 2, 2, 18);
        var bonus = Line(root, top, "BonusInfo", 4, 3, 18);
        var attention = TextLine(root, top, "AttentionText", 7, 1, 16);
        root.AddComponent<ShopPurchaseHappyBoxDialogItem>()
            .Set(nameof(ShopPurchaseHappyBoxDialogItem.Confirm), TemplateValue.Reference(confirm))
            .Set(nameof(ShopPurchaseHappyBoxDialogItem.Detail), TemplateValue.Reference(detail))
            .Set(nameof(ShopPurchaseHappyBoxDialogItem.BonusInfo), TemplateValue.Reference(bonus))
            .Set(nameof(ShopPurchaseHappyBoxDialogItem.AttentionText), TemplateValue.Reference(attention));
    }

    /// <summary>
    /// Five lines, 200 units, in a height of 260, so 60 units stay free below the small print.
    /// </summary>
    private static void Subscription(TemplateObject root)
    {
        var top = Root(root, 260f);
        var confirm = Line(root, top, "Confirm", 0, 2);
        var detail = Line(root, top, "Detail", 2, 2, 18);
        var attention = TextLine(root, top, "AttentionText", 4, 1, 16);
        root.AddComponent<ShopPurchaseSubscriptionDialogItem>()
            .Set(nameof(ShopPurchaseSubscriptionDialogItem.Confirm), TemplateValue.Reference(confirm))
            .Set(nameof(ShopPurchaseSubscriptionDialogItem.Detail), TemplateValue.Reference(detail))
            .Set(nameof(ShopPurchaseSubscriptionDialogItem.AttentionText), TemplateValue.Reference(attention));
    }

    /// <summary>
    /// Two lines of warning, then the count of presents and the question on a line each: 160 of the
    /// 220 units are used, the rest stays free at the bottom.
    /// </summary>
    private static void PresentBoxAlert(TemplateObject root)
    {
        var top = Root(root, 220f);
        var warning = Line(root, top, "WarningMessage", 0, 2);
        var count = Line(root, top, "PresentCountMessage", 2, 1);
        var confirm = Line(root, top, "ConfirmMessage", 3, 1);
        root.AddComponent<PresentBoxAlertDialogItem>()
            .Set(nameof(PresentBoxAlertDialogItem.WarningMessage), TemplateValue.Reference(warning))
            .Set(nameof(PresentBoxAlertDialogItem.PresentCountMessage), TemplateValue.Reference(count))
            .Set(nameof(PresentBoxAlertDialogItem.ConfirmMessage), TemplateValue.Reference(confirm));
    }

    /// <summary>
    /// The outcome of a purchase: the message, two warnings in smaller type, and a framed pair of
    /// amounts from before and after.
    /// </summary>
    private static void Result(TemplateObject root)
    {
        var top = Root(root, 260f);
        var message = Line(root, top, "MessageText", 0, 2);
        var bonus = Line(root, top, "BonusWarningMessageText", 2, 1, 18);
        var inMoney = Line(root, top, "InMoneyWarningMessageText", 3, 2, 18);
        var frame = Box(root, "DiffFrame", new Vector2(0f, top - (4.5f * LineHeight)), new Vector2(Width - 120f, LineHeight), new Color(0.94f, 0.95f, 0.97f));
        // The three texts meet edge to edge: before covers -280 to -20, the arrow -20 to 20 and
        // after 20 to 280. Widening one of them calls for shifting its neighbours.
        var before = TextView(frame.Owner, "BeforeAmountText", new Vector2(-150f, 0f), new Vector2(260f, LineHeight), 22, TextAlign.Center);
        Text(frame.Owner, "Arrow", Vector2.Zero, new Vector2(40f, LineHeight), 22, TextAnchor.MiddleCenter, "→");
        var after = TextView(frame.Owner, "AfterAmountText", new Vector2(150f, 0f), new Vector2(260f, LineHeight), 22, TextAlign.Center);
        // DiffFrame receives the object itself and not its component, which lets the item switch
        // frame, arrow and both amounts as one.
        root.AddComponent<ShopPurchaseResultDialogItem>()
            .Set(nameof(ShopPurchaseResultDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(ShopPurchaseResultDialogItem.BonusWarningMessageText), TemplateValue.Reference(bonus))
            .Set(nameof(ShopPurchaseResultDialogItem.InMoneyWarningMessageText), TemplateValue.Reference(inMoney))
            .Set(nameof(ShopPurchaseResultDialogItem.BeforeAmountText), TemplateValue.Reference(before))
            .Set(nameof(ShopPurchaseResultDialogItem.AfterAmountText), TemplateValue.Reference(after))
            .Set(nameof(ShopPurchaseResultDialogItem.DiffFrame), TemplateValue.Reference(frame.Owner));
    }

    private static void Failure(TemplateObject root)
    {
        var top = Root(root, 200f);
        var message = TextLine(root, top, "MessageText", 0, 2);
        var detail = Holder(root, "DetailAmount", new Vector2(0f, top - (3f * LineHeight)), new Vector2(Width, 2f * LineHeight));
        var icon = Box(detail.Owner, "IconImage", new Vector2(-160f, 0f), new Vector2(40f, 40f), Paper);
        var amount = Text(detail.Owner, "AmountText", new Vector2(-40f, 10f), new Vector2(180f, LineHeight), 24, TextAnchor.MiddleLeft);
        var detailText = Text(detail.Owner, "DetailAmountText", new Vector2(40f, -22f), new Vector2(360f, 30f), 18, TextAnchor.MiddleLeft);
        root.AddComponent<ShopPurchaseFailureDialogItem>()
            .Set(nameof(ShopPurchaseFailureDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(ShopPurchaseFailureDialogItem.DetailAmount), TemplateValue.Reference(detail.Owner))
            .Set(nameof(ShopPurchaseFailureDialogItem.IconImage), TemplateValue.Reference(icon))
            .Set(nameof(ShopPurchaseFailureDialogItem.AmountText), TemplateValue.Reference(amount))
            .Set(nameof(ShopPurchaseFailureDialogItem.DetailAmountText), TemplateValue.Reference(detailText));
    }

    /// <summary>
    /// Three texts over two yen amounts, six lines or 240 of the 280 units. The captions of the
    /// amounts are fixed here; the item only receives the two number texts.
    /// </summary>
    private static void ChildMessage(TemplateObject root)
    {
        var top = Root(root, 280f);
        var upper = Line(root, top, "UpperText", 0, 2);
        var lower = Line(root, top, "LowerText", 2, 1, 18);
        var subscription = Line(root, top, "SubscriptionText", 3, 1, 18);
        var current = Amount(root, top, "Current", 4, "今月の購入額");
        var limit = Amount(root, top, "Limit", 5, "今月の購入上限");
        root.AddComponent<CheckChildMessageDialogItem>()
            .Set(nameof(CheckChildMessageDialogItem.UpperText), TemplateValue.Reference(upper))
            .Set(nameof(CheckChildMessageDialogItem.LowerText), TemplateValue.Reference(lower))
            .Set(nameof(CheckChildMessageDialogItem.SubscriptionText), TemplateValue.Reference(subscription))
            .Set(nameof(CheckChildMessageDialogItem.CurrentText), TemplateValue.Reference(current))
            .Set(nameof(CheckChildMessageDialogItem.LimitText), TemplateValue.Reference(limit));
    }

    /// <summary>A caption on the left of line <paramref name="row"/> and its amount, in yen, on the right.</summary>
    private static TemplateComponent Amount(TemplateObject root, float top, string name, int row, string caption)
    {
        var y = top - (row * LineHeight) - (LineHeight / 2f);
        // Caption, number and unit share this y and sit side by side: -200 to 20, 30 to 170 and
        // 175 to 205. The number is aligned right so that its last digit stays beside the unit
        // however long it grows.
        Text(root, name + "Caption", new Vector2(-90f, y), new Vector2(220f, LineHeight), 20, TextAnchor.MiddleLeft, caption);
        Text(root, name + "Unit", new Vector2(190f, y), new Vector2(30f, LineHeight), 20, TextAnchor.MiddleLeft, "円");
        // Only the number is returned, since the caption and the unit never change after this.
        return Text(root, name + "Text", new Vector2(100f, y), new Vector2(140f, LineHeight), 20, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// A year and a month field with their units, and the dialog's own cancel and OK buttons. Only
    /// the guide is placed by line; the rest has fixed offsets from the centre, so another height
    /// would move the guide away from the fields.
    /// </summary>
    private static void AgeInput(TemplateObject root)
    {
        var top = Root(root, 220f);
        // This text is never handed to the item component, so its wording is set here once and for
        // all.
        Line(root, top, "Guide", 0, 1, 20).Set(nameof(Label.Text), TemplateValue.Of("生年月を入力してください"));
        // Field and unit alternate from left to right: year -180 to -40, its unit -35 to 5, month
        // 40 to 120, its unit 125 to 165.
        var year = NumberField(root, "YearInput", new Vector2(-110f, -10f), 140f, 4, "1990");
        Text(root, "YearUnit", new Vector2(-15f, -10f), new Vector2(40f, 56f), 24, TextAnchor.MiddleCenter, "年");
        // One digit more than a month has, so that a third digit reaches the month rule, which clears the field.
        var month = NumberField(root, "MonthInput", new Vector2(80f, -10f), 80f, 3, "1");
        Text(root, "MonthUnit", new Vector2(145f, -10f), new Vector2(40f, 56f), 24, TextAnchor.MiddleCenter, "月");
        var cancel = Button(root, "CancelButton", new Vector2(-100f, -80f), new Vector2(160f, 44f), "キャンセル");
        var ok = Button(root, "OkButton", new Vector2(100f, -80f), new Vector2(160f, 44f), "OK");
        root.AddComponent<AgeInputDialogItem>()
            .Set(nameof(AgeInputDialogItem.YearInput), TemplateValue.Reference(year))
            .Set(nameof(AgeInputDialogItem.MonthInput), TemplateValue.Reference(month))
            .Set(nameof(AgeInputDialogItem.CancelButton), TemplateValue.Reference(cancel))
            .Set(nameof(AgeInputDialogItem.OkButton), TemplateValue.Reference(ok));
    }

    /// <summary>A field taking up to <paramref name="digits"/> digits, with the hint shown while empty.</summary>
    private static TemplateComponent NumberField(TemplateObject root, string name, Vector2 position, float width, int digits, string hint) =>
        LocalSignInDialogFamily.Field(Holder(root, name, position, new Vector2(width, 56f)).Owner, hint)
            .Set(nameof(InputField.CharacterLimit), TemplateValue.Of(digits))
            .Set(nameof(InputField.CharacterValidation), TemplateValue.Of(CharacterValidation.Integer));

    /// <summary>
    /// One label three lines tall, 120 of the 160 units; its text is left for the item to fill.
    /// </summary>
    private static void AgeConfirm(TemplateObject root)
    {
        var top = Root(root, 160f);
        var label = Line(root, top, "Label", 0, 3, 24);
        root.AddComponent<AgeConfirmDialogItem>().Set(nameof(AgeConfirmDialogItem.Label), TemplateValue.Reference(label));
    }

    /// <summary>The inactive template of a confirmation's line: the icon's holder on the left, its text beside it.</summary>
    internal static TemplateComponent CellOriginal(TemplateObject root)
    {
        // Centred on the root only as a resting place, since the original itself stays hidden. Its
        // height of two lines matches the row that CellRow makes, so a copy fits that row exactly.
        var original = Holder(root, "ShopItemCell", Vector2.Zero, new Vector2(220f, 2f * LineHeight));
        // Left inactive so that the pattern does not show in the middle of the dialog; a copy has
        // to be activated after it is made.
        original.Owner.Active = false;
        var iconHolder = Holder(original.Owner, "Icon", new Vector2(-70f, 0f), new Vector2(64f, 64f));
        var lineText = Text(original.Owner, "ItemText", new Vector2(40f, 0f), new Vector2(150f, 2f * LineHeight), 16, TextAnchor.MiddleLeft);
        return original.Owner.AddComponent<ShopItemCell>()
            .Set(nameof(ShopItemCell.ItemText), TemplateValue.Reference(lineText))
            .Set(nameof(ShopItemCell.IconContainer), TemplateValue.Reference(iconHolder));
    }

    /// <summary>A row of lines across the item starting at line <paramref name="row"/>, two lines tall, centred.</summary>
    internal static TemplateComponent CellRow(TemplateObject root, float top, string name, int row)
    {
        var cells = Holder(root, name, new Vector2(0f, top - ((row + 1) * LineHeight)), new Vector2(Width, 2f * LineHeight));
        // The layout group places the cells that are added later, so they need no positions of
        // their own and stay centred whatever their number.
        cells.Owner.AddComponent<HorizontalLayoutGroup>().Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
        return cells;
    }

    /// <summary>Sizes the item and returns the offset of its top edge from its centre.</summary>
    internal static float Root(TemplateObject root, float height)
    {
        // The whole item is stored inactive and stays hidden until something switches it on.
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, height));
        // The rectangle is centred on its anchor, so the top edge is half the height up: a height
        // of 300 gives 150, and the bottom edge is -150.
        return height / 2f;
    }

    /// <summary>A label across the item starting at line <paramref name="row"/> from the top, <paramref name="rows"/> lines tall.</summary>
    internal static TemplateComponent Line(TemplateObject root, float top, string name, int row, int rows, int fontSize = 22)
    {
        // Lines count from 0, and nothing checks that the text fits: row + rows, times the line
        // height, must stay within the height given to Root.
        var height = rows * LineHeight;
        return Text(root, name, new Vector2(0f, top - (row * LineHeight) - (height / 2f)), new Vector2(Width - 40f, height), fontSize, TextAnchor.MiddleCenter);
    }

    /// <summary>As <see cref="Line"/>, a text view: its text may carry an inline icon's tag or colour markup.</summary>
    internal static TemplateComponent TextLine(TemplateObject root, float top, string name, int row, int rows, int fontSize = 22)
    {
        // The sum must stay the same as in Line, since dialogs mix both kinds and their rows would
        // otherwise drift apart.
        var height = rows * LineHeight;
        return TextView(root, name, new Vector2(0f, top - (row * LineHeight) - (height / 2f)), new Vector2(Width - 40f, height), fontSize, TextAlign.Center);
    }

    /// <summary>A holding before and after: its name on the left, the two amounts with an arrow between them.</summary>
    internal static TemplateComponent Change(TemplateObject root, float top, string name, int row)
    {
        // The node takes the place of one whole line, and the four texts count their offsets from
        // its centre, so moving the row moves them all.
        var node = Holder(root, name, new Vector2(0f, top - (row * LineHeight) - (LineHeight / 2f)), new Vector2(Width - 40f, LineHeight)).Owner;
        var element = TextView(node, "Element", new Vector2(-190f, 0f), new Vector2(160f, LineHeight), 18, TextAlign.Left);
        // Aligned right, while the amount after is aligned left, so both numbers keep close to the
        // arrow whatever their length.
        var before = TextView(node, "Before", new Vector2(-10f, 0f), new Vector2(170f, LineHeight), 18, TextAlign.Right);
        Text(node, "Arrow", new Vector2(100f, 0f), new Vector2(30f, LineHeight), 18, TextAnchor.MiddleCenter, "→");
        var after = TextView(node, "After", new Vector2(190f, 0f), new Vector2(160f, LineHeight), 18, TextAlign.Left);
        return node.AddComponent<ChangeElement>()
            .Set(nameof(ChangeElement.ElementText), TemplateValue.Reference(element))
            .Set(nameof(ChangeElement.BeforeText), TemplateValue.Reference(before))
            .Set(nameof(ChangeElement.AfterText), TemplateValue.Reference(after));
    }
}
