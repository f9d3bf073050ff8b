using Engine;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.CombinationHome;

/// <summary>
/// The two-idol home scene's root: the main sub-scene with the pair of idols, the pair choice, the background with its
/// effect, and the title and status bar of the pair choice.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/CombinationHome/CombinationHomeScene";

    public CombinationHome? CombinationHomeView { get; set; }

    public IdolSelect? IdolSelectView { get; set; }

    public BackgroundEffect? BackgroundEffect { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The user status bar.</summary>
    public SceneObject? UserStatus { get; set; }

    /// <summary>The sub-scene last loaded.</summary>
    public SubScene? CurrentSubScene { get; private set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(CombinationHomeEntryPointDM.GetSceneBgm());

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.CombinationHome, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        CombinationHomeView?.BindEntryPoint(this);
        IdolSelectView?.BindEntryPoint(this);
    }

    /// <summary>Shows the texts in the scene title.</summary>
    public void SetTitle(string title, string? detail) => SceneTitle?.SetTitle(title ?? string.Empty, detail);

    /// <summary>
    /// Loads the theme into the background and the effect of the path into the background effect; the picture, when it
    /// arrives, shows and becomes the scene's background picture.
    /// </summary>
    /// <returns>One operation that completes when both have.</returns>
    public IAsyncOperation LoadAndChangeBackground(BackgroundTheme backgroundTheme, string? backgroundEffectPath)
    {
        ArgumentNullException.ThrowIfNull(backgroundTheme);
        var picture = BgController?.LoadBackground(backgroundTheme, texture =>
        {
            BgController?.SetImage(texture);
            BackgroundImage = texture;
        });
        return new MixedAsyncOperation([picture, BackgroundEffect?.LoadBackgroundEffect(backgroundEffectPath)]);
    }

    /// <inheritdoc/>
    /// <remarks>The background effect runs on the main sub-scene only; the title and status bar show on the pair choice only.</remarks>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        CurrentSubScene = subScene;
        var info = subScene.Info;
        BackgroundEffect?.SceneObject.SetActive(info == SubSceneInfo.CombinationHome);
        SceneTitle?.SceneObject.SetActive(info == SubSceneInfo.CombinationHomeIdolSelect);
        UserStatus?.SetActive(info == SubSceneInfo.CombinationHomeIdolSelect);
    }

    /// <inheritdoc/>
    /// <remarks>The active sub-scene may take the key itself; otherwise it goes back as every scene does.</remarks>
    public override void OnEscapeEvent()
    {
        var info = CurrentSubScene?.Info;
        if (info == SubSceneInfo.CombinationHome && CombinationHomeView is { } home && home.OnEscapeEvent())
        {
            return;
        }

        if (info == SubSceneInfo.CombinationHomeIdolSelect && IdolSelectView is { } select && select.OnEscapeEvent())
        {
            return;
        }

        base.OnEscapeEvent();
    }
}
