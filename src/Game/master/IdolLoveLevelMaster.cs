namespace Tolvane.DM.Dbapi;

/// <summary>The love points from which each love level is reached (<c>m_idol_love_level</c>).</summary>
public static class IdolLoveLevelMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT love_level, love FROM m_idol_love_level ", "WHERE love_level = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int love_level) => Table.Get(love_level);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_idol_love_level</c>.</summary>
    public sealed class Row(int loveLevel, int love)
    {
        public int LoveLevel { get; } = loveLevel;

        public int Love { get; } = love;
    }
}
