using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Settings;

/// <summary>Opens the FAQ text dialog.</summary>
public static class FaqDialog
{
    /// <summary>Opens the built-in texts of the two keys as a title and a text.</summary>
    public static CommonDialog Open(string titleKey, string messageKey) =>
        CommonDialog.Open(AssetPath.FaqDialogItemPath, FaqDialogItem.CreateParameter(titleKey, messageKey));
}
