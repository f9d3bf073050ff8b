namespace Engine.Routines;

/// <summary>Yielded by a routine to resume at the first routine step where the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
