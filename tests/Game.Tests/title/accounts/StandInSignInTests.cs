/*
 * Runs the outside accounts' look-ups against the local server and plays the player's part in the
 * sign-in dialog: cancelling, mistyping, signing in late. A test starts a look-up, which stays
 * pending until the dialog is answered, then acts on the dialog and waits for the state. Requests
 * the server received show whether a look-up really went out. Other tests alter the server's clock
 * or its answers, or search the collected logs for secrets.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.Tests.Foundation;
using LocalServer.Faults;
using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Title.Accounts;

/// <summary>The stand-in clients' sign-in, refusals and cancels, and what never reaches a log.</summary>
public sealed class StandInSignInTests : OutsideAccountTest
{
    /// <summary>
    /// The expected states are cast to int because the managers' enums differ in type; they must
    /// match the casts made in ServiceDriver.Of.
    /// </summary>
    public static TheoryData<string, int> CancelledSignIns => new()
    {
        { "twitter", (int)TwitterDM.State.NotConnected },
        // Facebook reports a cancelled sign-in as a failed one.
        { "facebook", (int)FacebookDM.State.ApiError },
        { "norvuid", (int)NorvuIdDM.State.NotConnected },
        { "gameservice", (int)PlatformGameServiceDM.State.NotConnected },
    };

    [Theory]
    [MemberData(nameof(CancelledSignIns))]
    public void ACancelledSignInAnswersItsStateWithoutALookUp(string name, int expected)
    {
        Device();
        // Setting up the device may send requests of its own, so only those after this count are
        // examined.
        var before = Server.ReceivedRequests.Count;
        var state = Start<int>(ServiceDriver.Of(name).GetState);

        CancelSignIn();

        Assert.Equal(expected, Wait(state, "the cancelled look-up"));
        Assert.DoesNotContain(Server.ReceivedRequests.Skip(before), request => request.Path.StartsWith("/account/", StringComparison.Ordinal));
    }

    [Fact]
    public void AWrongPasswordIsRefusedInTheDialogWhichStaysOpenWithTheFieldEmptied()
    {
        Device();
        LookUp<int>(ServiceDriver.Of("facebook").GetState, "mika");
        var state = Start<int>(ServiceDriver.Of("facebook").GetState);
        var (dialog, item) = SignInDialog();
        item.AccountInputField!.Text = "mika";
        item.PasswordInputField!.Text = "not-the-password";

        dialog.Press(Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
        // The refusal arrives after the button press returns, so its text has to be waited for
        // before the field and the dialog are checked.
        WaitFor(() => item.ErrorText!.Text.Length > 0, "the refusal");

        Assert.Equal(LocalSignIn.RefusedText, item.ErrorText!.Text);
        Assert.Equal(string.Empty, item.PasswordInputField.Text);
        Assert.True(dialog.IdleState);
        // A refusal must not answer the look-up: the same pending call is completed by the right
        // password below.
        Assert.False(state.IsAnswered);
        SignIn("mika");
        Assert.Equal(ServiceDriver.NotLinked, Wait(state, "the look-up after the right password"));
    }

    [Fact]
    public void NoInTheNorvuIdWaitDialogAbortsTheAuthorisationAndALateSignInAnswersNothing()
    {
        Device();
        Action? cancel = null;
        // The second callback hands over the action that aborts the authorisation; it is kept here
        // so that the test can call it while the dialog is open.
        var state = Start<NorvuIdDM.State>(answer => NorvuIdDM.GetStateForDataLink(answer, abort => cancel = abort));
        SignInDialog();

        cancel!();
        SignIn("mika");
        // The extra frame gives the late sign-in a chance to be delivered before the checks.
        Host.StepFrame();

        // The count matters as much as the value: a late sign-in that still got through would
        // raise it to 2.
        Assert.Equal((NorvuIdDM.State.NotConnected, 1), (state.Value, state.Count));
        Assert.Empty(Received("/account/getNorvuIdDataAfterLogin"));
    }

    [Fact]
    public void ANorvuIdUnlinkWithoutAFreshLoginAsksForOneAndKeepsTheLink()
    {
        Device();
        LookUp<int>(ServiceDriver.Of("norvuid").GetState, "mika");
        Wait(StartDone(done => NorvuIdDM.Link(done, () => Assert.Fail("the link failed"))), "the link");
        // Moving the server's clock 11 minutes on makes the login too old for an unlink, without
        // any real waiting.
        Server.Controls.ShiftClock(TimeSpan.FromMinutes(11));

        // Each callback answers with its own word, so the wait ends whichever one is called and a
        // wrong one shows up in the comparison.
        var outcome = Start<string>(answer => NorvuIdDM.Unlink(() => answer("unlinked"), () => answer("re-login"), () => answer("failed")));

        Assert.Equal("re-login", Wait(outcome, "the unlink's answer"));
        Assert.True(NorvuIdDM.IsLinked);
    }

    /// <summary>
    /// The same bad answer surfaces differently: twitter and facebook report an API error, while
    /// gameservice reports that it is not connected.
    /// </summary>
    public static TheoryData<string, string, int> MalformedKeys => new()
    {
        { "twitter", "/account/getTwitterData", (int)TwitterDM.State.ApiError },
        { "facebook", "/account/getFacebookData", (int)FacebookDM.State.ApiError },
        { "gameservice", "/account/getGameServiceData", (int)PlatformGameServiceDM.State.NotConnected },
    };

    [Theory]
    [MemberData(nameof(MalformedKeys))]
    public void ALookUpAnswerWithAMalformedKeyKeepsNothing(string name, string path, int expected)
    {
        FreshDevice();
        // The key is valid Base64 that decodes to 16 bytes, and the other fields are filled in,
        // which leaves the key as the thing to reject.
        Server.Faults.Set(path, Fault.Answer(new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["user_id"] = 100000001,
                ["authorization_key"] = Convert.ToBase64String(new byte[16]),
                ["name"] = "x",
                ["rank"] = 1,
                ["last_login_at"] = 0,
                ["free_sns_coin"] = 0,
                ["payment_sns_coin"] = 0,
            },
        }));

        Assert.Equal(expected, LookUp<int>(ServiceDriver.Of(name).GetState, "mika"));
        // ChangeUser depends on the data of an earlier look-up, so its exception shows that the
        // rejected answer was not kept.
        Assert.Throws<InvalidOperationException>(() => ServiceDriver.Of(name).ChangeUser(null, null, (_, _) => { }));
        Assert.False(UserKey.HasCreatedUser);
    }

    [Fact]
    public void NoPasswordKeyOrCredentialReachesALogOrAnError()
    {
        var handler = new TestLogHandler();
        // The handler is added before the device is set up, so the link, the refused sign-in and
        // the take-over are all recorded.
        Mirrane.Logger.AddHandler(handler);
        var linked = Device();
        LookUp<int>(ServiceDriver.Of("twitter").GetState, "mika");
        Wait(StartDone(done => TwitterDM.Link(done, null)), "the link");
        FreshDevice();
        var state = Start<int>(ServiceDriver.Of("twitter").GetState);
        var (dialog, item) = SignInDialog();
        item.AccountInputField!.Text = "mika";
        // The wrong password contains the real one, so a log line quoting the refused attempt
        // would be caught by the search as well.
        item.PasswordInputField!.Text = "wrong-" + Password;
        dialog.Press(Tolvane.View.Common.Dialog.CommonDialog.ButtonType.Yes);
        WaitFor(() => item.ErrorText!.Text.Length > 0, "the refusal");
        SignIn("mika");
        Wait(state, "the look-up");
        TwitterDM.ChangeUser(null, null, (_, migrate) => migrate(() => { }));
        WaitFor(() => UserKey.HasCreatedUser, "the take-over");

        var lines = handler.Reports.Select(report => report.ToString())
            .Concat(Host.LogMessages.Select(message => message.ToString() + message.StackTrace))
            .Concat(DispatchFailures.Select(failure => failure.ToString()))
            .ToList();
        // The device password is searched for as Base64 and as hex. ToHexString writes capitals,
        // so the comparison ignores case to find lower-case hex too.
        string[] secrets =
        [
            Password,
            Convert.ToBase64String(linked.Password),
            Convert.ToHexString(linked.Password),
            Encoding.UTF8.GetString(ServerConfig.StartupKey),
            Twitter.EncryptedTwitterAuth!,
        ];
        Assert.All(secrets, secret => Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.OrdinalIgnoreCase)));
        Assert.DoesNotContain(Password, item.PasswordInputField.TextComponent!.Text, StringComparison.Ordinal);
    }
}
