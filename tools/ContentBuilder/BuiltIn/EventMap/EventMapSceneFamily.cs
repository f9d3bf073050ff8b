/*
 * Builds the map event scene as a template and registers it with the bundle writer under the path
 * its entry point declares. Scene works from the bottom up: cameras and canvases first, then the
 * screens under one shared panel, then the header, and last the controllers, because these store
 * references to components made before them. The helper methods author the objects of one screen
 * or line and return what the caller has to wire. No event data is written here: texts without a
 * caption and empty containers are left for the views that hold references to them.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.EventMap;
using ContentBuilder.BuiltIn.Common;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using EventMapEntryPoint = Tolvane.View.EventMap.EntryPoint;

namespace ContentBuilder.BuiltIn.EventMap;

/// <summary>
/// The map event scene: the background camera with its picture, the map camera with the canvas the map goes on, the
/// interface camera with the screens, the title bar, back button and status bar; and the top's score board.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference. The screens start inactive, the map camera off.</remarks>
public sealed class EventMapSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Both lower cameras clear to this colour, so changing from one to the other keeps the same
    /// ground wherever no picture covers the view.
    /// </summary>
    private static readonly Color Backdrop = new(0.18f, 0.3f, 0.28f);
    private static readonly Color BoardFace = new(0.97f, 0.96f, 0.92f, 0.92f);
    private static readonly Color BalloonFace = new(1f, 0.85f, 0.45f);
    private static readonly Color RowInk = new(0.3f, 0.3f, 0.36f);

    /// <summary>
    /// Names the view and cell types the shared live preparation steps are to use for this event,
    /// with the category tabs turned off. Scene passes it to LivePrepareSceneFamily.Steps, which
    /// returns the supporter and deck screens.
    /// </summary>
    private static readonly LivePrepare.LivePrepareKinds Kinds = new("EventMap", typeof(EventMapEntryPoint), typeof(EventMapMusicConfirmation), typeof(Tolvane.View.LivePrepare.LiveMusicCell),
        typeof(EventMapLiveMusicSelectedCell), typeof(EventMapSupporterSelect), typeof(EventMapDeckSelect), typeof(Tolvane.View.LivePrepare.LiveMusicRanking),
        typeof(Tolvane.View.LivePrepare.LiveInfo), CategoryTabs: false);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Scene is handed over as a method that fills the root it is given. The path comes from
        // the entry point class, so builder and view code share one constant.
        writer.AddSceneTemplate(EventMapEntryPoint.TemplatePath, Scene);
    }

    /// <summary>
    /// Local variables carry each component from the step that makes it to the wiring at the end. A
    /// new screen therefore needs three things here: its node under the panel, a slot in SubScenes
    /// and a field on the entry point.
    /// </summary>
    private static void Scene(TemplateObject root)
    {
        // Canvas buttons receive pointer input through an EventSystem, so the scene brings its
        // own.
        root.AddChild("EventSystem").AddComponent<EventSystem>();
        // Depth sets the drawing order: -2 for the background, -1 for the map, 0 for the
        // interface. The two lower cameras clear to a solid colour, while the interface camera
        // clears depth only; if it cleared colour too, it would wipe what they drew.
        var bgCamera = Camera(root, "BgCamera", -2f, CameraClearFlags.SolidColor, Backdrop);
        var bgCanvas = Canvas(root, "BgCanvas", bgCamera);
        var picture = bgCanvas.AddChild("Background");
        Stretch(picture);
        // The picture is stretched over the whole canvas but only looked at, so it is kept out of
        // pointer hit testing.
        picture.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var background = picture.AddComponent<BackgroundController>();
        var mapCamera = Camera(root, "MapCamera", -1f, CameraClearFlags.SolidColor, Backdrop);
        // While active, this camera would paint its solid colour over the background picture,
        // since it clears after the background camera has drawn. The whole object is switched off,
        // and the entry point gets that object rather than the camera component.
        mapCamera.Owner.Active = false;
        var mapCanvas = Canvas(root, "MapCanvas", mapCamera);
        var map = EventMapStageSelectLayout.Map(mapCanvas);

        // The interface draws over whichever of the two lower cameras is on.
        var uiCamera = Camera(root, "Camera", 0f, CameraClearFlags.Depth, Color.Clear);
        var container = root.AddChild("CanvasContainer");
        container.UseTransform(typeof(RectTransform));
        var panel = Canvas(container, "UICanvas", uiCamera).AddChild("Panel");
        Stretch(panel);
        // SubScene supplies the screen's node and the layout method returns the view component put
        // on it. The screens made from here to the ranking are referred to twice below, by the
        // sub-scene controller and by the entry point.
        var top = Top(Title.TitleSceneFamily.SubScene(panel, "EventMapTop"));
        var stageSelect = EventMapStageSelectLayout.StageSelect(Title.TitleSceneFamily.SubScene(panel, "EventMapStageSelect"));
        var musicConfirmation = EventMapMusicConfirmationLayout.Screen(Title.TitleSceneFamily.SubScene(panel, "EventMapMusicConfirmation"));
        // One call authors two screens, so this is the only step that yields a pair; both still
        // need their own slots below.
        var (supporterSelect, deckSelect) = LivePrepare.LivePrepareSceneFamily.Steps(panel, Kinds);
        var pointReward = EventMapRewardLayout.PointReward(Title.TitleSceneFamily.SubScene(panel, "EventMapPointReward"));
        var missionClearReward = EventMapRewardLayout.MissionClearReward(Title.TitleSceneFamily.SubScene(panel, "EventMapMissionClearReward"));
        var ranking = Ranking(Title.TitleSceneFamily.SubScene(panel, "EventMapRanking"));
        // The header is authored after the screens so that what it adds to the panel follows them
        // in child order, which on a canvas is also drawing order. Its three parts then get fades;
        // ToArray runs that projection exactly once, which matters because ModeFade adds
        // components each time it is called.
        var (title, back, status) = MenuSceneFrame.AuthorHeader(panel);
        // Every screen but the stage select's simple view shows the title bar and the back button.
        title.Owner.Active = true;
        back.Owner.Active = true;
        // The shared bar fades with the stage select's own parts when it switches modes.
        var globalFades = new[] { title.Owner, back.Owner, status }.Select(node => TemplateValue.Reference(EventMapStageSelectLayout.ModeFade<GlobalUITransition>(node))).ToArray();
        // The controller and the entry point must refer to the same components. A screen missing
        // from this array would still be wired to the entry point but be unknown to the
        // controller.
        root.AddComponent<SubSceneController>()
            .Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(
                TemplateValue.Reference(top), TemplateValue.Reference(stageSelect), TemplateValue.Reference(musicConfirmation), TemplateValue.Reference(supporterSelect), TemplateValue.Reference(deckSelect),
                TemplateValue.Reference(pointReward), TemplateValue.Reference(missionClearReward), TemplateValue.Reference(ranking)));
        root.AddComponent<SimpleSceneController>();
        // The camera fields take objects, the view fields take components. Despite its name,
        // BackgroundCanvas receives the transform of MapCanvas, the parent of the draggable map,
        // and not that of BgCanvas.
        root.AddComponent<EventMapEntryPoint>()
            .Set(nameof(EventMapEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(EventMapEntryPoint.BgCamera), TemplateValue.Reference(bgCamera.Owner))
            .Set(nameof(EventMapEntryPoint.MapCamera), TemplateValue.Reference(mapCamera.Owner))
            .Set(nameof(EventMapEntryPoint.BackgroundCanvas), TemplateValue.Reference(mapCanvas.Transform))
            .Set(nameof(EventMapEntryPoint.MapManager), TemplateValue.Reference(map))
            .Set(nameof(EventMapEntryPoint.EventMapStageSelectView), TemplateValue.Reference(stageSelect))
            .Set(nameof(EventMapEntryPoint.EventMapTopView), TemplateValue.Reference(top))
            .Set(nameof(EventMapEntryPoint.EventMapMusicConfirmationView), TemplateValue.Reference(musicConfirmation))
            .Set(nameof(EventMapEntryPoint.SupporterSelect), TemplateValue.Reference(supporterSelect))
            .Set(nameof(EventMapEntryPoint.EventMapPointRewardView), TemplateValue.Reference(pointReward))
            .Set(nameof(EventMapEntryPoint.EventMapMissionClearRewardView), TemplateValue.Reference(missionClearReward))
            .Set(nameof(EventMapEntryPoint.EventMapRankingView), TemplateValue.Reference(ranking))
            .Set(nameof(EventMapEntryPoint.DeckSelect), TemplateValue.Reference(deckSelect))
            .Set(nameof(EventMapEntryPoint.GlobalUITransitions), TemplateValue.Array(globalFades))
            .Set(nameof(EventMapEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(EventMapEntryPoint.BackButton), TemplateValue.Reference(back))
            .Set(nameof(EventMapEntryPoint.UserStatus), TemplateValue.Reference(status));
    }

    // The shared ranking screen with the player's rank and points over the ranges.
    private static TemplateComponent Ranking(TemplateObject node)
    {
        // The shared layout authors the whole screen and is told which component types to attach,
        // so only the types and the two head lines below belong to this event.
        var parts = EventRanking.RankingScreenLayout.Author(node, new EventRanking.RankingScreenKinds(
            typeof(EventMapRanking), typeof(RankingRewardView), typeof(RankingRewardCell), typeof(RankingView)));
        // The rank goes left of the centre and aligns left, the points go right and align right,
        // so both grow inwards. They are wired to the rewards view, while the screen component is
        // what gets returned.
        parts.Rewards
            .Set(nameof(RankingRewardView.UserRankText), TemplateValue.Reference(EventRanking.RankingScreenLayout.HeadLine(parts.Head, "UserRankText", -250f, TextAnchor.MiddleLeft)))
            .Set(nameof(RankingRewardView.UserEventPointText), TemplateValue.Reference(EventRanking.RankingScreenLayout.HeadLine(parts.Head, "UserEventPointText", 250f, TextAnchor.MiddleRight)));
        return parts.Screen;
    }

    /// <summary>
    /// The score board is authored while the argument is evaluated, on the same node that carries
    /// EventMapTop.
    /// </summary>
    private static TemplateComponent Top(TemplateObject node) =>
        node.AddComponent<EventMapTop>().Set(nameof(EventMapTop.ScoreBoard), TemplateValue.Reference(ScoreBoard(node)));

    // The board's rows on the left: rank, points with the next point reward, clears with the next clear reward, the
    // last day; on the right the time left over the stage select, and the rule and story buttons.
    private static TemplateComponent ScoreBoard(TemplateObject node)
    {
        // The board is 700 wide around x = -150, so it covers -500 to 200 and leaves the right
        // side of the screen to the balloon and buttons below. Children of the board use offsets
        // from the board's own centre.
        var board = Box(node, "ScoreBoard", new Vector2(-150f, 5f), new Vector2(700f, 400f), BoardFace).Owner;
        // A line's button repeats the y given to its row, here 140, so the two must be moved
        // together.
        var ranking = Row(board, "Ranking", 140f, "ランキング");
        var rankingButton = Button(board, "RankingButton", new Vector2(270f, 140f), new Vector2(140f, 46f), "ランキング");
        var ownedPoint = Row(board, "OwnedPoint", 80f, "イベントポイント");
        var pointRewardButton = Button(board, "PointRewardButton", new Vector2(270f, 80f), new Vector2(140f, 46f), "ポイント報酬");
        // The balloon is returned as an object so it can be hidden with its texts; the thumbnail
        // container lies outside it and needs a reference of its own.
        var (pointBalloon, requirementNextPoint, pointContainer) = NextReward(board, "NextPointReward", 20f, "次の報酬まで");
        var missionClearCount = Row(board, "MissionClearCount", -50f, "ミッション達成数");
        var missionRewardButton = Button(board, "MissionClearRewardButton", new Vector2(270f, -50f), new Vector2(140f, 46f), "達成報酬");
        var (missionBalloon, requirementNextMission, missionContainer) = NextReward(board, "NextMissionClearReward", -110f, "次の報酬まで");
        // This text has the same centre and width as the mission balloon above, so the two would
        // overlap if shown together. It starts inactive and the balloon is the one seen first.
        var complete = Text(board, "MissionClearComplete", new Vector2(-110f, -110f), new Vector2(300f, 40f), 22, TextAnchor.MiddleCenter, "全報酬獲得！", RowInk).Owner;
        complete.Active = false;
        var eventDate = Text(board, "EventDate", new Vector2(-80f, -165f), new Vector2(480f, 34f), 20, TextAnchor.MiddleLeft, ink: RowInk);
        // From here the parent is the screen's node, not the board, so positions count from the
        // middle of the screen.
        var timeLeftBalloon = Box(node, "RemainingTimeBalloon", new Vector2(390f, 75f), new Vector2(260f, 40f), BalloonFace).Owner;
        var timeLeft = Text(timeLeftBalloon, "Text", Vector2.Zero, new Vector2(250f, 36f), 20, TextAnchor.MiddleCenter);
        var stageSelect = StorySelect.StorySelectSceneFamily.LabeledButton(node, "StageSelectButton", new Vector2(390f, 0f), new Vector2(260f, 80f), 26);
        // The two buttons share the width of the stage select button above: 262.5 to 387.5 and
        // 392.5 to 517.5, with a gap of 5, against 260 to 520.
        var rule = Button(node, "RuleButton", new Vector2(325f, -90f), new Vector2(125f, 50f), "ルール");
        var story = Button(node, "StoryButton", new Vector2(455f, -90f), new Vector2(125f, 50f), "ストーリー");
        // The component sits on the board yet also refers to the balloon text and buttons outside
        // it, so it can drive the whole top screen.
        return board.AddComponent<EventMapTopScoreBoard>()
            .Set(nameof(EventMapTopScoreBoard.Ranking), TemplateValue.Reference(ranking))
            .Set(nameof(EventMapTopScoreBoard.OwnedPoint), TemplateValue.Reference(ownedPoint))
            .Set(nameof(EventMapTopScoreBoard.RequirementNextPoint), TemplateValue.Reference(requirementNextPoint))
            .Set(nameof(EventMapTopScoreBoard.MissionClearCount), TemplateValue.Reference(missionClearCount))
            .Set(nameof(EventMapTopScoreBoard.RequirementNextMissionClear), TemplateValue.Reference(requirementNextMission))
            .Set(nameof(EventMapTopScoreBoard.EventDate), TemplateValue.Reference(eventDate))
            .Set(nameof(EventMapTopScoreBoard.RemainingTimeBalloonText), TemplateValue.Reference(timeLeft))
            .Set(nameof(EventMapTopScoreBoard.NextPointRewardBalloon), TemplateValue.Reference(pointBalloon))
            .Set(nameof(EventMapTopScoreBoard.NextMissionClearRewardBalloon), TemplateValue.Reference(missionBalloon))
            .Set(nameof(EventMapTopScoreBoard.MissionClearComplete), TemplateValue.Reference(complete))
            .Set(nameof(EventMapTopScoreBoard.NextPointRewardThumbnailContainer), TemplateValue.Reference(pointContainer))
            .Set(nameof(EventMapTopScoreBoard.NextMissionClearRewardThumbnailContainer), TemplateValue.Reference(missionContainer))
            .Set(nameof(EventMapTopScoreBoard.RankingButton), TemplateValue.Reference(rankingButton))
            .Set(nameof(EventMapTopScoreBoard.PointRewardButton), TemplateValue.Reference(pointRewardButton))
            .Set(nameof(EventMapTopScoreBoard.MissionClearRewardButton), TemplateValue.Reference(missionRewardButton))
            .Set(nameof(EventMapTopScoreBoard.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(EventMapTopScoreBoard.StoryButton), TemplateValue.Reference(story))
            .Set(nameof(EventMapTopScoreBoard.StageSelectButton), TemplateValue.Reference(stageSelect));
    }

    // A caption on the left and the value the view fills beside it.
    private static TemplateComponent Row(TemplateObject board, string name, float y, string caption)
    {
        // The caption covers x from -330 to -130 and the value from -130 to 90, so they meet
        // without overlapping. The caption's component is dropped because its text is fixed.
        Text(board, name + "Caption", new Vector2(-230f, y), new Vector2(200f, 40f), 22, TextAnchor.MiddleLeft, caption, RowInk);
        // Only the value carries the plain name, and only the value is returned.
        return Text(board, name, new Vector2(-20f, y), new Vector2(220f, 40f), 28, TextAnchor.MiddleRight);
    }

    // The balloon with the count still missing, and the thumbnail's container beside it.
    private static (TemplateObject Balloon, TemplateComponent Requirement, TemplateComponent Container) NextReward(TemplateObject board, string name, float y, string caption)
    {
        // The balloon covers x from -260 to 40 and the container below starts at 95, which leaves
        // a gap of 55.
        var balloon = Box(board, name + "Balloon", new Vector2(-110f, y), new Vector2(300f, 44f), BalloonFace).Owner;
        Text(balloon, "Caption", new Vector2(-70f, 0f), new Vector2(160f, 40f), 18, TextAnchor.MiddleLeft, caption);
        // Caption and count are both 160 wide and share the middle 20 units, from -10 to 10.
        // Opposite alignments keep short texts apart; a longer caption would run towards the
        // count.
        var requirement = Text(balloon, "Requirement", new Vector2(70f, 0f), new Vector2(160f, 40f), 22, TextAnchor.MiddleRight);
        var container = Holder(board, name + "ThumbnailContainer", new Vector2(130f, y), new Vector2(70f, 70f));
        return (balloon, requirement, container);
    }
}
