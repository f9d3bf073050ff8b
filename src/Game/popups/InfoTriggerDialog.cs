namespace Tolvane.View.Common.Dialog;

/// <summary>The dialogs that show the pop-ups an action earned.</summary>
public static class InfoTriggerDialog
{
    /// <summary>True while an info-trigger dialog is open; none opens until their pop-ups exist.</summary>
    public static bool ExistInfoTriggerDialog => false;
}
