/*
 * Builds the template trees for the home's screens: the home top, the two touch screens and the
 * gift idol selection. Each public method that takes a screen's node adds the child nodes through
 * the imported layout helpers, then adds the screen's view component to that node and fills its
 * fields with references to what was built. Children therefore come before the view that points at
 * them, and the private helpers follow the same pattern one level down, returning the component or
 * object their caller must reference. No state is kept between calls beyond the read-only sizes
 * and colours. Many nodes are authored inactive, so switching them on is left to the views that
 * receive them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Home;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using HomeTop = Tolvane.View.Home.Home;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The home's screens over the idol: the home top's sub-menu, balloon and touch buttons, the plain touch screen and the
/// vertical touch screen with its lines button and balloon.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; each screen is a sub-scene node under the scene's canvas.</remarks>
internal static class HomeScreensLayout
{
    /// <summary>
    /// The size of a badge that holds a number. The badges without a number take half of it, 20 x
    /// 16, so a change here resizes both kinds.
    /// </summary>
    private static readonly Vector2 BadgeSize = new(40f, 32f);
    /// <summary>
    /// Shared by the corner and menu buttons. The badge offsets are computed from it, so the badges
    /// follow when it changes, but the button positions are literals spaced for 120 x 56 and have
    /// to be moved by hand.
    /// </summary>
    private static readonly Vector2 MenuButtonSize = new(120f, 56f);
    /// <summary>
    /// The grid pitch, the picture, the marks and the name line of a thumbnail are all derived from
    /// this size. Six columns take 6 x 150 plus 5 gaps of 16, which is 980 of the 1136 units
    /// across; a wider thumbnail uses up the rest quickly.
    /// </summary>
    private static readonly Vector2 ThumbnailSize = new(150f, 190f);
    private static readonly Color BadgeFace = new(0.9f, 0.2f, 0.35f);
    /// <summary>
    /// Slightly see-through white, used for the balloons and also as the face of the idol
    /// thumbnails, so a change of tint shows in both.
    /// </summary>
    private static readonly Color BalloonFace = new(1f, 1f, 1f, 0.9f);
    private static readonly Color ScrollBarFace = new(0.35f, 0.8f, 0.8f);

    /// <summary>The home top's views on its sub-scene node.</summary>
    public static TemplateComponent AuthorTop(TemplateObject node)
    {
        // The parts are authored first and kept in locals because the view component added at the
        // end can only reference objects that exist. The order of these calls is also the order in
        // which the children are added to the node.
        var subMenu = AuthorSubMenu(node);
        var balloon = AuthorBalloon(node, "Balloon", new Vector2(300f, 120f));
        // The buttons at the lower left form columns at x = -480 and -340 and rows at y = -270,
        // -200 and -130. With buttons of 120 x 56 that leaves 20 units between columns and 14
        // between rows.
        var touch = Button(node, "IdolTouchButton", new Vector2(-480f, -270f), MenuButtonSize, "ふれあい");
        var zoom = Button(node, "IdolTouchZoomButton", new Vector2(-340f, -270f), MenuButtonSize, "縦ふれあい");
        var combination = Button(node, "ToCombinationHomeButton", new Vector2(-480f, -200f), MenuButtonSize, "2人ホーム");
        var camera = Button(node, "IdolTouchCameraButton", new Vector2(-340f, -200f), MenuButtonSize, "カメラ");
        var style = Button(node, "SwitchHomeStyleButton", new Vector2(-480f, -130f), MenuButtonSize, "きせかえ");
        var shopIcon = AuthorShopIcon(node);
        var expedition = AuthorExpedition(node);
        var whiteday = AuthorWhiteday(node);
        var valentineButton = AuthorValentineButton(node);
        var entrance = AuthorEventEntrance(node);
        var banner = AuthorBirthdayBanner(node);
        var eventButtons = AuthorBirthdayEventButtons(node);
        var carousel = AuthorBanner(node);
        var missionBanner = MissionScreenLayout.AuthorBanner(node);
        // The alias HomeTop is needed because the bare name Home means the enclosing namespace
        // here, not the view type. Fields are addressed by name, and nameof makes a renamed view
        // field fail at compile time instead of leaving a stale string behind.
        return node.AddComponent<HomeTop>()
            .Set(nameof(HomeTop.MissionInfoView), TemplateValue.Reference(missionBanner))
            .Set(nameof(HomeTop.BannerView), TemplateValue.Reference(carousel))
            .Set(nameof(HomeTop.IdolBirthdayBannerView), TemplateValue.Reference(banner))
            .Set(nameof(HomeTop.IdolBirthdayEventButtonManagerView), TemplateValue.Reference(eventButtons))
            .Set(nameof(HomeTop.EventEntranceView), TemplateValue.Reference(entrance))
            .Set(nameof(HomeTop.ShopIconView), TemplateValue.Reference(shopIcon))
            .Set(nameof(HomeTop.ExpeditionEntranceView), TemplateValue.Reference(expedition))
            .Set(nameof(HomeTop.WhitedayEntranceView), TemplateValue.Reference(whiteday))
            .Set(nameof(HomeTop.ValentineEntranceView), TemplateValue.Reference(valentineButton))
            .Set(nameof(HomeTop.SubMenuView), TemplateValue.Reference(subMenu))
            .Set(nameof(HomeTop.BalloonView), TemplateValue.Reference(balloon))
            .Set(nameof(HomeTop.IdolTouchButton), TemplateValue.Reference(touch))
            .Set(nameof(HomeTop.IdolTouchZoomButton), TemplateValue.Reference(zoom))
            .Set(nameof(HomeTop.ToCombinationHomeButton), TemplateValue.Reference(combination))
            .Set(nameof(HomeTop.IdolTouchCameraButton), TemplateValue.Reference(camera))
            .Set(nameof(HomeTop.SwitchHomeStyleButton), TemplateValue.Reference(style));
    }

    /// <summary>The plain touch screen: a back button over the idol.</summary>
    public static TemplateComponent AuthorTouch(TemplateObject node)
    {
        // Name, place and size match the back button of the vertical touch screen and of the idol
        // selection. Change the three calls together to keep the button still when the player
        // moves between screens.
        var back = Button(node, "BackButton", new Vector2(-480f, 270f), MenuButtonSize, "戻る");
        return node.AddComponent<IdolTouch>().Set(nameof(IdolTouch.BackButton), TemplateValue.Reference(back));
    }

    /// <summary>The vertical touch screen: back, the lines button with its two looks, and the balloon.</summary>
    public static TemplateComponent AuthorZoom(TemplateObject node, TemplateComponent live2DCamera)
    {
        var back = Button(node, "BackButton", new Vector2(-480f, 270f), MenuButtonSize, "戻る");
        var serif = Button(node, "ShowSerifButton", new Vector2(480f, 270f), MenuButtonSize, string.Empty);
        // Both texts are children of the lines button, with the same centre and size, so they lie
        // exactly over one another. Owner is taken because the view's fields receive the whole
        // objects rather than the text components.
        var enabled = Text(serif.Owner, "Enable", Vector2.Zero, MenuButtonSize, 22, TextAnchor.MiddleCenter, "セリフ ON", Paper).Owner;
        var disabled = Text(serif.Owner, "Disable", Vector2.Zero, MenuButtonSize, 22, TextAnchor.MiddleCenter, "セリフ OFF", Paper).Owner;
        // The balloon gets a stretched parent of its own, and the view receives both: the root as
        // an object and the balloon as a component. The balloon's offset is therefore measured
        // within this full-size root.
        var root = node.AddChild("BalloonRoot");
        Stretch(root);
        // The frame is 120 high, so a centre at -220 puts its lower edge at -280, which is 40
        // units above the bottom of the 640-high reference.
        var balloon = AuthorBalloon(root, "Balloon", new Vector2(0f, -220f));
        // The camera is the one part not built here. The caller passes in an existing component
        // and this method only stores a reference to it, so it has to be authored before this
        // call.
        return node.AddComponent<IdolTouchZoom>()
            .Set(nameof(IdolTouchZoom.BackButton), TemplateValue.Reference(back))
            .Set(nameof(IdolTouchZoom.ShowSerifButton), TemplateValue.Reference(serif))
            .Set(nameof(IdolTouchZoom.EnableSerifObject), TemplateValue.Reference(enabled))
            .Set(nameof(IdolTouchZoom.DisableSerifObject), TemplateValue.Reference(disabled))
            .Set(nameof(IdolTouchZoom.BallonRoot), TemplateValue.Reference(root))
            .Set(nameof(IdolTouchZoom.BalloonView), TemplateValue.Reference(balloon))
            .Set(nameof(IdolTouchZoom.Live2dCamera), TemplateValue.Reference(live2DCamera));
    }

    /// <summary>The gift idol selection: back, the scene title, and one thumbnail per idol in rows of six.</summary>
    public static TemplateComponent AuthorIdolSelect(TemplateObject node)
    {
        var back = Button(node, "BackButton", new Vector2(-480f, 270f), MenuButtonSize, "戻る");
        var title = Common.SceneHeaderFamily.AuthorSceneTitle(node.AddChild("SceneTitle"));
        // Switches the title's node on explicitly, so that this screen shows it whatever state the
        // shared title author leaves the node in.
        title.Owner.Active = true;
        var grid = node.AddChild("IdolSelector");
        Stretch(grid);
        // Columns are 166 apart (150 + 16) and centred by the 2.5 offset, rows 214 apart (190 +
        // 24). With a top of 80, index 0 lands at (-415, 80), index 5 at (415, 80), and index 7,
        // the second column of the second row, at (-249, -134). The result is a filled list, not a
        // lazy query, so reading it again does not author the thumbnails a second time.
        var thumbnails = AuthorIdolThumbnails<Tolvane.View.Common.Idol.IdolSingleSelectThumbnail>(grid, 80f);
        // The selector sits on the grid node while the screen's own view sits on the screen node.
        // The array keeps the order of the idol index, so position k in Thumbnails is the node
        // named Thumbnail(k + 1).
        var selector = grid.AddComponent<Tolvane.View.Common.Idol.IdolSingleSelector>()
            .Set(nameof(Tolvane.View.Common.Idol.IdolSingleSelector.Thumbnails), TemplateValue.Array([.. thumbnails.Select(TemplateValue.Reference)]));
        return node.AddComponent<IdolSelect>()
            .Set(nameof(IdolSelect.IdolSelector), TemplateValue.Reference(selector))
            .Set(nameof(IdolSelect.BackButton), TemplateValue.Reference(back))
            .Set(nameof(IdolSelect.SceneTitle), TemplateValue.Reference(title));
    }

    /// <summary>One thumbnail per sample idol in rows of six, the first row's centre at <paramref name="top"/>.</summary>
    public static List<TemplateComponent> AuthorIdolThumbnails<T>(TemplateObject grid, float top)
        where T : Tolvane.View.Common.Idol.IdolSelectThumbnailBase =>
        [.. Enumerable.Range(0, Master.IdolSample.IdolCount)
            .Select(k => AuthorIdolThumbnail<T>(grid, k, new Vector2((((k % 6) - 2.5f) * ThumbnailSize.X) + ((k % 6) - 2.5f) * 16f, top - ((k / 6) * (ThumbnailSize.Y + 24f)))))];

    /// <summary>The corner opposite the first choice's mark, where a thumbnail shows a second mark.</summary>
    public static TemplateObject AuthorThumbnailMark(TemplateObject thumbnail, string name, bool left, Color face) =>
        Box(thumbnail, name, new Vector2((left ? -1f : 1f) * ((ThumbnailSize.X / 2f) - 12f), (ThumbnailSize.Y / 2f) - 12f), new Vector2(20f, 20f), face, active: false).Owner;

    // Her plain and chosen pictures over one another, the mark of the choice at the corner, her name below; the whole a button.
    private static TemplateComponent AuthorIdolThumbnail<T>(TemplateObject parent, int index, Vector2 position)
        where T : Tolvane.View.Common.Idol.IdolSelectThumbnailBase
    {
        // Node names count from one while the index counts from zero: index 0 becomes Thumbnail1.
        // The face covers the whole thumbnail, and the button components are added to this same
        // node further down.
        var face = Box(parent, $"Thumbnail{index + 1}", position, ThumbnailSize, BalloonFace);
        var node = face.Owner;
        // The width is used for both sides on purpose of a square: 150 - 16 gives 134 x 134.
        // Raised by 16 it covers y from -51 to 83, which leaves the lower part of the 190-high
        // thumbnail to the name.
        var pictureSize = new Vector2(ThumbnailSize.X - 16f, ThumbnailSize.X - 16f);
        var picturePosition = new Vector2(0f, 16f);
        // The plain and the chosen picture share place and size, so one can stand in for the other
        // without a shift. Both are taken out of raycasts so that they don't catch pointer hits
        // meant for the button on the node beneath them.
        var plain = Place(node.AddChild("Image"), Centre, picturePosition, pictureSize).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var chosen = Place(node.AddChild("SelectedImage"), Centre, picturePosition, pictureSize).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // False selects the right-hand corner: x = 75 - 12 = 63 and y = 95 - 12 = 83. At 20 x 20
        // the mark ends 2 units inside the thumbnail's edges. It is authored inactive, so a
        // thumbnail starts out unchosen.
        var mark = AuthorThumbnailMark(node, "SelectedNode1", false, BadgeFace);
        var nameNode = node.AddChild("Name");
        // The line's centre is at y = -95 + 18 = -77 with a height of 32, so it spans -93 to -61.
        // That is 2 units above the lower edge and 10 below the picture.
        Dialog.Rect(nameNode, Centre, Centre, new Vector2(0f, (-ThumbnailSize.Y / 2f) + 18f), new Vector2(ThumbnailSize.X, 32f));
        // nameof yields only the last part of the name, so members can be named through the base
        // types Label and Graphic although the component is a LocalizedText.
        var name = nameNode.AddComponent<Tolvane.Extends.LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(20))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var style = nameNode.AddComponent<Tolvane.Extends.TextStyle>();
        node.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        var button = node.AddComponent<Tolvane.Extends.SimpleButton>();
        // The keys come from the base class, which the constraint on T guarantees, so one body
        // serves each thumbnail type. Fields that a derived type adds are not set here and are up
        // to the caller that chose the type.
        return node.AddComponent<T>()
            .Set(nameof(Tolvane.View.Common.Idol.IdolSelectThumbnailBase.Image), TemplateValue.Reference(plain))
            .Set(nameof(Tolvane.View.Common.Idol.IdolSelectThumbnailBase.SelectedImage), TemplateValue.Reference(chosen))
            .Set(nameof(Tolvane.View.Common.Idol.IdolSelectThumbnailBase.SelectedNode1), TemplateValue.Reference(mark))
            .Set(nameof(Tolvane.View.Common.Idol.IdolSelectThumbnailBase.NameText), TemplateValue.Reference(name))
            .Set(nameof(Tolvane.View.Common.Idol.IdolSelectThumbnailBase.NameTextStyle), TemplateValue.Reference(style))
            .Set(nameof(Tolvane.View.Common.Idol.IdolSelectThumbnailBase.Button), TemplateValue.Reference(button));
    }

    // Two picture buttons in a clipping frame, the next one waiting at the right start; the arrows either side.
    private static TemplateComponent AuthorBirthdayBanner(TemplateObject parent)
    {
        var size = new Vector2(240f, 90f);
        var node = Place(parent.AddChild("IdolBirthdayBanner"), Centre, new Vector2(-420f, -60f), size).Owner;
        node.Active = false;
        // Clips the children to the 240 x 90 frame. Without it the button waiting beside the
        // frame, and one sliding out, would be visible next to the banner.
        node.AddComponent<RectMask>();
        // The two markers lie one full width to the right and left of the centre, at x = 240 and
        // -240. A button placed on either is just outside the frame, which is why both must follow
        // the banner's width.
        var right = Place(node.AddChild("RightStartPos"), Centre, new Vector2(size.X, 0f), size);
        var left = Place(node.AddChild("LeftStartPos"), Centre, new Vector2(-size.X, 0f), size);
        var buttons = new List<TemplateValue>();
        var pictures = new List<TemplateValue>();
        for (var k = 0; k < 2; k++)
        {
            // Button 0 fills the frame at x = 0 and button 1 stands at x = 240, the same point as
            // RightStartPos. The two lists are filled in the same pass, so the same index in both
            // arrays means the same button.
            var buttonNode = Place(node.AddChild($"IdolBirthdayButton{k}"), Centre, new Vector2(k * size.X, 0f), size).Owner;
            pictures.Add(TemplateValue.Reference(buttonNode.AddComponent<RawImage>()));
            buttonNode.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
            buttons.Add(TemplateValue.Reference(buttonNode.AddComponent<Tolvane.Extends.SimpleButton>()));
        }

        // The arrows hang under the banner's parent because they lie outside the frame and its
        // mask would cut them off. As a sibling, this node is not covered by the banner's own
        // Active flag.
        var arrows = parent.AddChild("IdolBirthdayBannerArrows");
        Stretch(arrows);
        // Measured from the parent's centre, so the banner's position is repeated by hand: -420 +
        // 120 + 24 = -276. With a width of 40 the arrow starts 4 units beyond the frame. Moving
        // the banner means changing both arrows too.
        var rightArrow = Button(arrows, "RightButton", new Vector2(-420f + (size.X / 2f) + 24f, -60f), new Vector2(40f, 56f), "▶");
        var leftArrow = Button(arrows, "LeftButton", new Vector2(-420f - (size.X / 2f) - 24f, -60f), new Vector2(40f, 56f), "◀");
        return node.AddComponent<IdolBirthdayBanner>()
            .Set(nameof(IdolBirthdayBanner.RightStartPos), TemplateValue.Reference(right))
            .Set(nameof(IdolBirthdayBanner.LeftStartPos), TemplateValue.Reference(left))
            .Set(nameof(IdolBirthdayBanner.IdolBirthdayButton), TemplateValue.Array([.. buttons]))
            .Set(nameof(IdolBirthdayBanner.IdolBirthdayBannerTex), TemplateValue.Array([.. pictures]))
            .Set(nameof(IdolBirthdayBanner.RightButton), TemplateValue.Reference(rightArrow))
            .Set(nameof(IdolBirthdayBanner.LeftButton), TemplateValue.Reference(leftArrow));
    }

    // The carousel's frame below the balloon, hidden until banners arrive: the masked carousel whose grid lays one
    // banner per page, the inactive cell template beside it and the page bullets under it.
    private static TemplateComponent AuthorBanner(TemplateObject parent)
    {
        var size = new Vector2(290f, 110f);
        var frame = Place(parent.AddChild("Banner"), Centre, new Vector2(250f, -150f), size);
        var node = frame.Owner;
        node.Active = false;
        var area = node.AddChild("Carousel");
        // The rect is kept because the view needs it as its gesture area. It equals the frame in
        // size, so a swipe anywhere on the banner falls inside it.
        var areaRect = Dialog.Rect(area, Centre, Centre, Vector2.Zero, size);
        // The image is fully transparent: it draws nothing, but gives the carousel area a graphic
        // that pointer events can hit between and around the cells.
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        area.AddComponent<RectMask>();
        var content = area.AddChild("Content");
        // Anchors from zero to one with no offset and no extra size make the content exactly as
        // large as the carousel area, so one grid cell of the frame's size fills one page.
        Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the row count fixed to one, further banners extend the row sideways rather than
        // wrapping to a second line. The cell size has to stay equal to the frame, or neighbouring
        // banners would show at the edges.
        var grid = content.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(size))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedRowCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(1))
            .Set(nameof(GridLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter));
        var transition = area.AddComponent<Products.Scripts.Components.Carousel.BasicCarouselTransition>();
        // Authored under the frame node, not the masked area, because the row lies below the
        // frame: y = -55 - 14 = -69. The call returns the bullet item and its controller; the
        // carousel needs the controller, so this comes first.
        var (bullet, bullets) = Card.DeckScreensLayout.AuthorBullets<Sulvex.Components.BulletControllerBase>(node, new Vector2(0f, -(size.Y / 2f) - 14f), size.X);
        var carousel = area.AddComponent<Sulvex.Components.Carousel>()
            .Set(nameof(Sulvex.Components.Carousel.CellLayoutGroup), TemplateValue.Reference(grid))
            .Set(nameof(Sulvex.Components.Carousel.TransitionBase), TemplateValue.Reference(transition))
            .Set(nameof(Sulvex.Components.Carousel.BulletController), TemplateValue.Reference(bullets));
        // The template is a child of the frame node, outside the grid's content, so the grid does
        // not count it as a page. It is switched off through its owner, since the component
        // returned sits on the picture node itself.
        var cell = BannerButton(node, size);
        cell.Owner.Active = false;
        // The grid and the bullet controller are given to this view as well as to the carousel.
        // Both hold references to the same objects, so replacing one of them means updating both
        // places.
        return node.AddComponent<Banner>()
            .Set(nameof(Banner.BannerItemObject), TemplateValue.Reference(cell.Owner))
            .Set(nameof(Banner.Carousel), TemplateValue.Reference(carousel))
            .Set(nameof(Banner.BulletItemObject), TemplateValue.Reference(bullet))
            .Set(nameof(Banner.BulletcontrollerBase), TemplateValue.Reference(bullets))
            .Set(nameof(Banner.CarouselContentGridLayoutGroup), TemplateValue.Reference(grid))
            .Set(nameof(Banner.RectFrame), TemplateValue.Reference(frame))
            .Set(nameof(Banner.RectGesture), TemplateValue.Reference(areaRect));
    }

    // The single button at the middle and the pair side by side below the banner, each hidden until an event gives it a picture.
    private static TemplateComponent AuthorBirthdayEventButtons(TemplateObject parent)
    {
        var node = parent.AddChild("IdolBirthdayEventButtonManager");
        Stretch(node);
        var size = new Vector2(116f, 60f);
        var single = EventButton(node, "IdolBirthdayEventButton", new Vector2(-420f, -150f), size);
        // The pair is centred on the single button's place: -482 and -358 average to -420. At 116
        // wide they leave a gap of 8 and together span 240, the width of the birthday banner above
        // them.
        var pair = new[] { EventButton(node, "IdolBirthdayEventButton1", new Vector2(-482f, -150f), size), EventButton(node, "IdolBirthdayEventButton2", new Vector2(-358f, -150f), size) };
        return node.AddComponent<IdolBirthdayEventButtonManager>()
            .Set(nameof(IdolBirthdayEventButtonManager.IdolBirthdayEventButton), TemplateValue.Reference(single))
            .Set(nameof(IdolBirthdayEventButtonManager.IdolBirthdayEventButtons), TemplateValue.Array([.. pair.Select(TemplateValue.Reference)]));
    }

    /// <summary>
    /// Authors one event button whose picture, button and view all sit on the same node. The node
    /// starts inactive and the view is what the caller gets, so showing the button later means
    /// activating the view's owner.
    /// </summary>
    private static TemplateComponent EventButton(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = Place(parent.AddChild(name), Centre, position, size).Owner;
        node.Active = false;
        var picture = node.AddComponent<RawImage>();
        node.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        var button = node.AddComponent<Tolvane.Extends.SimpleButton>();
        return node.AddComponent<IdolBirthdayEventButton>()
            .Set(nameof(IdolBirthdayEventButton.EventButton), TemplateValue.Reference(button))
            .Set(nameof(IdolBirthdayEventButton.IdolBirthdayEventBanner), TemplateValue.Reference(picture));
    }

    // The appeal's picture under its text, the whole icon one button; hidden until an appeal arrives.
    private static TemplateComponent AuthorShopIcon(TemplateObject parent)
    {
        var size = new Vector2(120f, 96f);
        var button = Button(parent, "ShopIcon", new Vector2(480f, -120f), size, string.Empty, active: false);
        var node = button.Owner;
        // The picture spans y from -20 to 44 and the text below it -48 to -20, so the two meet
        // without overlapping and end at the icon's lower edge. A larger picture needs the text
        // moved or the icon made taller.
        var picture = Place(node.AddChild("Image"), Centre, new Vector2(0f, 12f), new Vector2(64f, 64f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var labelNode = node.AddChild("Text");
        Dialog.Rect(labelNode, Centre, Centre, new Vector2(0f, -34f), new Vector2(size.X, 28f));
        var label = Dialog.TextView(labelNode, 18, Paper);
        return node.AddComponent<ShopIcon>()
            .Set(nameof(ShopIcon.Image), TemplateValue.Reference(picture))
            .Set(nameof(ShopIcon.Label), TemplateValue.Reference(label))
            .Set(nameof(ShopIcon.ShopIconButton), TemplateValue.Reference(button));
    }

    // The button with its picture, and above it the anchor the news balloon is made under from its hidden template.
    private static TemplateComponent AuthorExpedition(TemplateObject parent)
    {
        // Unlike the event entrances, this node is left active, so the button is there from the
        // start and only the balloon template is hidden.
        var node = parent.AddChild("ExpeditionEntrance");
        Stretch(node);
        var buttonNode = Place(node.AddChild("ToExpeditionButton"), Centre, new Vector2(-480f, 180f), MenuButtonSize).Owner;
        var picture = buttonNode.AddComponent<RawImage>();
        buttonNode.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        var button = buttonNode.AddComponent<Tolvane.Extends.SimpleButton>();
        Text(buttonNode, "Label", Vector2.Zero, MenuButtonSize, 22, TextAnchor.MiddleCenter, "遠征", Ink);
        // The button's top edge is at 180 + 28 = 208 and the anchor's lower edge at 240 - 24 =
        // 216, so the balloon floats 8 units above the button. Anchor and template are both 260 x
        // 48; keep them equal.
        var anchor = Place(node.AddChild("BalloonAnchor"), Centre, new Vector2(-480f, 240f), new Vector2(260f, 48f)).Owner;
        var balloon = BalloonTemplate(node, new Vector2(260f, 48f));
        // This BalloonAnchor field receives the anchor's transform, whereas the countdown
        // entrance's field of the same name receives the object. The two references are not
        // interchangeable.
        return node.AddComponent<ExpeditionEntrance>()
            .Set(nameof(ExpeditionEntrance.ToExpeditionButton), TemplateValue.Reference(button))
            .Set(nameof(ExpeditionEntrance.ToExpeditionButtonRawImage), TemplateValue.Reference(picture))
            .Set(nameof(ExpeditionEntrance.BalloonPrefab), TemplateValue.Reference(balloon))
            .Set(nameof(ExpeditionEntrance.BalloonAnchor), TemplateValue.Reference(anchor.Transform));
    }

    // The entrance picture as a button, the badge of waiting gifts on its corner; hidden until the event runs.
    private static TemplateComponent AuthorWhiteday(TemplateObject parent)
    {
        var size = new Vector2(180f, 90f);
        var node = Place(parent.AddChild("WhitedayEntrance"), Centre, new Vector2(-460f, -60f), size).Owner;
        node.Active = false;
        var picture = node.AddComponent<RawImage>();
        node.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        var button = node.AddComponent<Tolvane.Extends.SimpleButton>();
        // The badge's centre is 10 units in from the upper right corner, at (80, 35). Being 40 x
        // 32 it stands out 10 units to the right and 6 above the picture, so the node must not be
        // given a clipping mask.
        var badge = Box(node, "Badge", new Vector2((size.X / 2f) - 10f, (size.Y / 2f) - 10f), BadgeSize, BadgeFace);
        var countNode = badge.Owner.AddChild("Count");
        Dialog.Rect(countNode, Centre, Centre, Vector2.Zero, BadgeSize);
        var count = Dialog.TextView(countNode, 20, Paper);
        return node.AddComponent<WhitedayEntrance>()
            .Set(nameof(WhitedayEntrance.ToWhitedayButton), TemplateValue.Reference(button))
            .Set(nameof(WhitedayEntrance.ToWhitedayButtonRawImage), TemplateValue.Reference(picture))
            .Set(nameof(WhitedayEntrance.UnreadCountText), TemplateValue.Reference(count));
    }

    // The contents stacked at one place, each hidden until the entrance chooses it; the banners are picture buttons.
    private static TemplateComponent AuthorEventEntrance(TemplateObject parent)
    {
        // The container itself stays active and only its contents are switched off, so the
        // entrance view on it can run and pick one.
        var node = parent.AddChild("EventEntrance");
        Stretch(node);
        // One place and size for all five contents. They cover one another completely, so the
        // layout only reads well with a single content active at a time.
        var position = new Vector2(-420f, 60f);
        var size = new Vector2(240f, 90f);
        var valentineNode = Content(node, "ValentineEntrance", position, size);
        var valentineBanner = BannerPicture(valentineNode, size);
        var valentine = valentineNode.AddComponent<ValentineEntrance>()
            .Set(nameof(ValentineEntrance.EntranceBanner), TemplateValue.Reference(valentineBanner.Picture))
            .Set(nameof(ValentineEntrance.EntranceButton), TemplateValue.Reference(valentineBanner.Button));
        var scoreBattle = Content(node, "ScoreBattleEntrance", position, size);
        var battleBanner = BannerPicture(scoreBattle, size);
        // Title, period and ticket lines are laid over the banner, within its height of 90. The
        // title picture is kept out of raycasts so that a tap on it still reaches the banner's
        // button.
        var battleTitle = Place(scoreBattle.AddChild("TitleImage"), Centre, new Vector2(0f, 18f), new Vector2(180f, 40f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var battlePeriod = Text(scoreBattle, "PeriodText", new Vector2(0f, -14f), new Vector2(size.X, 22f), 14, TextAnchor.MiddleCenter, ink: Ink);
        var battleTickets = Text(scoreBattle, "TicketStateText", new Vector2(0f, -34f), new Vector2(size.X, 22f), 14, TextAnchor.MiddleCenter, ink: Ink);
        var battle = scoreBattle.AddComponent<ScoreBattleEntrance>()
            .Set(nameof(ScoreBattleEntrance.BannerImage), TemplateValue.Reference(battleBanner.Picture))
            .Set(nameof(ScoreBattleEntrance.EntranceButton), TemplateValue.Reference(battleBanner.Button))
            .Set(nameof(ScoreBattleEntrance.TitleImage), TemplateValue.Reference(battleTitle))
            .Set(nameof(ScoreBattleEntrance.PeriodText), TemplateValue.Reference(battlePeriod))
            .Set(nameof(ScoreBattleEntrance.TicketStateText), TemplateValue.Reference(battleTickets));
        var banner = Content(node, "EventBannerEntrance", position, size);
        // These three contents take the whole banner item, whereas the valentine and score battle
        // entrances take the picture and the button as two separate fields. That is why they go
        // through BannerButton instead of BannerPicture.
        var bannerView = banner.AddComponent<EventBannerEntrance>().Set(nameof(EventBannerEntrance.EntranceButton), TemplateValue.Reference(BannerButton(banner, size)));
        var rally = Content(node, "EventRallyBannerEntrance", position, size);
        var rallyView = rally.AddComponent<EventRallyBannerEntrance>().Set(nameof(EventRallyBannerEntrance.EntranceButton), TemplateValue.Reference(BannerButton(rally, size)));
        var countdown = Content(node, "EventCountdownBannerEntrance", position, size);
        // The anchor is relative to the content, not the screen: y = 45 + 28 = 73, and with a
        // height of 40 its lower edge is 8 units above the banner. The template below is given the
        // same 240 x 40.
        var anchor = Place(countdown.AddChild("BalloonAnchor"), Centre, new Vector2(0f, (size.Y / 2f) + 28f), new Vector2(size.X, 40f)).Owner;
        var countdownView = countdown.AddComponent<EventCountdownBannerEntrance>()
            .Set(nameof(EventCountdownBannerEntrance.EntranceButton), TemplateValue.Reference(BannerButton(countdown, size)))
            .Set(nameof(EventCountdownBannerEntrance.BalloonPrefab), TemplateValue.Reference(BalloonTemplate(countdown, new Vector2(size.X, 40f))))
            .Set(nameof(EventCountdownBannerEntrance.BalloonAnchor), TemplateValue.Reference(anchor));
        return node.AddComponent<EventEntrance>()
            .Set(nameof(EventEntrance.ValentineEntrance), TemplateValue.Reference(valentine))
            .Set(nameof(EventEntrance.ScoreBattleEntrance), TemplateValue.Reference(battle))
            .Set(nameof(EventEntrance.EventBannerEntrance), TemplateValue.Reference(bannerView))
            .Set(nameof(EventEntrance.EventRallyBannerEntrance), TemplateValue.Reference(rallyView))
            .Set(nameof(EventEntrance.EventCountdownBannerEntrance), TemplateValue.Reference(countdownView));
    }

    /// <summary>
    /// Makes an inactive holder for one event's entrance. Since the node is inactive, whatever is
    /// authored under it stays hidden too, without a flag of its own.
    /// </summary>
    private static TemplateObject Content(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        var node = Place(parent.AddChild(name), Centre, position, size).Owner;
        node.Active = false;
        return node;
    }

    /// <summary>
    /// Puts a banner item on the very node that carries the picture and the button, so the Owner of
    /// the result is the clickable node. The carousel relies on this when it uses that owner as its
    /// cell template.
    /// </summary>
    private static TemplateComponent BannerButton(TemplateObject parent, Vector2 size)
    {
        var (picture, button) = BannerPicture(parent, size);
        return picture.Owner.AddComponent<BannerItem>()
            .Set(nameof(BannerItem.Image), TemplateValue.Reference(picture))
            .Set(nameof(BannerItem.Button), TemplateValue.Reference(button));
    }

    // A picture that is a button, filling its content.
    private static (TemplateComponent Picture, TemplateComponent Button) BannerPicture(TemplateObject parent, Vector2 size)
    {
        var node = Place(parent.AddChild("EntranceButton"), Centre, Vector2.Zero, size).Owner;
        var picture = node.AddComponent<RawImage>();
        node.AddComponent<Tolvane.Extends.SimpleButtonTransition>();
        return (picture, node.AddComponent<Tolvane.Extends.SimpleButton>());
    }

    // The button picture with its balloon above, hidden until the valentine event gives it a picture.
    private static TemplateComponent AuthorValentineButton(TemplateObject parent)
    {
        var size = new Vector2(120f, 56f);
        var node = Place(parent.AddChild("ValentineEntranceButton"), Centre, new Vector2(-340f, -200f), size).Owner;
        node.Active = false;
        // The picture and button go on a child of this node, so the balloon can be a sibling of
        // the button rather than part of it and does not take the button's press.
        var (picture, button) = BannerPicture(node, size);
        Text(picture.Owner, "Label", Vector2.Zero, size, 20, TextAnchor.MiddleCenter, "バレンタイン", Ink);
        // Its lower edge is at 56 - 20 = 36, 8 units above the button's top edge at 28. It has an
        // inactive flag of its own, so activating the entrance shows the button alone and the
        // balloon must be switched on separately.
        var balloon = Box(node, "ValentineBalloon", new Vector2(0f, 56f), new Vector2(220f, 40f), BalloonFace, active: false).Owner;
        var textNode = balloon.AddChild("Text");
        Stretch(textNode);
        var text = textNode.AddComponent<Tolvane.Extends.LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(18))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node.AddComponent<ValentineEntranceButton>()
            .Set(nameof(ValentineEntranceButton.ToValentineButton), TemplateValue.Reference(button))
            .Set(nameof(ValentineEntranceButton.ToValentineButtonRawImage), TemplateValue.Reference(picture))
            .Set(nameof(ValentineEntranceButton.ValentineBalloon), TemplateValue.Reference(balloon))
            .Set(nameof(ValentineEntranceButton.ValentineBalloonText), TemplateValue.Reference(text));
    }

    // A hidden balloon with its swapped text, copied under an anchor by the view that owns it.
    private static TemplateObject BalloonTemplate(TemplateObject parent, Vector2 size)
    {
        // The zero offset is that of a template only; what players see is a copy. Both callers
        // pass the size they gave the anchor, so a copy covers its anchor exactly.
        var balloon = Box(parent, "BalloonTemplate", Vector2.Zero, size, BalloonFace, active: false).Owner;
        var textNode = balloon.AddChild("Text");
        Stretch(textNode);
        var text = Dialog.TextView(textNode, 18, Ink);
        // The swapper goes on the balloon's root, so whoever copies the returned object finds it
        // there without searching for the text child.
        balloon.AddComponent<Tolvane.View.Common.TextSwapper>().Set(nameof(Tolvane.View.Common.TextSwapper.TextView), TemplateValue.Reference(text));
        return balloon;
    }

    // The idol's name above the frame of her lines, the frame hidden until a line with text plays.
    internal static TemplateComponent AuthorBalloon(TemplateObject parent, string name, Vector2 position)
    {
        var size = new Vector2(420f, 120f);
        var node = parent.AddChild(name);
        Dialog.Rect(node, Centre, Centre, position, size);
        var nameNode = node.AddChild("Name");
        // The name sits outside the message frame, at y = 60 + 18 = 78, and its lower edge is 2
        // units above the frame. Hiding the frame therefore leaves the name in place.
        Dialog.Rect(nameNode, Centre, Centre, new Vector2(0f, (size.Y / 2f) + 18f), new Vector2(size.X, 32f));
        var nameText = Dialog.TextView(nameNode, 24, Ink);
        var frame = Box(node, "MessageFrame", Vector2.Zero, size, BalloonFace, active: false).Owner;
        // Leaves a margin of 12 units at the sides and 8 at top and bottom: 420 x 120 becomes 396
        // x 104. The same size is used for the scrolling area and for the message in it.
        var linesSize = size - new Vector2(24f, 16f);
        var (scroll, content, bar) = AuthorLinesScrollArea(frame, Vector2.Zero, linesSize, size);
        var messageNode = content.AddChild("Message");
        Dialog.Rect(messageNode, Centre, Centre, Vector2.Zero, linesSize);
        var message = Dialog.TextView(messageNode, 22, Ink);
        // MessageRoot is the frame, so switching it hides the lines, the scroll area and the bar
        // together. The bar is handed over as well because it is inactive in its own right.
        return node.AddComponent<Balloon>()
            .Set(nameof(Balloon.NameText), TemplateValue.Reference(nameText))
            .Set(nameof(Balloon.MessageText), TemplateValue.Reference(message))
            .Set(nameof(Balloon.MessageRoot), TemplateValue.Reference(frame))
            .Set(nameof(Balloon.ScrollRect), TemplateValue.Reference(scroll))
            .Set(nameof(Balloon.ScrollBar), TemplateValue.Reference(bar));
    }

    /// <summary>A balloon's lines that scroll inside a masked area, with the area's bar, hidden, at the frame's right edge.</summary>
    /// <returns>The area's scroll rect, the content the lines go into, and the bar.</returns>
    internal static (TemplateComponent Scroll, TemplateObject Content, TemplateObject Bar) AuthorLinesScrollArea(TemplateObject frame, Vector2 position, Vector2 areaSize, Vector2 frameSize)
    {
        var area = Holder(frame, "ScrollArea", position, areaSize).Owner;
        // The mask is on the area and not on the frame, so only the lines are clipped. The bar is
        // a child of the frame and would vanish if it were moved in here.
        area.AddComponent<RectMask>();
        var content = area.AddChild("Content");
        var contentRect = Stretch(content);
        // For the 420 x 120 balloon the bar is centred at x = 210 - 6 = 204 and is 104 high. It
        // covers x from 201 to 207, just clear of lines that end at 198; a wider area would run
        // beneath it.
        var bar = Box(frame, "ScrollBar", new Vector2((frameSize.X / 2f) - 6f, 0f), new Vector2(6f, frameSize.Y - 16f), ScrollBarFace, active: false).Owner;
        // The lines move up and down only. The bar is not attached to the scroll rect here but
        // returned, so the caller has to pass it to the view that shows and moves it.
        var scroll = area.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect));
        return (scroll, content, bar);
    }

    // Four buttons down the right edge, each with its count badge at its corner; the notice and mission buttons also carry a badge without count.
    private static TemplateComponent AuthorSubMenu(TemplateObject parent)
    {
        var node = parent.AddChild("SubMenu");
        Stretch(node);
        // The buttons are 70 apart and 56 high, which leaves gaps of 14. A count badge rises 12
        // above its button, so a tighter spacing would push it onto the button above.
        var present = Button(node, "PresentButton", new Vector2(480f, 180f), MenuButtonSize, "プレゼント");
        var notice = Button(node, "NoticeButton", new Vector2(480f, 110f), MenuButtonSize, "お知らせ");
        var friend = Button(node, "FriendButton", new Vector2(480f, 40f), MenuButtonSize, "フレンド");
        var mission = Button(node, "MissionButton", new Vector2(480f, -30f), MenuButtonSize, "ミッション");
        // The plain badges are authored before the chain below adds the count badges to the same
        // buttons. Both kinds share one centre, and the count badge is twice as wide and high, so
        // it spans the plain one when both are active.
        var personal = Badge(notice.Owner, "PersonalNoticeBadge");
        var reward = Badge(mission.Owner, "MissionExistsRewardBadge");
        return node.AddComponent<SubMenu>()
            .Set(nameof(SubMenu.PresentButton), TemplateValue.Reference(present))
            .Set(nameof(SubMenu.NoticeButton), TemplateValue.Reference(notice))
            .Set(nameof(SubMenu.FriendButton), TemplateValue.Reference(friend))
            .Set(nameof(SubMenu.MissionButton), TemplateValue.Reference(mission))
            .Set(nameof(SubMenu.PresentCount), TemplateValue.Reference(Count(present.Owner, "PresentBadge")))
            .Set(nameof(SubMenu.UnreadCount), TemplateValue.Reference(Count(notice.Owner, "NoticeBadge")))
            .Set(nameof(SubMenu.PersonalNoticeBadge), TemplateValue.Reference(personal))
            .Set(nameof(SubMenu.FriendApprovalCount), TemplateValue.Reference(Count(friend.Owner, "FriendBadge")))
            .Set(nameof(SubMenu.MissionUnreadCount), TemplateValue.Reference(Count(mission.Owner, "MissionBadge")))
            .Set(nameof(SubMenu.MissionExistsRewardBadge), TemplateValue.Reference(reward));
    }

    /// <summary>
    /// The centre is 8 units in from the button's right edge and 4 below its top, at (52, 24).
    /// Count repeats the same offset, so change both to keep the two kinds of badge aligned.
    /// </summary>
    private static TemplateObject Badge(TemplateObject button, string name) =>
        Box(button, name, new Vector2((MenuButtonSize.X / 2f) - 8f, (MenuButtonSize.Y / 2f) - 4f), BadgeSize / 2f, BadgeFace).Owner;

    /// <summary>
    /// Returns the number's text component, not the badge, because that is what the count fields of
    /// the sub-menu hold. The badge is the text's parent, and the text is stretched over it so that
    /// the number stays centred at any badge size.
    /// </summary>
    private static TemplateComponent Count(TemplateObject button, string badgeName)
    {
        var badge = Box(button, badgeName, new Vector2((MenuButtonSize.X / 2f) - 8f, (MenuButtonSize.Y / 2f) - 4f), BadgeSize, BadgeFace).Owner;
        var label = badge.AddChild("Count");
        Stretch(label);
        return Dialog.TextView(label, 20, Paper);
    }
}
