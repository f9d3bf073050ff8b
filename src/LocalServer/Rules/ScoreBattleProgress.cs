using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// A player's battles in one score battle, kept in his progress row: the tickets, entering with a drawn set list,
/// the sticker idol, retiring, and each live's end, which moves the round on with the life carried or ends the battle.
/// A refusal changes nothing.
/// </summary>
internal sealed class ScoreBattleProgress(PlayerState player, MasterRules master, ScoreBattleRule battle)
{
    public const string Table = "user_event_score_battle_by_id";

    private const int Rank = 1;
    private const int ConsecutiveWins = 2;
    private const int Score = 3;
    private const int LiveClear = 4;
    private const int Hp = 5;
    private const int FullCombo = 6;

    /// <summary>The row of the player's battle; null until he first entered.</summary>
    public JsonObject? Row => player.Find(Table, battle.Id);

    /// <summary>The round in progress; null when no battle is in progress.</summary>
    public int? Round => Row?["battle_round"]?.GetValue<int>();

    private int TicketLimit => master.ConstantInt(MasterRules.UserLimitEventScoreBattleTicket);

    private int TicketSeconds => master.ConstantInt(MasterRules.EventScoreBattleTicketRecoverlyAt);

    private int MaxHp => master.ConstantInt(MasterRules.EventScoreBattleMaxHp);

    /// <summary>The tickets now, as the client counts them: the stored count above the limit, else the limit less those still returning.</summary>
    public int Tickets(long now)
    {
        var limit = TicketLimit;
        if (Row is not { } row)
            return limit;
        if (Int(row, "battle_ticket_broken") > limit)
            return Int(row, "battle_ticket_broken");
        var left = row["battle_ticket_full_at"]!.GetValue<long>() - now;
        return left < 1 ? limit : limit - (int)(((left - 1) / TicketSeconds) + 1);
    }

    /// <summary>Enters a battle for a ticket with the drawn set list at round 1 and full life; the refusal's key, or null when entered.</summary>
    public string? Enter(DrawSource draws, long now)
    {
        if (Round is not null)
            return ScoreBattleFacts.InProgressKey;
        var tickets = Tickets(now);
        if (tickets < 1)
            return ScoreBattleFacts.NoTicketKey;
        var row = Row ?? new JsonObject
        {
            ["event_score_battle_id"] = battle.Id,
            ["sticker_idol_id"] = null,
            ["battle_point"] = 0,
            ["battle_ticket_full_at"] = 0L,
            ["battle_ticket_broken"] = 0,
            ["win_count"] = 0,
            ["lose_count"] = 0,
            ["consecutive_wins_count"] = 0,
        };
        TakeTicket(row, tickets, now);
        row["battle_round"] = 1;
        row["remaining_hp"] = MaxHp;
        player.Put(new StoredRow(Table, battle.Id, row));

        var pool = ScoreBattleFacts.LivePool.ToList();
        var lives = new JsonArray();
        for (var round = 0; round < ScoreBattleFacts.Rounds && pool.Count > 0; round++)
        {
            var pick = draws.Next(pool.Count);
            lives.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        player.Put(new StoredRow(ServerTables.ScoreBattleRound, battle.Id, new JsonObject { ["live_ids"] = lives }));
        return null;
    }

    /// <summary>Chooses the battle's sticker idol, who must have a sticker of the battle at the lowest rewarded rank; the refusal's key, or null.</summary>
    public string? ChooseSticker(int idolId)
    {
        var rank = master.ScoreBattleRanks().FirstOrDefault(rank => rank.Points > 0).Rank;
        if (master.ScoreBattleSticker(battle.Id, rank, idolId) is null)
            return ScoreBattleFacts.NoStickerKey;
        var row = Row ?? throw new Protocol.BadRequestException($"The player has not entered the score battle {battle.Id}.");
        row["sticker_idol_id"] = idolId;
        player.Put(new StoredRow(Table, battle.Id, row));
        return null;
    }

    /// <summary>Gives up the battle in progress; the refusal's key, or null when given up.</summary>
    public string? Retire()
    {
        if (Round is null)
            return ScoreBattleFacts.NotInProgressKey;
        End(Row!);
        return null;
    }

    /// <summary>The live of the round in progress; null when no battle is in progress.</summary>
    public int? RoundLive() =>
        Round is { } round && player.Find(ServerTables.ScoreBattleRound, battle.Id)?["live_ids"] is JsonArray lives && round <= lives.Count ? lives[round - 1]!.GetValue<int>() : null;

    /// <summary>
    /// Takes a finished live: adds the bonuses' points, counts a win (place 1) or a loss, carries the life, moves to the
    /// next round or ends the battle after the last, and pays each rank newly reached; answers the bonuses' types and points.
    /// </summary>
    public IReadOnlyList<(int Type, int Points)> Finish(ScoreBattleOutcome outcome, IStoreTransaction store, long now)
    {
        var row = Row ?? throw new Protocol.BadRequestException($"The player has not entered the score battle {battle.Id}.");
        var won = outcome.Place == 1;
        var streak = won ? Int(row, "consecutive_wins_count") + 1 : 0;
        var hp = Math.Clamp(outcome.Hp, 0, MaxHp);
        var bonuses = new List<(int Type, int Points)>
        {
            (Rank, ScoreBattleFacts.PlacePoints[Math.Min(outcome.Place, ScoreBattleFacts.PlacePoints.Count) - 1]),
            (Score, outcome.Score / ScoreBattleFacts.ScorePerPoint),
            (LiveClear, ScoreBattleFacts.ClearPoints),
            (Hp, ((hp * 100) + MaxHp - 1) / MaxHp),
        };
        if (outcome.IsFullCombo)
            bonuses.Add((FullCombo, ScoreBattleFacts.FullComboPoints));
        if (won && streak >= master.ConstantInt(MasterRules.EventScoreBattleMinConsecutiveWins))
            bonuses.Add((ConsecutiveWins, ScoreBattleFacts.StreakPoints * streak));
        if (outcome.MeetsDeckBonus && battle.BonusType is { } deckBonus)
            bonuses.Add((deckBonus, ScoreBattleFacts.DeckBonusPoints));

        var before = Int(row, "battle_point");
        var after = (int)Math.Min(before + bonuses.Sum(bonus => (long)bonus.Points), int.MaxValue);
        row["battle_point"] = after;
        row[won ? "win_count" : "lose_count"] = Int(row, won ? "win_count" : "lose_count") + 1;
        row["consecutive_wins_count"] = streak;
        row["remaining_hp"] = hp;
        if (Int(row, "battle_round") >= ScoreBattleFacts.Rounds)
            End(row);
        else
        {
            row["battle_round"] = Int(row, "battle_round") + 1;
            player.Put(new StoredRow(Table, battle.Id, row));
        }
        PayRanks(store, before, after, now);
        return bonuses;
    }

    /// <summary>Takes a stopped live: the battle is lost and over.</summary>
    public void Stop()
    {
        if (Row is not { } row || Round is null)
            return;
        row["lose_count"] = Int(row, "lose_count") + 1;
        row["consecutive_wins_count"] = 0;
        End(row);
    }

    private static int Int(JsonObject row, string field) => row[field]!.GetValue<int>();

    /// <summary>Spends one of the tickets counted: a stored count above the limit goes down by one, else one more ticket is returning.</summary>
    private void TakeTicket(JsonObject row, int tickets, long now)
    {
        var limit = TicketLimit;
        if (tickets > limit)
        {
            row["battle_ticket_broken"] = tickets - 1 > limit ? tickets - 1 : 0;
            row["battle_ticket_full_at"] = now;
            return;
        }
        var fullAt = Math.Max(row["battle_ticket_full_at"]!.GetValue<long>(), now);
        row["battle_ticket_full_at"] = fullAt + TicketSeconds;
    }

    /// <summary>Ends the battle: no round, life full again for the next.</summary>
    private void End(JsonObject row)
    {
        row["battle_round"] = null;
        row["remaining_hp"] = MaxHp;
        player.Put(new StoredRow(Table, battle.Id, row));
    }

    /// <summary>Pays each rank whose threshold the points just crossed: its rewards, the event's own else the defaults, and its sticker of the sticker idol.</summary>
    private void PayRanks(IStoreTransaction store, int before, int after, long now)
    {
        var title = ScoreBattleFacts.Battles.FirstOrDefault(known => known.Id == battle.Id).Title ?? string.Empty;
        var idol = Row?["sticker_idol_id"]?.GetValue<int>();
        foreach (var (rank, points) in master.ScoreBattleRanks().Where(rank => before < rank.Points && rank.Points <= after))
        {
            var route = new PresentRoute(PresentFacts.RouteEventScoreBattleRankReward, title, rank.ToString(CultureInfo.InvariantCulture));
            var own = ScoreBattleFacts.RankRewards.Where(reward => reward.EventId == battle.Id && reward.Rank == rank).ToList();
            foreach (var reward in own.Count > 0 ? own : ScoreBattleFacts.RankRewards.Where(reward => reward.EventId == 0 && reward.Rank == rank))
                PresentBox.Send(store, player.UserId, new RewardItem(reward.Item.ItemType, reward.Item.ItemId, reward.Item.Amount), route, now);
            if (idol is { } idolId && master.ScoreBattleSticker(battle.Id, rank, idolId) is { } sticker)
                PresentBox.Send(store, player.UserId, new RewardItem(ScoreBattleFacts.StickerItemType, sticker, 1), route, now);
        }
    }
}
