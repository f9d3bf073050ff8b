using System.Collections;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using LocalServer;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.Desktop;

/// <summary>A window road's login: the showcase player, past every guide of the home so nothing covers its screens, logged in with the client state set.</summary>
internal static class ShowcaseLogin
{
    /// <summary>A local server with test controls over the sample content, its state under <paramref name="directory"/>, its clock at the sample's now.</summary>
    public static LocalGameServer Server(string directory, string contentDirectory) => new(new LocalServerOptions
    {
        DataDirectory = Path.Combine(directory, "server"),
        TimeProvider = new FakeWallClock(SampleMasterContent.Now),
        ContentDirectory = contentDirectory,
        CipherKey = Game.Tests.State.TestMasterDatabase.CipherKey,
        WithTestControls = true,
    });

    /// <summary>Seeds the player with <paramref name="rows"/> changed, logs in, sets the client state and hides today's notice list.</summary>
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

        // The player has hidden today's notice list, so the home's login popups leave the screens to the road.
        HomeDM.SetHideNotice(true);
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
}
