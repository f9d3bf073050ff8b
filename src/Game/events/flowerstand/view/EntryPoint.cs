using Engine;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// The flower-stand event's scene: its stand over the event's background and background effect under the scene
/// header, with the event's music; the top, the steps and the stand alone are its sub-scenes. Leaving it forgets the
/// current event, except when it only reloads itself.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/EventFlowerStand/EventFlowerStandScene";

    private bool _isReload;
    private bool _isBackGroundEffectSetup;

    public SceneTitle? SceneTitle { get; set; }

    public SceneObject? UserStatus { get; set; }

    public BackButton? BackButton { get; set; }

    public EventFlowerStandTop? EventFlowerStandTop { get; set; }

    public EventFlowerStandAchievement? EventFlowerStandAchievement { get; set; }

    public EventFlowerStandFlowerOnly? EventFlowerStandFlowerOnly { get; set; }

    public EventFlowerStandFlowerObject? FlowerStandObj { get; set; }

    /// <summary>The effect behind the stand, on once the stand is finished.</summary>
    public BackgroundEffect? BackgroundEffect { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => EventFlowerStandDM.EventFlowerStandSceneBGM(EventFlowerStandDM.GetFlowerStandEventId());

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.EventFlowerStand, TemplatePath);

    /// <summary>
    /// The scene's check of its event: it completes while the event runs; a vanished or ended event opens the
    /// contents-update error and a day change the day-change dialog, both of which return to the title.
    /// </summary>
    public static ICompleter FetchEvent() => new Completer(done => EventFlowerStandDM.FetchEventFlowerStand(done, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog));

    public void SetTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    public void SetActiveUserStatus(bool active) => UserStatus?.SetActive(active);

    public void SetFlowerStandAccessory(int accessoryID) => FlowerStandObj?.SetFlowerStandAccessory(accessoryID);

    /// <summary>Marks the coming departure as a reload of this scene, which keeps the current event.</summary>
    public void SetFlowerStandOnReload() => _isReload = true;

    /// <inheritdoc/>
    public override void OnAwake()
    {
        BackButton?.SetClickEvent(Back);
        EventFlowerStandTop?.BindEntryPoint(this);
        EventFlowerStandAchievement?.BindEntryPoint(this);
        EventFlowerStandFlowerOnly?.BindEntryPoint(this);
        _isReload = false;
        _isBackGroundEffectSetup = false;
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => FetchEvent();

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        var eventId = EventFlowerStandDM.GetFlowerStandEventId();
        return new MixedAsyncOperation(
        [
            BgController?.LoadBackground(EventFlowerStandDM.GetBackgroundImageAssetTheme(eventId), texture => BackgroundImage = texture),
            FlowerStandObj?.LoadAssets(),
            BackgroundEffect?.LoadBackgroundEffect(EventFlowerStandDM.GetBackgroundEffectAssetPath(eventId)),
        ]);
    }

    /// <inheritdoc/>
    /// <remarks>The stand alone hides the global menu; the steps hide the stand. The effect is switched once, on for a finished stand.</remarks>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        var info = subScene.Info;
        GlobalMenuHandler.UpdateActiveSetting(info != SubSceneInfo.EventFlowerStandFlowerOnly, false);
        FlowerStandObj?.SceneObject.SetActive(info != SubSceneInfo.EventFlowerStandAchievement);
        if (!_isBackGroundEffectSetup)
        {
            BackgroundEffect?.SetEffectActive(!EventFlowerStandDM.CheckAccessoryLock());
            _isBackGroundEffectSetup = true;
        }
    }

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName)
    {
        base.OnLeaveScene(sceneName);
        if (!_isReload)
        {
            EventFlowerStandDM.ClearFlowerStandEventCache();
        }
    }
}
