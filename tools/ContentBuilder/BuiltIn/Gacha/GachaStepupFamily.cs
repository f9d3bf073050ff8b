/*
 * Builds two UI templates for an asset bundle, each through a callback that receives an empty root
 * node and fills it. Both callbacks follow one order: add and place child nodes, attach the
 * components that draw or lay out, and last put a view component on the root whose fields refer to
 * what was made before. That order matters, since a reference can only be taken to a component
 * that already exists. Text makes the plain labels for both trees, Rate and Row make their
 * repeated parts, and the class keeps no state beyond constants, so the static methods can also
 * author into a node handed in by another caller.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Gacha;
using Tolvane.View.Graphic;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Gacha;

/// <summary>
/// The step-up views: the bar the gacha screens show (count, appeal line, and for a non-resetting step-up its bonus,
/// rates and detail button) and the list of steps in the common dialog, a banner above one row per step.
/// </summary>
public sealed class GachaStepupFamily : IBuiltInFamily
{
    /// <summary>The bar on its own, as the gacha screens will hold it.</summary>
    public const string BarPath = "Default/Prefabs/2DGUI/Gacha/GachaStepup";

    /// <summary>
    /// The bar's outer size, from which the inner widths and heights below are derived; a change
    /// here moves the detail block and the appeal area with it, while the fixed offsets in Bar stay
    /// as they are.
    /// </summary>
    public const float BarWidth = 560f;
    public const float BarHeight = 168f;

    /// <summary>
    /// Height of one text line, and the unit of the vertical layout: a line is placed by its
    /// centre, so an offset of half this (18) from an edge lays it flush against that edge.
    /// </summary>
    private const float LineHeight = 36f;
    private const float RowHeight = 120f;
    /// <summary>
    /// Height of the visible window, not of the content; at 120 a row it shows three and a half
    /// rows before banner and spacing are counted, and the rest is reached by scrolling.
    /// </summary>
    private const float ListHeight = 420f;
    /// <summary>
    /// Serves as both the normal size and the best-fit maximum in Text, so a label can shrink from
    /// it but not grow past it.
    /// </summary>
    private const int TextSize = 22;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Panel = new(0.97f, 0.95f, 0.99f, 0.95f);
    private static readonly Color InfoBar = new(0.9f, 0.34f, 0.46f);
    private static readonly Color RowFace = new(0.94f, 0.94f, 0.96f);
    private static readonly Color Accent = new(0.98f, 0.78f, 0.3f);

    /// <summary>
    /// Registers one authoring callback per path. The bar's callback drops the component Bar
    /// returns, which only callers embedding a bar in another tree need, and centres it with a zero
    /// offset.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(BarPath, root => Bar(root, Vector2.Zero));
        writer.AddTemplate(AssetPath.GachaStepupAppealeDialogItemPath, Steps);
    }

    /// <summary>Makes the node a step-up bar at the position given.</summary>
    public static TemplateComponent Bar(TemplateObject root, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(root);
        Place(root, Centre, position, new Vector2(BarWidth, BarHeight));
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Panel));
        // The top line is shared by two blocks: this label spans x 8 to 184 (centre 96, width 176)
        // and the info bar 290 to 550 (560 - 140, width 260), so they stay apart at the present
        // width.
        var count = Text<LocalizedText>(root, "CountText", new Vector2(0f, 1f), new Vector2(96f, -LineHeight / 2f), new Vector2(176f, LineHeight));
        var outline = count.Owner.AddComponent<FullOutline>();
        var infoBar = root.AddChild("InfoBar");
        Place(infoBar, new Vector2(1f, 1f), new Vector2(-140f, -LineHeight / 2f), new Vector2(260f, LineHeight));
        var infoBarImage = infoBar.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(InfoBar));
        var appealFrame = infoBar.AddChild("AppealFrame");
        var appealFrameRect = Place(appealFrame, Centre, Vector2.Zero, new Vector2(240f, LineHeight));
        var appeal = Dialog.TextView(appealFrame, TextSize, Color.White);
        // The blinker wraps the text view, and it is the blinker, not the text, that the view's
        // _appealText field receives below.
        var blinker = appealFrame.AddComponent<TextBlinker>().Set(nameof(TextBlinker.TextView), TemplateValue.Reference(appeal));

        var info = root.AddChild("NotResetInfo");
        // Covers the bar below its top line: 168 - 36 = 132 high, and moved down by 18 so that it
        // runs from -84 to 48 around the bar's centre, leaving the upper 36 to the count and the
        // info bar.
        Place(info, Centre, new Vector2(0f, -LineHeight / 2f), new Vector2(BarWidth, BarHeight - LineHeight));
        var infoCount = Text<Label>(info, "NotResetCountText", new Vector2(0f, 1f), new Vector2(96f, -LineHeight / 2f), new Vector2(176f, LineHeight));
        var area = info.AddChild("AppealArea");
        // The second line of the block: its centre lies one and a half lines down, at -54, so it
        // fills -36 to -72, directly under the count and the detail button.
        Place(area, new Vector2(0.5f, 1f), new Vector2(0f, -1.5f * LineHeight), new Vector2(BarWidth - 32f, LineHeight));
        // Clips the appeal text to this area, so that a line moved by the scroller is not drawn
        // over its neighbours.
        area.AddComponent<RectMask>();
        var line = area.AddChild("NotResetAppealText");
        // The rect is kept because the scroller needs two references: the text view and the rect
        // it is to scroll.
        var lineRect = Stretch(line);
        var infoAppeal = Dialog.TextView(line, TextSize, Ink);
        var scroller = area.AddComponent<TextScroller>()
            .Set(nameof(TextScroller.TextView), TemplateValue.Reference(infoAppeal))
            .Set(nameof(TextScroller.ScrollTarget), TemplateValue.Reference(lineRect));
        var bonus = Text<Label>(info, "NotResetBonusText", new Vector2(0f, 0f), new Vector2(140f, LineHeight / 2f), new Vector2(264f, LineHeight));
        var (detail, _) = Dialog.Button(info, "NotResetDetailButton", Accent, Ink);
        // Set explicitly so that the button node is active whatever state Dialog.Button leaves it
        // in; showing or hiding it together with the block goes through its parent.
        detail.Owner.Active = true;
        Place(detail.Owner, new Vector2(1f, 1f), new Vector2(-72f, -LineHeight / 2f), new Vector2(128f, LineHeight));
        // The order of names fixes the indices wired below: 0 is UR, 1 is SR, 2 is R. A step of 96
        // leaves 8 between widgets 88 wide. ToArray runs Rate once per name; enumerating the lazy
        // query again would add the children again.
        var rates = new[] { "NotResetURRate", "NotResetSRRate", "NotResetRRate" }.Select((name, k) => Rate(info, name, new Vector2(1f, 0f), new Vector2(-200f + (k * 96f), LineHeight / 2f))).ToArray();
        // The fields are named by string, so the compiler does not catch a rename in GachaStepup;
        // these names must be kept in step by hand. _notResetInfo takes the node itself, not a
        // component on it.
        return root.AddComponent<GachaStepup>()
            .Set("_countText", TemplateValue.Reference(count))
            .Set("_countTextOutline", TemplateValue.Reference(outline))
            .Set("_appealText", TemplateValue.Reference(blinker))
            .Set("_infoBarImage", TemplateValue.Reference(infoBarImage))
            .Set("_appealFrame", TemplateValue.Reference(appealFrameRect))
            .Set("_notResetInfo", TemplateValue.Reference(info))
            .Set("_notResetCountText", TemplateValue.Reference(infoCount))
            .Set("_notResetDetailButton", TemplateValue.Reference(detail))
            .Set("_notResetAppealText", TemplateValue.Reference(infoAppeal))
            .Set("_notResetBonusText", TemplateValue.Reference(bonus))
            .Set("_notResetURRate", TemplateValue.Reference(rates[0]))
            .Set("_notResetSRRate", TemplateValue.Reference(rates[1]))
            .Set("_notResetRRate", TemplateValue.Reference(rates[2]))
            .Set("_textScroller", TemplateValue.Reference(scroller));
    }

    /// <summary>One rarity's rate widget at the anchor and position given.</summary>
    internal static TemplateComponent Rate(TemplateObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var node = parent.AddChild(name);
        Place(node, anchor, position, new Vector2(88f, LineHeight));
        var label = Text<Label>(node, "RateText", Centre, Vector2.Zero, new Vector2(88f, LineHeight));
        return node.AddComponent<GachaStepupRate>().Set("_rateText", TemplateValue.Reference(label));
    }

    /// <summary>
    /// Authors the dialog item: a masked viewport with a content column inside it. The root starts
    /// inactive, and just one row is authored, handed over as the cell template.
    /// </summary>
    private static void Steps(TemplateObject root)
    {
        root.Active = false;
        var width = Frame.LargeWidth - (2 * Dialog.Margin);
        Place(root, Centre, Vector2.Zero, new Vector2(width, ListHeight));
        var scroll = root.AddChild("ScrollView");
        Stretch(scroll);
        scroll.AddComponent<RectMask>();
        var content = scroll.AddChild("Content");
        // Anchor and pivot both sit at the top centre, so content that gains height from its
        // starting zero extends downwards and its first entry stays at the top of the viewport.
        var contentRect = Place(content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 0f)).Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        Dialog.Column(content);
        var scrollRect = scroll.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.Vertical), TemplateValue.Of(true))
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect));
        var banner = content.AddChild("Banner");
        // The banner is never passed to Place, so it asks for a RectTransform itself; its size is
        // left to the column, for which it carries a layout element.
        banner.UseTransform(typeof(RectTransform));
        var bannerImage = banner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        banner.AddComponent<LayoutElement>();
        // Added after the banner so that it follows it among the content's children.
        var row = Row(content, width);
        root.AddComponent<GachaStepupAppealeDialogItem>()
            .Set("_scrollView", TemplateValue.Reference(scrollRect))
            .Set("_bannerImage", TemplateValue.Reference(bannerImage))
            .Set("_cellTemplate", TemplateValue.Reference(row));
    }

    /// <summary>One step row under the content, as the notice step-up tables take it too.</summary>
    internal static TemplateComponent Row(TemplateObject content, float width)
    {
        var row = content.AddChild("StepTemplate");
        row.UseTransform(typeof(RectTransform));
        // Only the height is requested here; the width parameter does not size the row, it sizes
        // the texts within it.
        row.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(RowHeight));
        var frame = row.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(RowFace));
        var star = row.AddChild("Star");
        Place(star, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(48f, 48f));
        var starImage = star.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Accent));
        // Half a line plus a margin of 8 puts the centre at -26, so the label fills 8 to 44 below
        // the row's top edge; the price opposite uses the same offset.
        var count = Text<Label>(row, "CountText", new Vector2(0f, 1f), new Vector2(160f, -LineHeight / 2f - 8f), new Vector2(176f, LineHeight));
        var outline = count.Owner.AddComponent<FullOutline>();
        var price = Text<Label>(row, "PriceText", new Vector2(1f, 1f), new Vector2(-120f, -LineHeight / 2f - 8f), new Vector2(208f, LineHeight));
        // Being 160 narrower than the row and shifted right by 40, the text keeps 120 clear on the
        // left, past the star's right edge at 64, and 40 on the right, whatever the width.
        var appeale = Text<Label>(row, "AppealeText", new Vector2(0.5f, 0.5f), new Vector2(40f, -4f), new Vector2(width - 160f, LineHeight));
        var bonusInfo = row.AddChild("BonusInfo");
        // A node of its own around the bonus label, referenced separately from the text, so the
        // cell can address the block as a whole.
        Place(bonusInfo, new Vector2(0.5f, 0f), new Vector2(40f, LineHeight / 2f + 4f), new Vector2(width - 160f, LineHeight));
        var bonus = Text<Label>(bonusInfo, "BonusText", Centre, Vector2.Zero, new Vector2(width - 160f, LineHeight));
        return row.AddComponent<GachaStepupAppealeCell>()
            .Set("_frame", TemplateValue.Reference(frame))
            .Set("_star", TemplateValue.Reference(starImage))
            .Set("_outline", TemplateValue.Reference(outline))
            .Set("_countText", TemplateValue.Reference(count))
            .Set("_priceText", TemplateValue.Reference(price))
            .Set("_appealeText", TemplateValue.Reference(appeale))
            .Set("_bonusInfo", TemplateValue.Reference(bonusInfo))
            .Set("_bonusText", TemplateValue.Reference(bonus));
    }

    /// <summary>A one-line label that shrinks a long text to fit.</summary>
    internal static TemplateComponent Text<T>(TemplateObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
        where T : Label
    {
        var node = parent.AddChild(name);
        Place(node, anchor, position, size);
        // T must derive from Label because the properties are set by Label's names. Best fit works
        // between Dialog.MinLabelSize and TextSize, and raycasts are off so that the text does not
        // take presses meant for what lies beneath it.
        return node.AddComponent<T>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(TextSize))
            .Set(nameof(Label.BestFit), TemplateValue.Of(true))
            .Set(nameof(Label.BestFitMinSize), TemplateValue.Of(Dialog.MinLabelSize))
            .Set(nameof(Label.BestFitMaxSize), TemplateValue.Of(TextSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }
}
