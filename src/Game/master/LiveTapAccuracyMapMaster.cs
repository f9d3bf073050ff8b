using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The judgement windows, score rates and damage (<c>m_live_tap_accuracy_map</c>).</summary>
public static class LiveTapAccuracyMapMaster
{
    private const string Columns = "SELECT live_difficulty, accuracy, lag_threshold, rate, damage, damage_slide, keep_combo FROM m_live_tap_accuracy_map ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveDifficulty live_difficulty, LiveTapAccuracy accuracy) =>
        MasterQuery.Get(Columns + "WHERE live_difficulty = ? AND accuracy = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)live_difficulty);
            Sqlite.BindInt(stmt, 2, (int)accuracy);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (LiveDifficulty)SqliteQuery.ColumnInt(stmt, 0),
        (LiveTapAccuracy)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnBool(stmt, 6));

    /// <summary>A row of <c>m_live_tap_accuracy_map</c>.</summary>
    public sealed class Row(LiveDifficulty liveDifficulty, LiveTapAccuracy accuracy, int lagThreshold, int rate, int damage, int damageSlide, bool keepCombo)
    {
        public LiveDifficulty LiveDifficulty { get; } = liveDifficulty;

        public LiveTapAccuracy Accuracy { get; } = accuracy;

        public int LagThreshold { get; } = lagThreshold;

        public int Rate { get; } = rate;

        public int Damage { get; } = damage;

        public int DamageSlide { get; } = damageSlide;

        public bool KeepCombo { get; } = keepCombo;
    }
}
