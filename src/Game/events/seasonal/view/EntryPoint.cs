using Engine;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.EventSeasonal;

/// <summary>The seasonal event's scene: its top with the score board under the scene header and the status header, with the event's music.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/EventSeasonal/EventSeasonalScene";

    public SceneTitle? SceneTitle { get; set; }

    public SceneObject? UserStatus { get; set; }

    public BackButton? BackButton { get; set; }

    public EventSeasonalTop? EventSeasonalTop { get; set; }

    /// <summary>The seasonal event the scene shows, taken from the scene parameter on awake.</summary>
    public int EventID { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => EventSeasonalDM.EventSeasonalSceneBGM(EventID);

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.EventSeasonal, TemplatePath);

    public void SetTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    public void SetActiveUserStatus(bool active) => UserStatus?.SetActive(active);

    public void UpdateStatusUI() => UserStatus?.GetComponent<Common.UserStatus>()?.UpdateStatusUI();

    /// <inheritdoc/>
    public override void OnAwake()
    {
        BackButton?.SetClickEvent(Back);
        EventSeasonalTop?.BindEntryPoint(this);
        if (EventSceneParam.TryGetId(Transition.GetSceneParam(SceneInfo.EventSeasonal), out var id))
        {
            EventID = id;
        }
    }

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        GlobalMenuHandler.UpdateActiveSetting(true, subScene.Info == SubSceneInfo.EventSeasonalTop);
    }
}
