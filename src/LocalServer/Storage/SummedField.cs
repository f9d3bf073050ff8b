using System.Diagnostics;
using LocalServer.UserModel;

namespace LocalServer.Storage;

/// <summary>
/// A number field of a player table whose sum over every stored player the store keeps by row key, changed with the
/// rows in their own transaction, so an answer reads the sum instead of every player's row.
/// </summary>
internal sealed class SummedField
{
    /// <summary>The amount of each collect item a player has gathered, which the harvest's whole amount adds up.</summary>
    public static readonly SummedField CollectedItemAmount = new("user_total_collect_item_by_id", "amount");

    /// <summary>The player's share of each total event mission's count, which the mission's total adds up.</summary>
    public static readonly SummedField TotalMissionShare = new(ServerTables.TotalShare, "value");

    private SummedField(string table, string field)
    {
        Debug.Assert(IsPlainName(table) && IsPlainName(field), "The store's triggers spell the names out in their SQL.");
        Table = table;
        Field = field;
    }

    /// <summary>Every field the store keeps the sums of.</summary>
    public static IReadOnlyList<SummedField> All { get; } = [CollectedItemAmount, TotalMissionShare];

    /// <summary>The wire key of the table, a plain lower-case name that the store's triggers spell out.</summary>
    public string Table { get; }

    /// <summary>The field of the row summed, also a plain lower-case name.</summary>
    public string Field { get; }

    private static bool IsPlainName(string name) => name.Length > 0 && name.All(c => c is (>= 'a' and <= 'z') or '_');
}
