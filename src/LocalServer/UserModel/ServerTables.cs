namespace LocalServer.UserModel;

/// <summary>The player's tables that only the server reads: kept beside the user model's rows, never sent as rows.</summary>
internal static class ServerTables
{
    /// <summary>The pending info triggers the home answer lists: kind, related id and the time they lapse.</summary>
    public const string UserInfoTrigger = "server_user_info_trigger";

    /// <summary>Rows changed outside a request (table and key), which the next home answer carries.</summary>
    public const string UnsentRow = "server_unsent_row";

    /// <summary>The birth year and month the player entered once, under key 0.</summary>
    public const string UserBirth = "server_user_birth";

    /// <summary>The home answer's fields a test has set for the player, under key 0.</summary>
    public const string HomeRecord = "server_home_record";

    /// <summary>The random background set of each idol, by idol id.</summary>
    public const string RandomBackgrounds = "server_random_backgrounds";

    public static bool Holds(string table) => table is UserInfoTrigger or UnsentRow or UserBirth or HomeRecord or RandomBackgrounds;
}
