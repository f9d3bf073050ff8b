using LocalServer.Protocol;
using Microsoft.Data.Sqlite;

namespace LocalServer.Content;

/// <summary>
/// The rules the server reads from the master database it publishes (the file the client downloads, under the
/// server's cipher key), so its ids, costs and rewards are the client's rows by construction.
/// </summary>
/// <remarks>Thread-safe. Follows the published version: a newer one is opened at the next rule read after it appears.</remarks>
internal sealed partial class MasterRules(PublishedContent content, string cipherKey) : IDisposable
{
    /// <summary>The file name of the master database inside a version folder.</summary>
    public const string DatabaseFileName = "masterdata.db";

    /// <summary>The constant ids of <c>m_constant_int</c> that the rules read.</summary>
    public const int UserMaxLivePoint = 4;

    /// <summary>Coins paid when a card first reaches its highest level.</summary>
    public const int CardMaxLevelRewardSnsCoin = 61;

    /// <summary>The factor that keeps a map event's live results apart from the plain ones.</summary>
    public const int EventMapLiveDifficultyCoefficient = 153;

    /// <summary>The decks a player has, numbered from 1.</summary>
    public const int MaxDeckNum = 1;

    /// <summary>The longest deck name, in characters.</summary>
    public const int MaxDeckNameLength = 15;

    /// <summary>The slots of a deck, numbered from 1.</summary>
    public const int MaxDeckCardNum = 16;

    public const int LivePointRecoverySeconds = 110;

    /// <summary>Seconds east of UTC at which the game's day changes.</summary>
    public const int AppDateOffsetSecs = 25;

    /// <summary>The earliest birth year accepted.</summary>
    public const int MinYearValue = 20;

    /// <summary>The age from which no monthly purchase limit applies.</summary>
    public const int AdultAge = 21;

    /// <summary>Percent of a maxperfect that a cut-in adds.</summary>
    public const int LiveCutInBonusExtraCoefficient = 9;

    /// <summary>Percent of a note's score that a score-up note gives.</summary>
    public const int LiveScoreUpNoteRate = 10;

    /// <summary>Percent of a maxperfect that one hold cycle of a long note gives.</summary>
    public const int LiveLongNoteHoldScoreRate = 11;

    /// <summary>Coins one continue of a live costs.</summary>
    public const int SnsCoinPerLiveRecovery = 14;

    /// <summary>Longest profile name and message, in 16-bit text units.</summary>
    public const int UserNameMaxLength = 54;

    public const int MessageMaxLength = 55;

    /// <summary>The cards a card case holds before new ones go to the present box.</summary>
    public const int MaxCardCaseNum = 17;

    private readonly Lock _gate = new();
    private SqliteConnection? _connection;
    private string? _openPath;

    /// <summary>The platform achievements' ids and the value that unlocks each.</summary>
    /// <exception cref="BadRequestException">No master data is published.</exception>
    public IReadOnlyDictionary<string, int> PlatformAchievements() =>
        Query("SELECT id, score FROM m_platform_achievement", reader => (Id: reader.GetString(0), Score: reader.GetInt32(1)))
            .ToDictionary(row => row.Id, row => row.Score, StringComparer.Ordinal);

    /// <summary>The live difficulty, or null when the master data has none of the id.</summary>
    /// <exception cref="BadRequestException">No master data is published.</exception>
    public LiveDifficultyRule? LiveDifficulty(int id) =>
        Query(
            "SELECT live_point, clear_reward_id, reward_user_exp, reward_card_exp, achievement_reward_id, live_id FROM m_live_difficulty WHERE id = $id",
            reader => new LiveDifficultyRule(id, reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2))
            {
                RewardCardExp = reader.GetInt32(3),
                AchievementRewardId = reader.IsDBNull(4) ? null : reader.GetInt32(4),
                LiveId = reader.GetInt32(5),
            },
            ("$id", id)).SingleOrDefault();

    /// <summary>The live at a difficulty with its chart, or null when the master data has none.</summary>
    /// <exception cref="BadRequestException">No master data is published.</exception>
    public LiveChartRule? LiveChart(int liveId, int difficulty) =>
        Query(
            "SELECT id, live_point, can_boost, can_auto_play, rank_s_score, notes FROM m_live_difficulty WHERE live_id = $live AND difficulty = $difficulty",
            reader => new LiveChartRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetBoolean(2), reader.GetBoolean(3), reader.GetInt32(4), reader.GetString(5)),
            ("$live", liveId),
            ("$difficulty", difficulty)).SingleOrDefault();

    /// <summary>The score rate in percent of each judgement of a difficulty, by accuracy.</summary>
    public IReadOnlyDictionary<int, int> TapRates(int difficulty) =>
        Query(
            "SELECT accuracy, rate FROM m_live_tap_accuracy_map WHERE live_difficulty = $difficulty",
            reader => (Accuracy: reader.GetInt32(0), Rate: reader.GetInt32(1)),
            ("$difficulty", difficulty)).ToDictionary(row => row.Accuracy, row => row.Rate);

    /// <summary>The items of a clear reward paid for a score rank, in display order.</summary>
    public IReadOnlyList<RewardItem> ClearRewards(int clearRewardId, int scoreRank) =>
        Query(
            "SELECT item_type, item_id, item_amount FROM m_live_clear_reward WHERE clear_reward_id = $reward AND type = $rank ORDER BY display_priority",
            reader => new RewardItem(reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.GetInt32(2)),
            ("$reward", clearRewardId),
            ("$rank", scoreRank));

    /// <summary>The best score rank whose condition the score meets at a live difficulty, or null when it meets none.</summary>
    public int? ScoreRank(int liveDifficultyId, int score) =>
        Query(
            "SELECT MAX(score_rank) FROM m_live_score_condition WHERE live_difficulty_id = $live AND condition <= $score",
            reader => reader.IsDBNull(0) ? (int?)null : reader.GetInt32(0),
            ("$live", liveDifficultyId),
            ("$score", score)).Single();

    /// <summary>The support item with its description's effect, or null when the master data has none of the id.</summary>
    public SupportItemRule? SupportItem(int id) =>
        Query(
            "SELECT i.id, i.expired_at, d.effect_type, d.effect_valid_time FROM m_support_item i JOIN m_support_item_info d ON d.id = i.item_info_id WHERE i.id = $id",
            reader => new SupportItemRule(reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt64(1), reader.GetInt32(2), reader.GetInt32(3)),
            ("$id", id)).SingleOrDefault();

    /// <summary>The how-to guide theme of the id, or null when the master data has none.</summary>
    public HowToGuideThemeRule? HowToGuideTheme(int id) =>
        HowToGuideThemes("id = $id", ("$id", id)).SingleOrDefault();

    /// <summary>The how-to guide theme on a page of a group, or null when the master data has none.</summary>
    public HowToGuideThemeRule? HowToGuidePage(int groupNo, int pageNo) =>
        HowToGuideThemes("group_no = $group AND page_no = $page", ("$group", groupNo), ("$page", pageNo)).SingleOrDefault();

    /// <summary>The highest user level whose experience the total reaches.</summary>
    /// <exception cref="InvalidDataException">The master data has no level that begins at or below the total.</exception>
    public int UserLevel(long exp) =>
        Query(
            "SELECT MAX(level) FROM m_user_level WHERE level_exp <= $exp",
            reader => reader.IsDBNull(0) ? (int?)null : reader.GetInt32(0),
            ("$exp", exp)).Single()
        ?? throw new InvalidDataException($"The master data has no user level for {exp} experience.");

    /// <summary>The value of an <c>m_constant_int</c> row.</summary>
    /// <exception cref="InvalidDataException">The master data lacks the constant.</exception>
    public int ConstantInt(int id)
    {
        var values = Query("SELECT value FROM m_constant_int WHERE constant_int = $id", reader => reader.GetInt32(0), ("$id", id));
        return values.Count == 1 ? values[0] : throw new InvalidDataException($"The master data has no constant {id}.");
    }

    public void Dispose()
    {
        lock (_gate)
            _connection?.Dispose();
    }

    private List<HowToGuideThemeRule> HowToGuideThemes(string condition, params (string Name, object Value)[] parameters) =>
        Query(
            "SELECT id, group_no, condition, start_at, end_at FROM m_how_to_guide WHERE " + condition,
            reader => new HowToGuideThemeRule(
                reader.GetInt32(0), reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetInt32(2), reader.IsDBNull(3) ? null : reader.GetInt64(3), reader.IsDBNull(4) ? null : reader.GetInt64(4)),
            parameters);

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object Value)[] parameters)
    {
        lock (_gate)
        {
            using var command = Connection().CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    private SqliteConnection Connection()
    {
        var path = content.MasterDatabasePath(DatabaseFileName)
            ?? throw new BadRequestException("The server publishes no master data, so it has no rules for this path.");
        if (_connection is not null && path == _openPath)
            return _connection;

        _connection?.Dispose();
        _connection = null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using (var key = connection.CreateCommand())
        {
            // The key has the checked form x'64 hex digits', so it can stand in the statement text.
            key.CommandText = $"PRAGMA key = \"{cipherKey}\"; PRAGMA cipher_compatibility = 3;";
            key.ExecuteNonQuery();
        }
        _connection = connection;
        _openPath = path;
        return connection;
    }
}
