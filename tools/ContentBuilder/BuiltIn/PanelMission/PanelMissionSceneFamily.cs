/*
 * Registers the panel-mission animations and templates with the bundle writer and composes the
 * scene from nodes. AddTo hands over the machines, then passes Scene, DetailDialogItem and
 * GroupCardCell as the builders for their paths. Scene makes the frame, fills the two sub-scenes
 * through Top and LineReward, and wires the returned views into the controller and the entry point
 * on the root. Each builder creates its child nodes first and adds the view component last,
 * because the view's fields refer to those children.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.PanelMission;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Machines = ContentBuilder.BuiltIn.PanelMission.PanelMissionMachines;
using PanelMissionEntryPoint = Tolvane.View.PanelMission.EntryPoint;

namespace ContentBuilder.BuiltIn.PanelMission;

/// <summary>
/// The panel-mission scene: the board's screen with the step tabs, the step reward, the description, the period and
/// the two buttons; the line rewards' screen and row; the title bar, back and skip buttons; the panel's detail dialog
/// and the group card's tile.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference: the board on the left, the step's side on the right. The screens start inactive.</remarks>
public sealed class PanelMissionSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// The row's height and the list's cell size both come from this value, so a row fills its
    /// slot. With the list's spacing of 8 a row starts every 104, and four rows (4 x 96 + 3 x 8 =
    /// 408) fit the 420 high list area.
    /// </summary>
    public const float LineRewardCellHeight = 96f;

    private static readonly Color Backdrop = new(0.95f, 0.86f, 0.9f);
    private static readonly Color SideFace = new(1f, 1f, 1f, 0.85f);
    private static readonly Color MarkFace = new(0.92f, 0.3f, 0.45f, 0.85f);
    private static readonly Color Shade = new(0.2f, 0.2f, 0.25f, 0.55f);
    /// <summary>
    /// Sizes the single card, its cover, the group list's tiles and the tile template, which have
    /// to agree for a tile to fit its slot.
    /// </summary>
    private static readonly Vector2 CardSize = new(96f, 128f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The machines are built as this loop enumerates them. The scene's animators and views
        // name them by path, so they have to go into the bundle along with the templates.
        foreach (var machine in Machines.All())
        {
            writer.AddAnimationStateMachine(machine);
        }

        // The builders are passed as methods and work on the root node they are given. The paths
        // come from PanelMissionEntryPoint and AssetPath, so a changed path needs no edit here.
        writer.AddSceneTemplate(PanelMissionEntryPoint.TemplatePath, Scene)
            .AddTemplate(AssetPath.PanelMissionDitailDialogItemPath, DetailDialogItem)
            .AddTemplate(AssetPath.StepClearRewardGroupCardCellPath, GroupCardCell);
    }

    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        // The sub-scene nodes take their names from SubSceneInfo, so node and constant cannot
        // drift apart. Top and LineReward fill the node and return the view that the components
        // below refer to.
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, SubSceneInfo.PanelMissionTop.SubSceneName));
        var lineReward = LineReward(Title.TitleSceneFamily.SubScene(canvas, SubSceneInfo.PanelMissionLineReward.SubSceneName));
        var (title, back, _) = Common.MenuSceneFrame.AuthorHeader(canvas);
        // Back is set active whatever state the header gave it; the skip button below starts
        // inactive.
        back.Owner.Active = true;
        var skip = Button(canvas, "ClearAnimationSkipButton", new Vector2(470f, -250f), new Vector2(140f, 56f), "スキップ", active: false);
        // Both views are handed over twice, to this controller as a list and to the entry point by
        // field, so a further screen would need adding in both places.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(TemplateValue.Reference(top), TemplateValue.Reference(lineReward)));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<PanelMissionEntryPoint>()
            .Set(nameof(PanelMissionEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(PanelMissionEntryPoint.PanelMissionTopView), TemplateValue.Reference(top))
            .Set(nameof(PanelMissionEntryPoint.PanelMissionLineRewardView), TemplateValue.Reference(lineReward))
            .Set(nameof(PanelMissionEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(PanelMissionEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(PanelMissionEntryPoint.ClearAnimationSkipButton), TemplateValue.Reference(skip));
    }

    private static TemplateComponent Top(TemplateObject node)
    {
        // The board is 500 x 404 (three pitches of 160 x 128, plus 20), so it spans x -480 to 20;
        // the side, 440 wide at x 300, spans 80 to 520. Both stay within the reference's half
        // width of 568, with a gap of 60 between them.
        var board = PanelBoardLayout.Board(node, new Vector2(-230f, -20f));
        var side = Box(node, "Side", new Vector2(300f, -20f), new Vector2(440f, 430f), SideFace).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        var tabs = StepTabs(side, new Vector2(0f, 180f));
        var reward = StepReward(side, new Vector2(0f, 50f));
        var description = Text(side, "Description", new Vector2(0f, -80f), new Vector2(410f, 56f), 18, TextAnchor.MiddleCenter);
        // One node holds the period's labels and text, so the view can show or hide them together
        // through it.
        var expire = Holder(side, "Expire", new Vector2(0f, -128f), new Vector2(410f, 30f)).Owner;
        // The two labels stand in the same spot, so only one can be readable at a time. The view
        // gets their nodes, not their text components.
        var challengeable = Text(expire, "ChallengeableMissionDateLabel", new Vector2(-130f, 0f), new Vector2(140f, 28f), 16, TextAnchor.MiddleCenter, "ミッション期間", MarkFace).Owner;
        var receivable = Text(expire, "ReceivableRewardDateLabel", new Vector2(-130f, 0f), new Vector2(140f, 28f), 16, TextAnchor.MiddleCenter, "報酬受取期間", MarkFace).Owner;
        var expireText = Text(expire, "ExpireText", new Vector2(70f, 0f), new Vector2(250f, 28f), 18, TextAnchor.MiddleLeft);
        var lineButton = Button(side, "LineRewardButton", new Vector2(-105f, -180f), new Vector2(190f, 52f), "ライン報酬");
        var stepButton = Button(side, "ReceiveStepRewardButton", new Vector2(105f, -180f), new Vector2(190f, 52f), "ステップ報酬");
        return node.AddComponent<PanelMissionTop>()
            .Set(nameof(PanelMissionTop.PanelBoard), TemplateValue.Reference(board))
            .Set(nameof(PanelMissionTop.StepToggleManager), TemplateValue.Reference(tabs))
            .Set(nameof(PanelMissionTop.StepClearReward), TemplateValue.Reference(reward))
            .Set(nameof(PanelMissionTop.Description), TemplateValue.Reference(description))
            .Set(nameof(PanelMissionTop.ExpireObject), TemplateValue.Reference(expire))
            .Set(nameof(PanelMissionTop.ChallengeableMissionDateLabel), TemplateValue.Reference(challengeable))
            .Set(nameof(PanelMissionTop.ReceivableRewardDateLabel), TemplateValue.Reference(receivable))
            .Set(nameof(PanelMissionTop.ExpireText), TemplateValue.Reference(expireText))
            .Set(nameof(PanelMissionTop.LineRewardButton), TemplateValue.Reference(lineButton))
            .Set(nameof(PanelMissionTop.ReceiveStepRewardButton), TemplateValue.Reference(stepButton));
    }

    // The tabs line up left to right; the two templates wait inactive in the row, which the layout passes over.
    private static TemplateComponent StepTabs(TemplateObject side, Vector2 position)
    {
        // Three tabs of 120 with two gaps of 8 take 376 of the row's 410.
        var row = Holder(side, "StepToggles", position, new Vector2(410f, 44f)).Owner;
        // Size control and forced width are off, so the tabs keep the 120 x 44 given in Tab and
        // pack from the left instead of stretching over the row.
        row.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalOrVerticalLayoutGroup.Spacing), TemplateValue.Of(8f))
            .Set(nameof(LayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalOrVerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(false));
        var group = row.AddComponent<TolvaneToggleGroup>();
        var front = Tab(row, "FrontStepToggle");
        var further = Tab(row, "StepToggle");
        // The manager gets a child of its own under the side, so the row's layout does not count
        // it as a tab.
        return side.AddChild("StepToggleManager").AddComponent<StepToggleManager>()
            .Set(nameof(StepToggleManager.ToggleGroup), TemplateValue.Reference(group))
            .Set(nameof(StepToggleManager.FrontToggleTemplate), TemplateValue.Reference(front))
            .Set(nameof(StepToggleManager.ToggleTemplate), TemplateValue.Reference(further));
    }

    private static TemplateComponent Tab(TemplateObject row, string name)
    {
        var size = new Vector2(120f, 44f);
        var box = Box(row, name, Vector2.Zero, size, Face, active: false);
        box.Owner.AddComponent<SimpleButtonTransition>();
        // A locked step's tab looks grayed while it still takes the tap that tells how to unlock it.
        var button = box.Owner.AddComponent<GrayoutClickableButton>().Set(nameof(Sulvex.Components.BasicButton.IsSyncColor), TemplateValue.Of(false));
        // Both labels cover the whole tab in the same ink, so they would print over each other if
        // shown together.
        var on = Text(box.Owner, "OnLabel", Vector2.Zero, size, 20, TextAnchor.MiddleCenter, ink: Paper);
        var off = Text(box.Owner, "OffLabel", Vector2.Zero, size, 20, TextAnchor.MiddleCenter, ink: Paper);
        var toggle = box.Owner.AddComponent<ColorToggle>();
        return box.Owner.AddComponent<StepToggle>()
            .Set(nameof(StepToggle.OnLabelText), TemplateValue.Reference(on))
            .Set(nameof(StepToggle.OffLabelText), TemplateValue.Reference(off))
            .Set(nameof(StepToggle.Button), TemplateValue.Reference(button))
            .Set(nameof(StepToggle.Toggle), TemplateValue.Reference(toggle));
    }

    // The reward's title over one of three looks: the item icon, the single card, or the group's tiles.
    private static TemplateComponent StepReward(TemplateObject side, Vector2 position)
    {
        var size = new Vector2(410f, 200f);
        // The slide clips end at x 0, so the position passed in needs an x of 0, as Top's does;
        // any other x would be lost once a slide had run.
        var node = Holder(side, "StepClearReward", position, size).Owner;
        // The animator gets no controller here. The view is given the next and previous slides
        // below, the same two the board uses, so board and reward move alike.
        var slide = node.AddComponent<Engine.Animation.Animator>();
        // The fade goes on an inner node, apart from the animator, in the same nesting as the
        // board: the slide moves the outer node and the faded content moves with it.
        var content = Holder(node, "Content", Vector2.Zero, size).Owner;
        var fade = Idol.IdolSceneFamily.Fade(content);
        var title = Text(content, "Title", new Vector2(0f, 80f), new Vector2(400f, 32f), 20, TextAnchor.MiddleCenter);
        // The icon, the single card and the group's list are all centred at (0, -20), so they
        // overlap unless just one is shown.
        var icon = Holder(content, "RewardThumbnailContainer", new Vector2(0f, -20f), new Vector2(100f, 100f));
        var cardRoot = Holder(content, "NormalCardReward", new Vector2(0f, -20f), CardSize).Owner;
        var card = Holder(cardRoot, "CardSmallContainer", Vector2.Zero, CardSize);
        // The cover has the card's exact size and position and starts inactive, so the card looks
        // plain until the cover is turned on.
        var cover = Box(cardRoot, "GrayoutCover", Vector2.Zero, CardSize, Shade, active: false).Owner;
        var groupRoot = Holder(content, "SelectableRewardGroupCard", new Vector2(0f, -20f), new Vector2(400f, 140f)).Owner;
        var tiles = TileList(groupRoot, "GroupCardList", Vector2.Zero, new Vector2(400f, 140f), CardSize, new Vector2(8f, 8f));
        var complete = Text(content, "Complete", new Vector2(140f, 60f), new Vector2(110f, 36f), 22, TextAnchor.MiddleCenter, "達成済", MarkFace).Owner;
        return node.AddComponent<StepClearReward>()
            .Set(nameof(StepClearReward.Title), TemplateValue.Reference(title))
            .Set(nameof(StepClearReward.RewardThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(StepClearReward.NormalCardRewardRoot), TemplateValue.Reference(cardRoot))
            .Set(nameof(StepClearReward.CardSmallContainer), TemplateValue.Reference(card))
            .Set(nameof(StepClearReward.NormalCardRewardGrayoutCover), TemplateValue.Reference(cover))
            .Set(nameof(StepClearReward.SelectableRewardGroupCardListContainer), TemplateValue.Reference(groupRoot))
            .Set(nameof(StepClearReward.GroupCardList), TemplateValue.Reference(tiles))
            .Set(nameof(StepClearReward.CompleteObject), TemplateValue.Reference(complete))
            .Set(nameof(StepClearReward.ChangeStepAnimator), TemplateValue.Reference(slide))
            .Set(nameof(StepClearReward.SlideToNextAnimatorController), TemplateValue.Asset(Machines.SlideNextPath))
            .Set(nameof(StepClearReward.SlideToPreviousAnimatorController), TemplateValue.Asset(Machines.SlidePreviousPath))
            .Set(nameof(StepClearReward.ChangeStepUITransition), TemplateValue.Reference(fade));
    }

    private static TemplateComponent LineReward(TemplateObject node)
    {
        var count = Text(node, "LineClearCount", new Vector2(0f, 200f), new Vector2(600f, 40f), 26, TextAnchor.MiddleCenter, ink: Paper);
        var listNode = ScrolledArea(node, "ListView", new Vector2(0f, -50f), new Vector2(720f, 420f), new Color(1f, 1f, 1f, 0.6f));
        var list = listNode.AddComponent<ListViewVertical>()
            .Set(nameof(ListViewVertical.CellSize), TemplateValue.Of(LineRewardCellHeight))
            .Set(nameof(ListViewVertical.Spacing), TemplateValue.Of(8f));
        // The row template stands beside the list, not inside it, and starts inactive, so it does
        // not show up as a reward itself. The view takes its node as the original for cells.
        var cell = LineRewardRow(node);
        return node.AddComponent<PanelMissionLineReward>()
            .Set(nameof(PanelMissionLineReward.ListView), TemplateValue.Reference(list))
            .Set(nameof(PanelMissionLineReward.LineClearCount), TemplateValue.Reference(count))
            .Set(nameof(PanelMissionLineReward.CellOriginal), TemplateValue.Reference(cell.Owner));
    }

    private static TemplateComponent LineRewardRow(TemplateObject node)
    {
        var size = new Vector2(700f, LineRewardCellHeight);
        var root = Box(node, "LineRewardCell", Vector2.Zero, size, SideFace, active: false).Owner;
        var require = Text(root, "RequireLineCount", new Vector2(-270f, 0f), new Vector2(140f, 40f), 24, TextAnchor.MiddleCenter);
        var icon = Holder(root, "ItemThumbnailContainer", new Vector2(-140f, 0f), new Vector2(80f, 80f));
        var name = Text(root, "RewardName", new Vector2(90f, 0f), new Vector2(340f, 40f), 22, TextAnchor.MiddleLeft);
        var complete = Text(root, "Complete", new Vector2(290f, 0f), new Vector2(100f, 36f), 22, TextAnchor.MiddleCenter, "受取済", MarkFace).Owner;
        return root.AddComponent<LineRewardCell>()
            .Set(nameof(LineRewardCell.RequireLineCount), TemplateValue.Reference(require))
            .Set(nameof(LineRewardCell.RewardName), TemplateValue.Reference(name))
            .Set(nameof(LineRewardCell.ItemThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(LineRewardCell.CompleteContainer), TemplateValue.Reference(complete));
    }

    private static void DetailDialogItem(TemplateObject root)
    {
        // The item starts inactive, so whoever puts it in a dialog has to activate it.
        root.Active = false;
        Common.TemplateLayout.Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 230f));
        var title = Text(root, "MissionTitle", new Vector2(60f, 60f), new Vector2(420f, 64f), 22, TextAnchor.MiddleLeft);
        var icon = Holder(root, "ThumbnailContainer", new Vector2(-220f, 30f), new Vector2(90f, 90f));
        // The gauge comes from the home mission screen's layout. Centred at y -50 and 20 high, it
        // ends at -60, clear of the progress text that starts at -70.
        var gauge = Home.MissionScreenLayout.Gauge(root, new Vector2(0f, -50f), new Vector2(420f, 20f));
        var progress = Text(root, "ProgressText", new Vector2(0f, -85f), new Vector2(420f, 30f), 20, TextAnchor.MiddleCenter);
        root.AddComponent<PanelMissionDetailDialogItem>()
            .Set(nameof(PanelMissionDetailDialogItem.MissionTitle), TemplateValue.Reference(title))
            .Set(nameof(PanelMissionDetailDialogItem.ThumbnailContainer), TemplateValue.Reference(icon))
            .Set(nameof(PanelMissionDetailDialogItem.ProgressGauge), TemplateValue.Reference(gauge))
            .Set(nameof(PanelMissionDetailDialogItem.ProgressText), TemplateValue.Reference(progress));
    }

    // The card with the three marks over it, each shown by its scale.
    private static void GroupCardCell(TemplateObject root)
    {
        Common.TemplateLayout.Place(root, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var container = Holder(root, "CardContainer", Vector2.Zero, CardSize);
        // The mask covers the whole card, so as a raycast target it would take the taps meant for
        // what lies below.
        var mask = Box(root, "MaskImage", Vector2.Zero, CardSize, Shade).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        // This caption and the next share one spot at y -44, so at most one of them should be
        // scaled up at a time.
        var selected = Text(root, "SelectedImage", new Vector2(0f, -44f), new Vector2(90f, 30f), 18, TextAnchor.MiddleCenter, "選択中", MarkFace).Owner;
        var masked = Text(root, "MaskedSelectedImage", new Vector2(0f, -44f), new Vector2(90f, 30f), 18, TextAnchor.MiddleCenter, "獲得済", Paper).Owner;
        // Scale 0 hides the marks while their nodes stay active, which is why the cell is handed
        // their transforms below. The card container is left out and shows from the start.
        foreach (var mark in new[] { mask, selected, masked })
        {
            mark.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(Vector3.Zero));
        }

        root.AddComponent<StepClearRewardGroupCardCell>()
            .Set(nameof(StepClearRewardGroupCardCell.CardContainer), TemplateValue.Reference(container))
            .Set(nameof(StepClearRewardGroupCardCell.MaskImage), TemplateValue.Reference(mask.Transform))
            .Set(nameof(StepClearRewardGroupCardCell.SelectedImage), TemplateValue.Reference(selected.Transform))
            .Set(nameof(StepClearRewardGroupCardCell.MaskedSelectedImage), TemplateValue.Reference(masked.Transform));
    }
}
