namespace Tolvane.DM.Dbapi;

/// <summary>The judgement windows, score rates and damage (<c>m_live_tap_accuracy_map</c>).</summary>
public static class LiveTapAccuracyMapMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_difficulty, accuracy, lag_threshold, rate, damage, damage_slide, keep_combo FROM m_live_tap_accuracy_map ", "WHERE live_difficulty = ? AND accuracy = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(LiveDifficulty live_difficulty, LiveTapAccuracy accuracy) => Table.Get((int)live_difficulty, (int)accuracy);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        (LiveDifficulty)row.Int(), (LiveTapAccuracy)row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Bool());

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
