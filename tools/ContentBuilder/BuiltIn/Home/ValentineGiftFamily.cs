using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.View.Home;

namespace ContentBuilder.BuiltIn.Home;

/// <summary>
/// The valentine gift box's effect: the box and its glow on a scaled motion root, and an animator whose six triggers
/// hide it, show it pulsing, lift it for a drag, swell it over the idol, settle it back and drop it into her hands.
/// </summary>
/// <remarks>
/// The box is 1.2 units wide at rest; the drop takes a second, after which its state's normalised time passes 1. The box
/// shows a plain wrapped box of its own until a gift's picture replaces it.
/// </remarks>
public sealed class ValentineGiftFamily : IBuiltInFamily
{
    private const string Animation = "Effects/Home/Animation/04510100";
    private const string MotionPath = "root/root_motion";
    private const float DropSeconds = 1f;
    private const string PlainBox = "Effects/Home/Textures/04510100_box";
    private const int PlainBoxPixels = 96;
    private static readonly Color PlainBoxColour = new(0.9f, 0.35f, 0.45f);

    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.AddTexture(PlainBox + ".png", Packs.DemoPicture.Flat(PlainBoxPixels, PlainBoxPixels, PlainBoxColour))
            .AddSprite(PlainBox, PlainBox + ".png", new Rect(0, 0, PlainBoxPixels, PlainBoxPixels), new Vector2(0.5f, 0.5f))
            .AddAnimationStateMachine(Machine())
            .AddTemplate(GiveValentineGift.RecieveGiftEffect, Author);
    }

    private static void Author(TemplateObject root)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Animation));
        var motion = root.AddChild("root").AddChild("root_motion");
        motion.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(Vector3.Zero));
        motion.AddChild("Box_grow").AddComponent<SpriteRenderer>().Set(nameof(Renderer.SortingOrder), TemplateValue.Of(1));
        motion.AddChild("Box").AddComponent<SpriteRenderer>()
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(2))
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(PlainBox));
    }

    private static AnimationStateMachine Machine()
    {
        var machine = new AnimationStateMachine(Animation);
        var layer = machine.AddLayer("Base");
        foreach (var (trigger, scale, loop) in new[]
        {
            (ValentineView.HideEffectTrigger, 0f, false),
            (ValentineView.ShowEffectTrigger, 1f, true),
            (ValentineView.DragBeginEffectTrigger, 1.15f, false),
            (ValentineView.EnterEffectTrigger, 1.4f, false),
            (ValentineView.ExitEffectTrigger, 1f, false),
        })
        {
            Add(machine, layer, trigger, Hold(trigger, scale, loop ? 0.5f : 0.2f), loop);
        }

        // Into her hands: the box sinks and shrinks away.
        var drop = new AnimationClip($"04510100-{ValentineView.DropEffectTrigger}")
            .SetCurve(MotionPath, typeof(Transform), "LocalScale.x", new AnimationCurve(new Keyframe(0f, 1.4f), new Keyframe(DropSeconds, 0f)))
            .SetCurve(MotionPath, typeof(Transform), "LocalScale.y", new AnimationCurve(new Keyframe(0f, 1.4f), new Keyframe(DropSeconds, 0f)))
            .SetCurve(MotionPath, typeof(Transform), "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(DropSeconds, -1.5f)));
        Add(machine, layer, ValentineView.DropEffectTrigger, drop, false);
        layer.DefaultState = ValentineView.HideEffectTrigger;
        return machine;
    }

    private static void Add(AnimationStateMachine machine, AnimatorControllerLayer layer, string trigger, AnimationClip clip, bool loop)
    {
        machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        layer.AddState(trigger, clip).Loop = loop;
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
    }

    private static AnimationClip Hold(string trigger, float scale, float seconds)
    {
        var curve = new AnimationCurve(new Keyframe(0f, scale), new Keyframe(seconds, scale));
        return new AnimationClip($"04510100-{trigger}")
            .SetCurve(MotionPath, typeof(Transform), "LocalScale.x", curve)
            .SetCurve(MotionPath, typeof(Transform), "LocalScale.y", curve)
            .SetCurve(MotionPath, typeof(Transform), "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(seconds, 0f)));
    }
}
