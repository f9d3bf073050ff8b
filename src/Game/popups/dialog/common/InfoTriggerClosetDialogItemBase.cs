using Tolvane.DM;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A suit popup whose transition opens the closet of the record's idol.</summary>
public abstract class InfoTriggerClosetDialogItemBase<TInfo> : InfoTriggerCommonFamilyDialogItemBase<TInfo>
    where TInfo : class, IInfoTrigger
{
    /// <inheritdoc/>
    public override string TransitionText => LocaleDM.GetText("card", "ui_View_Card_SuitUnlockDialog_ButtonText") ?? string.Empty;

    /// <inheritdoc/>
    public override Action? OnTransitionClick => Info is { } info ? () => InfoTriggerTransitions.Closet(IdolOf(info)) : null;

    /// <summary>The idol whose closet opens.</summary>
    protected abstract DM.Idol IdolOf(TInfo info);
}
