using System.Text.Json;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.Title;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Title.Accounts;

/// <summary>
/// The first launch on a fresh device whose player linked an account elsewhere: the continue choice, the data
/// recovery through the stand-in sign-in, and the restart that logs in as the recovered account.
/// </summary>
public sealed class FirstLaunchRecoveryTests : AccountDialogTest
{
    [Fact]
    public void TheContinueChoiceRecoversTheLinkedAccountAndTheRestartLogsInAsIt()
    {
        var linked = Device(freeSnsCoin: 75);
        LookUp<int>(ServiceDriver.Of("twitter").GetState, "mika");
        Wait(StartDone(done => Tolvane.DM.TwitterDM.Link(done, null)), "the link on the first device");
        FreshDevice();

        // As a fresh install is: the platform game service off, so the start-up offers the choice.
        var client = Server.GetClientSettings();
        ServerConfig.Use(new ServerSettings { ServerEndpoint = client.ServerEndpoint, StartupKey = client.StartupKey, CipherKey = client.CipherKey, RsaPublicKey = client.RsaPublicKey });
        HttpSubject.Reactions = new HttpReactions();
        Tolvane.View.Title.EntryPoint.RegisterScene();
        TitleSceneCatalogue.RegisterBareScenes();
        LocalStorage.SetString(PackageInfo.PackageInfoKey, "package-info.json");
        var pack = PathResolver.ResolveFullPath("pkg1/0123abcd");
        Directory.CreateDirectory(Path.GetDirectoryName(pack)!);
        File.WriteAllBytes(pack, [1, 2, 3]);

        Intro.LoadIntroScene(SceneInfo.Title);
        RunUntilWithServer(() => Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(choice => choice.IdleState), "the first start's choice");
        Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Single().ContinueButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        var (_, recovery) = Top<SupportDataLinkRecoveryDialogItem>("the data recovery");
        Tap(recovery, "twitter");
        var (confirmation, _) = Top<SupportDataLinkUserDataDialogItem>("the recovery confirmation");
        Host.Press(confirmation, ButtonType.Yes);
        var (result, _) = Top<SupportDataLinkUserDataDialogItem>("the recovery result");
        var logins = Received("/login/login").Count;
        Host.Press(result, ButtonType.Yes);

        RunUntilWithServer(() => Received("/login/login").Count > logins, "the login after the restart");
        var sent = JsonDocument.Parse(Signed.Payload(Received("/login/login")[^1].Body)).RootElement;
        Assert.Equal(linked.UserId, sent.GetProperty("user_id").GetInt32());
        Assert.Empty(Received("/login/createUser"));
        Assert.Empty(Received("/account/dataRecovery"));
    }
}
