/*
 * Reads stage backgrounds that are tied to a time window: Get fetches one row by id, Select those
 * that match a caller's condition, and both go through the shared Table, which is given Read to
 * build each immutable Row. Nothing here compares start_at and end_at with a clock or ranks rows
 * by priority, so a caller that wants the background in force has to do both.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The stage backgrounds of time windows (<c>m_live_background_period</c>).</summary>
public static class LiveBackgroundPeriodMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, live_id, idol_id, background_asset_path, effect_asset_path, night_background_asset_path, night_effect_asset_path, start_at, end_at, priority FROM m_live_background_period ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The calls name no column and run left to right, so their order has to match the SELECT list.
    /// The fifth reads background_asset_path and the next three the effect, night background and
    /// night effect paths; swapping two of those would still compile and fill the wrong properties.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Int(), row.Int(), row.String(), row.NullableString(), row.NullableString(),
        row.NullableString(), row.Long(), row.Long(), row.Int());

    /// <summary>A row of <c>m_live_background_period</c>.</summary>
    public sealed class Row(int id, World world, int liveId, int idolId, string backgroundAssetPath, string? effectAssetPath, string? nightBackgroundAssetPath, string? nightEffectAssetPath, long startAt, long endAt, int priority)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public int LiveId { get; } = liveId;

        public int IdolId { get; } = idolId;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? EffectAssetPath { get; } = effectAssetPath;

        public string? NightBackgroundAssetPath { get; } = nightBackgroundAssetPath;

        public string? NightEffectAssetPath { get; } = nightEffectAssetPath;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public int Priority { get; } = priority;
    }
}
