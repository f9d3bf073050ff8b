namespace Tolvane.DM;

/// <summary>The failure of a record whose master row is missing: the data is broken, so nothing is built.</summary>
internal static class MissingRow
{
    public static InvalidDataException Of(string table, string key, object value) =>
        new($"{table} has no row with {key} {value}.");
}
