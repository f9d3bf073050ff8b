/*
 * Builds the map's two reward screens, one for points and one for cleared missions. Both entry
 * methods take the same path: count line, list, hidden row, reached mark, then the row's component
 * and finally the screen's. The row is a sibling of the list and is handed to the screen as
 * CellOriginal. The screens differ in their kind of text component and in the bonus tag that the
 * mission row adds.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.EventMap;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.EventMap;

/// <summary>The two reward screens of the map: the count line over a recycled list of rows, each row with its icon, texts and reached mark.</summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar.</remarks>
internal static class EventMapRewardLayout
{
    /// <summary>
    /// The rows take their width from this, 900 - 20 = 880, and place their icon and reached mark
    /// relative to that width.
    /// </summary>
    private static readonly Vector2 ListSize = new(900f, 400f);
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.5f);
    private static readonly Color RowFace = new(0.2f, 0.24f, 0.3f, 0.95f);
    private static readonly Color ListTint = new(0f, 0f, 0f, 0.2f);
    private static readonly Color DoneFace = new(0.95f, 0.45f, 0.65f);
    private static readonly Color BonusFace = new(1f, 0.8f, 0.25f);

    /// <summary>
    /// Uses plain Text components for the count and the row's lines, while MissionClearReward uses
    /// TextView apart from its bonus tag. The choice must match the field types of the view
    /// classes.
    /// </summary>
    public static TemplateComponent PointReward(TemplateObject node)
    {
        var owned = CountLine(node, "所持ポイント", "OwnedPointText", text: true);
        var list = List(node);
        var width = ListSize.X - 20f;
        // The row must exist before its texts and mark, which are added as its children. The icon
        // comes back separately because the cell component needs a reference to it.
        var (row, icon) = Row(node, "PointRewardCell", width);
        var name = Text(row, "RewardName", new Vector2(0f, 14f), new Vector2(500f, 34f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var point = Text(row, "RewardPoint", new Vector2(0f, -22f), new Vector2(500f, 30f), 18, TextAnchor.MiddleLeft, ink: Paper);
        var done = Done(row, width);
        row.AddComponent<PointRewardCell>()
            .Set(nameof(PointRewardCell.ItemThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(PointRewardCell.RewardName), TemplateValue.Reference(name))
            .Set(nameof(PointRewardCell.RewardPoint), TemplateValue.Reference(point))
            .Set(nameof(PointRewardCell.CompleteContainer), TemplateValue.Reference(done));
        return node.AddComponent<EventMapPointReward>()
            .Set(nameof(EventMapPointReward.ListView), TemplateValue.Reference(list))
            .Set(nameof(EventMapPointReward.OwnedPointText), TemplateValue.Reference(owned))
            .Set(nameof(EventMapPointReward.CellOriginal), TemplateValue.Reference(row));
    }

    public static TemplateComponent MissionClearReward(TemplateObject node)
    {
        var count = CountLine(node, "ミッション達成数", "MissionClearCountText", text: false);
        var list = List(node);
        var width = ListSize.X - 20f;
        var (row, icon) = Row(node, "MissionClearRewardCell", width);
        var clears = TextView(row, "MissionClearCount", new Vector2(0f, 14f), new Vector2(500f, 34f), 20, Sulvex.TextView.TextAlign.Left);
        var name = TextView(row, "RewardName", new Vector2(0f, -22f), new Vector2(500f, 30f), 18, Sulvex.TextView.TextAlign.Left);
        // With a width of 880 the x is -440 + 60 = -380, the icon's own centre, so the tag lies
        // across the icon's lower edge. It starts hidden, and its text goes with it.
        var bonus = Box(row, "PointBonusContainer", new Vector2(-(width / 2f) + 60f, -36f), new Vector2(80f, 24f), BonusFace, active: false).Owner;
        var bonusText = Text(bonus, "PointBonus", Vector2.Zero, new Vector2(80f, 24f), 16, TextAnchor.MiddleCenter);
        var done = Done(row, width);
        row.AddComponent<MissionClearRewardCell>()
            .Set(nameof(MissionClearRewardCell.ItemThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(MissionClearRewardCell.MissionClearCount), TemplateValue.Reference(clears))
            .Set(nameof(MissionClearRewardCell.RewardName), TemplateValue.Reference(name))
            .Set(nameof(MissionClearRewardCell.PointBonusContainer), TemplateValue.Reference(bonus))
            .Set(nameof(MissionClearRewardCell.PointBonus), TemplateValue.Reference(bonusText))
            .Set(nameof(MissionClearRewardCell.CompleteContainer), TemplateValue.Reference(done));
        return node.AddComponent<EventMapMissionClearReward>()
            .Set(nameof(EventMapMissionClearReward.ListView), TemplateValue.Reference(list))
            .Set(nameof(EventMapMissionClearReward.MissionClearCountText), TemplateValue.Reference(count))
            .Set(nameof(EventMapMissionClearReward.CellOriginal), TemplateValue.Reference(row));
    }

    // The caption and the count the screen fills, a plain label or a rich one.
    private static TemplateComponent CountLine(TemplateObject node, string caption, string name, bool text)
    {
        // Ends 18 units above the list: its lower edge is at 200 - 22 = 178 and the list's top at
        // -40 + 200 = 160.
        var line = Box(node, "CountLine", new Vector2(0f, 200f), new Vector2(520f, 44f), PanelFace).Owner;
        Text(line, "Label", new Vector2(-130f, 0f), new Vector2(240f, 40f), 20, TextAnchor.MiddleLeft, caption, Paper);
        // Both branches give the same place, size and right alignment, so the flag changes nothing
        // but the component type. The caller must pass the flag that suits the field it wires the
        // result to.
        return text
            ? Text(line, name, new Vector2(100f, 0f), new Vector2(280f, 40f), 24, TextAnchor.MiddleRight, ink: Paper)
            : TextView(line, name, new Vector2(100f, 0f), new Vector2(280f, 40f), 24, Sulvex.TextView.TextAlign.Right);
    }

    /// <summary>
    /// The cell size of 100 must equal the row height set in Row. With the spacing, rows start 106
    /// apart, so the 400 high area shows three full rows and part of a fourth.
    /// </summary>
    private static TemplateComponent List(TemplateObject node) =>
        ScrolledArea(node, "ListView", new Vector2(0f, -40f), ListSize, ListTint).AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(100f))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(6f));

    /// <summary>
    /// Builds the hidden row with an 80 x 80 icon holder near its left end. For a width of 880 the
    /// holder's centre is at -380, which leaves 20 between the icon and the row's edge.
    /// </summary>
    private static (TemplateObject Row, TemplateComponent Icon) Row(TemplateObject node, string name, float width)
    {
        var row = Box(node, name, Vector2.Zero, new Vector2(width, 100f), RowFace, active: false).Owner;
        var icon = Holder(row, "ItemThumbnailContainer", new Vector2(-(width / 2f) + 60f, 0f), new Vector2(80f, 80f));
        return (row, icon);
    }

    /// <summary>
    /// Mirrors the icon at the right end: for a width of 880 the centre is 440 - 70 = 370, so the
    /// mark ends 20 before the row's edge. It starts hidden, and the returned object carries its
    /// word along when toggled.
    /// </summary>
    private static TemplateObject Done(TemplateObject row, float width)
    {
        var done = Box(row, "CompleteContainer", new Vector2((width / 2f) - 70f, 0f), new Vector2(100f, 36f), DoneFace, active: false).Owner;
        Text(done, "Label", Vector2.Zero, new Vector2(100f, 36f), 18, TextAnchor.MiddleCenter, "達成", Paper);
        return done;
    }
}
