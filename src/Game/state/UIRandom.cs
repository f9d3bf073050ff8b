using Engine;

namespace Wendrel;

/// <summary>Random numbers for the interface, from one generator per loop.</summary>
public static class UIRandom
{
    // Per loop so a seed set for one run (a test, a replay) never leaks into the next.
    private static readonly LoopValue<Random?> Generator = new(LoopScope.Application, null);
    private static readonly LoopValue<Func<int, int, int>?> Replaced = new(LoopScope.Application, null);
    private static readonly LoopValue<Func<float>?> ReplacedValue = new(LoopScope.Application, null);

    /// <summary>An integer at least <paramref name="min"/> and below <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) =>
        max <= min ? min
        : Replaced.Value is { } source ? source(min, max)
        : (Generator.Value ??= new Random()).Next(min, max);

    public static int Range(int max) => Range(0, max);

    /// <summary>A number from 0 up to 1, drawn uniformly.</summary>
    public static float Value => ReplacedValue.Value is { } source ? source() : (Generator.Value ??= new Random()).NextSingle();

    /// <summary>Makes this loop's numbers from now on the sequence of the seed.</summary>
    public static void InitState(int seed) => Generator.Value = new Random(seed);

    /// <summary>This loop's numbers from now on, given the bounds of a non-empty range; null gives the generator back. Tests fix each pick with it.</summary>
    internal static Func<int, int, int>? Source
    {
        get => Replaced.Value;
        set => Replaced.Value = value;
    }

    /// <summary>This loop's <see cref="Value"/> numbers from now on; null gives the generator back.</summary>
    internal static Func<float>? ValueSource
    {
        get => ReplacedValue.Value;
        set => ReplacedValue.Value = value;
    }
}
