/*
 * Builds the curtain template shown around the start of a live and the state machine that closes
 * and opens it. AddTo registers both under paths derived from the same template path, and the
 * template's Animator refers to the machine by that name. The machine runs in a circle of two
 * resting and two moving states: a trigger starts a move, and the move's end leads to the next
 * rest. Clip drives the cover and the two sound values from one pair of numbers, so they stay in
 * step.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Tolvane.Extends;
using UICanvas = Engine.UI.Canvas;
using static ContentBuilder.BuiltIn.Common.TemplateLayout;
using Curtain = Tolvane.View.Common.LivePrepareTransitionEffect;

namespace ContentBuilder.BuiltIn.Common;

/// <summary>The curtain between the deck selection and the live: a dark cover with the jacket and the song's title, and its closing and opening clips.</summary>
/// <remarks>The closing clip fades the music factor from 1 to 0 and raises the live sounds' control from 0 to 1; the opening clip lowers it again.</remarks>
public sealed class LivePrepareTransitionFamily : IBuiltInFamily
{
    private const float FadeSeconds = 0.5f;
    private const float JacketSide = 280f;

    /// <summary>
    /// Used as the machine's name and as the Animator's controller, which must be equal for the
    /// template to find its machine.
    /// </summary>
    private static readonly string StateMachineName = Curtain.TemplatePath + "/Animation";
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Cover = new(0.04f, 0.04f, 0.08f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddAnimationStateMachine(StateMachine()).AddTemplate(Curtain.TemplatePath, Template);
    }

    private static void Template(TemplateObject root)
    {
        root.UseTransform(typeof(RectTransform));
        root.AddComponent<UICanvas>()
            .Set(nameof(UICanvas.RenderMode), TemplateValue.Of(RenderMode.ScreenSpaceOverlay))
            .Set(nameof(UICanvas.SortingOrder), TemplateValue.Of(900));
        root.AddComponent<CanvasScaler>()
            .Set(nameof(CanvasScaler.Mode), TemplateValue.Of(ScaleMode.ScaleWithScreenSize))
            .Set(nameof(CanvasScaler.ReferenceResolution), TemplateValue.Of(Tolvane.View.Common.Canvas.ForefrontCanvas.ReferenceResolution));
        // Starts transparent, in agreement with the default state. The group sits on the root, so
        // one alpha value fades the cover, jacket and title together.
        root.AddComponent<CanvasGroup>().Set(nameof(CanvasGroup.Alpha), TemplateValue.Of(0f));
        var cover = root.AddChild("Cover");
        Stretch(cover);
        cover.AddComponent<Image>().Set(nameof(Graphic.Color), TemplateValue.Of(Cover));

        var jacketNode = root.AddChild("Jacket");
        Place(jacketNode, Centre, new Vector2(0f, 40f), new Vector2(JacketSide, JacketSide));
        var jacket = jacketNode.AddComponent<RawImage>().Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        var titleNode = root.AddChild("MusicTitle");
        // The jacket covers 180 to -100 around the centre and the title -126 to -174, which leaves
        // a gap of 26 units.
        Place(titleNode, Centre, new Vector2(0f, -150f), new Vector2(900f, 48f));
        var title = titleNode.AddComponent<LocalizedText>()
            .Set(nameof(Label.FontSize), TemplateValue.Of(DialogFamily.TitleSize))
            .Set(nameof(Label.Alignment), TemplateValue.Of(TextAnchor.MiddleCenter))
            .Set(nameof(Graphic.Color), TemplateValue.Of(Color.White))
            .Set(nameof(Graphic.RaycastTarget), TemplateValue.Of(false));

        // Placed on the root beside the CanvasGroup and the Curtain component, whose values the
        // clips change.
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(StateMachineName));
        root.AddComponent<Curtain>()
            .Set("_jacket", TemplateValue.Reference(jacket))
            .Set("_musicTitle", TemplateValue.Reference(title));
    }

    private static AnimationStateMachine StateMachine()
    {
        var machine = new AnimationStateMachine(StateMachineName)
            .AddParameter(Curtain.FadeOutTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(Curtain.FadeInTrigger, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        // The "in" state is the open rest, with the cover at 0. It leaves on the fade-out trigger
        // and on nothing else.
        layer.AddState(Curtain.InStateName, Clip("rest-open", 0f, 0f, 0.01f)).Transitions.Add(new AnimatorStateTransition("fadeoutplay").When(AnimatorConditionMode.If, Curtain.FadeOutTrigger));
        // Exit time takes the place of a trigger here: when the closing clip has played, the
        // machine moves on to the closed rest, which holds the cover at 1 until the fade-in
        // trigger.
        layer.AddState("fadeoutplay", Clip("close", 0f, 1f, FadeSeconds)).Transitions.Add(new AnimatorStateTransition(Curtain.OutStateName) { HasExitTime = true });
        layer.AddState(Curtain.OutStateName, Clip("rest-closed", 1f, 1f, 0.01f)).Transitions.Add(new AnimatorStateTransition("fadeinplay").When(AnimatorConditionMode.If, Curtain.FadeInTrigger));
        layer.AddState("fadeinplay", Clip("open", 1f, 0f, FadeSeconds)).Transitions.Add(new AnimatorStateTransition(Curtain.InStateName) { HasExitTime = true });
        // Begins open, so creating the curtain neither covers the screen nor lowers the music.
        layer.DefaultState = Curtain.InStateName;
        return machine;
    }

    /// <summary>A clip moving the cover from <paramref name="from"/> to <paramref name="to"/> closed; the music factor follows it down and the control up.</summary>
    private static AnimationClip Clip(string name, float from, float to, float seconds)
    {
        var clip = new AnimationClip(Curtain.TemplatePath + "/" + name);
        clip.SetCurve(string.Empty, typeof(CanvasGroup), nameof(CanvasGroup.Alpha), AnimationCurve.Linear(0f, from, seconds, to));
        // The music factor is the cover's complement: closing from 0 to 1 takes it from 1 to 0,
        // and the closed rest, 1 to 1, holds it at 0.
        clip.SetCurve(string.Empty, typeof(Curtain), nameof(Curtain.MusicVolumeParam), AnimationCurve.Linear(0f, 1f - from, seconds, 1f - to));
        clip.SetCurve(string.Empty, typeof(Curtain), nameof(Curtain.AisacParam), AnimationCurve.Linear(0f, from, seconds, to));
        return clip;
    }
}
