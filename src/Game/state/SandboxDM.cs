namespace Tolvane.DM;

/// <summary>Who is logged in, as the sandbox scenes show it.</summary>
/// <remarks>Main thread. Filled from the user model by the login.</remarks>
public static class SandboxDM
{
    /// <summary>The logged-in user's id; 0 before any login.</summary>
    public static int UserId { get; private set; }

    /// <summary>The logged-in user's name; empty before any login.</summary>
    public static string Name { get; private set; } = string.Empty;

    internal static void SetUser(int userId, string? name)
    {
        UserId = userId;
        Name = name ?? string.Empty;
    }

    internal static void Reset() => SetUser(0, null);
}
