using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LocalIdentity;
using Tolvane.View.Title;
using Wendrel;
using Mirrane.PlatformMessage;
using Rect = Engine.Rect;

namespace Game.Tests.Title.Accounts;

/// <summary>
/// An account linked to Twitter in one data directory is recovered in a fresh one, both in the real window at the
/// layout's 1136 x 640 (under Xvfb where no display is there) against one local server, every step by mouse clicks
/// and typed keys: the link settings and the stand-in sign-in in the first directory; in the second, as a restarted
/// program on another device, the first launch's continue choice, the data recovery, the sign-in and the restart's login.
/// Beside it, a Norvu ID link through the account service's page and its redirect, and the invitation kit's share sheet.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class AccountRecoveryWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const string Account = "mika";
    private const string Password = "hunter2-window-stand-in";

    private readonly string _directory = Directory.CreateTempSubdirectory("account-recovery-window-").FullName;
    private readonly LocalGameServer _server;
    private readonly Net.SampleMasterContent _sample = new();

    public AccountRecoveryWindowTests()
    {
        _server = new LocalGameServer(new LocalServerOptions
        {
            DataDirectory = Path.Combine(_directory, "server"),
            ContentDirectory = _sample.Folder,
            CipherKey = State.TestMasterDatabase.CipherKey,
            WithTestControls = true,
        });
        Waits.For(_server.StartAsync(), "the local server's start");
    }

    public void Dispose()
    {
        Waits.For(_server.DisposeAsync(), "the local server's stop");
        Directory.Delete(_directory, recursive: true);
        _sample.Dispose();
    }

    [SkippableFact]
    public void AnAccountLinkedInOneDataDirectoryIsRecoveredInAFreshOneThroughTheStandInSignIn()
    {
        Display.Require();
        var linked = _server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = 75 } });

        SignInPicture? signIn = null;
        Run("device-a", () => UserKey.SetIDPW(linked.UserId, linked.Password), player => LinkTwitter(player, picture => signIn = picture));
        Assert.NotNull(signIn);
        AssertSignInShows(signIn);

        var logins = Received("/login/login").Count;
        (int? Id, byte[]? Password) stored = default;
        Run("device-b", FirstLaunch.Start, player => RecoverThrough(player, logins, recovery => recovery.Twitter!, keys => stored = keys));

        var sent = JsonDocument.Parse(Signed.Payload(Received("/login/login")[^1].Body)).RootElement;
        Assert.Equal(linked.UserId, sent.GetProperty("user_id").GetInt32());
        Assert.Equal(linked.UserId, stored.Id);
        Assert.Equal(linked.Password, stored.Password);
        Assert.Empty(Received("/login/createUser"));
        Assert.Empty(Received("/account/dataRecovery"));

        // The stand-in password went only to the identity service: no file of either data directory holds it.
        var files = new[] { "device-a", "device-b" }.SelectMany(data => Directory.GetFiles(Path.Combine(_directory, data), "*", SearchOption.AllDirectories)).ToList();
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            Assert.False(
                bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(Password)) >= 0 || bytes.AsSpan().IndexOf(System.Text.Encoding.Unicode.GetBytes(Password)) >= 0,
                $"{file} holds the password");
        }
    }

    [SkippableFact]
    public void ANorvuIdLinkAndRecoveryGoThroughTheAccountServicesPageAndItsRedirect()
    {
        Display.Require();
        var linked = _server.Controls.SeedPlayer(new PlayerSeed());
        Uri? redirect = null;

        Run("device-norvu", () => UserKey.SetIDPW(linked.UserId, linked.Password), player => LinkThrough(
            player, item => item.NorvuIdButton!, SupportDataLinkDialogItemBase.NorvuIdString, () => NorvuIdDM.IsLinked, item => item.NorvuIdText!, _ => { }, () => redirect = PlatformMessageSetting.LastOpenUrl));
        Assert.Equal("com.norvu.lumeri.brassonfall://norvu_id/callback", redirect!.GetLeftPart(UriPartial.Path));
        Assert.Single(Received("/account/linkNorvuId"));

        var logins = Received("/login/login").Count;
        (int? Id, byte[]? Password) stored = default;
        Run("device-norvu-b", FirstLaunch.Start, player => RecoverThrough(player, logins, recovery => recovery.NorvuIdButton!, keys => stored = keys));

        Assert.Equal(linked.UserId, stored.Id);
        Assert.Equal(linked.Password, stored.Password);
        Assert.Single(Received("/account/getNorvuIdDataBeforeLogin"));
    }

    [SkippableFact]
    public void TheShareSheetShowsItsButtonsAndATapPutsTheMessageOnTheClipboard()
    {
        Display.Require();
        Screenshot? shot = null;
        Rect[] buttons = [];
        var copied = string.Empty;

        Run("device-share", () => PlatformMessageSetting.Init<ShareReceiver>(), player => Share(player, (picture, rects) => (shot, buttons) = (picture, rects), text => copied = text));

        Assert.Equal(5, buttons.Length);
        Assert.All(buttons, button => Assert.True(Count(shot!, button, IsSheetBlue) > button.Width * button.Height * 0.5, $"a blue button at {button}"));
        Assert.All(buttons, button => Assert.True(Count(shot!, button, IsWhite) > 20, $"a white label on the button at {button}"));
        Assert.Equal("Come play https://invite.norvu.example/i/ABC", copied);
    }

    private static bool IsSheetBlue(Color32 c) => c is { R: < 90, G: >= 100 and < 160, B: > 190 };

    private static bool IsWhite(Color32 c) => c is { R: > 240, G: > 240, B: > 240 };

    private static bool IsInk(Color32 c) => c is { R: < 90, G: < 90, B: < 110 };

    private static bool IsButtonBlue(Color32 c) => c is { R: < 90, G: >= 90 and < 140, B: > 190 };

    private static bool IsGrey(Color32 c) => c is { R: >= 100 and < 135, G: >= 100 and < 140, B: >= 115 and < 150 };

    private static int Count(Screenshot shot, Rect rect, Func<Color32, bool> test)
    {
        var count = 0;
        for (var x = (int)rect.X; x < (int)rect.XMax; x++)
        {
            for (var y = (int)rect.Y; y < (int)rect.YMax; y++)
            {
                count += test(shot.At(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    private static Rect ScreenRect(Component part) => RectTransformUtility.ScreenRect(part.SceneObject.GetComponent<RectTransform>()!);

    /// <summary>The service's name, the fields on their white faces with the typed name and the password's mask in ink, the grey Cancel and the blue Sign in.</summary>
    private static void AssertSignInShows(SignInPicture picture)
    {
        var shot = picture.Shot;
        foreach (var (field, name) in new[] { (picture.AccountField, "account"), (picture.PasswordField, "password") })
        {
            var area = (int)(field.Width * field.Height);
            Assert.True(Count(shot, field, IsWhite) > area * 0.7, $"the {name} field's white face ({Count(shot, field, IsWhite)} of {area})");
            Assert.True(Count(shot, field, IsInk) > 60, $"the {name} field's ink ({Count(shot, field, IsInk)})");
        }

        Assert.True(Count(shot, picture.ServiceName, IsInk) > 40, $"the service's name ({Count(shot, picture.ServiceName, IsInk)})");
        Assert.True(Count(shot, picture.SignIn, IsButtonBlue) > picture.SignIn.Width * picture.SignIn.Height * 0.5, "the blue Sign in button");
        Assert.True(Count(shot, picture.Cancel, IsGrey) > picture.Cancel.Width * picture.Cancel.Height * 0.5, "the grey Cancel button");
        Assert.True(picture.SignIn.X > picture.Cancel.XMax, "Sign in right of Cancel");
        Assert.Equal(Account, picture.AccountShown);
        Assert.DoesNotContain(Password, picture.PasswordShown, StringComparison.Ordinal);
        Assert.Equal(new string('●', Password.Length), picture.PasswordShown);
    }

    private static IEnumerator LogIn()
    {
        Wendrel.Structure.LoginResponse? login = null;
        DMHttpApi.Login(response => login = response);
        yield return WindowPlayer.Until(() => login is not null, "the login");
        Wendrel.State.Set(new StateObject(login!));
    }

    /// <summary>Waits for a dialog of the item kind on top, other than <paramref name="after"/>, taking input.</summary>
    private static IEnumerator Top<T>(string description, CommonDialog? after, Action<CommonDialog, T> found)
        where T : CommonDialogItemBase
    {
        yield return WindowPlayer.Until(() => DialogDriver.Top is { ItemBase: T, IdleState: true } top && top != after, description);
        found(DialogDriver.Top!, (T)DialogDriver.Top!.ItemBase!);
    }

    private static SimpleButton DialogButton(CommonDialog dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == name);

    /// <summary>Clicks the Yes button of the dialog of the item kind once it is on top; hands the dialog on.</summary>
    private static IEnumerator Confirm<T>(WindowPlayer player, string description, CommonDialog? after, Action<CommonDialog> confirmed)
        where T : CommonDialogItemBase
    {
        CommonDialog? dialog = null;
        yield return Top<T>(description, after, (found, _) => dialog = found);
        yield return player.Click(DialogButton(dialog!, "Yes"), $"the Yes button of {description}");
        confirmed(dialog!);
    }

    /// <summary>Fills in the stand-in sign-in by clicks and typing and clicks Sign in; <paramref name="taken"/>, when given, gets the window before the click.</summary>
    private static IEnumerator SignIn(WindowPlayer player, Action<SignInPicture>? taken)
    {
        CommonDialog? dialog = null;
        LocalSignInDialogItem? item = null;
        yield return Top<LocalSignInDialogItem>("the sign-in dialog", null, (found, signIn) => (dialog, item) = (found, signIn));
        yield return player.Click(item!.AccountInputField!, "the account field");
        yield return WindowPlayer.Type(Account);
        yield return player.Click(item.PasswordInputField!, "the password field");
        yield return WindowPlayer.Type(Password);
        var (signInButton, cancel) = (DialogButton(dialog!, "Yes"), DialogButton(dialog!, "NoButton"));
        if (taken is not null)
        {
            // A few frames for the typed text to lay out and draw.
            yield return WindowPlayer.Frames(6);
            var (account, password) = (item.AccountInputField!, item.PasswordInputField!);
            yield return player.Capture(shot => taken(new SignInPicture(
                shot,
                ScreenRect(item.ServiceNameText!),
                ScreenRect(account),
                ScreenRect(password),
                ScreenRect(signInButton),
                ScreenRect(cancel),
                account.TextComponent!.Text,
                password.TextComponent!.Text)));
        }

        yield return player.Click(signInButton, "the Sign in button");
        yield return WindowPlayer.Until(() => dialog!.State is Tolvane.View.Common.Dialog.Base.AnimationState.Closed, "the sign-in's close");
    }

    /// <summary>Logs in, opens the link settings, links Twitter through the stand-in sign-in and confirms the link.</summary>
    private static IEnumerator LinkTwitter(WindowPlayer player, Action<SignInPicture> taken) =>
        LinkThrough(player, item => item.Twitter!, SupportDataLinkDialogItemBase.TwitterString, () => TwitterDM.IsLinked, item => item.TwitterText!, taken, () => { });

    /// <summary>Logs in, opens the link settings, links the service through its sign-in and confirms the link, until its label says linked.</summary>
    private static IEnumerator LinkThrough(
        WindowPlayer player,
        Func<SupportDataLinkDialogItem, SimpleButton> button,
        string serviceName,
        Func<bool> isLinked,
        Func<SupportDataLinkDialogItem, LocalizedText> label,
        Action<SignInPicture> taken,
        Action signedIn)
    {
        yield return LogIn();
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var settings = CommonDialog.Open(AssetPath.SupportDataLinkDialogItemPath);
        yield return WindowPlayer.Until(() => settings.IdleState, "the link settings");
        var item = (SupportDataLinkDialogItem)settings.ItemBase!;
        yield return player.Click(button(item), "the service's button");
        yield return SignIn(player, taken);
        signedIn();
        CommonDialog? confirmation = null;
        yield return Confirm<SupportDataLinkUserDataDialogItem>(player, "the link confirmation", null, dialog => confirmation = dialog);
        yield return Confirm<SupportDataLinkUserDataDialogItem>(player, "the link result", confirmation, _ => { });
        var linkedLabel = TitleDM.GetLinkedServiceString(serviceName);
        yield return WindowPlayer.Until(() => isLinked() && label(item).Text == linkedLabel, "the linked label");
    }

    /// <summary>Shows the share list, captures the sheet with its buttons' places, clicks LINE and waits for the clipboard.</summary>
    private static IEnumerator Share(WindowPlayer player, Action<Screenshot, Rect[]> taken, Action<string> copied)
    {
        new SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var texts = new Dictionary<string, string> { ["title"] = "友達を招待", ["twitter"] = "Twitter", ["facebook"] = "Facebook", ["line"] = "LINE", ["email"] = "メール", ["other"] = "その他" };
        Mirrane.Social.Invitation.SocialInvitation.ShowShareList("Come play", "https://invite.norvu.example/i/ABC", texts);
        Mirrane.DesktopPlugins.ShareListDialogItem? sheet = null;
        yield return Top<Mirrane.DesktopPlugins.ShareListDialogItem>("the share sheet", null, (_, item) => sheet = item);
        yield return WindowPlayer.Frames(6);
        var rects = sheet!.Buttons.Select(button => ScreenRect(button!)).ToArray();
        yield return player.Capture(shot => taken(shot, rects));
        yield return player.Click(sheet.Buttons[2]!, "the LINE button");
        yield return WindowPlayer.Until(() => Engine.Input.Clipboard.Text.Length > 0, "the clipboard's text");
        copied(Engine.Input.Clipboard.Text);
    }

    /// <summary>The first launch's continue choice, the recovery through the service's button and the restart, until the login after it; hands on the stored keys.</summary>
    private IEnumerator RecoverThrough(WindowPlayer player, int loginsBefore, Func<SupportDataLinkRecoveryDialogItem, SimpleButton> button, Action<(int?, byte[]?)> stored)
    {
        UserDataRecoverySelectDialog? choice = null;
        yield return TapThroughSplash(
            () => (choice = Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().FirstOrDefault(dialog => dialog.IdleState)) is not null,
            "the first start's choice");
        yield return player.Click(choice!.ContinueButton!, "the continue button");
        SupportDataLinkRecoveryDialogItem? recovery = null;
        yield return Top<SupportDataLinkRecoveryDialogItem>("the data recovery", null, (_, item) => recovery = item);
        yield return player.Click(button(recovery!), "the service's button of the recovery");
        yield return SignIn(player, null);
        CommonDialog? confirmation = null;
        yield return Confirm<SupportDataLinkUserDataDialogItem>(player, "the recovery confirmation", null, dialog => confirmation = dialog);
        yield return Confirm<SupportDataLinkUserDataDialogItem>(player, "the recovery result", confirmation, _ => { });
        yield return TapThroughSplash(() => Received("/login/login").Count > loginsBefore && Auth.IsLoggedIn, "the login after the restart");
        stored((UserKey.GetID(), UserKey.GetPW()));
    }

    /// <summary>Taps the middle of the window now and then while the splash shows, as a player does to skip it, until the condition holds.</summary>
    private static IEnumerator TapThroughSplash(Func<bool> condition, string description)
    {
        const int TapEvery = 8;
        var turn = 0;
        return WindowPlayer.Until(condition, description, 1800, () =>
        {
            var active = ComponentSearch.FindFirst<Tolvane.View.Title.EntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;
            return active == "Splash" && turn++ % TapEvery == 0 ? WindowPlayer.Tap(new System.Numerics.Vector2(Width / 2f, Height / 2f)) : null;
        });
    }

    private List<ReceivedRequest> Received(string path) => [.. _server.ReceivedRequests.Where(request => request.Path == path)];

    /// <summary>Runs a window in the data directory of the name, as one launch of the program, until its script ends.</summary>
    private void Run(string dataDirectory, Action prepare, Func<WindowPlayer, IEnumerator> script)
    {
        var data = Directory.CreateDirectory(Path.Combine(_directory, dataDirectory)).FullName;
        WindowPlayer player;
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, VirtualClock = true, PersistentDataPath = data }))
        {
            RenderSettings.ClearColor = Color.Black;
            var aborted = View.Scene.WindowStartUp.Prepare();
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            Tolvane.View.SceneBridge.Install();
            HttpReactions.Install();
            var client = _server.GetClientSettings();
            ServerConfig.Use(new ServerSettings { ServerEndpoint = client.ServerEndpoint, StartupKey = client.StartupKey, CipherKey = client.CipherKey, RsaPublicKey = client.RsaPublicKey });
            Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(_sample.PublishedFolder, Sqlite.DefaultDbFileName));
            Sqlite.Add(TitleSample.DictionaryTag, Path.Combine(_sample.PublishedFolder, $"dictionary_{MasterDataBuilder.LanguageCode}_{TitleSample.DictionaryTag}.db"), State.TestMasterDatabase.CipherKey);
            prepare();
            player = WindowPlayer.Play(script, frameBudget: 60 * 120);
            host.Run();
            Sqlite.CloseAll();
            Assert.False(aborted(), "An engine callback threw, which the start-up's log handler turns into the end of the application.");
        }

        Assert.True(player.Failure is null, $"{dataDirectory}: {player.Failure}");
        Assert.True(player.Finished, $"{dataDirectory}: the script did not end within the frames");
    }

    /// <summary>The receiver of the share list's choices that the game itself lacks.</summary>
    private sealed class ShareReceiver : Mirrane.Social.Invitation.SocialInvitationMessageReceiverBase
    {
        protected override void OnLaunchWithInvitation(string invitationCode)
        {
        }
    }

    /// <summary>The window as the sign-in showed before Sign in was clicked, with where its parts were and what its fields showed.</summary>
    private sealed record SignInPicture(Screenshot Shot, Rect ServiceName, Rect AccountField, Rect PasswordField, Rect SignIn, Rect Cancel, string AccountShown, string PasswordShown);
}
