/*
 * Authors the user status bar as a template and registers it in the asset bundle. AddTo hands
 * Author to the writer, and Author fills the given root from left to right: level, experience,
 * live points, coins, then two edge lines and a hidden extra row. Text, Gauge, Plus and Face each
 * build one recurring widget and return the component or object that needs wiring. The UserStatus
 * component comes last, because it takes references to everything built before it.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The status bar along the top right: level and experience, live points with their button, coins with theirs.</summary>
/// <remarks>On the 1136 x 640 reference, right of the scene title. The bangle area is built and stays hidden unless the bar shows it.</remarks>
public sealed class UserStatusFamily : IBuiltInFamily
{
    /// <summary>
    /// The bundle key of the bar; code that loads it has to ask for this same string.
    /// </summary>
    public const string Path = "Default/Prefabs/2DGUI/Common/UserStatus";

    /// <summary>
    /// Sets both the bar's height and how far the bangle area drops below it, so changing it moves
    /// the two together.
    /// </summary>
    private const float Height = 56f;

    private static readonly Color Plate = new(0.1f, 0.12f, 0.2f, 0.85f);
    private static readonly Color Groove = new(0.25f, 0.27f, 0.36f);
    private static readonly Color ExpFill = new(0.45f, 0.8f, 1f);
    private static readonly Color LpFill = new(1f, 0.6f, 0.75f);
    private static readonly Color PlusFace = new(0.98f, 0.55f, 0.72f);
    /// <summary>
    /// Shared by the subscription face, the FREE label and KiraLine, so a new tint shows in all
    /// three.
    /// </summary>
    private static readonly Color FreeFace = new(1f, 0.8f, 0.25f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(Path, Author);
    }

    /// <summary>
    /// Adds everything under the given root and returns nothing; the only way to reach the widgets
    /// afterwards is through the references set on UserStatus.
    /// </summary>
    internal static void Author(TemplateObject root)
    {
        // The template is stored inactive, so an instance stays hidden until something activates
        // it.
        root.Active = false;
        var upperRight = Vector2.One;
        // The anchor is the parent's upper right corner, so the negative offsets move the bar 8
        // units inwards on both axes.
        Place(root, upperRight, new Vector2(-8f, -8f), new Vector2(600f, Height));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Plate)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        // The x offsets in this row are set by hand and each leaves room for the width before it:
        // 12 + 60 = 72, then 76; 76 + 110 = 186, then 200; on to the coin button at 548 + 40 = 588
        // of 600. Widening one item means shifting those after it.
        var level = Text(root, "Level", new Vector2(12f, 0f), new Vector2(60f, 40f), 26);
        var expGauge = Gauge(root, "ExpGauge", new Vector2(76f, -8f), ExpFill);
        var expText = Text(root, "ExpText", new Vector2(76f, 14f), new Vector2(110f, 20f), 14);

        // Gauge and text share x and are split vertically around the bar's middle, the gauge at -8
        // and its text at +14, as with experience.
        var lpGauge = Gauge(root, "LivePointGauge", new Vector2(200f, -8f), LpFill);
        var lpText = Text(root, "LivePointText", new Vector2(200f, 14f), new Vector2(110f, 20f), 14);
        var lpTime = Text(root, "LivePointTime", new Vector2(316f, 0f), new Vector2(60f, 40f), 18);
        var (lpButton, lpNode) = Plus(root, "LivePointButton", new Vector2(380f, 0f));
        // Two faces fill the same button and only Normal starts active. UserStatus receives both
        // objects, so the look can change without touching the button itself.
        var normal = Face(lpNode, "Normal", PlusFace, active: true);
        var subscription = Face(lpNode, "Subscription", FreeFace, active: false);
        var free = lpNode.AddChild("Free");
        free.Active = false;
        // Anchored to the button's top centre and raised by 10, so the label sits at the upper
        // edge rather than over the plus sign.
        Place(free, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(44f, 16f));
        free.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of("FREE"))
            .Set(nameof(Label.FontSize), TemplateValue.Of(12))
            .Set(nameof(Label.VerticalOverflow), TemplateValue.Of(VerticalWrapMode.Overflow))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(FreeFace))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var coin = Text(root, "Coin", new Vector2(430f, 0f), new Vector2(110f, 40f), 22);
        var (coinButton, coinNode) = Plus(root, "CoinButton", new Vector2(548f, 0f));
        Face(coinNode, "Face", PlusFace, active: true);

        // SpaceLine and KiraLine have the same place and size, 600 by 2 along the bottom edge;
        // KiraLine starts inactive, leaving SpaceLine as the one seen at first.
        var space = root.AddChild("SpaceLine");
        Place(space, new Vector2(0f, 0f), Vector2.Zero, new Vector2(600f, 2f));
        space.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Groove));
        var kira = root.AddChild("KiraLine");
        kira.Active = false;
        Place(kira, new Vector2(0f, 0f), Vector2.Zero, new Vector2(600f, 2f));
        kira.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(FreeFace));

        var bangle = root.AddChild("MemorialBangleArea");
        bangle.Active = false;
        // Starts at half the bar's width, and 300 + 300 = 600 takes it to the full width. Its
        // contents use offsets of their own: 8 + 100 = 108, then 112 + 140 = 252, then the button
        // at 256 + 40 = 296.
        Place(bangle, new Vector2(0f, 0f), new Vector2(300f, -Height), new Vector2(300f, 40f));
        bangle.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Plate));
        var bangleAmount = Text(bangle, "Amount", new Vector2(8f, 0f), new Vector2(100f, 36f), 20);
        var bangleLimit = Text(bangle, "Limit", new Vector2(112f, 0f), new Vector2(140f, 36f), 14);
        // The style sits on the same object as the limit label, and UserStatus gets a reference to
        // each.
        var limitStyle = bangleLimit.Owner.AddComponent<TextStyle>();
        var alert = bangle.AddChild("LimitAlert");
        alert.Active = false;
        Place(alert, new Vector2(0f, 0.5f), new Vector2(104f, 10f), new Vector2(10f, 10f));
        alert.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0.92f, 0.26f, 0.3f)));
        var (bangleButton, bangleNode) = Plus(bangle, "MemorialBangleButton", new Vector2(256f, 0f));
        Face(bangleNode, "Face", PlusFace, active: true);

        // The spellings "Nomal" and "Guage" are the component's own member names, and nameof makes
        // a rename fail at build time. Mind the live point pair: LivePointGuageLabel takes the
        // text by the gauge, LivePointLabel the LivePointTime text.
        root.AddComponent<UserStatus>()
            .Set(nameof(UserStatus.LpButton), TemplateValue.Reference(lpButton))
            .Set(nameof(UserStatus.CoinButton), TemplateValue.Reference(coinButton))
            .Set(nameof(UserStatus.MemorialBangleButton), TemplateValue.Reference(bangleButton))
            .Set(nameof(UserStatus.LpFreeObject), TemplateValue.Reference(free))
            .Set(nameof(UserStatus.LpNomalButtonImageObject), TemplateValue.Reference(normal))
            .Set(nameof(UserStatus.LpSubscriptionButtonImageObject), TemplateValue.Reference(subscription))
            .Set(nameof(UserStatus.UserLevelLabel), TemplateValue.Reference(level))
            .Set(nameof(UserStatus.UserExpGuageLabel), TemplateValue.Reference(expText))
            .Set(nameof(UserStatus.ExpGuage), TemplateValue.Reference(expGauge))
            .Set(nameof(UserStatus.LivePointGuage), TemplateValue.Reference(lpGauge))
            .Set(nameof(UserStatus.LivePointGuageLabel), TemplateValue.Reference(lpText))
            .Set(nameof(UserStatus.LivePointLabel), TemplateValue.Reference(lpTime))
            .Set(nameof(UserStatus.CoinLabel), TemplateValue.Reference(coin))
            .Set(nameof(UserStatus.SpaceLine), TemplateValue.Reference(space))
            .Set(nameof(UserStatus.KiraLine), TemplateValue.Reference(kira))
            .Set(nameof(UserStatus.MemorialBangleArea), TemplateValue.Reference(bangle))
            .Set(nameof(UserStatus.MemorialBangleLabel), TemplateValue.Reference(bangleAmount))
            .Set(nameof(UserStatus.MemorialBangleLimitLabel), TemplateValue.Reference(bangleLimit))
            .Set(nameof(UserStatus.MemorialBangleLimitTextStyle), TemplateValue.Reference(limitStyle))
            .Set(nameof(UserStatus.LimitImageAlertObject), TemplateValue.Reference(alert));
    }

    /// <summary>
    /// Builds a white, left-aligned label hung from the parent's left middle, with raycasts off so
    /// it takes no taps.
    /// </summary>
    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize)
    {
        var node = parent.AddChild(name);
        Place(node, new Vector2(0f, 0.5f), position, size);
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(fontSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    /// <summary>A groove with a gauge over it, 110 units long.</summary>
    private static TemplateComponent Gauge(TemplateObject parent, string name, Vector2 position, Color fill)
    {
        var groove = parent.AddChild(name + "Groove");
        Place(groove, new Vector2(0f, 0.5f), position, new Vector2(110f, 10f));
        groove.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Groove));
        // The gauge is a child stretched over the groove, so it follows the groove's size. The
        // gauge component is returned, not the groove, since UserStatus needs the part that fills.
        var gauge = groove.AddChild(name);
        Stretch(gauge);
        return gauge.AddComponent<GaugeImage>().Set(nameof(Graphic.Color), TemplateValue.Of(fill));
    }

    /// <summary>
    /// Returns the button for wiring and its node so that the caller can add faces; without a face
    /// nothing of it is visible.
    /// </summary>
    private static (TemplateComponent Button, TemplateObject Node) Plus(TemplateObject parent, string name, Vector2 position)
    {
        var node = parent.AddChild(name);
        Place(node, new Vector2(0f, 0.5f), position, new Vector2(40f, 40f));
        // Fully transparent: it gives the button a 40 by 40 graphic while the faces above supply
        // the look.
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        node.AddComponent<SimpleButtonTransition>();
        return (node.AddComponent<SimpleButton>(), node);
    }

    /// <summary>
    /// A coloured plate with a plus sign, stretched over the button. Both graphics have raycasts
    /// off, so taps go to the button's own image.
    /// </summary>
    private static TemplateObject Face(TemplateObject parent, string name, Color face, bool active)
    {
        var node = parent.AddChild(name);
        node.Active = active;
        Stretch(node);
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var plus = node.AddChild("Plus");
        Stretch(plus);
        plus.AddComponent<Label>()
            .Set(nameof(Label.Text), TemplateValue.Of("+"))
            .Set(nameof(Label.FontSize), TemplateValue.Of(30))
            .Set(nameof(Label.VerticalOverflow), TemplateValue.Of(VerticalWrapMode.Overflow))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return node;
    }
}
