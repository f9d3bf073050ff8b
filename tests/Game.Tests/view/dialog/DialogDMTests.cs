using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.Net;
using Game.Tests.State;
using LocalServer.Faults;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.View.Dialog;

/// <summary>The subscription heal against the local server on the sample master: the heal itself, and refusals whose error key is only ever a text to look up.</summary>
[Collection(FoundationStatics.Name)]
public sealed class DialogDMTests : SampleMasterServerTest
{
    private const string HealPath = "/user/updateSubscriptionLpHeal";
    private const string ErrorTitle = "Heal failed";
    private const string NotSubscribed = "You have no subscription.";
    private const string AlreadyReceived = "Taken today already.";

    // Ten regeneration steps short of full.
    private const int Missing = 10;

    private readonly string _folder = Directory.CreateTempSubdirectory("dialog-dm-").FullName;

    public DialogDMTests()
    {
        var path = Path.Combine(_folder, "dictionary_subscription.db");
        MasterDatabaseWriter.WriteDictionary(path, TestMasterDatabase.CipherKey, new Dictionary<string, string>
        {
            ["ui_View_Lp_Add_Error_Dialog_Title"] = ErrorTitle,
            ["ui_View_Lp_Add_Error_Not_Subscribed"] = NotSubscribed,
            ["ui_View_Lp_Add_Error_Already_Received"] = AlreadyReceived,
            ["ui_View_Lp_Add_Dialog_Before_Lp_Message"] = "before {0}/{1}",
            ["ui_View_Lp_Add_Dialog_After_Lp_Message"] = "after {0}/{1}",
        });
        Wendrel.Sqlite.Add("subscription", path, TestMasterDatabase.CipherKey);
    }

    public static TheoryData<string?, string> ErrorKeys => new()
    {
        { "subscription.ui_View_Lp_Add_Error_Not_Subscribed", NotSubscribed },
        { "subscription.ui_View_Lp_Add_Error_Unknown", string.Empty },
        { "common.ui_View_Lp_Add_Error_Not_Subscribed", string.Empty },
        { "subscription.x' OR '1'='1", string.Empty },
        { "../../subscription.ui_View_Lp_Add_Error_Not_Subscribed", string.Empty },
        { "no key at all", string.Empty },
        { null, string.Empty },
    };

    public override void Dispose()
    {
        Wendrel.Sqlite.CloseAll();
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(ErrorKeys))]
    public void ARefusalShowsTheErrorTitleWithTheTextOfItsKeyOrNothingTakesTheHealStatusAndKeepsTheLivePoints(string? errorKey, string message)
    {
        LogInAs([]);
        Server.Faults.Set(HealPath, Fault.Alternate(new JsonObject
        {
            ["error_key"] = errorKey,
            ["subscription_lp_status"] = new JsonObject { ["is_heal"] = false, ["last_received_at"] = 1_750_000_000 },
        }));
        var before = Status();
        (string?, string?)? refusal = null;

        DialogDM.LPAddFromSubscription((_, _) => Assert.Fail("no heal expected"), (title, text) => refusal = (title, text));
        WaitFor(() => refusal is not null, "the refusal");

        Assert.Equal((ErrorTitle, message), refusal!.Value);
        Assert.Equal(1_750_000_000, Wendrel.State.Inst!.HomeState.SubscriptionLpStatus!.LastReceivedAt);
        Assert.False(Wendrel.State.Inst.LpAddFromSubscriptionFlag);
        Assert.Equal(before, Status());
        Assert.Equal(ErrorTitle, LocaleDM.GetText("subscription", "ui_View_Lp_Add_Error_Dialog_Title"));
    }

    [Fact]
    public void TheHomeOffersTheHealWhichTellsThePointsBeforeAndAfterTakesTheServersPointsAndIsRefusedTheSecondTime()
    {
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

        Assert.Equal(((string?)$"before {before.LivePoint}/{before.MaxLivePoint}", (string?)$"after {before.LivePoint + before.MaxLivePoint}/{before.MaxLivePoint}", true), healed);
        Assert.Equal(before.LivePoint + before.MaxLivePoint, UserDM.GetLivePoint().LivePoint);
        Assert.Equal((ErrorTitle, AlreadyReceived, false), again);
        Assert.Equal((false, Now.ToUnixTimeSeconds()), (Wendrel.State.Inst.HomeState.SubscriptionLpStatus!.IsHeal, Wendrel.State.Inst.HomeState.SubscriptionLpStatus.LastReceivedAt));
        Assert.False(Wendrel.State.Inst.LpAddFromSubscriptionFlag);
        Assert.Equal(2, Received(HealPath).Count);
    }

    /// <summary>One heal: the two texts of its callback, and whether it was the success callback.</summary>
    private (string? First, string? Second, bool Healed) Heal()
    {
        (string?, string?, bool)? answer = null;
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

    private static (long FullAt, long Broken) Status()
    {
        var status = Wendrel.State.Inst!.UserModel.UserStatus!;
        return (status.LivePointFullAt, status.LivePointBroken);
    }
}
