/*
 * Covers three troubles with a sheet's files: a pack not yet on the device, a pack that does not
 * read, and files that vanish after loading. Each test renames, blanks or deletes the installed
 * pack, sends requests through the sound service, and then looks at three traces: logged warnings,
 * crash reports and the asset loader's broken flag. A missing pack should leave a warning alone,
 * an unreadable one a single crash report and the flag. The constructor hooks up both recorders
 * first, so the first request is already observed.
 */
using Engine.Audio;
using Game.Tests.Foundation;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using static Game.Tests.Core.Sound.SoundTestContent;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Sound;

/// <summary>Sheets asked for before their packs are on the device, sheets whose packs do not read, and repeated requests.</summary>
public sealed class SheetArrivalTests : SoundTest
{
    /// <summary>
    /// Says that loading the cue-sheet file or wave-bank file failed; the report adds the two paths
    /// on lines of their own.
    /// </summary>
    private const string SheetLoadFailure = "キューシートファイルまたはウェーブバンクファイルの読み込みに失敗しました";

    private readonly TestLogHandler _log = new();
    private readonly List<SoundCueInfo?> _ended = [];
    private readonly string _crashes;

    public SheetArrivalTests()
    {
        Logger.AddHandler(_log);
        Logger.SetLogLevel(LogLevel.All);
        _crashes = StartCrashReports();
    }

    /// <summary>An effect kept in its cue-sheet file, and music whose waves are in a wave bank of their own.</summary>
    public static TheoryData<string, bool> AwaitedPacks => new()
    {
        { Effect, false },
        { Bgm, false },
        { Bgm, true },
    };

    [Theory]
    [MemberData(nameof(AwaitedPacks))]
    public void ASoundAskedForBeforeItsPackArrivesWarnsOnceAndPlaysOnceThePackIsThere(string sheet, bool waveBank)
    {
        var pack = PackPath(sheet, waveBank);
        var downloading = pack + ".download";
        // The asset database still lists the pack, so the sheet is known but its file is absent
        // under the expected name.
        File.Move(pack, downloading);

        // The end callback runs at once with no cue. The later play passes no callback, which is
        // why the list still holds a single null further down.
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(sheet), _ended.Add));
        Assert.False(Service.Load(Cue(sheet)));
        Assert.Equal(-1, Service.GetLength(Cue(sheet)));
        Host.StepFrame();
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(sheet)));
        Assert.Equal([null], _ended);
        Assert.False(Service.HasLoaded(Cue(sheet)));
        Assert.Null(AudioEngine.GetCueSheet(sheet));
        Assert.Single(Warnings(sheet));
        Assert.Empty(CrashMessages(_crashes));
        Assert.False(AssetLoader.IsBroken);

        // Back in place behind the downloader's back, the pack goes unseen: a request looks at no file until a pack lands.
        File.Move(downloading, pack);
        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(sheet)));
        // Announces that the set of packs has changed; without this call the sheet stays marked as
        // absent, as the failed play just above shows.
        PackageManager.NotePackSetChange();
        var id = Service.Play(Cue(sheet), _ended.Add);
        Assert.True(Service.IsPlaying(id));
        Assert.True(Service.HasLoaded(Cue(sheet)));
        Host.StepFrame(100);
        Assert.Equal(100, Service.GetTime(id));
        Assert.Empty(CrashMessages(_crashes));
        Assert.False(AssetLoader.IsBroken);
    }

    /// <summary>The ways a request reaches a sheet's load.</summary>
    public static TheoryData<string> Requests => ["load", "play", "length"];

    [Theory]
    [MemberData(nameof(Requests))]
    public void ASheetWhosePackIsThereButDoesNotReadReportsOneErrorHoweverOftenItIsAskedFor(string request)
    {
        var pack = PackPath(Effect, waveBank: false);
        // The file stays in place at its old length, so the pack counts as present and fails when
        // it is read.
        File.WriteAllBytes(pack, new byte[new FileInfo(pack).Length]);

        // Three requests over three frames must add up to one report, so the failure has to be
        // remembered across frames.
        for (var i = 0; i < 3; i++)
        {
            Ask(request);
            Host.StepFrame();
        }

        var (cueSheetPath, waveBankPath) = PackageManager.GetSheetInfo(Effect);
        Assert.Equal($"{SheetLoadFailure}\n{cueSheetPath}\n{waveBankPath}", Assert.Single(CrashMessages(_crashes)).ReplaceLineEndings("\n"));
        Assert.True(AssetLoader.IsBroken);
        Assert.False(Service.HasLoaded(Cue(Effect)));
        // No warning here: that is kept for packs that have not arrived, which is how the two
        // cases are told apart.
        Assert.Empty(Warnings(Effect));
    }

    [Fact]
    public void ASheetThatFailedIsTriedAgainOnceItIsUnloadedAndItsPackMended()
    {
        var pack = PackPath(Effect, waveBank: false);
        var good = File.ReadAllBytes(pack);
        File.WriteAllBytes(pack, new byte[good.Length]);
        Assert.False(Service.Load(Cue(Effect)));

        File.WriteAllBytes(pack, good);
        // Mending the file is not enough. The failure is remembered until the sheet is unloaded,
        // so this load fails without a second report, and the one after the unload reads the file
        // again.
        Assert.False(Service.Load(Cue(Effect)));
        Service.Unload(Effect);
        Assert.True(Service.Load(Cue(Effect)));
        Assert.True(Service.IsPlaying(Service.Play(Cue(Effect))));
        Assert.Single(CrashMessages(_crashes));
    }

    [Fact]
    public void RequestsForALoadedSheetInOneFrameReadItsFilesOnce()
    {
        var first = Service.Play(Cue(Effect), _ended.Add);
        var sheet = AudioEngine.GetCueSheet(Effect);

        // Gone from the device, the files cannot be read again: every later request must be served from memory.
        File.Delete(PackPath(Effect, waveBank: false));
        var second = Service.Play(Cue(Effect), _ended.Add);
        // Naming the same cue twice in one list is fine; both entries are met by the sheet already
        // in memory.
        Assert.True(Service.Load([Cue(Effect), Cue(Effect)]));
        Assert.Equal(200, Service.GetLength(Cue(Effect)));

        Assert.NotEqual(first, second);
        Assert.True(Service.IsPlaying(first) && Service.IsPlaying(second));
        // The same object as before the later requests, so none of them replaced the sheet.
        Assert.Same(sheet, AudioEngine.GetCueSheet(Effect));
        Assert.Empty(CrashMessages(_crashes));
        Assert.Empty(Warnings(Effect));
    }

    /// <summary>
    /// Looks the pack up in the asset database's sound table. Ask for a wave bank just for sheets
    /// that have one, since the name is missing for the others.
    /// </summary>
    private static string PackPath(string sheet, bool waveBank)
    {
        var packs = Wendrel.AssetMasterData.GetSoundPackName(sheet)!;
        return PackageManager.GetPackPath(waveBank ? packs.AwbPackName! : packs.AcbPackName!);
    }

    /// <summary>
    /// Sends one kind of request and checks its own sign of failure: false from a load, the error
    /// id from a play, -1 from a length. An unknown kind throws, so a new entry in the test data
    /// cannot pass without a case here.
    /// </summary>
    private void Ask(string request)
    {
        switch (request)
        {
            case "load":
                Assert.False(Service.Load(Cue(Effect)));
                break;
            case "play":
                Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(Effect), _ended.Add));
                break;
            case "length":
                Assert.Equal(-1, Service.GetLength(Cue(Effect)));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(request));
        }
    }

    /// <summary>
    /// Matches on the sheet name inside the message, so warnings about other sheets do not disturb
    /// the counts.
    /// </summary>
    private List<string> Warnings(string sheet) =>
        [.. _log.Reports.Where(report => report.LogLevel == LogLevel.Warn && report.Message.Contains(sheet, StringComparison.Ordinal)).Select(static report => report.Message)];
}
