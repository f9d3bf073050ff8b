/*
 * Checks how MissionDM keeps seen missions as text in TnLocalStorage and reads them back. Plain
 * ids are joined by colons, and normal missions are stored as pairs of kind number and stage. The
 * tests write or read the stored strings directly and compare them with what MissionDM's getters
 * and setters make of them. The constructor logs in a player with a running weekly period, on
 * which the weekly marks depend.
 */
using Game.Tests.State;
using Tolvane.DM;
using Wendrel;
using Kind = Tolvane.DM.Dbapi.Mission;

namespace Game.Tests.Missions;

/// <summary>The stored lists of seen missions: their text form, unreadable texts and the stored periods.</summary>
public sealed class MissionReadMarkTests : ClientStateTest
{
    public MissionReadMarkTests()
    {
        MissionTables.Open(Db);
        LogIn(MissionTables.Player()).WeeklyMissionStartAt = MissionTables.WeekStart;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnAbsentOrEmptyListReadsAsNoMarks(string? stored)
    {
        TnLocalStorage.ReadEventMissionIds = stored;
        TnLocalStorage.ReadMissionIds = stored;

        Assert.Empty(MissionDM.GetReadEventMissionIds());
        Assert.Empty(MissionDM.GetReadNormalMissionIds());
    }

    [Fact]
    public void IdsAndStagesAreStoredAsColonJoinedDecimalsAndReadBack()
    {
        MissionDM.SetReadEventMissionIds(["12", "40"]);
        MissionDM.SetReadNormalMissionIds(new() { [Kind.EasyLiveCClear] = 3, [Kind.LiveUnlock] = 1 });

        Assert.Equal("12:40", TnLocalStorage.ReadEventMissionIds);
        Assert.Equal([12, 40], MissionDM.GetReadEventMissionIds());
        // The pairs come from a dictionary, whose order is not promised, so they are sorted as
        // text, which puts 17 before 5.
        Assert.Equal(["17=1", "5=3"], TnLocalStorage.ReadMissionIds!.Split(':').Order());
        Assert.Equal(new Dictionary<Kind, int> { [Kind.EasyLiveCClear] = 3, [Kind.LiveUnlock] = 1 }, MissionDM.GetReadNormalMissionIds());
    }

    /// <summary>
    /// The cases are a word, an empty entry between two colons and a number beyond the 32-bit
    /// range. One bad entry voids the whole list, so the valid 12 is lost too.
    /// </summary>
    [Theory]
    [InlineData("12:x")]
    [InlineData("12::40")]
    [InlineData("99999999999")]
    public void AListThatIsNotAllNumbersReadsAsNoMarksAndTheNextListWritesItAnew(string stored)
    {
        TnLocalStorage.ReadWeeklyMissionIds = stored;
        TnLocalStorage.ReadMissionIds = stored;

        Assert.Empty(MissionDM.GetReadWeeklyMissionIds());
        Assert.Empty(MissionDM.GetReadNormalMissionIds());
        Assert.Equal(4, MissionDM.GetUnreadWeeklyMissionCount());

        MissionDM.GetWeeklyMissionList();

        Assert.Equal([1, 2, 3, 4], MissionDM.GetReadWeeklyMissionIds());
    }

    [Fact]
    public void TheWeeklyPeriodIsTheStatesUntilOneIsStoredAndItsWeekHasRunOut()
    {
        MissionDM.SetReadWeeklyMissionStartAt();
        Assert.Equal(MissionTables.WeekStart.ToString(System.Globalization.CultureInfo.InvariantCulture), TnLocalStorage.ReadWeeklyMissionStartAt);

        // Seven full days end the stored week, so the next call replaces it by the following
        // period, 604,800 seconds later.
        PassSeconds(7 * 86_400);
        MissionDM.SetReadWeeklyMissionStartAt();

        Assert.Equal((MissionTables.WeekStart + 604_800).ToString(System.Globalization.CultureInfo.InvariantCulture), TnLocalStorage.ReadWeeklyMissionStartAt);
    }
}
