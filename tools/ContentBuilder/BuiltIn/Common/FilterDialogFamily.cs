/*
 * Builds four bundle templates: the rich filter content, the plain filter content, the sort
 * content and the sort button. Each authoring method lays out visible parts under its root, adds
 * hidden templates for the view to copy, and finishes with the view component whose fields point
 * at both. Toggle, Switch, Text and Fitted supply the shared controls, while Column and Grid
 * supply the layouts that size themselves to their contents. GroupView serves the rich dialog, and
 * PlainView serves the plain groups and the sort keys. Hidden templates are kept inactive and
 * outside the layouts, so they neither show nor take up space.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using ViewFilterGroup = Tolvane.View.Common.Dialog.FilterGroup;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>
/// The filter and sort dialogs' contents: the rich filter dialog with its three frame sizes and group views, the plain
/// filter layout, the sort dialog with its key grid and order switch, and the sort button.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; every label is at least 24 reference pixels.</remarks>
public sealed class FilterDialogFamily : IBuiltInFamily
{
    /// <summary>The sort button that list screens place beside their filter button.</summary>
    public const string SorterButtonPath = "Default/Prefabs/2DGUI/Common/SorterButton";

    /// <summary>
    /// Taken from the runtime group view, so the authored rows and the view's own measurements
    /// share one height. It is also the knob's size and the height of titles and switch rows here.
    /// </summary>
    public const float ToggleHeight = ViewFilterGroup.ButtonHeightSize;
    /// <summary>
    /// Serves as both the preferred width in a horizontal row and the fixed cell width in a grid,
    /// so a toggle looks the same in either container when there is room.
    /// </summary>
    public const float ToggleWidth = 200f;
    public const int ToggleLabelSize = 24;
    public const float Spacing = 8f;

    public const float BigWidth = 1060f;
    internal const float BigHeight = 420f;
    internal const float SmallWidth = 820f;

    // The plain layout and the sort dialog open in the common frame's small width until their set-up widens it.
    private const float PlainWidth = 540f;
    private const float SmallHeight = 300f;
    private const float IconSize = 16f;
    public const float SwitchWidth = 120f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    internal static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    internal static readonly Color OnFace = new(0.95f, 0.55f, 0.7f);
    internal static readonly Color OffFace = new(0.86f, 0.87f, 0.9f);
    private static readonly Color FixedOnFace = new(0.55f, 0.45f, 0.85f);
    /// <summary>
    /// The position in each of these two arrays becomes the icon's number, and the array's length
    /// sets how many icons Icons makes, so reordering the colours changes which icon has which
    /// colour.
    /// </summary>
    private static readonly Color[] AttributeColors = [new(0.95f, 0.3f, 0.45f), new(0.25f, 0.5f, 0.95f), new(0.95f, 0.75f, 0.15f)];
    private static readonly Color[] ClearColors = [new(0.4f, 0.75f, 0.4f), new(0.95f, 0.6f, 0.2f), new(0.85f, 0.35f, 0.85f)];

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Each path is paired with the method that authors its tree. The paths are the keys by
        // which the templates are found later, so two templates must not share one.
        writer.AddTemplate(AssetPath.RichFilterDialogItemPath, RichFilter)
            .AddTemplate(AssetPath.FilterDialogItemPath, PlainFilter)
            .AddTemplate(AssetPath.SorterDialogItemPath, Sorter)
            .AddTemplate(SorterButtonPath, SortButton);
    }

    /// <summary>A toggle of one choice: a face and label per look, and the three attribute and clear-status icons of each look.</summary>
    public static TemplateComponent Toggle(TemplateObject parent, string name, Color onFace)
    {
        var node = parent.AddChild(name);
        // The toggle itself is inactive, not just the holder it is usually put under, so a copy
        // moved to a visible parent still has to be activated.
        node.Active = false;
        Place(node, Centre, Vector2.Zero, new Vector2(ToggleWidth, ToggleHeight));
        // In a row that controls widths, a toggle takes 200 when there is room and can be squeezed
        // to 160 when there is not. A grid uses its own cell size and ignores these numbers.
        node.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.MinWidth), TemplateValue.Of(160f))
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(ToggleWidth))
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ToggleHeight));
        // This fully transparent face belongs to the node and not to a look, so the button keeps a
        // graphic over its whole area whichever of the two looks is switched on.
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        node.AddComponent<BaseButton>();
        // Look builds the same parts for both states and returns them by position, so the two
        // lines must keep the same order of names or the on and off references below get mixed up.
        var (on, onText, onAttribute, onClear) = Look(node, "On", onFace, Color.White);
        var (off, offText, offAttribute, offClear) = Look(node, "Off", OffFace, Ink);
        var toggle = node.AddComponent<GameObjectToggle>()
            .Set(nameof(BasicToggle.IsOn), TemplateValue.Of(false))
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off));
        // The underscore names are strings that have to match the component's fields letter for
        // letter. The compiler does not check them, so keep their spelling, unusual as it is,
        // unless the fields change as well.
        return node.AddComponent<FilterSorterToggle>()
            .Set("_onText", TemplateValue.Reference(onText))
            .Set("_offText", TemplateValue.Reference(offText))
            .Set("_toggle", TemplateValue.Reference(toggle))
            .Set("_onAttribulteIcons", TemplateValue.Reference(onAttribute))
            .Set("_offAttribulteIcons", TemplateValue.Reference(offAttribute))
            .Set("_onLiveClearStatusIcons", TemplateValue.Reference(onClear))
            .Set("_offLiveClearStatusIcons", TemplateValue.Reference(offClear));
    }

    /// <summary>A plain label of the reference size or larger.</summary>
    public static TemplateComponent Text(TemplateObject node, int size, Color ink, TextAnchor alignment) =>
        node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(size))
            .Set(nameof(Label.Alignment), TemplateValue.Of(alignment))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    /// <summary>A label that shrinks a long choice name down to the dialogs' smallest size.</summary>
    public static TemplateComponent Fitted(TemplateComponent label) =>
        label.Set(nameof(Label.BestFit), TemplateValue.Of(true))
            .Set(nameof(Label.BestFitMinSize), TemplateValue.Of(DialogFamily.MinLabelSize))
            .Set(nameof(Label.BestFitMaxSize), TemplateValue.Of(ToggleLabelSize));

    /// <summary>A slide switch with its knob; taps and drags move it.</summary>
    public static TemplateComponent Switch(TemplateObject parent, string name, Vector2 position)
    {
        var node = parent.AddChild(name);
        Place(node, Centre, position, new Vector2(SwitchWidth, ToggleHeight));
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(OffFace));
        var button = node.AddComponent<BasicButton>();
        node.AddComponent<DragBehaviour>();
        var knob = node.AddChild("Knob");
        Place(knob, Centre, Vector2.Zero, new Vector2(ToggleHeight, ToggleHeight));
        knob.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(OnFace));
        // The knob's centre travels this far to either side. Half the knob's width added to it
        // gives SwitchWidth / 2 = 60, so the knob stops flush with the end of the track. This
        // needs ToggleHeight to stay below SwitchWidth; otherwise the on and off positions would
        // meet or swap sides.
        var half = (SwitchWidth - ToggleHeight) / 2f;
        node.AddComponent<BasicToggleSwitchTransition>()
            .Set(nameof(ToggleSwitchTransitionBase.Knob), TemplateValue.Reference(knob))
            .Set(nameof(ToggleSwitchTransitionBase.PositionOn), TemplateValue.Of(new Vector3(half, 0f, 0f)))
            .Set(nameof(ToggleSwitchTransitionBase.PositionOff), TemplateValue.Of(new Vector3(-half, 0f, 0f)));
        // The switch component is returned instead of the node; callers reach the node through
        // Owner, as OneToggleGroup does to hang a label on it.
        return node.AddComponent<SimpleToggleSwitch>()
            .Set(nameof(BasicToggle.IsOn), TemplateValue.Of(false))
            .Set(nameof(ToggleSwitch.Button), TemplateValue.Reference(button));
    }

    private static void RichFilter(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(BigWidth, BigHeight));
        // The frame is a separate object from the root because the view receives it as _viewFrame,
        // next to the three size templates. Inside it the viewport clips and the group parent
        // scrolls.
        var frame = root.AddChild("ViewFrame");
        var frameRect = Place(frame, Centre, Vector2.Zero, new Vector2(BigWidth, BigHeight));
        var viewport = frame.AddChild("Viewport");
        var viewportRect = Stretch(viewport);
        viewport.AddComponent<RectMask>();
        var groups = viewport.AddChild("GroupParent");
        // The height starts at zero because Column adds a fitter that sets it from the groups.
        // Anchoring to the top edge keeps the list's start at the top of the viewport.
        var groupsRect = Place(groups, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(BigWidth, 0f));
        Column(groups, 12f);
        frame.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        // Scrolling is vertical, and clamped movement stops the list at its ends without a bounce.
        frame.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(groupsRect))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewportRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        // The group templates and size templates are created as these arguments are evaluated.
        // They become children of the root and not of the group parent, so they stay out of the
        // scrolled column. The middle size is the same 1060 x 420 as the big one; the small one is
        // 820 x 300.
        root.AddComponent<RichFilterDialogItem>()
            .Set("_groupFactoryTemplate", TemplateValue.Reference(GroupView(root, "FilterGroup", BigWidth)))
            .Set("_shortWidthGroupFactoryTemplate", TemplateValue.Reference(GroupView(root, "ShortWidthFilterGroup", SmallWidth)))
            .Set("_groupParent", TemplateValue.Reference(groupsRect))
            .Set("_viewFrame", TemplateValue.Reference(frameRect))
            .Set("_dialogBigRectSize", TemplateValue.Reference(SizeTemplate(root, "BigRectSize", new Vector2(BigWidth, BigHeight))))
            .Set("_dialogMiddleRectSize", TemplateValue.Reference(SizeTemplate(root, "MiddleRectSize", new Vector2(BigWidth, BigHeight))))
            .Set("_dialogSmallRectSize", TemplateValue.Reference(SizeTemplate(root, "SmallRectSize", new Vector2(SmallWidth, SmallHeight))));
    }

    /// <summary>The plain layout: a column of groups, each a title above a fixed toggle container.</summary>
    private static void PlainFilter(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(PlainWidth, SmallHeight));
        var grid = root.AddChild("GroupGrid");
        Place(grid, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PlainWidth, 0f));
        Column(grid, 12f);
        // The two templates differ in their column count alone. Two columns take 2 * 200 + 8 = 408
        // of the 540 width, and the list form has a single column. Both are kept beside the grid,
        // not inside it.
        root.AddComponent<FilterDialogItem>()
            .Set("_gridGroupTemplate", TemplateValue.Reference(PlainGroup(root, "GridGroup", 2)))
            .Set("_listGroupTemplate", TemplateValue.Reference(PlainGroup(root, "ListGroup", 1)))
            .Set("_groupGrid", TemplateValue.Reference(grid));
    }

    private static void Sorter(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(SmallWidth, 260f));
        // The column also puts a fitter on the root, so the 260 height above is a starting value
        // that gives way to the height of the key grid, the 20 gap and the order row.
        Column(root, 20f);
        var group = KeyGrid(root);
        var row = root.AddChild("OrderRow");
        row.UseTransform(typeof(RectTransform));
        // The column controls its children's heights, so the row has to state its own; the three
        // parts inside it are placed by hand.
        row.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ToggleHeight));
        var descending = row.AddChild("Descending");
        // The two captions stand on either side of the switch and are aligned towards it. This one
        // spans -190 to -70, the switch -60 to 60 and the other caption 70 to 190, which leaves a
        // gap of 10 on each side. The switch starts off, and its off position is on the left, next
        // to this caption.
        Place(descending, Centre, new Vector2(-130f, 0f), new Vector2(120f, ToggleHeight));
        Text(descending, ToggleLabelSize, Ink, TextAnchor.MiddleRight).Set(nameof(Label.Text), TemplateValue.Of("降順"));
        var ascending = row.AddChild("Ascending");
        Place(ascending, Centre, new Vector2(130f, 0f), new Vector2(120f, ToggleHeight));
        Text(ascending, ToggleLabelSize, Ink, TextAnchor.MiddleLeft).Set(nameof(Label.Text), TemplateValue.Of("昇順"));
        var toggleSwitch = Switch(row, "OrderSwitch", Vector2.Zero);
        root.AddComponent<SorterDialogItem>()
            .Set("_gridGroup", TemplateValue.Reference(group))
            .Set("_switchToggle", TemplateValue.Reference(toggleSwitch));
    }

    private static void SortButton(TemplateObject root)
    {
        root.Active = false;
        Place(root, Centre, Vector2.Zero, new Vector2(240f, 56f));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(OffFace));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        var label = root.AddChild("Label");
        // Moving the pivot to the left edge makes the 12 a true margin, so the label spans 12 to
        // 192. The icon below does the same from the right and spans 200 to 228 of the 240 width,
        // so the two do not meet.
        Place(label, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(180f, 56f)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var text = Text(label, ToggleLabelSize, Ink, TextAnchor.MiddleLeft);
        var icon = root.AddChild("OrderIcon");
        Place(icon, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(28f, 28f)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(1f, 0.5f)));
        var arrow = icon.AddChild("Arrow");
        // The icon is drawn from two plain rectangles: this 8 x 20 shaft, lowered by 4, and a 20 x
        // 8 head across its top. The view gets their common parent, so whatever it does to the
        // icon moves both.
        Place(arrow, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(8f, 20f));
        arrow.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Ink));
        var head = icon.AddChild("Head");
        Place(head, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(20f, 8f));
        head.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Ink));
        root.AddComponent<SorterButton>()
            .Set("_button", TemplateValue.Reference(button))
            .Set("_icon", TemplateValue.Reference(icon))
            .Set("_label", TemplateValue.Reference(text));
    }

    /// <summary>The view that builds a group's container: its title, toggle templates and the four container templates.</summary>
    internal static TemplateComponent GroupView(TemplateObject root, string name, float width)
    {
        var node = root.AddChild(name);
        node.Active = false;
        Place(node, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 0f));

        // The containers keep their own widths, so a short-width grid can narrow itself to its cells.
        Column(node, Spacing, controlWidth: false);
        // The title is added before the templates and is the one child of this column that takes
        // part in layout. Containers made from the templates later come after it and so appear
        // below the title.
        var title = Title(node, width);
        var templates = node.AddChild("Templates");
        // The holder is inactive and also ignores layout. The first hides the templates in it; the
        // second keeps it from claiming a slot and spacing in the group's column even if it is
        // activated.
        templates.Active = false;
        templates.UseTransform(typeof(RectTransform));
        templates.AddComponent<LayoutElement>().Set(nameof(LayoutElement.IgnoreLayout), TemplateValue.Of(true));
        var toggle = Toggle(templates, "Toggle", OnFace);
        // The fixed variant differs from the ordinary toggle just in the colour of its on face.
        var fixedToggle = Toggle(templates, "FixedToggle", FixedOnFace);
        var horizontal = templates.AddChild("HorizontalLayoutFilterGroup");
        horizontal.Active = false;
        Place(horizontal, Centre, Vector2.Zero, new Vector2(width, ToggleHeight));
        // Widths are controlled but not expanded, so a few toggles keep their preferred 200 and
        // stay at the left. Six in a 1060 row would want 6 * 200 + 5 * 8 = 1240, so they shrink to
        // (1060 - 40) / 6 = 170 each, still above their minimum of 160.
        horizontal.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(Spacing))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(HorizontalLayoutGroup.ChildControlWidth), TemplateValue.Of(true))
            .Set(nameof(HorizontalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        horizontal.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ToggleHeight));
        // Added disabled here and on the grid below, so a copied container does no grouping until
        // the component is enabled.
        horizontal.AddComponent<TolvaneToggleGroup>().Set(nameof(Component.Enabled), TemplateValue.Of(false));
        var grid = templates.AddChild("GridLayoutFilterGroup");
        grid.Active = false;
        Place(grid, Centre, Vector2.Zero, new Vector2(width, ToggleHeight));
        // The grid needs no layout element like the row's, because Grid adds a fitter that sets
        // its height from the number of rows.
        Grid(grid, 4);
        grid.AddComponent<TolvaneToggleGroup>().Set(nameof(Component.Enabled), TemplateValue.Of(false));
        var oneToggle = OneToggleGroup(templates, width);
        return node.AddComponent<ViewFilterGroup>()
            .Set("_title", TemplateValue.Reference(title))
            .Set("_fixedToggleTemplate", TemplateValue.Reference(fixedToggle))
            .Set("_toggleTemplate", TemplateValue.Reference(toggle))
            .Set("_horizontalLayoutFilterGroupTemplate", TemplateValue.Reference(horizontal))
            .Set("_gridLayoutFilterGroupTemplate", TemplateValue.Reference(grid))
            .Set("_oneToggleGroupTemplate", TemplateValue.Reference(oneToggle));
    }

    /// <summary>The on/off group: its title and detail on the left, the switch with its own on and off labels on the right.</summary>
    private static TemplateObject OneToggleGroup(TemplateObject parent, float width)
    {
        var node = parent.AddChild("OneToggleGroup");
        node.Active = false;
        // The height is two toggle rows: the title hangs from the top left corner and the detail
        // stands on the bottom left one, each one row high, so they fill the group without
        // overlapping. The same height is repeated in the layout element because the enclosing
        // column controls heights.
        Place(node, Centre, Vector2.Zero, new Vector2(width, 2f * ToggleHeight));
        node.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(2f * ToggleHeight));
        var title = node.AddChild("Title");
        Place(title, new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(width - 300f, ToggleHeight)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 1f)));
        var titleText = Text(title, ToggleLabelSize, Ink, TextAnchor.MiddleLeft);
        var detail = node.AddChild("Detail");
        Place(detail, new Vector2(0f, 0f), Vector2.Zero, new Vector2(width - 300f, ToggleHeight)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(Vector2.Zero));
        var detailText = Text(detail, ToggleLabelSize, new Color(0.4f, 0.4f, 0.45f), TextAnchor.MiddleLeft);
        // The switch's centre is kept 300 short of the group's right edge, which leaves room for
        // its label. At width 1060 the offset is 530 - 300 = 230, and at the short width 820 it is
        // 410 - 300 = 110.
        var toggleSwitch = Switch(node, "Switch", new Vector2((width / 2f) - 300f, 0f));
        var labelNode = toggleSwitch.Owner.AddChild("SwitchLabel");
        Place(labelNode, new Vector2(1f, 0.5f), new Vector2(110f, 0f), new Vector2(200f, ToggleHeight));
        // This is the label that shows. The two inactive ones under it hold the on and off
        // wording, and SwitchToggleLabel gets references to the three. Each is fitted because the
        // wording's length is not known here.
        var shown = Fitted(Text(labelNode, ToggleLabelSize, Ink, TextAnchor.MiddleLeft));
        var onText = Fitted(Text(Stretch(labelNode.AddChild("OnText")).Owner, ToggleLabelSize, Ink, TextAnchor.MiddleLeft));
        onText.Owner.Active = false;
        var offText = Fitted(Text(Stretch(labelNode.AddChild("OffText")).Owner, ToggleLabelSize, Ink, TextAnchor.MiddleLeft));
        offText.Owner.Active = false;
        toggleSwitch.Owner.AddComponent<SwitchToggleLabel>()
            .Set(nameof(SwitchToggleLabel.OnText), TemplateValue.Reference(onText))
            .Set(nameof(SwitchToggleLabel.OffText), TemplateValue.Reference(offText))
            .Set(nameof(SwitchToggleLabel.ToggleText), TemplateValue.Reference(shown));
        node.AddComponent<FilterSorterToggleSwitch>()
            .Set("_title", TemplateValue.Reference(titleText))
            .Set("_detail", TemplateValue.Reference(detailText))
            .Set("_toggleSwitch", TemplateValue.Reference(toggleSwitch));
        // The node is returned and not its component, since the group view takes its container
        // templates as objects.
        return node;
    }

    /// <summary>A group of the plain layout: its title row (fitted one frame after it is named) above a fixed grid of toggles.</summary>
    private static TemplateObject PlainGroup(TemplateObject root, string name, int columns)
    {
        var node = root.AddChild(name);
        node.Active = false;
        Place(node, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PlainWidth, 0f));
        Column(node, Spacing);
        var heading = node.AddChild("TitleRow");
        heading.UseTransform(typeof(RectTransform));
        heading.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ToggleHeight));
        // The row's layout group and fitter are authored disabled, so until they are enabled the
        // title simply stretches over the row.
        heading.AddComponent<HorizontalLayoutGroup>().Set(nameof(Component.Enabled), TemplateValue.Of(false));
        heading.AddComponent<ContentSizeFitter>().Set(nameof(Component.Enabled), TemplateValue.Of(false));
        var label = heading.AddChild("Title");
        Stretch(label);
        DialogFamily.TextView(label, ToggleLabelSize, Ink).Set(nameof(Sulvex.Components.TextView.Alignment), TemplateValue.Of(Sulvex.TextView.TextAlign.Left));
        var container = node.AddChild("Toggles");
        Place(container, Centre, Vector2.Zero, new Vector2(PlainWidth, ToggleHeight));
        // Here the view sits on the group and the toggles go in a child container, so the title
        // row stays outside the grid. KeyGrid passes one object for both.
        PlainView(node, container, columns);
        return node;
    }

    /// <summary>The sort keys: one object with the group view, its grid, its layout element and its one-of-many group, hidden until built.</summary>
    private static TemplateObject KeyGrid(TemplateObject root)
    {
        var node = root.AddChild("GridGroup");
        node.Active = false;
        Place(node, Centre, Vector2.Zero, new Vector2(SmallWidth, ToggleHeight));
        // With the node as its own container, the hidden toggle's holder becomes a child of the
        // grid itself, and its ignore-layout flag is what keeps it from using up a cell. Three
        // columns take 3 * 200 + 2 * 8 = 616 of the 820 width.
        PlainView(node, node, 3);
        return node;
    }

    /// <summary>The plain group view on <paramref name="node"/> over a grid container with its layout element and one-of-many group.</summary>
    private static void PlainView(TemplateObject node, TemplateObject container, int columns)
    {
        Grid(container, columns);
        // Added with no sizes set, so it does not affect the layout until values are given to it.
        // The toggle group after it is enabled from the start, unlike those in GroupView.
        container.AddComponent<LayoutElement>();
        var group = container.AddComponent<ToggleGroup>();
        node.AddComponent<FilterSorterGroupView>()
            .Set("_toggleTemplate", TemplateValue.Reference(HiddenToggle(node)))
            .Set("_toggleGroup", TemplateValue.Reference(group));
    }

    /// <summary>
    /// Makes the same kind of hidden holder as GroupView, with a single toggle in it, and returns
    /// the toggle's component and not the holder. The owner may have a column or a grid on it, so
    /// the holder has to ignore layout.
    /// </summary>
    private static TemplateComponent HiddenToggle(TemplateObject owner)
    {
        var templates = owner.AddChild("Templates");
        templates.Active = false;
        templates.UseTransform(typeof(RectTransform));
        templates.AddComponent<LayoutElement>().Set(nameof(LayoutElement.IgnoreLayout), TemplateValue.Of(true));
        return Toggle(templates, "Toggle", OnFace);
    }

    private static TemplateComponent Title(TemplateObject column, float width)
    {
        var node = column.AddChild("Title");
        // The group's column leaves widths alone, so the width set here is the one that lasts,
        // while the height comes from the layout element below.
        Place(node, Centre, Vector2.Zero, new Vector2(width, ToggleHeight));
        node.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ToggleHeight));
        return Text(node, 26, Ink, TextAnchor.MiddleLeft);
    }

    private static (TemplateObject Look, TemplateComponent Label, TemplateObject Attribute, TemplateObject Clear) Look(TemplateObject toggle, string name, Color face, Color ink)
    {
        var look = toggle.AddChild(name);
        Stretch(look);
        look.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face));
        var label = look.AddChild("Label");
        Stretch(label);
        var text = Fitted(Text(label, ToggleLabelSize, ink, TextAnchor.MiddleCenter));
        // The icons are made after the label and so lie in front of it. Both sets use the same
        // colours in either look, so an icon does not change colour when the toggle flips.
        return (look, text, Icons(look, "AttributeIcon", AttributeColors), Icons(look, "ClearStatusIcon", ClearColors));
    }

    // Three hidden squares at the toggle's left edge under one set; the toggle lights the one of its choice.
    private static TemplateObject Icons(TemplateObject look, string name, Color[] colors)
    {
        var set = look.AddChild($"{name}s");
        Stretch(set);
        for (var index = 0; index < colors.Length; index++)
        {
            var icon = set.AddChild($"{name}{index + 1}");
            icon.Active = false;
            // The icons share one spot, 8 from the left edge, so they would cover each other if
            // more than one were lit. Their set stays active, which means that activating a single
            // icon is enough to show it.
            Place(icon, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(IconSize, IconSize)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
            icon.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(colors[index]));
        }

        return set;
    }

    /// <summary>
    /// The node shows nothing and exists for its rectangle: the returned transform carries a size
    /// that the dialog can read, so sizes are changed here and not in the view.
    /// </summary>
    internal static TemplateComponent SizeTemplate(TemplateObject root, string name, Vector2 size)
    {
        var node = root.AddChild(name);
        node.Active = false;
        return Place(node, Centre, Vector2.Zero, size);
    }

    private static void Grid(TemplateObject node, int columns)
    {
        node.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(new Vector2(ToggleWidth, ToggleHeight)))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(Spacing, Spacing)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedColumnCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(columns));
        // The column count is fixed and the height follows the rows. Seven toggles in three
        // columns make three rows, so the grid becomes three toggle heights plus two gaps of 8.
        node.AddComponent<ContentSizeFitter>().Set(nameof(ContentSizeFitter.VerticalFit), TemplateValue.Of(FitMode.PreferredSize));
    }

    /// <summary>
    /// With controlWidth the children are stretched to the column's width; without it they keep
    /// their own. Heights are controlled in both cases, so a child has to report a preferred
    /// height, through a layout element or a layout of its own, or it collapses to nothing. The
    /// fitter then makes the column as tall as its children and the gaps between them.
    /// </summary>
    internal static void Column(TemplateObject node, float spacing, bool controlWidth = true)
    {
        node.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.Spacing), TemplateValue.Of(spacing))
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperLeft))
            .Set(nameof(VerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(controlWidth))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(controlWidth))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        node.AddComponent<ContentSizeFitter>().Set(nameof(ContentSizeFitter.VerticalFit), TemplateValue.Of(FitMode.PreferredSize));
    }
}
