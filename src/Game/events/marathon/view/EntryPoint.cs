using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.LiveEvent;

/// <summary>
/// The marathon scene's entry point: the top with the score board, the music select of the next live, the live-prepare
/// supporter and deck steps, and the ranking and point-reward screens; it keeps the event's music across them.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : LivePrepare.EntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public new const string TemplatePath = "Default/Prefabs/2DGUI/LiveEvent/LiveEventScene";

    public SceneTitle? SceneTitle { get; set; }

    public SceneObject? UserStatus { get; set; }

    public LiveEventTop? LiveEventTop { get; set; }

    public LiveEventRanking? LiveEventRanking { get; set; }

    public LiveEventReward? LiveEventReward { get; set; }

    public LiveEventMusicSelect? LiveEventMusicSelect { get; set; }

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static new void RegisterScene() => RegisterTemplateScene(SceneInfo.LiveEvent, TemplatePath);

    /// <summary>
    /// The marathon the scene was opened for: its parameter's id (an int, or a text holding one; another object counts
    /// as -1), the default banner id without a parameter and for a text that is no number.
    /// </summary>
    public static int SceneEventId()
    {
        var param = Transition.GetSceneParam(SceneInfo.LiveEvent);
        if (EventSceneParam.TryGetId(param, out var id))
        {
            return id;
        }

        return param is null or string ? Constant.EventBannerDefaultId : -1;
    }

    public void SetTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    public void SetActiveUserStatus(bool active) => UserStatus?.SetActive(active);

    public void UpdateStatusUI() => UserStatus?.GetComponent<Common.UserStatus>()?.UpdateStatusUI();

    /// <summary>Opens the live mode selector of the debug tools.</summary>
    public static void CustomDebug() => LiveLogicDM.DrawModeSelect();

    /// <inheritdoc/>
    public override void OnAwake()
    {
        base.OnAwake();
        LiveEventTop?.BindEntryPoint(this);
        LiveEventRanking?.BindEntryPoint(this);
        LiveEventReward?.BindEntryPoint(this);
        LiveEventMusicSelect?.BindEntryPoint(this);
    }

    /// <inheritdoc/>
    protected override string BackgroundAssetPath() => LiveEventDM.GetDefaultBackgroundImage();

    /// <inheritdoc/>
    /// <remarks>The global menu opens by default on the top only.</remarks>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        GlobalMenuHandler.UpdateActiveSetting(true, subScene.Info == SubSceneInfo.LiveEventTop);
    }
}
