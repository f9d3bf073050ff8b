using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>
/// The result's records after a finished first round, with the totals, scores and bonuses then set as each case
/// needs; the count-up cases read a rank table of thresholds 0, 100 and 200 in the client.
/// </summary>
public sealed class ScoreBattleResultRecordTests : ScoreBattleTest
{
    private static readonly EventScoreBattleRank[] ThreeRanks = [EventScoreBattleRank.RankE, EventScoreBattleRank.RankD, EventScoreBattleRank.RankC];

    /// <summary>Each count-up as (counted at its start, at its end, span to its next threshold, whether it ranks up).</summary>
    [Theory]
    [InlineData(90, 130, "0-10-10-up 10-40-100", 10, 70, 2)]
    [InlineData(150, 160, "0-10-50", 50, 40, 1)]
    [InlineData(90, 100, "0-10-10-up 10-10-100", 10, 100, 2)]
    [InlineData(250, 300, "0-50-0", 0, 0, 1)]
    public void TheCountUpStepsThroughEachRankBandPassed(int before, int after, string steps, int prevNecessary, int nextNecessary, int images)
    {
        var dialog = Finished(before, after, score: 1000).PointDialogInfo;

        Assert.Equal(steps, string.Join(' ', dialog.CountUpInfo.Select(step => $"{step.PrevRewardPoint}-{step.NextRewardPoint}-{step.PrevNeccessaryPoint}{(step.RankUpInfo is null ? string.Empty : "-up")}")));
        Assert.Equal((prevNecessary, nextNecessary, images, after - before), (dialog.PrevNeccessaryRankPoint, dialog.NextNeccessaryRankPoint, dialog.RankImagePathArray.Length, dialog.RewardPoint));
        Assert.All(dialog.CountUpInfo, step => Assert.Equal(before, step.PrevTotalPoint));
    }

    [Fact]
    public void EqualScoresListThePlayerFirstThenPeopleBeforeComputerPlayers()
    {
        var ranking = Finished(0, 10, score: 5000, opponents: [Opponent(null, 5000, "cpu"), Opponent(77, 5000, "human"), Opponent(null, 6000, "best")]);

        Assert.Equal(["best(CPU)", "me", "human", "cpu(CPU)"], ranking.UserInfo.Select(cell => cell.IsMe ? "me" : cell.UserName));
    }

    /// <summary>The life line rounds up to whole percent of 300; the place counts only higher scores.</summary>
    [Theory]
    [InlineData(1, "残りHP 1%")]
    [InlineData(299, "残りHP 100%")]
    [InlineData(0, "残りHP 0%")]
    public void TheBonusLinesDescribeLifeAndPlace(int hp, string hpLine)
    {
        var ranking = Finished(0, 10, score: 5000, opponents: [Opponent(null, 5000, "tied")], hp: hp,
            bonuses: new() { [EventScoreBattleBonusType.Hp] = 5, [EventScoreBattleBonusType.Rank] = 300 });

        // The life line shows first, by its lower display priority.
        Assert.Equal([(hpLine, 5), ("1位", 300)], ranking.PointDialogInfo.PointInfo.Select(line => (line.Description, line.Point)));
    }

    /// <summary>Plays round 1, then sets the totals before and after, the player's score and life, the opponents and the bonuses.</summary>
    private ScoreBattleResultRankingInfo Finished(
        int before, int after, int score, Wire.EventScoreBattleOpponent[]? opponents = null, int hp = 300, Dictionary<EventScoreBattleBonusType, int>? bonuses = null)
    {
        LogIn(Progress(round: 1, stickerIdol: 1), SetList());
        PlayRound(score, 200);
        var table = ContentBuilder.Master.EventSample.Tables().Single(table => table.Name == "m_event_score_battle_rank_setting");
        OpenSampleMasterWith(table with { Rows = [.. table.Rows.Where(row => ThreeRanks.Contains((EventScoreBattleRank)row[0]!)).Select((row, k) => (object?[])[.. row[..^1], 100 * k])] });
        var result = ScoreBattleDM.Result();
        (result.BeforeBattlePoint, result.Score) = (before, score);
        (Held().BattlePoint, Held().RemainingHp) = (after, hp);
        EventDM.UpdateEventState([.. opponents ?? []]);
        EventDM.UpdateEventState(bonuses ?? []);
        return ScoreBattleDM.GetResultRankingInfo();
    }

    private static Wire.EventScoreBattleOpponent Opponent(int? userId, int score, string name) => new()
    {
        UserId = userId,
        Name = name,
        LeaderCardId = 100002,
        LeaderCardLevel = 1,
        LeaderCardImageStep = CardImageStep.Step1,
        LeaderCardGrade = 1,
        BattleRank = EventScoreBattleRank.RankE,
        Score = score,
        LiveDifficulty = LiveDifficulty.Easy,
    };
}
