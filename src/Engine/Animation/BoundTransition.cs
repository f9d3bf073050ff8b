namespace Engine.Animation;

/// <summary>A transition of a bound animator: destination and parameters as indexes.</summary>
/// <param name="Destination">The index of the destination state in its layer.</param>
/// <param name="Conditions">Parameter indexes, each with what it must be.</param>
/// <param name="ExitTime">The normalised time it waits for, or none.</param>
internal sealed record BoundTransition(int Destination, (int Parameter, AnimatorConditionMode Mode)[] Conditions, float? ExitTime)
{
    /// <summary>Whether a trigger fires it, so it may restart the state it leaves.</summary>
    public bool IsTriggered { get; init; }
}
