/*
 * Checks that frames with a running animator, or with a running particle system, allocate no
 * managed memory once they have settled. The flags choose which scene is built on the headless
 * host. Warm-up frames then run before the allocation probe measures further batches of frames.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class AnimationAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SteadyFramesOfAnimatorsAndParticlesAllocateNothing(bool animators, bool particles)
    {
        if (animators)
        {
            var clip = new AnimationClip("slide")
                .SetCurve("Sprite", typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f))
                .SetCurve("Sprite", typeof(SpriteRenderer), "Color.a", AnimationCurve.EaseInOut())
                .AddEvent(new AnimationEvent(0.05f, nameof(AnimationEventReceiver.Hit)));
            var machine = new AnimationStateMachine("slider");
            machine.AddLayer("Base").AddState("slide", clip).Loop = true;
            var root = new SceneObject("Animated");
            root.AddComponent<AnimationEventReceiver>();
            new SceneObject("Sprite", root).AddComponent<SpriteRenderer>();
            root.AddComponent<Animator>().Controller = machine;
        }

        if (particles)
        {
            var system = new SceneObject("Particles").AddComponent<ParticleSystem>();
            system.MaxParticles = 50;
            system.StartLifetime = 0.5f;
            // At 100 particles a second living 0.5 s each, about 50 are alive at once, which is
            // also the maximum; births and deaths therefore continue during the measurement.
            system.RateOverTime = 100f;
            system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            system.ColorOverLifetimeEnabled = true;
            system.SceneObject.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material("Spark", "Sprites/Default");
            new SceneObject("Camera").AddComponent<Camera>().Orthographic = true;
        }

        // Lets first-use work and growing buffers finish before anything is measured.
        _host.StepFrames(90);

        // The quietest pass: a compilation tier finishing on this thread under load is not the frames' allocation.
        Assert.Equal(0, AllocationProbe.Quietest(() => _host.StepFrames(60)));
    }
}
