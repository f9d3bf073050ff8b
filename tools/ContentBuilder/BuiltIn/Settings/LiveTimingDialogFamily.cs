/*
 * Builds the dialogs for calibrating tap timing, the tap icon template and the animation that
 * pulses it. AddTo registers the state machine under TapIconAnimation and Icon points its animator
 * at the same path, so the two are joined by that constant alone. State and trigger names come
 * from LiveTimingMeasurementPreviewDialogItem, which keeps the animation and the dialog's code in
 * step. TimingStepper is shared: the confirmation here and the live settings both call it and
 * connect the stepper and its value label to their own component.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.Extends;
using Tolvane.View.Common.Stepper;
using Tolvane.View.Settings;
using Dialog = ContentBuilder.BuiltIn.Common.DialogFamily;
using Frame = Tolvane.View.Common.Dialog.CommonDialog;

namespace ContentBuilder.BuiltIn.Settings;

/// <summary>
/// The tap-timing calibration's three dialogs: the preview with its pulsing tap icon, the measurement with its target, help
/// button and a row per tap, and the confirmation's stepper.
/// </summary>
/// <remarks>Laid out for the large dialog width of the 1136 x 640 reference.</remarks>
public sealed class LiveTimingDialogFamily : IBuiltInFamily
{
    public const string TapIconPath = "Default/Prefabs/2DGUI/Settings/LiveTimingTapIcon";
    private const string TapIconAnimation = TapIconPath + "/Animation";
    private const float Width = Frame.LargeWidth - 48f;
    private const float IconSize = 120f;
    /// <summary>
    /// Sets both the grid's fixed row count and the height of its container, at 56 a row: 52 for
    /// the cell and 4 for the spacing.
    /// </summary>
    private const int RowsPerColumn = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Target = new(0.98f, 0.45f, 0.62f);
    private static readonly Color Face = new(0.9f, 0.91f, 0.94f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(TapIconMachine())
            .AddTemplate(TapIconPath, TapIcon)
            .AddTemplate(AssetPath.LiveTimingMeasurementPreviewDialogItemPath, Preview)
            .AddTemplate(AssetPath.LiveTimingMeasurementDialogItemPath, Measurement)
            .AddTemplate(AssetPath.LiveTimingAdjustmentConfirmDialogItemPath, Confirmation);
    }

    private static void Preview(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, 300f));
        var message = Text(root, "Message", new Vector2(0f, 100f), new Vector2(Width, 80f), 22);
        var container = root.AddChild("TapIconContainer");
        Dialog.Rect(container, Centre, Centre, new Vector2(0f, -50f), new Vector2(IconSize, IconSize));
        // The inactive TapIcon is the pattern and TapIconContainer the place for the icon; both
        // are IconSize square. The pattern is built within this template by Icon, not taken from
        // the one at TapIconPath.
        var original = root.AddChild("TapIcon");
        original.Active = false;
        Dialog.Rect(original, Centre, Centre, Vector2.Zero, new Vector2(IconSize, IconSize));
        Icon(original);
        root.AddComponent<LiveTimingMeasurementPreviewDialogItem>()
            .Set(nameof(LiveTimingMeasurementPreviewDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(LiveTimingMeasurementPreviewDialogItem.TapIconOriginal), TemplateValue.Reference(original))
            .Set(nameof(LiveTimingMeasurementPreviewDialogItem.TapIconContainer), TemplateValue.Reference(container.Transform));
    }

    private static void Measurement(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, 380f));
        var message = Text(root, "Message", new Vector2(0f, 150f), new Vector2(Width, 60f), 22);
        var icon = root.AddChild("TapIcon");
        // Half as large again as the preview's icon, 180 square. It has no animator; the item gets
        // the icon's rectangle through its TapIcon field.
        var iconRect = Dialog.Rect(icon, Centre, Centre, new Vector2(-230f, -20f), new Vector2(IconSize * 1.5f, IconSize * 1.5f));
        icon.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Target)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(icon, "Tap", Vector2.Zero, new Vector2(IconSize, IconSize), 30, "TAP");
        var help = root.AddChild("HelpButton");
        Dialog.Rect(help, Centre, Centre, new Vector2(-230f, -155f), new Vector2(160f, 48f));
        help.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        Text(help, "Label", Vector2.Zero, new Vector2(160f, 48f), 20, "?");
        var helpButton = help.AddComponent<SimpleButton>();
        var results = root.AddChild("ResultContainer");
        // The container is 440 by 224. Two columns take 2 * 210 + 16 = 436 and four rows 4 * 52 +
        // 3 * 4 = 220, so eight results fit; a ninth would start a third column beyond the right
        // edge.
        Dialog.Rect(results, Centre, Centre, new Vector2(170f, -20f), new Vector2(440f, RowsPerColumn * 56f));
        // With a vertical start axis and a fixed row count the cells fill downwards first, so the
        // fifth result begins the second column.
        results.AddComponent<GridLayoutGroup>()
            .Set(nameof(GridLayoutGroup.CellSize), TemplateValue.Of(new Vector2(210f, 52f)))
            .Set(nameof(GridLayoutGroup.Spacing), TemplateValue.Of(new Vector2(16f, 4f)))
            .Set(nameof(GridLayoutGroup.StartAxis), TemplateValue.Of(Axis.Vertical))
            .Set(nameof(GridLayoutGroup.Constraint), TemplateValue.Of(GridConstraint.FixedRowCount))
            .Set(nameof(GridLayoutGroup.ConstraintCount), TemplateValue.Of(RowsPerColumn));
        var row = root.AddChild("ResultContent");
        // Pattern for a result row, kept inactive and outside the container so that the grid does
        // not lay it out as a result.
        row.Active = false;
        Dialog.Rect(row, Centre, Centre, Vector2.Zero, new Vector2(210f, 52f));
        row.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // Label and result share the 210 wide row: the label covers -105 to 5 and the result 15 to
        // 105, which leaves 10 between them.
        var label = Text(row, "Label", new Vector2(-50f, 0f), new Vector2(110f, 48f), 20);
        var result = Text(row, "Result", new Vector2(60f, 0f), new Vector2(90f, 48f), 24);
        var content = row.AddComponent<LiveTimingMeasurementResultContent>()
            .Set(nameof(LiveTimingMeasurementResultContent.LabelText), TemplateValue.Reference(label))
            .Set(nameof(LiveTimingMeasurementResultContent.ResultText), TemplateValue.Reference(result));
        // The touch manager belongs to another family's template, so it is given by asset path,
        // while the other fields refer to parts of this one.
        root.AddComponent<LiveTimingMeasurementDialogItem>()
            .Set(nameof(LiveTimingMeasurementDialogItem.TouchManagerPrefab), TemplateValue.Asset(LivePerformance.LivePerformancePlayerFamily.TouchManagerPath))
            .Set(nameof(LiveTimingMeasurementDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(LiveTimingMeasurementDialogItem.HelpButton), TemplateValue.Reference(helpButton))
            .Set(nameof(LiveTimingMeasurementDialogItem.TapIcon), TemplateValue.Reference(iconRect))
            .Set(nameof(LiveTimingMeasurementDialogItem.ResultContainer), TemplateValue.Reference(results.Transform))
            .Set(nameof(LiveTimingMeasurementDialogItem.ResultContentOriginal), TemplateValue.Reference(content));
    }

    private static void Confirmation(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Width, 220f));
        var message = Text(root, "Message", new Vector2(0f, 60f), new Vector2(Width, 90f), 22);
        var (stepper, value) = TimingStepper(root, new Vector2(0f, -50f), new Vector2(360f, 56f));
        root.AddComponent<LiveTimingAdjustmentConfirmDialogItem>()
            .Set(nameof(LiveTimingAdjustmentConfirmDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(LiveTimingAdjustmentConfirmDialogItem.TimingStepper), TemplateValue.Reference(stepper))
            .Set(nameof(LiveTimingAdjustmentConfirmDialogItem.TimingStepperText), TemplateValue.Reference(value));
    }

    // A round-looking tap mark whose animator pulses it on "play" and settles it on "stop".
    private static void TapIcon(TemplateObject root)
    {
        Dialog.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(IconSize, IconSize));
        Icon(root);
    }

    private static void Icon(TemplateObject node)
    {
        node.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Target)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        Text(node, "Tap", Vector2.Zero, new Vector2(IconSize, IconSize), 26, "TAP");
        node.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(TapIconAnimation));
    }

    private static AnimationStateMachine TapIconMachine()
    {
        var machine = new AnimationStateMachine(TapIconAnimation);
        var layer = machine.AddLayer("Base");
        // A single key holds the scale at 1, so stopping brings the icon back to its normal size
        // wherever the pulse was.
        layer.AddState(LiveTimingMeasurementPreviewDialogItem.AnimationTriggerStop, Scaled("tap-stop", new AnimationCurve(new Keyframe(0f, 1f))));
        // The pulse starts at 1.25 and shrinks to 1 in a quarter of a second. That is the scale
        // the stop state holds, so a finished pulse passes to it without a jump.
        layer.AddState(LiveTimingMeasurementPreviewDialogItem.AnimationTriggerPlay, Scaled("tap-play",
            new AnimationCurve(new Keyframe(0f, 1.25f), new Keyframe(0.25f, 1f))));
        // Each trigger has the name of its state, so one loop can add the parameter and the
        // transition that leads to that state from any state.
        foreach (var trigger in new[] { LiveTimingMeasurementPreviewDialogItem.AnimationTriggerStop, LiveTimingMeasurementPreviewDialogItem.AnimationTriggerPlay })
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        // The icon rests at normal size until the play trigger is set.
        layer.DefaultState = LiveTimingMeasurementPreviewDialogItem.AnimationTriggerStop;
        return machine;
    }

    /// <summary>
    /// One curve drives both x and y, so the icon keeps its proportions; z is left alone.
    /// </summary>
    private static AnimationClip Scaled(string name, AnimationCurve curve) =>
        new AnimationClip(name)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.x", curve)
            .SetCurve(string.Empty, typeof(Transform), "LocalScale.y", curve);

    /// <summary>The timing stepper: minus and plus a fifth of its width each, its value between.</summary>
    internal static (TemplateComponent Stepper, TemplateComponent Value) TimingStepper(TemplateObject parent, Vector2 position, Vector2 size)
    {
        var node = parent.AddChild("TimingStepper");
        Dialog.Rect(node, Centre, Centre, position, size);
        // Each button sits flush with an end. For a size of 360 by 56 they are 72 wide, centred at
        // -144 and 144; the value gets 360 - 144 - 16 = 200, which leaves 8 units beside each
        // button.
        var buttonSize = new Vector2(size.X / 5f, size.Y);
        var decrement = StepButton(node, "DecrementButton", new Vector2(-(size.X - buttonSize.X) / 2f, 0f), buttonSize, "－");
        var increment = StepButton(node, "IncrementButton", new Vector2((size.X - buttonSize.X) / 2f, 0f), buttonSize, "＋");
        // The font size follows the height, with the fraction cut off: a height of 56 gives 30 and
        // 36 gives 19.
        var value = Text(node, "Value", Vector2.Zero, new Vector2(size.X - (2 * buttonSize.X) - 16f, size.Y), (int)(size.Y * 0.54f));
        var stepper = node.AddComponent<Stepper>()
            .Set(nameof(Tolvane.View.Common.Stepper.Stepper.DecrementButton), TemplateValue.Reference(decrement))
            .Set(nameof(Tolvane.View.Common.Stepper.Stepper.IncrementButton), TemplateValue.Reference(increment));
        // Just the buttons are connected to the stepper here; the label is returned so that the
        // caller can set it on its own item.
        return (stepper, value);
    }

    private static TemplateComponent StepButton(TemplateObject parent, string name, Vector2 position, Vector2 size, string text)
    {
        var face = parent.AddChild(name);
        Dialog.Rect(face, Centre, Centre, position, size);
        // This image is what a touch hits, as Text switches raycasts off for the label over it.
        face.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Face));
        Text(face, "Label", Vector2.Zero, size, (int)(size.Y * 0.46f), text);
        return face.AddComponent<BasicButton>();
    }

    private static TemplateComponent Text(TemplateObject parent, string name, Vector2 position, Vector2 size, int fontSize, string? text = null)
    {
        var node = parent.AddChild(name);
        Dialog.Rect(node, Centre, Centre, position, size);
        var label = node.AddComponent<Label>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(fontSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Ink))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        // A null text leaves Label.Text unset, as for the messages, the result rows and the
        // stepper's value, which the dialogs hold by reference.
        return text is null ? label : label.Set(nameof(Label.Text), TemplateValue.Of(text));
    }
}
