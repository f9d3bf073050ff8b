/*
 * Builds the template of the music confirmation screen under a given node. Screen is the entry
 * point: it creates or borrows the parts, moves the borrowed ones into place, and ends by adding
 * the screen component whose fields point at them. Cell, Jacket, HpBoard and ScoreBoard follow the
 * same pattern one level down, creating child objects first and then returning the component that
 * refers to them. That order matters, because a reference can be made just for a part that already
 * exists. No state is kept between calls; the builders share nothing but the static colours and
 * attribute names.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.LivePrepare;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.View.EventMap;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.EventMap;

/// <summary>
/// The music confirmation: the difficulty tabs over the current live's cell, the jacket on the left, the HP with its
/// bonus balloon, the score board and the EX plays on the right, the support item, and the button row below.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference under the scene's title bar.</remarks>
internal static class EventMapMusicConfirmationLayout
{
    /// <summary>
    /// Black at 45% opacity, so the scene stays visible through the cell, the jacket panel and the
    /// score board.
    /// </summary>
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.45f);
    private static readonly Color LabelFace = new(0.95f, 0.45f, 0.65f);
    private static readonly Color ExFace = new(0.95f, 0.65f, 0.15f);
    private static readonly Color BalloonFace = new(1f, 0.95f, 0.6f);
    /// <summary>
    /// Paired by index with AttributeFaces, which must have at least as many entries, or Cell fails
    /// with an index out of range. The names become the child objects' names, and their order
    /// becomes the order of the cell's Attributes array.
    /// </summary>
    private static readonly string[] AttributeNames = ["Attribute1", "Attribute2", "Attribute3"];
    private static readonly Color[] AttributeFaces = [new(1f, 0.4f, 0.55f), new(0.35f, 0.6f, 1f), new(1f, 0.8f, 0.25f)];

    /// <summary>
    /// Adds the whole screen to the node and returns its main component. Parts taken from other
    /// layouts come with a position of their own, so each is moved after it is built; parts built
    /// here get their position as an argument.
    /// </summary>
    public static TemplateComponent Screen(TemplateObject node)
    {
        var difficulty = LivePrepareSceneFamily.Difficulties(node);
        difficulty.Owner.Transform.Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(-180f, 215f)));
        var cell = Cell(node);
        var info = Jacket(node);
        // LifeView returns the view object together with the three components on it that HpBoard
        // needs. The view is moved here, and HpBoard then adds its own component to that same
        // object instead of making a new one.
        var (hpView, slider, life, maxLife) = ScoreBattle.LiveScoreBattleSceneFamily.LifeView(node);
        hpView.Transform.Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(-40f, -10f)));
        var hpBoard = HpBoard(hpView, slider, life, maxLife);
        var board = ScoreBoard(node);
        // The stage select screen's EX play status is reused. It gets the score board's x of 330
        // and sits 125 units lower, -95 against 30, which clears the board's half height of 80.
        var ex = EventMapStageSelectLayout.PlayableStatus(node);
        ex.Owner.Transform.Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(330f, -95f)));
        var support = LivePrepareSceneFamily.SupportItemStatus(node);
        // The parent is moved, not the component's own object, so whatever else hangs under that
        // parent moves along. The code relies on the status being built at least one level below
        // another object; without a parent this line would throw.
        support.Owner.Parent!.Transform.Set(nameof(RectTransform.AnchoredPosition), TemplateValue.Of(new Vector2(-40f, -110f)));
        // A 1 x 1 picture placed near the upper right. Its RaycastTarget is off so that it takes
        // no taps from what lies beneath it.
        var actAbility = Holder(node, "ActAbility", new Vector2(520f, 250f), new Vector2(1f, 1f)).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The four small buttons are 140 wide and 150 apart (-470, -320, -170, -20), which leaves
        // 10 between neighbours. The last one ends at x 50 and the start button spans 230 to 530,
        // so a further small button at 130 would still fit before it.
        var reward = Button(node, "RewardButton", new Vector2(-470f, -250f), new Vector2(140f, 48f), "クリア報酬");
        var musicInfo = Button(node, "MusicInfoButton", new Vector2(-320f, -250f), new Vector2(140f, 48f), "楽曲情報");
        var musicSet = Button(node, "MusicSetButton", new Vector2(-170f, -250f), new Vector2(140f, 48f), "セットリスト");
        var retire = Button(node, "RetiredButton", new Vector2(-20f, -250f), new Vector2(140f, 48f), "リタイア");
        var start = Button(node, "LiveStartButton", new Vector2(380f, -250f), new Vector2(300f, 64f), "ライブ開始");
        // The fields named as prefabs also point at children already built under this node, not at
        // separate templates. A part left out of this chain would still be in the tree, but the
        // screen component would have no reference to it.
        return node.AddComponent<EventMapMusicConfirmation>()
            .Set(nameof(EventMapMusicConfirmation.DifficultyToggle), TemplateValue.Reference(difficulty))
            .Set(nameof(EventMapMusicConfirmation.CellPrefab), TemplateValue.Reference(cell))
            .Set(nameof(EventMapMusicConfirmation.LiveMusicInfoPrefab), TemplateValue.Reference(info))
            .Set(nameof(EventMapMusicConfirmation.HpBarPrefab), TemplateValue.Reference(hpBoard))
            .Set(nameof(EventMapMusicConfirmation.ScoreBoardPrefab), TemplateValue.Reference(board))
            .Set(nameof(EventMapMusicConfirmation.ExLivePlayableStatus), TemplateValue.Reference(ex))
            .Set(nameof(EventMapMusicConfirmation.SupportItem), TemplateValue.Reference(support))
            .Set(nameof(EventMapMusicConfirmation.ActAbility), TemplateValue.Reference(actAbility))
            .Set(nameof(EventMapMusicConfirmation.RewardButton), TemplateValue.Reference(reward))
            .Set(nameof(EventMapMusicConfirmation.MusicInfoButton), TemplateValue.Reference(musicInfo))
            .Set(nameof(EventMapMusicConfirmation.MusicSetButton), TemplateValue.Reference(musicSet))
            .Set(nameof(EventMapMusicConfirmation.RetiredButton), TemplateValue.Reference(retire))
            .Set(nameof(EventMapMusicConfirmation.LiveStartButton), TemplateValue.Reference(start));
    }

    // The set-list label (or the EX label) on the left, the song's name with its attribute and the bonus ability, the badges on the right.
    private static TemplateComponent Cell(TemplateObject node)
    {
        // Shares the x of the difficulty tabs and sits 75 units below them, 140 against 215.
        var cell = Box(node, "SelectedCell", new Vector2(-180f, 140f), new Vector2(720f, 80f), PanelFace).Owner;
        var group = cell.AddComponent<GraphicGroup>();
        var label = Box(cell, "LabelImage", new Vector2(-300f, 0f), new Vector2(100f, 60f), LabelFace).Owner;
        // Has the same place and size as LabelImage but starts inactive, so the ordinary label is
        // what shows at first. The text is created after both images and is shared by them, so it
        // is drawn over whichever one is on.
        var exLabel = Box(cell, "ExLabelImage", new Vector2(-300f, 0f), new Vector2(100f, 60f), ExFace, active: false).Owner;
        var labelText = Text(cell, "LabelText", new Vector2(-300f, 0f), new Vector2(100f, 60f), 20, TextAnchor.MiddleCenter, ink: Paper);
        var name = Text(cell, "MusicNameText", new Vector2(-20f, 0f), new Vector2(420f, 56f), 26, TextAnchor.MiddleLeft, ink: Paper);
        // The three strips lie on the same spot and start hidden, so they are meant to be shown
        // one at a time. ToArray makes the boxes right here; a lazy sequence would create them
        // while the component is being wired, after the ability icon and badges, and change the
        // order of the children.
        var attributes = AttributeNames.Select((attribute, i) => Box(cell, attribute, new Vector2(-235f, 0f), new Vector2(16f, 56f), AttributeFaces[i], active: false).Owner).ToArray();
        var ability = Ability(cell);
        // The order here decides the wiring below: index 0 is the clear badge, 1 the full combo
        // and 2 the perfect combo. Reordering the tuples without the indexes would connect badges
        // to the wrong fields.
        var badges = new[] { ("ClearBadge", "CLEAR"), ("FullComboBadge", "FC"), ("PerfectComboBadge", "AP") }
            .Select(badge => Badge(cell, badge.Item1, badge.Item2)).ToArray();
        return cell.AddComponent<EventMapLiveMusicSelectedCell>()
            .Set(nameof(EventMapLiveMusicSelectedCell.LabelImage), TemplateValue.Reference(label))
            .Set(nameof(EventMapLiveMusicSelectedCell.ExLabelImage), TemplateValue.Reference(exLabel))
            .Set(nameof(EventMapLiveMusicSelectedCell.LabelText), TemplateValue.Reference(labelText))
            .Set(nameof(EventMapLiveMusicSelectedCell.Text), TemplateValue.Reference(name))
            .Set(nameof(EventMapLiveMusicSelectedCell.GraphicGroup), TemplateValue.Reference(group))
            .Set(nameof(EventMapLiveMusicSelectedCell.AbilityIcon), TemplateValue.Reference(ability))
            .Set(nameof(EventMapLiveMusicSelectedCell.Attributes), TemplateValue.Array([.. attributes.Select(TemplateValue.Reference)]))
            .Set(nameof(EventMapLiveMusicSelectedCell.ClearBadge), TemplateValue.Reference(badges[0]))
            .Set(nameof(EventMapLiveMusicSelectedCell.FullComboBadge), TemplateValue.Reference(badges[1]))
            .Set(nameof(EventMapLiveMusicSelectedCell.PerfectComboBadge), TemplateValue.Reference(badges[2]));
    }

    /// <summary>
    /// Builds one hidden badge at a fixed spot, so the three badges cover each other and two shown
    /// together would overlap. The object is returned, not its image, so switching it on or off
    /// takes the word inside with it.
    /// </summary>
    private static TemplateObject Badge(TemplateObject cell, string name, string text)
    {
        var badge = Box(cell, name, new Vector2(310f, 0f), new Vector2(80f, 30f), BalloonFace, active: false).Owner;
        Text(badge, "Label", Vector2.Zero, new Vector2(80f, 30f), 16, TextAnchor.MiddleCenter, text);
        return badge;
    }

    // The event's bonus ability: score, combo, or the act-ability picture.
    private static TemplateComponent Ability(TemplateObject cell)
    {
        // The holder itself stays active while its three icons share its centre and start
        // inactive, so an untouched template shows no ability.
        var holder = Holder(cell, "AbilityIcon", new Vector2(215f, 0f), new Vector2(100f, 30f)).Owner;
        var score = Box(holder, "Ability1Icon", Vector2.Zero, new Vector2(100f, 30f), LabelFace, active: false).Owner;
        Text(score, "Label", Vector2.Zero, new Vector2(100f, 30f), 16, TextAnchor.MiddleCenter, "スコア", Paper);
        var combo = Box(holder, "Ability2Icon", Vector2.Zero, new Vector2(100f, 30f), LabelFace, active: false).Owner;
        Text(combo, "Label", Vector2.Zero, new Vector2(100f, 30f), 16, TextAnchor.MiddleCenter, "コンボ", Paper);
        // Unlike the two worded icons, this one is a 30 x 30 picture without a label or a texture
        // set here. It is created first and then switched off. Both the object and the RawImage on
        // it are wired, so the icon can be toggled and its picture set separately.
        var act = Holder(holder, "Ability3Icon", Vector2.Zero, new Vector2(30f, 30f)).Owner;
        act.Active = false;
        var actImage = act.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        return holder.AddComponent<AbilityIcon>()
            .Set(nameof(AbilityIcon.Ability1Icon), TemplateValue.Reference(score))
            .Set(nameof(AbilityIcon.Ability2Icon), TemplateValue.Reference(combo))
            .Set(nameof(AbilityIcon.Ability3Icon), TemplateValue.Reference(act))
            .Set(nameof(AbilityIcon.Ability3Image), TemplateValue.Reference(actImage));
    }

    /// <summary>
    /// The 210 wide jacket is centred in a 230 wide panel, which leaves a border of 10 on each
    /// side. The info component goes on the panel and refers to the jacket.
    /// </summary>
    private static TemplateComponent Jacket(TemplateObject node)
    {
        var panel = Box(node, "LiveMusicInfo", new Vector2(-400f, -30f), new Vector2(230f, 230f), PanelFace).Owner;
        var jacket = LivePrepareSceneFamily.Jacket(panel, Vector2.Zero, new Vector2(210f, 210f));
        return panel.AddComponent<EventMapLiveMusicInfo>().Set(nameof(EventMapLiveMusicInfo.Jacket), TemplateValue.Reference(jacket));
    }

    // The life view with the balloon of the remaining-HP bonus above it.
    private static TemplateComponent HpBoard(TemplateObject view, TemplateComponent slider, TemplateComponent life, TemplateComponent maxLife)
    {
        // A child of the life view, so it follows when Screen moves that view: with the view at
        // (-40, -10) the balloon lies at (-40, 40). It starts hidden, and its text is a child that
        // appears and disappears with it.
        var balloon = Box(view, "RemainingLifeBonusBalloon", new Vector2(0f, 50f), new Vector2(300f, 36f), BalloonFace, active: false).Owner;
        var text = Text(balloon, "Text", Vector2.Zero, new Vector2(290f, 34f), 18, TextAnchor.MiddleCenter);
        // The slider and both numbers must belong to the view passed in. That is not checked here;
        // Screen meets it by passing on the parts of a single LifeView result.
        return view.AddComponent<EventMapMusicConfirmationHpBoard>()
            .Set(nameof(EventMapMusicConfirmationHpBoard.HpBar), TemplateValue.Reference(slider))
            .Set(nameof(EventMapMusicConfirmationHpBoard.HpNumberBoard), TemplateValue.Reference(life))
            .Set(nameof(EventMapMusicConfirmationHpBoard.MaxHpNumberBoard), TemplateValue.Reference(maxLife))
            .Set(nameof(EventMapMusicConfirmationHpBoard.RemainingLifeBonusBalloonParent), TemplateValue.Reference(balloon))
            .Set(nameof(EventMapMusicConfirmationHpBoard.RemainingLifeBonusBalloonText), TemplateValue.Reference(text));
    }

    // The points owned over the bonus reached (or the line telling there is none), the three buttons below.
    private static TemplateComponent ScoreBoard(TemplateObject node)
    {
        // Labels and values form two columns, each 180 wide and centred at -90 and 90. Together
        // they span -180 to 180, leaving 10 at either side of the 380 wide board.
        var board = Box(node, "ScoreBoard", new Vector2(330f, 30f), new Vector2(380f, 160f), PanelFace).Owner;
        var ownedLabel = Text(board, "OwnedEventPointLabel", new Vector2(-90f, 55f), new Vector2(180f, 34f), 20, TextAnchor.MiddleLeft, ink: Paper);
        var owned = Text(board, "OwnedEventPointText", new Vector2(90f, 55f), new Vector2(180f, 34f), 22, TextAnchor.MiddleRight, ink: Paper);
        var bonusLabel = Text(board, "BonusLabel", new Vector2(-90f, 15f), new Vector2(180f, 34f), 20, TextAnchor.MiddleLeft, ink: Paper);
        // The bonus value sits in its own holder, while NotBonusText has the same place and size
        // but is a sibling of that holder. Hiding the holder therefore leaves the other text
        // visible. The holder itself is not wired; it can be reached as the parent of
        // BonusValueText.
        var bonusParent = Holder(board, "BonusValue", new Vector2(90f, 15f), new Vector2(180f, 34f)).Owner;
        var bonus = Text(bonusParent, "BonusValueText", Vector2.Zero, new Vector2(180f, 34f), 22, TextAnchor.MiddleRight, ink: Paper);
        var notBonus = Text(board, "NotBonusText", new Vector2(90f, 15f), new Vector2(180f, 34f), 18, TextAnchor.MiddleRight, ink: Paper);
        // Three buttons of 116 with centres 122 apart leave gaps of 6 and span -180 to 180, in
        // line with the text columns above.
        var ranking = Button(board, "RankingButton", new Vector2(-122f, -45f), new Vector2(116f, 44f), "ランキング");
        var reward = Button(board, "EventRewardButton", new Vector2(0f, -45f), new Vector2(116f, 44f), "報酬");
        var rule = Button(board, "RuleButton", new Vector2(122f, -45f), new Vector2(116f, 44f), "ルール");
        return board.AddComponent<EventMapMusicConfirmationScoreBoard>()
            .Set(nameof(EventMapMusicConfirmationScoreBoard.OwnedEventPointLabel), TemplateValue.Reference(ownedLabel))
            .Set(nameof(EventMapMusicConfirmationScoreBoard.OwnedEventPointText), TemplateValue.Reference(owned))
            .Set(nameof(EventMapMusicConfirmationScoreBoard.BonusLabel), TemplateValue.Reference(bonusLabel))
            .Set(nameof(EventMapMusicConfirmationScoreBoard.BonusValueText), TemplateValue.Reference(bonus))
            .Set(nameof(EventMapMusicConfirmationScoreBoard.NotBonusText), TemplateValue.Reference(notBonus))
            .Set(nameof(EventMapMusicConfirmationScoreBoard.RankingButton), TemplateValue.Reference(ranking))
            .Set(nameof(EventMapMusicConfirmationScoreBoard.EventRewardButton), TemplateValue.Reference(reward))
            .Set(nameof(EventMapMusicConfirmationScoreBoard.RuleButton), TemplateValue.Reference(rule));
    }
}
