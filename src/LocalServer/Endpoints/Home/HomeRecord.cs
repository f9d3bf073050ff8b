using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Home;

/// <summary>
/// The home answer's fields kept for one player: what the server reports at every home visit until it changes, such
/// as banners, unread counts, announcements, converted bailout tickets or friend points. Tests set them; the paths that
/// settle one (the bailout read) change them.
/// </summary>
internal static class HomeRecord
{
    /// <summary>The fields a player's record may hold; a continued subscription comes only with its subscription.</summary>
    public static readonly IReadOnlySet<string> Keys = new HashSet<string>(StringComparer.Ordinal)
    {
        "top_banner_list", "top_event_banner", "notice_info_unread_count", "notice_update_unread_count", "notice_bug_unread_count",
        "notice_personal_unread_count", "friend_approval_pendding_count", "top_shop_apeal_banner", "is_new_gacha",
        "live_event_announcement_list", "sale_popup", "mainte_camera_mode", "expired_bailout_info_list", "recieved_live_support_point",
        "has_short_remaining_expiry_presents", "happy_box_login_bonus_list", "panel_mission_enable_reward_dict",
        "login_bonus", "memorial_login_bonus", "stamp_login_bonus_list", "special_login_bonus_list", "comeback_login_bonus_list",
    };

    /// <summary>The player's record; empty when nothing was set.</summary>
    public static JsonObject Read(PlayerState player) => player.Find(ServerTables.HomeRecord, 0) is { } record ? (JsonObject)record.DeepClone() : [];

    public static void Write(PlayerState player, JsonObject record) => player.Put(new StoredRow(ServerTables.HomeRecord, 0, record));

    /// <summary>Puts the record's fields over the answer's.</summary>
    public static void Apply(PlayerState player, JsonObject home)
    {
        foreach (var (key, value) in Read(player))
            home[key] = value?.DeepClone();
    }
}
