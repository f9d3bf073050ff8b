/*
 * Builds the assets with which a live's lanes catch notes and show hits, and writes them into an
 * asset bundle through AddTo. Sprites and two animation state machines are registered under path
 * constants, and the templates refer to them by those same paths. Capturer templates point at
 * effect templates, and each effect template carries an animator that runs one of the two
 * machines. The machines find the renderers they animate by child name, so the names given when a
 * template is built have to match the curve paths. Effects start with zero alpha and become
 * visible only through a clip that a trigger starts.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.View.LivePerformance;
using Shape = ContentBuilder.BuiltIn.LivePerformance.PlayFieldArt.Shape;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The lane capturers: the two button designs (round, and the lozenge of note design 4), the transparent capturer of
/// the lanes between buttons and the hidden capturer of a live without buttons, their hit effects, and the capture line.
/// </summary>
/// <remarks>
/// A button is <see cref="ButtonWorldSize"/> world units across, about 102 pixels under the play camera at 1136 x 640:
/// smaller than the 163 pixels between the buttons of a six-button live. Hit effects burst in the accuracy's colour
/// (gold, pink, blue) and the perfect one shows a plus for a healing note and a diamond for a score-up note.
/// </remarks>
public sealed class CaptureFamily : IBuiltInFamily
{
    public const string Root = "Default/Prefabs/2DGUI/LivePerformance/Capture";
    /// <summary>
    /// Names the template and is also the stem of its art: the texture takes this path plus ".png"
    /// and the sprite this path plus "/Sprite", so the three entries do not collide.
    /// </summary>
    public const string CaptureButtonPath = Root + "/CaptureButton";
    public const string Type4CaptureButtonPath = Root + "/Type4CaptureButton";
    public const string TransparentCapturerPath = Root + "/TransparentCapturer";
    public const string HiddenCapturerPath = Root + "/HiddenCapturer";
    public const string NoteCaptureLinePath = Root + "/NoteCaptureLine";

    /// <summary>The side of a button, in world units.</summary>
    public const float ButtonWorldSize = 1.6f;

    /// <summary>The trigger that ends a hold effect.</summary>
    public const string HoldOffTrigger = "off";

    private const string EffectRoot = Root + "/Effect";
    private const string PerfectEffectPath = EffectRoot + "/Perfect";
    private const string GreatEffectPath = EffectRoot + "/Great";
    private const string OkEffectPath = EffectRoot + "/Ok";
    private const string HoldEffectPath = EffectRoot + "/Hold";
    private const string SparkEffectPath = EffectRoot + "/Spark";
    /// <summary>
    /// Perfect, great, ok and spark effects all run this one machine, so they need the same child
    /// hierarchy; only their tint and root scale differ.
    /// </summary>
    private const string BurstMachine = EffectRoot + "/BurstMachine";
    private const string HoldMachine = EffectRoot + "/HoldMachine";
    private const string OffState = "off";
    /// <summary>
    /// Sorting order shared by the layers of every effect; a renderer with a lower order in the
    /// same sorting layer draws beneath them.
    /// </summary>
    private const int EffectOrder = 20000;
    private const float BurstSeconds = 0.3f;
    /// <summary>
    /// One full pulse, up and back down; the peak falls at half of it, 0.2 seconds in.
    /// </summary>
    private const float HoldPulseSeconds = 0.4f;

    /// <summary>
    /// Colours the ring of a perfect hit and also the score-up diamond in every burst.
    /// </summary>
    private static readonly Color PerfectTint = new(1f, 0.86f, 0.35f);
    private static readonly Color GreatTint = new(1f, 0.45f, 0.78f);
    private static readonly Color OkTint = new(0.45f, 0.78f, 1f);
    private static readonly Color HoldTint = new(1f, 0.95f, 0.6f);
    private static readonly Color SparkTint = new(1f, 1f, 1f, 0.9f);
    private static readonly Color HealTint = new(0.45f, 1f, 0.55f);
    private static readonly Color LineColor = new(1f, 1f, 1f, 0.55f);

    /// <summary>
    /// Throws on a null writer before anything is added. Marks are drawn at half a button's side
    /// (0.8 units) and the glow at 1.2 times it (1.92 units), so that the glow shows around the
    /// button's edge.
    /// </summary>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        Sprite(writer, CaptureButtonPath, PlayFieldArt.Button(Shape.Round), ButtonWorldSize);
        Sprite(writer, Type4CaptureButtonPath, PlayFieldArt.Button(Shape.Lozenge), ButtonWorldSize);
        Sprite(writer, EffectRoot + "/Burst", PlayFieldArt.Burst(), ButtonWorldSize);
        Sprite(writer, EffectRoot + "/Glow", PlayFieldArt.Glow(), ButtonWorldSize * 1.2f);
        Sprite(writer, EffectRoot + "/Plus", PlayFieldArt.Plus(), ButtonWorldSize * 0.5f);
        Sprite(writer, EffectRoot + "/Diamond", PlayFieldArt.Diamond(), ButtonWorldSize * 0.5f);
        writer.AddAnimationStateMachine(BurstStateMachine())
            .AddAnimationStateMachine(HoldStateMachine())
            .AddTemplate(PerfectEffectPath, root => Burst(root, PerfectTint))
            .AddTemplate(GreatEffectPath, root => Burst(root, GreatTint))
            .AddTemplate(OkEffectPath, root => Burst(root, OkTint))
            .AddTemplate(SparkEffectPath, root => Burst(root, SparkTint, scale: 0.5f))
            .AddTemplate(HoldEffectPath, Hold)
            .AddTemplate(CaptureButtonPath, root => Capturer<NoteCaptureButton>(root, CaptureButtonPath))
            .AddTemplate(Type4CaptureButtonPath, root => Capturer<NoteCaptureButton>(root, Type4CaptureButtonPath))
            .AddTemplate(HiddenCapturerPath, root => Capturer<HiddenNoteCapturer>(root, sprite: null))
            .AddTemplate(TransparentCapturerPath, Transparent)
            .AddTemplate(NoteCaptureLinePath, Line);
    }

    /// <summary>
    /// Dividing the image's pixel side by the wanted world side gives the pixels per unit, so the
    /// sprite comes out worldSize units across whatever PlayFieldArt.Size is. The image has to be a
    /// square of that side, because the rectangle covers exactly that area.
    /// </summary>
    private static void Sprite(AssetBundleWriter writer, string name, byte[] image, float worldSize) =>
        writer.AddTexture(name + ".png", image).AddSprite(name + "/Sprite", name + ".png", new Rect(0f, 0f, PlayFieldArt.Size, PlayFieldArt.Size), new Vector2(0.5f, 0.5f), pixelsPerUnit: PlayFieldArt.Size / worldSize);

    /// <summary>
    /// Fills a capturer that shows an effect per accuracy. The sprite argument is the stem passed
    /// to Sprite, not the sprite's full path; null leaves out the renderer, which makes the
    /// capturer invisible while its hit effects stay the same.
    /// </summary>
    private static void Capturer<T>(TemplateObject root, string? sprite)
        where T : AccuracyEffectNoteCapturer
    {
        if (sprite is not null)
        {
            root.AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(sprite + "/Sprite"));
        }

        // The off trigger name must equal the parameter that ends the hold machine's pulse,
        // otherwise the glow would not be told to stop.
        root.AddComponent<T>()
            .Set(nameof(AccuracyEffectNoteCapturer.PerfectEffectPrefab), TemplateValue.Asset(PerfectEffectPath))
            .Set(nameof(AccuracyEffectNoteCapturer.GreatEffectPrefab), TemplateValue.Asset(GreatEffectPath))
            .Set(nameof(AccuracyEffectNoteCapturer.OkEffectPrefab), TemplateValue.Asset(OkEffectPath))
            .Set(nameof(AccuracyEffectNoteCapturer.HoldEffectPrefab), TemplateValue.Asset(HoldEffectPath))
            .Set(nameof(AccuracyEffectNoteCapturer.TriggerNameOff), TemplateValue.Of(HoldOffTrigger))
            .Set(nameof(NoteCapturer.AppearanceScaleRatio), TemplateValue.Of(ButtonWorldSize));
    }

    /// <summary>
    /// Has a single effect, the half-size spark, in place of one per accuracy. The "on" here must
    /// match the burst machine's trigger of that name.
    /// </summary>
    private static void Transparent(TemplateObject root) =>
        root.AddComponent<TransparentNoteCapturer>()
            .Set(nameof(TransparentNoteCapturer.EffectPrefab), TemplateValue.Asset(SparkEffectPath))
            .Set(nameof(TransparentNoteCapturer.TriggerNameOn), TemplateValue.Of("on"))
            .Set(nameof(NoteCapturer.AppearanceScaleRatio), TemplateValue.Of(ButtonWorldSize));

    /// <summary>
    /// Sets only the look of the line, with equal widths and colours at both ends so that it is
    /// uniform; no points are given here. With world space on, points are read as world coordinates
    /// and the object's own transform does not shift them.
    /// </summary>
    private static void Line(TemplateObject root) =>
        root.AddComponent<LineRenderer>()
            .Set(nameof(LineRenderer.UseWorldSpace), TemplateValue.Of(true))
            .Set(nameof(LineRenderer.StartWidth), TemplateValue.Of(0.06f))
            .Set(nameof(LineRenderer.EndWidth), TemplateValue.Of(0.06f))
            .Set(nameof(LineRenderer.StartColor), TemplateValue.Of(LineColor))
            .Set(nameof(LineRenderer.EndColor), TemplateValue.Of(LineColor));

    /// <summary>An effect that bursts a tinted ring on "on", with a plus on "heal" and a star on "score".</summary>
    private static void Burst(TemplateObject root, Color tint, float scale = 1f)
    {
        // The scale goes on the root because the burst clips overwrite the scale of Holder. The
        // two multiply: at scale 1 the 1.6-unit ring grows from 1.28 to 2.72 units, and at the
        // spark's 0.5 from 0.64 to 1.36, before any parent's scale.
        root.UseTransform(typeof(Transform)).Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(scale, scale, 1f)));
        var holder = root.AddChild("Holder");
        Layer(holder.AddChild("Burst"), EffectRoot + "/Burst", tint);
        Layer(holder.AddChild("HealMark"), EffectRoot + "/Plus", HealTint);
        Layer(holder.AddChild("ScoreMark"), EffectRoot + "/Diamond", PerfectTint);
        Animate(root, BurstMachine);
    }

    /// <summary>An effect that glows, pulsing, from "on" until "off".</summary>
    private static void Hold(TemplateObject root)
    {
        Layer(root.AddChild("Glow"), EffectRoot + "/Glow", HoldTint);
        Animate(root, HoldMachine);
    }

    /// <summary>
    /// Only the red, green and blue of the tint are kept. Alpha starts at zero, so nothing flashes
    /// up before the animator runs, and from then on the clips drive it.
    /// </summary>
    private static void Layer(TemplateObject node, string sprite, Color tint) =>
        node.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(sprite + "/Sprite"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(tint with { A = 0f }))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(EffectOrder));

    /// <summary>
    /// Both components sit on the root, from which the clips' paths such as "Holder/Burst" are
    /// resolved. The off state's name is handed over as text, so each machine must contain a state
    /// with exactly that name.
    /// </summary>
    private static void Animate(TemplateObject root, string machine)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(machine));
        root.AddComponent<AnimatorController>().Set(nameof(AnimatorController.OffStateName), TemplateValue.Of(OffState));
    }

    /// <summary>
    /// Builds a resting state plus one state per trigger, each state named after its trigger. A
    /// trigger is accepted from any state, so a new hit can interrupt a burst still playing.
    /// </summary>
    private static AnimationStateMachine BurstStateMachine()
    {
        var machine = new AnimationStateMachine(BurstMachine);
        var layer = machine.AddLayer("Base");
        layer.AddState(OffState, Hidden("BurstOff", "Holder/Burst", "Holder/HealMark", "Holder/ScoreMark"));
        foreach (var (trigger, mark) in (ReadOnlySpan<(string, string?)>)[("on", null), ("heal", "Holder/HealMark"), ("score", "Holder/ScoreMark")])
        {
            machine.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // Every clip writes both marks, even those it keeps hidden. For "on" the mark is null,
            // so both curves stay at zero; for "heal" the plus fades from 1 to 0 and the diamond
            // stays at zero. A heal burst cut short by "on" thus has its plus cleared.
            var clip = new AnimationClip("Burst-" + trigger)
                .SetCurve("Holder", typeof(Transform), "LocalScale.x", AnimationCurve.Linear(0f, 0.8f, BurstSeconds, 1.7f))
                .SetCurve("Holder", typeof(Transform), "LocalScale.y", AnimationCurve.Linear(0f, 0.8f, BurstSeconds, 1.7f))
                .SetCurve("Holder/Burst", typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 1f, BurstSeconds, 0f))
                .SetCurve("Holder/HealMark", typeof(SpriteRenderer), "Color.a", Fade(mark == "Holder/HealMark"))
                .SetCurve("Holder/ScoreMark", typeof(SpriteRenderer), "Color.a", Fade(mark == "Holder/ScoreMark"));
            layer.AddState(trigger, clip).Transitions.Add(new AnimatorStateTransition(OffState));
            layer.AnyStateTransitions.Add(new AnimatorStateTransition(trigger).When(AnimatorConditionMode.If, trigger));
        }

        machine.AddParameter(HoldOffTrigger, AnimatorControllerParameterType.Trigger);
        layer.DefaultState = OffState;
        return machine;
    }

    private static AnimationStateMachine HoldStateMachine()
    {
        var machine = new AnimationStateMachine(HoldMachine)
            .AddParameter("on", AnimatorControllerParameterType.Trigger)
            .AddParameter(HoldOffTrigger, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        layer.AddState(OffState, Hidden("HoldOff", "Glow"));
        // The first and last keys of each curve are equal (alpha 0.55, scale 1), so the looping
        // state repeats without a jump. At the middle key the glow reaches alpha 0.9 and 1.15
        // times its size, about 2.2 units across.
        var pulse = new AnimationClip("HoldPulse")
            .SetCurve("Glow", typeof(SpriteRenderer), "Color.a", new AnimationCurve(new Keyframe(0f, 0.55f), new Keyframe(HoldPulseSeconds / 2f, 0.9f), new Keyframe(HoldPulseSeconds, 0.55f)))
            .SetCurve("Glow", typeof(Transform), "LocalScale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(HoldPulseSeconds / 2f, 1.15f), new Keyframe(HoldPulseSeconds, 1f)))
            .SetCurve("Glow", typeof(Transform), "LocalScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(HoldPulseSeconds / 2f, 1.15f), new Keyframe(HoldPulseSeconds, 1f)));
        layer.AddState("hold", pulse).Loop = true;
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("hold").When(AnimatorConditionMode.If, "on"));
        // Taken from any state, so the pulse stops at whatever point it has reached and the off
        // clip sets the glow's alpha to zero.
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(OffState).When(AnimatorConditionMode.If, HoldOffTrigger));
        layer.DefaultState = OffState;
        return machine;
    }

    /// <summary>
    /// The hidden case is a flat zero curve of the same length, not a missing one, so that the clip
    /// still sets the mark's alpha.
    /// </summary>
    private static AnimationCurve Fade(bool shown) => shown ? AnimationCurve.Linear(0f, 1f, BurstSeconds, 0f) : AnimationCurve.Linear(0f, 0f, BurstSeconds, 0f);

    /// <summary>
    /// Holds the alpha of each listed renderer at zero. Paths are relative to the animated root,
    /// and a renderer left out of the list would not be hidden by the off state.
    /// </summary>
    private static AnimationClip Hidden(string name, params string[] paths)
    {
        var clip = new AnimationClip(name);
        foreach (var path in paths)
        {
            clip.SetCurve(path, typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 0f, 0.1f, 0f));
        }

        return clip;
    }
}
