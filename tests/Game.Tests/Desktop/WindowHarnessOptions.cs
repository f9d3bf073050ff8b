using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer;
using SampleFacts;
using Wendrel;

namespace Game.Tests.Desktop;

/// <summary>How the client of a window run is started before its script plays.</summary>
internal enum WindowStart
{
    /// <summary>The run's published demo content with its asset catalogue; the road logs the showcase player in on the title's scene.</summary>
    ShowcaseLogin,

    /// <summary>The sample master opened in the client with the standard reactions, the billing cautions and the pictures and sounds named; the road logs the showcase player in.</summary>
    ShopHost,

    /// <summary>The sample master on a server at real time with a player seeded of <see cref="WindowHarnessOptions.Status"/> and keyed in, not logged in: the live's scripts log in and start their live themselves.</summary>
    LiveRun,
}

/// <summary>How a window run is set up: its start, the window's size, its frames, the crash-report check, the dictionaries opened and what the road makes in place.</summary>
internal sealed record WindowHarnessOptions
{
    /// <summary>The dictionaries every road through the home reads: the dialogs', the menu's and the shop badge's.</summary>
    public static readonly IReadOnlyList<string> HomeTags = [DialogSample.CommonTag, GlobalMenuSample.DictionaryTag, HomeBadgeFacts.ShopTag];

    public WindowStart Start { get; init; } = WindowStart.ShowcaseLogin;

    public int Width { get; init; } = WindowHarness.Width;

    public int Height { get; init; } = WindowHarness.Height;

    /// <summary>The frames the run may take outside its waits on real work, which real time bounds.</summary>
    public int FrameLimit { get; init; } = 60 * 150;

    /// <summary>
    /// Whether crash reports are tracked from the first frame and fail the run, the road then beginning on the title's
    /// scene as the program's does; otherwise the road begins in the loop's first scene.
    /// </summary>
    public bool TrackCrashReports { get; init; } = true;

    /// <summary>The dictionaries opened; every published one when none are named.</summary>
    public IReadOnlyList<string>? DictionaryTags { get; init; } = HomeTags;

    /// <summary>Makes what the client needs before the road starts, once its content is open and the server runs: scenes registered from the start, installed content, a player seeded.</summary>
    public Action<LocalGameServer> SetUp { get; init; } = _ => { };

    /// <summary>Registers the road's scenes and makes anything else the road needs in place, just before the road (on the title's scene when crash reports are tracked; before the program starts in its own start-up).</summary>
    public Action Prepare { get; init; } = () => { };

    /// <summary>Whether clicks go through the X server's test extension as quick taps rather than the engine's input.</summary>
    public bool QuickClicks { get; init; }

    /// <summary>The pictures a shop host installs as a download leaves them, drawn into the folder given; none when null.</summary>
    public Action<string>? Pictures { get; init; }

    /// <summary>The movies a shop host installs with its pictures, written into the folder given.</summary>
    public Func<string, IReadOnlyList<(string Name, string File)>>? Movies { get; init; }

    /// <summary>The cue sheets a shop host installs with its pictures.</summary>
    public IReadOnlyList<ContentBuilder.Sound.SoundSheet>? Sounds { get; init; }

    /// <summary>The HTTP reactions a shop host's client takes instead of the standard ones and the billing cautions: a road that counts the client's retries.</summary>
    public HttpReactions? Reactions { get; init; }

    /// <summary>What hears the mixer's output in the program's own start-up (<see cref="WindowHarness.RunProgram"/>); none when null.</summary>
    public Engine.Audio.IAudioOutputTap? OutputTap { get; init; }

    /// <summary>The status the live run's player is seeded with.</summary>
    public Dictionary<string, JsonNode?> Status { get; init; } = [];
}
