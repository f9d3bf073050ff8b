using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.EventRally;

/// <summary>The rally scene's entry point: the top with its score board and the ranking, the title bar, the back button and the user status bar.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Rally/LiveRallyScene";

    public EventRallyTop? EventRallyTop { get; set; }

    public EventRallyRanking? EventRallyRanking { get; set; }

    public BackButton? BackButton { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    public UserStatus? UserStats { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => EventRallyDM.EventRallySceneBGM();

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.LiveRally, TemplatePath);

    public void SetTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    public void SetActiveUserStatus(bool isActive) => UserStats?.SceneObject.SetActive(isActive);

    public void UpdateStatusUI() => UserStats?.UpdateStatusUI();

    /// <inheritdoc/>
    public override void OnAwake()
    {
        BackButton?.SetClickEvent(Back);
        EventRallyTop?.BindEntryPoint(this);
        EventRallyRanking?.BindEntryPoint(this);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    /// <remarks>The global menu shows on both screens and opens by default on the top only.</remarks>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        GlobalMenuHandler.UpdateActiveSetting(true, subScene.Info == SubSceneInfo.LiveRallyTop);
    }
}
