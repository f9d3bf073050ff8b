using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The battle ranks by the points from which each holds.</summary>
internal static class ScoreBattleRanks
{
    /// <summary>The highest rank whose threshold the points have reached.</summary>
    /// <exception cref="InvalidOperationException">The rank table has no rank for so few points.</exception>
    public static EventScoreBattleRankSettingMaster.Row Of(int points) =>
        EventScoreBattleRankSettingMaster.Select("WHERE battle_point <= ? ORDER BY battle_point DESC", points).FirstOrDefault()
        ?? throw new InvalidOperationException($"No battle rank holds from {points} points or fewer.");

    /// <summary>The next rank above the points; none at the top rank.</summary>
    public static EventScoreBattleRankSettingMaster.Row? Above(int points) =>
        EventScoreBattleRankSettingMaster.Select("WHERE battle_point > ? ORDER BY battle_point", points).FirstOrDefault();

    /// <summary>Every rank, lowest first.</summary>
    public static List<EventScoreBattleRankSettingMaster.Row> Ascending() => [.. EventScoreBattleRankSettingMaster.Select("ORDER BY battle_point")];

    /// <summary>The ranks that pay a reward, highest first: every rank above the first.</summary>
    public static List<EventScoreBattleRankSettingMaster.Row> Rewarded() => [.. EventScoreBattleRankSettingMaster.Select("WHERE battle_point > 0 ORDER BY battle_point DESC")];

    /// <summary>The rank whose stickers the player chooses from: the lowest that pays a reward.</summary>
    public static EventScoreBattleRankSettingMaster.Row? Sticker() =>
        EventScoreBattleRankSettingMaster.Select("WHERE battle_point > 0 ORDER BY battle_point LIMIT 1").FirstOrDefault();
}
