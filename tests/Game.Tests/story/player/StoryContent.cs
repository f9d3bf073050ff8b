using ContentBuilder.Idols;
using ContentBuilder.Master;
using ContentBuilder.Novel;
using ContentBuilder.Packs;
using Engine.Bundles;
using Game.Tests.Core.Loader;

namespace Game.Tests.Story.Player;

/// <summary>The demo idols, the story's demo objects and a few test scenarios, packed once for the process and installed into a test's data folder as a download leaves them.</summary>
internal static class StoryContent
{
    /// <summary>A scenario whose header lists a bare voice-motion, one with the suit, a background and a script.</summary>
    public const string Scenario = "story/scenario";

    /// <summary>A scenario whose header lists nothing.</summary>
    public const string Plain = "story/plain";

    /// <summary>The script the scenario's header lists.</summary>
    public const string Listed = "story/listed";

    /// <summary>A scenario whose header has a count that is no number, and one without a header.</summary>
    public const string Malformed = "story/malformed";

    public const string Headless = "story/headless";

    public const string BareMotion = IdolSample.RepeatedLoginVoiceMotionId;

    public const string SuitMotion = IdolSample.ApproachVoiceMotionId;

    public const int Suit = IdolSample.CorrectedSuitId;

    private static readonly Lazy<PackBuildResult> Built = new(Build);

    public static IReadOnlyDictionary<string, string> Scripts { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Scenario] = string.Join('\n', "resource=3 sound=0 script=1 definition=0", "Motion " + BareMotion, $"Motion {SuitMotion},{Suit}", "Bg bg_room", Listed, "#s", "stop a"),
        [Plain] = string.Join('\n', "resource=0 sound=0 script=0 definition=0", "#s", "stop a"),
        [Listed] = string.Join('\n', "#t", "stop b"),
        [Malformed] = string.Join('\n', "resource=x sound=0 script=0 definition=0", "#s"),
        [Headless] = string.Join('\n', "#s", "stop a"),
    };

    /// <summary>Copies the packs into the running host's data folder and opens their asset database.</summary>
    public static void Install() => BuiltContentTests.Install(Built.Value);

    private static PackBuildResult Build()
    {
        var source = Directory.CreateTempSubdirectory("story-content-source-").FullName;
        DemoIdols.Write(source);
        StoryDemoObjects.Write(source);
        foreach (var (path, text) in Scripts)
        {
            var bundle = Path.Combine(source, path + ".bundle");
            Directory.CreateDirectory(Path.GetDirectoryName(bundle)!);
            File.WriteAllBytes(bundle, new AssetBundleWriter().AddText(path, text).ToArray());
        }

        return PackBuilder.Build(source, Directory.CreateTempSubdirectory("story-content-packs-").FullName);
    }
}
