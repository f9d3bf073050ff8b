using Mirrane;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A common popup that shows its record's message and closes on a tap anywhere.</summary>
public abstract class InfoTriggerMessageDialogItemBase : InfoTriggerCommonDialogItemBase
{
    [NonSerialized]
    private InfoRecord? _record;

    /// <summary>The shown record, once set up.</summary>
    protected InfoRecord? Record => _record;

    /// <inheritdoc/>
    public override bool EnableTapScreenButton => true;

    /// <inheritdoc/>
    public override string Message => _record?.Message ?? string.Empty;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => _record = parameter?.Get<IInfoTrigger?>(InfoParamKey) as InfoRecord;
}
