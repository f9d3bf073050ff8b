using System.Globalization;
using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.State;

namespace Game.Tests.Master;

/// <summary>System tables written by the content builder's writer as an encrypted master database, with the system dictionary open.</summary>
public abstract class SystemTableTest : FoundationHostTest
{
    protected SystemTableTest()
        : base(MasterDbFolder.HostOptions(out var db)) => Db = Hold(db).Use();

    protected MasterDbFolder Db { get; }

    /// <summary>Opens a master database of the sample's system tables with the given ones in place of the sample's tables of the same name.</summary>
    protected void Open(params MasterTable[] tables)
    {
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        TestMasterDatabase.Open(Db.Folder, new MasterContent { Tables = [.. SystemSample.Tables().Where(table => !replaced.Contains(table.Name)), .. tables] });
        TestMasterDatabase.OpenDictionary(Db.Folder, SystemSample.DictionaryTag, SystemSample.Texts());
    }

    /// <summary>A select tail with moments written in as decimal numbers, as callers write the current time.</summary>
    protected static string Tail(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    protected static string Text(string key) => $"{SystemSample.DictionaryTag}.{key}";
}
