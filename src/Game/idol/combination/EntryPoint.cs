using Tolvane.DM;

namespace Tolvane.View.CombinationHome;

/// <summary>
/// The two-idol home scene's root: the main sub-scene with the pair of idols, the pair choice, the background with its
/// effect, and the title and status bar of the pair choice.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : IdolPairEntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/CombinationHome/CombinationHomeScene";

    public CombinationHome? CombinationHomeView { get; set; }

    public IdolSelect? IdolSelectView { get; set; }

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

    /// <inheritdoc/>
    protected override SubSceneInfo MainSubScene => SubSceneInfo.CombinationHome;

    /// <inheritdoc/>
    protected override SubSceneInfo SelectSubScene => SubSceneInfo.CombinationHomeIdolSelect;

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
