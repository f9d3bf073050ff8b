/*
 * Builds two templates as trees of nodes whose components have their fields set by member name.
 * AddTo registers Row with the writer under the cell path, while List is called by whoever builds
 * the ranking screen and adds the scrolling area to that screen's node. The two meet through
 * RowHeight and RowSize: the list's cell size and width come from the same values that size the
 * row, so they change together. Within a template, child nodes are made first and the view
 * component last, because the view stores references to them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using UserRankingView = Tolvane.View.Common.UserRanking.UserRanking;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>The song ranking's list under its header and the ranking row it recycles: rank, love level, level, name, score, leader card, sticker and the own-row marks.</summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public static class LiveRankingTemplates
{
    /// <summary>
    /// Sizes the row and is also the list's CellSize. With the spacing of 6 a row starts every 116
    /// units, so the 400 high list shows about three and a half rows.
    /// </summary>
    public const float RowHeight = 110f;

    /// <summary>
    /// The offsets in Row are fixed numbers measured from the centre of this size, so x runs from
    /// -380 to 380 and y from -55 to 55. A change here moves the list's width but not the parts
    /// inside the row.
    /// </summary>
    private static readonly Vector2 RowSize = new(760f, RowHeight);
    private static readonly Color RowFace = new(0.95f, 0.95f, 0.98f, 0.95f);
    private static readonly Color OwnFrame = new(0.95f, 0.45f, 0.65f);
    private static readonly Color Love = new(1f, 0.45f, 0.6f);

    /// <summary>The ranking row's template.</summary>
    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTemplate(AssetPath.LiveMusicRankingCellPath, Row);
    }

    /// <summary>The list of the ranking sub-screen, below the song header.</summary>
    public static TemplateComponent List(TemplateObject node)
    {
        var list = node.AddChild("RankingList");
        // Ten units wider than the row on each side. Centred at -90 and 400 high, it spans y 110
        // to -290, which leaves 30 above the bottom edge of the reference.
        Dialog.Rect(list, Centre, Centre, new Vector2(0f, -90f), new Vector2(RowSize.X + 20f, 400f));
        list.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0.2f)));
        list.AddComponent<RectMask>();
        var content = list.AddChild("Content");
        // The anchors stretch the content over the list, and the pivot at the top centre keeps its
        // top edge in place when its height changes, so rows extend downwards.
        var contentRect = Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        list.AddComponent<ScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false));
        return list.AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(RowHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(6f));
    }

    /// <summary>A player's love level icon, tinted by the view with the leader's theme colour.</summary>
    public static TemplateComponent LoveIcon(TemplateObject parent, Vector2 position)
    {
        // Box returns the image component. Its Owner is the icon's node, which carries the level
        // label as a child and the LoveIcon component beside the image.
        var love = Box(parent, "LoveIcon", position, new Vector2(48f, 32f), Love);
        var loveLevel = love.Owner.AddChild("Level");
        Dialog.Rect(loveLevel, Centre, Centre, Vector2.Zero, new Vector2(48f, 32f));
        var loveText = loveLevel.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(18))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Paper))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // These two fields are named by plain strings, so the compiler does not catch a rename in
        // LoveIcon. The image goes in as an array of one.
        return love.Owner.AddComponent<LoveIcon>()
            .Set("_images", TemplateValue.Array(TemplateValue.Reference(love)))
            .Set("_text", TemplateValue.Reference(loveText));
    }

    private static void Row(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, RowSize);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(RowFace));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        // The bar's centre is half its height of 6 above the row's bottom edge: -55 + 3 = -52, so
        // it fills -55 to -49.
        var frame = Box(root, "MyFrame", new Vector2(0f, -(RowHeight / 2f) + 3f), new Vector2(RowSize.X, 6f), OwnFrame).Owner;
        var mine = Box(root, "MyObject", new Vector2(-330f, 30f), new Vector2(80f, 28f), OwnFrame).Owner;
        // A child of the mark's node, so hiding MyObject hides the text with it.
        var myText = Text(mine, "MyText", Vector2.Zero, new Vector2(80f, 28f), 16, TextAnchor.MiddleCenter, ink: Paper);
        // Spans y -30 to 10, just clear of the own-row mark above it, which spans 16 to 44.
        var rank = Text(root, "UserRankingText", new Vector2(-330f, -10f), new Vector2(90f, 40f), 24, TextAnchor.MiddleCenter);
        var thumbnail = Holder(root, "ThumbnailContainer", new Vector2(-220f, 0f), new Vector2(94f, 94f));
        var name = Text(root, "UserName", new Vector2(0f, 22f), new Vector2(300f, 32f), 22, TextAnchor.MiddleLeft);
        // Shares its left edge with the name: -60 - 90 and 0 - 150 both give -150.
        var level = Text(root, "UserLevel", new Vector2(-60f, -22f), new Vector2(180f, 32f), 18, TextAnchor.MiddleLeft);
        var score = Text(root, "UserScore", new Vector2(250f, -22f), new Vector2(200f, 32f), 22, TextAnchor.MiddleRight);
        // A sticker is wide: 224 x 88 at its design size.
        var sticker = Holder(root, "StickerContainer", new Vector2(290f, 22f), new Vector2(142f, 56f));
        var loveIcon = LoveIcon(root, new Vector2(110f, -22f));
        var view = root.AddComponent<UserRankingView>()
            .Set(nameof(UserRankingView.ThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(UserRankingView.StickerContainer), TemplateValue.Reference(sticker))
            .Set(nameof(UserRankingView.UserRankingText), TemplateValue.Reference(rank))
            .Set(nameof(UserRankingView.UserLevel), TemplateValue.Reference(level))
            .Set(nameof(UserRankingView.UserName), TemplateValue.Reference(name))
            .Set(nameof(UserRankingView.UserScore), TemplateValue.Reference(score))
            .Set(nameof(UserRankingView.MyText), TemplateValue.Reference(myText))
            .Set(nameof(UserRankingView.LoveIcon), TemplateValue.Reference(loveIcon))
            .Set(nameof(UserRankingView.CellButton), TemplateValue.Reference(button))
            .Set(nameof(UserRankingView.MyObject), TemplateValue.Reference(mine))
            .Set(nameof(UserRankingView.MyFrame), TemplateValue.Reference(frame));
        // The cell reaches the row's parts through the view on the same node, so the view has to
        // exist before this reference is taken.
        root.AddComponent<LiveMusicRankingCell>()
            .Set(nameof(LiveMusicRankingCell.PlayerRanking), TemplateValue.Reference(view));
    }
}
