using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Expedition;

/// <summary>The question before every running expedition is called back at once: the live points it costs, before and after.</summary>
/// <remarks>Main thread only. The answer goes to the opener's callback.</remarks>
public sealed class ExpeditionAllReduceTimeDialogItem : CommonDialogItemBase
{
    public const string ConsumeLivePointKey = "ConsumeLivePointKey";

    public TextView? MessageText { get; set; }

    public TextView? BeforeLPText { get; set; }

    public TextView? AfterLPText { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => ExpeditionDM.GetExpeditionAllReduceTimeDialogTitle();

    public static Memory CreateParameter(int consumeLivePoint)
    {
        var bag = new Memory();
        bag.Set(ConsumeLivePointKey, consumeLivePoint);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        var livePoints = parameter?.Get(ConsumeLivePointKey, 0) ?? 0;
        MessageText?.Text = ExpeditionDM.GetExpeditionAllReduceTimeDialogMessage(livePoints);
        BeforeLPText?.Text = ExpeditionDM.GetExpeditionAllReduceTimeDialogBeforeLPText();
        AfterLPText?.Text = ExpeditionDM.GetExpeditionAllReduceTimeDialogAfterLPText(livePoints);
    }
}
