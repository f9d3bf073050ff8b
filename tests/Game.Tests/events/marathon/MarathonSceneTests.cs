using Tolvane.DM.Dbapi;
using Tolvane.View.LiveEvent;

namespace Game.Tests.Events.Marathon;

/// <summary>The marathon screens' rules that stand alone: the user's marker in a tier, where the reward list opens, and the difficulty dialog's first toggle.</summary>
public sealed class MarathonSceneTests
{
    private const float CellHeight = RankingReward.NotPercentRewardCellHeight;

    public static TheoryData<int, int, int, bool, float> Markers => new()
    {
        // Rank, the tier's upper and lower rank, whether it is the last tier, the marker's offset from the centre (negative is above).
        { 1, 1, 100, false, -49.5f },
        { 100, 1, 100, false, 49.5f },
        { 50, 1, 100, false, -0.5f },
        { 100, 1, 100, true, 0f },
        { 1, 1, 100, true, -49.5f },
        { 7, 7, 7, false, 0f },
        { 3, 5, 4, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void TheMarkerMovesDownOneNthOfTheUsableHeightPerRankAndNeverBelowTheMiddleOfTheLastTier(int rank, int upper, int lower, bool isLast, float expected) =>
        Assert.Equal(expected, RankingRewardCell.MarkerY(rank, upper, lower, isLast, CellHeight), 3);

    [Theory]
    [InlineData(5, 1, 2)]
    [InlineData(5, 4, 4)]
    [InlineData(5, -1, 0)]
    [InlineData(0, -1, 0)]
    public void TheRewardListOpensAfterTheNextRewardAndNeverPastTheLast(int count, int nextIndex, int expected) =>
        Assert.Equal(expected, LiveEventReward.OpeningIndex(count, nextIndex));

    [Theory]
    [InlineData(LiveDifficulty.Easy, 0)]
    [InlineData(LiveDifficulty.Normal, 1)]
    [InlineData(LiveDifficulty.Hard, 2)]
    [InlineData(LiveDifficulty.Pro, 3)]
    [InlineData(LiveDifficulty.Master, 0)]
    public void TheDifficultyDialogOpensOnTheStoredDifficultyOrEasyForOneItLacks(LiveDifficulty stored, int index) =>
        Assert.Equal(index, LiveEventDifficultySelectDialogItem.DefaultIndex(stored));
}
