using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.Net;
using Game.Tests.State;
using LocalServer.Faults;
using Tolvane.DM;

namespace Game.Tests.View.Dialog;

/// <summary>The subscription heal's refusal against the local server: its error key is only ever a text to look up.</summary>
[Collection(FoundationStatics.Name)]
public sealed class DialogDMTests : LocalServerTest
{
    private const string HealPath = "/user/updateSubscriptionLpHeal";
    private const string ErrorTitle = "Heal failed";
    private const string NotSubscribed = "You have no subscription.";

    private readonly string _folder = Directory.CreateTempSubdirectory("dialog-dm-").FullName;

    public DialogDMTests()
    {
        Wendrel.State.Set(new Wendrel.StateObject(LogIn()));
        var path = Path.Combine(_folder, "dictionary_subscription.db");
        MasterDatabaseWriter.WriteDictionary(path, TestMasterDatabase.CipherKey, new Dictionary<string, string>
        {
            ["ui_View_Lp_Add_Error_Dialog_Title"] = ErrorTitle,
            ["ui_View_Lp_Add_Error_Not_Subscribed"] = NotSubscribed,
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

    private static (long FullAt, long Broken) Status()
    {
        var status = Wendrel.State.Inst!.UserModel.UserStatus!;
        return (status.LivePointFullAt, status.LivePointBroken);
    }
}
