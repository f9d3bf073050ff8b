/*
 * Registers two templates: the present box's dialog content and one row of its list. Dialogue
 * stacks a top bar, an alert strip, the list and a bottom bar inside the fixed Width and Height,
 * and Row divides its own width into thumbnail, text, dates and check box. Both build their
 * children first and add the view component last, binding the parts by name. LitButton and
 * CheckButton make the buttons that carry an on and off mark, and both finish through Toggle,
 * which leaves the switching to the view.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.PresentBox;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The present box inside the common frame's extra-large width: the count, filter, order and history over the list of
/// presents, the all-check, pager and receive under it; and its present row (the three thumbnail
/// holders, the description, the date, the remaining time with its mark, the check box).
/// </summary>
public sealed class PresentBoxFamily : IBuiltInFamily
{
    /// <summary>
    /// The filter and sorter are placed from the centre, the history button from the right edge.
    /// The sorter ends at x 295 and the history button starts at Width / 2 - 155, so Width has to
    /// stay above 900 to keep them apart.
    /// </summary>
    public const float Width = Frame.ExLargeWidth - 72f;
    public const float Height = Frame.MaxItemHeight;
    public const float RowHeight = 112f;

    private const float BarHeight = 52f;
    private const float AlertHeight = 30f;
    private const float ThumbnailSize = 96f;
    private const float CheckSize = 44f;

    private static readonly Color Alert = new(0.85f, 0.2f, 0.2f);
    private static readonly Color CheckOff = new(0.8f, 0.82f, 0.86f);
    private static readonly Color CheckOn = new(0.95f, 0.55f, 0.1f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.PresentBoxDialogItemPath, Dialogue)
            .AddTemplate(AssetPath.PresentBoxDialogItemContentPath, Row);
    }

    private static void Dialogue(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var top = (Height / 2f) - (BarHeight / 2f);
        var count = Text(root, "UnreceivedCount", new Vector2((-Width / 2f) + 110f, top), new Vector2(220f, BarHeight), 22, TextAnchor.MiddleLeft, "0/1000");
        var (filter, filterLit) = LitButton(root, "FilterButton", new Vector2(40f, top), new Vector2(150f, 44f), "絞り込み");
        var sorterFace = Box(root, "SorterButton", new Vector2(210f, top), new Vector2(170f, 44f), Face);
        sorterFace.Owner.AddComponent<SimpleButtonTransition>();
        var sortLabel = Text(sorterFace.Owner, "Label", new Vector2(14f, 0f), new Vector2(130f, 44f), 22, TextAnchor.MiddleCenter, "新しい順", Paper);
        // The arrow is a text, but the view is given its transform as SortOrderIcon, so it can
        // turn or flip the arrow without changing the character.
        var arrow = Text(sorterFace.Owner, "SortOrderIcon", new Vector2(-62f, 0f), new Vector2(30f, 30f), 22, TextAnchor.MiddleCenter, "▼", Paper);
        var sorter = sorterFace.Owner.AddComponent<SimpleButton>();
        var log = Button(root, "LogButton", new Vector2((Width / 2f) - 80f, top), new Vector2(150f, 44f), "受け取り履歴");

        // Has its own strip of 30 under the top bar, from Height / 2 - 52 to Height / 2 - 82. The
        // list leaves that strip free even while the alert is hidden, so nothing has to move when
        // it appears.
        var alert = Text(root, "AlertHeader", new Vector2(0f, top - (BarHeight / 2f) - (AlertHeight / 2f)), new Vector2(Width, AlertHeight), 18, TextAnchor.MiddleLeft, "プレゼントボックスがもうすぐいっぱいです", Alert);
        alert.Owner.Active = false;
        // What the two bars, the alert strip and a gap of 8 leave: Height - 142. The centre is
        // measured from the top, so the list starts at Height / 2 - 82 and ends at -Height / 2 +
        // 60, and the gap falls between it and the 52 high bottom bar.
        var listHeight = Height - (2f * BarHeight) - AlertHeight - 8f;
        var listCentre = new Vector2(0f, (Height / 2f) - BarHeight - AlertHeight - (listHeight / 2f));
        var list = ScrollList(root, listCentre, new Vector2(Width, listHeight), RowHeight, 4f);
        var empty = Text(root, "EmptyLabel", listCentre, new Vector2(Width, 40f), 24, TextAnchor.MiddleCenter);
        empty.Owner.Active = false;

        var bottom = (-Height / 2f) + (BarHeight / 2f);
        var (allCheck, allCheckToggle) = CheckButton(root, "AllCheckButton", new Vector2((-Width / 2f) + 100f, bottom), new Vector2(200f, 44f), "すべて選択");
        var pager = PagerControl(root, new Vector2(0f, bottom), BarHeight);
        var receive = Button(root, "ReceiveButton", new Vector2((Width / 2f) - 90f, bottom), new Vector2(180f, 44f), "受け取る");
        root.AddComponent<PresentBoxDialogItem>()
            .Set(nameof(PresentBoxDialogItem.UnreceivedCountLabel), TemplateValue.Reference(count))
            .Set(nameof(PresentBoxDialogItem.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(PresentBoxDialogItem.FilterToggle), TemplateValue.Reference(filterLit))
            .Set(nameof(PresentBoxDialogItem.SorterButton), TemplateValue.Reference(sorter))
            .Set(nameof(PresentBoxDialogItem.SorterButtonLabel), TemplateValue.Reference(sortLabel))
            .Set(nameof(PresentBoxDialogItem.SortOrderIcon), TemplateValue.Reference(arrow.Owner.Transform))
            .Set(nameof(PresentBoxDialogItem.LogButton), TemplateValue.Reference(log))
            .Set(nameof(PresentBoxDialogItem.AlertHeader), TemplateValue.Reference(alert.Owner))
            .Set(nameof(PresentBoxDialogItem.ScrollList), TemplateValue.Reference(list))
            .Set(nameof(PresentBoxDialogItem.EmptyLabel), TemplateValue.Reference(empty))
            .Set(nameof(PresentBoxDialogItem.AllCheckButton), TemplateValue.Reference(allCheck))
            .Set(nameof(PresentBoxDialogItem.AllCheckToggle), TemplateValue.Reference(allCheckToggle))
            .Set(nameof(PresentBoxDialogItem.Pager), TemplateValue.Reference(pager))
            .Set(nameof(PresentBoxDialogItem.ReceiveButton), TemplateValue.Reference(receive));
    }

    private static void Row(TemplateObject root)
    {
        root.Active = false;
        var width = Width - 16f;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, RowHeight));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        var thumbnailAt = new Vector2((-width / 2f) + 12f + (ThumbnailSize / 2f), 0f);
        // The three holders share one place, so filling more than one would stack the pictures.
        var item = Holder(root, "ItemThumbnailContainer", thumbnailAt, new Vector2(ThumbnailSize, ThumbnailSize));
        var card = Holder(root, "CardThumbnailContainer", thumbnailAt, new Vector2(ThumbnailSize, ThumbnailSize));
        var sticker = Holder(root, "StickerThumbnailContainer", thumbnailAt, new Vector2(ThumbnailSize, ThumbnailSize));
        const float sideWidth = 190f;
        // The text gets what the fixed columns leave: 96 for the thumbnail, 190 for the dates, 44
        // for the check box and 60 for five gaps of 12, so width - 390. It runs from -width / 2 +
        // 120 to width / 2 - 270. A changed gap has to be carried into the position formulas as
        // well.
        var detailWidth = width - ThumbnailSize - sideWidth - CheckSize - 60f;
        var detailX = (-width / 2f) + 24f + ThumbnailSize + (detailWidth / 2f);
        var detail = TextView(root, "Detail", new Vector2(detailX, 0f), new Vector2(detailWidth, RowHeight - 16f), 20, Sulvex.TextView.TextAlign.Left);
        // Counted from the right edge: a gap of 12, the check box, another 12, then half the
        // column, which so spans width / 2 - 258 to width / 2 - 68.
        var sideX = (width / 2f) - CheckSize - 24f - (sideWidth / 2f);
        var date = Text(root, "Date", new Vector2(sideX, 22f), new Vector2(sideWidth, 32f), 16, TextAnchor.MiddleRight);
        var expiry = Text(root, "ExpiredAt", new Vector2(sideX, -22f), new Vector2(sideWidth, 32f), 18, TextAnchor.MiddleRight, string.Empty, Alert);
        // Ends where the date column begins, as its centre lies half its own width of 28 outside
        // that edge. It starts hidden and is bound as an object, so the view can switch it whole.
        var badge = Text(root, "ExclamationBadge", new Vector2(sideX - (sideWidth / 2f) - 14f, -22f), new Vector2(28f, 28f), 20, TextAnchor.MiddleCenter, "!", Alert);
        badge.Owner.Active = false;
        var (check, checkToggle) = CheckButton(root, "ReceiveCheckButton", new Vector2((width / 2f) - 12f - (CheckSize / 2f), 0f), new Vector2(CheckSize, CheckSize), string.Empty);
        root.AddComponent<PresentItem>()
            .Set(nameof(PresentItem.ItemThumbnailContainer), TemplateValue.Reference(item))
            .Set(nameof(PresentItem.CardThumbnailContainer), TemplateValue.Reference(card))
            .Set(nameof(PresentItem.StickerThumbnailContainer), TemplateValue.Reference(sticker))
            .Set(nameof(PresentItem.Detail), TemplateValue.Reference(detail))
            .Set(nameof(PresentItem.Date), TemplateValue.Reference(date))
            .Set(nameof(PresentItem.ExpiredAt), TemplateValue.Reference(expiry))
            .Set(nameof(PresentItem.ExclamationBadge), TemplateValue.Reference(badge.Owner))
            .Set(nameof(PresentItem.ReceiveCheckButton), TemplateValue.Reference(check))
            .Set(nameof(PresentItem.ReceiveCheckToggle), TemplateValue.Reference(checkToggle));
    }

    /// <summary>A button with a lit mark at its left that the view switches, as the filter's is lit while it narrows; the button's own tap leaves it.</summary>
    private static (TemplateComponent Button, TemplateComponent Toggle) LitButton(TemplateObject parent, string name, Vector2 position, Vector2 size, string text)
    {
        var button = Button(parent, name, position, size, text);
        var mark = button.Owner.AddChild("Lit");
        Dialog.Rect(mark, Centre, Centre, new Vector2((-size.X / 2f) + 14f, 0f), new Vector2(12f, 12f));
        var off = Box(mark, "Off", Vector2.Zero, new Vector2(12f, 12f), CheckOff).Owner;
        var on = Box(mark, "On", Vector2.Zero, new Vector2(12f, 12f), CheckOn).Owner;
        // The toggle sits on the button's own object, while its two marks lie in the child at the
        // left; for a button 150 wide that child's centre is at x -61 (-75 + 14).
        return (button, Toggle(button.Owner, on, off));
    }

    /// <summary>A check box, with its label beside it when one is given; the view sets its mark.</summary>
    private static (TemplateComponent Button, TemplateComponent Toggle) CheckButton(TemplateObject parent, string name, Vector2 position, Vector2 size, string text)
    {
        var node = parent.AddChild(name);
        Dialog.Rect(node, Centre, Centre, position, size);
        // Almost transparent, so the face can't be seen but still gives the button a graphic over
        // its whole size, label included.
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        var button = node.AddComponent<SimpleButton>();
        // Keeps the box at the left end. At 200 wide its centre is at -78 (-100 + 22) and the
        // label fills the rest, from -56 to 100. At CheckSize wide, as in a row, the centre works
        // out to 0 and no width is left for a label, which is why the row passes an empty text.
        var boxAt = new Vector2((-size.X / 2f) + (CheckSize / 2f), 0f);
        var off = Box(node, "Off", boxAt, new Vector2(CheckSize - 8f, CheckSize - 8f), CheckOff).Owner;
        var on = Box(node, "On", boxAt, new Vector2(CheckSize - 8f, CheckSize - 8f), CheckOn).Owner;
        if (text.Length > 0)
        {
            Text(node, "Label", new Vector2(CheckSize / 2f, 0f), new Vector2(size.X - CheckSize, size.Y), 20, TextAnchor.MiddleLeft, text);
        }

        return (button, Toggle(node, on, off));
    }

    /// <summary>
    /// With IsAutoUpdate off, the view has to set the state itself after a tap. Both marks are left
    /// active here, and the callers add the on mark after the off mark, so it lies on top until the
    /// toggle's state is applied.
    /// </summary>
    private static TemplateComponent Toggle(TemplateObject node, TemplateObject on, TemplateObject off) =>
        node.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(on))
            .Set(nameof(SimpleToggle.OffObject), TemplateValue.Reference(off));
}
