/*
 * Builds the nodes and components of an event's ranking screen, with the event supplying only its
 * four view types. Author lays out the top row, has RewardView and Band make the reward side,
 * makes the player list itself and adds the screen component last, because that one refers to the
 * parts before it. The reward view and the player view fill the same rectangle, and only the
 * reward view is left active. Each list gets an inactive original beside it for its cells. The
 * head and the band come back to the caller, who can go on adding to them, with HeadLine for the
 * head.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.EventRanking;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;

namespace ContentBuilder.BuiltIn.EventRanking;

/// <summary>
/// An event's ranking screen: four tabs, the time line and the refresh button over the reward bands (the player's
/// lines above them) or a player list; each event adds its own lines and band marks to the parts it gets back.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference; the player list and the list originals start inactive.</remarks>
internal static class RankingScreenLayout
{
    private static readonly Color BoardFace = new(0.98f, 0.97f, 0.94f, 0.92f);
    /// <summary>
    /// The rank beside the player's marker is drawn in this colour. The UserFocus fill in Band
    /// repeats its red, green and blue at alpha 0.18, so a new accent has to be entered in both
    /// places.
    /// </summary>
    private static readonly Color Accent = new(0.95f, 0.5f, 0.3f);
    private static readonly Color BandFace = new(0.96f, 0.96f, 0.99f, 0.95f);
    private static readonly Color ListTint = new(0f, 0f, 0f, 0.2f);
    /// <summary>
    /// The order here is the order of the tabs and of the references in RankingScreen.Tabs, since
    /// Author builds one tab per entry by its index.
    /// </summary>
    private static readonly string[] TabTexts = ["報酬", "トップ", "周辺", "フレンド"];

    /// <summary>The height of the line of the player's own rank and points over the bands.</summary>
    public const float HeadHeight = 50f;

    /// <summary>Authors the screen on <paramref name="node"/> with the event's four view classes.</summary>
    public static RankingScreenParts Author(TemplateObject node, RankingScreenKinds kinds)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(kinds);
        var tabs = node.AddChild("Tabs");
        Dialog.Rect(tabs, Centre, Centre, new Vector2(-170f, 180f), new Vector2(560f, 44f));
        var group = tabs.AddComponent<TolvaneToggleGroup>();
        // ToArray runs the query at this point, so the tabs are created now; left lazy, they would
        // be created only when the Tabs value is filled further down.
        var toggles = TabTexts.Select((text, i) => TemplateValue.Reference(Shop.ShopPageFamily.Tab(tabs, i, TabTexts.Length, text))).ToArray();
        // The top row is packed by x at height 180: the tabs cover -450 to 110, this text 130 to
        // 330 and the button 360 to 530, within the half width of 568. Widening one means shifting
        // its neighbours.
        var timeLeft = Text(node, "TimeLeftText", new Vector2(230f, 180f), new Vector2(200f, 28f), 18, TextAnchor.MiddleRight, ink: Paper);
        var (refresh, refreshText) = Card.ContentBoardDialogLayout.LabelledButton(node, "RefreshButton", new Vector2(445f, 180f), new Vector2(170f, 44f));
        var (rewards, head, band) = RewardView(node, kinds);
        var players = node.AddChild("RankingView");
        // The same rectangle as the reward view, so the two would overlap if both were active.
        Dialog.Rect(players, Centre, Centre, new Vector2(0f, -60f), new Vector2(800f, 420f));
        players.Active = false;
        var playerList = ScrolledArea(players, "ListView", Vector2.Zero, new Vector2(800f, 420f), ListTint)
            .AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(EventRankingFamily.RowHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(6f));
        // The original sits beside the list, not inside it. Its content and the list's cell size
        // both come from EventRankingFamily, which keeps the row and the list's step in agreement.
        var row = players.AddChild("RankingCell");
        row.Active = false;
        EventRankingFamily.Row(row);
        var playerView = players.AddComponent(kinds.Players)
            .Set(nameof(RankingPlayerListView.ListView), TemplateValue.Reference(playerList))
            .Set(nameof(RankingPlayerListView.CellOriginal), TemplateValue.Reference(row));
        // The members are named through RankingScreen while the component is of type kinds.Screen,
        // so that type must carry the same members, as a subclass does. The other three kinds
        // depend on their own named classes in the same way.
        var screen = node.AddComponent(kinds.Screen)
            .Set(nameof(RankingScreen.TimeLeftText), TemplateValue.Reference(timeLeft))
            .Set(nameof(RankingScreen.RefreshButton), TemplateValue.Reference(refresh))
            .Set(nameof(RankingScreen.RefreshButtonLabel), TemplateValue.Reference(refreshText))
            .Set(nameof(RankingScreen.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(RankingScreen.Tabs), TemplateValue.Array(toggles))
            .Set(nameof(RankingScreen.RankingReward), TemplateValue.Reference(rewards))
            .Set(nameof(RankingScreen.Ranking), TemplateValue.Reference(playerView));
        return new RankingScreenParts(screen, rewards, head, band);
    }

    /// <summary>A line of the player's own in the head over the bands, the view fills it.</summary>
    public static TemplateComponent HeadLine(TemplateObject head, string name, float x, TextAnchor alignment) =>
        Text(head, name, new Vector2(x, 0f), new Vector2(240f, 40f), 24, alignment);

    // The player's head over the bands, each band a row of its ranks, border and rewards.
    private static (TemplateComponent View, TemplateObject Head, TemplateComponent Band) RewardView(TemplateObject node, RankingScreenKinds kinds)
    {
        var view = node.AddChild("RankingRewardView");
        Dialog.Rect(view, Centre, Centre, new Vector2(0f, -60f), new Vector2(800f, 420f));
        // Centred at 185 and 50 high, the head covers 160 to 210 and ends at the view's top edge.
        // The list covers -210 to 150, a gap of 10, so a new HeadHeight also calls for a new
        // centre here.
        var head = Box(view, "UserInfo", new Vector2(0f, 185f), new Vector2(800f, HeadHeight), BoardFace).Owner;
        var list = ScrolledArea(view, "ListView", new Vector2(0f, -30f), new Vector2(800f, 360f), ListTint)
            .AddComponent<FixedAreaListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(RankingRewardBandList.NotPercentRewardCellHeight));
        var band = Band(view, kinds.Cell);
        var component = view.AddComponent(kinds.Rewards)
            .Set(nameof(RankingRewardBandList.ListView), TemplateValue.Reference(list))
            .Set(nameof(RankingRewardBandList.CellOriginal), TemplateValue.Reference(band.Owner));
        return (component, head, band);
    }

    /// <summary>
    /// Builds the inactive band original and returns its cell component. Its height is the constant
    /// that RewardView also gives the list as cell size. From left to right, rank and border cover
    /// -385 to -215, the rewards -150 to 270 and the player's marker 275 to 385, in a row that ends
    /// at 390.
    /// </summary>
    private static TemplateComponent Band(TemplateObject view, Type cell)
    {
        var size = new Vector2(780f, RankingRewardBandList.NotPercentRewardCellHeight);
        var root = Box(view, "RankingRewardCell", Vector2.Zero, size, BandFace, active: false).Owner;
        var rankText = Text(root, "RankText", new Vector2(-300f, 5f), new Vector2(170f, 36f), 22, TextAnchor.MiddleLeft);
        var border = Text(root, "BorderText", new Vector2(-300f, -30f), new Vector2(170f, 28f), 16, TextAnchor.MiddleLeft);
        var rewards = Holder(root, "RankRewardContainer", new Vector2(60f, 0f), new Vector2(420f, 90f));
        rewards.Owner.AddComponent<HorizontalLayoutGroup>().Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(8f));
        var line = Box(root, "Partition", new Vector2(0f, -(size.Y / 2f) + 1f), new Vector2(size.X, 2f), new Color(0.7f, 0.7f, 0.75f)).Owner;
        // The marker, thumbnail and rank nodes hang under this one, so switching it alone shows or
        // hides them together with the tint.
        var focus = Box(root, "UserFocus", Vector2.Zero, size, new Color(0.95f, 0.5f, 0.3f, 0.18f), active: false).Owner;
        var contents = Holder(focus, "UserFocusContents", new Vector2(330f, 0f), new Vector2(110f, size.Y - 10f));
        var marker = Holder(contents.Owner, "UserPosition", Vector2.Zero, new Vector2(100f, 80f));
        var thumbnail = Holder(marker.Owner, "ThumbnailContainer", new Vector2(-20f, 0f), new Vector2(60f, 60f));
        var userRank = Text(marker.Owner, "UserEventRank", new Vector2(30f, 0f), new Vector2(60f, 28f), 16, TextAnchor.MiddleCenter, ink: Accent);
        return root.AddComponent(cell)
            .Set(nameof(RankingRewardBandCell.RankText), TemplateValue.Reference(rankText))
            .Set(nameof(RankingRewardBandCell.BorderText), TemplateValue.Reference(border))
            .Set(nameof(RankingRewardBandCell.RankRewardContainer), TemplateValue.Reference(rewards))
            .Set(nameof(RankingRewardBandCell.Partition), TemplateValue.Reference(line))
            .Set(nameof(RankingRewardBandCell.UserFocus), TemplateValue.Reference(focus))
            .Set(nameof(RankingRewardBandCell.UserFocusContents), TemplateValue.Reference(contents))
            .Set(nameof(RankingRewardBandCell.UserPosition), TemplateValue.Reference(marker))
            .Set(nameof(RankingRewardBandCell.UserThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(RankingRewardBandCell.UserEventRank), TemplateValue.Reference(userRank));
    }
}

/// <summary>An event's four ranking view classes.</summary>
internal sealed record RankingScreenKinds(Type Screen, Type Rewards, Type Cell, Type Players);

/// <summary>The authored screen, its reward view with the head the event's own lines go in, and the band original.</summary>
internal sealed record RankingScreenParts(TemplateComponent Screen, TemplateComponent Rewards, TemplateObject Head, TemplateComponent Band);
