/*
 * Authors the two cell templates used by event ranking lists, a player's row and a reward
 * thumbnail, and registers them under the paths the view code declares. Each method fills the root
 * it receives: it sizes the root, adds the children, and ends with the cell component that refers
 * to them. The cells hold only layout and fixed labels; names, points and pictures are absent
 * until a cell is given its data.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.EventRanking;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.EventRanking;

/// <summary>
/// The cells the event rankings share: a player's row (rank, points, name, level, love level, leader card, sticker,
/// the own-row mark and outline, the friend mark) and a reward thumbnail of a ranking reward row.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class EventRankingFamily : IBuiltInFamily
{
    /// <summary>
    /// Also fixes the row's size and the outline's offset below, so changing it moves the outline
    /// along but not the other children.
    /// </summary>
    public const float RowHeight = 110f;

    private static readonly Vector2 RowSize = new(760f, RowHeight);
    private static readonly Color RowFace = new(0.95f, 0.95f, 0.98f, 0.95f);
    private static readonly Color OwnMark = new(0.95f, 0.45f, 0.65f);
    private static readonly Color FriendMark = new(0.35f, 0.7f, 0.4f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The row's path is declared by its cell class, the reward's by AssetPath.
        writer.AddTemplate(RankingCell.TemplatePath, Row);
        writer.AddTemplate(AssetPath.RankingRewardItemCellPath, Reward);
    }

    internal static void Row(TemplateObject root)
    {
        // The root is 760 by 110, so children at offsets from its centre have 380 units to each
        // side and 55 above and below.
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, RowSize);
        // The background image also gives the button on the same object a surface that can be
        // pressed, so the whole row acts as the button.
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(RowFace));
        root.AddComponent<SimpleButtonTransition>();
        var button = root.AddComponent<SimpleButton>();
        // The line lies along the bottom edge: -(110 / 2) + 3 is -52, and with a height of 6 it
        // spans -55 to -49. The cell takes this box as a component, while the two marks below are
        // passed as objects so that their labels hide with them.
        var outline = Box(root, "ItsYouOutline", new Vector2(0f, -(RowHeight / 2f) + 3f), new Vector2(RowSize.X, 6f), OwnMark);
        var yours = Box(root, "ItsYou", new Vector2(-330f, 30f), new Vector2(80f, 28f), OwnMark).Owner;
        Text(yours, "Label", Vector2.Zero, new Vector2(80f, 28f), 16, TextAnchor.MiddleCenter, "あなた", Paper);
        var friend = Box(root, "IsFriend", new Vector2(-250f, 38f), new Vector2(64f, 24f), FriendMark).Owner;
        Text(friend, "Label", Vector2.Zero, new Vector2(64f, 24f), 14, TextAnchor.MiddleCenter, "フレンド", Paper);
        // The rank sits 6 units below the own-row mark and needs no shift when that mark is
        // hidden.
        var rank = Text(root, "RankText", new Vector2(-330f, -10f), new Vector2(90f, 40f), 24, TextAnchor.MiddleCenter);
        var thumbnail = Holder(root, "ThumbnailContainer", new Vector2(-220f, 0f), new Vector2(94f, 94f));
        var name = Text(root, "UserNameText", new Vector2(0f, 22f), new Vector2(300f, 32f), 22, TextAnchor.MiddleLeft);
        var level = Text(root, "UserLevelText", new Vector2(-60f, -22f), new Vector2(180f, 32f), 18, TextAnchor.MiddleLeft);
        var points = Text(root, "EventPointText", new Vector2(250f, -22f), new Vector2(200f, 32f), 22, TextAnchor.MiddleRight);
        var sticker = Holder(root, "StickerContainer", new Vector2(320f, 22f), new Vector2(56f, 56f));
        // The icon is placed between the level text, which ends at x = 30, and the points, which
        // start at 150.
        var love = LivePrepare.LiveRankingTemplates.LoveIcon(root, new Vector2(110f, -22f));
        root.AddComponent<RankingCell>()
            .Set(nameof(RankingCell.ItsYou), TemplateValue.Reference(yours))
            .Set(nameof(RankingCell.IsFriend), TemplateValue.Reference(friend))
            .Set(nameof(RankingCell.RankText), TemplateValue.Reference(rank))
            .Set(nameof(RankingCell.EventPointText), TemplateValue.Reference(points))
            .Set(nameof(RankingCell.UserNameText), TemplateValue.Reference(name))
            .Set(nameof(RankingCell.UserLevelText), TemplateValue.Reference(level))
            .Set(nameof(RankingCell.ThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(RankingCell.LoveIcon), TemplateValue.Reference(love))
            .Set(nameof(RankingCell.ItsYouOutline), TemplateValue.Reference(outline))
            .Set(nameof(RankingCell.CellButton), TemplateValue.Reference(button))
            .Set(nameof(RankingCell.StickerContainer), TemplateValue.Reference(sticker));
    }

    /// <summary>
    /// Root and container are squares of the same size, taken from one constant of the cell class,
    /// so the thumbnail fills the cell whatever that size is.
    /// </summary>
    private static void Reward(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(RewardItemCell.RewardThumbnailSize, RewardItemCell.RewardThumbnailSize));
        var container = Holder(root, "ThumbnailContainer", Vector2.Zero, new Vector2(RewardItemCell.RewardThumbnailSize, RewardItemCell.RewardThumbnailSize));
        root.AddComponent<RewardItemCell>().Set(nameof(RewardItemCell.ThumbnailContainer), TemplateValue.Reference(container));
    }
}
