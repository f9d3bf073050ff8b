using Mirrane;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>An idol popup: the record's idol in its suit speaks the record's voice line over its waiting motion, then the message pops.</summary>
public abstract class InfoTriggerIdolDialogItemBase : InfoTriggerCommonLive2DDialogItemBase
{
    [NonSerialized]
    private IdolModelInfo? _info;

    /// <inheritdoc/>
    public override bool EnableTapScreenButton => true;

    /// <inheritdoc/>
    public override string Message => _info?.Message ?? string.Empty;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => _info = parameter?.Get<IInfoTrigger?>(InfoParamKey) as IdolModelInfo;

    /// <summary>The model and its two timelines, loaded side by side.</summary>
    public override IAsyncOperation? LoadAssets() => _info is not { } info ? null : new MixedAsyncOperation(
    [
        Live2DFactory.CreateIdolModel(info.Suit, SetupIdolModel),
        EventGroupFactory.CreateFromVoiceMotionAsync(info.VoiceMotion, info.Suit.SuitId, group => TargetEventGroup = group),
        EventGroupFactory.CreateFromVoiceMotionAsync(info.WaitMotion, info.Suit.SuitId, group => WaitEventGroup = group),
    ]);
}
