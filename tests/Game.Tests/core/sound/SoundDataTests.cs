/*
 * Pins down the rules that turn a cue name into a category and a sheet, and the values worked out
 * from beat rows, latency and user settings. The name tests need no loaded sound, the beat test
 * opens a small master database first, and the last two write to the sound service or local
 * storage before reading the result.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Core.Sound;

public sealed class SoundDataTests : SoundTest
{
    [Theory]
    [InlineData("se_0101", SoundCategory.LiveTapSe)]
    [InlineData("se_0301", SoundCategory.LiveSe)]
    [InlineData("se_1001", SoundCategory.StorySe)]
    [InlineData("se_0001", SoundCategory.Se)]
    [InlineData("vox_belrin_30500001", SoundCategory.LiveVox)]
    [InlineData("fullvox_belrin_201", SoundCategory.Vox)]
    [InlineData("music_song", SoundCategory.LiveMusic)]
    [InlineData("music_song_SABI", SoundCategory.Music)]
    [InlineData("bgm_home", SoundCategory.Music)]
    public void TheCategoryComesFromTheCueName(string cueName, SoundCategory category) =>
        Assert.Equal(category, new SoundCueInfo(cueName).Category);

    /// <summary>
    /// The leading digit decides whether a voice number is shortened: vox_belrin_301001 shares
    /// sheet vox_belrin_301, while 201001 keeps a sheet of its own. Event voices keep five digits,
    /// and a song's _SABI cue lives in the song's sheet.
    /// </summary>
    [Theory]
    [InlineData("music_song_SABI", "music_song")]
    [InlineData("se_0001", "se_0001")]
    [InlineData("vox_belrin_201001", "vox_belrin_201001")]
    [InlineData("vox_belrin_301001", "vox_belrin_301")]
    [InlineData("vox_belrin_101001", "vox_belrin_101")]
    [InlineData("fullvox_belrin_401001", "fullvox_belrin_401001")]
    [InlineData("fullvox_belrin_101001", "fullvox_belrin_101")]
    [InlineData("evevox_e01_1234567", "evevox_e01_12345")]
    public void TheSheetComesFromTheCueName(string cueName, string sheet) =>
        Assert.Equal(sheet, SoundDM.GetSheetName(new SoundCueInfo(cueName)));

    [Fact]
    public void CuesAreEqualByName()
    {
        Assert.Equal(new SoundCueInfo("se_0001"), SoundCueInfo.WendrelCreate("se_0001"));
        Assert.NotEqual(new SoundCueInfo("se_0001"), new SoundCueInfo("SE_0001"));
        Assert.Equal("[SoundCueInfo: CueName=se_0001]", new SoundCueInfo("se_0001").ToString());
    }

    [Fact]
    public void BeatRowsSplitIntoBeats()
    {
        // Rows are put in time order and filtered by cue. The row at 0 splits the 1000 ms up to
        // the next row into two beats, 0 and 500; the last row has no next one to divide towards
        // and gives just 1000.
        UseBeatRows(("m", 1000, 3), ("m", 0, 2), ("x", 5, 1));
        Assert.Equal([0, 500, 1000], SoundDM.GetBeatList(new SoundCueInfo("m")));
        Assert.Empty(SoundDM.GetBeatList(new SoundCueInfo("none")));
    }

    /// <summary>
    /// Latency is held within 500 ms either way and brought to a multiple of ten, so 123 gives 120.
    /// </summary>
    [Theory]
    [InlineData(123, 120)]
    [InlineData(999, 500)]
    [InlineData(-999, -500)]
    public void WithoutAUserTimingTheCorrectionComesFromTheClampedLatency(int latency, int correction)
    {
        Tolvane.Sound.Instance.EstimatedLatency = latency;
        Assert.Equal(correction, SoundDM.TimeCorrection);
        // A user timing replaces the latency altogether and counts in steps of 10 ms: -3 gives
        // -30.
        TnLocalStorage.LiveSettingNoteTiming = -3;
        Assert.Equal(-30, SoundDM.TimeCorrection);
    }

    [Fact]
    public void VolumesDefaultToSixStepsAndStoryEffectsIgnoreTheSetting()
    {
        TnLocalStorage.SoundVolumeLiveTapSe = 10;
        // Settings count in tenths, so 10 is full volume and an untouched setting of six is 0.6.
        Assert.Equal((0.6f, 1f, 0.6f), (SoundDM.GetVolume(SoundCategory.Music), SoundDM.GetVolume(SoundCategory.LiveTapSe), SoundDM.GetVolume(SoundCategory.StorySe)));
        Assert.Throws<NotImplementedException>(() => SoundDM.GetVolume((SoundCategory)9));
    }
}
