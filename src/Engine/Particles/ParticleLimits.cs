using System.Collections.Frozen;
using System.Globalization;

namespace Engine.Particles;

/// <summary>The bounds a particle system's values are held to, far beyond what a real effect uses, and the work one step may do.</summary>
/// <remarks>
/// A value outside them is refused where it enters: a template loading from a bundle fails as invalid data, one
/// instantiating fails as an invalid operation, a setter logs the refusal and keeps the value it had.
/// </remarks>
public static class ParticleLimits
{
    /// <summary>The shortest emission cycle, in seconds.</summary>
    public const float MinimumDuration = 0.001f;

    /// <summary>The most particles a second.</summary>
    public const float MaximumRateOverTime = 100_000f;

    /// <summary>The most particles one burst emits.</summary>
    public const int MaximumBurstCount = 100_000;

    /// <summary>The most particles a system may hold alive.</summary>
    public const int MaximumParticles = 100_000;

    /// <summary>The most emissions (births, bursts, cycle ends) one step works through; what is left falls to the next steps.</summary>
    public const int MaximumEmissionsPerStep = 200_000;

    /// <summary>The checks of the members a template may set, by member name: the property and the field behind it alike.</summary>
    internal static IReadOnlyDictionary<string, Func<object?, string?>> Checks { get; } = new Dictionary<string, Func<object?, string?>>(StringComparer.Ordinal)
        .With(nameof(ParticleSystem.Duration), "_duration", value => DurationRefusal(Single(value)))
        .With(nameof(ParticleSystem.StartLifetime), "_startLifetime", value => LifetimeRefusal(Single(value)))
        .With(nameof(ParticleSystem.StartSpeed), "_startSpeed", value => SpeedRefusal(Single(value)))
        .With(nameof(ParticleSystem.RateOverTime), "_rateOverTime", value => RateRefusal(Single(value)))
        .With(nameof(ParticleSystem.MaxParticles), "_maxParticles", value => MaxParticlesRefusal(value as int? ?? -1))
        .With(nameof(ParticleSystem.Bursts), "_bursts", value => BurstsRefusal(value as ParticleBurst[]))
        .ToFrozenDictionary(StringComparer.Ordinal);

    internal static string? DurationRefusal(float seconds) =>
        seconds is >= MinimumDuration and <= float.MaxValue ? null : $"a cycle lasts {MinimumDuration} s or more, finitely, not {Text(seconds)} s";

    internal static string? LifetimeRefusal(float seconds) =>
        seconds is >= 0f and <= float.MaxValue ? null : $"a particle lives 0 s or more, finitely, not {Text(seconds)} s";

    internal static string? SpeedRefusal(float speed) =>
        float.IsFinite(speed) ? null : $"a start speed is a finite number, not {Text(speed)}";

    internal static string? RateRefusal(float rate) =>
        rate is >= 0f and <= MaximumRateOverTime ? null : $"a rate is 0 to {MaximumRateOverTime} particles a second, not {Text(rate)}";

    internal static string? MaxParticlesRefusal(int count) =>
        count is >= 0 and <= MaximumParticles ? null : $"a system holds 0 to {MaximumParticles} particles, not {count}";

    internal static string? BurstCountRefusal(int count) =>
        count is >= 0 and <= MaximumBurstCount ? null : $"a burst emits 0 to {MaximumBurstCount} particles, not {count}";

    internal static string? BurstsRefusal(ParticleBurst[]? bursts)
    {
        if (bursts is null)
        {
            return "the bursts are a list, not none";
        }

        foreach (var burst in bursts)
        {
            if (burst.Time is not (>= 0f and <= float.MaxValue))
            {
                return $"a burst comes 0 s or more into a cycle, finitely, not at {Text(burst.Time)} s";
            }

            if (BurstCountRefusal(burst.Count) is { } refusal)
            {
                return refusal;
            }
        }

        return null;
    }

    private static Dictionary<string, Func<object?, string?>> With(this Dictionary<string, Func<object?, string?>> checks, string property, string field, Func<object?, string?> check)
    {
        checks.Add(property, check);
        checks.Add(field, check);
        return checks;
    }

    private static float Single(object? value) => value as float? ?? float.NaN;

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
