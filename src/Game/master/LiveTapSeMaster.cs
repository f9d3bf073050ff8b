/*
 * Finds tap sound sets by type or by a caller's condition, both through one static MasterTable
 * that builds its rows with Read.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The tap sound sets (<c>m_live_tap_se</c>).</summary>
public static class LiveTapSeMaster
{
    /// <summary>
    /// The column order here must match the order of reads in Read; swapping two cue columns would
    /// still compile and would mix up the sounds.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT tap_se_type, world, name, detail, perfect_cue, great_cue, ok_cue, hold_cue FROM m_live_tap_se ", "WHERE tap_se_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(TapSeType tap_se_type) => Table.Get((int)tap_se_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The reads name no column, so position alone decides what each receives. The enum casts are
    /// unchecked: a number without a member still yields a value.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        (TapSeType)row.Int(), (World)row.Int(), row.DicText(), row.DicText(), row.String(), row.String(), row.String(),
        row.String());

    /// <summary>A row of <c>m_live_tap_se</c>.</summary>
    public sealed class Row(TapSeType tapSeType, World world, string? name, string? detail, string perfectCue, string greatCue, string okCue, string holdCue)
    {
        public TapSeType TapSeType { get; } = tapSeType;

        public World World { get; } = world;

        public string? Name { get; } = name;

        public string? Detail { get; } = detail;

        public string PerfectCue { get; } = perfectCue;

        public string GreatCue { get; } = greatCue;

        public string OkCue { get; } = okCue;

        public string HoldCue { get; } = holdCue;
    }
}
