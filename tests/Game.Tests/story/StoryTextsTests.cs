using System.Text.RegularExpressions;
using ContentBuilder.Master;
using Game.Tests.Dependencies;

namespace Game.Tests.Story;

/// <summary>Every "story" text the story screens and the story scene name is in the demo dictionary, worded.</summary>
public sealed partial class StoryTextsTests
{
    private static readonly Dictionary<string, string> Demo = MasterContent.Sample().Dictionaries[StorySample.DictionaryTag];

    [Fact]
    public void EveryKeyTheStoryCodeNamesHasItsText()
    {
        var named = SourceFolders.CSharpFiles("src/Game/story")
            .SelectMany(file => TextCall().Matches(File.ReadAllText(file)))
            .SelectMany(call => Key().Matches(call.Groups["arguments"].Value).Select(key => key.Groups["key"].Value))
            .Distinct(StringComparer.Ordinal)
            .ToList();

        Assert.NotEmpty(named);
        Assert.Empty(named.Where(key => string.IsNullOrWhiteSpace(Demo.GetValueOrDefault(key))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EveryUnlockTextTheEventSettingsNameHasItsText()
    {
        var settings = MasterContent.Sample().Tables.Single(table => table.Name == "m_event_type_setting");

        Assert.All(settings.Rows.Select(row => (string)row[2]!), key => Assert.False(string.IsNullOrWhiteSpace(Demo.GetValueOrDefault(key)), key));
    }

    // A call of the story dictionary's look-up, or of a screen's own helper over it, up to its line's end.
    [GeneratedRegex(@"\b(?:StoryText\.Get|Text)\((?<arguments>[^\n]*)")]
    private static partial Regex TextCall();

    // A text key: a quoted word with an underscore.
    [GeneratedRegex("\"(?<key>[A-Za-z0-9]+_[A-Za-z0-9_]+)\"")]
    private static partial Regex Key();
}
