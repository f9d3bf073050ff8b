using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The centre pictures of the card notices (<c>m_card_notice</c>).</summary>
public static class CardNoticeMaster
{
    private const string Columns = "SELECT id, center_image_asset_path FROM m_card_notice ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1));

    /// <summary>A row of <c>m_card_notice</c>.</summary>
    public sealed class Row(int id, string centerImageAssetPath)
    {
        public int Id { get; } = id;

        public string CenterImageAssetPath { get; } = centerImageAssetPath;
    }
}
