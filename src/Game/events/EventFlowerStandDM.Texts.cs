namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>The label of a flower-stand popup's way into its event.</summary>
    public static string GetInfoTriggerTransitionText() => LocaleDM.GetText("common", "ui_View_Common_InfoTrigger_FlowerStandDialogItem_1") ?? string.Empty;
}
