namespace Engine.Routines;

/// <summary>What a suspended routine waits for, decided from the object its step yielded.</summary>
internal readonly record struct RoutineWait(RoutineWaitKind Kind, int YieldedInFrame, double Until = 0, object? Target = null);

internal enum RoutineWaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    Operation,
    Routine,
    Custom,
    EndOfFrame,
    Child,
}
