using LocalServer.Content;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>Pays user experience, raising the user level as far as the new total reaches.</summary>
internal static class UserExperience
{
    /// <exception cref="Protocol.BadRequestException">The player's experience would overflow.</exception>
    /// <exception cref="InvalidDataException">The master data has no level for the total.</exception>
    public static void Gain(MasterRules master, PlayerState player, long gain)
    {
        var exp = player.Status["exp"]!.GetValue<long>() + gain;
        Check.Holds(exp <= int.MaxValue, "The player's experience would overflow.");
        player.Status["exp"] = exp;
        player.Status["level"] = Math.Max(player.Status["level"]!.GetValue<int>(), master.UserLevel(exp));
    }
}
