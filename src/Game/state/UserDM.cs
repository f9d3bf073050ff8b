namespace Tolvane.DM.WendrelDM;

/// <summary>The player's data.</summary>
public static class UserDM
{
    /// <summary>The user id of the stored account key, or -1 when none is stored.</summary>
    public static int UserId => Wendrel.UserKey.GetID() ?? -1;
}
