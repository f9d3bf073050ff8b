using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Sulvex.TextView;
using Tolvane;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.View.Card;
using Tolvane.View.Common.Card;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;
using Confirm = ContentBuilder.BuiltIn.Shop.ShopPurchaseDialogFamily;

namespace ContentBuilder.BuiltIn.Card;

/// <summary>
/// The content board's unlock presentations and coin dialogs: the second picture's and the autograph's effect
/// dialogs with their effects, the card's size scaler the autograph is drawn in, the coin-use confirmation and the
/// coin shortage notice.
/// </summary>
/// <remarks>
/// The picture effect waits in "idle" until its rarity's trigger ("r", "sr", "ur"), then crosses from the idol before
/// to the idol after and brings the new card in; the autograph effect's "Play" shows the card, passes through
/// "changed" as the autograph appears, and ends on it. Laid out on the 1136 x 640 reference.
/// </remarks>
public sealed class ContentBoardEffectsFamily : IBuiltInFamily
{
    /// <summary>The effects the game loads by their pack paths.</summary>
    public static IReadOnlyList<string> EffectPaths { get; } = [ContentBoardDM.CardStepUpEffectPath, ContentBoardDM.IdolAutographEffectPath];

    private const string PictureMachine = "Effects/Card/Animation/CardStepUp";
    private const string AutographMachine = "Effects/Card/Animation/IdolAutograph";
    private const string Idle = "idle";
    private const float LineHeight = 40f;

    private static readonly Vector2 IdolSize = new(360f, 480f);
    private static readonly Vector2 CardSize = new(300f, 420f);

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(PictureStates())
            .AddAnimationStateMachine(AutographStates())
            .AddTemplate(AssetPath.CardImageUnlockEffectDialogPath, PictureDialog)
            .AddTemplate(AssetPath.IdolAutographUnlockEffectDialogPath, AutographDialog)
            .AddTemplate(ContentBoardDM.CardStepUpEffectPath, PictureEffect)
            .AddTemplate(ContentBoardDM.IdolAutographEffectPath, AutographEffect)
            .AddTemplate(AssetPath.CardSizeScaler, SizeScaler)
            .AddTemplate(AssetPath.SnsCointUseDialogItemPath, CoinUse)
            .AddTemplate(AssetPath.SnsCoinChargeDialogItem, CoinCharge);
    }

    // A dark screen under the effect, the tap over all of it, and the fade's colour over the tap.
    private static void PictureDialog(TemplateObject root)
    {
        var tap = DialogBase(root);
        var fade = root.AddChild("FadeSprite");
        Stretch(fade);
        var fadeImage = fade.AddComponent<Image>()
            .Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<CardImageUnlockEffectDialog>()
            .Set(nameof(CardImageUnlockEffectDialog.TapArea), TemplateValue.Reference(tap))
            .Set(nameof(CardImageUnlockEffectDialog.FadeSprite), TemplateValue.Reference(fadeImage));
    }

    private static void AutographDialog(TemplateObject root)
    {
        var tap = DialogBase(root);
        root.AddComponent<IdolAutographUnlockEffectDialog>().Set(nameof(IdolAutographUnlockEffectDialog.TapArea), TemplateValue.Reference(tap));
    }

    private static TemplateComponent DialogBase(TemplateObject root)
    {
        root.Active = false;
        Stretch(root);
        var shade = root.AddChild("Shade");
        Stretch(shade);
        Picture(shade, new Color(0.05f, 0.05f, 0.1f, 0.85f));
        var tap = root.AddChild("TapArea");
        Stretch(tap);
        tap.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(new Color(1f, 1f, 1f, 0f)));
        return tap.AddComponent<SimpleButton>();
    }

    // The after picture blurred across the screen, the idol before over the idol after, and the new card at the right.
    private static void PictureEffect(TemplateObject root)
    {
        Stretch(root);
        var still = Raw(root, "AfterStill", Vector2.Zero, new Vector2(1136f, 640f), new Color(1f, 1f, 1f, 0.35f));
        var afterPlace = Holder(root, "AfterIdolTransform", new Vector2(-180f, 0f), IdolSize).Owner;
        var after = Raw(afterPlace, "AfterIdol", Vector2.Zero, IdolSize, new Color(1f, 1f, 1f, 0f));
        var beforePlace = Holder(root, "BeforeIdolTransform", new Vector2(-180f, 0f), IdolSize).Owner;
        var before = Raw(beforePlace, "BeforeIdol", Vector2.Zero, IdolSize, Color.White);
        var card = Raw(root, "AnotherShotCard", new Vector2(300f, 0f), CardSize, new Color(1f, 1f, 1f, 0f));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(PictureMachine));
        root.AddComponent<CardImageUnlockEffect>()
            .Set(nameof(CardImageUnlockEffect.BeforeIdol), TemplateValue.Reference(before))
            .Set(nameof(CardImageUnlockEffect.AfterIdol), TemplateValue.Reference(after))
            .Set(nameof(CardImageUnlockEffect.AfterStill), TemplateValue.Reference(still))
            .Set(nameof(CardImageUnlockEffect.AnotherShotCard), TemplateValue.Reference(card))
            .Set(nameof(CardImageUnlockEffect.BeforeIdolTransform), TemplateValue.Reference(beforePlace))
            .Set(nameof(CardImageUnlockEffect.AfterIdolTransform), TemplateValue.Reference(afterPlace));
    }

    // The card, its autograph drawn after it so that it lies above, and the idol's message under them.
    private static void AutographEffect(TemplateObject root)
    {
        Stretch(root);
        var card = Raw(root, "BaseCard", new Vector2(0f, 20f), CardSize, Color.White);
        var glint = Raw(root, "AutographGlint", new Vector2(0f, 20f), CardSize, new Color(1f, 1f, 1f, 0f));
        var messageNode = root.AddChild("MotionMessage");
        Place(messageNode, Centre, new Vector2(0f, -260f), new Vector2(400f, 90f));
        var message = messageNode.AddComponent<Image>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(AutographMachine));
        root.AddComponent<IdolAutographUnlockEffect>()
            .Set(nameof(IdolAutographUnlockEffect.BaseCard), TemplateValue.Reference(card))
            .Set(nameof(IdolAutographUnlockEffect.AutographGlint), TemplateValue.Reference(glint))
            .Set(nameof(IdolAutographUnlockEffect.MotionMessage), TemplateValue.Reference(message));
    }

    // The card's full size under a scaler, as a card holds its sign and comment.
    private static void SizeScaler(TemplateObject root)
    {
        var full = CardSizeController.DefaultSize;
        Place(root, Centre, Vector2.Zero, full);
        var scaler = Holder(root, "SizeScaler", Vector2.Zero, full);
        root.AddComponent<CardSizeController>().Set(nameof(CardSizeController.SizeScaler), TemplateValue.Reference(scaler.Owner));
    }

    // The message, the coins before and after with their free and paid parts, and the legal notice's line.
    private static void CoinUse(TemplateObject root)
    {
        var top = Confirm.Root(root, 280f);
        var message = Confirm.TextLine(root, top, "MessageText", 0, 2);
        var (before, beforeDetail) = Amounts(root, top, "Before", -150f);
        Text(root, "Arrow", new Vector2(0f, top - (3f * LineHeight)), new Vector2(40f, LineHeight), 24, TextAnchor.MiddleCenter, "→");
        var (after, afterDetail) = Amounts(root, top, "After", 150f);
        var attention = Confirm.TextLine(root, top, "AttentionText", 5, 2, 16);
        attention.Owner.Active = false;
        root.AddComponent<SnsCointUseDialogItem>()
            .Set(nameof(SnsCointUseDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(SnsCointUseDialogItem.BeforeText), TemplateValue.Reference(before))
            .Set(nameof(SnsCointUseDialogItem.AfterText), TemplateValue.Reference(after))
            .Set(nameof(SnsCointUseDialogItem.BeforeDetailText), TemplateValue.Reference(beforeDetail))
            .Set(nameof(SnsCointUseDialogItem.AfterDetailText), TemplateValue.Reference(afterDetail))
            .Set(nameof(SnsCointUseDialogItem.AttentionText), TemplateValue.Reference(attention));
    }

    private static (TemplateComponent Amount, TemplateComponent Detail) Amounts(TemplateObject root, float top, string side, float x) =>
        (TextView(root, side + "Text", new Vector2(x, top - (2.6f * LineHeight)), new Vector2(260f, LineHeight), 24, TextAlign.Center),
            TextView(root, side + "DetailText", new Vector2(x, top - (3.5f * LineHeight)), new Vector2(260f, LineHeight), 16, TextAlign.Center));

    private static void CoinCharge(TemplateObject root)
    {
        var top = Confirm.Root(root, 160f);
        var message = Text(root, "MessageText", new Vector2(0f, top - LineHeight), new Vector2(Confirm.Width - 40f, LineHeight), 22, TextAnchor.MiddleCenter);
        message.Set(nameof(Label.HorizontalOverflow), TemplateValue.Of(HorizontalWrapMode.Overflow));
        var current = Confirm.Line(root, top, "CurrentCoinText", 2, 1, 18);
        root.AddComponent<SnsCoinChargeDialogItem>()
            .Set(nameof(SnsCoinChargeDialogItem.MessageText), TemplateValue.Reference(message))
            .Set(nameof(SnsCoinChargeDialogItem.CurrentCoinText), TemplateValue.Reference(current));
    }

    private static TemplateComponent Raw(TemplateObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var node = parent.AddChild(name);
        Place(node, Centre, position, size);
        return node.AddComponent<RawImage>().Set(nameof(Graphic.Color), TemplateValue.Of(color)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));
    }

    private static void Picture(TemplateObject holder, Color color) =>
        holder.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(color)).Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

    // Each rarity crosses the idols over a second and brings the card in over the next; the rarer, the longer the card swells.
    private static AnimationStateMachine PictureStates()
    {
        var machine = new AnimationStateMachine(PictureMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState(Idle, new AnimationClip("card-step-up-idle"));
        foreach (var (trigger, swell) in new[] { ("r", 1.05f), ("sr", 1.1f), ("ur", 1.2f) })
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var cardScale = new AnimationCurve(new Keyframe(1f, 0.6f), new Keyframe(1.8f, swell), new Keyframe(2.2f, 1f));
            layer.AddState(trigger, new AnimationClip("card-step-up-" + trigger)
                .SetCurve("BeforeIdolTransform/BeforeIdol", typeof(RawImage), "Color.a", AnimationCurve.Linear(0f, 1f, 1f, 0f))
                .SetCurve("AfterIdolTransform/AfterIdol", typeof(RawImage), "Color.a", AnimationCurve.Linear(0f, 0f, 1f, 1f))
                .SetCurve("AnotherShotCard", typeof(RawImage), "Color.a", AnimationCurve.Linear(1f, 0f, 1.6f, 1f))
                .SetCurve("AnotherShotCard", typeof(Transform), "LocalScale.x", cardScale)
                .SetCurve("AnotherShotCard", typeof(Transform), "LocalScale.y", cardScale));
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        layer.DefaultState = Idle;
        return machine;
    }

    // "Play" shows the card for a second, then "changed" brings the autograph in and holds it.
    private static AnimationStateMachine AutographStates()
    {
        var machine = new AnimationStateMachine(AutographMachine);
        machine.AddParameter("Play", AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        layer.AddState(Idle, new AnimationClip("autograph-idle"));
        var play = layer.AddState("Play", new AnimationClip("autograph-play").SetCurve("BaseCard", typeof(RawImage), "Color.a", AnimationCurve.Linear(0f, 0.3f, 1f, 1f)));
        layer.AddState(IdolAutographUnlockEffect.ChangedState, new AnimationClip("autograph-changed").SetCurve("AutographGlint", typeof(RawImage), "Color.a", AnimationCurve.Linear(0f, 0f, 0.8f, 1f)));
        play.Transitions.Add(new AnimatorStateTransition(IdolAutographUnlockEffect.ChangedState) { HasExitTime = true, ExitTime = 1f });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("Play").When(AnimatorConditionMode.If, "Play"));
        layer.DefaultState = Idle;
        return machine;
    }
}
