using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Home;

/// <summary>
/// The birthdays of the app day (UTC shifted by the master's day offset): whether it is the player's, with her pending
/// greeting raised once a year, and for each idol born on it her greeting, her bonus and her celebration pictures.
/// </summary>
internal sealed class HomeBirthdays(MasterRules master)
{
    /// <summary>The info trigger of the player's birthday greeting, keyed by the user id.</summary>
    public const int UserBirthdayTrigger = 19;

    private const long DaySeconds = 86_400;

    /// <summary>
    /// On the player's birthday (her stored birth date, the app day), raises her greeting as a pending info trigger
    /// that lapses with the day; once a year, so a greeting read stays read.
    /// </summary>
    public void RaiseGreeting(PlayerState player, long now)
    {
        var offset = master.ConstantInt(MasterRules.AppDateOffsetSecs);
        var day = AppDay(now, offset);
        if (!IsBirthday(player, day) || player.Find(ServerTables.UserBirthdayGreeted, 0)?["year"]?.GetValue<int>() == day.Year)
            return;

        var dayEnd = new DateTimeOffset(day.Date, TimeSpan.Zero).ToUnixTimeSeconds() + DaySeconds - offset;
        player.Put(new(ServerTables.UserInfoTrigger, player.NextKey(ServerTables.UserInfoTrigger), new JsonObject
        {
            ["info_trigger"] = UserBirthdayTrigger,
            ["relational_id"] = player.UserId,
            ["limit_at"] = dayEnd,
        }));
        player.Put(new(ServerTables.UserBirthdayGreeted, 0, new JsonObject { ["year"] = day.Year }));
    }

    public void Apply(JsonObject home, PlayerState player, long now)
    {
        var day = AppDay(now, master.ConstantInt(MasterRules.AppDateOffsetSecs));
        home["is_user_birthday"] = IsBirthday(player, day);
        var lines = new JsonArray();
        var bonuses = new JsonArray();
        var celebrations = new JsonArray();
        foreach (var (idolId, waitingLine) in master.IdolsBornOn(day.Month, day.Day))
        {
            lines.Add(idolId);
            lines.Add(new JsonArray(new JsonObject
            {
                ["from_idol_id"] = idolId,
                ["to_idol_id"] = idolId,
                ["voice_motion_id"] = waitingLine,
                ["priority"] = HomeFacts.BirthdayLinePriority,
                ["love_level_stage"] = null,
            }));
            bonuses.Add(new JsonObject
            {
                ["idol_id"] = idolId,
                ["item"] = new JsonObject
                {
                    ["item_type"] = HomeFacts.BirthdayBonusItemType,
                    ["item_id"] = HomeFacts.BirthdayBonusItemId,
                    ["amount"] = HomeFacts.BirthdayBonusAmount,
                },
            });
            celebrations.Add(idolId);
            celebrations.Add(new JsonObject
            {
                ["idol_id"] = idolId,
                ["gift_image_asset_path"] = HomeFacts.GiftImagePath(idolId),
                ["gift_recieve_image_asset_path"] = HomeFacts.GiftImagePath(idolId),
                ["gift_give_voice_motion_id"] = waitingLine,
                ["gift_recieved_voice_motion_id"] = waitingLine,
                ["celebration_play_image_asset_path"] = HomeFacts.CelebrationImagePath(idolId),
            });
        }

        home["voice_condition_idol_birthday"] = lines;
        home["idol_birthday_bonus"] = bonuses;
        home["idol_birthday_celebration_info_dict"] = celebrations;
    }

    private static DateTime AppDay(long now, int offset) => DateTimeOffset.FromUnixTimeSeconds(now + offset).UtcDateTime;

    private static bool IsBirthday(PlayerState player, DateTime day) =>
        player.Status["birth_month"]?.GetValue<int>() == day.Month && player.Status["birth_day"]?.GetValue<int>() == day.Day;
}
