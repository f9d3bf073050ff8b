using ContentBuilder.Master;
using ContentBuilder.Novel;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Sulvex.NovelKit;

namespace ContentBuilder.Tests.Novel;

public sealed class EpisodeScriptsTests : IDisposable
{
    private static readonly IReadOnlyList<EpisodeScript> Episodes = EpisodeScripts.Of(MasterContent.Sample());

    private readonly string _source = Directory.CreateTempSubdirectory("episode-scripts-").FullName;
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { TargetFrameRate = 10 });

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_source, true);
    }

    [Fact]
    public void EverySideAndEventEpisodeTheSampleNamesHasAScriptInAPackageOfItsOwn()
    {
        var named = MasterContent.Sample().Tables
            .Where(table => table.Name.StartsWith("m_story_", StringComparison.Ordinal) && table.Name != "m_story_main" && table.Create.Contains(" file_name ", StringComparison.Ordinal))
            .SelectMany(table => table.Rows.Select(row => (string)row[table.ColumnIndex("file_name")]!))
            .ToHashSet(StringComparer.Ordinal);

        Assert.Equal(named.Order(StringComparer.Ordinal), Episodes.Select(episode => episode.FileName).Order(StringComparer.Ordinal));
        Assert.Contains(Episodes, episode => episode.FileName.StartsWith("side/", StringComparison.Ordinal));
        Assert.Contains(Episodes, episode => episode.FileName.EndsWith("_voice", StringComparison.Ordinal));
        Assert.All(Episodes, episode => Assert.Equal([PackBuilder.MainPackageKey, "story:" + episode.FileName], DemoPackages.Of(episode.ScriptPath)));
    }

    [Fact]
    public void EveryEpisodeScriptPassesTheStorysCheckAndItsHeaderLoads() => Assert.All(Episodes, episode =>
    {
        NovelScriptCheck.Check(episode.ScriptPath, episode.Script, string.Empty, string.Empty, new Tolvane.View.Story.AdvTolvaneCommandParser());
        NovelScriptCheck.CheckStoryHeader(episode.ScriptPath, episode.Script);
    });

    [Fact]
    public void ABuiltFullVoiceEpisodePlaysToItsEndInItsScene()
    {
        DemoAssets.WritePrologue(_source);
        foreach (var bundle in Directory.EnumerateFiles(_source, "*.bundle", SearchOption.AllDirectories))
        {
            Resources.AddBundle(AssetBundle.Open(File.ReadAllBytes(bundle)));
        }

        var episode = Episodes.First(candidate => candidate.FileName.EndsWith("_voice", StringComparison.Ordinal));
        AdvCommandParser.CustomParser = new Tolvane.View.Story.AdvTolvaneCommandParser();
        var engine = new SceneObject("Novel").AddComponent<AdvMainEngine>();
        var ended = false;
        engine.SetEndHandler(() => ended = true);

        Assert.True(engine.StartScenario(engine.LoadScenario(episode.ScriptPath)));
        for (var frame = 0; frame < 200 && engine.IsPlaying; frame++)
        {
            _host.StepFrame();
            engine.StatusManager.State.WaitRelease(AdvPlayStateManager.PlayState.WaitClick);
        }

        Assert.True(ended);
        Assert.Equal(episode.FileName[(episode.FileName.LastIndexOf('/') + 1)..], engine.Player.CurrentScene);
    }
}
