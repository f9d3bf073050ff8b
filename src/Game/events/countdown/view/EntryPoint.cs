using Tolvane.DM;

namespace Tolvane.View.LiveCountdown;

/// <summary>
/// The countdown scene's entry point: the live-prepare scene's steps with the countdown's screens, its own
/// background, and the collect-item reward step besides.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : LivePrepare.EntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public new const string TemplatePath = "Default/Prefabs/2DGUI/LiveCountdown/LiveCountdownScene";

    public LiveCountdownEventReward? EventReward { get; set; }

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static new void RegisterScene() => RegisterTemplateScene(SceneInfo.LiveCountdown, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        base.OnAwake();
        EventReward?.BindEntryPoint(this);
    }

    /// <inheritdoc/>
    protected override string BackgroundAssetPath() => LiveCountdownSelectDM.LiveSelectBackground();
}
