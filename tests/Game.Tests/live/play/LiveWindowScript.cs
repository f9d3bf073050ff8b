using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane;
using Tolvane.View.Intro;
using Tolvane.View.LivePerformance;
using Wendrel;
using Wendrel.Structure;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>The script of a live window run: logs in, starts a live, opens its scene and watches its frames.</summary>
/// <remarks>Kept across scene loads by <see cref="Game.Tests.Desktop.WindowHarness.RunScript"/>; a subclass's <see cref="Run"/> quits the application when it has what it came for.</remarks>
internal abstract class LiveWindowScript : Component
{
    /// <summary>The folder the live's music is written into.</summary>
    public string Songs { get; set; } = string.Empty;

    /// <summary>The live's player, once its scene is up.</summary>
    protected static Player? Player => SceneObject.Find(Tolvane.View.EntryPointBase.RootPath)?.GetComponent<Tolvane.View.LivePerformance.EntryPoint>()?.Player;

    /// <summary>The window point, origin bottom left, of a world point that <paramref name="camera"/> draws into the effect picture, which fills the window.</summary>
    protected static Vector2 WindowPoint(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewportPoint(world);
        return new Vector2(viewport.X * Game.Tests.Desktop.WindowHarness.Width, viewport.Y * Game.Tests.Desktop.WindowHarness.Height);
    }

    /// <summary>The screen point of a world point that <paramref name="camera"/> draws onto the screen.</summary>
    protected static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Logs the seeded player in and keeps the login's state.</summary>
    protected static IEnumerator LogIn()
    {
        LoginResponse? login = null;
        DMHttpApi.Login(response => login = response);
        while (login is null)
        {
            yield return null;
        }

        Wendrel.State.Set(new StateObject(login));
    }

    /// <summary>Logs in, starts the sample live on the server and hands its state, on <paramref name="chart"/>, to <paramref name="started"/>.</summary>
    protected static IEnumerator StartLive(IEnumerable<Wire> chart, Action<LivePerformanceState> started)
    {
        yield return LogIn();
        StartLiveResponse? answer = null;
        new Wendrel.SVAPI.StartLivePermanent().Send(ScriptedLive.Request, response => answer = response);
        while (answer is null)
        {
            yield return null;
        }

        started(ScriptedLive.Build(answer, chart));
    }

    /// <summary>Loads the live's scene through the intro; the scene after it opens empty.</summary>
    protected static void OpenLive(SceneInfo next)
    {
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => new SceneObject("EntryPoint").AddComponent<Tolvane.View.LivePerformance.EntryPoint>());
        Engine.Scenes.SceneManager.Catalogue.Register(next.Name, static _ => { });
        Intro.LoadIntroScene(SceneInfo.LivePerformance);
    }

    /// <summary>Called late in each frame in which the live plays, with its music time.</summary>
    protected virtual void OnPlayingFrame(Player player, int time)
    {
    }

    protected abstract IEnumerator Run();

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(Run());

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Player is { Enabled: true } player)
        {
            OnPlayingFrame(player, player.SoundManager.CurrentMusicTime);
        }
    }
}
