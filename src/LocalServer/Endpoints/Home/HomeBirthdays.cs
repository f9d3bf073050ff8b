using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Home;

/// <summary>
/// The birthdays of the app day (UTC shifted by the master's day offset): whether it is the player's, and for each idol
/// born on it her greeting, her bonus and her celebration pictures.
/// </summary>
internal sealed class HomeBirthdays(MasterRules master)
{
    public void Apply(JsonObject home, PlayerState player, long now)
    {
        var day = DateTimeOffset.FromUnixTimeSeconds(now + master.ConstantInt(MasterRules.AppDateOffsetSecs)).UtcDateTime;
        var status = player.Status;
        home["is_user_birthday"] = status["birth_month"]?.GetValue<int>() == day.Month && status["birth_day"]?.GetValue<int>() == day.Day;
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
}
