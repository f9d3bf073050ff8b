/*
 * Writes the skill-note icons and the two hit effects into a bundle. AddTo registers three
 * textures with their sprites, a spark material, one shared state machine and four templates: two
 * plain tinted sprites from Icon and two animated bursts from Effect. The star and heart effects
 * differ only in path and tint, because the same machine drives both through a child named "Body".
 * Setting the play trigger runs the burst clip once, after which the machine returns to its hidden
 * state.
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
/// The skill-note icons (a gold diamond on score-up notes, a green cross on recovery notes) and the note hit effects
/// the sample lives name: a star burst and a heart burst, each a flash with a burst of sparks.
/// </summary>
public sealed class NoteEffectFamily : IBuiltInFamily
{
    /// <summary>The star hit effect.</summary>
    public const string StarEffectPath = "live/note_effect_star";

    /// <summary>The heart hit effect.</summary>
    public const string HeartEffectPath = "live/note_effect_heart";

    private const string Art = LivePerformancePlayerFamily.Root + "NoteEffect/Art/";
    private const string Machine = LivePerformancePlayerFamily.Root + "NoteEffect/Animation";
    /// <summary>
    /// Shared by the burst clip, the particle system's duration and the particle lifetime, so
    /// changing it keeps the flash and the sparks in step.
    /// </summary>
    private const float BurstSeconds = 0.4f;

    /// <inheritdoc/>
    public void AddTo(AssetBundleWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // The texture keeps the ".png" suffix and the sprite drops it, so each image yields two
        // distinct asset paths. Dividing the size by 0.7 in pixelsPerUnit makes every sprite 0.7
        // world units wide.
        foreach (var (name, image) in (ReadOnlySpan<(string, byte[])>)[("Diamond", PlayFieldArt.Diamond()), ("Plus", PlayFieldArt.Plus()), ("Burst", PlayFieldArt.Burst())])
        {
            writer.AddTexture(Art + name + ".png", image)
                .AddSprite(Art + name, Art + name + ".png", new Rect(0, 0, PlayFieldArt.Size, PlayFieldArt.Size), new Vector2(0.5f, 0.5f), pixelsPerUnit: PlayFieldArt.Size / 0.7f);
        }

        writer.AddMaterial(Art + "Spark", "Sprites/Default", Color.White, Art + "Burst.png")
            .AddAnimationStateMachine(BurstMachine())
            .AddTemplate(NoteAccessoryManager.ChallengeIconPrefabPath, root => Icon(root, "Diamond", new Color(1f, 0.82f, 0.25f, 1f)))
            .AddTemplate(NoteAccessoryManager.RecoveryIconPrefabPath, root => Icon(root, "Plus", new Color(0.35f, 0.95f, 0.5f, 1f)))
            .AddTemplate(StarEffectPath, root => Effect(root, new Color(1f, 0.9f, 0.4f, 1f)))
            .AddTemplate(HeartEffectPath, root => Effect(root, new Color(1f, 0.45f, 0.7f, 1f)));
    }

    private static void Icon(TemplateObject root, string sprite, Color tint) =>
        root.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + sprite))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(tint));

    /// <summary>A hit effect over the middle of the stage: a ring that grows and fades, with a burst of sparks, on "on".</summary>
    private static void Effect(TemplateObject root, Color tint)
    {
        root.AddComponent<Animator>().Set(nameof(Animator.Controller), TemplateValue.Asset(Machine));
        root.AddComponent<AnimatorController>();
        // Body's name is the path the clips animate. Its tint gives the red, green and blue; the
        // burst clip drives only the alpha, which lets one clip serve both colours.
        var body = root.AddChild("Body");
        body.AddComponent<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(Art + "Burst"))
            .Set(nameof(SpriteRenderer.Color), TemplateValue.Of(tint))
            .Set(nameof(Renderer.SortingOrder), TemplateValue.Of(500));
        // Sparks is a sibling of Body, not its child, so the clip's growth, fade and hiding don't
        // reach it.
        var sparks = root.AddChild("Sparks");
        sparks.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(Art + "Spark"));
        // With a rate of zero, particles come only from the burst entry, whose 12 equals
        // MaxParticles, so the cap cuts none. At speed 3 for 0.4 seconds a spark travels about 1.2
        // units. The zero Z in ShapeScale flattens the sphere, so sparks start in the XY plane.
        sparks.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.Looping), TemplateValue.Of(false))
            .Set(nameof(ParticleSystem.Duration), TemplateValue.Of(BurstSeconds))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(0f))
            .Set(nameof(ParticleSystem.Bursts), TemplateValue.Array(TemplateValue.Of(new Vector2(0f, 12f))))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(12))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(BurstSeconds))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(3f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.25f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(tint))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Sphere))
            .Set(nameof(ParticleSystem.ShapeRadius), TemplateValue.Of(0.1f))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(1f, 1f, 0f)));
    }

    private static AnimationStateMachine BurstMachine()
    {
        var machine = new AnimationStateMachine(Machine).AddParameter(NoteEffectManager.TriggerNamePlay, AnimatorControllerParameterType.Trigger);
        var layer = machine.AddLayer("Base");
        // Holds Body inactive: both keys are 0, and the clip is very short because nothing in it
        // changes.
        layer.AddState("off", new AnimationClip("note-effect-off").SetCurve("Body", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 0f, 0.01f, 0f)));
        // Scale goes from 1 to 4, so the 0.7-unit sprite ends 2.8 units wide. X and Y share the
        // curve to keep the flash in proportion, while alpha falls from 0.9 to 0 over the same
        // time.
        var grow = AnimationCurve.Linear(0f, 1f, BurstSeconds, 4f);
        var burst = new AnimationClip("note-effect-on")
            .SetCurve("Body", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, BurstSeconds, 1f))
            .SetCurve("Body", typeof(Transform), "LocalScale.x", grow)
            .SetCurve("Body", typeof(Transform), "LocalScale.y", grow)
            .SetCurve("Body", typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 0.9f, BurstSeconds, 0f));
        // The exit-time transition needs no trigger: once the burst has played, the machine goes
        // back to "off" by itself, ready for the next hit.
        layer.AddState("burst", burst).Transitions.Add(new AnimatorStateTransition("off") { HasExitTime = true });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("burst").When(AnimatorConditionMode.If, NoteEffectManager.TriggerNamePlay));
        // The effect starts hidden and waits for the trigger.
        layer.DefaultState = "off";
        return machine;
    }
}
