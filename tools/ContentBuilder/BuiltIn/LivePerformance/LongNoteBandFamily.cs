/*
 * Builds the assets for long-note bands and writes them into a bundle: a glow texture with its
 * sprite and spark material, a head-effect state machine, and three templates. AddTo registers
 * everything, and the parts find each other by asset path, so a path used in a template has to
 * match the one registered there. Both band templates come from Band and differ only in the
 * attenuation type. Their EffectPrefab names the HeadEffect template, whose Animator runs the
 * machine built by HeadEffectMachine. That machine's clips switch the child called "Body" on and
 * off.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Particles;
using Engine.Rendering;
using Tolvane.View.LivePerformance;
using Rect = Engine.Rect;

namespace ContentBuilder.BuiltIn.LivePerformance;

/// <summary>
/// The long-note bands, default and for the fourth note design: an amber band (white-gold while held) with two edge
/// lines, glowing masks over the head and the tail, and a head effect that glows and sheds sparks while the band is on.
/// </summary>
/// <remarks>A released band fades its alpha (the fourth design fades its width) over the time the release can be saved.</remarks>
public sealed class LongNoteBandFamily : IBuiltInFamily
{
    /// <summary>The folder of the band templates: "Default/LongNoteBand" and "Type4/LongNoteBand" below it.</summary>
    public const string Root = LivePerformancePlayerFamily.Root + "LongNoteBand";

    /// <summary>
    /// Colours of a band that is not held. Both ends share one amber, and only the alpha drops,
    /// from 0.75 to 0.45, so the band thins out towards its end.
    /// </summary>
    public static readonly Color StartColorNormal = new(1f, 0.76f, 0.24f, 0.75f);
    public static readonly Color EndColorNormal = new(1f, 0.76f, 0.24f, 0.45f);
    /// <summary>
    /// Colours while the band is held: closer to white and 0.15 more opaque at each end than the
    /// normal pair.
    /// </summary>
    public static readonly Color StartColorActive = new(1f, 0.97f, 0.8f, 0.9f);
    public static readonly Color EndColorActive = new(1f, 0.9f, 0.55f, 0.6f);

    private const string Art = Root + "/Art/";
    /// <summary>
    /// Serves both as the state machine's own name and as the asset path the Animator's Controller
    /// points to, so the two can't drift apart.
    /// </summary>
    private const string Machine = Root + "/Animation/HeadEffect";

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // With pixelsPerUnit equal to the texture size, the glow sprite is one world unit wide, so
        // an object's scale is also its glow's width in units. The sprite and the spark material
        // share this one texture.
        writer.AddTexture(Art + "Glow.png", PlayFieldArt.Glow())
            .AddSprite(Art + "Glow", Art + "Glow.png", new Rect(0, 0, PlayFieldArt.Size, PlayFieldArt.Size), new Vector2(0.5f, 0.5f), pixelsPerUnit: PlayFieldArt.Size)
            .AddMaterial(Art + "Spark", "Sprites/Default", Color.White, Art + "Glow.png")
            .AddAnimationStateMachine(HeadEffectMachine())
            .AddTemplate(Root + "/HeadEffect", HeadEffect)
            .AddTemplate(Root + "/Default/LongNoteBand", root => Band(root, LongNoteBand.AttenuationType.Alpha))
            .AddTemplate(Root + "/Type4/LongNoteBand", root => Band(root, LongNoteBand.AttenuationType.Width));
    }

    /// <summary>
    /// Builds one band on the root. The children are made before the LongNoteBand component because
    /// it stores references to them.
    /// </summary>
    private static void Band(TemplateObject root, LongNoteBand.AttenuationType attenuation)
    {
        root.AddComponent<LineRenderer>();
        // Order matters: index 0 is wired to RightEdge and index 1 to LeftEdge below.
        var edges = new[] { Edge(root, "RightEdge"), Edge(root, "LeftEdge") };
        var head = Mask(root, "HeadMask");
        var tail = Mask(root, "TailMask");
        // The attenuation curve rises in a straight line from 0.15 at time 0 to 1 at time 1,
        // giving 0.575 halfway, so it never reaches zero. The attenuation argument selects whether
        // alpha or width is the thing attenuated.
        root.AddComponent<LongNoteBand>()
            .Set(nameof(LongNoteBand.EffectPrefab), TemplateValue.Asset(Root + "/HeadEffect"))
            .Set(nameof(LongNoteBand.HeadMask), TemplateValue.Reference(head))
            .Set(nameof(LongNoteBand.TailMask), TemplateValue.Reference(tail))
            .Set(nameof(LongNoteBand.RightEdge), TemplateValue.Reference(edges[0]))
            .Set(nameof(LongNoteBand.LeftEdge), TemplateValue.Reference(edges[1]))
            .Set(nameof(LongNoteBand.EdgeMargin), TemplateValue.Of(0.05f))
            .Set(nameof(LongNoteBand.StartColorNormal), TemplateValue.Of(StartColorNormal))
            .Set(nameof(LongNoteBand.EndColorNormal), TemplateValue.Of(EndColorNormal))
            .Set(nameof(LongNoteBand.StartColorActive), TemplateValue.Of(StartColorActive))
            .Set(nameof(LongNoteBand.EndColorActive), TemplateValue.Of(EndColorActive))
            .Set(nameof(LongNoteBand.HeadScaleFactor), TemplateValue.Of(1.2f))
            .Set(nameof(LongNoteBand.TailScaleFactor), TemplateValue.Of(1.1f))
            .Set(nameof(LongNoteBand.HeadWidthFactor), TemplateValue.Of(NoteFamily.NoteWorldSize * 0.7f))
            .Set(nameof(LongNoteBand.TailWidthFactor), TemplateValue.Of(NoteFamily.NoteWorldSize * 0.7f))
            .Set(nameof(LongNoteBand.AttenuationCurve), TemplateValue.Of(AnimationCurve.Linear(0f, 0.15f, 1f, 1f)))
            .Set(nameof(LongNoteBand.Attenuation), TemplateValue.Of(attenuation));
    }

    /// <summary>
    /// Returns the LineRenderer component rather than the child object, since that is what the
    /// band's edge fields reference. Two positions make a single straight segment; the positions
    /// themselves are not set here.
    /// </summary>
    private static TemplateComponent Edge(TemplateObject root, string name) =>
        root.AddChild(name).AddComponent<LineRenderer>()
            .Set(nameof(LineRenderer.PositionCount), TemplateValue.Of(2))
            .Set(nameof(LineRenderer.StartWidth), TemplateValue.Of(0.05f))
            .Set(nameof(LineRenderer.EndWidth), TemplateValue.Of(0.05f))
            .Set(nameof(LineRenderer.StartColor), TemplateValue.Of(new Color(1f, 1f, 1f, 0.9f)))
            .Set(nameof(LineRenderer.EndColor), TemplateValue.Of(new Color(1f, 1f, 1f, 0.5f)));

    /// <summary>
    /// Returns the child object, not its renderer, because HeadMask and TailMask are wired to whole
    /// objects. Sorting order 2 keeps the masks below the head effect's glow, which uses 3.
    /// </summary>
    private static TemplateObject Mask(TemplateObject root, string name)
    {
        var mask = root.AddChild(name);
        mask.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "Glow"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(new Color(1f, 0.9f, 0.6f, 0.6f)))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(2));
        return mask;
    }

    /// <summary>The head effect: a glow and a stream of sparks along the band, shown while "on".</summary>
    private static void HeadEffect(TemplateObject root)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Machine));
        root.AddComponent<AnimatorController>();
        // The name has to stay "Body", as the clips address the child by it. The Animator sits on
        // the root, outside the part being switched off, and the sparks hang under Body so they go
        // on and off with the glow.
        var body = root.AddChild("Body");
        body.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(1.6f, 1.6f, 1f)));
        body.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "Glow"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(new Color(1f, 0.85f, 0.45f, 0.8f)))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(3));
        var sparks = body.AddChild("Sparks");
        sparks.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Spark"));
        // At 20 particles a second living 0.4 seconds, about 8 are alive at once, well under the
        // cap of 24.
        sparks.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(20f))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(24))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(0.4f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(1.5f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.18f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(new Color(1f, 0.9f, 0.6f, 0.9f)))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Cone));
    }

    /// <summary>
    /// Two triggers drive two states. Both transitions start from any state, so on and off work
    /// whichever state is current.
    /// </summary>
    private static AnimationStateMachine HeadEffectMachine()
    {
        var machine = new AnimationStateMachine(Machine)
            .AddParameter(LongNoteBand.TriggerNameOn, AnimatorControllerParameterType.Trigger)
            .AddParameter(LongNoteBand.TriggerNameOff, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        // The off state carries the same string as the off trigger. In the transition below, the
        // first use names the target state and the second names the parameter.
        layer.AddState(LongNoteBand.TriggerNameOff, Shown("band-off", 0f));
        layer.AddState("shining", Shown("band-on", 1f)).Loop = true;
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("shining").When(AnimatorConditionMode.If, LongNoteBand.TriggerNameOn));
        layer.AnyStateTransitions.Add(new AnimatorStateTransition(LongNoteBand.TriggerNameOff).When(AnimatorConditionMode.If, LongNoteBand.TriggerNameOff));
        // Starting in the off state keeps Body hidden until the on trigger is set.
        layer.DefaultState = LongNoteBand.TriggerNameOff;
        return machine;
    }

    /// <summary>
    /// Makes a half-second clip that holds Body's Active at one value: both keys are equal, so 0
    /// hides it and 1 shows it throughout.
    /// </summary>
    private static AnimationClip Shown(string name, float active) =>
        new AnimationClip(name).SetCurve("Body", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, active, 0.5f, active));
}
