using Mirrane;
using Tolvane.DM;
using Tolvane.View.EventFlowerStand;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A flower-stand popup: away from the event's scene it leads into the event, entering it first where needed.</summary>
/// <remarks>
/// While the entry is offered over the popup its main and aura effects hide; a declined entry shows them again and
/// leaves the popup open. An event the master data lacks leads nowhere, logged.
/// </remarks>
public abstract class InfoTriggerFlowerStandDialogItemBase<TInfo> : InfoTriggerCommonFamilyDialogItemBase<TInfo>
    where TInfo : class, IInfoTrigger
{
    /// <summary>The bag key of the flag that allows the transition.</summary>
    public const string EnableTransitionParamKey = "EnableTransitionParamKey";

    [NonSerialized]
    private bool _enableTransition;

    /// <inheritdoc/>
    public override string TransitionText => EventFlowerStandDM.GetInfoTriggerTransitionText();

    /// <inheritdoc/>
    public override Action? OnTransitionClick => Info is { } info ? () => Enter(EventIdOf(info)) : null;

    /// <inheritdoc/>
    protected override bool CanTransit => _enableTransition;

    /// <summary>Shows or hides the main and aura effects; the UI effect and the message stay.</summary>
    public void SetEffectActive(bool active)
    {
        MainEffect?.SetActive(active);
        AuraEffect?.SetActive(active);
    }

    /// <inheritdoc/>
    protected override void Prepare(TInfo info, IMemory parameter) => _enableTransition = parameter.Get(EnableTransitionParamKey, false);

    /// <summary>The flower-stand event of the record.</summary>
    protected abstract int EventIdOf(TInfo info);

    private static void Load() => InfoTriggerTransitions.Leave(SceneInfo.EventFlowerStand, static () => Transition.LoadSceneRemoveStack(SceneInfo.EventFlowerStand));

    private void Enter(int eventId)
    {
        try
        {
            EventFlowerStandDialogManager.EnterEvent(eventId, Load, () => SetEffectActive(false), () => SetEffectActive(true));
        }
        catch (InvalidOperationException e)
        {
            TnLogger.Warn($"The flower-stand popup cannot lead into event {eventId}: {e.Message}");
        }
    }
}
