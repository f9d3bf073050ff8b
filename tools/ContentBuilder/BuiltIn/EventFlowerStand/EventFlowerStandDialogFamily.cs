/*
 * Builds the templates for the flower stand's entry offer, colour choice and accessory choice,
 * plus the colour icons they show. AddTo drives it all: it writes a texture and a sprite for each
 * path in ColorIconPaths, then hands the writer one builder method per template path. Each builder
 * gets a root node, switches it off, sizes it, adds the visible parts and last puts on the view
 * component, whose fields refer to those parts. ColorIconPaths ties the halves together, as the
 * colour choice refers to the sprites and the colour confirmation to the textures under the names
 * AddTo writes.
 */
using System.Numerics;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.View.EventFlowerStand;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using LabelledButtons = ContentBuilder.BuiltIn.Card.ContentBoardDialogLayout;

namespace ContentBuilder.BuiltIn.EventFlowerStand;

/// <summary>
/// The flower-stand entry chain: the entry offer (picture, title and its own three buttons), the colour choice (a main
/// and a sub row of eleven idol colours) and the colour confirmation (both icons with names and the message); with the
/// eleven idols' colour sprites and textures in their theme colours.
/// </summary>
/// <remarks>Laid out for the 1136 x 640 reference; the templates start inactive.</remarks>
public sealed class EventFlowerStandDialogFamily : IBuiltInFamily
{
    /// <summary>The colour icons by idol id 1 to 11, each a texture (the confirmation's) and a sprite of it (the toggles').</summary>
    public static readonly IReadOnlyList<string> ColorIconPaths = [.. Enumerable.Range(1, FlowerStandColorSelectDialogItem.ToggleIndexToIdolIdMap.Length).Select(id => $"Textures/Event/FlowerStand/color_icon_{id:00}")];

    /// <summary>
    /// The distance between the centres of neighbouring toggles, not the gap between them:
    /// ToggleRow turns it into a gap of 90 - 84 = 6. Eleven toggles then need 11 x 84 + 10 x 6 =
    /// 984 units of the row. A value below the toggle's width would make the gap negative and the
    /// toggles overlap.
    /// </summary>
    private const float ToggleSpacing = 90f;
    /// <summary>
    /// Sets the row height, the toggle's preferred size, its frames and its cover together. The
    /// icon and the name inside ColorToggle keep fixed vertical offsets, so a new height needs
    /// those checked by hand.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(84f, 96f);
    /// <summary>
    /// Also gives the accessory thumbnail's selected mark its tint, at a lower alpha, so a new
    /// colour here changes both dialogs.
    /// </summary>
    private static readonly Color MainFrame = new(0.95f, 0.45f, 0.65f);
    private static readonly Color SubFrame = new(0.45f, 0.65f, 0.95f);
    private static readonly Color Whiteout = new(1f, 1f, 1f, 0.6f);
    /// <summary>
    /// Shared by the accessory list's cells, the thumbnail that fills one and the confirmation's
    /// picture, so a tile and its template can't drift apart in size.
    /// </summary>
    private static readonly Vector2 AccessoryCellSize = new(160f, 160f);

    /// <summary>
    /// Throws on a null writer before anything is written. The icons are added first and the
    /// templates after them; the templates name the icons by path only, so the names used in the
    /// loop must stay the ones the builders use.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        foreach (var (path, k) in ColorIconPaths.Select((path, k) => (path, k)))
        {
            // k counts from 0 and the idol ids from 1, so the first path, ending in color_icon_01,
            // takes the theme colour of idol 1. The colour string must begin with three pairs of
            // hex digits, read at offsets 0, 2 and 4.
            var theme = IdolSample.ThemeColor(k + 1);
            // The texture is stored with the .png ending and the sprite under the bare path, which
            // keeps the two assets' names distinct. The sprite's rectangle spans the whole 64 x 64
            // picture around its middle, so a new picture size must be changed in both calls.
            writer.AddTexture(path + ".png", DemoPicture.Png(64, 64, Hex(theme, 0), Hex(theme, 2), Hex(theme, 4)))
                .AddSprite(path, path + ".png", new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        }

        writer.AddTemplate(AssetPath.FlowerStandEntryDialogItemPath, EntryDialog)
            .AddTemplate(AssetPath.FlowerStandColorSelectDialogItemPath, ColorSelectDialog)
            .AddTemplate(AssetPath.FlowerStandColorConfirmDialogItemPath, ColorConfirmDialog)
            .AddTemplate(AssetPath.EventFlowerStandAccessorySelectDialogItemPath, AccessorySelectDialog)
            .AddTemplate(AssetPath.EventFlowerStandAccessoryThumbnailPath, AccessoryThumbnail)
            .AddTemplate(AssetPath.EventFlowerStandAccessoryConfirmDialogItemPath, AccessoryConfirmDialog);
    }

    // The title over the scrolled picture, the close, rule and entry buttons under it.
    private static void EntryDialog(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.MaxLargeWidth - (2f * Dialog.Margin);
        // Offsets are measured from the centre of a 520 high root, so the edges lie at 260 and
        // -260. The title takes 250 to 210, the scrolled area 200 to -160 and the buttons -185 to
        // -245, which leaves no overlap between them.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, 520f));
        var title = Text(root, "Title", new Vector2(0f, 230f), new Vector2(width, 40f), 28, TextAnchor.MiddleCenter);
        var area = ScrolledArea(root, "ScrollView", new Vector2(0f, 20f), new Vector2(width - 40f, 360f), new Color(1f, 1f, 1f, 0.3f));
        // Digs the content node out of what ScrolledArea made by the names of its children. Single
        // throws if a name is missing or occurs twice, so a renamed node stops the build here
        // instead of leaving the picture in the wrong place.
        var content = area.Children.Single(child => child.Name == "Viewport").Children.Single(child => child.Name == "Content");
        var picture = content.AddChild("PopupImage");
        // Anchor and pivot both sit at the top middle, so the picture hangs from the content's
        // upper edge and grows downwards if its height changes. With a centred pivot, half of it
        // would stand above that edge.
        Dialog.Rect(picture, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width - 40f, 360f))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        var image = picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        picture.AddComponent<LayoutElement>();
        // Three buttons 220 wide with centres 300 apart leave gaps of 80 and span -410 to 410, so
        // the dialog must be at least 820 wide to hold them.
        var (close, closeLabel) = LabelledButtons.LabelledButton(root, "CloseButton", new Vector2(-300f, -215f), new Vector2(220f, 60f));
        var (rule, ruleLabel) = LabelledButtons.LabelledButton(root, "RuleButton", new Vector2(0f, -215f), new Vector2(220f, 60f));
        var (entry, entryLabel) = LabelledButtons.LabelledButton(root, "TransitionButton", new Vector2(300f, -215f), new Vector2(220f, 60f));
        // The view component comes last because its fields refer to parts that must exist by then.
        // Using nameof ties each field's name to the view class, but the compiler doesn't check
        // that the part referred to has the type the field expects.
        root.AddComponent<EventFlowerStandEntryDialogItem>()
            .Set(nameof(EventFlowerStandEntryDialogItem.TitleText), TemplateValue.Reference(title))
            .Set(nameof(EventFlowerStandEntryDialogItem.ScrollView), TemplateValue.Reference(area.Component<ScrollRect>()))
            .Set(nameof(EventFlowerStandEntryDialogItem.PopupImage), TemplateValue.Reference(image))
            .Set(nameof(EventFlowerStandEntryDialogItem.Body), TemplateValue.Reference(content.Transform))
            .Set(nameof(EventFlowerStandEntryDialogItem.CloseButton), TemplateValue.Reference(close))
            .Set(nameof(EventFlowerStandEntryDialogItem.CloseButtonLabel), TemplateValue.Reference(closeLabel))
            .Set(nameof(EventFlowerStandEntryDialogItem.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(EventFlowerStandEntryDialogItem.RuleButtonLabel), TemplateValue.Reference(ruleLabel))
            .Set(nameof(EventFlowerStandEntryDialogItem.TransitionButton), TemplateValue.Reference(entry))
            .Set(nameof(EventFlowerStandEntryDialogItem.TransitionButtonLabel), TemplateValue.Reference(entryLabel));
    }

    // The main description over its row of toggles, the sub description over the other; the toggle template hides below.
    private static void ColorSelectDialog(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.MaxLargeWidth - (2f * Dialog.Margin);
        // Each row of toggles ends 10 units below its description: the main description's lower
        // edge is at 143 and its row's top at 85 + 48 = 133, the sub description's at -27 and its
        // row's top at -37.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, 380f));
        var mainDescription = Text(root, "MainDescription", new Vector2(0f, 160f), new Vector2(width, 34f), 22, TextAnchor.MiddleCenter);
        var main = ToggleRow(root, "MainToggleGroup", 85f, width);
        var subDescription = Text(root, "SubDescription", new Vector2(0f, -10f), new Vector2(width, 34f), 22, TextAnchor.MiddleCenter);
        var sub = ToggleRow(root, "SubToggleGroup", -85f, width);
        // The template is a child of the root and not of a row, so neither row's layout counts it
        // as one of its toggles.
        var template = ColorToggle(root);
        // The sprites go in by the bare paths, without .png, in the order of idol ids. Entry 0 is
        // idol 1, so a reader must take an idol's id less one as the index, whatever order the
        // toggles have.
        root.AddComponent<FlowerStandColorSelectDialogItem>()
            .Set(nameof(FlowerStandColorSelectDialogItem.MainDescription), TemplateValue.Reference(mainDescription))
            .Set(nameof(FlowerStandColorSelectDialogItem.SubDescription), TemplateValue.Reference(subDescription))
            .Set(nameof(FlowerStandColorSelectDialogItem.MainToggleGroup), TemplateValue.Reference(main))
            .Set(nameof(FlowerStandColorSelectDialogItem.SubToggleGroup), TemplateValue.Reference(sub))
            .Set(nameof(FlowerStandColorSelectDialogItem.ToggleTemplate), TemplateValue.Reference(template))
            .Set(nameof(FlowerStandColorSelectDialogItem.ColorIconSprites), TemplateValue.Array([.. ColorIconPaths.Select(TemplateValue.Asset)]));
    }

    // A row whose toggles, copied in at the set-up, line up from its centre.
    private static TemplateComponent ToggleRow(TemplateObject root, string name, float y, float width)
    {
        var row = Holder(root, name, new Vector2(0f, y), new Vector2(width, ToggleSize.Y)).Owner;
        // Force-expand is off both ways, since otherwise the layout would share out the row's
        // spare width and spread the toggles. With it off, two toggles take 84 + 6 + 84 = 174
        // units in the middle, their centres at -45 and 45.
        row.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalOrVerticalLayoutGroup.Spacing), TemplateValue.Of(ToggleSpacing - ToggleSize.X))
            .Set(nameof(LayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        return row.AddComponent<ToggleGroup>();
    }

    // The icon over the name; a frame in the row's colour behind a chosen one, a white cover over the others.
    private static TemplateComponent ColorToggle(TemplateObject root)
    {
        var node = Holder(root, "ColorToggle", Vector2.Zero, ToggleSize).Owner;
        node.Active = false;
        // The row's layout group reads these preferred sizes from each copy of the toggle.
        node.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(ToggleSize.X))
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(ToggleSize.Y));
        // Both frames start hidden and the cover below starts shown, so a fresh copy looks
        // unchosen. One template serves both rows, which is why it carries a frame in each row's
        // colour.
        var mainFrame = Box(node, "MainSelectedFrame", Vector2.Zero, ToggleSize, MainFrame, active: false).Owner;
        var subFrame = Box(node, "SubSelectedFrame", Vector2.Zero, ToggleSize, SubFrame, active: false).Owner;
        // The icon spans 44 to -20 and the name -24 to -48, so the name ends exactly on the
        // toggle's lower edge.
        var icon = Box(node, "ColorIcon", new Vector2(0f, 12f), new Vector2(64f, 64f), Paper);
        var name = Text(node, "IdolName", new Vector2(0f, -36f), new Vector2(ToggleSize.X, 24f), 16, TextAnchor.MiddleCenter);
        // Added after the icon and the name so that it lies in front of them and fades both. It
        // takes no pointer hits, as it spans the whole toggle and would otherwise catch the taps
        // meant for it.
        var cover = Box(node, "WhiteoutCover", Vector2.Zero, ToggleSize, Whiteout).Owner;
        cover.Component<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Fully transparent, so it draws nothing, but it gives the node itself a graphic over its
        // whole area for taps to land on.
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        node.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        node.AddComponent<Tolvane.Extends.SimpleButton>();
        var toggle = node.AddComponent<BasicToggle>();
        return node.AddComponent<FlowerStandColorSelectToggle>()
            .Set(nameof(FlowerStandColorSelectToggle.Toggle), TemplateValue.Reference(toggle))
            .Set(nameof(FlowerStandColorSelectToggle.ColorIcon), TemplateValue.Reference(icon))
            .Set(nameof(FlowerStandColorSelectToggle.IdolNameText), TemplateValue.Reference(name))
            .Set(nameof(FlowerStandColorSelectToggle.MainSelectedFrame), TemplateValue.Reference(mainFrame))
            .Set(nameof(FlowerStandColorSelectToggle.SubSelectedFrame), TemplateValue.Reference(subFrame))
            .Set(nameof(FlowerStandColorSelectToggle.WhiteoutCover), TemplateValue.Reference(cover));
    }

    // The main colour's icon and name on the left, the sub colour's on the right, the message under them.
    private static void ColorConfirmDialog(TemplateObject root)
    {
        root.Active = false;
        // The confirmation asks for no wider frame, so it fills the small one.
        var width = Frame.SmallWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, 280f));
        // The two column labels have fixed text and aren't handed to the view component, unlike
        // the names and the message below, which get no text here. The columns are centred at -130
        // and 130 and are 220 wide, so 40 units stay free between them.
        Text(root, "MainLabel", new Vector2(-130f, 120f), new Vector2(220f, 28f), 18, TextAnchor.MiddleCenter, "メインカラー");
        Text(root, "SubLabel", new Vector2(130f, 120f), new Vector2(220f, 28f), 18, TextAnchor.MiddleCenter, "サブカラー");
        var mainIcon = Icon(root, "MainIcon", -130f);
        var subIcon = Icon(root, "SubIcon", 130f);
        var mainName = Text(root, "MainIdolName", new Vector2(-130f, -10f), new Vector2(220f, 30f), 20, TextAnchor.MiddleCenter);
        var subName = Text(root, "SubIdolName", new Vector2(130f, -10f), new Vector2(220f, 30f), 20, TextAnchor.MiddleCenter);
        var message = Text(root, "Message", new Vector2(0f, -85f), new Vector2(width, 70f), 20, TextAnchor.MiddleCenter);
        // These paths end in .png because the icons here are RawImage components, which draw
        // textures, while the toggles' Image components draw sprites. The order by idol id is the
        // same in both lists.
        root.AddComponent<FlowerStandColorConfirmDialogItem>()
            .Set(nameof(FlowerStandColorConfirmDialogItem.IconList), TemplateValue.Array([.. ColorIconPaths.Select(path => TemplateValue.Asset(path + ".png"))]))
            .Set(nameof(FlowerStandColorConfirmDialogItem.MainIcon), TemplateValue.Reference(mainIcon))
            .Set(nameof(FlowerStandColorConfirmDialogItem.SubIcon), TemplateValue.Reference(subIcon))
            .Set(nameof(FlowerStandColorConfirmDialogItem.MainIdolNameText), TemplateValue.Reference(mainName))
            .Set(nameof(FlowerStandColorConfirmDialogItem.SubIdolNameText), TemplateValue.Reference(subName))
            .Set(nameof(FlowerStandColorConfirmDialogItem.MessageText), TemplateValue.Reference(message));
    }

    // The message over a row of accessory tiles.
    private static void AccessorySelectDialog(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.MaxLargeWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, 330f));
        var message = Text(root, "Message", new Vector2(0f, 130f), new Vector2(width, 60f), 22, TextAnchor.MiddleCenter);
        // Comes to 3 x 160 + 80 = 560 wide and 160 + 30 = 190 high, enough for three cells side by
        // side in one row with room around them.
        var tiles = TileList(root, "TileList", new Vector2(0f, -35f), new Vector2((3f * AccessoryCellSize.X) + 80f, AccessoryCellSize.Y + 30f), AccessoryCellSize, new Vector2(20f, 10f));
        // The selecting list sits on the same node as the tile view it drives, and the dialog is
        // given this list, not the tile view.
        var list = tiles.Owner.AddComponent<Tolvane.View.Common.CardList.SingleSelectableTileList>()
            .Set(nameof(Tolvane.View.Common.CardList.SingleSelectableTileList.TileView), TemplateValue.Reference(tiles));
        root.AddComponent<EventFlowerStandAccessorySelectDialogItem>()
            .Set(nameof(EventFlowerStandAccessorySelectDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(EventFlowerStandAccessorySelectDialogItem.TileList), TemplateValue.Reference(list));
    }

    // The thumbnail fills the button; the mask, the lock and the marks lie over it and let taps through.
    private static void AccessoryThumbnail(TemplateObject root)
    {
        root.Active = false;
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, AccessoryCellSize);
        var button = Button(root, "Button", Vector2.Zero, AccessoryCellSize, string.Empty);
        var picture = root.AddChild("Thumbnail");
        // Is 16 smaller than the cell each way, which leaves a border of 8 units of the button
        // showing on every side.
        Dialog.Rect(picture, Centre, Centre, Vector2.Zero, AccessoryCellSize - new Vector2(16f, 16f));
        var image = picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // A thin bar along the lower edge: its centre is at -80 + 6 = -74 and its height 6, so it
        // ends 3 units above the cell's edge.
        var unselected = Overlay(root, "UnselectedMark", new Vector2(0f, -(AccessoryCellSize.Y / 2f) + 6f), new Vector2(AccessoryCellSize.X - 16f, 6f), Paper);
        var selected = Overlay(root, "SelectedMark", Vector2.Zero, AccessoryCellSize, new Color(MainFrame.R, MainFrame.G, MainFrame.B, 0.45f));
        // The mask is added before the lock so that the lock stays bright in front of the darkened
        // thumbnail.
        var mask = Overlay(root, "BlackMask", Vector2.Zero, AccessoryCellSize, new Color(0f, 0f, 0f, 0.6f));
        var lockIcon = Overlay(root, "LockIcon", Vector2.Zero, new Vector2(60f, 60f), new Color(0.3f, 0.3f, 0.35f));
        Text(lockIcon, "Label", Vector2.Zero, new Vector2(60f, 60f), 16, TextAnchor.MiddleCenter, "LOCK", Paper);
        // The Image field is named through AsyncImage but set on the thumbnail component itself;
        // no separate AsyncImage is added to the node.
        root.AddComponent<EventFlowerStandAccessoryThumbnail>()
            .Set(nameof(Tolvane.View.Common.AsyncImage.Image), TemplateValue.Reference(image))
            .Set(nameof(EventFlowerStandAccessoryThumbnail.Button), TemplateValue.Reference(button))
            .Set(nameof(EventFlowerStandAccessoryThumbnail.LockIcon), TemplateValue.Reference(lockIcon))
            .Set(nameof(EventFlowerStandAccessoryThumbnail.SelectedMark), TemplateValue.Reference(selected))
            .Set(nameof(EventFlowerStandAccessoryThumbnail.UnselectedMark), TemplateValue.Reference(unselected))
            .Set(nameof(EventFlowerStandAccessoryThumbnail.BlackMask), TemplateValue.Reference(mask));
    }

    // The chosen accessory's picture over the message; a removal shows the message alone.
    private static void AccessoryConfirmDialog(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.SmallWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, 280f));
        // The picture spans 125 to -35 and the message starts at -65, so hiding the picture leaves
        // the message where it is.
        var picture = Holder(root, "Picture", new Vector2(0f, 45f), AccessoryCellSize).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var message = Text(root, "Message", new Vector2(0f, -100f), new Vector2(width, 70f), 20, TextAnchor.MiddleCenter);
        root.AddComponent<EventFlowerStandAccessoryConfirmDialogItem>()
            .Set(nameof(EventFlowerStandAccessoryConfirmDialogItem.Picture), TemplateValue.Reference(picture))
            .Set(nameof(EventFlowerStandAccessoryConfirmDialogItem.MessageText), TemplateValue.Reference(message));
    }

    /// <summary>
    /// Both icons share the height 55 and the size 80 x 80 and differ only in their column, so x
    /// must match the column of the label and the name around it.
    /// </summary>
    private static TemplateComponent Icon(TemplateObject root, string name, float x) =>
        Holder(root, name, new Vector2(x, 55f), new Vector2(80f, 80f)).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    /// <summary>
    /// Reads the two hex digits that start at the given offset: from "FFA500", offset 2 gives "A5",
    /// which is 165. A string too short for the offset throws, and so does a character that isn't a
    /// hex digit, such as a leading #.
    /// </summary>
    private static byte Hex(string rgba, int at) => Convert.ToByte(rgba.Substring(at, 2), 16);
}
