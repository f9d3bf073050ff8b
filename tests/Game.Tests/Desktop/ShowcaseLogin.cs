using System.Collections;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;
using Wendrel;

namespace Game.Tests.Desktop;

/// <summary>A window road's login: the showcase player, past every guide of the home so nothing covers its screens, logged in with the client state set.</summary>
internal static class ShowcaseLogin
{
    /// <summary>A local server with test controls over the sample content, its state under <paramref name="directory"/>, its clock at the sample's now.</summary>
    public static LocalGameServer Server(string directory, string contentDirectory)
    {
        var data = Path.Combine(directory, "server");
        FreshServerData.CopyTo(data);
        return new(new LocalServerOptions
        {
            DataDirectory = data,
            TimeProvider = new FakeWallClock(SampleMasterContent.Now),
            ContentDirectory = contentDirectory,
            CipherKey = Game.Tests.State.TestMasterDatabase.CipherKey,
            WithTestControls = true,
        });
    }

    /// <summary>Seeds the player with <paramref name="rows"/> changed, logs in, sets the client state, hides today's notice list and marks the countdown's appeal seen.</summary>
    public static IEnumerator LogIn(LocalGameServer server, params StoredRow[] rows)
    {
        var seeded = server.Controls.SeedPlayer(PlayerSeed.Showcase(SampleMasterContent.Now.ToUnixTimeSeconds()));
        server.Controls.SetGuideProgress(seeded.UserId, mainPlayGacha: true, mainPlayCardLevelUp: true, readHowToGuideThemes: []);
        if (rows.Length > 0)
        {
            server.Controls.ChangePlayerRows(seeded.UserId, rows);
        }

        UserKey.SetIDPW(seeded.UserId, seeded.Password);
        Wendrel.Structure.LoginResponse? login = null;
        DMHttpApi.Login(response => login = response);
        yield return WindowPlayer.Until(() => login is not null, "the login", 60 * 10);
        Wendrel.State.Set(new StateObject(login!));

        // The player has hidden today's notice list and seen the countdown's appeal movie (whose close would leave the
        // home for the countdown), so the home's login popups leave the screens to the road.
        HomeDM.SetHideNotice(true);
        HomeDM.UpdateLastLiveEventAnnouncedAt();
    }

    /// <summary>Chooses the favourite idol and downloads the main packages, as the title does before the first home.</summary>
    public static IEnumerator ChooseFavouriteAndDownload(int idolId)
    {
        var chosen = false;
        TitleDM.UpdateFavoriteIdol(new TitleDM.Idol(idolId), () => chosen = true);
        yield return WindowPlayer.Until(() => chosen, "the favourite idol's choice", 60 * 10);

        var downloaded = false;
        PackageManager.DownloadPackages([.. DownloadDM.GetMainPackageKeys()], () => downloaded = true, _ => throw new InvalidOperationException("The download failed."));
        yield return WindowPlayer.Until(() => downloaded, "the download", 60 * 60);
    }

    /// <summary>The home scene's entry point once the home is the active scene and no scene change is under way; none before.</summary>
    public static Tolvane.View.Home.EntryPoint? Home() =>
        Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Home.Name && !SceneTransitionManager.Instance.IsTransition
            ? Engine.Scenes.ComponentSearch.FindFirst<Tolvane.View.Home.EntryPoint>()
            : null;

    /// <summary>Enters the home in its normal style and waits for its top to finish its entry, closing the arrival popups on the way.</summary>
    public static IEnumerator ReachHomeTop(WindowPlayer player, string description)
    {
        HomeStyleDM.UpdateApplyState(HomeStyleDM.GetInSessionHomeStyleId(), false);
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
        yield return WindowPlayer.Until(
            () => Home() is { IsSequenceCompleted: true } && Settled() && DialogDriver.TopDialog is null,
            description,
            60 * 40,
            () => CloseTopDialog(player));
    }

    /// <summary>No scene change and no loading screen is under way.</summary>
    public static bool Settled() => !SceneTransitionManager.Instance.IsTransition && !Loading.IsGuarded;

    /// <summary>Enters the home and waits for its top with its arrival's popups (login bonus, level-up, missions, review) closed as they come.</summary>
    public static IEnumerator ReachHomeTop(WindowPlayer player)
    {
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
        yield return WindowPlayer.Until(
            () => Home() is { IsSequenceCompleted: true, TouchBarrier.ActiveSelf: false } && Settled() && DialogDriver.TopDialog is null,
            "the home top",
            60 * 40,
            () => CloseTopDialog(player));
    }

    /// <summary>Enters the home, opens its menu where folded and clicks the menu's button of the name.</summary>
    public static IEnumerator ClickHomeMenu(WindowPlayer player, string buttonName, string description)
    {
        Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);
        yield return WindowPlayer.Until(
            () => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Home.Name && Settled() && GlobalMenuHandler.Target is not null && DialogDriver.TopDialog is null,
            "the home with its popups closed",
            60 * 30,
            () => CloseTopDialog(player));
        yield return WindowPlayer.Frames(10);
        var menu = GlobalMenuHandler.Target!;
        if (!menu.IsOpenMenu)
        {
            yield return player.Click(menu.MenuButton!, "the menu button");
            yield return WindowPlayer.Frames(10);
        }

        yield return player.Click(menu.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == buttonName), description);
    }

    /// <summary>Closes the top dialog once it is idle and its button the top hit, by its Yes or its close button, else by a tap on the screen's middle.</summary>
    public static IEnumerator? CloseTopDialog(WindowPlayer player)
    {
        if (DialogDriver.TopDialog is not { IdleState: true } top)
        {
            return null;
        }

        var button = GoOnButton(top);
        if (button is null)
        {
            return player.ClickAt(new System.Numerics.Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height / 2f));
        }

        // A dialog opening over this one lays its barrier first: the click waits for the top hit.
        return WindowPlayer.IsTopHit(button) ? player.Click(button, $"the Yes of {top.SceneObject.Name}") : null;
    }

    /// <summary>The shown button that moves a dialog on: its Yes, its close button, or a popup's or page's tap-the-screen button.</summary>
    public static SimpleButton? GoOnButton(Tolvane.View.Common.Dialog.Base dialog) =>
        dialog.SceneObject.GetComponentsInChildren<SimpleButton>().FirstOrDefault(shown => shown.SceneObject is { Name: "Yes" or "CloseButton" or "TapScreenButton" or "TapScreen" or "TapButton", ActiveInHierarchy: true });

    /// <summary>Waits for a common dialog to be idle, then clicks its Yes.</summary>
    public static IEnumerator ClickYes(WindowPlayer player, string description)
    {
        CommonDialog? shown = null;
        yield return WindowPlayer.Until(() => (shown = DialogDriver.Top is { IdleState: true } top ? top : null) is not null, description, 60 * 10);
        yield return WindowPlayer.Frames(5);
        var yes = shown!.SceneObject.GetComponentsInChildren<SimpleButton>().First(button => button.SceneObject.Name == "Yes");
        yield return player.Click(yes, description + "'s Yes");
    }
}
