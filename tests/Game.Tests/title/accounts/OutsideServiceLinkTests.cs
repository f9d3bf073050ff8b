/*
 * Exercises the link operations of the outside services directly, without the settings dialogs:
 * GetState looks up a sign-in, Link and Unlink change the tie, and ChangeUser decides what a found
 * link means for this device. ServiceDriver gives the services one shape, so one theory body
 * covers them. A look-up comes before the first Link or ChangeUser because LookUp answers the
 * sign-in dialog, which Wait alone does not. Callbacks that must not run in a case fail the test
 * when called.
 */
using System.Text.Json;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.Title.Accounts;

/// <summary>Link, unlink, re-link and recovery of every outside service, over loopback with the stand-in clients.</summary>
public sealed class OutsideServiceLinkTests : OutsideAccountTest
{
    private const string DataRecoveryPath = "/account/dataRecovery";

    public static TheoryData<string> Services => [.. ServiceDriver.Names];

    /// <summary>
    /// Pairs each service with a device that has no account and one that has its own, so two names
    /// would give four cases.
    /// </summary>
    public static TheoryData<string, bool> RecoveryCases
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var name in ServiceDriver.Names)
            {
                cases.Add(name, false);
                cases.Add(name, true);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void ALinkIsSeenAsThisDevicesOwnThenUnlinkedAndFoundNoMore(string name)
    {
        var service = ServiceDriver.Of(name);
        var device = Device();
        Assert.Equal(ServiceDriver.NotLinked, LookUp<int>(service.GetState, "mika"));

        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the link");
        Assert.True(service.IsLinked());
        var status = Wendrel.State.Inst!.UserModel.UserStatus!;
        // The platform game service's link answer carries no user model; the other links count themselves in the status.
        Assert.Equal(name == "gameservice" ? 0 : 1, status.TwitterLinkCount + status.FacebookLinkCount + status.NorvuIdLinkCount);
        Assert.Equal(ServiceDriver.Linked, LookUp<int>(service.GetState, "mika"));
        var logins = Received("/login/login").Count;
        var same = 0;
        // ChangeUser answers through one of three callbacks: the same account, another account on
        // the device, or no account on it. The count is read without a wait, so the first must run
        // before the call returns, and without a new login.
        service.ChangeUser(() => same++, (_, _, _) => Assert.Fail("this device's own account"), (_, _) => Assert.Fail("this device has an account"));
        Assert.Equal((1, logins), (same, Received("/login/login").Count));

        Wait(StartDone(service.Unlink), "the unlink");
        Assert.False(service.IsLinked());
        Assert.Equal(ServiceDriver.NotLinked, LookUp<int>(service.GetState, "mika"));
        Assert.Equal(device.UserId, UserDM.UserId);
    }

    [Theory]
    [MemberData(nameof(Services))]
    public void AnotherAccountsLinkIsMovedOntoThisOneAfterAFreshLogin(string name)
    {
        var service = ServiceDriver.Of(name);
        var first = Device();
        LookUp<int>(service.GetState, "mika");
        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the first account's link");

        var second = Device(freeSnsCoin: 40);
        // Linked says that mika's sign-in has a link, not whose it is: the answer is the same
        // while the link belongs to the first account. ChangeUser tells the two apart.
        Assert.Equal(ServiceDriver.Linked, LookUp<int>(service.GetState, "mika"));
        var logins = Received("/login/login").Count;
        var chosen = Start<(DataLinkUserData Device, DataLinkUserData Linked)>(answer =>
            service.ChangeUser(() => Assert.Fail("another account"), (device, linked, _) => answer((device, linked)), (_, _) => Assert.Fail("this device has an account")));
        var (deviceUser, linkedUser) = Wait(chosen, "the choice of accounts");
        // Unlike for the device's own link, one more login is sent before the choice is offered.
        Assert.Equal(logins + 1, Received("/login/login").Count);
        Assert.Equal((second.UserId, 40, first.UserId), (deviceUser.UserId, deviceUser.FreeSnsCoin, linkedUser.UserId));

        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the re-link failed"))), "the re-link");

        Assert.True(service.IsLinked());
        Assert.Equal(ServiceDriver.Linked, LookUp<int>(service.GetState, "mika"));
        var same = 0;
        service.ChangeUser(() => same++, (_, _, _) => Assert.Fail("the link is this account's now"), (_, _) => Assert.Fail("this device has an account"));
        Assert.Equal(1, same);
    }

    [Theory]
    [MemberData(nameof(RecoveryCases))]
    public void ARecoveryMakesTheLinkedAccountThisDevicesAndTheRestartLogsInAsIt(string name, bool deviceHasAccount)
    {
        var service = ServiceDriver.Of(name);
        var linked = Device(freeSnsCoin: 75);
        LookUp<int>(service.GetState, "mika");
        Wait(StartDone(done => service.Link(done, () => Assert.Fail("the link failed"))), "the link");
        FreshDevice();
        if (deviceHasAccount)
        {
            Device();
        }

        // These values are markers for the take-over: the language must survive it, while the
        // tutorial flag and the music volume must read null afterwards.
        TnLocalStorage.CurrentLanguage = "ja";
        TnLocalStorage.TutorialFlag = 1;
        TnLocalStorage.SoundVolumeMusic = 3;
        Assert.Equal(ServiceDriver.Linked, LookUp<int>(service.GetState, "mika"));
        // The case decides which callback may answer, and the other two fail the test. The answer
        // only hands over the take-over action; nothing is migrated until it is called below.
        var migrate = Wait(
            Start<(DataLinkUserData Linked, Action<Action> Migrate)>(answer => service.ChangeUser(
                () => Assert.Fail("another account"),
                deviceHasAccount ? (_, user, take) => answer((user, take)) : (_, _, _) => Assert.Fail("no account is on this device"),
                deviceHasAccount ? (_, _) => Assert.Fail("this device has an account") : (user, take) => answer((user, take)))),
            "the decision");
        Assert.Equal((linked.UserId, 75), (migrate.Linked.UserId, migrate.Linked.TotalSnsCoin));

        Wait(StartDone(done => migrate.Migrate(done)), "the take-over");

        Assert.Equal(linked.UserId, UserKey.GetID());
        Assert.Equal(linked.Password, UserKey.GetPW());
        var recoveries = Received(DataRecoveryPath);
        // The recovery request goes out only when the device has an account to replace; a fresh
        // device takes the linked account over without it.
        Assert.Equal(deviceHasAccount ? 1 : 0, recoveries.Count);
        if (deviceHasAccount)
        {
            var sent = JsonDocument.Parse(Signed.Payload(recoveries[0].Body)).RootElement;
            Assert.Equal((linked.UserId, (int)service.ServiceType), (sent.GetProperty("service_user_id").GetInt32(), sent.GetProperty("service_type").GetInt32()));
        }

        Assert.Equal(("ja", $"Player {linked.UserId}"), (TnLocalStorage.CurrentLanguage, TnLocalStorage.UserName));
        Assert.Equal((null, null), (TnLocalStorage.TutorialFlag, TnLocalStorage.SoundVolumeMusic));
        // Clearing the static state plays the part of a restart, so the login has to go by the
        // stored keys and the ID below shows that the take-over wrote them.
        StaticCleaner.Clean();
        Wait(StartDone(Auth.Login), "the login as the recovered account");
        Assert.Equal(linked.UserId, UserDM.UserId);
    }
}
