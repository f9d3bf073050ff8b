/*
 * Checks what LiveLogicDM derives from the current live: deck idols, pool sizes, camera values,
 * the intro movie, music timing and asset paths. Most tests first change the shared Model, Tables
 * or TnLocalStorage, then build a state with Start() and hand it to Current, which puts it in the
 * global Wendrel.State. The static members of LiveLogicDM are read last, since they take the live
 * from there. Changing a setup value after Start() would need a new Start(), as the deck and glow
 * stick tests show.
 */
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

public sealed class LiveLogicDMPresentationTests : LiveStateTest
{
    [Theory]
    [InlineData(LiveDifficulty.Easy, 5)]
    [InlineData(LiveDifficulty.Hard, 5)]
    [InlineData(LiveDifficulty.Pro, 6)]
    [InlineData(LiveDifficulty.Master, 6)]
    public void ProAndMasterLivesHaveTheProLaneCount(LiveDifficulty difficulty, int lanes)
    {
        Current(Start(difficulty));

        Assert.Equal(lanes, NumButtons);
    }

    [Fact]
    public void TheDeckGivesItsIdolsOnceEachAndItsCentre()
    {
        // Slots 1 and 2 hold the same card, so its idol is named once, at its first slot. The
        // centre is slot 4.
        Model.UserDeckById![1] = new UserDeck { DeckId = 1, UserCardId1 = 2, UserCardId2 = 2, UserCardId3 = 1, UserCardId4 = 4 };
        Current(Start());
        Assert.Equal(["tavik", "belrin", "vessin"], DeckIdolNames);
        Assert.Equal("vessin", DeckCenterIdolName);

        // Slot 4 is empty here. The filled slot 5 doesn't take over as centre, and the name
        // becomes "none" rather than null.
        Model.UserDeckById[1] = new UserDeck { DeckId = 1, UserCardId1 = 2, UserCardId5 = 5 };
        Current(Start());
        Assert.Equal("none", DeckCenterIdolName);
    }

    /// <summary>
    /// The window is the note lead time plus 150 ms, with both ends included: taps at 0 and 1000
    /// share a window of 1000 but not one of 999. A chart without such notes still gets a pool of
    /// 1.
    /// </summary>
    [Theory]
    // tap times of the chart's notes of one kind, the window -> pool size
    [InlineData("0 500 1000 3000", 1100, 3)]
    [InlineData("0 500 1000 3000", 999, 2)]
    [InlineData("", 1100, 1)]
    [InlineData("0 1000", 1000, 2)]
    public void APoolHoldsTheMostNotesOnScreenAtOnce(string taps, int window, int expected)
    {
        var state = Start();
        state.LiveSpeed = window - 150;
        // Dropping empty entries turns the empty string into an empty chart; int.Parse would throw
        // on it.
        state.NoteInfoList = [.. taps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(tap => (INoteInfo)Note(int.Parse(tap, System.Globalization.CultureInfo.InvariantCulture)))];
        Current(state);

        Assert.Equal(expected, GetOnScreenNotesCountPerPrefab(0));
    }

    [Fact]
    public void EachKindOfNoteHasItsOwnPool()
    {
        var state = Start();
        // A lead time of 850 gives a window of 1000 ms. Pool 0 therefore needs one object for the
        // taps at 600 and 5000, while pool 1 needs two for 300 and 400.
        state.LiveSpeed = 850;
        state.NoteInfoList =
        [
            Note(0, head: true), Note(100, tail: true), Note(200, tail: true, slide: true), Note(300, synchro: true), Note(400, head: true, synchro: true),
            Note(500, slide: true, skill: LiveSkillNoteType.ScoreUp), Note(600, skill: LiveSkillNoteType.ScoreUp), Note(5000, skill: LiveSkillNoteType.Recovery),
        ];
        Current(state);

        // A long-tail slide takes the long tail's template, a synchro long head the synchro one.
        Assert.Equal([2, 3, 3, 1, 1, 4, 0, 0], state.NoteInfoList.Select(GetPrefabIndex));
        Assert.Equal((1, 2, 1, 2, 2), (GetOnScreenNotesCountPerPrefab(0), GetOnScreenNotesCountPerPrefab(3), GetOnScreenNotesCountPerPrefab(4), GetOnScreenNotesCountPerPrefab(1), GetOnScreenLongnoteBandCount()));
        Assert.Equal((0, 2, 1), (GetOnScreenSkillIconCount(LiveSkillNoteType.Common), GetOnScreenSkillIconCount(LiveSkillNoteType.ScoreUp), GetOnScreenSkillIconCount(LiveSkillNoteType.Recovery)));

        // Tap effects last twice the judgement half-width and 200 ms: 500 ms here.
        Assert.Equal(6, GetOnScreenTapEffectCount());
    }

    /// <summary>
    /// The ratio is 16:9 divided by the screen's own aspect, and never below 1: 1440x1080 gives
    /// 1.7778 / 1.3333 = 1.3333, and the wider 2400x1080 stays at 1. Field of view and offset are
    /// the same at 4:3 and at square, so they don't grow with the ratio between those two.
    /// </summary>
    [Theory]
    // width, height -> size ratio, field of view, vertical offset
    [InlineData(1920, 1080, 1f, 60f, 0f)]
    [InlineData(1440, 1080, 1.3333334f, 75.5f, 0.5f)]
    [InlineData(1080, 1080, 1.7777778f, 75.5f, 0.5f)]
    [InlineData(2400, 1080, 1f, 60f, 0f)]
    public void TallerScreensWidenTheStageCamera(float width, float height, float ratio, float fov, float offset)
    {
        Assert.Equal(ratio, GetFreeAspectCameraSizeRatio(width, height), 5);
        Assert.Equal(fov, GetFreeAspectFOV(width, height), 4);
        Assert.Equal(offset, GetFreeAspectCameraVirticalOffset(width, height), 5);
    }

    [Theory]
    [InlineData("04:59", "night")]
    [InlineData("05:00", "day")]
    [InlineData("17:59", "day")]
    [InlineData("18:00", "night")]
    [InlineData("00:00", "night")]
    public void NightAssetsShowFromSixInTheEveningToFiveInTheMorning(string localTime, string expected)
    {
        Open();
        var local = DateTimeOffset.Parse($"2025-06-15T{localTime}:00+09:00", System.Globalization.CultureInfo.InvariantCulture);
        // Reset also forgets the server time, so it has to come before SetServerTime.
        Clock.Reset();
        Clock.WallClock = new FakeWallClock(local, FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        Clock.SetServerTime(local.ToUnixTimeSeconds(), 0, isGuarded: true);

        Assert.Equal(expected, GetCurrentTimeAssetsPath("day", "night"));
        // Without a night path, null or empty, the day path is used even at night.
        Assert.Equal("day", GetCurrentTimeAssetsPath("day", string.Empty));
        Assert.Equal("day", GetCurrentTimeAssetsPath("day", null));
    }

    /// <summary>
    /// An absent switch counts as on. While the live loop is closed, a listed song gets the
    /// opposite of the switch: 0 with "7:1" shows the movie, absent with "1" hides it. Once the
    /// loop is open the list no longer counts. The empty entry in "7::9" is tolerated.
    /// </summary>
    [Theory]
    // live loop open, stored switch (-1: absent), listed song ids -> shown
    [InlineData(false, -1, "1", false)]
    [InlineData(false, 0, "7:1", true)]
    [InlineData(false, -1, "7::9", true)]
    [InlineData(false, 0, "", false)]
    [InlineData(true, -1, "1", true)]
    [InlineData(true, 0, "", false)]
    public void TheIntroMovieFollowsTheSwitchAndItsExceptions(bool loopOpen, int stored, string listed, bool shown)
    {
        if (loopOpen)
        {
            Tables["m_functional_restriction"] = Table("m_functional_restriction", "functional_restriction, open_at", [FunctionalRestriction.LiveLoop, Now - 1]);
        }

        TnLocalStorage.LiveSettingShowMovie = stored < 0 ? null : stored;
        TnLocalStorage.LiveSettingShowMovieLiveInfoIds = listed;
        Current(Start());

        Assert.Equal(shown, ShowMovie);
    }

    [Fact]
    public void TheTutorialShowsNoMovieAndTheGeneralStage()
    {
        Model.UserStatus!.TutorialEndAt = 0;
        // This row would give the live CountDownStar outside the tutorial, so the Default below
        // proves that the tutorial ignores it.
        Tables["m_live_cyalume"] = Table("m_live_cyalume", "live_id, cyalume_type, start_at, end_at, priority", [LiveId, CyalumeType.CountDownStar, Now - 10, Now + 10, 5]);
        Current(Start());

        Assert.Equal((false, "bg/default", null, CyalumeType.Default), (ShowMovie, BackgroundImagePath, BackgroundEffectPath, GetCyalumeType()));
    }

    /// <summary>
    /// The rows fit an offset of 5000 minus the first note's spawn time, with a minimum of 1000: a
    /// tap at 2500 spawns at 1500 and gives 3500, one at 9000 spawns at 8000 and gives 1000.
    /// </summary>
    [Theory]
    // first tap, note lead time -> music offset, intro length (movie intro 6000)
    [InlineData(2500, 1000, 3500)]
    [InlineData(9000, 1000, 1000)]
    [InlineData(5000, 1000, 1000)]
    public void TheMusicStartsLaterWhenTheFirstNoteComesEarly(int firstTap, int leadTime, int offset)
    {
        var state = Start();
        state.LiveSpeed = leadTime;
        state.NoteInfoList = [Note(firstTap), Note(firstTap + 500)];
        Current(state);

        Assert.Equal((firstTap - leadTime, offset, 6000, 6500), (GetFirstNoteSpawnTime, MusicPlayOffsetTime, IntroTimeLength, IntroMovieStartTime));
    }

    [Fact]
    public void AnEmptyChartHasTheCommonOffsetButNoSpawnTime()
    {
        var state = Start();
        state.NoteInfoList = [];
        // With no movie intro the intro length falls back to the 1000 ms music offset.
        state.IntroTimeLength = 0;
        Current(state);

        Assert.Equal((1000, 1000), (MusicPlayOffsetTime, IntroTimeLength));
        Assert.Throws<InvalidOperationException>(() => GetFirstNoteSpawnTime);
    }

    [Fact]
    public void TheGlowSticksOfTheLiveOutrankThoseOfEveryLive()
    {
        // Live id 0 stands for every live; the row of 2002 belongs to another live and must not
        // count despite its higher priority.
        Tables["m_live_cyalume"] = Table("m_live_cyalume", "live_id, cyalume_type, start_at, end_at, priority",
            [0, CyalumeType.Default, Now - 10, Now + 10, 1], [LiveId, CyalumeType.CountDownStar, Now - 10, Now + 10, 5], [2002, CyalumeType.CountDownStar, Now - 10, Now + 10, 9]);
        Current(Start());
        Assert.Equal(CyalumeType.CountDownStar, GetCyalumeType());

        // The end time is exclusive: a row that ends at Now has already expired, and Default
        // remains.
        Tables["m_live_cyalume"] = Table("m_live_cyalume", "live_id, cyalume_type, start_at, end_at, priority", [LiveId, CyalumeType.CountDownStar, Now - 10, Now, 5]);
        Current(Start());
        Assert.Equal(CyalumeType.Default, GetCyalumeType());
    }

    [Fact]
    public void AssetPathsFollowTheNoteDesignAndTheirNames()
    {
        TnLocalStorage.LiveSettingNoteDesignType = (int)NoteDesignType.Type2;
        TnLocalStorage.LiveSettingShowEffect = 0;
        Current(Start());

        Assert.Equal("Default/Prefabs/2DGUI/LivePerformance/Note/Type2/LongHeadNote", NotePrefabAssetPaths[2]);
        // Five paths match the indices 0 to 4 that GetPrefabIndex gives, so the order of this
        // array matters.
        Assert.Equal(5, NotePrefabAssetPaths.Length);
        Assert.Equal("Default/Prefabs/2DGUI/LivePerformance/LongNoteBand/Default/LongNoteBand", LongNoteBandPrefabAssetPath);
        Assert.Equal(("Effects/LivePerformance/Prefabs/fx_1", "Movie/mov_live_2.usm"), (GetEffectPrefabAssetPath("fx_1"), GetMovieAssetPath("mov_live_2")));
        Assert.Equal((true, false), (IsLoopMovie("mov_live_10"), IsLoopMovie("mov_live_2")));
        Assert.Equal(("bg/live", null), (BackgroundImagePath, BackgroundEffectPath));
        Assert.Equal("effects/star", GetNoteEffect(LiveNoteEffect.Type1)!.EffectPath);
        Assert.Null(GetNoteEffect(LiveNoteEffect.Type9));
    }

    /// <summary>
    /// Start() runs as the argument, so the state is complete before it becomes the current one.
    /// </summary>
    private static void Current(LivePerformanceState state) => Wendrel.State.Inst!.LivePerformanceState = state;
}
