/*
 * Authors the score battle's scene and the reward list's cell as templates in an asset bundle.
 * AddTo registers two builders: Scene puts four sub scenes (top, deck select, matching, reward) on
 * one canvas with a shared header and life view, and RewardCell builds a list row stored under its
 * own path. Each screen's method adds its nodes, then its view component with references to them,
 * and returns that component. Scene lists the four results in the sub scene controller and binds
 * them again, field by field, on the entry point. UserCell is shared with the result's ranking, so
 * a change to it shows in both scenes.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using SampleFacts;
using Tolvane;
using Tolvane.View.LiveScoreBattle;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using ScoreBattleEntryPoint = Tolvane.View.LiveScoreBattle.EntryPoint;

namespace ContentBuilder.BuiltIn.ScoreBattle;

/// <summary>
/// The score battle's scene: the top of the round in progress (the song's jacket and header, the record, the battle
/// points and rank, the event mission and the eight buttons), the header, the back button and the life view with its
/// gauge and two number boards.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference above the global menu; the top starts inactive.</remarks>
public sealed class LiveScoreBattleSceneFamily : IBuiltInFamily
{
    /// <summary>
    /// Digit slots on a life board. Board's width and loop follow it, but the slots are placed
    /// around index 1, which centres them just for three.
    /// </summary>
    private const int LifeDigits = 3;

    /// <summary>
    /// Shared by the cell's template and the height passed to the reward list; the two are authored
    /// apart, and this keeps them in step. The width leaves 20 of the list's 880.
    /// </summary>
    private static readonly Vector2 RewardCellSize = new(860f, 84f);

    private static readonly Color Backdrop = new(0.16f, 0.1f, 0.18f);
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.5f);
    /// <summary>
    /// Fills the life gauge and also colours the owner label and the marker on the reward list, so
    /// a new shade changes those as well.
    /// </summary>
    private static readonly Color LifeFill = new(0.95f, 0.42f, 0.62f);
    /// <summary>
    /// The position decides the mark's number: the first colour becomes "Attribute1" and the first
    /// entry of the icon's array.
    /// </summary>
    private static readonly Color[] AttributeFaces = [new(0.95f, 0.35f, 0.5f), new(0.3f, 0.55f, 0.95f), new(0.95f, 0.75f, 0.25f)];

    /// <summary>
    /// The reward cell is registered apart from the scene, under its own path, as it is not part of
    /// the scene's tree.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddSceneTemplate(ScoreBattleEntryPoint.TemplatePath, Scene)
            .AddTemplate(AssetPath.ScoreBattleRewardCellPath, RewardCell);
    }

    private static void Scene(TemplateObject root)
    {
        // The canvas returned here is the parent for the sub scenes, the header and the life view;
        // the background goes to the entry point.
        var (canvas, background) = Common.MenuSceneFrame.AuthorGuided(root, Backdrop);
        var top = Top(Title.TitleSceneFamily.SubScene(canvas, "LiveScoreBattleTop"));
        var deckSelect = DeckSelect(canvas);
        var matching = Matching(Title.TitleSceneFamily.SubScene(canvas, "LiveScoreBattleMatching"));
        var reward = Reward(Title.TitleSceneFamily.SubScene(canvas, "LiveScoreBattleReward"));
        // Title, back button and status are authored on the canvas after the sub scenes and
        // outside them, so switching between screens doesn't take them away.
        var (title, back, status) = Common.MenuSceneFrame.AuthorHeader(canvas);
        // Sets the button's node active explicitly, whatever state the shared header gives it.
        back.Owner.Active = true;
        // Like the header, the life view is a child of the canvas. Its four parts come back as a
        // tuple, so the entry point can bind them without searching by name.
        var (lifeView, slider, life, maxLife) = LifeView(canvas);
        // Lists the screens in the order top, deck select, matching, reward; the entry point below
        // refers to the same four components by field.
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(
            [TemplateValue.Reference(top), TemplateValue.Reference(deckSelect), TemplateValue.Reference(matching), TemplateValue.Reference(reward)]));
        root.AddComponent<SimpleSceneController>();
        root.AddComponent<ScoreBattleEntryPoint>()
            .Set(nameof(ScoreBattleEntryPoint.BgController), TemplateValue.Reference(background))
            .Set(nameof(ScoreBattleEntryPoint.BackButtons), TemplateValue.Array(TemplateValue.Reference(back)))
            .Set(nameof(ScoreBattleEntryPoint.SceneTitle), TemplateValue.Reference(title))
            .Set(nameof(ScoreBattleEntryPoint.UserStatus), TemplateValue.Reference(status))
            .Set(nameof(ScoreBattleEntryPoint.LiveScoreBattleTop), TemplateValue.Reference(top))
            .Set(nameof(ScoreBattleEntryPoint.DeckSelect), TemplateValue.Reference(deckSelect))
            .Set(nameof(ScoreBattleEntryPoint.LiveScoreBattleMatching), TemplateValue.Reference(matching))
            .Set(nameof(ScoreBattleEntryPoint.LiveScoreBattleReward), TemplateValue.Reference(reward))
            .Set(nameof(ScoreBattleEntryPoint.LifeView), TemplateValue.Reference(lifeView))
            .Set(nameof(ScoreBattleEntryPoint.LifeSlider), TemplateValue.Reference(slider))
            .Set(nameof(ScoreBattleEntryPoint.LifeBoard), TemplateValue.Reference(life))
            .Set(nameof(ScoreBattleEntryPoint.MaxLifeBoard), TemplateValue.Reference(maxLife));
    }

    // The jacket and its round label on the left, the record and the rank on the right, the mission and the buttons below.
    private static TemplateComponent Top(TemplateObject node)
    {
        var header = LivePrepare.LivePrepareSceneFamily.Header(node, new Vector2(0f, 190f));
        var jacketNode = Holder(node, "Jacket", new Vector2(-330f, 35f), new Vector2(200f, 200f)).Owner;
        // The two components share the node: the raw image does the drawing, and the async image
        // refers to it as its target. The raw image therefore has to be added first.
        var raw = jacketNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var jacket = jacketNode.AddComponent<AsyncImage>().Set(nameof(AsyncImage.Image), TemplateValue.Reference(raw));
        var jacketLabel = Text(node, "JacketLabel", new Vector2(-330f, -85f), new Vector2(260f, 34f), 22, TextAnchor.MiddleCenter, ink: Paper);
        // The texts and the rank picture are children of the board, so their positions count from
        // its centre: the rank at (220, 10) lies at (390, 50) on the screen. The board can be
        // moved as one piece.
        var board = Box(node, "RecordBoard", new Vector2(170f, 40f), new Vector2(640f, 200f), PanelFace).Owner;
        var total = Text(board, "TotalRecordText", new Vector2(-120f, 70f), new Vector2(380f, 34f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var streak = Text(board, "ContinuousRecordText", new Vector2(-120f, 30f), new Vector2(380f, 34f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var point = Text(board, "CurrentBattlePointText", new Vector2(-120f, -15f), new Vector2(380f, 34f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var next = Text(board, "ToNextRankText", new Vector2(-120f, -60f), new Vector2(380f, 34f), 18, TextAnchor.MiddleLeft, ink: Paper);
        var rank = Holder(board, "BattleRankImage", new Vector2(220f, 10f), new Vector2(160f, 80f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        var mission = LiveEvent.LiveEventSceneFamily.MissionPanel(node, new Vector2(170f, -80f));
        // Labels and names are paired by index. A name without a label would fail with an index
        // error during the build, while an extra label would be silently ignored.
        string[] labels = ["ミッション", "報酬", "ルール", "セットリスト", "楽曲詳細", "リタイア", "報酬一覧"];
        // These strings serve twice, as node names and as the field names set on
        // LiveScoreBattleTop below. There is no nameof here, so the compiler won't notice when a
        // field is renamed.
        string[] names = ["MissionButton", "RewardButton", "RuleButton", "SetListButton", "MusicDetailButton", "EventRetireButton", "RewardListButton"];
        // With a step of 118 and a width of 112 the buttons stand 6 apart. The seventh is at -500
        // + 6 * 118 = 208 and ends at 264, clear of the start button, which begins at 295. ToArray
        // creates the nodes here, before the start button, and just once.
        var buttons = names.Select((name, i) => Button(node, name, new Vector2(-500f + (i * 118f), -140f), new Vector2(112f, 44f), labels[i])).ToArray();
        var start = Button(node, "StartButton", new Vector2(380f, -135f), new Vector2(170f, 56f), "バトル開始");
        var top = node.AddComponent<LiveScoreBattleTop>()
            .Set(nameof(LiveScoreBattleTop.LiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveScoreBattleTop.Jacket), TemplateValue.Reference(jacket))
            .Set(nameof(LiveScoreBattleTop.JacketLabel), TemplateValue.Reference(jacketLabel))
            .Set(nameof(LiveScoreBattleTop.TotalRecordText), TemplateValue.Reference(total))
            .Set(nameof(LiveScoreBattleTop.ContinuousRecordText), TemplateValue.Reference(streak))
            .Set(nameof(LiveScoreBattleTop.CurrentBattlePointText), TemplateValue.Reference(point))
            .Set(nameof(LiveScoreBattleTop.ToNextRankText), TemplateValue.Reference(next))
            .Set(nameof(LiveScoreBattleTop.BattleRankImage), TemplateValue.Reference(rank))
            .Set(nameof(LiveScoreBattleTop.EventMission), TemplateValue.Reference(mission))
            .Set(nameof(LiveScoreBattleTop.StartButton), TemplateValue.Reference(start));
        // Binds the seven buttons by their names; the start button has another size and place and
        // is bound above.
        foreach (var (name, button) in names.Zip(buttons))
        {
            top.Set(name, TemplateValue.Reference(button));
        }

        return top;
    }

    // The live-prepare deck select with the bonus panel at the top left and the regulation with its foul notice at the top right.
    private static TemplateComponent DeckSelect(TemplateObject canvas)
    {
        // Creates its own sub scene from the canvas, unlike the other three screens, which are
        // handed theirs by Scene.
        var node = Title.TitleSceneFamily.SubScene(canvas, "LiveScoreBattleDeckSelect");
        var title = Common.SceneHeaderFamily.AuthorSceneTitle(node.AddChild("SceneTitle"));
        var header = LivePrepare.LivePrepareSceneFamily.Header(node, new Vector2(0f, 215f));
        // The shared template builds the ordinary deck select but adds the component type given
        // here, and returns it. That is why the battle's extra fields can be set on the result at
        // the end of this method.
        var deckSelect = LivePrepare.LiveDeckSelectTemplates.Screen(node, title, header, typeof(LiveScoreBattleDeckSelect));
        var bonus = Holder(node, "BonusPanel", new Vector2(-330f, 128f), new Vector2(380f, 36f)).Owner;
        var bonusLabel = Box(bonus, "BonusLabel", new Vector2(-145f, 0f), new Vector2(90f, 32f), PanelFace);
        // Moved 10 to the right of the label's centre to make room for the attribute icon at the
        // label's left end.
        Text(bonusLabel.Owner, "Text", new Vector2(10f, 0f), new Vector2(70f, 30f), 16, TextAnchor.MiddleCenter, "ボーナス", Paper);
        // The active and inactive icons take the same place, both reaching from -190 to -166, so
        // the label's layout is the same for either one.
        var active = AttributeIcon(bonus, "ActiveAttributeIcon", new Vector2(-178f, 0f));
        var inactive = AttributeIcon(bonus, "InactiveAttributeIcon", new Vector2(-178f, 0f));
        // The text is bound apart from its background and is 50 narrower, which leaves 25 free at
        // either end.
        var bonusBg = Box(bonus, "BonusDescriptionBg", new Vector2(15f, 0f), new Vector2(210f, 34f), PanelFace);
        var bonusText = Text(bonus, "BonusDescriptionText", new Vector2(15f, 0f), new Vector2(160f, 30f), 16, TextAnchor.MiddleCenter, ink: Paper);
        var bonusHint = Button(bonus, "BonusHintButton", new Vector2(165f, 0f), new Vector2(44f, 32f), "？");
        var regulation = Holder(node, "RegulationPanel", new Vector2(250f, 128f), new Vector2(300f, 36f)).Owner;
        Box(regulation, "RegulationBg", new Vector2(-25f, 0f), new Vector2(250f, 34f), PanelFace);
        var regulationTitle = Text(regulation, "RegulationTitleText", new Vector2(-25f, 0f), new Vector2(230f, 30f), 16, TextAnchor.MiddleCenter, ink: Paper);
        var regulationHint = Button(regulation, "RegulationHintButton", new Vector2(125f, 0f), new Vector2(44f, 32f), "？");
        // The notice hangs on the screen and not on the regulation panel, so hiding that panel
        // leaves it alone. Its text is a child and goes on and off with it.
        var foul = Box(node, "FoulPanel", new Vector2(0f, -100f), new Vector2(600f, 30f), new Color(0.8f, 0.15f, 0.2f, 0.85f)).Owner;
        var foulText = Text(foul, "FoulText", Vector2.Zero, new Vector2(580f, 30f), 18, TextAnchor.MiddleCenter, ink: Paper);
        // The three panels are bound as nodes and the texts, icons and buttons as components, so a
        // panel can be switched as a whole.
        return deckSelect
            .Set(nameof(LiveScoreBattleDeckSelect.BonusPanel), TemplateValue.Reference(bonus))
            .Set(nameof(LiveScoreBattleDeckSelect.BonusDescriptionText), TemplateValue.Reference(bonusText))
            .Set(nameof(LiveScoreBattleDeckSelect.BonusDescriptionBg), TemplateValue.Reference(bonusBg))
            .Set(nameof(LiveScoreBattleDeckSelect.BonusLabelImage), TemplateValue.Reference(bonusLabel))
            .Set(nameof(LiveScoreBattleDeckSelect.ActiveAttributeIcon), TemplateValue.Reference(active))
            .Set(nameof(LiveScoreBattleDeckSelect.InactiveAttributeIcon), TemplateValue.Reference(inactive))
            .Set(nameof(LiveScoreBattleDeckSelect.BonusHintButton), TemplateValue.Reference(bonusHint))
            .Set(nameof(LiveScoreBattleDeckSelect.RegulationPanel), TemplateValue.Reference(regulation))
            .Set(nameof(LiveScoreBattleDeckSelect.RegulationTitleText), TemplateValue.Reference(regulationTitle))
            .Set(nameof(LiveScoreBattleDeckSelect.RegulationHintButton), TemplateValue.Reference(regulationHint))
            .Set(nameof(LiveScoreBattleDeckSelect.FoulPanel), TemplateValue.Reference(foul))
            .Set(nameof(LiveScoreBattleDeckSelect.FoulText), TemplateValue.Reference(foulText));
    }

    // One mark a live attribute, the shown one lit.
    private static TemplateComponent AttributeIcon(TemplateObject parent, string name, Vector2 position)
    {
        var node = Holder(parent, name, position, new Vector2(24f, 24f)).Owner;
        // The marks lie on top of one another at the same spot, so the icon relies on the view to
        // choose which to show. They are named from 1, while the array starts at 0: "Attribute1"
        // is Icons[0].
        var marks = AttributeFaces.Select((face, i) => Box(node, "Attribute" + (i + 1).ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(24f, 24f), face).Owner).ToArray();
        // The type is written out in full because inside this class the short name means the
        // method itself.
        return node.AddComponent<Tolvane.View.LivePrepare.AttributeIcon>()
            .Set(nameof(Tolvane.View.LivePrepare.AttributeIcon.Icons), TemplateValue.Array([.. marks.Select(TemplateValue.Reference)]));
    }

    // The song over the participants side by side, the player first; the start below on the right.
    private static TemplateComponent Matching(TemplateObject node)
    {
        var header = LivePrepare.LivePrepareSceneFamily.Header(node, new Vector2(0f, 190f));
        // One cell for the player and one per opponent, the same count as in the result's ranking.
        // ToArray makes the cells once, before the start button; a lazy query would add them again
        // whenever it was read.
        var cells = Enumerable.Range(0, ScoreBattleFacts.Opponents + 1).Select(i => UserCell(node, i)).ToArray();
        var start = Button(node, "StartButton", new Vector2(380f, -135f), new Vector2(170f, 56f), "ライブ開始");
        return node.AddComponent<LiveScoreBattleMatching>()
            .Set(nameof(LiveScoreBattleMatching.LiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveScoreBattleMatching.UserCells), TemplateValue.Array([.. cells.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveScoreBattleMatching.StartButton), TemplateValue.Reference(start));
    }

    /// <summary>A participant's cell: the card and sticker over the name, rank, message and difficulty; the own one marked.</summary>
    internal static TemplateComponent UserCell(TemplateObject parent, int index)
    {
        // Places the cell by its index: 0 to 3 give x -375, -125, 125 and 375, a gap of 14 between
        // cells of 236. The 1.5 centres a row of four, so another number of participants would
        // need another offset. The index affects nothing but the name and the position.
        var cell = Box(parent, "UserCell" + index.ToString(CultureInfo.InvariantCulture), new Vector2((index - 1.5f) * 250f, 10f), new Vector2(236f, 250f), PanelFace).Owner;
        cell.AddComponent<SimpleButtonTransition>();
        var button = cell.AddComponent<SimpleButton>();
        // Both containers are left empty and bound as transforms, so the card and the sticker can
        // be put in under them.
        var thumbnail = Holder(cell, "ThumbnailContainer", new Vector2(-55f, 65f), new Vector2(100f, 100f));
        var sticker = Holder(cell, "StickerContainer", new Vector2(55f, 65f), new Vector2(100f, 50f));
        // Built on every cell, whatever its index, and bound as OwnerLabel, so marking the
        // player's own cell is left to the view.
        var owner = Box(cell, "OwnerLabel", new Vector2(55f, 110f), new Vector2(80f, 24f), LifeFill).Owner;
        Text(owner, "Text", Vector2.Zero, new Vector2(80f, 24f), 14, TextAnchor.MiddleCenter, "あなた", Paper);
        // The four lines are 32 apart and 30 high, from -8 down to -104. The last ends at -119,
        // within the cell's half height of 125, so a fifth line wouldn't fit.
        var name = Text(cell, "UserNameText", new Vector2(0f, -8f), new Vector2(220f, 30f), 18, TextAnchor.MiddleCenter, ink: Paper);
        var rank = TextView(cell, "BattleRankText", new Vector2(0f, -40f), new Vector2(220f, 30f), 16, Sulvex.TextView.TextAlign.Center);
        var comment = Text(cell, "UserCommentText", new Vector2(0f, -72f), new Vector2(220f, 30f), 14, TextAnchor.MiddleCenter, ink: Paper);
        var difficulty = Text(cell, "DifficultyText", new Vector2(0f, -104f), new Vector2(220f, 30f), 16, TextAnchor.MiddleCenter, ink: Paper);
        return cell.AddComponent<LiveScoreBattleUserCell>()
            .Set(nameof(LiveScoreBattleUserCell.ThumbnailContainer), TemplateValue.Reference(thumbnail.Owner.Transform))
            .Set(nameof(LiveScoreBattleUserCell.StickerContainer), TemplateValue.Reference(sticker.Owner.Transform))
            .Set(nameof(LiveScoreBattleUserCell.UserNameText), TemplateValue.Reference(name))
            .Set(nameof(LiveScoreBattleUserCell.BattleRankText), TemplateValue.Reference(rank))
            .Set(nameof(LiveScoreBattleUserCell.UserCommentText), TemplateValue.Reference(comment))
            .Set(nameof(LiveScoreBattleUserCell.DifficultyText), TemplateValue.Reference(difficulty))
            .Set(nameof(LiveScoreBattleUserCell.OwnerLabel), TemplateValue.Reference(owner))
            .Set(nameof(LiveScoreBattleUserCell.Button), TemplateValue.Reference(button));
    }

    // The time left and the player's points over the list of ranks; the sticker's reset on the right.
    private static TemplateComponent Reward(TemplateObject node)
    {
        var timeLeft = Text(node, "TimeLeftText", new Vector2(-300f, 200f), new Vector2(400f, 34f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var pointLabel = Text(node, "CurrentPointLabel", new Vector2(120f, 200f), new Vector2(200f, 34f), 20, TextAnchor.MiddleRight, ink: Paper);
        var point = Text(node, "CurrentPointText", new Vector2(300f, 200f), new Vector2(160f, 34f), 22, TextAnchor.MiddleLeft, ink: Paper);
        var reset = Button(node, "ResetButton", new Vector2(460f, 140f), new Vector2(170f, 44f), "ステッカー変更");
        // The rows are not authored here; their height comes from RewardCellSize, which RewardCell
        // uses for its own rectangle.
        var list = ScrollList(node, new Vector2(-60f, -40f), new Vector2(880f, 330f), RewardCellSize.Y, 8f, "RewardList");
        return node.AddComponent<LiveScoreBattleReward>()
            .Set(nameof(LiveScoreBattleReward.TimeLeftText), TemplateValue.Reference(timeLeft))
            .Set(nameof(LiveScoreBattleReward.CurrentPointLabel), TemplateValue.Reference(pointLabel))
            .Set(nameof(LiveScoreBattleReward.CurrentPointText), TemplateValue.Reference(point))
            .Set(nameof(LiveScoreBattleReward.ResetButton), TemplateValue.Reference(reset))
            .Set(nameof(LiveScoreBattleReward.RewardList), TemplateValue.Reference(list));
    }

    // The rank and its points on the left, the three items, the sticker and the card on the right; the marker over the player's rank.
    private static void RewardCell(TemplateObject root)
    {
        root.Active = false;
        // Both anchors are at the centre, so the cell has a fixed size of 860 x 84 and doesn't
        // stretch with its parent.
        Common.DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, RewardCellSize);
        root.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0.2f, 0.12f, 0.2f)));
        var rank = TextView(root, "BattleRankText", new Vector2(-360f, 12f), new Vector2(140f, 30f), 20, Sulvex.TextView.TextAlign.Center);
        var required = Text(root, "RequiredPointText", new Vector2(-360f, -18f), new Vector2(140f, 28f), 16, TextAnchor.MiddleCenter, ink: Paper);
        var items = Holder(root, "ItemListContainer", new Vector2(-140f, 0f), new Vector2(250f, 76f)).Owner;
        // Here the group does control the items' size, but without forced expansion, so they take
        // their preferred size and line up from the left. Three items of 76 with two gaps of 6
        // need 240 of the container's 250.
        items.AddComponent<HorizontalLayoutGroup>()
            .Set(nameof(HorizontalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.MiddleLeft))
            .Set(nameof(HorizontalLayoutGroup.Spacing), TemplateValue.Of(6f))
            .Set(nameof(HorizontalLayoutGroup.ChildControlWidth), TemplateValue.Of(true))
            .Set(nameof(HorizontalLayoutGroup.ChildControlHeight), TemplateValue.Of(true))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(HorizontalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // From here the parts run to the right without touching: the sticker from 30 to 190, the
        // card from 222 to 298, the marker from 325 to 415, against a half width of 430.
        var sticker = Holder(root, "StickerContainer", new Vector2(110f, 0f), new Vector2(160f, 63f));
        var thumbnail = Holder(root, "ThumbnailContainer", new Vector2(260f, 0f), new Vector2(76f, 76f));
        // Starts active like the rest of the cell and is bound as a node, so a row that isn't the
        // player's rank has to have it switched off.
        var you = Box(root, "YouMarker", new Vector2(370f, 0f), new Vector2(90f, 30f), LifeFill).Owner;
        Text(you, "Text", Vector2.Zero, new Vector2(90f, 30f), 16, TextAnchor.MiddleCenter, "現在", Paper);
        root.AddComponent<LiveScoreBattleRewardCell>()
            .Set(nameof(LiveScoreBattleRewardCell.BattleRankText), TemplateValue.Reference(rank))
            .Set(nameof(LiveScoreBattleRewardCell.RequiredPointText), TemplateValue.Reference(required))
            .Set(nameof(LiveScoreBattleRewardCell.ItemListContainer), TemplateValue.Reference(items.Transform))
            .Set(nameof(LiveScoreBattleRewardCell.StickerContainer), TemplateValue.Reference(sticker.Owner.Transform))
            .Set(nameof(LiveScoreBattleRewardCell.ThumbnailContainer), TemplateValue.Reference(thumbnail.Owner.Transform))
            .Set(nameof(LiveScoreBattleRewardCell.YouMarker), TemplateValue.Reference(you));
    }

    // Under the header on the right: the gauge of the life left over the life and its maximum in digits.
    internal static (TemplateObject View, TemplateComponent Slider, TemplateComponent Life, TemplateComponent MaxLife) LifeView(TemplateObject canvas)
    {
        var view = Holder(canvas, "LifeView", new Vector2(150f, 272f), new Vector2(300f, 50f)).Owner;
        Text(view, "LifeLabel", new Vector2(-120f, 0f), new Vector2(60f, 30f), 20, TextAnchor.MiddleCenter, "HP", Paper);
        var bar = Box(view, "LifeSlider", new Vector2(-85f, 10f), new Vector2(220f, 14f), PanelFace);
        // Moves the pivot to the left edge, so x -85 is where the bar begins and it runs to 135.
        // With a centred pivot it would reach from -195 to 25 and cover the "HP" label.
        bar.Owner.Transform.Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        var button = bar.Owner.AddComponent<BasicButton>();
        var fill = bar.Owner.AddChild("Fill");
        // Both anchors sit on the parent's left edge and span its height, and the size is zero, so
        // the fill starts with no width. The pivot on the left makes it grow to the right as it is
        // widened.
        var fillRect = Common.DialogFamily.Rect(fill, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero)
            .Set(nameof(RectTransform.Pivot), TemplateValue.Of(new Vector2(0f, 0.5f)));
        // Takes no raycasts, so a press on the coloured part reaches the bar and its button behind
        // it.
        fill.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(LifeFill)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // FillRect takes the whole bar, the extent of a full gauge, and Target takes the coloured
        // child that is resized. The names could easily be read the other way round.
        var slider = bar.Owner.AddComponent<Slider>()
            .Set(nameof(Slider.Button), TemplateValue.Reference(button))
            .Set(nameof(Gauge.FillRect), TemplateValue.Reference(bar.Owner.Transform))
            .Set(nameof(Gauge.Target), TemplateValue.Reference(fillRect));
        // The life and its maximum use the same board on either side of the slash. At a width of
        // 54 they reach from -17 to 37 and from 73 to 127, with the slash between 40 and 60.
        var life = Board(view, "LifeBoard", new Vector2(10f, -14f));
        Text(view, "Slash", new Vector2(50f, -14f), new Vector2(20f, 30f), 20, TextAnchor.MiddleCenter, "/", Paper);
        var maxLife = Board(view, "MaxLifeBoard", new Vector2(100f, -14f));
        return (view, slider, life, maxLife);
    }

    private static TemplateComponent Board(TemplateObject parent, string name, Vector2 position)
    {
        // Three digits of 18 make 54. The node carries the board component, and the container
        // inside it holds just the digit slots.
        var node = Holder(parent, name, position, new Vector2(LifeDigits * 18f, 24f)).Owner;
        var container = Holder(node, "Digits", Vector2.Zero, new Vector2(LifeDigits * 18f, 24f)).Owner;
        for (var i = 0; i < LifeDigits; i++)
        {
            // The slots stand at -18, 0 and 18, and a width of 16 leaves 2 between them. They have
            // no sprite yet; the board gets the sprites and the container to work with.
            Holder(container, "Digit" + i.ToString(CultureInfo.InvariantCulture), new Vector2((i - 1) * 18f, 0f), new Vector2(16f, 24f)).Owner.AddComponent<Image>()
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }

        // The index in the array is the digit, so the order from 0 to 9 must be kept. The sprites
        // are referred to by the path that HudFamily gives them, and one array serves both sprite
        // fields, so main and sub numbers look alike.
        var digits = TemplateValue.Array([.. Enumerable.Range(0, 10).Select(digit => TemplateValue.Asset(LivePerformance.HudFamily.DigitSprite("HP", digit)))]);
        return node.AddComponent<NumberBoard>()
            .Set(nameof(NumberBoard.NumberSprites), digits)
            .Set(nameof(NumberBoard.SubNumberSprites), digits)
            .Set(nameof(NumberBoard.Container), TemplateValue.Reference(container));
    }
}
