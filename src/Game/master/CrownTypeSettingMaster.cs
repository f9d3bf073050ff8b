using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The card crowns, one row per crown type (<c>m_crown_type_setting</c>).</summary>
public static class CrownTypeSettingMaster
{
    private const string Columns = "SELECT crown_type, step, name, challengeable_card_grade FROM m_crown_type_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CrownType crown_type) =>
        MasterQuery.Get(Columns + "WHERE crown_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)crown_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (CrownType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_crown_type_setting</c>.</summary>
    public sealed class Row(CrownType crownType, int step, string? name, int challengeableCardGrade)
    {
        public CrownType CrownType { get; } = crownType;

        public int Step { get; } = step;

        public string? Name { get; } = name;

        public int ChallengeableCardGrade { get; } = challengeableCardGrade;
    }
}
