namespace Wendrel;

/// <summary>The holder of the client state of the current login; a user is logged in exactly while <see cref="Inst"/> is set.</summary>
/// <remarks>Main thread only.</remarks>
public static class State
{
    private static StateObject? _inst;

    /// <summary>The current client state; null before the first login and after a teardown.</summary>
    public static StateObject? Inst => _inst;

    /// <summary>Replaces the current client state; nothing of the old one is carried over.</summary>
    public static void Set(StateObject? state) => _inst = state;
}
