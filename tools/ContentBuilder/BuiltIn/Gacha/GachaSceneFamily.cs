/*
 * Builds the gacha scene as a template and registers it with the bundle writer. Scene sets up the
 * guided frame, lets Top, Animation and Result each fill one sub-scene and return its component,
 * and then links the three to the sub-scene controller and the entry point. The methods below them
 * make single parts and return the component or object that the owner's members refer to. The
 * frame has to come first, because Animation looks up the camera among the root's children.
 * Positions are offsets worked out by hand, so moving one part often means moving its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Movie;
using Tolvane.View;
using Tolvane.View.Gacha;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using GachaEntryPoint = Tolvane.View.Gacha.EntryPoint;

namespace ContentBuilder.BuiltIn.Gacha;

/// <summary>
/// The gacha scene: the top screen (kind toggles, the scrolling group tabs, banner, period, balances and three draw
/// buttons), the animation's empty screen and the result's card grid with its back and draw-again buttons.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu's bar; the sub-scenes start inactive.</remarks>
public sealed class GachaSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Top spaces the draw buttons 240 apart from x = -110, which gives -110, 130 and 370. The last
    /// one ends at 480, inside the half width of 568, and a fourth would not fit.
    /// </summary>
    public const int DrawButtonCount = 3;
    public const float TabHeight = 84f;
    /// <summary>
    /// Room for four tabs, each with its gap: 4 * (84 + 4) = 352. Change it together with TabHeight
    /// or TabGap, or the list will cut a tab at its resting position.
    /// </summary>
    public const float TabViewportHeight = 352f;
    public static readonly Vector2 SingleCardSize = new(300f, 420f);

    /// <summary>Where the draw animation's phases play in the world, away from every other camera's sight.</summary>
    public static readonly Vector3 AnimationWorldPosition = new(100_000f, 0f, 0f);

    private const float TabWidth = 240f;
    private const float TabGap = 4f;
    /// <summary>
    /// Shared by the step-up bar and the draw button beside it, so the two move together.
    /// </summary>
    private const float StepupBarX = -20f;
    /// <summary>
    /// Also sets how many entries the movie player's array has, named Movie1 and Movie2.
    /// </summary>
    private const int MovieViewCount = 2;
    private const float CardGap = 12f;
    /// <summary>
    /// Six small cards and the five gaps between them, 6 * width + 60. It is computed at run time
    /// since the card size is a vector and can't be a constant.
    /// </summary>
    private static readonly float GridWidth = (6 * Card.CardPictureFamily.SmallCardSize.X) + (5 * CardGap);

    /// <summary>
    /// Lies just inside the banner's top left corner. The banner spans x from -220 and y up to 210;
    /// the counter frame, 220 x 60, starts at x = -210 and reaches up to 206.
    /// </summary>
    private static readonly Vector2 CounterPosition = new(-100f, 176f);
    private static readonly Vector2 CounterSize = new(220f, 60f);
    /// <summary>
    /// The picture and the movie player both use this size at (130, 70). The appeal screen repeats
    /// it as 700 x 280, so a new size has to be entered there too.
    /// </summary>
    private static readonly Vector2 BannerSize = new(700f, 280f);
    private static readonly Vector2 ReferenceScreenSize = new(1136f, 640f);

    private static readonly Color Backdrop = new(0.95f, 0.9f, 0.96f);
    private static readonly Color OnFace = new(0.95f, 0.45f, 0.65f);
    private static readonly Color OffFace = new(0.82f, 0.8f, 0.88f);
    private static readonly Color Strip = new(0.2f, 0.16f, 0.3f, 0.85f);
    private static readonly Color Mark = new(0.98f, 0.3f, 0.3f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(GachaEntryPoint.TemplatePath, Scene);
    }

    private static void Scene(TemplateObject root)
    {
        // Gives the canvas the sub-scenes hang on and the background controller the entry point
        // needs.
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, "GachaTop"));
        var animation = Animation(root, Title.TitleSceneFamily.SubScene(canvas, "GachaAnimation"));
        var result = Result(Title.TitleSceneFamily.SubScene(canvas, "GachaResult"));
        // The array's order is top, animation, result. Code that picks a sub-scene by its index
        // depends on it, so keep it when adding one.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top), TemplateValue.Reference(animation), TemplateValue.Reference(result)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<GachaEntryPoint>()
            .Set(nameof(GachaEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(GachaEntryPoint.Top), TemplateValue.Reference(top))
            .Set(nameof(GachaEntryPoint.Animation), TemplateValue.Reference(animation))
            .Set(nameof(GachaEntryPoint.Result), TemplateValue.Reference(result));
    }

    // The phase copies live far off to the side of the world, where only their own cameras see them.
    private static TemplateComponent Animation(TemplateObject root, TemplateObject node)
    {
        // The container hangs on the scene's root and not on the canvas, so the canvas does not
        // lay it out and its world position holds.
        var container = root.AddChild("GachaAnimationContainer");
        container.Transform.Set(nameof(Transform.LocalPosition), TemplateValue.Of(AnimationWorldPosition));
        // Single throws unless there is exactly one child named "Camera" with exactly one camera
        // component, so a changed frame stops the build here and not later in the scene. The comma
        // after the full name ends the type's name within the longer type string; without it, a
        // type whose name merely begins the same way would match too.
        var camera = root.Children.Single(child => child.Name == "Camera").Components.Single(component => component.TypeName.StartsWith(typeof(Engine.Rendering.Camera).FullName + ",", StringComparison.Ordinal));
        return node.AddComponent<GachaAnimation>()
            .Set(nameof(GachaAnimation.CanvasContainer), TemplateValue.Reference(container))
            .Set(nameof(GachaAnimation.UiCamera), TemplateValue.Reference(camera));
    }

    private static TemplateComponent Top(TemplateObject node)
    {
        // The two buttons are 120 wide at -63 and 63, which leaves 6 between them and 2 at either
        // end of the 250 holder.
        var kinds = Holder(node, "TabTypeGroup", new Vector2(-430f, 270f), new Vector2(250f, 50f)).Owner;
        var kindGroup = kinds.AddComponent<ToggleGroup>();
        TemplateComponent[] kindButtons = [ToggleButton(kinds, "PrismTab", new Vector2(-63f, 0f), new Vector2(120f, 46f), "ジュエル"), ToggleButton(kinds, "ItemTab", new Vector2(63f, 0f), new Vector2(120f, 46f), "チケット")];
        // The list is made before its tab because the tab template and the toggle group both go on
        // the scrolled content.
        var (scroll, content) = TabList(node);
        var tabGroup = content.AddComponent<ToggleGroup>();
        var tab = Tab(content);
        // Beside the list's top and bottom ends, between the tabs and the banner.
        var prev = Button(node, "TabPrevButton", new Vector2(-275f, 50f + (TabViewportHeight / 2f) - 20f), new Vector2(40f, 40f), "▲", active: false);
        // The list is centred at y = 50 and is 352 high, so its ends are at 226 and -126; 20
        // inwards puts the two arrows at 206 and -106. At x = -275 they lie between the list's
        // right edge at -310 and the banner's left edge at -220. Both start hidden.
        var next = Button(node, "TabNextButton", new Vector2(-275f, 50f - (TabViewportHeight / 2f) + 20f), new Vector2(40f, 40f), "▼", active: false);

        // The picture lets touches through; taps on the banner are for the appeal screen, which is
        // added later over the same place.
        var banner = node.AddChild("ImageTexture");
        Place(banner, Centre, new Vector2(130f, 70f), BannerSize);
        var image = banner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var moviePlayer = MoviePlayer(node);
        var appeal = node.AddChild("GachaAppealScreen");
        Place(appeal, Centre, new Vector2(130f, 70f), new Vector2(700f, 280f));
        // All but invisible, yet there to be hit: the button needs a graphic that takes raycasts.
        // Removing the image would leave the banner without a tap area.
        appeal.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        var appealButton = appeal.AddComponent<SimpleButton>();
        // The frame is referenced as an object, apart from its label, so it can be hidden whole
        // while the label changes its text.
        var period = Box(node, "PeriodFrame", new Vector2(130f, 232f), new Vector2(320f, 40f), Strip).Owner;
        var periodLabel = PeriodLabel(period);
        var counters = Counters(node);

        // Free and paid coins share one frame, each a caption and a right-aligned amount, with the
        // plus button at the end: it spans 122 to 158 of a half width of 160, so nothing more fits
        // on the right.
        var coins = Box(node, "CoinStatus", new Vector2(390f, 275f), new Vector2(320f, 44f), Strip).Owner;
        Text(coins, "FreeCoinCaption", new Vector2(-120f, 0f), new Vector2(70f, 36f), 18, TextAnchor.MiddleLeft, "無償", Paper);
        var free = Text(coins, "FreeCoinLabel", new Vector2(-50f, 0f), new Vector2(80f, 36f), 22, TextAnchor.MiddleRight, ink: Paper);
        Text(coins, "BillingCoinCaption", new Vector2(20f, 0f), new Vector2(70f, 36f), 18, TextAnchor.MiddleLeft, "有償", Paper);
        var billing = Text(coins, "BillingCoinLabel", new Vector2(90f, 0f), new Vector2(80f, 36f), 22, TextAnchor.MiddleRight, ink: Paper);
        var coinButton = Button(coins, "CoinButton", new Vector2(140f, 0f), new Vector2(36f, 36f), "+");
        var dropRateButton = Button(node, "DropRateButton", new Vector2(-150f, 232f), new Vector2(150f, 40f), "提供割合");
        // Takes the same place and size as the coin frame above. Only one of the two can be read
        // at a time, so showing one has to go with hiding the other.
        var items = Box(node, "ItemStatus", new Vector2(390f, 275f), new Vector2(320f, 44f), Strip).Owner;
        Text(items, "PayItemCaption", new Vector2(-70f, 0f), new Vector2(160f, 36f), 18, TextAnchor.MiddleLeft, "所持数", Paper);
        var itemLabel = Text(items, "PayItemLabel", new Vector2(70f, 0f), new Vector2(120f, 36f), 22, TextAnchor.MiddleRight, ink: Paper);

        // The tutorial's guide finds the draw buttons under "Footer/GachaButtonGroup"; both holders share the screen's centre.
        var footer = Holder(Holder(node, "Footer", Vector2.Zero, ReferenceScreenSize).Owner, "GachaButtonGroup", Vector2.Zero, ReferenceScreenSize).Owner;
        // ToArray makes the buttons here, once. They are named Gacha1 to Gacha3, while their
        // indices in the array start at 0.
        var buttons = Enumerable.Range(0, DrawButtonCount)
            .Select(i => DrawButton(footer, $"Gacha{i + 1}", new Vector2(-110f + (240f * i), -150f)))
            .ToArray();
        // Help and notice both start hidden. They sit side by side below the balances, 304 to 416
        // for the notice and 422 to 478 for help.
        var help = Button(node, "HelpButton", new Vector2(450f, 182f), new Vector2(56f, 44f), "?", active: false);
        var notice = Button(node, "BromideInfoButton", new Vector2(360f, 182f), new Vector2(112f, 44f), "お知らせ", active: false);
        var stepupNode = node.AddChild("StepupGroup");
        stepupNode.Active = false;
        var stepup = GachaStepupFamily.Bar(stepupNode, new Vector2(StepupBarX, -155f));
        // From the bar's middle, half the bar's width and 120 more: half of the 220 wide draw
        // button and a gap of 10. A new draw button size changes the 120.
        var stepupButton = DrawButton(node, "StepupDrawButton", new Vector2(StepupBarX + (GachaStepupFamily.BarWidth / 2f) + 120f, -150f));
        // This button is a child of the screen and not of the step-up group, so hiding the group
        // does not hide it and it has to be switched separately.
        stepupButton.Owner.Active = false;
        // Every part above is attached here. The members named for frames and groups of parts get
        // objects, the others components, and each reference has to be of the kind its member
        // holds.
        var top = node.AddComponent<GachaTop>()
            .Set(nameof(GachaTop.ImageTexture), TemplateValue.Reference(image))
            .Set(nameof(GachaTop.MoviePlayer), TemplateValue.Reference(moviePlayer))
            .Set(nameof(GachaTop.PeriodFrame), TemplateValue.Reference(period))
            .Set(nameof(GachaTop.PeriodLabel), TemplateValue.Reference(periodLabel))
            .Set(nameof(GachaTop.DrawButtons), TemplateValue.Array([.. buttons.Select(TemplateValue.Reference)]))
            .Set(nameof(GachaTop.TabTypeGroup), TemplateValue.Reference(kindGroup))
            .Set(nameof(GachaTop.TabTypeButtons), TemplateValue.Array([.. kindButtons.Select(TemplateValue.Reference)]))
            .Set(nameof(GachaTop.TabGroup), TemplateValue.Reference(tabGroup))
            .Set(nameof(GachaTop.BaseTabObject), TemplateValue.Reference(tab))
            .Set(nameof(GachaTop.TabScroll), TemplateValue.Reference(scroll))
            .Set(nameof(GachaTop.TabPrevButton), TemplateValue.Reference(prev))
            .Set(nameof(GachaTop.TabNextButton), TemplateValue.Reference(next))
            .Set(nameof(GachaTop.CoinStatus), TemplateValue.Reference(coins))
            .Set(nameof(GachaTop.FreeCoinLabel), TemplateValue.Reference(free))
            .Set(nameof(GachaTop.BillingCoinLabel), TemplateValue.Reference(billing))
            .Set(nameof(GachaTop.CoinButton), TemplateValue.Reference(coinButton))
            .Set(nameof(GachaTop.DropRateButton), TemplateValue.Reference(dropRateButton))
            .Set(nameof(GachaTop.ItemStatus), TemplateValue.Reference(items))
            .Set(nameof(GachaTop.PayItemLabel), TemplateValue.Reference(itemLabel))
            .Set(nameof(GachaTop.StepupGroup), TemplateValue.Reference(stepup))
            .Set(nameof(GachaTop.StepupDrawButton), TemplateValue.Reference(stepupButton))
            .Set(nameof(GachaTop.HelpButton), TemplateValue.Reference(help))
            .Set(nameof(GachaTop.BromideInfoButton), TemplateValue.Reference(notice))
            .Set(nameof(GachaTop.GachaAppealScreen), TemplateValue.Reference(appealButton));
        // The counters were built before this component existed, so they arrive as name and value
        // pairs. The result of Set is dropped, which works because Set changes the component it is
        // called on.
        foreach (var (name, value) in counters)
        {
            top.Set(name, value);
        }

        return top;
    }

    // The swapper fades its own group between the group's dates and its remaining time.
    private static TemplateComponent PeriodLabel(TemplateObject period)
    {
        var node = period.AddChild("PeriodLabel");
        Place(node, Centre, Vector2.Zero, new Vector2(300f, 36f));
        // The node is passed twice: text and fading group share one object. The frame is its
        // parent, so it stays in full view while the label fades.
        return Swapper(node, node, 20);
    }

    // The swapper hides and fades its own object; the text may sit on a child, apart from the object's own picture.
    private static TemplateComponent Swapper(TemplateObject node, TemplateObject text, int fontSize)
    {
        var view = Dialog.TextView(text, fontSize, Paper);
        // A canvas group acts on its object and all below it, so fading the node takes the text
        // along even when that sits on a child.
        var group = node.AddComponent<CanvasGroup>();
        return node.AddComponent<TextSwapper>()
            .Set(nameof(TextSwapper.TextView), TemplateValue.Reference(view))
            .Set(nameof(TextSwapper.CanvasGroup), TemplateValue.Reference(group));
    }

    // The banner's movie views over the picture's place, hidden until a movie banner is shown.
    private static TemplateComponent MoviePlayer(TemplateObject node)
    {
        var player = node.AddChild("MoviePlayer");
        player.Active = false;
        Place(player, Centre, new Vector2(130f, 70f), BannerSize);
        // Select is lazy: the views are not made here but when the array below is filled. Go
        // through this sequence just once, since a second pass would add Movie1 and Movie2 to the
        // player again.
        var views = Enumerable.Range(1, MovieViewCount).Select(i =>
        {
            var view = player.AddChild($"Movie{i}");
            Stretch(view);
            var screen = view.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
            // Each movie draws into the raw image on its own object, which, like the banner's
            // picture, takes no touches.
            return view.AddComponent<TolvaneManaMovieControllerForUI>().Set(nameof(MovieRenderer.TargetGraphic), TemplateValue.Reference(screen));
        });
        return player.AddComponent<GachaMoviePlayer>().Set(nameof(GachaMoviePlayer.MoviePlayers), TemplateValue.Array([.. views.Select(TemplateValue.Reference)]));
    }

    // A speech balloon over the button's top right edge, taking its texts in turn.
    private static TemplateComponent Balloon(TemplateObject button, string name, float width)
    {
        // The 110 below is half the draw button's width, so the right edges line up whatever the
        // balloon's width: 150 gives a middle of 35 and a span of -40 to 110, 220 gives 0 and -110
        // to 110. At y = 52 it reaches from 38 to 66, over the button's top edge at 48.
        var size = new Vector2(width, 28f);
        var node = Box(button, name, new Vector2(110f - (width / 2f), 52f), size, Mark, active: false).Owner;
        var text = node.AddChild("Text");
        Place(text, Centre, Vector2.Zero, size);
        // The box is the faded object and the text its child, so the red balloon and its words
        // fade as one.
        return Swapper(node, text, 16);
    }

    // Over the banner's top left, one frame holds the counters in turn: bonus stamps, bailout tickets, guarantee gauge.
    private static (string Name, TemplateValue Value)[] Counters(TemplateObject node)
    {
        // The frame is strictly a background: the three counters are its children, each as large
        // as the frame and each starting hidden.
        var frame = Box(node, "CounterBase", CounterPosition, CounterSize, Strip).Owner;
        var bonus = Counter(frame, "BonusCount");
        var caption = Place(bonus.AddChild("BonusCaptionImage"), Centre, new Vector2(-80f, 0f), new Vector2(48f, 48f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The rows are 24 high at 14 and -14, so they leave 4 between them and stay inside the
        // frame's 60.
        var topRow = StampRow(bonus, "BonusCountTopContainer", 14f);
        var bottomRow = StampRow(bonus, "BonusCountBottomContainer", -14f);
        // The stamp template hangs beside the two rows and not in one, so it does not become one
        // of their children.
        var stamp = Stamp(bonus);

        var bailout = Counter(frame, "BailoutShopObject");
        // The three ticket pictures lie on the same spot and differ only in colour, so the screen
        // has to show the one that fits and hide the others.
        var former = Box(bailout, "FormerHalfTicketObject", new Vector2(-80f, 0f), new Vector2(44f, 44f), new Color(0.45f, 0.7f, 0.95f)).Owner;
        var latter = Box(bailout, "LatterHalfTicketObject", new Vector2(-80f, 0f), new Vector2(44f, 44f), new Color(0.95f, 0.6f, 0.35f)).Owner;
        var reserve = Box(bailout, "ReserveTicketObject", new Vector2(-80f, 0f), new Vector2(44f, 44f), new Color(0.6f, 0.85f, 0.45f)).Owner;
        Text(bailout, "BailoutTicketCaption", new Vector2(-20f, 0f), new Vector2(60f, 36f), 18, TextAnchor.MiddleLeft, "交換券", Paper);
        var count = Text(bailout, "BailoutTicketCount", new Vector2(30f, 0f), new Vector2(50f, 36f), 22, TextAnchor.MiddleRight, ink: Paper);
        // The row is tight: the count ends at 55, the button runs from 56 to 108, and the frame
        // ends at 110.
        var shopButton = Button(bailout, "BailoutShopButton", new Vector2(82f, 0f), new Vector2(52f, 40f), "交換");

        var guarantee = Counter(frame, "RarityGuaranteeGageObject");
        var guaranteeText = Text(guarantee, "RarityGuaranteeText", new Vector2(0f, 16f), new Vector2(CounterSize.X - 16f, 26f), 16, TextAnchor.MiddleCenter, ink: Paper);
        // The back has the same place and size as the gauge added after it, so it shows wherever
        // the gauge leaves its rectangle open. Move or resize the two together.
        Box(guarantee, "GageBack", new Vector2(-30f, -14f), new Vector2(140f, 14f), OffFace);
        var gauge = Place(guarantee.AddChild("RarityGuaranteeGage"), Centre, new Vector2(-30f, -14f), new Vector2(140f, 14f)).Owner.AddComponent<GaugeImage>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(OnFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var gaugeText = Text(guarantee, "RarityGuaranteeGageText", new Vector2(75f, -14f), new Vector2(64f, 26f), 16, TextAnchor.MiddleRight, ink: Paper);
        // Each name is taken with nameof from GachaTop, so a renamed member is caught when this is
        // compiled. Top adds the pairs to its component.
        return
        [
            (nameof(GachaTop.CounterBase), TemplateValue.Reference(frame)),
            (nameof(GachaTop.BonusCount), TemplateValue.Reference(bonus)),
            (nameof(GachaTop.BonusCaptionImage), TemplateValue.Reference(caption)),
            (nameof(GachaTop.BonusCountTopContainer), TemplateValue.Reference(topRow)),
            (nameof(GachaTop.BonusCountBottomContainer), TemplateValue.Reference(bottomRow)),
            (nameof(GachaTop.BonusPointTemplate), TemplateValue.Reference(stamp)),
            (nameof(GachaTop.BailoutShopObject), TemplateValue.Reference(bailout)),
            (nameof(GachaTop.FormerHalfTicketObject), TemplateValue.Reference(former)),
            (nameof(GachaTop.LatterHalfTicketObject), TemplateValue.Reference(latter)),
            (nameof(GachaTop.ReserveTicketObject), TemplateValue.Reference(reserve)),
            (nameof(GachaTop.BailoutTicketCount), TemplateValue.Reference(count)),
            (nameof(GachaTop.BailoutShopButton), TemplateValue.Reference(shopButton)),
            (nameof(GachaTop.RarityGuaranteeGageObject), TemplateValue.Reference(guarantee)),
            (nameof(GachaTop.RarityGuaranteeText), TemplateValue.Reference(guaranteeText)),
            (nameof(GachaTop.RarityGuaranteeGage), TemplateValue.Reference(gauge)),
            (nameof(GachaTop.RarityGuaranteeGageText), TemplateValue.Reference(gaugeText)),
        ];
    }

    /// <summary>
    /// Makes one hidden counter over the whole frame. Its own canvas group lets it fade without the
    /// frame or the other counters.
    /// </summary>
    private static TemplateObject Counter(TemplateObject frame, string name)
    {
        var node = frame.AddChild(name);
        node.Active = false;
        Place(node, Centre, Vector2.Zero, CounterSize);
        node.AddComponent<CanvasGroup>();
        return node;
    }

    private static TemplateObject StampRow(TemplateObject bonus, string name, float y)
    {
        var row = bonus.AddChild(name);
        // Room for five stamps: 5 * 24 and four gaps of 2 make 128 of the 130. A sixth would need
        // 154 and run out of the row.
        Place(row, Centre, new Vector2(30f, y), new Vector2(5 * 26f, 24f));
        // With forced expansion off, fewer stamps stay packed with gaps of 2 instead of spreading
        // over the row.
        row.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalOrVerticalLayoutGroup.Spacing), TemplateValue.Of(2f))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false));
        return row;
    }

    // A stamp is lit or not by the screen alone; a tap on it changes nothing.
    private static TemplateComponent Stamp(TemplateObject bonus)
    {
        var node = bonus.AddChild("BonusPoint");
        node.Active = false;
        Place(node, Centre, Vector2.Zero, new Vector2(24f, 24f));
        // States the size the row's layout should reckon with; it matches the rectangle above.
        node.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(24f))
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(24f));
        node.AddComponent<SimpleButton>();
        // The faces are 22 in a cell of 24, which leaves a border of 1 around each stamp.
        var off = Box(node, "Off", Vector2.Zero, new Vector2(22f, 22f), OffFace).Owner;
        var on = Box(node, "On", Vector2.Zero, new Vector2(22f, 22f), OnFace).Owner;
        // With IsAutoUpdate off the toggle does not change its state by itself on a tap, so the
        // screen's own setting stands.
        return node.AddComponent<SimpleToggle>()
            .Set(nameof(SimpleToggle.IsAutoUpdate), TemplateValue.Of(false))
            .Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(on))
            .Set(nameof(SimpleToggle.OffObject), TemplateValue.Reference(off));
    }

    // A button whose on and off faces a game-object toggle on the same object switches.
    private static TemplateComponent ToggleButton(TemplateObject parent, string name, Vector2 position, Vector2 size, string text)
    {
        // The button's caption is empty, as the text is added after the faces, over both of them.
        // A single caption serves both states, since its ink is the same.
        var button = Button(parent, name, position, size, string.Empty);
        var node = button.Owner;
        var on = Box(node, "On", Vector2.Zero, size, OnFace).Owner;
        var off = Box(node, "Off", Vector2.Zero, size, OffFace).Owner;
        Text(node, "Caption", Vector2.Zero, size, 22, TextAnchor.MiddleCenter, text, Paper);
        node.AddComponent<GameObjectToggle>()
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off));
        // Returns the button and not the toggle; the toggle is found on the same object.
        return button;
    }

    // A clipped viewport whose content stacks the tabs from its top; only vertical drags move it.
    private static (TemplateComponent Scroll, TemplateObject Content) TabList(TemplateObject node)
    {
        var list = node.AddChild("TabScroll");
        var viewport = Place(list, Centre, new Vector2(-430f, 50f), new Vector2(TabWidth, TabViewportHeight));
        // This nearly clear image gives the list something to catch drags with, also in the gaps
        // between tabs.
        list.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        list.AddComponent<RectMask>();
        var content = list.AddChild("Content");
        // Anchored to the viewport's top with a height of 0; the fitter below gives it its real
        // height. Six tabs make 6 * 84 + 5 * 4 = 524, so 172 can be scrolled through a viewport of
        // 352.
        var contentRect = Place(content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(TabWidth, 0f));
        content.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(HorizontalOrVerticalLayoutGroup.Spacing), TemplateValue.Of(TabGap))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        content.AddComponent<ContentSizeFitter>().Set(nameof(ContentSizeFitter.VerticalFit), TemplateValue.Of(FitMode.PreferredSize));
        // Clamped movement stops the content at its ends without letting it swing past them.
        var scroll = list.AddComponent<GachaTabScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewport))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Clamped));
        return (scroll, content);
    }

    // The inactive tab: its picture under the name, a frame the toggle shows while selected, and the new-arrival holder with its mark's template.
    private static TemplateComponent Tab(TemplateObject content)
    {
        // The template sits in the scrolled content itself. Being inactive it is left out by the
        // layout, so it adds no gap above the real tabs.
        var node = content.AddChild("BaseTabObject");
        node.Active = false;
        Place(node, Centre, Vector2.Zero, new Vector2(TabWidth, TabHeight));
        // The column takes a tab's height from here, so it must agree with the TabHeight used for
        // the rectangle and the faces.
        node.AddComponent<LayoutElement>()
            .Set(nameof(LayoutElement.PreferredWidth), TemplateValue.Of(TabWidth))
            .Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(TabHeight));
        var off = Box(node, "Off", Vector2.Zero, new Vector2(TabWidth, TabHeight), OffFace).Owner;
        var on = Box(node, "On", Vector2.Zero, new Vector2(TabWidth, TabHeight), OnFace).Owner;
        // The picture is 6 smaller on every side, so the face behind it shows as a frame around
        // it. The name's box is inset by 10.
        var picture = Box(node, "TabImage", Vector2.Zero, new Vector2(TabWidth - 12f, TabHeight - 12f), Paper);
        var name = Text(node, "NameLabel", Vector2.Zero, new Vector2(TabWidth - 20f, TabHeight - 20f), 20, TextAnchor.MiddleCenter, ink: Ink);
        var newIcon = Holder(node, "NewIcon", new Vector2((TabWidth / 2f) - 24f, (TabHeight / 2f) - 14f), new Vector2(44f, 22f)).Owner;
        // The mark's template has the same place as the holder but is its sibling, so the holder
        // starts empty. Both reach to 118 of the tab's half width of 120 and to 39 of its half
        // height of 42.
        var mark = Box(node, "NewMark", new Vector2((TabWidth / 2f) - 24f, (TabHeight / 2f) - 14f), new Vector2(44f, 22f), Mark, active: false).Owner;
        Text(mark, "Label", Vector2.Zero, new Vector2(44f, 22f), 16, TextAnchor.MiddleCenter, "NEW", Paper);
        // Gives the button on the tab a graphic of its own to be hit, apart from the faces that
        // the toggle switches.
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0.01f)));
        node.AddComponent<SimpleButtonTransition>();
        var button = node.AddComponent<SimpleButton>();
        var toggle = node.AddComponent<GameObjectToggle>()
            .Set(nameof(GameObjectToggle.OnStateGameObject), TemplateValue.Reference(on))
            .Set(nameof(GameObjectToggle.OffStateGameObject), TemplateValue.Reference(off));
        return node.AddComponent<GachaTab>()
            .Set(nameof(GachaTab.Button), TemplateValue.Reference(button))
            .Set(nameof(GachaTab.Toggle), TemplateValue.Reference(toggle))
            .Set(nameof(GachaTab.TabImage), TemplateValue.Reference(picture))
            .Set(nameof(GachaTab.NameLabel), TemplateValue.Reference(name))
            .Set(nameof(GachaTab.NewIcon), TemplateValue.Reference(newIcon))
            .Set(nameof(GachaTab.NewIconTemplate), TemplateValue.Reference(mark));
    }

    /// <summary>A draw button: the draw's name over its pay icon and price, the paid-only mark and the grey cover of a subscription draw not drawable now.</summary>
    public static TemplateComponent DrawButton(TemplateObject parent, string name, Vector2 position)
    {
        // The scene's top and result screens both use this button. Its size is written into the
        // places of its parts and balloons and into the positions its callers choose, so a change
        // here has to be followed there.
        var size = new Vector2(220f, 96f);
        var button = Button(parent, name, position, size, string.Empty);
        var node = button.Owner;
        var label = Text(node, "Name", new Vector2(0f, 22f), new Vector2(210f, 36f), 22, TextAnchor.MiddleCenter, ink: Paper);
        // The lower line holds the pay icon, this empty holder and the price, all at y = -20,
        // under the name at 22.
        var expend = Holder(node, "ExpendLabel", new Vector2(-20f, -20f), new Vector2(40f, 30f)).Owner;
        var icon = Place(node.AddChild("PayTypeIcon"), Centre, new Vector2(-40f, -20f), new Vector2(32f, 32f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var price = Text(node, "Price", new Vector2(30f, -20f), new Vector2(100f, 36f), 24, TextAnchor.MiddleLeft, ink: Paper);
        // Lies on the same line as icon and price, so the two kinds of content have to take turns.
        // The object is kept, not the text, because its words are fixed and only its visibility
        // changes.
        var continueText = Text(node, "SubscriptionContinueText", new Vector2(0f, -20f), new Vector2(200f, 32f), 20, TextAnchor.MiddleCenter, "ガチャパス", Paper).Owner;
        var billing = Box(node, "BillingLabel", new Vector2(-80f, 40f), new Vector2(56f, 22f), Mark, active: false).Owner;
        Text(billing, "Label", Vector2.Zero, new Vector2(56f, 22f), 16, TextAnchor.MiddleCenter, "有償", Paper);
        // Covers the button's full size. It is added after the labels and before the balloons, so
        // it greys the former and leaves the latter clear.
        var gray = Box(node, "GrayMask", Vector2.Zero, size, new Color(0.3f, 0.3f, 0.3f, 0.6f), active: false).Owner;
        // The three balloons share a height and a right edge and would overlap if shown together.
        // The first is 150 wide and starts at -40, which keeps it off the paid-only mark that ends
        // at -52.
        var balloon = Balloon(node, "Balloon", 150f);
        var bonusBalloon = Balloon(node, "BonusGachaBalloon", 220f);
        var coinBalloon = Balloon(node, "CoinGachaBalloon", 220f);
        // Callers get this component and not the plain button; its Owner is the object to hide or
        // show.
        return node.AddComponent<GachaDrawButton>()
            .Set(nameof(GachaDrawButton.Button), TemplateValue.Reference(button))
            .Set(nameof(GachaDrawButton.Label), TemplateValue.Reference(label))
            .Set(nameof(GachaDrawButton.ExpendLabel), TemplateValue.Reference(expend))
            .Set(nameof(GachaDrawButton.PayTypeIcon), TemplateValue.Reference(icon))
            .Set(nameof(GachaDrawButton.Price), TemplateValue.Reference(price))
            .Set(nameof(GachaDrawButton.SubscriptionContinueText), TemplateValue.Reference(continueText))
            .Set(nameof(GachaDrawButton.BillingLabel), TemplateValue.Reference(billing))
            .Set(nameof(GachaDrawButton.GrayMask), TemplateValue.Reference(gray))
            .Set(nameof(GachaDrawButton.Balloon), TemplateValue.Reference(balloon))
            .Set(nameof(GachaDrawButton.BonusGachaBalloon), TemplateValue.Reference(bonusBalloon))
            .Set(nameof(GachaDrawButton.CoinGachaBalloon), TemplateValue.Reference(coinBalloon));
    }

    // One large card or two rows of small ones above the plain buttons, or above the step-up bar with its own buttons.
    private static TemplateComponent Result(TemplateObject node)
    {
        var single = Holder(node, "SingleCard", new Vector2(0f, 40f), SingleCardSize).Owner;
        // Two rows of cards and 10 between them. The rows below sit half a card and 5 above and
        // below the middle, so their outer edges meet the grid's.
        var grid = Holder(node, "CardGrid", new Vector2(0f, 60f), new Vector2(GridWidth, (2 * Card.CardPictureFamily.SmallCardSize.Y) + 10f)).Owner;
        // The upper row is centred, so a few cards stand in the middle. The lower one starts at
        // the left, so its cards line up under the first ones of a full upper row.
        var up = ResultRow(grid, "CardGridUp", 0.5f * (Card.CardPictureFamily.SmallCardSize.Y + 10f), TextAnchor.MiddleCenter);
        var down = ResultRow(grid, "CardGridDown", -0.5f * (Card.CardPictureFamily.SmallCardSize.Y + 10f), TextAnchor.MiddleLeft);
        var buttons = Holder(node, "GachaButtonGroup", new Vector2(0f, -260f), new Vector2(700f, 100f)).Owner;
        var back = Button(buttons, "BackButton", new Vector2(-160f, 0f), new Vector2(220f, 64f), "戻る");
        // The draw button stands 5 higher than the back button beside it; the step-up pair keeps
        // the same difference, -14 against -19.
        var again = DrawButton(buttons, "GachaButton", new Vector2(160f, 5f));
        var stepupNode = node.AddChild("StepupGroup");
        stepupNode.Active = false;
        var stepup = GachaStepupFamily.Bar(stepupNode, new Vector2(-200f, -236f));
        // Here the step-up buttons are children of the step-up node and appear and vanish with it,
        // unlike the top screen's draw button. The draw button spans 300 to 520 and the back
        // button 540 to 720.
        var stepupAgain = DrawButton(stepupNode, "StepupGachaButton", new Vector2(410f, -14f));
        var stepupBack = Button(stepupNode, "StepupBackButton", new Vector2(630f, -19f), new Vector2(180f, 64f), "戻る");
        // The upper row is handed over as an object, the lower one as its layout component. Keep
        // that difference if ResultRow returns something else one day.
        return node.AddComponent<GachaResult>()
            .Set(nameof(GachaResult.ButtonGroup), TemplateValue.Reference(buttons))
            .Set(nameof(GachaResult.GachaButton), TemplateValue.Reference(again))
            .Set(nameof(GachaResult.BackButton), TemplateValue.Reference(back))
            .Set(nameof(GachaResult.SingleCard), TemplateValue.Reference(single))
            .Set(nameof(GachaResult.CardGridUp), TemplateValue.Reference(up.Owner))
            .Set(nameof(GachaResult.CardGridDown), TemplateValue.Reference(down))
            .Set(nameof(GachaResult.StepupGroup), TemplateValue.Reference(stepup))
            .Set(nameof(GachaResult.StepupGachaButton), TemplateValue.Reference(stepupAgain))
            .Set(nameof(GachaResult.StepupBackButton), TemplateValue.Reference(stepupBack));
    }

    private static TemplateComponent ResultRow(TemplateObject grid, string name, float y, TextAnchor alignment)
    {
        // Each row is as wide as six cards with their gaps, whatever the number of cards it will
        // hold.
        var row = Holder(grid, name, new Vector2(0f, y), new Vector2(GridWidth, Card.CardPictureFamily.SmallCardSize.Y)).Owner;
        // The grid sets every cell to the small card's size. With the row count fixed at 1 the
        // cards stay on one line, so a seventh card would run past the row's width and not wrap.
        return row.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(Card.CardPictureFamily.SmallCardSize))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(CardGap, 0f)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedRowCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(1))
            .Set(nameof(LayoutGroup.ChildAlignment), TemplateValue.Of(alignment));
    }
}
