using Engine;
using Mirrane;

namespace Wendrel;

/// <summary>The holder of the client state of the current login; a user is logged in exactly while <see cref="Inst"/> is set.</summary>
/// <remarks>Main thread only; held by the engine loop for the login.</remarks>
public static class State
{
    private static readonly LoopValue<StateObject?> Current = new(GameScopes.Login, null);

    /// <summary>The current client state; null before the first login and after a teardown.</summary>
    public static StateObject? Inst => Current.Value;

    /// <summary>Replaces the current client state; nothing of the old one is carried over.</summary>
    public static void Set(StateObject? state) => Current.Value = state;
}
