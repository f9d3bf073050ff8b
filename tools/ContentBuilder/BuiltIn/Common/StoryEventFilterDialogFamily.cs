/*
 * Builds the event-story filter dialog as one inactive bundle template. Item lays out a tab row
 * with two frames below it in the same place, one a scrolled column and the other an accordion
 * list, then adds the cell templates and group views that the dialog's components refer to.
 * Helpers add their nodes to the parent they are given and return the component or object the
 * caller needs for its references. Those references are why the order matters: frames, accordion
 * and cells must exist before the fields that point to them are set. Sizes shared by several
 * helpers come from the constants at the top and from FilterDialogFamily.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Sulvex.UIControl;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using Look = ContentBuilder.BuiltIn.Common.FilterDialogFamily;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The event-story chapters' filter dialog: two tabs above two frames, the filter tab's column of groups and the series
/// tab's accordion, which the hidden series holder under the second group parent drives.
/// </summary>
public sealed class StoryEventFilterDialogFamily : IBuiltInFamily
{
    public const float FrameHeight = 400f;
    public const float PrimaryHeight = 48f;
    public const float SeriesHeight = 56f;

    /// <summary>
    /// Serves both as the tab row's height and as the distance both frames are dropped from the
    /// root's top, so the frames stay directly under the tabs.
    /// </summary>
    private const float TabHeight = 48f;
    /// <summary>
    /// One grid column's width without its gap; the grid's own width and the banner picture's size
    /// are both derived from it.
    /// </summary>
    private const float BannerWidth = 92f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.EventStoryFilterDialogItemPath, Item);
    }

    /// <summary>
    /// Authors the whole dialog. The root is 48 + 400 = 448 high, exactly the tab row plus one
    /// frame, as the two frames overlap instead of stacking.
    /// </summary>
    private static void Item(TemplateObject root)
    {
        const float width = FilterDialogFamily.BigWidth;
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(width, TabHeight + FrameHeight));
        var tabs = root.AddChild("Tabs");
        Place(tabs, Top, Vector2.Zero, new Vector2(width, TabHeight));
        var tabGroup = tabs.AddComponent<TolvaneToggleGroup>();
        // Offsets are from the row's centre, so a quarter of the width to either side centres each
        // tab in its half.
        Tab(tabs, "FilterTab", -width / 4f, "絞り込み");
        Tab(tabs, "SeriesTab", width / 4f, "シリーズ");
        // Both parts come back as rect transforms: the frame goes into the view frames, the inner
        // column into the group parents.
        var (filterFrame, filterParent) = ScrolledColumn(root, "FilterFrame", width);
        var seriesFrame = root.AddChild("SeriesFrame");
        var seriesFrameRect = Place(seriesFrame, Top, new Vector2(0f, -TabHeight), new Vector2(width, FrameHeight));
        var accordion = Accordion(seriesFrame);
        // A point of no size that only holds the series group; the accordion beside it has the
        // visible area.
        var seriesParent = seriesFrame.AddChild("SeriesParent");
        var seriesParentRect = Place(seriesParent, Centre, Vector2.Zero, Vector2.Zero);
        // The holder is inactive, so nothing under it shows in the dialog itself. It is given a
        // rect transform because the cells below it are placed by anchors.
        var cells = root.AddChild("CellTemplates");
        cells.Active = false;
        cells.UseTransform(typeof(RectTransform));
        // Arguments in this chain run from top to bottom, so each cell is authored under the
        // holder just as its field is set. The child area cell starts with height 0 and carries
        // its own cell component instead of the main cell one.
        var series = FilterDialogFamily.GroupView(root, "SeriesFilterGroup", width)
            .Set("_accordionList", TemplateValue.Reference(accordion))
            .Set("_majorItemCell", TemplateValue.Reference(PrimaryCell(cells, width)))
            .Set("_seriesCell", TemplateValue.Reference(SeriesCell(cells, width)))
            .Set("_bannerCell", TemplateValue.Reference(BannerCell(cells, width)))
            .Set("_childAreaCell", TemplateValue.Reference(Cell(cells, "ChildArea", width, 0f, new Color(0.97f, 0.97f, 0.98f)).AddComponent<AccordionListChildAreaCell>()))
            .Set("_storyEventFilterParent", TemplateValue.Reference(seriesParentRect.Owner));
        // The two arrays run in parallel and in the order of the tabs: index 0 is the filter
        // column, index 1 the series accordion. Reordering one without the other would pair a
        // frame with the wrong group parent.
        root.AddComponent<StoryEventFilterDialogItem>()
            .Set("_groupFactoryTemplate", TemplateValue.Reference(FilterDialogFamily.GroupView(root, "FilterGroup", width)))
            .Set("_shortWidthGroupFactoryTemplate", TemplateValue.Reference(FilterDialogFamily.GroupView(root, "ShortWidthFilterGroup", FilterDialogFamily.SmallWidth)))
            .Set("_seriesFactoryTemplate", TemplateValue.Reference(series))
            .Set("_groupParent", TemplateValue.Array(TemplateValue.Reference(filterParent), TemplateValue.Reference(seriesParentRect)))
            .Set("_viewFrame", TemplateValue.Array(TemplateValue.Reference(filterFrame), TemplateValue.Reference(seriesFrameRect)))
            .Set("_tabGroup", TemplateValue.Reference(tabGroup))
            .Set("_dialogBigRectSize", TemplateValue.Reference(FilterDialogFamily.SizeTemplate(root, "BigRectSize", new Vector2(width, FilterDialogFamily.BigHeight))));
    }

    /// <summary>
    /// Adds one tab, centred x units from the row's middle. Being 8 narrower than half the dialog,
    /// the two tabs leave 4 free at each outer edge and 8 between them.
    /// </summary>
    private static void Tab(TemplateObject tabs, string name, float x, string text)
    {
        var tab = tabs.AddChild(name);
        Place(tab, Centre, new Vector2(x, 0f), new Vector2(FilterDialogFamily.BigWidth / 2f - 8f, TabHeight));
        tab.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Look.OnFace));
        tab.AddComponent<SimpleButtonTransition>();
        tab.AddComponent<SimpleButton>();
        var label = tab.AddChild("Label");
        Stretch(label);
        FilterDialogFamily.Text(label, 26, Look.Ink, TextAnchor.MiddleCenter).Set(nameof(Label.Text), TemplateValue.Of(text));
        // Both tabs are stored switched off, so the template itself does not choose the tab that
        // opens first.
        tab.AddComponent<ColorToggle>().Set(nameof(BasicToggle.IsOn), TemplateValue.Of(false));
    }

    /// <summary>
    /// Nests three nodes: the frame scrolls, the viewport clips, and the column inside holds the
    /// groups and is what moves.
    /// </summary>
    private static (TemplateComponent Frame, TemplateComponent Parent) ScrolledColumn(TemplateObject root, string name, float width)
    {
        var frame = root.AddChild(name);
        var frameRect = Place(frame, Top, new Vector2(0f, -TabHeight), new Vector2(width, FrameHeight));
        // Fully transparent, yet it gives the frame a surface for drags that start between the
        // groups.
        frame.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        var viewport = frame.AddChild("Viewport");
        var viewportRect = Stretch(viewport);
        viewport.AddComponent<RectMask>();
        var column = viewport.AddChild("GroupParent");
        // The column starts with no height and has its pivot on the top edge, so any height it
        // gains extends downwards and the first group stays at the top.
        var columnRect = Place(column, Top, Vector2.Zero, new Vector2(width, 0f));
        FilterDialogFamily.Column(column, 12f);
        frame.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(columnRect))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewportRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        return (frameRect, columnRect);
    }

    /// <summary>A vertical accordion filling the series frame: its content hangs from the top with the child areas and the clipping areas.</summary>
    private static TemplateComponent Accordion(TemplateObject frame)
    {
        var node = frame.AddChild("Accordion");

        // Hung from its top edge, as the list measures its scroll from there.
        Stretch(node).Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        node.AddComponent<RectMask>();
        var content = node.AddChild("Content");
        // Place anchors to a single point, so the anchors must be widened after it; the other way
        // round it would overwrite them. Spanning the top edge with a zero size delta gives the
        // parent's full width and no height, while the pivot stays at the top.
        var contentRect = Place(content, Top, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(new Vector2(0f, 1f)))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One));
        // Siblings draw in the order they are added: child areas at the back, then the unclipped
        // area, then the clipped one. The first two fill the content and follow its size.
        var areas = Stretch(content.AddChild("ChildAreas")).Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top));
        var notClipping = Stretch(content.AddChild("NotClipping")).Set(nameof(RectTransform.Pivot), TemplateValue.Of(Top));
        var clippingNode = content.AddChild("Clipping");
        // Unlike its siblings, this area does not follow the content's height. It starts at zero,
        // and with the mask below it shows nothing until it is given a height.
        var clipping = Place(clippingNode, Top, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(new Vector2(0f, 1f)))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One));
        clippingNode.AddComponent<RectMask>();
        // The mask sits on this same node, so no separate viewport is named here. With inertia off
        // the content stops when the drag ends.
        node.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Inertia), TemplateValue.Of(false));
        var validator = node.AddComponent<RaycastValidator>();
        node.AddComponent<BasicAccordionListTransitionSetting>();
        node.AddComponent<AccordionListVerticalTransitionHandler>();
        node.AddComponent<BasicAccordionListVerticalChildAreaTransition>();
        node.AddComponent<BasicAccordionListTransition>();
        // The list is added last, once the areas and the validator it refers to exist; the caller
        // passes it on as the series group's accordion.
        return node.AddComponent<AccordionListVertical>()
            .Set(nameof(AccordionListVertical.ChildAreaContent), TemplateValue.Reference(areas))
            .Set(nameof(AccordionListVertical.ClippingArea), TemplateValue.Reference(clipping))
            .Set(nameof(AccordionListVertical.NotClippingArea), TemplateValue.Reference(notClipping))
            .Set(nameof(AccordionListVertical.RaycastValidator), TemplateValue.Reference(validator));
    }

    private static TemplateComponent PrimaryCell(TemplateObject cells, float width)
    {
        var cell = Cell(cells, "MajorItemCell", width, PrimaryHeight, new Color(0.93f, 0.9f, 0.97f));
        var title = cell.AddChild("Title");
        // Starts 16 from the left and is 32 narrower than the cell, which leaves 16 free on the
        // right too.
        Place(title, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(width - 32f, PrimaryHeight)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        cell.AddComponent<StoryEventFilterMainCellItem>().Set("_seriesText", TemplateValue.Reference(FilterDialogFamily.Text(title, 26, Look.Ink, TextAnchor.MiddleLeft)));
        return Sized(cell, PrimaryHeight);
    }

    /// <summary>A secondary series: its radio toggle on the left, and a header over the rest that opens its banners.</summary>
    private static TemplateComponent SeriesCell(TemplateObject cells, float width)
    {
        var cell = Cell(cells, "SeriesCell", width, SeriesHeight, Color.White);
        var toggle = FilterDialogFamily.Toggle(cell, "SeriesToggle", Look.OnFace);

        // A series toggle keeps its template's labels: a filled and an empty mark.
        Mark(toggle.Owner, "On", "●");
        Mark(toggle.Owner, "Off", "○");
        // Replaces the toggle's own placement: a square as wide as the toggle is high, anchored to
        // the cell's left edge. With a centred pivot, the added half height puts its left side 24
        // from that edge.
        toggle.Owner.Transform.Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(new Vector2(0f, 0.5f)))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(new Vector2(0f, 0.5f)))
            .Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(24f + (FilterDialogFamily.ToggleHeight / 2f), 0f)))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(FilterDialogFamily.ToggleHeight, FilterDialogFamily.ToggleHeight)));
        var header = cell.AddChild("Header");
        // Anchored on the right and 88 narrower than the cell, the header leaves the toggle's
        // strip on the left uncovered, so choosing a series and opening its banners stay separate
        // taps.
        Place(header, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width - 88f, SeriesHeight)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(1f, 0.5f)));
        header.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        var button = header.AddComponent<SimpleButton>();
        var title = header.AddChild("Title");
        // The title ends (width - 88) - (width - 160) = 72 before the header's right edge. The
        // triangle takes the stretch from 48 to 24 before that edge, so 24 stays free between
        // them.
        Place(title, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width - 160f, SeriesHeight)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var text = FilterDialogFamily.Text(title, FilterDialogFamily.ToggleLabelSize, Look.Ink, TextAnchor.MiddleLeft);
        var triangle = header.AddChild("Triangle");
        Place(triangle, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(24f, 24f));
        // The two looks share one centre and start in the collapsed state: an upright 8 x 20 bar
        // shown, a flat 20 x 8 bar hidden. The accordion component receives their parent, not the
        // bars.
        Arrow(triangle, "Collapsed", new Vector2(8f, 20f), active: true);
        Arrow(triangle, "Expanded", new Vector2(20f, 8f), active: false);
        header.AddComponent<StoryEventFilterAccordion>()
            .Set("_button", TemplateValue.Reference(button))
            .Set("_seriesText", TemplateValue.Reference(text))
            .Set("_triangleIcon", TemplateValue.Reference(triangle));
        return Sized(cell, SeriesHeight);
    }

    /// <summary>The banners of a series: a four-column grid of 52-high pictures; its height follows the mapped events.</summary>
    private static TemplateComponent BannerCell(TemplateObject cells, float width)
    {
        var cell = Cell(cells, "BannerCell", width, 8f, new Color(0.97f, 0.97f, 0.98f));
        var grid = cell.AddChild("Banners");
        // Allows a gap for each column: 4 x (92 + 8) = 400, while four pictures with three gaps
        // need 4 x 92 + 3 x 8 = 392. The 4 is written out here, so a change to GridConstraintCount
        // needs one here too.
        Place(grid, Top, Vector2.Zero, new Vector2(4f * (BannerWidth + 8f), 0f));
        grid.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(new Vector2(BannerWidth, StoryEventToggleFilterSorterGroupViewImpl.BannerSize)))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(8f, StoryEventToggleFilterSorterGroupViewImpl.VerticalInterval)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(StoryEventToggleFilterSorterGroupViewImpl.GridConstraintCount));
        // Lies beside the grid, not in it, and is inactive, so it takes no grid place and does not
        // show; the cell component gets it through its async image.
        var image = cell.AddChild("BannerImage");
        image.Active = false;
        Place(image, Centre, Vector2.Zero, new Vector2(BannerWidth, StoryEventToggleFilterSorterGroupViewImpl.BannerSize));
        var raw = image.AddComponent<RawImage>();
        var banner = image.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(raw));
        cell.AddComponent<StoryEventFilterBannerCellItem>()
            .Set("_bannerParent", TemplateValue.Reference(grid))
            .Set("_bannerImage", TemplateValue.Reference(banner));
        // Skips Sized, so neither a cell size nor the fixed-size flag is set, unlike the other two
        // main cells.
        return cell.AddComponent<AccordionListVerticalMainCell>();
    }

    /// <summary>
    /// Finds the label by walking look, then "Label", then its localized text. Each Single throws
    /// unless exactly one match exists, so a change to the toggle's structure stops the build
    /// instead of leaving a wrong mark. The type is matched by substring, so the name may stand
    /// inside a longer type name.
    /// </summary>
    private static void Mark(TemplateObject toggle, string look, string mark) =>
        toggle.Children.Single(child => child.Name == look).Children.Single(child => child.Name == "Label")
            .Components.Single(component => component.TypeName.Contains(nameof(LocalizedText), StringComparison.Ordinal))
            .Set(nameof(Label.Text), TemplateValue.Of(mark));

    private static void Arrow(TemplateObject triangle, string name, Vector2 size, bool active)
    {
        var arrow = triangle.AddChild(name);
        arrow.Active = active;
        Place(arrow, Centre, Vector2.Zero, size);
        arrow.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Look.Ink));
    }

    /// <summary>
    /// Common base of the cell templates: an inactive, centred rectangle with a plain coloured
    /// face. It adds no list component; callers add the one that suits their cell.
    /// </summary>
    private static TemplateObject Cell(TemplateObject cells, string name, float width, float height, Color face)
    {
        var cell = cells.AddChild(name);
        cell.Active = false;
        Place(cell, Centre, Vector2.Zero, new Vector2(width, height));
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        return cell;
    }

    /// <summary>
    /// Marks the cell as one of fixed size. The height is stored apart from the rectangle's, so
    /// callers must pass the same value here as to Cell, as with PrimaryHeight and SeriesHeight.
    /// </summary>
    private static TemplateComponent Sized(TemplateObject cell, float height) =>
        cell.AddComponent<AccordionListVerticalMainCell>()
            .Set(nameof(AccordionListMainCell.CellSize), TemplateValue.Of(height))
            .Set("_isVariable", TemplateValue.Of(false));
}
