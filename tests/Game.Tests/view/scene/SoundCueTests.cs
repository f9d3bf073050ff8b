/*
 * Checks how sound cues are chosen and described: the category read from a cue name, the sheet a
 * cue belongs to, the cue an event maps to, and the rounding of the time correction. The
 * constructor fills three master tables, and the lookups in SoundDM answer from those rows. The
 * home event test also needs the server clock and a login state, which it sets before asking for
 * the cue.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.View.Scene;

public sealed class SoundCueTests : MasterDbTest
{
    /// <summary>
    /// The period includes its start and excludes its end: the home event test expects the festival
    /// cue at WindowStart and WindowEnd - 1, but not at WindowStart - 1 or WindowEnd.
    /// </summary>
    private const long WindowStart = 1_000_000;
    private const long WindowEnd = 2_000_000;

    public SoundCueTests()
    {
        // BgmHomeNoon has no row here, and the fallback test depends on that. BgmHomeSpecial has a
        // plain row and a period row, so a wrong lookup would show up as bgm_home_plain_special.
        Db.OpenMasterTables(
            new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, [[SoundEvent.BgmHomeMorning, "bgm_home_morning"], [SoundEvent.BgmHomeSpecial, "bgm_home_plain_special"]]),
            new MasterTable("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, [[SoundEvent.BgmHomeSpecial, "bgm_home_festival", WindowStart, WindowEnd]]),
            new MasterTable("m_asset_sound_sheet", LiveSchema.AssetSoundSheet, [["vox_belrin_201001", "vox_belrin_listed"], ["fullvox_belrin_501001", "fullvox_listed"]]));
    }

    [Theory]
    [InlineData("se_0000", SoundCategory.Se)]
    [InlineData("se_0600", SoundCategory.Se)]
    [InlineData("bgm_0009", SoundCategory.Music)]
    [InlineData("x_music_song", SoundCategory.LiveMusic)]
    [InlineData("x_music_song_SABI", SoundCategory.Music)]
    [InlineData("evevox_e01_30500001", SoundCategory.LiveVox)]
    public void TheCategoryFollowsTheNamePatterns(string cueName, SoundCategory category) =>
        Assert.Equal(category, SoundCueInfo.WendrelCreate(cueName).Category);

    /// <summary>
    /// The first two cases both lose their last five characters, which turns "music_song_" into
    /// "music_". A listed cue takes its sheet from the table. Otherwise the number decides: 301001
    /// is cut to 301 for vox and 601001 to 601 for fullvox, while 501001, 401001 and short names
    /// stay whole.
    /// </summary>
    [Theory]
    [InlineData("music_song_SABI", "music_song")]
    [InlineData("music_song_", "music_")]
    [InlineData("vox_belrin_201001", "vox_belrin_listed")]
    [InlineData("vox_belrin_501001", "vox_belrin_501001")]
    [InlineData("vox_belrin_301001", "vox_belrin_301")]
    [InlineData("fullvox_belrin_501001", "fullvox_listed")]
    [InlineData("fullvox_belrin_601001", "fullvox_belrin_601")]
    [InlineData("fullvox_belrin_401001", "fullvox_belrin_401001")]
    [InlineData("vox_belrin_10", "vox_belrin_10")]
    [InlineData("vox_belrin", "vox_belrin")]
    public void TheSheetNameFollowsTheRulesInTheirOrder(string cueName, string sheet) =>
        Assert.Equal(sheet, SoundDM.GetSheetName(SoundCueInfo.WendrelCreate(cueName)));

    [Fact]
    public void AnEventWithoutARowGivesTheFallbackCueEveryTimeANewOne()
    {
        var first = SoundDM.GetCueInfo(SoundEvent.BgmHomeNoon);
        var second = SoundDM.GetCueInfo(SoundEvent.BgmHomeNoon);

        Assert.Equal("se_0000", first.CueName);
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData(false, WindowStart, "bgm_home_morning")]
    [InlineData(true, WindowStart - 1, "bgm_home_morning")]
    [InlineData(true, WindowStart, "bgm_home_festival")]
    [InlineData(true, WindowEnd - 1, "bgm_home_festival")]
    [InlineData(true, WindowEnd, "bgm_home_morning")]
    public void AHomeEventTakesTheSpecialPeriodCueOnTheServerClockOnceTheTutorialIsCleared(bool cleared, long serverTime, string cue)
    {
        Clock.SetServerTime(serverTime, 0, isGuarded: true);
        // A TutorialEndAt of 0 means the tutorial is not cleared, and then the period is ignored
        // even inside the window.
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus { TutorialEndAt = cleared ? 1 : 0 } } }));

        Assert.Equal(cue, SoundDM.GetCueInfo(SoundEvent.BgmHomeMorning).CueName);
    }

    [Fact]
    public void TheCorrectionIsStoredAsTheTimingItScales()
    {
        // The stored timing is a tenth of the correction, cut toward zero: -37 becomes -3, where
        // rounding down would give -4. Reading it back multiplies by ten and gives -30.
        SoundDM.TimeCorrection = -37;

        Assert.Equal(-3, TnLocalStorage.LiveSettingNoteTiming);
        Assert.Equal(-30, SoundDM.TimeCorrection);
    }
}
