using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Engine;
using Engine.Scenes;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Sulvex.SceneTransition;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Intro;
using Tolvane.View.Title;
using Wendrel;
using Transition = Tolvane.View.Transition;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Title;

/// <summary>
/// The title scene from its template against a local server that publishes the sample master with two packages of
/// real packs: "main" (one pack) and the prologue's (two packs), fetched for real by the login and the title's checks.
/// </summary>
/// <remarks>The live scene is a bare scene here.</remarks>
public abstract class TitleRoadTest : NetHostTest
{
    public const int MainPackSize = 5000;
    public const int ProloguePackSize = 6000;

    public static readonly string PrologueKey = "story:" + Tolvane.DM.Dbapi.Constant.TutorialScenarioScriptFileName;

    private readonly string _content;
    private readonly RecordedFaults _faults = new();
    private readonly HostServerClock _serverClock;
    private bool _tapped;
    private bool _chosen;

    protected TitleRoadTest()
        : this(RunContent.Folder("title-road-content", Publish))
    {
    }

    /// <param name="published">Content built once for the run, which the server publishes a copy of.</param>
    protected TitleRoadTest(string published)
        : this(Directory.CreateTempSubdirectory("title-road-").FullName, published)
    {
    }

    private TitleRoadTest(string content, string published)
    {
        // The test's own copy: a road may take a pack away from what the server publishes.
        RunContent.CopyInto(published, content);
        _serverClock = new HostServerClock(Host);
        StartLocalServer(_serverClock, content);
        _content = content;
        HttpSubject.Reactions = _faults;
        MasterData.Downloader = new LoaderMasterDataDownloader();
        Transition.BackToTitleRequested += TitleReturns.Add;
        Tolvane.View.Title.EntryPoint.RegisterScene();
        Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Story.EntryPoint>(SceneInfo.Story);
        Tolvane.View.EntryPointBase.RegisterScene<Tolvane.View.Home.EntryPoint>(SceneInfo.Home);
        EngineScenes.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => new SceneObject(SceneInfo.LivePerformance.Name).AddComponent<Tolvane.Extends.SimpleSceneController>());
        TitleSceneCatalogue.RegisterBareScenes();
    }

    /// <summary>Each return to the title asked for, with its immediately flag.</summary>
    protected List<bool> TitleReturns { get; } = [];

    /// <summary>The content folder the server publishes.</summary>
    protected string ContentDirectory => _content;

    protected static string ActiveSceneName => EngineScenes.ActiveScene.Name;

    protected static TutorialChecker Checker => ComponentSearch.FindFirst<TutorialChecker>()!;

    /// <summary>The paths of the game requests the server received, in order.</summary>
    protected List<string> RequestPaths => [.. Server.ReceivedRequests.Select(request => request.Path)];

    /// <summary>No road here expects an unrecoverable error: one names its message, the server's refusals and the last requests sent.</summary>
    private protected override string? RoadFault =>
        _faults.Messages.Count == 0
            ? null
            : $"an unrecoverable-error dialog opened ({string.Join("; ", _faults.Messages)}) at the server time estimate {Wendrel.Clock.Timestamp}, "
              + $"server time {_serverClock.GetUtcNow().ToUnixTimeSeconds()}; the server's log: [{ServerLog.Trim()}]; the last requests: "
              + string.Join(", ", Server.ReceivedRequests.TakeLast(3).Select(request => request.RequestPath));

    public override void Dispose()
    {
        Downloader.AbortDownloader();
        base.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>A player on the server whose key this device holds, with the status fields and rows given.</summary>
    protected void SeedDevicePlayer(Dictionary<string, JsonNode?> status, IReadOnlyList<LocalServer.Storage.StoredRow>? rows = null)
    {
        var player = Server.Controls.SeedPlayer(new PlayerSeed { Status = status, Rows = rows ?? [] });
        UserKey.SetIDPW(player.UserId, player.Password);
    }

    /// <summary>Starts the program's road: the start-up, then the title scene with its splash.</summary>
    protected void StartTitle()
    {
        Intro.LoadIntroScene(null);
        RunUntilWithServer(() => ActiveSceneName == SceneInfo.Title.Name && ComponentSearch.FindFirst<Splash>() is { Current: not null }, "the splash");
    }

    /// <summary>Steps until the top dialog is idle and the condition holds for it.</summary>
    protected CommonDialog WaitForDialog(string description, Func<CommonDialog, bool>? condition = null)
    {
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true } top && (condition?.Invoke(top) ?? true), description);
        return DialogDriver.Top!;
    }

    /// <summary>The active sub-scene of the title once no transition runs; none during a transition.</summary>
    protected static string? ActiveSubScene =>
        SceneTransitionManager.Instance.IsTransition ? null : ComponentSearch.FindFirst<Tolvane.View.Title.EntryPoint>()?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name;

    /// <summary>Plays the prologue in the story scene, with the given choice once the choices show, until the story ends.</summary>
    protected void PlayPrologue(int choice = 0) => Assert.True(PlayStory("the prologue", choice), "the prologue showed no choice");

    /// <summary>
    /// Plays the story of the story scene: a click each frame, which completes a line or moves on, and the given choice
    /// once the choices show, until the story ends; whether it showed that choice.
    /// </summary>
    protected bool PlayStory(string name, int choice = 0)
    {
        RunUntilWithServer(() => StoryEngine is { IsPlaying: true }, name + " in the story scene");
        var engine = StoryEngine!;
        var chosen = false;
        RunUntilWithServer(
            () =>
            {
                if (!engine.IsPlaying)
                {
                    return true;
                }

                var choices = engine.UIManager.SelectManager.Items;
                if (choices.Count > choice && engine.StatusManager.State.IsWait(Sulvex.NovelKit.AdvPlayStateManager.PlayState.Select))
                {
                    chosen = true;
                    choices[choice].OnClick();
                }
                else
                {
                    engine.UIManager.OnClickScreen();
                }

                return false;
            },
            name + "'s end");
        return chosen;
    }

    /// <summary>
    /// One step of the title's way to the home after the tutorial, answered as a player would: yes to each dialog, the
    /// first idol as the favourite, a tap on the title; true once the home is there.
    /// </summary>
    protected bool AnswerTheWayHome() => AnswerTheWayTo(SceneInfo.Home);

    /// <summary>One step of the title's way to the scene it leads the player to, answered as <see cref="AnswerTheWayHome"/> does; true once that scene is there.</summary>
    protected bool AnswerTheWayTo(SceneInfo scene)
    {
        if (ActiveSceneName == scene.Name && !SceneTransitionManager.Instance.IsTransition)
        {
            return true;
        }

        if (DialogDriver.Top is { IdleState: true } dialog)
        {
            Host.Press(dialog, CommonDialog.ButtonType.Yes);
        }
        else if (!_chosen && ComponentSearch.FindFirst<TutorialChecker>()?.FavoriteIdolSelect is { IsActiveAndEnabled: true } select)
        {
            _chosen = true;
            select.IdolSelect(TitleDM.GetIdolList()[0]);
            select.OnYesButton();
        }
        else if (!_tapped && ActiveSubScene == "Title" && DialogDriver.Top is null && ComponentSearch.FindFirst<Tolvane.View.Title.Title>() is { } title)
        {
            title.OnClickScreen();
            _tapped = true;
        }

        return false;
    }

    /// <summary>The engine of the story scene, once it plays.</summary>
    protected static Sulvex.NovelKit.AdvMainEngine? StoryEngine => ComponentSearch.FindFirst<Tolvane.View.Story.StorySubScene>()?.AdvMainEngine;

    /// <summary>Steps until the sub-scene of the title is active and no transition runs.</summary>
    protected void WaitForSubScene(string name) => RunUntilWithServer(() => ActiveSubScene == name, "the sub-scene " + name);

    /// <summary>Steps until the condition holds, counting the frames in which a dialog was up.</summary>
    protected int FramesWithADialogUntil(Func<bool> condition, string description)
    {
        var frames = 0;
        RunUntilWithServer(
            () =>
            {
                frames += DialogDriver.Top is not null ? 1 : 0;
                return condition();
            },
            description);
        return frames;
    }

    /// <summary>Whether every pack of the package is installed, and whether the package counts as downloaded.</summary>
    protected static (bool PacksOnDisk, bool Downloaded) Installed(string key, params string[] packs) =>
        (packs.All(pack => File.Exists(PackageManager.GetPackPath(pack))), PackageManager.IsPackageDownloaded(key, false));

    /// <summary>The demo content the program publishes: the sample master with the demo packs' assets.</summary>
    protected static string PublishedDemo => Desktop.PublishedDemoContent.Folder;

    private static void Publish(string content)
    {
        var sample = MasterContent.Sample();
        var main = new List<(string, int)> { ("main1", MainPackSize) };
        var prologue = new List<(string, int)> { ("prologue1", ProloguePackSize), ("prologue2", ProloguePackSize) };
        sample.Assets.Packages.Clear();
        sample.Assets.Packages.Add(new AssetPackage("main", "1", main));
        sample.Assets.Packages.Add(new AssetPackage(PrologueKey, "1", prologue));
        sample.Assets.Packs.AddRange([.. main, .. prologue]);
        MasterDataBuilder.Build(content, Game.Tests.State.TestMasterDatabase.CipherKey, sample);
        var packs = Directory.CreateDirectory(Path.Combine(content, "static", "pack")).FullName;
        foreach (var (name, size) in main.Concat(prologue))
        {
            File.WriteAllBytes(Path.Combine(packs, name), new byte[size]);
        }
    }

    /// <summary>The program's reactions, with the message of each unrecoverable error noted.</summary>
    private sealed class RecordedFaults : HttpReactions
    {
        public List<string> Messages { get; } = [];

        public override void OnReboot(string message)
        {
            Messages.Add("reboot " + message);
            base.OnReboot(message);
        }

        public override void OnDuplex(string guardedPath, string path)
        {
            Messages.Add($"duplex {guardedPath} beside {path}");
            base.OnDuplex(guardedPath, path);
        }
    }
}
