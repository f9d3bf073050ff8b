using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.RefundTitle;

/// <summary>The service-ended title scene's entry point: it binds the splash and the refund title, and takes the back key.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/RefundTitle/RefundTitleScene";

    public RefundSplash? RefundSplash { get; set; }

    public RefundTitle? RefundTitle { get; set; }

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.RefundTitle, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        RefundSplash?.BindEntryPoint(this);
    }

    /// <summary>The back key: a running download's screen takes it; otherwise the player is asked whether to quit.</summary>
    public override void OnEscapeEvent()
    {
        if (Download.IsShowing())
        {
            Download.EscapeEvent();
            return;
        }

        SystemMessageDialog.ApplicationQuitDialog();
    }

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        TapEffect.IsShowEffect?.Value = subScene.Info != SubSceneInfo.RefundSplash;
    }
}
