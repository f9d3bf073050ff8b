using Tolvane.DM;
using Wendrel;

namespace Game.Tests.Live;

/// <summary>The song ranking's warning while a rally is open, at the edges of the sample rally's open window.</summary>
public sealed class RankingOutsidePeriodWarningTests : LiveListTest
{
    /// <summary>Seconds from the rally's open (true) or close (false), and whether the warning shows.</summary>
    [Theory]
    [InlineData(true, -1, false)]
    [InlineData(true, 0, true)]
    [InlineData(false, -1, true)]
    [InlineData(false, 0, false)]
    public void TheWarningShowsFromTheRallysOpenUntilItsClose(bool fromOpen, long offset, bool warns)
    {
        Begin();
        OpenDictionary(LiveSelectDM.LiveTextTag);
        // The sample rallies share one window.
        var rally = Tolvane.DM.WendrelDM.EventDM.EventRallyMasterRows.First();
        Clock.Reset();
        Clock.SetServerTime((fromOpen ? rally.OpenAt : rally.CloseAt) + offset, 0, isGuarded: true);

        var warning = LiveSelectDM.GetRankingOutsidePeriodWarning();

        Assert.Equal(warns, warning is not null);
        if (warning is not null)
        {
            Assert.Equal(("ランキング", "ラリー開催中はランキングの集計期間外です。"), (warning.Title, warning.Message));
        }
    }
}
