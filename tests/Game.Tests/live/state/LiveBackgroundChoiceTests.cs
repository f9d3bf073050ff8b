/*
 * Tests which timed background a live shows and how the choice moves on from start to start.
 * Periods writes the rows to the master table and opens or reopens it; Starts builds one
 * LivePerformanceState per start, and building it makes the choice. What carries over lies in
 * TnLocalStorage: the row ids in rotation order and the index of the group used last. The next
 * start looks from the group after that index, wrapping round at the end.
 */
using Tolvane.DM.Dbapi;
using Wendrel;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.State;

/// <summary>The timed stage background of successive live starts, each group holding one row so that the draw is certain.</summary>
public sealed class LiveBackgroundChoiceTests : LiveStateTest
{
    [Fact]
    public void OneValidRowIsChosenAtEveryStart()
    {
        Periods(Period(1, priority: 1));

        Assert.Equal(["bg/p1", "bg/p1", "bg/p1"], Starts(3));
        Assert.Equal(0, TnLocalStorage.CurrentLiveBackgroundIndex);
        Assert.Equal([1], TnLocalStorage.LiveBackgroundIds!);
    }

    [Fact]
    public void PriorityGroupsTakeTurnsFromTheHighestAfterTheRowsChange()
    {
        Periods(Period(1, priority: 5), Period(2, priority: 10), Period(3, priority: 5, liveId: 2002));

        // Row 3 belongs to another live, so the group of priority 5 can give only row 1, yet the
        // id of row 3 is stored with the others.
        Assert.Equal(["bg/p2", "bg/p1", "bg/p2"], Starts(3));
        Assert.Equal([2, 1, 3], TnLocalStorage.LiveBackgroundIds!);

        // A window that opens sets the rotation up again: it starts from the top group.
        Periods(Period(1, priority: 5), Period(2, priority: 10), Period(4, priority: 1));
        // The stored index was 0, so a rotation merely carried on would have given bg/p1 next.
        Assert.Equal(["bg/p2", "bg/p1", "bg/p4"], Starts(3));
        Assert.Equal(2, TnLocalStorage.CurrentLiveBackgroundIndex);
    }

    /// <summary>
    /// The second start goes from group 1 past group 2, wraps round past group 0 and lands on group
    /// 1 again. Skipped groups count in the index, hence 1 and not 0.
    /// </summary>
    [Fact]
    public void AGroupOfOtherLivesIsSkippedAndTheGroupUsedIsStored()
    {
        Periods(Period(1, priority: 10, liveId: 2002), Period(2, priority: 5, liveId: LiveId), Period(3, priority: 1, liveId: 2002));

        Assert.Equal(["bg/p2", "bg/p2"], Starts(2));
        Assert.Equal(1, TnLocalStorage.CurrentLiveBackgroundIndex);
    }

    [Fact]
    public void NoRowForThisLiveLeavesTheFixedBackgroundAndTheStoredGroup()
    {
        Periods(Period(1, priority: 10, liveId: 2002));
        TnLocalStorage.CurrentLiveBackgroundIndex = 7;

        Assert.Equal(["bg/live"], Starts(1));
        Assert.Equal(7, TnLocalStorage.CurrentLiveBackgroundIndex);
    }

    [Fact]
    public void TheFavouriteIdolsRowIsDealtToTheFirstIdolPosition()
    {
        // The query gives idol 3's row of priority 10 first; the favourite idol 7's row of priority 5 takes its place.
        TnLocalStorage.FavoriteIdolId = 7;
        Periods(Period(1, priority: 10, idolId: 3), Period(2, priority: 5, idolId: 7), Period(3, priority: 1));

        // Rows 1 and 2 swap places, row 3 without an idol keeps its own, and the fourth start
        // wraps round.
        Assert.Equal(["bg/p2", "bg/p1", "bg/p3", "bg/p2"], Starts(4));
        Assert.Equal([2, 1, 3], TnLocalStorage.LiveBackgroundIds!);
    }

    /// <summary>
    /// The two idol places, first and third, are dealt anew with the lower idol id first: idol 2's
    /// row moves to the top, while row 2, which has no idol, stays in the middle.
    /// </summary>
    [Fact]
    public void WithoutAFavouriteTheIdolRowsAreDealtByIdol()
    {
        Periods(Period(1, priority: 10, idolId: 8), Period(2, priority: 7), Period(3, priority: 5, idolId: 2));

        Assert.Equal(["bg/p3", "bg/p2", "bg/p1"], Starts(3));
        Assert.Equal([3, 2, 1], TnLocalStorage.LiveBackgroundIds!);
    }

    /// <summary>
    /// By priority the order would be 1, 2. As the ids are the same set, [2, 1] stands; index 0
    /// means that row 2 was used last, so row 1 comes next.
    /// </summary>
    [Fact]
    public void TheStoredOrderOfTheSameRowsIsKept()
    {
        TnLocalStorage.LiveBackgroundIds = [2, 1];
        TnLocalStorage.CurrentLiveBackgroundIndex = 0;
        Periods(Period(1, priority: 10), Period(2, priority: 5));

        Assert.Equal(["bg/p1", "bg/p2"], Starts(2));
        Assert.Equal([2, 1], TnLocalStorage.LiveBackgroundIds!);
    }

    /// <summary>
    /// The window includes its start and excludes its end: a row starting now is valid, one ending
    /// now is not. Without a valid row no ids are stored.
    /// </summary>
    [Theory]
    // start and end relative to now, world -> valid
    [InlineData(0, 1, World.All, true)]
    [InlineData(-10, 0, World.All, false)]
    [InlineData(1, 10, World.All, false)]
    [InlineData(-10, 10, World.Jp, true)]
    [InlineData(-10, 10, World.Gl, false)]
    public void ARowIsValidInsideItsWindowAndTheUsersRegions(int start, int end, World world, bool valid)
    {
        Periods(Period(1, priority: 1, start: Now + start, end: Now + end, world: world));

        Assert.Equal([valid ? "bg/p1" : "bg/live"], Starts(1));
        Assert.Equal(valid ? [1] : null, TnLocalStorage.LiveBackgroundIds);
    }

    [Fact]
    public void TheChosenRowGivesTheDayOrNightBackgroundAndEffect()
    {
        Tables["m_live_background_period"] = PeriodTable([1, World.All, 0, 0, "bg/day", "fx/day", "bg/night", "fx/night", Now - 10, Now + 10, 1]);
        Open();

        var day = new LivePerformanceState(Normal());
        Clock.WallClock = new Net.FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(Now), Net.FakeWallClock.FixedZone(TimeSpan.FromHours(9)));
        // Built from the same row, but with the clock at Now in a UTC+9 zone, which selects the
        // night pair.
        var night = new LivePerformanceState(Normal());

        Assert.Equal(("bg/day", "fx/day"), (day.BackgroundImagePath, day.BackgroundEffectPath));
        Assert.Equal(("bg/night", "fx/night"), (night.BackgroundImagePath, night.BackgroundEffectPath));
    }

    [Fact]
    public void WithoutAnyBackgroundRowTheGeneralOneIsUsed()
    {
        Tables["m_live_background"] = Tables["m_live_background"] with { Rows = [] };
        Open();

        Assert.Equal(("bg/default", null), (new LivePerformanceState(Normal()).BackgroundImagePath, new LivePerformanceState(Normal()).BackgroundEffectPath));
    }

    /// <summary>
    /// The values follow the column order in PeriodTable. A liveId of 0 does not tie the row to a
    /// live, nor an idolId of 0 to an idol; the path carries the id so that a test sees which row
    /// was chosen.
    /// </summary>
    private static object?[] Period(int id, int priority, int liveId = 0, int idolId = 0, long start = Now - 10, long end = Now + 10, World world = World.All) =>
        [id, world, liveId, idolId, $"bg/p{id}", null, null, null, start, end, priority];

    private static ContentBuilder.Master.MasterTable PeriodTable(params object?[][] rows) =>
        Table("m_live_background_period", "id, world, live_id, idol_id, background_asset_path, effect_asset_path, night_background_asset_path, night_effect_asset_path, start_at, end_at, priority", rows);

    /// <summary>
    /// The first call in a test opens the state; a later one only reloads the master data, so the
    /// stored rotation meets the new rows.
    /// </summary>
    private void Periods(params object?[][] rows)
    {
        Tables["m_live_background_period"] = PeriodTable(rows);
        if (Wendrel.State.Inst is null)
        {
            Open();
        }
        else
        {
            ReopenMaster();
        }
    }

    /// <summary>The background of each of several live starts, the local storage saved between them.</summary>
    private List<string> Starts(int count)
    {
        var backgrounds = new List<string>();
        for (var k = 0; k < count; k++)
        {
            backgrounds.Add(new LivePerformanceState(Normal()).BackgroundImagePath);
            TnLocalStorage.Save();
        }

        return backgrounds;
    }
}
