/*
 * Drives the novel engine's script loading from path or bytes to finished playback. Scripts come
 * from two sources: `Files`, the in-memory asset loader that engines and `AdvScriptLoader` read,
 * and a real temporary folder that `AdvScriptStreamingAssetsLoader` reads. Each test registers its
 * files first, then creates an engine, loads a scenario and, where playback matters, steps the
 * host frame by frame. What a script did is read back from `Record` and `Sound.Posted`. Two
 * property tests feed random text and damaged containers through the same path.
 */
using CsCheck;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit.Script;

public sealed class AdvScriptLoaderTests : NovelEngineTest
{
    /// <summary>
    /// One folder serves the whole class. It sits directly in the temporary directory, so its
    /// parent is a place where a file outside the folder can be planted.
    /// </summary>
    private static readonly string Shipped = Directory.CreateTempSubdirectory("novel-shipped-").FullName;

    protected override string? ShippedFolder => Shipped;

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("..\\secret")]
    public void PathsThatLeaveTheirFolderNameNoFile(string path)
    {
        // The decoy lies beside the shipped folder with the suffix that the loader adds to names,
        // so "../secret" would reach real text if the path were followed.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(Shipped)!, "secret.bytes"), "#s\nrec x");
        // The in-memory loader knows the same path, so an empty result comes from refusing the
        // path and not from a missing entry.
        Files.Add(path, "#s\nrec x");
        var engine = CreateEngine();

        Assert.Empty(new AdvScriptStreamingAssetsLoader().Load(path));
        Assert.Equal(string.Empty, engine.LoadScenario(path));
        engine.LoadMacro(path);
        // No load was counted for the path, which shows that it is refused before the asset loader
        // is asked.
        Assert.False(Files.Loads.ContainsKey(path));
    }

    [Fact]
    public void ShippedFilesLoaderReadsTextAndContainers()
    {
        File.WriteAllText(Path.Combine(Shipped, "plain.bytes"), "#a\nrec a\n");
        File.WriteAllBytes(Path.Combine(Shipped, "packed.bytes"), ContainerBuilder.Build("#b\nrec b\n", compressed: true));
        var loader = new AdvScriptStreamingAssetsLoader();

        Assert.Equal(["#a", "rec a"], loader.Load("plain"));
        Assert.Equal(["#b", "rec b"], loader.Load("packed"));
        // The packed file was built from script text alone, so it has no resource section to
        // return.
        Assert.Empty(loader.LoadResourceInfo("packed"));
        Assert.Empty(loader.Load("missing"));
    }

    [Fact]
    public void LoaderWithoutAssetLoaderRaisesItsError()
    {
        // The message is checked too, because the exception type alone could also come from an
        // ordinary null dereference.
        var error = Assert.Throws<NullReferenceException>(() => new AdvScriptLoader().Load("x"));
        Assert.Equal("Loader is not exist!", error.Message);
    }

    [Fact]
    public void ResourceInfoOfAContainerWithoutResourcesIsEmptyAfterAnotherFile()
    {
        Files.Add("with", ContainerBuilder.Build("#a\n", "resource=0\n"));
        Files.Add("without", ContainerBuilder.Build("#b\n"));
        // One loader reads both files on purpose: resource lines kept from "with" would show up in
        // the answer for "without".
        var loader = new AdvScriptLoader { Loader = Files };

        Assert.Equal(["resource=0"], loader.LoadResourceInfo("with"));
        Assert.Empty(loader.LoadResourceInfo("without"));
    }

    [Fact]
    public void ScriptWithHeaderMacrosConstantsAndASecondPackedFilePlaysToItsEnd()
    {
        // "%twice go" replaces the default x, so the two body lines record "go" twice.
        Files.Add("defs/macros", Lines("%twice $w=x", "rec $w", "rec $w"));
        Files.Add("defs/consts", "@Name hero");
        Files.Add("second", ContainerBuilder.Build(Lines("#second", "rec @Name", "sound fanfare"), "resource=0 sound=1\nfanfare\n", compressed: true));
        Files.Add("first", Lines(
            AdvResourceUtil.GetResourceHeader(0, 0, 1, 2), "second", "defs/macros", "defs/consts",
            "&macro defs/macros", "&const defs/consts", "#first", "%twice go", "$n 2", "if $n >= 2", "goto second second", "endif", "rec never"));
        var engine = CreateEngine();
        var resources = AdvResourceUtil.GetResources(new AdvScriptLoader { Loader = Files }.LoadResourceInfo("first"));

        Assert.True(engine.StartScenario(engine.LoadScenario("first")));
        RunToEnd(engine);

        Assert.Equal(["second"], resources[AdvResourceUtil.ResourceType.Script]);
        Assert.Equal(["defs/macros", "defs/consts"], resources[AdvResourceUtil.ResourceType.Definition]);
        Assert.Equal(["go", "go", "hero"], Record);
        Assert.Equal(["fanfare"], Sound.Posted);
    }

    [Fact]
    public void RandomScriptTextLoadsAndPlaysWithoutEscapingTheFrameLoop()
    {
        // The vocabulary mixes whole commands, bare arguments, unbalanced block words and a
        // carriage return, so most lines are malformed in some way. A line has zero to five of
        // these words and a script zero to twelve lines.
        var words = new[] { "#s", "#t", "rec", "stop", "goto", "s", "t", "wait", "0.1", "delay", "enddelay", "if", "else", "endif", "$a", "$a+1", "==", "1", "%m", "@c", "select", "||x y||", "sound", "skip", "waitclick", "suspend", "resume", "_p", "/", "//", "&macro", "&const", "m", "\r" };
        var line = Gen.Int[0, words.Length - 1].Array[0, 5].Select(indexes => string.Join(' ', indexes.Select(i => words[i])));
        line.Array[0, 12].Sample(lines =>
        {
            Files.Add("fuzz", string.Join('\n', lines));
            Files.Add("m", "%m $x=1\nrec $x\nstop $x");
            Files.Add("c", "@c rec");
            var engine = CreateEngine();
            // Random text may define no scene to start. Playback is then skipped, but the engine
            // is still released and destroyed below.
            if (engine.StartScenario(engine.LoadScenario("fuzz")))
            {
                // The frame cap is needed because a script such as "#s", "goto s" need not end by
                // itself.
                for (var i = 0; i < 40 && engine.IsPlaying; i++)
                {
                    Host.StepFrame();
                    // Nobody clicks or chooses here, so both waits are released after each frame
                    // to let the script get past them.
                    engine.StatusManager.State.WaitRelease(AdvPlayStateManager.PlayState.WaitClick | AdvPlayStateManager.PlayState.Select);
                }

                engine.Player.ExecuteToWaitClick();
                engine.EndScenario();
            }

            engine.ReleaseAll();
            // The scene object goes at the end of each sample, since the samples share one host.
            // That sharing is also why they run on one thread, and the fixed seed repeats the same
            // cases in each run.
            engine.SceneObject.Destroy();
        }, seed: "0N0XIzNsQ0O2", iter: 300, threads: 1);
    }

    [Fact]
    public void RandomContainersLoadOrRaiseOnlyTheFormatError()
    {
        var original = ContainerBuilder.Build(Lines("#s", "rec a", "goto s"), "resource=0\n", compressed: true);
        Gen.Select(Gen.Int[0, original.Length - 1], Gen.Byte, Gen.Int[1, original.Length]).Sample((at, value, cut) =>
        {
            // The cut keeps at least one byte, so the array has a byte to overwrite. The index is
            // clamped to the shortened array: with at = 25 and cut = 10, byte 9 is changed.
            var bytes = original[..cut];
            bytes[Math.Min(at, cut - 1)] = value;
            Files.Add("random", bytes);
            var engine = CreateEngine();
            // A damaged container may still load and play. If it fails, only the format error is
            // accepted, and another exception type fails the sample.
            try
            {
                engine.StartScenario(engine.LoadScenario("random"));
                Host.StepFrames(2);
            }
            catch (FormatException error)
            {
                Assert.Equal("Trying to decompression for data in unsupported format!", error.Message);
            }

            engine.EndScenario();
            engine.SceneObject.Destroy();
        }, seed: "0N0XIzNsQ0O2", iter: 300, threads: 1);
    }

    [Fact]
    public void CorruptContainerAddsNoSceneAndRaisesTheFormatErrorToTheHost()
    {
        Files.Add("broken", ContainerBuilder.Corrupt());
        var engine = CreateEngine();

        var error = Assert.Throws<FormatException>(() => engine.LoadScenario("broken"));

        Assert.Equal("Trying to decompression for data in unsupported format!", error.Message);
        // The failed load registered no scene, so there is nothing to start under this name.
        Assert.False(engine.StartScenario("o"));
    }
}
