/*
 * Builds the node trees of two live event screens, the ranking and the point rewards, and wires
 * them to their view components. RankingScreen and RewardScreen are the entry points: each fills
 * the node it is given and returns the component it adds there, so the scene can reference it.
 * Children are created before the view component, because its fields are set from references to
 * them. Row cells are built once as inactive nodes beside their list and handed over as
 * CellOriginal. ListSize and the cell heights tie lists and rows together, so they have to change
 * together.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.LiveEvent;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.LiveEvent;

/// <summary>
/// The marathon's ranking screen (four tabs, the time left, the refresh button with its toggle and wait, the tier tab
/// with its tier cells and the player list) and its point-reward screen with its reward rows.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's header.</remarks>
internal static class LiveEventRankingTemplates
{
    /// <summary>
    /// The index of a label becomes the number in the node's name, its horizontal place and its
    /// slot in LiveEventRanking.Tabs, so reordering the labels also changes what the view finds at
    /// each index.
    /// </summary>
    private static readonly string[] TabLabels = ["報酬", "トップ", "周辺", "フレンド"];
    /// <summary>
    /// The lists, the tier header and both rows built here take their width from this. The rows
    /// subtract 20, so 800 gives rows 780 wide with 10 free on each side.
    /// </summary>
    private static readonly Vector2 ListSize = new(800f, 380f);
    private static readonly Color ListTint = new(0f, 0f, 0f, 0.2f);
    private static readonly Color RowFace = new(0.2f, 0.22f, 0.36f, 0.9f);
    /// <summary>
    /// Has the red, green and blue of LiveEventSceneFamily.BadgeFace at an alpha of 0.35, so the
    /// row's own face still shows through the focus box.
    /// </summary>
    private static readonly Color FocusFace = new(0.95f, 0.45f, 0.65f, 0.35f);
    private static readonly Color OnFace = new(0.98f, 0.62f, 0.2f);

    /// <summary>
    /// Only two content nodes are built for the four tabs, the tier node and the player node. The
    /// view component gets both, along with the tabs and their group, and Players leaves its node
    /// switched off so that the tier node is the one shown first.
    /// </summary>
    public static TemplateComponent RankingScreen(TemplateObject node)
    {
        var tabsNode = Holder(node, "Tabs", new Vector2(-160f, 200f), new Vector2(640f, 44f)).Owner;
        var group = tabsNode.AddComponent<TolvaneToggleGroup>();
        // Centres fall at -240, -80, 80 and 240, so tabs 150 wide leave gaps of 10 and end at 315,
        // inside the 640 wide holder. ToArray creates each tab here and once; a lazy query would
        // add them again each time it was enumerated.
        var tabs = TabLabels.Select((label, i) => Tab(tabsNode, "Tab" + i, new Vector2((i - 1.5f) * 160f, 0f), new Vector2(150f, 44f), Face, label)).ToArray();
        var timeLeft = TextView(node, "TimeLeftText", new Vector2(-160f, 250f), new Vector2(600f, 30f), 20, Sulvex.TextView.TextAlign.Center);
        var refresh = Box(node, "RefreshButton", new Vector2(400f, 200f), new Vector2(200f, 56f), Face);
        refresh.Owner.AddComponent<SimpleButtonTransition>();
        // Created before the label and the time text, so it comes earlier among the button's
        // children and the texts stay in front of it. SimpleToggle takes the node itself as
        // OnObject, not a component on it.
        var on = Box(refresh.Owner, "On", Vector2.Zero, new Vector2(200f, 56f), OnFace).Owner;
        Text(refresh.Owner, "Label", new Vector2(0f, 10f), new Vector2(200f, 28f), 20, TextAnchor.MiddleCenter, "更新", Paper);
        // The label covers -4 to 24 of the 56 high face and this text -25 to -3, so making either
        // one taller runs it into the other.
        var refreshTime = TextView(refresh.Owner, "RefreshButtonTimeText", new Vector2(0f, -14f), new Vector2(200f, 22f), 14, Sulvex.TextView.TextAlign.Center);
        var refreshButton = refresh.Owner.AddComponent<SimpleButton>();
        refresh.Owner.AddComponent<SimpleToggle>().Set(nameof(SimpleToggle.OnObject), TemplateValue.Reference(on));
        var tiers = Tiers(node);
        var players = Players(node);
        return node.AddComponent<LiveEventRanking>()
            .Set(nameof(LiveEventRanking.TimeLeftText), TemplateValue.Reference(timeLeft))
            .Set(nameof(LiveEventRanking.RefreshButton), TemplateValue.Reference(refreshButton))
            .Set(nameof(LiveEventRanking.RefreshButtonTimeText), TemplateValue.Reference(refreshTime))
            .Set(nameof(LiveEventRanking.ToggleGroup), TemplateValue.Reference(group))
            .Set(nameof(LiveEventRanking.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveEventRanking.RankingReward), TemplateValue.Reference(tiers))
            .Set(nameof(LiveEventRanking.Ranking), TemplateValue.Reference(players));
    }

    /// <summary>
    /// The 100 passed to List is the height RewardRow gives its box, so the two numbers have to be
    /// changed together.
    /// </summary>
    public static TemplateComponent RewardScreen(TemplateObject node)
    {
        var total = Box(node, "OwnedPoint", new Vector2(0f, 200f), new Vector2(520f, 44f), LiveEventSceneFamily.PanelFace).Owner;
        Text(total, "Label", new Vector2(-130f, 0f), new Vector2(240f, 40f), 20, TextAnchor.MiddleLeft, "所持ポイント", Paper);
        // The label is aligned left and the amount right. Their frames overlap between -40 and
        // -10, which only a very long amount would reach.
        var owned = Text(total, "OwnedPointText", new Vector2(100f, 0f), new Vector2(280f, 40f), 24, TextAnchor.MiddleRight, ink: Paper);
        var list = List(node, "ListView", new Vector2(0f, -40f), 100f);
        var cell = RewardRow(node);
        return node.AddComponent<LiveEventReward>()
            .Set(nameof(LiveEventReward.ListView), TemplateValue.Reference(list))
            .Set(nameof(LiveEventReward.OwnedPointText), TemplateValue.Reference(owned))
            .Set(nameof(LiveEventReward.CellOriginal), TemplateValue.Reference(cell));
    }

    /// <summary>
    /// Rows repeat every cellHeight + 6. For the point rewards that is 106, so three rows and two
    /// gaps take 312 of the 380 and part of a fourth row shows. The tier list is not made here
    /// because its view needs a FixedAreaListViewVertical and a lower area.
    /// </summary>
    private static TemplateComponent List(TemplateObject node, string name, Vector2 position, float cellHeight) =>
        ScrolledArea(node, name, position, ListSize, ListTint).AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(cellHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(6f));

    // The user's rank, range and points over the tier list.
    private static TemplateComponent Tiers(TemplateObject node)
    {
        // In this node's coordinates the header covers 148 to 192 and the list -215 to 115. The
        // node sits 30 lower on the screen, so the header's top is at 162 there, clear of the
        // tabs, whose lower edge is at 178.
        var tab = Holder(node, "RankingReward", new Vector2(0f, -30f), new Vector2(ListSize.X, 440f)).Owner;
        var header = Box(tab, "UserInfo", new Vector2(0f, 170f), new Vector2(ListSize.X, 44f), LiveEventSceneFamily.PanelFace).Owner;
        // The three header texts stand side by side: rank from -390 to -110, distribution from -90
        // to 130 and points from 130 to 390. Widening one means moving its neighbours.
        var rank = TextView(header, "UserRankText", new Vector2(-250f, 0f), new Vector2(280f, 40f), 20, Sulvex.TextView.TextAlign.Left);
        var distribution = Text(header, "UserDistributionText", new Vector2(20f, 0f), new Vector2(220f, 34f), 18, TextAnchor.MiddleCenter, ink: Paper);
        var points = Text(header, "UserEventPointText", new Vector2(260f, 0f), new Vector2(260f, 40f), 20, TextAnchor.MiddleRight, ink: Paper);
        // The cell size is the same constant TierRow takes its height from, so the list's step and
        // the drawn row agree. No spacing is set here; each row carries its own Partition line
        // instead.
        var list = ScrolledArea(tab, "ListView", new Vector2(0f, -50f), new Vector2(ListSize.X, 330f), ListTint).AddComponent<FixedAreaListViewVertical>()
            .Set(nameof(FixedAreaListViewVertical.CellSize), TemplateValue.Of(RankingReward.NotPercentRewardCellHeight));
        var cell = TierRow(tab);
        return tab.AddComponent<RankingReward>()
            .Set(nameof(RankingReward.UserRankText), TemplateValue.Reference(rank))
            .Set(nameof(RankingReward.UserDistributionText), TemplateValue.Reference(distribution))
            .Set(nameof(RankingReward.UserEventPointText), TemplateValue.Reference(points))
            .Set(nameof(RankingReward.ListView), TemplateValue.Reference(list))
            .Set(nameof(RankingReward.CellOriginal), TemplateValue.Reference(cell));
    }

    /// <summary>
    /// The row comes from EventRankingFamily: Row fills the cell node and RowHeight sizes the
    /// list's cells, so a height changed there reaches this list without an edit here.
    /// </summary>
    private static TemplateComponent Players(TemplateObject node)
    {
        var tab = Holder(node, "Ranking", new Vector2(0f, -50f), ListSize).Owner;
        // This node covers -240 to 140 on the screen and the tier node -250 to 190, so both active
        // at once would lie over each other.
        tab.Active = false;
        var list = List(tab, "ListView", Vector2.Zero, EventRanking.EventRankingFamily.RowHeight);
        var cell = tab.AddChild("RankingCell");
        EventRanking.EventRankingFamily.Row(cell);
        cell.Active = false;
        return tab.AddComponent<Ranking>()
            .Set(nameof(Ranking.ListView), TemplateValue.Reference(list))
            .Set(nameof(Ranking.CellOriginal), TemplateValue.Reference(cell));
    }

    // A tier: badge and ranks on the left, the reward icons in the middle, the user's card at the user's place on the right.
    private static TemplateObject TierRow(TemplateObject parent)
    {
        var width = ListSize.X - 20f;
        var height = RankingReward.NotPercentRewardCellHeight;
        var row = Box(parent, "RankingRewardCell", Vector2.Zero, new Vector2(width, height), RowFace, active: false).Owner;
        // First child of the row, so the badge, texts and icons made after it stay in front of the
        // tint. The user's card hangs on a separate node, UserFocusContents, so marking the user's
        // tier takes both nodes.
        var focus = Box(row, "UserFocus", Vector2.Zero, new Vector2(width, height), FocusFace, active: false).Owner;
        // Badge, rank and border texts share the left edge -380 although their centres differ: a
        // width of 140 is centred at -310 and a width of 180 at -290.
        var badgeFrame = Holder(row, "RankBadgeFrame", new Vector2(-310f, 28f), new Vector2(140f, 30f)).Owner;
        var badgeHolder = Box(badgeFrame, "RankBadgeBase", Vector2.Zero, new Vector2(140f, 30f), LiveEventSceneFamily.BadgeFace).Owner;
        var badge = Text(badgeHolder, "RankBadge", Vector2.Zero, new Vector2(140f, 30f), 16, TextAnchor.MiddleCenter, ink: Paper);
        var rankText = TextView(row, "RankText", new Vector2(-290f, -6f), new Vector2(180f, 30f), 20, Sulvex.TextView.TextAlign.Left);
        var border = TextView(row, "BorderText", new Vector2(-290f, -36f), new Vector2(180f, 24f), 14, Sulvex.TextView.TextAlign.Left);
        // The icons get the strip from -180 to 220, between the left column, which ends at -200,
        // and the user's card, which starts at 260. The layout group places them from the left.
        var rewards = Holder(row, "RankRewardContainer", new Vector2(20f, 0f), new Vector2(400f, 80f));
        rewards.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(8f));
        // The centre is raised by half the line's thickness of 2, so its lower edge meets the
        // row's. A height of 100 would give a centre of -49 and a line from -50 to -48.
        var partition = Box(row, "Partition", new Vector2(0f, -(height / 2f) + 1f), new Vector2(width, 2f), Paper).Owner;
        var focusContents = Holder(row, "UserFocusContents", new Vector2(320f, 0f), new Vector2(120f, height)).Owner;
        focusContents.Active = false;
        var positionRect = Holder(focusContents, "UserPosition", Vector2.Zero, new Vector2(120f, 60f));
        var position = positionRect.Owner;
        var thumbnails = Holder(position, "UserThumbnailContainer", new Vector2(-30f, 0f), new Vector2(94f, 94f));
        // Scaling keeps the 94 x 94 layout area for whatever is put inside while it takes up only
        // about 52 units, which fits the 60 high card.
        thumbnails.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(0.55f)));
        var userRank = Text(position, "UserEventRank", new Vector2(30f, 0f), new Vector2(70f, 30f), 16, TextAnchor.MiddleLeft, ink: Paper);
        row.AddComponent<RankingRewardCell>()
            .Set(nameof(RankingRewardCell.RankBadge), TemplateValue.Reference(badge))
            .Set(nameof(RankingRewardCell.RankText), TemplateValue.Reference(rankText))
            .Set(nameof(RankingRewardCell.BorderText), TemplateValue.Reference(border))
            .Set(nameof(RankingRewardCell.RankRewardContainer), TemplateValue.Reference(rewards))
            .Set(nameof(RankingRewardCell.Partition), TemplateValue.Reference(partition))
            .Set(nameof(RankingRewardCell.UserFocus), TemplateValue.Reference(focus))
            .Set(nameof(RankingRewardCell.UserFocusContents), TemplateValue.Reference(focusContents))
            .Set(nameof(RankingRewardCell.UserPosition), TemplateValue.Reference(positionRect))
            .Set(nameof(RankingRewardCell.UserThumbnailContainer), TemplateValue.Reference(thumbnails))
            .Set(nameof(RankingRewardCell.UserEventRank), TemplateValue.Reference(userRank));
        return row;
    }

    // A point reward: the icon, its name and points, the clear mark and the grey cover of a reached reward.
    private static TemplateObject RewardRow(TemplateObject parent)
    {
        var width = ListSize.X - 20f;
        var row = Box(parent, "RewardCell", Vector2.Zero, new Vector2(width, 100f), RowFace, active: false).Owner;
        // With a width of 780 the icon is centred at -330 and the clear mark at 320. Both follow
        // the width, but the texts between them are fixed at -230 to 230, so a narrower list needs
        // those checked.
        var icon = Holder(row, "ItemThumbnailContainer", new Vector2(-(width / 2f) + 60f, 0f), new Vector2(80f, 80f));
        var name = Text(row, "RewardName", new Vector2(0f, 14f), new Vector2(460f, 34f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var point = Text(row, "RewardPoint", new Vector2(0f, -22f), new Vector2(460f, 30f), 18, TextAnchor.MiddleLeft, ink: Paper);
        // Made after the icon and the texts but before the clear mark, so it dims the former and
        // leaves the mark in front.
        var grayout = Box(row, "Grayout", Vector2.Zero, new Vector2(width, 100f), new Color(0f, 0f, 0f, 0.45f), active: false).Owner;
        var clear = Box(row, "ClearIcon", new Vector2((width / 2f) - 70f, 0f), new Vector2(100f, 36f), OnFace, active: false).Owner;
        Text(clear, "Label", Vector2.Zero, new Vector2(100f, 36f), 18, TextAnchor.MiddleCenter, "達成", Paper);
        row.AddComponent<RewardCell>()
            .Set(nameof(RewardCell.ItemThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(RewardCell.RewardName), TemplateValue.Reference(name))
            .Set(nameof(RewardCell.RewardPoint), TemplateValue.Reference(point))
            .Set(nameof(RewardCell.ClearIcon), TemplateValue.Reference(clear))
            .Set(nameof(RewardCell.Grayout), TemplateValue.Reference(grayout));
        return row;
    }
}
