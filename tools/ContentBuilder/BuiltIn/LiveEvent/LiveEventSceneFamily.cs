/*
 * Registers the live event scene and its difficulty dialog with the bundle writer and builds their
 * node trees. AddTo hands Scene and DifficultyDialog to the writer as builders. Scene sets up the
 * frame, fills the sub-scenes through Top, MusicSelect, LivePrepareSceneFamily and
 * LiveEventRankingTemplates, adds the header, and then puts the controllers and the entry point on
 * the root. The helpers return the components they add so that the caller can reference them,
 * which is why children are built before the component that points at them.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.LivePrepare;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.LiveEvent;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;
using LiveEventEntryPoint = Tolvane.View.LiveEvent.EntryPoint;
using Localized = ContentBuilder.BuiltIn.StorySelect.StorySelectSceneFamily;

namespace ContentBuilder.BuiltIn.LiveEvent;

/// <summary>
/// The marathon scene: the top with its score board (rank, points, next reward, balloon, badge, date and buttons), the
/// music select of the next live with its panel and mission, the live-prepare supporter and deck steps, the ranking
/// and point-reward screens, the header and the back button; and the difficulty dialog's four toggles.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the screens start inactive.</remarks>
public sealed class LiveEventSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// LiveEventRankingTemplates also uses PanelFace for its header bars and BadgeFace for the tier
    /// badge, so a change to either shows on those screens too.
    /// </summary>
    internal static readonly Color PanelFace = new(0f, 0f, 0f, 0.5f);
    internal static readonly Color BalloonFace = new(1f, 0.95f, 0.6f);
    internal static readonly Color BadgeFace = new(0.95f, 0.45f, 0.65f);

    /// <summary>
    /// Tells the shared builder LivePrepareSceneFamily.Steps which component types to use: the
    /// supporter and deck steps get this event's own classes, while the cells, the music ranking
    /// and the live info keep the common LivePrepare ones. The scene takes only those two steps
    /// from it; its music select is built by MusicSelect below.
    /// </summary>
    private static readonly LivePrepareKinds Kinds = new("LiveEvent", typeof(LiveEventEntryPoint), typeof(LiveEventMusicSelect), typeof(Tolvane.View.LivePrepare.LiveMusicCell),
        typeof(Tolvane.View.LivePrepare.LiveMusicSelectedCell), typeof(LiveEventSupporterSelect), typeof(LiveEventDeckSelect), typeof(Tolvane.View.LivePrepare.LiveMusicRanking),
        typeof(Tolvane.View.LivePrepare.LiveInfo), CategoryTabs: false);

    private static readonly Color Backdrop = new(0.12f, 0.1f, 0.2f);
    /// <summary>
    /// The order here is the order of the toggles on screen and in
    /// LiveEventDifficultySelectDialogItem.Toggles, so index 0 is EASY and index 3 is PRO.
    /// </summary>
    private static readonly string[] DifficultyLabels = ["EASY", "NORMAL", "HARD", "PRO"];

    /// <summary>
    /// Nothing is built directly here: the two methods are passed as delegates that take the root
    /// node to fill. A null writer is rejected before anything is registered.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(LiveEventEntryPoint.TemplatePath, Scene)
            .AddTemplate(AssetPath.LiveEventDifficultySelectDialogItemPath, DifficultyDialog);
    }

    /// <summary>
    /// The sub-scene nodes must exist before the root's components are added, since both the
    /// controller and the entry point are set from the components the screen builders return.
    /// </summary>
    private static void Scene(TemplateObject root)
    {
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, "LiveEventTop"));
        var musicSelect = MusicSelect(Title.TitleSceneFamily.SubScene(canvas, "LiveEventMusicSelect"));
        var (supporterSelect, deckSelect) = LivePrepareSceneFamily.Steps(canvas, Kinds);
        var ranking = LiveEventRankingTemplates.RankingScreen(Title.TitleSceneFamily.SubScene(canvas, "LiveEventRanking"));
        var reward = LiveEventRankingTemplates.RewardScreen(Title.TitleSceneFamily.SubScene(canvas, "LiveEventReward"));
        // Added after the screens, so the title, back button and status come later on the canvas
        // and stay in front of whichever screen is shown.
        var (title, back, status) = Common.MenuSceneFrame.AuthorHeader(canvas);
        // Sets the state outright, so the back button is on in this scene whatever state the
        // header helper gives it.
        back.Owner.Active = true;

        // The controller gets the six screens as one array and the entry point below gets each in
        // a named field, so a new screen has to be added in both places. The array runs top, music
        // select, supporter, deck, ranking, reward.
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(
            [TemplateValue.Reference(top), TemplateValue.Reference(musicSelect), TemplateValue.Reference(supporterSelect), TemplateValue.Reference(deckSelect), TemplateValue.Reference(ranking), TemplateValue.Reference(reward)]));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<LiveEventEntryPoint>()
            .Set(nameof(LiveEventEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(LiveEventEntryPoint.BackButtons), TemplateValue.Array(TemplateValue.Reference(back)))
            .Set(nameof(LiveEventEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(LiveEventEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(LiveEventEntryPoint.LiveEventTop), TemplateValue.Reference(top))
            .Set(nameof(LiveEventEntryPoint.LiveEventMusicSelect), TemplateValue.Reference(musicSelect))
            .Set(nameof(LiveEventEntryPoint.SupporterSelect), TemplateValue.Reference(supporterSelect))
            .Set(nameof(LiveEventEntryPoint.DeckSelect), TemplateValue.Reference(deckSelect))
            .Set(nameof(LiveEventEntryPoint.LiveEventRanking), TemplateValue.Reference(ranking))
            .Set(nameof(LiveEventEntryPoint.LiveEventReward), TemplateValue.Reference(reward));
    }

    // The board in the middle: rank and points on the left, the next reward on the right, the buttons below, the challenge button under the balloon.
    private static TemplateComponent Top(TemplateObject node)
    {
        var board = Box(node, "ScoreBoard", new Vector2(0f, -10f), new Vector2(860f, 380f), PanelFace).Owner;
        // The captions and the values below them share the left edge -400: a width of 200 is
        // centred at -300 and a width of 400 at -200. Changing a width means moving the centre by
        // half the difference.
        Text(board, "RankLabel", new Vector2(-300f, 140f), new Vector2(200f, 30f), 20, TextAnchor.MiddleLeft, "現在の順位", Paper);
        // The first Localized is the alias of StorySelectSceneFamily, the second its method. It
        // takes font size, colour and then alignment, while Text takes font size, alignment,
        // wording and then colour, so a call cannot be turned into the other by its name alone.
        var rank = Localized.Localized(board, "RankText", new Vector2(-200f, 100f), new Vector2(400f, 44f), 32, Paper, TextAnchor.MiddleLeft);
        var badgeFrame = Box(board, "RankBadge", new Vector2(120f, 100f), new Vector2(180f, 36f), BadgeFace).Owner;
        var badge = Text(badgeFrame, "RankBadgeText", Vector2.Zero, new Vector2(180f, 36f), 18, TextAnchor.MiddleCenter, ink: Paper);
        Text(board, "PointLabel", new Vector2(-300f, 50f), new Vector2(200f, 30f), 20, TextAnchor.MiddleLeft, "イベントポイント", Paper);
        var points = Localized.Localized(board, "OwnedPointText", new Vector2(-200f, 10f), new Vector2(400f, 44f), 32, Paper, TextAnchor.MiddleLeft);
        var (detail, nextPoint, container) = NextReward(board, new Vector2(250f, 20f));
        var date = Text(board, "EventDateText", new Vector2(0f, -60f), new Vector2(800f, 30f), 20, TextAnchor.MiddleCenter, ink: Paper);
        // The four buttons step by 170 with a width of 150, which leaves gaps of 20; the last one
        // ends at 285. A fifth at 380 would end at 455, past the board's edge at 430.
        var ranking = Button(board, "RankingButton", new Vector2(-300f, -120f), new Vector2(150f, 44f), "ランキング");
        var reward = Button(board, "RewardButton", new Vector2(-130f, -120f), new Vector2(150f, 44f), "報酬一覧");
        var rule = Button(board, "RuleButton", new Vector2(40f, -120f), new Vector2(150f, 44f), "ルール");
        var story = Button(board, "StoryButton", new Vector2(210f, -120f), new Vector2(150f, 44f), "ストーリー");
        // The balloon and the challenge button are children of the screen, not of the board, so
        // their places are screen coordinates. The board ends at -200; the balloon covers -197 to
        // -163 over its lower edge and the button -258 to -202 below it. The ScoreBoard component
        // still receives references to both.
        var balloon = Box(node, "Balloon", new Vector2(330f, -180f), new Vector2(260f, 34f), BalloonFace).Owner;
        var balloonText = Text(balloon, "BalloonText", Vector2.Zero, new Vector2(260f, 34f), 18, TextAnchor.MiddleCenter);
        // Put together step by step instead of through Button, because ScoreBoard needs the label
        // itself as well as the button. The label is created without wording for that reason.
        var challengeFace = Box(node, "ChallengeButton", new Vector2(330f, -230f), new Vector2(260f, 56f), Face).Owner;
        challengeFace.AddComponent<SimpleButtonTransition>();
        var challengeText = Text(challengeFace, "Label", Vector2.Zero, new Vector2(260f, 56f), 24, TextAnchor.MiddleCenter, ink: Paper);
        var challenge = challengeFace.AddComponent<SimpleButton>();
        var scoreBoard = board.AddComponent<ScoreBoard>()
            .Set(nameof(ScoreBoard.RankText), TemplateValue.Reference(rank))
            .Set(nameof(ScoreBoard.OwnedPointText), TemplateValue.Reference(points))
            .Set(nameof(ScoreBoard.NextRewardDetail), TemplateValue.Reference(detail))
            .Set(nameof(ScoreBoard.NextRewardPointText), TemplateValue.Reference(nextPoint))
            .Set(nameof(ScoreBoard.NextRewardItemThumbnailContainer), TemplateValue.Reference(container))
            .Set(nameof(ScoreBoard.RankBadgeText), TemplateValue.Reference(badge))
            .Set(nameof(ScoreBoard.EventDateText), TemplateValue.Reference(date))
            .Set(nameof(ScoreBoard.RankingButton), TemplateValue.Reference(ranking))
            .Set(nameof(ScoreBoard.RewardButton), TemplateValue.Reference(reward))
            .Set(nameof(ScoreBoard.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(ScoreBoard.StoryButton), TemplateValue.Reference(story))
            .Set(nameof(ScoreBoard.BalloonText), TemplateValue.Reference(balloonText))
            .Set(nameof(ScoreBoard.ChallengeButton), TemplateValue.Reference(challenge))
            .Set(nameof(ScoreBoard.ChallengeButonText), TemplateValue.Reference(challengeText));
        // The screen's own component holds only the score board, so the texts and buttons of this
        // screen are reached through it.
        return node.AddComponent<LiveEventTop>().Set(nameof(LiveEventTop.ScoreBoard), TemplateValue.Reference(scoreBoard));
    }

    // The next reward's text over its icon holder, the points still missing under them.
    private static (TemplateComponent Detail, TemplateComponent Point, TemplateComponent Container) NextReward(TemplateObject parent, Vector2 position)
    {
        // The icon holder covers -166 to -94 and the detail text starts at -90, so the two stand
        // side by side. The holder's lower edge is at -31 and the point text's top at -40, which
        // keeps that line free across the full 340.
        var node = Holder(parent, "NextReward", position, new Vector2(340f, 150f)).Owner;
        Text(node, "NextRewardLabel", new Vector2(0f, 60f), new Vector2(340f, 28f), 18, TextAnchor.MiddleLeft, "次の報酬", Paper);
        var detail = TextScroll(node, "NextRewardDetail", new Vector2(40f, 20f), new Vector2(260f, 40f));
        var container = Holder(node, "NextRewardItemThumbnailContainer", new Vector2(-130f, 5f), new Vector2(72f, 72f));
        var point = Localized.Localized(node, "NextRewardPointText", new Vector2(0f, -55f), new Vector2(340f, 30f), 18, Paper, TextAnchor.MiddleLeft);
        // The order is detail, point, container, not the order of creation. All three have the
        // same type, so a swap here or in the caller's deconstruction would compile and put the
        // wrong reference in a ScoreBoard field.
        return (detail, point, container);
    }

    /// <summary>A one-line text that scrolls when it is too long: both frames hold the same label.</summary>
    internal static TemplateComponent TextScroll(TemplateObject parent, string name, Vector2 position, Vector2 size)
    {
        // The node, its frame and the label take the same size and centre, so the caller's size is
        // exactly the visible text area: 260 x 40 on the score board and 340 x 40 in the music
        // select.
        var node = Holder(parent, name, position, size).Owner;
        var fixedFrame = Holder(node, "FixedFrame", Vector2.Zero, size).Owner;
        var fixedText = Localized.Localized(fixedFrame, "Text", Vector2.Zero, size, 18, Paper, TextAnchor.MiddleLeft);
        return node.AddComponent<Tolvane.View.Common.FlexibleTextScrollView>()
            .Set(nameof(Tolvane.View.Common.FlexibleTextScrollView.FixedFrame), TemplateValue.Reference(fixedFrame))
            .Set(nameof(Tolvane.View.Common.FlexibleTextScrollView.FixedWidthText), TemplateValue.Reference(fixedText));
    }

    // The song header at the top, the jacket panel on the left, points, reward and mission on the right, the buttons below.
    private static TemplateComponent MusicSelect(TemplateObject node)
    {
        // Built with the same LiveInfo type that Kinds names, and the component that comes back
        // fills LiveEventMusicSelect.LiveInfo.
        var header = LivePrepareSceneFamily.Header(node, new Vector2(0f, 200f), typeof(Tolvane.View.LivePrepare.LiveInfo));
        var info = MusicInfoPanel(node);
        // This panel covers 0 to 480 and the music panel -490 to -110, so they leave 110 between
        // them. Places inside it are relative to its centre at (240, 10): y 95 in the panel is 105
        // on the screen.
        var right = Box(node, "EventStatus", new Vector2(240f, 10f), new Vector2(480f, 250f), PanelFace).Owner;
        Text(right, "EventPointLabel", new Vector2(-120f, 95f), new Vector2(200f, 30f), 20, TextAnchor.MiddleLeft, "イベントポイント", Paper);
        // The frame begins at -20, exactly where the caption's frame ends, so the right-aligned
        // number has 240 units before it would reach the caption.
        var eventPoint = Text(right, "EventPoint", new Vector2(100f, 95f), new Vector2(240f, 30f), 22, TextAnchor.MiddleRight, ink: Paper);
        var nextPoint = Text(right, "NextPoint", new Vector2(0f, 60f), new Vector2(440f, 30f), 18, TextAnchor.MiddleLeft, ink: Paper);
        var detail = TextScroll(right, "NextRewardDetail", new Vector2(40f, 15f), new Vector2(340f, 40f));
        var container = Holder(right, "NextRewardItemThumbnailContainer", new Vector2(-180f, 15f), new Vector2(72f, 72f));
        // At a height of 80 the mission covers -115 to -35, inside the panel's lower edge at -125
        // and below the reward icon, which ends at -21. Its width of 440 leaves 20 free on each
        // side.
        var mission = MissionPanel(right, new Vector2(0f, -75f));
        // The buttons step by 160 and the last ends at 135, before the start button's left edge at
        // 200. Some node names also occur on the score board; they do not mix, because each view
        // component is given its own buttons by reference.
        var ranking = Button(node, "RankingButton", new Vector2(-420f, -200f), new Vector2(150f, 44f), "ランキング");
        var reward = Button(node, "RewardButton", new Vector2(-260f, -200f), new Vector2(150f, 44f), "報酬一覧");
        var rule = Button(node, "RuleButton", new Vector2(-100f, -200f), new Vector2(150f, 44f), "ルール");
        var end = Button(node, "EventEndButton", new Vector2(60f, -200f), new Vector2(150f, 44f), "イベント終了");
        var livePoint = Text(node, "LivePoint", new Vector2(330f, -160f), new Vector2(260f, 30f), 20, TextAnchor.MiddleCenter, ink: Paper);
        // The button's top is at -177 and the live point text above it ends at -175, so a taller
        // button would run into that text.
        var start = Button(node, "StartButton", new Vector2(330f, -205f), new Vector2(260f, 56f), "ライブ開始");
        return node.AddComponent<LiveEventMusicSelect>()
            .Set(nameof(LiveEventMusicSelect.LiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveEventMusicSelect.MusicInfo), TemplateValue.Reference(info))
            .Set(nameof(LiveEventMusicSelect.EventPoint), TemplateValue.Reference(eventPoint))
            .Set(nameof(LiveEventMusicSelect.NextPoint), TemplateValue.Reference(nextPoint))
            .Set(nameof(LiveEventMusicSelect.LiveEventMission), TemplateValue.Reference(mission))
            .Set(nameof(LiveEventMusicSelect.RankingButton), TemplateValue.Reference(ranking))
            .Set(nameof(LiveEventMusicSelect.RewardButton), TemplateValue.Reference(reward))
            .Set(nameof(LiveEventMusicSelect.RuleButton), TemplateValue.Reference(rule))
            .Set(nameof(LiveEventMusicSelect.EventEndButton), TemplateValue.Reference(end))
            .Set(nameof(LiveEventMusicSelect.NextRewardDetail), TemplateValue.Reference(detail))
            .Set(nameof(LiveEventMusicSelect.NextRewardItemThumbnailContainer), TemplateValue.Reference(container))
            .Set(nameof(LiveEventMusicSelect.LivePoint), TemplateValue.Reference(livePoint))
            .Set(nameof(LiveEventMusicSelect.StartButton), TemplateValue.Reference(start));
    }

    // The jacket with the bonus and the three ability marks over it, the two dialog buttons under it.
    private static TemplateComponent MusicInfoPanel(TemplateObject node)
    {
        var panel = Box(node, "MusicInfo", new Vector2(-300f, 10f), new Vector2(380f, 250f), PanelFace).Owner;
        // The jacket covers -170 to 10 across and -70 to 110 upwards. That leaves the right side
        // of the panel, from 40 on, to the bonus and ability marks, and the strip below -80 to the
        // two buttons.
        var jacket = LivePrepareSceneFamily.Jacket(panel, new Vector2(-80f, 20f), new Vector2(180f, 180f));
        var bonus = Box(panel, "BonusIcon", new Vector2(110f, 80f), new Vector2(140f, 30f), BadgeFace).Owner;
        var bonusLabel = TextView(bonus, "BonusLabel", Vector2.Zero, new Vector2(140f, 30f), 14, Sulvex.TextView.TextAlign.Center);
        // The marks stand at y 30, -4 and -38: a step of 34 with a height of 28 leaves gaps of 6.
        // They start inactive, and their index is their slot in MusicInfo.CardAbilityTypes, so the
        // contents added below must keep to the same indices.
        var abilities = Enumerable.Range(0, 3).Select(i => Box(panel, "CardAbilityType" + i, new Vector2(110f, 30f - (i * 34f)), new Vector2(120f, 28f), Face, active: false).Owner).ToArray();
        Text(abilities[0], "Label", Vector2.Zero, new Vector2(120f, 28f), 14, TextAnchor.MiddleCenter, "スコア", Paper);
        Text(abilities[1], "Label", Vector2.Zero, new Vector2(120f, 28f), 14, TextAnchor.MiddleCenter, "コンボ", Paper);
        // The third mark has no wording: it holds a RawImage without a texture, which MusicInfo
        // receives as ActAbility. Turning the raycast target off keeps the image from catching
        // pointer input.
        var act = Holder(abilities[2], "ActAbility", Vector2.Zero, new Vector2(28f, 28f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var infoButton = Button(panel, "InfoButton", new Vector2(-90f, -100f), new Vector2(160f, 40f), "楽曲情報");
        // Not the RewardButton of MusicSelect: this one belongs to MusicInfo and is labelled for
        // the clear rewards, the other opens from LiveEventMusicSelect and is labelled as the
        // reward list.
        var rewardButton = Button(panel, "RewardButton", new Vector2(90f, -100f), new Vector2(160f, 40f), "クリア報酬");
        return panel.AddComponent<MusicInfo>()
            .Set(nameof(MusicInfo.InfoButton), TemplateValue.Reference(infoButton))
            .Set(nameof(MusicInfo.RewardButton), TemplateValue.Reference(rewardButton))
            .Set(nameof(MusicInfo.BonusIcon), TemplateValue.Reference(bonus))
            .Set(nameof(MusicInfo.BonusLabel), TemplateValue.Reference(bonusLabel))
            .Set(nameof(MusicInfo.CardAbilityTypes), TemplateValue.Array([.. abilities.Select(TemplateValue.Reference)]))
            .Set(nameof(MusicInfo.Jacket), TemplateValue.Reference(jacket))
            .Set(nameof(MusicInfo.ActAbility), TemplateValue.Reference(act));
    }

    /// <summary>An event's mission panel: its goal over its progress, 440 wide.</summary>
    internal static TemplateComponent MissionPanel(TemplateObject parent, Vector2 position)
    {
        // Within the height of 80 the goal covers -5 to 35 and the progress -37 to -7. Both texts
        // are created empty and reach the view through EventMission; the caller chooses only the
        // place, not the size.
        var missionNode = Holder(parent, "EventMission", position, new Vector2(440f, 80f)).Owner;
        var missionText = Text(missionNode, "MissionText", new Vector2(0f, 15f), new Vector2(440f, 40f), 18, TextAnchor.MiddleLeft, ink: Paper);
        var progressText = Text(missionNode, "ProgressText", new Vector2(0f, -22f), new Vector2(440f, 30f), 18, TextAnchor.MiddleRight, ink: Paper);
        return missionNode.AddComponent<EventMission>()
            .Set(nameof(EventMission.MissionText), TemplateValue.Reference(missionText))
            .Set(nameof(EventMission.ProgressText), TemplateValue.Reference(progressText));
    }

    // Four toggles in a row, the chosen one lit.
    private static void DifficultyDialog(TemplateObject root)
    {
        // The root is stored inactive, so an instance stays hidden until something activates it.
        root.Active = false;
        // Takes the large dialog's width less a margin on each side, so the content follows the
        // dialog if either constant changes.
        var width = Frame.LargeWidth - (2f * Dialog.Margin);
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(width, 160f));
        Text(root, "Message", new Vector2(0f, 50f), new Vector2(width, 34f), 22, TextAnchor.MiddleCenter, "参加する難易度を選んでください");
        var row = Holder(root, "Toggles", new Vector2(0f, -20f), new Vector2(width, 60f)).Owner;
        var group = row.AddComponent<ToggleGroup>();
        // Centres fall at -255, -85, 85 and 255, so toggles 160 wide leave gaps of 10 and reach
        // 335 on each side; the row must be at least 670 wide to hold them. Button supplies the
        // face and label, and ColorToggle is added to the same node.
        var toggles = DifficultyLabels.Select((label, i) => Button(row, "Toggle" + i, new Vector2((i - 1.5f) * 170f, 0f), new Vector2(160f, 56f), label).Owner.AddComponent<ColorToggle>()).ToArray();
        // Despite its singular name, the Toggle field takes the ToggleGroup on the row; the four
        // toggles themselves go into Toggles.
        root.AddComponent<LiveEventDifficultySelectDialogItem>()
            .Set(nameof(LiveEventDifficultySelectDialogItem.Toggle), TemplateValue.Reference(group))
            .Set(nameof(LiveEventDifficultySelectDialogItem.Toggles), TemplateValue.Array([.. toggles.Select(TemplateValue.Reference)]));
    }
}
