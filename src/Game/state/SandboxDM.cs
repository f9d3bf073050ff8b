namespace Tolvane.DM;

/// <summary>Who is logged in, as the sandbox scenes show it.</summary>
/// <remarks>Main thread.</remarks>
public static class SandboxDM
{
    /// <summary>The user id of the stored account; -1 before one exists.</summary>
    public static int UserId => WendrelDM.UserDM.UserId;

    /// <summary>The logged-in user's name.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static string? Name => WendrelDM.UserDM.Name;
}
