/*
 * Builds the profile page in one pass: Of opens the player's state, reads his publishing switches
 * and flattens his live records into two lists, one of every kind of play and one of the permanent
 * lives. The private helpers then group those lists by difficulty or by live, and list friendships
 * and idols. Whether a pane is filled depends on the viewer: a player sees his own page whole,
 * others see what the switches allow. Nothing is written to the store here.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Social;

/// <summary>
/// A player's profile page read from his stored model. The usual lives are the permanent ones; all lives are every
/// kind of play. The panes he does not publish are empty for everyone else.
/// </summary>
internal static class UserDetailRecord
{
    /// <summary>
    /// This name also starts with RecordTablePrefix, so permanent records are part of both lists:
    /// the usual figures are a subset of the total ones, not an addition to them.
    /// </summary>
    private const string PermanentTable = "user_live_difficulty_permanent_by_id";
    /// <summary>
    /// Matched against LoginUserModel.TableKeys, so a table added there under this prefix joins the
    /// totals without a change here.
    /// </summary>
    private const string RecordTablePrefix = "user_live_difficulty_";
    /// <summary>
    /// Records of this difficulty make up "usual_unlock_master_count", whether they were cleared or
    /// not.
    /// </summary>
    private const int MasterDifficulty = 5;

    /// <exception cref="InvalidDataException">The player's favourite card is not in his card box.</exception>
    public static JsonObject Of(IStoreTransaction store, MasterRules master, int viewerId, int userId, long now)
    {
        var player = PlayerState.Open(store, userId, now);
        var profile = PublicProfile.Of(store, userId);
        var isOther = viewerId != userId;
        var infos = master.LiveDifficultyInfos();
        var all = Records(player, table => table.StartsWith(RecordTablePrefix, StringComparison.Ordinal), infos);
        var usual = Records(player, table => table == PermanentTable, infos);
        // The switch matters only to others: with LivePlay off, the player still gets his own
        // counts, while another viewer gets zeros and empty lists.
        var live = !isOther || profile.LivePlay;
        var status = player.Status;
        // A missing favourite card fails the whole page, while a missing rental card is answered
        // as null. "can_friend_request" needs another player, no relation or waiting request
        // between the two, and room on both sides; its tests stop at the first that fails, so
        // friends are counted only when the earlier ones hold. "usual_music_count" comes from the
        // master data and is therefore shown even when the live pane is hidden.
        return new JsonObject
        {
            ["user_id"] = userId,
            ["name"] = status["name"]?.DeepClone(),
            ["message"] = status["message"]?.DeepClone(),
            ["last_login_at"] = profile.LastLoginAt,
            ["favorite_card"] = OtherUserRecord.SupporterCard(player, master, OtherUserRecord.Favorite(player))
                ?? throw new InvalidDataException($"The player {userId} has no favourite card in his card box."),
            ["attribute_1_card"] = Rental(player, master, 1),
            ["attribute_2_card"] = Rental(player, master, 2),
            ["attribute_3_card"] = Rental(player, master, 3),
            ["level"] = status["level"]?.DeepClone(),
            ["can_friend_request"] = isOther && FriendRelations.Of(store, viewerId, userId) == FriendRelation.None
                && FriendRelations.HasRoom(store, master, viewerId, now) && FriendRelations.HasRoom(store, master, userId, now),
            ["live_total_count"] = live ? all.Sum(record => record.ClearCount) : 0,
            ["favorite_idol_id"] = status["favorite_idol_id"]?.DeepClone(),
            ["sticker_id"] = OtherUserRecord.StickerId(player),
            ["user_friendship_list"] = !isOther || profile.HeartLink ? Friendships(player) : new JsonArray(),
            ["user_idol_list"] = Idols(player, master, !isOther || profile.LoveLevel, !isOther || profile.UseIdolRanking),
            ["user_difficulty_summary_list"] = live ? Summaries(all) : new JsonArray(),
            ["user_live_clear_count_list"] = live ? ClearCounts(all) : new JsonArray(),
            ["show_autograph"] = false,
            ["usual_live_clear_count_list"] = live ? ClearCounts(usual) : new JsonArray(),
            ["usual_live_difficulty_summary_list"] = live ? Summaries(usual) : new JsonArray(),
            ["usual_music_count"] = master.LiveInfoCount(),
            ["usual_unlock_live_count"] = live ? usual.Select(record => record.LiveInfoId).Distinct().Count() : 0,
            ["usual_unlock_master_count"] = live ? usual.Count(record => record.Difficulty == MasterDifficulty) : 0,
            ["is_publishing_heart_link"] = profile.HeartLink,
            ["is_publishing_love_level"] = profile.LoveLevel,
            ["is_publishing_live_play"] = profile.LivePlay,
            ["is_publishing_use_idol_ranking"] = profile.UseIdolRanking,
        };
    }

    /// <summary>
    /// Null when the status names no card for the attribute, or when the card named is no longer
    /// found among the player's cards.
    /// </summary>
    private static JsonObject? Rental(PlayerState player, MasterRules master, int attribute) =>
        OtherUserRecord.SupporterCard(player, master, player.Status[$"attribute_{attribute}_rental_user_card_id"]?.GetValue<int>());

    private static JsonArray Friendships(PlayerState player) =>
        [.. player.RowsOf("user_idol_friendship_by_id").Select(row => (JsonNode)new JsonObject
        {
            ["idol_friendship_id"] = row.Key,
            ["friendship"] = row.Row["friendship"]?.GetValue<int>() ?? 0,
        })];

    /// <summary>Each idol's love level and live participations (summed over his cards of the idol); a pane not shown counts 0, both not shown list nothing.</summary>
    private static JsonArray Idols(PlayerState player, MasterRules master, bool showLove, bool showUse)
    {
        if (!showLove && !showUse)
            return [];
        var idols = master.CardIdols();
        // Participations are stored per card, so they are summed per idol: two cards of one idol
        // with 3 and 4 give 7.
        var participations = player.RowsOf("user_card_unique_by_card_id")
            .GroupBy(row => idols.GetValueOrDefault((int)row.Key).IdolId)
            .ToDictionary(group => group.Key, group => group.Sum(row => CardCollection.Int(row.Row, "live_participation_count")));
        // The player's idol rows decide who is listed; an idol without any counted card gets 0
        // participations.
        return [.. player.RowsOf("user_idol_by_idol_id").Select(row => (JsonNode)new JsonObject
        {
            ["idol_id"] = row.Key,
            ["love_level"] = showLove ? CardCollection.Int(row.Row, "love_level") : 0,
            ["live_participation_count"] = showUse ? participations.GetValueOrDefault((int)row.Key) : 0,
        })];
    }

    /// <summary>
    /// Counts records, not plays: a record cleared 5 times adds 1 to "clear_kinds_count". A
    /// difficulty without records has no entry.
    /// </summary>
    private static JsonArray Summaries(List<LiveRecordLine> records) =>
        [.. records.GroupBy(record => record.Difficulty).OrderBy(group => group.Key).Select(group => (JsonNode)new JsonObject
        {
            ["live_difficulty"] = group.Key,
            ["full_perfect_count"] = group.Count(record => record.IsPerfect),
            ["full_combo_count"] = group.Count(record => record.IsFullCombo),
            ["clear_kinds_count"] = group.Count(record => record.ClearCount > 0),
        })];

    /// <summary>
    /// Adds up the difficulties of a live: 3 clears on one and 2 on another give a single entry of
    /// 5.
    /// </summary>
    private static JsonArray ClearCounts(List<LiveRecordLine> records) =>
        [.. records.GroupBy(record => record.LiveInfoId).OrderBy(group => group.Key).Select(group => (JsonNode)new JsonObject
        {
            ["live_info_id"] = group.Key,
            ["clear_count"] = group.Sum(record => record.ClearCount),
        })];

    /// <summary>The player's records of the tables chosen whose difficulty the master knows.</summary>
    private static List<LiveRecordLine> Records(PlayerState player, Func<string, bool> tables, Dictionary<int, (int LiveInfoId, int Difficulty)> infos) =>
        [.. LoginUserModel.TableKeys.Where(tables).SelectMany(player.RowsOf)
            .Select(row => (Row: row.Row, Info: infos.TryGetValue(CardCollection.Int(row.Row, "live_difficulty_id"), out var info) ? info : ((int, int)?)null))
            .Where(pair => pair.Info is not null)
            .Select(pair => new LiveRecordLine(
                pair.Info!.Value.Item1,
                pair.Info.Value.Item2,
                CardCollection.Int(pair.Row, "clear_count"),
                pair.Row["is_full_combo"]?.GetValue<bool>() ?? false,
                pair.Row["is_perfect_combo"]?.GetValue<bool>() ?? false))];

    /// <summary>
    /// One stored record joined with the live and difficulty the master gives for its
    /// "live_difficulty_id". Rows whose id the master lacks never become a line, so they are absent
    /// from every count; a missing combo flag reads as false.
    /// </summary>
    private sealed record LiveRecordLine(int LiveInfoId, int Difficulty, int ClearCount, bool IsFullCombo, bool IsPerfect);
}
