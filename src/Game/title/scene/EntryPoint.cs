using Sulvex.SceneTransition;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Title;

/// <summary>The title scene's entry point: it binds the splash, the first-launch title and the title, and takes the back key.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Title/TitleScene";

    public Splash? Splash { get; set; }

    public Title? Title { get; set; }

    public FirstTitle? FirstTitle { get; set; }

    /// <summary>The title's look and sound, with its runtime flags.</summary>
    public TitleStyle? Style { get; set; }

    /// <summary>The runner of the checks after the login.</summary>
    public TutorialChecker? TutorialChecker { get; set; }

    /// <summary>Puts the title scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Title, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        Splash?.BindEntryPoint(this);
        Title?.BindEntryPoint(this);
        FirstTitle?.BindEntryPoint(this);
        TutorialChecker?.Setup(this);
        SceneTransitionManager.Instance.DefaultTransitionPrefabPath = AssetPath.TipsFadeTransitionPath;
    }

    /// <summary>The back key: a running download's screen takes it, then an open favourite idol choice; otherwise the player is asked whether to quit.</summary>
    public override void OnEscapeEvent()
    {
        if (Download.IsShowing())
        {
            Download.EscapeEvent();
            return;
        }

        if (TutorialChecker is { IsActiveAndEnabled: true } checker && checker.EscapeEvent())
        {
            return;
        }

        SystemMessageDialog.ApplicationQuitDialog();
    }

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        TapEffect.IsShowEffect?.Value = subScene.Info != SubSceneInfo.Splash;
    }
}
