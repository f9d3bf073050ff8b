namespace Engine;

/// <summary>
/// Marks a per-frame callback override (update, late or fixed-step update) that does nothing but call a virtual hook
/// of its own class, so the loop calls it only on component types that override that hook.
/// </summary>
/// <remarks>A base class that turns the engine's callbacks into hooks of its own keeps its hook-less subclasses off the per-frame lists.</remarks>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class CallsHookAttribute(string hook) : Attribute
{
    /// <summary>The name of the parameterless virtual method the callback calls.</summary>
    public string Hook { get; } = hook;
}
