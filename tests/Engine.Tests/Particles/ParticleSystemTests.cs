/*
 * Drives particle systems through their life: playing, pausing, stopping, emitting, looping, clips
 * and drawing. Nearly all tests start from the same seeded fountain, which already plays when it
 * is handed over, and move time either with Simulate on one system or by stepping the host's
 * frames. Because rate, burst, lifetime and seed are fixed, the expected counts can be worked out
 * by hand: 20 particles a second plus a burst of 5 at 0.25 s. Simulate starts over unless told not
 * to, so tests that continue from an earlier state pass restart: false.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Some frames here last up to 1000 ms. A smaller maximum would cut the step, and the counts
    /// worked out from the full time would no longer hold.
    /// </summary>
    public ParticleSystemTests() => Time.MaximumDeltaTime = 10f;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the system on an inactive object and activates it last, so that it starts to play
    /// with these settings and not with the defaults. Systems made with the same seed give the same
    /// particles, which the comparing tests rely on.
    /// </summary>
    private static ParticleSystem Fountain(string name = "Fountain", SceneObject? parent = null, uint seed = 7)
    {
        var made = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        made.SetActive(false);
        var system = made.AddComponent<ParticleSystem>();
        system.UseAutoRandomSeed = false;
        system.RandomSeed = seed;
        system.RateOverTime = 20f;
        system.StartLifetime = 1.5f;
        system.GravityModifier = 0.5f;
        system.ShapeType = ParticleSystemShapeType.Sphere;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        system.ColorOverLifetimeEnabled = true;
        system.ColorOverLifetimeEnd = Color.Clear;
        system.Bursts = [new ParticleBurst(0.25f, 5)];
        made.SetActive(true);
        return system;
    }

    /// <summary>
    /// Gives a copy of the live particles. The buffer has room for the maximum, so none is cut off,
    /// and the slice drops the unused places behind the returned count.
    /// </summary>
    private static Particle[] Particles(ParticleSystem system)
    {
        var into = new Particle[system.MaxParticles];
        return into[..system.GetParticles(into)];
    }

    [Theory]
    [InlineData(ParticleSystemShapeType.Sphere, ParticleSystemSimulationSpace.Local)]
    [InlineData(ParticleSystemShapeType.Cone, ParticleSystemSimulationSpace.World)]
    [InlineData(ParticleSystemShapeType.Box, ParticleSystemSimulationSpace.Local)]
    [InlineData(ParticleSystemShapeType.Edge, ParticleSystemSimulationSpace.World)]
    public void OneStepOfTwiceTheTimeEqualsTwoSteps(ParticleSystemShapeType shape, ParticleSystemSimulationSpace space)
    {
        // Both take the default seed 7, so the way time is divided is the only difference between
        // them.
        var once = Fountain("Once");
        var twice = Fountain("Twice");
        foreach (var system in new[] { once, twice })
        {
            system.ShapeType = shape;
            system.SimulationSpace = space;
            system.ShapeLength = 1f;
        }

        once.Simulate(0.8f);
        twice.Simulate(0.4f);
        // Without restart: false this would begin again at zero and end at 0.4 s instead of 0.8 s.
        twice.Simulate(0.4f, restart: false);

        var expected = Particles(once);
        var actual = Particles(twice);
        // Guards against comparing two nearly empty lists. By 0.8 s there are 16 from the rate and
        // 5 from the burst, and with a lifetime of 1.5 s none has died.
        Assert.True(expected.Length > 10);
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i].Position, actual[i].Position) < 1e-4f, $"particle {i}: {expected[i].Position} against {actual[i].Position}");
            Assert.Equal(expected[i].Size, actual[i].Size, 4);
            Assert.Equal(expected[i].Color.A, actual[i].Color.A, 4);
        }
    }

    [Fact]
    public void CopiedParticlesCarryTheVelocityAndLifetimeLeftOfTheirAgeAtTheLastStep()
    {
        var system = Fountain();
        system.SimulationSpace = ParticleSystemSimulationSpace.World;
        system.Simulate(0.6f);
        var stepped = Particles(system);
        // Gravity set after a step reaches no particle until the next step, which here takes no time.
        system.GravityModifier = 3f;
        var unstepped = Particles(system);
        system.Simulate(0f, restart: false);
        var restepped = Particles(system);

        Assert.True(stepped.Length > 5);
        // Whole particles are compared, so the new gravity must not show in any part of a copy
        // before a step.
        Assert.Equal(stepped, unstepped);
        Assert.Equal(stepped.Length, restepped.Length);
        for (var i = 0; i < stepped.Length; i++)
        {
            // The age is not read directly but follows from the lifetime already used up.
            var age = stepped[i].StartLifetime - stepped[i].RemainingLifetime;
            Assert.InRange(age, 0f, 0.6f);
            Assert.Equal(stepped[i].RemainingLifetime, restepped[i].RemainingLifetime);
            // Velocity is the start velocity plus the gravity of the step times the age: 2.5 g more downward now.
            var change = restepped[i].Velocity - stepped[i].Velocity;
            // Gravity went from 0.5 to 3 times 9.81, a difference of 2.5. For an age of 0.4 s the
            // velocity changes by -9.81 * 2.5 * 0.4 = -9.81 downward, and not at all sideways.
            Assert.Equal((0f, -9.81f * 2.5f * age, 0f), (change.X, change.Y, change.Z), FloatTriple(1e-3f));
        }
    }

    /// <summary>
    /// Treats two triples as equal when each component differs by no more than the tolerance. No
    /// hash function is given, so asking this comparer for a hash code throws: it suits an
    /// assertion, not a set or a dictionary key.
    /// </summary>
    private static IEqualityComparer<(float, float, float)> FloatTriple(float tolerance) =>
        EqualityComparer<(float, float, float)>.Create((a, b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance && MathF.Abs(a.Item3 - b.Item3) <= tolerance);

    [Fact]
    public void SwitchingTheShapingOffGivesTheStartSizeAndColourBackAtTheNextStep()
    {
        var system = Fountain();
        system.Simulate(0.6f);
        // Shows that the shaping had an effect first; otherwise the final check would pass even if
        // switching off did nothing.
        Assert.Contains(Particles(system), particle => particle.Size != particle.StartSize && particle.Color != particle.StartColor);

        system.SizeOverLifetime = null;
        system.ColorOverLifetimeEnabled = false;
        system.Simulate(0.1f, restart: false);

        Assert.All(Particles(system), particle => Assert.Equal((particle.StartSize, particle.StartColor), (particle.Size, particle.Color)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticlesAndAnotherSeedOthers()
    {
        var a = Fountain("A");
        var b = Fountain("B");
        var c = Fountain("C", seed: 8);
        a.Simulate(0.5f);
        b.Simulate(0.5f);
        c.Simulate(0.5f);

        Assert.Equal(Particles(a).Select(p => p.Position), Particles(b).Select(p => p.Position));
        Assert.NotEqual(Particles(a).Select(p => p.Position), Particles(c).Select(p => p.Position));
    }

    [Fact]
    public void APlayingSystemStepsEachFrameAndAPausedOneHolds()
    {
        var system = Fountain();
        _host.StepFrame(500);
        var playing = Particles(system);
        Assert.True(system.IsPlaying);
        // Half a second at 20 a second gives 10, and the burst at 0.25 s adds 5.
        Assert.Equal(10 + 5, playing.Length);

        system.Pause();
        _host.StepFrame(500);
        Assert.True(system.IsPaused);
        Assert.False(system.IsPlaying);
        Assert.Equal(playing.Select(p => p.Position), Particles(system).Select(p => p.Position));

        system.Play();
        _host.StepFrame(100);
        // Playing time is now 0.6 s: 12 from the rate and 5 from the burst. Had the paused half
        // second counted, more would have been born.
        Assert.Equal(17, system.ParticleCount);
    }

    [Fact]
    public void NeitherTheFlowNorAnEmitGoesPastTheMaximumParticleCount()
    {
        var system = Fountain();
        system.MaxParticles = 8;
        // One second would bring 20 from the rate and 5 from the burst, well over the maximum of
        // 8.
        _host.StepFrame(1000);

        Assert.Equal(8, system.ParticleCount);
        system.Emit(3);
        Assert.Equal(8, system.ParticleCount);
    }

    [Fact]
    public void SurvivorsKeepTheirBirthOrderWhenOthersDieBetweenThemAndOverManyLifetimes()
    {
        var system = Fountain();
        // The fountain is already playing, so it is stopped and emptied first; from here on only
        // the emits add particles.
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        system.MaxParticles = 8;

        // Short, long, short, long...: the short ones die between the long ones.
        for (var i = 0; i < 8; i++)
        {
            system.StartLifetime = i % 2 == 0 ? 0.5f : 30f;
            // The start size serves as a birth number, since each particle keeps the settings in
            // force when it was emitted.
            system.StartSize = i;
            system.Emit(1);
        }

        system.Simulate(1f, restart: false);
        // The even ones lived 0.5 s and are gone after 1 s. A particle born during the step would
        // carry the last size, 7, a second time.
        Assert.Equal([1f, 3f, 5f, 7f], Particles(system).Select(particle => particle.StartSize));

        // A steady stream for far more lifetimes than the store holds: always the newest, oldest first.
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        // 20 a second living 0.35 s makes about 7 alive at once, just under the maximum of 8, so
        // places must be used again all the time.
        system.StartLifetime = 0.35f;
        system.Bursts = [];
        system.RateOverTime = 20f;
        system.Play();
        system.Simulate(1f, restart: false);
        // 600 steps of 0.05 s are 30 s, or about 85 lifetimes.
        for (var frame = 0; frame < 600; frame++)
        {
            system.Simulate(0.05f, restart: false);
            var remaining = Particles(system).Select(particle => particle.RemainingLifetime).ToArray();
            // One more or less than 7 is allowed, as births and deaths can fall on either side of
            // a step's end.
            Assert.InRange(remaining.Length, 6, 8);
            // All have the same lifetime, so the oldest has the least left: rising values mean
            // birth order.
            Assert.Equal(remaining.Order(), remaining);
        }
    }

    [Fact]
    public void StopLetsParticlesPlayOutAndClearingStopRemovesThem()
    {
        var system = Fountain();
        _host.StepFrame(300);
        var count = system.ParticleCount;
        system.Stop();

        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive());
        _host.StepFrame(300);
        // No particle is older than 0.6 s here, so the ones alive at the stop play on and none may
        // be added.
        Assert.InRange(system.ParticleCount, 1, count);
        // These four frames and the one before make 1500 ms since the stop, a full lifetime, so
        // even the youngest particle is dead at the end.
        _host.StepFrame(300);
        _host.StepFrame(300);
        _host.StepFrame(300);
        _host.StepFrame(300);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
        Assert.True(system.IsStopped);

        system.Play();
        _host.StepFrame(300);
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void EmitAddsExactlyOneEvenWhenStopped()
    {
        var system = Fountain();
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        system.Emit(1);

        Assert.Equal(1, system.ParticleCount);
        // A flow of 20 a second would add 2 in this time, so a count that stays at 1 shows that an
        // emit does not start the system.
        _host.StepFrame(100);
        Assert.Equal(1, system.ParticleCount);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void ANonLoopingCycleEndsItsEmissionAndBurstsRepeatPerLoop()
    {
        var single = Fountain("Single");
        single.Looping = false;
        single.Duration = 1f;
        // With no rate only bursts count, and a lifetime of 10 s keeps every particle alive
        // through the 3 s simulated.
        single.RateOverTime = 0f;
        single.StartLifetime = 10f;
        var looping = Fountain("Looping");
        looping.Duration = 1f;
        looping.RateOverTime = 0f;
        looping.StartLifetime = 10f;
        single.Simulate(3f);
        looping.Simulate(3f);

        // One cycle gives one burst of 5. The looping system bursts at 0.25, 1.25 and 2.25 s,
        // which makes 15.
        Assert.Equal(5, single.ParticleCount);
        Assert.False(single.IsEmitting);
        Assert.Equal(15, looping.ParticleCount);
    }

    [Fact]
    public void ChildSystemsFollowTheirParent()
    {
        var parent = Fountain("Parent");
        var child = Fountain("Child", parent.SceneObject);
        // Only the parent is told to stop, and the child is emptied with it. Clear reaches the
        // child in the same way further down.
        parent.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.False(child.IsAlive());

        parent.Simulate(0.5f, withChildren: true);
        Assert.Equal(15, child.ParticleCount);
        // A simulated system is left paused, so frames do not carry it on by themselves.
        Assert.True(child.IsPaused);

        parent.Simulate(0.5f, withChildren: false, restart: false);
        // Had the child been stepped too, it would have reached 1 s and 25 particles.
        Assert.Equal(15, child.ParticleCount);
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void ReactivationRestartsWithTheSameSeed()
    {
        var system = Fountain();
        system.Simulate(0.6f);
        var first = Particles(system).Select(p => p.Position).ToList();
        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        system.SceneObject.SetActive(true);
        // Continuing without a restart matters: the match with the first run must come from the
        // reactivation, not from Simulate starting over.
        system.Simulate(0.6f, restart: false);

        Assert.Equal(first, Particles(system).Select(p => p.Position));
    }

    [Fact]
    public void AClipPlaysAndStopsASystem()
    {
        var root = new SceneObject("Root");
        var system = Fountain("Sparks", root);
        // The fountain plays from the start, so it is stopped here; otherwise the clip could not
        // be seen to start it.
        system.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        // The switch is a curve: 0 up to 0.2 s, 1 from 0.21 to 0.6 s, and 0 again from 0.61 s. The
        // frames below bring the time to 0.1, 0.3 and 0.7 s, one in each stretch and clear of the
        // short ramps.
        var clip = new AnimationClip("sparkle").SetCurve("Sparks", typeof(ParticleSystem), "IsPlaying", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(0.21f, 1f), new Keyframe(0.6f, 1f), new Keyframe(0.61f, 0f)));
        var machine = new AnimationStateMachine("sparkler");
        machine.AddLayer("Base").AddState("go", clip);
        root.AddComponent<Animator>().Controller = machine;

        _host.StepFrame(100);
        Assert.False(system.IsPlaying);
        _host.StepFrame(200);
        Assert.True(system.IsPlaying);
        _host.StepFrame(400);
        // Particles live 1.5 s and may outlast the stop, so the check is on emission having ended.
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void TheRendererDrawsOneQuadPerParticleAndWithoutAMaterialLogsAndDrawsNothing()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var system = Fountain();
        var renderer = system.SceneObject.AddComponent<ParticleSystemRenderer>();
        // Without speed or gravity the particles stay where they were born, in front of the
        // camera.
        system.StartSpeed = 0f;
        system.GravityModifier = 0f;
        system.Simulate(0.3f);
        _host.StepFrame();

        Assert.Contains(_host.LogMessages, m => m.Type == LogType.Error && m.Text.Contains("'Fountain'", StringComparison.Ordinal));
        var before = _host.Renderer.LastIndices.Count;

        renderer.SharedMaterial = new Material("Sparks", "Particles/Additive");
        _host.StepFrame();
        // A quad is two triangles, so 6 indices: 11 particles after 0.3 s need 66.
        Assert.Equal(6 * system.ParticleCount, _host.Renderer.LastIndices.Count);
        // Still the one error from the first frame: drawing with a material adds none.
        Assert.Equal(1, _host.LogMessages.Count(m => m.Type == LogType.Error));
        Assert.Equal(0, before);
    }
}
