/*
 * Collects the image sources from every text that the sample rank rows refer to, and checks that
 * each carries the marker of the inline loader and is among the picture paths the demo content
 * draws.
 */
using System.Text.RegularExpressions;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Tolvane.Extends;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>The sample ranks' inline pictures: each tag names a sprite the inline-image loader takes, and the demo content draws it.</summary>
public sealed partial class ScoreBattleRankPicturesTests
{
    [Fact]
    public void EveryRankTagNamesADrawnSpriteTheInlineLoaderTakes()
    {
        var content = MasterContent.Sample();
        var table = content.Tables.Single(table => table.Name == "m_event_score_battle_rank_setting");
        var texts = content.Dictionaries[EventSample.DictionaryTag];
        // The rows name their texts as "tag.key".
        var prefix = EventSample.DictionaryTag + ".";
        // Every string cell is scanned, whatever its column. Values without the prefix or without
        // a text drop out, and a text with two tags yields two sources.
        var sources = table.Rows.SelectMany(row => row.OfType<string>())
            .Where(value => value.StartsWith(prefix, StringComparison.Ordinal) && texts.ContainsKey(value[prefix.Length..]))
            .Select(value => value[prefix.Length..])
            .SelectMany(key => Source().Matches(texts[key]).Select(match => match.Groups[1].Value))
            .ToList();
        var drawn = ScoreBattlePictures.Paths(content).ToHashSet();

        // Assert.All passes on an empty list, so this keeps the test from succeeding when no tag
        // is found.
        Assert.NotEmpty(sources);
        Assert.All(sources, source =>
        {
            Assert.Contains(InlineImageProvider.SpriteIdendifier, source, StringComparison.Ordinal);
            Assert.Contains(source, drawn);
        });
    }

    [GeneratedRegex("<img src=\"([^\"]+)\"")]
    private static partial Regex Source();
}
