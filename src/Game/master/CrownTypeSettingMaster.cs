namespace Tolvane.DM.Dbapi;

/// <summary>The card crowns, one row per crown type (<c>m_crown_type_setting</c>).</summary>
public static class CrownTypeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT crown_type, step, name, challengeable_card_grade FROM m_crown_type_setting ", "WHERE crown_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CrownType crown_type) => Table.Get((int)crown_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((CrownType)row.Int(), row.Int(), row.DicText(), row.Int());

    /// <summary>A row of <c>m_crown_type_setting</c>.</summary>
    public sealed class Row(CrownType crownType, int step, string? name, int challengeableCardGrade)
    {
        public CrownType CrownType { get; } = crownType;

        public int Step { get; } = step;

        public string? Name { get; } = name;

        public int ChallengeableCardGrade { get; } = challengeableCardGrade;
    }
}
