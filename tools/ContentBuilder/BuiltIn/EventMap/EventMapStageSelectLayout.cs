/*
 * Lays out the stage select as two separate trees, the map that is dragged about and the widgets
 * drawn over it, and defines the two animation machines they use. Map and StageSelect are the
 * roots: each authors its children, then adds one view component holding the references and
 * returns it for the scene to wire. Machines and animators are joined only by the asset paths
 * declared here, so a machine has to be stored under the same path its animators name. ModeFade
 * turns any object into a part that fades on a mode switch and serves the shared header as well as
 * this screen.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.Common;
using Tolvane.View.EventMap;
using Tolvane.View.EventMap.StageSelect;
using StageScoreBoard = Tolvane.View.EventMap.StageSelect.ScoreBoard;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.EventMap;

/// <summary>
/// The stage select's parts: the draggable map under the map camera with its drag area, stage-button holder, stage
/// icon and unlock effect; and over it the main-mode widgets and the simple mode's one button.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
internal static class EventMapStageSelectLayout
{
    /// <summary>The sample map's picture size, larger than the screen on both axes.</summary>
    public static readonly Vector2 MapSize = new(2048f, 1536f);

    /// <summary>
    /// Names the machine in UnlockMachine and is what the effect's animator in Map looks up, so
    /// both change together.
    /// </summary>
    public const string UnlockAnimation = "Default/Animations/EventMap/StageUnlockEffect";

    /// <summary>
    /// Time of the last scale key, and so the length of the flash in seconds.
    /// </summary>
    public const float UnlockSeconds = 0.6f;

    /// <summary>
    /// One controller path shared by every part that ModeFade prepares; the machine holds both
    /// directions of the fade.
    /// </summary>
    public const string ModeFadeAnimation = "Default/Animations/EventMap/ModeFade";

    /// <summary>
    /// Both directions last equally long, so parts leaving and parts arriving finish together when
    /// started together.
    /// </summary>
    public const float ModeFadeSeconds = 0.2f;

    /// <summary>
    /// Slightly see-through, so the map still shows behind the widgets on the right.
    /// </summary>
    private static readonly Color WidgetFace = new(1f, 1f, 1f, 0.88f);
    private static readonly Color GaugeBack = new(0.3f, 0.3f, 0.36f);
    /// <summary>
    /// Used for the filled gauge segments and also for both bonus boxes, so a change here recolours
    /// all of them.
    /// </summary>
    private static readonly Color GaugeFace = new(1f, 0.55f, 0.2f);
    private static readonly Color IconFace = new(1f, 0.35f, 0.45f);
    private static readonly Color EffectFace = new(1f, 0.95f, 0.5f, 0.8f);

    /// <summary>The unlock effect's machine: one pass of a swelling flash.</summary>
    public static AnimationStateMachine UnlockMachine()
    {
        // One curve drives x and y, so the flash stays square while it grows. Over 0.6 seconds the
        // scale goes from 0.4 to 1.6, which takes the 150 unit box in Map from 60 to 240 units.
        var machine = new AnimationStateMachine(UnlockAnimation);
        var layer = machine.AddLayer("Base");
        var curve = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(UnlockSeconds, 1.6f));
        layer.AddState("unlock", new AnimationClip("event-map-unlock")
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.x", curve)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.y", curve));
        // As the default state, the pass starts when the animator becomes active, without a
        // trigger or parameter.
        layer.DefaultState = "unlock";
        return machine;
    }

    /// <summary>The mode switch's fade: the part's canvas group rises from clear to whole, or falls back.</summary>
    public static AnimationStateMachine ModeFadeMachine()
    {
        // Both clips drive the Alpha of the CanvasGroup that ModeFade adds, in a straight line:
        // fading in, alpha is 0 at the start, 0.5 after 0.1 seconds and 1 after 0.2. The state
        // names are constants of UITransitionBase, so a rename there carries over to the machine.
        var machine = new AnimationStateMachine(ModeFadeAnimation);
        var layer = machine.AddLayer("Base");
        layer.AddState(UITransitionBase.FadeInAnimation, new AnimationClip("event-map-mode-in")
            .SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 0f, ModeFadeSeconds, 1f)));
        layer.AddState(UITransitionBase.FadeOutAnimation, new AnimationClip("event-map-mode-out")
            .SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 1f, ModeFadeSeconds, 0f)));
        // A part that has just been activated enters the fade-in and ends fully visible.
        layer.DefaultState = UITransitionBase.FadeInAnimation;
        return machine;
    }

    /// <summary>Makes <paramref name="node"/> a part that fades with the mode switch, as a transition of kind <typeparamref name="T"/>.</summary>
    public static TemplateComponent ModeFade<T>(TemplateObject node)
        where T : UITransitionBase
    {
        // The clips animate this group's Alpha, and a group's alpha applies to everything below
        // it, so one fade on a root covers all its widgets. Call the method once per object, since
        // each call adds the four components again.
        node.AddComponent<CanvasGroup>();
        node.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(ModeFadeAnimation));
        node.AddComponent<UITransitionValue>();
        return node.AddComponent<T>();
    }

    /// <summary>The map on its canvas: the drag area behind the picture, whose children are the buttons, the icon and the effect.</summary>
    public static TemplateComponent Map(TemplateObject canvas)
    {
        // The area is added first, so it lies behind the map content, and it is stretched over the
        // canvas rather than sized to the map. Drags are therefore caught anywhere on the screen.
        var area = canvas.AddChild("GestureArea");
        Stretch(area);
        // An alpha of 0.01 is practically invisible but still gives the area a graphic for pointer
        // hits to land on. Without a graphic, the gesture handler would have nothing to be hit
        // through.
        area.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(0f, 0f, 0f, 0.01f)));
        var handler = area.AddComponent<GestureHandler>();
        // This holder, not the canvas object, goes into the MapManager.MapCanvas field. It is
        // larger than the 1136 x 640 reference, so from the centre it can shift 456 units sideways
        // or 448 up or down before an edge comes into view.
        var content = Holder(canvas, "MapCanvas", Vector2.Zero, MapSize);
        // With the picture out of hit testing, a drag that begins on it reaches the gesture area
        // behind.
        var picture = content.Owner.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The holder has the map's size and centre, so a button's position in it is also its
        // position on the picture. Being added before the icon and the effects, the buttons are
        // drawn beneath both.
        var nodes = Holder(content.Owner, "StageSelectNodes", Vector2.Zero, MapSize);
        // Starts hidden and does not take hits itself, so its box does not block the stage button
        // it lies on.
        var icon = Box(content.Owner, "PlayingStageIcon", Vector2.Zero, new Vector2(44f, 44f), IconFace, active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        Text(icon, "Label", Vector2.Zero, new Vector2(44f, 44f), 16, TextAnchor.MiddleCenter, "YOU", Paper);
        var effects = Holder(content.Owner, "Effects", Vector2.Zero, MapSize);
        // The effect hangs on the canvas, not in the Effects holder, and stays inactive.
        // MapManager gets it as the template and the holder as the parent for effects, so the two
        // references must not be swapped.
        var effect = Box(canvas, "StageUnlockEffect", Vector2.Zero, new Vector2(150f, 150f), EffectFace, active: false).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)).Owner;
        effect.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(UnlockAnimation));
        return canvas.AddComponent<MapManager>()
            .Set(nameof(MapManager.MapBackgroundImage), TemplateValue.Reference(picture))
            .Set(nameof(MapManager.MapCanvas), TemplateValue.Reference(content))
            .Set(nameof(MapManager.GestureHandler), TemplateValue.Reference(handler))
            .Set(nameof(MapManager.StageSelectNodeParent), TemplateValue.Reference(nodes))
            .Set(nameof(MapManager.PlayingStageIcon), TemplateValue.Reference(icon))
            .Set(nameof(MapManager.EffectNodeParent), TemplateValue.Reference(effects))
            .Set(nameof(MapManager.StageUnlockEffectTemplate), TemplateValue.Reference(effect));
    }

    /// <summary>The stage select's screen: the widgets on the right in main mode, one button back from the simple mode.</summary>
    public static TemplateComponent StageSelect(TemplateObject node)
    {
        // The two modes are sibling roots, each stretched over the screen. Anything that should
        // vanish in simple mode has to go under the main root.
        var main = node.AddChild("MainModeUIRoot");
        Stretch(main);
        var simple = node.AddChild("SimpleModeUIRoot");
        Stretch(simple);
        // Only the main mode is visible at first.
        simple.Active = false;
        // Fading the roots is enough, as the group's alpha reaches their children. The title bar,
        // back button and status bar lie outside both roots and get their own fades in the scene.
        var mainFade = ModeFade<SubSceneUITransition>(main);
        var simpleFade = ModeFade<SubSceneUITransition>(simple);
        var board = Board(main);
        var missions = MissionStatus(main);
        var ex = PlayableStatus(main);
        // This marker on the left goes to the view's BonusEffect field. It is not the box named
        // BonusEffect that Board makes, which belongs to the score board's field of the same name.
        var marker = Box(main, "BonusEffectMarker", new Vector2(-440f, 170f), new Vector2(200f, 40f), GaugeFace, active: false).Owner;
        Text(marker, "Label", Vector2.Zero, new Vector2(200f, 40f), 20, TextAnchor.MiddleCenter, "ボーナス発動中", Paper);
        // The two switch buttons have the same place and size on opposite roots, so the way back
        // appears where the player has just pressed.
        var toSimple = Button(main, "SwitchToSimpleModeButton", new Vector2(-480f, -200f), new Vector2(120f, 50f), "マップ");
        var toMain = Button(simple, "SwitchToMainModeButton", new Vector2(-480f, -200f), new Vector2(120f, 50f), "戻す");
        // The transition fields take arrays although each mode has one part here; a part outside
        // the roots that should fade too would be appended to them.
        return node.AddComponent<EventMapStageSelect>()
            .Set(nameof(EventMapStageSelect.MainModeUITransitions), TemplateValue.Array(TemplateValue.Reference(mainFade)))
            .Set(nameof(EventMapStageSelect.SimpleModeUITransitions), TemplateValue.Array(TemplateValue.Reference(simpleFade)))
            .Set(nameof(EventMapStageSelect.MainModeUIRootNode), TemplateValue.Reference(main))
            .Set(nameof(EventMapStageSelect.SimpleModeUIRootNode), TemplateValue.Reference(simple))
            .Set(nameof(EventMapStageSelect.ScoreBoard), TemplateValue.Reference(board))
            .Set(nameof(EventMapStageSelect.MapMissionStatus), TemplateValue.Reference(missions))
            .Set(nameof(EventMapStageSelect.ExLivePlayableStatus), TemplateValue.Reference(ex))
            .Set(nameof(EventMapStageSelect.BonusEffect), TemplateValue.Reference(marker))
            .Set(nameof(EventMapStageSelect.SwitchToSimpleModeButton), TemplateValue.Reference(toSimple))
            .Set(nameof(EventMapStageSelect.SwitchToMainModeButton), TemplateValue.Reference(toMain));
    }

    /// <summary>The voltage gauge: three segments over their backs, and the point line beside them.</summary>
    public static TemplateComponent PointGauge(TemplateObject parent, Vector2 position)
    {
        // Everything inside is placed from this holder's centre, so the gauge moves as a whole
        // with the given position.
        var holder = Holder(parent, "ExLivePointGauge", position, new Vector2(300f, 30f)).Owner;
        var segments = new TemplateValue[3];
        for (var i = 0; i < segments.Length; i++)
        {
            // Segments are 58 wide and 62 apart, which leaves gaps of 4: the centres are -110, -48
            // and 14. The last one ends at 43, clear of the label, which starts at 65.
            var at = new Vector2(-110f + (62f * i), 0f);
            // The back is added before its segment, at the same place and size, so the segment
            // draws over it and the back shows where the gauge is not filled.
            Box(holder, $"Back{i}", at, new Vector2(58f, 16f), GaugeBack);
            segments[i] = TemplateValue.Reference(Place(holder.AddChild($"Gauge{i}"), Centre, at, new Vector2(58f, 16f)).Owner.AddComponent<GaugeImage>()
                .Set(nameof(Graphic.Color), TemplateValue.Of(GaugeFace))
                .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false)));
        }

        // The gauges are handed over from left to right, index 0 being the leftmost.
        var label = TextView(holder, "Label", new Vector2(110f, 0f), new Vector2(90f, 28f), 16, Sulvex.TextView.TextAlign.Right);
        return holder.AddComponent<ExLivePointGauge>()
            .Set(nameof(ExLivePointGauge.Gauges), TemplateValue.Array(segments))
            .Set(nameof(ExLivePointGauge.Label), TemplateValue.Reference(label));
    }

    /// <summary>
    /// The right column is stacked by hand around x = 400: this board covers y from 75 to 225, the
    /// bonus box 39 to 71, the mission box -35 to 15 and the extra live box -115 to -45. Changing
    /// one height means moving its neighbours.
    /// </summary>
    private static TemplateComponent Board(TemplateObject main)
    {
        var board = Box(main, "ScoreBoard", new Vector2(400f, 150f), new Vector2(320f, 150f), WidgetFace).Owner;
        var ranking = TextView(board, "CurrentRanking", new Vector2(-50f, 50f), new Vector2(200f, 34f), 22, Sulvex.TextView.TextAlign.Left);
        var rankingButton = Button(board, "RankingButton", new Vector2(100f, 50f), new Vector2(100f, 36f), "ランキング");
        var owned = TextView(board, "OwnedPoint", new Vector2(-50f, 10f), new Vector2(200f, 34f), 22, Sulvex.TextView.TextAlign.Left);
        var rewardButton = Button(board, "PointRewardButton", new Vector2(100f, 10f), new Vector2(100f, 36f), "報酬");
        // Groups the requirement text and the thumbnail container, so the whole line can be hidden
        // through one reference.
        var next = Holder(board, "NextPointReward", new Vector2(0f, -45f), new Vector2(300f, 50f)).Owner;
        var requirement = TextView(next, "RequirementNextRewardPoint", new Vector2(-40f, 0f), new Vector2(210f, 30f), 18, Sulvex.TextView.TextAlign.Left);
        var container = Holder(next, "NextPointRewardThumbnailContainer", new Vector2(110f, 0f), new Vector2(50f, 50f));
        // The bonus box is a child of the main root, not of the board, so hiding the board would
        // leave it in place. It starts inactive.
        var bonus = Box(main, "BonusEffect", new Vector2(400f, 55f), new Vector2(320f, 32f), GaugeFace, active: false).Owner;
        var bonusText = TextView(bonus, "BonusEffectText", Vector2.Zero, new Vector2(300f, 28f), 18, Sulvex.TextView.TextAlign.Center);
        return board.AddComponent<StageScoreBoard>()
            .Set(nameof(StageScoreBoard.CurrentRankingText), TemplateValue.Reference(ranking))
            .Set(nameof(StageScoreBoard.RankingButton), TemplateValue.Reference(rankingButton))
            .Set(nameof(StageScoreBoard.OwnedPointText), TemplateValue.Reference(owned))
            .Set(nameof(StageScoreBoard.NextPointReward), TemplateValue.Reference(next))
            .Set(nameof(StageScoreBoard.RequirementNextRewardPointText), TemplateValue.Reference(requirement))
            .Set(nameof(StageScoreBoard.NextPointRewardThumbnailContainer), TemplateValue.Reference(container))
            .Set(nameof(StageScoreBoard.PointrRewardButton), TemplateValue.Reference(rewardButton))
            .Set(nameof(StageScoreBoard.BonusEffect), TemplateValue.Reference(bonus))
            .Set(nameof(StageScoreBoard.BonusEffectText), TemplateValue.Reference(bonusText));
    }

    /// <summary>
    /// Text and button use the same x offsets and button size as the score board's lines, which
    /// keeps the columns aligned across the two boxes.
    /// </summary>
    private static TemplateComponent MissionStatus(TemplateObject main)
    {
        var box = Box(main, "MapMissionStatus", new Vector2(400f, -10f), new Vector2(320f, 50f), WidgetFace).Owner;
        var text = TextView(box, "MissionClearState", new Vector2(-50f, 0f), new Vector2(200f, 34f), 20, Sulvex.TextView.TextAlign.Left);
        var button = Button(box, "MissionClearRewardButton", new Vector2(100f, 0f), new Vector2(100f, 36f), "報酬");
        return box.AddComponent<MapMissionStatus>()
            .Set(nameof(MapMissionStatus.MissionClearStateText), TemplateValue.Reference(text))
            .Set(nameof(MapMissionStatus.MissionClearRewardButton), TemplateValue.Reference(button));
    }

    internal static TemplateComponent PlayableStatus(TemplateObject main)
    {
        // The box is 70 high and holds two lines: the count covers y from 4 to 32 and the gauge
        // -31 to -1.
        var box = Box(main, "ExLivePlayableStatus", new Vector2(400f, -80f), new Vector2(320f, 70f), WidgetFace).Owner;
        var count = TextView(box, "PlayableCount", new Vector2(0f, 18f), new Vector2(300f, 28f), 18, Sulvex.TextView.TextAlign.Left);
        var gauge = PointGauge(box, new Vector2(0f, -16f));
        return box.AddComponent<ExLivePlayableStatus>()
            .Set(nameof(ExLivePlayableStatus.PlayableCountLabel), TemplateValue.Reference(count))
            .Set(nameof(ExLivePlayableStatus.ExLivePointGauge), TemplateValue.Reference(gauge));
    }
}
