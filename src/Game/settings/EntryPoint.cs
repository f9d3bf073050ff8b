using Engine;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Settings;

/// <summary>
/// The settings scene's entry point: the menu and the two profile screens, the title bar they share, the status panel
/// and global menu on the menu only and the back button elsewhere, under the home's music.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Settings/SettingsScene";

    public Settings? SettingsView { get; set; }

    public UserDetailEdit? UserDetailEditView { get; set; }

    public RentalCardSelect? RentalCardSelectView { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The player status panel, shown on the menu only.</summary>
    public SceneObject? UserStatus { get; set; }

    public BackButton? BackButton { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Settings, TemplatePath);

    /// <summary>Shows a title and, when not empty, its detail line in the title bar.</summary>
    public void SetTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    /// <inheritdoc/>
    public override void OnAwake()
    {
        SettingsView?.BindEntryPoint(this);
        UserDetailEditView?.EntryPoint = this;
        RentalCardSelectView?.EntryPoint = this;
        BackButton?.SetClickEvent(OnEscapeEvent);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    /// <remarks>The profile edit may keep the key to send its update first; it goes back itself once that is done.</remarks>
    public override void OnEscapeEvent()
    {
        if (UserDetailEditView is { } edit && edit.SceneObject.ActiveInHierarchy && edit.OnEscapeEvent())
        {
            return;
        }

        base.OnEscapeEvent();
    }

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName) => BackgroundImage = null;

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        var isMenu = subScene.Info == SubSceneInfo.Settings;
        UserStatus?.SetActive(isMenu);
        GlobalMenuHandler.UpdateActiveSetting(isMenu, isMenu);
        BackButton?.SceneObject.SetActive(!isMenu);
    }
}
