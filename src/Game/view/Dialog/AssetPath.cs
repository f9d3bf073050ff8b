namespace Tolvane;

/// <summary>The asset paths of the dialog items.</summary>
public static class AssetPath
{
    public const string MessageDialogItemPath = "Prefabs/Common/Dialog/MessageDialogItem";

    public const string CautionMessageDialogItemPath = "Prefabs/Common/Dialog/CautionMessageDialogItem";
}
