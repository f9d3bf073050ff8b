namespace Mirrane;

/// <summary>What a change to a bindable container does while the container is dispatching one of its events.</summary>
public enum BindableRules
{
    /// <summary>The change is refused with an invalid-operation error.</summary>
    NotAllowCallStackChanging = 0,

    /// <summary>The change is applied and dispatches its own event at once, nested in the running one.</summary>
    AllowCallStackChanging = 1,

    /// <summary>The change is applied silently.</summary>
    ThroughCallStackChanging = 2,
}
