/*
 * Builds the resume countdown and the content item of the live's dialogs. AddTo adds a picture per
 * digit, then the countdown's state machine and template, then the dialog item. The countdown
 * keeps all three digits in place and shows one by alpha; its node names and the clip paths both
 * come from Digit, which keeps them in step. The dialog item is a tree of text rows whose parts
 * are handed to LiveCommonDialogItem by field name.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Common;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>The live's interruptions: the content of its dialogs (message, coins before and after, legal notice) and the resume countdown.</summary>
/// <remarks>The countdown shows "3", "2" and "1" big in the middle of the play field, a second each.</remarks>
public sealed class LiveDialogFamily : IBuiltInFamily
{
    public const string CountDownPath = LivePerformancePlayerFamily.Root + "CountDown";

    /// <summary>
    /// A prefix, not a full path: the digit is appended for the texture, and the digit plus
    /// "Sprite" for its sprite.
    /// </summary>
    private const string Art = LivePerformancePlayerFamily.Root + "Art/CountDown";
    private const string Animation = CountDownPath + "/Animation";
    /// <summary>
    /// At 64 pixels a unit a digit is 96 / 64 = 1.5 units wide and 160 / 64 = 2.5 high.
    /// </summary>
    private const int DigitWidth = 96;
    private const int DigitHeight = 160;
    private const float ItemHeight = 200f;
    private const float CoinRowHeight = 96f;
    private const int SmallLabelSize = 20;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Attention = new(0.75f, 0.2f, 0.2f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        foreach (var digit in (ReadOnlySpan<int>)[1, 2, 3])
        {
            writer.AddTexture(Art + digit, StageArt.Digit(digit, DigitWidth, DigitHeight))
                .AddSprite(Art + digit + "Sprite", Art + digit, new Rect(0, 0, DigitWidth, DigitHeight), Centre, pixelsPerUnit: 64f);
        }

        writer.AddAnimationStateMachine(CountDownStateMachine())
            .AddTemplate(CountDownPath, CountDown)
            .AddTemplate(AssetPath.LiveCommonDialogItemPath, DialogItem());
    }

    private static void CountDown(TemplateObject root)
    {
        foreach (var digit in (ReadOnlySpan<int>)[1, 2, 3])
        {
            // All digits share the root's position, since only one is meant to be visible at a
            // time. They start with alpha 0, so none shows before the first clip applies, and
            // order 3000 is higher than the 2000 and 2001 of the overlay banners.
            var node = root.AddChild(Digit(digit));
            node.AddComponent<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + digit + "Sprite"))
                .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)))
                .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(3000));
        }

        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Animation));
        root.AddComponent<AnimatorController>();
        root.AddComponent<CountDownController>();
    }

    /// <summary>"off" hides every digit; each "onN" shows digit N alone.</summary>
    private static AnimationStateMachine CountDownStateMachine()
    {
        var machine = new AnimationStateMachine(Animation);
        var layer = machine.AddLayer("Base");
        // Each trigger gives one parameter, one state and one transition, all of the same name. No
        // state leaves by exit time, so a digit stays until the next trigger is set; the timing is
        // not in this machine.
        foreach (var trigger in CountDownController.TriggerNameOn.Append(CountDownController.TriggerNameOff))
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // Reads the digit from the trigger's last character, so "on3" gives '3' - '0' = 3. An
            // "on" trigger must therefore end in the single digit it shows. Off gives 0, which
            // matches no digit and hides them all.
            var shown = trigger == CountDownController.TriggerNameOff ? 0 : trigger[^1] - '0';
            var clip = new AnimationClip("countdown-" + trigger);
            foreach (var digit in (ReadOnlySpan<int>)[1, 2, 3])
            {
                var alpha = digit == shown ? 1f : 0f;
                // Every clip sets all three digits, not just its own, so the previous digit is
                // hidden in the same step.
                clip.SetCurve(Digit(digit), typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, alpha, 0.01f, alpha));
            }

            layer.AddState(trigger, clip);
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = CountDownController.TriggerNameOff;
        return machine;
    }

    /// <summary>
    /// Used for both the child names and the curve paths; the two must agree for the clips to find
    /// the renderers.
    /// </summary>
    private static string Digit(int digit) => "Count" + digit;

    /// <summary>The item: the message over the coins row (before, after, each with its free and paid parts) and the legal notice.</summary>
    private static SceneObjectTemplate DialogItem()
    {
        var template = new SceneObjectTemplate(nameof(LiveCommonDialogItem));
        var root = template.Root;
        // The item starts inactive, so it has to be switched on after it is created from the
        // template.
        root.Active = false;
        DialogFamily.Rect(root, Centre, Centre, Vector2.Zero, new Vector2(Tolvane.View.Common.Dialog.CommonDialog.LargeWidth, ItemHeight));
        var column = root.AddChild("Column");
        // Anchored across the full width at half height with no size of its own, so the column is
        // centred on the item.
        DialogFamily.Rect(column, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        DialogFamily.Column(column);
        var message = DialogFamily.Message(column);

        // This row and the attention row start inactive, leaving the message alone until they are
        // switched on.
        var coins = column.AddChild("Snscoin");
        coins.Active = false;
        coins.UseTransform(typeof(RectTransform));
        // The amounts inside are placed by anchors, not by a layout, so the row states its own
        // height to the column.
        coins.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(CoinRowHeight));
        // Anchors are fractions of the row: before on the left at 0.25, after on the right at
        // 0.75, totals at height 0.7 and their smaller details below at 0.25.
        var before = Amount(coins, "BeforeAmount", 0.25f, 0.7f, DialogFamily.TitleSize);
        var beforeDetail = Amount(coins, "BeforeDetailAmount", 0.25f, 0.25f, SmallLabelSize);
        var arrow = coins.AddChild("Arrow");
        DialogFamily.Rect(arrow, new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(60f, 40f));
        DialogFamily.TextView(arrow, DialogFamily.TitleSize, Ink).Set(nameof(Sulvex.Components.TextView.Text), TemplateValue.Of("→"));
        var after = Amount(coins, "AfterAmount", 0.75f, 0.7f, DialogFamily.TitleSize);
        var afterDetail = Amount(coins, "AfterDetailAmount", 0.75f, 0.25f, SmallLabelSize);

        var attention = column.AddChild("Attention");
        attention.Active = false;
        attention.UseTransform(typeof(RectTransform));
        attention.AddComponent<LayoutElement>().Set(nameof(LayoutElement.PreferredHeight), TemplateValue.Of(40f));
        var attentionText = DialogFamily.TextView(attention, SmallLabelSize, Attention);

        // The fields are named as strings, so renaming one in LiveCommonDialogItem is not caught
        // by the compiler here. The coin row is passed as an object, the others as their text
        // components.
        root.AddComponent<LiveCommonDialogItem>()
            .Set("_messageText", TemplateValue.Reference(message))
            .Set("_snscoin", TemplateValue.Reference(coins))
            .Set("_beforeAmount", TemplateValue.Reference(before))
            .Set("_beforeDetailAmount", TemplateValue.Reference(beforeDetail))
            .Set("_afterAmount", TemplateValue.Reference(after))
            .Set("_afterDetailAmount", TemplateValue.Reference(afterDetail))
            .Set("_attentionText", TemplateValue.Reference(attentionText));
        return template;
    }

    /// <summary>
    /// Equal minimum and maximum anchors pin the label to one point of the row. The box is 12
    /// higher than the text size, so size 20 gives a height of 32.
    /// </summary>
    private static TemplateComponent Amount(TemplateObject row, string name, float x, float y, int size)
    {
        var node = row.AddChild(name);
        DialogFamily.Rect(node, new Vector2(x, y), new Vector2(x, y), Vector2.Zero, new Vector2(360f, size + 12f));
        return DialogFamily.TextView(node, size, Ink);
    }
}
