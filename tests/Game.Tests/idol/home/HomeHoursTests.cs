/*
 * Checks which music and which background the home picks by the device's local hour. The
 * constructor opens the sample tables, installs a wall clock with a fixed zone two hours ahead of
 * UTC, and logs in with the tutorial cleared. Tests then set the server time through AtLocalHour,
 * so an answer worked out in UTC would be two hours off. Birthday flags in the home state override
 * the music hours, and an idol's background kind decides whether the time of day counts at all.
 */
using Game.Tests.Idol.Records;
using Game.Tests.Net;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Game.Tests.Idol.Home;

/// <summary>What the home picks by the device's hour, with the sample's music hours 5, 11 and 17, in a zone two hours ahead of UTC.</summary>
public sealed class HomeHoursTests : ClientStateTest
{
    /// <summary>Midnight UTC of a day; local midnight is two hours earlier.</summary>
    private const long Midnight = 1_700_006_400;

    private static readonly TimeSpan Zone = TimeSpan.FromHours(2);

    public HomeHoursTests()
    {
        new IdolRecordTables(Db).Open();
        // The wall clock supplies the zone; the moment itself comes from the server time that
        // AtLocalHour sets.
        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch, FakeWallClock.FixedZone(Zone));
        var model = CompleteUserModel.With(new Wendrel.Structure.UserStatus { TutorialEndAt = 1, FavoriteIdolId = 1 });
        model.UserIdolByIdolId![1] = new Wendrel.Structure.UserIdol { IdolId = 1, LoveLevel = 1 };
        LogIn(model);
    }

    /// <summary>
    /// Each limit is tested with the hour before it. An hour belongs to the period it opens, so 5
    /// is already morning, while 0 and 4 still count as the evening before.
    /// </summary>
    public static TheoryData<int, SoundEvent> MusicHours => new()
    {
        { 4, SoundEvent.BgmHomeEvening },
        { 5, SoundEvent.BgmHomeMorning },
        { 10, SoundEvent.BgmHomeMorning },
        { 11, SoundEvent.BgmHomeNoon },
        { 16, SoundEvent.BgmHomeNoon },
        { 17, SoundEvent.BgmHomeEvening },
        { 23, SoundEvent.BgmHomeEvening },
        { 0, SoundEvent.BgmHomeEvening },
    };

    [Theory]
    [MemberData(nameof(MusicHours))]
    public void TheMusicFollowsTheLocalHourAtItsLimits(int localHour, SoundEvent music)
    {
        AtLocalHour(localHour);

        // Three entry points must agree: the scene music, the home and the idol camera.
        Assert.Equal(music, SceneBGMDM.GetHomeBgm());
        Assert.Equal(music, HomeDM.GetHomeBgm());
        Assert.Equal(music, IdolCameraEntryPointDM.GetSceneBgm());
    }

    [Fact]
    public void ABirthdayPlaysTheBirthdayMusicAtEveryHourOnceTheTutorialIsCleared()
    {
        var home = Wendrel.State.Inst!.HomeState;
        home.IsUserBirthday = true;
        // The loop leaves the clock at hour 23, on which the last assertion relies.
        for (var hour = 0; hour < 24; hour++)
        {
            AtLocalHour(hour);
            Assert.Equal(SoundEvent.BgmBirthday, SceneBGMDM.GetHomeBgm());
        }

        home.IsUserBirthday = false;
        // An idol's birthday counts by her entry being there, even when its list of voice
        // conditions is empty.
        home.VoiceConditionIdolBirthday = new() { [3] = [] };
        Assert.Equal(SoundEvent.BgmBirthday, SceneBGMDM.GetHomeBgm());

        // Before the main tutorial is cleared the hour decides: 23 is evening.
        Wendrel.State.Inst.UserModel.UserStatus!.TutorialEndAt = 0;
        Assert.Equal(SoundEvent.BgmHomeEvening, SceneBGMDM.GetHomeBgm());
    }

    /// <summary>
    /// The backgrounds change at 3, 11 and 19, not at the music's hours. The last minute before a
    /// limit still belongs to the earlier time, so 2:59 is night and 3:00 is morning.
    /// </summary>
    public static TheoryData<int, int, BackgroundTimeType, int> BackgroundHours => new()
    {
        { 2, 59, BackgroundTimeType.Night, 30 },
        { 3, 0, BackgroundTimeType.Morning, 10 },
        { 10, 59, BackgroundTimeType.Morning, 10 },
        { 11, 0, BackgroundTimeType.Day, 20 },
        { 18, 59, BackgroundTimeType.Day, 20 },
        { 19, 0, BackgroundTimeType.Night, 30 },
    };

    [Theory]
    [MemberData(nameof(BackgroundHours))]
    public void ATimeKindIdolShowsTheBackgroundOfTheLocalTimeOfDay(int hour, int minute, BackgroundTimeType time, int background)
    {
        AtLocalHour(hour, minute);
        var idol = new Tolvane.DM.Idol(1)
        {
            BackgroundType = BackgroundType.Time,
            SelectedMorningBackgroundImageId = 10,
            SelectedDayBackgroundImageId = 20,
            SelectedNightBackgroundImageId = 30,
        };

        // The time of day selects one of the three ids, and the last check goes the other way,
        // from the shown id back to its time of day.
        Assert.Equal(time, HomeBackgroundDM.GetNowBackgroundTimeType());
        Assert.Equal(background, HomeBackgroundDM.GetBackgroundId(idol));
        Assert.Equal(time, HomeBackgroundDM.GetBackgroundTimeTypeById(idol, background));
    }

    [Fact]
    public void EachKindShowsItsOwnChoiceAndAnUnknownKindNone()
    {
        // A new idol starts with the kind that shows her single chosen background, so the first
        // check needs no kind set. An undeclared kind such as 7 gives 0, meaning no background,
        // and does not throw.
        var idol = new Tolvane.DM.Idol(1) { SelectedBackgroundImageId = 4, SelectRandomBackgroundImageId = 6 };

        Assert.Equal(4, HomeBackgroundDM.GetBackgroundId(idol));
        idol.BackgroundType = BackgroundType.Random;
        Assert.Equal(6, HomeBackgroundDM.GetBackgroundId(idol));
        idol.BackgroundType = (BackgroundType)7;
        Assert.Equal(0, HomeBackgroundDM.GetBackgroundId(idol));
    }

    /// <summary>
    /// Takes the zone off UTC midnight to reach local midnight and then adds the time. Hour 5 gives
    /// 1,700,006,400 - 7,200 + 18,000 = 1,700,017,200, which is 03:00 in UTC and 05:00 on the
    /// device.
    /// </summary>
    private static void AtLocalHour(int hour, int minute = 0) =>
        Clock.SetServerTime(Midnight - (long)Zone.TotalSeconds + (hour * 3600) + (minute * 60), 0, isGuarded: true);
}
