/*
 * Runs the title's package download against a local server that publishes the demo packs. The
 * constructor opens the published master data, seeds a player and logs in, which the download
 * needs for its requests. The test then follows the title's path: capacity check, start of the
 * download, progress passed to the screen on each wait step, and the success dialog whose button
 * runs the callback. At the end it checks the installed files themselves.
 */
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Game.Tests.Core.Loader;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Tolvane.Loader;
using Tolvane.View.Common;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Common;

/// <summary>The title's download of the first launch's package from the local server that publishes the demo packs, shown on the download screen as the title does.</summary>
public sealed class TitleDownloadLocalServerTests : LocalServerTest
{
    /// <summary>
    /// Collects requests to go back to the title; a download that succeeds must leave it empty.
    /// </summary>
    private readonly List<bool> _titleReturns = [];

    public TitleDownloadLocalServerTests()
        : base(new FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(1_750_000_000)), PublishedDemoContent.Folder)
    {
        new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var published = PublishedDemoContent.MasterFolder;
        Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(published, Sqlite.DefaultDbFileName));
        // Single throws unless exactly one file in the folder carries the prefix, so a missing or
        // doubled asset master stops the setup here.
        AssetMasterData.Open(Directory.GetFiles(published, MasterData.MetaDataClass.PrefixAsset + "*").Single(), Game.Tests.State.TestMasterDatabase.CipherKey);
        var player = Server.Controls.SeedPlayer(new PlayerSeed());
        // The credentials must be stored before LogIn below, which signs in as the seeded player.
        UserKey.SetIDPW(player.UserId, player.Password);
        Wendrel.State.Set(new StateObject(LogIn()));
        Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;
    }

    public override void Dispose()
    {
        // The screen and the downloader are stopped before the base class disposes what they run
        // on.
        Download.Hide();
        Downloader.AbortDownloader();
        base.Dispose();
    }

    [Fact]
    public void TheTutorialPackageComesFromTheServerWithRisingProgressThenTheSuccessDialogAndItsSoundsAreInstalled()
    {
        // The limit of 4 MiB a second stretches the transfer over several wait steps; without it
        // the progress could jump straight to the end and the check for three distinct values
        // would fail.
        Server.PackThrottle.BytesPerSecond = 4 * 1024 * 1024;
        var started = false;
        Assert.False(PackageManager.IsPackageDownloaded(DemoPackages.TutorialPackageKey, false));
        TitleDownloadUtility.CheckDownload(DemoPackages.TutorialPackageKey, false, () => Assert.Fail("skipped"), _ => started = true);
        WaitFor(() => started, "the capacity answer");
        var done = 0;
        var operation = TitleDownloadUtility.StartDownload(DemoPackages.TutorialPackageKey, () => done++);
        var screen = Download.Show(Download.Type.Title);
        var progress = new Download.ProgressObject();
        var shown = new List<float>();

        // The condition does the per-frame work too: it feeds the operation's progress to the
        // screen and records it until a dialog is on top.
        WaitFor(
            () =>
            {
                LoaderJobs.Join();
                progress.Update(operation);
                screen.SetProgress(progress);
                shown.Add(progress.ProgressValue);
                return DialogDriver.Top is not null;
            },
            "the success dialog");

        // Comparing the list with its sorted copy proves that the progress never falls; repeated
        // values are allowed.
        Assert.Equal(shown.Order(), shown);

        // The progress climbs through several steps before the last packs land.
        Assert.True(shown.Where(value => value is > 0f and < 95f).Distinct().Count() >= 3, $"the progress showed only {string.Join(", ", shown.Distinct())}");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal("データのダウンロードが完了しました", dialog.Message());
        Host.Press(dialog, ButtonType.Yes);
        // Exactly one call: the callback must not run twice.
        Assert.Equal(1, done);
        Assert.True(PackageManager.IsPackageDownloaded(DemoPackages.TutorialPackageKey, false));
        Assert.All(AssetMasterData.GetPackNames(DemoPackages.TutorialPackageKey), pack => Assert.True(File.Exists(PackageManager.GetPackPath(pack))));
        // Reading a cue back from the installed sheet shows that the content is usable, beyond the
        // files merely existing.
        var (cueSheet, waveBank) = PackageManager.GetSheetInfo(SampleSong.All[0].CueName);
        Assert.True(Engine.Audio.CueSheetReader.Read(cueSheet!, waveBank).TryGetCue(SampleSong.All[0].CueName, out _));
        Assert.Contains(Server.ReceivedRequests, request => request.Path == "/asset/getPackUrl");
        Assert.Empty(_titleReturns);
    }
}
