using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Net;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Intro;
using Tolvane.View.LivePerformance;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Live.Play;

/// <summary>
/// The live scene played against the local server: the state is built from the server's permanent start answer with
/// the starter deck, as the live flow builds it, and the scene "LivePerformance" is loaded with the normal player.
/// </summary>
/// <remarks>
/// The chart is the test's own (the server's score table, transaction and deck are kept), and the song a synthesised
/// cue of the live's cue name, so notes fall at known music times. "LiveResult" is an empty scene here.
/// </remarks>
public abstract class LiveSceneTest : NetHostTest
{
    /// <summary>Frames of 1/60 s, as the live scene asks of the loop.</summary>
    protected const double FrameMs = 1000.0 / 60;

    // Frame budgets at 60 frames a second: the scene's load or hand-over, a song up to a given music time (a minute at
    // most), and the rest of a song to its end (half a minute at most).
    private const int SceneFrames = 600;
    private const int SongFrames = 60 * 60;
    private const int SongEndFrames = 60 * 30;

    protected static readonly DateTimeOffset Now = SampleMasterContent.Now;

    private readonly string _songs = Directory.CreateTempSubdirectory("live-song-").FullName;

    private readonly bool _withServer;

    protected LiveSceneTest()
        : this(withServer: true)
    {
    }

    /// <summary>Plays a new player past the tutorial.</summary>
    /// <param name="withServer">
    /// Whether the play runs against the local server. Without one, the sample master is open in the client, the
    /// server's new player is logged in in-process, and each start is answered here with an empty score table.
    /// </param>
    protected LiveSceneTest(bool withServer)
    {
        _withServer = withServer;
        if (withServer)
        {
            StartSampleServer();
            SetUpScenes();
            LogInAs(PastTheTutorial());
            return;
        }

        // A call that the play should not make meets a dead server and fails.
        ServerConfig.Use(Game.Tests.State.TestMasterDatabase.Settings(Game.Tests.State.TestMasterDatabase.CipherKey));
        OpenSampleMaster();
        SetUpScenes();
        LogInWithoutServer(PastTheTutorial());
    }

    /// <summary>Logs in as a new player of the status fields given instead of one past the tutorial.</summary>
    protected LiveSceneTest(Dictionary<string, JsonNode?> status)
    {
        _withServer = true;
        StartSampleServer();
        SetUpScenes();
        LogInAs(status);
    }

    protected LivePerformanceState Performance { get; private set; } = null!;

    protected StartLiveResponse Answer { get; private set; } = null!;

    protected static Tolvane.View.LivePerformance.EntryPoint Scene => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)!.GetComponent<Tolvane.View.LivePerformance.EntryPoint>()!;

    protected static Player Player => Scene.Player!;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_songs, recursive: true);
    }

    /// <summary>Starts a play on the server and makes the live of <paramref name="chart"/> over a song of <paramref name="songMs"/> the current one.</summary>
    protected LivePerformanceState Begin(IEnumerable<NoteInfo> chart, int songMs)
    {
        Answer = _withServer ? AwaitAnswer<StartLiveResponse>(ScriptedLive.Send, "the live start") : new StartLiveResponse { LiveTapInfo = new LiveTapInfo() };
        Performance = ScriptedLive.Build(Answer, chart);
        AddSong(Performance.CueName, songMs);
        return Performance;
    }

    /// <summary>A synthesised song of <paramref name="songMs"/> under the cue name, for a live state the test builds itself.</summary>
    protected void AddSong(string cueName, int songMs) => ScriptedLive.AddSong(_songs, cueName, songMs);

    /// <summary>Makes a voice cue of <paramref name="ms"/> playable in this live.</summary>
    protected void AddVoice(SoundCueInfo cue, int ms) => ScriptedLive.AddCue(_songs, cue.CueName, "VOX", ms);

    /// <summary>Makes a sound-effect cue of <paramref name="ms"/> playable in this live.</summary>
    protected void AddSoundEffect(SoundCueInfo cue, int ms) => ScriptedLive.AddCue(_songs, cue.CueName, "SE_NORMAL", ms);

    /// <summary>Loads the live scene as the live flow does and runs it until the music has started.</summary>
    protected void Enter()
    {
        Intro.LoadIntroScene(SceneInfo.LivePerformance);
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.LivePerformance.Name && Scene.Player is { Enabled: true }, SceneFrames, "the live's music start");
    }

    /// <summary>Steps frames of 1/60 s until the live's music time reaches <paramref name="musicMs"/>.</summary>
    protected void RunToMusicTime(int musicMs) =>
        Host.RunUntil(() => Player.SoundManager.CurrentMusicTime >= musicMs, SongFrames, $"music time {musicMs}");

    /// <summary>The screen point of the lane's capturer.</summary>
    protected static Vector2 Lane(int track) => Player.NoteCapturers[track].ScreenPoint;

    /// <summary>Plays to the end of the music and its outro, which sends the finish, then on to the result scene.</summary>
    protected void FinishTheLive()
    {
        RunToTheMusicsEnd();
        LeaveForTheResult();
    }

    protected void RunToTheMusicsEnd() => Host.RunUntil(() => Player.Engine!.MusicFinished, SongEndFrames, "the music's end");

    /// <summary>Waits for the finish's answer, then plays through the clear overlay to the result scene.</summary>
    protected void LeaveForTheResult()
    {
        WaitFor(() => Wendrel.State.Inst!.LiveResultState is not null || Reactions.Terminals > 0, "the finish's answer");
        Assert.Equal(0, Reactions.Terminals);
        Host.RunUntil(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.LiveResult.Name, SceneFrames, "the result scene");
    }

    private static Dictionary<string, JsonNode?> PastTheTutorial() => new() { ["tutorial_step"] = 100, ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400 };

    /// <summary>Logs the server's new player of the status fields given in, as its login answer would, with the server clock at <see cref="Now"/>.</summary>
    private static void LogInWithoutServer(Dictionary<string, JsonNode?> status)
    {
        var model = LocalServer.UserModel.LoginUserModel.Build(userId: 1, now: Now.ToUnixTimeSeconds());
        foreach (var (field, value) in status)
        {
            model["user_status"]![field] = value;
        }

        Clock.SetServerTime(Now.ToUnixTimeSeconds(), 0, isGuarded: true);
        var decoded = Serialization.DeserializeUserModel((Dictionary<string, object?>)Json.Deserialize(model.ToJsonString())!);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = decoded }));
    }

    /// <summary>Registers the live scene and a bare result scene; the live starts after the login here, which no real start does, so the service check is answered in-process.</summary>
    private void SetUpScenes()
    {
        Tolvane.DM.IntroDM.ServiceCheck = Game.Tests.View.Scene.SceneFrameworkTest.AnswerServiceRuns;
        _ = StackableSceneManager.Instance;
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => new SceneObject("EntryPoint").AddComponent<Tolvane.View.LivePerformance.EntryPoint>());
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LiveResult.Name, static _ => { });
        Host.StepFrame();
    }
}
