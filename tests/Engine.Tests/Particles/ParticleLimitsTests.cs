/*
 * Feeds a particle system values far outside its ranges by four routes and checks what stops them.
 * Loading a bundle and instantiating a template throw, naming the member and the range; a setter
 * or an emit logs an error and leaves the system as it was. A field written by reflection meets no
 * check, so there the simulation itself must stay within its bounds of time, memory and count. The
 * theory data above the tests is shared: the same extreme template values go through both the
 * bundle and the template route.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Bundles;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Particles;
using Tests.Shared;

namespace Engine.Tests.Particles;

/// <summary>Values no real effect has, wherever they come from: a bundle, a template made in code, a setter, or a field reached some other way.</summary>
public sealed class ParticleLimitsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ParticleLimitsTests() => Time.MaximumDeltaTime = 10f;

    public void Dispose() => _host.Dispose();

    /// <summary>The member set, the value, and what the refusal says.</summary>
    public static TheoryData<string, TemplateValue, string> ExtremeTemplateValues => new()
    {
        { "_duration", TemplateValue.Of(1e-30f), "a cycle lasts 0.001 s or more" },
        { "_duration", TemplateValue.Of(0f), "a cycle lasts 0.001 s or more" },
        { nameof(ParticleSystem.Duration), TemplateValue.Of(-1f), "a cycle lasts 0.001 s or more" },
        { nameof(ParticleSystem.RateOverTime), TemplateValue.Of(1e30f), "a rate is 0 to 100000 particles a second" },
        { nameof(ParticleSystem.RateOverTime), TemplateValue.Of(float.PositiveInfinity), "a rate is 0 to 100000 particles a second" },
        { nameof(ParticleSystem.StartLifetime), TemplateValue.Of(float.NaN), "a particle lives 0 s or more" },
        { nameof(ParticleSystem.MaxParticles), TemplateValue.Of(10_000_000), "a system holds 0 to 100000 particles" },
        { "_maxParticles", TemplateValue.Of(10_000_000), "a system holds 0 to 100000 particles" },
        { nameof(ParticleSystem.Bursts), TemplateValue.Array(TemplateValue.Of(new Vector2(0f, 1e10f))), "a burst emits 0 to 100000 particles" },
        { "_bursts", TemplateValue.Array(TemplateValue.Of(new Vector2(float.NaN, 1f))), "a burst comes 0 s or more into a cycle" },
    };

    /// <summary>A field set past every check, and the value; each step must still end soon.</summary>
    public static TheoryData<string, object> PlantedFields => new()
    {
        { "_duration", 1e-30f },
        { "_duration", 0f },
        { "_rateOverTime", 1e30f },
        { "_rateOverTime", float.PositiveInfinity },
        { "_bursts", new[] { new ParticleBurst(0f, int.MaxValue) } },
        { "_bursts", new[] { new ParticleBurst(float.NaN, 1) } },
        { "_maxParticles", 10_000_000 },
    };

    /// <summary>
    /// Each row pairs a change with a way to read its effect back. Bursts are read as a length and
    /// an emit as the particle count, so that before and after compare as plain values.
    /// </summary>
    public static TheoryData<string, Action<ParticleSystem>, Func<ParticleSystem, object>> RefusedSettings => new()
    {
        { nameof(ParticleSystem.Duration), s => s.Duration = 1e-30f, s => s.Duration },
        { nameof(ParticleSystem.Duration), s => s.Duration = float.NaN, s => s.Duration },
        { nameof(ParticleSystem.RateOverTime), s => s.RateOverTime = float.PositiveInfinity, s => s.RateOverTime },
        { nameof(ParticleSystem.RateOverTime), s => s.RateOverTime = -1f, s => s.RateOverTime },
        { nameof(ParticleSystem.StartSpeed), s => s.StartSpeed = float.NaN, s => s.StartSpeed },
        { nameof(ParticleSystem.MaxParticles), s => s.MaxParticles = 10_000_000, s => s.MaxParticles },
        { nameof(ParticleSystem.Bursts), s => s.Bursts = [new ParticleBurst(float.NaN, 3)], s => s.Bursts.Length },
        { nameof(ParticleSystem.Bursts), s => s.Bursts = [new ParticleBurst(0f, 1_000_000)], s => s.Bursts.Length },
        { nameof(ParticleSystem.Emit), s => s.Emit(int.MaxValue), s => s.ParticleCount },
    };

    [Theory]
    [MemberData(nameof(ExtremeTemplateValues))]
    public void ABundleWithAnExtremeValueIsInvalidData(string member, TemplateValue value, string refusal)
    {
        // Template and bundle are made outside the throwing lambda: both take the extreme value
        // without complaint, and the refusal has to come from opening or loading.
        var bytes = new AssetBundleWriter().AddTemplate(Sparks(member, value)).ToArray();

        var error = Assert.Throws<InvalidDataException>(() => AssetBundle.Open(bytes).LoadAsset<SceneObjectTemplate>("Sparks"));

        // The message repeats the name the template used, whether that is a field such as
        // "_duration" or a property such as "Duration".
        Assert.Contains($"member '{member}'", error.Message, StringComparison.Ordinal);
        Assert.Contains(refusal, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(ExtremeTemplateValues))]
    public void ATemplateWithAnExtremeValueFailsToInstantiateNamingMemberAndValue(string member, TemplateValue value, string refusal)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Sparks(member, value).Instantiate());

        Assert.StartsWith($"'Engine.Particles.ParticleSystem' member '{member}' cannot take ", error.Message, StringComparison.Ordinal);
        Assert.Contains(refusal, error.Message, StringComparison.Ordinal);
        // The range check's own exception is kept inside, so the cause is not lost behind the
        // general one.
        Assert.IsType<ArgumentOutOfRangeException>(error.InnerException);
        // A failed instantiation must leave no half-built object in the scene.
        Assert.Null(SceneObject.Find("Sparks"));
    }

    [Theory]
    [MemberData(nameof(RefusedSettings))]
    public void ASetterLogsAnExtremeValueAndKeepsItsOwn(string member, Action<ParticleSystem> set, Func<ParticleSystem, object> read)
    {
        var system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        system.Bursts = [new ParticleBurst(0.5f, 2)];
        // Taken after the set-up and compared below, so the test holds whatever the defaults are.
        var before = read(system);

        set(system);

        Assert.Equal(before, read(system));
        // Exactly one error may be logged: a refusal that was silent, or reported twice, fails
        // here.
        var error = Assert.Single(_host.LogMessages, m => m.Type == LogType.Error);
        Assert.Contains($": {member} refuses ", error.Text, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(PlantedFields))]
    public void EveryStepEndsSoonAndAllocatesWithinTheMaximumWhateverAFieldHolds(string field, object value)
    {
        var system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        // With automatic seeds off, a row does not draw a new seed on each run.
        system.UseAutoRandomSeed = false;
        // Reflection goes round the setter and its check. The field is found by its name as a
        // string, so after a rename GetField gives null and the row fails here.
        typeof(ParticleSystem).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(system, value);
        // The allowance is two full stores of particles plus 1 MiB (1 << 20 bytes). The long
        // factor 2L makes the whole product 64-bit. A planted "_maxParticles" of 10,000,000 taken
        // at its word would need a hundred times the particles of the permitted 100,000.
        var bound = (2L * ParticleLimits.MaximumParticles * Unsafe.SizeOf<Particle>()) + (1 << 20);
        // This counter only grows and is not lowered by a collection, so the difference below
        // counts memory already freed as well. It covers the calling thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();

        // A cycle of 1e-30 s fits 1e30 times into this one second, so a loop that walked cycle by
        // cycle would not end in any useful time.
        TimeLimit.Run(() => system.Simulate(1f), $"simulating with {field} = {value}");
        TimeLimit.Run(() => _host.StepFrames(3), $"three frames with {field} = {value}");

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, bound);
        Assert.InRange(system.ParticleCount, 0, ParticleLimits.MaximumParticles);
    }

    /// <summary>
    /// Makes a template with one particle system and one member set. The name "Sparks" is also the
    /// key by which the tests load the asset and look for the object.
    /// </summary>
    private static SceneObjectTemplate Sparks(string member, TemplateValue value)
    {
        var template = new SceneObjectTemplate("Sparks");
        template.Root.AddComponent<ParticleSystem>().Set(member, value);
        return template;
    }
}
