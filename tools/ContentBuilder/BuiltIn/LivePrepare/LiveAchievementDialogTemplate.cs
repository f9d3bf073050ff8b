/*
 * Builds the content of the achievement dialog and the seal that marks a reached stage, and
 * registers both with the seal's state machine. Item assembles the page from a header, a hidden
 * cell, three track rows and a tap area, then binds them to LiveAchievementDialogItem. The cell
 * and the rows live inside the page and are bound by reference, while the seal is a separate
 * template bound by its asset path. The seal's states and triggers take their names from constants
 * on LiveAchievementCell, which ties the animation to that component.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.LivePrepare;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.LivePrepare;

/// <summary>
/// The achievement dialog's content: the song header, then one row per track (score, combo, clears) with the best value
/// on the left and the four stage cells beside it; the tap area with its prompt over everything; and the achieved mark
/// whose "off", "on" and "loop" states hide it, pop it in and keep it lit.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference below the full-screen frame's title bar.</remarks>
public static class LiveAchievementDialogTemplate
{
    public const string AchievedIconPath = "Default/Prefabs/2DGUI/LivePrepare/LiveAchievementAchievedIcon";

    /// <summary>
    /// Names the state machine and is also what the seal's Animator looks up, so both uses have to
    /// stay on this one constant.
    /// </summary>
    private const string AchievedIconAnimation = AchievedIconPath + "/Animation";

    /// <summary>
    /// Sets the grid's cell size, the row's width and height, and the height of the best-value box,
    /// so a change here moves the whole row; the offsets inside Cell are fixed numbers and would
    /// not follow.
    /// </summary>
    private static readonly Vector2 CellSize = new(210f, 100f);
    private static readonly Color CellFace = new(0.96f, 0.96f, 0.99f, 0.95f);
    private static readonly Color Lit = new(1f, 0.8f, 0.2f);
    /// <summary>
    /// The order matters: Item binds index 0 to score, 1 to combo and 2 to clears, and the index
    /// also sets how far down the row sits. The names become node names such as "ScoreBest" and
    /// "ScoreContainer".
    /// </summary>
    private static readonly string[] TrackNames = ["Score", "Combo", "Count"];

    public static void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(AchievedIconMachine())
            .AddTemplate(AchievedIconPath, AchievedIcon)
            .AddTemplate(AssetPath.LiveAchievementDialogItemPath, Item);
    }

    private static void Item(TemplateObject root)
    {
        // Stored inactive, so a copy of the page stays hidden until something activates it.
        root.Active = false;
        Stretch(root);
        var header = LivePrepareSceneFamily.Header(root, new Vector2(0f, 190f));
        // The cell is an inactive child of the page, bound below as CellPrefab by reference; it is
        // the pattern for the cells and not one of the visible ones.
        var cell = Cell(root);
        // Rows are centred at y = 90, -30 and -150; with cells 100 high, the step of 120 leaves a
        // gap of 20. ToArray creates the nodes here, once, ahead of the tap area.
        var tracks = TrackNames.Select((name, row) => Track(root, name, 90f - (row * 120f))).ToArray();
        // Added after all other children so that it lies over them; content added later would end
        // up above the tap area.
        var (tap, tapButton, tapRoot) = TapScreen(root);
        root.AddComponent<LiveAchievementDialogItem>()
            .Set(nameof(LiveAchievementDialogItem.LiveInfo), TemplateValue.Reference(header))
            .Set(nameof(LiveAchievementDialogItem.CellPrefab), TemplateValue.Reference(cell))
            .Set(nameof(LiveAchievementDialogItem.ScoreContainer), TemplateValue.Reference(tracks[0].Container))
            .Set(nameof(LiveAchievementDialogItem.ComboContainer), TemplateValue.Reference(tracks[1].Container))
            .Set(nameof(LiveAchievementDialogItem.CountContainer), TemplateValue.Reference(tracks[2].Container))
            .Set(nameof(LiveAchievementDialogItem.HighScore), TemplateValue.Reference(tracks[0].Best))
            .Set(nameof(LiveAchievementDialogItem.MaxCombo), TemplateValue.Reference(tracks[1].Best))
            .Set(nameof(LiveAchievementDialogItem.ClearCount), TemplateValue.Reference(tracks[2].Best))
            .Set(nameof(LiveAchievementDialogItem.AchievedIconPrefab), TemplateValue.Asset(AchievedIconPath))
            .Set(nameof(LiveAchievementDialogItem.TapScreenObject), TemplateValue.Reference(tap))
            .Set(nameof(LiveAchievementDialogItem.TapScreenButton), TemplateValue.Reference(tapButton))
            .Set(nameof(LiveAchievementDialogItem.TapScreenAnimatorObj), TemplateValue.Asset(Common.UIEffectsFamily.TapScreenPath))
            .Set(nameof(LiveAchievementDialogItem.TapScreenAnimatorRoot), TemplateValue.Reference(tapRoot.Transform));
    }

    /// <summary>A full-screen page's clear tap area over everything, with the root of its tap prompt at the bottom middle.</summary>
    internal static (TemplateObject Area, TemplateComponent Button, TemplateObject PromptRoot) TapScreen(TemplateObject root)
    {
        var tap = root.AddChild("TapScreen");
        Stretch(tap);
        // The image is invisible but, unlike the seal's, leaves RaycastTarget at its default,
        // which gives the button a full-screen surface to receive taps.
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Color.Clear));
        var button = tap.AddComponent<SimpleButton>();
        var promptRoot = tap.AddChild("TapScreenRoot");
        Place(promptRoot, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(72f, 72f));
        return (tap, button, promptRoot);
    }

    // The best value on the left, the four cells in a row beside it.
    private static (TemplateComponent Best, TemplateComponent Container) Track(TemplateObject root, string name, float y)
    {
        // Spans x from -540 to -360, which is where the -360 in the container's position below
        // comes from.
        var best = Box(root, name + "Best", new Vector2(-450f, y), new Vector2(180f, CellSize.Y), new Color(0f, 0f, 0f, 0.35f)).Owner;
        var value = Text(best, "Value", Vector2.Zero, new Vector2(170f, 40f), 26, TextAnchor.MiddleCenter, ink: Paper);
        var row = root.AddChild(name + "Container");
        // Four cells and three gaps: 4 * 210 + 3 * 16 = 888. The centre is then -360 + 10 + 444 =
        // 94, so the row runs from -350 to 538, inside the 568 half-width of the reference. The 16
        // is repeated in the grid's spacing and has to change with it.
        var width = (4 * CellSize.X) + (3 * 16f);
        var container = Place(row, Centre, new Vector2(-360f + 10f + (width / 2f), y), new Vector2(width, CellSize.Y));
        // The row is left without cells here; the fixed single row keeps those added later side by
        // side instead of wrapping.
        row.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(CellSize))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(16f, 0f)))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedRowCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(1));
        // Returns the text and not its box, because the dialog item writes the best value into it.
        return (value, container);
    }

    // The reward on the left; the track's name, the target and the stage picture on the right; the mark over the corner.
    private static TemplateObject Cell(TemplateObject root)
    {
        var face = Box(root, "LiveAchievementCell", Vector2.Zero, CellSize, CellFace, active: false).Owner;
        var thumbnail = Holder(face, "ThumbnailContainer", new Vector2(-55f, 0f), new Vector2(84f, 84f));
        var label = Text(face, "ConditionLabel", new Vector2(50f, 28f), new Vector2(100f, 28f), 18, TextAnchor.MiddleLeft);
        var condition = Text(face, "Condition", new Vector2(50f, -2f), new Vector2(100f, 30f), 22, TextAnchor.MiddleLeft);
        // The four stage marks share one position and start inactive, so only one should be
        // switched on at a time. Index 0 holds stage 1, and green falls by 0.08 per stage, from
        // 0.47 to 0.23. ToArray creates them now, so they come before the icon anchor among the
        // cell's children.
        var ranks = Enumerable.Range(1, 4).Select(stage =>
        {
            var mark = Box(face, "Rank" + stage, new Vector2(50f, -32f), new Vector2(100f, 26f), new Color(0.35f, 0.55f - (stage * 0.08f), 0.9f), active: false).Owner;
            Text(mark, "Label", Vector2.Zero, new Vector2(100f, 26f), 16, TextAnchor.MiddleCenter, "STAGE " + stage, Paper);
            return mark;
        }).ToArray();
        // Centred at (80, 30) and 48 square, it reaches y = 54, which is 4 past the cell's top
        // edge at 50. The seal has the same size and fills it.
        var anchor = Holder(face, "AchievementIconAnchor", new Vector2(80f, 30f), new Vector2(48f, 48f)).Owner;
        // Starts disabled, and the cell component receives it along with the anchor's transform,
        // so showing the seal also depends on this canvas being enabled.
        var canvas = anchor.AddComponent<Canvas>().Set(nameof(Component.Enabled), TemplateValue.Of(false));
        face.AddComponent<LiveAchievementCell>()
            .Set(nameof(LiveAchievementCell.AchievementIconAnchor), TemplateValue.Reference(anchor.Transform))
            .Set(nameof(LiveAchievementCell.AchievementIconAnchorCanvas), TemplateValue.Reference(canvas))
            .Set(nameof(LiveAchievementCell.ThumbnailContainer), TemplateValue.Reference(thumbnail))
            .Set(nameof(LiveAchievementCell.Ranks), TemplateValue.Array([.. ranks.Select(TemplateValue.Reference)]))
            .Set(nameof(LiveAchievementCell.ConditionLabel), TemplateValue.Reference(label))
            .Set(nameof(LiveAchievementCell.Condition), TemplateValue.Reference(condition));
        return face;
    }

    // A gold seal that says it is reached, hidden until its state shows it.
    private static void AchievedIcon(TemplateObject root)
    {
        Place(root, Centre, Vector2.Zero, new Vector2(48f, 48f));
        root.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(Lit))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(root, "Tick", Vector2.Zero, new Vector2(48f, 48f), 16, TextAnchor.MiddleCenter, "達成", Paper);
        // Visibility comes from the animated scale alone: the image stays enabled and opaque, and
        // the default state holds it at scale 0.
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(AchievedIconAnimation));
    }

    private static AnimationStateMachine AchievedIconMachine()
    {
        var machine = new AnimationStateMachine(AchievedIconAnimation);
        var layer = machine.AddLayer("Base");
        // A single key at 0 holds the scale there, so the seal is collapsed to nothing; the off
        // state below does the same.
        layer.AddState("idle", Scaled("achieved-idle", new AnimationCurve(new Keyframe(0f, 0f))));
        layer.AddState(LiveAchievementCell.AchievementOffEffectTrigger, Scaled("achieved-off", new AnimationCurve(new Keyframe(0f, 0f))));
        // Grows from nothing to 1.5 times its size at 0.3 seconds, then settles at 1 when
        // AnimationDuration is reached; that constant has to stay above 0.3 for the keys to remain
        // in order.
        layer.AddState(LiveAchievementCell.JustAchievedEffectTrigger, Scaled("achieved-on",
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1.5f), new Keyframe(LiveAchievementCell.AnimationDuration, 1f))));
        // Starts and ends at scale 1, so the 1.2 second pulse repeats without a jump; at its peak
        // of 1.08 the 48-unit seal measures about 52.
        layer.AddState(LiveAchievementCell.AlreadyAchievedEffectTrigger, Scaled("achieved-loop",
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 1.08f), new Keyframe(1.2f, 1f)))).Loop = true;
        // Each trigger doubles as the name of the state it leads to, so a state added above under
        // another name would not be reached by this loop. The transitions start from any state and
        // none leads out by itself: "on" does not pass into "loop" until that trigger is set.
        foreach (var trigger in new[] { LiveAchievementCell.AchievementOffEffectTrigger, LiveAchievementCell.JustAchievedEffectTrigger, LiveAchievementCell.AlreadyAchievedEffectTrigger })
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = "idle";
        return machine;
    }

    /// <summary>
    /// One curve drives both x and y, so the seal keeps its proportions while it scales.
    /// </summary>
    private static AnimationClip Scaled(string name, AnimationCurve curve) =>
        new AnimationClip(name)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.x", curve)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.y", curve);
}
