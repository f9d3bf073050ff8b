/*
 * Runs the subscription heal through DialogDM against the local server and checks both the texts
 * handed to the callbacks and the state left behind. One test forces refusals with a chosen error
 * key, the other takes a real heal and then asks again. Requests finish asynchronously, so each
 * helper starts one, lets its callback fill a local and waits for that local before anything is
 * asserted.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Faults;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using SampleFacts;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.View.Dialog;

/// <summary>The subscription heal against the local server on the sample master: the heal itself, and refusals whose error key is only ever a text to look up.</summary>
public sealed class DialogDMTests : SampleMasterServerTest
{
    private const string HealPath = "/user/updateSubscriptionLpHeal";

    // Ten regeneration steps short of full.
    private const int Missing = 10;

    public DialogDMTests() => OpenDictionary(SubscriptionFacts.DictionaryTag);

    /// <summary>
    /// Only the first key finds a text. An unknown key, a wrong category, quote or path characters,
    /// a key without a dot and null must all give an empty message, not an exception.
    /// </summary>
    public static TheoryData<string?, string> ErrorKeys => new()
    {
        { SubscriptionFacts.NotSubscribedKey, DialogSample.NotSubscribedText },
        { "subscription.ui_View_Lp_Add_Error_Unknown", string.Empty },
        { "common.ui_View_Lp_Add_Error_Not_Subscribed", string.Empty },
        { "subscription.x' OR '1'='1", string.Empty },
        { "../../subscription.ui_View_Lp_Add_Error_Not_Subscribed", string.Empty },
        { "no key at all", string.Empty },
        { null, string.Empty },
    };

    [Theory]
    [MemberData(nameof(ErrorKeys))]
    public void ARefusalShowsTheErrorTitleWithTheTextOfItsKeyOrNothingTakesTheHealStatusAndKeepsTheLivePoints(string? errorKey, string message)
    {
        LogInAs([]);
        // The forced answer carries a heal status beside the error key. Its timestamp is a
        // recognisable value, so finding it in the home state later proves that a refusal's status
        // is stored too.
        Server.Faults.Set(HealPath, Fault.Alternate(new JsonObject
        {
            ["error_key"] = errorKey,
            ["subscription_lp_status"] = new JsonObject { ["is_heal"] = false, ["last_received_at"] = 1_750_000_000 },
        }));
        var before = Status();
        (string?, string?)? refusal = null;

        DialogDM.LPAddFromSubscription((_, _) => Assert.Fail("no heal expected"), (title, text) => refusal = (title, text));
        WaitFor(() => refusal is not null, "the refusal");

        Assert.Equal((DialogSample.HealErrorTitle, message), refusal!.Value);
        Assert.Equal(1_750_000_000, Wendrel.State.Inst!.HomeState.SubscriptionLpStatus!.LastReceivedAt);
        Assert.False(Wendrel.State.Inst.LpAddFromSubscriptionFlag);
        Assert.Equal(before, Status());
        Assert.Equal(DialogSample.HealErrorTitle, LocaleDM.GetText("subscription", "ui_View_Lp_Add_Error_Dialog_Title"));
    }

    [Fact]
    public void TheHomeOffersTheHealWhichTellsThePointsBeforeAndAfterTakesTheServersPointsAndIsRefusedTheSecondTime()
    {
        // Points are derived from the time they will be full. Setting that time ten recovery steps
        // ahead leaves the user exactly ten short of the maximum.
        var userId = LogInAs(new Dictionary<string, JsonNode?>
        {
            ["live_point_full_at"] = Now.ToUnixTimeSeconds() + (Missing * MConstant.LivePointRecoverlyAt),
            ["live_point_broken"] = 0,
        });
        Server.Controls.SetSubscription(userId, active: true);
        FetchHome();
        Assert.True(Wendrel.State.Inst!.LpAddFromSubscriptionFlag);
        var before = UserDM.GetLivePoint();
        Assert.Equal(before.MaxLivePoint - Missing, before.LivePoint);

        var healed = Heal();
        var again = Heal();

        // A heal adds a whole maximum on top of the current points and may pass the cap: with a
        // maximum of 100, 90/100 becomes 190/100.
        Assert.Equal(((string?)$"回復前 {before.LivePoint}/{before.MaxLivePoint}", (string?)$"回復後 {before.LivePoint + before.MaxLivePoint}/{before.MaxLivePoint}", true), healed);
        Assert.Equal(before.LivePoint + before.MaxLivePoint, UserDM.GetLivePoint().LivePoint);
        Assert.Equal((DialogSample.HealErrorTitle, DialogSample.AlreadyReceivedText, false), again);
        Assert.Equal((false, Now.ToUnixTimeSeconds()), (Wendrel.State.Inst.HomeState.SubscriptionLpStatus!.IsHeal, Wendrel.State.Inst.HomeState.SubscriptionLpStatus.LastReceivedAt));
        Assert.False(Wendrel.State.Inst.LpAddFromSubscriptionFlag);
        // Both requests reached the server, so the second refusal was its answer and not a local
        // check.
        Assert.Equal(2, Received(HealPath).Count);
    }

    /// <summary>One heal: the two texts of its callback, and whether it was the success callback.</summary>
    private (string? First, string? Second, bool Healed) Heal()
    {
        (string?, string?, bool)? answer = null;
        // Either callback fills the same local, and the flag records which one ran.
        DialogDM.LPAddFromSubscription((before, after) => answer = (before, after, true), (title, text) => answer = (title, text, false));
        WaitFor(() => answer is not null, "the heal's answer");
        return answer!.Value;
    }

    private void FetchHome()
    {
        var fetched = false;
        HomeDM.FetchHomeInfo(() => fetched = true);
        WaitFor(() => fetched, "the home answer");
    }

    /// <summary>
    /// Compares the stored fields, not the points computed from them, which change as time passes.
    /// </summary>
    private static (long FullAt, long Broken) Status()
    {
        var status = Wendrel.State.Inst!.UserModel.UserStatus!;
        return (status.LivePointFullAt, status.LivePointBroken);
    }
}
