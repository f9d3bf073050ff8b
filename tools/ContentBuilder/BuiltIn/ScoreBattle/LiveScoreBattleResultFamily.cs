/*
 * Writes the score battle result's assets into a bundle: title sprites, two animation state
 * machines, a scene template and two dialog templates. AddTo is the entry, and it hands Scene,
 * PointDialog and RankUpDialog to the writer as builders that fill a given root node. A builder
 * creates its child nodes first and then adds the view component whose fields refer to them, so a
 * node has to exist before the Set call that names it. Sprites and animations are referred to by
 * asset path, and the clips reach their nodes by name, so names in the trees and in Fade and
 * RankUp have to change together. The participants' cells come from
 * LiveScoreBattleSceneFamily.UserCell, which the matching screen uses too.
 */
using System.Globalization;
using System.Numerics;
using ContentBuilder.BuiltIn.LiveResult;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using SampleFacts;
using SkiaSharp;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.LiveScoreBattleResult;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using ResultEntryPoint = Tolvane.View.LiveScoreBattleResult.EntryPoint;

namespace ContentBuilder.BuiltIn.ScoreBattle;

/// <summary>
/// The score battle's result: the live result's three screens under the battle's title (a lost battle's, then one a
/// round), the ranking of the participants fading in one after the other, the battle-point dialog with its bonus
/// lines, counts and rank, and the rank-up effect with the rank's pictures before and after and its message bar.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference.</remarks>
public sealed class LiveScoreBattleResultFamily : IBuiltInFamily
{
    /// <summary>The titles' sprites: a lost battle's first, then the rounds'.</summary>
    public const string TitleSprites = "Textures/UI/ScoreBattle/ResultTitle/";

    /// <summary>The fade-in of a ranking cell and of a bonus line, over the canvas group and the offset child.</summary>
    public const string FadeMachine = "Default/Prefabs/2DGUI/ScoreBattle/Animation/Fade";

    /// <summary>The rank-up effect's animation: its "on" trigger turns the rank over into the "loop" state.</summary>
    public const string RankUpMachine = "Default/Prefabs/2DGUI/ScoreBattle/Animation/RankUp";

    /// <summary>
    /// Names both the sliding child in PointCell and the target of Fade's position curve; the
    /// shared constant keeps the clip bound to the node.
    /// </summary>
    private const string Offset = "Offset";
    private const float FadeSeconds = 0.3f;
    /// <summary>
    /// Length of both curves in the "on" clip; the move to the loop waits for that clip's end, so a
    /// new value here needs no change to the transition.
    /// </summary>
    private const float TurnSeconds = 0.8f;
    /// <summary>
    /// Delay added per ranking cell. Half of FadeSeconds, so a cell starts when the one before it
    /// is halfway in: 0, 0.15, 0.3, 0.45 for four cells.
    /// </summary>
    private const float CellStagger = 0.15f;

    /// <summary>
    /// The index is part of the contract: it names the sprite and gives its place in the entry
    /// point's TitleSprites, with 0 for the lost battle and 1 to 3 for the rounds. An entry put in
    /// the middle would shift the pictures after it.
    /// </summary>
    private static readonly string[] Titles = ["BATTLE LOST", "BATTLE 1", "BATTLE 2", "FINAL BATTLE"];
    /// <summary>
    /// Size of a bonus line; PointDialog also derives the width of its scroll area from it.
    /// </summary>
    private static readonly Vector2 PointCellSize = new(560f, 64f);
    /// <summary>
    /// The rank picture's size in the point dialog; the rank-up effect shows it 1.4 times as large,
    /// at 224 x 112.
    /// </summary>
    private static readonly Vector2 RankSize = new(160f, 80f);
    private static readonly Color PanelFace = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Accent = new(0.85f, 0.3f, 0.5f);
    private static readonly Color CellFace = new(0.96f, 0.96f, 0.99f, 0.95f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        for (var i = 0; i < Titles.Length; i++)
        {
            var sprite = TitleSprite(i);
            // Measured with the same text and size as the drawn word, so the sprite's rectangle
            // covers the texture's full width. The two 64s for the text and the rectangle's height
            // belong together.
            var width = LivePerformance.HudArt.WordWidth(Titles[i], 64);
            writer.AddTexture(sprite + ".png", LivePerformance.HudArt.Word(Titles[i], 64, new SKColor(255, 220, 120)))
                .AddSprite(sprite, sprite + ".png", new Rect(0, 0, width, 64), Centre);
        }

        // The state machines are stored under the paths that the templates' animators name as
        // their controller, so leaving one out would leave those animators pointing at a missing
        // asset.
        writer.AddAnimationStateMachine(Fade())
            .AddAnimationStateMachine(RankUp())
            .AddSceneTemplate(ResultEntryPoint.TemplatePath, Scene)
            .AddTemplate(AssetPath.ScoreBattlePointDialogItemPath, PointDialog)
            .AddTemplate(AssetPath.ScoreBattleRankUpEffectDialogItemPath, RankUpDialog);
    }

    /// <summary>
    /// Used both when the sprites are written and when the scene refers to them, which keeps the
    /// two paths equal; index 2 gives "Textures/UI/ScoreBattle/ResultTitle/2". The index isn't
    /// checked against Titles, and the invariant culture keeps the path the same on any build
    /// machine.
    /// </summary>
    public static string TitleSprite(int index) => TitleSprites + index.ToString(CultureInfo.InvariantCulture);

    private static void Scene(TemplateObject root)
    {
        // The three type arguments and the three node names run in parallel: score, reward, card
        // experience. Swapping one without the other would put a view on the wrong node.
        var screens = LiveResultSceneFamily.Screens<LiveScoreBattleResult, LiveScoreBattleResultUserReward, LiveScoreBattleResultCardExperience>(
            root, "LiveScoreBattleResult", "LiveScoreBattleResultUserReward", "LiveScoreBattleResultCardExperience");
        var ranking = Ranking(Title.TitleSceneFamily.SubScene(screens.Canvas, "LiveScoreBattleResultRanking"));
        // The title hangs on the shared canvas and not in a sub scene, so it doesn't depend on
        // which of the four screens is showing. Counted from the centre it reaches from y 252 to
        // 308, inside the 320 of half the reference height.
        var titleNode = Holder(screens.Canvas, "TitleEffect", new Vector2(0f, 280f), new Vector2(400f, 56f)).Owner;
        // This controller belongs to the live result's family; AddTo here registers just Fade and
        // RankUp, so the path has to be supplied from there.
        var title = titleNode.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(LiveResultSceneFamily.TitleMachine));
        // No sprite is set here, as the entry point holds the candidates in TitleSprites. The
        // words differ in width, so the aspect is preserved to fit them into 400 x 56 without
        // stretching.
        Holder(titleNode, "Title", Vector2.Zero, new Vector2(400f, 56f)).Owner.AddComponent<Image>()
            .Set(nameof(Image.PreserveAspect), TemplateValue.Of(true))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The ranking comes last in the list, after the three screens taken over from the live
        // result.
        root.AddComponent<SubSceneController>().Set(nameof(SubSceneController.SubScenes), TemplateValue.Array(
            [TemplateValue.Reference(screens.Score), TemplateValue.Reference(screens.Reward), TemplateValue.Reference(screens.Cards), TemplateValue.Reference(ranking)]));
        root.AddComponent<SimpleSceneController>();
        // Bind fills the fields shared with the live result and returns the component, so the
        // battle's own two fields can be chained on. The sprite array is built in index order to
        // match Titles.
        screens.Bind(root.AddComponent<ResultEntryPoint>(), title)
            .Set(nameof(ResultEntryPoint.RankingView), TemplateValue.Reference(ranking))
            .Set(nameof(ResultEntryPoint.TitleSprites), TemplateValue.Array([.. Enumerable.Range(0, Titles.Length).Select(i => TemplateValue.Asset(TitleSprite(i)))]));
    }

    // The participants side by side, best first, each fading in a little after the one before; next at the bottom right.
    private static TemplateComponent Ranking(TemplateObject node)
    {
        // One cell for the player and one per opponent. The lambda adds nodes as a side effect, so
        // ToArray matters: a lazy query would create the cells after the next button, and again on
        // each further enumeration.
        var cells = Enumerable.Range(0, ScoreBattleFacts.Opponents + 1).Select(i =>
        {
            // The holder fills the sub scene and carries the fade, so the cell inside keeps the
            // position UserCell gives it and the place label can fade along with it.
            var holder = node.AddChild("Rank" + i.ToString(CultureInfo.InvariantCulture));
            Stretch(holder);
            holder.AddComponent<CanvasGroup>();
            // Uses UserCell's column formula, so the label stands over its cell: index 0 is at x
            // -375 and reads "1位". The label's lower edge is at 140, just above the cell's top at
            // 135.
            Text(holder, "Place", new Vector2((i - 1.5f) * 250f, 160f), new Vector2(236f, 40f), 28, TextAnchor.MiddleCenter, (i + 1).ToString(CultureInfo.InvariantCulture) + "位", Paper);
            FadeAnimator(holder);
            holder.AddComponent<UITransitionValue>();
            // Index 0 starts at once and index 3 waits 0.45, so the order of the cells is also the
            // order of their appearance.
            holder.AddComponent<SubSceneUITransition>().Set(nameof(UITransitionBase.FadeInDelayTime), TemplateValue.Of(i * CellStagger));
            // Returns the cell's view component and not the holder, because the ranking's
            // UserCells field takes the components.
            return LiveScoreBattleSceneFamily.UserCell(holder, i);
        }).ToArray();
        var next = LiveResultSceneFamily.Next(node);
        return node.AddComponent<LiveScoreBattleResultRanking>()
            .Set(nameof(LiveScoreBattleResultRanking.UserCells), TemplateValue.Array([.. cells.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveScoreBattleResultRanking.NextButton), TemplateValue.Reference(next));
    }

    // The song and the rank on the left, the two counts and the points to the next rank under them; the bonus lines on the right; the tap area over all.
    private static void PointDialog(TemplateObject root)
    {
        // The dialog's root starts inactive, so the authored tree isn't shown until something
        // activates it.
        root.Active = false;
        Stretch(root);
        var header = LivePrepare.LivePrepareSceneFamily.Header(root, new Vector2(0f, 190f));
        var rank = Holder(root, "RankImage", new Vector2(-300f, 80f), RankSize).Owner.AddComponent<RawImage>()
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // The counts stand on a light panel, as the live result's numbers do.
        Box(root, "PointPanel", new Vector2(-300f, -60f), new Vector2(440f, 170f), CellFace);
        // The three rows stand at y -10, -60 and -110 with a height of 34, which keeps them inside
        // the light panel's span of -145 to 25. Moving the panel means moving the rows, since they
        // are its siblings and not its children.
        var rewardLabel = Text(root, "RewardPointLabel", new Vector2(-400f, -10f), new Vector2(180f, 34f), 20, TextAnchor.MiddleLeft);
        var reward = LiveResultSceneFamily.Number(root, "RewardPointValue", new Vector2(-200f, -10f), 7);
        var totalLabel = Text(root, "TotalPointLabel", new Vector2(-400f, -60f), new Vector2(180f, 34f), 20, TextAnchor.MiddleLeft);
        var total = LiveResultSceneFamily.Number(root, "TotalPointValue", new Vector2(-200f, -60f), 7);
        var toNext = Text(root, "ToNextRankText", new Vector2(-300f, -110f), new Vector2(380f, 34f), 18, TextAnchor.MiddleCenter, ink: Accent);
        // The area is 20 wider than a bonus line, leaving 10 on either side of a centred one.
        var area = ScrolledArea(root, "CellList", new Vector2(230f, -20f), new Vector2(PointCellSize.X + 20f, 280f), PanelFace);
        // The content hangs from the top and grows down with its lines.
        var content = area.Children[0].Children[0];
        // The content is found by position, as the first child of the area's first child, so this
        // line depends on the tree ScrolledArea builds. A minimum anchor of y 1 ties it to the top
        // edge.
        content.Transform.Set(nameof(RectTransform.AnchorMin), TemplateValue.Of(new Vector2(0f, 1f)));
        // With size control and forced expansion off, the lines keep their own 560 x 64 and the
        // group just stacks them 8 apart. Four lines need 4 * 64 + 3 * 8 = 280, the height of the
        // area; a fifth makes it scroll.
        content.AddComponent<VerticalLayoutGroup>()
            .Set(nameof(VerticalLayoutGroup.Spacing), TemplateValue.Of(8f))
            .Set(nameof(VerticalLayoutGroup.ChildAlignment), TemplateValue.Of(TextAnchor.UpperCenter))
            .Set(nameof(VerticalLayoutGroup.ChildControlWidth), TemplateValue.Of(false))
            .Set(nameof(VerticalLayoutGroup.ChildControlHeight), TemplateValue.Of(false))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandWidth), TemplateValue.Of(false))
            .Set(nameof(VerticalLayoutGroup.ChildForceExpandHeight), TemplateValue.Of(false));
        // Takes the content's height from the layout group, so the scroll range follows the number
        // of lines.
        content.AddComponent<ContentSizeFitter>().Set(nameof(ContentSizeFitter.VerticalFit), TemplateValue.Of(FitMode.PreferredSize));
        // The line's template sits under the dialog's root and not in the content, so the layout
        // group doesn't handle it as one of the lines.
        var cell = PointCell(root);
        // Built last among the root's children, which places the tap area over the rest of the
        // dialog.
        var (_, tapButton, tapRoot) = LivePrepare.LiveAchievementDialogTemplate.TapScreen(root);
        // The kinds of reference differ by field: labels and pictures are given as components, the
        // containers as transforms, the line template as a node, and the tap animation as an asset
        // path with a separate parent to put it in.
        root.AddComponent<ScoreBattleResultPointDialogItem>()
            .Set(nameof(ScoreBattleResultPointDialogItem.LiveInfoPanel), TemplateValue.Reference(header))
            .Set(nameof(ScoreBattleResultPointDialogItem.RankImage), TemplateValue.Reference(rank))
            .Set(nameof(ScoreBattleResultPointDialogItem.RewardPointLabel), TemplateValue.Reference(rewardLabel))
            .Set(nameof(ScoreBattleResultPointDialogItem.RewardPointValue), TemplateValue.Reference(reward))
            .Set(nameof(ScoreBattleResultPointDialogItem.TotalPointLabel), TemplateValue.Reference(totalLabel))
            .Set(nameof(ScoreBattleResultPointDialogItem.TotalPointValue), TemplateValue.Reference(total))
            .Set(nameof(ScoreBattleResultPointDialogItem.ToNextRankText), TemplateValue.Reference(toNext))
            .Set(nameof(ScoreBattleResultPointDialogItem.CellContainer), TemplateValue.Reference(content.Transform))
            .Set(nameof(ScoreBattleResultPointDialogItem.CellListView), TemplateValue.Reference(area.Component<ScrollRect>()))
            .Set(nameof(ScoreBattleResultPointDialogItem.ScrollAreaImage), TemplateValue.Reference(area.Component<Image>()))
            .Set(nameof(ScoreBattleResultPointDialogItem.CellTemplate), TemplateValue.Reference(cell))
            .Set(nameof(ScoreBattleResultPointDialogItem.TapScreenButton), TemplateValue.Reference(tapButton))
            .Set(nameof(ScoreBattleResultPointDialogItem.TapScreenAnimatorObj), TemplateValue.Asset(Common.UIEffectsFamily.TapScreenPath))
            .Set(nameof(ScoreBattleResultPointDialogItem.TapScreenAnimatorParent), TemplateValue.Reference(tapRoot.Transform));
    }

    // The bonus's name and its points over what it was for, all on the offset child the fade-in slides.
    private static TemplateObject PointCell(TemplateObject parent)
    {
        // Inactive because it is a template for the bonus lines; a shown line has to be activated.
        var cell = Holder(parent, "ScoreBattleResultPointCell", Vector2.Zero, PointCellSize).Owner;
        cell.Active = false;
        var group = cell.AddComponent<CanvasGroup>();
        // Everything visible goes on this child. The layout group sets the position of the cell
        // itself, so a slide on the cell would compete with it, while the child can move freely
        // inside.
        var offset = Box(cell, Offset, Vector2.Zero, PointCellSize, CellFace);
        var bonus = Text(offset.Owner, "BonusLabel", new Vector2(-140f, 12f), new Vector2(260f, 30f), 20, TextAnchor.MiddleLeft);
        var point = LiveResultSceneFamily.Number(offset.Owner, "PointValue", new Vector2(170f, 12f), 5);
        var description = Text(offset.Owner, "DescriptionText", new Vector2(-20f, -16f), new Vector2(500f, 26f), 16, TextAnchor.MiddleLeft, ink: Accent);
        var animator = FadeAnimator(cell);
        cell.AddComponent<ScoreBattleResultPointCell>()
            .Set(nameof(ScoreBattleResultPointCell.BonusLabel), TemplateValue.Reference(bonus))
            .Set(nameof(ScoreBattleResultPointCell.PointValue), TemplateValue.Reference(point))
            .Set(nameof(ScoreBattleResultPointCell.DescriptionText), TemplateValue.Reference(description))
            .Set(nameof(ScoreBattleResultPointCell.Animator), TemplateValue.Reference(animator))
            .Set(nameof(ScoreBattleResultPointCell.TransitionRoot), TemplateValue.Reference(offset.Owner.Transform))
            .Set(nameof(ScoreBattleResultPointCell.CanvasGroup), TemplateValue.Reference(group));
        // The node is returned, not its component, as CellTemplate refers to the whole line.
        return cell;
    }

    // The effect over the middle of the screen, the message bar under it; the effect's tree is put into the container.
    private static void RankUpDialog(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var container = root.AddChild("AnimatorContainer");
        Stretch(container);
        // The bar is authored with width 0 and height 64, and its transform is handed to the
        // dialog as MessageFrame. The text is a child with its own width of 900, which doesn't
        // follow the frame's.
        var frame = Box(root, "MessageFrame", Vector2.Zero, new Vector2(0f, 64f), new Color(0f, 0f, 0f, 0.7f)).Owner;
        var message = TextView(frame, "Message", Vector2.Zero, new Vector2(900f, 48f), 24, Sulvex.TextView.TextAlign.Center);
        // RankUpTree runs here, in the middle of the chain, and adds the effect under the
        // container; the container was added before the message bar, so the effect stays behind
        // the bar.
        root.AddComponent<ScoreBattleRankUpEffectDialogItem>()
            .Set(nameof(ScoreBattleRankUpEffectDialogItem.AnimatorObjectTemplate), TemplateValue.Reference(RankUpTree(container)))
            .Set(nameof(ScoreBattleRankUpEffectDialogItem.AnimatorContainer), TemplateValue.Reference(container.Transform))
            .Set(nameof(ScoreBattleRankUpEffectDialogItem.MessageFrame), TemplateValue.Reference(frame.Transform))
            .Set(nameof(ScoreBattleRankUpEffectDialogItem.MessageTextView), TemplateValue.Reference(message));
    }

    // The template the dialog copies: inactive in its container, like a prefab.
    private static TemplateObject RankUpTree(TemplateObject container)
    {
        var tree = container.AddChild("ScoreBattleRankUpEffect");
        tree.Active = false;
        RankUpContent(tree);
        return tree;
    }

    // The rank before on the left turns into the one after on the right.
    private static void RankUpContent(TemplateObject root)
    {
        Place(root, Centre, new Vector2(0f, 40f), new Vector2(600f, 240f));
        // These two names, and the holders' names below, form the paths that RankUp's curves use.
        // Renaming a node without its path would leave the curve without a target.
        var motion = root.AddChild("root").AddChild("motion_rank");
        Stretch(motion.Parent!);
        Stretch(motion);
        // The planes are 224 wide, so they reach from -262 to -38 and from 38 to 262, leaving the
        // middle for the arrow inside the tree's width of 600.
        foreach (var (side, x) in new[] { ("rank_before", -150f), ("rank_after", 150f) })
        {
            var holder = motion.AddChild(side);
            Stretch(holder);
            // The clips drive the alpha here, on the holder, and never touch the plane's picture,
            // whose texture isn't set in this template.
            holder.AddComponent<CanvasGroup>();
            var plane = holder.AddChild(side + "_plane");
            Place(plane, Centre, new Vector2(x, 0f), RankSize * 1.4f);
            plane.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        }

        Text(motion, "Arrow", Vector2.Zero, new Vector2(80f, 60f), 40, TextAnchor.MiddleCenter, "▶", Accent);
        // The animator has to stand on the tree's top node, because the clip paths start at its
        // child "root".
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(RankUpMachine));
    }

    /// <summary>A value held for the length.</summary>
    internal static AnimationCurve Steady(float length, float value) => AnimationCurve.Linear(0f, value, length, value);

    /// <summary>
    /// Shared by the ranking cells and the bonus line. PointCell binds the returned component to
    /// its view; Ranking has no use for it.
    /// </summary>
    private static TemplateComponent FadeAnimator(TemplateObject node) =>
        node.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(FadeMachine));

    // The fade-in raises the canvas group and slides the offset child in from the right; the fade-out lowers the group.
    private static AnimationStateMachine Fade()
    {
        var machine = new AnimationStateMachine(FadeMachine);
        var layer = machine.AddLayer("Base");
        // Both curves are linear and end together: after 0.15 the alpha is 0.5 and the child is
        // still 30 to the right. Ending at x 0 leaves it at its authored position.
        layer.AddState(UITransitionBase.FadeInAnimation, new AnimationClip(FadeMachine + "-in")
            .SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 0f, FadeSeconds, 1f))
            .SetCurve(Offset, typeof(RectTransform), "AnchoredPosition.x", AnimationCurve.Linear(0f, 60f, FadeSeconds, 0f)));
        // Moves the alpha alone, so a line fades out where it stands.
        layer.AddState(UITransitionBase.FadeOutAnimation, new AnimationClip(FadeMachine + "-out")
            .SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 1f, FadeSeconds, 0f)));
        // As the default state, the fade-in needs no trigger. The state names come from
        // UITransitionBase, so code that plays them by those constants finds them.
        layer.DefaultState = UITransitionBase.FadeInAnimation;
        return machine;
    }

    // Idle shows the rank before; "on" fades it out while the one after fades in, then rests in "loop".
    private static AnimationStateMachine RankUp()
    {
        const string before = "root/motion_rank/rank_before";
        const string after = "root/motion_rank/rank_after";
        var machine = new AnimationStateMachine(RankUpMachine);
        var layer = machine.AddLayer("Base");
        // Both alphas are set explicitly; without this clip the two pictures would show together
        // before the turn.
        layer.AddState("idle", new AnimationClip(RankUpMachine + "-idle")
            .SetCurve(before, typeof(CanvasGroup), "Alpha", Steady(0.01f, 1f))
            .SetCurve(after, typeof(CanvasGroup), "Alpha", Steady(0.01f, 0f)));
        // The old rank is dimmed to 0.4 and stays visible. Halfway, at 0.4 seconds, the alphas are
        // 0.7 and 0.5. The end values have to equal the loop's steady ones, or the change of state
        // would show as a jump.
        var turn = layer.AddState(ScoreBattleRankUpEffectDialogItem.AnimatorPlayTriggerName, new AnimationClip(RankUpMachine + "-on")
            .SetCurve(before, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 1f, TurnSeconds, 0.4f))
            .SetCurve(after, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 0f, TurnSeconds, 1f)));
        // Needs no condition: once the clip has played to its end, the machine moves on. Despite
        // the constant's name, the target is the looping state after the turn and not the "idle"
        // one before it.
        turn.Transitions.Add(new AnimatorStateTransition(ScoreBattleRankUpEffectDialogItem.AnimatorIdleStateName) { HasExitTime = true, ExitTime = 1f });
        // Starts and ends at 1, so the loop closes without a step. Its length of 1.2 is repeated
        // in the steady curves below and has to change with them.
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 1.06f), new Keyframe(1.2f, 1f));
        layer.AddState(ScoreBattleRankUpEffectDialogItem.AnimatorIdleStateName, new AnimationClip(RankUpMachine + "-loop")
            .SetCurve(before, typeof(CanvasGroup), "Alpha", Steady(1.2f, 0.4f))
            .SetCurve(after, typeof(CanvasGroup), "Alpha", Steady(1.2f, 1f))
            .SetCurve(after, typeof(Transform), "LocalScale.x", swell)
            .SetCurve(after, typeof(Transform), "LocalScale.y", swell)).Loop = true;
        // One constant names the trigger, the state it leads to and the transition's condition.
        // The transition starts from any state, so the trigger works from "idle" and can also
        // replay the turn from the loop.
        machine.AddParameter(ScoreBattleRankUpEffectDialogItem.AnimatorPlayTriggerName, AnimatorControllerParameterType.Trigger);
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(ScoreBattleRankUpEffectDialogItem.AnimatorPlayTriggerName)
            .When(AnimatorConditionMode.If, ScoreBattleRankUpEffectDialogItem.AnimatorPlayTriggerName));
        // The effect waits here with the old rank showing until the trigger is set.
        layer.DefaultState = "idle";
        return machine;
    }
}
