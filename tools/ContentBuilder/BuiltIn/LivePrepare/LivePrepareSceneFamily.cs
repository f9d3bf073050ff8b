/*
 * Authors the whole live-prepare scene and registers it together with the templates its steps and
 * dialogs use. AddTo is the entry; the scene itself comes from Build, which takes the component
 * kinds and two callbacks so that an event's scene can reuse the same layout. Build creates the
 * steps in order on one canvas, then the back button, and only then the controller and the entry
 * point on the root, since those refer to the finished steps. The helpers below follow one
 * pattern: create the nodes first, then add a component that points at them. Positions are offsets
 * in the reference layout, so several constants depend on each other.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using LivePrepareEntryPoint = Tolvane.View.LivePrepare.EntryPoint;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>
/// The live-prepare scene: the background, the song select with its category tabs, looping song list, focus cell,
/// difficulty tabs and song panel, the supporter, deck and ranking steps, and the back button.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the steps start inactive.</remarks>
public sealed class LivePrepareSceneFamily : IBuiltInFamily
{
    /// <summary>The category tabs' labels, permanent first.</summary>
    public static readonly string[] CategoryLabels = ["通常楽曲", "期間限定"];

    /// <summary>
    /// Shared by the row template and the list's CellSize, so the drawn row and the list's spacing
    /// of rows agree. With the list's spacing of 4, rows follow each other every 60 units.
    /// </summary>
    public const float CellHeight = 56f;

    public const float ListSelectedPosition = 186f;

    // The list leaves the support-item panel's strip above it; it grows into the strip while the panel is hidden.
    private static readonly Vector2 ListSize = new(520f, 422f);
    /// <summary>
    /// Five tabs and their four gaps of 8 take 387 of the 395 units Difficulties gives the row.
    /// </summary>
    private static readonly Vector2 TabSize = new(71f, 48f);
    private static readonly Color Backdrop = new(0.1f, 0.1f, 0.18f);
    private static readonly Color RowFace = new(0.2f, 0.22f, 0.36f, 0.9f);
    private static readonly Color FocusFace = new(0.95f, 0.45f, 0.65f);

    /// <summary>
    /// The deck step and the song select need no entry of their own here, because they are built as
    /// part of the scene template.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(LivePrepareEntryPoint.TemplatePath, Scene);
        LiveRankingTemplates.AddTo(writer);
        LiveSupporterSelectTemplates.AddTo(writer);
        LiveInfoDialogTemplate.AddTo(writer);
        LiveAchievementDialogTemplate.AddTo(writer);
        LiveRewardDialogTemplate.AddTo(writer);
        LiveAbilityIndicatorTemplate.AddTo(writer);
        LiveDeckSelectDetailDialogTemplate.AddTo(writer);
    }

    /// <summary>The parts of a built scene an event's family goes on to fill.</summary>
    internal sealed record BuiltScene(TemplateObject Canvas, TemplateObject MusicSelectNode, TemplateComponent MusicSelect, TemplateComponent EntryPoint);

    /// <summary>
    /// Builds the scene of the kinds given: the background, the four steps, the back button, the sub-scene controller
    /// with the steps and those <paramref name="moreSubScenes"/> adds on the canvas, and the entry point. The music
    /// select's list, panel and buttons go under the node <paramref name="content"/> makes of the step's node.
    /// </summary>
    internal static BuiltScene Build(TemplateObject root, LivePrepareKinds kinds, Func<TemplateObject, TemplateObject> content, Func<TemplateObject, IEnumerable<TemplateComponent>> moreSubScenes)
    {
        // The canvas is the parent of the steps and the back button; the background is kept for
        // the entry point's BgController.
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);

        var musicNode = Title.TitleSceneFamily.SubScene(canvas, kinds.SubSceneName("MusicSelect"));
        // The content callback runs before the song select is built and may return the step's node
        // itself or a node it makes. The component always goes on the step's node, so it stays
        // there when the visible parts move under another node.
        var musicSelect = MusicSelect(musicNode, content(musicNode), kinds);
        // These steps are created between the song select and the ranking, which sets their place
        // among the canvas's children.
        var (supporterSelect, deckSelect) = Steps(canvas, kinds);
        var rankingNode = Title.TitleSceneFamily.SubScene(canvas, kinds.SubSceneName("MusicRanking"));
        var rankingTitle = Common.SceneHeaderFamily.AuthorSceneTitle(rankingNode.AddChild("SceneTitle"));
        var rankingHeader = Header(rankingNode, new Vector2(0f, 190f), kinds.LiveInfo);
        var rankingList = LiveRankingTemplates.List(rankingNode);
        var ranking = rankingNode.AddComponent(kinds.Ranking)
            .Set(nameof(LiveMusicRanking.SceneTitle), TemplateValue.Reference(rankingTitle))
            .Set(nameof(LiveMusicRanking.LiveInfo), TemplateValue.Reference(rankingHeader))
            .Set(nameof(LiveMusicRanking.ListView), TemplateValue.Reference(rankingList));
        // The spread runs the callback to its end here. The extra steps thus exist before the back
        // button is added, which leaves the button after them among the canvas's children, and
        // they are created once although the array is read again below.
        TemplateComponent[] more = [.. moreSubScenes(canvas)];
        var back = Common.SceneHeaderFamily.AuthorBackButtonView(canvas.AddChild("BackButton"));
        // Set explicitly, so the button is active from the start while the steps wait for the
        // controller.
        back.Owner.Active = true;

        // The four standard steps come first in a fixed order and the extra ones follow, so adding
        // a step through the callback does not shift the others' places in the array.
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(
            [TemplateValue.Reference(musicSelect), TemplateValue.Reference(supporterSelect), TemplateValue.Reference(deckSelect), TemplateValue.Reference(ranking), .. more.Select(TemplateValue.Reference)]));
        root.AddComponent<SimpleSceneController>();
        // The names come from the standard entry point, so an event's entry point kind has to
        // offer the same members. The extra steps get no reference here; BuiltScene returns the
        // entry point so that the caller can set more on it.
        var entryPoint = root.AddComponent(kinds.EntryPoint)
            .Set(nameof(LivePrepareEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(LivePrepareEntryPoint.BackButtons), TemplateValue.Array(TemplateValue.Reference(back)))
            .Set(nameof(LivePrepareEntryPoint.MusicSelect), TemplateValue.Reference(musicSelect))
            .Set(nameof(LivePrepareEntryPoint.SupporterSelect), TemplateValue.Reference(supporterSelect))
            .Set(nameof(LivePrepareEntryPoint.DeckSelect), TemplateValue.Reference(deckSelect))
            .Set(nameof(LivePrepareEntryPoint.MusicRanking), TemplateValue.Reference(ranking));
        // The music node is returned beside its component because the callback may have put the
        // content on a child of it.
        return new BuiltScene(canvas, musicNode, musicSelect, entryPoint);
    }

    /// <summary>The supporter and deck steps of the kinds given on the canvas, each with its own title and song header.</summary>
    internal static (TemplateComponent SupporterSelect, TemplateComponent DeckSelect) Steps(TemplateObject canvas, LivePrepareKinds kinds)
    {
        // Title, then header, then the screen's own parts: the screen method receives the first
        // two as finished components and only wires them.
        var supporterNode = Title.TitleSceneFamily.SubScene(canvas, kinds.SubSceneName("SupporterSelect"));
        var supporterTitle = Common.SceneHeaderFamily.AuthorSceneTitle(supporterNode.AddChild("SceneTitle"));
        var supporterHeader = Header(supporterNode, new Vector2(0f, 150f), kinds.LiveInfo);
        var supporterSelect = LiveSupporterSelectTemplates.Screen(supporterNode, supporterTitle, supporterHeader, kinds.SupporterSelect);
        var deckNode = Title.TitleSceneFamily.SubScene(canvas, kinds.SubSceneName("DeckSelect"));
        var deckTitle = Common.SceneHeaderFamily.AuthorSceneTitle(deckNode.AddChild("SceneTitle"));
        // The header is an argument, so it is created before Screen runs and comes ahead of the
        // deck's other controls under the node.
        var deckSelect = LiveDeckSelectTemplates.Screen(deckNode, deckTitle, Header(deckNode, new Vector2(0f, 215f), kinds.LiveInfo), kinds.DeckSelect);
        return (supporterSelect, deckSelect);
    }

    /// <summary>
    /// The standard scene puts the content straight on the step's node and adds no further steps.
    /// </summary>
    private static void Scene(TemplateObject root) => Build(root, LivePrepareKinds.LivePrepare, static node => node, static _ => []);

    // The list on the left, the tabs above it, the song panel on the right with its four buttons; the difficulty tabs stay on the step's node.
    private static TemplateComponent MusicSelect(TemplateObject node, TemplateObject content, LivePrepareKinds kinds)
    {
        var categories = Holder(content, "CategoryToggle", new Vector2(-290f, 250f), new Vector2(340f, 44f)).Owner;
        // With one category the tabs are hidden and not left out, so the references to the group
        // and its tabs below still have their targets.
        categories.Active = kinds.CategoryTabs;
        var categoryGroup = categories.AddComponent<TolvaneToggleGroup>();
        // The offset centres exactly two tabs: index 0 lands at -85 and index 1 at 85, each 160
        // wide with 10 between them. A third label would land at 255, outside the 340 wide holder,
        // so the formula has to change with the number of labels.
        var categoryTabs = CategoryLabels.Select((label, i) => Button(categories, "CategoryTab" + i, new Vector2((i - 0.5f) * 170f, 0f), new Vector2(160f, 44f), label).Owner.AddComponent<ColorToggle>()).ToArray();
        var difficulty = Difficulties(node);
        var list = List(content);
        // Both cells are inactive templates. They are passed to the component as nodes, not as
        // components, under CellTemplate and SelectedCellTemplate.
        var cell = Cell(content, kinds.Cell);
        var focus = FocusCell(content, kinds.SelectedCell);
        var noMusic = Text(content, "NoMusic", new Vector2(-290f, 0f), new Vector2(400f, 40f), 24, TextAnchor.MiddleCenter, "楽曲がありません", Paper).Owner;
        // Hidden at first, so an empty-list message does not show before the list has been looked
        // at.
        noMusic.Active = false;
        var info = Info(content);
        var ranking = Button(content, "RankingButton", new Vector2(160f, -250f), new Vector2(120f, 44f), "ランキング");
        var about = Button(content, "InfoButton", new Vector2(290f, -250f), new Vector2(120f, 44f), "楽曲情報");
        var achievement = Button(content, "AchievementButton", new Vector2(420f, -250f), new Vector2(120f, 44f), "達成");
        var reward = Button(content, "RewardButton", new Vector2(420f, -195f), new Vector2(120f, 44f), "報酬");
        var (banner, bannerImage) = EventBanner(content);
        // Starts at x 210, just where the AP badge of the song panel ends, so the button and the
        // two combo badges share one line without overlapping. Moving either means checking the
        // other.
        var control = Card.UserCardListLayout.ControlButton(Holder(content, "LiveMusicControlButton", new Vector2(380f, -150f), new Vector2(340f, 44f)).Owner, Vector2.Zero);
        var controlButton = control.Owner.AddComponent<LiveMusicListControlButton>().Set(nameof(LiveMusicListControlButton.Control), TemplateValue.Reference(control));
        var support = SupportItemStatus(content);
        var actAbility = Holder(content, "ActAbility", new Vector2(480f, 250f), new Vector2(1f, 1f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Added last, once the parts exist. The kind must have the members named by
        // LiveMusicSelect, since they are set by name on whatever type is given.
        return node.AddComponent(kinds.MusicSelect)
            .Set(nameof(LiveMusicSelect.CategoryToggle), TemplateValue.Reference(categoryGroup))
            .Set(nameof(LiveMusicSelect.CategoryTabs), TemplateValue.Array([.. categoryTabs.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveMusicSelect.DifficultyToggle), TemplateValue.Reference(difficulty))
            .Set(nameof(LiveMusicSelect.ListView), TemplateValue.Reference(list))
            .Set(nameof(LiveMusicSelect.CellTemplate), TemplateValue.Reference(cell))
            .Set(nameof(LiveMusicSelect.SelectedCellTemplate), TemplateValue.Reference(focus))
            .Set(nameof(LiveMusicSelect.NoMusicObject), TemplateValue.Reference(noMusic))
            .Set(nameof(LiveMusicSelect.LiveMusicInfo), TemplateValue.Reference(info))
            .Set(nameof(LiveMusicSelect.RankingButton), TemplateValue.Reference(ranking))
            .Set(nameof(LiveMusicSelect.InfoButton), TemplateValue.Reference(about))
            .Set(nameof(LiveMusicSelect.AchievementButton), TemplateValue.Reference(achievement))
            .Set(nameof(LiveMusicSelect.RewardButton), TemplateValue.Reference(reward))
            .Set(nameof(LiveMusicSelect.ActAbility), TemplateValue.Reference(actAbility))
            .Set(nameof(LiveMusicSelect.EventBannerButton), TemplateValue.Reference(banner))
            .Set(nameof(LiveMusicSelect.EventBannerButtonImage), TemplateValue.Reference(bannerImage))
            .Set(nameof(LiveMusicSelect.LiveMusicControlButton), TemplateValue.Reference(controlButton))
            .Set(nameof(LiveMusicSelect.SupportItemStatus), TemplateValue.Reference(support));
    }

    // The running event's banner beside the buttons, hidden until a banner has loaded.
    private static (TemplateComponent Button, TemplateComponent Image) EventBanner(TemplateObject node)
    {
        // The image and the button are put on one node and returned separately, because the
        // component presses the one and changes the picture of the other. The banner spans x 60 to
        // 260, left of the reward button on the same line.
        var face = Holder(node, "EventBannerButton", new Vector2(160f, -195f), new Vector2(200f, 40f)).Owner;
        face.Active = false;
        var image = face.AddComponent<Image>();
        face.AddComponent<SimpleButtonTransition>();
        return (face.AddComponent<SimpleButton>(), image);
    }

    // The support-item panel in the strip above the list, the status widget at half its size.
    internal static TemplateComponent SupportItemStatus(TemplateObject node)
    {
        // The strip takes half the widget's size, the space the widget covers once scaled, so its
        // position can be reckoned in visible units. The scale below and this division must change
        // together.
        var strip = Holder(node, "SupportItemStatus", new Vector2(-460f, 191f), Item.SupportItemFamily.StatusSize / 2f).Owner;
        var widget = strip.AddChild("Status");
        var status = Item.SupportItemFamily.AuthorStatus(widget);
        widget.UseTransform(typeof(RectTransform)).Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(0.5f)));
        return status;
    }

    internal static TemplateComponent Difficulties(TemplateObject node)
    {
        // The width is five tabs plus 40, which covers four gaps of 8 and leaves 8 over; the
        // layout group centres the tabs in it.
        var row = Holder(node, "DifficultyToggle", new Vector2(290f, 250f), new Vector2(5 * TabSize.X + 40f, TabSize.Y)).Owner;
        row.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(8f));
        var group = row.AddComponent<TolvaneToggleGroup>();
        // The array order is the order of DifficultyElements, and the index is also the number in
        // the tab's node name.
        var tabs = Enumerable.Range(0, 5).Select(i => Tab(row, i)).ToArray();
        _ = group;
        return row.AddComponent<DifficultyToggle>()
            .Set(nameof(DifficultyToggle.DifficultyElements), TemplateValue.Array([.. tabs.Select(TemplateValue.Reference)]));
    }

    private static TemplateComponent Tab(TemplateObject row, int index)
    {
        // The position is zero because the row's layout group places the tab.
        var face = Box(row, "Difficulty" + index, Vector2.Zero, TabSize, Face);
        face.Owner.AddComponent<SimpleButtonTransition>();
        face.Owner.AddComponent<SimpleButton>();
        face.Owner.AddComponent<ColorToggle>();
        // Gives the layout group a minimum width to respect, so the tabs are not squeezed below
        // their designed size.
        face.Owner.AddComponent<LayoutElement>().Set(nameof(LayoutElement.MinWidth), TemplateValue.Of(TabSize.X));
        // The on and off texts lie at the same spot, so just one may be active; the off text is
        // switched off below. The points line sits under them in the same tab.
        var on = Text(face.Owner, "OnText", new Vector2(0f, 8f), new Vector2(TabSize.X, 24f), 14, TextAnchor.MiddleCenter, ink: Paper);
        var off = Text(face.Owner, "OffText", new Vector2(0f, 8f), new Vector2(TabSize.X, 24f), 14, TextAnchor.MiddleCenter, ink: Paper);
        off.Owner.Active = false;
        var points = Text(face.Owner, "LivePoint", new Vector2(0f, -12f), new Vector2(TabSize.X, 20f), 14, TextAnchor.MiddleCenter, ink: Paper);
        return face.Owner.AddComponent<LiveMusicDifficulty>()
            .Set(nameof(LiveMusicDifficulty.OnText), TemplateValue.Reference(on))
            .Set(nameof(LiveMusicDifficulty.OffText), TemplateValue.Reference(off))
            .Set(nameof(LiveMusicDifficulty.LivePoint), TemplateValue.Reference(points));
    }

    private static TemplateComponent List(TemplateObject node)
    {
        // The nesting is holder, list, viewport, content. Holder, list and viewport have the same
        // size, so a change to ListSize reaches them together.
        var holder = Holder(node, "ListView Vertical Animator", new Vector2(-290f, -44f), ListSize).Owner;
        var list = holder.AddChild("ListView Vertical");
        Dialog.Rect(list, Centre, Centre, Vector2.Zero, ListSize);
        list.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0.2f)));
        var viewport = list.AddChild("Viewport");
        var viewportRect = Dialog.Rect(viewport, Centre, Centre, Vector2.Zero, ListSize);
        // Clips the rows to the viewport, which they would otherwise leave while scrolling.
        viewport.AddComponent<RectMask>();
        var content = viewport.AddChild("Content");
        // The content is stretched over the viewport with no extra size, and its pivot is at the
        // top centre, so a change of height extends it downwards and keeps the top edge in place.
        var contentRect = Dialog.Rect(content, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0.5f, 1f)));
        // Movement is vertical only and unrestricted: a looping list has no end to stop at, and a
        // clamped or elastic scroll would halt or pull back at the content's edge.
        list.AddComponent<OperationScrollRect>()
            .Set(nameof(ScrollRect.Content), TemplateValue.Reference(contentRect))
            .Set(nameof(ScrollRect.Viewport), TemplateValue.Reference(viewportRect))
            .Set(nameof(ScrollRect.Horizontal), TemplateValue.Of(false))
            .Set(nameof(ScrollRect.MovementType), TemplateValue.Of(MovementType.Unrestricted));
        // The selected cell's size is the same PermanentHeight that FocusCell gives its inner
        // content, so the gap the list reckons with matches what is drawn there.
        return list.AddComponent<MusicListViewVertical>()
            .Set(nameof(MusicListViewVertical.CellSize), TemplateValue.Of(CellHeight))
            .Set(nameof(MusicListViewVertical.Spacing), TemplateValue.Of(4f))
            .Set(nameof(MusicListViewVertical.SelectedPosition), TemplateValue.Of(ListSelectedPosition))
            .Set(nameof(MusicListViewVertical.SelectedCellSize), TemplateValue.Of(LiveMusicSelect.PermanentHeight));
    }

    private static TemplateObject Cell(TemplateObject node, Type kind)
    {
        // Inactive because this is a template to copy, not a row of the list.
        var face = Box(node, "MusicCell", Vector2.Zero, new Vector2(ListSize.X, CellHeight), RowFace, active: false);
        face.Owner.AddComponent<SimpleButtonTransition>();
        var button = face.Owner.AddComponent<SimpleButton>();
        var name = Text(face.Owner, "Name", Vector2.Zero, new Vector2(ListSize.X - 40f, CellHeight), 22, TextAnchor.MiddleLeft, ink: Paper);
        // Marks creates its nodes at once but returns a function, since the component that refers
        // to them does not exist yet. It is called right after with the new component.
        var marks = Marks(face.Owner, ListSize.X);
        marks(face.Owner.AddComponent(kind)
            .Set(nameof(LiveMusicCell.Text), TemplateValue.Reference(name))
            .Set(nameof(LiveMusicCell.Button), TemplateValue.Reference(button)));
        return face.Owner;
    }

    // Named as its instance is by the tutorial's guide, which presses the face stretched over the whole cell.
    private static TemplateObject FocusCell(TemplateObject node, Type kind)
    {
        // The cell is as high as a campaign song needs, while the content inside it is only
        // PermanentHeight high and centred.
        var cell = Holder(node, "Selected(Clone)", Vector2.Zero, new Vector2(ListSize.X, LiveMusicSelect.CampaignHeight)).Owner;
        cell.Active = false;
        // The face is a child stretched over the cell, so the pressable area follows the cell's
        // height if that changes. The content hangs under the face, whereas the GraphicGroup and
        // the view component sit on the cell itself.
        var faceNode = cell.AddChild("SimpleButton");
        Common.TemplateLayout.Stretch(faceNode);
        faceNode.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(FocusFace));
        faceNode.AddComponent<SimpleButtonTransition>();
        var button = faceNode.AddComponent<SimpleButton>();
        var group = cell.AddComponent<GraphicGroup>();
        var content = Holder(faceNode, "CellContent", Vector2.Zero, new Vector2(ListSize.X, LiveMusicSelect.PermanentHeight)).Owner;
        var name = Text(content, "Name", new Vector2(0f, 8f), new Vector2(ListSize.X - 40f, 40f), 26, TextAnchor.MiddleLeft, ink: Paper);
        var limits = Holder(content, "LimitContent", new Vector2(0f, -24f), new Vector2(ListSize.X - 40f, 24f)).Owner;
        foreach (var i in Enumerable.Range(0, 2))
        {
            // The two lines land at -120 and 120, each 230 wide, with 10 between them. The focus
            // cell gets no reference to the lines, only to their parent as LimitContent.
            var line = Text(limits, "Limit" + i, new Vector2((i - 0.5f) * 240f, 0f), new Vector2(230f, 24f), 16, TextAnchor.MiddleLeft, ink: Paper);
            line.Owner.AddComponent<LiveLimitCell>().Set(nameof(LiveLimitCell.Text), TemplateValue.Reference(line));
        }

        var marks = Marks(content, ListSize.X);
        // The marks hang under the content, but their references go to the component on the cell.
        // CellContent takes the first component of the content node, so it depends on the order in
        // which Holder adds components.
        marks(cell.AddComponent(kind)
            .Set(nameof(LiveMusicSelectedCell.Text), TemplateValue.Reference(name))
            .Set(nameof(LiveMusicSelectedCell.Button), TemplateValue.Reference(button))
            .Set(nameof(LiveMusicSelectedCell.GraphicGroup), TemplateValue.Reference(group))
            .Set(nameof(LiveMusicSelectedCell.CellContent), TemplateValue.Reference(content.Components.First()))
            .Set(nameof(LiveMusicSelectedCell.LimitContent), TemplateValue.Reference(limits)));
        return cell;
    }

    // The new mark, the lock, the three attribute dots and the three badges on the cell's right.
    private static Func<TemplateComponent, TemplateComponent> Marks(TemplateObject parent, float width)
    {
        // The marks are measured leftwards from here. In a list 520 wide this is 230, which puts
        // the lock at 230, the attribute dots at 170, the badges at 110 and the NEW text at 30.
        var right = (width / 2f) - 30f;
        var fresh = Text(parent, "NewIcon", new Vector2(right - 200f, 14f), new Vector2(50f, 20f), 14, TextAnchor.MiddleCenter, "NEW", new Color(1f, 0.9f, 0.2f)).Owner;
        var lockIcon = Holder(parent, "LockIcon", new Vector2(right, 0f), new Vector2(28f, 28f));
        // The two locks share one place inside the lock node, so only one of them can be seen at a
        // time.
        var normalLock = Box(lockIcon.Owner, "NormalLock", Vector2.Zero, new Vector2(22f, 22f), new Color(0.6f, 0.6f, 0.65f));
        var itemLock = Box(lockIcon.Owner, "ItemLock", Vector2.Zero, new Vector2(22f, 22f), new Color(0.95f, 0.75f, 0.2f));
        Color[] attributeColors = [new(1f, 0.4f, 0.6f), new(0.3f, 0.6f, 1f), new(1f, 0.8f, 0.2f)];
        // The dots also share one place and differ by colour alone. ToArray is needed because the
        // returned function reads them later: left lazy, the nodes would not be created until that
        // function ran, and again with each call of it.
        var attributes = attributeColors.Select((color, i) => Box(parent, "Attribute" + i, new Vector2(right - 60f, 0f), new Vector2(16f, 16f), color).Owner).ToArray();
        string[] badgeLabels = ["C", "FC", "AP"];
        // The order matters: the returned function takes the badges by index as clear, full combo
        // and perfect combo. They overlap in one place like the dots.
        var badges = badgeLabels.Select((label, i) => Text(parent, "Badge" + label, new Vector2(right - 120f, 0f), new Vector2(40f, 20f), 14, TextAnchor.MiddleCenter, label, new Color(0.4f, 1f, 0.6f)).Owner).ToArray();
        return view => view
            .Set(nameof(LiveMusicCellView.NewIcon), TemplateValue.Reference(fresh))
            .Set(nameof(LiveMusicCellView.LockIcon), TemplateValue.Reference(lockIcon))
            .Set(nameof(LiveMusicCellView.NormalLockIconImage), TemplateValue.Reference(normalLock.Owner.Components.First()))
            .Set(nameof(LiveMusicCellView.ItemLockIconImage), TemplateValue.Reference(itemLock.Owner.Components.First()))
            .Set(nameof(LiveMusicCellView.Attributes), TemplateValue.Array([.. attributes.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveMusicCellView.ClearBadge), TemplateValue.Reference(badges[0]))
            .Set(nameof(LiveMusicCellView.FullComboBadge), TemplateValue.Reference(badges[1]))
            .Set(nameof(LiveMusicCellView.PerfectComboBadge), TemplateValue.Reference(badges[2]));
    }

    /// <summary>A song jacket: the previous picture under the new one, which fades in over it.</summary>
    internal static TemplateComponent Jacket(TemplateObject parent, Vector2 position, Vector2 size)
    {
        var jacketNode = Holder(parent, "Jacket", position, size).Owner;
        // Added first so that the new picture, the later sibling, is drawn over it. Neither image
        // takes raycasts, so a press on the jacket is not caught by them.
        var preImage = Holder(jacketNode, "PreImage", Vector2.Zero, size).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var image = Holder(jacketNode, "Image", Vector2.Zero, size).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The member names need the full type name because the simple name Jacket means this
        // method inside an expression; as a type argument it still means the class.
        return jacketNode.AddComponent<Jacket>()
            .Set(nameof(Tolvane.View.LivePrepare.Jacket.Image), TemplateValue.Reference(image))
            .Set(nameof(Tolvane.View.LivePrepare.Jacket.PreImage), TemplateValue.Reference(preImage));
    }

    private static TemplateComponent Info(TemplateObject node)
    {
        var panel = Box(node, "LiveMusicInfo", new Vector2(290f, 20f), new Vector2(460f, 380f), new Color(0f, 0f, 0f, 0.35f)).Owner;
        // The jacket covers -120 to 120 across, and the rank rows beside it begin at 132, so a
        // larger jacket would run into them.
        var jacket = Jacket(panel, new Vector2(0f, 40f), new Vector2(240f, 240f));
        var bonusIcon = Box(panel, "BonusIcon", new Vector2(0f, -130f), new Vector2(420f, 32f), new Color(0.95f, 0.5f, 0.2f)).Owner;
        var bonusLabel = Text(bonusIcon, "BonusLabel", Vector2.Zero, new Vector2(400f, 32f), 18, TextAnchor.MiddleCenter, ink: Paper);
        // The rows lie at 120, 84 and 48, and the component takes them by index below, so the
        // order of the names must match the order of those three settings.
        var ranks = new[] { "HighScoreRank", "MaxComboRank", "ClearRank" }.Select((name, row) => AchievementRank(panel, name, new Vector2(180f, 120f - (row * 36f)))).ToArray();
        var fullCombo = Box(panel, "FullComboBadge", new Vector2(-180f, -170f), new Vector2(60f, 26f), new Color(0.3f, 0.75f, 1f));
        Text(fullCombo.Owner, "Label", Vector2.Zero, new Vector2(60f, 26f), 16, TextAnchor.MiddleCenter, "FC", Paper);
        var perfectCombo = Box(panel, "PerfectComboBadge", new Vector2(-110f, -170f), new Vector2(60f, 26f), new Color(1f, 0.75f, 0.2f));
        Text(perfectCombo.Owner, "Label", Vector2.Zero, new Vector2(60f, 26f), 16, TextAnchor.MiddleCenter, "AP", Paper);
        return panel.AddComponent<LiveMusicInfo>()
            .Set(nameof(LiveMusicInfo.FullComboBadge), TemplateValue.Reference(fullCombo))
            .Set(nameof(LiveMusicInfo.PerfectComboBadge), TemplateValue.Reference(perfectCombo))
            .Set(nameof(LiveMusicInfo.HighScoreRank), ranks[0])
            .Set(nameof(LiveMusicInfo.MaxComboRank), ranks[1])
            .Set(nameof(LiveMusicInfo.ClearRank), ranks[2])
            .Set(nameof(LiveMusicInfo.Jacket), TemplateValue.Reference(jacket))
            .Set(nameof(LiveMusicInfo.BonusIcon), TemplateValue.Reference(bonusIcon))
            .Set(nameof(LiveMusicInfo.BonusLabel), TemplateValue.Reference(bonusLabel));
    }

    // A track's four stage marks, each standing for that many stages achieved.
    private static TemplateValue AchievementRank(TemplateObject panel, string name, Vector2 position)
    {
        // Four marks with a step of 24 land at -36, -12, 12 and 36, each 20 wide with 4 between
        // them. They start inactive, and their colour deepens as the green part falls from 0.85 to
        // 0.4.
        var row = Holder(panel, name, position, new Vector2(4 * 24f, 20f)).Owner;
        var stages = Enumerable.Range(0, 4).Select(i => Box(row, "Stage" + (i + 1), new Vector2((i - 1.5f) * 24f, 0f), new Vector2(20f, 20f), new Color(1f, 0.85f - (i * 0.15f), 0.3f), active: false).Owner);
        // The spread is the single point where the lazy sequence runs and the marks are created;
        // reading the sequence a second time would add four more to the row.
        return TemplateValue.Array([.. stages.Select(TemplateValue.Reference)]);
    }

    // The compact song header of the later steps: the song's name and its difficulty frames.
    internal static TemplateComponent Header(TemplateObject node, Vector2 position) => Header(node, position, typeof(LiveInfo));

    /// <summary>The compact song header of the kind given.</summary>
    internal static TemplateComponent Header(TemplateObject node, Vector2 position, Type kind)
    {
        // The name covers -320 to 200 and the difficulty 220 to 340, which leaves 20 between them
        // and 10 at the right edge.
        var panel = Box(node, "LiveInfo", position, new Vector2(700f, 60f), new Color(0f, 0f, 0f, 0.4f)).Owner;
        var name = Text(panel, "LiveName", new Vector2(-60f, 0f), new Vector2(520f, 50f), 26, TextAnchor.MiddleLeft, ink: Paper);
        string[] labels = ["EASY", "NORMAL", "HARD", "PRO", "MASTER"];
        var iconNode = Holder(panel, "DifficultyIcon", new Vector2(280f, 0f), new Vector2(120f, 40f)).Owner;
        // The five frames lie on top of each other and are all active in the template, so one has
        // to be picked by whoever shows the header. Their order, from EASY to MASTER, is the order
        // of DifficultyFrames.
        var frames = labels.Select(label => Text(iconNode, label, Vector2.Zero, new Vector2(120f, 40f), 20, TextAnchor.MiddleCenter, label, Paper).Owner).ToArray();
        var icon = iconNode.AddComponent<DifficultyIcon>()
            .Set(nameof(DifficultyIcon.DifficultyFrames), TemplateValue.Array([.. frames.Select(TemplateValue.Reference)]));
        // An event's header kind must have LiveInfo's members, since they are set by those names.
        return panel.AddComponent(kind)
            .Set(nameof(LiveInfo.LiveName), TemplateValue.Reference(name))
            .Set(nameof(LiveInfo.DifficultyIcon), TemplateValue.Reference(icon));
    }
}
