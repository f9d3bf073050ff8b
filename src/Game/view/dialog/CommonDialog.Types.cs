namespace Tolvane.View.Common.Dialog;

public sealed partial class CommonDialog
{
    /// <summary>The button that closed the dialog: the first argument of the callback.</summary>
    public enum ButtonType
    {
        None = 0,
        Yes = 1,
        No = 2,
        Custom = 3,
        WhiteCustom = 4,
        Close = 5,
        SecondWhiteCustom = 6,
    }

    /// <summary>What an item asks of the frame; an item has a flag when all of its bits are set.</summary>
    [Flags]
    public enum DialogAttribute
    {
        None = 1,
        YesButton = 2,
        NoButton = 4,
        CustomButton = 8,
        CloseButton = 16,
        YellowFrame = 32,
        WhiteFrame = 64,
        ButtonRenderingBeforeItem = 128,
        HorizonMedium = 256,
        HorizonLarge = 512,
        HorizonExLarge = 1024,
        WhiteCustomButton = 2048,
        CenterCloseButton = 4096,
        MaxLarge = 8192,
        AppealFrame = 16384,
        MaxLargeCustomHeight = 32768,
        SecondWhiteCustomButton = 65536,
    }
}
