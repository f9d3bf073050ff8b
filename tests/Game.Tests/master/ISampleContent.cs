using ContentBuilder.Master;

namespace Game.Tests.Master;

/// <summary>A sample of the content builder seen by its tables and the texts of its dictionary.</summary>
public interface ISampleContent
{
    static abstract string DictionaryTag { get; }

    static abstract IEnumerable<MasterTable> Tables();

    static abstract Dictionary<string, string> Texts();
}
