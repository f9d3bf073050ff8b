using System.Globalization;
using System.Text.RegularExpressions;
using ContentBuilder.Master;
using Game.Tests.State;

namespace Game.Tests.Master;

/// <summary>A sample's tables, their columns and keys, and the sample written by the content builder's writer as an encrypted master database with the sample's dictionary open.</summary>
public static partial class SampleTable<TSample>
    where TSample : ISampleContent
{
    /// <summary>Opens a master database in the data folder of the sample's tables with the given ones in place of the sample's tables of the same name.</summary>
    public static void Open(MasterDbFolder db, params MasterTable[] tables)
    {
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        TestMasterDatabase.Open(db.Folder, new MasterContent { Tables = [.. TSample.Tables().Where(table => !replaced.Contains(table.Name)), .. tables] });
        TestMasterDatabase.OpenDictionary(db.Folder, TSample.DictionaryTag, TSample.Texts());
    }

    /// <summary>The sample's table of the name.</summary>
    public static MasterTable Sample(string name) => TSample.Tables().Single(table => table.Name == name);

    /// <summary>A copy of a row of the sample's table, free to change.</summary>
    public static object?[] SampleRow(string name, int index = 0) => [.. Sample(name).Rows[index]];

    /// <summary>The sample's table with the rows changed as given, each a copy free to change.</summary>
    public static MasterTable Changed(string name, Func<object?[], object?[]> change) =>
        Sample(name) with { Rows = [.. Sample(name).Rows.Select(row => change([.. row]))] };

    /// <summary>The table under its name with neither column types nor key, so a row may hold any value and repeat a key.</summary>
    public static MasterTable Untyped(string name, params object?[][] rows) =>
        new(name, $"CREATE TABLE {name} ({string.Join(", ", Columns(name).Select(column => column.Name))})", rows);

    /// <summary>The columns of the sample's table in order, with their kind and whether they accept NULL.</summary>
    public static IReadOnlyList<Column> Columns(string name) =>
        [.. ColumnPattern().Matches(Sample(name).Create).Select(match => new Column(match.Groups["name"].Value, match.Groups["type"].Value == "TEXT", !match.Groups["required"].Success))];

    /// <summary>The key columns of the sample's table, in key order.</summary>
    public static IReadOnlyList<string> Key(string name) => KeyPattern().Match(Sample(name).Create).Groups["key"].Value.Split(", ");

    /// <summary>A select tail with numbers written in, as callers write the current time and id lists.</summary>
    public static string Tail(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    public static string Text(string key) => $"{TSample.DictionaryTag}.{key}";

    [GeneratedRegex(@"(?<name>\w+) (?<type>INTEGER|TEXT)(?<required> NOT NULL)?(?=, )")]
    private static partial Regex ColumnPattern();

    [GeneratedRegex(@"PRIMARY KEY \((?<key>[\w, ]+)\)")]
    private static partial Regex KeyPattern();

    /// <summary>A column of a sample table.</summary>
    public sealed record Column(string Name, bool IsText, bool Nullable);
}
