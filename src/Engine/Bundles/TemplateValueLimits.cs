using Engine.Animation;
using Engine.Particles;

namespace Engine.Bundles;

/// <summary>The checks of the engine components' values a template sets, so a value no real effect has is refused on reading and on instantiating.</summary>
internal static class TemplateValueLimits
{
    /// <summary>Why <paramref name="value"/> is refused for <paramref name="member"/> of <paramref name="type"/>; null when it is taken or not checked.</summary>
    public static string? Refusal(Type type, string member, object? value) =>
        ChecksOf(type) is { } checks && checks.TryGetValue(member, out var check) ? check(value) : null;

    /// <summary>Whether <paramref name="member"/> of <paramref name="type"/> is checked.</summary>
    public static bool Checks(Type type, string member) => ChecksOf(type)?.ContainsKey(member) ?? false;

    private static IReadOnlyDictionary<string, Func<object?, string?>>? ChecksOf(Type type) =>
        type == typeof(ParticleSystem) ? ParticleLimits.Checks
            : type == typeof(Animator) ? AnimationLimits.Checks
            : null;
}
