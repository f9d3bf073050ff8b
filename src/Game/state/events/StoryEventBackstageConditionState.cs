namespace Tolvane.DM;

/// <summary>How a backstage episode unlocks and whether it is unlocked now.</summary>
/// <param name="Type">What the condition asks for.</param>
/// <param name="IsComplete">The condition is met now.</param>
/// <param name="CanComplete">The condition can still be met (a closed window cannot).</param>
public sealed record StoryEventBackstageConditionState(StoryEventBackstageConditionState.ConditionType Type, bool IsComplete, bool CanComplete)
{
    public enum ConditionType
    {
        Invalid = -1,
        None = 0,
        InTime = 1,
        LivePlay = 2,
    }
}
