using ContentBuilder.Master;

namespace Game.Tests.Master;

/// <summary>A sample of the content builder seen by its tests: its tables, its dictionary and a reader for each table.</summary>
public interface IMasterSample
{
    static abstract string DictionaryTag { get; }

    /// <summary>The readers of the sample's tables by table name.</summary>
    static abstract IReadOnlyDictionary<string, TableReader> Readers { get; }

    static abstract IEnumerable<MasterTable> Tables();

    static abstract Dictionary<string, string> Texts();
}
