/*
 * Checks the demo story scripts in two ways: by playing built ones in a headless engine, and by
 * running script text through NovelScriptCheck. PlayBuilt writes the source files, registers their
 * bundles, starts the scenario and steps frames until it ends or a limit is reached. The refusal
 * theories feed short faulty scripts and expect an error naming path and line. A separate test
 * packs the epilogue and decodes it again.
 */
using System.Text;
using ContentBuilder.Novel;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Sulvex.NovelKit;

namespace ContentBuilder.Tests.Novel;

public sealed class PrologueScriptsTests : IDisposable
{
    private readonly string _source = Directory.CreateTempSubdirectory("prologue-").FullName;
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { TargetFrameRate = 10 });

    public void Dispose()
    {
        // The host goes first, so the engine has stopped before the folder with its source files
        // is deleted.
        _host.Dispose();
        Directory.Delete(_source, true);
    }

    [Fact]
    public void BuiltPrologueAndItsPackedEpiloguePlayToTheirEnd()
    {
        var sound = new RecordingSound();
        var (engine, ended) = PlayBuilt(DemoAssets.PrologueScriptPath, sound);

        Assert.True(ended);
        // The prologue was started, so ending in this scene shows that it went on into the
        // separately packed epilogue.
        Assert.Equal("epilogue", engine.Player.CurrentScene);
        Assert.Equal(1, engine.VariableManager.Get("visits"));
        Assert.All(["curtain", "applause"], id => Assert.NotEqual(0u, Tolvane.View.Story.AdvCommandSound.PlaybackId(id)));
        // The resources are read from the epilogue's own container, in order. A loader of another
        // type would supply an empty list and fail the test.
        Assert.Equal(["se_curtain", "se_applause", PrologueScripts.Voices[^1]], AdvResourceUtil.GetResources(engine.ScriptLoader is AdvScriptLoader loader
            ? loader.LoadResourceInfo(PrologueScripts.EpiloguePath)
            : [])[AdvResourceUtil.ResourceType.Sound]);
    }

    [Fact]
    public void PackedEpilogueCarriesAProofThatHolds()
    {
        var bytes = ScriptContainerWriter.Build(PrologueScripts.Epilogue, PrologueScripts.EpilogueResources);
        var decoder = new AdvScriptDataDecoder { IsBlockTamper = true };

        decoder.Decode(bytes);

        // The decoder returns lines without the blank ones, so the source is split the same way.
        Assert.Equal(PrologueScripts.Epilogue.Split('\n', StringSplitOptions.RemoveEmptyEntries), decoder.GetData());
        // Storing both texts unpacked behind 27 further bytes would already be too long, so the
        // content has to shrink.
        Assert.True(bytes.Length < 27 + Encoding.UTF8.GetByteCount(PrologueScripts.Epilogue + PrologueScripts.EpilogueResources));
    }

    [Theory]
    [InlineData("#s\nwait 0\n", 2)]
    [InlineData("#s\nrec\r\n", 2)]
    [InlineData("rec a\n#s\n", 1)]
    [InlineData("#s\n%unknown\n", 2)]
    [InlineData("#s\nrec @Unknown\n", 2)]
    [InlineData("#s\nelse\n", 2)]
    [InlineData("#s\ndelay 1\n#t\n", 3)]
    public void CheckRefusesAScriptThatLosesALineNamingFileAndLine(string script, int line)
    {
        var error = Assert.Throws<InvalidDataException>(() => NovelScriptCheck.Check("demo/script", script, PrologueScripts.Macros, PrologueScripts.Constants));

        Assert.StartsWith($"demo/script, line {line},", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// These scripts go through the same check with the story's command parser added, which is what
    /// makes their story commands subject to it.
    /// </summary>
    [Theory]
    [InlineData("#s\nsound a stop\nsound a play se_curtain\n", 2)]
    [InlineData("#s\ntextspeed 0.05\n", 2)]
    [InlineData("#s\ntitle ||x|| #ffffff\n", 2)]
    [InlineData("#s\nscriptversion 1 2\n", 2)]
    [InlineData("#s\nfade in mask\n", 2)]
    [InlineData("#s\nch 1 motion vm_a maybe\n", 2)]
    public void TheStorysCheckRefusesALineTheStorysOwnCommandsDrop(string script, int line)
    {
        var error = Assert.Throws<InvalidDataException>(() => NovelScriptCheck.Check("demo/story", script, string.Empty, string.Empty, new Tolvane.View.Story.AdvTolvaneCommandParser()));

        Assert.StartsWith($"demo/story, line {line},", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryDemoScriptPassesTheCheckWithTheStorysCommandsInTheStorysScripts()
    {
        // Scripts outside StoryPaths get no extra parser, so a story command used there is not
        // excused by it.
        Assert.All(PrologueScripts.All, script => NovelScriptCheck.Check(script.Path, script.Text, PrologueScripts.Macros, PrologueScripts.Constants, PrologueScripts.StoryPaths.Contains(script.Path) ? new Tolvane.View.Story.AdvTolvaneCommandParser() : null));
        NovelScriptCheck.Check(MainEpisodeScripts.ScriptPath, MainEpisodeScripts.Script, string.Empty, string.Empty, new Tolvane.View.Story.AdvTolvaneCommandParser());
        NovelScriptCheck.Check(SecondEpisodeScripts.ScriptPath, SecondEpisodeScripts.Script, string.Empty, string.Empty, new Tolvane.View.Story.AdvTolvaneCommandParser());
    }

    [Fact]
    public void ABuiltFullVoiceEpisodePlaysToItsEndInItsScene()
    {
        var episode = EpisodeScripts.Of(ContentBuilder.Master.MasterContent.Sample()).First(candidate => candidate.FileName.EndsWith("_voice", StringComparison.Ordinal));

        var (engine, ended) = PlayBuilt(episode.ScriptPath, new RecordingSound());

        Assert.True(ended);
        // The scene is named after the last part of the file name: "side/x_voice" gives "x_voice".
        // Without a slash LastIndexOf returns -1, and the whole name is kept.
        Assert.Equal(episode.FileName[(episode.FileName.LastIndexOf('/') + 1)..], engine.Player.CurrentScene);
    }

    // Builds the prologue's and the episodes' scripts with what they show, and plays the script through, every click answered.
    private (AdvMainEngine Engine, bool Ended) PlayBuilt(string scriptPath, IAdvSoundManager sound)
    {
        DemoAssets.WritePrologue(_source);
        // The engine looks scripts and pictures up by path through Resources, so the bundles must
        // be registered before the scenario is loaded.
        foreach (var bundle in Directory.EnumerateFiles(_source, "*.bundle", SearchOption.AllDirectories))
        {
            Resources.AddBundle(AssetBundle.Open(File.ReadAllBytes(bundle)));
        }

        // This is a static setting and has to be in place before the scenario is loaded and
        // started, so the story's commands are recognised.
        AdvCommandParser.CustomParser = new Tolvane.View.Story.AdvTolvaneCommandParser();
        var engine = new SceneObject("Novel").AddComponent<AdvMainEngine>();
        engine.SetSoundManager(sound);
        var ended = false;
        // The handler is set before the start, so even an ending in the first frame is noticed.
        engine.SetEndHandler(() => ended = true);

        Assert.True(engine.StartScenario(engine.LoadScenario(scriptPath)));
        // The limit of 200 frames, twenty seconds at ten frames a second, makes a stuck script
        // return with ended still false instead of looping forever.
        for (var frame = 0; frame < 200 && engine.IsPlaying; frame++)
        {
            _host.StepFrame();
            // Releases a wait for a click after each frame, standing in for the player.
            engine.StatusManager.State.WaitRelease(AdvPlayStateManager.PlayState.WaitClick);
        }

        return (engine, ended);
    }

    private sealed class RecordingSound : IAdvSoundManager
    {
        public List<string> Posted { get; } = [];

        public void Post(string sound) => Posted.Add(sound);

        /// <summary>
        /// Reports the end at once, so a script waiting for a sound to finish goes on without any
        /// audio. The marker callback is not called.
        /// </summary>
        public void Post(string sound, Action endCallbak, Action markerCallback) => endCallbak();

        public void StopVoice()
        {
        }
    }
}
