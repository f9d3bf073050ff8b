using System.Text.Json;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LocalIdentity;
using Tolvane.View.Title;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title.Accounts;

/// <summary>
/// The first launch on a fresh device whose player linked an account elsewhere: the continue choice, the data
/// recovery through the stand-in sign-in, and the restart that logs in as the recovered account.
/// </summary>
public sealed class FirstLaunchRecoveryTests() : OutsideAccountTest(withLinkTexts: true)
{
    public static TheoryData<string> Services => [.. ServiceDriver.Names];

    [Theory]
    [MemberData(nameof(Services))]
    public void TheContinueChoiceRecoversTheLinkedAccountAndTheRestartLogsInAsIt(string name)
    {
        var linked = LinkedOnAnotherDevice(name);

        // As a fresh install is, the platform game service off; a player who set its profile declines its sign-in at the start-up.
        StartFirstLaunch(gameServiceProfile: name == "gameservice" ? GameServiceProfile : string.Empty);
        RunUntilWithServer(() => Choice() is not null || DialogDriver.Top?.ItemBase is LocalSignInDialogItem, "the first start's choice or its sign-in");
        if (Choice() is null)
        {
            CancelSignIn();
        }

        RunUntilWithServer(() => Choice() is not null, "the first start's choice");
        Choice()!.ContinueButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var (_, recovery) = Top<SupportDataLinkRecoveryDialogItem>("the data recovery");
        Tap(recovery, name);
        var (confirmation, _) = Top<SupportDataLinkUserDataDialogItem>("the recovery confirmation");
        Host.Press(confirmation, ButtonType.Yes);
        var (result, _) = Top<SupportDataLinkUserDataDialogItem>("the recovery result");
        var logins = Received("/login/login").Count;
        Host.Press(result, ButtonType.Yes);

        AssertTheRestartLogsInAs(linked, logins);
        Assert.Empty(Received("/account/dataRecovery"));
    }

    [Fact]
    public void SigningInToThePlatformGameServiceAtTheStartUpTakesTheLinkedAccountOverAndTheRestartLogsInAsIt()
    {
        var linked = LinkedOnAnotherDevice("gameservice");

        StartFirstLaunch(GameServiceProfile);
        RunUntilWithServer(() => DialogDriver.Top?.ItemBase is LocalSignInDialogItem, "the start-up's sign-in");
        SignIn("mika");
        var logins = Received("/login/login").Count;
        var message = TopMessage(TitleDM.GetDataRecoveryTitle(), "the take-over's message");
        Assert.Null(Choice());
        Host.Press(message, ButtonType.Yes);

        AssertTheRestartLogsInAs(linked, logins);
    }

    /// <summary>A player whose account is linked to the service on another device, with 75 free coins; this device then starts afresh.</summary>
    private LocalServer.Testing.SeededPlayer LinkedOnAnotherDevice(string name)
    {
        var service = ServiceDriver.Of(name);
        var linked = Device(freeSnsCoin: 75);
        LookUp<int>(service.GetState, "mika");
        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the link on the first device");
        FreshDevice();
        return linked;
    }

    /// <summary>Starts the title flow as a first launch after the first package was installed.</summary>
    private void StartFirstLaunch(string gameServiceProfile)
    {
        LocalServerFixture.PointClientAt(Server, gameServiceProfile: gameServiceProfile);
        HttpSubject.Reactions = new HttpReactions();
        FirstLaunch.Start();
    }

    private static UserDataRecoverySelectDialog? Choice() =>
        Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().FirstOrDefault(choice => choice.IdleState);

    /// <summary>The restart at the title logs in as the account, with its keys, and creates no user.</summary>
    private void AssertTheRestartLogsInAs(LocalServer.Testing.SeededPlayer linked, int loginsBefore)
    {
        RunUntilWithServer(() => Received("/login/login").Count > loginsBefore, "the login after the restart");
        var sent = JsonDocument.Parse(Signed.Payload(Received("/login/login")[^1].Body)).RootElement;
        Assert.Equal(linked.UserId, sent.GetProperty("user_id").GetInt32());
        Assert.Equal(linked.UserId, UserKey.GetID());
        Assert.Equal(linked.Password, UserKey.GetPW());
        Assert.Empty(Received("/login/createUser"));
    }
}
