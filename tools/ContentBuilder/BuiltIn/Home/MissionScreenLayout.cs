/*
 * Authors the templates of the home's mission views: the missions screen, the home top's banner
 * and the reward dialog. AuthorMission lays five tabs and their badges along the top of one list
 * area, then calls AuthorList twice, passing the cell builder that suits each list. Every public
 * method ends by adding the game's view component and setting its fields to the nodes just made,
 * so a node must exist before the Set that refers to it. No state is kept between calls; the
 * methods share constant sizes and colours, from which most positions are worked out.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Home;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using MissionScreen = Tolvane.View.Home.Mission;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The missions screen of the home: back, the scene title, the five tabs with their badges over the two lists (the
/// ordinary missions' rows, the panel missions' banners) with their empty labels; and the home top's mission banner.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference, the lists on the right so the idol stays in sight on the left.</remarks>
internal static class MissionScreenLayout
{
    /// <summary>
    /// The tab sizes depend on this width: five tabs of 132 with four gaps of 10 make 660 + 40 =
    /// 700, so the row ends flush with the list. Changing ListWidth, TabWidth or the number of tabs
    /// breaks that unless the others follow.
    /// </summary>
    private const float ListWidth = 700f;
    private const float ListHeight = 400f;
    private const float CellHeight = 116f;
    private const float PanelCellHeight = 150f;
    /// <summary>
    /// The cell is 680 wide, 20 less than the list. The cell builders measure from its centre, so
    /// its edges are at -340 and 340.
    /// </summary>
    private const float CellWidth = ListWidth - 20f;
    private const float TabWidth = 132f;
    private const float TabHeight = 48f;

    /// <summary>
    /// With a size of 700 x 400 the list covers x -240 to 460 and y -290 to 110 around the screen's
    /// centre, which leaves the left side free.
    /// </summary>
    private static readonly Vector2 ListCentre = new(110f, -90f);
    /// <summary>
    /// The index of a text is the index of its tab, badge and count in the arrays given to
    /// MissionScreen. Reordering or adding an entry here shifts all of them together.
    /// </summary>
    private static readonly string[] TabTexts = ["ウィークリー", "マンスリー", "イベント", "ノーマル", "パネル"];
    private static readonly Color TabFace = new(0.85f, 0.9f, 0.95f);
    private static readonly Color CellFace = new(1f, 1f, 1f, 0.95f);
    private static readonly Color BadgeFace = new(0.9f, 0.2f, 0.35f);
    private static readonly Color Muted = new(0.4f, 0.4f, 0.46f);
    /// <summary>
    /// Both shades have an alpha near one half, so the cell stays readable under its filter.
    /// </summary>
    private static readonly Color ClearShade = new(1f, 0.85f, 0.3f, 0.45f);
    private static readonly Color EndShade = new(0.2f, 0.2f, 0.24f, 0.55f);
    private static readonly Color Track = new(0.82f, 0.84f, 0.88f);

    /// <summary>The missions screen's views on its sub-scene node.</summary>
    public static TemplateComponent AuthorMission(TemplateObject node)
    {
        var back = Common.SceneHeaderFamily.AuthorBackButton(node.AddChild("BackButton"));
        var title = Common.SceneHeaderFamily.AuthorSceneTitle(node.AddChild("SceneTitle"));
        // Set outright, so the title shows whatever state AuthorSceneTitle leaves it in.
        title.Owner.Active = true;

        var tabsNode = node.AddChild("TabGroup");
        Stretch(tabsNode);
        var group = tabsNode.AddComponent<TolvaneToggleGroup>();
        // The list's top edge, a gap of 8 and half a tab: -90 + 200 + 8 + 24 = 142, so the tabs'
        // lower edge is at 118.
        var tabY = ListCentre.Y + (ListHeight / 2f) + 8f + (TabHeight / 2f);
        // Tab centres run from the list's left edge in steps of 142: 110 - 350 + 66 = -174 for the
        // first and 394 for the fifth, whose right edge is 460, the same as the list's.
        var tabX = TabTexts.Select((_, i) => ListCentre.X - (ListWidth / 2f) + (TabWidth / 2f) + (i * (TabWidth + 10f))).ToArray();
        // ToArray matters here and below: Tab, Box and Text add nodes as a side effect, so a lazy
        // sequence read twice, as the badges are, would author its nodes twice.
        var tabs = TabTexts.Select((text, i) => Tab(tabsNode, "Tab" + i, new Vector2(tabX[i], tabY), new Vector2(TabWidth, TabHeight), TabFace, text)).ToArray();
        // The badges are made after all the tabs and so draw over them. Each straddles its tab's
        // upper right corner, passing the edge by 6 units to the right and 10 upwards. They start
        // inactive, and their count labels, being children, are hidden with them.
        var badges = tabX.Select((x, i) => Box(tabsNode, "Unread" + i, new Vector2(x + (TabWidth / 2f) - 14f, tabY + 20f), new Vector2(40f, 28f), BadgeFace, active: false)).ToArray();
        var counts = badges.Select(badge => Text(badge.Owner, "Label", Vector2.Zero, new Vector2(40f, 28f), 20, TextAnchor.MiddleCenter, ink: Paper)).ToArray();

        // Both lists occupy the same area, so the panel list is switched off below and the
        // ordinary one shows first.
        var missions = AuthorList<MissionListView>(node, "MissionListView", CellHeight, "達成できるミッションはありません", MissionCell);
        var panels = AuthorList<PanelMissionListView>(node, "PanelMissionListView", PanelCellHeight, "開催中のパネルミッションはありません", PanelCell);
        panels.Owner.Active = false;
        // UnreadTransforms takes the badges' nodes and UnreadTexts the label components inside
        // them, so the screen can hide a badge and write its number separately.
        return node.AddComponent<MissionScreen>()
            .Set(nameof(MissionScreen.TabGroup), TemplateValue.Reference(group))
            .Set(nameof(MissionScreen.Tabs), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]))
            .Set(nameof(MissionScreen.UnreadTransforms), TemplateValue.Array([.. badges.Select(badge => TemplateValue.Reference(badge.Owner))]))
            .Set(nameof(MissionScreen.UnreadTexts), TemplateValue.Array([.. counts.Select(TemplateValue.Reference)]))
            .Set(nameof(MissionScreen.BackButton), TemplateValue.Reference(back))
            .Set(nameof(MissionScreen.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(MissionScreen.MissionListView), TemplateValue.Reference(missions))
            .Set(nameof(MissionScreen.PanelMissionListView), TemplateValue.Reference(panels));
    }

    /// <summary>The home top's mission banner: the two frames under the focus mission's title and the new icon; the whole a button.</summary>
    public static TemplateComponent AuthorBanner(TemplateObject parent)
    {
        // Positions inside the banner derive from this size, with the origin at its centre: the
        // left edge is at -210 and the right at 210.
        var size = new Vector2(420f, 56f);
        var face = Box(parent, "MissionInfo", new Vector2(-60f, -270f), size, new Color(1f, 1f, 1f, 0.85f));
        var node = face.Owner;
        // This frame and the next share one place, centred at -160, and both start inactive;
        // MissionInfo gets both so that the fitting one can be shown.
        var beginner = Box(node, "BeginnerMissionFrame", new Vector2((-size.X / 2f) + 50f, 0f), new Vector2(84f, 40f), new Color(0.45f, 0.75f, 0.4f), active: false).Owner;
        FittedText(beginner, "Label", Vector2.Zero, new Vector2(84f, 40f), 22, "初心者", Paper);
        var normal = Box(node, "MissionFrame", new Vector2((-size.X / 2f) + 50f, 0f), new Vector2(84f, 40f), Face, active: false).Owner;
        FittedText(normal, "Label", Vector2.Zero, new Vector2(84f, 40f), 22, "ミッション", Paper);
        // The title is 420 - 120 = 300 wide around x 40, so it starts at -110, 8 units clear of
        // the frames, and ends 20 short of the right edge.
        var title = Localized(node, "Text", new Vector2(40f, 0f), new Vector2(size.X - 120f, 40f), Ink);
        // The icon hangs over the upper right corner, 10 units past the side and 7 past the top.
        var newIcon = Box(node, "NewIcon", new Vector2((size.X / 2f) - 16f, (size.Y / 2f) - 6f), new Vector2(52f, 26f), BadgeFace, active: false).Owner;
        Text(newIcon, "Label", Vector2.Zero, new Vector2(52f, 26f), 16, TextAnchor.MiddleCenter, "NEW", Paper);
        // The button goes on the face's own node, which makes the whole banner the press area.
        node.AddComponent<SimpleButtonTransition>();
        node.AddComponent<SimpleButton>();
        return node.AddComponent<MissionInfo>()
            .Set(nameof(MissionInfo.Text), TemplateValue.Reference(title))
            .Set(nameof(MissionInfo.BeginnerMissionFrame), TemplateValue.Reference(beginner))
            .Set(nameof(MissionInfo.MissionFrame), TemplateValue.Reference(normal))
            .Set(nameof(MissionInfo.NewIcon), TemplateValue.Reference(newIcon));
    }

    /// <summary>The reward dialog's content: the item picture or the card picture on the left, the name over the amount line.</summary>
    public static void AuthorRewardDialog(TemplateObject root)
    {
        var size = new Vector2(540f, 140f);
        // The content starts inactive and nothing here turns it on, so whatever shows the dialog
        // has to.
        root.Active = false;
        Place(root, Centre, Vector2.Zero, size);
        // The item and card containers lie on the same spot, from x -255 to -145, since a reward
        // shows one picture or the other. The two text lines start at -120, to the right of both.
        var items = Holder(root, "ThumbnailContainer", new Vector2((-size.X / 2f) + 70f, 0f), new Vector2(110f, 110f));
        var cards = Holder(root, "CardThumbnailContainer", new Vector2((-size.X / 2f) + 70f, 0f), new Vector2(110f, 110f));
        var name = Localized(root, "RewardItemName", new Vector2(70f, 24f), new Vector2(380f, 40f), Ink);
        var detail = Localized(root, "RewardItemDetail", new Vector2(70f, -24f), new Vector2(380f, 36f), Muted);
        root.AddComponent<MissionRewardItemDialog>()
            .Set(nameof(MissionRewardItemDialog.ThumbnailContainer), TemplateValue.Reference(items))
            .Set(nameof(MissionRewardItemDialog.RewardItemName), TemplateValue.Reference(name))
            .Set(nameof(MissionRewardItemDialog.RewardItemDetail), TemplateValue.Reference(detail))
            .Set(nameof(MissionRewardItemDialog.CardThumbnailContainer), TemplateValue.Reference(cards));
    }

    // A localized label of the game's texts, left aligned.
    private static TemplateComponent Localized(TemplateObject parent, string name, Vector2 position, Vector2 size, Color ink)
    {
        // No text is set: the label only gets its place and style here. It takes no raycasts, so a
        // press on it reaches the button or surface behind.
        var node = parent.AddChild(name);
        Dialog.Rect(node, Centre, Centre, position, size);
        return node.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(22))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(Graphic.Color), TemplateValue.Of(ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    // The list with its empty label over it and its inactive cell template.
    private static TemplateComponent AuthorList<TView>(TemplateObject parent, string name, float cellHeight, string emptyText, Func<TemplateObject, TemplateObject> cell)
        where TView : MissionListView
    {
        // The constraint to MissionListView is what lets one set of field names serve both views.
        // The cell callback must add its template under the given node and return it inactive, or
        // a stray cell would show beside the list.
        var node = parent.AddChild(name);
        Stretch(node);
        // CellSize is the row height and must match the height the cell builder uses. With the
        // spacing of 8, ordinary rows repeat every 124 units, so three fit whole in 400 (364
        // units); panel rows repeat every 158, so two fit.
        var list = ScrolledArea(node, "ListView", ListCentre, new Vector2(ListWidth, ListHeight), new Color(0.94f, 0.95f, 0.97f, 0.85f))
            .AddComponent<Sulvex.Components.ListViewVertical>()
            .Set(nameof(Sulvex.Components.ListViewVertical.CellSize), TemplateValue.Of(cellHeight))
            .Set(nameof(Sulvex.Components.ListViewVertical.Spacing), TemplateValue.Of(8f));
        var empty = Text(node, "EmptyText", ListCentre, new Vector2(ListWidth, 44f), 24, TextAnchor.MiddleCenter, emptyText, Muted).Owner;
        empty.Active = false;
        // The template is parented to the view's node and not to the scrolled area, which keeps it
        // out of the list's own rows.
        var template = cell(node);
        return node.AddComponent<TView>()
            .Set(nameof(MissionListView.EmptyText), TemplateValue.Reference(empty))
            .Set(nameof(MissionListView.MissionCellTemplate), TemplateValue.Reference(template))
            .Set(nameof(MissionListView.ListView), TemplateValue.Reference(list));
    }

    // The picture on the left, the detail over the reward row and the progress, the challenge button on the right; the filters over all.
    private static TemplateObject MissionCell(TemplateObject parent)
    {
        // Three bands share the text column: detail at y 10 to 50, rewards at -24 to 8, progress
        // at -51 to -25. The cell ends at 58 above and below, so there is little room to enlarge
        // any of them.
        var root = Box(parent, "MissionListCell", Vector2.Zero, new Vector2(CellWidth, CellHeight), CellFace, active: false).Owner;
        var left = -CellWidth / 2f;
        var items = Holder(root, "ItemThumbnailContainer", new Vector2(left + 56f, 0f), new Vector2(92f, 92f));
        // The card button covers the same square as the item container, x -330 to -238, as a row
        // shows either an item or a card.
        var cardButton = Holder(root, "CardThumbnailButton", new Vector2(left + 56f, 0f), new Vector2(92f, 92f)).Owner.AddComponent<SimpleButton>();
        // The centre of a 440-wide column that starts 112 from the cell's left edge: -340 + 112 +
        // 220 = -8. It runs from -228 to 212, and the challenge button begins at 214.
        var textX = left + 112f + 220f;
        var detail = Text(root, "DetailText", new Vector2(textX, 30f), new Vector2(440f, 40f), 22, TextAnchor.MiddleLeft);

        var row = Holder(root, "RewardLayoutGroup", new Vector2(textX, -8f), new Vector2(440f, 32f));
        // The group places the two texts, so their zero positions don't matter. With control and
        // expansion off they keep their own widths: 260 + 12 + 160 = 432, inside the row's 440.
        row.Owner.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(12f))
            .Set(nameof(HorizontalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        var reward = Text(row.Owner, "RewardText", Vector2.Zero, new Vector2(260f, 32f), 22, TextAnchor.MiddleLeft, ink: Muted);
        var remaining = Text(row.Owner, "RemainingTimeText", Vector2.Zero, new Vector2(160f, 32f), 22, TextAnchor.MiddleRight, ink: BadgeFace);

        // One node holds the gauge and both texts so the cell can hide them together. Across its
        // 440 units the gauge takes -210 to 50, the progress text 60 to 160 and the fraction 160
        // to 220.
        var progress = Holder(root, "ProgressArea", new Vector2(textX, -38f), new Vector2(440f, 26f)).Owner;
        var gauge = Gauge(progress, new Vector2(-80f, 0f), new Vector2(260f, 12f));
        var progressText = Text(progress, "ProgressText", new Vector2(110f, 0f), new Vector2(100f, 30f), 22, TextAnchor.MiddleRight, ink: Muted);
        var fraction = Text(progress, "FractionText", new Vector2(190f, 0f), new Vector2(60f, 30f), 22, TextAnchor.MiddleRight, ink: Muted);

        var challenge = Button(root, "ChallengButton", new Vector2((CellWidth / 2f) - 70f, 0f), new Vector2(112f, 52f), "挑戦する");
        var newBadge = Box(root, "NewBadge", new Vector2(left + 24f, (CellHeight / 2f) - 12f), new Vector2(52f, 24f), BadgeFace, active: false).Owner;
        Text(newBadge, "Label", Vector2.Zero, new Vector2(52f, 24f), 16, TextAnchor.MiddleCenter, "NEW", Paper);
        // The filters are added last so that they draw over everything else in the cell, the new
        // badge included.
        var clear = Filter(root, "ClearFilter", ClearShade, "達成済み");
        var end = Filter(root, "EndFilter", EndShade, "終了");
        root.AddComponent<MissionListCell>()
            .Set(nameof(MissionListCell.DetailText), TemplateValue.Reference(detail))
            .Set(nameof(MissionListCell.RewardText), TemplateValue.Reference(reward))
            .Set(nameof(MissionListCell.RewardLayoutGroupRectTransform), TemplateValue.Reference(row))
            .Set(nameof(MissionListCell.ItemThumbnailContainer), TemplateValue.Reference(items))
            .Set(nameof(MissionListCell.ClearFilter), TemplateValue.Reference(clear))
            .Set(nameof(MissionListCell.EndFilter), TemplateValue.Reference(end))
            .Set(nameof(MissionListCell.NewBadge), TemplateValue.Reference(newBadge))
            .Set(nameof(MissionListCell.RemainingTimeText), TemplateValue.Reference(remaining))
            .Set(nameof(MissionListCell.ProgressArea), TemplateValue.Reference(progress))
            .Set(nameof(MissionListCell.ProgressGauge), TemplateValue.Reference(gauge))
            .Set(nameof(MissionListCell.ProgressText), TemplateValue.Reference(progressText))
            .Set(nameof(MissionListCell.FractionText), TemplateValue.Reference(fraction))
            .Set(nameof(MissionListCell.ChallengButton), TemplateValue.Reference(challenge))
            .Set(nameof(MissionListCell.CardThumbnailButton), TemplateValue.Reference(cardButton));
        return root;
    }

    // The banner picture with the title over its foot, the marks at its corners, the period line and the end filter.
    private static TemplateObject PanelCell(TemplateObject parent)
    {
        var root = Box(parent, "PanelMissionListCell", Vector2.Zero, new Vector2(CellWidth, PanelCellHeight), CellFace, active: false).Owner;
        root.AddComponent<SimpleButtonTransition>();
        // The button sits on the cell's root, so the whole row is the press area; the picture on
        // top of it takes no raycasts for that reason.
        var button = root.AddComponent<SimpleButton>();
        var pictureNode = Place(root.AddChild("Banner"), Centre, new Vector2(-120f, 0f), new Vector2(400f, PanelCellHeight - 16f)).Owner;
        var raw = pictureNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The async image works on the raw image of the same node, handed to it through Image.
        var banner = pictureNode.AddComponent<Tolvane.View.Common.AsyncImage>().Set(nameof(Tolvane.View.Common.AsyncImage.Image), TemplateValue.Reference(raw));
        // The texts span x 70 to 330 and the banner ends at 80. They are added after it and
        // therefore draw on top where the two meet.
        var title = Text(root, "TitleText", new Vector2(200f, 36f), new Vector2(260f, 40f), 24, TextAnchor.MiddleLeft);
        // The two period labels share one place above the date line. They are passed to the cell
        // as nodes, not text components, so it can switch between them.
        var challengeable = Text(root, "ChallengeableMissionDateLabel", new Vector2(200f, -8f), new Vector2(260f, 30f), 22, TextAnchor.MiddleLeft, "挑戦期間", Muted).Owner;
        var receivable = Text(root, "ReceivableRewardDateLabel", new Vector2(200f, -8f), new Vector2(260f, 30f), 22, TextAnchor.MiddleLeft, "報酬受け取り期間", Muted).Owner;
        var expire = Text(root, "ExpireText", new Vector2(200f, -42f), new Vector2(260f, 30f), 22, TextAnchor.MiddleLeft);
        // The marks mirror each other in the top corners, 4 units in from the side and 2 from the
        // top, and both start inactive.
        var newIcon = Box(root, "NewIcon", new Vector2((-CellWidth / 2f) + 30f, (PanelCellHeight / 2f) - 14f), new Vector2(52f, 24f), BadgeFace, active: false).Owner;
        Text(newIcon, "Label", Vector2.Zero, new Vector2(52f, 24f), 16, TextAnchor.MiddleCenter, "NEW", Paper);
        var reward = Box(root, "ExsitRewardIcon", new Vector2((CellWidth / 2f) - 30f, (PanelCellHeight / 2f) - 14f), new Vector2(52f, 24f), Face, active: false).Owner;
        Text(reward, "Label", Vector2.Zero, new Vector2(52f, 24f), 16, TextAnchor.MiddleCenter, "報酬", Paper);
        var end = Filter(root, "EndFilter", EndShade, "受け取り期間終了");
        root.AddComponent<PanelMissionListCell>()
            .Set(nameof(PanelMissionListCell.Banner), TemplateValue.Reference(banner))
            .Set(nameof(PanelMissionListCell.TitleText), TemplateValue.Reference(title))
            .Set(nameof(PanelMissionListCell.NewIcon), TemplateValue.Reference(newIcon))
            .Set(nameof(PanelMissionListCell.ExsitRewardIcon), TemplateValue.Reference(reward))
            .Set(nameof(PanelMissionListCell.ChallengeableMissionDateLabel), TemplateValue.Reference(challengeable))
            .Set(nameof(PanelMissionListCell.ReceivableRewardDateLabel), TemplateValue.Reference(receivable))
            .Set(nameof(PanelMissionListCell.ExpireText), TemplateValue.Reference(expire))
            .Set(nameof(PanelMissionListCell.Button), TemplateValue.Reference(button))
            .Set(nameof(PanelMissionListCell.EndFilter), TemplateValue.Reference(end));
        return root;
    }

    // A shade over the whole cell with its word in the middle; it catches no taps, so the button under it still answers.
    private static TemplateObject Filter(TemplateObject cell, string name, Color shade, string text)
    {
        // The label is a child of the shade, so activating this one node shows both. Stretching to
        // the cell lets the same method serve the 116 and 150 high rows.
        var node = cell.AddChild(name);
        node.Active = false;
        Stretch(node);
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(shade)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(node, "Label", Vector2.Zero, new Vector2(300f, 44f), 28, TextAnchor.MiddleCenter, text, Paper);
        return node;
    }

    // A track with its fill pivoted on the left edge, as the gauge fills it.
    internal static TemplateComponent Gauge(TemplateObject parent, Vector2 position, Vector2 size)
    {
        // Callers give the gauge's centre, but the pivot is moved to the left edge next, so the
        // position is shifted by half the width first. For a centre of -80 and a width of 260 the
        // bar is put at -210 and runs to 50; without the shift it would start at -80 and run under
        // the texts.
        var bar = Box(parent, "ProgressGauge", position - new Vector2(size.X / 2f, 0f), size, Track);
        bar.Owner.Transform.Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        bar.Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var fill = bar.Owner.AddChild("Fill");
        // The anchors pin the fill to the track's left edge over its full height, and the zero
        // size gives it no width at first. With the pivot on the left, added width grows to the
        // right only.
        var fillRect = Dialog.Rect(fill, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        fill.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // FillRect takes the track's rectangle and Target the fill's, which is easy to swap when
        // going by the names.
        return bar.Owner.AddComponent<Sulvex.Components.Gauge>()
            .Set(nameof(Sulvex.Components.Gauge.FillRect), TemplateValue.Reference(bar.Owner.Transform))
            .Set(nameof(Sulvex.Components.Gauge.Target), TemplateValue.Reference(fillRect));
    }
}
