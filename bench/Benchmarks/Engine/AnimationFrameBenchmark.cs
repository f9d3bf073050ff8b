/*
 * Measures the cost of one headless frame under two loads: running tweens as the baseline, and
 * animators with particle systems. Each benchmark has its own targeted setup, which builds only
 * its scene in the shared host field and steps it past start-up, so the timed methods do nothing
 * but step one more frame. Returning the frame counter gives BenchmarkDotNet a result to consume.
 * The load has to keep running however many iterations are taken, which is why tweens, clip and
 * emission are all set up to be ongoing.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;
using Sulvex.Tween;

namespace Benchmarks.Engine;

/// <summary>
/// One headless frame with 200 animators (each sliding and fading a sprite, with an event per loop) and 20
/// particle systems of 100 particles, against one frame with 200 running tweens that slide as many transforms.
/// Goal: at most twice the tween frame, allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class AnimationFrameBenchmark
{
    private const int AnimatorCount = 200;
    private const int SystemCount = 20;
    private const int ParticlesPerSystem = 100;

    private HeadlessHost _host = null!;

    [GlobalSetup(Target = nameof(FrameWithTwoHundredTweens))]
    public void SetupTweens()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < AnimatorCount; i++)
        {
            var transform = new SceneObject($"Tweened{i}").Transform;
            // The transform is declared inside the loop, so each closure moves its own object;
            // declared outside, all the tweens would write to the last one.
            var tween = new TweenSingle(t => transform.LocalPosition = new Vector3(t.Value, 0f, 0f));
            tween.FromTo(0f, 1f, 1f).EasingWith(MotionType.Quadratic, EasingType.EaseOut);

            // Endless, so every measured frame advances all of them.
            tween.LoopWith(LoopMode.PingPong);
            tween.Start();
        }

        _host.StepFrames(2);
    }

    [GlobalSetup(Target = nameof(FrameWithAnimatorsAndParticles))]
    public void SetupAnimation()
    {
        _host = new HeadlessHost();
        // One state machine serves every animator, so the clip and its curves are built once.
        var machine = Machine();
        for (var i = 0; i < AnimatorCount; i++)
        {
            var root = new SceneObject($"Animated{i}");
            root.AddComponent<Beat>();
            // The child's name must equal the path in the clip's curves, which target its
            // transform and sprite colour; the event's handler sits on the root beside the
            // animator.
            new SceneObject("Sprite", root).AddComponent<SpriteRenderer>();
            root.AddComponent<Animator>().Controller = machine;
        }

        for (var i = 0; i < SystemCount; i++)
        {
            var made = new SceneObject($"Particles{i}");
            // Kept inactive while it is configured, and activated only once every setting is in
            // place.
            made.SetActive(false);
            var system = made.AddComponent<ParticleSystem>();
            system.MaxParticles = ParticlesPerSystem;
            system.StartLifetime = 1f;
            // 100 particles a second, each living 1 second, hold about 100 alive, which is exactly
            // the cap.
            system.RateOverTime = ParticlesPerSystem;
            system.GravityModifier = 0.2f;
            system.ShapeType = ParticleSystemShapeType.Cone;
            system.ColorOverLifetimeEnabled = true;
            system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            made.SetActive(true);
            // Two seconds cover two full lifetimes, so births and deaths already balance before
            // the first frame.
            system.Simulate(2f);
            system.Play();
        }

        // Into the steady state: every system full, every animator bound and looping.
        _host.StepFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int FrameWithTwoHundredTweens()
    {
        _host.StepFrame();
        return Time.FrameCount;
    }

    [Benchmark]
    public int FrameWithAnimatorsAndParticles()
    {
        _host.StepFrame();
        return Time.FrameCount;
    }

    private static AnimationStateMachine Machine()
    {
        var clip = new AnimationClip("slide")
            .SetCurve("Sprite", typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("Sprite", typeof(SpriteRenderer), "Color.a", AnimationCurve.EaseInOut())
            .AddEvent(new AnimationEvent(0.5f, nameof(Beat.OnBeat)));
        var machine = new AnimationStateMachine("slider");
        machine.AddLayer("Base").AddState("slide", clip).Loop = true;
        return machine;
    }

    /// <summary>Receives the clip's event.</summary>
    public sealed class Beat : Component
    {
        public int Count { get; private set; }

        public void OnBeat() => Count++;
    }
}
