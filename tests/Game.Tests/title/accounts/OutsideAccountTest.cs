using System.Text.Json.Nodes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common;
using Tolvane.View.LocalIdentity;
using Tolvane.View.Title;
using Wendrel;

namespace Game.Tests.Title.Accounts;

/// <summary>
/// A test of the outside-account links against the local server and its identity service, signing in through the
/// in-window sign-in dialog as a player would, and driving the account link dialogs: their buttons, the stand-in
/// sign-in and the dialogs that follow.
/// </summary>
public abstract class OutsideAccountTest : NetHostTest
{
    protected const string Password = "hunter2-stand-in";

    /// <param name="withLinkTexts">Whether the dictionary of the link texts is open, as the login's download opens it.</param>
    protected OutsideAccountTest(bool withLinkTexts = false)
    {
        StartSampleServer();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        LocalServerFixture.PointClientAt(Server, gameServiceProfile: GameServiceProfile);
        PlatformGameService.InitGameService();
        if (withLinkTexts)
        {
            OpenDictionary(ContentBuilder.Master.TitleSample.DictionaryTag);
        }
    }

    protected const string GameServiceProfile = "desk";

    /// <summary>Seeds a player and logs this device in as it, returning the seeded account.</summary>
    protected SeededPlayer Device(int freeSnsCoin = 0)
    {
        var player = Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = freeSnsCoin } });
        UserKey.SetIDPW(player.UserId, player.Password);
        Wendrel.State.Set(new StateObject(LogIn()));
        return player;
    }

    /// <summary>A fresh install: no account keys, no client state, no outside sign-in kept.</summary>
    protected void FreshDevice()
    {
        StaticCleaner.Clean();
        UserKey.DeleteKey();
        Twitter.Logout();
        Mirrane.DesktopPlugins.GameServicesClient.SignOut();
    }

    /// <summary>Runs a look-up, signing in through the dialog when the client asks, and returns its answer.</summary>
    protected T LookUp<T>(Action<Action<T>> start, string account)
    {
        var pending = Start(start);
        WaitFor(() => pending.IsAnswered || DialogDriver.Top?.ItemBase is LocalSignInDialogItem, "the look-up or its sign-in");
        if (!pending.IsAnswered)
        {
            SignIn(account);
        }

        return Wait(pending, "the look-up");
    }

    /// <summary>Waits for the sign-in dialog, types the account and password into it and signs in.</summary>
    protected void SignIn(string account, string password = Password)
    {
        var (dialog, item) = SignInDialog();
        item.AccountInputField!.Text = account;
        item.PasswordInputField!.Text = password;
        dialog.Press(CommonDialog.ButtonType.Yes);
        WaitFor(() => dialog.State != Tolvane.View.Common.Dialog.Base.AnimationState.Idle, "the sign-in's answer");
        Host.StepWhileClosing(dialog);
    }

    /// <summary>Waits for the sign-in dialog and presses Cancel.</summary>
    protected void CancelSignIn()
    {
        var (dialog, _) = SignInDialog();
        Host.Press(dialog, CommonDialog.ButtonType.No);
    }

    protected (CommonDialog Dialog, LocalSignInDialogItem Item) SignInDialog()
    {
        WaitFor(() => DialogDriver.Top?.ItemBase is LocalSignInDialogItem, "the sign-in dialog");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return (dialog, (LocalSignInDialogItem)dialog.ItemBase!);
    }

    /// <summary>The button of each outside service, by the name of the service's path.</summary>
    protected static SimpleButton? ServiceButton(SupportDataLinkDialogItemBase item, string service) => (item, service) switch
    {
        (SupportDataLinkDialogItem settings, "twitter") => settings.Twitter,
        (SupportDataLinkDialogItem settings, "facebook") => settings.FacebookButton,
        (SupportDataLinkDialogItem settings, "norvuid") => settings.NorvuIdButton,
        (SupportDataLinkDialogItem settings, _) => settings.PlatfromButton,
        (SupportDataLinkRecoveryDialogItem recovery, "twitter") => recovery.Twitter,
        (SupportDataLinkRecoveryDialogItem recovery, "facebook") => recovery.FacebookButton,
        (SupportDataLinkRecoveryDialogItem recovery, "norvuid") => recovery.NorvuIdButton,
        (SupportDataLinkRecoveryDialogItem recovery, _) => recovery.PlatfromButton,
        _ => null,
    };

    /// <summary>Opens the dialog of the template and waits until it takes input.</summary>
    protected T OpenItem<T>(string path)
        where T : CommonDialogItemBase
    {
        var dialog = CommonDialog.Open(path);
        Host.Settle(dialog);
        return Assert.IsType<T>(dialog.ItemBase);
    }

    /// <summary>Taps the service's button, then signs in when the stand-in asks.</summary>
    protected void Tap(SupportDataLinkDialogItemBase item, string service, string account = "mika")
    {
        Assert.True(ServiceButton(item, service)!.Execute(InputEventType.OnClick));
        WaitFor(() => DialogDriver.Top is { ItemBase: not SupportDataLinkDialogItemBase } top && top.State != Base.AnimationState.Closing, "what the tap opens");
        if (DialogDriver.Top?.ItemBase is Tolvane.View.LocalIdentity.LocalSignInDialogItem)
        {
            SignIn(account);
        }
    }

    /// <summary>Waits for a dialog of the item kind on top and until it takes input.</summary>
    protected (CommonDialog Dialog, T Item) Top<T>(string description)
        where T : CommonDialogItemBase
    {
        WaitFor(() => DialogDriver.Top is { ItemBase: T } top && top.State is not (Base.AnimationState.Closing or Base.AnimationState.Closed), description);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return (dialog, (T)dialog.ItemBase!);
    }

    /// <summary>Waits for the message dialog of the title on top and until it takes input.</summary>
    /// <remarks>The Norvu ID wait dialog is a message dialog too, and can be on top before what follows it.</remarks>
    protected CommonDialog TopMessage(string? title, string description)
    {
        WaitFor(
            () => DialogDriver.Top is { ItemBase: MessageDialogItem } top && top.Title() == title && top.State is not (Base.AnimationState.Closing or Base.AnimationState.Closed),
            $"{description} (\"{title}\"; on top: \"{DialogDriver.Top?.Title()}\")");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return dialog;
    }

    /// <summary>Starts an operation that answers through a callback; <see cref="Wait{T}"/> waits for the answer.</summary>
    protected static Pending<T> Start<T>(Action<Action<T>> start)
    {
        var pending = new Pending<T>();
        start(pending.Answer);
        return pending;
    }

    /// <summary>Starts an operation that ends by calling back.</summary>
    protected static Pending<bool> StartDone(Action<Action> start) => Start<bool>(done => start(() => done(true)));

    protected T Wait<T>(Pending<T> pending, string description)
    {
        WaitFor(() => pending.IsAnswered, description);
        return pending.Value;
    }

    /// <summary>An answer still to come, counted so that a second answer shows.</summary>
    protected sealed class Pending<T>
    {
        public int Count { get; private set; }

        public bool IsAnswered => Count > 0;

        public T Value { get; private set; } = default!;

        public void Answer(T value)
        {
            Value = value;
            Count++;
        }
    }
}
