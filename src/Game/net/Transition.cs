namespace Wendrel;

/// <summary>The framework's only way into the game's scene navigation and dialogs.</summary>
public static class Transition
{
    public static void BackToTitle(bool immediately) => Tolvane.View.Transition.BackToTitle(immediately);

    public static void NeedUpdateAssetError() => Tolvane.View.Common.Dialog.SystemMessageDialog.NeedUpdateAssetError();
}
