/*
 * Writes the card alpha mask material and four picture templates: the full card, the small card,
 * the bare idol picture and the idol tile. Each template method sizes its root, adds child nodes
 * from back to front, then puts the widget component on the root and hands it references to them.
 * Every mark a card might need is built in advance, one per rarity, attribute or idol, and its
 * index ties it to its value. The full card hides the marks by making them inactive and passes
 * them as arrays; the small card hides them by zero scale and passes their containers. The helpers
 * at the end build the shared pieces.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using ContentBuilder.BuiltIn.Common;
using Tolvane.View.Common;
using Tolvane.View.Common.Card;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using CardWidget = Tolvane.View.Common.Card.Card;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The card and idol pictures: the full card with its rarity frame, rarity icon, attribute, name plate, overlays and
/// badges laid out at the card's full size and scaled to its box; the small card with the same marks as children of
/// their containers; the plain idol picture; and the idol tile with her name, favourite label and love level, or her
/// side-story name and unread mark.
/// </summary>
/// <remarks>The marks a picture chooses start hidden; the taps go to a clear button over the whole picture.</remarks>
public sealed class CardPictureFamily : IBuiltInFamily
{
    /// <summary>The small card's own size, at the card's ratio.</summary>
    public static readonly Vector2 SmallCardSize = new(146f, 204f);

    /// <summary>The idol tile's own size.</summary>
    public static readonly Vector2 IdolTileSize = new(180f, 230f);

    /// <summary>The material the full card's ultra-rare icon and frame are masked with.</summary>
    public const string CardAlphaMaskMaterialPath = "Default/Materials/CardAlphaMask";

    /// <summary>
    /// Size of the bare idol picture, whose template is a single node with no marks and no button.
    /// </summary>
    private static readonly Vector2 IdolPictureSize = new(100f, 100f);

    /// <summary>
    /// Index i pairs with RarityColors[i] and with the node suffix, so "SR" at 2 wears
    /// RarityColors[2] and becomes RarityIcon2. RarityColors needs at least as many entries as this
    /// array, or building the icons throws.
    /// </summary>
    private static readonly string[] RarityMarks = ["N", "R", "SR", "UR"];

    private static readonly Color Plate = new(0.1f, 0.1f, 0.14f, 0.7f);
    /// <summary>
    /// Background of both the NEW and the SP badge.
    /// </summary>
    private static readonly Color Badge = new(0.9f, 0.3f, 0.4f);

    // The thumbnails' colours, so a card wears the same frame and marks in every size.
    private static Color[] RarityColors => CardThumbnailFamily.RarityColors;

    /// <summary>
    /// The position of a colour here becomes the number in the attribute node's name and its place
    /// in the list or container the widget receives.
    /// </summary>
    private static Color[] AttributeColors => CardThumbnailFamily.AttributeColors;

    /// <summary>The idols' name plates in idol order, each her name in capitals.</summary>
    private static IEnumerable<string> PlateNames => Tolvane.DM.SoundDM.GetIdolNameList().Select(name => name.ToUpperInvariant());

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Card refers to this material by the same path constant, so the two stay in step when the
        // path changes.
        writer.AddMaterial(CardAlphaMaskMaterialPath, CardAlphaMaskShader.Name, Color.White, null, CardAlphaMaskShader.DefaultFloats)
            .AddTemplate(AssetPath.CardPath, Card)
            .AddTemplate(AssetPath.SmallCardPath, SmallCard)
            .AddTemplate(AssetPath.IdolThumbnailPath, IdolThumbnail)
            .AddTemplate(AssetPath.IdolThumbnailMediumPath, IdolTile);
    }

    // Everything lies under the scaler at the card's full size; the size controller scales it to the card's width.
    private static void Card(TemplateObject root)
    {
        var full = CardSizeController.DefaultSize;
        Sized(root, full);
        var scaler = Holder(root, "SizeScaler", Vector2.Zero, full);
        // 48 less than the card each way leaves 24 on every side, exactly the width of the rarity
        // frame's edge.
        var picture = Picture(scaler.Owner, "Picture", Vector2.Zero, full - new Vector2(48f, 48f));
        // The sign and comment are added after the picture and before FrontUi, so they draw over
        // the picture but under the frame and marks.
        var sign = Overlay(scaler.Owner, "Sign");
        var comment = Overlay(scaler.Owner, "Comment");
        var front = scaler.Owner.AddChild("FrontUi");
        TemplateLayout.Stretch(front);
        var frame = front.AddChild("FrameUi");
        TemplateLayout.Stretch(frame);
        // The ToArray calls on these lists create the nodes here, once and in index order. Left
        // lazy, the nodes would appear when the list is read, after the siblings meant to lie
        // above them.
        var frames = RarityColors.Select((color, i) => Frame(frame, "RarityFrame" + i, full, 24f, color, active: false)).ToArray();
        // Centred 90 above the bottom edge and 110 high, a plate covers 35 to 145, clear of the
        // 24-unit frame band. The plates share one spot, so just one should be active at a time.
        var plates = PlateNames.Select((name, i) => NamePlate(frame, "NameImage" + i, new Vector2(0f, -full.Y / 2 + 90f), new Vector2(full.X - 120f, 110f), 72, name, active: false)).ToArray();
        // Centred 110 in and 90 down at 150 x 110, an icon starts 35 from the left and top edges;
        // the attribute boxes below keep the same 35 from the right and top.
        var icons = RarityMarks.Select((mark, i) => Mark(front, "RarityIcon" + i, new Vector2(-full.X / 2 + 110f, full.Y / 2 - 90f), new Vector2(150f, 110f), 64, mark, RarityColors[i], active: false)).ToArray();
        var attributes = AttributeColors.Select((color, i) => Box(front, "Attribute" + i, new Vector2(full.X / 2 - 90f, full.Y / 2 - 90f), new Vector2(110f, 110f), color, active: false).Owner).ToArray();
        // NEW on the right and SP on the left cover 175 to 265 above the bottom edge, 30 clear of
        // the name plate's top at 145.
        var (newIcon, newMark) = NewIcon(front, new Vector2(full.X / 2 - 130f, -full.Y / 2 + 220f), new Vector2(200f, 90f), 60);
        var special = Mark(front, "SpecialIcon", new Vector2(-full.X / 2 + 130f, -full.Y / 2 + 220f), new Vector2(200f, 90f), 60, "SP", Badge, active: false);
        // The controller sits on the root but is given the inner scaler, so scaling the contents
        // leaves the root's own size alone.
        root.AddComponent<CardSizeController>().Set(nameof(CardSizeController.SizeScaler), TemplateValue.Reference(scaler));
        // The calls run in order, so TapArea in the last one adds its button after all the other
        // children of the root. Keep it last when adding a property whose value creates a node.
        root.AddComponent<CardWidget>()
            .Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture))
            .Set(nameof(CardWidget.FrontUi), TemplateValue.Reference(front))
            .Set(nameof(CardWidget.FrameUi), TemplateValue.Reference(frame))
            .Set(nameof(CardWidget.RarityIconList), References(icons))
            .Set(nameof(CardWidget.RarityFrameList), References(frames))
            .Set(nameof(CardWidget.LiveAttribute), References(attributes))
            .Set(nameof(CardWidget.SignImage), TemplateValue.Reference(sign))
            .Set(nameof(CardWidget.CommentImage), TemplateValue.Reference(comment))
            .Set(nameof(CardWidget.NameImageList), References(plates))
            .Set(nameof(CardWidget.NewIcon), TemplateValue.Reference(newIcon))
            .Set(nameof(CardWidget.NewIconTemplate), TemplateValue.Reference(newMark))
            .Set(nameof(CardWidget.SpecialIcon), TemplateValue.Reference(special))
            .Set(nameof(CardWidget.CardAlphaMaskMaterial), TemplateValue.Asset(CardAlphaMaskMaterialPath))
            .Set(nameof(CardWidget.Button), TemplateValue.Reference(TapArea(root)));
    }

    /// <summary>
    /// The same marks as Card for a 146 x 204 box, without a scaler, sign or comment. The positions
    /// are worked out afresh for this size, not scaled from the full card.
    /// </summary>
    private static void SmallCard(TemplateObject root)
    {
        var full = SmallCardSize;
        Sized(root, full);
        // 8 less each way leaves 4 on every side for the 4-unit frame.
        var picture = Picture(root, "Picture", Vector2.Zero, full - new Vector2(8f, 8f));
        var frame = root.AddChild("FrameUi");
        TemplateLayout.Stretch(frame);
        var frames = Container(frame, "RarityFrameContainer");
        foreach (var (color, i) in RarityColors.Select((color, i) => (color, i)))
        {
            // Built active and then scaled to zero. The scale also covers the three edges that are
            // children of the bottom band, so the whole frame hides and shows as one.
            Scaled(Frame(frames, "RarityFrame" + i, full, 4f, color, active: true));
        }

        var icons = Container(frame, "RarityIconContainer");
        foreach (var (mark, i) in RarityMarks.Select((mark, i) => (mark, i)))
        {
            // For this size the centre comes to (-73 + 20, 102 - 14) = (-53, 88), near the top
            // left corner.
            Scaled(Mark(icons, "RarityIcon" + i, new Vector2(-full.X / 2 + 20f, full.Y / 2 - 14f), new Vector2(34f, 22f), 16, mark, RarityColors[i], active: true));
        }

        // Unlike the other containers this one is itself placed, a 20 x 20 box at (59, 88), so the
        // attributes inside it all sit at zero and moving the container moves them together.
        var attributes = Container(frame, "LiveAttributeContainer", new Vector2(full.X / 2 - 14f, full.Y / 2 - 14f), new Vector2(20f, 20f));
        foreach (var (color, i) in AttributeColors.Select((color, i) => (color, i)))
        {
            Scaled(Box(attributes, "Attribute" + i, Vector2.Zero, new Vector2(20f, 20f), color).Owner);
        }

        var names = Container(frame, "NameImageContainer");
        foreach (var (name, i) in PlateNames.Select((name, i) => (name, i)))
        {
            // Centred at y = -102 + 16 = -86 and 24 high, a plate covers -98 to -74 and rests just
            // above the frame's 4-unit bottom band.
            Scaled(NamePlate(names, "NameImage" + i, new Vector2(0f, -full.Y / 2 + 16f), new Vector2(full.X - 12f, 24f), 16, name, active: true));
        }

        // Both badges are children of the root and not of FrameUi, so hiding the frame does not
        // hide them. They start inactive instead of scaled to zero.
        var (newIcon, newMark) = NewIcon(root, new Vector2(full.X / 2 - 26f, -full.Y / 2 + 46f), new Vector2(46f, 22f), 16);
        var special = Mark(root, "SpecialIcon", new Vector2(-full.X / 2 + 26f, -full.Y / 2 + 46f), new Vector2(46f, 22f), 16, "SP", Badge, active: false);
        // Written out in full because inside nameof the bare name SmallCard would mean the method
        // of this class.
        root.AddComponent<Tolvane.View.Common.Card.SmallCard>()
            .Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.FrameUi), TemplateValue.Reference(frame))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.RarityFrameContainer), TemplateValue.Reference(frames))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.RarityIconContainer), TemplateValue.Reference(icons))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.LiveAttributeContainer), TemplateValue.Reference(attributes))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.NameImageContainer), TemplateValue.Reference(names))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.NewIcon), TemplateValue.Reference(newIcon))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.NewIconTemplate), TemplateValue.Reference(newMark))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.SpecialIcon), TemplateValue.Reference(special))
            .Set(nameof(Tolvane.View.Common.Card.SmallCard.Button), TemplateValue.Reference(TapArea(root)));
    }

    /// <summary>
    /// The root itself carries the image, so there is no child picture and no button; whatever
    /// holds this picture has to handle taps.
    /// </summary>
    private static void IdolThumbnail(TemplateObject root)
    {
        Sized(root, IdolPictureSize);
        var picture = root.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<Tolvane.View.Common.Card.IdolThumbnail>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture));
    }

    // The idol list's name, label and love icon lie in one node, the side-story menu's name and mark in another; the
    // idol scene's list lays these tiles out itself.
    internal static void IdolTile(TemplateObject root)
    {
        var full = IdolTileSize;
        Sized(root, full);
        // Square, since both sides come from the tile's width: 170 x 170 centred at y = 15 covers
        // -70 to 100, leaving 10 units above the name strip, which starts at -80.
        var picture = Picture(root, "Picture", new Vector2(0f, 15f), new Vector2(full.X - 10f, full.X - 10f));
        var nameAt = new Vector2(0f, -full.Y / 2 + 20f);
        var nameSize = new Vector2(full.X - 10f, 30f);
        // This node starts active and the side-story node below starts inactive, so an untouched
        // tile shows the idol list's look. Both fill the tile and are meant to be shown one at a
        // time.
        var top = Holder(root, "IdolTopNode", Vector2.Zero, full).Owner;
        var topName = Text(top, "IdolTopName", nameAt, nameSize, 18, TextAnchor.MiddleCenter);
        var favorite = Holder(top, "FavoriteIcon", new Vector2(-full.X / 2 + 30f, full.Y / 2 - 20f), new Vector2(50f, 28f)).Owner;
        favorite.Active = false;
        var favoriteImage = favorite.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The level text is a child stretched over the icon, so it moves, resizes and hides with
        // it.
        var love = Box(top, "LoveIcon", new Vector2(full.X / 2 - 24f, full.Y / 2 - 24f), new Vector2(36f, 36f), Color.White);
        var level = love.Owner.AddChild("Level");
        TemplateLayout.Stretch(level);
        var levelText = level.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(16))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // These two members are named by plain strings, so renaming them in LoveIcon raises no
        // compile error here. The image array holds the one box drawn above.
        var loveIcon = love.Owner.AddComponent<LoveIcon>()
            .Set("_images", TemplateValue.Array(TemplateValue.Reference(love)))
            .Set("_text", TemplateValue.Reference(levelText));
        var side = Holder(root, "SideStoryNode", Vector2.Zero, full).Owner;
        side.Active = false;
        // Uses the same position and size as the idol list's name, so the name stays in place
        // whichever node is shown.
        var sideName = Text(side, "SideStoryName", nameAt, nameSize, 18, TextAnchor.MiddleCenter);
        var (newIcon, newMark) = NewIcon(side, new Vector2(full.X / 2 - 28f, full.Y / 2 - 18f), new Vector2(50f, 24f), 16);
        root.AddComponent<Tolvane.View.Common.Card.IdolThumbnailMedium>()
            .Set(nameof(AsyncImage.Image), TemplateValue.Reference(picture))
            .Set(nameof(IdolThumbnailMedium.IdolTopNode), TemplateValue.Reference(top))
            .Set(nameof(IdolThumbnailMedium.IdolTopName), TemplateValue.Reference(topName))
            .Set(nameof(IdolThumbnailMedium.FavoriteIcon), TemplateValue.Reference(favoriteImage))
            .Set(nameof(IdolThumbnailMedium.LoveIcon), TemplateValue.Reference(loveIcon))
            .Set(nameof(IdolThumbnailMedium.SideStoryNode), TemplateValue.Reference(side))
            .Set(nameof(IdolThumbnailMedium.SideStoryName), TemplateValue.Reference(sideName))
            .Set(nameof(IdolThumbnailMedium.NewIcon), TemplateValue.Reference(newIcon))
            .Set(nameof(IdolThumbnailMedium.NewIconTemplate), TemplateValue.Reference(newMark))
            .Set(nameof(IdolThumbnailMedium.Button), TemplateValue.Reference(TapArea(root)));
    }

    /// <summary>
    /// Sets the size alone; a root's position is left to whatever places the picture.
    /// </summary>
    private static void Sized(TemplateObject root, Vector2 size) =>
        root.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(size));

    /// <summary>
    /// Returns the RawImage component and not the node, because the widgets' image properties take
    /// the component. No texture is set, and taps pass through it.
    /// </summary>
    private static TemplateComponent Picture(TemplateObject parent, string name, Vector2 position, Vector2 size) =>
        Holder(parent, name, position, size).Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    // An overlay is sized and placed by its texture and trim when it arrives.
    private static TemplateComponent Overlay(TemplateObject parent, string name)
    {
        var overlay = Picture(parent, name, Vector2.Zero, Vector2.Zero);
        overlay.Owner.Active = false;
        return overlay;
    }

    /// <summary>A rarity frame: the bottom band carries the frame's own picture, the other three edges are its children.</summary>
    private static TemplateObject Frame(TemplateObject parent, string name, Vector2 size, float edge, Color color, bool active)
    {
        // Children are placed from the centre of the bottom band. With 146 x 204 and an edge of 4,
        // height is 200 and the band lies at y = -100; Top at 200 above it lands at 100, and Left
        // at (-71, 100) lands at mid-height. The sides are 200 long, so they reach the centre
        // lines of both bands and the corners close.
        var frame = Box(parent, name, new Vector2(0f, -(size.Y - edge) / 2), new Vector2(size.X, edge), color, active).Owner;
        var height = size.Y - edge;
        Box(frame, "Top", new Vector2(0f, height), new Vector2(size.X, edge), color);
        Box(frame, "Left", new Vector2(-(size.X - edge) / 2, height / 2), new Vector2(edge, height), color);
        Box(frame, "Right", new Vector2((size.X - edge) / 2, height / 2), new Vector2(edge, height), color);
        return frame;
    }

    /// <summary>
    /// The text is a child with the plate's own size, so it is centred on the plate, and hiding the
    /// returned node hides both.
    /// </summary>
    private static TemplateObject NamePlate(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, string text, bool active)
    {
        var plate = Box(parent, name, position, size, Plate, active).Owner;
        Text(plate, "Name", Vector2.Zero, size, fontSize, TextAnchor.MiddleCenter, text, Color.White);
        return plate;
    }

    /// <summary>
    /// Like NamePlate but with a background colour chosen by the caller; it serves the rarity icons
    /// and the SP and NEW badges.
    /// </summary>
    private static TemplateObject Mark(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, string text, Color color, bool active)
    {
        var mark = Box(parent, name, position, size, color, active).Owner;
        Text(mark, "Text", Vector2.Zero, size, fontSize, TextAnchor.MiddleCenter, text, Color.White);
        return mark;
    }

    // The NEW node starts empty and hidden; the widget copies the hidden mark lying beside it into it when created.
    private static (TemplateObject Node, TemplateObject Mark) NewIcon(TemplateObject parent, Vector2 position, Vector2 size, int fontSize)
    {
        var node = Holder(parent, "NewIcon", position, size).Owner;
        node.Active = false;
        // Placed at zero with the same size as the node, so a copy put inside the node covers it
        // exactly. The template itself must stay inactive, or it would show in the middle of the
        // parent.
        return (node, Mark(parent, "NewIconTemplate", Vector2.Zero, size, fontSize, "NEW", Badge, active: false));
    }

    /// <summary>
    /// Placed only when both position and size are given; with either one missing the container
    /// stretches over its parent and the other value is ignored.
    /// </summary>
    private static TemplateObject Container(TemplateObject parent, string name, Vector2? position = null, Vector2? size = null)
    {
        var container = parent.AddChild(name);
        if (position is { } at && size is { } extent)
        {
            TemplateLayout.Place(container, Centre, at, extent);
        }
        else
        {
            TemplateLayout.Stretch(container);
        }

        return container;
    }

    // The marks the small card picks start hidden by scale, as it shows them.
    private static void Scaled(TemplateObject node) =>
        node.UseTransform(typeof(RectTransform)).Set(nameof(Transform.LocalScale), TemplateValue.Of(Vector3.Zero));

    // The clear button goes last, so it takes the taps over every mark.
    private static TemplateComponent TapArea(TemplateObject root)
    {
        var area = root.AddChild("Button");
        TemplateLayout.Stretch(area);
        // Invisible, but it gives the button a surface that covers the whole picture and can be
        // hit.
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        return area.AddComponent<SimpleButton>();
    }

    /// <summary>
    /// Keeps the order of the nodes, so index i in the widget's list is the node built for index i.
    /// </summary>
    private static TemplateValue References(TemplateObject[] nodes) => TemplateValue.Array([.. nodes.Select(TemplateValue.Reference)]);
}
