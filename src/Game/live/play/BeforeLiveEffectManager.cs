using Engine.Rendering;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The intro presentation of a live and the stage objects it sets up, owned by the player.</summary>
/// <remarks>
/// Of the stage, only the monitor movie manager is made (with the stage's screen, which shows the monitor image) and
/// registered; the lights, glow sticks, background colour and effects and the opening zoom are not built yet: the
/// intro schedules the intro movie, enables the pause button and calls back at once, as the zoom's end would.
/// </remarks>
public class BeforeLiveEffectManager
{
    private const string IntroMovieCommandName = "IntroMovie";
    private const float IntroMovieFadeSeconds = 1f;

    private readonly MonitorMovieManager? _monitorMovieManager;

    public BeforeLiveEffectManager(Player player, Engine engine, RenderTexture? monitorTexture, EffectPrefabContainer templates)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(templates);
        Engine = engine;
        MonitorTexture = monitorTexture;
        if (templates.MonitorMovieManagerPrefab is { } movieTemplate)
        {
            _monitorMovieManager = EffectPrefabContainer.Create<MonitorMovieManager>(movieTemplate, nameof(templates.MonitorMovieManagerPrefab), player.SceneObject);
            if (monitorTexture is not null)
            {
                _monitorMovieManager.BindMonitorImage(monitorTexture);
            }
        }
    }

    /// <summary>The engine whose effect manager holds the stage objects.</summary>
    public Engine Engine { get; }

    /// <summary>The monitor idol image's texture the stage monitors show.</summary>
    public RenderTexture? MonitorTexture { get; }

    /// <summary>Registers the stage objects with the engine's effect manager: the monitor movie manager, when its template was given.</summary>
    public void RegisterStageObjects()
    {
        if (_monitorMovieManager is { } movie)
        {
            Engine.EffectManager.RegisterEffectObject(AssetPath.MonitorMovieManager, movie.SceneObject);
        }
    }

    public IAsyncOperation LoadAssetsAsync() => AssetLoader.Done;

    /// <summary>Plays the intro over the HUD: schedules the intro movie when movies are shown; without the rest of the stage, its end comes at once.</summary>
    public void Play(UI ui, Action? onZoomEndCallback)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (_monitorMovieManager is { } movie && LiveLogicDM.ShowMovie && LiveLogicDM.GetIntroMoviePath() is { Length: > 0 } introMovie)
        {
            var command = new MonitorMovieEffectCommand(IntroMovieCommandName, LiveLogicDM.IntroMovieStartTime, MonitorMovieCommandType.Play, MonitorId.CenterBack, introMovie, IntroMovieFadeSeconds);
            command.SetUp(movie.SceneObject);
            Engine.EffectManager.ScheduleCommands([command], false);
        }

        ui.SetPauseButtonEnabled(true);
        onZoomEndCallback?.Invoke();
    }
}
