using System.Globalization;
using System.Text.RegularExpressions;
using ContentBuilder.Master;
using Game.Tests.State;

namespace Game.Tests.Master;

/// <summary>Card tables written by the content builder's writer as an encrypted master database, with the card dictionary open.</summary>
public abstract partial class CardTableTest : MasterDbTest
{
    /// <summary>Opens a master database of the sample's card tables with the given ones in place of the sample's tables of the same name.</summary>
    protected void Open(params MasterTable[] tables)
    {
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        TestMasterDatabase.Open(Folder, new MasterContent { Tables = [.. CardSample.Tables().Where(table => !replaced.Contains(table.Name)), .. tables] });
        TestMasterDatabase.OpenDictionary(Folder, CardSample.DictionaryTag, CardSample.Texts());
    }

    /// <summary>The sample's table of the name.</summary>
    protected static MasterTable Sample(string name) => CardSample.Tables().Single(table => table.Name == name);

    /// <summary>A copy of a row of the sample's table, free to change.</summary>
    protected static object?[] SampleRow(string name, int index) => [.. Sample(name).Rows[index]];

    /// <summary>The table under its name without column types and key, so a test may store any value and repeat a key.</summary>
    protected static MasterTable Untyped(string name, params object?[][] rows) =>
        new(name, $"CREATE TABLE {name} ({string.Join(", ", Columns(name).Select(column => column.Name))})", rows);

    /// <summary>The columns of the sample's table in order, each with whether it accepts NULL.</summary>
    protected static IReadOnlyList<(string Name, bool Nullable)> Columns(string name)
    {
        var create = Sample(name).Create;
        var body = create[(create.IndexOf('(', StringComparison.Ordinal) + 1)..create.IndexOf(", PRIMARY KEY", StringComparison.Ordinal)];
        return [.. ColumnPattern().Matches(body).Select(match => (match.Groups["name"].Value, !match.Groups["required"].Success))];
    }

    /// <summary>A select tail with numbers written in, as callers write the current time.</summary>
    protected static string Tail(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    protected static string Text(string key) => $"{CardSample.DictionaryTag}.{key}";

    [GeneratedRegex(@"(?<name>\w+) \w+(?<required> NOT NULL)?(, |$)")]
    private static partial Regex ColumnPattern();
}
