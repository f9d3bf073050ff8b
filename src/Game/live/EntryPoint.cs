using System.Collections;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.Scenes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Live2D;

namespace Tolvane.View.LivePerformance;

/// <summary>The live scene's root: picks the player, chains the live's loads behind the loading screen and starts the play.</summary>
/// <remarks>
/// Main thread only. The scene runs at 60 frames per second with the screen kept awake, the music's cues loaded and the
/// sound service's own suspend pause off (the player handles suspends); leaving it puts all of that back. The curtain the
/// deck select closed over the scene change opens once the play has started.
/// </remarks>
public class EntryPoint : EntryPointBase
{
    public const string PlayerPrefabPath = "Default/Prefabs/2DGUI/LivePerformance/LivePerformancePlayer";
    public const string AutoPlayerPrefabPath = "Default/Prefabs/2DGUI/LivePerformance/LivePerformanceAutoPlayer";
    public const string TutorialPlayerPrefabPath = "Default/Prefabs/2DGUI/LivePerformance/LivePerformanceTutorialPlayer";

    private Player? _player;
    private IAsyncOperation? _beforeLiveAsyncOperation;
    private LivePrepareTransitionEffect? _transitionEffect;

    /// <summary>The player made from the loaded player template; none until it has arrived.</summary>
    public Player? Player => _player;

    /// <inheritdoc/>
    /// <remarks>A live in play is not interrupted by the update dialog.</remarks>
    protected override bool ChecksAssetVersionOnResume => false;

    /// <inheritdoc/>
    public override void OnAwake()
    {
        SystemUtility.UseFullRefreshRate();
        ScreenUtility.DisableSleep();
        ScreenUtility.SetScreenRotationLock(LiveLogicDM.ScreenRotationLock);
        var sound = Sound.Instance;
        sound.Load(LiveLogicDM.LiveDifficultyCueInfoList.OfType<SoundCueInfo>());
        sound.IsAutoApplicationPauseEnabled = false;
        MaskController.Instance.SceneObject.SetActive(false);
        _transitionEffect = ComponentSearch.FindFirst<LivePrepareTransitionEffect>();
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => AssetLoader.LoadAsync<SceneObjectTemplate>(PlayerTemplatePath(), template =>
    {
        _player = template.Instantiate().GetComponent<Player>()
            ?? throw new InvalidOperationException($"The player template {template.Name} has no player on its root.");
        AddAsyncOperation(_player.LoadEffectTimelineAsync(() =>
        {
            _beforeLiveAsyncOperation = _player.LoadBeforeLiveAssetsAsync(null);
            AddAsyncOperation(_beforeLiveAsyncOperation);
            StartRoutine(WaitBeforeLiveAssets());
        }));
    });

    /// <summary>The back key pauses the play as the pause button does.</summary>
    public override void OnEscapeEvent() => _player?.OnBackButton();

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName)
    {
        SystemUtility.UseHalfRefreshRate();
        ScreenUtility.EnableSleep();
        ScreenUtility.SetScreenRotationLock(false);
        var sound = Sound.Instance;
        sound.SetStartTime(SoundCategory.LiveMusic, 0);
        sound.IsAutoApplicationPauseEnabled = true;
        sound.BgmCueSheetAutoUnloadEnabled = true;
        EnableFirstCamera(ForefrontCanvas.Instance.SceneObject);
        EnableFirstCamera(SemifrontCanvas.Instance.SceneObject);
        MaskController.Instance.SceneObject.SetActive(true);
        if (_transitionEffect is { } effect && SceneObject.IsAlive(effect.SceneObject))
        {
            effect.SceneObject.Destroy();
        }

        _transitionEffect = null;
        base.OnLeaveScene(sceneName);
    }

    private static string PlayerTemplatePath() =>
        FeatureProviders.IsLiveTutorial() ? TutorialPlayerPrefabPath
        : LiveLogicDM.IsAuto ? AutoPlayerPrefabPath
        : PlayerPrefabPath;

    private static void EnableFirstCamera(SceneObject canvas)
    {
        if (canvas.GetComponentInChildren<Camera>(includeInactive: true) is { } camera)
        {
            camera.Enabled = true;
        }
    }

    private IEnumerator WaitBeforeLiveAssets()
    {
        while (_beforeLiveAsyncOperation is { IsDone: false })
        {
            yield return null;
        }

        StartRoutine(_player!.Play());
        _transitionEffect?.FadeIn(() => _transitionEffect = null);
    }
}
