namespace Tolvane.View.Live2D;

/// <summary>A key of the mouth's transition table: the state it stands in and the command it gets.</summary>
public sealed class LipSyncTransition(LipState state, LipCommand command)
{
    public LipState State { get; } = state;

    public LipCommand Command { get; } = command;

    public override bool Equals(object? obj) => obj is LipSyncTransition other && other.State == State && other.Command == Command;

    public override int GetHashCode() => ((State.GetHashCode() + Command.GetHashCode()) * 31) + 17;
}
