/*
 * Checks which info triggers the client holds after two home visits to the local server. The test
 * logs in with stored rows, changes them through the server's controls, and then reads the outcome
 * through UserDM and InfoTriggerCoreDM. The love level has to change after the login, because the
 * level-up triggers come from the difference between the row the client already holds and the one
 * the next answer brings.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Idol.Home;

/// <summary>The pop-ups a home answer from the local server earns: rows the server changed since the last answer, and its own info triggers.</summary>
public sealed class HomeInfoTriggerLoopbackTests : SampleMasterServerTest
{
    private const int IdolId = 1;

    /// <summary>The sample's love-level coefficient.</summary>
    private const int Coefficient = 1000;

    [Fact]
    public void ARaisedLoveLevelStoresItsLevelsAndStageAndTheServersTriggerIsDerived()
    {
        // Trigger values combine idol and step as id + step × 1000, so idol 1 at stage 2 gives
        // 2001.
        var stage = IdolId + (2 * Coefficient);
        var userId = LogInAs(
            new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400 },
            new StoredRow("user_idol_by_idol_id", IdolId, Idol(loveLevel: 8)),
            new StoredRow("user_info_trigger_love_level_stage_up_by_id", stage, new JsonObject { ["idol_id_and_love_level_stage"] = stage, ["is_read"] = false }));
        Server.Controls.ChangePlayerRows(userId, [new StoredRow("user_idol_by_idol_id", IdolId, Idol(loveLevel: 10))]);
        Server.Controls.AddInfoTrigger(userId, (int)InfoTrigger.UserBirthday, 0, Now.ToUnixTimeSeconds() + 3600);
        // This trigger ended a second ago while the one above has an hour left, so just one
        // birthday trigger may reach the client.
        Server.Controls.AddInfoTrigger(userId, (int)InfoTrigger.UserBirthday, 0, Now.ToUnixTimeSeconds() - 1);

        VisitHome();
        var second = Wendrel.State.Inst!.UserInfoTriggerList;
        VisitHome();

        Assert.Equal(10, UserDM.UserIdolByIdolId[IdolId]!.LoveLevel);
        // Rising from level 8 to 10 earns one value for each level gained, 9001 and 10001, and the
        // second visit must not repeat them.
        Assert.Equal([IdolId + (9 * Coefficient), IdolId + (10 * Coefficient)], Values(InfoTrigger.LoveLevelUp));
        Assert.Equal([stage], Values(InfoTrigger.LoveLevelStageUp));
        Assert.Equal([0], Values(InfoTrigger.UserBirthday));
        Assert.Single(second!);
    }

    private static List<int> Values(InfoTrigger kind) => InfoTriggerCoreDM.GetValues(new InfoTriggerSettingMaster.Row(kind), single: false);

    private static JsonObject Idol(int loveLevel) => new()
    {
        ["idol_id"] = IdolId,
        ["selected_card_id"] = 0,
        ["selected_background_image_id"] = 0,
        ["selected_background_image_morning_id"] = 0,
        ["selected_background_image_daytime_id"] = 0,
        ["selected_background_image_night_id"] = 0,
        ["selected_background_random_image_id"] = 0,
        ["background_type"] = 0,
        ["love_level"] = loveLevel,
        ["love"] = 0,
    };
}
