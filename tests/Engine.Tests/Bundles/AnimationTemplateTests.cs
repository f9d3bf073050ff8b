/*
 * Writes an animated effect into an asset bundle, reads it back and plays it, checking that the
 * state machine, template, references and particle settings survive. Effect builds the shared
 * sample: an animator on the root drives the child "Glow", and the child "Sparks" emits particles
 * in bursts. One test follows it through exact time steps, another breaks a component type's name
 * in the bytes, and the last damages the sample in many ways and plays whatever still loads. The
 * host's steps are in milliseconds, and the expected values depend on their order and length.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;
using SkiaSharp;
using Tests.Shared;

namespace Engine.Tests.Bundles;

public sealed class AnimationTemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Ten seconds is above the longest step used here, 1000 ms, so a long step is not cut down and
    /// the animation advances by all of it.
    /// </summary>
    public AnimationTemplateTests() => Time.MaximumDeltaTime = 10f;

    public void Dispose() => _host.Dispose();

    /// <summary>A glowing sprite that fades, swaps its sprite and calls back, over a fountain of sparks.</summary>
    internal static AssetBundleWriter Effect(AssetBundleWriter writer)
    {
        // The clip lasts one second. The alpha keys have flat tangents, so alpha eases from 1 to 0
        // instead of falling in a straight line, while the scale next to it is linear. The sprite
        // is null up to 0.5 and "dot" from there on.
        var pulse = new AnimationClip("pulse")
            .SetCurve("Glow", typeof(SpriteRenderer), "Color.a", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0f)) { PostWrapMode = WrapMode.Loop })
            .SetCurve("Glow", typeof(Transform), "LocalScale.x", AnimationCurve.Linear(0f, 1f, 1f, 3f))
            .SetReferenceCurve("Glow", typeof(SpriteRenderer), "Sprite", new ObjectKeyframe(0f, null), new ObjectKeyframe(0.5f, PlaceholderSprite("dot")))
            .AddEvent(new AnimationEvent(0.25f, "Hit", 3));
        var machine = new AnimationStateMachine("effect")
            .AddParameter("on", AnimatorControllerParameterType.Trigger)
            .AddParameter("held", AnimatorControllerParameterType.Bool, defaultBool: true);
        var layer = machine.AddLayer("Base");
        // States are referred to by name, so the default can be set before "off" is added below.
        layer.DefaultState = "off";
        layer.AddState("pulse", pulse).Speed = 2f;
        layer.States[0].Loop = true;
        // Leaves "pulse" only after two loops and only while "held" is false. As "held" defaults
        // to true, the state loops until a test clears it.
        layer.States[0].Transitions.Add(new AnimatorStateTransition("off") { HasExitTime = true, ExitTime = 2f }.When(AnimatorConditionMode.IfNot, "held"));
        layer.AddState("off");
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("pulse").When(AnimatorConditionMode.If, "on"));

        var template = new SceneObjectTemplate("Effect");
        // Assets are stored as names, here "effect", and are resolved against the bundle that is
        // read. Each name must match one added to the writer at the end of this method.
        template.Root.AddComponent<Animator>()
            .Set(nameof(Animator.Controller), TemplateValue.Asset("effect"))
            .Set(nameof(Animator.UpdateMode), TemplateValue.Of(AnimatorUpdateMode.UnscaledTime));
        template.Root.AddComponent<HitCounter>();
        template.Root.AddChild("Glow").AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset("ring"));
        var sparks = template.Root.AddChild("Sparks");
        // With no steady rate, particles come only from the bursts, 12 at 0.1 s and 4 at 0.3 s.
        // Those 16 exceed the maximum of 14, so the cap shows in the count. The fixed seed keeps
        // runs alike.
        sparks.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.UseAutoRandomSeed), TemplateValue.Of(false))
            .Set(nameof(ParticleSystem.RandomSeed), TemplateValue.Of(42L))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(0f))
            .Set(nameof(ParticleSystem.Bursts), TemplateValue.Array(TemplateValue.Of(new Vector2(0.1f, 12f)), TemplateValue.Of(new Vector2(0.3f, 4f))))
            .Set(nameof(ParticleSystem.ShapeType), TemplateValue.Of(ParticleSystemShapeType.Edge))
            .Set(nameof(ParticleSystem.ShapeScale), TemplateValue.Of(new Vector3(2f, 1f, 1f)))
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(14))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(new Color(1f, 0.8f, 0.2f)))
            .Set(nameof(ParticleSystem.SimulationSpace), TemplateValue.Of(ParticleSystemSimulationSpace.World))
            .Set(nameof(ParticleSystem.SizeOverLifetime), TemplateValue.Of(AnimationCurve.Linear(0f, 1f, 1f, 0.5f)));
        sparks.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset("spark"));
        return writer
            .AddTexture("atlas", Images.Png(4, 4, SKColors.White))
            .AddSprite("ring", "atlas", new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))
            .AddSprite("dot", "atlas", new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f))
            .AddMaterial("spark", "Particles/Additive", Color.White, "atlas")
            .AddAnimationStateMachine(machine)
            .AddTemplate(template);
    }

    [Fact]
    public void AnAnimatorAndAParticleSystemRoundTripThroughABundle()
    {
        var bundle = AssetBundle.Open(Effect(new AssetBundleWriter()).ToArray());
        var template = bundle.LoadAsset<SceneObjectTemplate>("Effect")!;
        var machine = bundle.LoadAsset<AnimationStateMachine>("effect")!;
        // From here on the template and the machine must work without their bundle, as everything
        // below instantiates and plays after the unload.
        bundle.Unload(false);

        var root = template.Instantiate(null);
        var animator = root.GetComponent<Animator>()!;
        var glow = root.FindChild("Glow")!;
        var sparks = root.FindChild("Sparks")!.GetComponent<ParticleSystem>()!;
        Assert.Same(machine, animator.Controller);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);
        Assert.Equal("off", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(animator.GetBool("held"));

        animator.SetTrigger("on");
        // The animator runs on unscaled time, so halving the time scale must not slow it. On
        // scaled time the state below would stand at 0.4 instead of 0.8.
        Time.TimeScale = 0.5f;
        // A step of no length lets the trigger move the machine into "pulse", so the following 400
        // ms count wholly towards that state.
        _host.StepFrame(0);
        _host.StepFrame(400);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        // 0.4 s at speed 2 over a clip of one second gives 0.8. Alpha there is 1 - (3 × 0.64 - 2 ×
        // 0.512) = 0.104 and the scale is 1 + 2 × 0.8 = 2.6. The event at 0.25 has been passed
        // once, hence a single 3.
        Assert.Equal(("pulse", 0.8f, true, 2f), (info.Name, info.NormalizedTime, info.Loop, info.Speed));
        Assert.Equal(0.104f, glow.GetComponent<SpriteRenderer>()!.Color.A, 4);
        Assert.Equal(2.6f, glow.Transform.LocalScale.X, 4);
        Assert.Equal("dot", glow.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal([3], root.GetComponent<HitCounter>()!.Hits);

        // The next step reaches 1.6, short of the exit time of 2, so "pulse" stays although the
        // condition holds. The one after reaches 2.4 and the machine goes to "off".
        animator.SetBool("held", false);
        _host.StepFrame(400);
        Assert.Equal("pulse", animator.GetCurrentAnimatorStateInfo(0).Name);
        _host.StepFrame(400);
        Assert.Equal("off", animator.GetCurrentAnimatorStateInfo(0).Name);

        Assert.Equal((14, 2f), (sparks.MaxParticles, sparks.ShapeScale.X));
        // The template gave each burst as a vector, with the time in X and the count in Y.
        Assert.Equal([new ParticleBurst(0.1f, 12), new ParticleBurst(0.3f, 4)], sparks.Bursts);
        sparks.Simulate(0.5f);
        Assert.Equal(14, sparks.ParticleCount);
        Assert.Equal("spark", root.FindChild("Sparks")!.GetComponent<ParticleSystemRenderer>()!.SharedMaterial!.Name);
        Assert.Equal(0.75f, sparks.SizeOverLifetime!.Evaluate(0.5f), 5);
    }

    [Fact]
    public void AStateMachineNamingAComponentTypeThatIsNotThereIsInvalidData()
    {
        var clip = new AnimationClip("odd").SetCurve(string.Empty, typeof(HitCounter), "Level", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var machine = new AnimationStateMachine("odd");
        machine.AddLayer("Base").AddState("odd", clip);
        var bytes = new AssetBundleWriter().AddAnimationStateMachine(machine).ToArray();
        var renamed = System.Text.Encoding.UTF8.GetBytes(typeof(HitCounter).FullName!);
        var at = bytes.AsSpan().IndexOf(renamed);
        // Replaces the last letter of the type's name with another single byte. The length stays
        // the same, so the reader meets a well-formed name that matches no type rather than a
        // broken layout.
        bytes[at + renamed.Length - 1] = (byte)'X';

        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes).LoadAsset<AnimationStateMachine>("odd"));
        Assert.Contains("HitCounteX", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DamagedStateMachinesAndTemplatesFailOnlyAsInvalidDataAndWhatLoadsPlaysWithinItsBounds()
    {
        var sample = Effect(new AssetBundleWriter()).ToArray();
        // A damaged particle limit may still ask for as many particles as the engine allows, so
        // the memory bound leaves room for twice that many. The long factor keeps the product in
        // 64 bits.
        var particles = 2L * ParticleLimits.MaximumParticles * Unsafe.SizeOf<Particle>();

        Mutations.Check<InvalidDataException>(sample, bytes =>
        {
            var assets = AssetBundle.Open(bytes).LoadAllAssets<object>();
            // Damaged values may load and still make playback run on, so playing has a time limit
            // besides the limit on memory.
            TimeLimit.Run(() => Play(assets.OfType<SceneObjectTemplate>()), $"playing a damaged {bytes.Length}-byte effect");
            AssetBundle.UnloadAll();
        }, maxAllocatedBytes: (64L * sample.Length) + particles + (1 << 20));
    }

    /// <summary>Makes each template that instantiates and plays it for a few frames; the documented refusal of one that does not is the only error.</summary>
    private void Play(IEnumerable<SceneObjectTemplate> templates)
    {
        foreach (var template in templates)
        {
            SceneObject root;
            try
            {
                root = template.Instantiate(null);
            }
            catch (InvalidOperationException e)
            {
                // Only this exception type is accepted from instantiating, and it must carry a
                // message. Any other error leaves the method and fails the check.
                Assert.False(string.IsNullOrEmpty(e.Message));
                continue;
            }

            // Damage may have removed the animator from the root, so the trigger is sent only if
            // there is one.
            root.GetComponent<Animator>()?.SetTrigger("on");
            _host.StepFrames(3);
            _host.StepFrame(1000);
            // Destroyed at once so that the next template plays without this one in the scene.
            root.DestroyImmediate();
        }
    }

    // Only its name is written: the reading bundle gives the sprite of that name.
    private static Sprite PlaceholderSprite(string name)
    {
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }
}
