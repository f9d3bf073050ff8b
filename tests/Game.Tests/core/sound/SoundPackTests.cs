/*
 * Runs sheets from the real content builder through the whole path: built into packs, installed in
 * the test's data folder, then loaded and played by the sound service on the virtual clock. The
 * build is lazy and shared, so the first test pays for it and the rest reuse it, while the
 * installation is repeated for every test. One theory checks category, length, pack paths and
 * ending or looping of intact cues; the other blanks an installed pack and checks that the failure
 * stays with that sheet.
 */
using ContentBuilder.Master;
using ContentBuilder.Packs;
using ContentBuilder.Sound;
using Engine.Audio;
using Game.Tests.Core.Loader;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core.Sound;

/// <summary>Sample sheets built by the content builder, installed as downloaded sound packs, played through the sound service.</summary>
public sealed class SoundPackTests : SoundTest
{
    private const string Song = "music_0009";
    private const string SheetLoadFailure = "キューシートファイルまたはウェーブバンクファイルの読み込みに失敗しました";

    // A short song keeps the build quick; the rest are the sample effects and screen music as shipped.
    private static readonly Lazy<PackBuildResult> Built = new(() => PackBuilder.Build(
        null,
        Directory.CreateTempSubdirectory("sound-packs-").FullName,
        SampleSounds.Sheets([new SampleSong(9, "test", Song, 120, 2, 220)])));

    private readonly List<SoundCueInfo?> _ended = [];

    /// <summary>
    /// The base must leave out its own test sheets, so that the asset database opened by the
    /// installation lists the built packs.
    /// </summary>
    public SoundPackTests()
        : base(installsTestSheets: false) => BuiltContentTests.Install(Built.Value);

    /// <summary>
    /// Gives for each cue its expected category, its length in milliseconds and whether it loops.
    /// The preview of a song falls under Music and loops, while the song itself is LiveMusic and
    /// ends.
    /// </summary>
    public static TheoryData<string, SoundCategory, int, bool> Cues => new()
    {
        { LiveSample.DefaultSe, SoundCategory.Se, 120, false },
        { Song, SoundCategory.LiveMusic, 2000, false },
        { Song + SampleSong.PreviewSuffix, SoundCategory.Music, 2000, true },
        { LiveSample.HomeBgm, SoundCategory.Music, 8000, true },
        { LiveSample.GachaSoundCue(SoundEvent.GachaCameraReady), SoundCategory.Se, 400, false },
        { LiveSample.GachaSoundCue(SoundEvent.GachaRarityBreak), SoundCategory.Se, 400, false },
        { LiveSample.GachaDrawBgm, SoundCategory.Music, 8000, true },
        { CardSample.SpecialVoices().First().Cue, SoundCategory.Vox, SampleSounds.SpecialVoiceMilliseconds, false },
        { CardSample.SpecialVoices().Last().Cue, SoundCategory.Vox, SampleSounds.SpecialVoiceMilliseconds, false },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void ACueOfABuiltPackPlaysOnTheVirtualClockAndEndsOrLoopsAsItsSheetSays(string cueName, SoundCategory category, int lengthMs, bool loops)
    {
        var cue = Cue(cueName);
        Assert.Equal(category, cue.Category);
        Assert.True(Service.Load(cue));
        Assert.Equal(lengthMs, Service.GetLength(cue));
        // Throws unless exactly one built sheet has the name, so a missing or doubled sheet fails
        // here.
        var packs = Built.Value.Sounds.Single(sound => sound.SheetName == SoundDM.GetSheetName(cue));
        // A sheet built without a wave bank must resolve to no bank path at all, not to the path
        // of an absent file.
        Assert.Equal(
            new PackageManager.SheetInfo(PackageManager.GetPackPath(packs.AcbPackName), packs.AwbPackName is { } bank ? PackageManager.GetPackPath(bank) : null),
            PackageManager.GetSheetInfo(packs.SheetName));

        var id = Service.Play(cue, _ended.Add);
        Assert.Equal(PlaybackStatus.Playing, Service.GetPlaybackStatus(id));
        Host.Advance(lengthMs / 2);
        Assert.Equal(lengthMs / 2, Service.GetTime(id));
        Assert.True(Service.IsPlaying(category));

        // Together with the first half this makes one and a half lengths: 60 + 120 = 180 ms for
        // the 120 ms effect, well past its end.
        Host.Advance(lengthMs);
        if (loops)
        {
            Assert.Equal(PlaybackStatus.Playing, Service.GetPlaybackStatus(id));
            // The time of a looping cue keeps counting instead of wrapping: 8000 ms of music
            // stands at 12000, not 4000.
            Assert.Equal(lengthMs * 3 / 2, Service.GetTime(id));
            Assert.Empty(_ended);
        }
        else
        {
            // The tracker notices the ended playback on the next step.
            Host.StepFrame();
            Assert.Equal(PlaybackStatus.Removed, Service.GetPlaybackStatus(id));
            Assert.Equal([cue], _ended);
        }

        Assert.False(Tolvane.Loader.AssetLoader.IsBroken);
    }

    /// <summary>
    /// The effect has a single file to damage; the home music is tried twice, once with its cue
    /// sheet blanked and once with its wave bank.
    /// </summary>
    public static TheoryData<string, bool> Damage => new()
    {
        { LiveSample.DefaultSe, false },
        { LiveSample.HomeBgm, false },
        { LiveSample.HomeBgm, true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void AListedPackDamagedTakesTheFailurePathAndTheGameGoesOnSilent(string sheet, bool waveBank)
    {
        var crashes = StartCrashReports();
        var path = PackPath(sheet, waveBank);

        // Same length, so only the content gives it away.
        File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);

        Assert.Equal(Constant.NullOrErrorSoundPlaybackId, Service.Play(Cue(sheet), _ended.Add));

        Assert.Equal([null], _ended);
        Assert.True(Tolvane.Loader.AssetLoader.IsBroken);
        var (cueSheetPath, waveBankPath) = PackageManager.GetSheetInfo(sheet);
        // One report covers the sheet whichever of its files is damaged, and names both paths.
        // Line endings are evened out before comparing.
        Assert.Equal($"{SheetLoadFailure}\n{cueSheetPath}\n{waveBankPath}", Assert.Single(CrashMessages(crashes)).ReplaceLineEndings("\n"));
        Host.StepFrames(3);
        Assert.False(Service.IsPlaying(Cue(sheet).Category));
        Assert.Equal(-1, Service.GetLength(Cue(sheet)));
        // The broken flag does not shut the service down: a sheet whose pack is intact still loads
        // and plays.
        Assert.True(Service.IsPlaying(Service.Play(Cue(LiveSample.CancelSe))));
    }

    // Only sheets built with a wave bank are asked for theirs.
    private static string PackPath(string sheet, bool waveBank)
    {
        var packs = Built.Value.Sounds.Single(sound => sound.SheetName == sheet);
        return PackageManager.GetPackPath(waveBank ? packs.AwbPackName! : packs.AcbPackName);
    }
}
