using Tolvane.DM;
using Tolvane.View.CombinationHome;

namespace Tolvane.View.IdolCamera;

/// <summary>
/// The idol camera scene's root: the camera sub-scene with the idols over the device camera's picture, the idol choice,
/// the first idol's background effect, and the title and status bar of the idol choice.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : IdolPairEntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/IdolCamera/IdolCameraScene";

    public IdolCamera? IdolCameraView { get; set; }

    public IdolSelect? IdolSelectView { get; set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(IdolCameraEntryPointDM.GetSceneBgm());

    /// <inheritdoc/>
    protected override SubSceneInfo MainSubScene => SubSceneInfo.IdolCamera;

    /// <inheritdoc/>
    protected override SubSceneInfo SelectSubScene => SubSceneInfo.IdolCameraIdolSelect;

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.IdolCamera, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        IdolCameraView?.BindEntryPoint(this);
        IdolSelectView?.BindEntryPoint(this);
    }

    /// <inheritdoc/>
    /// <remarks>The camera sub-scene, then the idol choice, may take the key; otherwise it goes back as every scene does.</remarks>
    public override void OnEscapeEvent()
    {
        var info = CurrentSubScene?.Info;
        if (info == SubSceneInfo.IdolCamera && IdolCameraView is { } camera && camera.OnEscapeEvent())
        {
            return;
        }

        if (info == SubSceneInfo.IdolCameraIdolSelect && IdolSelectView is { } select && select.OnEscapeEvent())
        {
            return;
        }

        base.OnEscapeEvent();
    }
}
