using System.Collections.Immutable;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LivePerformance;

/// <summary>The intro presentation of a live and the five stage managers that outlive it, owned by the player.</summary>
/// <remarks>
/// Main thread only. The managers (PAR lights, glow sticks, backdrop colour, monitor movie, backdrop effect) are made at
/// the player's initialisation and registered with the engine's effect manager, so the timeline's commands drive the
/// same objects. <see cref="Play"/> runs once <see cref="LoadAssetsAsync"/> has completed.
/// </remarks>
public class BeforeLiveEffectManager
{
    public const string PARLightManagerObjectId = "PARLightManager";

    public const string CyalumeManagerObjectId = "CyalumeManager";

    public const string BGColorManagerObjectId = "BGColorManager";

    public const string BGEffectManagerObjectId = "BGEffectManager";

    /// <summary>The PAR pattern of the opening when stage effects are switched off.</summary>
    public const PARLightColorPattern EffectOffPARLightColorPattern = PARLightColorPattern.One;

    /// <summary>The report sent when the opening's PAR colours do not fit their pattern.</summary>
    public const string ColorCountMismatchMessage = "PARライトの色パターンと色の数が一致していません. BeforeLiveEffect";

    /// <summary>The report of a background effect template that cannot be found; the path fills it.</summary>
    public const string NotFoundMessage = "not found : {0}";

    /// <summary>The opening zoom's length in ms.</summary>
    public const int ZoomOutDuration = 4000;

    private const string IntroMovieCommandName = "IntroMovie";
    private const float IntroMovieFadeSeconds = 1f;
    private const int CyalumeBeatPerMotion = 2;

    private readonly PARLightManager _parLightManager;
    private readonly CyalumeManager _cyalumeManager;
    private readonly BGColorManager _bgColorManager;
    private readonly MonitorMovieManager _monitorMovieManager;
    private readonly BGEffectManager _bgEffectManager;
    private readonly Player _player;
    private readonly Engine _engine;

    /// <summary>Makes the five stage managers from their templates under the player and binds the monitor movie to the stage monitor's picture.</summary>
    /// <exception cref="InvalidOperationException">A template is missing or lacks its manager; the message names it.</exception>
    public BeforeLiveEffectManager(
        Player player,
        Engine engine,
        RenderTexture? monitorImage,
        SceneObjectTemplate? parLightManager,
        SceneObjectTemplate? cyalumeManager,
        SceneObjectTemplate? bgColorManager,
        SceneObjectTemplate? monitorMovieManager,
        SceneObjectTemplate? bgEffectManager)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(engine);
        _player = player;
        _engine = engine;
        var parent = player.SceneObject;
        _parLightManager = EffectPrefabContainer.Create<PARLightManager>(parLightManager, nameof(EffectPrefabContainer.PARLightManagerPrefab), parent);
        _cyalumeManager = EffectPrefabContainer.Create<CyalumeManager>(cyalumeManager, nameof(EffectPrefabContainer.CyalumeManager), parent);
        _bgColorManager = EffectPrefabContainer.Create<BGColorManager>(bgColorManager, nameof(EffectPrefabContainer.BGColorManager), parent);
        _monitorMovieManager = EffectPrefabContainer.Create<MonitorMovieManager>(monitorMovieManager, nameof(EffectPrefabContainer.MonitorMovieManagerPrefab), parent);
        _bgEffectManager = EffectPrefabContainer.Create<BGEffectManager>(bgEffectManager, nameof(EffectPrefabContainer.BGEffectManager), parent);
        if (monitorImage is not null)
        {
            _monitorMovieManager.BindMonitorImage(monitorImage);
        }
    }

    /// <summary>The PAR colours of the opening when stage effects are switched off: white scaled by 0.6, alpha included.</summary>
    public static ImmutableArray<Color> EffectOffPARLightColors { get; } = [new Color(0.6f, 0.6f, 0.6f, 0.6f)];

    /// <summary>The live's intro parameter; none until it has loaded, or for good when it is missing or does not decode.</summary>
    public BeforeLiveEffectParameter? Parameter { get; private set; }

    /// <summary>The live's backdrop picture; none until it has loaded, or for good when it is missing.</summary>
    public Sprite? BackgroundSprite { get; private set; }

    /// <summary>Registers the five managers' objects with the engine's effect manager, each under the key the timeline's commands name.</summary>
    public void RegisterEffectObjectsToEngine(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var effects = engine.EffectManager;
        effects.RegisterEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(PARLightManagerObjectId), _parLightManager.SceneObject);
        effects.RegisterEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(CyalumeManagerObjectId), _cyalumeManager.SceneObject);
        effects.RegisterEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(BGColorManagerObjectId), _bgColorManager.SceneObject);
        effects.RegisterEffectObject(AssetPath.MonitorMovieManager, _monitorMovieManager.SceneObject);
        effects.RegisterEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(BGEffectManagerObjectId), _bgEffectManager.SceneObject);
    }

    /// <summary>Starts the intro's loads together: the parameter, the backdrop picture and, when the live has one, the backdrop effect.</summary>
    /// <remarks>A missing asset is reported and left out, so the returned operation always completes.</remarks>
    public IAsyncOperation LoadAssetsAsync() => new MixedAsyncOperation([LoadParameterAsync(), LoadBackgroundSpriteAsync(), LoadBackgroundEffectAsync()]);

    /// <summary>Plays the intro over the HUD: the zoom, the backdrop rise, the PAR opening, the glow sticks, the backdrop effect and the intro movie.</summary>
    /// <param name="ui">The HUD the zoom scales; its pause button is enabled when the zoom has ended.</param>
    /// <param name="onZoomEndCallback">Runs after the pause button is enabled, half a second after the zoom's end.</param>
    /// <exception cref="InvalidOperationException">The player has no camera rig.</exception>
    public void Play(UI ui, Action? onZoomEndCallback)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var cameras = _player.CameraManager ?? throw new InvalidOperationException("The intro's zoom needs the player's camera rig.");
        cameras.ZoomOut(ZoomOutDuration, () =>
        {
            ui.SetPauseButtonEnabled(true);
            onZoomEndCallback?.Invoke();
        }, ui);

        // Without its parameter the intro has neither the backdrop rise nor the PAR opening.
        if (Parameter is { } parameter)
        {
            _bgColorManager.PlayBeforeLiveEffect(parameter.BGColor);
            PlayPARLightOpening(parameter);
        }

        _cyalumeManager.PlayPreset(CyalumePresetMotion.BeforeLive, CyalumeBeatPerMotion);
        _bgEffectManager.Play();
        _engine.EffectManager.ScheduleCommands(IntroMovieCommands(), false);
    }

    private static BeforeLiveEffectParameter? Decode(string path, TextAsset asset)
    {
        try
        {
            return BeforeLiveEffectParameter.Decode(asset.Text);
        }
        catch (InvalidDataException e)
        {
            TnLogger.Error("The intro parameter {0} does not decode; the intro plays without the backdrop rise and the PAR opening: {1}", path, e.Message);
            return null;
        }
    }

    private void PlayPARLightOpening(BeforeLiveEffectParameter parameter)
    {
        // The check is on the parameter's own colours, also when effects are off and other colours are played.
        if (!PARLightManager.ValidateColorCount(parameter.Pattern, parameter.ParLightColorTable.Count))
        {
            TnLogger.Fatal(ColorCountMismatchMessage);
            return;
        }

        if (LiveLogicDM.ShowEffect)
        {
            _parLightManager.PlayPreset(PARLightPresetPattern.InToOutSymmetryOnWhite, parameter.Pattern, parameter.ParLightColorTable);
        }
        else
        {
            _parLightManager.PlayPreset(PARLightPresetPattern.InToOutSymmetryOnWhite, EffectOffPARLightColorPattern, EffectOffPARLightColors);
        }
    }

    private List<BaseEffectCommand> IntroMovieCommands()
    {
        var commands = new List<BaseEffectCommand>();
        if (LiveLogicDM.ShowMovie && LiveLogicDM.GetIntroMoviePath() is { Length: > 0 } introMovie)
        {
            var command = new MonitorMovieEffectCommand(IntroMovieCommandName, LiveLogicDM.IntroMovieStartTime, MonitorMovieCommandType.Play, MonitorId.CenterBack, introMovie, IntroMovieFadeSeconds);
            command.SetUp(_monitorMovieManager.SceneObject);
            commands.Add(command);
        }

        return commands;
    }

    private IAsyncOperation LoadParameterAsync()
    {
        var path = LiveLogicDM.BeforeLiveEffectParameterPath;
        if (!StageAssets.Exists<TextAsset>(path))
        {
            StageAssets.ReportMissing(path, "the intro plays without the backdrop rise and the PAR opening");
            return AssetLoader.Done;
        }

        return AssetLoader.LoadAsync<TextAsset>(path, asset => Parameter = Decode(path, asset));
    }

    private IAsyncOperation LoadBackgroundSpriteAsync()
    {
        var path = LiveLogicDM.BackgroundImagePath;
        if (!StageAssets.Exists<Sprite>(path))
        {
            StageAssets.ReportMissing(path, "the backdrop light shines without a picture");
            return AssetLoader.Done;
        }

        return AssetLoader.LoadAsync<Sprite>(path, sprite =>
        {
            BackgroundSprite = sprite;
            _bgColorManager.SetSprite(sprite);
        });
    }

    private IAsyncOperation? LoadBackgroundEffectAsync()
    {
        var path = LiveLogicDM.BackgroundEffectPath;
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        // Reported rather than thrown: a throw inside the load's completion would leave the intro's load, and the loading screen, unfinished for good.
        if (!StageAssets.Exists<SceneObjectTemplate>(path))
        {
            TnLogger.Error(NotFoundMessage, path);
            return AssetLoader.Done;
        }

        return AssetLoader.LoadAsync<SceneObjectTemplate>(path, _bgEffectManager.SetEffectObject);
    }
}
