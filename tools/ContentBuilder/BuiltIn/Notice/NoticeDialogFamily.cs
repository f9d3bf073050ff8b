/*
 * Registers two separate templates, the notice list dialog and the single notice cell. Each
 * builder first creates its nodes, then adds one component to its root and hands it references to
 * the parts it drives at run time. Positions are computed from the size constants around the
 * parent's centre, with y pointing up, so a changed constant moves the dependent parts along.
 * Sibling order decides what draws on top, and the order of the tab and badge arrays is a contract
 * with NoticeDialogItem.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Notice;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using TextAlign = Sulvex.TextView.TextAlign;

namespace ContentBuilder.BuiltIn.Notice;

/// <summary>
/// The notice list: the Info, Update and Bug tabs with their badges and the personal mark, the list of notice cells
/// with the empty message over it, the pager and the hide-for-today toggle below; and the cell, its head (title, date,
/// new mark, event end) over the summary area that holds the list banner above the summary.
/// </summary>
/// <remarks>Laid out inside the common frame's extra-large width.</remarks>
public sealed class NoticeDialogFamily : IBuiltInFamily
{
    public const float Width = Frame.ExLargeWidth - 48f;
    public const float Height = Frame.MaxItemHeight;

    private const float TabHeight = 48f;
    private const float TabWidth = 180f;
    private const float BottomHeight = 52f;
    /// <summary>
    /// The 16 is two gaps of 8, one between the tabs and the list and one between the list and the
    /// bottom strip.
    /// </summary>
    private const float ListHeight = Height - TabHeight - BottomHeight - 16f;
    private const float CellWidth = Width - 20f;
    private const float BeltHeight = 6f;

    /// <summary>
    /// The order here sets the index of each tab, its badge and its badge label. A fourth text
    /// would add one of each and move the personal mark from index 3 to 4.
    /// </summary>
    private static readonly string[] TabTexts = ["お知らせ", "アップデート", "不具合"];
    private static readonly Color TabFace = new(0.85f, 0.9f, 0.95f);
    private static readonly Color BadgeFace = new(0.9f, 0.25f, 0.3f);
    private static readonly Color BeltFace = new(0.36f, 0.62f, 0.86f);
    private static readonly Color Muted = new(0.4f, 0.4f, 0.46f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.NoticeDialogItemPath, NoticeList);
        writer.AddTemplate(AssetPath.NoticeDialogItemContentPath, Cell);
    }

    private static void NoticeList(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var tabsNode = root.AddChild("TabGroup");
        // Has the same rectangle as the root, so tab positions are equally valid for the badges,
        // which are children of the root.
        Dialog.Rect(tabsNode, Centre, Centre, Vector2.Zero, new Vector2(Width, Height));
        var group = tabsNode.AddComponent<TolvaneToggleGroup>();
        var tabY = (Height - TabHeight) / 2f;
        // Tab centres, 186 apart: 90, 276 and 462 units from the left edge.
        var tabX = TabTexts.Select((_, i) => (-Width / 2f) + (TabWidth / 2f) + (i * (TabWidth + 6f))).ToArray();
        // ToArray runs the query once, right here. Tab creates nodes, so a lazy query would create
        // them later, and again on each enumeration.
        var tabs = TabTexts.Select((text, i) => Tab(tabsNode, "Tab" + i, new Vector2(tabX[i], tabY), new Vector2(TabWidth, TabHeight), TabFace, text)).ToArray();

        // Badges at the tabs' upper right corners; the personal mark, a plain dot, at the Info tab's upper left.
        var badges = tabX.Select((x, i) => Box(root, "Unread" + i, new Vector2(x + (TabWidth / 2f) - 16f, tabY + 18f), new Vector2(40f, 28f), BadgeFace, active: false)).ToList();
        // Must run before the personal mark joins the list: that dot has no text, so there are
        // three labels for four marks.
        var labels = badges.Select(badge => Text(badge.Owner, "Label", Vector2.Zero, new Vector2(40f, 28f), 18, TextAnchor.MiddleCenter, ink: Paper)).ToArray();
        // Appended last, which leaves indices 0 to 2 to the tabs. Its left side lines up with the
        // Info tab's left edge.
        badges.Add(Box(root, "UnreadPersonal", new Vector2(tabX[0] - (TabWidth / 2f) + 10f, tabY + 18f), new Vector2(20f, 20f), BadgeFace, active: false));

        // Down from the tab centre: half a tab, the gap of 8, then half the list.
        var listCentre = new Vector2(0f, tabY - (TabHeight / 2f) - 8f - (ListHeight / 2f));
        // The 200 matches the height the Cell builder gives its root; change them together.
        var list = ScrollList(root, listCentre, new Vector2(Width, ListHeight), 200f, 8f);
        var empty = Text(root, "EmptyLabel", listCentre, new Vector2(Width, 44f), 24, TextAnchor.MiddleCenter);
        // Hidden by default; it shares the list's centre and would otherwise lie over the notices.
        empty.Owner.Active = false;

        var bottomY = (-Height / 2f) + (BottomHeight / 2f);
        var pager = PagerControl(root, new Vector2(0f, bottomY), BottomHeight);
        // Its centre is 140 from the right edge and its half width 130, so 10 units stay free at
        // the side.
        var hideButton = Button(root, "HideTodayToggle", new Vector2((Width / 2f) - 140f, bottomY), new Vector2(260f, 44f), "今日は表示しない");
        // The check mark, 10 units in from the button's left edge. It starts hidden and is
        // switched as the toggle's OnObject.
        var mark = Box(hideButton.Owner, "On", new Vector2(-110f, 0f), new Vector2(20f, 20f), Ink, active: false).Owner;
        var toggle = hideButton.Owner.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(mark))
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false));
        // Tabs, UnreadTransforms and UnreadTexts correspond by index. UnreadTransforms has one
        // entry more, the personal mark, so don't index UnreadTexts with its length.
        root.AddComponent<NoticeDialogItem>()
            .Set(nameof(NoticeDialogItem.ScrollList), TemplateValue.Reference(list))
            .Set(nameof(NoticeDialogItem.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(NoticeDialogItem.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(NoticeDialogItem.UnreadTransforms), TemplateValue.Array([.. badges.Select(badge => TemplateValue.Reference(badge.Owner))]))
            .Set(nameof(NoticeDialogItem.UnreadTexts), TemplateValue.Array([.. labels.Select(TemplateValue.Reference)]))
            .Set(nameof(NoticeDialogItem.Pager), TemplateValue.Reference(pager))
            .Set(nameof(NoticeDialogItem.EmptyLabel), TemplateValue.Reference(empty))
            .Set(nameof(NoticeDialogItem.HideTodayToggle), TemplateValue.Reference(toggle))
            .Set(nameof(NoticeDialogItem.HideTodayButton), TemplateValue.Reference(hideButton));
    }

    // The cell takes the list's cell height: the head's fixed height above, the summary area below it.
    private static void Cell(TemplateObject cell)
    {
        cell.Active = false;
        Dialog.Rect(cell, Centre, Centre, Vector2.Zero, new Vector2(CellWidth, 200f));
        // Gives the cell-wide button its pressable surface; unlike the belts, it keeps
        // RaycastTarget at its default.
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Paper));
        var button = cell.AddComponent<SimpleButton>();
        // Top belt: anchored along the whole upper edge, so a width of 0 means the cell's full
        // width. The side belt does the same along the left edge with a height of 0. Both
        // therefore follow the cell when it is resized.
        var top = Belt(cell, "BeltTop", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -BeltHeight / 2f), new Vector2(0f, BeltHeight));
        var side = Belt(cell, "BeltSide", Vector2.Zero, new Vector2(0f, 1f), new Vector2(BeltHeight / 2f, 0f), new Vector2(BeltHeight, 0f));

        var head = cell.AddChild("Head");
        // Hangs from the upper edge at a fixed height, however tall the cell becomes. The -24
        // leaves 12 units free on each side.
        Dialog.Rect(head, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -NoticeDialogItemContent.HeightWithoutMainContent / 2f), new Vector2(-24f, NoticeDialogItemContent.HeightWithoutMainContent));
        // The title starts 80 units from the cell's left edge, clear of the new mark, which ends
        // at 74. It stops 240 from the right edge, exactly where the date begins (130 + 110).
        var titleWidth = CellWidth - 320f;
        var title = Text(head, "Title", new Vector2((-CellWidth / 2f) + 80f + (titleWidth / 2f), 14f), new Vector2(titleWidth, 44f), 26, TextAnchor.MiddleLeft);
        // An empty holder that only fixes the position; the visible mark is the inactive template
        // below, and the content component receives both.
        var newMark = Holder(head, "NewMark", new Vector2((-CellWidth / 2f) + 46f, 14f), new Vector2(56f, 26f)).Owner;
        var newTemplate = Box(head, "NewMarkTemplate", Vector2.Zero, new Vector2(56f, 26f), new Color(0.95f, 0.45f, 0.2f), active: false).Owner;
        Text(newTemplate, "Label", Vector2.Zero, new Vector2(56f, 26f), 16, TextAnchor.MiddleCenter, "NEW", Paper);
        var date = Text(head, "Date", new Vector2((CellWidth / 2f) - 130f, 14f), new Vector2(220f, 36f), 18, TextAnchor.MiddleRight, ink: Muted);
        // Sits under the date: the date spans -4 to 32 and this line -40 to -8. The group is
        // handed over along with its text, so the whole line can be shown or hidden at once.
        var eventGroup = Holder(head, "EventDate", new Vector2((CellWidth / 2f) - 130f, -24f), new Vector2(220f, 32f)).Owner;
        eventGroup.Active = false;
        var eventDate = Text(eventGroup, "Text", Vector2.Zero, new Vector2(220f, 32f), 18, TextAnchor.MiddleRight, ink: BadgeFace);

        // The summary area: the banner at its own size, the summary in the height it leaves.
        var content = cell.AddChild("MainContent");
        // Fills the cell except for the head: the height is reduced by the head's and the centre
        // moved down by half of that, so the top edge meets the head and the bottom edge stays on
        // the cell's. A taller cell gives all its extra height to this area.
        Dialog.Rect(content, Vector2.Zero, Vector2.One, new Vector2(0f, -NoticeDialogItemContent.HeightWithoutMainContent / 2f), new Vector2(-24f, -NoticeDialogItemContent.HeightWithoutMainContent));
        var contentLayout = content.AddComponent<LayoutElement>();
        // Heights come from the children's LayoutElements, while widths stay as the children set
        // them. With expansion off, spare height isn't shared out and the children pack from the
        // top.
        content.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperCenter))
            .Set(nameof(VerticalLayoutGroup.Spacing), TemplateValue.Of(NoticeDialogItemContent.TextImageSpace))
            .Set(nameof(VerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        var bannerNode = content.AddChild("Banner");
        // A layout group skips inactive children, so a notice without a banner loses neither the
        // banner's height nor the spacing to it.
        bannerNode.Active = false;
        // Starts with no size: the width has to be set on this rectangle, the height through
        // BannerLayout, because the group controls it.
        Dialog.Rect(bannerNode, Centre, Centre, Vector2.Zero, Vector2.Zero);
        var banner = bannerNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var bannerLayout = bannerNode.AddComponent<LayoutElement>();
        // As wide as the content area, the cell less 24. The height of 0 is only a start value
        // that the layout group replaces.
        var summary = TextView(content, "Summary", Vector2.Zero, new Vector2(CellWidth - 24f, 0f), 20, TextAlign.Left)
            .Set(nameof(Sulvex.Components.TextView.VerticalAlignment), TemplateValue.Of(Sulvex.TextView.TextVerticalAlign.Top));
        var summaryLayout = summary.Owner.AddComponent<LayoutElement>();

        // Added last, when all the parts it references exist. Naming fields with nameof makes a
        // rename in NoticeDialogItemContent a compile error here.
        cell.AddComponent<NoticeDialogItemContent>()
            .Set(nameof(NoticeDialogItemContent.ContentButton), TemplateValue.Reference(button))
            .Set(nameof(NoticeDialogItemContent.Belts), TemplateValue.Array([TemplateValue.Reference(top), TemplateValue.Reference(side)]))
            .Set(nameof(NoticeDialogItemContent.TitleText), TemplateValue.Reference(title))
            .Set(nameof(NoticeDialogItemContent.DateText), TemplateValue.Reference(date))
            .Set(nameof(NoticeDialogItemContent.NewMark), TemplateValue.Reference(newMark))
            .Set(nameof(NoticeDialogItemContent.NewMarkTemplate), TemplateValue.Reference(newTemplate))
            .Set(nameof(NoticeDialogItemContent.EventDateGroup), TemplateValue.Reference(eventGroup))
            .Set(nameof(NoticeDialogItemContent.EventDateText), TemplateValue.Reference(eventDate))
            .Set(nameof(NoticeDialogItemContent.MainContentLayout), TemplateValue.Reference(contentLayout))
            .Set(nameof(NoticeDialogItemContent.Banner), TemplateValue.Reference(banner))
            .Set(nameof(NoticeDialogItemContent.BannerLayout), TemplateValue.Reference(bannerLayout))
            .Set(nameof(NoticeDialogItemContent.SummaryText), TemplateValue.Reference(summary))
            .Set(nameof(NoticeDialogItemContent.SummaryLayout), TemplateValue.Reference(summaryLayout));
    }

    /// <summary>
    /// Along an axis where the two anchors differ, size is added to the stretched length, so
    /// callers pass 0 there and the thickness on the other axis.
    /// </summary>
    private static TemplateComponent Belt(TemplateObject cell, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var node = cell.AddChild(name);
        Dialog.Rect(node, anchorMin, anchorMax, position, size);
        return node.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(BeltFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }
}
