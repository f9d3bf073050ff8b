/*
 * Checks that the sample's side and event episodes have scripts, that these go into the right
 * packages and that they pass the story's checks. The scripts are derived once from the sample
 * content and shared by both tests, which only read them.
 */
using ContentBuilder.Master;
using ContentBuilder.Novel;
using ContentBuilder.Packs;

namespace ContentBuilder.Tests.Novel;

public sealed class EpisodeScriptsTests
{
    private static readonly IReadOnlyList<EpisodeScript> Episodes = EpisodeScripts.Of(MasterContent.Sample());

    [Fact]
    public void EverySideAndEventEpisodeTheSampleNamesHasAScriptInAPackageOfItsOwn()
    {
        // Picks the story tables by their CREATE text. The spaces around file_name keep a longer
        // column name containing it from matching.
        var named = MasterContent.Sample().Tables
            .Where(table => table.Name.StartsWith("m_story_", StringComparison.Ordinal) && table.Name != "m_story_main" && table.Create.Contains(" file_name ", StringComparison.Ordinal))
            .SelectMany(table => table.Rows.Select(row => (string)row[table.ColumnIndex("file_name")]!))
            .ToHashSet(StringComparer.Ordinal);

        // The names from the tables form a set, the scripts' a plain list, so two scripts for one
        // file name fail too.
        Assert.Equal(named.Order(StringComparer.Ordinal), Episodes.Select(episode => episode.FileName).Order(StringComparer.Ordinal));
        Assert.Contains(Episodes, episode => episode.FileName.StartsWith("side/", StringComparison.Ordinal));
        Assert.Contains(Episodes, episode => episode.FileName.EndsWith("_voice", StringComparison.Ordinal));
        Assert.All(Episodes, episode => Assert.Equal([PackBuilder.MainPackageKey, "story:" + episode.FileName], DemoPackages.Of(episode.ScriptPath)));
    }

    [Fact]
    public void EveryEpisodeScriptPassesTheStorysCheckAndItsHeaderLoads() => Assert.All(Episodes, episode =>
    {
        // The empty strings mean that episode scripts must pass without shared macros or
        // constants.
        NovelScriptCheck.Check(episode.ScriptPath, episode.Script, string.Empty, string.Empty, new Tolvane.View.Story.AdvTolvaneCommandParser());
        NovelScriptCheck.CheckStoryHeader(episode.ScriptPath, episode.Script);
    });
}
