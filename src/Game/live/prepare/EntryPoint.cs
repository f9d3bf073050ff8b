using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.LivePrepare;

/// <summary>
/// The live-prepare scene's entry point: it binds the song select, the supporter select, the ranking and the deck
/// select, loads what they share and keeps the scene's music across them.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/LivePrepare/LivePrepareScene";

    private bool _bgmAutoStop = true;

    public BackButton?[] BackButtons { get; set; } = [];

    public LiveMusicSelect? MusicSelect { get; set; }

    public LiveSupporterSelect? SupporterSelect { get; set; }

    public LiveMusicRanking? MusicRanking { get; set; }

    public LiveDeckSelect? DeckSelect { get; set; }

    /// <summary>Whether any sub-scene of this visit of the scene has loaded.</summary>
    public bool HasLoadedAnySubScene { get; set; }

    /// <summary>Whether leaving the scene stops its music.</summary>
    public bool BgmAutoStop => _bgmAutoStop;

    /// <inheritdoc/>
    /// <remarks>The screens choose the music themselves: the focused song's preview.</remarks>
    public override bool DisableBgmUpdate => true;

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.LivePrepare, TemplatePath);

    /// <summary>Keeps the music playing through the next departure from the scene.</summary>
    public void DisableBgmAutoStop() => _bgmAutoStop = false;

    /// <inheritdoc/>
    public override void OnAwake()
    {
        _bgmAutoStop = true;
        MusicSelect?.BindEntryPoint(this);
        SupporterSelect?.BindEntryPoint(this);
        MusicRanking?.BindEntryPoint(this);
        DeckSelect?.BindEntryPoint(this);
        foreach (var button in BackButtons)
        {
            button?.SetClickEvent(Back);
        }

        if (TutorialMainPlayDM.IsTutorial())
        {
            GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        }
    }

    /// <summary>The scene's background picture.</summary>
    protected virtual string BackgroundAssetPath() => LiveSelectDM.LiveSelectBackground;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<Engine.Rendering.Texture2D>(BackgroundAssetPath(), texture => BackgroundImage = texture),
        SupporterSelect?.PreLoadAssets(),
        DeckSelect?.PreLoadAssets(),
    ]);

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene) => GlobalMenuHandler.UpdateActiveSetting(true, false);

    /// <inheritdoc/>
    public override void OnEscapeEvent()
    {
        if (SubSceneController?.GetActiveSubScene() is LiveSupporterSelect supporterSelect)
        {
            supporterSelect.InitQuery();
        }

        base.OnEscapeEvent();
    }

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName)
    {
        base.OnLeaveScene(sceneName);
        LiveSelectDM.AchievementInfo.ReleaseAchivementInfo();
        if (sceneName != SceneInfo.Home.Name && _bgmAutoStop)
        {
            Tolvane.Sound.Instance.Stop(SoundCategory.Music, false);
        }
    }
}
