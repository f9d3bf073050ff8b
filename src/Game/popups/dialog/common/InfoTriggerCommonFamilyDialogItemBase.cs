using System.Numerics;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A popup of the common family: it shows its record and answers the frame from its class's look.</summary>
/// <typeparam name="TInfo">The record the dispatcher gives the popup.</typeparam>
/// <remarks>Main thread only. Without a record the message is empty, no cue plays and a transition popup offers only the tap area.</remarks>
public abstract class InfoTriggerCommonFamilyDialogItemBase<TInfo> : InfoTriggerCommonDialogItemBase
    where TInfo : class, IInfoTrigger
{
    [NonSerialized]
    private TInfo? _info;

    [NonSerialized]
    private InfoTriggerCommonLook? _look;

    /// <summary>The shown record, once set up.</summary>
    protected TInfo? Info => _info;

    /// <summary>The look of this class.</summary>
    protected InfoTriggerCommonLook Look => _look ??= InfoTriggerCommonLooks.Of(GetType());

    /// <inheritdoc/>
    public override string? DialogName => Look.DialogName;

    /// <inheritdoc/>
    public override Vector2 AuraEffectLocalPosition => Look.Placement.Aura;

    /// <inheritdoc/>
    public override Vector2 UIEffectLocalPosition => Look.Placement.UIEffect;

    /// <inheritdoc/>
    public override float MessageAnchoredDistance => Look.Placement.MessageDistance;

    /// <inheritdoc/>
    public override string UIEffectImageHierarchy => Look.ImageHierarchy;

    /// <inheritdoc/>
    public override SoundCueInfo? OpenSE => SoundDM.GetCueInfo(Look.OpenSound);

    /// <inheritdoc/>
    public override bool EnableTransitionButton => Look.HasTransition && _info is not null && CanTransit;

    /// <inheritdoc/>
    public override bool EnableTapScreenButton => !EnableTransitionButton;

    /// <inheritdoc/>
    public override string Message => _info?.Message ?? string.Empty;

    /// <summary>Whether the record names a place to go to; a transition popup that cannot go shows the tap area.</summary>
    protected virtual bool CanTransit => true;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<IInfoTrigger?>(InfoParamKey) as TInfo;
        if (_info is not null)
        {
            Prepare(_info, parameter!);
        }
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        if (Look.PlaysCue && _info is ICueInfo { CueInfo: { } cue })
        {
            DialogSound.Play(cue);
        }
    }

    /// <summary>Reads what the popup needs besides its record, once, when the frame is created.</summary>
    protected virtual void Prepare(TInfo info, IMemory parameter)
    {
    }
}
