using Engine;
using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.CombinationHome;

/// <summary>
/// The root of a scene showing one or two idols over the first one's background: a main sub-scene with the background
/// effect, a pair choice with the title and the status bar.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class IdolPairEntryPointBase : EntryPointBase
{
    public BackgroundEffect? BackgroundEffect { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The user status bar.</summary>
    public SceneObject? UserStatus { get; set; }

    /// <summary>The sub-scene last loaded.</summary>
    public SubScene? CurrentSubScene { get; private set; }

    /// <summary>The sub-scene with the idols, on which the effect runs.</summary>
    protected abstract SubSceneInfo MainSubScene { get; }

    /// <summary>The pair choice, on which the title and the status bar show.</summary>
    protected abstract SubSceneInfo SelectSubScene { get; }

    /// <summary>Shows the texts in the scene title.</summary>
    public void SetTitle(string title, string? detail) => SceneTitle?.SetTitle(title ?? string.Empty, detail);

    /// <summary>Whether an effect is loaded in the scene's effect view.</summary>
    public bool IsAvailableBackgroundEffect() => BackgroundEffect?.IsAvailable() ?? false;

    /// <summary>Shows or hides the loaded effect; nothing without one.</summary>
    public void SetBackgroundEffectActive(bool isActive) => BackgroundEffect?.SetEffectActive(isActive);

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
        BackgroundEffect?.SceneObject.SetActive(info == MainSubScene);
        SceneTitle?.SceneObject.SetActive(info == SelectSubScene);
        UserStatus?.SetActive(info == SelectSubScene);
    }
}
