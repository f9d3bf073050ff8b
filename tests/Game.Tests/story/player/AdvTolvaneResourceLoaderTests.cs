/*
 * Covers the loader that reads a story script's resource header and preloads what it lists. The
 * header tests call a static method on plain line arrays. The others share the loader and status
 * manager built in the constructor, start a load and use Run to wait until a callback has set a
 * local variable. After LoadScenario, Load serves only what was preloaded, whereas
 * InScenarioLoadAsync fetches during playback and is counted as a load on the status manager.
 */
using CsCheck;
using Engine;
using Engine.Bundles;
using Game.Tests.Foundation;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Mirrane;
using Tolvane.View.Live2D;
using Tolvane.View.Story;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Story.Player;

public sealed class AdvTolvaneResourceLoaderTests : ClientStateTest
{
    /// <summary>
    /// A fixed seed makes the mutation test try the same headers in each run, so a failure can be
    /// reproduced.
    /// </summary>
    private const string Seed = "4vQ2c8h1NkLm";

    private readonly Tolvane.View.Story.AdvScenarioStatusManager _status;
    private readonly AdvTolvaneResourceLoader _loader;

    public AdvTolvaneResourceLoaderTests()
    {
        new IdolRecordTables(Db).Open();
        // The suit worn at log-in decides which suit motion the scenario preloads; the scenario
        // test later looks that motion up under the same StoryContent.Suit.
        IdolRecordTables.LogInWearing(1, (1, StoryContent.Suit));
        Tolvane.Scheduler.Instance.EnsureCreation();
        StoryContent.Install();
        _status = new SceneObject("Story").AddComponent<Tolvane.View.Story.AdvScenarioStatusManager>();
        _loader = new AdvTolvaneResourceLoader(_status);
    }

    /// <summary>
    /// Each header entry takes its count of lines from below the header, in entry order: with
    /// resource=2 sound=0 script=1 the two Motion lines belong to resource and story/x to script. A
    /// resource line is then filed under its own first word, and a line of another entry under that
    /// entry's name.
    /// </summary>
    public static TheoryData<string, string[]> Distributions => new()
    {
        // Two resource lines of voice-motions, bare and with a suit, and a script line.
        { "resource=2 sound=0 script=1 definition=0|Motion vm_a|Motion vm_a,3|story/x|#s", ["Motion=vm_a,vm_a,3", "script=story/x"] },

        // A material and a definition filed under their own categories; empty entries between blanks and tabs are skipped.
        { "resource=2\t sound=0  script=0 definition=0|Material glow|definition defs/a|#s", ["Material=glow", "definition=defs/a"] },

        // An entry of count 0 owns no line; lines are counted as they stand, empty ones included.
        { "resource=0 sound=2 script=1|vox_1||story/y|#s", ["sound=vox_1,", "script=story/y"] },
    };

    [Theory]
    [MemberData(nameof(Distributions))]
    public void TheHeaderFilesEachOwnedLineUnderItsCategoryInFileOrder(string script, string[] expected)
    {
        var distribution = AdvTolvaneResourceLoader.GetResourceDistribution(script.Split('|'));

        // The comparison is ordered, so categories must come out in the order they were first
        // filed, and an entry of count 0 must leave no key behind.
        Assert.Equal(expected, distribution.Select(pair => pair.Key + "=" + string.Join(',', pair.Value)));
    }

    /// <summary>
    /// A negative count is refused just like one that is no number. In the last row resource takes
    /// Bg a, which leaves one line for the two that sound claims.
    /// </summary>
    [Theory]
    [InlineData("#s|stop a", "the script has no resource header")]
    [InlineData("resource=1 sound|Bg a", "the header entry 'sound' has no '='")]
    [InlineData("resource=x|Bg a", "the header entry 'resource=x' has no count")]
    [InlineData("resource=-1", "the header entry 'resource=-1' has no count")]
    [InlineData("resource=1 sound=2|Bg a|vox_1", "the header entry 'sound=2' owns lines past the end of the script")]
    public void AMissingOrMalformedHeaderIsRefusedWithItsReason(string script, string reason) =>
        Assert.Equal(reason, Assert.Throws<FormatException>(() => AdvTolvaneResourceLoader.GetResourceDistribution(script.Split('|'))).Message);

    [Fact]
    public void AMutatedHeaderEitherReadsOrIsRefusedWithAReason()
    {
        const string Header = "resource=2 sound=1 script=1 definition=0";
        string[] body = ["Motion vm_a,3", "Bg room", "vox_1", "story/x", "#s", "stop a"];
        Gen.Select(Gen.Int[0, Header.Length - 1], Gen.Char["= 0123456789xt\t-"], Gen.Bool).Sample((at, character, insert) =>
        {
            var header = insert ? Header.Insert(at, character.ToString()) : Header.Remove(at, 1);
            try
            {
                var distribution = AdvTolvaneResourceLoader.GetResourceDistribution([header, .. body]);
                // The body has six lines, so a header that still reads may claim six at most. A 5
                // inserted after resource=2 claims 25 lines and has to end in the refusal below.
                Assert.True(distribution.Values.Sum(names => names.Count) <= body.Length, $"'{header}' filed more lines than the script has");
            }
            catch (FormatException exception)
            {
                Assert.Matches("^(the script has no resource header|the header entry '.*' (has no '='|has no count|owns lines past the end of the script))$", exception.Message);
            }
        }, seed: Seed, iter: 400, threads: 1);
    }

    [Fact]
    public void AScenarioLoadsItsTextTheListedScriptTheTemplatesAndItsVoiceMotionsBeforeItCompletes()
    {
        // Null means that the callback has not come yet, so a pending load can be told from a
        // failed one.
        bool? loaded = null;

        var operation = _loader.LoadScenario(StoryContent.Scenario, ok => loaded = ok);
        Run(() => loaded is not null, "the scenario's load");

        Assert.True(loaded);
        Assert.True(operation.IsDone);
        Assert.NotNull(_loader.Load<TextAsset>(StoryContent.Scenario));
        Assert.NotNull(_loader.Load<TextAsset>(StoryContent.Listed));
        Assert.All(AdvTolvaneResourceLoader.Templates, template => Assert.NotNull(_loader.Load<SceneObjectTemplate>(template)));
        // A motion listed without a suit serves any suit asked for, here 5, while one listed with
        // a suit is kept under the key name,suit. SuitMotion has no bare entry to fall back on, so
        // it has no motion for suit 5.
        Assert.Same(_loader.Load<EventGroup>(StoryContent.BareMotion), _loader.LoadMotion(StoryContent.BareMotion, 5));
        Assert.Same(_loader.Load<EventGroup>($"{StoryContent.SuitMotion},{StoryContent.Suit}"), _loader.LoadMotion(StoryContent.SuitMotion, StoryContent.Suit));
        Assert.False(_loader.HasMotion(StoryContent.SuitMotion, 5));
    }

    /// <summary>
    /// bg_room can be fetched during playback, as a later test does, but Load refuses it because
    /// the scenario's header does not list it.
    /// </summary>
    [Theory]
    [InlineData("bg_room")]
    [InlineData("Textures/Background/Story/bg_room")]
    [InlineData(StoryContent.Listed + "_missing")]
    public void ANameTheHeaderDoesNotPreLoadIsAFailureNamingIt(string name)
    {
        bool? loaded = null;
        _loader.LoadScenario(StoryContent.Scenario, ok => loaded = ok);
        Run(() => loaded is not null, "the scenario's load");

        Assert.Equal("story Load failure : " + name, Assert.Throws<InvalidOperationException>(() => _loader.Load<Engine.Rendering.Sprite>(name)).Message);
    }

    [Fact]
    public void AnAssetOfAnotherKindIsAFailureToo()
    {
        bool? loaded = null;
        _loader.LoadScenario(StoryContent.Plain, ok => loaded = ok);
        Run(() => loaded is not null, "the scenario's load");

        Assert.True(loaded);
        // The path itself was loaded, so it is the requested type that makes this fail.
        Assert.Throws<InvalidOperationException>(() => _loader.Load<SceneObjectTemplate>(StoryContent.Plain));
    }

    [Theory]
    [InlineData(StoryContent.Malformed, "has no count")]
    [InlineData(StoryContent.Headless, "has no resource header")]
    [InlineData("story/not_installed", "is not installed")]
    public void AScenarioThatDoesNotLoadEndsItsOperationAsAFailureWithItsPathAndReasonLogged(string path, string reason)
    {
        var log = new TestLogHandler();
        Logger.AddHandler(log);
        bool? loaded = null;

        var operation = _loader.LoadScenario(path, ok => loaded = ok);
        Run(() => loaded is not null, "the scenario's failure");

        Assert.False(loaded);
        Assert.True(operation.IsDone);
        // Path and reason must stand in the same report, since either alone would not tell which
        // scenario failed and why.
        Assert.Contains(log.Reports, report => report.Message.Contains(path, StringComparison.Ordinal) && report.Message.Contains(reason, StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => _loader.Load<TextAsset>(path));
    }

    [Fact]
    public void APlaybackLoadIsCountedUntilItArrivesAndAMissingOneEndsAtOnceWithoutItsCallback()
    {
        var reports = StartCrashReports();
        Engine.Rendering.Sprite? arrived = null;
        var missing = 0;

        _loader.InScenarioLoadAsync<Engine.Rendering.Sprite>(Tolvane.DM.Dbapi.Constant.NovelKitBgPathPrefix + "bg_room", sprite => arrived = sprite);
        _loader.InScenarioLoadAsync<Engine.Rendering.Sprite>(Tolvane.DM.Dbapi.Constant.NovelKitBgPathPrefix + "bg_nowhere", _ => missing++);
        // Only the installed background is still counted: the missing one has already taken back
        // its own count within the call, and missing stays 0 because its callback is never run.
        Assert.Equal(1, _status.LoadWaitCount);
        Assert.False(_status.IsTextExecute);
        Run(() => arrived is not null, "the background");

        Assert.Equal((2048f, 0), (arrived!.Rect.Width, missing));
        Assert.Equal(0, _status.LoadWaitCount);
        Assert.True(_status.IsTextExecute);
        Assert.Empty(CrashMessages(reports));
    }

    /// <summary>
    /// Loads arrive only while the host is run, so a test has to wait here before it reads what a
    /// callback set; what names the thing waited for.
    /// </summary>
    private void Run(Func<bool> condition, string what) => Game.Tests.Idol.Live2D.TestIdols.RunLoads(Host, condition, what);
}
