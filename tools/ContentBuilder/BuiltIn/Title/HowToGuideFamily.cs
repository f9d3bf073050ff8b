/*
 * Builds the template of the how-to guide's dialog item and registers it with the bundle writer
 * under one asset path. AddTo passes Dialog as the method that fills the root object; Dialog makes
 * the scrolling list, then calls Cell three times and Bullet once for inactive templates that sit
 * beside the list and the bullet row, not inside them. The helpers return the component or node
 * they made, and each builder ends by handing these as references to a controlling component. No
 * state is kept between calls; the methods share only constants and read-only colours.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.HowToGuide;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using TextViews = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.Title;

/// <summary>The how-to guide's full-screen content: a horizontal list of theme cards (front, centre and back), the read bullets and the group's frame text.</summary>
public sealed class HowToGuideFamily : IBuiltInFamily
{
    /// <summary>A card's width along the list and the gap on each side of it.</summary>
    public const float CellWidth = 300f;

    /// <summary>
    /// Cell writes this to the front and the back side alike, so one card takes 15 + 300 + 15 = 330
    /// units and three take 990 of the list's 1000.
    /// </summary>
    public const float CellSpacing = 15f;

    /// <summary>The bottom of the row of read bullets above the screen's bottom edge, clear of the cards.</summary>
    public const float BulletRowY = 120f;

    public static readonly Color UnreadFace = new(0.97f, 0.97f, 0.99f, 1f);
    /// <summary>
    /// Also the accent of the back card template, so a change here recolours that card's border and
    /// its CLEAR badge too.
    /// </summary>
    public static readonly Color ReadFace = new(1f, 0.86f, 0.45f, 1f);
    public static readonly Color GrayCoverColor = new(0.35f, 0.35f, 0.38f, 0.8f);
    /// <summary>
    /// Also the accent of the centre card template, not just the colour of a lit bullet.
    /// </summary>
    public static readonly Color BulletOn = new(0.98f, 0.45f, 0.65f, 1f);
    public static readonly Color BulletOff = new(0.6f, 0.6f, 0.64f, 1f);

    private const float CellHeight = 340f;
    private const float ListWidth = 1000f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f, 1f);
    /// <summary>
    /// Used twice: as the front card's accent and as the face of the NEW badge on all three card
    /// templates.
    /// </summary>
    private static readonly Color Badge = new(0.9f, 0.3f, 0.4f, 1f);
    private static readonly Color FrameInk = new(0.95f, 0.95f, 0.98f, 1f);

    /// <summary>
    /// A null writer throws before anything is registered.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.HowToGuideDialogItemPath, Dialog);
    }

    /// <summary>
    /// References can only point at components that already exist, so the list, the card templates,
    /// the bullet and the text are made first and HowToGuideDialogItem comes last.
    /// </summary>
    private static void Dialog(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);

        // The list lays its content out from its own left edge, so it is pivoted there.
        var listNode = root.AddChild("ThemeList");
        // With its pivot on the left edge, an x of -500 from the centre makes the 1000-unit list
        // run from -500 to +500. Offset and size both come from ListWidth, so the list stays
        // centred when that constant changes.
        Place(listNode, Centre, new Vector2(-ListWidth / 2f, 20f), new Vector2(ListWidth, CellHeight + 20f))
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var content = listNode.AddChild("Content");
        var contentRect = Stretch(content).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        listNode.AddComponent<RectMask>();
        // Only sideways dragging is allowed, and without inertia the content does not glide on
        // after the drag ends.
        listNode.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Vertical), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(true))
            .Set(nameof(ScrollRect.Inertia), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect));
        var list = listNode.AddComponent<VariableListHorizontal>();

        // The three templates differ only in name and accent; each result is the VariableListCell
        // that the dialog item receives.
        var front = Cell(root, "FrontCellTemplate", Badge);
        var centre = Cell(root, "CenterCellTemplate", BulletOn);
        var back = Cell(root, "BackCellTemplate", ReadFace);

        var bullets = root.AddChild("ReadBullets");
        var bulletRow = Place(bullets, new Vector2(0.5f, 0f), new Vector2(0f, BulletRowY), new Vector2(400f, 24f));
        // With no forced expansion the bullets keep their own size and gather in the middle. Ten
        // of them need 10 x 24 + 9 x 16 = 384 units and fit the 400-unit row; an eleventh would
        // bring that to 424.
        bullets.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(16f))
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // Parented to the root and not to the row, so the template itself never takes a slot in
        // the layout group.
        var bullet = Bullet(root);

        var description = root.AddChild("PageDescription");
        Place(description, new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(900f, 40f));
        var descriptionText = TextViews.TextView(description, 24, FrameInk);

        // The targets are named by plain strings, which the compiler does not check against
        // HowToGuideDialogItem: renaming one of its fields means changing the string here as well.
        root.AddComponent<HowToGuideDialogItem>()
            .Set("_themeList", TemplateValue.Reference(list))
            .Set("_frontCellTemplate", TemplateValue.Reference(front))
            .Set("_centerCellTemplate", TemplateValue.Reference(centre))
            .Set("_backCellTemplate", TemplateValue.Reference(back))
            .Set("_readBulletTemplate", TemplateValue.Reference(bullet))
            .Set("_readBulletContainer", TemplateValue.Reference(bulletRow))
            .Set("_pageDescriptionText", TemplateValue.Reference(descriptionText));
    }

    /// <summary>A hidden card template: frames, picture, titles, description, the new and clear badges and the grey cover over it all.</summary>
    private static TemplateComponent Cell(TemplateObject root, string name, Color accent)
    {
        var cell = root.AddChild(name);
        cell.Active = false;
        Place(cell, Centre, Vector2.Zero, new Vector2(CellWidth, CellHeight));
        // The root image is the card's border: it fills the whole card in the accent colour, and
        // the smaller faces added below leave only its rim visible.
        cell.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(accent));
        cell.AddComponent<SimpleButtonTransition>();
        var button = cell.AddComponent<SimpleButton>();
        // The cell size is the width because the list runs horizontally. It must stay equal to the
        // width given to Place above, which is why both read CellWidth.
        var listCell = cell.AddComponent<VariableListCell>()
            .Set("_cellSize", TemplateValue.Of(CellWidth))
            .Set("_spacingFront", TemplateValue.Of(CellSpacing))
            .Set("_spacingBack", TemplateValue.Of(CellSpacing))
            .Set("_isVariable", TemplateValue.Of(false));

        // Both faces cover the same area and both are left active here; HowToGuideCell gets
        // references to the two nodes so that it can tell them apart.
        var unread = Face(cell, "UnreadFrame", UnreadFace);
        var read = Face(cell, "ReadFrame", ReadFace);
        // Hidden until something activates the node. HowToGuideCell is given the RawImage and not
        // the node, so it has to go through the component to reach the object.
        var picture = cell.AddChild("DescriptionImage");
        picture.Active = false;
        Place(picture, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(CellWidth - 40f, 150f));
        var image = picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The unread and read titles share one rectangle, so only one of them can be shown legibly
        // at a time.
        var unreadTitle = Text(cell, "UnreadTitleText", new Vector2(0f, -185f), 30, Ink);
        var readTitle = Text(cell, "ReadTitleText", new Vector2(0f, -185f), 30, Ink);
        var detail = Text(cell, "DescriptionText", new Vector2(0f, -250f), 20, Ink);
        var newIcon = Tag(cell, "NewIcon", "NEW", Badge);
        var clearIcon = Tag(cell, "ClearIcon", "CLEAR", accent);
        // Added last so that it lies over the other children. The node stays active and only its
        // Image is disabled, so the cover is switched through the component's Enabled; with
        // raycasts off it does not take taps from the card's button, even while shown.
        var cover = cell.AddChild("GrayCover");
        Stretch(cover);
        var grayCover = cover.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(GrayCoverColor))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false))
            .Set(nameof(Component.Enabled), TemplateValue.Of(false));

        cell.AddComponent<HowToGuideCell>()
            .Set("_readFrame", TemplateValue.Reference(read))
            .Set("_unreadFrame", TemplateValue.Reference(unread))
            .Set("_newIcon", TemplateValue.Reference(newIcon))
            .Set("_clearIcon", TemplateValue.Reference(clearIcon))
            .Set("_button", TemplateValue.Reference(button))
            .Set("_grayCover", TemplateValue.Reference(grayCover))
            .Set("_unreadTitleText", TemplateValue.Reference(unreadTitle))
            .Set("_readTitleText", TemplateValue.Reference(readTitle))
            .Set("_descriptionText", TemplateValue.Reference(detail))
            .Set("_descriptionImage", TemplateValue.Reference(image));
        // Returns the list cell, not the HowToGuideCell on the same node, because the dialog
        // item's template fields are filled with list cells.
        return listCell;
    }

    /// <summary>A bullet template: a toggle that the dialog alone switches, a pink dot when on and a grey one when off.</summary>
    private static TemplateComponent Bullet(TemplateObject root)
    {
        var bullet = root.AddChild("ReadBulletTemplate");
        bullet.Active = false;
        Place(bullet, Centre, Vector2.Zero, new Vector2(24f, 24f));
        // The preferred size repeats the rectangle's 24 units so that the layout group works with
        // the same size; change the two together.
        bullet.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(24f))
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(24f));
        // A fully transparent image paints nothing but gives the button an area that can be hit,
        // since both dots turn raycasts off.
        bullet.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0f)));
        bullet.AddComponent<SimpleButton>();
        var on = Dot(bullet, "On", BulletOn);
        var off = Dot(bullet, "Off", BulletOff);
        // With IsAutoUpdate off the toggle is not left to change by itself on a press; its state
        // has to be set from code. On and Off fill the same square, so the toggle must show one
        // and hide the other.
        return bullet.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(on))
            .Set(nameof(SimpleToggle.OffObject), TemplateValue.Reference(off));
    }

    private static TemplateObject Dot(TemplateObject bullet, string name, Color color)
    {
        var dot = bullet.AddChild(name);
        Stretch(dot);
        dot.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(color)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return dot;
    }

    /// <summary>A card's inner face, inset from its accent border.</summary>
    private static TemplateObject Face(TemplateObject cell, string name, Color color)
    {
        // The anchors span the whole card and the negative size takes 12 units off each axis: a
        // 300 x 340 card gets a 288 x 328 face, and the rest shows as the border.
        var face = cell.AddChild(name);
        face.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(Vector2.Zero))
            .Set(nameof(RectTransform.AnchorMax), TemplateValue.Of(Vector2.One))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(-12f, -12f)));
        face.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(color)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return face;
    }

    private static TemplateComponent Text(TemplateObject cell, string name, Vector2 position, int size, Color ink)
    {
        // The position is measured from the middle of the card's top edge, so a y of -185 lies
        // below it. The 270-unit width leaves 30 units of the card free.
        var node = cell.AddChild(name);
        Place(node, new Vector2(0.5f, 1f), position, new Vector2(CellWidth - 30f, 50f));
        return TextViews.TextView(node, size, ink);
    }

    /// <summary>
    /// Both badges get the same rectangle near the card's top right corner and start inactive, so
    /// showing the two together would stack them.
    /// </summary>
    private static TemplateObject Tag(TemplateObject cell, string name, string text, Color face)
    {
        var tag = cell.AddChild(name);
        tag.Active = false;
        Place(tag, Vector2.One, new Vector2(-10f, -10f), new Vector2(90f, 32f));
        tag.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var label = tag.AddChild("Label");
        Stretch(label);
        label.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of(text))
            .Set(nameof(Label.FontSize), TemplateValue.Of(20))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return tag;
    }
}
