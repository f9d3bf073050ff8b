using System.Collections.Frozen;
using System.Globalization;

namespace Engine.Animation;

/// <summary>The bounds animation values are held to, far beyond what a real animation uses, and the work one frame may do.</summary>
/// <remarks>
/// A state machine read from a bundle with a value outside them fails as invalid data; a setter logs the refusal and
/// keeps the value it had.
/// </remarks>
public static class AnimationLimits
{
    /// <summary>The shortest clip with any length, in seconds: a clip's last key or event is at 0 or at least this.</summary>
    public const float MinimumClipLength = 0.001f;

    /// <summary>The largest speed of an animator or a state, either way.</summary>
    public const float MaximumSpeed = 1000f;

    /// <summary>The most passes through a looping clip whose events one frame calls: a longer frame calls those of its last passes.</summary>
    public const int MaximumPassesPerFrame = 1000;

    /// <summary>The checks of the animator members a template may set, by member name.</summary>
    internal static IReadOnlyDictionary<string, Func<object?, string?>> Checks { get; } = new Dictionary<string, Func<object?, string?>>(StringComparer.Ordinal)
    {
        [nameof(Animator.Speed)] = value => SpeedRefusal(value as float? ?? float.NaN),
        ["_speed"] = value => SpeedRefusal(value as float? ?? float.NaN),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    internal static string? SpeedRefusal(float speed) =>
        speed is >= -MaximumSpeed and <= MaximumSpeed ? null : $"a speed is -{MaximumSpeed} to {MaximumSpeed}, not {Text(speed)}";

    internal static string? ClipLengthRefusal(float seconds) =>
        seconds is 0f or >= MinimumClipLength ? null : $"a clip lasts 0 s or {MinimumClipLength} s or more, not {Text(seconds)} s";

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
